/*
 * Plays the Level005 room, whose curtain opens in two stages: a left swipe on the closed curtain,
 * then a right swipe on the half-open one, after which the door opens. One theory feeds offsets
 * straight to the direction function, while the others go through DragBy, which performs a single
 * touch made of several moves. The waits follow the room's timing, since the next curtain must be
 * showing before it can be dragged.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level005Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level005Scene.Name, phone);

    // (dx, dy) in reference pixels from where the touch began.
    [Theory]
    [InlineData(60, 60, null)]      // 45: nothing
    [InlineData(61, 60, "Right")]   // just past 45
    [InlineData(100, 0, "Right")]   // 90
    [InlineData(60, -60, "Right")]  // 135 counts as right
    [InlineData(60, -61, null)]     // just past 135
    [InlineData(0, -100, null)]     // 180
    [InlineData(-60, -60, null)]    // 225: nothing
    [InlineData(-60, -59, "Left")]  // just past 225
    [InlineData(-100, 0, "Left")]   // 270
    [InlineData(-60, 60, "Left")]   // 315 counts as left
    [InlineData(-60, 61, null)]     // just past 315
    [InlineData(0, 100, null)]      // 0
    public void TheSwipeBands_HaveExactEdges(float dx, float dy, string? expected)
    {
        // Angles run clockwise from straight up, so (100, 0) is 90. Both bands leave out their
        // lower edge and include the upper one: right is above 45 up to 135, left is above 225 up
        // to 315.
        var d = Level005Curtain.direction(new Vector2(dx, dy));
        Assert.Equal(expected, d?.ToString());
    }

    /// <summary>
    /// The closed curtain is fetched before any swipe so that its ActiveSelf can still be read once
    /// it is switched off. The caller disposes the kit.
    /// </summary>
    static (LevelKit k, Level005Controller ctl, SceneObject closed) Room()
    {
        var k = new LevelKit(Level005Scene.Name);
        return (k, k.Get<Level005Controller>("Controller"), k.Obj("curtain"));
    }

    /// <summary>
    /// Each step is added to the previous point, not to the start: (120, 0) then (-300, 0) ends 180
    /// pixels left of the press. The button stays down throughout, so all steps belong to one
    /// touch.
    /// </summary>
    static void DragBy(LevelKit k, string on, params Vector2[] steps)
    {
        var at = k.Mouse.ScreenOf(on);
        k.Mouse.Press(at);
        foreach (var s in steps) { at += s; k.Mouse.MoveTo(at); }
        k.Mouse.Release();
    }

    [Theory]
    [InlineData(-50f, false)]   // 50 pixels is not a swipe
    [InlineData(-50.5f, true)]
    public void OnlyADragOfMoreThan50PixelsCounts(float dx, bool swiped)
    {
        var (k, ctl, _) = Room();
        using var _k = k;
        DragBy(k, "curtain", new Vector2(dx, 0));
        // The flag starts true and turns false when a left swipe is accepted, hence the negation.
        Assert.Equal(!swiped, ctl.isNeedSwipeLeft);
    }

    [Fact]
    public void RightFirst_DoesNothing_AndTheTouchCanStillSwipeLeft()
    {
        var (k, ctl, closed) = Room();
        using var _k = k;
        DragBy(k, "curtain", new Vector2(120, 0));
        // Longer than the curtain's change takes, so a late reaction would be caught as well.
        k.Mouse.Wait(0.6f);
        Assert.True(ctl.isNeedSwipeLeft);
        Assert.True(closed.ActiveSelf);
        // wrong way first, then the right way in the same touch
        DragBy(k, "curtain", new Vector2(120, 0), new Vector2(-300, 0));
        Assert.False(ctl.isNeedSwipeLeft);
    }

    [Fact]
    public void OneSwipePerTouch_AndLeftOnTheHalfOpenCurtainDoesNothing()
    {
        var (k, ctl, closed) = Room();
        using var _k = k;
        var arrows = k.Obj("arrows");
        float arrowsX = arrows.Transform.LocalScale.X;
        // left, then on in the same touch far to the right: only the left swipe counts
        DragBy(k, "curtain", new Vector2(-120, 0), new Vector2(200, 0), new Vector2(200, 0));
        // The later points lie 80 and 280 pixels right of the press. The last would be a valid
        // right swipe had the touch not been used up already.
        Assert.False(ctl.isNeedSwipeLeft);
        Assert.False(arrows.ActiveSelf);
        k.Mouse.Wait(0.45f);
        Assert.False(closed.ActiveSelf);
        var half = k.Obj("curtainHalf");
        Assert.True(arrows.ActiveSelf);
        // The arrows come back mirrored, with the sign of their X scale flipped, for the swipe in
        // the other direction.
        Assert.Equal(-arrowsX, arrows.Transform.LocalScale.X);
        Assert.Null(k.Rt.Find("curtainOpen"));

        DragBy(k, "curtainHalf", new Vector2(-150, 0));
        k.Mouse.Wait(0.6f);
        Assert.True(half.ActiveSelf);
        Assert.Null(k.Rt.Find("curtainOpen"));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void FromTheRightSwipe_TheDoorOpensIn2Point4Seconds_WithTheCurtainFullyOpen()
    {
        var (k, _, _) = Room();
        using var _k = k;
        DragBy(k, "curtain", new Vector2(-120, 0));
        // The half-open curtain must be in place before the next drag looks it up by name.
        k.Mouse.Wait(0.6f);
        var toolbox = k.Get<AudioSource>("toolboxAudio");
        var arrows = k.Obj("arrows");
        DragBy(k, "curtainHalf", new Vector2(120, 0));
        Assert.False(arrows.ActiveSelf);
        // At 1.45 s the curtain is fully open and the door still closed; one more second makes
        // 2.45 s, just past the expected 2.4.
        k.Mouse.Wait(1.4f + 0.05f);
        Assert.Equal(1, toolbox.PlayCount);
        Assert.NotNull(k.Rt.Find("curtainOpen"));
        Assert.Null(k.Rt.Find("curtainHalf"));
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1f);
        Assert.True(k.Exit.IsOpened);
    }
}
