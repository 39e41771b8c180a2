/*
 * Checks a room run by ball physics: three balls must rest in three cups before the safe opens and
 * gives up the key to the door. One ball starts in the box; the other two are hidden, and each
 * appears when a ball from a side tube is dropped into the funnel. The tests feed and move balls
 * with the helpers below, then read cup flags, positions and physics state after a wait. The later
 * ones let balls go in walls, outside the box or on each other, and require that they end up clear
 * of solids and inside.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level064Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level064Scene.Name, phone);

    const float R = Level064Scene.BallRadius;
    static Level064Ball Ball(LevelKit k, int i) => k.Get<Level064Ball>("ball" + i);
    static Vector2 At(LevelKit k, string name) => k.Obj(name).Transform.Position.XY();
    /// <summary>
    /// A point 0.1 over the cup's resting place, so a ball let go there sinks in by itself. Cups
    /// count from 0 and balls from 1.
    /// </summary>
    static Vector2 Above(int cup) => Level064Scene.Cup(cup) + new Vector2(0, 0.1f);

    /// <summary>
    /// The wait gives the ball time to fall and settle, so callers can read its state straight
    /// away.
    /// </summary>
    static void Move(LevelKit k, string ball, Vector2 to) => k.Mouse.Drag(ball, to, frames: 30).Wait(0.8f);

    /// <summary>A tube's ball let down into its bowl, taken and dropped into the funnel.</summary>
    static void Feed(LevelKit k, string side)
    {
        // The order matters: the tap lets the ball out of its tube, only in the bowl can it be
        // taken, and only from the bar can it be dropped in the funnel. The side is "Left" or
        // "Right", which completes the object names. The ball must be the only item held, since
        // Slot1 is dragged.
        k.Mouse.Tap("tap" + side).Wait(1.2f);
        k.Mouse.Tap("ball" + side).Wait(1f);
        k.Mouse.Drag("Slot1", "funnel", frames: 40).Wait(1.5f);
    }

    /// <summary>
    /// The centre of a ball inside the box stays at least one radius from each wall. The small
    /// slack, a little larger at the floor, allows for contact.
    /// </summary>
    static bool InsideBox(Vector2 p) =>
        p.X >= Level064Scene.BoxMin.X + R - 0.01f && p.X <= Level064Scene.BoxMax.X - R + 0.01f &&
        p.Y >= Level064Scene.BoxMin.Y + R - 0.02f && p.Y <= Level064Scene.BoxMax.Y - R + 0.01f;

    /// <summary>The solid colliders other than the ball's own that overlap it now.</summary>
    static List<string> SolidsUnder(LevelKit k, string ball)
    {
        var hits = new List<Collider2D>();
        // The circle is 3% smaller than the ball, so a surface it merely touches or rests on is
        // not reported, only a real overlap. The mask ~0 takes in all layers.
        k.Rt.Physics.OverlapCircleAll(At(k, ball), R * 0.97f, hits, ~0);
        return hits.Where(c => !c.IsTrigger && c.Owner.Name != ball).Select(c => c.Owner.Name).ToList();
    }

    [Fact]
    public void ASideBall_RattlesInItsTube_FallsIntoTheBowlWhenItsTapTurns_AndTheFirstTouchThereTakesIt()
    {
        using var k = new LevelKit(Level064Scene.Name);
        var left = k.Get<Level064BallsLeftRight>("ballLeft");
        // Its release decides take-or-not before the item reads it: it comes first on the object.
        var parts = k.Obj("ballLeft").GetComponents<Component>();
        Assert.True(parts.IndexOf(left) < parts.IndexOf(k.Get<Entity>("ballLeft")));

        k.Mouse.Tap("ballLeft").Wait(1f);
        // In the tube a tap only plays the ball's sound; it does not put the ball in the bar.
        Assert.False(k.InBar("ballLeft"));
        Assert.Equal(1, k.Get<AudioSource>("ballLeft").PlayCount);
        Assert.False(left.IsInPuzzle);

        k.Mouse.Tap("tapLeft").Wait(1.2f);
        Assert.True(left.IsInPuzzle);
        Assert.InRange(At(k, "ballLeft").Y, Level064Scene.BowlFloor, Level064Scene.BowlFloor + 0.4f);
        // The tubes mirror each other about X = 0, so the left ball must land at minus TubeX,
        // straight below its tube.
        Assert.Equal(-Level064Scene.TubeX, At(k, "ballLeft").X, 2);
        k.Mouse.Tap("ballLeft").Wait(1f);
        Assert.True(k.InBar("ballLeft"));
        // The other tube's ball is still shut in.
        Assert.False(k.Get<Level064BallsLeftRight>("ballRight").IsInPuzzle);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AHiddenBall_IsNeitherSeenNorTouchedNorInTheWay_UntilTheFunnelTakesABall()
    {
        using var k = new LevelKit(Level064Scene.Name);
        var mouth = Level064Scene.FunnelMouth;
        Assert.False(k.Get<SpriteRenderer>("ball2").Enabled);
        // The funnel tapped with nothing to drop in only knocks.
        k.Mouse.Tap("funnel").Wait(0.1f);
        Assert.Equal(1, k.Get<AudioSource>("funnelKnock").PlayCount);
        Assert.True(k.Get<Wobble>("funnel").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.False(k.Get<SpriteRenderer>("ball2").Enabled);
        // A press where it waits does not grab it, stop it or move it.
        k.Mouse.Drag(k.Mouse.ScreenOf(mouth), k.Mouse.ScreenOf(new Vector2(-1f, 2f)), frames: 20).Wait(0.5f);
        // Exact equality: the hidden ball is not simulated, so neither the drag nor gravity may
        // move it at all.
        Assert.Equal(mouth, At(k, "ball2"));
        Assert.False(k.Get<Rigidbody2D>("ball2").Simulated);
        // The ball of the box let go there falls through to the floor.
        Move(k, "ball1", mouth);
        k.Mouse.Wait(0.7f);
        Assert.Equal(Level064Scene.BallStart.Y, At(k, "ball1").Y, 1);

        Feed(k, "Left");
        Assert.True(k.Get<SpriteRenderer>("ball2").Enabled);
        Assert.True(k.Get<Rigidbody2D>("ball2").Simulated);
        // On the floor the centre is one radius up; right on top of ball1 it is three radii up.
        // Either is a fair landing.
        Assert.InRange(At(k, "ball2").Y, Level064Scene.BoxMin.Y + R - 0.02f, Level064Scene.BoxMin.Y + 3 * R);
        Assert.False(k.InBar("ballLeft"));
        // Each ball fed reveals just one: ball2 is out and ball3 still waits.
        Assert.False(k.Get<SpriteRenderer>("ball3").Enabled);
        // and now it takes the finger
        Move(k, "ball2", Above(1));
        Assert.True(Ball(k, 2).isCollised);
    }

    [Fact]
    public void ABallLiftedOutOfItsCup_NoLongerCounts_AndTheSafeOpensOnlyWithEveryBallIn()
    {
        using var k = new LevelKit(Level064Scene.Name);
        var ctrl = k.Get<Level064Controller>("Controller");
        // The shut little door takes the touch meant for the key behind it, and only knocks.
        k.Mouse.Tap("key").Wait(0.1f);
        Assert.True(k.Get<Wobble>("seifDoor").IsShaking);
        k.Mouse.Wait(1f);
        Assert.False(k.InBar("key"));
        Assert.Equal(1, k.Get<AudioSource>("seifDoor").PlayCount);

        Move(k, "ball1", Above(0));
        Assert.True(Ball(k, 1).isCollised);
        Feed(k, "Left");
        Move(k, "ball2", Above(1));
        Feed(k, "Right");
        // The first ball back to the floor: three balls, two cups filled, nothing opens.
        Move(k, "ball1", new Vector2(-1f, 2.2f));
        Assert.False(Ball(k, 1).isCollised);
        Move(k, "ball3", Above(2));
        Assert.True(Ball(k, 3).isCollised);
        Assert.False(ctrl.isFinish);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);

        Move(k, "ball1", Above(0));
        Assert.True(ctrl.isFinish);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        k.Mouse.Wait(2.2f);
        // The safe's door slides one unit to the left.
        Assert.Equal(Level064Scene.SeifDoorAt.X - 1, k.Obj("seifDoor").Transform.LocalPosition.X, 3);
        for (int i = 1; i <= 3; i++)
        {
            // After the finish the balls are out of the physics and have no collider, so they can
            // be neither knocked nor dragged out of their cups.
            Assert.False(k.Get<Rigidbody2D>("ball" + i).Simulated);
            Assert.False(k.Get<CircleCollider2D>("ball" + i).Enabled);
            Assert.True(Vector2.Distance(Level064Scene.Cup(i - 1), At(k, "ball" + i)) < 0.02f);
        }
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.InBar("key"));
        k.Mouse.Drag("Slot1", "doorlock", frames: 40).Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ACupHoldsOneBall_ASecondOneLetGoThereDoesNotCountAndRollsOff()
    {
        using var k = new LevelKit(Level064Scene.Name);
        Move(k, "ball1", Above(0));
        Feed(k, "Left");
        Move(k, "ball2", Above(0));
        k.Mouse.Wait(2f);
        Assert.True(Ball(k, 1).isCollised);
        // The second ball must not push the first out; it is the second one that leaves,
        // uncounted, and stays in the box.
        Assert.True(Vector2.Distance(Level064Scene.Cup(0), At(k, "ball1")) < 0.02f);
        Assert.False(Ball(k, 2).isCollised);
        Assert.True(InsideBox(At(k, "ball2")));
    }

    /// <summary>
    /// Each row holds a label for the failure message and the point of release. The first is 0.03
    /// beyond half the cup's inner width, so the ball's centre is in the lip itself; the last three
    /// lie beyond the box.
    /// </summary>
    public static TheoryData<string, float, float> LetGoPoints() => new()
    {
        // where the ball is let go, and whether it ends resting in the first cup
        { "on a lip of the first cup", Level064Scene.CupXs[0] + Level064Scene.CupInner / 2 + 0.03f, Level064Scene.CupFloor + 0.1f },
        { "just under the floor of the first cup", Level064Scene.CupXs[0], Level064Scene.CupFloor - 0.2f },
        { "on the floor of the third cup", Level064Scene.CupXs[2] + 0.2f, Level064Scene.CupFloor - 0.05f },
        { "through the left wall", -3f, 2.5f },
        { "out past the bottom right corner", 2.8f, -1f },
        { "up through the top", 0.38f, 4.5f },
    };

    [Theory]
    [MemberData(nameof(LetGoPoints))]
    public void ABallLetGoInAWallOrOutsideTheBox_IsLetGoClearOfEverySolid_AndStaysInTheBox(string where, float x, float y)
    {
        using var k = new LevelKit(Level064Scene.Name);
        k.Mouse.Drag("ball1", new Vector2(x, y), frames: 30);
        Assert.True(InsideBox(At(k, "ball1")), where);
        // No wait since the release: the ball must already be clear of solids before physics has
        // had time to push it out.
        Assert.Empty(SolidsUnder(k, "ball1"));
        // Looking at each of the 150 frames catches a ball that slips out for a moment and comes
        // back, which one check at the end would miss.
        for (int f = 0; f < 150; f++)
        {
            k.Mouse.Frame();
            Assert.True(InsideBox(At(k, "ball1")), $"{where}: at {At(k, "ball1")} after {f} frames");
        }
        Assert.True(k.Get<Rigidbody2D>("ball1").Velocity.Length() < 0.05f, where);
    }

    [Fact]
    public void ABallLetGoOnAnotherBall_IsPutBesideIt()
    {
        using var k = new LevelKit(Level064Scene.Name);
        Feed(k, "Left");
        // The centres are only about 0.054 apart, so the balls overlap almost entirely and ball2
        // must be moved nearly a full diameter.
        k.Mouse.Drag("ball2", At(k, "ball1") + new Vector2(0.05f, 0.02f), frames: 30);
        Assert.Empty(SolidsUnder(k, "ball2"));
        k.Mouse.Wait(1.5f);
        Assert.True(InsideBox(At(k, "ball1")));
        Assert.True(InsideBox(At(k, "ball2")));
        // Two balls that do not overlap have their centres two radii apart; 0.02 is allowed for
        // contact.
        Assert.True(Vector2.Distance(At(k, "ball1"), At(k, "ball2")) >= 2 * R - 0.02f);
    }
}
