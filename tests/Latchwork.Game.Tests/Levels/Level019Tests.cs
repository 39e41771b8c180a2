using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level019Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level019Scene.Name);

    static void TapPin(LevelKit k, int pin, int times)
    {
        for (int i = 0; i < times; i++) k.Mouse.Tap("slot" + pin).Wait(0.15f);
    }

    [Fact]
    public void APin_GoesUpANotchATap_AndTheSixthTapBringsItBackToTheStart()
    {
        using var k = new LevelKit(Level019Scene.Name);
        k.Mouse.Tap("lock").Wait(0.2f);
        var pin = k.Get<Level019Zatvor>("slot2");
        var body = k.Obj("pin2").Transform;
        var start = body.LocalPosition;
        TapPin(k, 2, 5);
        Assert.Equal("Level5", pin.currentLevel);
        Assert.Equal(start.Y + 5 * Level019Zatvor.Step, body.LocalPosition.Y, 4);
        TapPin(k, 2, 1);
        Assert.Equal("Level0", pin.currentLevel);
        Assert.Equal(start, body.LocalPosition);
        Assert.False(pin.isTruePos);
    }

    [Fact]
    public void QuickTaps_StillLandOnTheNotches()
    {
        using var k = new LevelKit(Level019Scene.Name);
        k.Mouse.Tap("lock").Wait(0.2f);
        var pin = k.Get<Level019Zatvor>("slot1");
        var body = k.Obj("pin1").Transform;
        var start = body.LocalPosition;
        // Each tap lands while the previous lift is still on its way.
        k.Mouse.Tap("slot1").Tap("slot1").Tap("slot1").Wait(0.3f);
        Assert.Equal("Level3", pin.currentLevel);
        Assert.Equal(start.Y + 3 * Level019Zatvor.Step, body.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(0.4f, 1)]    // where the pin rests: empty once it is raised
    [InlineData(-0.25f, 1)]  // the foot of the slot
    [InlineData(2.3f, 1)]    // over the raised pin, at the top of the slot
    [InlineData(1.3f, 1)]    // on the pin itself
    [InlineData(3.0f, 0)]    // over the case, on the dimmed room: no pin, and the close-up goes back
    public void ATapAnywhereInASlot_WorksItsPin_HoweverHighThePinStands(float y, int lifts)
    {
        using var k = new LevelKit(Level019Scene.Name);
        k.Mouse.Tap("lock").Wait(0.2f);
        var pin = k.Get<Level019Zatvor>("slot3");
        TapPin(k, 3, 3);
        Assert.Equal("Level3", pin.currentLevel);
        int ticks = k.Get<AudioSource>("deskAudio").PlayCount;
        // the close-up hangs under the room's origin, so a point in it is the point in the room plus its offset
        var at = k.Obj("bigLock").Transform.Position + new Vector3(Level019Scene.PinX[2], y, 0);
        k.Mouse.Tap(k.Mouse.ScreenOf(at.XY())).Wait(0.2f);
        Assert.Equal("Level" + (3 + lifts), pin.currentLevel);
        Assert.Equal(ticks + lifts, k.Get<AudioSource>("deskAudio").PlayCount);
        // the neighbours are never worked by a tap in another's slot
        Assert.Equal("Level0", k.Rt.FindIncludingInactive("slot2")!.GetComponent<Level019Zatvor>()!.currentLevel);
        Assert.Equal("Level0", k.Rt.FindIncludingInactive("slot4")!.GetComponent<Level019Zatvor>()!.currentLevel);
        Assert.Equal(lifts == 0, k.Rt.Find("bigLock") == null);
    }

    [Fact]
    public void EveryPinAtItsNotch_ShowsTheKey_AndTheDoorOpensTwoAndAHalfSecondsAfterTheLastRelease()
    {
        using var k = new LevelKit(Level019Scene.Name);
        var ctrl = k.Get<Level019Controller>(Level019Controller.ObjectName);
        k.Mouse.Tap("lock").Wait(0.2f);
        var n = Level019Scene.Notches;
        TapPin(k, 1, n[0]); TapPin(k, 2, n[1]); TapPin(k, 3, n[2]);
        // One pin off: nothing yet.
        TapPin(k, 4, n[3] - 1);
        Assert.False(ctrl.IsFinish);
        Assert.Null(k.Rt.Find("bigKey"));
        k.Mouse.Tap("slot4");
        Assert.True(ctrl.IsFinish);
        Assert.NotNull(k.Rt.Find("bigKey"));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        // The key and lock views no longer answer.
        k.Mouse.Wait(0.9f);
        Assert.NotNull(k.Rt.Find("bigLock"));
        k.Mouse.Wait(0.15f);
        Assert.Null(k.Rt.Find("bigLock"));
        Assert.Null(k.Rt.Find("bigKey"));
        k.Mouse.Wait(1.35f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Tap("lock");
        Assert.Null(k.Rt.Find("bigLock"));
        k.Mouse.Wait(0.12f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void TheSmallKey_DropsToTheFloorFirst_ThenEachTapSwapsItWithItsCloseUp()
    {
        using var k = new LevelKit(Level019Scene.Name);
        var ctrl = k.Get<Level019Controller>(Level019Controller.ObjectName);
        var little = k.Obj("littleKey");
        k.Mouse.Tap("littleKey").Wait(0.6f);
        Assert.True(ctrl.IsKeyToBottom);
        Assert.Equal(-1.2f, little.Transform.LocalPosition.Y, 4);
        Assert.True(little.Transform.Position.Y < -3f); // on the floor
        Assert.Null(k.Rt.Find("bigKey"));
        k.Mouse.Tap("littleKey").Wait(0.2f);
        Assert.False(little.ActiveSelf);
        Assert.NotNull(k.Rt.Find("bigKey"));
        k.Mouse.Tap("keyDim").Wait(0.2f);
        Assert.True(little.ActiveSelf);
        Assert.Null(k.Rt.Find("bigKey"));
        // The lock's close button puts the lock away again without finishing anything.
        k.Mouse.Tap("lock").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("bigLock"));
        k.Mouse.Tap("closeLock").Wait(0.7f);
        Assert.Null(k.Rt.Find("bigLock"));
        Assert.False(k.Exit.IsOpened);
    }
}
