using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level026Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level026Scene.Name, phone);

    static LevelKit Open()
    {
        var k = new LevelKit(Level026Scene.Name);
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
        k.Mouse.Tap("left").Frames(3);
        k.Mouse.Tap("top").Wait(0.9f);
        Assert.Equal(CellAt(k, (2, 0)), BallAt(k));
        Assert.False(Box(k, (0, 3)).isBusy);
        Assert.False(Box(k, (1, 3)).isBusy);
    }

    [Fact]
    public void ADeadEndWithBoxesLeft_OpensThePauseMenu_AndNoDoor()
    {
        using var k = Open();
        var ctrl = k.Get<Level026Controller>("Controller");
        var magic = k.Get<AudioSource>("magicAudio");
        k.Mouse.Tap(Level026Scene.BoxName(2, 3)).Wait(0.3f);
        foreach (var dir in new[] { "left", "bottom", "right", "bottom", "left" }) k.Mouse.Tap(dir).Wait(0.8f);
        Assert.True(k.Get<Settings>(Latchwork.Game.Room.PauseButton).isMenuShowing);
        Assert.False(ctrl.IsWon);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Wait(1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(k.Exit.IsOpened);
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
        int free = 0;
        foreach (var b in ctrl.arrBoxes) if (!b.GetComponent<Level026Box>()!.isBusy) free++;
        Assert.Equal(1, free);
        Assert.False(k.Get<Settings>(Latchwork.Game.Room.PauseButton).isMenuShowing);
        k.Mouse.Wait(2f);
        Assert.Equal(new Vector3(5, 0, 0), ctrl.Transform.Position);
    }
}
