/*
 * Checks level 59, where a nail puller heated in the fire warms a thermometer bulb until the
 * rising column pops a key out. Lit prepares the burning fire, MoveTo carries the pressed puller
 * between places, and Column reads the thermometer. The column has three levels: LowScale in the
 * cold room, WarmScale with the fire lit and HighScale under a hot tip. The tests follow heating,
 * cooling, the delayed sinking and the cases in which nothing may happen. The window with its snow
 * is checked separately.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level059Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level059Scene.Name, phone);

    /// <summary>
    /// Takes the matches, which land in Slot1, and drags them to the fireplace. Only 0.5 s has
    /// passed on return, so the column is still climbing to WarmScale. The caller disposes of the
    /// kit.
    /// </summary>
    static LevelKit Lit()
    {
        var k = new LevelKit(Level059Scene.Name);
        k.Mouse.Tap("matches").Wait(1f);
        k.Mouse.Drag("Slot1", "fireplace", frames: 40).Wait(0.5f);
        return k;
    }

    /// <summary>
    /// Moves the pointer in even steps without pressing or releasing it, so the caller must press
    /// first to drag something. Counting from 1 makes the last step land exactly on the target:
    /// with 20 frames each step is 5% of the way.
    /// </summary>
    static void MoveTo(LevelKit k, Vector3 from, Vector3 to, int frames = 20)
    {
        for (int f = 1; f <= frames; f++) k.Mouse.MoveToWorld(Vector2.Lerp(from.XY(), to.XY(), f / (float)frames));
    }

    /// <summary>
    /// The reading is the Y scale of the red line, so it compares directly with the scale
    /// constants.
    /// </summary>
    static float Column(LevelKit k) => k.Obj("redLine").Transform.LocalScale.Y;

    [Fact]
    public void AColdTip_OnTheBulb_LeavesTheColumnWhereTheFireHasIt_AndTheKeyStaysSealed()
    {
        using var k = Lit();
        k.Mouse.Press("nailPuller");
        MoveTo(k, Level059Scene.PullerAt, Level059Scene.BulbAt);
        // Three seconds on the bulb also let the fire's own slow warming finish, so the exact
        // WarmScale can be expected.
        k.Mouse.Wait(3f);
        Assert.Equal(Level059Controller.WarmScale, Column(k), 3);
        k.Mouse.Release().Wait(0.5f);
        // Taps on the sealed key do nothing.
        k.Mouse.Tap("key").Wait(0.5f);
        Assert.False(k.Get<Entity>("key").IsInInventory);
        // Letting go sends the puller back to where it lay.
        Assert.Equal(Level059Scene.PullerAt.X, k.Obj("nailPuller").Transform.Position.X, 3);
    }

    [Fact]
    public void AHotTip_RaisesTheColumn_WhichPopsTheKeyOut_AndSinksOnlyOnceTheTipIsCold()
    {
        using var k = Lit();
        var puller = k.Get<Level059NailPuller>("nailPuller");
        k.Mouse.Press("nailPuller");
        MoveTo(k, Level059Scene.PullerAt, Level059Scene.FireAt);
        // The tip has to stay in the fire for the full HeatSeconds; 0.2 s is margin.
        k.Mouse.Wait(Level059NailPuller.HeatSeconds + 0.2f);
        Assert.True(puller.TipAlpha > 0.6f);
        // The tip must still be hot on arrival, so this trip has to stay short compared with its
        // cooling.
        MoveTo(k, Level059Scene.FireAt, Level059Scene.BulbAt, 24);
        k.Mouse.Wait(Level059NailPuller.RiseSeconds + 0.2f);
        Assert.Equal(Level059NailPuller.HighScale, Column(k), 2);
        // Held there the tip cools slowly, and the column waits for it: checked once a second.
        k.Mouse.Wait(1.5f);
        // Above WarmEnough the tip still holds the column up, which is why the reading has not
        // dropped.
        Assert.True(puller.TipAlpha > Level059NailPuller.WarmEnough);
        Assert.Equal(Level059NailPuller.HighScale, Column(k), 2);
        k.Mouse.Release();
        k.Mouse.Wait(Level059Scene.KeyFlightSeconds);
        var key = k.Get<Entity>("key");
        Assert.Equal(Level059Scene.KeyLandsAt.Y, key.Transform.Position.Y, 2);
        // The key becomes pickable after popping out, so this is the switch between sealed and
        // free.
        Assert.True(key.clickToPickUp);
        // Let go, the tip is cold within a second and the next look sends the column down over 5 s,
        // to the warm room's reading.
        k.Mouse.Wait(1.5f + Level059NailPuller.SinkSeconds);
        Assert.Equal(Level059Controller.WarmScale, Column(k), 2);
        Assert.Equal(0, puller.Owner.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(key.IsInInventory);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void GrabbingThePullerAgain_CancelsThePendingSink_UntilItLeavesTheBulbAgain()
    {
        using var k = Lit();
        k.Mouse.Press("nailPuller");
        MoveTo(k, Level059Scene.PullerAt, Level059Scene.FireAt);
        k.Mouse.Wait(Level059NailPuller.HeatSeconds + 0.2f);
        MoveTo(k, Level059Scene.FireAt, Level059Scene.BulbAt, 24);
        k.Mouse.Wait(0.5f);
        // Let go: it goes home, off the bulb, and the sink is due half a second later; grab it at home first.
        k.Mouse.Release().Wait(0.3f);
        // 0.3 s is before the half-second mark, and the 4 s that follow would reveal a sink that
        // was merely postponed.
        k.Mouse.Press("nailPuller").Wait(4f);
        Assert.Equal(Level059NailPuller.HighScale, Column(k), 2);
        // Over the bulb, cold now, and off it again: the column goes down.
        MoveTo(k, Level059Scene.PullerAt, Level059Scene.BulbAt, 20);
        // Leaving the bulb with a cold tip starts a new half-second delay, which the 0.6 s below
        // covers before the sinking time.
        MoveTo(k, Level059Scene.BulbAt, new Vector3(0, 2.5f, 0), 10);
        k.Mouse.Wait(0.6f + Level059NailPuller.SinkSeconds);
        Assert.Equal(Level059Controller.WarmScale, Column(k), 2);
        k.Mouse.Release();
    }

    [Fact]
    public void ThePullerOnTheLogsBeforeTheFireIsLit_StaysCold()
    {
        using var k = new LevelKit(Level059Scene.Name);
        var puller = k.Get<Level059NailPuller>("nailPuller");
        k.Mouse.Press("nailPuller");
        MoveTo(k, Level059Scene.PullerAt, Level059Scene.FireAt);
        // The wait must exceed the time a lit fire needs to warm the tip noticeably, or a zero
        // here would prove little.
        k.Mouse.Wait(2f);
        Assert.Equal(0f, puller.TipAlpha, 3);
        k.Mouse.Release();
    }

    [Fact]
    public void LightingTheFire_LiftsTheColumnALittle_OverThreeSeconds_AndNoFurther()
    {
        using var k = new LevelKit(Level059Scene.Name);
        k.Mouse.Tap("matches").Wait(1f);
        k.Mouse.Wait(3f);
        // Three seconds without a fire leave the column at LowScale, so the later rise is due to
        // lighting it.
        Assert.Equal(Level059NailPuller.LowScale, Column(k), 3);
        k.Mouse.Drag("Slot1", "fireplace", frames: 40);
        Assert.True(k.Get<Level059Controller>("Controller").IsLit);
        k.Mouse.Wait(Level059Controller.WarmSeconds / 2);
        // Halfway through the warming the reading must lie at least 0.1 from both ends, which
        // rules out a jump.
        Assert.InRange(Column(k), Level059NailPuller.LowScale + 0.1f, Level059Controller.WarmScale - 0.1f);
        // This makes one and a half times WarmSeconds in total, so a column that kept climbing
        // would overshoot.
        k.Mouse.Wait(Level059Controller.WarmSeconds);
        Assert.Equal(Level059Controller.WarmScale, Column(k), 3);
        // far short of the bubble: the key stays sealed without the hot claw
        Assert.True(Level059Controller.WarmScale < Level059NailPuller.HighScale / 2);
        Assert.False(k.Get<Entity>("key").clickToPickUp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnThePuller_RocksItWhereItLies_AndItsClawGlints_ButNeverTakesIt(bool phone)
    {
        using var k = new LevelKit(Level059Scene.Name, phone);
        var puller = k.Obj("nailPuller");
        var glint = k.Get<SpriteRenderer>("clawGlint");
        Assert.Equal(0f, glint.Color.A);
        k.Mouse.Tap("nailPuller");
        // Rocking and glint are read straight after the tap because both are over within the
        // second waited below.
        Assert.True(puller.GetComponent<Wobble>()!.IsShaking);
        Assert.True(glint.Color.A > 0.8f);
        k.Mouse.Wait(1f);
        Assert.Equal(0f, glint.Color.A, 3);
        // An exact zero matters here: a leftover angle would tilt the puller a little more with
        // repeated taps.
        Assert.Equal(0f, puller.Transform.LocalEulerAngles.Z);
        Assert.Equal(Level059Scene.PullerAt.XY(), puller.Transform.Position.XY());
        Assert.False(k.InBar("nailPuller"));
        // a real drag is no tap: no rocking when it is let go away from where it was pressed
        k.Mouse.Press("nailPuller");
        MoveTo(k, Level059Scene.PullerAt, new Vector3(0, 0, 0), 10);
        k.Mouse.Release();
        // Read at the moment of release, so a short rocking could not have ended unseen.
        Assert.False(puller.GetComponent<Wobble>()!.IsShaking);
    }

    [Fact]
    public void TheWindow_ShutsAtATouch_AndTheSnowStops_AndOpensAgainAtTheNext()
    {
        using var k = new LevelKit(Level059Scene.Name);
        var ctrl = k.Get<Level059Controller>("Controller");
        var snow = k.Get<ParticleEffect>("wind");
        var window = k.Get<SpriteRenderer>("window");
        // The window starts open, so the snow is already falling before the first tap.
        Assert.True(snow.IsPlaying);
        k.Mouse.Tap("window").Wait(0.2f);
        Assert.True(ctrl.IsWindowShut);
        Assert.Equal("frost_window_shut", window.Sprite);
        Assert.False(snow.IsPlaying);
        Assert.Equal(1, k.Get<AudioSource>("windowAudio").PlayCount);
        k.Mouse.Tap("window").Wait(0.2f);
        Assert.False(ctrl.IsWindowShut);
        Assert.Equal("frost_window", window.Sprite);
        Assert.True(snow.IsPlaying);
    }
}
