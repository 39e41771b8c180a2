/*
 * Checks a sliding-colour puzzle on a board of nine cells, where two neighbouring bars trade
 * places and the number of swaps is limited. Bars move between cells, so the helpers look up the
 * bar on a cell at the moment of use, and a test that follows one bar must keep its name or
 * component from before the swap. Board waits until the bars accept clicks, and Swap makes one
 * complete move. The tests cover choosing, swapping, clicks kept during a swap, running out of
 * swaps and the timed ending.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level023Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level023Scene.Name, phone);

    /// <summary>
    /// Waits 0.6 s because the bars' colliders come on half a second in, and earlier taps would
    /// find nothing. The caller disposes the kit, which the tests do through a using variable named
    /// with an underscore.
    /// </summary>
    static (LevelKit k, Level023Controller ctl) Board()
    {
        var k = new LevelKit(Level023Scene.Name);
        k.Mouse.Wait(0.6f);
        return (k, k.Get<Level023Controller>("Controller"));
    }

    /// <summary>
    /// Taps two cells and waits until the trade is over, so that calls can follow each other
    /// without clicks being kept for later. It makes a swap only if the cells are neighbours and no
    /// bar is chosen beforehand.
    /// </summary>
    static void Swap(LevelKit k, int a, int b)
    {
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, a)).Wait(0.1f);
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, b)).Wait(0.9f);
    }

    /// <summary>
    /// Reads the bar now on the cell, so after a swap the same cell number gives another bar's
    /// colour.
    /// </summary>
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
    public void ASelectedBarClickedAgainIsLetGo_AndOneThatIsNoNeighbourTakesTheChoice_NeitherCostsAMove()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var click = k.Get<AudioSource>("soapClick");
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4));
        Assert.Equal(Level023Controller.Selected, ColourOf(k, 4));
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4));
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(Color.White, ColourOf(k, 4));

        // across a corner (1.56 apart), then across the board: the choice moves each time
        foreach (var (from, to) in new[] { (4, 0), (0, 8) })
        {
            // In the first round nothing is chosen, so cell 4 is tapped first. In the second, cell
            // 0 still holds the choice from the first round, and tapping it again would let it go.
            if (ctl.ActiveSoap == null) k.Mouse.Tap(Level023Scene.TileOn(k.Rt, from));
            k.Mouse.Tap(Level023Scene.TileOn(k.Rt, to)).Wait(0.8f);
            Assert.Equal(Level023Scene.TileOn(k.Rt, to), ctl.ActiveSoap!.Name);
            Assert.Equal(Level023Controller.Selected, ColourOf(k, to));
            Assert.Equal(Color.White, ColourOf(k, from));
            Assert.False(ctl.IsSwapping);
        }
        // Choosing cell 4 and letting it go make two clicks, then cells 4, 0 and 8 make three
        // more. No swap took place, so the counter still shows 8.
        Assert.Equal(5, click.PlayCount);
        Assert.Equal(Level023Controller.Moves, ctl.AvailableMoves);
        Assert.Equal("8", k.Get<TextDisplay>("label").Text);
        // and a neighbour of the new choice swaps with it
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 7)).Wait(0.9f);
        Assert.Equal(Level023Controller.Moves - 1, ctl.AvailableMoves);
    }

    [Fact]
    public void ClicksDuringASwap_AreKept_AndMakeTheNextSwapOnceItIsOver()
    {
        var (k, ctl) = Board();
        using var _ = k;
        // The names are taken before any bar moves, because a later lookup by cell would find
        // whichever bar has arrived there.
        string a = Level023Scene.TileOn(k.Rt, 6), b = Level023Scene.TileOn(k.Rt, 7);
        string c = Level023Scene.TileOn(k.Rt, 1), d = Level023Scene.TileOn(k.Rt, 2);
        k.Mouse.Tap(a).Wait(0.1f);
        k.Mouse.Tap(b).Wait(0.1f);
        Assert.True(ctl.IsSwapping);
        // the next pair, clicked at once, while the first two are still waiting and then moving
        k.Mouse.Tap(c).Wait(0.3f);
        k.Mouse.Tap(d);
        Assert.True(ctl.IsSwapping);
        // Long enough for the rest of the first swap and the whole of the kept one.
        k.Mouse.Wait(1.6f);
        Assert.Equal(Level023Controller.Moves - 2, ctl.AvailableMoves);
        Assert.Equal(a, Level023Scene.TileOn(k.Rt, 7));
        Assert.Equal(b, Level023Scene.TileOn(k.Rt, 6));
        Assert.Equal(c, Level023Scene.TileOn(k.Rt, 2));
        Assert.Equal(d, Level023Scene.TileOn(k.Rt, 1));
        Assert.Null(ctl.ActiveSoap);
        Assert.False(ctl.IsSwapping);
        Assert.Equal(4, k.Get<AudioSource>("soapClick").PlayCount);
        // a single click kept from a swap is the next choice, not a swap of its own
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 3)).Wait(0.1f);
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 4)).Wait(0.1f);
        // This third click falls within the swap of cells 3 and 4. With no partner it costs no
        // move and only leaves its bar chosen afterwards.
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, 8)).Wait(1.2f);
        Assert.Equal(Level023Controller.Moves - 3, ctl.AvailableMoves);
        Assert.Equal(Level023Scene.TileOn(k.Rt, 8), ctl.ActiveSoap!.Name);
    }

    [Fact]
    public void ASwap_TradesPlaces_CountsDown_AndRereadsBothBars()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var a = k.Get<Level023Animal>(Level023Scene.TileOn(k.Rt, 6)); // red on yellow
        var b = k.Get<Level023Animal>(Level023Scene.TileOn(k.Rt, 7)); // yellow on red
        var swap = k.Get<AudioSource>("soapSwap");
        k.Mouse.Tap(a.Name).Wait(0.1f);
        k.Mouse.Tap(b.Name).Wait(0.1f);
        Assert.True(ctl.IsSwapping);
        // The second click starts the swap, but the bars wait before they move: the sound and the
        // countdown come within the next 0.4 s, and the swap is over 0.3 s after that.
        Assert.Equal(0, swap.PlayCount);
        k.Mouse.Wait(0.4f);
        Assert.Equal(1, swap.PlayCount);
        Assert.Equal("7", k.Get<TextDisplay>("label").Text);
        k.Mouse.Wait(0.3f);
        Assert.False(ctl.IsSwapping);
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(a.Name, Level023Scene.TileOn(k.Rt, 7));
        Assert.Equal(b.Name, Level023Scene.TileOn(k.Rt, 6));
        // Both bars traded a foreign patch for their own colour, so one swap makes the two right
        // at once.
        Assert.True(a.isTruePos);
        Assert.True(b.isTruePos);
        // Swapped back, both are wrong again: passing each other and landing on a foreign patch.
        Swap(k, 6, 7);
        Assert.False(a.isTruePos);
        Assert.False(b.isTruePos);
        Assert.Equal(Level023Controller.Moves - 2, ctl.AvailableMoves);
    }

    [Fact]
    public void OutOfSwaps_TheBoardSaysSo_ABarClickedOnlyShakes_AndStartAgainPlaysTheRoomAfresh()
    {
        var (k, ctl) = Board();
        using var _ = k;
        var click = k.Get<AudioSource>("soapClick");
        var card = k.Rt.FindIncludingInactive("noSwapsCard")!;
        // Cells 5 and 8 hold two blue bars: swapping them spends a swap and changes nothing.
        for (int i = 0; i < Level023Controller.Moves - 1; i++) Swap(k, 5, 8);
        Assert.False(card.ActiveSelf);
        Swap(k, 5, 8);
        Assert.Equal(0, ctl.AvailableMoves);
        Assert.Equal("0", k.Get<TextDisplay>("label").Text);
        Assert.True(card.ActiveSelf);
        Assert.Equal(GameLanguage.Text("level023.noSwaps"), card.GetComponentInChildren<TextDisplay>()!.Text);
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);
        // the card stands under the board: a click on a bar shakes it and chooses nothing
        int clicks = click.PlayCount;
        var bar = k.Obj(Level023Scene.TileOn(k.Rt, 7));
        k.Mouse.Tap(bar.Name);
        Assert.True(bar.GetComponent<Wobble>()!.IsShaking);
        k.Mouse.Wait(1f);
        Assert.Equal(clicks, click.PlayCount);
        Assert.Null(ctl.ActiveSoap);
        Assert.Equal(Color.White, ColourOf(k, 7));
        Assert.Equal(0f, bar.Transform.LocalEulerAngles.Z);
        Assert.False(k.Exit.IsOpened);

        k.Mouse.Tap(StartAgainCard.ButtonName).Wait(1.2f);
        // The room has been built afresh, so the controller must be fetched again; the old
        // reference belongs to the room that was left.
        ctl = k.Get<Level023Controller>("Controller");
        Assert.Equal(Level023Controller.Moves, ctl.AvailableMoves);
        Assert.Equal("8", k.Get<TextDisplay>("label").Text);
        Assert.False(k.Rt.FindIncludingInactive("noSwapsCard")!.ActiveSelf);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheLastSwapSolving_StillOpens_TheBoardFades_AndTheDoorIsAsked2Point75SecondsAfter()
    {
        var (k, ctl) = Board();
        using var _ = k;
        // Uses up the spare swaps on the two blue bars so that the solution ends on the very last
        // one. Which blue bar lies on which cell makes no difference to the solution.
        for (int i = 0; i < Level023Controller.Moves - Level023Scene.Swaps.Length; i++) Swap(k, 5, 8);
        var magic = k.Get<AudioSource>("successAudio");
        var door = k.Get<AudioSource>("Controller");
        var swaps = Level023Scene.Swaps;
        for (int i = 0; i < swaps.Length - 1; i++) Swap(k, swaps[i].a, swaps[i].b);
        Assert.Equal(0, magic.PlayCount);
        // The last swap is tapped by hand because Swap would wait 0.9 s and run past the moment
        // the success sound starts.
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, swaps[^1].a));
        k.Mouse.Tap(Level023Scene.TileOn(k.Rt, swaps[^1].b));
        k.Mouse.Wait(0.7f);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Wait(0.1f);
        // The count is at zero, yet the success sound plays: a solved board wins over having no
        // swaps left.
        Assert.Equal(0, ctl.AvailableMoves);
        Assert.Equal(1, magic.PlayCount);
        Assert.Equal("", k.Get<TextDisplay>("label").Text);
        k.Mouse.Wait(1.1f);
        // From the last tap, the colliders are off by 1.9 s, the board has faded and the door
        // sound has played by 2.8 s, and the exit is open by 3.85 s.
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
