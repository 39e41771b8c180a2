using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level046Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level046Scene.Name, phone);

    static Level046Controller Ctrl(LevelKit k) => k.Get<Level046Controller>("Controller");

    /// <summary>Drags a figure so its main hexagon lands on board cell (q, r).</summary>
    static void Place(LevelKit k, string figure, int q, int r)
    {
        var press = k.Mouse.WorldOf(figure);
        var origin = k.Obj(figure).Transform.Position.XY();
        k.Mouse.Drag(figure, Level046Scene.BoardCentre + Level046Scene.CellAt(q, r) + press - origin, frames: 12);
    }

    static void PlaceAsSolved(LevelKit k, int board, int figure)
    {
        var (q, r) = Level046Scene.Boards[board][figure][0];
        Place(k, Level046Scene.FigureName(board, figure), q, r);
    }

    static int Busy(SceneObject[] cells) => cells.Count(c => c.GetComponent<Level046Cell>()!.isBusy);

    [Fact]
    public void EveryBoard_CanBeFilledByItsFigures_WithoutTurningThem()
    {
        // A small search over translations, independent of the filling the figures are written in.
        foreach (var board in Level046Scene.Boards)
        {
            var cells = board.SelectMany(f => f).ToHashSet();
            Assert.Equal(board.Sum(f => f.Length), cells.Count); // the written filling does not overlap
            var shapes = board.Select(f => f.Select(c => (c.q - f[0].q, c.r - f[0].r)).ToArray()).ToArray();
            Assert.True(Fill(cells, new HashSet<(int, int)>(), shapes, 0));
        }
    }

    static bool Fill(HashSet<(int q, int r)> board, HashSet<(int, int)> used, (int q, int r)[][] shapes, int next)
    {
        if (next == shapes.Length) return used.Count == board.Count;
        foreach (var anchor in board)
        {
            var put = shapes[next].Select(o => (anchor.q + o.q, anchor.r + o.r)).ToArray();
            if (!put.All(c => board.Contains(c) && !used.Contains(c))) continue;
            foreach (var c in put) used.Add(c);
            if (Fill(board, used, shapes, next + 1)) return true;
            foreach (var c in put) used.Remove(c);
        }
        return false;
    }

    [Fact]
    public void AFigure_OffTheBoardOrOverACoveredCell_GoesBackToTheTray_AndALiftedOneFreesItsCells()
    {
        using var k = new LevelKit(Level046Scene.Name);
        k.Mouse.Wait(1f);
        var ctrl = Ctrl(k);
        Assert.Equal(1, ctrl.Level);
        var line = Level046Scene.FigureName(0, 0);
        var pair = Level046Scene.FigureName(0, 1);
        var home = k.Obj(pair).Transform.LocalPosition;

        // Half off the board: back to the tray at 0.6.
        Place(k, pair, 2, -1);
        k.Mouse.Wait(0.5f);
        Assert.Equal(home.X, k.Obj(pair).Transform.LocalPosition.X, 3);
        Assert.Equal(Level046Figures.TrayScale, k.Obj(pair).Transform.LocalScale.X, 3);
        Assert.Equal(0, Busy(ctrl.arrLevel1EmptyCells));

        // The line on the middle row, then the pair over one of its cells: the pair goes home,
        // and the line's cells all stay covered.
        Place(k, line, 0, 0);
        k.Mouse.Wait(0.5f);
        Assert.Equal(3, Busy(ctrl.arrLevel1EmptyCells));
        Assert.Equal(1f, k.Obj(line).Transform.LocalScale.X, 3);
        Place(k, pair, 0, 0);
        k.Mouse.Wait(0.5f);
        Assert.Equal(home.X, k.Obj(pair).Transform.LocalPosition.X, 3);
        Assert.Equal(3, Busy(ctrl.arrLevel1EmptyCells));

        // The pair first on free cells, lifted and dropped half over the line: the cells it left are
        // free and the line's cells, which its hexagons passed over, are still covered.
        Place(k, pair, 0, -1);
        k.Mouse.Wait(0.5f);
        Assert.Equal(5, Busy(ctrl.arrLevel1EmptyCells));
        Place(k, pair, -1, 0);
        k.Mouse.Wait(0.5f);
        Assert.Equal(3, Busy(ctrl.arrLevel1EmptyCells));
        Assert.True(k.Obj(line).GetComponent<Level046Figures>()!.IsPlaced);

        // Lifting the line frees its three cells.
        var lifted = k.Mouse.WorldOf(line);
        k.Mouse.PressWorld(lifted);
        k.Mouse.Wait(0.1f);
        Assert.Equal(0, Busy(ctrl.arrLevel1EmptyCells));
        k.Mouse.Release().Wait(0.5f);
        Assert.Equal(3, Busy(ctrl.arrLevel1EmptyCells));
        Assert.Equal(1, ctrl.Level);
    }

    [Fact]
    public void TheBoards_ComeInTurn_ADropRightAfterABoardIsFullSkipsNone_AndTheDoorOpensAfterTheThird()
    {
        using var k = new LevelKit(Level046Scene.Name);
        var ctrl = Ctrl(k);
        var swipe = k.Get<AudioSource>("swipeAudio");
        var magic = k.Get<AudioSource>("magicAudio");
        k.Mouse.Wait(1f);
        for (int f = 0; f < 2; f++) { PlaceAsSolved(k, 0, f); k.Mouse.Wait(0.4f); }
        Assert.Equal(1, ctrl.Level);
        PlaceAsSolved(k, 0, 2);
        k.Mouse.Wait(0.35f);
        Assert.Equal(1, magic.PlayCount);
        // The full board's figures take no touch while it waits to go.
        var drop = Level046Scene.FigureName(0, 0);
        Assert.False(k.Obj(drop).GetComponent<BoxCollider2D>()!.Enabled);
        // A figure of the next board dropped back in its tray in these moments counts nothing.
        var early = k.Obj(Level046Scene.FigureName(1, 0)).GetComponent<Level046Figures>()!;
        early.setPos();
        k.Mouse.Wait(Level046Controller.NextAfter + 0.3f);
        Assert.Equal(2, ctrl.Level);
        Assert.Equal(2, swipe.PlayCount);
        Assert.Equal(1, magic.PlayCount);
        Assert.Equal(0f, k.Obj("minigame2").Transform.LocalPosition.X, 3);
        Assert.Equal(Level046Controller.Away.X, k.Obj("minigame1").Transform.LocalPosition.X, 3);

        for (int f = 0; f < Level046Scene.Boards[1].Length; f++) { PlaceAsSolved(k, 1, f); k.Mouse.Wait(0.4f); }
        k.Mouse.Wait(Level046Controller.NextAfter);
        Assert.Equal(3, ctrl.Level);
        Assert.False(k.Exit.IsOpened);
        for (int f = 0; f < Level046Scene.Boards[2].Length; f++) { PlaceAsSolved(k, 2, f); k.Mouse.Wait(0.4f); }
        k.Mouse.Wait(Level046Controller.NextAfter);
        Assert.Equal(4, ctrl.Level);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(Level046Controller.DoorAfter + 1.2f);
        Assert.True(k.Exit.IsOpened);
    }
}
