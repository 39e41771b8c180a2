using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

public class AdLoadTests
{
    [Fact]
    public void Load_AnswersAfterTheLatency_WithinHalfASecondToTwo()
    {
        using var k = new AdKit();
        var times = new List<double>();
        for (int i = 0; i < 20; i++)
        {
            var ad = new InterstitialAd("house-interstitial");
            double started = k.Clock.Now;
            ad.Loaded += () => times.Add(k.Clock.Now - started);
            ad.Load(new AdRequest());
            Assert.Equal(AdState.Loading, ad.State);
            k.Clock.Advance(0.49);
            Assert.False(ad.IsLoaded());
            k.Clock.Advance(1.52);
            Assert.True(ad.IsLoaded());
        }
        Assert.Equal(20, times.Count);
        Assert.All(times, t => Assert.InRange(t, 0.5, 2.0));
        Assert.True(times.Max() - times.Min() > 0.3, "latencies should vary");
    }

    [Fact]
    public void Notifications_ArriveOffTheEngineThread_AndQueuedWorkRunsOnItInTheNextFrame()
    {
        // Real timers and pool threads, short latency so the test stays quick.
        using var h = Kit.Host();
        var ads = AdLibrary.Install(h.Runtime, new ThreadPoolAdScheduler(), new AdNetworkOptions { MinLatencySeconds = 0.05, MaxLatencySeconds = 0.1 });
        int engineThread = Environment.CurrentManagedThreadId;
        int notifiedOn = 0, ranOn = 0;
        bool notifiedOnEngine = true;
        long queuedAtFrame = -1, ranAtFrame = -1;
        var ad = new RewardedAd("house-rewarded");
        ad.Loaded += () =>
        {
            notifiedOn = Environment.CurrentManagedThreadId;
            notifiedOnEngine = ads.IsEngineThread;
            ads.RunOnMainThread(() => { ranOn = Environment.CurrentManagedThreadId; ranAtFrame = h.Runtime.Clock.FrameCount; });
            Volatile.Write(ref queuedAtFrame, h.Runtime.Clock.FrameCount);
        };
        ad.Load(new AdRequest());

        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (ranAtFrame < 0 && wall.Elapsed.TotalSeconds < 2)
        {
            h.Step();
            Thread.Sleep(5);
        }

        Assert.True(ranAtFrame > 0, "the queued action never ran");
        Assert.NotEqual(engineThread, notifiedOn);
        Assert.False(notifiedOnEngine);
        Assert.Equal(engineThread, ranOn);
        // Queued between frames (or during one, after its queue ran): it runs at the start of the next.
        Assert.InRange(ranAtFrame - Volatile.Read(ref queuedAtFrame), 1, 2);
    }

    [Fact]
    public void QueuedWork_RunsAtTheStartOfTheNextFrame_NotTheOneRunningNow()
    {
        using var k = new AdKit();
        var ad = new InterstitialAd("house-interstitial");
        long ranAt = -1;
        ad.Loaded += () => k.Ads.RunOnMainThread(() => ranAt = k.Runtime.Clock.FrameCount);
        ad.Load(new AdRequest());
        k.Clock.Advance(2.0); // the notification comes in between frames
        Assert.Equal(-1, ranAt);
        long before = k.Runtime.Clock.FrameCount;
        k.Host.Step();
        Assert.Equal(before + 1, ranAt);
    }

    public static TheoryData<string, string, string, double> Failures => new()
    {
        // case, ad unit id, expected code, no failure before (s)
        { "offline", "house-interstitial", "NetworkError", 4.0 },
        { "fill 0", "house-interstitial", "NoFill", 0.5 },
        { "empty id", "", "InvalidRequest", 0.5 },
        { "blank id", "  ", "InvalidRequest", 0.5 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailedLoads_ComeAfterARoundTrip_SoAnImmediateRetryDoesNotSpin(string @case, string id, string code, double notBefore)
    {
        var options = new AdNetworkOptions { Seed = 3, Offline = @case == "offline", FillPercent = @case == "fill 0" ? 0 : 100 };
        using var k = new AdKit(options);
        var ad = new InterstitialAd(id);
        int loads = 0, failures = 0;
        var errors = new List<AdError>();
        double firstFailure = -1;
        ad.FailedToLoad += e =>
        {
            if (failures++ == 0) firstFailure = k.Clock.Now;
            errors.Add(e);
            loads++;
            ad.Load(new AdRequest()); // what the game does: ask again at once
        };
        ad.Loaded += () => Assert.Fail("a load that must fail succeeded");
        loads++;
        ad.Load(new AdRequest());

        k.Clock.Advance(60);

        Assert.True(firstFailure >= notBefore, $"{@case}: first failure after {firstFailure} s");
        Assert.True(failures > 0, $"{@case}: no failure reported");
        Assert.InRange(loads, 2, (int)(60 / notBefore) + 1);
        Assert.All(errors, e => Assert.Equal(code, e.Code.ToString()));
        Assert.Equal(AdState.Loading, ad.State); // the retry is in flight
    }

    [Fact]
    public void Offline_OnRealTimers_AnImmediateRetryWaitsOutEachTimeOut()
    {
        using var h = Kit.Host();
        AdLibrary.Install(h.Runtime, new ThreadPoolAdScheduler(), new AdNetworkOptions { Offline = true, OfflineTimeoutSeconds = 0.5 });
        var ad = new InterstitialAd("house-interstitial");
        int loads = 1;
        ad.FailedToLoad += _ => { Interlocked.Increment(ref loads); ad.Load(new AdRequest()); };
        var wall = System.Diagnostics.Stopwatch.StartNew();
        ad.Load(new AdRequest());
        Thread.Sleep(1200);
        // Started at 0, failed and retried at 0.5 and 1.0: three loads, not thousands.
        Assert.InRange(Volatile.Read(ref loads), 2, 3);
        Assert.True(wall.Elapsed.TotalSeconds < 2);
    }

    [Fact]
    public void EmptyAdUnitId_FailsWithAClearError_LoggedOncePerAdvertisement()
    {
        using var k = new AdKit();
        var ad = new RewardedAd("");
        AdError? error = null;
        ad.FailedToLoad += e => error = e;
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        ad.Load(new AdRequest());
        k.Clock.Advance(2);

        Assert.NotNull(error);
        Assert.Equal(AdErrorCode.InvalidRequest, error!.Code);
        Assert.Contains("empty ad unit id", error.Message);
        Assert.Contains("rewarded advertisement", error.Message);
        Assert.Single(k.Runtime.Log.Errors, e => e.Contains("empty ad unit id"));
    }

    [Fact]
    public void FillRate_GivesRoughlyThatShareOfLoads()
    {
        using var k = new AdKit(new AdNetworkOptions { Seed = 11, FillPercent = 30 });
        int filled = 0, empty = 0;
        for (int i = 0; i < 300; i++)
        {
            var ad = new InterstitialAd("house-interstitial");
            ad.Loaded += () => filled++;
            ad.FailedToLoad += e => { Assert.Equal(AdErrorCode.NoFill, e.Code); empty++; };
            ad.Load(new AdRequest());
        }
        k.Clock.Advance(2);
        Assert.Equal(300, filled + empty);
        Assert.InRange(filled, 60, 120);
    }

    [Fact]
    public void GoingOffline_AppliesToTheNextLoad_AndBackOnlineLoadsAgain()
    {
        using var k = new AdKit();
        var ad = new InterstitialAd("house-interstitial");
        var j = new Journal();
        j.Watch(ad);
        k.Ads.Options.Offline = true;
        ad.Load(new AdRequest());
        k.Clock.Advance(3.9);
        Assert.Empty(j.Events);
        k.Clock.Advance(0.2);
        Assert.Equal(new[] { "failed NetworkError" }, j.Events);

        k.Ads.Options.Offline = false;
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.Equal(new[] { "failed NetworkError", "loaded" }, j.Events);
    }

    [Fact]
    public void LoadWhileLoadingOrLoaded_IsIgnored_AndOneAnswerComes()
    {
        using var k = new AdKit();
        var ad = new InterstitialAd("house-interstitial");
        var j = new Journal();
        j.Watch(ad);
        ad.Load(new AdRequest());
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.Equal(new[] { "loaded" }, j.Events);
        Assert.Throws<ArgumentNullException>(() => ad.Load(null!));
    }

    [Fact]
    public void AFaultyHandler_IsLogged_AndLaterNotificationsStillCome()
    {
        using var k = new AdKit(new AdNetworkOptions { Seed = 1, FillPercent = 0 });
        var ad = new InterstitialAd("house-interstitial");
        int failures = 0;
        ad.FailedToLoad += _ => { failures++; throw new InvalidOperationException("handler broke"); };
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.Equal(2, failures);
        Assert.Equal(2, k.Runtime.Log.Errors.Count(e => e.Contains("handler broke")));
    }

    [Fact]
    public void Initialize_CallsBackOffTheEngineThread_AndTheRequestConfigurationIsKept()
    {
        using var k = new AdKit(new AdNetworkOptions { Seed = 1, Offline = true });
        AdInitStatus? status = null;
        Assert.False(k.Ads.IsInitialized);
        k.Ads.Initialize(s => status = s);
        Assert.True(k.Ads.IsInitialized);
        Assert.Null(status); // not at once
        k.Clock.Advance(0.2);
        Assert.Equal(new AdInitStatus(Online: false), status);

        Assert.Equal(ChildDirectedTreatment.Unspecified, k.Ads.RequestConfiguration.ChildDirected);
        k.Ads.SetRequestConfiguration(new AdRequestConfiguration(ChildDirectedTreatment.ChildDirected));
        Assert.Equal(ChildDirectedTreatment.ChildDirected, k.Ads.RequestConfiguration.ChildDirected);
    }

    [Fact]
    public void Banner_IsAFiftyPixelStripAtTheBottom_ShownOnceLoadedUnlessHidden()
    {
        using var k = new AdKit();
        var banner = new BannerAd("house-banner", BannerSize.FullWidth, BannerAnchor.Bottom);
        Assert.Equal(new Rect(0, 0, 480, 50), banner.Rect);
        Assert.Null(k.Ads.ShowingBanner);
        banner.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.Same(banner, k.Ads.ShowingBanner);
        banner.Hide();
        Assert.Null(k.Ads.ShowingBanner);
        banner.Show();
        Assert.True(banner.IsShowing);

        var hiddenEarly = new BannerAd("house-banner", BannerSize.FullWidth, BannerAnchor.Bottom);
        banner.Hide();
        hiddenEarly.Hide();
        hiddenEarly.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.True(hiddenEarly.IsLoaded());
        Assert.Null(k.Ads.ShowingBanner);
    }
}
