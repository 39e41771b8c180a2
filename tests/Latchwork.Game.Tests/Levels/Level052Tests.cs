using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level052Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone: the fork reads the touch, not the mouse
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        Assert.Equal(Level052Scene.Name, ScenesManager.levelAssociation[58 - 1]);
        LevelKit.PlayThrough(Level052Scene.Name, phone);
    }

    static Vector2 Pos(LevelKit k, string ball) { var p = k.Obj(ball).Transform.Position; return new Vector2(p.X, p.Y); }
    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    static void Go(LevelKit k, string ball, SwipeDirection d) => k.Mouse.Swipe(ball, d).Wait(0.2f);

    [Fact]
    public void AtTheStart_EachBallHoldsItsPoint_AndNoneIsHome()
    {
        using var k = new LevelKit(Level052Scene.Name);
        foreach (var (name, start, _) in Level052Scene.Balls)
        {
            var ball = k.Get<Level052Ball>(name);
            Assert.Equal(start, ball.CollisedPoint?.Owner.Name);
            Assert.True(ball.CollisedPoint!.isBusy);
            Assert.False(ball.isTruePos);
        }
        Assert.False(k.Get<Level052Point>("point1").isBusy);
    }

    [Fact]
    public void ASwipeTowardsABusyPoint_OrAlongNoGroove_DoesNothing_AndAMoveFreesThePointLeft()
    {
        using var k = new LevelKit(Level052Scene.Name);
        var swipe = k.Get<AudioSource>("swipeAudio");
        // Blue at point6 has only the way up; left, right and down lead nowhere.
        foreach (var d in new[] { SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.Down }) Go(k, "ball_blue", d);
        Near(Level052Scene.At("point6"), Pos(k, "ball_blue"));
        Assert.Equal(0, swipe.PlayCount);
        // Red climbs to the fork; from there up is point3, where green stands.
        Go(k, "ball_red", SwipeDirection.Up);
        Near(Level052Scene.At("point9"), Pos(k, "ball_red"));
        Assert.False(k.Get<Level052Point>("point7").isBusy);
        Assert.True(k.Get<Level052Point>("point9").isBusy);
        Go(k, "ball_red", SwipeDirection.Up);
        Near(Level052Scene.At("point9"), Pos(k, "ball_red"));
        // Blue cannot climb onto the fork while red is on it.
        Go(k, "ball_blue", SwipeDirection.Up);
        Near(Level052Scene.At("point6"), Pos(k, "ball_blue"));
        Assert.Equal(1, swipe.PlayCount);
    }

    [Theory]
    [InlineData(true, "point7")]
    [InlineData(false, "point6")]
    public void AtTheFork_ADownwardSwipe_TakesTheBranchOnTheFingersSide(bool rightSide, string expected)
    {
        using var k = new LevelKit(Level052Scene.Name);
        // Red leaves the right branch for the top rail, then blue climbs onto the fork.
        Go(k, "ball_green", SwipeDirection.Left);
        Go(k, "ball_red", SwipeDirection.Up);
        Go(k, "ball_red", SwipeDirection.Up);
        Go(k, "ball_red", SwipeDirection.Right);
        Go(k, "ball_blue", SwipeDirection.Up);
        // Both branches free now: blue at the fork, red at point4, green at point2.
        Near(Level052Scene.At("point9"), Pos(k, "ball_blue"));
        Level052Scene.SwipeDownOnSide(k.Mouse, "ball_blue", rightSide);
        k.Mouse.Wait(0.2f);
        Near(Level052Scene.At(expected), Pos(k, "ball_blue"));
    }

    [Fact]
    public void AtTheFork_TheSideOfTheFingerDecides_EvenWhenTheOtherBranchIsFree()
    {
        using var k = new LevelKit(Level052Scene.Name);
        Go(k, "ball_green", SwipeDirection.Left);
        Go(k, "ball_red", SwipeDirection.Up);
        // Red on the fork; the left branch holds blue, the right one is free. A swipe on the left
        // of the ball asks for the busy branch: nothing moves.
        Level052Scene.SwipeDownOnSide(k.Mouse, "ball_red", rightSide: false);
        k.Mouse.Wait(0.2f);
        Near(Level052Scene.At("point9"), Pos(k, "ball_red"));
    }

    [Fact]
    public void ABallReachingHome_RunsTheTestAtOnce_ButTheBoardWaitsForAllThree()
    {
        using var k = new LevelKit(Level052Scene.Name);
        var ctrl = k.Get<Level052Controller>("Controller");
        Go(k, "ball_green", SwipeDirection.Left);
        Go(k, "ball_red", SwipeDirection.Up);
        Go(k, "ball_red", SwipeDirection.Up);
        Go(k, "ball_red", SwipeDirection.Right);
        Go(k, "ball_red", SwipeDirection.Right);
        Go(k, "ball_green", SwipeDirection.Right);
        Go(k, "ball_green", SwipeDirection.Down);
        Level052Scene.SwipeDownOnSide(k.Mouse, "ball_green", rightSide: true);
        k.Mouse.Wait(0.2f);
        Assert.True(k.Get<Level052Ball>("ball_green").isTruePos);
        Assert.False(k.Get<Level052Ball>("ball_red").isTruePos); // on blue's ring
        Assert.False(ctrl.IsSolved);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);
    }

    [Fact]
    public void Solved_TheBallsStayPut_TheBoardSlidesOffToTheRight_AndTheDoorOpens()
    {
        using var k = new LevelKit(Level052Scene.Name);
        Level052Scene.Solve(k.Mouse);
        var ctrl = k.Get<Level052Controller>("Controller");
        Assert.True(ctrl.IsSolved);
        var magic = k.Get<AudioSource>("magicAudio");
        Assert.Equal(1, magic.PlayCount);
        // A ball swiped off its ring and back does not run the finish again.
        var before = Pos(k, "ball_blue");
        Go(k, "ball_blue", SwipeDirection.Left);
        Near(before, Pos(k, "ball_blue"));
        Assert.Equal(1, magic.PlayCount);
        k.Mouse.Wait(1.5f);
        Assert.Equal(5f, ctrl.Transform.Position.X, 3);
        var doorSound = k.Get<AudioSource>("Controller");
        Assert.Equal(1, doorSound.PlayCount);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
    }
}
