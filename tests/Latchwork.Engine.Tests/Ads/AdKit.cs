using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

/// <summary>A headless engine with the advertising library on a test clock, and a finger and mouse to press with.</summary>
public sealed class AdKit : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ManualAdScheduler Clock = new();
    public readonly AdLibrary Ads;
    public readonly Pointer Input = new();

    public AdKit(AdNetworkOptions? options = null, Action<Scene>? scene = null)
    {
        Host = Kit.Host(scene);
        Host.Runtime.Input.Source = Input;
        Ads = AdLibrary.Install(Host.Runtime, Clock, options ?? new AdNetworkOptions { Seed = 7 });
    }

    public Runtime Runtime => Host.Runtime;

    /// <summary>Engine frames and the network clock moving together, a frame at a time.</summary>
    public void Run(float seconds)
    {
        int n = (int)Math.Ceiling(seconds / Host.FrameTime - 1e-4);
        for (int i = 0; i < n; i++)
        {
            Clock.Advance(Host.FrameTime);
            Host.Step();
        }
    }

    /// <summary>Runs until the condition holds, at most <paramref name="maxSeconds"/>; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0; t <= maxSeconds; t += Host.FrameTime)
        {
            if (condition()) return true;
            Run(Host.FrameTime);
        }
        return condition();
    }

    public T Loaded<T>(T ad) where T : Ad
    {
        ad.Load(new AdRequest());
        Assert.True(RunUntil(ad.IsLoaded, 2.1f), $"{ad.KindName} did not load");
        return ad;
    }

    /// <summary>Press and release a finger at a point, one frame each.</summary>
    public void Tap(Vector2 at, int finger = 1)
    {
        Input.Fingers[finger] = at;
        Run(Host.FrameTime);
        Input.Fingers.Remove(finger);
        Run(Host.FrameTime);
    }

    public void Click(Vector2 at)
    {
        Input.MousePosition = at;
        Input.MouseDown = true;
        Run(Host.FrameTime);
        Input.MouseDown = false;
        Run(Host.FrameTime);
    }

    public static Vector2 CloseButton => new(AdOverlay.CloseButtonRect.X + 32, AdOverlay.CloseButtonRect.Y + 32);
    public static readonly Vector2 MiddleOfScreen = new(240, 400);

    public void Dispose() => Host.Dispose();
}

public sealed class Pointer : IInputSource
{
    public readonly Dictionary<int, Vector2> Fingers = new();
    public Vector2 MousePosition;
    public bool MouseDown;

    public void Poll(RawInput raw)
    {
        raw.Fingers.Clear();
        foreach (var kv in Fingers) raw.Fingers[kv.Key] = kv.Value;
        raw.MousePosition = MousePosition;
        raw.MouseLeftDown = MouseDown;
    }
}

/// <summary>What the game beneath an overlay would see: every touch and click that reaches it.</summary>
public sealed class GameInputProbe : Component
{
    public int Touches, MouseDowns, MouseUps;

    protected internal override void Update()
    {
        Touches += Latchwork.Engine.Input.TouchCount;
        if (Latchwork.Engine.Input.GetMouseButtonDown(0)) MouseDowns++;
        if (Latchwork.Engine.Input.GetMouseButtonUp(0)) MouseUps++;
    }
}

/// <summary>Notifications as they arrive, with the thread they arrived on.</summary>
public sealed class Journal
{
    readonly object _lock = new();
    readonly List<string> _events = new();

    public void Add(string e) { lock (_lock) _events.Add(e); }
    public string[] Events { get { lock (_lock) return _events.ToArray(); } }
    public int Count(string e) { lock (_lock) return _events.Count(x => x == e); }

    public void Watch(Ad ad)
    {
        ad.Loaded += () => Add("loaded");
        ad.FailedToLoad += e => Add("failed " + e.Code);
        if (ad is FullScreenAd f) f.Closed += () => Add("closed");
        if (ad is RewardedAd r) r.UserEarnedReward += () => Add("reward");
    }
}
