using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>The advertisements of the real game: when they come up, and what their cards say.</summary>
public class HouseCardsTests
{
    /// <summary>The game with its advertisements online, answering on the frame clock.</summary>
    static (HeadlessHost host, AdLibrary ads) Game(string language = "en")
    {
        var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = language });
        var network = new ManualAdScheduler();
        var ads = AdLibrary.Install(host.Runtime, network, new AdNetworkOptions { Seed = 1, MinLatencySeconds = 0.2, MaxLatencySeconds = 0.2 });
        host.AfterFrame += h => network.Advance(h.FrameTime);
        GameSetup.Register(host.Runtime);
        return (host, ads);
    }

    [Fact]
    public void The_click_on_the_way_out_as_the_doors_advertisement_falls_due_takes_the_player_out_first()
    {
        var (host, ads) = Game();
        using var _ = host;
        host.Load("Level003");
        var input = host.Script(PointerMode.Mouse);
        Playthrough.Solve(input); // returns a second after the door opened
        input.Wait(AdsManager.InterstitialDelay - Playthrough.LookAtOpenDoorSeconds - 0.1f);
        input.Press("exitButton").Wait(0.2f); // the advertisement falls due under the press
        Assert.Null(ads.Overlay);
        Assert.NotNull(ads.WaitingOverlay);
        input.Release().Frame();
        Assert.Equal(ScenesManager.levelAssociation[1], host.Runtime.Scenes.ActiveSceneName);
        // shown where it was always shown, once the pointer has been up a moment
        input.Wait(AdLibrary.QuietAfterPressSeconds + 0.05f);
        Assert.Equal(AdOverlayKind.Interstitial, ads.Overlay?.Kind);
    }

    [Theory]
    [InlineData("en", "Items", "Drag an item from the bar")]
    [InlineData("ru", "Предметы", "Перетащите вещь с панели")]
    public void The_cards_teach_the_game_in_the_players_language_one_after_another(string language, string firstTitle, string firstText)
    {
        var (host, ads) = Game(language);
        using var _ = host;
        host.Load("Level003");
        var manager = AdsManager.Instance;
        host.Advance(1f);
        var cards = ads.HouseAds;
        Assert.True(cards.Count >= 4, "items, the hint button, the desktop keys and Escape");
        Assert.Equal(firstTitle, cards[0].Title);
        Assert.StartsWith(firstText, cards[0].Tagline);
        Assert.All(cards, c => Assert.NotEqual("Latchwork", c.Title)); // no card sells the game being played
        Assert.Contains(cards, c => c.Tagline.Contains("Ctrl + T"));

        var seen = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            manager.ShowInterstitialAds();
            host.Advance(0.1f);
            seen.Add(ads.Overlay!.Card.Title);
            host.Advance(AdOverlay.InterstitialCloseDelay);
            ads.Overlay!.Close();
            host.Advance(1f); // closed, and loaded again
        }
        Assert.Equal(new[] { cards[0].Title, cards[1].Title }, seen);
    }
}
