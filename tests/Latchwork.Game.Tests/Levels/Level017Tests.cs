/*
 * Follows the candle, the hammer and the hidden key of Level017Scene. The order of the steps is
 * the point: the brick has to be broken before the flame can burn the web, and the web has to burn
 * before the key can be taken. The candle tests also watch the sorting order, which is 1 while the
 * candle is held or flying home and 0 once it has landed.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level017Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level017Scene.Name);

    [Fact]
    public void TheCandleAtTheWall_BeforeTheBrickIsBroken_BurnsNothing_AndComesHomeInAFifthOfASecond()
    {
        using var k = new LevelKit(Level017Scene.Name);
        var candle = k.Obj("candle");
        var start = candle.Transform.LocalPosition;
        var fireAudio = k.Get<AudioSource>("fireAudio");

        // Subtracting FlameOffset puts the flame, not the candle's own origin, on the hole. The
        // button stays down so that the order can be read while the candle is held.
        k.Mouse.Drag("candle", Level017Scene.HoleAt.XY() - Level017Scene.FlameOffset, frames: 20, release: false);
        Assert.Equal(1, candle.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Mouse.Release();
        Assert.NotNull(k.Rt.Find(Level017CandleCollider.WebName));
        Assert.Equal(0, fireAudio.PlayCount);
        Assert.Equal(0f, k.Get<SpriteRenderer>("key").Color.A);

        // At 0.1 seconds the candle is still on its way, and at 0.25 it must be exactly at its
        // start with the order reset.
        k.Mouse.Wait(0.1f);
        Assert.NotEqual(start, candle.Transform.LocalPosition);
        Assert.Equal(1, candle.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Mouse.Wait(0.15f);
        Assert.Equal(start, candle.Transform.LocalPosition);
        Assert.Equal(0, candle.GetComponent<SpriteRenderer>()!.SortingOrder);

        // The key cannot be had through the brick.
        k.Mouse.Tap("key").Wait(0.5f);
        Assert.False(k.Get<Entity>("key").IsInInventory);
    }

    [Fact]
    public void TheCandleCaughtOnItsWayHome_StaysInTheHand_AndKeepsItsOrderUntilLetGo()
    {
        using var k = new LevelKit(Level017Scene.Name);
        var candle = k.Obj("candle");
        var start = candle.Transform.LocalPosition;
        k.Mouse.Drag("candle", new Vector2(1.5f, 1.5f), frames: 10);
        // About halfway through the flight of a fifth of a second, so the candle is caught in the
        // air.
        k.Mouse.Wait(0.1f);
        var caught = k.Mouse.WorldOf("candle");
        // Held for 0.3 seconds, longer than the rest of the flight, so a tween or reset left
        // running would have finished and shown itself.
        k.Mouse.PressWorld(caught).Wait(0.3f);
        // No pending order reset and no tween took it away while held.
        Assert.Equal(1, candle.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.NotEqual(start, candle.Transform.LocalPosition);
        k.Mouse.Release().Wait(0.3f);
        Assert.Equal(0, candle.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void TheHammerBreaksTheBrick_ThenTheFlameBurnsTheWeb_AndTheKeyShowsAndCanBeTaken()
    {
        using var k = new LevelKit(Level017Scene.Name);
        k.Mouse.Tap("hammer").Wait(1f);
        Assert.Null(k.Rt.Find("hammer1"));
        Assert.True(k.Get<SpriteRenderer>("hammer").Enabled);
        var desk = k.Get<AudioSource>("deskAudio");

        // The hammer is the only thing collected so far, so it is in Slot1.
        k.Mouse.Drag("Slot1", "brick", frames: 20).Wait(0.3f);
        Assert.Null(k.Rt.Find("brick"));
        Assert.NotNull(k.Rt.Find("stones"));
        Assert.Equal(1, desk.PlayCount);
        // The web is in front of the key now.
        k.Mouse.Tap("key").Wait(0.5f);
        Assert.False(k.Get<Entity>("key").IsInInventory);

        // The same drag that burned nothing against the whole brick now burns the web, and the
        // result is checked without a further wait.
        k.Mouse.Drag("candle", Level017Scene.HoleAt.XY() - Level017Scene.FlameOffset, frames: 30);
        Assert.Null(k.Rt.Find(Level017CandleCollider.WebName));
        Assert.NotNull(k.Rt.Find("fire"));
        Assert.Equal(1, k.Get<AudioSource>("fireAudio").PlayCount);
        // The key starts with alpha 0 and must be fully white by now. The tap after it is checked
        // at once, since the key counts as taken without delay.
        k.Mouse.Wait(0.35f);
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("key").Color);
        k.Mouse.Tap("key");
        Assert.True(k.Get<Entity>("key").IsInInventory);
        Assert.False(k.Exit.IsOpened);
    }
}
