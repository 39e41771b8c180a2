/*
 * Runs the AdsManager singleton against the ad library on a headless runtime, covering set-up,
 * interstitial timing and offline retries. The AdsKit tests fetch the manager through
 * AdsManager.Instance, move time on with k.Run, then read the manager's ad fields and k.Overlay,
 * the advertisement on screen. Order matters: the manager exists as soon as Instance is read, but
 * its ads are made only on its first frame, and they need more time to load. Tests about the
 * settings file and real timers install the library on a HeadlessHost themselves, and the last
 * offline test watches a closed room through a weak reference.
 */
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

public class AdsManagerSetupTests
{
    [Fact]
    public void FirstFrame_InitialisesAndLoadsAllThree_WithTheDefaultUnits_AndEveryAccessIsLogged()
    {
        using var k = new AdsKit();
        var m = AdsManager.Instance;
        Assert.Same(m, AdsManager.Instance);
        Assert.Equal("_AdsManager", m.Owner.Name);
        // The reads of Instance on the lines above log once each, whether the read makes the
        // manager or finds it, hence 2.
        Assert.Equal(2, k.LogCount("AdsManager.Instance call"));
        Assert.Null(m.bannerView); // made on its first frame
        k.Run(AdsKit.Frame);
        Assert.True(k.Library.IsInitialized);
        Assert.Equal(ChildDirectedTreatment.Unspecified, k.Library.RequestConfiguration.ChildDirected);
        Assert.Equal(AdUnits.Defaults, new AdUnitIds(m.bannerView!.AdUnitId, m.interstitialADS!.AdUnitId, m.rewardedAd!.AdUnitId));
        // One frame is enough to send the requests but not to answer them, so each ad is still
        // Loading here; the 1.1 s run below outlasts the kit's answer time.
        Assert.All(new Ad[] { m.bannerView, m.interstitialADS, m.rewardedAd }, a => Assert.Equal(AdState.Loading, a.State));
        Assert.Equal(1, k.LogCount("Requesting Rewarded Ad."));
        k.Run(1.1f);
        Assert.True(m.bannerView.IsShowing);
        Assert.True(m.isInterstitialRedy());
        Assert.True(m.IsRewardedAdsRedy());
        // kept across scene changes
        k.Load("Level003");
        Assert.Same(m, AdsManager.Instance);
    }

    [Fact]
    public void AdUnits_ComeFromTheSettingsFile_OverTheDefaults()
    {
        var dir = Path.Combine(Path.GetTempPath(), "latchwork-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, AppSettings.FileName), "ad.unit.banner = pub-banner-7\nad.unit.rewarded = pub-rewarded-9\n");
        using var h = new HeadlessHost(new HeadlessOptions { DataDirectory = dir });
        AdLibrary.Install(h.Runtime, new ManualAdScheduler());
        // An empty scene will do: the ids belong to the manager, not to anything a level builds.
        h.Runtime.Scenes.Register("Level003", _ => { });
        h.Runtime.Scenes.LoadNow("Level003");
        var m = AdsManager.Instance;
        // No frame has run yet, so the ids must already be set when Instance returns.
        Assert.Equal("pub-banner-7", m.bannerId);
        // The file has no line for the interstitial, so this one falls back to the default while
        // its neighbours are overridden: the merge is per unit, not all or nothing.
        Assert.Equal(AdUnits.Defaults.Interstitial, m.interstitialId);
        Assert.Equal("pub-rewarded-9", m.androidRewardedADS);
        Directory.Delete(dir, true);
    }
}

public class InterstitialTests
{
    [Fact]
    public void DoorOpening_ShowsTheInterstitial1_5sLater_InGameTime_HeldByAPause()
    {
        using var k = new AdsKit();
        var m = k.ReadyManager();
        m.ShowInterstitialDelayed(); // as the door does when it opens
        // The delay counts scaled time: 0.5 s here, nothing during the 3 s at TimeScale 0, then
        // 0.9 s makes 1.4 s, still short of 1.5 s. The last 0.2 s makes 1.6 s and the
        // advertisement appears. A delay on real time would already have fired inside the pause.
        k.Run(0.5f);
        Time.TimeScale = 0; // the pause panel opens
        k.Run(3f);
        Assert.Null(k.Overlay);
        Time.TimeScale = 1;
        k.Run(0.9f);
        Assert.Null(k.Overlay);
        k.Run(0.2f);
        Assert.Equal(AdOverlayKind.Interstitial, k.Overlay?.Kind);
    }

    [Fact]
    public void DoorOpenedAndLeftWithin1_5s_TheInterstitialShowsOverTheNextLevel_ThenReloads()
    {
        using var k = new AdsKit(scenes: new[] { AdsKit.HintLevel("Level003"), AdsKit.HintLevel("Level005") });
        var m = k.ReadyManager();
        m.ShowInterstitialDelayed();
        // Leaves with 0.6 s of the 1.5 s wait used; the 1 s after the load carries it past the
        // end. This works only because the wait lives on the manager, which outlasts the scene
        // that asked for it.
        k.Run(0.6f);
        k.Load("Level005");
        k.Run(1f);
        Assert.Equal("Level005", k.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(AdOverlayKind.Interstitial, k.Overlay?.Kind);

        // Close returns true once this delay has passed, so the test waits it out before closing.
        k.Run(AdOverlay.InterstitialCloseDelay);
        Assert.True(k.Overlay!.Close());
        // Gives the closing time to reach the manager and the manager time to send its next
        // request, which is why the state is Loading rather than loaded.
        k.Run(AdsKit.Frame * 2);
        Assert.Equal(AdState.Loading, m.interstitialADS!.State); // closed: asked for again
        k.Run(1.1f);
        Assert.True(m.isInterstitialRedy());
    }

    [Fact]
    public void NotLoaded_ShowingDoesNothing()
    {
        using var k = new AdsKit();
        var m = AdsManager.Instance;
        k.Run(0.5f); // requested, not answered yet
        m.ShowInterstitialAds();
        m.ShowRewardedAd();
        // A frame runs before the check, so an overlay queued by either call would have had its
        // chance to open.
        k.Run(AdsKit.Frame);
        Assert.Null(k.Overlay);
    }

    [Fact]
    public void BeforeTheFirstFrame_RewardedIsNotReady_AndSaysSo()
    {
        using var k = new AdsKit();
        var m = AdsManager.Instance;
        // The manager exists but has not had its first frame, so there is no loaded ad to show.
        // The call must log and return rather than throw.
        m.ShowRewardedAd();
        Assert.Equal(1, k.LogCount("Rewarded ad is not ready yet."));
        Assert.False(m.IsRewardedAdsRedy());
        Assert.False(m.isInterstitialRedy());
    }
}

public class OfflineTests
{
    [Fact]
    public void Offline_LoadsFailAndAreRetried_PacedByTheTimeOut_AndTheGamePlaysOn()
    {
        using var k = new AdsKit(new AdNetworkOptions { Offline = true, OfflineTimeoutSeconds = 4 },
            scenes: new[] { AdsKit.HintLevel("Level003"), AdsKit.HintLevel("Level005") });
        // The requests go out on the first frame of the loop below, so that is where the first 4 s
        // time-out starts.
        var m = AdsManager.Instance;
        var probe = new SceneObject("probe").AddComponent<FrameCounter>();
        // one request at start and one after every 4 s time-out: paced, not a spin
        var requests = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 20f / AdsKit.Frame; i++)
        {
            k.Run(AdsKit.Frame);
            // A retry puts a new object in the field, so distinct references count the requests.
            // Sampling on each frame cannot miss one, as each stays for about 4 s.
            if (m.rewardedAd != null) requests.Add(m.rewardedAd);
        }
        // In 20 s requests fall at about 0, 4, 8, 12 and 16 s, which is five; a sixth counts if
        // the one at 20 s lands inside the last frames.
        Assert.InRange(requests.Count, 5, 6);
        // and the log says so once, not every four seconds for as long as the game runs
        Assert.Equal(1, k.LogCount("Requesting Rewarded Ad."));
        Assert.Equal(1, k.Runtime.Log.Lines.Count(l => l.Text.StartsWith("Rewarded ad failed to load", StringComparison.Ordinal)));
        Assert.Equal(AdState.Loading, m.interstitialADS!.State); // the retry is in flight again
        Assert.False(m.isInterstitialRedy());
        Assert.False(m.IsRewardedAdsRedy());

        // The 2 s run below outlasts the 1.5 s delay, so the interstitial falls due with nothing
        // loaded. Together with the hint request it must leave no overlay, no reward and no
        // blocked input.
        m.ShowInterstitialDelayed();
        k.Help!.showHelp();
        k.Run(2f);
        Assert.Null(k.Overlay);
        Assert.False(k.Help!.rewardReceived);
        Assert.False(k.Runtime.Input.Blocked);
        // The loop ran 20 s and the last run 2 s, so the probe should have seen 22 s of frames.
        // The slack of two covers rounding and the frame on which the probe starts.
        Assert.InRange(probe.Frames, 22f / AdsKit.Frame - 2, 22f / AdsKit.Frame);
        k.Load("Level005");
        Assert.Equal("Level005", k.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Offline_OnRealTimers_TheRetryLoopStaysIdle()
    {
        // the real thread-pool timers: a retry without a wait would make thousands of requests a second
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        AdLibrary.Install(h.Runtime, new ThreadPoolAdScheduler(), new AdNetworkOptions { Offline = true, OfflineTimeoutSeconds = 0.5 });
        h.Runtime.Scenes.Register("Level003", _ => { });
        h.Runtime.Scenes.LoadNow("Level003");
        var m = AdsManager.Instance;
        var requests = new HashSet<object>(ReferenceEqualityComparer.Instance);
        h.Step();
        if (m.rewardedAd != null) requests.Add(m.rewardedAd);
        var until = DateTime.UtcNow.AddMilliseconds(800);
        while (DateTime.UtcNow < until)
        {
            // No frame runs inside this loop, so a new object seen here was put in place without
            // waiting for the game's next step.
            Thread.Sleep(5);
            if (m.rewardedAd != null) requests.Add(m.rewardedAd);
        }
        h.Step();
        // With a 0.5 s time-out, an 800 ms window holds the first request and one retry at about
        // 0.5 s, so 2; the third is slack for a slow machine. A loop without a wait would run far
        // past it.
        Assert.InRange(requests.Count, 2, 3);
    }

    [Fact]
    public void Offline_ARoomClosedWhileItsLoadsWait_StopsAsking_AndIsLetGo()
    {
        // Each load waits out the 4 s time-out on a real timer, and each failure asks again: a
        // closed room whose timers went on would keep itself, and every scene it built, alive.
        var closed = PlayAMomentAndClose(Level059Scene.Name);
        // The next room takes over the game's single instances, as the next start does.
        using (var next = new LevelKit(Level059Scene.Name)) next.Host.RunFrames(5);
        // One collection may not be enough, since objects with finalizers are freed only by a
        // later pass. The loop stops as soon as the runtime is gone.
        for (int i = 0; i < 5 && closed.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(closed.IsAlive, "a closed room's runtime is still held");
    }

    /// <summary>
    /// Without inlining, the kit and manager locals end with this call. If it were merged into the
    /// caller, their references could stay in its stack frame and keep the runtime alive through
    /// the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference PlayAMomentAndClose(string room)
    {
        using var k = new LevelKit(room);
        k.Host.RunFrames(5);
        var m = AdsManager.Instance;
        // Both loads must still be waiting when the room closes; otherwise no timer would be
        // pending and the test would prove nothing.
        Assert.Equal(AdState.Loading, m.rewardedAd!.State);
        Assert.Equal(AdState.Loading, m.interstitialADS!.State);
        // A weak reference lets the caller ask whether the runtime is alive without keeping it so.
        // The kit is disposed as this method returns.
        return new WeakReference(k.Rt);
    }
}

/// <summary>Counts the frames the game ran.</summary>
public sealed class FrameCounter : Component
{
    public int Frames;
    protected override void Update() => Frames++;
}
