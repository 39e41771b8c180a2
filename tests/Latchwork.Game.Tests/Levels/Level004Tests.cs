/*
 * Plays the Level004 room, where a mop has to knock a key off its hook before the key can be
 * picked up. The mop follows the pointer and returns home on release, and touching the key during
 * a drag sets off the fall. That hit works once, because it also switches off the mop's collider.
 * The tests read the mop's state, its sound and the key's position and turn at set times.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level004Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level004Scene.Name, phone);

    [Fact]
    public void TheMop_IsDrawnAboveWhileHeld_AndSpringsHomeOnRelease()
    {
        using var k = new LevelKit(Level004Scene.Name);
        var mop = k.Get<Level004Shvabra>("mop");
        var sprite = mop.GetComponent<SpriteRenderer>()!;
        var home = mop.Transform.Position;
        k.Mouse.Drag("mop", new Vector2(1.5f, -1f), frames: 10, release: false);
        Assert.Equal(1, sprite.SortingOrder);
        Assert.NotEqual(home, mop.Transform.Position);
        k.Mouse.Release();
        // The drawing order drops back at the release, before the mop has travelled home.
        Assert.Equal(0, sprite.SortingOrder);
        k.Mouse.Wait(0.52f);
        Assert.Equal(home, mop.Transform.Position);
    }

    [Fact]
    public void TheMopOnAnythingButTheKey_DoesNothing_AndTheKeyCannotBeTakenYet()
    {
        using var k = new LevelKit(Level004Scene.Name);
        var mop = k.Get<Level004Shvabra>("mop");
        var key = k.Get<Entity>(Level004Shvabra.KeyName);
        // Kept so that a key nudged by the wrong drag would show up below.
        var keyAt = key.Transform.Position;
        // Across the padlock and the door, and back.
        k.Mouse.Drag("mop", "doorlock", frames: 15).Wait(0.6f);
        Assert.False(mop.HasHitKey);
        Assert.True(mop.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0, mop.swordAudio!.PlayCount);
        Assert.Equal(keyAt, key.Transform.Position);

        k.Mouse.Tap(Level004Shvabra.KeyName).Wait(0.3f);
        Assert.False(key.IsInInventory);
    }

    [Fact]
    public void TheMopKnocksTheKeyOnce_AndTheKeySpinsNearlyAFullTurnOnItsWayDown()
    {
        using var k = new LevelKit(Level004Scene.Name);
        var mop = k.Get<Level004Shvabra>("mop");
        var key = k.Get<Entity>(Level004Shvabra.KeyName);
        k.Mouse.Drag("mop", new Vector2(Level004Scene.HookAt.X, Level004Scene.HookAt.Y - 0.6f), frames: 20, release: false);
        // The button is still down here, so the hit comes from contact during the drag and not
        // from the release.
        Assert.True(mop.HasHitKey);
        Assert.False(mop.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, mop.swordAudio!.PlayCount);
        Assert.True(key.clickToPickUp);
        k.Mouse.Release();

        k.Mouse.Wait(0.5f);
        // Halfway it is upside down: the turn goes the long way round, not one degree back.
        float z = key.Transform.LocalEulerAngles.Z;
        Assert.InRange(z, 150f, 210f);
        // This brings the total to 1.05 s after release, when turn and fall must both be complete.
        k.Mouse.Wait(0.55f);
        Assert.Equal(359f, key.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(Level004Shvabra.KeyLanding, key.Transform.LocalPosition);

        // A second swing finds no mop collider to hit with.
        k.Mouse.Drag("mop", new Vector2(Level004Scene.HookAt.X, Level004Scene.HookAt.Y - 0.8f), frames: 20).Wait(0.6f);
        Assert.Equal(1, mop.swordAudio.PlayCount);
        Assert.Equal(Level004Shvabra.KeyLanding, key.Transform.LocalPosition);

        k.Mouse.Tap(Level004Shvabra.KeyName);
        Assert.True(key.IsInInventory);
    }
}
