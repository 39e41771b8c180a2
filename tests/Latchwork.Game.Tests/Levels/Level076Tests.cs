/*
 * Tests level 076, a chain in which the fan lifts the smoke off the floor, the freed extinguisher
 * puts out the burning car, and the curtains then let the last smoke out before the door opens.
 * Each step works only after the one before it, and touching something too soon makes it shake
 * without using it up. SmokeLifted and FireIsOut play the chain up to a given step, the second
 * building on the first. Most waits are sums of the controller's own timings plus a small margin,
 * so they follow when those are changed.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level076Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level076Scene.Name, phone);

    static Level076Controller Ctrl(LevelKit k) => k.Get<Level076Controller>("Controller");
    static float Alpha(LevelKit k, string name) => k.Get<SpriteRenderer>(name).Color.A;
    /// <summary>
    /// Gives false both when the object has no Wobble and when it has one at rest, so a test can
    /// ask about any existing object.
    /// </summary>
    static bool Shaking(LevelKit k, string name) => k.Obj(name).GetComponent<Wobble>() is { IsShaking: true };

    /// <summary>
    /// Time from touching the fan until the extinguisher can be taken: the delay before the smoke
    /// moves plus the time it needs to clear.
    /// </summary>
    const float SmokeUp = Level076Controller.LiftDelay + Level076Controller.FreeAfter;
    /// <summary>
    /// Time from using the extinguisher until the fire counts as out: the spraying, then the fade
    /// up to the point where the controller reports it.
    /// </summary>
    const float FireOut = Level076Controller.SprayBeforeFade + Level076Controller.FireOutAfterFade;

    /// <summary>The fan on and the smoke up.</summary>
    static LevelKit SmokeLifted(bool phone = false)
    {
        var k = new LevelKit(Level076Scene.Name, phone);
        k.Mouse.Tap("fan").Wait(SmokeUp + 0.3f);
        return k;
    }

    /// <summary>The extinguisher used on the car and the fire out.</summary>
    static LevelKit FireIsOut()
    {
        var k = SmokeLifted();
        // The one second wait lets the extinguisher reach the bar before it is dragged out of the
        // first slot.
        k.Mouse.Tap("FireEx").Wait(1f);
        k.Mouse.Drag("Slot1", "car", frames: 30).Wait(FireOut + 0.2f);
        // Checked inside the helper, so a fault in the earlier steps shows up here and not as a
        // puzzling failure in the test that called it.
        Assert.True(Ctrl(k).IsFireHide);
        return k;
    }

    [Fact]
    public void TheFan_LiftsTheSmoke_ThenItsWindStops_AndOnlyThenTheExtinguisherCanBeTaken()
    {
        using var k = new LevelKit(Level076Scene.Name);
        Assert.Null(k.Rt.Find("windOnFan"));
        Assert.Equal(1f, Alpha(k, "smokeFloor"));
        Assert.Equal(0f, Alpha(k, "smokeTop"));

        // Under the smoke the extinguisher only rocks.
        k.Mouse.Tap("FireEx").Wait(0.1f);
        Assert.True(Shaking(k, "FireEx"));
        k.Mouse.Wait(0.5f);
        Assert.False(k.InBar("FireEx"));

        k.Mouse.Tap("fan").Wait(0.1f);
        Assert.NotNull(k.Rt.Find("windOnFan"));
        Assert.True(k.Get<FadingLoop>("fanAudio").IsOn);
        // Lands in the middle of the lift, where wide ranges are used because the exact opacity
        // depends on the frame and on the easing.
        k.Mouse.Wait(Level076Controller.LiftDelay + Level076Controller.FreeAfter / 2);
        // Half way up: the floor is clearing, the ceiling filling, and the extinguisher still stuck.
        Assert.InRange(Alpha(k, "smokeFloor"), 0.3f, 0.9f);
        Assert.InRange(Alpha(k, "smokeTop"), 0.2f, 0.8f);
        k.Mouse.Tap("FireEx").Wait(0.3f);
        Assert.False(k.InBar("FireEx"));

        // With the waits before it this comes to about 0.4 s more than SmokeUp, so the wind has
        // just stopped and the extinguisher has just come free.
        k.Mouse.Wait(Level076Controller.FreeAfter / 2);
        Assert.Null(k.Rt.Find("windOnFan"));
        Assert.False(k.Get<TweenContinuousRotation>("blades").rotate);
        Assert.True(Ctrl(k).FireExFree);
        // The smoke needs longer than the release of the extinguisher to reach its final opacity,
        // so full clearing is checked a second later.
        k.Mouse.Wait(1f);
        Assert.Equal(0f, Alpha(k, "smokeFloor"));
        Assert.Equal(1f, Alpha(k, "smokeTop"));
        k.Mouse.Tap("FireEx").Wait(1f);
        Assert.True(k.InBar("FireEx"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheFansHum_DiesAway_InsteadOfStoppingDead()
    {
        using var k = new LevelKit(Level076Scene.Name);
        var hum = k.Get<AudioSource>("fanAudio");
        k.Mouse.Tap("fan").Wait(1f);
        Assert.True(hum.IsPlaying);
        Assert.Equal(0.7f, hum.Volume, 3);
        // Adds up to SmokeUp plus 0.3 s from the touch, which falls inside the fade: a volume of
        // 0.7 would mean the fade has not begun, and zero that the sound was cut.
        k.Mouse.Wait(SmokeUp - 1f + 0.3f);
        // The wind has stopped; the hum is on its way down, not cut.
        Assert.True(hum.IsPlaying);
        Assert.InRange(hum.Volume, 0.05f, 0.6f);
        k.Mouse.Wait(1f);
        Assert.False(hum.IsPlaying);
    }

    [Fact]
    public void TheCurtains_TouchedBeforeTheFireIsOut_OnlyRustle_AndStillOpenOnceItIs()
    {
        using var k = new LevelKit(Level076Scene.Name);
        var rustle = k.Get<AudioSource>("rustleAudio");
        int rustles = 0;
        // Touches a curtain before its time and checks that both shake, that nothing opens and
        // that exactly one more rustle is heard. The running count lives outside the function, so
        // the calls have to be made in the order of play.
        void TooEarly(string curtain)
        {
            k.Mouse.Tap(curtain).Wait(0.1f);
            Assert.Equal(++rustles, rustle.PlayCount);
            Assert.True(Shaking(k, "curtain1") && Shaking(k, "curtain2"));
            Assert.NotNull(k.Rt.Find("curtain1"));
            Assert.Null(k.Rt.Find("windOnWindow"));
            Assert.False(Ctrl(k).CurtainsOpen);
            k.Mouse.Wait(0.4f);
        }

        // At the start, with the smoke up, while the car is being put out.
        TooEarly("curtain1");
        TooEarly("curtain2");
        k.Mouse.Tap("fan").Wait(SmokeUp + 0.3f);
        TooEarly("curtain1");
        k.Mouse.Tap("FireEx").Wait(1f);
        // Stops one second after the extinguisher is used, while the car is still being sprayed,
        // to cover the moment just before the curtains become usable.
        k.Mouse.Drag("Slot1", "car", frames: 30).Wait(1f);
        TooEarly("curtain2");
        k.Mouse.Wait(FireOut);
        Assert.True(Ctrl(k).IsFireHide);

        // The early touches used nothing up.
        k.Mouse.Tap("curtain2").Wait(0.2f);
        Assert.True(Ctrl(k).CurtainsOpen);
        Assert.Null(k.Rt.Find("curtain1"));
        Assert.Null(k.Rt.Find("curtain2"));
        Assert.NotNull(k.Rt.Find("curtainsOpen"));
        Assert.NotNull(k.Rt.Find("windOnWindow"));
        // The touch that opens the curtains must not rustle, so the count is the same as after the
        // last early one.
        Assert.Equal(rustles, rustle.PlayCount);
        // Runs until the exit opens, or fails after 8 s, which leaves room above the roughly six
        // and a half seconds the door takes.
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 8f));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void FromTheCurtains_TheSmokeClears_AndTheDoorOpens_SixAndAHalfSecondsOn_WhileTheWindDiesDown()
    {
        using var k = FireIsOut();
        k.Mouse.Tap("curtain1");
        k.Mouse.Wait(Level076Controller.SmokeAfterCurtains + 0.1f);
        Assert.True(Alpha(k, "smokeTop") < 1f);
        k.Mouse.Wait(Level076Controller.DoorAfterClear + 0.8f);
        // 6.4 s in: the door sound has played, the leaf is still shut.
        Assert.False(k.Exit.IsOpened);
        Assert.True(k.Get<AudioSource>("Controller").PlayCount > 0);
        var wind = k.Get<AudioSource>("windAudio");
        // The wind is fading at this point, so its volume must be between the full level and
        // silence.
        Assert.InRange(wind.Volume, 0.05f, 0.85f);
        // Takes the clock from 6.4 s to 6.7 s, so the two exit checks enclose the expected six and
        // a half seconds.
        k.Mouse.Wait(0.3f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(0f, Alpha(k, "smokeTop"));
        k.Mouse.Wait(Level076Controller.WindCalmSeconds);
        Assert.False(wind.IsPlaying);
        Assert.Null(k.Rt.Find("windOnWindow"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheFan_BlowsOnce_TouchedAgainLater_ItOnlyRattles_AndNeverBringsTheSmokeBack()
    {
        using var k = FireIsOut();
        k.Mouse.Tap("curtain1").Wait(Level076Controller.SmokeAfterCurtains + Level076Controller.SmokeClearSeconds + 0.2f);
        Assert.Equal(0f, Alpha(k, "smokeTop"));
        var hum = k.Get<AudioSource>("fanAudio");
        // The number of hums is taken after the first use of the fan, so the later comparison
        // shows whether the second touch started another one.
        int hums = hum.PlayCount;

        k.Mouse.Tap("fan").Wait(0.1f);
        Assert.True(Shaking(k, "fan"));
        // Waits longer than a full lift would take, so smoke brought back by a second run would
        // have had time to show.
        k.Mouse.Wait(SmokeUp + 1f);
        Assert.Equal(0f, Alpha(k, "smokeTop"));
        Assert.Equal(0f, Alpha(k, "smokeFloor"));
        Assert.Null(k.Rt.Find("windOnFan"));
        Assert.Equal(hums, hum.PlayCount);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheExtinguisher_WorksOnlyOnTheCar_AndTheCarAnswersATouch()
    {
        using var k = SmokeLifted();
        k.Mouse.Tap("car").Wait(0.1f);
        Assert.True(Shaking(k, "car"));
        k.Mouse.Tap("FireEx").Wait(1f);
        // Tries a used tool, a curtain and the exit. The name is passed to the assertion so that a
        // failure tells which target took the extinguisher.
        foreach (var wrong in new[] { "fan", "curtain1", "Exit" })
        {
            k.Mouse.Drag("Slot1", wrong, frames: 30).Wait(0.5f);
            Assert.True(k.InBar("FireEx"), wrong);
        }
        Assert.Equal(1f, Alpha(k, "fire"));
        Assert.Null(k.Rt.Find("FireExOnCar"));

        // Clicked in the bar and then on the flames, it works as a drop does.
        k.Mouse.Tap("Slot1").Wait(0.2f);
        // Aims 1.2 above the car's position, where the flames are, so a tap on the fire has to
        // count as one on the car.
        k.Mouse.TapWorld(new System.Numerics.Vector2(Level076Scene.CarAt.X, Level076Scene.CarAt.Y + 1.2f)).Wait(0.5f);
        Assert.False(k.InBar("FireEx"));
        Assert.NotNull(k.Rt.Find("FireExOnCar"));
        k.Mouse.Wait(FireOut + 0.2f);
        Assert.Equal(0f, Alpha(k, "fire"));
        Assert.Null(k.Rt.Find("FireExOnCar"));
        Assert.True(Ctrl(k).IsFireHide);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
