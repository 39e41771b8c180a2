using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// The pictures and notes rooms bring up close: each goes back by its cross, by a tap outside it
/// and by Escape (which then leaves the room only on its next press), comes up again after, and
/// draws over the room while it is up.
/// </summary>
public class CloseUpRoomsTests
{
    /// <summary>A room's close-up: how to bring it up, the picture, its cross and a point of the room outside it.</summary>
    /// <summary>No <c>Outside</c>: the close-up shares the view with what may still be touched beside it.</summary>
    public sealed record Case(string Scene, Action<ScriptedInput> Open, string Picture, string Cross, Vector2? Outside,
        Action<ScriptedInput>? Reopen = null)
    {
        public override string ToString() => Scene + " " + Picture;
    }

    static readonly Vector2 TopLeft = new(-2.6f, 3.6f), BottomRight = new(2.6f, -3.1f);
    static string X(string picture) => picture + CloseUp.CrossEnding;

    static readonly Case[] s_cases =
    {
        // shrunk back onto the wall, the pattern itself opens again
        new(Level008Scene.Name, i => i.Tap("paperLittle").Wait(0.5f), "paperBig", "paperClose", new Vector2(-2.6f, -3f),
            i => i.Tap("paperBig").Wait(0.5f)),
        new(Level015Scene.Name, i => i.Tap("drawer").Wait(0.8f).Tap(Level015ColObj.PaperName).Wait(1f), "paper", X("paper"), TopLeft,
            i => i.Tap(Level015ColObj.PaperName).Wait(0.5f)),
        new(Level016Scene.Name, i => i.Tap("paint").Wait(0.7f).Tap("bookInTable").Wait(0.8f).Tap("bookClosed").Wait(1.4f), "paper", X("paper"), TopLeft,
            i => i.Tap("bookOpen").Wait(0.5f)),
        new(Level018Scene.Name, i => i.Tap("photoSmall").Wait(0.5f), "photo", X("photo"), TopLeft),
        new(Level019Scene.Name, i => i.Tap("littleKey").Wait(0.7f).Tap("littleKey").Wait(0.5f), "bigKey", X("bigKey"), TopLeft,
            i => i.Tap("littleKey").Wait(0.5f)),
        new(Level019Scene.Name, i => i.Tap("lock").Wait(0.3f), "bigLock", "closeLock", BottomRight),
        new(Level027Scene.Name, i => i.Tap("photo").Wait(1f), "photo", X("photo"), BottomRight),
        new(Level040Scene.Name, i => i.Tap("book").Wait(1f), "bigBook", X("bigBook"), BottomRight),
        new(Level045Scene.Name, i => i.Tap("poster").Wait(0.5f), "posterBig", X("posterBig"), BottomRight),
        new(Level045Scene.Name, i => i.Tap("desk").Wait(0.5f), "deskBig", X("deskBig"), BottomRight),
        new(Level058Scene.Name, i => i.Tap("seif").Wait(2.3f).Tap("paperLittle").Wait(0.5f), "paperBig", X("paperBig"), BottomRight,
            i => i.Tap("paperLittle").Wait(0.5f)),
        new(Level061Scene.Name, i => i.Tap("telescope").Wait(0.8f), "telescopeView", "closeView", TopLeft),
        new(Level063Scene.Name, i => i.Tap("case_top").Wait(0.6f).Tap("key").Wait(1f).Drag("Slot1", "case_central", frames: 40).Wait(2f)
            .Tap("paper").Wait(0.6f), "paper", X("paper"), null, i => i.Tap("paper").Wait(0.6f)),
        new(Level067Scene.Name, i => i.Tap("kitchenKnife").Wait(1f).Drag("Slot1", "paint", frames: 40).Wait(0.5f)
            .Swipe("paint", SwipeDirection.Left).Wait(Level067Controller.SlideSeconds + 0.3f).Tap("letter").Wait(1f), "letter", X("letter"), TopLeft,
            i => i.Tap("letter").Wait(1f)),
        new(Level089Scene.Name, i => i.Tap(Level089Scene.Opener).Wait(0.8f), "minigame", Level089Scene.CloseButton, null),
        new(Level098Scene.Name, i => i.Tap("paper").Wait(0.8f), "paper", X("paper"), BottomRight, i => i.Tap("paper").Wait(0.8f)),
    };

    public static IEnumerable<object[]> Cases()
    {
        foreach (var c in s_cases)
            foreach (var how in new[] { "cross", "outside", "escape" })
                if (how != "outside" || c.Outside != null) yield return new object[] { c, how };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCloseUp_GoesBackByItsCross_ATapOutside_OrEscape_AndComesUpAgain(Case c, string how)
    {
        using var k = new LevelKit(c.Scene);
        k.Mouse.Frames(2);
        c.Open(k.Mouse);
        var up = k.Rt.FindIncludingInactive(c.Picture)!.GetComponent<CloseUp>()!;
        Assert.True(up.IsOpen);
        Assert.True(k.Get<DrawOnTop>(c.Picture).IsRaised);
        Assert.NotNull(k.Rt.Find(c.Cross));
        // the back key goes to it (or to the photo shown with it)
        Assert.IsType<CloseUp>(BackKey.Topmost(k.Rt));

        if (how == "cross") k.Mouse.Tap(c.Cross);
        else if (how == "outside") k.Mouse.TapWorld(c.Outside!.Value);
        else k.Mouse.PressKeys(Key.Escape);
        k.Mouse.Wait(0.5f);
        Assert.False(up.IsOpen);
        Assert.Null(k.Rt.Find(c.Picture + CloseUp.OutsideEnding));
        Assert.Null(BackKey.Topmost(k.Rt));
        Assert.Equal(c.Scene, k.Rt.Scenes.ActiveSceneName);
        var top = k.Rt.FindIncludingInactive(c.Picture)!.GetComponent<DrawOnTop>()!;
        Assert.False(top.IsRaised);

        (c.Reopen ?? c.Open)(k.Mouse);
        Assert.True(up.IsOpen);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
