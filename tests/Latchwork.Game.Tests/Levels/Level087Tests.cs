/*
 * Plays the garage room by simulated drags, taps and swipes, checking that each stage holds back
 * the next: chains, nails, cover, garage door, car, key. Gathered puts both tools in the bar, and
 * Freed goes on from there until the cover is loose, so tests can start at the stage they need.
 * Progress is read from the controller's counters and from objects vanishing from the scene. The
 * waits follow the running time of each animation, so a changed duration in the room can make a
 * check look too early or too late.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level087Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level087Scene.Name, phone);

    /// <summary>
    /// The order of the taps matters: the saw lands in Slot1 and the nail puller in Slot2, and the
    /// drags in these tests rely on those slots. The caller owns the returned kit and must dispose
    /// it.
    /// </summary>
    static LevelKit Gathered()
    {
        var k = new LevelKit(Level087Scene.Name);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("saw").Wait(0.6f).Tap("nailPuller").Wait(0.6f);
        return k;
    }

    [Fact]
    public void TheNailPuller_DoesNothingBeforeTheThirdChainIsCut_AndTheSawComesBackAfterEachOfTheFirstTwo()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        var rattle = k.Get<AudioSource>("chainAudio");
        k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.05f);
        // the chains still hold: the nail only shakes, and they rattle
        Assert.True(k.Obj(Level087Scene.PinName(0)).GetComponent<Wobble>()?.IsShaking);
        Assert.Equal(1, rattle.PlayCount);
        k.Mouse.Wait(0.3f);
        Assert.Equal(0, ctrl.ShtirCount);
        Assert.NotNull(k.Rt.Find(Level087Scene.PinName(0)));

        for (int i = 0; i < 2; i++)
        {
            k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20);
            Assert.NotNull(k.Rt.Find("sawAtWork"));
            Assert.Null(k.Rt.Find("saw"));
            // The two waits bracket the cut: the chain is still there after 1.8 s and gone by 2.2
            // s. This is why other tests wait 2.3 s after each chain.
            k.Mouse.Wait(1.8f);
            Assert.NotNull(k.Rt.Find(Level087Scene.ChainName(i)));
            k.Mouse.Wait(0.4f);
            Assert.Null(k.Rt.Find(Level087Scene.ChainName(i)));
            Assert.NotNull(k.Rt.Find("saw"));
            Assert.Null(k.Rt.Find("sawAtWork"));
            // The puller is tried again after the first and after the second cut, so a room that
            // let nails go too early would fail here.
            k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.3f);
            Assert.Equal(0, ctrl.ShtirCount);
        }
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(2), frames: 20).Wait(2.3f);
        Assert.Equal(3, ctrl.ChainCount);
        // the third cut uses the saw up: it leaves the bar and no slot holds it hidden
        Assert.False(k.InBar("saw"));
        // An item hidden in its slot could be missing from view and still occupy the slot, so the
        // slot itself is checked as well as the bar.
        Assert.True(k.Get<InventorySlot>("Slot1").isEmpty());
        Assert.True(k.InBar("nailPuller"));
    }

    [Fact]
    public void TheHiddenSaw_DraggedOntoAnotherChainDuringACut_DoesNotStealTheCut()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(0), frames: 20).Wait(0.5f);
        // This drag starts half a second into the first cut, while the saw is still at work. Only
        // the first chain may go, and the counter must show one cut, not two.
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(1), frames: 20).Wait(2f);
        Assert.Null(k.Rt.Find(Level087Scene.ChainName(0)));
        Assert.NotNull(k.Rt.Find(Level087Scene.ChainName(1)));
        Assert.Equal(1, ctrl.ChainCount);
    }

    /// <summary>
    /// Chains come before nails because the puller has no effect until the third chain is cut. As
    /// with Gathered, the caller disposes the kit.
    /// </summary>
    static LevelKit Freed()
    {
        var k = Gathered();
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20).Wait(2.3f);
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot2", Level087Scene.PinName(i), frames: 20).Wait(0.3f);
        return k;
    }

    /// <summary>
    /// Left and right end at a fixed x with y at 0, while up keeps the cover's x at GarageX and
    /// changes only y.
    /// </summary>
    [Theory]
    [InlineData("Left", -4f, 0f)]
    [InlineData("Right", 4f, 0f)]
    [InlineData("Up", Level087Scene.GarageX, Level087Controller.ClothUpY)]
    public void TheFreedCover_ComesOffForASwipeLeftRightOrUp(string dir, float x, float y)
    {
        using var k = Freed();
        var ctrl = k.Get<Level087Controller>("Controller");
        Assert.True(ctrl.IsClothFree);
        k.Mouse.Swipe("cloth", Enum.Parse<SwipeDirection>(dir)).Wait(Level087Controller.ClothSeconds + 0.1f);
        var at = k.Obj("cloth").Transform.LocalPosition;
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        // Once the cover is off it is no longer counted as free, and touches pass from its
        // collider to that of the door behind it.
        Assert.False(ctrl.IsClothFree);
        Assert.False(k.Get<BoxCollider2D>("cloth").Enabled);
        Assert.True(k.Get<BoxCollider2D>("bigDoor").Enabled);
    }

    [Fact]
    public void TheCover_OnlyTugs_WhileBound_AndForATapOrASwipeDown()
    {
        using var k = Gathered();
        var cloth = k.Obj("cloth");
        var rattle = k.Get<AudioSource>("chainAudio");
        var rustle = k.Get<AudioSource>("rustleAudio");
        var rest = cloth.Transform.LocalPosition;
        // Runs one touch, finds the cover shaking after 0.1 s, and 0.4 s later expects it back
        // exactly where it began. The times argument is the running total of that sound since the
        // room loaded, not the plays of this touch, so it rises by one from call to call and
        // starts again at 1 when the sound changes.
        void Tugs(Action touch, AudioSource sound, int times)
        {
            touch();
            k.Mouse.Wait(0.1f);
            Assert.True(cloth.GetComponent<Wobble>()?.IsShaking);
            k.Mouse.Wait(0.4f);
            Assert.Equal(times, sound.PlayCount);
            Assert.Equal(rest, cloth.Transform.LocalPosition);
            Assert.Equal(0f, cloth.Transform.LocalEulerAngles.Z, 3);
        }
        // bound by the chains: any swipe, on the cover between them or on a chain or nail, only tugs it and rattles them
        var between = Level087Scene.GarageAt + new Vector3(Level087Scene.GarageX, 0.25f, 0);
        // This swipe starts from a computed world point turned into screen coordinates, because
        // naming an object would not pick out the gap between the chains.
        Tugs(() => k.Mouse.Swipe(k.Mouse.ScreenOf(between.XY()), SwipeDirection.Left), rattle, 1);
        Tugs(() => k.Mouse.Swipe(Level087Scene.ChainName(1), SwipeDirection.Up), rattle, 2);
        Tugs(() => k.Mouse.Tap(Level087Scene.PinName(2)), rattle, 3);
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20).Wait(2.3f);
        // the nails hold it still, without chains to rattle
        Tugs(() => k.Mouse.Swipe("cloth", SwipeDirection.Right), rustle, 1);
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot2", Level087Scene.PinName(i), frames: 20).Wait(0.3f);
        // free, it still will not come off for a tap or a pull down
        Tugs(() => k.Mouse.Tap("cloth"), rustle, 2);
        Tugs(() => k.Mouse.Swipe("cloth", SwipeDirection.Down), rustle, 3);
        Assert.True(k.Get<Level087Controller>("Controller").IsClothFree);
    }

    [Fact]
    public void EachPinCountsOnce_TheThirdFreesTheSheetAndUsesUpThePuller_ThenTheGarageOpensAndTheCarLeavesTheKey()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20).Wait(2.3f);
        var cloth = k.Obj("cloth");
        var sword = k.Get<AudioSource>("swordAudio");
        // Taken after the chains are cut, so the later check counts three plays for the three
        // nails, whatever sounded before.
        int swords = sword.PlayCount;
        k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.3f);
        Assert.Equal(1, ctrl.ShtirCount);
        Assert.Null(k.Rt.Find(Level087Scene.PinName(0)));
        k.Mouse.Drag("Slot2", Level087Scene.PinName(1), frames: 20).Wait(0.3f);
        Assert.Equal(2, ctrl.ShtirCount);
        Assert.False(ctrl.IsClothFree);
        // the cover does not come off while nailed
        k.Mouse.Swipe("cloth", SwipeDirection.Left).Wait(0.5f);
        Assert.Equal(Level087Scene.GarageX, cloth.Transform.LocalPosition.X, 3);
        k.Mouse.Drag("Slot2", Level087Scene.PinName(2), frames: 20).Wait(0.3f);
        Assert.Equal(3, ctrl.ShtirCount);
        Assert.Equal(swords + 3, sword.PlayCount);
        Assert.False(k.InBar("nailPuller"));
        Assert.True(ctrl.IsClothFree);

        var bigDoor = k.Obj("bigDoor");
        // With the cover still hanging, a tap on the door must not move it.
        k.Mouse.Tap("bigDoor").Wait(0.3f);
        Assert.Equal(Level087Scene.GarageX, bigDoor.Transform.LocalPosition.X, 3);
        k.Mouse.Swipe("cloth", SwipeDirection.Right).Wait(0.5f);
        Assert.Equal(4, cloth.Transform.LocalPosition.X, 3);

        var key = k.Get<Entity>("key");
        var car = k.Obj("car");
        var wheel = k.Obj("wheel1");
        var parked = car.Transform.LocalPosition;
        k.Mouse.Tap("bigDoor").Wait(1f);
        Assert.False(bigDoor.GetComponent<BoxCollider2D>()!.Enabled);
        // One second has already passed since the tap, so this wait ends when the door's time is
        // over and half of the forward roll is done. It relies on DoorSeconds being at least 1.
        k.Mouse.Wait(Level087Controller.DoorSeconds - 1f + Level087Controller.ForwardSeconds / 2);
        Assert.Equal(-3.2f, bigDoor.Transform.LocalPosition.X, 3);
        // the car rolls forward out of the garage, in front of everything, its wheels turning
        Assert.True(car.Transform.LocalPosition.Y < parked.Y);
        Assert.True(car.Transform.LocalScale.X > 1f);
        Assert.Equal(Level087Controller.CarDrivingOrder, car.GetComponent<SpriteRenderer>()!.SortingOrder);
        float turned = wheel.Transform.LocalEulerAngles.Z;
        Assert.NotEqual(0f, turned, 1);
        Assert.NotNull(k.Rt.Find("exhaust"));
        Assert.Equal(1, car.GetComponent<AudioSource>()!.PlayCount);
        // The rest of the roll plus half the drive brings the car to the middle of its way out,
        // where it must be left of its parking place but not yet at CarGoneX.
        k.Mouse.Wait(Level087Controller.ForwardSeconds / 2 + Level087Controller.DriveSeconds / 2);
        // then drives off to the left along the floor, still in sight, and the key waits for it to go
        var driving = car.Transform.LocalPosition;
        Assert.InRange(driving.X, Level087Controller.CarGoneX, parked.X - 0.5f);
        Assert.Equal(Level087Controller.CarOutAt.Y, driving.Y, 3);
        Assert.True(wheel.GetComponent<TweenRotation>()!.IsPlaying, "the wheels still turn");
        Assert.False(key.GetComponent<BoxCollider2D>()!.Enabled);
        // The extra 0.1 s lets the end of the drive be handled: the car is removed and only then
        // can the key be touched.
        k.Mouse.Wait(Level087Controller.DriveSeconds / 2 + 0.1f);
        Assert.Null(k.Rt.Find("car"));
        Assert.True(key.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0f, bigDoor.GetComponent<AudioSource>()!.Volume, 3);

        k.Mouse.Tap("key").Wait(0.8f);
        Assert.True(key.IsInInventory);
        // The saw and the puller have both been used up, so the key takes the first slot.
        k.Mouse.Drag("Slot1", "doorlock", frames: 20);
        Assert.Null(k.Rt.Find("doorlock"));
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
