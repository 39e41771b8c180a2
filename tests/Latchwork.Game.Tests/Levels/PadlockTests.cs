using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class PadlockTests
{
    const float Settle = 0.5f;

    /// <summary>
    /// Every room with a padlock on its door that a click reaches as the room starts (in some it
    /// comes later, or waits behind a board that is in the way), by scene name.
    /// </summary>
    public static IEnumerable<object[]> RoomsWithAPadlockInReach()
    {
        foreach (var name in LevelKit.SolvableRooms())
        {
            using var k = new LevelKit(name);
            k.Mouse.Wait(Settle);
            var padlock = k.Rt.FindObjectOfType<PadlockRattle>();
            if (padlock != null && RayHit.At(Camera.Main, k.Mouse.ScreenOf(padlock.Transform.Position.XY())) == padlock.Owner)
                yield return new object[] { name };
        }
    }

    [Fact]
    public void MostPadlocksAreInReachFromTheStart()
    {
        // the walk below must not dwindle to nothing unnoticed
        Assert.True(RoomsWithAPadlockInReach().Count() >= 15);
    }

    [Theory]
    [MemberData(nameof(RoomsWithAPadlockInReach))]
    public void ABareClickOnThePadlock_RattlesIt_AndOpensNothing(string room)
    {
        using var k = new LevelKit(room);
        k.Mouse.Wait(Settle);
        var padlock = k.Rt.FindObjectOfType<PadlockRattle>()!;
        k.Mouse.TapWorld(padlock.Transform.Position.XY()).Wait(0.1f);
        Assert.Equal(1, padlock.rattleAudio!.PlayCount);
        Assert.True(padlock.GetComponent<Wobble>()!.IsShaking);
        k.Mouse.Wait(0.6f);
        Assert.Equal(0f, padlock.Transform.LocalEulerAngles.Z, 3);
        Assert.False(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the key clicked in the bar, then the padlock clicked
    public void TheKeyPutToThePadlock_OpensTheDoor_WithoutARattle(bool twoClicks)
    {
        using var k = new LevelKit(Level003Scene.Name);
        k.Mouse.Drag("picture", new System.Numerics.Vector2(Level003Scene.PictureAt.X, 0.9f), frames: 50).Wait(1f);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.InBar("key"));
        var padlock = k.Get<PadlockRattle>("doorlock");
        if (twoClicks) k.Mouse.QuickTap("Slot1").Wait(0.2f).QuickTap("doorlock").Wait(0.2f);
        else k.Mouse.Drag("Slot1", "doorlock", frames: 30).Wait(0.2f);
        Assert.False(k.InBar("key"));
        Assert.Equal(0, padlock.rattleAudio!.PlayCount);
        k.Mouse.Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
    }
}
