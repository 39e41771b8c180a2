/*
 * Plays level 69 through simulated input and checks a dial whose turning lights four lamps in
 * order, and a keypad that must be drawn over that dial. The dial's rotationTime runs from the
 * first move of a press and returns to zero after release; lamps light on moves as the time grows.
 * TurnFor keeps the finger moving for a given time, while Rim gives a world point on the dial's
 * edge for an angle in degrees. Tests read each lamp's isEnable flag, Glow and cover alpha.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level069Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level069Scene.Name, phone);

    /// <summary>
    /// Objects are numbered from 1 and the array from 0, so lamps[0] is lamp1.
    /// </summary>
    static Level069Lamp[] Lamps(LevelKit k)
    {
        var l = new Level069Lamp[4];
        for (int i = 0; i < 4; i++) l[i] = k.Get<Level069Lamp>("lamp" + (i + 1));
        return l;
    }

    /// <summary>
    /// Takes the lamp's number from 1, unlike the array index. The alpha belongs to the cover: 0
    /// means faded away and the lamp lit, 1 means dark.
    /// </summary>
    static float Alpha(LevelKit k, int lamp) => k.Get<SpriteRenderer>("lamp" + lamp).Color.A;

    [Fact]
    public void ReleasedAfter5s_LampsOneAndTwoAreLit_AndGoDarkLastFirst()
    {
        using var k = new LevelKit(Level069Scene.Name);
        var lamps = Lamps(k);
        // The finger stays down, because letting go would start the lamps going out before they
        // could be checked.
        Level069Scene.TurnFor(k.Mouse, 5f, release: false);
        Assert.True(lamps[0].isEnable);
        Assert.True(lamps[1].isEnable);
        Assert.False(lamps[2].isEnable);
        k.Mouse.Wait(0.8f); // the covers have faded
        Assert.Equal(0, Alpha(k, 1), 2);
        Assert.Equal(1, Alpha(k, 3), 2);
        k.Mouse.Release();
        // The flags drop at once on release, while the covers come back later and one after
        // another, so flags and alpha are checked separately.
        Assert.False(lamps[0].isEnable);
        Assert.False(lamps[1].isEnable);
        k.Mouse.Wait(1.1f);
        // 1.1 s after release even lamp 2 still looks lit; its cover starts to return at 1.2 s.
        Assert.Equal(0, Alpha(k, 2), 2);
        k.Mouse.Wait(0.45f); // lamp 2 is going dark at 1.2 s, lamp 1 not yet
        Assert.True(Alpha(k, 2) > 0.1f);
        Assert.Equal(0, Alpha(k, 1), 2);
        // About 2.05 s after release both covers are fully back.
        k.Mouse.Wait(0.5f);
        Assert.Equal(1, Alpha(k, 1), 2);
        Assert.Equal(1, Alpha(k, 2), 2);
        Assert.Equal(0f, k.Get<Level069Dial>("dial").rotationTime);
    }

    [Fact]
    public void AFingerHeldStill_LightsNothing_UntilItMovesAgain()
    {
        using var k = new LevelKit(Level069Scene.Name);
        var lamps = Lamps(k);
        var dial = k.Get<Level069Dial>("dial");
        // A touch without a move does not start the clock.
        k.Mouse.PressWorld(Level069Scene.Rim(0)).Wait(3f);
        Assert.Equal(0f, dial.rotationTime);
        Assert.False(lamps[0].isEnable);
        k.Mouse.Release();

        // One move after the press is enough to start the clock, which then runs without further
        // movement.
        k.Mouse.PressWorld(Level069Scene.Rim(0)).MoveToWorld(Level069Scene.Rim(20));
        k.Mouse.Wait(2.5f);
        Assert.True(dial.rotationTime > 2f); // the clock runs while the finger rests...
        Assert.False(lamps[0].isEnable);     // ...but only a move lights the lamp
        k.Mouse.MoveToWorld(Level069Scene.Rim(40));
        Assert.True(lamps[0].isEnable);
        Assert.False(lamps[1].isEnable);
        Assert.NotEqual(0f, dial.Transform.LocalEulerAngles.Z);
        k.Mouse.Release();
    }

    [Fact]
    public void TheDial_FollowsTheFingerRoundItsCentre()
    {
        using var k = new LevelKit(Level069Scene.Name);
        var dial = k.Get<Level069Dial>("dial");
        // Turning the finger from 0 to 90 degrees turns the dial by the same 90.
        k.Mouse.PressWorld(Level069Scene.Rim(0)).MoveToWorld(Level069Scene.Rim(45)).MoveToWorld(Level069Scene.Rim(90));
        Assert.Equal(90f, dial.Transform.LocalEulerAngles.Z, 1);
        k.Mouse.Release();
        // Taking hold at 180 does not make the dial jump there. Only the finger's change counts:
        // 150 - 180 = -30, so 90 becomes 60.
        k.Mouse.PressWorld(Level069Scene.Rim(180)).MoveToWorld(Level069Scene.Rim(150));
        Assert.Equal(60f, dial.Transform.LocalEulerAngles.Z, 1);
        k.Mouse.Release();
    }

    [Fact]
    public void TheLampTheDialWorksTowards_GlowsFromTheFirstMove_BrighterAsItNears_AndGoesOutWithTheFinger()
    {
        using var k = new LevelKit(Level069Scene.Name);
        var lamps = Lamps(k);
        k.Mouse.PressWorld(Level069Scene.Rim(0)).MoveToWorld(Level069Scene.Rim(15));
        Assert.True(lamps[0].Glow >= Level069Lamp.FirstGlow, $"glow {lamps[0].Glow}");
        // Only the next lamp due may glow; the other three stay at exactly zero.
        for (int i = 1; i < 4; i++) Assert.Equal(0f, lamps[i].Glow);
        float first = lamps[0].Glow;
        Level069Scene.TurnFor(k.Mouse, 1.5f, release: false);
        // The glow must grow by more than 0.2 while the lamp is still unlit, so it shows progress
        // and is not a fixed hint.
        Assert.True(lamps[0].Glow > first + 0.2f, $"glow {lamps[0].Glow} after {first}");
        Assert.False(lamps[0].isEnable);
        // Lit, the first lamp needs no glow; the second takes it up.
        Level069Scene.TurnFor(k.Mouse, 1f, release: false);
        Assert.True(lamps[0].isEnable);
        Assert.Equal(0f, lamps[0].Glow);
        Assert.True(lamps[1].Glow >= Level069Lamp.FirstGlow);
        Assert.Equal(0f, lamps[2].Glow);
        k.Mouse.Release();
        for (int i = 0; i < 4; i++) Assert.Equal(0f, lamps[i].Glow);
    }

    [Fact]
    public void TheZoomedKeypad_IsDrawnOverTheDial_AndGoesBackUnderWhenItRests()
    {
        using var k = new LevelKit(Level069Scene.Name);
        // Builds the draw list as a frame would and returns the index of the earliest keypad key,
        // with the dial's index in dialAt. Later entries are drawn over earlier ones, so a key
        // index above the dial's means the keypad covers it.
        int LastKeyAfterDial(out int dialAt)
        {
            var list = new DrawList();
            k.Rt.Rendering.Build(list);
            int firstKey = int.MaxValue;
            // Stays at -1 if no dial sprite is drawn, which the caller's check for dial >= 0 would
            // catch.
            dialAt = -1;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Sprite == SpriteCatalog.IdOf("dial_knob")) dialAt = i;
                if (list[i].Sprite == SpriteCatalog.IdOf("keypad_key")) firstKey = Math.Min(firstKey, i);
            }
            return firstKey;
        }
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        int key = LastKeyAfterDial(out int dial);
        Assert.True(dial >= 0 && key > dial, $"dial drawn at {dial}, first key at {key}");
        // Raised, the keys still take the taps.
        foreach (var c in "147") k.Mouse.Tap(c.ToString()).Wait(0.1f);
        Assert.Equal("147", k.Get<Digital_lock_controller>("digitalLock").Display);
        k.Mouse.Tap("digitalLock_close").Wait(0.5f);
        // Closing must undo the raising completely, sorting layer included, or the keypad would go
        // on covering the dial.
        Assert.False(k.Get<DrawOnTop>("digitalLock").IsRaised);
        Assert.Equal("Default", k.Get<SpriteRenderer>("digitalLock").SortingLayerName);
    }
}
