/*
 * Checks the globe level through LevelKit: swipes that turn the globe, the magnifier's close-up,
 * the book and the code lock. Each test loads a fresh scene, sends drags or taps, waits for the
 * reaction to finish and then reads sprites, sounds and active flags. The globe's state builds up
 * within a test, since each accepted swipe moves it on one sprite up to the third, and the
 * close-up depends on that count.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level040Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level040Scene.Name);

    static Level040Controller Ctrl(LevelKit k) => k.Get<Level040Controller>("Items");

    /// <summary>
    /// The offset is in screen pixels from the globe, with positive y upwards. The wait lets one
    /// turn finish before the next drag starts.
    /// </summary>
    static void Drag(LevelKit k, float dx, float dy)
    {
        var from = k.Mouse.ScreenOf("globe");
        k.Mouse.Drag(from, from + new Vector2(dx, dy), frames: 10).Wait(0.4f);
    }

    /// <summary>
    /// The diagonal cases lie just past the limit: 90 up against 80 across is about 48 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]    // up
    [InlineData(0, -120)]   // down
    [InlineData(-120, 0)]   // left
    [InlineData(80, 90)]    // over 45 degrees from right: mostly up
    [InlineData(80, -90)]   // mostly down
    [InlineData(45, 0)]     // right, but not past 50 pixels
    public void DragsThatAreNotASwipeRight_DoNotTurnTheGlobe(float dx, float dy)
    {
        using var k = new LevelKit(Level040Scene.Name);
        Drag(k, dx, dy);
        Assert.Equal(0, Ctrl(k).SwipeCount);
        Assert.Equal("globe_0", k.Get<SpriteRenderer>("globe").Sprite);
        Assert.Equal(0, k.Get<AudioSource>("swipeAudio").PlayCount);
    }

    [Fact]
    public void EachSwipeRight_TurnsOnce_WithAGust_AndAFourthDoesNothing()
    {
        using var k = new LevelKit(Level040Scene.Name);
        var globe = k.Get<SpriteRenderer>("globe");
        var wind = k.Rt.FindIncludingInactive("wind")!;
        var from = k.Mouse.ScreenOf("globe");
        // one long drag is one turn, however far it goes
        k.Mouse.Drag(from, from + new Vector2(300, 20), frames: 20, release: false);
        // Checked with the button still held, so the turn must come from the movement itself and
        // not from letting go.
        Assert.Equal(1, Ctrl(k).SwipeCount);
        Assert.True(wind.ActiveSelf);
        k.Mouse.Release().Wait(0.32f);
        Assert.False(wind.ActiveSelf);
        Assert.Equal("globe_1", globe.Sprite);
        Drag(k, 120, -30);
        Drag(k, 120, 30);
        Assert.Equal("globe_3", globe.Sprite);
        // A fourth valid swipe, longer than the 120 pixels that worked before, so only the limit
        // of three can stop it.
        Drag(k, 150, 0);
        Assert.Equal(3, Ctrl(k).SwipeCount);
        Assert.Equal("globe_3", globe.Sprite);
        Assert.Equal(3, k.Get<AudioSource>("swipeAudio").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheMagnifier_ShowsTheCloseUpOnlyAfterTheThirdTurn_AndStaysInTheBar()
    {
        using var k = new LevelKit(Level040Scene.Name);
        var frame = k.Rt.FindIncludingInactive("frame")!;
        k.Mouse.Tap("lupa").Wait(1f);
        Drag(k, 120, 0);
        Drag(k, 120, 0);
        // After two turns the magnifier must be refused and kept, which is what lets the same slot
        // be dragged again after the third.
        k.Mouse.Drag("Slot1", "globe", frames: 20).Wait(1f);
        Assert.False(frame.ActiveSelf);
        Assert.True(k.Rt.FindIncludingInactive("lupa")!.GetComponent<Entity>()!.IsInInventory);
        Drag(k, 120, 0);
        k.Mouse.Drag("Slot1", "globe", frames: 20).Wait(1f);
        Assert.True(frame.ActiveSelf);
        k.Mouse.Tap("frame").Wait(0.3f);
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void TheBook_OpensAndCloses()
    {
        using var k = new LevelKit(Level040Scene.Name);
        var big = k.Rt.FindIncludingInactive("bigBook")!;
        k.Mouse.Tap("book").Wait(0.3f);
        Assert.True(big.ActiveSelf);
        k.Mouse.Tap("bigBook").Wait(0.3f);
        Assert.False(big.ActiveSelf);
        k.Mouse.Tap("book").Wait(0.3f);
        Assert.True(big.ActiveSelf);
    }

    [Fact]
    public void TheRightCode_OpensTheDoor_AndTheGlobeTurnsNoMore()
    {
        using var k = new LevelKit(Level040Scene.Name);
        k.Mouse.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var d in Level040Scene.Code) k.Mouse.Tap(d.ToString()).Wait(0.4f);
        // RunUntil gives false if the door is still shut after 4 s, which fails the test.
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        // With its collider off the globe can no longer receive a swipe, so it stays as it was
        // when the door opened.
        Assert.False(k.Get<BoxCollider2D>("globe").Enabled);
    }
}
