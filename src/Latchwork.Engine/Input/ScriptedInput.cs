using System.Numerics;

namespace Latchwork.Engine;

/// <summary>Which pointer a script plays: the mouse (desktop path) or fingers (phone path).</summary>
public enum PointerMode { Touch, Mouse }

public enum SwipeDirection { Left, Right, Up, Down }

/// <summary>
/// Input played by a test or a level's solution on a <see cref="HeadlessHost"/>. Every call runs the
/// frames it needs and returns the script, so steps chain. Places are screen pixels (reference
/// screen, origin bottom-left), world points (through <see cref="Camera"/>, the main camera unless
/// set) or the name of an object, meaning the centre of its collider (of its area for a UI element,
/// its position when it has neither).
/// In mouse mode there is one pointer; finger numbers are for touch mode.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HeadlessHost _host;
    readonly Dictionary<int, Vector2> _fingers = new();
    readonly HashSet<int> _cancel = new();
    readonly Dictionary<int, Vector2> _quickTaps = new();
    bool _quickClick;
    readonly HashSet<Key> _keys = new();
    Vector2 _mouse;
    bool _mouseDown;
    Vector3 _acceleration = new(0, 0, -1);

    public ScriptedInput(HeadlessHost host, PointerMode mode = PointerMode.Touch)
    {
        _host = host;
        Mode = mode;
        host.Runtime.Input.Source = this;
    }

    public PointerMode Mode { get; set; }
    /// <summary>The camera for world points and object names; null: the scene's main camera.</summary>
    public Camera? Camera { get; set; }
    /// <summary>Frames a drag or swipe takes when the call does not say.</summary>
    public int DefaultMoveFrames { get; set; } = 10;

    /// <summary>
    /// When set, a drag that begins at a screen point this accepts is played as two clicks instead:
    /// a tap where it begins, then a tap where it ends, in the frames the drag would have taken
    /// (a drag that is not released ends with the second press held). A game proves with it that
    /// what it lets the player drag can also be done by clicking.
    /// </summary>
    public Func<Vector2, bool>? DragsAsClicks { get; set; }
    /// <summary>How many drags <see cref="DragsAsClicks"/> has turned into clicks.</summary>
    public int DragsPlayedAsClicks { get; private set; }

    public HeadlessHost Host => _host;
    public Vector3 Acceleration => _acceleration;

    void IInputSource.Poll(RawInput raw)
    {
        raw.Fingers.Clear();
        foreach (var kv in _fingers) raw.Fingers[kv.Key] = kv.Value;
        foreach (var id in _cancel) raw.Cancelled.Add(id);
        _cancel.Clear();
        raw.MousePosition = _mouse;
        raw.MouseLeftDown = _mouseDown;
        raw.MouseClickedBetween = _quickClick;
        _quickClick = false;
        foreach (var kv in _quickTaps) raw.FingersTapped[kv.Key] = kv.Value;
        _quickTaps.Clear();
        raw.MousePresent = Mode == PointerMode.Mouse;
        raw.MouseWheel = _wheel;
        _wheel = 0;
        raw.KeysDown.Clear();
        foreach (var k in _keys) raw.KeysDown.Add(k);
        raw.Acceleration = _acceleration;
    }

    // ---- places ----

    Camera Cam => Camera ?? Engine.Camera.Main ?? throw new InvalidOperationException("No camera to aim through: the scene has no main camera.");

    /// <summary>The screen point of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world) => Cam.WorldToScreen(new Vector3(world, 0));

    /// <summary>
    /// The screen point of the named object: the centre of its collider through the world camera, or
    /// of a UI element's area through the UI camera that draws it, else its position.
    /// </summary>
    public Vector2 ScreenOf(string objectName)
    {
        var o = Aim(objectName);
        var c = o.GetComponent<Collider2D>();
        if (c == null || !c.IsActiveAndEnabled)
        {
            var ui = o.GetComponent<UiInteractive>();
            var uiCam = ui != null ? UiCameraFor(o) : null;
            if (ui != null && uiCam != null && ui.TryGetLocalArea(out var area))
                return uiCam.WorldToScreen(new Vector3(o.Transform.TransformPoint(area.Center), 0));
        }
        return ScreenOf(WorldOf(o));
    }

    /// <summary>The world centre of the named (active) object's collider, or its position without one.</summary>
    public Vector2 WorldOf(string objectName) => WorldOf(Aim(objectName));

    static Vector2 WorldOf(SceneObject o)
    {
        var c = o.GetComponent<Collider2D>();
        return c != null && c.IsActiveAndEnabled ? c.Bounds.Center : o.Transform.Position.XY();
    }

    SceneObject Aim(string objectName) =>
        _host.Runtime.Find(objectName) ?? throw new ArgumentException($"No active object named '{objectName}' to aim at.");

    Camera? UiCameraFor(SceneObject o)
    {
        var cams = _host.Runtime.Rendering.Cameras;
        for (int i = 0; i < cams.Count; i++)
            if (cams[i].IsUi && cams[i].IsActiveAndEnabled && cams[i].Draws(o.Layer)) return cams[i];
        return null;
    }

    // ---- one pointer, frame by frame ----

    /// <summary>Puts a finger (or the mouse button) down and runs one frame.</summary>
    public ScriptedInput Press(Vector2 screen, int finger = 0)
    {
        if (Mode == PointerMode.Mouse) { CheckMouse(finger); _mouse = screen; _mouseDown = true; }
        else
        {
            if (_fingers.ContainsKey(finger)) throw new InvalidOperationException($"Finger {finger} is already down.");
            _fingers[finger] = screen;
        }
        return Frame();
    }

    public ScriptedInput Press(string objectName, int finger = 0) => Press(ScreenOf(objectName), finger);
    public ScriptedInput PressWorld(Vector2 world, int finger = 0) => Press(ScreenOf(world), finger);

    /// <summary>Moves a finger (or the mouse) and runs one frame.</summary>
    public ScriptedInput MoveTo(Vector2 screen, int finger = 0)
    {
        if (Mode == PointerMode.Mouse) { CheckMouse(finger); _mouse = screen; }
        else
        {
            if (!_fingers.ContainsKey(finger)) throw new InvalidOperationException($"Finger {finger} is not down.");
            _fingers[finger] = screen;
        }
        return Frame();
    }

    public ScriptedInput MoveTo(string objectName, int finger = 0) => MoveTo(ScreenOf(objectName), finger);
    public ScriptedInput MoveToWorld(Vector2 world, int finger = 0) => MoveTo(ScreenOf(world), finger);

    /// <summary>Lifts a finger (or releases the button) where it is and runs one frame.</summary>
    public ScriptedInput Release(int finger = 0)
    {
        if (Mode == PointerMode.Mouse) { CheckMouse(finger); _mouseDown = false; }
        else if (!_fingers.Remove(finger)) throw new InvalidOperationException($"Finger {finger} is not down.");
        return Frame();
    }

    /// <summary>The system takes a finger away (a call comes in): it ends as cancelled.</summary>
    public ScriptedInput Cancel(int finger = 0)
    {
        if (!_fingers.Remove(finger)) throw new InvalidOperationException($"Finger {finger} is not down.");
        _cancel.Add(finger);
        return Frame();
    }

    // ---- gestures ----

    /// <summary>Press and release at one point: two frames.</summary>
    public ScriptedInput Tap(Vector2 screen, int finger = 0) => Press(screen, finger).Release(finger);
    public ScriptedInput Tap(string objectName, int finger = 0) => Tap(ScreenOf(objectName), finger);

    /// <summary>
    /// A tap so short that press and release both fall between two frames: the pointer is never
    /// seen down, only reported as pressed and released since the last frame. Runs two frames.
    /// </summary>
    public ScriptedInput QuickTap(Vector2 screen, int finger = 0)
    {
        if (Mode == PointerMode.Mouse)
        {
            CheckMouse(finger);
            if (_mouseDown) throw new InvalidOperationException("The mouse button is already down.");
            _mouse = screen;
            _quickClick = true;
        }
        else
        {
            if (_fingers.ContainsKey(finger)) throw new InvalidOperationException($"Finger {finger} is already down.");
            _quickTaps[finger] = screen;
        }
        return Frame().Frame();
    }

    public ScriptedInput QuickTap(string objectName, int finger = 0) => QuickTap(ScreenOf(objectName), finger);
    public ScriptedInput TapWorld(Vector2 world, int finger = 0) => Tap(ScreenOf(world), finger);

    /// <summary>Press, stay still for the time, release.</summary>
    public ScriptedInput Hold(Vector2 screen, float seconds, int finger = 0)
    {
        Press(screen, finger);
        Wait(seconds);
        return Release(finger);
    }

    public ScriptedInput Hold(string objectName, float seconds, int finger = 0) => Hold(ScreenOf(objectName), seconds, finger);

    /// <summary>Press at the start, move along the screen path over the frames (evenly by length), release.</summary>
    public ScriptedInput DragPath(IReadOnlyList<Vector2> screenPath, int frames = 0, int finger = 0, bool release = true)
    {
        if (screenPath.Count < 2) throw new ArgumentException("A drag needs at least two points.");
        if (frames <= 0) frames = DefaultMoveFrames;
        if (DragsAsClicks != null && DragsAsClicks(screenPath[0]))
        {
            DragsPlayedAsClicks++;
            Tap(screenPath[0], finger);
            Frames(Math.Max(0, frames - 2));
            Press(screenPath[^1], finger);
            return release ? Release(finger) : this;
        }
        Press(screenPath[0], finger);
        float total = 0;
        for (int i = 1; i < screenPath.Count; i++) total += Vector2.Distance(screenPath[i - 1], screenPath[i]);
        for (int f = 1; f <= frames; f++)
            MoveTo(PointAlong(screenPath, total * f / frames), finger);
        return release ? Release(finger) : this;
    }

    /// <summary>Drag from a screen point to another.</summary>
    public ScriptedInput Drag(Vector2 fromScreen, Vector2 toScreen, int frames = 0, int finger = 0, bool release = true)
        => DragPath(new[] { fromScreen, toScreen }, frames, finger, release);

    /// <summary>Drag the named object to a world point.</summary>
    public ScriptedInput Drag(string objectName, Vector2 to, int frames = 0, int finger = 0, bool release = true)
        => DragPath(new[] { ScreenOf(objectName), ScreenOf(to) }, frames, finger, release);

    /// <summary>Drag the named object onto another object's collider.</summary>
    public ScriptedInput Drag(string objectName, string ontoObject, int frames = 0, int finger = 0, bool release = true)
        => DragPath(new[] { ScreenOf(objectName), ScreenOf(ontoObject) }, frames, finger, release);

    /// <summary>Drag through world points (the first is where the finger goes down).</summary>
    public ScriptedInput DragWorldPath(IReadOnlyList<Vector2> worldPath, int frames = 0, int finger = 0, bool release = true)
    {
        var screen = new Vector2[worldPath.Count];
        for (int i = 0; i < screen.Length; i++) screen[i] = ScreenOf(worldPath[i]);
        return DragPath(screen, frames, finger, release);
    }

    /// <summary>A swipe of the length in screen pixels in a direction, from a screen point.</summary>
    public ScriptedInput Swipe(Vector2 fromScreen, SwipeDirection direction, float pixels = 100f, int frames = 5, int finger = 0)
        => Drag(fromScreen, fromScreen + DirectionOf(direction) * pixels, frames, finger);

    public ScriptedInput Swipe(string objectName, SwipeDirection direction, float pixels = 100f, int frames = 5, int finger = 0)
        => Swipe(ScreenOf(objectName), direction, pixels, frames, finger);

    /// <summary>A swipe along any screen vector.</summary>
    public ScriptedInput Swipe(Vector2 fromScreen, Vector2 screenDelta, int frames = 5, int finger = 0)
        => Drag(fromScreen, fromScreen + screenDelta, frames, finger);

    public static Vector2 DirectionOf(SwipeDirection d) => d switch
    {
        SwipeDirection.Left => new Vector2(-1, 0),
        SwipeDirection.Right => new Vector2(1, 0),
        SwipeDirection.Up => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    /// <summary>Two fingers down at once (one frame), on two points.</summary>
    public ScriptedInput PressTwo(Vector2 first, Vector2 second, int firstFinger = 0, int secondFinger = 1)
    {
        if (Mode == PointerMode.Mouse) throw new InvalidOperationException("The mouse has one pointer; two fingers need touch mode.");
        _fingers[firstFinger] = first;
        _fingers[secondFinger] = second;
        return Frame();
    }

    public ScriptedInput PressTwo(string first, string second) => PressTwo(ScreenOf(first), ScreenOf(second));

    /// <summary>Lifts every finger (and the mouse button) in one frame.</summary>
    public ScriptedInput ReleaseAll()
    {
        _fingers.Clear();
        _mouseDown = false;
        return Frame();
    }

    // ---- the phone's motion and keys ----

    /// <summary>Sets the accelerometer reading (in g; lying flat reads (0, 0, -1)) and keeps it, for the time given.</summary>
    public ScriptedInput Tilt(Vector3 acceleration, float seconds = 0)
    {
        _acceleration = acceleration;
        return seconds > 0 ? Wait(seconds) : Frame();
    }

    /// <summary>Tilts by x and y (in g), the rest of gravity on z.</summary>
    public ScriptedInput Tilt(float x, float y, float seconds = 0)
    {
        float z = 1 - x * x - y * y;
        return Tilt(new Vector3(x, y, -MathF.Sqrt(MathF.Max(0, z))), seconds);
    }

    /// <summary>
    /// A jolt: the reading jumps by <paramref name="strength"/> g along x (and y and z when given) for
    /// one frame, then comes back. A frame can hold one or two physics steps, and each step sees it.
    /// </summary>
    public ScriptedInput Shake(float strength = 3f, bool alsoY = false, bool alsoZ = false)
    {
        var rest = _acceleration;
        _acceleration = rest + new Vector3(strength, alsoY ? strength : 0, alsoZ ? strength : 0);
        Frame();
        _acceleration = rest;
        return Frame();
    }

    /// <summary>Holds keys down for one frame, then lets them go (Left Control + T is the desktop shake).</summary>
    public ScriptedInput PressKeys(params Key[] keys)
    {
        foreach (var k in keys) _keys.Add(k);
        Frame();
        foreach (var k in keys) _keys.Remove(k);
        return Frame();
    }

    public ScriptedInput KeyDown(Key key) { _keys.Add(key); return Frame(); }

    float _wheel;

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (up positive) over the mouse's place, for one frame.</summary>
    public ScriptedInput Wheel(float notches, Vector2? at = null)
    {
        if (at.HasValue) _mouse = at.Value;
        _wheel = notches;
        return Frame();
    }
    public ScriptedInput KeyUp(Key key) { _keys.Remove(key); return Frame(); }

    // ---- time ----

    public ScriptedInput Frame()
    {
        _host.Step();
        return this;
    }

    public ScriptedInput Frames(int n)
    {
        for (int i = 0; i < n; i++) _host.Step();
        return this;
    }

    /// <summary>Runs frames for the seconds, input held as it is.</summary>
    public ScriptedInput Wait(float seconds)
    {
        _host.Advance(seconds);
        return this;
    }

    void CheckMouse(int finger)
    {
        if (finger != 0) throw new InvalidOperationException("The mouse has one pointer; other fingers need touch mode.");
    }

    static Vector2 PointAlong(IReadOnlyList<Vector2> path, float distance)
    {
        for (int i = 1; i < path.Count; i++)
        {
            float seg = Vector2.Distance(path[i - 1], path[i]);
            if (distance <= seg || i == path.Count - 1)
                return seg <= 0 ? path[i] : Vector2.Lerp(path[i - 1], path[i], MathX.Clamp01(distance / seg));
            distance -= seg;
        }
        return path[^1];
    }
}
