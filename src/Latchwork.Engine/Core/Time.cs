namespace Latchwork.Engine;

/// <summary>
/// The runtime's clock. Game time advances by the frame time times the time scale; real time by
/// the unscaled frame time. The physics step is fixed at 100 Hz: balls and probes reach about
/// 20 units/s, which is 0.2 units a step, below half the smallest cell pitch of the boards
/// (about 0.46), so a trigger at least 0.2 units across (probe plus area) cannot be skipped.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.01f;
    /// <summary>A long stall is not replayed in full: at most this much game time per frame.</summary>
    public const float MaxFrameDelta = 0.1f;

    float _timeScale = 1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Game seconds since the runtime started (held while the time scale is 0).</summary>
    public double GameTime { get; internal set; }
    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTime { get; internal set; }
    public double TimeSinceSceneLoad => GameTime - SceneLoadGameTime;
    internal double SceneLoadGameTime;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }
}

/// <summary>Static access to the running clock for game code.</summary>
public static class Time
{
    static Clock C => Runtime.Current?.Clock ?? s_idle;
    static readonly Clock s_idle = new();

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime * C.TimeScale : C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float Now => (float)C.GameTime;
    public static float RealTime => (float)C.RealTime;
    public static float TimeSinceSceneLoad => (float)C.TimeSinceSceneLoad;
    public static long FrameCount => C.FrameCount;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
}
