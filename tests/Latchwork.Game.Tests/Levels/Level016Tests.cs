/*
 * Checks the puzzle of Level016Scene: a sign behind a painting, a page in a book that turns its
 * shapes into digits, and a keypad that takes the code. One test reads only the scene's static
 * data, and the others play the room through a LevelKit. Several assertions come in pairs around a
 * moment, one just before and one just after, so changing a delay in the level means changing the
 * waits here.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level016Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone)
    {
        LevelKit.PlayThrough(Level016Scene.Name, phone);
    }

    [Fact]
    public void TheCode_IsTheSignReadThroughThePage()
    {
        Assert.Equal("4792", Level016Scene.Code);
        // Every shape of the sign has its digit on the page, and no two shapes share one.
        var digits = new HashSet<char>();
        // HashSet.Add returns false for a digit already present, so a digit shared by two shapes
        // fails here.
        foreach (var (_, d) in Level016Scene.Legend) Assert.True(digits.Add(d));
        foreach (var s in Level016Scene.Sign) Assert.Contains(Level016Scene.Legend, l => l.glyph == s);
    }

    [Fact]
    public void ThePainting_HidesTheSign_UntilItSlidesDown_ThenItCannotBeTouchedAgain()
    {
        using var k = new LevelKit(Level016Scene.Name);
        var paint = k.Obj("paint");
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        Assert.Null(k.Rt.Find("engram"));
        k.Mouse.Tap("engramDust"); // lands on the painting in front of it
        k.Mouse.Wait(0.7f);
        Assert.Null(k.Rt.Find("engram"));
        Assert.Equal(Level016Controller.PaintDownY, paint.Transform.Position.Y, 3);
        Assert.Equal(Level016Scene.PaintAt.X, paint.Transform.Position.X, 3);
        Assert.False(paint.GetComponent<BoxCollider2D>()!.Enabled);
        // Counted after the painting has slid, so the difference below belongs to the second tap
        // alone. That tap has the same target as the first, but the painting's collider is now off
        // and the sign behind it opens.
        int clicks = click.PlayCount;
        k.Mouse.Tap("engramDust");
        k.Mouse.Wait(0.3f);
        Assert.NotNull(k.Rt.Find("engram"));
        Assert.Equal(clicks + 1, click.PlayCount);
    }

    [Fact]
    public void TheBook_FallsToTheFloor_Opens_AndShowsItsPageOneSecondLater_AgainOnATap()
    {
        using var k = new LevelKit(Level016Scene.Name);
        // The closed book is not active until it falls, so the lookup has to include inactive
        // objects.
        var drop = k.Rt.FindIncludingInactive("bookClosed")!.GetComponent<AudioSource>()!;
        k.Mouse.Tap("bookInTable");
        Assert.Null(k.Rt.Find("bookInTable"));
        k.Mouse.Wait(0.35f);
        Assert.Equal(0, drop.PlayCount);
        // The sound is silent at 0.35 seconds and has played once by 0.65, which places the
        // landing between the two.
        k.Mouse.Wait(0.3f);
        Assert.Equal(1, drop.PlayCount);
        var closed = k.Obj("bookClosed");
        Assert.Equal(new Vector3(1, 1, 1), closed.Transform.LocalScale);
        var floor = Level016Scene.BooksAt + new Vector3(Level016Controller.BookFloorAt, 0);
        Assert.Equal(floor.X, closed.Transform.Position.X, 3);
        Assert.Equal(floor.Y, closed.Transform.Position.Y, 3);

        k.Mouse.Tap("bookClosed");
        Assert.NotNull(k.Rt.Find("bookOpen"));
        // The page is absent at 0.9 seconds and present at 1.1, which brackets the one second
        // delay. The later tap on the open book shows it within 0.2.
        k.Mouse.Wait(0.9f);
        Assert.Null(k.Rt.Find("paper"));
        k.Mouse.Wait(0.2f);
        Assert.NotNull(k.Rt.Find("paper"));
        k.Mouse.Tap("paper");
        k.Mouse.Wait(0.2f);
        Assert.Null(k.Rt.Find("paper"));
        k.Mouse.Tap("bookOpen");
        k.Mouse.Wait(0.2f);
        Assert.NotNull(k.Rt.Find("paper"));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void AWrongCode_LeavesTheDoorShut()
    {
        using var k = new LevelKit(Level016Scene.Name);
        k.Mouse.Tap("digitalLock_collider");
        k.Mouse.Wait(0.8f);
        // These are the digits of 4792 in another order, so a lock that compared only the set of
        // digits would fail this test.
        foreach (var d in "7294") { k.Mouse.Tap(d.ToString()); k.Mouse.Wait(0.4f); }
        // Gives a late opening three seconds to appear.
        k.Mouse.Wait(3f);
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheBookOnTheFloor_ShowsThePagesShapes_InThePagesOrder()
    {
        using var k = new LevelKit(Level016Scene.Name);
        // Both objects are looked up before anyone has opened the book, hence the search through
        // inactive ones.
        var page = k.Rt.FindIncludingInactive("paper")!;
        var book = k.Rt.FindIncludingInactive("bookOpen")!;
        var onPage = new List<string>();
        var onBook = new List<string>();
        // Children without a renderer or a sprite are skipped, and the prefix keeps only the
        // shapes. Names are gathered in child order, so that order is what gets compared.
        foreach (var c in page.Transform.Children)
            if (c.Owner.GetComponent<SpriteRenderer>() is { Sprite: { } name } && name.StartsWith("glyph_", StringComparison.Ordinal)) onPage.Add(name);
        foreach (var c in book.Transform.Children)
            if (c.Owner.GetComponent<SpriteRenderer>() is { Sprite: { } name } && name.StartsWith("glyph_", StringComparison.Ordinal)) onBook.Add(name);
        // Without this count two empty lists would be equal and the test would pass on nothing.
        Assert.Equal(4, onPage.Count);
        Assert.Equal(onPage, onBook);
    }
}
