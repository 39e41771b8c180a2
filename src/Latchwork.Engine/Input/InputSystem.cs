using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Turns the source's raw facts into the state of one frame: touch phases (began, moved,
/// stationary, ended, cancelled), mouse and key edges. With multi-touch off only the first
/// finger down is reported. Reads nothing when no source is set.
/// A press and release that both fell between two frames is played out over two: down in
/// this frame, up in the next, so nothing downstream has to know about it.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    readonly List<Touch> _touches = new();
    readonly List<Touch> _rawTouches = new();
    readonly Dictionary<int, Vector2> _prevFingers = new();
    readonly List<int> _scratch = new();
    readonly HashSet<Key> _prevKeys = new(), _keys = new();
    readonly RawInput _raw = new();
    readonly List<int> _tapsToLift = new();
    bool _prevMouse, _mouse, _liftMouse;
    int _primaryFinger = -1;

    public IInputSource? Source { get; set; }
    /// <summary>Off: only the first finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;
    public IReadOnlyList<Touch> Touches => _touches;
    public Vector2 MousePosition { get; private set; }
    public bool MousePresent { get; private set; }
    /// <summary>Notches the mouse wheel turned this frame (up is positive).</summary>
    public float MouseWheel { get; private set; }
    public Vector3 Acceleration { get; private set; } = new(0, 0, -1);

    /// <summary>
    /// Set by the UI toolkit: true when a screen point is over a UI element that takes touches,
    /// so world touch dispatch leaves it alone.
    /// </summary>
    public Func<Vector2, bool>? UiHitTest { get; set; }
    /// <summary>While set (an advertisement overlay), no touch or click reaches the game.</summary>
    public bool Blocked { get; set; }

    public bool GetMouseButton(int button) => button == 0 && _mouse && !Blocked;
    public bool GetMouseButtonDown(int button) => button == 0 && _mouse && !_prevMouse && !Blocked;
    public bool GetMouseButtonUp(int button) => button == 0 && !_mouse && _prevMouse && !Blocked;
    public bool GetKey(Key k) => _keys.Contains(k);
    public bool GetKeyDown(Key k) => _keys.Contains(k) && !_prevKeys.Contains(k);
    public bool GetKeyUp(Key k) => !_keys.Contains(k) && _prevKeys.Contains(k);
    public bool IsOverUi(Vector2 screen) => UiHitTest != null && UiHitTest(screen);

    /// <summary>This frame's touches whether or not <see cref="Blocked"/>: for the overlay that blocks them.</summary>
    public IReadOnlyList<Touch> RawTouches => _rawTouches;
    public bool RawMouseButtonDown => _mouse && !_prevMouse;
    /// <summary>The mouse button or some finger is down now, whether or not <see cref="Blocked"/>.</summary>
    public bool RawPointerDown => _mouse || _prevFingers.Count > 0;
    public bool RawMouseButtonUp => !_mouse && _prevMouse;

    public void BeginFrame(Runtime rt)
    {
        _raw.Cancelled.Clear();
        _raw.MouseWheel = 0;
        _raw.MouseClickedBetween = false;
        _raw.FingersTapped.Clear();
        if (Source == null) { _raw.Fingers.Clear(); _raw.MouseLeftDown = false; _raw.KeysDown.Clear(); }
        else Source.Poll(_raw);

        _prevMouse = _mouse;
        if (_liftMouse) { _mouse = false; _liftMouse = false; }
        else if (_raw.MouseClickedBetween && !_raw.MouseLeftDown && !_mouse) { _mouse = true; _liftMouse = true; }
        else _mouse = _raw.MouseLeftDown;
        PlayQuickTaps();
        MousePosition = _raw.MousePosition;
        MousePresent = _raw.MousePresent;
        MouseWheel = Blocked ? 0 : _raw.MouseWheel;
        Acceleration = _raw.Acceleration;
        _prevKeys.Clear();
        foreach (var k in _keys) _prevKeys.Add(k);
        _keys.Clear();
        foreach (var k in _raw.KeysDown) _keys.Add(k);

        _touches.Clear();
        _rawTouches.Clear();
        if (_primaryFinger >= 0 && !_raw.Fingers.ContainsKey(_primaryFinger) && !_prevFingers.ContainsKey(_primaryFinger)) _primaryFinger = -1;

        // lifted or cancelled fingers first, then the ones still down, in id order
        _scratch.Clear();
        foreach (var id in _prevFingers.Keys) _scratch.Add(id);
        _scratch.Sort();
        foreach (var id in _scratch)
        {
            bool cancelled = _raw.Cancelled.Contains(id);
            if (_raw.Fingers.ContainsKey(id) && !cancelled) continue;
            Emit(new Touch(id, cancelled ? TouchPhase.Canceled : TouchPhase.Ended, _prevFingers[id], Vector2.Zero));
            _prevFingers.Remove(id);
        }
        _scratch.Clear();
        foreach (var id in _raw.Fingers.Keys) _scratch.Add(id);
        _scratch.Sort();
        foreach (var id in _scratch)
        {
            if (_raw.Cancelled.Contains(id)) continue;
            var pos = _raw.Fingers[id];
            if (_prevFingers.TryGetValue(id, out var old))
            {
                var d = pos - old;
                Emit(new Touch(id, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, pos, d));
            }
            else
            {
                if (_primaryFinger < 0) _primaryFinger = id;
                Emit(new Touch(id, TouchPhase.Began, pos, Vector2.Zero));
            }
            _prevFingers[id] = pos;
        }
        if (_primaryFinger >= 0 && !_prevFingers.ContainsKey(_primaryFinger)) _primaryFinger = -1;
    }

    // A finger tapped last frame is lifted now; one that touched and lifted since the last frame
    // is down for this one. Both are written into the raw fingers before the phases are worked out.
    void PlayQuickTaps()
    {
        foreach (var id in _tapsToLift) _raw.Fingers.Remove(id);
        _tapsToLift.Clear();
        foreach (var kv in _raw.FingersTapped)
        {
            if (_raw.Fingers.ContainsKey(kv.Key) || _prevFingers.ContainsKey(kv.Key) || _raw.Cancelled.Contains(kv.Key)) continue;
            _raw.Fingers[kv.Key] = kv.Value;
            _tapsToLift.Add(kv.Key);
        }
    }

    void Emit(Touch t)
    {
        _rawTouches.Add(t);
        if (Blocked) return;
        if (!MultiTouchEnabled && t.FingerId != _primaryFinger) return;
        _touches.Add(t);
    }
}

/// <summary>Static access to the running engine's input for game code.</summary>
public static class Input
{
    static InputSystem? S => Runtime.Current?.GetSystem<InputSystem>();
    static readonly List<Touch> s_none = new();

    public static int TouchCount => S?.Touches.Count ?? 0;
    public static Touch GetTouch(int i) => S!.Touches[i];
    public static IReadOnlyList<Touch> Touches => (IReadOnlyList<Touch>?)S?.Touches ?? s_none;
    public static bool MultiTouchEnabled { get => S?.MultiTouchEnabled ?? true; set { if (S != null) S.MultiTouchEnabled = value; } }
    public static Vector2 MousePosition => S?.MousePosition ?? Vector2.Zero;
    public static bool GetMouseButton(int b) => S?.GetMouseButton(b) ?? false;
    public static bool GetMouseButtonDown(int b) => S?.GetMouseButtonDown(b) ?? false;
    public static bool GetMouseButtonUp(int b) => S?.GetMouseButtonUp(b) ?? false;
    public static bool GetKey(Key k) => S?.GetKey(k) ?? false;
    public static bool GetKeyDown(Key k) => S?.GetKeyDown(k) ?? false;
    public static bool GetKeyUp(Key k) => S?.GetKeyUp(k) ?? false;
    public static Vector3 Acceleration => S?.Acceleration ?? new Vector3(0, 0, -1);
    public static bool IsOverUi(Vector2 screen) => S?.IsOverUi(screen) ?? false;
}
