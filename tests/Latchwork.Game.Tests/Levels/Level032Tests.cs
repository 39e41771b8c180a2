using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level032Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level032Scene.Name, phone);

    // ---- the board's rules on paper, from the room's own layout ----

    /// <summary>Active balls by colour; home balls are gone from it. Null: some ball rolled into a wrong hole.</summary>
    static Dictionary<string, (int c, int r)>? Step(Dictionary<string, (int c, int r)> balls, char d)
    {
        var (dx, dy) = d switch { 'L' => (-1, 0), 'R' => (1, 0), 'U' => (0, 1), _ => (0, -1) };
        var at = new Dictionary<(int, int), string>();
        foreach (var (colour, p) in balls) at[p] = colour;
        string? HoleAt((int c, int r) p)
        {
            foreach (var h in Level032Scene.Holes) if (h.Col == p.c && h.Row == p.r) return h.Colour;
            return null;
        }
        bool Moves(string colour)
        {
            var p = balls[colour];
            var n = (p.c + dx, p.r + dy);
            if (n.Item1 < 0 || n.Item2 < 0 || n.Item1 >= Level032Scene.Size || n.Item2 >= Level032Scene.Size) return false;
            return !at.TryGetValue(n, out var ahead) || Moves(ahead);
        }
        var next = new Dictionary<string, (int c, int r)>();
        foreach (var (colour, p) in balls)
        {
            if (!Moves(colour)) { next[colour] = p; continue; }
            var n = (p.c + dx, p.r + dy);
            var hole = at.ContainsKey(n) ? null : HoleAt(n);
            if (hole == null) next[colour] = n;
            else if (hole != colour) return null;
        }
        return next;
    }

    static Dictionary<string, (int c, int r)> Start()
    {
        var d = new Dictionary<string, (int c, int r)>();
        foreach (var b in Level032Scene.Balls) d[b.Colour] = (b.Col, b.Row);
        return d;
    }

    static string Key(Dictionary<string, (int c, int r)> s) =>
        string.Join(";", s.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}{kv.Value.c}{kv.Value.r}"));

    [Fact]
    public void TheStartLayout_CanBeWon_TheRoomsSolutionIsAShortestWay_AndCarelessSwipesLose()
    {
        // breadth first over every place the swipes can lead to
        var start = Start();
        var seen = new Dictionary<string, string> { [Key(start)] = "" };
        var queue = new Queue<Dictionary<string, (int c, int r)>>();
        queue.Enqueue(start);
        string? shortest = null;
        int losing = 0;
        while (queue.Count > 0 && shortest == null)
        {
            var s = queue.Dequeue();
            var path = seen[Key(s)];
            foreach (var d in "LRUD")
            {
                var n = Step(s, d);
                if (n == null) { losing++; continue; }
                if (n.Count == 0) { shortest = path + d; break; }
                if (seen.TryAdd(Key(n), path + d)) queue.Enqueue(n);
            }
        }
        Assert.NotNull(shortest);
        Assert.True(shortest!.Length >= 6, $"won in {shortest.Length} swipes: too easy");
        Assert.Equal(shortest.Length, Level032Scene.Solution.Length);
        Assert.True(losing > 0);

        // the room's own solution wins on paper, and never passes through a lost board
        var b = Start();
        foreach (var d in Level032Scene.Solution) b = Step(b, d) ?? throw new Xunit.Sdk.XunitException($"the solution loses at {d}");
        Assert.Empty(b);
        // the first swipe a player is drawn to, towards the holes, drops the balls
        Assert.Null(Step(Start(), 'R'));
    }

    // ---- the real board ----

    static LevelKit Opened(bool phone = false)
    {
        var k = new LevelKit(Level032Scene.Name, phone);
        k.Mouse.Wait(0.3f);
        k.Mouse.Tap(Level032Scene.DeskCol).Wait(Level032Controller.EnlargeSeconds + 0.2f);
        return k;
    }

    static void Swipe(LevelKit k, char d) =>
        k.Mouse.Swipe(Level032Scene.SwipeArea, Level032Scene.DirectionOf(d)).Wait(Level032Controller.TestSeconds + Level032Controller.StepSeconds + 0.15f);

    static SceneObject Area(LevelKit k) => k.Rt.FindIncludingInactive(Level032Scene.SwipeArea)!;
    static Level032Controller Ctrl(LevelKit k) => k.Get<Level032Controller>("Controller");
    static Level032Ball Ball(LevelKit k, string colour) => k.Get<Level032Ball>(Level032Scene.BallName(colour));

    /// <summary>The place a ball stands on; fails if it stands between places.</summary>
    static (int c, int r) PlaceOf(Level032Ball b)
    {
        var p = b.Transform.LocalPosition;
        float c = (p.X - Level032Scene.BoardAt.X) / Level032Scene.Cell + (Level032Scene.Size - 1) / 2f;
        float r = (p.Y - Level032Scene.BoardAt.Y) / Level032Scene.Cell + (Level032Scene.Size - 1) / 2f;
        Assert.True(MathF.Abs(c - MathF.Round(c)) < 1e-3f && MathF.Abs(r - MathF.Round(r)) < 1e-3f, $"{b.Owner.Name} stands between places at ({c}, {r})");
        return ((int)MathF.Round(c), (int)MathF.Round(r));
    }

    [Theory]
    // the solution; balls stopped by the frame and by a stopped ball (LL), pushed rows (R after UU),
    // a home ball's hole taken by another ball; two balls into wrong holes in one swipe
    [InlineData("UURDRDR")]
    [InlineData("LLLDDRRRUU")]
    [InlineData("UURLLLDDDR")]
    [InlineData("LLRRUURDR")]
    [InlineData("DDDLLUUUUR")]
    [InlineData("UURR")]
    public void EverySwipe_MovesTheBallsAsTheRulesSay(string swipes)
    {
        using var k = Opened();
        var expected = Start();
        foreach (var d in swipes)
        {
            var next = Step(expected, d);
            Swipe(k, d);
            if (next == null)
            {
                Assert.True(Ctrl(k).isGameOver, $"{swipes}: the swipe {d} should have dropped the balls");
                return;
            }
            expected = next;
            Assert.False(Ctrl(k).isGameOver, $"{swipes}: dropped at {d}");
            foreach (var b in Level032Scene.Balls)
            {
                var ball = Ball(k, b.Colour);
                if (expected.TryGetValue(b.Colour, out var p))
                {
                    Assert.False(ball.isTruePos, $"{swipes}: {b.Colour} home too early");
                    Assert.Equal(p, PlaceOf(ball));
                }
                else Assert.True(ball.IsHome, $"{swipes}: {b.Colour} should be home");
            }
            Assert.True(Area(k).ActiveSelf || expected.Count == 0);
        }
    }

    [Fact]
    public void AWrongHole_DropsEveryBall_OnceOnly_AndTheRoomStartsOverASecondLater()
    {
        using var k = Opened();
        foreach (var d in "LLRRUURD") Swipe(k, d);
        var error = k.Get<AudioSource>("errorAudio");
        var yellow = Ball(k, "yellow");
        var y0 = yellow.Transform.Position.Y;
        // yellow into the blue hole and blue into the yellow one, in the same swipe
        k.Mouse.Swipe(Level032Scene.SwipeArea, SwipeDirection.Right).Wait(Level032Controller.TestSeconds + Level032Controller.StepSeconds + 0.2f);
        Assert.True(Ctrl(k).isGameOver);
        Assert.Equal(1, error.PlayCount);
        Assert.False(Area(k).ActiveSelf);
        foreach (var b in Level032Scene.Balls)
        {
            var ball = Ball(k, b.Colour);
            Assert.False(ball.GetComponent<Rigidbody2D>()!.IsKinematic);
            Assert.False(ball.GetComponent<BoxCollider2D>()!.Enabled);
        }
        k.Mouse.Wait(0.4f);
        Assert.True(yellow.Transform.Position.Y < y0 - 0.3f, "the balls should be falling");
        Assert.Null(k.Rt.Scenes.PendingScene);
        var dropped = Ctrl(k);
        k.Mouse.Wait(0.5f);
        // the room again from the start: a new board, small on the wall, its balls where they began
        Assert.True(dropped.IsDestroyed);
        Assert.False(Ctrl(k).isGameOver);
        Assert.False(Ctrl(k).IsEnlarged);
        foreach (var b in Level032Scene.Balls) Assert.Equal((b.Col, b.Row), PlaceOf(Ball(k, b.Colour)));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AHomeBall_StaysCountedAndStill_WhateverBecomesOfItsCollider()
    {
        using var k = Opened();
        foreach (var d in "UUR") Swipe(k, d);
        var red = Ball(k, "red");
        Assert.True(red.IsHome);
        Assert.True(red.isTruePos);
        k.Mouse.Wait(Level032Controller.ShrinkSeconds);
        Assert.Equal(Vector3.Zero, red.Transform.LocalScale);
        // its collider switched off leaves the hole as far as the physics goes: the ball is still in
        red.GetComponent<BoxCollider2D>()!.Enabled = false;
        k.Mouse.Wait(0.1f);
        Assert.True(red.isTruePos);
        var at = red.Transform.LocalPosition;
        foreach (var d in "DRDR") Swipe(k, d);
        Assert.Equal(at, red.Transform.LocalPosition);
        Assert.True(Ctrl(k).IsFinish, "the home ball must count for the finish");
    }

    [Theory]
    // the order the swipe steps the balls in: the row's front ball first, or last
    [InlineData("red blue yellow")]
    [InlineData("blue yellow red")]
    public void APushedRow_RollsAWholeStep_WhicheverBallsStepRunsFirst(string order)
    {
        using var k = Opened();
        Ctrl(k).arrMoveObjects = order.Split(' ').Select(c => k.Obj(Level032Scene.BallName(c))).ToArray();
        Swipe(k, 'U');
        Swipe(k, 'U');
        // top row: blue, yellow, red, and the red hole at the end; red leads, the other two are pushed
        Assert.Equal((1, 4), PlaceOf(Ball(k, "blue")));
        Assert.Equal((2, 4), PlaceOf(Ball(k, "yellow")));
        Swipe(k, 'R');
        Assert.True(Ball(k, "red").IsHome);
        Assert.Equal((2, 4), PlaceOf(Ball(k, "blue")));
        Assert.Equal((3, 4), PlaceOf(Ball(k, "yellow")));
        Assert.False(Ctrl(k).isGameOver);
    }

    [Fact]
    public void TheNextSwipe_WaitsUntilEveryBallHasFinishedItsStep()
    {
        using var k = Opened();
        var area = Area(k);
        var centre = k.Mouse.ScreenOf(new Vector2(Level032Scene.BoardAt.X, Level032Scene.BoardAt.Y));
        // blue is stopped by the frame, its test over at once; red and yellow roll on
        k.Mouse.Swipe(Level032Scene.SwipeArea, SwipeDirection.Up).Wait(Level032Controller.TestSeconds + 0.05f);
        Assert.True(Ctrl(k).IsStepping);
        Assert.False(area.ActiveSelf);
        // a swipe now meets the board under the area (a knock) and a late binding is turned away
        var tap = k.Get<AudioSource>("tapAudio");
        k.Mouse.Swipe(centre, SwipeDirection.Left, frames: 2);
        Assert.True(tap.PlayCount > 0);
        Ctrl(k).swipeLeft();
        k.Mouse.Wait(0.4f);
        Assert.True(area.ActiveSelf);
        Assert.Equal((1, 4), PlaceOf(Ball(k, "blue")));
        Assert.Equal((3, 3), PlaceOf(Ball(k, "red")));
        Assert.Equal((2, 3), PlaceOf(Ball(k, "yellow")));
    }

    [Fact]
    public void ASwipeNoBallCanTake_KnocksAndShakesTheBoard_WhileASwipeSomeBallTakesDoesNot()
    {
        using var k = Opened();
        var knock = k.Get<AudioSource>("tapAudio");
        // blue is stopped by the frame, red and yellow roll: the swipe is taken
        Swipe(k, 'U');
        Assert.Equal(0, knock.PlayCount);
        Assert.False(k.Obj("Controller").GetComponent<Wobble>()?.IsShaking ?? false);
        Swipe(k, 'U');
        var at = Level032Scene.Balls.ToDictionary(b => b.Colour, b => PlaceOf(Ball(k, b.Colour)));

        // all three against the top of the frame: nothing can roll up
        k.Mouse.Swipe(Level032Scene.SwipeArea, SwipeDirection.Up).Wait(Level032Controller.TestSeconds + 0.05f);
        Assert.Equal(1, knock.PlayCount);
        Assert.True(k.Get<Wobble>("Controller").IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, k.Obj("Controller").Transform.LocalEulerAngles.Z, 3);
        foreach (var b in Level032Scene.Balls) Assert.Equal(at[b.Colour], PlaceOf(Ball(k, b.Colour)));
        Assert.True(Area(k).ActiveSelf);

        // the board plays on: the red ball leads the row home, with no knock
        Swipe(k, 'R');
        Assert.True(Ball(k, "red").IsHome);
        Assert.Equal(1, knock.PlayCount);
        Assert.False(Ctrl(k).isGameOver);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheSmallBoard_ComesOutOnATouch_AndATapOnTheBigOneLightsItsArrows()
    {
        using var k = new LevelKit(Level032Scene.Name);
        k.Mouse.Wait(0.3f);
        // small on the wall, nothing takes a swipe yet
        Assert.False(k.Rt.FindIncludingInactive(Level032Scene.SwipeArea)!.ActiveSelf);
        Assert.Equal(Level032Scene.SmallScale, k.Obj("Controller").Transform.LocalScale.X, 3);
        var before = Ball(k, "red").Transform.LocalPosition;
        k.Mouse.Swipe(Level032Scene.DeskCol, SwipeDirection.Left).Wait(0.5f);
        Assert.Equal(before, Ball(k, "red").Transform.LocalPosition);

        k.Mouse.Tap(Level032Scene.DeskCol).Wait(Level032Controller.EnlargeSeconds + 0.1f);
        Assert.Equal(Vector3.One, k.Obj("Controller").Transform.LocalScale);
        Assert.False(k.Rt.Find(Level032Scene.DeskCol)?.ActiveSelf ?? false);
        Assert.True(Area(k).ActiveSelf);

        var arrows = k.Get<SpriteRenderer>("arrows");
        var tap = k.Get<AudioSource>("tapAudio");
        k.Mouse.Tap(Level032Scene.SwipeArea).Wait(0.05f);
        Assert.Equal(1, tap.PlayCount);
        Assert.True(arrows.Color.A > 0.5f);
        Assert.Equal(before, Ball(k, "red").Transform.LocalPosition);
        // a swipe is no tap: the arrows stay dark
        k.Mouse.Wait(Level032Controller.FlashSeconds);
        Swipe(k, 'D');
        Assert.Equal(1, tap.PlayCount);
        Assert.Equal(0f, arrows.Color.A, 3);
    }

    [Fact]
    public void TheLastBallHome_FinishesOnce_AndTheBoardLeavesTheRoomBeforeTheDoorOpens()
    {
        using var k = Opened();
        var magic = k.Get<AudioSource>("magicAudio");
        foreach (var d in Level032Scene.Solution) Swipe(k, d);
        Assert.True(Ctrl(k).IsFinish);
        Assert.Equal(1, magic.PlayCount);
        Assert.False(Area(k).ActiveSelf);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(Level032Controller.HideDeskDelay + Level032Controller.SlideSeconds + 0.1f);
        // the board's left edge is past the room's right edge
        var root = k.Obj("Controller").Transform.Position;
        Assert.True(root.X + Level032Scene.BoardAt.X - Level032Scene.PlateSize / 2 >= 3f - 1e-3f);
        k.Mouse.Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, magic.PlayCount);
    }
}
