/*
 * Drives the sliding-ball board with simulated swipes and checks ball positions, track lists,
 * connecting rods and sound counts. Most tests open the room through `Board`, move balls with
 * `Swipe`, which waits out each slide, and read results with `At` and `Names`; refused moves go
 * through `AssertOnlyBumps`. Tests about hurried input call the mouse directly, because `Swipe`
 * would let the first move finish. The second class plays seeded random swipes and compares the
 * controller's lists and the rods with what the ball positions alone imply.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// Positions are local to the board, with a step of 1.4 along the row. One step takes main_circle
/// from `ColumnX[0]` to -1.4 and circle_mid from `ColumnX[1]` to 1.4, so the columns stand at x
/// -2.8, 0 and 2.8. At the start column 1 holds circle_top over main_circle, column 2 holds
/// circle_mid over circle_low, and column 3 is empty.
/// </summary>
public class Level001Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level001Scene.Name, phone);

    /// <summary>The room with the board zoomed in and settled.</summary>
    static (LevelKit k, Level001Controller c) Board()
    {
        // The caller takes over the kit and must dispose it. Since `using` cannot be put on a
        // deconstructed variable, the tests bind `k` to a second `using` variable.
        var k = new LevelKit(Level001Scene.Name);
        k.Mouse.Wait(0.2f);
        k.Mouse.Tap(Level001Scene.Board);
        k.Mouse.Wait(0.3f);
        return (k, k.Get<Level001Controller>(Level001Scene.Board));
    }

    static void Swipe(LevelKit k, string ball, SwipeDirection d)
    {
        k.Mouse.Swipe(ball, d, 90f, frames: 6);
        // The extra 0.1 s carries the wait past the end of the slide, so the next swipe or
        // assertion finds the balls at rest.
        k.Mouse.Wait(Level001Controller.MoveSeconds + 0.1f);
    }

    static Vector2 At(LevelKit k, string ball) => k.Obj(ball).Transform.LocalPosition.XY();

    static string[] Names(List<SceneObject> list)
    {
        var n = new string[list.Count];
        for (int i = 0; i < n.Length; i++) n[i] = list[i].Name;
        // Sorted because the order inside a track's list is not part of what is checked; expected
        // names must therefore be written in ordinal order.
        Array.Sort(n, StringComparer.Ordinal);
        return n;
    }

    [Fact]
    public void TheTracksHoldTheBallsInTheirGrooves_CrossingBallsOnBoth_AndFollowTheMoves()
    {
        var (k, c) = Board();
        using var _ = k;
        Assert.Equal(new[] { "circle_top", "main_circle" }, Names(c.arrVertical1));
        Assert.Equal(new[] { "circle_low", "circle_mid" }, Names(c.arrVertical2));
        Assert.Empty(c.arrVertical3);
        Assert.Equal(new[] { "circle_mid", "main_circle" }, Names(c.arrHorizontal));

        // Swiping one ball moves the whole row one step: main_circle goes from -2.8 to -1.4 and
        // circle_mid from 0 to 1.4. Both now stand between columns, so they drop out of the column
        // lists.
        Swipe(k, "main_circle", SwipeDirection.Right);
        Assert.Equal(new[] { "circle_top" }, Names(c.arrVertical1));
        Assert.Equal(new[] { "circle_low" }, Names(c.arrVertical2));
        Assert.Equal(new Vector2(-1.4f, Level001Scene.RowY), At(k, "main_circle"), new Vec2Near(1e-4f));
        Assert.Equal(new Vector2(1.4f, Level001Scene.RowY), At(k, "circle_mid"), new Vec2Near(1e-4f));
        // the balls between the columns still remember the column they left
        Assert.Same(c.arrVertical1, k.Get<Level001Ball>("main_circle").arrCurrentVertLineBalls);
    }

    static Vector2[] AllAt(LevelKit k) =>
        new[] { At(k, "main_circle"), At(k, "circle_top"), At(k, "circle_mid"), At(k, "circle_low") };

    /// <summary>
    /// Swipes it, and checks the board did not follow: no slide sound, one knock, the swiped ball
    /// a little way off its stop the way it was swiped, then every ball back exactly where it was.
    /// </summary>
    static void AssertOnlyBumps(LevelKit k, Level001Controller c, string ball, SwipeDirection d)
    {
        var before = AllAt(k);
        var rest = At(k, ball);
        // Counts are taken as a baseline rather than expected to be zero, so the helper can be
        // called several times on one board.
        int slides = c.swipeAudio!.PlayCount, knocks = c.knockAudio!.PlayCount;
        k.Mouse.Swipe(ball, d, 90f, frames: 6);
        // Samples the ball halfway through the bump; after the full time it would be back at rest
        // and the displacement could not be seen.
        k.Mouse.Wait(Level001Ball.BumpSeconds / 2);
        var way = d switch
        {
            SwipeDirection.Left => -Vector2.UnitX,
            SwipeDirection.Right => Vector2.UnitX,
            SwipeDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        // The dot product measures travel along the swipe: for Left, a shift of -d in x times -1
        // gives +d. A ball moving the opposite way gives a negative value and fails.
        Assert.True(Vector2.Dot(At(k, ball) - rest, way) > Level001Ball.BumpDistance / 2, $"{ball} bumps {d}");
        Assert.True(c.isMoving);
        k.Mouse.Wait(Level001Controller.MoveSeconds + 0.1f);
        // Compared without a tolerance, so a bump must restore the exact coordinates and leave no
        // drift to build up over repeated bumps.
        Assert.Equal(before, AllAt(k));
        Assert.Equal(slides, c.swipeAudio.PlayCount);
        Assert.Equal(knocks + 1, c.knockAudio.PlayCount);
    }

    [Theory]
    [InlineData("main_circle", "Up")]   // the column's top ball stands above the bar for up
    [InlineData("circle_mid", "Up")]    // a ball on the middle stop goes down only
    [InlineData("circle_mid", "Down")]  // the ball at the bottom bars down
    [InlineData("circle_top", "Right")] // a ball up a column is on no row
    [InlineData("circle_low", "Left")]
    public void ASwipeTheBoardCannotFollow_OnlyBumpsTheBall(string ball, string dir)
    {
        var (k, c) = Board();
        using var _ = k;
        AssertOnlyBumps(k, c, ball, Enum.Parse<SwipeDirection>(dir));
    }

    [Fact]
    public void LeftWithABallInTheStartHole_OnlyBumps()
    {
        var (k, c) = Board();
        using var _ = k;
        // The first Left is legal and shifts the row one step: main_circle drops into the start
        // hole at -4.2 and circle_mid stops at -1.4. A second Left has nowhere to push
        // main_circle, so the whole row must refuse.
        Swipe(k, "circle_mid", SwipeDirection.Left);
        Assert.False(c.start!.GetComponent<Level001StartEnd>()!.isEmpty);
        Assert.Equal(-Level001Scene.EndX, At(k, "main_circle").X, 3);
        AssertOnlyBumps(k, c, "circle_mid", SwipeDirection.Left);
        Assert.Equal(-1.4f, At(k, "circle_mid").X, 3);
    }

    [Fact]
    public void ABallBetweenTheColumns_SwipedUpOrDown_LeavesTheColumnItLastStoodOnAlone()
    {
        var (k, c) = Board();
        using var _ = k;
        Swipe(k, "main_circle", SwipeDirection.Right);
        // The ball at x -1.4 still refers to column 1's list, which now holds only circle_top. A
        // vertical swipe that trusted this reference would move circle_top, hence the check of its
        // height at the end.
        Assert.Same(c.arrVertical1, k.Get<Level001Ball>("main_circle").arrCurrentVertLineBalls);
        AssertOnlyBumps(k, c, "main_circle", SwipeDirection.Down);
        AssertOnlyBumps(k, c, "main_circle", SwipeDirection.Up);
        Assert.Equal(Level001Scene.TopY, At(k, "circle_top").Y, 3);
    }

    [Fact]
    public void ASwipeDuringABump_Waits_SoNoBallIsLeftOffItsStop()
    {
        var (k, c) = Board();
        using var _ = k;
        k.Mouse.Swipe("circle_mid", SwipeDirection.Up, 90f, frames: 4);
        k.Mouse.Swipe("main_circle", SwipeDirection.Right, 90f, frames: 2);   // inside the bump
        // Both balls end where they began, so the swipe made during the bump is dropped and not
        // played afterwards.
        k.Mouse.Wait(0.6f);
        Assert.Equal(new Vector2(Level001Scene.ColumnX[1], Level001Scene.RowY), At(k, "circle_mid"), new Vec2Near(1e-4f));
        Assert.Equal(new Vector2(Level001Scene.ColumnX[0], Level001Scene.RowY), At(k, "main_circle"), new Vec2Near(1e-4f));
    }

    [Fact]
    public void TheRods_JoinTheBallsOfEachTrack_AndFollowThem()
    {
        var (k, c) = Board();
        // Named `_k` because a local called `_` would turn the `out _` discards below into
        // references to that variable, which has the wrong type.
        using var _k = k;
        var links = k.Get<Level001Links>(Level001Scene.Board);
        void Joins(SpriteRenderer? rod, float from, float to)
        {
            // `Covers` returns false when the rod joins nothing; otherwise it gives the rod's
            // lower and upper ends along its track.
            Assert.True(Level001Links.Covers(rod, out var a, out var b));
            Assert.Equal(from, a, 3);
            Assert.Equal(to, b, 3);
        }
        Joins(links.row, Level001Scene.ColumnX[0], Level001Scene.ColumnX[1]);
        Joins(links.columns[0], Level001Scene.RowY, Level001Scene.TopY);
        Joins(links.columns[1], Level001Scene.BottomY, Level001Scene.RowY);
        Assert.False(Level001Links.Covers(links.columns[2], out _, out _));

        Swipe(k, "main_circle", SwipeDirection.Right);
        Swipe(k, "main_circle", SwipeDirection.Right);
        // the brass ball now stands over the low ball, the ivory one alone in the right column
        Joins(links.row, Level001Scene.ColumnX[1], Level001Scene.ColumnX[2]);
        Assert.False(Level001Links.Covers(links.columns[0], out _, out _));
        Joins(links.columns[1], Level001Scene.BottomY, Level001Scene.RowY);
        Assert.False(Level001Links.Covers(links.columns[2], out _, out _));
        // Sending circle_mid down leaves main_circle alone on the row, and one ball has nothing to
        // be joined to.
        Swipe(k, "circle_mid", SwipeDirection.Down);
        Assert.False(Level001Links.Covers(links.row, out _, out _));
    }

    [Fact]
    public void AColumnMovesAllItsBalls_UpFromTheBottomAndDownFromTheTop()
    {
        var (k, _) = Board();
        using var _k = k;
        Swipe(k, "circle_top", SwipeDirection.Down);      // top and middle of column 1 go down one stop
        Assert.Equal(Level001Scene.RowY, At(k, "circle_top").Y, 3);
        Assert.Equal(Level001Scene.BottomY, At(k, "main_circle").Y, 3);
        // circle_top came down onto the row, so it now moves with circle_mid, while main_circle at
        // the bottom belongs to column 1 only.
        Swipe(k, "circle_mid", SwipeDirection.Right);     // the row takes the ball now on it, not the brass one
        Assert.Equal(Level001Scene.ColumnX[0] + 1.4f, At(k, "circle_top").X, 3);
        Assert.Equal(Level001Scene.ColumnX[0], At(k, "main_circle").X, 3);
        Swipe(k, "main_circle", SwipeDirection.Up);       // alone at the bottom: up to the row again
        Assert.Equal(Level001Scene.RowY, At(k, "main_circle").Y, 3);
    }

    [Fact]
    public void ABallThatNeverStoodOnAColumn_SwipedUpOrDown_OnlyKnocks()
    {
        var (k, c) = Board();
        using var _ = k;
        // a stray ball between the columns, above the row: on no track at all
        var stray = new SceneObject("circle_stray", c.Transform);
        stray.Transform.LocalPosition = new Vector3(1.4f, Level001Scene.TopY, -0.3f);
        stray.Add<CircleCollider2D>(r => r.Radius = Level001Scene.BallRadius);
        // Kinematic, so gravity does not pull the stray ball away from the point compared at the
        // end.
        stray.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var ball = stray.AddComponent<Level001Ball>();
        k.Mouse.Frames(2);
        Assert.Null(ball.arrCurrentVertLineBalls);
        int sounds = c.swipeAudio!.PlayCount;
        // Calls the ball's own handler instead of swiping with the mouse. The wait after it lets
        // the first bump finish, since a swipe during a bump is ignored.
        ball.swipeUp(stray);
        k.Mouse.Wait(0.4f);
        ball.swipeDown(stray);
        k.Mouse.Wait(0.4f);
        Assert.Equal(sounds, c.swipeAudio.PlayCount);
        Assert.Equal(2, c.knockAudio!.PlayCount);
        Assert.Equal(new Vector2(1.4f, Level001Scene.TopY), At(k, "circle_stray"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TwoQuickSwipes_LeaveTheBallsOnTheirStops()
    {
        var (k, _) = Board();
        using var _k = k;
        k.Mouse.Swipe("main_circle", SwipeDirection.Right, 90f, frames: 4);
        k.Mouse.Swipe("circle_mid", SwipeDirection.Right, 90f, frames: 4);   // inside the first move
        k.Mouse.Wait(0.6f);
        // One step each from -2.8 and 0. Had the second swipe counted too, the balls would stand
        // at 0 and 2.8.
        Assert.Equal(-1.4f, At(k, "main_circle").X, 3);
        Assert.Equal(1.4f, At(k, "circle_mid").X, 3);
    }

    [Fact]
    public void TheBrassBallInTheFinish_StopsTheBoard_AndTheDoorOpens2Point6SecondsLater()
    {
        var (k, c) = Board();
        using var _ = k;
        Swipe(k, "main_circle", SwipeDirection.Right);
        Swipe(k, "main_circle", SwipeDirection.Right);
        // After two steps main_circle is at 0 and circle_mid at 2.8. Moving circle_mid down clears
        // the row, so main_circle can go on to 1.4, then 2.8, and into the finish with the last
        // swipe.
        Swipe(k, "circle_mid", SwipeDirection.Down);
        Swipe(k, "main_circle", SwipeDirection.Right);
        Swipe(k, "main_circle", SwipeDirection.Right);
        var finish = c.finish!.GetComponent<Level001StartEnd>()!;
        Assert.True(finish.isEmpty);
        // Swiped without the helper, whose wait would run past the arrival; the moment the finish
        // fills has to be caught as the start of the timing below.
        k.Mouse.Swipe("main_circle", SwipeDirection.Right, 90f, frames: 6);
        Assert.True(k.Host.RunUntil(() => !finish.isEmpty, 1f));
        float arrived = Time.Now;
        Assert.True(k.Host.RunUntil(() => c.isFinished, 1f));
        Assert.Equal(1, c.magicAudio!.PlayCount);
        Assert.False(k.Get<CircleCollider2D>("main_circle").Enabled);
        Assert.False(k.Get<CircleCollider2D>("circle_low").Enabled);
        // a tap on the shrinking board does not call it back
        k.Host.RunUntil(() => c.Transform.LocalScale.X < 0.5f, 2f);
        k.Mouse.TapWorld(c.Transform.Position.XY());
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        // The delay is measured in game time from the arrival; the margin around 2.6 s leaves room
        // for events landing on whole frames.
        Assert.InRange(Time.Now - arrived, 2.55f, 2.7f);
        Assert.Equal(Vector3.Zero, c.Transform.LocalScale);
    }

    /// <summary>Compares two points to within a tolerance.</summary>
    sealed class Vec2Near(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= eps;
        /// <summary>
        /// Points within a tolerance cannot be given matching hashes in general, so a constant
        /// keeps the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/// <summary>
/// Derives the expected track contents from ball positions alone, so a list that drifts from the
/// board after many moves is caught. The fixed seeds make a failing run repeatable.
/// </summary>
public class Level001BookkeepingTests
{
    /// <summary>
    /// Swipes at random, some of them hurried, then checks that every ball rests on a stop and that
    /// each track's list holds exactly the balls standing in its groove.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnySwipes_BallsRestOnStops_AndTheTracksListExactlyTheBallsInThem(int seed)
    {
        using var k = new LevelKit(Level001Scene.Name);
        k.Mouse.Wait(0.2f);
        k.Mouse.Tap(Level001Scene.Board);
        k.Mouse.Wait(0.3f);
        var c = k.Get<Level001Controller>(Level001Scene.Board);
        var balls = new[] { "main_circle", "circle_top", "circle_mid", "circle_low" };
        var dirs = new[] { SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.Up, SwipeDirection.Down };
        var rng = new Random(seed);
        for (int i = 0; i < 50 && !c.isFinished; i++)
        {
            k.Mouse.Swipe(balls[rng.Next(balls.Length)], dirs[rng.Next(4)], 90f, frames: 4);
            // About one swipe in three is followed by only 0.05 s, so that the next one can land
            // while balls are still moving.
            k.Mouse.Wait(rng.Next(3) == 0 ? 0.05f : 0.4f);
        }
        k.Mouse.Wait(0.5f);
        if (c.isFinished) return;   // solved by chance: the colliders are off and the lists empty

        var lists = new[] { c.arrVertical1, c.arrVertical2, c.arrVertical3 };
        var want = new[] { new List<string>(), new List<string>(), new List<string>() };
        var wantRow = new List<string>();
        foreach (var name in balls)
        {
            var p = k.Obj(name).Transform.LocalPosition;
            // Counts steps from the start hole: x -4.2 gives 0, -2.8 gives 1 and 0 gives 3. Any
            // resting ball must give a whole number, within 0.001.
            float steps = (p.X + Level001Scene.EndX) / Level001Controller.StepX;
            Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 1e-3f, $"{name} stands between stops at x {p.X}");
            bool onRow = MathF.Abs(p.Y - Level001Scene.RowY) < 1e-3f;
            Assert.True(onRow || MathF.Abs(p.Y - Level001Scene.TopY) < 1e-3f || MathF.Abs(p.Y - Level001Scene.BottomY) < 1e-3f, $"{name} stands between stops at y {p.Y}");
            // A ball between two columns, or in the start hole, still counts as on the row, though
            // it matches no column below.
            if (onRow) wantRow.Add(name);
            for (int col = 0; col < 3; col++)
                if (MathF.Abs(p.X - Level001Scene.ColumnX[col]) < 1e-3f) want[col].Add(name);
        }
        for (int col = 0; col < 3; col++) Assert.Equal(Sorted(want[col]), Sorted(lists[col].ConvertAll(b => b.Name)));
        Assert.Equal(Sorted(wantRow), Sorted(c.arrHorizontal.ConvertAll(b => b.Name)));

        // and a rod joins exactly the balls of a track that holds two or more
        var links = k.Get<Level001Links>(Level001Scene.Board);
        AssertRod(k, links.row, wantRow, horizontal: true);
        for (int col = 0; col < 3; col++) AssertRod(k, links.columns[col], want[col], horizontal: false);
    }

    /// <summary>
    /// `on` names the balls found on the track. With fewer than two the rod must be absent;
    /// otherwise its ends must meet the outermost balls, so balls at x -2.8, 0 and 2.8 need a rod
    /// from -2.8 to 2.8.
    /// </summary>
    static void AssertRod(LevelKit k, SpriteRenderer? rod, List<string> on, bool horizontal)
    {
        bool shows = Level001Links.Covers(rod, out var from, out var to);
        Assert.Equal(on.Count >= 2, shows);
        if (!shows) return;
        var at = on.ConvertAll(n => horizontal ? k.Obj(n).Transform.LocalPosition.X : k.Obj(n).Transform.LocalPosition.Y);
        Assert.Equal(at.Min(), from, 3);
        Assert.Equal(at.Max(), to, 3);
    }

    /// <summary>
    /// Sorts the given list in place. The controller's lists are not reordered, because callers
    /// pass the new list made by `ConvertAll`.
    /// </summary>
    static List<string> Sorted(List<string> l) { l.Sort(StringComparer.Ordinal); return l; }
}
