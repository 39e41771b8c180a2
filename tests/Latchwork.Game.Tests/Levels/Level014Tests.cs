using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level014Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        LevelKit.PlayThrough(Level014Scene.Name, phone);
    }

    static LevelKit Opened()
    {
        var k = new LevelKit(Level014Scene.Name);
        k.Mouse.Tap("desk2");
        k.Mouse.Wait(1f);
        return k;
    }

    static bool Shown(LevelKit k, string dir)
    {
        var a = k.Rt.Find(Level014Scene.ArrowName(dir));
        return a != null && a.GetComponent<SpriteRenderer>()!.Enabled;
    }

    static int BusyCount(Level014Controller c)
    {
        int n = 0;
        foreach (var cell in c.Cells) if (cell.GetComponent<Level014Hexagon>()!.isBusy) n++;
        return n;
    }

    [Fact]
    public void TheBoard_IsLaidOutAndBlocked_AndTheBallStandsOnItsCell_WithOnlyTheArrowsThatLeadSomewhere()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        Assert.Equal(61, c.Cells.Count);
        Assert.Null(k.Rt.Find("desk2"));
        for (int i = 0; i < 61; i++) Assert.Equal(Level014Scene.CellName + i, c.Cells[i].Name);
        // rows 0.38 apart and offset by 0.26: the first cell of the middle row and a neighbour above it
        Assert.Equal(new Vector3(-2.10f, 1.00f, 0), c.Cells[26].Transform.LocalPosition);
        Assert.Equal(new Vector3(-1.84f + 0.51f, 1.38f, 0), c.Cells[19].Transform.LocalPosition);
        foreach (int b in Level014Scene.Blocked)
            Assert.Equal(Level014Controller.BlockedColor, c.Cells[b].GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Level014Scene.Blocked.Length + 1, BusyCount(c));
        var start = c.Cells[Level014Scene.StartCell].Transform.Position;
        var ball = k.Obj("ball").Transform;
        Assert.Equal(start.X, ball.Position.X, 3);
        Assert.Equal(start.Y, ball.Position.Y, 3);
        Assert.Same(c.Transform, ball.Parent);
        // Cell 21 (row 3): 20 and 22 beside it, 13 and 14 above, 29 and 30 below, all free.
        foreach (var d in new[] { "R", "L", "UR", "UL", "DR", "DL" }) Assert.True(Shown(k, d), d);
    }

    [Fact]
    public void AMove_UsesTheCellsUpToABlock_AndArrowsAtUsedCellsOrTheEdgeAreHidden()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        int busy = BusyCount(c);
        // Right from 21: 22, 23, then 24 is blocked.
        k.Mouse.Tap(Level014Scene.ArrowName("R"));
        Assert.True(c.IsMoving);
        k.Mouse.Wait(0.6f);
        Assert.Equal(busy + 2, BusyCount(c));
        Assert.False(c.Cells[23].GetComponent<SpriteRenderer>()!.Enabled);
        var at = c.Cells[23].Transform.Position;
        Assert.Equal(at.X, k.Obj("ball").Transform.Position.X, 3);
        Assert.Equal(at.Y, k.Obj("ball").Transform.Position.Y, 3);
        Assert.True(c.Cells[25].GetComponent<Level014Hexagon>()!.isBusy == false);
        // At 23: right is the blocked 24, left the used 22; the other four lead on.
        Assert.False(Shown(k, "R"));
        Assert.False(Shown(k, "L"));
        foreach (var d in new[] { "UR", "UL", "DR", "DL" }) Assert.True(Shown(k, d), d);

        // Sent at the blocked cell all the same, the ball stays and no cell is used.
        var right = k.Rt.FindIncludingInactive(Level014Scene.ArrowName("R"))!.GetComponent<Level014Arrow>()!;
        c.checkEmptyHex(right);
        k.Mouse.Wait(0.6f);
        Assert.Equal(busy + 2, BusyCount(c));
        Assert.Equal(at.X, k.Obj("ball").Transform.Position.X, 3);
        Assert.Equal(at.Y, k.Obj("ball").Transform.Position.Y, 3);
        Assert.False(Shown(k, "R"));
        Assert.True(Shown(k, "UR"));
    }

    [Fact]
    public void TouchesDuringAMove_AreIgnored()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        int busy = BusyCount(c);
        k.Mouse.Tap(Level014Scene.ArrowName("R"));
        k.Mouse.Tap(Level014Scene.ArrowName("UL"));
        k.Mouse.Wait(0.8f);
        Assert.Equal(busy + 2, BusyCount(c));
        Assert.True(c.Cells[23].GetComponent<Level014Hexagon>()!.isBusy);
        Assert.False(c.Cells[14].GetComponent<Level014Hexagon>()!.isBusy);
    }

    [Fact]
    public void ADeadEnd_WithCellsLeft_OpensNothing()
    {
        using var k = Opened();
        var c = k.Get<Level014Controller>("minigame");
        // Straight into the bottom-right corner region and back up, leaving cells behind.
        foreach (var m in new[] { "DR", "L", "UL", "R" })
        {
            if (!Shown(k, m)) continue;
            k.Mouse.Tap(Level014Scene.ArrowName(m));
            k.Mouse.Wait(0.6f);
        }
        // Play on with any arrow until none is left.
        for (int guard = 0; guard < 61; guard++)
        {
            string? next = null;
            foreach (var (d, _) in Level014Scene.Directions) if (Shown(k, d)) { next = d; break; }
            if (next == null) break;
            k.Mouse.Tap(Level014Scene.ArrowName(next));
            k.Mouse.Wait(0.6f);
        }
        Assert.True(BusyCount(c) < 61);
        k.Mouse.Wait(4f);
        Assert.False(k.Exit.IsOpened);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Equal(new Vector3(0, 0, -1), c.Transform.LocalPosition);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
