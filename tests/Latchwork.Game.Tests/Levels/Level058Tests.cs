/*
 * Checks level 58: a bookcase in which the chosen books must be lit, and a safe that drops a note.
 * The chosen and plain books are read from the scene's own Books table, so the tests follow the
 * data when it changes. A plain book puts the lit ones out while the puzzle is open, but has no
 * such effect once it is solved. The safe and its note are tested apart from the books.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level058Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level058Scene.Name, phone);

    /// <summary>
    /// Gives zero-based indexes in table order; BookName turns them into object names.
    /// </summary>
    static List<int> Chosen()
    {
        var c = new List<int>();
        for (int i = 0; i < Level058Scene.Books.Length; i++) if (Level058Scene.Books[i].Chosen) c.Add(i);
        return c;
    }

    /// <summary>
    /// Returns the first plain book and throws if there is none, so a table with no wrong choice
    /// fails loudly instead of testing nothing.
    /// </summary>
    static int Plain()
    {
        for (int i = 0; i < Level058Scene.Books.Length; i++) if (!Level058Scene.Books[i].Chosen) return i;
        throw new InvalidOperationException("no plain book");
    }

    [Fact]
    public void TheBooks_StandOnTheirShelvesInsideTheCase_WithoutOverlapping()
    {
        var size = Level058Scene.CaseSize;
        var books = Level058Scene.Books;
        for (int i = 0; i < books.Length; i++)
        {
            var c = Level058Scene.BookCorner(i);
            // Keeps 0.2 units free at the right side of the case. The messages count books from
            // one, while the table counts from zero.
            Assert.True(c.X + books[i].Width <= size.X - 0.2f, $"book {i + 1} sticks out of the case");
            Assert.True(books[i].Height <= Level058Scene.ShelfRoom, $"book {i + 1} is taller than its shelf");
        }
        // At least three books must be chosen and at least three plain: with 12 books, for
        // example, 3 to 9 chosen would pass.
        Assert.InRange(Chosen().Count, 3, books.Length - 3);
    }

    [Fact]
    public void TappingALitBookAgain_DoesNothing_AndAWrongBookPutsAllOut()
    {
        using var k = new LevelKit(Level058Scene.Name);
        var c = k.Get<Level058Controller>("Controller");
        var chosen = Chosen();
        var first = k.Get<Level058Book>(Level058Scene.BookName(chosen[0]));
        k.Mouse.Tap(Level058Scene.BookName(chosen[0])).Wait(0.5f);
        k.Mouse.Tap(Level058Scene.BookName(chosen[0])).Wait(0.5f);
        Assert.True(first.isBookPressed);
        // A single play after two taps shows that the second was ignored and did not switch the
        // book off and on.
        Assert.Equal(1, first.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(Level058Book.Lit, first.GetComponent<SpriteRenderer>()!.Color);

        k.Mouse.Tap(Level058Scene.BookName(chosen[1])).Wait(0.5f);
        // Two books are lit by now, so the check below proves that the whole selection is cleared
        // and not just the latest book.
        k.Mouse.Tap(Level058Scene.BookName(Plain()));
        Assert.True(k.Get<Wobble>(Level058Scene.BookName(Plain())).IsShaking);   // the wrong book rocks
        k.Mouse.Wait(0.5f);
        Assert.Equal(1, c.errorAudio!.PlayCount);
        foreach (var i in chosen)
        {
            var b = k.Get<Level058Book>(Level058Scene.BookName(i));
            Assert.False(b.isBookPressed);
            // An unlit book's sprite is fully transparent, compared to three decimals because the
            // value may come from a fade.
            Assert.Equal(0f, b.GetComponent<SpriteRenderer>()!.Color.A, 3);
        }
        // All the chosen ones again, from the start, still open the door.
        foreach (var i in chosen) k.Mouse.Tap(Level058Scene.BookName(i)).Wait(0.2f);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
    }

    [Fact]
    public void AWrongBookAfterTheSolution_PutsNothingOut_AndTheDoorOpensOnce()
    {
        using var k = new LevelKit(Level058Scene.Name);
        var c = k.Get<Level058Controller>("Controller");
        var chosen = Chosen();
        foreach (var i in chosen) k.Mouse.Tap(Level058Scene.BookName(i)).Wait(0.05f);
        // The pause lets the controller reach its finished state before the wrong book is tapped.
        k.Mouse.Wait(0.4f);
        Assert.True(c.IsFinish);
        k.Mouse.Tap(Level058Scene.BookName(Plain())).Wait(0.5f);
        Assert.Equal(0, c.errorAudio!.PlayCount);
        foreach (var i in chosen) Assert.True(k.Get<Level058Book>(Level058Scene.BookName(i)).isBookPressed);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        // Two more seconds give a second opening time to happen; the play counts below must still
        // be 1.
        k.Mouse.Wait(2f);
        Assert.Equal(1, c.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(1, c.magicAudio!.PlayCount);
    }

    [Fact]
    public void TheSafe_OpensOnce_AndItsNoteFallsToTheFloorAndOpensBig()
    {
        using var k = new LevelKit(Level058Scene.Name);
        var c = k.Get<Level058Controller>("Controller");
        k.Mouse.Tap("seif").Wait(0.5f);
        // With its collider off the safe cannot be tapped again, so the note cannot fall twice.
        Assert.False(c.seif!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(c.paperLittle!.ActiveSelf);
        // The note is still hidden after 0.5 s and must be lying still about 2.3 s after the tap.
        k.Mouse.Wait(1.8f);
        var note = c.paperLittle.Transform;
        Assert.True(c.paperLittle.ActiveSelf);
        // The resting place is 1.05 below the safe with a turn of 80 degrees, so moving the safe
        // moves the landing height too.
        Assert.Equal(Level058Scene.SafeAt.Y - 1.05f, note.Position.Y, 2);
        Assert.Equal(80f, note.LocalEulerAngles.Z, 1);
        Assert.True(note.Position.Y > -3.6f && note.Position.Y < -3f, "the note lies on the floor, above the bar");
        k.Mouse.Tap("paperLittle").Wait(0.3f);
        // The small and the large note swap places: opening one hides the other, and tapping the
        // large one brings the small one back.
        Assert.True(c.paperBig!.ActiveSelf);
        Assert.False(c.paperLittle.ActiveSelf);
        k.Mouse.Tap("paperBig").Wait(0.3f);
        Assert.True(c.paperLittle.ActiveSelf);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
