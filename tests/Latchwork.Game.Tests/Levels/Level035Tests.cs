using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level035Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level035Scene.Name, phone);

    static readonly int Middle = Array.FindIndex(Level035Scene.Tiles, t => t.cell == 0);

    static Level035Hex Tile(LevelKit k, int t) => k.Get<Level035Hex>(Level035Scene.TileName(t));
    static SceneObject Cell(LevelKit k, int n) => k.Obj(Level035Scene.CellName(n));

    /// <summary>Drags tile t by its middle to a world point and lets go; waits for it to settle.</summary>
    static void DropAt(LevelKit k, int t, Vector2 at)
    {
        k.Mouse.Drag(Level035Scene.TileName(t), at, frames: 12);
        k.Mouse.Wait(Level035Hex.SnapSeconds + 0.1f);
    }

    static Vector2 At(Level035Hex h) => h.Transform.LocalPosition.XY();

    /// <summary>
    /// Every way to lay the seven tiles on the seven cells, the neighbours worked out from where the
    /// cells stand: exactly one has every square touching a square of its own colour, the one the
    /// tiles are written with. So the colours, not the shapes alone, decide where a tile goes.
    /// </summary>
    [Fact]
    public void TheTiles_MatchOnExactlyOneBoard_TheWrittenOne()
    {
        var tiles = Level035Scene.Tiles;
        int n = Level035Scene.CellCount;
        Assert.Equal(n, tiles.Length);
        // neighbour[c, k]: the cell on side k of cell c, or -1 at the edge of the board
        var neighbour = new int[n, 6];
        for (int c = 0; c < n; c++)
            for (int k = 0; k < 6; k++)
            {
                neighbour[c, k] = -1;
                var there = Level035Scene.CellAt(c) + Level035Scene.Spacing * Level035Scene.Side(k);
                for (int o = 0; o < n; o++)
                    if (Vector2.Distance(Level035Scene.CellAt(o), there) < 0.01f) neighbour[c, k] = o;
            }
        var squares = tiles.Select(t => t.squares.ToDictionary(s => s.side, s => s.colour)).ToArray();

        bool Matches(int[] tileOn)
        {
            for (int c = 0; c < n; c++)
                foreach (var (side, colour) in squares[tileOn[c]])
                {
                    int o = neighbour[c, side];
                    if (o < 0 || !squares[tileOn[o]].TryGetValue((side + 3) % 6, out var other) || other != colour) return false;
                }
            return true;
        }

        var found = new List<int[]>();
        void Lay(int[] tileOn, bool[] used, int c)
        {
            if (c == n) { if (Matches(tileOn)) found.Add((int[])tileOn.Clone()); return; }
            for (int t = 0; t < n; t++)
            {
                if (used[t]) continue;
                used[t] = true; tileOn[c] = t;
                Lay(tileOn, used, c + 1);
                used[t] = false;
            }
        }
        Lay(new int[n], new bool[n], 0);

        var written = new int[n];
        for (int t = 0; t < n; t++) written[tiles[t].cell] = t;
        Assert.Single(found);
        Assert.Equal(written, found[0]);
        // and the shapes alone leave every tile round the middle more than one cell to try
        var edge = Enumerable.Range(0, n).Select(c => Enumerable.Range(0, 6).Where(k => neighbour[c, k] >= 0).ToHashSet()).ToArray();
        foreach (var t in tiles.Where(t => t.cell != 0))
            Assert.True(Enumerable.Range(1, 6).Count(c => t.squares.All(s => edge[c].Contains(s.side))) >= 2, $"the tile for cell {t.cell} fits one place by shape");
    }

    [Fact]
    public void OnTheRack_NothingTouches_AndOnTheSolvedBoard_EachTileLiesOverItsOwnCell_AndNoOtherTile()
    {
        using var k = new LevelKit(Level035Scene.Name);
        k.Mouse.Wait(0.2f);
        var tiles = Enumerable.Range(0, Level035Scene.Tiles.Length).Select(t => Tile(k, t)).ToArray();
        var squares = k.Rt.FindObjectsOfType<Level035Collider>();
        Assert.Equal(Level035Scene.Tiles.Sum(t => t.squares.Length), squares.Count);
        Assert.All(squares, s => Assert.False(s.isCollised));
        Assert.All(tiles, h => Assert.False(h.isCollised || h.isCollisedWithCell));

        // Six tiles on their cells: each lies over its own cell and over no other tile.
        var order = Enumerable.Range(0, tiles.Length).OrderBy(t => Level035Scene.Tiles[t].cell).ToArray();
        foreach (var t in order[..^1]) DropAt(k, t, Level035Scene.CellAt(Level035Scene.Tiles[t].cell));
        foreach (var t in order[..^1])
        {
            Assert.Equal(Level035Scene.CellAt(Level035Scene.Tiles[t].cell), At(tiles[t]));
            Assert.False(tiles[t].isCollised);
            Assert.Same(Cell(k, Level035Scene.Tiles[t].cell), tiles[t].collisedCell);
        }
        // The seventh makes every square meet its partner.
        DropAt(k, order[^1], Level035Scene.CellAt(Level035Scene.Tiles[order[^1]].cell));
        Assert.True(k.Get<Level035Controller>("Controller").Solved);
        Assert.All(squares, s => Assert.True(s.isCollised, $"{s.Owner.Path} is unmatched"));
    }

    [Fact]
    public void ADrop_OffTheBoard_GoesToTheRack_OverATakenCellOrATile_GoesBackWhereItWas_AndBetweenCells_ToTheNearest()
    {
        using var k = new LevelKit(Level035Scene.Name);
        var error = k.Get<AudioSource>("errorAudio");
        // the click of a tile settling on a cell
        var place = k.Get<AudioSource>("placeAudio");
        k.Mouse.Wait(0.2f);
        const int west = 0, east = 1;
        var mid = Tile(k, Middle);
        var w = Tile(k, west);
        var e = Tile(k, east);

        // Off the board: straight back to the rack.
        DropAt(k, west, new Vector2(0, -4.3f));
        Assert.Equal(Level035Scene.RackSlot(west), At(w));
        Assert.Null(w.Cell);
        Assert.Equal(0, place.PlayCount);

        // Onto the middle cell another tile holds: back to the rack, with the error sound; the holder stays.
        DropAt(k, Middle, Level035Scene.CellAt(0));
        Assert.Same(Cell(k, 0), mid.Cell);
        Assert.Equal(1, place.PlayCount);
        DropAt(k, west, Level035Scene.CellAt(0) + new Vector2(0.15f, 0.1f));
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(1, place.PlayCount);
        Assert.Equal(Level035Scene.RackSlot(west), At(w));
        Assert.Null(w.Cell);
        Assert.Equal(Level035Scene.CellAt(0), At(mid));

        // From a cell, dropped on a free cell but partly over a neighbouring tile: back to its cell.
        DropAt(k, east, Level035Scene.CellAt(1));
        var pastMiddle = Level035Scene.CellAt(2) + 0.35f * Vector2.Normalize(Level035Scene.CellAt(0) - Level035Scene.CellAt(2));
        DropAt(k, east, pastMiddle);
        Assert.Equal(2, error.PlayCount);
        Assert.Equal(2, place.PlayCount);
        Assert.Same(Cell(k, 1), e.Cell);
        Assert.Equal(Level035Scene.CellAt(1), At(e));

        // Dragged over one free cell onto the next and let go nearer the second: it settles there,
        // though it left the first after the second came.
        var sw = Level035Scene.CellAt(5);
        var se = Level035Scene.CellAt(6);
        k.Mouse.PressWorld(k.Mouse.WorldOf(Level035Scene.TileName(west)));
        for (int f = 1; f <= 12; f++) k.Mouse.MoveToWorld(Vector2.Lerp(Level035Scene.RackSlot(west), sw, f / 12f));
        for (int f = 1; f <= 8; f++) k.Mouse.MoveToWorld(Vector2.Lerp(sw, se, f / 8f * 0.65f));
        k.Mouse.Frames(2);
        Assert.Same(Cell(k, 6), w.collisedCell);
        k.Mouse.Release().Wait(Level035Hex.SnapSeconds + 0.1f);
        Assert.Same(Cell(k, 6), w.Cell);
        Assert.Equal(se, At(w));
        Assert.Equal(2, error.PlayCount);
        Assert.Equal(3, place.PlayCount);
    }

    [Fact]
    public void AFullBoardLaidWrong_StaysShut_AndATileTakenOffIt_GoesBackToTheRack_LeavingItsCellFree()
    {
        using var k = new LevelKit(Level035Scene.Name);
        k.Mouse.Wait(0.2f);
        var tiles = Level035Scene.Tiles;
        // The middle tile right, every other one a cell further round.
        for (int t = 0; t < tiles.Length; t++)
        {
            int c = tiles[t].cell;
            DropAt(k, t, Level035Scene.CellAt(c == 0 ? 0 : c % 6 + 1));
        }
        Assert.All(Enumerable.Range(0, tiles.Length), t => Assert.NotNull(Tile(k, t).Cell));
        k.Mouse.Wait(2f);
        Assert.False(k.Get<Level035Controller>("Controller").Solved);
        Assert.False(k.Exit.IsOpened);

        // Every cell is taken, yet a tile still has a way off the board.
        int one = Array.FindIndex(tiles, t => t.cell == 1);
        var freed = Tile(k, one).Cell!;
        DropAt(k, one, new Vector2(0, -4.3f));
        Assert.Equal(Level035Scene.RackSlot(one), At(Tile(k, one)));
        var ctrl = k.Get<Level035Controller>("Controller");
        Assert.Null(ctrl.TileOn(freed));
        int other = Array.FindIndex(tiles, t => t.cell == 6);
        DropAt(k, other, freed.Transform.LocalPosition.XY());
        Assert.Same(freed, Tile(k, other).Cell);
    }

    [Fact]
    public void TheLastRightTile_PlaysTheChime_HoldsTheTiles_SlidesTheBoardAway_AndOpensTheDoor()
    {
        using var k = new LevelKit(Level035Scene.Name);
        var magic = k.Get<AudioSource>("magicAudio");
        var moving = k.Get<AudioSource>("movingAudio");
        var board = k.Obj("Controller");
        k.Mouse.Wait(0.2f);
        Level035Scene.Solve(k.Mouse); // ends 0.1 s after the last tile settled
        Assert.Equal(1, magic.PlayCount);
        Assert.Equal(0, moving.PlayCount);
        // Held: a drag now moves nothing.
        var held = Level035Scene.TileName(Middle);
        var before = k.Obj(held).Transform.Position;
        k.Mouse.DragWorldPath(new[] { before.XY(), new Vector2(0, 3) }, frames: 10);
        Assert.Equal(before, k.Obj(held).Transform.Position);

        k.Mouse.Wait(Level035Controller.HideAfter);
        Assert.Equal(1, moving.PlayCount);
        k.Mouse.Wait(Level035Controller.SlideSeconds);
        Assert.Equal(Level035Controller.Away, board.Transform.LocalPosition);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, magic.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ABlock_RestsInSilence_IsTossedByATouch_AndLandsWithOneKnock_ButTakesNoTossInTheAir()
    {
        using var k = new LevelKit(Level035Scene.Name);
        k.Mouse.Wait(1f);
        var blocks = Enumerable.Range(0, 5).Select(n => k.Get<Level035Blocks>(Level035Scene.BlockName(n))).ToArray();
        Assert.All(blocks, b => Assert.Equal(0, b.Landings));
        Assert.True(blocks[0].isCollisedWithBottom);
        Assert.True(blocks[1].isCollisedWithBlock);

        // The top of the left pile goes up and off towards the middle, and comes down once.
        var top = blocks[2];
        var body = top.GetComponent<Rigidbody2D>()!;
        var from = top.Transform.Position;
        k.Mouse.Tap(Level035Scene.BlockName(2));
        k.Mouse.Frames(3);
        var flying = body.Velocity;
        Assert.True(flying.X > 1 && flying.Y > 1, $"tossed at {flying}");
        k.Mouse.Tap(Level035Scene.BlockName(2));
        k.Mouse.Frames(1);
        Assert.True(body.Velocity.Y < flying.Y, "a second toss in the air");
        k.Mouse.Wait(2f);
        Assert.True(top.Transform.Position.X > from.X + 0.5f);
        Assert.True(top.isCollisedWithBottom);
        Assert.True(top.Landings is >= 1 and <= 2, $"{top.Landings} landings");
        Assert.InRange(top.GetComponentInChildren<AudioSource>()!.PlayCount, 1, 2);
        Assert.All(blocks.Where(b => b != top), b => Assert.Equal(0, b.Landings));
    }

    /// <summary>A square on a stand of its own (a tile), with its body and trigger, where a test puts it.</summary>
    static Level035Collider Square(string tile, string colour, float x, Transform? stand = null)
    {
        stand ??= new SceneObject(tile).Transform;
        var o = new SceneObject(Level035Collider.SquareMark + stand.ChildCount, stand);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        o.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.24f); b.IsTrigger = true; });
        o.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        return o.Add<Level035Collider>(c => c.squareColor = colour);
    }

    [Fact]
    public void ASquare_IsMatchedWhileAnySquareOfItsColourFromAnotherTileTouchesIt()
    {
        Level035Collider s = null!, first = null!, second = null!, blue = null!, own = null!;
        using var room = new HeadlessRoom(_ =>
        {
            s = Square("hexA", "red", 0);
            first = Square("hexB", "red", 5);
            second = Square("hexC", "red", -5);
            blue = Square("hexD", "blue", 9);
            own = Square("", "red", 12, s.Transform.Parent);
        });
        void Put(Level035Collider c, float x)
        {
            c.Transform.LocalPosition = new Vector3(x, 0, 0);
            for (int f = 0; f < 3; f++) room.Host.Step();
        }

        // another colour, or a square of its own tile, is no match
        Put(blue, 0.2f);
        Put(own, -0.2f);
        Assert.False(s.isCollised);
        Put(blue, 9);
        Put(own, 12);

        Put(first, 0.2f);
        Assert.True(s.isCollised);
        Assert.Same(first.Owner, s.collisedObject);
        Put(second, -0.2f);
        Assert.Same(first.Owner, s.collisedObject);
        // the first partner goes while the second still touches: still matched
        Put(first, 5);
        Assert.True(s.isCollised);
        Assert.Same(second.Owner, s.collisedObject);
        Put(second, -5);
        Assert.False(s.isCollised);
    }
}
