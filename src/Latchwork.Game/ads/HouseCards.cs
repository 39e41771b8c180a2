using Latchwork.Engine.Ads;

namespace Latchwork.Game;

/// <summary>What the house network shows, in the player's language: the words around the card and the cards.</summary>
public static class HouseCards
{
    public static AdTexts Texts() => new(
        GameLanguage.Text("ad.label"), GameLanguage.Text("ad.rewardIn"), GameLanguage.Text("ad.rewardEarned"));

    public static IReadOnlyList<HouseAd> Cards() => new[]
    {
        new HouseAd(GameLanguage.Text("ad.card.title"), GameLanguage.Text("ad.card.tagline")),
    };

    /// <summary>Gives the library the game's words and cards.</summary>
    public static void Apply(AdLibrary library)
    {
        library.Texts = Texts();
        library.HouseAds = Cards();
    }
}
