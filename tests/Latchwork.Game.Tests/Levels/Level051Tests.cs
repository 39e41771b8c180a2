/*
 * Checks the level in which a mouse hops between places until it is caught under a hat and put in
 * a cage. Tests read the controller's Shown, the place where the mouse can be seen, or null when
 * it is nowhere. They steer it with taps: one on the floor chases it into the hole, and one at the
 * hole sends it out of sight. The order of play is fixed by the rules checked here: push the
 * cushion off the lid, put the lid on the cage while the mouse is not watching, then use the hat.
 * Because the mouse moves on a timer, tests first bring it to a known place before they act.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level051Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level051Scene.Name, phone);

    static Level051Controller Ctrl(LevelKit k) => k.Get<Level051Controller>("Controller");

    /// <summary>Waits until the mouse shows somewhere (out on the floor when <paramref name="onFloor"/>).</summary>
    static SceneObject WaitForMouse(LevelKit k, bool onFloor = false)
    {
        // Polls in steps of 0.1 s, up to 200 times, so about 20 s of scene time. Running out
        // throws, so a caller never gets null.
        var c = Ctrl(k);
        for (int i = 0; i < 200; i++)
        {
            var s = c.Shown;
            if (s != null && (!onFloor || s != c.mouseInHole)) return s;
            k.Mouse.Wait(0.1f);
        }
        throw new InvalidOperationException("the mouse never showed");
    }

    /// <summary>The hat and the lid in the bar (slots 1 and 2), the cushion pushed off.</summary>
    static LevelKit WithHatAndLid()
    {
        // The cushion must go before the lid is tapped, because it covers the lid. Taking the hat
        // first fixes the slots that the tests drag from.
        var k = new LevelKit(Level051Scene.Name);
        k.Mouse.Tap("hat").Wait(0.6f);
        k.Mouse.Swipe("pillow", SwipeDirection.Left).Wait(0.6f);
        k.Mouse.Tap("lid").Wait(0.6f);
        Assert.True(k.InBar("hat"));
        Assert.True(k.InBar("lid"));
        return k;
    }

    [Fact]
    public void TheMouse_JumpsEveryThreeSeconds_NeverToThePlaceItLeft_AndSkipsTheHoleRightAfterVanishingThere()
    {
        using var k = new LevelKit(Level051Scene.Name);
        var c = Ctrl(k);
        Assert.Null(c.Shown);
        // Looks 0.05 s after the first jump. The two waits in the loop add up to exactly one
        // period, so this offset holds for all 40 rounds: the old place is checked 0.05 s before a
        // jump is due and the new one 0.05 s after it.
        k.Mouse.Wait(Level051Controller.FirstJump + 0.05f);
        var was = c.Shown;
        Assert.NotNull(was);
        var squeak = k.Get<AudioSource>("mouseAudio");
        // Taken after the first jump, so only the 40 jumps of the loop are counted, one squeak for
        // each.
        int squeaks = squeak.PlayCount;
        var seen = new HashSet<string>();
        for (int jump = 0; jump < 40; jump++)
        {
            k.Mouse.Wait(Level051Controller.JumpEvery - 0.1f);
            Assert.Same(was, c.Shown);
            k.Mouse.Wait(0.1f);
            var now = c.Shown;
            Assert.NotNull(now);
            Assert.NotSame(was, now);
            seen.Add(now!.Name);
            was = now;
        }
        Assert.Equal(squeaks + 40, squeak.PlayCount);
        // every place comes up, the hole among them
        Assert.Equal(Level051Scene.PlaceNames.Length, seen.Count);

        // A tap on a mouse out in the room chases it into its hole; a tap there sends it deep inside,
        // the hole rumbles for three seconds, and the next jump never lands back in the hole.
        var onFloor = WaitForMouse(k, onFloor: true);
        // The chase moves the mouse at once, without waiting for the next timed jump.
        k.Mouse.Tap(onFloor.Name).Wait(0.1f);
        Assert.Same(c.mouseInHole, c.Shown);
        k.Mouse.Tap("mouseInHole").Wait(0.1f);
        Assert.Null(c.Shown);
        var rumble = k.Get<AnimationPlayer>("hole");
        Assert.True(rumble.Enabled && rumble.IsPlaying);
        Assert.True(k.Obj("Hole02").GetComponent<SpriteRenderer>()!.Enabled);
        k.Mouse.Wait(Level051Controller.HoleShakes);
        Assert.False(rumble.Enabled);
        // The rumble changes the hole's scale, so when it ends the scale has to be back at 1 and
        // not at whatever size the last frame had.
        Assert.Equal(1f, k.Obj("hole").Transform.LocalScale.X, 4);
        Assert.False(k.Obj("Hole02").GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(k.Get<SpriteRenderer>("hole").Enabled);
        // By the time the rumble is over the mouse has already jumped out again, and the hole it
        // vanished into is left out of that one choice.
        Assert.NotNull(c.Shown);
        Assert.NotSame(c.mouseInHole, c.Shown);
    }

    [Fact]
    public void TheCushion_GoesOnlyToTheLeft_AndFallsOffEvenIfTheMouseIsChasedMeanwhile()
    {
        using var k = new LevelKit(Level051Scene.Name);
        var pillow = k.Obj("pillow");
        var swipe = k.Get<AudioSource>("swipeAudio");
        // A tap or a push the wrong way: it gives a little and stays, hiding the lid.
        k.Mouse.Tap("pillow").Wait(0.05f);
        Assert.True(pillow.GetComponent<Wobble>()!.IsShaking);
        // The waits let each small give finish, so the position compared below is the one at rest.
        foreach (var d in new[] { SwipeDirection.Right, SwipeDirection.Up, SwipeDirection.Down })
            k.Mouse.Swipe("pillow", d).Wait(0.4f);
        Assert.Equal(Level051Scene.PillowAt.X, pillow.Transform.LocalPosition.X, 4);
        Assert.Equal(0, swipe.PlayCount);
        // A tap on the lid must have no effect while the cushion still lies over it.
        k.Mouse.Tap("lid").Wait(0.5f);
        Assert.False(k.InBar("lid"));

        var mouse = WaitForMouse(k);
        k.Mouse.Swipe("pillow", SwipeDirection.Left);
        // Calls the chase directly right after the swipe, while the cushion is still sliding. The
        // slide has to reach its end even so.
        Ctrl(k).tapToMouse(mouse);
        k.Mouse.Wait(0.5f);
        // The cushion ends one PillowStep to the left and the same distance down, with its
        // collider off so that taps reach the lid.
        Assert.Equal(Level051Scene.PillowAt.X - Level051Controller.PillowStep, pillow.Transform.LocalPosition.X, 3);
        Assert.Equal(Level051Scene.PillowAt.Y - Level051Controller.PillowStep, pillow.Transform.LocalPosition.Y, 3);
        Assert.False(pillow.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, swipe.PlayCount);
        k.Mouse.Tap("lid").Wait(0.6f);
        Assert.True(k.InBar("lid"));
    }

    [Fact]
    public void TheLid_IsTurnedDownWhileTheMouseWatchesFromItsHole_AndTakenOnceItIsOut()
    {
        using var k = WithHatAndLid();
        var c = Ctrl(k);
        WaitForMouse(k);
        var shown = c.Shown!;
        // Tapped only when it is out on the floor: if it already sits in the hole, a tap would
        // send it deep inside and nobody would be watching.
        if (shown != c.mouseInHole) k.Mouse.Tap(shown.Name).Wait(0.1f);
        Assert.Same(c.mouseInHole, c.Shown);
        var error = k.Get<AudioSource>("errorAudio");
        // The wait is kept short to see the cage still shaking; the longer one further down gives
        // the lid time to return to the bar.
        k.Mouse.Drag("Slot2", "cage", frames: 10).Wait(0.05f);
        Assert.False(c.IsCageToPos);
        Assert.Equal(1, error.PlayCount);
        Assert.True(k.Obj("cage").GetComponent<Wobble>()!.IsShaking);
        Assert.False(k.Get<SpriteRenderer>("cageTop").Enabled);
        k.Mouse.Wait(0.6f);
        Assert.True(k.InBar("lid"));

        // Sent deep into the hole, the mouse no longer watches: the lid goes on.
        k.Mouse.Tap("mouseInHole").Wait(0.1f);
        k.Mouse.Drag("Slot2", "cage", frames: 10).Wait(0.3f);
        Assert.True(c.IsCageToPos);
        Assert.True(k.Get<SpriteRenderer>("cageTop").Enabled);
        Assert.False(k.InBar("lid"));
    }

    [Fact]
    public void TheHat_DoesNothingBeforeTheLidIsOn_AndTheMouseRunsOn()
    {
        using var k = WithHatAndLid();
        var c = Ctrl(k);
        var mouse = WaitForMouse(k);
        // The hat is dropped right on the mouse, so the missing lid is the only reason for the
        // refusal.
        k.Mouse.Drag("Slot1", mouse.Name, frames: 10).Wait(0.6f);
        Assert.False(c.IsCaught);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.True(k.InBar("hat"));
        Assert.Null(k.Rt.Find("hatWithMouse"));
        // One more period shows that the failed catch did not stop the jumps.
        k.Mouse.Wait(Level051Controller.JumpEvery + 0.1f);
        Assert.NotSame(mouse, c.Shown);
    }

    [Theory]
    [InlineData(false)] // held in a drag out of the bar
    [InlineData(true)]  // selected in the bar by a click
    public void WhileTheHatIsInHand_TheMouseKeepsStill_SoOneHandCanCatchIt(bool byClicks)
    {
        using var k = WithHatAndLid();
        var c = Ctrl(k);
        // A mouse watching from the hole would make the cage refuse the lid, so it is sent inside
        // first.
        if (c.Shown == c.mouseInHole) k.Mouse.Tap("mouseInHole").Wait(0.1f);
        k.Mouse.Drag("Slot2", "cage", frames: 10).Wait(0.3f);
        Assert.True(c.IsCageToPos);
        var mouse = WaitForMouse(k);
        // Either way the hat stays in hand: selected by the click, or held by a press that is not
        // released until it is over the mouse.
        if (byClicks) k.Mouse.Tap("Slot1");
        else k.Mouse.Press("Slot1").MoveToWorld(new Vector2(0, 0));
        // Three full periods pass, time enough for three jumps if the hat did not hold the mouse
        // still.
        k.Mouse.Wait(3 * Level051Controller.JumpEvery);
        Assert.Same(mouse, c.Shown);
        if (byClicks) k.Mouse.Tap(mouse.Name);
        else k.Mouse.MoveTo(mouse.Name).Release();
        k.Mouse.Wait(0.3f);
        Assert.True(c.IsCaught);
        Assert.Null(c.Shown);
        Assert.False(k.InBar("hat"));
        // The filled hat must appear where the mouse sat, so the place is compared with the mouse
        // object's position, which is still readable after it is hidden.
        var caught = k.Obj("hatWithMouse").Transform.Position;
        Assert.Equal(mouse.Transform.Position.X, caught.X, 3);
        Assert.Equal(mouse.Transform.Position.Y, caught.Y, 3);
        // caught, it stays caught: no more jumps
        k.Mouse.Wait(2 * Level051Controller.JumpEvery);
        Assert.Null(c.Shown);

        // Catching the mouse used up the hat and freed Slot1, and the filled hat now goes there.
        k.Mouse.Tap("hatWithMouse").Wait(0.6f);
        k.Mouse.Drag("Slot1", "cage", frames: 10).Wait(0.1f);
        Assert.NotNull(k.Rt.Find("cageWithMouse"));
        // The cage with the mouse takes the place of the separate lid, which must not be left in
        // the scene.
        Assert.Null(k.Rt.Find("cageTop"));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        k.Mouse.Wait(Level051Controller.DoorAfter + 1.2f);
        Assert.True(k.Exit.IsOpened);
    }
}
