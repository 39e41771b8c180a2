/*
 * Follows the ladder, hand, rope, chest and saw level along its chain of dependencies, using
 * pointer input from LevelKit. The ladder must stand right for the hand to be broken, then left
 * again for the rope to be pulled; the rope on its hook lowers the chest, and only then does the
 * saw open it. The helpers Ladder and BreakTheHand perform the shared first steps, and each test
 * checks both the step that works and the one tried too early.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level041Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level041Scene.Name);

    static Level041Controller Ctrl(LevelKit k) => k.Rt.FindObjectOfType<Level041Controller>()!;

    /// <summary>
    /// The 0.7 s wait outlasts the slide, so callers can compare the ladder's final position at
    /// once.
    /// </summary>
    static void Ladder(LevelKit k, SwipeDirection d) =>
        k.Mouse.Swipe("stairs", d, Level041Scene.SwipePixels, frames: 12).Wait(0.7f);

    /// <summary>
    /// Leaves the ladder standing right, where the rope's collider is off. A test that goes on to
    /// pull the rope must first swipe the ladder left.
    /// </summary>
    static void BreakTheHand(LevelKit k)
    {
        Ladder(k, SwipeDirection.Right);
        k.Mouse.Tap("hand").Wait(0.6f);
    }

    [Fact]
    public void TheLadder_MovesBetweenItsTwoPlaces_AndASecondSwipeTheSameWayDoesNothing()
    {
        using var k = new LevelKit(Level041Scene.Name);
        var stairs = k.Obj("stairs");
        var moving = k.Get<AudioSource>("movingAudio");
        // The ladder starts at the left, so this swipe has nowhere to take it and must make no
        // sound.
        Ladder(k, SwipeDirection.Left);
        Assert.Equal(0, moving.PlayCount);
        Ladder(k, SwipeDirection.Right);
        Assert.Equal(Level041Controller.StairsRightX, stairs.Transform.Position.X, 4);
        Assert.Equal(Level041Scene.StairsY, stairs.Transform.Position.Y, 4);
        Assert.False(k.Get<BoxCollider2D>("rope").Enabled);
        Ladder(k, SwipeDirection.Right);
        Assert.Equal(1, moving.PlayCount);
        Ladder(k, SwipeDirection.Left);
        Assert.Equal(Level041Controller.StairsLeftX, stairs.Transform.Position.X, 4);
        Assert.True(k.Get<BoxCollider2D>("rope").Enabled);
        Assert.Equal(2, moving.PlayCount);
    }

    [Fact]
    public void TheHand_IsOutOfReachWhileTheLadderStandsLeft()
    {
        using var k = new LevelKit(Level041Scene.Name);
        var ropeY = k.Obj("rope").Transform.Position.Y;
        k.Mouse.Tap("hand").Wait(0.6f);
        Assert.NotNull(k.Rt.Find("hand"));
        Assert.Null(k.Rt.Find("hole"));
        Assert.Equal(ropeY, k.Obj("rope").Transform.Position.Y, 4);
        // The rope gets its drag listener only when the hand breaks, so until then it can't be
        // pulled at all.
        Assert.Null(k.Obj("rope").GetComponent<DragListener>());
        Assert.Equal(0, k.Get<AudioSource>("breakAudio").PlayCount);
    }

    [Fact]
    public void TheBrokenHand_DropsTheRopeOneUnit_WhichCannotBePulledWhileTheLadderStandsRight()
    {
        using var k = new LevelKit(Level041Scene.Name);
        var rope = k.Obj("rope");
        var y0 = rope.Transform.Position.Y;
        BreakTheHand(k);
        Assert.Null(k.Rt.Find("hand"));
        Assert.NotNull(k.Rt.Find("hole"));
        Assert.Equal(y0 - 1f, rope.Transform.Position.Y, 4);
        Assert.NotNull(rope.GetComponent<DragListener>());
        // the ladder stands in front of it: a drag there moves the ladder's touch, not the rope
        var at = rope.Transform.Position;
        k.Mouse.DragWorldPath(new[] { new Vector2(at.X, at.Y - 0.5f), new Vector2(at.X, at.Y - 1.2f) }, frames: 20).Wait(1f);
        Assert.Equal(y0 - 1f, rope.Transform.Position.Y, 4);
        Assert.Equal(Level041Scene.ChestHangingScale, k.Obj("chest").Transform.LocalScale.X, 4);
    }

    [Fact]
    public void TheRope_LetGoShortOfTheHook_SpringsBack_AndOnTheHook_LowersTheChest()
    {
        using var k = new LevelKit(Level041Scene.Name);
        BreakTheHand(k);
        Ladder(k, SwipeDirection.Left);
        var rope = k.Obj("rope");
        var hung = rope.Transform.Position;
        // Stops 0.2 short of where it hung, less than the 0.7 at which the hook catches it.
        k.Mouse.Drag("rope", new Vector2(hung.X, hung.Y - 0.2f), frames: 15);
        Assert.False(rope.GetComponent<Level041Rope>()!.IsCollised);
        k.Mouse.Wait(0.3f);
        Assert.Equal(hung, rope.Transform.Position);
        // pulled further than it gives: it stops 0.7 down, on the hook
        k.Mouse.Drag("rope", new Vector2(hung.X + 0.5f, hung.Y - 2f), frames: 20, release: false);
        // The pointer went 0.5 sideways and 2 down, yet the rope keeps its x and gives only 0.7:
        // it moves straight down and is held at its limit.
        Assert.Equal(hung.X, rope.Transform.Position.X, 4);
        Assert.Equal(hung.Y - 0.7f, rope.Transform.Position.Y, 4);
        Assert.True(rope.GetComponent<Level041Rope>()!.IsCollised);
        // Letting go on the hook starts the chest's descent, and the wait covers it before the
        // final place and scale are read.
        k.Mouse.Release().Wait(1.2f);
        Assert.False(rope.GetComponent<BoxCollider2D>()!.Enabled);
        var chest = k.Obj("chest");
        Assert.Equal(Vector3.One, chest.Transform.LocalScale);
        Assert.Equal(Level041Rope.ChestDownAt.X, chest.Transform.LocalPosition.X, 4);
        Assert.Equal(Level041Rope.ChestDownAt.Y, chest.Transform.LocalPosition.Y, 4);
        Assert.Equal(1, chest.GetComponent<AudioSource>()!.PlayCount);
        Assert.True(chest.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void TheSaw_DoesNothingToTheChestStillHanging_AndOpensItOnceItIsDown()
    {
        using var k = new LevelKit(Level041Scene.Name);
        // The pillow goes aside first, and with its collider off it can't take the tap meant for
        // pila.
        k.Mouse.Swipe("pillow", SwipeDirection.Left, Level041Scene.SwipePixels, frames: 10).Wait(0.5f);
        Assert.False(k.Get<BoxCollider2D>("pillow").Enabled);
        k.Mouse.Tap("pila").Wait(1f);
        var saw = k.Rt.FindIncludingInactive("pila")!.GetComponent<Entity>()!;
        Assert.True(saw.IsInInventory);
        // The wait is longer than the roughly 3.1 s that sawing takes below, so a wrongly accepted
        // saw would have changed the chest by the time it is checked.
        k.Mouse.Drag("Slot1", k.Mouse.WorldOf("chest"), frames: 20).Wait(3.5f);
        Assert.True(saw.IsInInventory);
        Assert.Equal("chest_hanging", k.Get<SpriteRenderer>("chest").Sprite);

        BreakTheHand(k);
        Ladder(k, SwipeDirection.Left);
        var hung = k.Obj("rope").Transform.Position;
        k.Mouse.Drag("rope", new Vector2(hung.X, hung.Y - 0.7f), frames: 20).Wait(1.3f);
        k.Mouse.Drag("Slot1", "chest", frames: 20).Wait(0.5f);
        // Half a second in, the sawing is under way and the key must not show yet. The next 2.6 s
        // take it past the end.
        Assert.NotNull(k.Rt.Find("sawing"));
        Assert.Null(k.Rt.Find("key"));
        k.Mouse.Wait(2.6f);
        Assert.Null(k.Rt.Find("sawing"));
        Assert.NotNull(k.Rt.Find("key"));
        Assert.Equal("chest_open", k.Get<SpriteRenderer>("chest").Sprite);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
