/*
 * Checks the chain of level 56: the bucket clears the dust, the cleared dust gives access to the
 * key, and the key removes the padlock. Items picked up are used by dragging from the first
 * inventory slot, so each must be in the bar before its drag. Timed waits bracket the fade and the
 * door's delay.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level056Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn()
    {
        Assert.Equal(Level056Scene.Name, ScenesManager.levelAssociation[89 - 1]);
        LevelKit.PlayThrough(Level056Scene.Name);
    }

    [Fact]
    public void UnderTheDust_TheKeyCannotBeHad_AndATapOnTheDustDoesNothing()
    {
        using var k = new LevelKit(Level056Scene.Name);
        k.Mouse.Tap("key").Wait(0.5f);
        Assert.False(k.Get<Entity>("key").IsInInventory);
        // The mop object must not exist before the bucket has been used.
        Assert.Null(k.Rt.Find("cleaningThings"));
        Assert.Equal(1f, k.Get<SpriteRenderer>("dust").Color.A);
    }

    [Fact]
    public void TheBucketOnTheDust_BringsOutTheMop_FadesTheDustOver4Point3Seconds_AndFreesTheKey()
    {
        using var k = new LevelKit(Level056Scene.Name);
        var bucket = k.Get<Entity>("bucket");
        k.Mouse.Tap("bucket").Wait(1f);
        Assert.True(bucket.IsInInventory);
        k.Mouse.Drag("Slot1", "dust", frames: 20);
        var dust = k.Get<SpriteRenderer>("dust");
        Assert.NotNull(k.Rt.Find("cleaningThings"));
        Assert.False(bucket.IsInInventory); // used up
        // The collider goes off at once while the dust is still visible, so the dust stops
        // catching taps before it has faded.
        Assert.False(dust.Owner.GetComponent<BoxCollider2D>()!.Enabled);
        // Half of 4.3 s is 2.15 s, so the alpha should be near 0.5; the next 2.3 s bring the total
        // to 4.45 s, past the end.
        k.Mouse.Wait(2.15f);
        Assert.InRange(dust.Color.A, 0.4f, 0.6f);
        k.Mouse.Wait(2.3f);
        Assert.Equal(0f, dust.Color.A);
        // The cleaning never opens the door by itself.
        k.Mouse.Wait(1.5f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.Get<Entity>("key").IsInInventory);
    }

    [Fact]
    public void TheKeyOnThePadlock_TakesTheLockOff_AndOpensTheDoorASecondLater()
    {
        using var k = new LevelKit(Level056Scene.Name);
        k.Mouse.Tap("bucket").Wait(1f);
        k.Mouse.Drag("Slot1", "dust", frames: 20).Wait(1f);
        // One second into the fade the key can already be taken. The bucket is used up, so the key
        // lands in Slot1.
        k.Mouse.Tap("key").Wait(1f);
        var doorSound = k.Get<AudioSource>("Controller");
        k.Mouse.Drag("Slot1", "doorlock", frames: 20);
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.Equal(1, doorSound.PlayCount);
        k.Mouse.Wait(0.9f);
        Assert.False(k.Exit.IsOpened);
        // 0.9 s and 0.2 s make 1.1 s, which brackets the one-second delay.
        k.Mouse.Wait(0.2f);
        Assert.True(k.Exit.IsOpened);
    }
}
