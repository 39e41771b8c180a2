using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Shows the banner when its scene starts.</summary>
public sealed class ShowAdmobAds : Component
{
    protected override void Start() => AdsManager.Instance.ShowAdmobAds();
}
