/*
 * Tests a room where turning a hexagon winds in the rope and hook of its lane and so pulls balls
 * along until they sink into holes. Opened opens the board and waits until the balls are awake,
 * Turn plays whole turns on one lane, and Ball and Ctrl fetch what the assertions read. Lanes 0, 1
 * and 2 need 3, 2 and 4 turns to sink their balls, and several tests stop one turn short of that.
 * Whoever changes a lane must adjust those counts too.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level096Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level096Scene.Name, phone);

    static LevelKit Opened()
    {
        var k = new LevelKit(Level096Scene.Name);
        k.Mouse.Wait(0.3f);
        // The balls' colliders stay off until WakeDelay has passed, so the helper waits beyond it
        // before any hexagon is turned.
        k.Mouse.Tap("boardButton").Wait(Level096Controller.WakeDelay + 0.3f);
        return k;
    }

    static void Turn(LevelKit k, int lane, int times = 1)
    {
        // A hexagon's own collider is off while it turns and a tap then is lost, so each tap waits
        // out TurnSeconds and a margin. Without that wait, fewer turns than asked for could take
        // place.
        for (int n = 0; n < times; n++) k.Mouse.Tap(Level096Scene.HexName(lane)).Wait(Level096Hex.TurnSeconds + 0.15f);
    }

    /// <summary>
    /// With loose set it fetches the second ball of a lane, which exists only where the lane's
    /// Loose is above zero.
    /// </summary>
    static Level096Ball Ball(LevelKit k, int lane, bool loose = false) => k.Get<Level096Ball>(Level096Scene.BallName(lane, loose));
    static Level096Controller Ctrl(LevelKit k) => k.Get<Level096Controller>("Controller");

    [Fact]
    public void TheBoard_WakesItsBallsOnlyOnceOpened()
    {
        using var k = new LevelKit(Level096Scene.Name);
        k.Mouse.Wait(0.5f);
        Assert.Null(k.Rt.Find("hex1"));
        k.Mouse.Tap("boardButton").Wait(0.4f);
        Assert.Equal(Vector3.One, k.Obj("Controller").Transform.LocalScale);
        Assert.False(k.Rt.Input.MultiTouchEnabled);
        // After 0.4 seconds the board already has its full size but the balls still sleep; the
        // further wait of a whole WakeDelay passes the moment they wake.
        Assert.False(k.Get<CircleCollider2D>(Level096Scene.BallName(0)).Enabled);
        k.Mouse.Wait(Level096Controller.WakeDelay);
        foreach (var b in Ctrl(k).arrBall) Assert.True(b.GetComponent<CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void ATurn_WindsTheRopeAStep_AndTheHexagonIsBusyAndItsHookSolidOnlyMeanwhile()
    {
        using var k = Opened();
        var rope = k.Obj(Level096Scene.RopeName(1));
        var hook = k.Obj(Level096Scene.HookName(1));
        var box = k.Get<BoxCollider2D>(Level096Scene.HexName(1));
        var edge = k.Get<EdgeCollider2D>(Level096Scene.HookName(1));
        float hookX = hook.Transform.LocalPosition.X;
        Assert.False(edge.Enabled);

        k.Mouse.Tap(Level096Scene.HexName(1)).Wait(0.2f);
        Assert.False(box.Enabled);
        Assert.True(edge.Enabled);
        Assert.True(k.Get<Animator>(Level096Scene.HexName(1)).IsInState("turn"));
        // a second touch in the turn meets no hexagon: the turn runs on unchanged
        k.Mouse.Tap(Level096Scene.HexName(1)).Wait(0.45f);
        // By now 0.65 seconds have passed since the first tap. Had the second tap started a turn
        // of its own, the rope and hook would have moved by two steps instead of the one checked
        // below.
        Assert.True(box.Enabled);
        Assert.False(edge.Enabled);
        // A turn takes RopeStep off the rope's scale and HookStep off the hook's x. The rope ends
        // at RopeLength times its scale, so the two steps have to be tuned together or the rope
        // parts from the hook.
        Assert.Equal(Level096Scene.Lanes[1].Scale - Level096Hex.RopeStep, rope.Transform.LocalScale.X, 4);
        Assert.Equal(hookX - Level096Hex.HookStep, hook.Transform.LocalPosition.X, 4);
        // the rope's end still ties on to the hook
        Assert.Equal(Level096Scene.RopeLength * rope.Transform.LocalScale.X, hook.Transform.LocalPosition.X, 3);
    }

    [Theory]
    // lane, turns until its balls are down (the hook needs more to reach its winch)
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    public void EveryBall_DropsIntoAHole_BeforeItsHookComesHome(int lane, int turns)
    {
        using var k = Opened();
        var l = Level096Scene.Lanes[lane];
        // Stopping one turn short pins the count from both sides: the ball must still be up here
        // and down after the next turn.
        Turn(k, lane, turns - 1);
        Assert.False(Ball(k, lane).isDelete);
        Turn(k, lane);
        k.Mouse.Wait(0.4f);
        Assert.True(Ball(k, lane).isDelete);
        if (l.Loose > 0) Assert.True(Ball(k, lane, loose: true).isDelete);
        // The hook must still be holding when the balls are in. If it came home first, nothing
        // would be left to pull a ball that had not reached its hole.
        Assert.True(k.Get<Level096Hex>(Level096Scene.HexName(lane)).IsHolding, "the hook came home before its ball was in");
        // each ball lies in the middle of a hole of its own
        var holes = new HashSet<SceneObject>();
        // A lane without a loose ball puts null in this array, and the loop passes over it.
        foreach (var ball in new[] { Ball(k, lane), l.Loose > 0 ? Ball(k, lane, loose: true) : null })
        {
            if (ball == null) continue;
            Assert.NotNull(ball.Lunka);
            // Add returns false for a hole already in the set, so two balls in the same hole fail
            // here.
            Assert.True(holes.Add(ball.Lunka!));
            Assert.True(Vector2.Distance(ball.Transform.LocalPosition.XY(), ball.Lunka!.Transform.LocalPosition.XY()) < 0.01f);
        }
        // the other lanes did not stir
        for (int other = 0; other < Level096Scene.Lanes.Length; other++)
            if (other != lane) Assert.False(Ball(k, other).isDelete);
    }

    [Fact]
    public void AFreedHook_Fades_AndItsHexagonTurnsIdlyWithoutLeavingAnInvisibleObstacle()
    {
        using var k = Opened();
        var hex = k.Get<Level096Hex>(Level096Scene.HexName(1));
        var hook = k.Obj(Level096Scene.HookName(1));
        var rope = k.Obj(Level096Scene.RopeName(1));
        var magic = k.Get<AudioSource>("magicAudio");
        // Each turn takes one RopeStep off the scale, so the quotient is the number of turns that
        // bring it to zero. It is rounded first because the cast alone would cut 5.9999 to 5.
        int turnsHome = (int)MathF.Round(Level096Scene.Lanes[1].Scale / Level096Hex.RopeStep);
        Turn(k, 1, turnsHome - 1);
        Assert.True(hex.IsHolding);
        int before = magic.PlayCount;
        Turn(k, 1);
        Assert.False(hex.IsHolding);
        Assert.False(rope.ActiveSelf);
        // Only this lane has been turned, so the balls of the other lanes are still up and the
        // sound belongs to the freed hook, not to a finished board.
        Assert.True(magic.PlayCount > before);
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, hook.GetComponent<SpriteRenderer>()!.Color.A, 3);

        var at = hook.Transform.LocalPosition;
        k.Mouse.Tap(Level096Scene.HexName(1)).Wait(0.2f);
        Assert.True(k.Get<Animator>(Level096Scene.HexName(1)).IsInState("turn"));
        // The edge is checked in mid-turn, when a hook still in use would have it on. On a faded
        // hook it would be an obstacle nobody can see.
        Assert.False(k.Get<EdgeCollider2D>(Level096Scene.HookName(1)).Enabled);
        k.Mouse.Wait(0.5f);
        Assert.Equal(at, hook.Transform.LocalPosition);
        Assert.False(k.Get<EdgeCollider2D>(Level096Scene.HookName(1)).Enabled);
        // and it is ready for the next touch, which it answers with another turn
        Assert.True(k.Get<BoxCollider2D>(Level096Scene.HexName(1)).Enabled);
    }

    [Fact]
    public void ASunkBall_StaysPut_WhileTheOtherBallRollsOverItsHole()
    {
        using var k = Opened();
        // Three of this lane's four turns sink the loose ball and leave the hooked one on its way.
        Turn(k, 2, 3);
        var loose = Ball(k, 2, loose: true);
        Assert.True(loose.isDelete);
        Assert.False(Ball(k, 2).isDelete);
        var body = loose.GetComponent<Rigidbody2D>()!;
        // The sunk ball no longer moves by physics, and both its collider and that of its hole are
        // off. So it does not block the hooked ball, and the filled hole cannot catch a second
        // one.
        Assert.True(body.IsKinematic);
        Assert.False(loose.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.False(loose.Lunka!.GetComponent<CircleCollider2D>()!.Enabled);
        var at = loose.Transform.LocalPosition;
        // the hooked ball has passed over the first hole by now and goes on to the second
        Assert.True(Ball(k, 2).Transform.LocalPosition.X < at.X);
        Turn(k, 2);
        k.Mouse.Wait(0.4f);
        Assert.True(Ball(k, 2).isDelete);
        Assert.NotSame(loose.Lunka, Ball(k, 2).Lunka);
        Assert.Equal(at, loose.Transform.LocalPosition);
    }

    [Fact]
    public void TwoBallsSinkingTogether_FinishTheBoardOnce()
    {
        using var k = Opened();
        var magic = k.Get<AudioSource>("magicAudio");
        // Lane 0 is finished by its three turns, while lanes 1 and 2 stop at 1 of 2 and 3 of 4,
        // each a single turn from sinking its last ball.
        Turn(k, 0, 3);
        Turn(k, 1, 1);
        Turn(k, 2, 3);
        // The same sound also plays for a freed hook, so plays are counted from just before the
        // last two taps.
        int before = magic.PlayCount;
        // the last pulls of two lanes at once: both balls go down within a moment of each other
        k.Mouse.Tap(Level096Scene.HexName(1)).Tap(Level096Scene.HexName(2)).Wait(0.8f);
        Assert.True(Ball(k, 1).isDelete && Ball(k, 2).isDelete);
        Assert.True(Ctrl(k).IsFinish);
        // Two balls went down but the sound played once, so the second one did not finish the
        // board again. The same count is checked after the slide as well.
        Assert.Equal(before + 1, magic.PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Obj("Controller").Transform.LocalPosition.X > 0);
        k.Mouse.Wait(2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(Level096Controller.HiddenAt, k.Obj("Controller").Transform.LocalPosition);
        Assert.Equal(before + 1, magic.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
