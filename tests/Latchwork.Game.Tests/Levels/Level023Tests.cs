using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level023Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level023Scene.Name, phone);

    static (LevelKit k, Level023Controller ctl) Board()
    {
        var k = new LevelKit(Level023Scene.Name);
        k.Mouse.Wait(0.6f);
        return (k, k.Get<Level023Controller>("Controller"));
    }

    static void Swap(LevelKit k, int a, int b)
    {
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, a)).Wait(0.1f);
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, b)).Wait(0.9f);
    }

    static Color ColourOf(LevelKit k, int cell) => k.Get<SpriteRenderer>(Level023Scene.TileOn(k.Rt, cell)).Color;

    [Fact]
    public void TheBarsReadTheirPatches_WhenTheirCollidersComeOn_HalfASecondIn()
    {
        using var k = new LevelKit(Level023Scene.Name);
        var ctl = k.Get<Level023Controller>("Controller");
        Assert.False(k.Rt.Input.MultiTouchEnabled);
        // Before then a tap finds nothing to select.
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 0)).Wait(0.1f);
        Assert.Null(ctl.ActiveSoap);
        k.Mouse.Wait(0.4f);
        for (int i = 0; i < 9; i++)
            Assert.Equal(Level023Scene.Zones[i] == Level023Scene.Start[i], k.Get<Level023Animal>(Level023Scene.TileOn(k.Rt, i)).isTruePos);
    }

    [Fact]
    public void ASelectedBarClickedAgainIsLetGo_AndOneAcrossACornerIsNoNeighbour_NeitherCostsAMove()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var click = k.Get<AudioSource>("soapClick");
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4));
        Assert.Equal(Level023Controller.Selected, ColourOf(k, 4));
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4));
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(Color.White, ColourOf(k, 4));

        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4));
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 0)).Wait(0.8f); // diagonal: 1.56 apart
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 8)).Wait(0.8f);
        Assert.Equal(5, click.PlayCount);
        Assert.Equal(Level023Scene.TileOn(k.Rt, 4), ctl.ActiveSoap!.Name);
        Assert.Equal(Color.White, ColourOf(k, 0));
        Assert.Equal(Level023Controller.Moves, ctl.AvailableMoves);
        Assert.Equal("8", k.Get<TextDisplay>("label").Text);
    }

    [Fact]
    public void ASwap_BlocksTheBoard_TradesPlaces_CountsDown_AndRereadsBothBars()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var a = k.Get<Level023Animal>(Level023Scene.TileOn(k.Rt, 6)); // red on yellow
        var b = k.Get<Level023Animal>(Level023Scene.TileOn(k.Rt, 7)); // yellow on red
        var swap = k.Get<AudioSource>("soapSwap");
        k.Mouse.Tap(a.Name).Wait(0.1f);
        k.Mouse.Tap(b.Name).Wait(0.1f);
        Assert.NotNull(k.Rt.Find("bigCollider"));
        Assert.Equal(0, swap.PlayCount);
        k.Mouse.Wait(0.4f);
        Assert.Equal(1, swap.PlayCount);
        Assert.Equal("7", k.Get<TextDisplay>("label").Text);
        k.Mouse.Wait(0.3f);
        Assert.Null(k.Rt.Find("bigCollider"));
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(a.Name, Level023Scene.TileOn(k.Rt, 7));
        Assert.Equal(b.Name, Level023Scene.TileOn(k.Rt, 6));
        Assert.True(a.isTruePos);
        Assert.True(b.isTruePos);
        // Swapped back, both are wrong again: passing each other and landing on a foreign patch.
        Swap(k, 6, 7);
        Assert.False(a.isTruePos);
        Assert.False(b.isTruePos);
        Assert.Equal(Level023Controller.Moves - 2, ctl.AvailableMoves);
    }

    [Fact]
    public void OutOfSwaps_TheBoardIsDead_NotEvenATapSound()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var click = k.Get<AudioSource>("soapClick");
        // Cells 5 and 8 hold two blue bars: swapping them spends a swap and changes nothing.
        for (int i = 0; i < Level023Controller.Moves; i++) Swap(k, 5, 8);
        Assert.Equal(0, ctl.AvailableMoves);
        Assert.Equal("0", k.Get<TextDisplay>("label").Text);
        int clicks = click.PlayCount;
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 6)).Wait(0.1f);
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 7)).Wait(1f);
        Assert.Equal(clicks, click.PlayCount);
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(Color.White, ColourOf(k, 6));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheLastSwapSolving_StillOpens_TheBoardFades_AndTheDoorIsAsked2Point75SecondsAfter()
    {
        var (k, ctl) = Board();
        using var _ = k;
        for (int i = 0; i < Level023Controller.Moves - Level023Scene.Swaps.Length; i++) Swap(k, 5, 8);
        var magic = k.Get<AudioSource>("successAudio");
        var door = k.Get<AudioSource>("Controller");
        var swaps = Level023Scene.Swaps;
        for (int i = 0; i < swaps.Length - 1; i++) Swap(k, swaps[i].a, swaps[i].b);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, swaps[^1].a));
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, swaps[^1].b));
        k.Mouse.Wait(0.7f);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Wait(0.1f);
        Assert.Equal(0, ctl.AvailableMoves);
        Assert.Equal(1, magic.PlayCount);
        Assert.Equal("", k.Get<TextDisplay>("label").Text);
        k.Mouse.Wait(1.1f);
        Assert.False(k.Get<BoxCollider2D>(ctl.arrSoaps[0].Name).Enabled);
        Assert.False(k.Get<BoxCollider2D>("borderTop").Enabled);
        k.Mouse.Wait(0.9f);
        Assert.Equal(0f, k.Get<SpriteRenderer>("levelBg").Color.A, 3);
        Assert.Equal(0f, k.Get<SpriteRenderer>("borderLeft").Color.A, 3);
        Assert.Equal(1, door.PlayCount);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1.05f);
        Assert.True(k.Exit.IsOpened);
    }
}
