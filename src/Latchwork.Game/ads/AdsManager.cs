using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game;

/// <summary>
/// Owns the banner, the interstitial and the rewarded advertisement: loads each ahead of time,
/// reloads after it was shown or failed, and hands the reward to the level's hint panel. The
/// library answers on worker threads; whatever touches scene objects goes through its
/// main-thread queue, the rest only sets a flag or asks for a load.
/// </summary>
public sealed class AdsManager : Component
{
    public const string ObjectName = "_AdsManager";
    /// <summary>Game seconds between a door opening and its interstitial.</summary>
    public const float InterstitialDelay = 1.5f;

    static readonly SingleInstance<AdsManager> s_instance = new(ObjectName, keepAcrossScenes: true);

    public string bannerId = "";
    public string interstitialId = "";
    public string androidRewardedADS = "";

    public BannerAd? bannerView;
    public InterstitialAd? interstitialADS;
    public RewardedAd? rewardedAd;
    volatile bool isRewardedAdShowed;

    readonly object _rewardedGate = new();
    Runtime? _runtime;
    AdLibrary? _library;

    /// <summary>Made on first use on "_AdsManager" and kept until the game ends.</summary>
    public static AdsManager Instance
    {
        get
        {
            Runtime.Current?.Log.Info("AdsManager.Instance call");
            return s_instance.Get();
        }
    }

    // Notifications run on worker threads, where Runtime.Current means nothing: keep our own.
    Runtime Rt => _runtime ?? throw new InvalidOperationException("The ads manager has not woken.");
    AdLibrary Library => _library ??= AdLibrary.For(Rt);
    EngineLog AdLog => Rt.Log;

    protected override void Awake()
    {
        _runtime = Runtime.Current;
        var ids = AdUnits.Read(Rt);
        bannerId = ids.Banner;
        interstitialId = ids.Interstitial;
        androidRewardedADS = ids.Rewarded;
        HouseCards.Apply(Library);
    }

    protected override void Start()
    {
        var lib = Library;
        lib.Initialize(static _ => { });

        bannerView = new BannerAd(bannerId, BannerSize.FullWidth, BannerAnchor.Bottom, lib);
        bannerView.Load(new AdRequest());

        interstitialADS = new InterstitialAd(interstitialId, lib);
        interstitialADS.Closed += LoadInterstitial;
        interstitialADS.FailedToLoad += OnInterstitialFailedToLoad;

        lib.SetRequestConfiguration(new AdRequestConfiguration(ChildDirectedTreatment.Unspecified));
        RequestAndLoadRewardedAd();
        LoadInterstitial();
        lib.Initialize(HandleInitCompleteAction);
    }

    void HandleInitCompleteAction(AdInitStatus status) => Library.RunOnMainThread(static () => { });

    // ---- interstitial ----

    void OnInterstitialFailedToLoad(AdError error) => LoadInterstitial();

    /// <summary>Loads the interstitial unless it is loaded. Retried at once on failure: a failed load only
    /// comes back after a network round trip or the time-out, so this never spins.</summary>
    public void LoadInterstitial()
    {
        var ad = interstitialADS;
        if (ad == null || ad.IsLoaded()) return;
        try { ad.Load(new AdRequest()); }
        catch (Exception e) { AdLog.Info("AdsManager line 130 Error " + e.Message); }
    }

    /// <summary>The door's request: an interstitial 1.5 s of game time from now, so a pause holds it.</summary>
    public void ShowInterstitialDelayed() => Invoke(nameof(ShowInterstitialAds), InterstitialDelay);

    public void ShowInterstitialAds()
    {
        try
        {
            var ad = interstitialADS;
            if (ad != null && ad.IsLoaded()) ad.Show();
        }
        catch (Exception) { /* an advertisement that cannot show costs the player nothing */ }
    }

    public bool isInterstitialRedy() => interstitialADS?.IsLoaded() ?? false;

    // ---- rewarded ----

    /// <summary>A fresh rewarded advertisement, unless the current one is loaded; failures ask again at once.</summary>
    public void RequestAndLoadRewardedAd()
    {
        RewardedAd ad;
        lock (_rewardedGate)
        {
            if (rewardedAd != null && rewardedAd.IsLoaded()) return;
            // Offline a load fails every few seconds for as long as the game runs: say it once.
            if (Volatile.Read(ref _rewardedRetries) == 0) AdLog.Info("Requesting Rewarded Ad.");
            ad = new RewardedAd(androidRewardedADS, Library);
            ad.Loaded += HandleRewardedAdLoaded;
            ad.FailedToLoad += RewardedAd_OnAdFailedToLoad;
            ad.Closed += HandleRewardedAdClosed;
            ad.UserEarnedReward += HandleUserEarnedReward;
            rewardedAd = ad;
        }
        ad.Load(new AdRequest());
    }

    public void ShowRewardedAd()
    {
        var ad = rewardedAd;
        if (ad != null) ad.Show();
        else AdLog.Info("Rewarded ad is not ready yet.");
    }

    public bool IsRewardedAdsRedy() => rewardedAd?.IsLoaded() ?? false;

    /// <summary>Failed loads in a row; the first is logged, the rest only counted until one loads.</summary>
    int _rewardedRetries;

    void RewardedAd_OnAdFailedToLoad(AdError error)
    {
        if (Interlocked.Increment(ref _rewardedRetries) == 1)
            AdLog.Info($"Rewarded ad failed to load ({error.Message}); asking again quietly until one loads");
        RequestAndLoadRewardedAd();
    }

    void HandleUserEarnedReward() => isRewardedAdShowed = true;

    void HandleRewardedAdLoaded()
    {
        int failed = Interlocked.Exchange(ref _rewardedRetries, 0);
        if (failed > 0) AdLog.Info($"Rewarded ad loaded after {failed} failed load{(failed == 1 ? "" : "s")}");
        Library.RunOnMainThread(NotifyHintButton);
    }

    void HandleRewardedAdClosed() => Library.RunOnMainThread(AfterRewardedClosed);

    void NotifyHintButton() => Rt.FindObjectOfType<LevelsHelp>()?.showHelpButton();

    void AfterRewardedClosed()
    {
        if (isRewardedAdShowed)
        {
            try { Rt.FindObjectOfType<LevelsHelp>()?.showHelpWithFinishedRewarded(); }
            catch (Exception) { /* the hint stays locked; the player can ask again */ }
            isRewardedAdShowed = false;
        }
        else NotifyHintButton();
        RequestAndLoadRewardedAd();
    }

    /// <summary>The reward of the advertisement now showing was earned and not yet handed over.</summary>
    public bool IsRewardPending => isRewardedAdShowed;

    // ---- banner ----

    public void ShowAdmobAds()
    {
        try { bannerView?.Show(); }
        catch (Exception) { /* no banner is no loss */ }
    }

    public void HideAdmobAds()
    {
        try
        {
            if (bannerView == null) throw new InvalidOperationException("the banner is not made yet");
            bannerView.Hide();
        }
        catch (Exception e) { AdLog.Info("AdsManager line 113 Error " + e.Message); }
    }
}
