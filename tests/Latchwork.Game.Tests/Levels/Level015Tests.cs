/*
 * Drives the room of Level015Scene through simulated taps, swipes and drags and checks the state
 * after each. The theory hands the whole solution to LevelKit.PlayThrough, while the facts build a
 * LevelKit of their own and stop at single steps: the falling note, the rug over the key, the
 * padlock. Game time passes in the waits, so each wait must outlast the movement that the next
 * assertion reads.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level015Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        LevelKit.PlayThrough(Level015Scene.Name, phone);
    }

    [Fact]
    public void TheNote_FallsOntoItsMark_Once_HoweverOftenTheDrawerIsOpened()
    {
        using var k = new LevelKit(Level015Scene.Name);
        var slip = k.Obj(Level015ColObj.PaperName);
        var mark = k.Get<Level015ColObj>("paperMark");
        var swipe = k.Get<AudioSource>("swipeAudio");
        var inDrawer = slip.Transform.Position;
        Assert.False(mark.isCollised);

        k.Mouse.Tap("drawer");
        k.Mouse.Wait(0.7f);
        // The landing point is the controller's position plus PaperFloorAt. Only X and Y are
        // compared, to within 0.001, so the note's depth is left open.
        var onFloor = Level015Scene.ControllerAt + Level015Controller.PaperFloorAt;
        Assert.True(Vector2.Distance(new Vector2(onFloor.X, onFloor.Y), new Vector2(slip.Transform.Position.X, slip.Transform.Position.Y)) < 1e-3f);
        Assert.NotEqual(inDrawer, slip.Transform.Position);
        // The angle is read back as a positive turn, so a tilt of -95 degrees is expected as 265.
        Assert.Equal(-95f + 360f, slip.Transform.LocalEulerAngles.Z, 2);
        Assert.True(mark.isCollised);
        Assert.Single(slip.GetComponents<BoxCollider2D>());
        // Taken after the first fall, so the count below covers only the later taps: two rounds of
        // one shutting and one opening make 4.
        int swipes = swipe.PlayCount;

        // Shut and pulled out again: the note stays on its mark and keeps one collider.
        for (int i = 0; i < 2; i++)
        {
            k.Mouse.Tap("drawerOpen");
            k.Mouse.Wait(0.3f);
            Assert.NotNull(k.Rt.Find("drawer"));
            k.Mouse.Tap("drawer");
            k.Mouse.Wait(0.7f);
        }
        Assert.Equal(onFloor.X, slip.Transform.Position.X, 3);
        Assert.Equal(onFloor.Y, slip.Transform.Position.Y, 3);
        Assert.Single(slip.GetComponents<BoxCollider2D>());
        Assert.Equal(swipes + 4, swipe.PlayCount); // the drawer's own sounds only, no second fall
        Assert.True(mark.isCollised);

        // On the floor the note is read and put away as often as one likes.
        for (int i = 0; i < 2; i++)
        {
            k.Mouse.Tap(Level015ColObj.PaperName);
            k.Mouse.Wait(0.3f);
            Assert.NotNull(k.Rt.Find("paper"));
            k.Mouse.Tap("paper");
            k.Mouse.Wait(0.3f);
            Assert.Null(k.Rt.Find("paper"));
        }
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheKey_CannotBeHadUnderTheRug_AndTheRugGoesOnlyWithASwipeLeft()
    {
        using var k = new LevelKit(Level015Scene.Name);
        var key = k.Get<Entity>("key");
        k.Mouse.Tap("key");
        k.Mouse.Wait(0.5f);
        Assert.False(key.IsInInventory);
        // Both swipes have the same length and frame count, so direction alone decides. The wrong
        // one goes first, while the rug is still there to refuse it.
        k.Mouse.Swipe("carpet", SwipeDirection.Right, 160, frames: 10);
        k.Mouse.Wait(0.3f);
        Assert.NotNull(k.Rt.Find("carpet"));
        k.Mouse.Swipe("carpet", SwipeDirection.Left, 160, frames: 10);
        k.Mouse.Wait(0.3f);
        Assert.Null(k.Rt.Find("carpet"));
        k.Mouse.Tap("key");
        k.Mouse.Wait(1f);
        Assert.True(key.IsInInventory);
    }

    [Fact]
    public void TheKeyInThePadlock_SpringsItOpen_DropsItAUnit_AndOnlyThenTheDoorOpens()
    {
        using var k = new LevelKit(Level015Scene.Name);
        var bigLock = k.Obj("bigLock");
        var key = k.Get<Entity>("key");
        // A tap on the padlock or the door does nothing.
        k.Mouse.Tap("bigLock");
        k.Mouse.Tap("Exit");
        // Long enough for a delayed opening to show itself before the door is checked.
        k.Mouse.Wait(1.5f);
        Assert.False(k.Exit.IsOpened);

        k.Mouse.Swipe("carpet", SwipeDirection.Left, 160, frames: 10);
        k.Mouse.Wait(0.3f);
        k.Mouse.Tap("key");
        k.Mouse.Wait(1f);
        // Must be read before the key is dropped on the padlock, because the fall is measured from
        // here.
        var before = bigLock.Transform.Position;
        // The key is the first thing picked up, so it lies in Slot1. The sprite and the inventory
        // are checked with no wait after the drag, the fall only 0.6 seconds later.
        k.Mouse.Drag("Slot1", "bigLock", frames: 30);
        Assert.Equal("door_lock_open", bigLock.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(key.IsInInventory);
        k.Mouse.Wait(0.6f);
        Assert.Equal(before.Y - 1f, bigLock.Transform.Position.Y, 3);
        Assert.Equal(before.X, bigLock.Transform.Position.X, 3);
        // Two seconds is an upper limit; the run ends as soon as the door is open.
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 2f));
        Assert.Empty(k.Rt.Log.Errors);
    }
}
