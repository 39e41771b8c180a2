/*
 * Checks the bookshelf room in two independent parts. Books are dragged from the floor into gaps
 * of their own row, and the controller reports BooksDone when the four gaps are filled. The code
 * lock is reached by sliding its cover aside; the right code lowers the chain, and letting the
 * chain go on the lever shifts the crate and opens the door. The code works with no book placed,
 * so CodeTyped skips the shelves and gives the chain tests their starting point.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level038Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level038Scene.Name, phone);

    static LevelKit Room()
    {
        var k = new LevelKit(Level038Scene.Name);
        k.Mouse.Wait(0.3f);
        return k;
    }

    /// <summary>
    /// Gap and Place share one index: gap 0 is row 0, gaps 1 and 2 are row 1, and gap 3 is row 2.
    /// </summary>
    static Vector2 Gap(int i) => Level038Scene.PlaceAt(Level038Scene.Places[i]).XY();
    static Level038Number Place(LevelKit k, int i) => k.Rt.Find(Level038Scene.PlaceName(i))!.GetComponent<Level038Number>()!;
    /// <summary>
    /// Finds the book's X by its position in BookNames; a name not listed there gives index -1 and
    /// throws.
    /// </summary>
    static Vector2 Home(string book) => new(Level038Scene.BookX[Array.IndexOf(Level038Scene.BookNames, book)], Level038Scene.BookY);

    /// <summary>
    /// The 0.4 s wait covers the fall back to the floor, which is over within 0.3 s, so callers can
    /// check either outcome at once.
    /// </summary>
    static void Drop(LevelKit k, string book, Vector2 at) => k.Mouse.Drag(book, at, frames: 20).Wait(0.4f);

    /// <summary>
    /// In book_1a the first five characters fill indexes 0 to 4, so index 5 holds the 1. The name
    /// book_ ends before index 5 and book_x has no digit there, so both give -1.
    /// </summary>
    [Theory]
    [InlineData("book_0", 0)]
    [InlineData("book_1a", 1)]
    [InlineData("book_2", 2)]
    [InlineData("book_", -1)]
    [InlineData("book_x", -1)]
    [InlineData("bk", -1)]
    public void ABooksRow_IsTheDigitAtIndexFiveOfItsName(string name, int row) => Assert.Equal(row, Level038Book.RowOf(name));

    [Fact]
    public void ABookOnAnotherRowsGap_GoesBackToTheFloor_AndLandsWithASound()
    {
        using var k = Room();
        var thump = k.Get<AudioSource>("bookToBottomAudio");
        // Drop isn't used here because its longer wait would miss the silent moment before the
        // book lands.
        k.Mouse.Drag("book_2", Gap(0), frames: 20);
        k.Mouse.Wait(0.1f);
        Assert.Equal(0, thump.PlayCount);
        k.Mouse.Wait(0.2f);
        Assert.Equal(1, thump.PlayCount);
        var book = k.Obj("book_2");
        Assert.Equal(Home("book_2").X, book.Transform.Position.X, 3);
        Assert.Equal(Home("book_2").Y, book.Transform.Position.Y, 3);
        // The sorting order must be back at 0 once the book lies on the floor.
        Assert.Equal(0, book.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.False(Place(k, 0).isBookToPos);
        Assert.NotNull(k.Rt.Find("books1"));
    }

    [Fact]
    public void ABookIsNeverUsedUpOnAFilledGap_SoBothBooksOfTheMiddleShelfFindAPlace()
    {
        using var k = Room();
        Drop(k, "book_1a", Gap(1));
        Assert.True(Place(k, 1).isBookToPos);
        Assert.Null(k.Rt.Find("book_1a"));
        // books2 is already gone with just one of the row's two books placed.
        Assert.Null(k.Rt.Find("books2"));
        Assert.True(k.Get<SpriteRenderer>(Level038Scene.PlaceName(1)).Enabled);
        // onto the gap just filled: back it goes, still in the room
        Drop(k, "book_1b", Gap(1));
        Assert.NotNull(k.Rt.Find("book_1b"));
        Assert.Equal(Home("book_1b").X, k.Obj("book_1b").Transform.Position.X, 3);
        // Gap 2 is free and of the right row, but the book wasn't dropped on it, so it stays
        // empty.
        Assert.False(Place(k, 2).isBookToPos);
        // lying over both gaps of the shelf, the filled one and the free one: it takes the free one
        Drop(k, "book_1b", (Gap(1) + Gap(2)) / 2);
        Assert.Null(k.Rt.Find("book_1b"));
        Assert.True(Place(k, 2).isBookToPos);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBooksComeForward_OnlyWhenEveryGapIsFilled()
    {
        using var k = Room();
        var ctrl = k.Get<Level038Controller>("Controller");
        // A book's position in this list is also its gap index. BooksDone is checked before each
        // drop, so three filled gaps must still give false.
        string[] order = { "book_0", "book_1a", "book_1b", "book_2" };
        for (int i = 0; i < order.Length; i++)
        {
            Assert.False(ctrl.BooksDone);
            Assert.Equal(0, ctrl.magicAudio!.PlayCount);
            Drop(k, order[i], Gap(i));
            Assert.True(Place(k, i).isBookToPos);
        }
        Assert.True(ctrl.BooksDone);
        Assert.Equal(1, ctrl.magicAudio!.PlayCount);
        for (int i = 0; i < order.Length; i++) Assert.Equal(1f, k.Obj(Level038Scene.PlaceName(i)).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void BeforeTheCode_TheChainIsOutOfReach_AndTheCoverSlidesOnceAside()
    {
        using var k = Room();
        var chain = k.Obj("chain");
        Assert.False(chain.GetComponent<BoxCollider2D>()!.Enabled);
        // Both the collider and the DragListener are missing until the chain hangs, so neither a
        // touch nor a drag can move it early.
        Assert.Null(chain.GetComponent<DragListener>());
        // the hatch answers a touch with a rattle
        k.Mouse.Tap("chainHatch").Wait(0.1f);
        Assert.Equal(1, k.Get<AudioSource>("chainHatch").PlayCount);
        Assert.Equal(Level038Scene.ChainAt.Y, chain.Transform.Position.Y, 3);

        var cover = k.Obj("lockDoor");
        k.Mouse.Tap("lockDoor").Wait(0.7f);
        Assert.Equal(Level038Scene.KeypadAt.X - 1, cover.Transform.Position.X, 3);
        // With its collider off the cover can't be slid a second time, and the keypad beneath can
        // be touched.
        Assert.False(cover.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, cover.GetComponent<AudioSource>()!.PlayCount);
    }

    /// <summary>
    /// The order matters: the cover goes aside first, then the lock is opened, then each digit is
    /// tapped by the object named after it. It returns 0.3 s after the last digit, and the caller
    /// disposes the room.
    /// </summary>
    static LevelKit CodeTyped()
    {
        var k = Room();
        k.Mouse.Tap("lockDoor").Wait(0.7f);
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        foreach (var d in Level038Scene.Code) k.Mouse.Tap(d.ToString()).Wait(0.3f);
        return k;
    }

    [Fact]
    public void TheCode_LetsTheChainDown_AndOnlyThenCanItBePulled_AtMostSoFar()
    {
        using var k = CodeTyped();
        var chain = k.Obj("chain");
        var ctrl = k.Get<Level038Controller>("Controller");
        // the lock does not open the door itself; the chain is on its way down
        k.Mouse.Wait(0.6f);
        // ChainDown turns true while the chain is still moving, so it doesn't mean the chain can
        // be pulled yet; the DragListener does.
        Assert.True(ctrl.ChainDown);
        Assert.Null(chain.GetComponent<DragListener>());
        Assert.False(chain.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(Level038Controller.ChainSeconds);
        var hung = Level038Scene.ChainAt.Y - Level038Controller.ChainDrop;
        Assert.Equal(hung, chain.Transform.Position.Y, 3);
        Assert.NotNull(chain.GetComponent<DragListener>());
        // startPos must hold the lowered height, not ChainAt, since the released chain is expected
        // back at the level where it hung.
        Assert.Equal(hung, chain.GetComponent<Level038Chain>()!.startPos.Y, 3);

        // pulled far past the lever it stops 0.7 down, with its hook on the knob
        var grip = k.Mouse.WorldOf("chain");
        // The drag asks for 3 units but the chain follows for ChainPull at most. The button stays
        // down so that the held position can be checked.
        k.Mouse.Drag("chain", grip - new Vector2(0, 3f), frames: 20, release: false);
        Assert.Equal(hung - Level038Controller.ChainPull, chain.Transform.Position.Y, 3);
        Assert.True(chain.GetComponent<Level038Chain>()!.IsCollised);
        // back up off the lever and let go: it springs back to where it hung
        k.Mouse.MoveToWorld(grip - new Vector2(0, 0.2f)).Release().Wait(0.4f);
        Assert.Equal(hung, chain.Transform.Position.Y, 3);
        Assert.False(k.Exit.IsOpened);
        // Touching the lever isn't enough: the chain was let go away from it, so the crate must
        // not have moved.
        Assert.Equal(Level038Scene.CrateAt.X, k.Obj("leftContainer").Transform.Position.X, 3);
        Assert.True(k.Get<AudioSource>("chain").PlayCount >= 2);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheChainOnTheLever_PullsItDown_DragsTheCrateAside_AndTheDoorOpens()
    {
        using var k = CodeTyped();
        k.Mouse.Wait(0.6f + Level038Controller.ChainSeconds);
        var chain = k.Obj("chain");
        var grip = k.Mouse.WorldOf("chain");
        // Pulling by exactly ChainPull and releasing there leaves the hook on the knob, and that
        // release sets off the rest.
        k.Mouse.Drag("chain", grip - new Vector2(0, Level038Controller.ChainPull), frames: 20);
        // The chain is out of reach as soon as it is hooked, so it can't be pulled off the lever.
        Assert.False(chain.GetComponent<BoxCollider2D>()!.Enabled);
        var clunk = k.Get<Level038Controller>("Controller").GetComponent<AudioSource>()!;
        Assert.Equal(1, clunk.PlayCount);
        // The hooked pause comes first and the crate's slide after it, so both times are added,
        // with 0.05 s to spare.
        k.Mouse.Wait(Level038Chain.HookedDelay + Level038Controller.CrateSeconds + 0.05f);
        Assert.Equal(Level038Scene.CrateAt.X - 1, k.Obj("leftContainer").Transform.Position.X, 3);
        Assert.Equal(35f, k.Obj("lever").Transform.LocalEulerAngles.Z, 2);
        // the hook stays on the knob as the lever turns down
        Assert.True(chain.Transform.Position.Y < Level038Scene.LeverKnobAt.Y);
        // The door is still shut when the crate has arrived; it needs the further wait to open.
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
