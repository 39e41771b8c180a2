/*
 * Compares the frame cost of two headless hosts running the same room, one with ads up. Setup
 * steps both past their first frames. Each benchmark then steps its own host and refills the
 * shared draw list, so the gap between the results is the ads' share.
 */
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Bench;

/// <summary>What an advertisement on screen costs a frame: an empty room, then the same room with the banner and a rewarded overlay up.</summary>
[MemoryDiagnoser, MedianColumn]
public class AdFrameBench
{
    HeadlessHost _plain = null!, _ads = null!;
    /// <summary>
    /// Reused by both benchmarks so that creating a list is not measured.
    /// </summary>
    readonly DrawList _list = new();

    static HeadlessHost Room()
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, StrictExceptions = false });
        h.Runtime.Scenes.Register("Room", _ => { Camera.CreateWorld(); Camera.CreateUi(); });
        h.Runtime.Scenes.LoadNow("Room");
        return h;
    }

    [GlobalSetup]
    public void Setup()
    {
        _plain = Room();
        for (int i = 0; i < 10; i++) _plain.Step();

        _ads = Room();
        var clock = new ManualAdScheduler();
        AdLibrary.Install(_ads.Runtime, clock, new AdNetworkOptions { Seed = 1 });
        var banner = new BannerAd("bench-banner", BannerSize.FullWidth, BannerAnchor.Bottom);
        var rewarded = new RewardedAd("bench-rewarded");
        banner.Load(new AdRequest());
        rewarded.Load(new AdRequest());
        // The scheduler is driven by hand, so the loads requested above get their 2.5 s here, then
        // one frame, before the overlay is shown.
        clock.Advance(2.5);
        _ads.Step();
        rewarded.Show();
        for (int i = 0; i < 10; i++) _ads.Step();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutAds() { _plain.Step(); _plain.Runtime.Rendering.Build(_list); }

    [Benchmark]
    public void FrameWithBannerAndOverlay() { _ads.Step(); _ads.Runtime.Rendering.Build(_list); }

    [GlobalCleanup]
    public void Cleanup() { _plain.Dispose(); _ads.Dispose(); }
}
