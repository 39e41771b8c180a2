using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Hides the banner when its scene starts and again every 2 s: the banner may finish loading,
/// and show itself, after the first hide.
/// </summary>
public sealed class HideAdmobAds : Component
{
    public float maxTime = 2f;
    public float currentTime;
    AdsManager? _manager;

    // The manager is looked up once: every lookup writes a log line, and this runs all game long.
    AdsManager Manager => _manager.IsAlive() ? _manager! : (_manager = AdsManager.Instance);

    protected override void Start() => Manager.HideAdmobAds();

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        if (currentTime <= maxTime) return;
        currentTime = 0f;
        Manager.HideAdmobAds();
    }
}
