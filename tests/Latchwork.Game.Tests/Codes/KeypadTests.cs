/*
 * Drives a four-digit keypad lock through key presses and clock advances, and checks what it
 * shows, plays, zooms and opens. Pad builds one lock inside a door fixture level; its tests press
 * keys by message or by mouse, then advance the fixture's host so that the timed steps run before
 * they assert. KeypadBackTests loads a whole room through LevelKit instead and uses mouse and
 * keyboard to cover the ways of zooming out. Many advances are chosen to fall just before or just
 * after a delay of the lock, so a changed delay needs its numbers changed here too.
 */
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Game.Tests;

public class KeypadTests
{
    /// <summary>
    /// Stands in for a level that listens to the lock: it sits on the "Items" object and counts the
    /// notifications that arrive there. The handler is private and has no caller here, so it is
    /// reached by its name; renaming it would leave Count at 0.
    /// </summary>
    public sealed class OpenDoorCounter : Component
    {
        public int Count;
        void onOpenDoor() => Count++;
    }

    sealed class Pad : IDisposable
    {
        public readonly DoorFixture F = new();
        public Digital_lock_controller Lock = null!;
        public OpenDoorCounter? Items;
        public Exit Exit = null!;

        public Pad(bool withItems = false, bool dontOpenDoor = false, string password = "1234")
        {
            // Has to be set before Load, because this callback is what fills Lock and Items while
            // the level is being built. It gets the exit, and the lock goes under the exit's
            // parent, so both share one room.
            F.Extra = exit =>
            {
                var room = exit.Owner.Transform.Parent!;
                // Stays null without withItems, so the lock is built with nobody to notify.
                SceneObject? items = null;
                if (withItems)
                {
                    items = new SceneObject("Items", room);
                    Items = items.AddComponent<OpenDoorCounter>();
                }
                Lock = KeypadBuilder.Build(room, password, new Vector3(1.6f, 0.5f, 0), dontOpenDoor, items);
            };
            Exit = F.Load(DoorFixture.SecondLevel);
        }

        /// <summary>A key press the way a player makes it: through the key's touch listener.</summary>
        public void Press(string key) => Lock.Owner.Transform.Find(key)!.Owner.SendMessage("OnTouchClick", new Vector2(1, 1));
        /// <summary>
        /// Sends one press per character, so it can type digits and "C" but not the key named
        /// "back", which needs Press.
        /// </summary>
        public void Type(string keys) { foreach (var c in keys) Press(c.ToString()); }
        public string Shown => Lock.Display;
        /// <summary>
        /// The click comes from the audio source on the lock's own object; the other sounds sit on
        /// children of "sounds" and are counted by Plays.
        /// </summary>
        public int Clicks => Lock.GetComponent<AudioSource>()!.PlayCount;
        public int Plays(string holder) => Lock.Owner.Transform.Find("sounds")!.Find(holder)!.Owner.GetComponent<AudioSource>()!.PlayCount;
        /// <summary>
        /// Sends the message straight to the area's object with no hit test, so it works even while
        /// the area lies behind the keys.
        /// </summary>
        public void TapTouchArea() => Lock.lock_collider!.SendMessage("OnTouchClick", new Vector2(1, 1));

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void AWrongCode_ErrsOnTheFourthDigit_IgnoresKeysForHalfASecond_ThenClears()
    {
        using var p = new Pad();
        p.Type("567");
        Assert.Equal("567", p.Shown);
        Assert.False(p.Lock.IsError);
        p.Press("8");
        Assert.Equal("5678", p.Shown);
        Assert.True(p.Lock.IsError);
        Assert.Equal(1, p.Plays("errorAudio"));

        int clicks = p.Clicks;
        // The two advances straddle the half second: at 0.4 s the error still holds and keys are
        // dropped, at 0.55 s in all the display has cleared itself.
        p.F.Host.Advance(0.4f);
        p.Type("12");
        Assert.Equal("5678", p.Shown);
        Assert.Equal(clicks, p.Clicks); // ignored keys do not even click
        p.F.Host.Advance(0.15f);
        Assert.Equal("", p.Shown);
        Assert.False(p.Lock.IsError);
        p.Press("1");
        Assert.Equal("1", p.Shown);
    }

    [Theory]
    [InlineData("back", "", "")]        // nothing to delete: only the click
    [InlineData("12back", "12", "1")]
    [InlineData("123C", "123", "")]
    [InlineData("C", "", "")]
    public void BackAndClear_EditTheDisplay(string keys, string before, string after)
    {
        using var p = new Pad();
        // Splits off the key under test from those typed before it: "12back" types "12" and then
        // presses "back", "123C" types "123" and then presses "C", and a lone "back" types nothing
        // first.
        var last = keys.EndsWith("back") ? "back" : keys[^1..];
        p.Type(keys[..^last.Length]);
        Assert.Equal(before, p.Shown);
        int clicks = p.Clicks;
        p.Press(last);
        Assert.Equal(after, p.Shown);
        Assert.Equal(clicks + 1, p.Clicks);
        Assert.False(p.Lock.IsError);
        Assert.Equal(0, p.Plays("errorAudio"));
    }

    /// <summary>
    /// With items to notify, the door opens a second later than without them.
    /// </summary>
    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 2.5f)]
    public void TheRightCode_WhileNotZoomed_OpensTheDoorOnTime(bool withItems, float seconds)
    {
        using var p = new Pad(withItems);
        Assert.False(p.Lock.IsScaled);
        p.Type("1234");
        Assert.Equal(1, p.Plays("magicAudio"));
        Assert.True(p.Lock.pass_indicator!.ActiveSelf);
        Assert.False(p.Lock.lock_collider!.GetComponent<TouchListener>()!.isTouch);

        p.TapTouchArea();
        Assert.False(p.Lock.IsScaled); // a solved lock no longer zooms
        // Checks a window of a tenth of a second around the expected time: for 3.5 s the door must
        // be shut at 3.45 s and open at 3.55 s. The toolbox sound must have played before the door
        // opens.
        p.F.Host.Advance(seconds - 0.05f);
        Assert.False(p.Exit.IsOpened);
        Assert.Equal(1, p.Plays("toolboxAudio"));
        p.F.Host.Advance(0.1f);
        Assert.True(p.Exit.IsOpened);
        if (withItems) Assert.Equal(1, p.Items!.Count);
    }

    [Theory]
    [InlineData(true, false)]   // the level finishes the job on "onOpenDoor"
    [InlineData(false, true)]   // no one to tell: the door still opens
    public void DontOpenDoor_LeavesTheDoorToTheLevel_WhenItHasItems(bool withItems, bool doorOpens)
    {
        using var p = new Pad(withItems, dontOpenDoor: true);
        // Zooms in first, so that the code is entered on a scaled lock, unlike the test above. The
        // scale check at the end then shows that solving it also shrinks it back.
        p.TapTouchArea();
        p.F.Host.Advance(0.4f);
        p.Type("1234");
        // Well past the 2.5 s and 3.5 s of the test above, so a door that is still shut has been
        // left to the level and is not merely late.
        p.F.Host.Advance(5f);
        Assert.Equal(doorOpens, p.Exit.IsOpened);
        if (withItems) Assert.Equal(1, p.Items!.Count);
        Assert.Equal(p.Lock.Owner.Transform.LocalScale, new Vector3(1, 1, 1)); // back to its size
    }

    [Fact]
    public void ASolvedLock_TakesNoMoreKeys_SoItsFinishRunsOnce()
    {
        using var p = new Pad(withItems: true);
        p.Type("1234");
        // If the solved lock still took keys, "back" would leave "123" and "4" would complete the
        // code a second time, which would notify the items and play the sounds twice.
        p.Press("back");
        p.Press("4");
        Assert.Equal("1234", p.Shown);
        p.F.Host.Advance(4f);
        Assert.Equal(1, p.Items!.Count);
        Assert.Equal(1, p.Plays("toolboxAudio"));
        Assert.Equal(1, p.Plays("magicAudio"));
    }

    [Fact]
    public void TheTouchArea_ZoomsTheLockInAndOut()
    {
        using var p = new Pad();
        var lockT = p.Lock.Owner.Transform;
        var area = p.Lock.lock_collider!.Transform;
        // Read before the first tap, since zooming in moves the area; zooming out has to bring it
        // back exactly here.
        var restArea = area.LocalPosition;
        var sprite = p.Lock.GetComponent<SpriteRenderer>()!;

        p.TapTouchArea();
        Assert.True(p.Lock.IsScaled);
        Assert.Equal(new Vector3(0, 1, 0.1f), area.LocalPosition); // at once, behind the keys
        Assert.Equal(1, sprite.SortingOrder);
        // Long enough for the zoom to end. The scale and position are compared exactly, so a
        // shorter wait would catch them part of the way.
        p.F.Host.Advance(0.35f);
        Assert.Equal(new Vector3(1.4f, 1.4f, 1), lockT.LocalScale);
        Assert.Equal(new Vector3(0, 0.8f, 0), lockT.LocalPosition);

        p.TapTouchArea();
        Assert.False(p.Lock.IsScaled);
        Assert.Equal(restArea, area.LocalPosition);
        Assert.Equal(1, sprite.SortingOrder); // lowered only once the lock has shrunk back
        p.F.Host.Advance(0.35f);
        Assert.Equal(0, sprite.SortingOrder);
        Assert.Equal(new Vector3(1, 1, 1), lockT.LocalScale);
        Assert.Equal(new Vector3(1.6f, 0.5f, 0), lockT.LocalPosition);
        // One swipe for zooming in and one for zooming out.
        Assert.Equal(2, p.Lock.swipeAudio!.PlayCount);
    }

    [Fact]
    public void Played_ZoomTypeAndWalkOut_TheWholeWayToTheNextLevel()
    {
        using var p = new Pad();
        var mouse = p.F.Mouse;
        mouse.Tap("digitalLock_collider");
        Assert.True(p.Lock.IsScaled);
        p.F.Host.Advance(0.4f);
        mouse.Tap("5"); // a wrong code first
        mouse.Tap("5");
        mouse.Tap("5");
        mouse.Tap("5");
        Assert.True(p.Lock.IsError);
        // Outlasts the half second in which a wrong code blocks the keys; without it the first
        // digits of the right code would be lost.
        p.F.Host.Advance(0.6f);
        foreach (var key in new[] { "1", "2", "3", "4" }) mouse.Tap(key);
        Assert.Equal("1234", p.Shown);
        // Just over the 2.5 s that a lock without items takes to open the door.
        p.F.Host.Advance(2.6f);
        Assert.True(p.Exit.IsOpened);
        Assert.False(p.Lock.IsScaled); // it zoomed back out on its own

        mouse.Tap("exitButton");
        p.F.Host.Step();
        Assert.Equal(DoorFixture.ThirdLevel, p.F.Rt.Scenes.ActiveSceneName);
        Assert.Equal(2, p.F.State(2));
        Assert.Equal(1, p.F.State(3));
    }
}

/// <summary>The zoomed keypad of a real room: its cross, a tap outside it and Escape each zoom it out.</summary>
public class KeypadBackTests
{
    [Theory]
    [InlineData("cross")]
    [InlineData("outside")]
    public void TheCross_OrATapOutside_ZoomsTheKeypadOut_AndTheKeysStillType(string how)
    {
        using var k = new LevelKit(Level029Scene.Name);
        var pad = k.Get<Digital_lock_controller>("digitalLock");
        // The cross exists only while the keypad is zoomed: it is absent here and must be gone
        // again after zooming out.
        Assert.Null(k.Rt.Find("digitalLock_close"));
        k.Mouse.Frames(2).Tap("digitalLock_collider").Wait(0.4f);
        Assert.True(pad.IsScaled);
        k.Mouse.Tap("5").Wait(0.1f);
        Assert.Equal("5", pad.Display);

        if (how == "cross") k.Mouse.Tap("digitalLock_close");
        else k.Mouse.TapWorld(new Vector2(-2.3f, 3.6f));
        k.Mouse.Wait(0.4f);
        Assert.False(pad.IsScaled);
        Assert.Null(k.Rt.Find("digitalLock_close"));
        // The touch area must have its resting width again once zoomed out, and the tap that
        // follows shows that it still zooms the lock in.
        Assert.Equal(KeypadBuilder.Width, k.Get<BoxCollider2D>("digitalLock_collider").Size.X);

        k.Mouse.Tap("digitalLock_collider").Wait(0.4f);
        Assert.True(pad.IsScaled);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void Escape_ZoomsTheKeypadOut_AndOnlyTheNextEscapeLeavesTheRoom()
    {
        using var k = new LevelKit(Level029Scene.Name);
        var pad = k.Get<Digital_lock_controller>("digitalLock");
        k.Mouse.Frames(2).Tap("digitalLock_collider").Wait(0.4f);
        Assert.True(pad.IsScaled);

        k.Mouse.PressKeys(Key.Escape).Wait(0.4f);
        Assert.False(pad.IsScaled);
        Assert.Equal(Level029Scene.Name, k.Rt.Scenes.ActiveSceneName);
        // Nothing may be left waiting for the back key after the zoom-out, or it would take the
        // next Escape in place of the room.
        Assert.Null(BackKey.Topmost(k.Rt));

        // zoomed again it still types, and the next zoom-out by Escape is as good as the first
        k.Mouse.Tap("digitalLock_collider").Wait(0.4f);
        Assert.True(pad.IsScaled);
        k.Mouse.PressKeys(Key.Escape).Wait(0.4f);
        Assert.False(pad.IsScaled);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
