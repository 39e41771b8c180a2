/*
 * Exercises the strength-tester level, where a strike on molot while the lamp is lit adds a light
 * and one in the dark puts them all out. UntilLit and UntilDark run the game to an edge of the
 * lamp's cycle, and LightUpTo builds on them to reach a given score. The controller's count and
 * the lights shown are checked apart, because the count can change at the tap while the lights
 * follow when the hammer lands.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level042Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level042Scene.Name);

    static Level042Controller Ctrl(LevelKit k) => k.Rt.FindObjectOfType<Level042Controller>()!;

    /// <summary>
    /// Six seconds is longer than the longest gap between flashes, so running out of time means the
    /// cycle has stopped.
    /// </summary>
    static void UntilLit(LevelKit k) => Assert.True(k.Host.RunUntil(() => Ctrl(k).IsLampOn, 6f));
    static void UntilDark(LevelKit k) => Assert.True(k.Host.RunUntil(() => !Ctrl(k).IsLampOn, 6f));

    /// <summary>
    /// Counts the lights actually showing, which for a moment after a miss differs from
    /// CurrentLampIndex.
    /// </summary>
    static int LitCount(LevelKit k)
    {
        int n = 0;
        foreach (var l in Ctrl(k).arrLights) if (l.ActiveSelf) n++;
        return n;
    }

    /// <summary>Strikes during flashes until <paramref name="n"/> lights are lit.</summary>
    static void LightUpTo(LevelKit k, int n)
    {
        while (Ctrl(k).CurrentLampIndex < n)
        {
            // Waiting for dark and then for light puts the strike at the start of a new flash.
            // Striking at whatever point of a flash remained could land in the dark and reset the
            // count.
            UntilDark(k);
            UntilLit(k);
            k.Mouse.Tap("molot").Wait(0.35f);
        }
    }

    [Fact]
    public void TheLamp_FirstFlashesASecondIn_StaysLitASecond_AndComesBackTwoToFourSecondsLater()
    {
        using var k = new LevelKit(Level042Scene.Name);
        var off = k.Obj("tableLampOff");
        k.Mouse.Wait(0.9f);
        Assert.True(off.ActiveSelf);
        UntilLit(k);
        float litAt = (float)k.Rt.Clock.TimeSinceSceneLoad;
        Assert.InRange(litAt, 0.95f, 1.1f);
        Assert.False(off.ActiveSelf);
        Assert.True(k.Rt.FindIncludingInactive("lampGlow")!.ActiveSelf);
        UntilDark(k);
        Assert.False(k.Rt.FindIncludingInactive("lampGlow")!.ActiveSelf);
        Assert.InRange((float)k.Rt.Clock.TimeSinceSceneLoad - litAt, 0.95f, 1.05f);
        Assert.True(off.ActiveSelf);
        for (int i = 0; i < 6; i++)
        {
            UntilLit(k);
            // Measured from one lighting to the next, so it includes the second the lamp stays
            // lit.
            float gap = (float)k.Rt.Clock.TimeSinceSceneLoad - litAt;
            litAt = (float)k.Rt.Clock.TimeSinceSceneLoad;
            // The gap must be within 0.05 of a whole number of seconds from 2 to 4: 3.02 passes,
            // while 3.5 fails.
            Assert.True(MathF.Abs(gap - MathF.Round(gap)) < 0.05f && gap is > 1.9f and < 4.1f, $"gap {gap}");
            UntilDark(k);
        }
    }

    [Fact]
    public void AStrikeInTheDark_AtNineLights_SwingsAndFails_PutsAllOut_AndTheNextFlashComesOneSecondAfterIt()
    {
        using var k = new LevelKit(Level042Scene.Name);
        LightUpTo(k, 9);
        Assert.Equal(9, LitCount(k));
        UntilDark(k);
        var error = k.Get<AudioSource>("errorAudio");
        var thud = k.Get<AudioSource>("breakAudio");
        // The nine strikes that led here have thudded already, so only the increase is checked.
        int thuds = thud.PlayCount;
        k.Mouse.Tap("molot");
        float missAt = (float)k.Rt.Clock.TimeSinceSceneLoad;
        // the count is gone at once, and the hammer swings as it does for any strike
        Assert.Equal(0, Ctrl(k).CurrentLampIndex);
        Assert.NotNull(k.Rt.Find("molotTop"));
        Assert.Null(k.Rt.Find("molot"));
        // it lands: a thud, the error, the tower shudders, the lights die and the puck only hops
        float top = Ctrl(k).PuckY;
        bool shook = false;
        for (int f = 0; f < 60; f++)
        {
            k.Host.Step();
            // Keeps the puck's highest point over the whole swing, since by the end it is back at
            // rest. The shaking is gathered the same way, as it may be over by the last step.
            top = MathF.Max(top, Ctrl(k).PuckY);
            shook |= k.Obj("tester").GetComponent<Wobble>()!.IsShaking;
        }
        Assert.True(k.Obj("molot").ActiveSelf);
        Assert.Equal(thuds + 1, thud.PlayCount);
        Assert.Equal(1, error.PlayCount);
        Assert.Equal(0, LitCount(k));
        Assert.True(shook);
        // The hop must be visible, at least 0.1 above rest, yet stay at least 0.1 below the first
        // light.
        Assert.InRange(top, Ctrl(k).puckRestY + 0.1f, Ctrl(k).firstSocketY - 0.1f);
        Assert.Equal(Ctrl(k).puckRestY, Ctrl(k).PuckY, 3);
        UntilLit(k);
        Assert.InRange((float)k.Rt.Clock.TimeSinceSceneLoad - missAt, 0.95f, 1.1f);
        // and the cycle keeps going after that; the next lit strike counts from one
        k.Mouse.Tap("molot").Wait(0.35f);
        Assert.Equal(1, LitCount(k));
        UntilDark(k);
        UntilLit(k);
    }

    [Fact]
    public void ThePad_GlowsWithTheLamp_AndALitStrikeSendsThePuckUpToTheLightItLights()
    {
        using var k = new LevelKit(Level042Scene.Name);
        var pad = k.Rt.FindIncludingInactive("padGlow")!;
        Assert.False(pad.ActiveSelf);
        UntilLit(k);
        Assert.True(pad.ActiveSelf);
        UntilDark(k);
        Assert.False(pad.ActiveSelf);
        for (int n = 0; n < 3; n++)
        {
            UntilLit(k);
            // Read before the strike raises it, so it is the zero-based number of the light about
            // to be lit. With index 2 the puck must reach two steps above the first socket, the
            // height of light3.
            int index = Ctrl(k).CurrentLampIndex;
            k.Mouse.Tap("molot");
            float top = Ctrl(k).PuckY;
            for (int f = 0; f < 90; f++) { k.Host.Step(); top = MathF.Max(top, Ctrl(k).PuckY); }
            float socket = Ctrl(k).firstSocketY + index * Ctrl(k).socketStep;
            Assert.Equal(socket, top, 2);
            Assert.Equal(k.Rt.FindIncludingInactive("light" + (index + 1))!.Transform.LocalPosition.Y, socket, 3);
            Assert.Equal(Ctrl(k).puckRestY, Ctrl(k).PuckY, 3);
        }
    }

    [Fact]
    public void ALitStrike_RaisesTheHammer_WhichCannotBeTappedUntilItFallsAndLightsOne()
    {
        using var k = new LevelKit(Level042Scene.Name);
        UntilLit(k);
        // Taken while molot is still there, because the second tap needs the same spot after it
        // has gone.
        var hitAt = k.Mouse.ScreenOf("molot");
        k.Mouse.Tap(hitAt);
        Assert.NotNull(k.Rt.Find("molotTop"));
        Assert.Null(k.Rt.Find("molot"));
        k.Mouse.Tap(hitAt); // lands on nothing while the hammer is up
        Assert.Equal(0, LitCount(k));
        k.Mouse.Wait(0.3f);
        Assert.NotNull(k.Rt.Find("molot"));
        Assert.Null(k.Rt.Find("molotTop"));
        Assert.Equal(1, LitCount(k));
        Assert.Equal(1, k.Get<AudioSource>("breakAudio").PlayCount);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
    }

    [Fact]
    public void TheTenthLight_EndsTheGame_StrikesAfterItLightNothing_AndTheDoorOpens()
    {
        using var k = new LevelKit(Level042Scene.Name);
        LightUpTo(k, 9);
        UntilDark(k);
        UntilLit(k);
        k.Mouse.Tap("molot").Wait(0.32f);
        Assert.Equal(10, Ctrl(k).CurrentLampIndex);
        // a further strike within the same flash, before the test
        k.Mouse.Tap("molot").Wait(0.32f);
        Assert.Equal(10, Ctrl(k).CurrentLampIndex);
        Assert.Equal(10, LitCount(k));
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.False(k.Obj("molot").GetComponent<BoxCollider2D>()!.Enabled);
        // the lamp stops flashing once the game is over: it stays as it was
        bool lit = Ctrl(k).IsLampOn;
        // RunUntil must give false: 5 s without a change is longer than any gap or flash of a
        // running lamp.
        Assert.False(k.Host.RunUntil(() => Ctrl(k).IsLampOn != lit, 5f));
        Assert.Equal(10, LitCount(k));
        Assert.Empty(k.Rt.Log.Errors);
    }
}
