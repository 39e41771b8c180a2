/*
 * Checks a dark room where four bulbs go into the chandelier, a violet bulb follows, and the light
 * switch then shows or hides a code. Room builds the scene, and LightCandle, Switch and
 * UvToChandelier each carry out one player action and wait for it to settle. Their order matters:
 * bulbs need the candle lit and the lamp on, and the violet bulb needs all four bulbs in. The
 * flashlight is tested on its own.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level029Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level029Scene.Name, phone);

    static (LevelKit k, Level029Controller ctl) Room()
    {
        var k = new LevelKit(Level029Scene.Name);
        k.Mouse.Wait(0.3f);
        return (k, k.Get<Level029Controller>("Controller"));
    }

    /// <summary>
    /// Taking the matches must put them in Slot1, so the bar has to be empty when this is called.
    /// </summary>
    static void LightCandle(LevelKit k)
    {
        k.Mouse.Tap("matches").Wait(0.8f);
        k.Mouse.Drag("Slot1", "svechka", frames: 30);
        k.Mouse.Wait(0.3f);
    }

    /// <summary>
    /// This is a toggle: each call flips the lamp, so a test must keep count of its calls to know
    /// the state.
    /// </summary>
    static void Switch(LevelKit k) => k.Mouse.Tap("vikluchatel").Wait(0.3f);

    static void PlaceAll(LevelKit k)
    {
        for (int i = 1; i <= 4; i++) k.Mouse.Tap("bulb" + i).Wait(0.35f);
    }

    /// <summary>
    /// Drags from Slot1, so the violet bulb must be the first item in the bar. The drag may be
    /// refused; callers check the outcome themselves.
    /// </summary>
    static void UvToChandelier(LevelKit k)
    {
        k.Mouse.Tap("ultrafioletBulb").Wait(0.8f);
        k.Mouse.Drag("Slot1", "lustra", frames: 30);
        k.Mouse.Wait(0.3f);
    }

    [Fact]
    public void ABulb_MovesOnlyWhileTheCandleBurnsAndTheLampIsOn()
    {
        var (k, ctl) = Room();
        using var _ = k;
        var bulb = k.Obj("bulb1");
        var start = bulb.Transform.Position;
        // Three of the four states must refuse the bulb: both off, lamp only, candle only. The
        // asserts on position and count come after all three taps, so a failure there does not say
        // which state let the bulb go.
        k.Mouse.Tap("bulb1").Wait(0.3f);          // dark, lamp off
        Switch(k);
        Assert.True(ctl.IsLightOn);
        Assert.Equal(Level029Controller.LitTint, bulb.GetComponent<SpriteRenderer>()!.Color);
        k.Mouse.Tap("bulb1").Wait(0.3f);          // lamp on, candle unlit
        Switch(k);
        LightCandle(k);
        Assert.True(ctl.IsLit);
        Assert.Null(k.Rt.Find("pointCenter"));
        Assert.True(k.Get<SpriteRenderer>("pointMain").Enabled);
        k.Mouse.Tap("bulb1").Wait(0.3f);          // candle lit, lamp off
        Assert.Equal(start, bulb.Transform.Position);
        Assert.Equal(0, ctl.lampInTableCount);

        Switch(k);
        k.Mouse.Tap("bulb1").Wait(0.3f);
        Assert.Equal(1, ctl.lampInTableCount);
        // The first bulb placed takes Places[0]. The place is relative to the bulb's parent, hence
        // LocalPosition, and the match allows an error of 0.001.
        Assert.True((bulb.Transform.LocalPosition - Level029Controller.Places[0]).LengthSquared() < 1e-6f);
        Assert.Equal(63f, bulb.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal("bulb_full", bulb.GetComponent<SpriteRenderer>()!.Sprite);
        // With its collider off, a placed bulb can't be tapped and counted again.
        Assert.False(bulb.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void TheVioletBulb_FitsOnlyWithAllFourIn_AndThenTheSwitchShowsAndHidesTheCode()
    {
        var (k, ctl) = Room();
        using var _ = k;
        LightCandle(k);
        Switch(k);
        // Three bulbs are one short, so the violet bulb offered next must be refused and go back
        // to the bar.
        for (int i = 1; i <= 3; i++) k.Mouse.Tap("bulb" + i).Wait(0.35f);
        UvToChandelier(k);
        Assert.Null(k.Rt.Find("ultrafiolet"));
        var uv = k.Get<Entity>("ultrafioletBulb");
        Assert.True(uv.IsInInventory); // it stays in the bar
        k.Mouse.Tap("bulb4").Wait(0.35f);
        Assert.Equal(4, ctl.lampInTableCount);

        // All four in but no violet bulb yet: the switch only clicks.
        var click = k.Get<AudioSource>("vikluchatel");
        // The switch has clicked before in this test, so the check is for one more play than now,
        // not for a fixed number.
        int clicks = click.PlayCount;
        Switch(k);
        Assert.True(ctl.IsLightOn);
        Assert.Equal(clicks + 1, click.PlayCount);

        // The refused bulb is still in Slot1, so the same drag can be repeated now that four are
        // in.
        k.Mouse.Drag("Slot1", "lustra", frames: 30);
        k.Mouse.Wait(0.3f);
        Assert.NotNull(k.Rt.Find("ultrafiolet"));
        Assert.False(uv.IsInInventory);
        // The same switch now really turns the lamp off, and the code shows only in that darkness;
        // switching on again hides it.
        Switch(k);
        Assert.False(ctl.IsLightOn);
        Assert.Equal(Level029Scene.Code, k.Get<TextDisplay>("label").Text);
        Assert.NotNull(k.Rt.Find("magic"));
        // The code stays in sight while it is typed: clear of the keypad zoomed in and of the chandelier.
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        var code = k.Get<TextDisplay>("label").Bounds;
        foreach (var other in new[] { "digitalLock", "lustra" })
        {
            var b = k.Get<SpriteRenderer>(other).Bounds;
            // Two boxes are apart when there is a gap on at least one axis; touching edges count
            // as overlapping.
            bool apart = code.X > b.XMax || code.XMax < b.X || code.Y > b.YMax || code.YMax < b.Y;
            Assert.True(apart, $"the code {code.Min}-{code.Max} overlaps {other} {b.Min}-{b.Max}");
        }
        k.Mouse.Tap("digitalLock_close").Wait(0.5f);
        Switch(k);
        Assert.True(ctl.IsLightOn);
        Assert.Null(k.Rt.Find("label"));
        Assert.Null(k.Rt.Find("magic"));
        // Seeing the code is not enough: nothing was typed, so the door stays shut.
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheFlashlight_ClicksOnAtOnce_ItsBeamFlickersAndDies_AndItSpringsBackWhenLetGo()
    {
        var (k, _) = Room();
        using var __ = k;
        var torch = k.Obj("flashlight");
        var beam = k.Get<SpriteRenderer>("beam");
        var start = torch.Transform.Position;
        Assert.Equal(0f, beam.Color.A);
        // Three frames is short enough to show that the click and the light come with the press
        // itself.
        k.Mouse.Press("flashlight").Frames(3);
        Assert.Equal(1, k.Get<AudioSource>("switchAudio").PlayCount);
        Assert.True(beam.Color.A > 0.3f, $"beam {beam.Color.A}");
        // The button is still held here, so the beam dies by itself and not because of the
        // release.
        k.Mouse.Wait(0.5f);
        Assert.Equal(0f, beam.Color.A);
        k.Mouse.Release().Wait(0.6f);
        k.Mouse.Drag("flashlight", new Vector2(0.5f, 0.5f), frames: 15);
        // Shortly after the drag lets go, the torch is still on its way; 0.5 s later it must be
        // exactly at its start.
        k.Mouse.Wait(0.2f);
        Assert.NotEqual(start, torch.Transform.Position);
        k.Mouse.Wait(0.5f);
        Assert.Equal(start, torch.Transform.Position);
        // The torch was held twice, once by the press and once by the drag, so both sounds have
        // played twice.
        Assert.Equal(2, torch.GetComponent<AudioSource>()!.PlayCount);
        Assert.Equal(2, k.Get<AudioSource>("switchAudio").PlayCount);
    }
}
