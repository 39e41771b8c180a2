/*
 * Drives level 072 through simulated taps and drags and checks its objects after timed waits. The
 * rules pinned down run in order: the axe must leave the bare wire before the tape will stick, the
 * tape gives the buttons power, both latches must be open before a button reaches the motor, and
 * then the upper button slides the door. Taped plays the opening steps for the tests that start
 * from a powered panel, while the others build their own LevelKit. Waits between actions are part
 * of the checks, because latches, sparks and the door take time to settle.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level072Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level072Scene.Name, phone);

    /// <summary>
    /// Brings the level to the point where the wire is taped, by knocking the axe away, picking up
    /// the tape and dropping it from the first slot onto the wire. The order matters, since tape
    /// dropped while the axe is there returns to the bar. The caller owns the returned kit and must
    /// dispose of it.
    /// </summary>
    static LevelKit Taped(bool openLatches)
    {
        var k = new LevelKit(Level072Scene.Name);
        k.Mouse.Tap("ax").Wait(0.7f);
        k.Mouse.Tap("tape").Wait(0.5f);
        k.Mouse.Drag("Slot1", "provod", frames: 10).Wait(0.2f);
        // A latch counts as open only 0.4 s after its touch, so the last wait of 0.6 s covers the
        // second latch too.
        if (openLatches) k.Mouse.Tap("lock1").Wait(0.1f).Tap("lock2").Wait(0.6f);
        return k;
    }

    [Fact]
    public void WhileTheAxeIsIn_TheTapeIsKept_AndTheButtonsDoNothing_ThenTheyOnlySpark_AndThePowerLightGoesGreenOnlyWithTheTape()
    {
        using var k = new LevelKit(Level072Scene.Name);
        var socket = k.Get<AudioSource>("socketAudio");
        var light = k.Get<SpriteRenderer>("powerLight");
        Assert.Equal(Level072Controller.NoPowerLight, light.Sprite);
        k.Mouse.Tap("tape").Wait(0.5f);
        // The axe covers the bare wire: the tape lands on the axe and goes back to the bar.
        k.Mouse.Drag("Slot1", "provod", frames: 10).Wait(0.3f);
        Assert.True(k.Get<Entity>("tape").IsInInventory);
        Assert.Null(k.Rt.Find("matokIzolenti"));
        // With the axe in place a press gives neither sparks nor a buzz. After it is gone, the
        // same kind of press gives sparks that have vanished 1.1 s later.
        k.Mouse.Tap("buttonTop").Wait(0.2f);
        Assert.Null(k.Rt.Find("sparks"));
        Assert.Equal(0, socket.PlayCount);

        k.Mouse.Tap("ax").Wait(0.7f);
        Assert.Equal(Level072Controller.AxeLandsAt, k.Obj("ax").Transform.LocalPosition);
        Assert.Equal(1, k.Get<AudioSource>("breakAudio").PlayCount);
        k.Mouse.Tap("buttonDown");
        Assert.NotNull(k.Rt.Find("sparks"));
        k.Mouse.Wait(1.1f);
        Assert.Null(k.Rt.Find("sparks"));
        Assert.Equal(Level072Controller.NoPowerLight, light.Sprite);

        k.Mouse.Drag("Slot1", "provod", frames: 10).Wait(0.2f);
        Assert.NotNull(k.Rt.Find("matokIzolenti"));
        Assert.Equal(Level072Controller.PowerLight, light.Sprite);
        Assert.Null(k.Get<Inventory>("Inventory").getEntity[0].get()); // the tape is used up
        k.Mouse.Tap("buttonTop").Wait(0.2f);
        Assert.Null(k.Rt.Find("sparks"));
    }

    [Fact]
    public void WithALatchShut_TheButtonBuzzesTwice_091Apart_AndASecondPressRestartsThePair()
    {
        using var k = Taped(openLatches: false);
        var socket = k.Get<AudioSource>("socketAudio");
        var start = k.Obj("bigDoor").Transform.LocalPosition;
        // One latch is opened and the other left shut, which shows that a single open latch is not
        // enough for the door.
        k.Mouse.Tap("lock1").Wait(0.6f);
        Assert.True(k.Get<CatchLevel074>("lock1").isOpen);
        k.Mouse.Tap("buttonTop");
        Assert.Equal(1, socket.PlayCount);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("buttonTop"); // restarts the pair: the first one's echo is cancelled
        Assert.Equal(2, socket.PlayCount);
        // The first press would have echoed 0.91 s after it, which is 0.41 s after the second
        // press. Still counting two sounds at 0.7 s shows that echo was dropped, and the third
        // sound at 1.0 s is the second press's own echo.
        k.Mouse.Wait(0.7f);
        Assert.Equal(2, socket.PlayCount);
        k.Mouse.Wait(0.3f);
        Assert.Equal(3, socket.PlayCount);
        k.Mouse.Wait(1f);
        Assert.Equal(3, socket.PlayCount);
        Assert.Equal(start, k.Obj("bigDoor").Transform.LocalPosition);
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void ALatch_OpensOnOneTouch_ReportsOpenAfter04s_AndIgnoresFurtherTouches()
    {
        using var k = new LevelKit(Level072Scene.Name);
        var latch = k.Get<CatchLevel074>("lock2");
        var click = latch.GetComponent<AudioSource>()!;
        k.Mouse.Tap("lock2");
        Assert.Equal(1, click.PlayCount);
        // The two waits bracket the 0.4 s delay: still shut at 0.3 s, open at 0.45 s. The second
        // click belongs to the end of the slide.
        k.Mouse.Wait(0.3f);
        Assert.False(latch.isOpen);
        k.Mouse.Wait(0.15f);
        Assert.True(latch.isOpen);
        Assert.Equal(0, latch.Transform.LocalPosition.X, 4);
        Assert.Equal(2, click.PlayCount);
        Assert.False(latch.GetComponent<BoxCollider2D>()!.Enabled);
        // Taps the latch by world position, at the place it has slid to. Its collider is off by
        // now, so the click count must stay at two.
        k.Mouse.Tap(latch.Transform.Position.XY()).Wait(0.5f);
        Assert.Equal(2, click.PlayCount);
        Assert.True(k.Get<CatchLevel074>("lock1").isOpen == false);
    }

    [Fact]
    public void BothLatchesOpen_TheLowerButtonOnlyRunsTheMotor_TheUpperSlidesTheDoorAndOpensTheWayOut()
    {
        using var k = Taped(openLatches: true);
        var motor = k.Get<AudioSource>("bigDoor");
        var start = k.Obj("bigDoor").Transform.LocalPosition;
        // The lower button starts the motor sound but must leave the door where it stood, so the
        // count of one here becomes two after the upper button.
        k.Mouse.Tap("buttonDown").Wait(0.5f);
        Assert.Equal(1, motor.PlayCount);
        Assert.Equal(start, k.Obj("bigDoor").Transform.LocalPosition);
        Assert.Equal(0, k.Get<AudioSource>("socketAudio").PlayCount);

        k.Mouse.Tap("buttonTop").Wait(2.1f);
        Assert.Equal(2, motor.PlayCount);
        Assert.Equal(Level072Controller.BigDoorOpenX, k.Obj("bigDoor").Transform.LocalPosition.X, 4);
        Assert.False(k.Get<BoxCollider2D>("buttonTop").Enabled);
        Assert.False(k.Get<BoxCollider2D>("buttonDown").Enabled);
        // The way out opens later than the big door: still closed when the door has finished at
        // about 2.1 s, and open by about 4.1 s, after the motor has gone quiet.
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1f);
        Assert.False(motor.IsPlaying);
        k.Mouse.Wait(1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
