/*
 * Tests a room whose board is won once landings on its buttons have made all the numbers equal.
 * The first half works on plain arrays: OpenedNumbers gives the board as play begins, and Shortest
 * and Walk search it for the least walk, to which the authored solution is held. The second half
 * plays the scene: Opened brings it to its first playable state, taps and waits drive it, and
 * Shown, Marked, Rings and CellAt read it back. Both halves count buttons by the same indices, so
 * a paper result can be compared directly with the room.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level095Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level095Scene.Name, phone);

    // ---- the board on paper: numbers as they stand once the board is open ----

    static int[] OpenedNumbers()
    {
        // Numbers is shared through the scene class, so it is cloned first; counting up in place
        // would change the starting board for later callers.
        var n = (int[])Level095Scene.Numbers.Clone();
        // The cell already stands on the start button when the board opens, and that counts as one
        // landing.
        n[Level095Scene.Start]++;
        return n;
    }

    /// <summary>
    /// An empty array counts as equal, since All then never reads n[0].
    /// </summary>
    static bool AllEqual(int[] n) => n.All(x => x == n[0]);

    /// <summary>
    /// The shortest walk from <paramref name="at"/> that makes every number equal, or null. For a
    /// target T every step adds one, so the walk lands exactly T - n times on each button; search
    /// those landings, for the lowest targets first.
    /// </summary>
    static int[]? Shortest(int[] numbers, int at, int extraTargets = 3)
    {
        // The empty array means no step is needed, which keeps it apart from null, where no walk
        // was found.
        if (AllEqual(numbers)) return Array.Empty<int>();
        // Numbers only go up, so no target below the maximum can work. The length of a walk is the
        // target times the number of buttons, less the present sum, so the first target that works
        // also gives the shortest walk. Null means only that nothing was found up to the maximum
        // plus extraTargets.
        for (int t = numbers.Max(); t <= numbers.Max() + extraTargets; t++)
        {
            // For example, numbers 2, 3, 3 with target 4 leave 2, 1 and 1 landings to make, a walk
            // of exactly 4 steps.
            var left = numbers.Select(x => t - x).ToArray();
            var walk = new List<int>();
            var dead = new HashSet<string>();
            if (Walk(at, left, left.Sum(), walk, dead)) return walk.ToArray();
        }
        return null;
    }

    /// <summary>
    /// Depth-first search that spends the landings in left one at a time and adds each button to
    /// walk. On success it returns at once, with left used up and walk holding the whole route. On
    /// failure it has put both back as it found them, which the loop one level up relies on to try
    /// its next neighbour.
    /// </summary>
    static bool Walk(int at, int[] left, int steps, List<int> walk, HashSet<string> dead)
    {
        if (steps == 0) return true;
        // The sum of left equals steps, so position and landings left describe the state fully and
        // steps can stay out of the key.
        var key = at + ":" + string.Join(",", left);
        if (dead.Contains(key)) return false;
        foreach (var n in Level095Scene.Neighbours(at))
        {
            // A button with nothing left already has the target number; one more landing would
            // overshoot it for good.
            if (left[n] == 0) continue;
            left[n]--; walk.Add(n);
            if (Walk(n, left, steps - 1, walk, dead)) return true;
            left[n]++; walk.RemoveAt(walk.Count - 1);
        }
        // The same position and remainder can be reached by steps in another order, and
        // remembering the failure saves searching it again.
        dead.Add(key);
        return false;
    }

    [Fact]
    public void TheAuthoredBoard_IsSolved_ByItsSolution_WhichIsAsShortAsAnyAndNoSlipLocksItUp()
    {
        var opened = OpenedNumbers();
        Assert.False(AllEqual(opened), "the board would be solved as it opens");
        var shortest = Shortest(opened, Level095Scene.Start);
        Assert.NotNull(shortest);
        // Only the lengths are compared, because different walks can be equally short.
        Assert.Equal(shortest!.Length, Level095Scene.Solution.Length);

        // the registered solution, played on paper, is a walk of steps to neighbours ending all equal
        var n = (int[])opened.Clone();
        int at = Level095Scene.Start;
        foreach (var to in Level095Scene.Solution)
        {
            Assert.Contains(to, Level095Scene.Neighbours(at));
            at = to;
            n[to]++;
        }
        Assert.True(AllEqual(n));

        // every way the first four steps can go, wise or not, still leaves a way to finish
        void From(int[] nums, int pos, int depth)
        {
            // This also runs at depth 0, so boards after zero to four steps are all tested. Stuck
            // here means that Shortest found no walk within its limit of three targets above the
            // highest number.
            Assert.True(Shortest(nums, pos) != null, $"stuck at {pos} with {string.Join(",", nums)}");
            if (depth == 0) return;
            foreach (var to in Level095Scene.Neighbours(pos))
            {
                // Each branch gets its own copy, so a step tried for one neighbour does not show
                // up in the next.
                var next = (int[])nums.Clone();
                next[to]++;
                From(next, to, depth - 1);
            }
        }
        From(opened, Level095Scene.Start, 4);
    }

    // ---- the board in the room ----

    static LevelKit Opened()
    {
        var k = new LevelKit(Level095Scene.Name);
        k.Mouse.Wait(0.3f);
        // Waits past MarkDelay because only marked buttons can take the cell. The caller owns the
        // kit and disposes of it.
        k.Mouse.Tap("boardOpener").Wait(Level095Controller.MarkDelay + 0.3f);
        return k;
    }

    static int[] Shown(LevelKit k) =>
        Enumerable.Range(0, Level095Scene.Numbers.Length).Select(i => k.Get<Level095Button>(Level095Scene.ButtonName(i)).number).ToArray();

    static int[] Marked(LevelKit k) =>
        Enumerable.Range(0, Level095Scene.Numbers.Length).Where(i => k.Get<Level095Button>(Level095Scene.ButtonName(i)).isCollised).ToArray();

    static int[] Rings(LevelKit k)
    {
        var rings = new List<int>();
        // A ring counts only if it is drawn and tied to a button, and is then turned into that
        // button's index. The list is sorted so that it can be compared with sorted neighbours,
        // whatever order the rings come in.
        foreach (var c in k.Obj("blueCircles").GetComponentsInChildren<Level095BlueCircles>())
            if (c.GetComponent<SpriteRenderer>()!.Enabled && c.Marked != null) rings.Add(ButtonIndex(k, c.Marked.Owner));
        rings.Sort();
        return rings.ToArray();
    }

    static int ButtonIndex(LevelKit k, SceneObject button) => k.Get<Level095Controller>("Controller").arrButtons.IndexOf(button);

    static int[] Sorted(IEnumerable<int> e) { var a = e.ToArray(); Array.Sort(a); return a; }

    /// <summary>
    /// Returns -1 when the cell is not within 0.01 of a button, so a step still under way fails the
    /// comparison instead of passing as the nearest button.
    /// </summary>
    static int CellAt(LevelKit k)
    {
        var p = k.Obj(Level095Button.Cell).Transform.LocalPosition.XY();
        for (int i = 0; i < Level095Scene.Numbers.Length; i++)
            if (Vector2.Distance(p, Level095Scene.ButtonAt(i)) < 0.01f) return i;
        return -1;
    }

    [Fact]
    public void OpeningTheBoard_CountsTheStartButtonOnce_AndMarksJustItsNeighbours()
    {
        using var k = new LevelKit(Level095Scene.Name);
        k.Mouse.Wait(0.3f);
        // This wait ends before the marks are due, so the number must have gone up while nothing
        // is marked yet. The later wait of a full MarkDelay passes that moment.
        k.Mouse.Tap("boardOpener").Wait(0.2f);
        Assert.Equal(OpenedNumbers(), Shown(k));
        Assert.Empty(Marked(k));
        k.Mouse.Wait(Level095Controller.MarkDelay);
        Assert.Equal(OpenedNumbers(), Shown(k));
        var around = Sorted(Level095Scene.Neighbours(Level095Scene.Start));
        Assert.Equal(around, Marked(k));
        Assert.Equal(around, Rings(k));
    }

    [Theory]
    // the cell's own button, a corner across from it, a button two along its column, the far corner
    [InlineData(Level095Scene.Start)]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(11)]
    public void AButtonNotMarked_OnlyClicksAndShakes(int button)
    {
        using var k = Opened();
        var click = k.Get<AudioSource>("clickAudio");
        int clicks = click.PlayCount;
        var before = Shown(k);
        // The shake is looked for after 0.1 seconds, while it still runs; place and numbers are
        // read half a second later, so that a delayed move would show.
        k.Mouse.Tap(Level095Scene.ButtonName(button)).Wait(0.1f);
        Assert.True(click.PlayCount > clicks);
        Assert.True(k.Get<Wobble>(Level095Scene.ButtonName(button)).IsShaking);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level095Scene.Start, CellAt(k));
        Assert.Equal(before, Shown(k));
    }

    [Fact]
    public void AfterEveryStep_OnlyTheNewNeighboursAreMarked_SoTheCellNeverJumpsFar()
    {
        using var k = Opened();
        int at = Level095Scene.Start;
        var expected = OpenedNumbers();
        // The last step is left out because it finishes the board, and this loop checks play that
        // goes on.
        for (int s = 0; s < Level095Scene.Solution.Length - 1; s++)
        {
            int to = Level095Scene.Solution[s];
            k.Mouse.Tap(Level095Scene.ButtonName(to));
            // while the cell moves, nothing is marked: a second touch goes nowhere
            Assert.Empty(Marked(k));
            k.Mouse.Wait(Level095Controller.RemarkDelay + 0.1f);
            expected[to]++;
            Assert.Equal(to, CellAt(k));
            Assert.Equal(expected, Shown(k));
            Assert.Equal(Sorted(Level095Scene.Neighbours(to)), Marked(k));
            Assert.Equal(Sorted(Level095Scene.Neighbours(to)), Rings(k));
            // a button that was next to the cell before this step, and is not now, stays where it is
            foreach (var old in Level095Scene.Neighbours(at))
            {
                // Only buttons that have just gone out of reach are tapped. One that is still a
                // neighbour would really move the cell and upset the expected numbers.
                if (old == to || Level095Scene.Neighbours(to).Contains(old)) continue;
                k.Mouse.Tap(Level095Scene.ButtonName(old)).Wait(0.4f);
                Assert.Equal(to, CellAt(k));
                Assert.Equal(expected, Shown(k));
            }
            at = to;
        }
    }

    [Fact]
    public void LandingAgainOnAButton_AddsOneEveryTime()
    {
        using var k = Opened();
        int a = Level095Scene.Start, b = Level095Scene.Neighbours(a).First();
        var n = OpenedNumbers();
        for (int i = 0; i < 3; i++)
        {
            k.Mouse.Tap(Level095Scene.ButtonName(b)).Wait(Level095Controller.RemarkDelay + 0.1f);
            k.Mouse.Tap(Level095Scene.ButtonName(a)).Wait(Level095Controller.RemarkDelay + 0.1f);
        }
        // Three rounds land three times on each button, on top of the landing the start button got
        // at opening.
        n[a] += 3; n[b] += 3;
        Assert.Equal(n, Shown(k));
    }

    [Fact]
    public void AllEqual_FinishesOnce_StopsTheButtons_AndTheBoardSlidesAway()
    {
        using var k = Opened();
        var magic = k.Get<AudioSource>("magicAudio");
        foreach (var i in Level095Scene.Solution) k.Mouse.Tap(Level095Scene.ButtonName(i)).Wait(Level095Controller.RemarkDelay + 0.1f);
        Assert.True(k.Get<Level095Controller>("Controller").IsFinish);
        Assert.Equal(1, magic.PlayCount);
        var shown = Shown(k);
        int last = Level095Scene.Solution[^1];
        // A neighbour of the last button would be a legal step on an unfinished board, so a cell
        // that stays put shows that finishing is what stops it.
        k.Mouse.Tap(Level095Scene.ButtonName(Level095Scene.Neighbours(last).First())).Wait(0.3f);
        Assert.Equal(last, CellAt(k));
        Assert.Equal(shown, Shown(k));
        k.Mouse.Wait(Level095Controller.HideDelay + Level095Controller.SlideSeconds);
        Assert.Equal(Level095Controller.HiddenAt, k.Obj("Controller").Transform.LocalPosition);
        k.Mouse.Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        // Counted again after the slide and the door, so a finish that fires a second time later
        // on is caught too.
        Assert.Equal(1, magic.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
