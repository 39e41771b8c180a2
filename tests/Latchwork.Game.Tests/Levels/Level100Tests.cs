/*
 * Tests the sliding-cell room in two ways: on paper, as a string with one letter per place, and in
 * the running game through LevelKit. Next, Apply and Won replay moves without the engine; Search
 * uses them to show that the start can be won, and the room's own Moves are then replayed through
 * the same rules. The play tests swipe the real cells and afterwards read the controller's places,
 * the sound counts and the transforms. Both sides number places as row * C + column, and on paper
 * a free place is '.'.
 */
using System.Numerics;
using Latchwork.Engine;
using Dir = Latchwork.Game.SwipeListener.Direction;

namespace Latchwork.Game.Tests;

public class Level100Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level100Scene.Name, phone);

    // The board's rules on paper: a cell slides one place into a free one; a row of five of one
    // of Y, B, G then clears. Written apart from the room so the search checks the room's start.
    const int R = Level100Scene.Rows, C = Level100Scene.Cols;

    static string Flat(string[] rows) => string.Concat(rows);

    /// <summary>
    /// Row and column are checked apart, because adding to the place number alone would wrap round.
    /// With five columns, place 4 going right gives column 5 and so -1, not place 5 at the start of
    /// the next row.
    /// </summary>
    static int Next(int p, Dir d)
    {
        int r = p / C, c = p % C;
        if (d == Dir.LEFT) c--; else if (d == Dir.RIGHT) c++; else if (d == Dir.UP) r--; else r++;
        return r < 0 || r >= R || c < 0 || c >= C ? -1 : r * C + c;
    }

    /// <summary>
    /// Returns the board after the slide and any clear it causes, or null when the slide is
    /// refused: no cell at p, the edge of the board, or a taken place. Purple cells slide by the
    /// same rule.
    /// </summary>
    static string? Apply(string s, int p, Dir d)
    {
        int q = Next(p, d);
        if (s[p] == '.' || q < 0 || s[q] != '.') return null;
        var a = s.ToCharArray();
        a[q] = a[p];
        a[p] = '.';
        // Testing the row slid into is enough, since a slide adds a cell to no other row. A row
        // already full elsewhere would stay uncleared, so the start must have none.
        int row = q / C;
        char k = a[row * C];
        // The row's first letter sets the colour to match. With '.' or 'P' there, five is false at
        // once and the loop below is skipped, so a row of purple does not clear.
        bool five = "YBG".Contains(k);
        for (int c = 0; c < C && five; c++) five = a[row * C + c] == k;
        if (five) for (int c = 0; c < C; c++) a[row * C + c] = '.';
        return new string(a);
    }

    /// <summary>
    /// Purple cells do not count, so a board with only 'P' and '.' left is won.
    /// </summary>
    static bool Won(string s) => s.IndexOfAny(new[] { 'Y', 'B', 'G' }) < 0;

    /// <summary>
    /// Estimates the moves still needed: each row holding a clearing colour adds C minus its
    /// largest single-colour count. It can guess too high: four Y in one row and the fifth just
    /// below the gap give 1 + 4 = 5, though one slide up wins. The path found is therefore not
    /// promised to be the shortest, and the test only needs some win.
    /// </summary>
    static int Left(string s)
    {
        int t = 0;
        for (int r = 0; r < R; r++)
        {
            int best = 0, any = 0;
            foreach (char k in "YBG")
            {
                int n = 0;
                for (int c = 0; c < C; c++) if (s[r * C + c] == k) n++;
                best = Math.Max(best, n);
                any += n;
            }
            if (any > 0) t += C - best;
        }
        return t;
    }

    /// <summary>A best-first search from the start; a list of (place, direction) that clears the board, or null.</summary>
    static List<(int place, Dir d)>? Search(string start, int limit = 2_000_000)
    {
        // Maps each board reached to the board before it, the move between them and the number of
        // moves so far. The start points to itself with place -1, which is never read as a move
        // because the walk back stops there.
        var from = new Dictionary<string, (string prev, int p, Dir d, int g)> { [start] = (start, -1, Dir.UP, 0) };
        var open = new PriorityQueue<string, int>();
        open.Enqueue(start, Left(start));
        // Running out of boards and reaching the limit both end in null, so null alone does not
        // prove that the board has no solution.
        while (open.TryDequeue(out var s, out _) && from.Count < limit)
        {
            if (Won(s))
            {
                var path = new List<(int, Dir)>();
                // Walks back from the won board to the start, which collects the moves last to
                // first; hence the Reverse.
                for (var x = s; x != start; x = from[x].prev) path.Add((from[x].p, from[x].d));
                path.Reverse();
                return path;
            }
            // The count comes from the map and not from the queue, because a board can be queued
            // again when a shorter way to it turns up, and the map holds the shortest so far.
            int g = from[s].g + 1;
            for (int p = 0; p < s.Length; p++)
                foreach (Dir d in Enum.GetValues<Dir>())
                    if (Apply(s, p, d) is { } n && (!from.TryGetValue(n, out var seen) || seen.g > g))
                    {
                        from[n] = (s, p, d, g);
                        open.Enqueue(n, g + Left(n));
                    }
        }
        return null;
    }

    /// <summary>
    /// Apply clears only the row a cell has just slid into, so the start is checked with this
    /// separate scan.
    /// </summary>
    static bool AnyFullRow(string s)
    {
        for (int r = 0; r < R; r++)
        {
            char k = s[r * C];
            bool five = "YBG".Contains(k);
            for (int c = 0; c < C && five; c++) five = s[r * C + c] == k;
            if (five) return true;
        }
        return false;
    }

    [Fact]
    public void TheStart_HasFiveOfEachClearingColour_NoFullRow_AndASearchFindsAWin()
    {
        var start = Flat(Level100Scene.Start);
        Assert.Equal(R * C, start.Length);
        foreach (char k in "YBG") Assert.Equal(C, start.Count(x => x == k));
        Assert.False(AnyFullRow(start));
        var path = Search(start);
        Assert.NotNull(path);
        // and the room's own solution wins on paper too, every swipe a legal one
        var names = NamesOf(start);
        // names runs in step with s: s holds the letters and names says which cell stands at each
        // place, so that Moves, which go by cell name, can be replayed.
        var s = start;
        foreach (var (cell, d) in Level100Scene.Moves)
        {
            // A cleared cell has been taken out of names, so a move that uses it again gives -1
            // and fails with its name.
            int p = Array.IndexOf(names, cell);
            Assert.True(p >= 0, cell + " is gone before its swipe");
            var n = Apply(s, p, d);
            Assert.True(n != null, $"{cell} {d} is refused");
            int q = Next(p, d);
            names[q] = names[p];
            names[p] = null;
            s = n!;
            // Apply may have emptied a whole row, so the names there are dropped too; otherwise a
            // later move could find a cell that no longer exists.
            for (int i = 0; i < s.Length; i++) if (s[i] == '.') names[i] = null;
        }
        Assert.True(Won(s));
        Assert.Equal(2, s.Count(x => x == 'P'));
    }

    /// <summary>
    /// Numbers the cells of each letter from 1 in reading order. "Y.YP" gives Y number 1 at place
    /// 0, Y number 2 at place 2 and P number 1 at place 3. The replay depends on the room naming
    /// its cells in the same order.
    /// </summary>
    static string?[] NamesOf(string start)
    {
        var names = new string?[start.Length];
        var counts = new int[4];
        for (int p = 0; p < start.Length; p++)
            if (start[p] != '.') names[p] = Level100Scene.CellName(start[p], ++counts["YBGP".IndexOf(start[p])]);
        return names;
    }

    static Level100Controller Ctrl(LevelKit k) => k.Get<Level100Controller>("Controller");
    static Level100Cell Cell(LevelKit k, string name) => k.Get<Level100Cell>(name);
    static int Errors(LevelKit k) => k.Get<AudioSource>("errorAudio").PlayCount;
    static int Swipes(LevelKit k) => k.Get<AudioSource>("swipeAudio").PlayCount;

    /// <summary>
    /// Each row holds a cell, a way, a length in pixels and whether the cell should move. The cases
    /// rest on the room's start layout and have to be revised if that changes.
    /// </summary>
    public static TheoryData<string, SwipeDirection, float, bool> SwipeCases() => new()
    {
        { "yellow3", SwipeDirection.Right, 80f, true },   // into the free top-right place
        { "yellow3", SwipeDirection.Left, 80f, false },   // onto a cell
        { "yellow1", SwipeDirection.Up, 80f, false },     // off the board
        { "yellow1", SwipeDirection.Left, 80f, false },   // off the board
        { "yellow3", SwipeDirection.Right, 35f, false },  // too short to be a swipe
        { "green3", SwipeDirection.Down, 80f, true },     // into the free place below
    };

    [Theory]
    [MemberData(nameof(SwipeCases))]
    public void ASwipe_SlidesIntoAFreeNeighbour_ElseTheCellShakesAndStays(string name, SwipeDirection way, float pixels, bool moves)
    {
        using var k = new LevelKit(Level100Scene.Name);
        var cell = Cell(k, name);
        int from = cell.place;
        var at = cell.Transform.LocalPosition;
        k.Mouse.Swipe(name, way, pixels, 6).Wait(0.3f);
        if (moves)
        {
            Assert.NotEqual(from, cell.place);
            Assert.Null(Ctrl(k).places[from]);
            Assert.Same(cell, Ctrl(k).places[cell.place]);
            // Only X and Y are compared, so the cell's depth is left out of the check.
            Assert.Equal(Level100Scene.PlaceAt(cell.place), cell.Transform.LocalPosition.XY());
            Assert.Equal(1, Swipes(k));
            Assert.Equal(0, Errors(k));
        }
        else
        {
            Assert.Equal(from, cell.place);
            Assert.Equal(at, cell.Transform.LocalPosition);
            Assert.Equal(0, Swipes(k));
            // a refused swipe and a mere tap both answer: a shake, and a sound
            Assert.True(cell.Owner.GetComponent<Wobble>() != null);
            // Only a swipe longer than MinSwipe counts as an error: the 80 pixel cases expect one
            // error sound, the 35 pixel case none.
            Assert.Equal(pixels > Level100Cell.MinSwipe ? 1 : 0, Errors(k));
        }
    }

    [Fact]
    public void OneLongDrag_GivesOneSwipe_EvenPastTwoPlaces()
    {
        using var k = new LevelKit(Level100Scene.Name);
        var cell = Cell(k, "green3"); // one free place below it, a cell under that
        int from = cell.place;
        k.Mouse.Swipe("green3", SwipeDirection.Down, 300f, 20).Wait(0.3f);
        // Adding C to a place means one row down, so the cell moved exactly one place although the
        // drag went on.
        Assert.Equal(from + C, cell.place);
        Assert.Equal(1, Swipes(k));
        Assert.Equal(0, Errors(k));
    }

    /// <summary>
    /// Catches a line in the short time between being found full and its cells going away, then
    /// pushes a neighbour at it. The waits matter: 0.12 s is short enough to see the line still
    /// clearing, and 0.6 s lets the board settle before the next move.
    /// </summary>
    [Fact]
    public void ACellSwipedOntoALineWhileItClears_IsRefused_AndSurvivesTheClear()
    {
        using var k = new LevelKit(Level100Scene.Name);
        var ctrl = Ctrl(k);
        // Play the solution until a line starts to clear.
        Level100CellCollider? clearing = null;
        foreach (var (name, d) in Level100Scene.Moves)
        {
            k.Mouse.Swipe(name, Level100Scene.Way(d), 80f, 5).Wait(0.12f);
            clearing = ctrl.lines.FirstOrDefault(l => l!.isFiveCollised);
            if (clearing != null) break;
            k.Mouse.Wait(0.6f);
        }
        Assert.NotNull(clearing);
        // A copy is needed, because the line's own list is expected to be empty once the clear is
        // over.
        var five = clearing!.arrCells.ToArray();
        Assert.Equal(C, five.Length);
        // A resting cell right above or below one of the five, pushed onto it.
        Level100Cell? pusher = null;
        SwipeDirection way = SwipeDirection.Up;
        foreach (var c in five)
        {
            // The swipe is opposite to the side looked at: a cell above one of the five must go
            // down to reach it. If several cells fit, the last one found is used.
            foreach (var (d, sw) in new[] { (Dir.UP, SwipeDirection.Down), (Dir.DOWN, SwipeDirection.Up) })
            {
                int n = ctrl.neighbour(c.place, d);
                if (n >= 0 && ctrl.places[n] is { isClearing: false } other) { pusher = other; way = sw; }
            }
        }
        Assert.NotNull(pusher);
        int home = pusher!.place;
        k.Mouse.Swipe(pusher.Owner.Name, way, 80f, 4);
        // Checked with no wait after the swipe, while the five still hold their places.
        Assert.Equal(home, pusher.place);
        k.Mouse.Wait(1f);
        Assert.All(five, c => Assert.False(c.Owner.ActiveSelf));
        Assert.True(pusher.Owner.ActiveSelf);
        Assert.Equal(Vector3.One, pusher.Transform.LocalScale);
        Assert.False(clearing.isFiveCollised);
        Assert.Empty(clearing.arrCells);
        Assert.All(five, c => Assert.DoesNotContain(c, ctrl.places));
        // the freed places take the pusher now
        k.Mouse.Swipe(pusher.Owner.Name, way, 80f, 4).Wait(0.3f);
        Assert.NotEqual(home, pusher.place);
        Assert.True(pusher.Owner.ActiveSelf);
    }

    [Fact]
    public void EveryYellowBlueAndGreenCellGone_SlidesTheBoardDown_AndOpensTheDoor_WithThePurpleLeft()
    {
        using var k = new LevelKit(Level100Scene.Name);
        var ctrl = Ctrl(k);
        Assert.DoesNotContain(ctrl.arrCells, o => o.Name.Contains("purpure"));
        // Three clearing colours of five cells each; the purple ones are not in the controller's
        // list.
        Assert.Equal(15, ctrl.arrCells.Count);
        var deskY = ctrl.desk!.Transform.LocalPosition.Y;
        Level100Scene.Solve(k.Mouse);
        k.Mouse.Wait(1.5f);
        Assert.True(ctrl.isFinish);
        Assert.True(k.Obj("purpure1").ActiveSelf);
        Assert.True(k.Obj("purpure2").ActiveSelf);
        k.Mouse.Wait(1.5f);
        Assert.True(ctrl.desk.Transform.LocalPosition.Y < deskY - 5);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "letterEn", "letterRu")]
    [InlineData(SystemLanguage.Russian, "letterRu", "letterEn")]
    public void TheLetter_ShowsInTheGamesLanguage_AndCanBeReadAgain_WithoutLeavingTheRoom(SystemLanguage lang, string shown, string hidden)
    {
        using var k = new LevelKit(Level100Scene.Name);
        k.Rt.Platform.Language = lang;
        // LevelKit has already built the room in its constructor, so the room is loaded again to
        // be built in the language just set.
        k.Host.Load(Level100Scene.Name);
        k.Mouse.Wait(0.1f);
        var letter = k.Get<Level100Letter>("letter");
        Assert.Equal(Vector3.Zero, letter.Transform.LocalScale);
        for (int round = 0; round < 3; round++)
        {
            k.Mouse.Tap("envelope").Wait(0.8f);
            Assert.True(letter.isShowed);
            Assert.Equal(Vector3.One, letter.Transform.LocalScale);
            Assert.True(k.Rt.Find(shown) != null);
            Assert.Null(k.Rt.Find(hidden));
            var text = k.Obj(shown).GetComponent<TextDisplay>()!.Text;
            Assert.Equal(GameLanguage.Table(lang == SystemLanguage.Russian)["level100.letter"], text);
            // tapping the envelope again while it is open keeps the player here
            k.Mouse.Tap("envelope").Wait(0.2f);
            k.Mouse.Tap("letter").Wait(1.2f);
            Assert.False(letter.isShowed);
            Assert.False(letter.Owner.ActiveSelf);
            Assert.Null(k.Rt.Scenes.PendingScene);
            Assert.Equal(Level100Scene.Name, k.Rt.Scenes.ActiveSceneName);
        }
        // folded and at once unfolded again: the pending fold-away must not hide it
        k.Mouse.Tap("envelope").Wait(0.8f).Tap("letter").Wait(0.3f).Tap("envelope").Wait(1.2f);
        Assert.True(letter.Owner.ActiveSelf);
        Assert.True(letter.isShowed);
    }
}
