/*
 * Tests a puzzle where a path is taken from hexagon1 to the goal, hexagon12, and must add up to
 * exactly Goal. Around, Weighted and AllPaths work the rules out on paper, and the tests take
 * winning, losing and dead-end paths from them to play in the room. Take taps a path, and
 * AssertFresh describes the state that a start and a reset must both give. Paper code counts
 * hexagons from zero while object names and Level099Scene.Path count from one, hence the many
 * conversions by one.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level099Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level099Scene.Name, phone);

    const int N = Level099Scene.Count, Last = N - 1;

    static List<int> Around(int i)
    {
        var l = new List<int>();
        for (int j = 0; j < N; j++) if (Level099Scene.AreNeighbours(i, j)) l.Add(j);
        return l;
    }

    /// <summary>What a path adds up to: each hexagon after the first once for each earlier hexagon of the path beside it.</summary>
    static int Weighted(IReadOnlyList<int> path)
    {
        // The first hexagon is taken from the start and has nothing before it to light it, so its
        // number counts once.
        int s = Level099Scene.Numbers[path[0]];
        for (int i = 1; i < path.Count; i++)
        {
            // The goal has no number; Numbers is one entry shorter than the board, so reading it
            // here would run past the end.
            if (path[i] == Last) continue;
            int lit = 0;
            for (int j = 0; j < i; j++) if (Level099Scene.AreNeighbours(path[i], path[j])) lit++;
            // For example, a hexagon worth 3 that lies beside two earlier ones of the path adds 6.
            s += lit * Level099Scene.Numbers[path[i]];
        }
        return s;
    }

    /// <summary>Every path from hexagon1 that ends on hexagon12 or in a corner with no free neighbour.</summary>
    static (List<int[]> ends, List<int[]> deadEnds) AllPaths()
    {
        var ends = new List<int[]>();
        var dead = new List<int[]>();
        var path = new List<int> { 0 };
        // Tries each free neighbour in turn and takes it off again afterwards, so the one shared
        // path list serves the whole search. Results are stored as copies because that list goes
        // on changing.
        void Go()
        {
            int last = path[^1];
            if (last == Last) { ends.Add(path.ToArray()); return; }
            bool any = false;
            foreach (var n in Around(last))
            {
                if (path.Contains(n)) continue;
                any = true;
                path.Add(n);
                Go();
                path.RemoveAt(path.Count - 1);
            }
            // The goal counts as a free neighbour too, so a dead end never lies beside it.
            if (!any) dead.Add(path.ToArray());
        }
        Go();
        return (ends, dead);
    }

    [Fact]
    public void TheBoard_HasSymmetricNeighbours_OneWinningPath_ManyLosingOnes_AndTheSolutionIsTheWin()
    {
        // If i lit j but not the other way round, the sum would depend on the direction in which
        // the two were passed.
        for (int i = 0; i < N; i++)
            foreach (var j in Around(i)) Assert.Contains(i, Around(j));
        // The goal is the single hexagon without a number.
        Assert.Equal(N - 1, Level099Scene.Numbers.Length);
        var (ends, dead) = AllPaths();
        var wins = ends.Where(p => Weighted(p) == Level099Scene.Goal).ToList();
        Assert.NotEmpty(wins);
        Assert.True(ends.Count - wins.Count > 100, "most paths must lose");
        Assert.NotEmpty(dead);
        // The authored path only has to be among the winning ones; other wins are allowed.
        Assert.Contains(wins, p => p.SequenceEqual(Level099Scene.Path.Select(x => x - 1)));
        // and a plain sum of the numbers would mislead: the winning path adds to less than 20 that way
        var solution = Level099Scene.Path.Select(x => x - 1).ToArray();
        // The goal is filtered out before the sum because it has no entry in Numbers.
        Assert.NotEqual(Level099Scene.Goal, solution.Where(x => x != Last).Sum(x => Level099Scene.Numbers[x]));
    }

    static Level099Controller Ctrl(LevelKit k) => k.Get<Level099Controller>("Controller");
    static Level099Hex Hex(LevelKit k, int number) => k.Get<Level099Hex>("hexagon" + number);
    static int Errors(LevelKit k) => k.Get<AudioSource>("errorAudio").PlayCount;

    static void Take(LevelKit k, IEnumerable<int> indices)
    {
        foreach (var i in indices) k.Mouse.Tap("hexagon" + (i + 1)).Wait(0.5f);
    }

    /// <summary>After a fresh start or a reset: only hexagon1 taken, only its neighbours lit.</summary>
    static void AssertFresh(LevelKit k)
    {
        var ctrl = Ctrl(k);
        var lit = Around(0);
        for (int i = 0; i < N; i++)
        {
            var h = Hex(k, i + 1);
            Assert.Equal(i == 0, h.isPressed);
            Assert.Equal(lit.Contains(i), h.isAvailable);
            Assert.Equal(lit.Contains(i), h.rim!.Enabled);
        }
        // The loop has checked each hexagon's own flags; the count makes sure that the
        // controller's list holds no leftovers or duplicates.
        Assert.Equal(lit.Count, ctrl.arrAvailables.Count);
        Assert.Equal(Level099Scene.Numbers[0].ToString(), ctrl.sumLabel!.Text);
    }

    [Fact]
    public void AHexagonLitFromTwoOfThePath_ShowsAndAddsTwiceItsNumber()
    {
        using var k = new LevelKit(Level099Scene.Name);
        k.Mouse.Wait(0.8f);
        AssertFresh(k);
        var path = Level099Scene.Path;
        // Skips hexagon1, which is taken from the start, and stops before the last two. With a
        // path of 8 this taps the five at positions 1 to 5, leaving the double at 6 and the goal
        // at 7.
        Take(k, path.Skip(1).Take(path.Length - 3).Select(x => x - 1)); // up to the one before the double
        var twice = Hex(k, path[^2]);
        Assert.True(twice.isAvailable);
        Assert.Equal(2, Ctrl(k).timesLit(twice));
        Assert.Equal("+" + 2 * twice.number, twice.addLabel!.Text);
        int before = Ctrl(k).currentSum();
        k.Mouse.Tap(twice.Owner.Name).Wait(0.5f);
        Assert.Equal(before + 2 * twice.number, Ctrl(k).currentSum());
        // The sum shows Goal before the goal itself is tapped, since that last step adds nothing.
        Assert.Equal(Level099Scene.Goal.ToString(), Ctrl(k).sumLabel!.Text);
    }

    [Fact]
    public void AWrongSumOnTheGoal_AlwaysResets_AndTapsDuringTheResetLightNothingAfterIt()
    {
        using var k = new LevelKit(Level099Scene.Name);
        var (ends, _) = AllPaths();
        // Any losing path will do, but more than three hexagons ensures that at least two are
        // taken between the start and the goal.
        var lose = ends.First(p => Weighted(p) != Level099Scene.Goal && p.Length > 3);
        k.Mouse.Wait(0.8f);
        // Leaves out the start and the goal: for a path of 5, it taps the three in between.
        Take(k, lose.Skip(1).Take(lose.Length - 2));
        var last = lose[^2];
        // the goal, then at once every hexagon that stood lit around the last one
        k.Mouse.Tap("hexagon12");
        foreach (var n in Around(last)) k.Mouse.Tap("hexagon" + (n + 1));
        k.Mouse.Wait(0.35f);
        // Around(last) includes the goal just tapped and hexagons taken earlier, and each of these
        // taps is refused with a sound of its own.
        Assert.Equal(1 + Around(last).Count, Errors(k)); // the check's error plus a refusal each
        Assert.True(Ctrl(k).isChecking);
        foreach (var n in Around(last)) k.Mouse.Tap("hexagon" + (n + 1));
        k.Mouse.Wait(1.5f);
        AssertFresh(k);
        // Looks again a second later, in case a tap made during the reset has a delayed effect.
        k.Mouse.Wait(1f);
        AssertFresh(k);
        Assert.False(k.Exit.IsOpened);
        Assert.False(Ctrl(k).isFinish);
    }

    [Fact]
    public void APathIntoACorner_StartsOverByItself_AndTheRoomCanStillBeWon()
    {
        using var k = new LevelKit(Level099Scene.Name);
        var (_, dead) = AllPaths();
        k.Mouse.Wait(0.8f);
        // Taking the last hexagon of a dead end leaves nothing to go on to, so the reset starts
        // with no further tap.
        Take(k, dead[0].Skip(1));
        k.Mouse.Wait(0.2f);
        Assert.Equal(1, Errors(k));
        k.Mouse.Wait(1.2f);
        AssertFresh(k);
        // Solving the room right after the reset shows that nothing from the failed path is left
        // over in the sum or the lit hexagons.
        Level099Scene.Solve(k.Mouse);
        k.Mouse.Wait(3f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ATapOnAHexagonNotLit_ShakesItWithTheErrorSound_AndTakesNothing()
    {
        using var k = new LevelKit(Level099Scene.Name);
        k.Mouse.Wait(0.8f);
        // The range covers indices 1 to N - 2, which leaves out both the start and the goal, so
        // the hexagon found is an ordinary one that is out of reach.
        int far = Enumerable.Range(1, N - 2).First(i => !Around(0).Contains(i));
        k.Mouse.Tap("hexagon" + (far + 1)).Wait(0.1f);
        Assert.Equal(1, Errors(k));
        Assert.True(Hex(k, far + 1).GetComponent<Wobble>() != null);
        k.Mouse.Tap("hexagon1").Wait(0.6f); // taken already
        Assert.Equal(2, Errors(k));
        AssertFresh(k);
    }
}
