/*
 * Checks a flower bed puzzle: holding the bed shows a pattern of lit cells, three pieces of turf
 * are laid on cells, and letting the bed go makes the controller check them. A piece records its
 * cell, or -1 when it lies in none, and whether that cell is lit. The door opens only if each lit
 * cell has its piece and none is in hand. Lay and Check below wrap those two actions, and the
 * tests read the pieces, the pattern's sprites, the error count and the exit afterwards.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level065Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level065Scene.Name, phone);

    static Level065Grass Turf(LevelKit k, int i) => k.Get<Level065Grass>("grass" + i);
    static Vector2 Cell(int c) => Level065Scene.Cells[c];
    static int Errors(LevelKit k) => k.Get<AudioSource>("errorAudio").PlayCount;

    /// <summary>
    /// Reads whether the pattern is lit from the hex sprites and checks that they agree. With
    /// sprites on, off, on, any is true and all is false, so the test fails here instead of
    /// returning a misleading answer.
    /// </summary>
    static bool PatternShown(LevelKit k)
    {
        bool any = false, all = true;
        for (int i = 1; i <= Level065Scene.Pattern.Length; i++)
        {
            bool on = k.Obj("hex" + i).GetComponent<SpriteRenderer>()!.Enabled;
            any |= on;
            all &= on;
        }
        Assert.Equal(any, all); // the pattern shows whole or not at all
        return all;
    }

    /// <summary>
    /// Pieces count from 1 and cells from 0. The wait lets the piece slide into its cell, or back
    /// if it is refused.
    /// </summary>
    static void Lay(LevelKit k, int turf, int cell) => k.Mouse.Drag("grass" + turf, Cell(cell), frames: 20).Wait(0.4f);

    /// <summary>
    /// Presses the bed at FrameAt and lets go after 0.3 seconds; the release is what makes the
    /// check.
    /// </summary>
    static void Check(LevelKit k) => k.Mouse.Hold(k.Mouse.ScreenOf(Level065Scene.FrameAt), 0.3f).Wait(0.1f);

    [Fact]
    public void HoldingTheBed_ShowsThePattern_AndLettingGoWithNothingLaid_HidesItQuietly()
    {
        using var k = new LevelKit(Level065Scene.Name);
        Assert.False(PatternShown(k));
        // Only pressed, not released, so the pattern can be seen while the hold lasts.
        k.Mouse.Press("bed").Wait(0.5f);
        Assert.True(PatternShown(k));
        Assert.Equal(1, k.Get<AudioSource>("clickAudio").PlayCount);
        k.Mouse.Release().Wait(0.2f);
        Assert.False(PatternShown(k));
        Assert.Equal(0, Errors(k));
        k.Mouse.Wait(2f);
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void EveryPieceOnOneLitCell_DoesNotSolveIt_TheCellTakesOnePiece_AndTheOthersGoBack()
    {
        using var k = new LevelKit(Level065Scene.Name);
        int lit = Level065Scene.Pattern[0];
        // All three go to the same lit cell: the first gets it, the others are refused with one
        // error sound each and return to their starting places.
        for (int i = 1; i <= 3; i++) Lay(k, i, lit);
        Assert.Equal(lit, Turf(k, 1).cell);
        Assert.True(Turf(k, 1).isCollised);
        for (int i = 2; i <= 3; i++)
        {
            Assert.Equal(-1, Turf(k, i).cell);
            Assert.False(Turf(k, i).isCollised);
            Assert.Equal(Level065Scene.TurfStarts[i - 1], Turf(k, i).Transform.LocalPosition);
        }
        Assert.Equal(2, Errors(k));
        // Only the accepted piece counts, so the check that follows must leave the door shut.
        Assert.Equal(1, k.Get<Level065Controller>("Controller").countPlaced());
        Check(k);
        k.Mouse.Wait(2.5f);
        Assert.False(k.Exit.IsOpened);
        Assert.False(PatternShown(k));
    }

    [Fact]
    public void APieceLiftedOutOfItsCell_DoesNotCountWhileHeld_EvenOverAnotherLitCell()
    {
        // All three laid right, then the third lifted by one finger and held over the first lit cell while another finger checks.
        using var k = new LevelKit(Level065Scene.Name, phone: true);
        var p = Level065Scene.Pattern;
        for (int i = 0; i < 3; i++) Lay(k, i + 1, p[i]);
        k.Mouse.Press("grass3", finger: 0);
        // Moves the held piece in twenty even steps; at f = 20 it is exactly over the first lit
        // cell.
        for (int f = 1; f <= 20; f++) k.Mouse.MoveToWorld(Vector2.Lerp(Cell(p[2]), Cell(p[0]), f / 20f), finger: 0);
        k.Mouse.Wait(0.2f);
        // The flag is still true while the piece is in hand, so the check cannot rely on it alone
        // and has to leave out a held piece.
        Assert.True(Turf(k, 3).isCollised);
        k.Mouse.Tap(k.Mouse.ScreenOf(Level065Scene.FrameAt), finger: 1).Wait(1.5f);
        Assert.False(k.Get<Level065Controller>("Controller").isFinish);
        // Let go there, the full cell sends it home to its own, and now the check passes.
        k.Mouse.Release(0).Wait(0.5f);
        // A refused piece returns to the cell it was lifted from, not to its starting place beside
        // the bed.
        Assert.Equal(p[2], Turf(k, 3).cell);
        Assert.True(Vector2.Distance(Cell(p[2]), Turf(k, 3).Transform.LocalPosition.XY()) < 1e-3f);
        // The single error is the refused drop; the second finger's check, made while a piece was
        // in hand, added none.
        Assert.Equal(1, Errors(k));
        Check(k);
        Assert.True(k.Get<Level065Controller>("Controller").isFinish);
    }

    [Fact]
    public void OnePieceInAnUnlitCell_TheCheckSaysNo_HidesThePattern_AndTheRoomGoesOn()
    {
        using var k = new LevelKit(Level065Scene.Name);
        var ctrl = k.Get<Level065Controller>("Controller");
        Lay(k, 1, Level065Scene.Pattern[0]);
        Lay(k, 2, Level065Scene.Pattern[1]);
        Lay(k, 3, 0); // the centre is not lit
        Check(k);
        Assert.False(PatternShown(k));
        // An unlit cell accepts a piece without complaint; the one error comes from the check with
        // all three laid.
        Assert.Equal(1, Errors(k));
        // The bed is tinted after the failed check, and its plain white must be back 2.5 seconds
        // later.
        Assert.NotEqual(Color.White, k.Obj("bed").GetComponent<SpriteRenderer>()!.Color);
        k.Mouse.Wait(2.5f);
        Assert.Equal(Color.White, k.Obj("bed").GetComponent<SpriteRenderer>()!.Color);
        Assert.False(k.Exit.IsOpened);
        Assert.False(ctrl.isFinish);

        // The centre piece moved into the last lit cell: the next check opens the door.
        Lay(k, 3, Level065Scene.Pattern[2]);
        Check(k);
        Assert.True(ctrl.isFinish);
        // After a right check the pattern stays lit though the bed was let go, and the pieces and
        // the bed stop taking touches.
        Assert.True(PatternShown(k));
        Assert.False(k.Get<BoxCollider2D>("grass1").Enabled);
        Assert.False(k.Get<PolygonCollider2D>("bed").Enabled);
        k.Mouse.Wait(2.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    /// <summary>
    /// One case per index in Cells, so a cell added to the scene is tested as well.
    /// </summary>
    public static TheoryData<int> AllCells()
    {
        var d = new TheoryData<int>();
        for (int c = 0; c < Level065Scene.Cells.Length; c++) d.Add(c);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllCells))]
    public void APieceInACell_LiesOnAHexagonExactlyWhenThatCellIsLit_NeighboursNeverCount(int cell)
    {
        using var k = new LevelKit(Level065Scene.Name);
        var ctrl = k.Get<Level065Controller>("Controller");
        // From a lit cell (or, for a lit cell, from its neighbour the centre) into this one.
        int before = cell == Level065Scene.Pattern[0] ? 0 : Level065Scene.Pattern[0];
        Lay(k, 1, before);
        Lay(k, 1, cell);
        var t = Turf(k, 1);
        Assert.Equal(cell, t.cell);
        Assert.True(Vector2.Distance(Cell(cell), t.Transform.LocalPosition.XY()) < 1e-3f);
        // The flag and the count must follow the cell the piece lies in, so a lit neighbour cannot
        // make an unlit cell count.
        Assert.Equal(ctrl.IsPattern(cell), t.isCollised);
        Assert.Equal(ctrl.IsPattern(cell) ? 1 : 0, ctrl.countPlaced());
    }

    [Fact]
    public void APieceLetGoOffTheBed_StaysWhereItLies_AndNoLongerHoldsItsCell()
    {
        using var k = new LevelKit(Level065Scene.Name);
        Lay(k, 1, Level065Scene.Pattern[0]);
        var spot = new Vector2(-2.1f, -0.5f);
        k.Mouse.Drag("grass1", spot, frames: 20).Wait(0.4f);
        Assert.Equal(-1, Turf(k, 1).cell);
        Assert.False(Turf(k, 1).isCollised);
        // Off the bed nothing pulls the piece: it stays where it was let go, neither drawn into a
        // cell nor sent back.
        Assert.True(Vector2.Distance(spot, Turf(k, 1).Transform.LocalPosition.XY()) < 1e-3f);
        // and that cell is free for another piece
        Lay(k, 2, Level065Scene.Pattern[0]);
        Assert.Equal(Level065Scene.Pattern[0], Turf(k, 2).cell);
        Assert.Equal(0, Errors(k));
        // dragged far past the edge it stops at the room's edge
        k.Mouse.Drag("grass3", new Vector2(5f, -7f), frames: 20).Wait(0.2f);
        // X and Y are limited separately, so a drag past the lower right corner ends exactly in
        // that corner of the area.
        Assert.Equal(Level065Scene.AreaMax.X, Turf(k, 3).Transform.LocalPosition.X, 3);
        Assert.Equal(Level065Scene.AreaMin.Y, Turf(k, 3).Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ThePatternIsMadeOfDistinctCells_OnePieceForEach()
    {
        Assert.Equal(Level065Scene.TurfStarts.Length, Level065Scene.Pattern.Length);
        // A cell takes only one piece, so a cell listed twice could never be filled twice and the
        // room could not be solved.
        Assert.Equal(Level065Scene.Pattern.Length, Level065Scene.Pattern.Distinct().Count());
        Assert.All(Level065Scene.Pattern, c => Assert.InRange(c, 0, Level065Scene.Cells.Length - 1));
        // The turf must start off the bed, or a piece would lie in a cell before the first touch.
        using var k = new LevelKit(Level065Scene.Name);
        var ctrl = k.Get<Level065Controller>("Controller");
        // cellAt gives -1 for a point that is in no cell.
        foreach (var s in Level065Scene.TurfStarts) Assert.Equal(-1, ctrl.cellAt(s.XY()));
    }
}
