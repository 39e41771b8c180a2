using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level006Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level006Scene.Name, phone);

    static (LevelKit k, Level006Controller c) Board()
    {
        var k = new LevelKit(Level006Scene.Name);
        k.Mouse.Wait(0.2f);
        k.Mouse.Tap("bigCollider");
        k.Mouse.Wait(0.3f);
        return (k, k.Rt.FindObjectOfType<Level006Controller>()!);
    }

    static Vector2 At(LevelKit k, string piece) => k.Obj(piece).Transform.LocalPosition.XY();
    static Vector2 Slot(int line, int col) => new(Level006Scene.SlotX[col - 1], Level006Scene.LineY[line - 1]);
    static Level006Line Line(Level006Controller c, int n) => c.lines[n - 1].GetComponent<Level006Line>()!;

    static bool Free(Level006Controller c, int line, int col)
    {
        var want = Slot(line, col);
        foreach (var s in c.arrColliders)
            if (Vector2.Distance(s.Transform.LocalPosition.XY(), want) < 1e-3f) return s.GetComponent<Level006Collider>()!.isEmpty;
        throw new InvalidOperationException("no such slot");
    }

    static void AssertNear(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 1e-3f, $"expected {want}, got {got}");

    [Fact]
    public void AtTheStart_EveryPieceSitsInItsSlot_TheLinesKnowTheirFour_AndNoneIsSorted()
    {
        var (k, c) = Board();
        using var _ = k;
        for (int l = 1; l <= 4; l++)
        {
            var line = Line(c, l);
            Assert.Equal(4, line.arrObjects.Count);
            Assert.False(line.isTruePos);
            for (int s = 1; s <= 5; s++) Assert.Equal(s == 5, Free(c, l, s));
        }
        foreach (var p in c.arrFishki)
        {
            var piece = p.GetComponent<Level006Object>()!;
            Assert.False(piece.isStart);
            AssertNear(piece.collisedObj!.Transform.LocalPosition.XY(), p.Transform.LocalPosition.XY());
        }
        Assert.False(c.bigCollider!.ActiveSelf);
    }

    [Fact]
    public void ATapOnAPicture_ShowsArrowsTheWaysItCanBeSwiped_UpAndDownOnlyInTheUprightGroove_AndASwipeShowsNone()
    {
        var (k, c) = Board();
        using var _ = k;
        var along = k.Rt.FindIncludingInactive("swipeCue")!;
        var upDown = k.Rt.FindIncludingInactive("stepCue")!;
        k.Mouse.Tap("eat1");
        Assert.True(along.ActiveSelf);
        Assert.False(upDown.ActiveSelf);
        AssertNear(At(k, "eat1"), along.Transform.LocalPosition.XY());
        k.Mouse.Wait(Level006Controller.CueSeconds + 0.1f);
        Assert.False(along.ActiveSelf);

        Level006Scene.SwipePiece(k.Mouse, "animal4", SwipeDirection.Right);
        Assert.False(along.ActiveSelf);
        AssertNear(Slot(1, 5), At(k, "animal4"));
        k.Mouse.Tap("animal4");
        Assert.True(along.ActiveSelf);
        Assert.True(upDown.ActiveSelf);
        AssertNear(Slot(1, 5), upDown.Transform.LocalPosition.XY());
        // a tap moves nothing
        k.Mouse.Wait(1f);
        AssertNear(Slot(1, 5), At(k, "animal4"));
        AssertNear(Slot(1, 1), At(k, "eat1"));
    }

    [Fact]
    public void ASlide_GoesAsFarAsItCan_AndAPieceAgainstAnotherDoesNotMove_WithTheBoardOpenAgain()
    {
        var (k, c) = Board();
        using var _ = k;
        // eat4 is the end of its line: right takes it to the upright groove, left brings it back
        Level006Scene.SwipePiece(k.Mouse, "eat4", SwipeDirection.Right);
        AssertNear(Slot(4, 5), At(k, "eat4"));
        Assert.True(Free(c, 4, 4));
        Assert.False(Free(c, 4, 5));
        Assert.Equal(3, Line(c, 4).arrObjects.Count);
        // clothes3 slides right into the gap as far as it goes: col4
        Level006Scene.SwipePiece(k.Mouse, "clothes3", SwipeDirection.Right);
        AssertNear(Slot(4, 4), At(k, "clothes3"));
        // clothes2 now has a free slot to its right and slides one; clothes1 is stopped by nothing but the edge
        Level006Scene.SwipePiece(k.Mouse, "clothes2", SwipeDirection.Right);
        AssertNear(Slot(4, 3), At(k, "clothes2"));

        // against its neighbour: no move, no sound, and the board takes touches at once
        int sounds = c.swipeAudio!.PlayCount;
        k.Mouse.Swipe("eat2", SwipeDirection.Right, 45f, frames: 4);
        k.Mouse.Wait(Level006Object.ProbeSeconds + 0.02f);
        Assert.False(c.bigCollider!.ActiveSelf);
        AssertNear(Slot(1, 2), At(k, "eat2"));
        Assert.Equal(sounds, c.swipeAudio.PlayCount);
        // at the left edge: nothing to slide to
        Level006Scene.SwipePiece(k.Mouse, "eat1", SwipeDirection.Left);
        AssertNear(Slot(1, 1), At(k, "eat1"));
        Assert.False(c.bigCollider.ActiveSelf);
    }

    [Fact]
    public void OnlyFromCol5_APieceStepsUpOrDown_AndNotIntoATakenSlotOrOffTheBoard()
    {
        var (k, c) = Board();
        using var _ = k;
        Level006Scene.SwipePiece(k.Mouse, "eat3", SwipeDirection.Up);          // not on col5
        AssertNear(Slot(1, 3), At(k, "eat3"));
        Assert.False(c.bigCollider!.ActiveSelf);

        Level006Scene.SwipePiece(k.Mouse, "animal4", SwipeDirection.Right);
        Level006Scene.SwipePiece(k.Mouse, "animal4", SwipeDirection.Up);       // the top line: no slot above
        AssertNear(Slot(1, 5), At(k, "animal4"));
        Level006Scene.SwipePiece(k.Mouse, "kich4", SwipeDirection.Right);
        Level006Scene.SwipePiece(k.Mouse, "kich4", SwipeDirection.Up);         // taken by animal4
        AssertNear(Slot(2, 5), At(k, "kich4"));
        // the failed reach up is forgotten: the piece knows it is back in its own slot
        var o = k.Get<Level006Object>("kich4");
        AssertNear(Slot(2, 5), o.collisedObj!.Transform.LocalPosition.XY());
        Level006Scene.SwipePiece(k.Mouse, "kich4", SwipeDirection.Down);
        AssertNear(Slot(3, 5), At(k, "kich4"));
        Assert.True(Free(c, 2, 5));
        Assert.False(Free(c, 3, 5));
        Assert.Same(k.Rt.Find("line3")!.Transform.Parent!.Owner, k.Obj("kich4").Transform.Parent!.Owner);
        Assert.Equal(Vector2.Zero, k.Get<CircleCollider2D>("kich4").Offset);
        // into its own line from the upright groove: line 3 has room at col4
        Level006Scene.SwipePiece(k.Mouse, "clothes4", SwipeDirection.Right);   // blocked: col5 taken
        AssertNear(Slot(3, 4), At(k, "clothes4"));
    }

    [Fact]
    public void StepsInTheUprightGroove_NeverCountInALine_SoNoLineIsFoundSortedEarly()
    {
        var (k, c) = Board();
        using var _ = k;
        // line 1 holds eat1..3 and has room once animal4 is out; eat4 passes by its end on the way up
        Level006Scene.SwipePiece(k.Mouse, "animal4", SwipeDirection.Right);
        Level006Scene.SwipePiece(k.Mouse, "animal4", SwipeDirection.Down);     // col5 of line 2 is free
        Level006Scene.SwipePiece(k.Mouse, "eat4", SwipeDirection.Right);
        Level006Scene.SwipePiece(k.Mouse, "eat4", SwipeDirection.Up);           // blocked by nothing: col5 of line 3
        Level006Scene.SwipePiece(k.Mouse, "eat4", SwipeDirection.Up);           // taken by animal4: stays
        AssertNear(Slot(3, 5), At(k, "eat4"));
        for (int l = 1; l <= 4; l++) Assert.False(Line(c, l).isTruePos);
        Assert.Equal(3, Line(c, 1).arrObjects.Count);
        Assert.DoesNotContain(k.Obj("eat4"), Line(c, 3).arrObjects);
    }

    [Fact]
    public void ASwipeBackInMidSlide_IsNotTaken_SoNoSlotIsLeftMarkedWithNobodyInIt()
    {
        var (k, c) = Board();
        using var _ = k;
        Level006Scene.SwipePiece(k.Mouse, "eat4", SwipeDirection.Right);
        // eat4 heads left into line 4 and is swiped back while still on its way
        k.Mouse.Swipe("eat4", SwipeDirection.Left, 45f, frames: 4);
        k.Mouse.Wait(Level006Object.ProbeSeconds + 0.05f);
        k.Mouse.Swipe("eat4", SwipeDirection.Right, 45f, frames: 4);
        k.Mouse.Wait(1f);
        AssertNear(Slot(4, 4), At(k, "eat4"));
        Assert.False(Free(c, 4, 4));
        Assert.True(Free(c, 4, 5));
    }

    [Fact]
    public void ALineKeepsItsSortedState_AfterAPieceLeaves_AndTheBoardSlidesAwayOnlyWhenAllAreSorted()
    {
        var (k, c) = Board();
        using var _ = k;
        var moves = Level006Scene.Moves;
        // up to the clothes' fourth coming home: line 4 is sorted, the others not
        for (int i = 0; i < 9; i++) Level006Scene.SwipePiece(k.Mouse, moves[i].piece, moves[i].dir);
        Assert.True(Line(c, 4).isTruePos);
        Assert.False(c.isSolved);
        Level006Scene.SwipePiece(k.Mouse, "clothes4", SwipeDirection.Right);    // out again: still counts as sorted
        Assert.Equal(3, Line(c, 4).arrObjects.Count);
        Assert.True(Line(c, 4).isTruePos);
        Level006Scene.SwipePiece(k.Mouse, "clothes4", SwipeDirection.Left);
        for (int i = 9; i < moves.Length; i++) Level006Scene.SwipePiece(k.Mouse, moves[i].piece, moves[i].dir);
        Assert.True(c.isSolved);
        Assert.Equal(1, c.magicAudio!.PlayCount);
        Assert.True(c.bigCollider!.ActiveSelf);
        float solvedAt = Time.Now;
        // a tap on the board as it goes does not call it back
        k.Mouse.Wait(1.3f);
        k.Mouse.Tap("bigCollider");
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        Assert.InRange(Time.Now - solvedAt, 2.8f, 3.4f);
        AssertNear(Level006Controller.GonePosition.XY(), c.Transform.LocalPosition.XY());
        // slid away, the board is wholly off the screen (half of it is 3 units wide)
        var panel = k.Get<SpriteRenderer>("panel");
        Assert.True(panel.Transform.Position.X - panel.Size.X / 2 >= 3f, $"the board's left edge stays on screen at {panel.Transform.Position.X - panel.Size.X / 2}");
    }

    [Theory]
    [InlineData(new[] { "eat1", "eat2", "eat3", "eat4" }, 4)]
    [InlineData(new[] { "eat1", "animal1", "eat2", "eat3" }, 2)]
    [InlineData(new[] { "kich1", "kich2", "kich3" }, 3)]
    [InlineData(new[] { "clothes1", "clothes2", "eat1", "eat2" }, 3)]
    public void TheLineCount_ComesFromNeighboursOfOneKind_InTheOrderTheyCameIn(string[] names, int count)
    {
        var line = new SceneObject("line").AddComponent<Level006Line>();
        foreach (var n in names) line.arrObjects.Add(new SceneObject(n));
        Assert.Equal(count, line.sortedCount());
    }
}

public class Level006BookkeepingTests
{
    /// <summary>
    /// Swipes at random, some of them hurried into a running move, and then checks the board's
    /// records against where the pieces really stand: every piece on a slot, every slot marked
    /// taken exactly when a piece is on it, every line listing exactly the pieces over its slots.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnySwipes_TheSlotsAndLinesAgreeWithWhereThePiecesAre(int seed)
    {
        using var k = new LevelKit(Level006Scene.Name);
        k.Mouse.Wait(0.2f);
        k.Mouse.Tap("bigCollider");
        k.Mouse.Wait(0.3f);
        var c = k.Rt.FindObjectOfType<Level006Controller>()!;
        var rng = new Random(seed);
        var dirs = new[] { SwipeDirection.Left, SwipeDirection.Right, SwipeDirection.Up, SwipeDirection.Down };
        for (int i = 0; i < 60 && !c.isSolved; i++)
        {
            var piece = c.arrFishki[rng.Next(c.arrFishki.Length)].Name;
            k.Mouse.Swipe(piece, dirs[rng.Next(4)], 45f, frames: 4);
            k.Mouse.Wait(rng.Next(3) == 0 ? 0.15f : 0.5f);
        }
        k.Mouse.Wait(0.6f);

        foreach (var slot in c.arrColliders)
        {
            var at = slot.Transform.Position.XY();
            int on = 0;
            foreach (var p in c.arrFishki) if (Vector2.Distance(p.Transform.Position.XY(), at) < 1e-3f) on++;
            Assert.True(on <= 1, $"two pieces on one slot at {at}");
            Assert.True(slot.GetComponent<Level006Collider>()!.isEmpty == (on == 0), $"the slot at {at} is marked {(on == 0 ? "taken" : "free")} but has {on} piece(s)");
        }
        foreach (var p in c.arrFishki)
        {
            var piece = p.GetComponent<Level006Object>()!;
            Assert.True(Vector2.Distance(p.Transform.Position.XY(), piece.collisedObj!.Transform.Position.XY()) < 1e-3f, $"{p.Name} is not on the slot it thinks it is on");
        }
        for (int l = 0; l < c.lines.Length; l++)
        {
            var line = c.lines[l].GetComponent<Level006Line>()!;
            var want = new List<string>();
            foreach (var p in c.arrFishki)
            {
                var pos = p.Transform.LocalPosition;
                if (MathF.Abs(pos.Y - Level006Scene.LineY[l]) < 1e-3f && pos.X < Level006Scene.SlotX[4] - 0.1f) want.Add(p.Name);
            }
            var got = line.arrObjects.ConvertAll(o => o.Name);
            want.Sort(StringComparer.Ordinal);
            got.Sort(StringComparer.Ordinal);
            Assert.Equal(want, got);
        }
    }
}
