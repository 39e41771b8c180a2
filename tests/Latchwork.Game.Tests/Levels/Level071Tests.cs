/*
 * Plays level 71 through simulated input: a gas canister clamped in a vise and struck three times
 * with a hammer. Clamped performs the setup; the first two blows dent and rock the canister and
 * return the hammer, while the third uses it up and sends the empty canister off to knock a hole
 * before the door opens. Tests step or wait through these timed stages and check which objects can
 * be found at each moment.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level071Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level071Scene.Name, phone);

    /// <summary>
    /// The hammer is taken first and so sits in Slot1, the canister in Slot2. Later drags rely on
    /// the hammer staying in Slot1.
    /// </summary>
    static LevelKit Clamped()
    {
        var k = new LevelKit(Level071Scene.Name);
        k.Mouse.Tap("hammer").Wait(0.5f);
        k.Mouse.Tap("balloon").Wait(0.5f);
        k.Mouse.Drag("Slot2", "viseEmpty", frames: 10).Wait(0.2f);
        return k;
    }

    [Fact]
    public void TheHammer_DoesNothing_UntilTheCanisterIsClamped()
    {
        using var k = new LevelKit(Level071Scene.Name);
        k.Mouse.Tap("hammer").Wait(0.5f);
        k.Mouse.Drag("Slot1", "viseEmpty", frames: 10).Wait(0.3f);
        Assert.Null(k.Rt.Find("sparks"));
        Assert.Equal(0, k.Get<Level071Controller>("Controller").Blows);
        Assert.True(k.Get<Entity>("hammer").IsInInventory);
    }

    [Fact]
    public void TheFirstTwoBlows_EachDentAndRockTheCanister_HarderTheSecond_WhichHisses_AndTheHammerComesBack()
    {
        using var k = Clamped();
        Assert.NotNull(k.Rt.Find("viseBig"));
        Assert.Null(k.Rt.Find("viseEmpty"));
        var blow = k.Get<AudioSource>("baloon");
        var hiss = k.Get<AudioSource>("hissAudio");
        var canister = k.Obj("baloon");
        float lastRock = 0;
        for (int i = 1; i <= 2; i++)
        {
            // No wait after the drag, because the sparks are gone again within the 30 frames
            // stepped below.
            k.Mouse.Drag("Slot1", "baloon", frames: 10);
            Assert.NotNull(k.Rt.Find("sparks"));
            Assert.NotNull(k.Rt.Find("dent" + i));
            if (i == 1) Assert.Null(k.Rt.Find("dent2"));
            float rock = 0;
            for (int f = 0; f < 30; f++)
            {
                k.Host.Step();
                // Keeps the largest swing to either side; one sample could catch the canister
                // passing upright.
                rock = MathF.Max(rock, MathF.Abs(Angle(canister)));
            }
            // Each blow must rock at least 2 degrees more than the last. With lastRock at 0, the
            // first must exceed 2 degrees.
            Assert.True(rock > lastRock + 2, $"blow {i} rocks {rock}, the one before {lastRock}");
            lastRock = rock;
            Assert.Null(k.Rt.Find("sparks"));
            Assert.Equal(i, blow.PlayCount);
            // Only the second blow starts the hiss and the wisp, so both are absent after the
            // first.
            Assert.Equal(i == 2 ? 1 : 0, hiss.PlayCount);
            Assert.Equal(i == 2, k.Rt.Find("wisp") != null);
            Assert.True(k.Get<Entity>("hammer").IsInInventory);
            k.Mouse.Wait(0.3f);
            Assert.Equal(0f, canister.Transform.LocalEulerAngles.Z);
        }
        k.Mouse.Wait(3f);
        Assert.Null(k.Rt.Find("wisp"));
        Assert.NotNull(k.Rt.Find("dent2"));
        Assert.False(k.Exit.IsOpened);
        Assert.Null(k.Rt.Find("hole"));
    }

    static float Angle(SceneObject o)
    {
        // Turns 0 to 360 into a signed angle, so a lean of -10, read as 350, counts as 10 and not
        // as a huge swing.
        float z = o.Transform.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void TheThirdBlow_IsHeard_TakesTheHammer_AndTheEmptyCanisterKnocksTheHoleBeforeTheDoorOpens()
    {
        using var k = Clamped();
        // Fetched before the blows, because the canister object can no longer be found after the
        // third and its play count is still needed.
        var blow = k.Get<AudioSource>("baloon");
        var hammer = k.Get<Entity>("hammer");
        k.Mouse.Drag("Slot1", "baloon", frames: 10).Wait(0.2f);
        k.Mouse.Drag("Slot1", "baloon", frames: 10).Wait(0.2f);
        k.Mouse.Drag("Slot1", "baloon", frames: 10);
        Assert.Equal(3, blow.PlayCount); // played before the canister is switched off
        Assert.False(hammer.IsInInventory);
        Assert.Null(k.Rt.Find("baloon"));
        var dim = k.Get<SpriteRenderer>("dim");
        Assert.False(dim.Enabled);
        k.Mouse.Wait(0.25f);
        Assert.True(dim.Enabled);
        // 0.7 s after the blow the empty canister has reached HoleAt; 0.15 s later it is gone and
        // the hole is there.
        k.Mouse.Wait(0.45f);
        var empty = k.Obj("baloonEmpty");
        Assert.Equal(Level071Controller.HoleAt, new Vector2(empty.Transform.LocalPosition.X, empty.Transform.LocalPosition.Y));
        k.Mouse.Wait(0.15f);
        Assert.NotNull(k.Rt.Find("hole"));
        Assert.Null(k.Rt.Find("baloonEmpty"));
        // The door is still shut about 2.65 s after the blow and open by 2.95 s, which leaves the
        // hole in view first.
        k.Mouse.Wait(1.8f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.3f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
