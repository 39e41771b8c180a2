namespace Latchwork.Engine.Ads;

/// <summary>
/// What every advertisement kind shares: its ad unit id, its state, loading through the
/// simulated network and the load notifications. Load may be called from any thread; the
/// notifications arrive on a worker thread, never on the engine's.
/// </summary>
public abstract class Ad
{
    private protected readonly AdLibrary Library;
    private protected readonly object Gate = new();
    readonly NotificationChannel _channel;
    AdState _state;
    long _loadToken;
    bool _emptyIdLogged;

    private protected Ad(string adUnitId, AdLibrary? library)
    {
        Library = library ?? AdLibrary.Current;
        AdUnitId = adUnitId ?? "";
        _channel = new NotificationChannel(Library.Scheduler, Library.Log);
    }

    public string AdUnitId { get; }
    /// <summary>"banner", "interstitial", "rewarded advertisement": for log lines and errors.</summary>
    public abstract string KindName { get; }

    public AdState State { get { lock (Gate) return _state; } }
    public bool IsLoaded() { lock (Gate) return _state == AdState.Loaded; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;

    /// <summary>
    /// Asks the network for an advertisement. The answer (loaded or failed to load) comes after
    /// the simulated latency. A load while one is running, or while loaded or showing, is ignored.
    /// </summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        long token;
        bool firstEmpty = false;
        lock (Gate)
        {
            if (_state != AdState.NotLoaded) return;
            _state = AdState.Loading;
            token = ++_loadToken;
            if (string.IsNullOrWhiteSpace(AdUnitId) && !_emptyIdLogged) firstEmpty = _emptyIdLogged = true;
        }
        if (firstEmpty) Library.Log.Error($"Advertisement: the {KindName} has an empty ad unit id; its loads will fail");
        Library.StartLoad(this, token);
    }

    internal void CompleteLoad(long token, AdError? error)
    {
        lock (Gate)
        {
            if (token != _loadToken || _state != AdState.Loading) return;
            _state = error == null ? AdState.Loaded : AdState.NotLoaded;
        }
        if (error == null) Notify(() => Loaded?.Invoke());
        else Notify(() => FailedToLoad?.Invoke(error));
    }

    private protected bool TryEnter(AdState from, AdState to)
    {
        lock (Gate)
        {
            if (_state != from) return false;
            _state = to;
            return true;
        }
    }

    /// <summary>Queues a notification for this advertisement's worker delivery, in order.</summary>
    private protected void Notify(Action a) => _channel.Post(a);
}

/// <summary>
/// A banner across the bottom of the screen, 50 reference pixels high. Once loaded it shows
/// unless hidden; Show and Hide only switch whether it may show and are safe from any thread.
/// </summary>
public sealed class BannerAd : Ad
{
    public const float Height = 50f;
    volatile bool _visible = true;

    public BannerAd(string adUnitId, BannerSize size, BannerAnchor anchor, AdLibrary? library = null)
        : base(adUnitId, library)
    {
        Size = size;
        Anchor = anchor;
        Library.AddBanner(this);
    }

    public BannerSize Size { get; }
    public BannerAnchor Anchor { get; }
    public override string KindName => "banner";

    /// <summary>Where it sits: the full width of the screen at the bottom edge.</summary>
    public Rect Rect => new(0, 0, Camera.ReferenceWidth, Height);

    public void Show() => _visible = true;
    public void Hide() => _visible = false;
    /// <summary>Not hidden; it is on screen once it is also loaded.</summary>
    public bool IsVisible => _visible;
    public bool IsShowing => _visible && IsLoaded();
}

/// <summary>
/// An advertisement that covers the screen when shown, until the player closes it. Show runs on
/// the engine's thread (a call from another thread is moved there, next frame).
/// </summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(string adUnitId, AdLibrary? library) : base(adUnitId, library) { }

    public event Action? Closed;
    internal abstract AdOverlayKind OverlayKind { get; }

    /// <summary>Shows it if it is loaded; otherwise logs why not and does nothing. Used up once closed.</summary>
    public void Show()
    {
        if (!Library.IsEngineThread)
        {
            Library.RunOnMainThread(Show);
            return;
        }
        if (Library.Overlay != null || Library.WaitingOverlay != null)
        {
            Library.Log.Info($"Advertisement: another advertisement is showing; the {KindName} is not shown");
            return;
        }
        if (!TryEnter(AdState.Loaded, AdState.Showing))
        {
            Library.Log.Info($"Advertisement: the {KindName} is not loaded ({State}); nothing to show");
            return;
        }
        Library.Open(this);
    }

    internal void OnClosed()
    {
        TryEnter(AdState.Showing, AdState.NotLoaded);
        Notify(() => Closed?.Invoke());
    }
}

public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId, AdLibrary? library = null) : base(adUnitId, library) { }
    public override string KindName => "interstitial";
    internal override AdOverlayKind OverlayKind => AdOverlayKind.Interstitial;
}

/// <summary>Shown for a reward: the reward notification comes only if the player watches to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId, AdLibrary? library = null) : base(adUnitId, library) { }
    public override string KindName => "rewarded advertisement";
    internal override AdOverlayKind OverlayKind => AdOverlayKind.Rewarded;

    public event Action? UserEarnedReward;
    internal void OnRewardEarned() => Notify(() => UserEarnedReward?.Invoke());
}
