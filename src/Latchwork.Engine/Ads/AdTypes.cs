namespace Latchwork.Engine.Ads;

/// <summary>How requests ask to be treated for children's privacy rules.</summary>
public enum ChildDirectedTreatment { Unspecified, ChildDirected, NotChildDirected }

/// <summary>Settings that apply to every request from now on.</summary>
public sealed record AdRequestConfiguration(ChildDirectedTreatment ChildDirected = ChildDirectedTreatment.Unspecified);

/// <summary>
/// One ad request. It carries no targeting: the house inventory is the same for everyone. Make
/// a fresh one for every load.
/// </summary>
public sealed class AdRequest
{
}

/// <summary>Banner sizes: full width of the screen, 50 reference pixels high.</summary>
public enum BannerSize { FullWidth }

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerAnchor { Bottom }

public enum AdErrorCode
{
    /// <summary>The request cannot be served as made (an empty ad unit id).</summary>
    InvalidRequest,
    /// <summary>The network answered, but had no advertisement to give.</summary>
    NoFill,
    /// <summary>No answer: offline, the request timed out.</summary>
    NetworkError,
}

/// <summary>Why a load failed, as the failed-to-load notification reports it.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>What the initialisation callback is told.</summary>
public sealed record AdInitStatus(bool Online);

/// <summary>Where an advertisement kind is in its life.</summary>
public enum AdState { NotLoaded, Loading, Loaded, Showing }

/// <summary>
/// The card the house network fills every slot with; the game sets its own. <see cref="Picture"/>
/// names a sprite of the catalogue drawn on the card (null: a plain emblem); the banner shows
/// <see cref="Short"/> under the title when the card has one, else the tagline.
/// </summary>
public sealed record HouseAd(string Title, string Tagline, string? Picture = null, string? Short = null)
{
    public static readonly HouseAd Default = new("Latchwork", "A puzzle game of a hundred rooms");
}

/// <summary>
/// The words of a full-screen advertisement, in the game's language: the label in the corner, the
/// rewarded countdown ("{0}" is the seconds left) and the line once the reward is earned.
/// </summary>
public sealed record AdTexts(string Label, string RewardIn, string RewardEarned)
{
    public static readonly AdTexts Default = new("Advertisement", "Reward in {0}", "Reward earned");
}

/// <summary>
/// The three ad unit identifiers, read from settings ("ad.unit.banner", "ad.unit.interstitial",
/// "ad.unit.rewarded", or LATCHWORK_AD_UNIT_BANNER and so on) over the defaults a game passes.
/// </summary>
public sealed record AdUnitIds(string Banner, string Interstitial, string Rewarded)
{
    public const string BannerKey = "ad.unit.banner";
    public const string InterstitialKey = "ad.unit.interstitial";
    public const string RewardedKey = "ad.unit.rewarded";

    public static AdUnitIds Read(AppSettings settings, AdUnitIds defaults) => new(
        settings.Get(BannerKey, defaults.Banner),
        settings.Get(InterstitialKey, defaults.Interstitial),
        settings.Get(RewardedKey, defaults.Rewarded));
}
