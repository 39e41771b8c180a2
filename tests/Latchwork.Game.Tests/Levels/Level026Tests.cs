/*
 * Checks a puzzle in which a ball is set on a box and sent sliding by arrows, covering the boxes
 * it leaves until it has covered the board or is stuck. Open taps away the starting screen, after
 * which the first box tapped receives the ball and the arrows take over. The small helpers turn
 * row and column pairs into boxes and positions. Taps on arrows are followed by waits long enough
 * for the slide to end, because a tap during a slide is ignored.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level026Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level026Scene.Name, phone);

    /// <summary>
    /// Taps the collider that covers the board at the start, since the boxes cannot be reached
    /// before it is gone. The caller disposes the kit.
    /// </summary>
    static LevelKit Open(bool phone = false)
    {
        var k = new LevelKit(Level026Scene.Name, phone);
        k.Mouse.Tap("screenCollider").Wait(0.5f);
        return k;
    }

    static Level026Box Box(LevelKit k, (int r, int c) at) => k.Get<Level026Box>(Level026Scene.BoxName(at.r, at.c));
    static Vector2 BallAt(LevelKit k) => k.Obj("ball").Transform.Position.XY();
    static Vector2 CellAt(LevelKit k, (int r, int c) at) => Box(k, at).Transform.Position.XY();

    [Fact]
    public void OnlyTheFirstBoxTapped_GetsTheBall_AndTheArrowsShowOnlyWhereTheBallCanGo()
    {
        using var k = Open();
        Assert.False(k.Rt.Find("screenCollider") != null);
        k.Mouse.Tap(Level026Scene.BoxName(5, 4)).Wait(0.3f);
        Assert.Equal(CellAt(k, (5, 4)), BallAt(k));
        k.Mouse.Tap(Level026Scene.BoxName(0, 0)).Wait(0.3f);
        // The second box tapped changes nothing: the ball is placed once and then moves only by
        // arrows.
        Assert.Equal(CellAt(k, (5, 4)), BallAt(k));
        // In the corner only up and left are open.
        Assert.NotNull(k.Rt.Find("left"));
        Assert.NotNull(k.Rt.Find("top"));
        Assert.Null(k.Rt.Find("right"));
        Assert.Null(k.Rt.Find("bottom"));
    }

    [Fact]
    public void ASlide_TakesTheBoxesLeftBehind_NeverTheOneTheBallStopsOn()
    {
        using var k = Open();
        var ball = k.Get<Level026Ball>("ball");
        k.Mouse.Tap(Level026Scene.BoxName(2, 3)).Wait(0.3f);
        k.Mouse.Tap("left").Wait(0.8f);
        Assert.Equal(CellAt(k, (2, 0)), BallAt(k));
        // The ball went from column 3 to column 0. The box it started on counts as left behind, so
        // columns 1 to 3 are covered, while column 0, under the ball, and the untouched column 4
        // are not.
        for (int c = 1; c <= 3; c++) Assert.True(Box(k, (2, c)).isBusy, $"box 2,{c}");
        Assert.False(Box(k, (2, 0)).isBusy);
        Assert.False(Box(k, (2, 4)).isBusy);
        // The way back is closed by the trail; left is the border.
        Assert.Null(k.Rt.Find("right"));
        Assert.Null(k.Rt.Find("left"));
        Assert.False(ball.IsMoving);
    }

    [Fact]
    public void ASecondArrowTappedWhileTheProbeIsOut_IsIgnored()
    {
        using var k = Open();
        k.Mouse.Tap(Level026Scene.BoxName(2, 3)).Wait(0.3f);
        // Three frames are too few for the slide to finish, so the second arrow is tapped while
        // the first is still being carried out.
        k.Mouse.Tap("left").Frames(3);
        k.Mouse.Tap("top").Wait(0.9f);
        Assert.Equal(CellAt(k, (2, 0)), BallAt(k));
        // These two boxes lie above the start and would have been covered had the upward tap
        // counted.
        Assert.False(Box(k, (0, 3)).isBusy);
        Assert.False(Box(k, (1, 3)).isBusy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeadEndWithBoxesLeft_SaysTheBallIsStuck_AndItsButtonStartsTheRoomAgain(bool phone)
    {
        using var k = Open(phone);
        var input = k.Mouse;
        var ctrl = k.Get<Level026Controller>("Controller");
        var magic = k.Get<AudioSource>("magicAudio");
        var card = k.Rt.FindIncludingInactive("stuckCard")!;
        Assert.False(card.ActiveSelf);
        input.Tap(Level026Scene.BoxName(2, 3)).Wait(0.3f);
        // one short of the dead end: no card yet
        foreach (var dir in new[] { "left", "bottom", "right", "bottom" }) input.Tap(dir).Wait(0.8f);
        Assert.False(card.ActiveSelf);
        input.Tap("left").Wait(0.8f);
        Assert.True(card.ActiveSelf);
        Assert.Equal(GameLanguage.Text("level026.stuck"), card.GetComponentInChildren<TextDisplay>()!.Text);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        // the game goes on under it: no pause panel, no frozen clock, no door
        Assert.False(k.Get<Settings>(Latchwork.Game.Room.PauseButton).isMenuShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ctrl.IsWon);
        Assert.Equal(0, magic.PlayCount);
        input.Tap(StartAgainCard.ButtonName).Wait(1f);
        // the room again, as it was when it opened
        Assert.Equal(Level026Scene.Name, k.Rt.Scenes.ActiveSceneName);
        // The starting screen is back, and box (2, 2), which the first slide had covered, is free
        // again.
        Assert.NotNull(k.Rt.Find("screenCollider"));
        Assert.False(k.Rt.FindIncludingInactive("stuckCard")!.ActiveSelf);
        Assert.False(k.Get<Level026Box>(Level026Scene.BoxName(2, 2)).isBusy);
        Assert.False(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void EveryBoxCovered_PlaysTheMagic_AndTheBoardSlidesAway()
    {
        using var k = Open();
        var ctrl = k.Get<Level026Controller>("Controller");
        k.Mouse.Tap(Level026Scene.BoxName(Level026Scene.StartBox.r, Level026Scene.StartBox.c)).Wait(0.3f);
        foreach (var dir in Level026Scene.Stroke) k.Mouse.Tap(dir).Wait(0.8f);
        Assert.True(ctrl.IsWon);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        // The box under the ball is not covered until the ball leaves it, so a won board still has
        // exactly one free box.
        int free = 0;
        foreach (var b in ctrl.arrBoxes) if (!b.GetComponent<Level026Box>()!.isBusy) free++;
        Assert.Equal(1, free);
        Assert.False(k.Get<Settings>(Latchwork.Game.Room.PauseButton).isMenuShowing);
        // Gives the board time to slide off to X 5 after the win.
        k.Mouse.Wait(2f);
        Assert.Equal(new Vector3(5, 0, 0), ctrl.Transform.Position);
    }
}
