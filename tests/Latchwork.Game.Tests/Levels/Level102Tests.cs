/*
 * Tests the room where a ball is shot up past moving bars to knock down a key. One test checks the
 * scene's measurements by arithmetic alone; the others play the room and time the shot by stepping
 * frames until the bars block the way or leave it clear. A blocked shot must come back for another
 * try, while a hit must end the shooting, drop the key and lead on to the door.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level102Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level102Scene.Name, phone);

    static Level102Controller Ctrl(LevelKit k) => k.Get<Level102Controller>("Controller");
    /// <summary>
    /// An open spot of the room to tap for a shot, in world units; ScreenOf turns it into a screen
    /// point.
    /// </summary>
    static readonly Vector2 Floor = new(2f, -3.6f);

    [Fact]
    public void TheBars_NeverReachTheBallsRest_OrTheKey_AndTheKeyIsInReachOfTheShot()
    {
        // Positions are centres, so half a height or the radius is added or taken away to get the
        // edges that could touch.
        float keyBottom = Level102Scene.KeyAt.Y - Level102Scene.KeySize.Y / 2;
        float restTop = Level102Scene.BallAt.Y + Level102Scene.BallRadius;
        float top = Level102Scene.BallAt.Y + Level102Controller.Rise + Level102Scene.BallRadius;
        foreach (var (y, _, _, _) in Level102Scene.Lines)
        {
            Assert.True(y - Level102Scene.LineSize.Y / 2 > restTop + 0.1f);
            Assert.True(y + Level102Scene.LineSize.Y / 2 < keyBottom - 0.1f);
        }
        // At the top of its flight the ball must overlap the key's lower edge by more than 0.1, or
        // a clear shot would miss.
        Assert.True(top > keyBottom + 0.1f);
        // the key falls below the lowest bar's reach of the flight's top: the hidden ball stays above every bar
        Assert.True(Level102Scene.BallAt.Y + Level102Controller.Rise - Level102Scene.BallRadius > Level102Scene.Lines.Max(l => l.y) + Level102Scene.LineSize.Y);
    }

    [Fact]
    public void TheKey_CannotBeTakenBeforeItFalls()
    {
        using var k = new LevelKit(Level102Scene.Name);
        Assert.False(k.Get<Entity>("key").clickToPickUp);
        k.Mouse.Tap(k.Mouse.ScreenOf(Level102Scene.KeyAt.XY())).Wait(0.5f);
        Assert.False(k.InBar("key"));
    }

    /// <summary>Some bar will stand square across the ball's way as the ball comes up to it.</summary>
    static bool Blocked(Level102Controller ctrl)
    {
        float speed = Level102Controller.Rise / Level102Controller.FlightSeconds;
        foreach (var l in ctrl.lines)
        {
            float t = (l.Transform.LocalPosition.Y - Level102Scene.BallAt.Y) / speed;
            if (MathF.Abs(l.xAhead(t)) < 0.3f) return true;
        }
        return false;
    }

    [Fact]
    public void ABarInTheWay_StopsTheBall_WithTheError_AndTheShotIsBackASecondLater()
    {
        using var k = new LevelKit(Level102Scene.Name);
        var ctrl = Ctrl(k);
        k.Mouse.Wait(1.1f);
        // The guard ends the wait after about 500 frames, so bars that never block fail the
        // assertion below instead of hanging the run.
        int guard = 0;
        while (!Blocked(ctrl) && guard++ < 500) k.Mouse.Frame();
        Assert.True(Blocked(ctrl));
        var lowest = ctrl.lines.Min(l => l.Transform.LocalPosition.Y);
        k.Mouse.Tap(k.Mouse.ScreenOf(Floor));
        k.Mouse.Wait(0.3f);
        Assert.False(ctrl.isDone);
        {
            Assert.True(ctrl.isStopped);
            Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
            // The height where the ball stopped, kept to show that a tap during the wait does not
            // move it.
            var y = ctrl.ball!.Transform.LocalPosition.Y;
            Assert.True(y < Level102Scene.KeyAt.Y - 0.3f);
            Assert.False(ctrl.ball.GetComponent<CircleCollider2D>()!.Enabled);
            // touches while it waits shoot nothing
            k.Mouse.Tap(k.Mouse.ScreenOf(Floor)).Wait(0.2f);
            Assert.Equal(y, ctrl.ball.Transform.LocalPosition.Y, 3);
            k.Mouse.Wait(1f);
            // About 1.5 s have passed since the shot, so the ball is back at rest and can be shot
            // again.
            Assert.False(ctrl.isStopped);
            Assert.Equal(Level102Scene.BallAt, ctrl.ball.Transform.LocalPosition);
            Assert.True(ctrl.screenCollider!.ActiveSelf);
            Assert.True(ctrl.ball.GetComponent<CircleCollider2D>()!.Enabled);
        }
        Assert.InRange(lowest, -2.1f, -1.9f);
    }

    [Fact]
    public void AfterTheKeyFalls_NoTouchShoots_TheHiddenBallNeverRestarts_AndTakingTheKeySendsTheBarsAway()
    {
        using var k = new LevelKit(Level102Scene.Name);
        var ctrl = Ctrl(k);
        k.Mouse.Wait(1.1f);
        // If the way is never clear within the guard, the shot is fired all the same, and the
        // isDone check is what fails.
        int guard = 0;
        while (!Level102Scene.WayClear(ctrl) && guard++ < 2000) k.Mouse.Frame();
        k.Mouse.Tap(k.Mouse.ScreenOf(Floor)).Wait(0.4f);
        Assert.True(ctrl.isDone);
        // The spot where the hidden ball ended its flight; it must still be there after the taps
        // and bar sweeps below.
        var at = ctrl.ball!.Transform.LocalPosition;
        Assert.False(ctrl.ball.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(ctrl.screenCollider!.ActiveSelf);
        // several sweeps of every bar, and taps on the open room
        for (int i = 0; i < 6; i++) k.Mouse.Tap(k.Mouse.ScreenOf(Floor)).Wait(0.7f);
        Assert.Equal(at, ctrl.ball.Transform.LocalPosition);
        Assert.False(ctrl.isStopped);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
        var key = k.Get<Level102Key>("key");
        Assert.True(key.isTakeable);
        Assert.Equal(Level102Key.DropY, key.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, key.Transform.LocalEulerAngles.Z, 3);
        k.Mouse.Tap("key").Wait(1.2f);
        Assert.True(k.InBar("key"));
        // Bars may leave to either side, so the distance is compared without its sign. The same
        // check 3 s later shows that they do not come back.
        foreach (var l in ctrl.lines) Assert.Equal(Level102Line.AwayX, MathF.Abs(l.Transform.LocalPosition.X), 3);
        k.Mouse.Wait(3f);
        foreach (var l in ctrl.lines) Assert.Equal(Level102Line.AwayX, MathF.Abs(l.Transform.LocalPosition.X), 3);
        // Taking the key does not open the door by itself; it has to be dragged from its slot to
        // the lock.
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Drag("Slot1", "doorlock", frames: 40).Wait(2.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
