/*
 * Checks the room with the loose book and the three stones by dragging, tapping and shaking it
 * through a LevelKit. The book only gives a clue: a shake drops it and it then lies open on the
 * table. The door depends on the stones: a stone let go on a free marked spot makes that spot
 * busy, then lit, and when the last stone settles the controller finishes, disables the stones and
 * opens the exit. Stones and squares are numbered from 1 in their object names, while
 * Level062Scene.Spots is indexed from 0.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level062Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level062Scene.Name, phone);

    /// <summary>
    /// Turns an index into Spots into a drag target, dropping the depth. The index is one less than
    /// the square's number: Cell(0) is the middle of square1.
    /// </summary>
    static Vector2 Cell(int spot) { var c = Level062Scene.Spots[spot]; var p = Level062Scene.CellAt(c.row, c.col, 0); return new Vector2(p.X, p.Y); }
    static Level062Stone Stone(LevelKit k, int i) => k.Get<Level062Stone>("stone" + i);
    /// <summary>
    /// A spot's light is its sprite renderer being enabled; it is separate from isBusy, which
    /// changes earlier.
    /// </summary>
    static bool Lit(LevelKit k, int spot) => k.Obj("square" + spot).GetComponent<SpriteRenderer>()!.Enabled;
    static bool Busy(LevelKit k, int spot) => k.Get<Level062Square>("square" + spot).isBusy;

    [Fact]
    public void TheLooseBook_LeansOnTheTopShelf_AndATouchOnlyRocksIt()
    {
        using var k = new LevelKit(Level062Scene.Name);
        var book = k.Obj("bookClosed");
        var shelf = k.Get<SpriteRenderer>("shelf").Bounds;
        var bounds = book.GetComponent<SpriteRenderer>()!.Bounds;
        // The book's middle must lie between the shelf's ends, and its lower edge must be within
        // 0.15 below and 0.1 above the shelf's top.
        Assert.InRange(bounds.X + bounds.Width / 2, shelf.X, shelf.XMax);
        Assert.InRange(bounds.Y, shelf.YMax - 0.15f, shelf.YMax + 0.1f);
        float lean = book.Transform.LocalEulerAngles.Z;

        k.Mouse.Tap("bookClosed").Wait(0.1f);
        // Caught in mid-rock: the angle must differ even when rounded to one decimal. After
        // another 0.6 seconds it must be back at the lean it started with.
        Assert.NotEqual(lean, book.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(1, k.Get<AudioSource>("knockAudio").PlayCount);
        k.Mouse.Wait(0.6f);
        Assert.Equal(lean, book.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(Level062Scene.BookFrom, book.Transform.LocalPosition);
        Assert.Null(k.Rt.Find("bookOpen"));
    }

    [Fact]
    public void AShake_DropsTheBookOntoTheTable_OnlyOnce_AndItsPageComesAndGoes()
    {
        using var k = new LevelKit(Level062Scene.Name);
        var book = k.Obj("bookClosed");
        // Left Control with T is the keyboard's way to shake the room.
        k.Mouse.PressKeys(Key.LeftControl, Key.T);
        k.Mouse.Wait(0.5f);
        // Half a second in, the book has dropped at least 0.5 but is still above -1, so the next
        // tap reaches it in the air.
        Assert.InRange(book.Transform.LocalPosition.Y, -1f, Level062Scene.BookFrom.Y - 0.5f);
        // falling, it takes no touch
        k.Mouse.Tap("bookClosed").Wait(0.1f);
        Assert.Equal(0, k.Get<AudioSource>("knockAudio").PlayCount);
        k.Mouse.Wait(0.6f);
        Assert.Null(k.Rt.Find("bookClosed"));
        Assert.NotNull(k.Rt.Find("bookShadow"));
        // The sound belongs to the landing, so its count also tells how many times the book has
        // fallen.
        Assert.Equal(1, k.Get<AudioSource>("breakAudio").PlayCount);

        // the shake listener went with the first shake: the book is not dropped a second time
        k.Mouse.PressKeys(Key.LeftControl, Key.T);
        k.Mouse.Wait(1.2f);
        Assert.Equal(1, k.Get<AudioSource>("breakAudio").PlayCount);
        Assert.Null(k.Rt.Find("bookClosed"));

        // it lies open on the table
        var table = k.Get<SpriteRenderer>("table").Bounds;
        Assert.InRange(k.Obj("bookOpen").Transform.Position.X, table.X, table.XMax);
        k.Mouse.Tap("bookOpen").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("paper"));
        k.Mouse.Tap("paper").Wait(0.2f);
        Assert.Null(k.Rt.Find("paper"));
    }

    [Fact]
    public void AStoneOffTheMarkedCells_SlidesBackToItsStart()
    {
        using var k = new LevelKit(Level062Scene.Name);
        var start = Stone(k, 1).Transform.LocalPosition;
        // the centre cell is not one of the marked ones
        var centre = Level062Scene.CellAt(1, 1, 0);
        // Only the marked cells accept a stone, so a release over the centre must end at the exact
        // starting position, with isCollised false and the sorting order at 1.
        k.Mouse.Drag("stone1", new Vector2(centre.X, centre.Y), frames: 20).Wait(0.3f);
        Assert.Equal(start, Stone(k, 1).Transform.LocalPosition);
        Assert.False(Stone(k, 1).isCollised);
        Assert.Equal(1, Stone(k, 1).GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void AStoneOnAFreeSpot_Settles_AndTheSpotLights_ButATakenSpotSendsTheNextStoneBack()
    {
        using var k = new LevelKit(Level062Scene.Name);
        var spot = Level062Scene.CellAt(Level062Scene.Spots[0].row, Level062Scene.Spots[0].col, 0);
        // Let go 0.12 to the right of and 0.1 below the middle, so the exact position checked
        // further down proves that the stone is pulled into place.
        k.Mouse.Drag("stone1", Cell(0) + new Vector2(0.12f, -0.1f), frames: 20);
        // No wait separates the release from this check: the spot is taken at once, and its light
        // follows only when the stone has settled.
        Assert.True(Busy(k, 1));
        Assert.False(Lit(k, 1));
        k.Mouse.Wait(0.25f);
        Assert.True(Lit(k, 1));
        // A settled stone takes the cell's X but rests 0.1 above its Y.
        Assert.Equal(new Vector2(spot.X, spot.Y + 0.1f), Stone(k, 1).Transform.LocalPosition.XY());

        var start2 = Stone(k, 2).Transform.LocalPosition;
        // The second stone is refused because the spot is busy. The refusal must not clear the
        // busy flag or the light, which belong to the first stone.
        k.Mouse.Drag("stone2", Cell(0), frames: 20).Wait(0.3f);
        Assert.Equal(start2, Stone(k, 2).Transform.LocalPosition);
        Assert.False(Stone(k, 2).isCollised);
        Assert.True(Lit(k, 1)); // the first stone's light stays on
        Assert.True(Busy(k, 1));
    }

    [Fact]
    public void AStoneTakenOffItsSpot_FreesIt_AndSettlesAgainWhenPutBack()
    {
        using var k = new LevelKit(Level062Scene.Name);
        k.Mouse.Drag("stone1", Cell(0), frames: 20).Wait(0.3f);
        // The stone is kept in hand, so the spot is shown to be freed by lifting the stone away
        // and not by letting it go elsewhere.
        k.Mouse.Drag("stone1", new Vector2(-2f, 0.5f), frames: 20, release: false);
        Assert.False(Busy(k, 1));
        Assert.False(Lit(k, 1));
        k.Mouse.Drag("stone1", Cell(0), frames: 20).Wait(0.3f);
        Assert.True(Busy(k, 1));
        Assert.True(Lit(k, 1));
        Assert.True(Stone(k, 1).isCollised);
    }

    [Fact]
    public void EveryStoneOnASpot_FreezesTheBoard_AndOpensTheDoorOnce()
    {
        using var k = new LevelKit(Level062Scene.Name);
        var magic = k.Get<AudioSource>("magicAudio");
        var door = k.Get<AudioSource>("Controller");
        // Stone 1 goes to spot 0 and stone 2 to spot 1. With two of the three in place the board
        // must still be unfinished.
        for (int i = 0; i < 2; i++) k.Mouse.Drag("stone" + (i + 1), Cell(i), frames: 20).Wait(0.3f);
        Assert.False(k.Get<Level062Controller>("Controller").isFinish);
        k.Mouse.Drag("stone3", Cell(2), frames: 20).Wait(0.3f);
        var ctrl = k.Get<Level062Controller>("Controller");
        Assert.True(ctrl.isFinish);
        Assert.Equal(1, magic.PlayCount);
        // With its collider off a stone cannot be grabbed, which is why the drag below leaves
        // stone3 where it is.
        for (int i = 1; i <= 3; i++) Assert.False(k.Obj("stone" + i).GetComponent<BoxCollider2D>()!.Enabled);

        // a stone can no longer be taken off its spot
        var at = Stone(k, 3).Transform.LocalPosition;
        k.Mouse.Drag("stone3", new Vector2(0, -3.5f), frames: 20).Wait(0.3f);
        Assert.Equal(at, Stone(k, 3).Transform.LocalPosition);
        // A second call after the finish must change nothing: the door sound is still counted once
        // when the exit has opened.
        ctrl.checkFinish();
        k.Mouse.Wait(2.2f);
        Assert.Equal(1, door.PlayCount);
        Assert.True(k.Exit.IsOpened);
    }
}
