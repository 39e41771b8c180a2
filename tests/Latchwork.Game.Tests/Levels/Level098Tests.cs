/*
 * Tests a room where wagons set in the right order behind an engine spell the code of a digital
 * lock. DragTo carries a wagon to a point and waits until it has settled or run home, and AssertAt
 * then checks position and scale together, since the scale differs between a placed and a returned
 * wagon. A paper can be enlarged, and while it is big the lock takes no touches. The wagons only
 * show the code: the door stays shut when they are merely in order.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level098Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsToTheMainMenu(bool phone)
    {
        // An id equal to the number of levels makes this the last one, which is why its way out
        // leads to the main menu and not to another level.
        Assert.Equal(ScenesManager.getLevelsCount(), ScenesManager.getIdByLevelName(Level098Scene.Name));
        LevelKit.PlayThrough(Level098Scene.Name, phone);
    }

    static LevelKit Open()
    {
        var k = new LevelKit(Level098Scene.Name);
        k.Mouse.Wait(0.3f);
        return k;
    }

    static Level098Poezd Wagon(LevelKit k, int i) => k.Get<Level098Poezd>(Level098Scene.WagonName(i));

    /// <summary>
    /// The drag is spread over 20 frames so that the wagon travels across the room instead of
    /// jumping, and the wait covers its slide to a place or back home.
    /// </summary>
    static void DragTo(LevelKit k, int wagon, Vector2 world) =>
        k.Mouse.Drag(Level098Scene.WagonName(wagon), world, frames: 20).Wait(0.4f);

    static void AssertAt(LevelKit k, int wagon, Vector2 at, float scale)
    {
        var t = k.Obj(Level098Scene.WagonName(wagon)).Transform;
        Assert.True(Vector2.Distance(at, t.LocalPosition.XY()) < 0.01f, $"wagon {wagon} at {t.LocalPosition}, not {at}");
        Assert.Equal(scale, t.LocalScale.X, 3);
    }

    [Fact]
    public void TheBigPaper_CoversTheRoom_AndTheKeypadIgnoresTouchesUntilItIsBack()
    {
        using var k = Open();
        var lockCtl = k.Get<Digital_lock_controller>("digitalLock");
        var area = k.Get<BoxCollider2D>("digitalLock_collider");
        var swipe = k.Get<AudioSource>("swipeAudio");
        k.Mouse.Tap("paper").Wait(0.3f);
        Assert.Equal(Vector3.One, k.Obj("paper").Transform.LocalScale);
        Assert.Equal(Level098Controller.BigPaperAt, k.Obj("paper").Transform.LocalPosition.XY());
        Assert.False(area.Enabled);
        Assert.Equal(1, swipe.PlayCount);
        // the corner of the keypad the paper leaves free does not work the lock
        k.Mouse.TapWorld(new Vector2(2.45f, -1.2f)).Wait(0.4f);
        // The same point opens the lock once the paper is back, so the touch fails here because
        // the keypad is switched off, not because the tap missed it.
        Assert.False(lockCtl.IsScaled);
        // a touch on the paper puts it back, and the keypad answers again
        k.Mouse.TapWorld(new Vector2(0, 1)).Wait(0.3f);
        Assert.Equal(new Vector3(Level098Scene.PaperScale, Level098Scene.PaperScale, 1), k.Obj("paper").Transform.LocalScale);
        Assert.Equal(Level098Scene.PaperAt, k.Obj("paper").Transform.LocalPosition);
        Assert.True(area.Enabled);
        k.Mouse.TapWorld(new Vector2(2.45f, -1.2f)).Wait(0.4f);
        Assert.True(lockCtl.IsScaled);
    }

    [Fact]
    public void AWagonLetGoOffThePlaces_RunsBackToItsStart_AtTheSizeItWasCarried()
    {
        using var k = Open();
        var start = Level098Scene.Wagons[0].at;
        DragTo(k, 0, new Vector2(0, -1.5f));
        // A wagon that runs home keeps HeldScale; being set on a place is what shrinks it to
        // PlacedScale.
        AssertAt(k, 0, start, Level098Poezd.HeldScale);
        Assert.Null(Wagon(k, 0).PlacedOn);
        Assert.False(Wagon(k, 0).isCollisedWithCollider);
    }

    [Fact]
    public void AWagonOnAFreePlace_SettlesThereSmaller_AndATakenPlaceSendsTheNextOneBack()
    {
        using var k = Open();
        DragTo(k, 0, Level098Scene.PlaceAt(2));
        AssertAt(k, 0, Level098Scene.PlaceAt(2), Level098Poezd.PlacedScale);
        Assert.Equal(Level098Scene.PlaceName(2), Wagon(k, 0).PlacedOn!.Name);
        // a second wagon on the same place does not stack: back it goes
        DragTo(k, 1, Level098Scene.PlaceAt(2));
        // Position and size both show the refusal, and the line after it checks that the first
        // wagon was not pushed off its place.
        AssertAt(k, 1, Level098Scene.Wagons[1].at, Level098Poezd.HeldScale);
        AssertAt(k, 0, Level098Scene.PlaceAt(2), Level098Poezd.PlacedScale);
        // let go between that place and a free one beside it, it takes the free one
        var between = (Level098Scene.PlaceAt(2) + Level098Scene.PlaceAt(3)) / 2 + new Vector2(-0.05f, 0);
        // The drop point is halfway between the two places, moved 0.05 to the left. The wagon may
        // touch the taken place as well, and that must not keep it from settling on the free one.
        DragTo(k, 1, between);
        AssertAt(k, 1, Level098Scene.PlaceAt(3), Level098Poezd.PlacedScale);
        // a wagon taken off its place leaves it free for another
        DragTo(k, 0, new Vector2(0, -1.5f));
        // Clearing PlacedOn is half of it; the place must be given up too, which the next wagon
        // proves by settling there.
        Assert.Null(Wagon(k, 0).PlacedOn);
        DragTo(k, 2, Level098Scene.PlaceAt(2));
        AssertAt(k, 2, Level098Scene.PlaceAt(2), Level098Poezd.PlacedScale);
    }

    [Fact]
    public void AWagonCarriedAcrossOnePlaceOntoTheNext_StillCountsAsOverAPlace()
    {
        using var k = Open();
        // over places 1 and 2 at once, then on past 1 so only 2 is left under it
        var path = new List<Vector2> { Level098Scene.Wagons[3].at, new(0, -2f), (Level098Scene.PlaceAt(0) + Level098Scene.PlaceAt(1)) / 2, Level098Scene.PlaceAt(1) };
        // PlaceAt counts from zero, so places 1 and 2 here are indices 0 and 1. The wagon leaves
        // the first while already over the second, and leaving one must not cancel being over the
        // other, or it would run home when let go.
        k.Mouse.DragWorldPath(path, frames: 36).Wait(0.4f);
        AssertAt(k, 3, Level098Scene.PlaceAt(1), Level098Poezd.PlacedScale);
        Assert.True(Wagon(k, 3).isCollisedWithCollider);
    }

    [Fact]
    public void TheDrawingsOrder_ReadOffTheWagonsBehindTheEngine_IsTheCode()
    {
        using var k = Open();
        // Wagon i goes to place i, so the order of the Wagons array is the order of the drawing.
        for (int i = 0; i < Level098Scene.Wagons.Length; i++) DragTo(k, i, Level098Scene.PlaceAt(i));
        // read the numbers on the track from the engine onwards, as a player would
        var onTrack = Enumerable.Range(0, Level098Scene.Wagons.Length)
            .Select(i => k.Obj(Level098Scene.WagonName(i)))
            .OrderBy(w => w.Transform.Position.X)
            .Select(w => w.Transform.Find("number")!.Owner.GetComponent<TextDisplay>()!.Text);
        // The engine stands left of the first place, so sorting the wagons by x reads them from
        // the engine outwards.
        Assert.True(k.Obj("engine").Transform.Position.X < Level098Scene.PlaceX[0]);
        Assert.Equal(Level098Scene.Code, string.Concat(onTrack));
        // The order on the track, the scene's code and the lock's password are three separate
        // values, and the room can be solved by its clue only while they agree.
        Assert.Equal(Level098Scene.Code, k.Get<Digital_lock_controller>("digitalLock").password);
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheEngine_ShakesAndTicksWhenTouched_AndStays()
    {
        using var k = Open();
        var at = k.Obj("engine").Transform.LocalPosition;
        k.Mouse.Tap("engine").Wait(0.1f);
        Assert.True(k.Get<Wobble>("engine").IsShaking);
        Assert.Equal(1, k.Get<AudioSource>("engineAudio").PlayCount);
        k.Mouse.Wait(0.5f);
        // Read after the shake has ended, so both place and rotation must have come back to what
        // they were.
        Assert.Equal(at, k.Obj("engine").Transform.LocalPosition);
        Assert.Equal(0f, k.Obj("engine").Transform.LocalRotationZ, 3);
    }
}
