using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game;

/// <summary>
/// The game's ad unit identifiers. These defaults are the house network's units; the publisher's
/// own come from settings.txt ("ad.unit.banner", "ad.unit.interstitial", "ad.unit.rewarded") or
/// the environment (LATCHWORK_AD_UNIT_BANNER and so on), never from the code.
/// </summary>
public static class AdUnits
{
    public static readonly AdUnitIds Defaults = new(
        Banner: "latchwork-house-banner",
        Interstitial: "latchwork-house-interstitial",
        Rewarded: "latchwork-house-rewarded");

    public static AdUnitIds Read(Runtime rt) => AdUnitIds.Read(rt.Settings, Defaults);
}
