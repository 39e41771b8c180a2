namespace Latchwork.Engine.Ads;

/// <summary>
/// Our advertising library: a house network that fills every slot with the game's own card
/// after a simulated network round trip. One per runtime, plugged into the frame. Loads answer
/// on worker threads, as a real network library does; <see cref="RunOnMainThread"/> brings work
/// back to the engine. While a full-screen advertisement shows, no touch reaches the game; one
/// asked for while the player presses (or within 0.3 s of a press) waits until the pointer is up.
/// </summary>
public sealed class AdLibrary : IEngineSystem
{
    readonly object _lock = new();
    readonly System.Random _random;
    BannerAd[] _banners = [];
    AdOverlay? _overlay;
    AdView? _view;
    bool _unblockAtEndOfFrame;
    int _engineThread;
    volatile bool _initialized;
    volatile bool _shutDown;
    volatile AdRequestConfiguration _requestConfiguration = new();

    AdLibrary(Runtime rt, IAdScheduler scheduler, AdNetworkOptions options)
    {
        Runtime = rt;
        Scheduler = scheduler;
        Options = options;
        _random = new System.Random(options.Seed ?? System.Environment.TickCount);
        _engineThread = System.Environment.CurrentManagedThreadId;
    }

    /// <summary>The runtime's library, made on first use with settings from the data directory and real timers.</summary>
    public static AdLibrary For(Runtime rt) =>
        rt.GetSystem<AdLibrary>() ?? rt.AddSystem(new AdLibrary(rt, new ThreadPoolAdScheduler(), AdNetworkOptions.FromSettings(rt.Settings)));

    /// <summary>The library of the current runtime.</summary>
    public static AdLibrary Current =>
        For(Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running."));

    /// <summary>Plugs in a library with its own clock and network (tests, a host's command line). Only before first use.</summary>
    public static AdLibrary Install(Runtime rt, IAdScheduler scheduler, AdNetworkOptions? options = null)
    {
        if (rt.GetSystem<AdLibrary>() != null) throw new InvalidOperationException("The advertising library of this runtime is already in use.");
        return rt.AddSystem(new AdLibrary(rt, scheduler, options ?? AdNetworkOptions.FromSettings(rt.Settings)));
    }

    public Runtime Runtime { get; }
    public IAdScheduler Scheduler { get; }
    public AdNetworkOptions Options { get; }
    internal EngineLog Log => Runtime.Log;

    HouseAd[] _cards = [HouseAd.Default];
    int _nextCard;

    /// <summary>The cards the house network shows, in turn: each full-screen advertisement takes the next; the banner changes every <see cref="BannerCardSeconds"/>.</summary>
    public IReadOnlyList<HouseAd> HouseAds
    {
        get => _cards;
        set => _cards = value is { Count: > 0 } ? [.. value] : [HouseAd.Default];
    }

    /// <summary>The first card; setting it makes it the only one.</summary>
    public HouseAd HouseAd { get => _cards[0]; set => _cards = [value ?? HouseAd.Default]; }

    /// <summary>How long the banner shows one card before the next (real seconds).</summary>
    public const float BannerCardSeconds = 8f;

    /// <summary>The card the banner shows now.</summary>
    public HouseAd BannerCard { get; private set; } = HouseAd.Default;

    /// <summary>The words of the overlay, in the game's language.</summary>
    public AdTexts Texts { get; set; } = AdTexts.Default;

    public bool IsInitialized => _initialized;
    public AdRequestConfiguration RequestConfiguration => _requestConfiguration;

    /// <summary>True on the thread that runs the engine's frames.</summary>
    public bool IsEngineThread => System.Environment.CurrentManagedThreadId == Volatile.Read(ref _engineThread);

    /// <summary>Readies the library; <paramref name="onComplete"/> runs on a worker thread shortly after.</summary>
    public void Initialize(Action<AdInitStatus>? onComplete)
    {
        _initialized = true;
        if (onComplete == null || _shutDown) return;
        bool online = !Options.Offline;
        Scheduler.RunAfter(Options.InitSeconds, () =>
        {
            try { onComplete(new AdInitStatus(online)); }
            catch (Exception ex) { Log.Error($"Advertisement initialisation callback failed: {ex}"); }
        });
    }

    public void SetRequestConfiguration(AdRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        _requestConfiguration = configuration;
    }

    /// <summary>Runs <paramref name="action"/> on the engine's thread at the start of the next frame; safe from any thread.</summary>
    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Runtime.MainThread.Enqueue(action);
    }

    /// <summary>The full-screen advertisement now up, if any.</summary>
    public AdOverlay? Overlay => _overlay;

    /// <summary>The banner on screen now (loaded and not hidden), if any.</summary>
    public BannerAd? ShowingBanner
    {
        get
        {
            var b = Volatile.Read(ref _banners);
            for (int i = 0; i < b.Length; i++) if (b[i].IsShowing) return b[i];
            return null;
        }
    }

    internal void AddBanner(BannerAd banner)
    {
        lock (_lock) _banners = [.. _banners, banner];
    }

    // ---- the simulated network ----

    internal void StartLoad(Ad ad, long token)
    {
        // The runtime has ended: no network any more, and no timer to keep it alive.
        if (_shutDown) return;
        double delay;
        AdError? error = null;
        var o = Options;
        if (o.Offline)
        {
            delay = o.OfflineTimeoutSeconds;
            error = new AdError(AdErrorCode.NetworkError, $"Network error: no answer within {delay:0.#} s (offline)");
        }
        else
        {
            double roll;
            lock (_lock)
            {
                double lo = Math.Min(o.MinLatencySeconds, o.MaxLatencySeconds), hi = Math.Max(o.MinLatencySeconds, o.MaxLatencySeconds);
                delay = lo + _random.NextDouble() * (hi - lo);
                roll = _random.NextDouble() * 100;
            }
            // The server rejects a bad request only after the round trip, like any other answer.
            if (string.IsNullOrWhiteSpace(ad.AdUnitId))
                error = new AdError(AdErrorCode.InvalidRequest, $"Invalid request: the {ad.KindName} has an empty ad unit id");
            else if (roll >= o.FillPercent)
                error = new AdError(AdErrorCode.NoFill, $"No fill: no advertisement for ad unit '{ad.AdUnitId}'");
        }
        Scheduler.RunAfter(delay, () => ad.CompleteLoad(token, error));
    }

    // ---- the overlay ----

    /// <summary>A full-screen advertisement never comes up under a press, nor this soon after one (real seconds).</summary>
    public const float QuietAfterPressSeconds = 0.3f;

    FullScreenAd? _waiting;
    double _lastPress = double.NegativeInfinity;

    /// <summary>An advertisement shown but held back until the pointer has been up for a moment, if any.</summary>
    public FullScreenAd? WaitingOverlay => _waiting;

    // The click the player was making when it fell due belongs to the game, not to the overlay.
    bool PointerBusy(Runtime rt) => rt.Input.RawPointerDown || rt.Clock.RealTime - _lastPress < QuietAfterPressSeconds;

    internal void Open(FullScreenAd ad)
    {
        if (PointerBusy(Runtime)) { _waiting = ad; return; }
        OpenNow(ad);
    }

    void OpenNow(FullScreenAd ad)
    {
        var cards = _cards;
        _overlay = new AdOverlay(ad, this, cards[_nextCard++ % cards.Length]);
        _unblockAtEndOfFrame = false;
        Runtime.Input.Blocked = true;
    }

    internal void OnOverlayClosed(AdOverlay overlay)
    {
        if (_overlay != overlay) return;
        _overlay = null;
        // Touches stay blocked to the end of this frame: the release that closed it is not the game's.
        _unblockAtEndOfFrame = true;
        overlay.Ad.OnClosed();
    }

    void IEngineSystem.BeginFrame(Runtime rt)
    {
        Volatile.Write(ref _engineThread, System.Environment.CurrentManagedThreadId);
        if (rt.Input.RawPointerDown) _lastPress = rt.Clock.RealTime;
        _overlay?.Tick(rt.Clock.UnscaledDeltaTime, rt.Input);
        if (_waiting != null && _overlay == null && !PointerBusy(rt))
        {
            var ad = _waiting;
            _waiting = null;
            OpenNow(ad);
        }
    }

    void IEngineSystem.Shutdown(Runtime rt)
    {
        _shutDown = true;
        Scheduler.Stop();
    }

    void IEngineSystem.EndFrame(Runtime rt)
    {
        if (_unblockAtEndOfFrame && _overlay == null)
        {
            _unblockAtEndOfFrame = false;
            rt.Input.Blocked = false;
        }
        var all = _cards;
        BannerCard = all[(int)(rt.Clock.RealTime / BannerCardSeconds) % all.Length];
        // The drawing is made the first time there is something to show, and kept from then on.
        if (_view != null && !_view.IsDestroyed) _view.Sync(this);
        else if (_overlay != null || ShowingBanner != null) _view = new AdView(rt, this);
    }
}
