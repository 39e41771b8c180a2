/*
 * Checks the sliding-ball room against Board, a separate model that works out neighbours, slides
 * and outcomes from the layout. The model first shows that the puzzle is fair, by following every
 * line of play to its end; then random games are played in the room and in the model side by side,
 * and compared after each move. Both sides describe the used cells as a bit mask in which bit n
 * stands for cell n, which is what makes BusyMask and Board.StartMask comparable. Tests of the
 * room start from Opened, and Move waits for the slide to end because touches during a move are
 * ignored.
 */
using System.Numerics;
using Latchwork.Engine;
using Xunit.Abstractions;

namespace Latchwork.Game.Tests;

public class Level014Tests
{
    /// <summary>
    /// Handed in by xUnit through the constructor; it carries the counts of the fairness test into
    /// the test report.
    /// </summary>
    readonly ITestOutputHelper output;

    public Level014Tests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        LevelKit.PlayThrough(Level014Scene.Name, phone);
    }

    /// <summary>
    /// Gets past "desk2", which has to be touched before the board can be played. The caller owns
    /// the returned kit and must dispose it.
    /// </summary>
    static LevelKit Opened()
    {
        var k = new LevelKit(Level014Scene.Name);
        k.Mouse.Tap("desk2");
        k.Mouse.Wait(1f);
        return k;
    }

    /// <summary>
    /// An arrow counts as hidden both when its object cannot be found and when only its sprite is
    /// switched off.
    /// </summary>
    static bool Shown(LevelKit k, string dir)
    {
        var a = k.Rt.Find(Level014Scene.ArrowName(dir));
        return a != null && a.GetComponent<SpriteRenderer>()!.Enabled;
    }

    /// <summary>
    /// Blocked cells and the ball's starting cell count as busy too, so a fresh board gives
    /// Blocked.Length + 1, not zero.
    /// </summary>
    static int BusyCount(Level014Controller c)
    {
        int n = 0;
        foreach (var cell in c.Cells) if (cell.GetComponent<Level014Hexagon>()!.isBusy) n++;
        return n;
    }

    static ulong BusyMask(Level014Controller c)
    {
        ulong m = 0;
        for (int i = 0; i < c.Cells.Count; i++)
            if (c.Cells[i].GetComponent<Level014Hexagon>()!.isBusy) m |= 1UL << i;
        // The shifted one must be an unsigned long: with 61 cells, a 32-bit shift would wrap and
        // mark the wrong cells from 32 upwards.
        return m;
    }

    static void Move(LevelKit k, string dir)
    {
        k.Mouse.Tap(Level014Scene.ArrowName(dir));
        // Long enough for a slide to finish; a shorter wait would let the next tap fall into the
        // move and be lost.
        k.Mouse.Wait(0.6f);
    }

    /// <summary>
    /// The board on paper: cells and their neighbours worked out from the layout alone, a move
    /// slides through free cells until a used one or the edge.
    /// </summary>
    sealed class Board
    {
        /// <summary>
        /// One bit for each cell, all set. This holds only while CellCount is below 64, since a
        /// shift by 64 wraps round to a shift by 0.
        /// </summary>
        public const ulong Full = (1UL << Level014Controller.CellCount) - 1;
        /// <summary>
        /// The neighbour of each cell in each of the six directions, or -1 where the board ends.
        /// </summary>
        readonly int[,] next = new int[Level014Controller.CellCount, 6];
        /// <summary>
        /// Results by ball position and used cells together. What can still happen depends on both,
        /// and different orders of moves can lead to the same state.
        /// </summary>
        readonly Dictionary<(int, ulong), (long endings, long wins, double chance)> seen = new();

        public Board()
        {
            for (int k = 0; k < Level014Controller.CellCount; k++)
                for (int d = 0; d < 6; d++)
                {
                    // One step from the cell's centre gives the point where a neighbour would have
                    // to be; if no cell lies within 0.05 of it, the entry stays -1. The tolerance
                    // absorbs rounding and is far smaller than the distance between cells.
                    var q = Level014Controller.CellPosition(k) + Level014Scene.Directions[d].step;
                    next[k, d] = -1;
                    for (int j = 0; j < Level014Controller.CellCount; j++)
                        if (Vector2.Distance(Level014Controller.CellPosition(j), q) < 0.05f) next[k, d] = j;
                }
        }

        /// <summary>
        /// The ball's own cell is used from the start, so no slide can pass through it again.
        /// </summary>
        public static ulong StartMask()
        {
            ulong m = 1UL << Level014Scene.StartCell;
            foreach (int b in Level014Scene.Blocked) m |= 1UL << b;
            return m;
        }

        /// <summary>The move direction d from <paramref name="at"/>, or null when the next cell is not free.</summary>
        public (int at, ulong busy)? Slide(int at, ulong busy, int d)
        {
            int n = next[at, d], last = -1;
            // The edge test must come first, because a shift by -1 would not fail but test bit 63.
            // Each cell entered is marked at once, and last trails one behind n: with two free
            // cells and then a used one, the ball ends on the second and both are marked.
            while (n >= 0 && (busy & (1UL << n)) == 0) { busy |= 1UL << n; last = n; n = next[n, d]; }
            // No cell was entered, so this is no move at all. The mask is a copy, so the caller's
            // own value is unchanged in either case.
            return last < 0 ? null : (last, busy);
        }

        /// <summary>
        /// Every way the game can go on from here to its end: how many endings there are, how many
        /// of them have every cell used, and the chance that arrows picked at random win.
        /// </summary>
        public (long endings, long wins, double chance) Endings(int at, ulong busy)
        {
            // The recursion must end, since every slide uses up at least one more cell.
            if (seen.TryGetValue((at, busy), out var known)) return known;
            long e = 0, w = 0; double p = 0; int moves = 0;
            for (int d = 0; d < 6; d++)
            {
                if (Slide(at, busy, d) is not var (to, after)) continue;
                var r = Endings(to, after);
                e += r.endings; w += r.wins; p += r.chance; moves++;
            }
            // With no move left the game is over, and it is won only if every cell is used.
            // Otherwise counts are summed but the chance is averaged over the open arrows: two
            // arrows with chances 0 and 0.5 give 0.25.
            var result = moves == 0 ? (1L, busy == Full ? 1L : 0L, busy == Full ? 1.0 : 0.0) : (e, w, p / moves);
            seen[(at, busy)] = result;
            return result;
        }
    }

    [Fact]
    public void TheBoardIsFair_ManyOfItsEndingsWin_AndEveryFirstMoveCanStillWin()
    {
        var board = new Board();
        var (endings, wins, chance) = board.Endings(Level014Scene.StartCell, Board.StartMask());
        output.WriteLine($"{endings} ways the game can end, {wins} of them won; arrows picked at random win {chance:P1} of the time");
        // These exact counts belong to the present start cell and blocked cells; a change to the
        // layout needs them counted again.
        Assert.Equal(337, endings);
        Assert.Equal(27, wins);
        // A board a person can reason through: a careless player still wins now and then, and no
        // first touch is a trap that loses whatever follows.
        Assert.True(chance > 0.1, $"random play wins {chance:P2}");
        for (int d = 0; d < 6; d++)
        {
            var first = board.Slide(Level014Scene.StartCell, Board.StartMask(), d);
            // Also demands that all six directions are open at the start.
            Assert.True(first != null, Level014Scene.Directions[d].name);
            var (e, w, _) = board.Endings(first!.Value.at, first.Value.busy);
            output.WriteLine($"first {Level014Scene.Directions[d].name}: {w} of {e} endings won");
            Assert.True(w > 0, Level014Scene.Directions[d].name);
        }

        // The room's own solution is one of the winning lines on paper.
        int at = Level014Scene.StartCell; ulong busy = Board.StartMask();
        foreach (var m in Level014Scene.Moves)
        {
            // Moves are stored by name, while the model wants the index in Directions. An unknown
            // name gives -1, and Slide then throws.
            int d = Array.FindIndex(Level014Scene.Directions, x => x.name == m);
            var s = board.Slide(at, busy, d);
            Assert.True(s != null, m);
            (at, busy) = s!.Value;
        }
        Assert.Equal(Board.Full, busy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRoomPlaysAsTheBoardOnPaper_MoveForMove_UntilNoArrowIsLeft(int seed)
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        var board = new Board();
        // A fixed seed gives the same game on each run, so a failure can be repeated.
        var random = new Random(seed);
        int at = Level014Scene.StartCell; ulong busy = Board.StartMask();
        Assert.Equal(busy, BusyMask(c));
        // Every move uses at least one cell, so a game cannot need more rounds than there are
        // cells; the limit keeps a fault from looping for ever.
        for (int guard = 0; guard < Level014Controller.CellCount; guard++)
        {
            var open = new List<int>();
            for (int d = 0; d < 6; d++)
            {
                bool can = board.Slide(at, busy, d) != null;
                // Compares both ways: an arrow missing where a slide is possible fails just as one
                // shown where none is.
                Assert.True(can == Shown(k, Level014Scene.Directions[d].name), $"arrow {Level014Scene.Directions[d].name} at cell {at}");
                if (can) open.Add(d);
            }
            if (open.Count == 0) break;
            int pick = open[random.Next(open.Count)];
            Move(k, Level014Scene.Directions[pick].name);
            (at, busy) = board.Slide(at, busy, pick)!.Value;
            // The whole mask is compared, so a cell skipped or wrongly marked on the way is found
            // even if the ball stops in the right place.
            Assert.Equal(busy, BusyMask(c));
            var ball = k.Obj("ball").Transform.Position;
            var cell = c.Cells[at].Transform.Position;
            Assert.Equal(cell.X, ball.X, 3);
            Assert.Equal(cell.Y, ball.Y, 3);
        }
        // A finished game is either won or stuck. The model's mask decides which, and sound, flag
        // and card must all agree with it.
        Assert.Equal(busy == Board.Full, k.Get<AudioSource>("magicAudio").PlayCount == 1);
        Assert.Equal(busy != Board.Full, c.IsStuck);
        Assert.Equal(busy != Board.Full, k.Rt.Find("stuckCard") != null);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBoard_IsLaidOutAndBlocked_AndTheBallStandsOnItsCell()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        Assert.Equal(61, c.Cells.Count);
        Assert.Null(k.Rt.Find("desk2"));
        for (int i = 0; i < 61; i++) Assert.Equal(Level014Scene.CellName + i, c.Cells[i].Name);
        // rows 0.38 apart and offset by 0.26: the first cell of the middle row and a neighbour above it
        Assert.Equal(new Vector3(-2.10f, 1.00f, 0), c.Cells[26].Transform.LocalPosition);
        // The row above starts 0.26 further right, at -2.10 + 0.26 = -1.84; cell 19 is its second
        // cell, one column of 0.51 on, and 1.00 + 0.38 gives the height.
        Assert.Equal(new Vector3(-1.84f + 0.51f, 1.38f, 0), c.Cells[19].Transform.LocalPosition);
        foreach (int b in Level014Scene.Blocked)
            Assert.Equal(Level014Controller.BlockedColor, c.Cells[b].GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Level014Scene.Blocked.Length + 1, BusyCount(c));
        var start = c.Cells[Level014Scene.StartCell].Transform.Position;
        var ball = k.Obj("ball").Transform;
        Assert.Equal(start.X, ball.Position.X, 3);
        Assert.Equal(start.Y, ball.Position.Y, 3);
        // As a child of the board the ball moves along with it, for example when a dead end makes
        // the board shake.
        Assert.Same(c.Transform, ball.Parent);
    }

    [Fact]
    public void TouchesDuringAMove_AreIgnored()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        var board = new Board();
        Move(k, "L");
        var afterFirst = BusyMask(c);
        // Tapped directly, since Move would wait until the slide was over and leave nothing to
        // interrupt.
        k.Mouse.Tap(Level014Scene.ArrowName("DR"));
        Assert.True(c.IsMoving);
        k.Mouse.Tap(Level014Scene.ArrowName("UR"));
        k.Mouse.Wait(0.8f);
        var first = board.Slide(Level014Scene.StartCell, Board.StartMask(), Array.FindIndex(Level014Scene.Directions, x => x.name == "L"))!.Value;
        Assert.Equal(first.busy, afterFirst);
        var second = board.Slide(first.at, first.busy, Array.FindIndex(Level014Scene.Directions, x => x.name == "DR"))!.Value;
        // Exactly L and then DR: had the UR touch been kept and played later, more cells would be
        // marked by now.
        Assert.Equal(second.busy, BusyMask(c));
    }

    [Fact]
    public void ADeadEnd_ShakesTheBoardWithTheErrorSound_AndACardUnderItStartsTheRoomAgain()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        // The card is still hidden, and Find would not return it.
        var card = k.Rt.FindIncludingInactive("stuckCard")!;
        // Eleven cells are left behind on this line, with nowhere to go.
        foreach (var m in new[] { "R", "UR", "UL", "L", "DL", "DR", "R", "UR" }) Move(k, m);
        // Eight moves in, one is still open. Checking here shows that the card waits for the
        // ninth, which ends the line.
        Assert.False(c.IsStuck);
        Assert.False(card.ActiveSelf);
        k.Mouse.Tap(Level014Scene.ArrowName("UL"));
        k.Mouse.Wait(0.5f);
        Assert.True(c.IsStuck);
        // 50 cells are used, counting the blocked ones and the start.
        Assert.Equal(61 - 11, BusyCount(c));
        foreach (var (d, _) in Level014Scene.Directions) Assert.False(Shown(k, d), d);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.True(c.Owner.GetComponent<Wobble>()!.IsShaking);
        Assert.True(card.ActiveSelf);
        Assert.Equal(GameLanguage.Text("level014.stuck"), card.GetComponentInChildren<TextDisplay>()!.Text);
        // The card sits under the board: the cells left over stay in sight.
        var cardBox = card.GetComponent<BoxCollider2D>()!.Bounds;
        // Compares the lowest point of each cell with the card's upper edge, so no cell may even
        // partly reach behind it.
        foreach (var cell in c.Cells)
            Assert.True(cell.Transform.Position.Y - Level014Scene.CellRadius > cardBox.Max.Y, cell.Name);
        // Gives a door opening by mistake time to show, and lets the shake die down before the
        // board's resting place is checked.
        k.Mouse.Wait(4f);
        Assert.False(k.Exit.IsOpened);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Equal(new Vector3(0, 0, -1), c.Transform.LocalPosition);

        k.Mouse.Tap(StartAgainCard.ButtonName).Wait(1f);
        Assert.Equal(Level014Scene.Name, k.Rt.Scenes.ActiveSceneName);
        Assert.NotNull(k.Rt.Find("desk2"));
        // Looked up again by name, because the card found earlier belongs to the room as it was
        // before the restart.
        Assert.False(k.Rt.FindIncludingInactive("stuckCard")!.ActiveSelf);
        // Solving the room in the same kit shows that nothing of the lost game is left to block
        // the restarted one.
        Level014Scene.Solve(k.Mouse);
        k.Mouse.Wait(5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
