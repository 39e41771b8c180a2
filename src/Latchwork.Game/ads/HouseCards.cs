using Latchwork.Engine.Ads;

namespace Latchwork.Game;

/// <summary>
/// What the house network shows, in the player's language: the words around the card, and cards
/// that teach the game's own ways (items by drag or click, the hint button, the tilt and shake
/// keys, Escape) rather than advertise the game being played.
/// </summary>
public static class HouseCards
{
    public static AdTexts Texts() => new(
        GameLanguage.Text("ad.label"), GameLanguage.Text("ad.rewardIn"), GameLanguage.Text("ad.rewardEarned"));

    public static IReadOnlyList<HouseAd> Cards()
    {
        var cards = new List<HouseAd> { Tip("items", "key"), Tip("hint", "button_help") };
        // The keys stand in for the phone's motion on the desktop only.
        if (PlatformFlags.IsDesktop) cards.Add(Tip("keys", "arrow_right"));
        cards.Add(Tip("back", "button_back"));
        return cards;
    }

    static HouseAd Tip(string name, string picture) => new(
        GameLanguage.Text($"tip.{name}.title"), GameLanguage.Text($"tip.{name}.text"), picture, GameLanguage.Text($"tip.{name}.short"));

    /// <summary>Gives the library the game's words and cards.</summary>
    public static void Apply(AdLibrary library)
    {
        library.Texts = Texts();
        library.HouseAds = Cards();
    }
}
