using System.Numerics;

namespace Latchwork.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame. Positions are reference-screen pixels, origin bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

public enum Key { LeftArrow, RightArrow, UpArrow, DownArrow, Escape, LeftControl, T, Space, Enter, F11, F12 }

/// <summary>
/// What a window or a test script reports each frame: where fingers and the mouse are, which
/// keys are down, the accelerometer. The input system turns it into the per-frame state.
/// </summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame to fill <paramref name="raw"/>.</summary>
    void Poll(RawInput raw);
}

/// <summary>The raw facts of one frame, as a source reports them.</summary>
public sealed class RawInput
{
    /// <summary>Fingers touching now, by id; a finger that lifts is simply absent (or listed in Cancelled).</summary>
    public readonly Dictionary<int, Vector2> Fingers = new();
    /// <summary>Fingers the system took away this frame (a call came in): they end as cancelled.</summary>
    public readonly HashSet<int> Cancelled = new();
    public Vector2 MousePosition;
    public bool MouseLeftDown;
    /// <summary>
    /// The button went down and came up again since the last poll, so <see cref="MouseLeftDown"/>
    /// never saw it (a touchpad tap, a very short click).
    /// </summary>
    public bool MouseClickedBetween;
    /// <summary>Fingers that touched and lifted since the last poll, where they touched; absent from <see cref="Fingers"/>.</summary>
    public readonly Dictionary<int, Vector2> FingersTapped = new();
    public bool MousePresent = true;
    /// <summary>Notches the mouse wheel turned this frame (up is positive).</summary>
    public float MouseWheel;
    public readonly HashSet<Key> KeysDown = new();
    /// <summary>In g; lying flat on a table reads (0, 0, -1).</summary>
    public Vector3 Acceleration = new(0, 0, -1);
}
