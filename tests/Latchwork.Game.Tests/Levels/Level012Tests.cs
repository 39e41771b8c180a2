using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level012Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level012Scene.Name, phone);

    static void Drop(LevelKit k, Vector2 boardPoint)
    {
        k.Mouse.Drag("pointer", Level012Scene.DropFor(boardPoint), frames: 12);
        k.Mouse.Wait(0.3f);
    }

    static void Spell(LevelKit k, string letters)
    {
        foreach (var c in letters) Drop(k, Level012Scene.LetterAt(c));
    }

    [Fact]
    public void TheWordChimesLetterByLetter_AWrongLetterOrTheRimStartsItAgain_AndThePointerAlwaysGoesHome()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var cursor = k.Get<Level012Cursor>("pointer");
        var home = cursor.Transform.LocalPosition;
        var magic = cursor.magicAudio!;
        var error = cursor.error!;

        // dropped on plain board, clear of letters and rim: only the way home
        Drop(k, new Vector2(-0.2f, -0.2f));
        Assert.Equal(("", 0, 0), (cursor.currentPass, magic.PlayCount, error.PlayCount));
        Assert.Equal(home, cursor.Transform.LocalPosition);

        Spell(k, "pas");
        Assert.Equal(("pas", 3, 0), (cursor.currentPass, magic.PlayCount, error.PlayCount));
        Spell(k, "a");   // "p", "a", "s", "a" fails at the fourth letter
        Assert.Equal(("", 3, 1), (cursor.currentPass, magic.PlayCount, error.PlayCount));
        Spell(k, "p");   // and starts over from the first
        Assert.Equal("p", cursor.currentPass);

        Drop(k, new Vector2(0, Level012Scene.BoardSize.Y / 2 - 0.1f));   // the top rim
        Assert.Equal(("", 2), (cursor.currentPass, error.PlayCount));
        Assert.Equal(home, cursor.Transform.LocalPosition);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheWholeWord_GlowsThePointer_ThenTheBoardGoes_TheGhostGlidesOff_AndOnlyThenTheDoorOpensAtATouch()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var ghost = k.Obj("ghost");
        var pointer = k.Obj("pointer");

        // while the ghost floats in front, a touch on the door is the ghost's
        k.Mouse.Tap("Exit");
        k.Mouse.Wait(0.2f);
        Assert.False(k.Exit.IsOpened);

        Spell(k, "pass");
        Assert.True(pointer.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.False(pointer.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(Level012Cursor.HideDeskSeconds - 0.5f);
        Assert.NotNull(k.Rt.Find("desk"));
        k.Mouse.Wait(0.4f);
        Assert.Null(k.Rt.Find("desk"));
        k.Mouse.Wait(Level012Cursor.GhostGlideSeconds + 0.1f);
        Assert.Equal(Level012Cursor.GhostAway, ghost.Transform.LocalPosition);
        Assert.False(ghost.GetComponent<AnimationPlayer>()!.Enabled);
        Assert.Equal("", pointer.GetComponent<Level012Cursor>()!.currentPass);

        k.Mouse.Tap("Exit");
        Assert.True(k.Exit.IsOpened);
        Assert.False(k.Get<BoxCollider2D>("deskFloor").Enabled);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBubble_Comes3sIn_Stays3s_IsGone5s_AndKeepsComing()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var bubble = k.Get<Level012Controller>("Controller").dialog!;
        k.Mouse.Wait(2.9f);
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 3.1
        Assert.True(bubble.ActiveInHierarchy);
        k.Mouse.Wait(2.8f);      // 5.9
        Assert.True(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 6.1
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(4.8f);      // 10.9
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 11.1
        Assert.True(bubble.ActiveInHierarchy);
    }

    [Fact]
    public void TheEasel_PutsTheBoardAwayAndBack_WithAClick()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        int clicks = click.PlayCount;
        k.Mouse.Tap("deskFloor");
        Assert.Null(k.Rt.Find("desk"));
        k.Mouse.Tap("deskFloor");
        Assert.NotNull(k.Rt.Find("desk"));
        Assert.Equal(clicks + 2, click.PlayCount);
    }
}
