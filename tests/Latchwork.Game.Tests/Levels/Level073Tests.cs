/*
 * Checks the ball maze of level 073, where swipes must spell a fixed route and each right one
 * rolls the ball a leg further. One test works on geometry alone, comparing the scene's stops with
 * legs computed from the route; the others swipe on a running level and read the controller's
 * accepted letters, the ball's position and the sounds. A wrong swipe clears the letters and puts
 * the ball back at the origin, and swipes that come too fast are queued. The swipe area disappears
 * at the finish, so nothing can be swiped after that.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level073Tests
{
    /// <summary>
    /// One letter for each leg, twelve in all: L, R, U and D for left, right, up and down. The
    /// scene's stops must number one more, because they include the start.
    /// </summary>
    const string Route = "LDLDRDLLDDRU";

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level073Scene.Name, phone);

    /// <summary>
    /// Any letter other than U, L or R falls through to down, so a mistyped route letter would not
    /// raise an error here.
    /// </summary>
    static Vector2 Dir(char c) => c switch { 'U' => new(0, 1), 'L' => new(-1, 0), 'R' => new(1, 0), _ => new(0, -1) };
    static Level073Controller Ctrl(LevelKit k) => k.Get<Level073Controller>("Items");
    static Vector2 Ball(LevelKit k) => k.Obj("ball").Transform.LocalPosition.XY();
    /// <summary>
    /// The 120 pixel length is well over the fifty that a drag must pass to count, so a failure
    /// points to direction or timing and not to a short stroke.
    /// </summary>
    static void Swipe(LevelKit k, char c, int frames = 6) => k.Mouse.Swipe("swipeArea", Level073Scene.DirectionOf(c), 120f, frames);

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Projects p onto the line through a and b and clamps the result to the segment, so a
        // point beyond an end is measured to that end. For a = (0,0), b = (2,0) and p = (3,0), t
        // is 1.5, clamped to 1, and the distance is 1. The ends must differ, or the division is
        // zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    [Fact]
    public void TheRoute_AsItsLegsGo_EndsEveryLegOnItsOwnStop_AndCrossesNoOther()
    {
        // Legs are 2 long, 2.5 from the seventh stop, 4 from the ninth, 2 from the tenth, 3.5 from the eleventh.
        var stops = Level073Scene.Route();
        Assert.Equal(Route.Length + 1, stops.Length);
        var at = Vector2.Zero;
        float leg = 2;
        // The ball touches a stop when their centres are closer than the two radii together, so a
        // leg must pass farther off than this.
        float reach = Level073Scene.PointRadius + Level073Scene.BallRadius;
        for (int i = 0; i < Route.Length; i++)
        {
            var to = at + Dir(Route[i]) * leg;
            Assert.True(Vector2.Distance(to, stops[i + 1]) < 1e-4f, $"leg {i + 1} ends at {to}, its stop is at {stops[i + 1]}");
            // Leaves out the stops at both ends of the leg, which the ball is meant to touch, and
            // begins at 1 because index 0 is the start and not a numbered stop.
            for (int j = 1; j < stops.Length; j++)
                if (j != i && j != i + 1)
                    Assert.True(DistanceToSegment(stops[j], at, to) > reach, $"leg {i + 1} runs over stop {j}");
            // Sets the length of the next leg, not the one just walked. After the seventh leg (i =
            // 6) it becomes 2.5, which holds for legs eight and nine because 8 has no case of its
            // own.
            leg = (i + 1) switch { 7 => 2.5f, 9 => 4f, 10 => 2f, 11 => 3.5f, _ => leg };
            at = to;
        }
        // Every stop and the ball lie on the board, clear of its rim.
        foreach (var p in stops)
        {
            Assert.InRange(p.X, Level073Scene.BoardLeft + 0.7f, Level073Scene.BoardRight - 0.7f);
            Assert.InRange(p.Y, Level073Scene.BoardBottom + 0.7f, Level073Scene.BoardTop - 0.7f);
        }
    }

    [Fact]
    public void ADragCountsOnlyPastFiftyPixels_AndOnlyOncePerTouch_AndStraightUpIsUp()
    {
        using var k = new LevelKit(Level073Scene.Name);
        var c = Ctrl(k);
        var from = k.Mouse.ScreenOf("swipeArea");
        // Fifty pixels exactly is still no swipe; the next move, to 51, is the one that counts.
        // The button stays down throughout, so this is a single touch.
        k.Mouse.Press(from).MoveTo(from + new Vector2(-30, 0)).MoveTo(from + new Vector2(-50, 0)).Frame();
        Assert.Equal("", c.CurrentPass);
        k.Mouse.MoveTo(from + new Vector2(-51, 0)).Frame();
        Assert.Equal("L", c.CurrentPass);
        // Dragged on down and round, the same touch gives nothing more.
        k.Mouse.MoveTo(from + new Vector2(-51, -200)).MoveTo(from + new Vector2(150, -200)).Release();
        Assert.Equal("L", c.CurrentPass);
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level073Scene.Points[0], Ball(k));

        // A drag exactly upright is a swipe up: here a wrong one.
        k.Mouse.Drag(from, from + new Vector2(0, 120), frames: 6);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.Equal("", c.CurrentPass);
        Assert.Equal(Vector2.Zero, Ball(k));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]  // past the seventh stop, legs are longer
    [InlineData(10)]
    [InlineData(11)] // one leg short of the finish
    public void AWrongSwipe_SendsTheBallStraightToTheStart_AndTheRouteStillWorksFromThere(int right)
    {
        using var k = new LevelKit(Level073Scene.Name);
        // The 0.4 s pause lets each roll end before the next swipe, so the ball is standing on a
        // stop when the wrong swipe comes.
        for (int i = 0; i < right; i++) { Swipe(k, Route[i]); k.Mouse.Wait(0.4f); }
        Assert.Equal(Level073Scene.Route()[right], Ball(k));
        // The groove does not go back the way the ball came.
        char wrong = right == 0 ? 'R' : Route[right - 1] switch { 'L' => 'R', 'R' => 'L', 'U' => 'D', _ => 'U' };
        Swipe(k, wrong);
        // Checked with no wait, so the ball has to be back at once and not roll there. The later
        // check, after 0.5 s, shows that no leftover roll moves it again.
        Assert.Equal(Vector2.Zero, Ball(k));
        Assert.Equal("", Ctrl(k).CurrentPass);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Vector2.Zero, Ball(k));

        foreach (var c in Route) { Swipe(k, c); k.Mouse.Wait(0.4f); }
        Assert.Equal(Level073Scene.FinishAt, Ball(k));
        Assert.Null(k.Rt.Find("swipeArea"));
        // Still one error, so the whole second run was accepted from its first letter.
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
    }

    [Fact]
    public void SwipesFasterThanTheBallRolls_WaitTheirTurn_SoItKeepsToTheGroove_AndStopsAtEveryStop()
    {
        using var k = new LevelKit(Level073Scene.Name);
        var stops = Level073Scene.Route();
        var seen = new List<string>();
        var ball = k.Get<Level073Ball>("ball");
        // Called after each swipe and each later frame. It measures the ball's distance to the
        // nearest leg, so a ball cutting a corner between stops fails, and it notes a stop only
        // when the name changes, which keeps a resting ball from being listed many times.
        void Watch()
        {
            var p = Ball(k);
            float off = float.MaxValue;
            for (int i = 1; i < stops.Length; i++) off = MathF.Min(off, DistanceToSegment(p, stops[i - 1], stops[i]));
            Assert.True(off < 1e-3f, $"the ball left the groove at {p}");
            if (ball.LastStop != "" && (seen.Count == 0 || seen[^1] != ball.LastStop)) seen.Add(ball.LastStop);
        }
        // Each swipe takes 4 frames and the next follows at once: three or four come in per roll.
        foreach (var c in Route)
        {
            Swipe(k, c, frames: 3);
            Watch();
        }
        // Without swipes still queued at this point the test would not have outrun the ball and
        // would prove nothing about waiting.
        Assert.True(ball.Waiting > 0);
        // Gives the queue 300 more frames to empty, watching the ball on each one.
        for (int f = 0; f < 60 * 5; f++) { k.Mouse.Frame(); Watch(); }
        // Eleven numbered stops and then the finish make twelve entries, one for each letter of
        // the route.
        Assert.Equal(Enumerable.Range(1, 11).Select(i => "point" + i).Append(Level073Ball.Finish), seen);
        Assert.Equal(Route, Ctrl(k).CurrentPass);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
    }

    [Fact]
    public void TheFinish_TakesTheSwipesAway_AndOpensTheDoorTwoSecondsLater()
    {
        using var k = new LevelKit(Level073Scene.Name);
        foreach (var c in Route[..^1]) { Swipe(k, c); k.Mouse.Wait(0.4f); }
        Swipe(k, Route[^1]);
        int frames = 0;
        // The frame limit makes a ball that never arrives fail the test instead of hanging it.
        // Leaving the loop on the arrival frame also gives the two second door delay an exact
        // starting point.
        while (Ball(k) != Level073Scene.FinishAt) { k.Mouse.Frame(); Assert.True(++frames < 60); }
        Assert.Null(k.Rt.Find("swipeArea"));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        k.Mouse.Wait(1.9f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
