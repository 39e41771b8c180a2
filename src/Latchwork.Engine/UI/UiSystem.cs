using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// The UI toolkit's input: at the start of every frame (after the input state is read, before
/// any component runs) touches and the left mouse button are hit-tested through the UI cameras.
/// A press that begins on a UI element belongs to it: release over the same element is a click
/// (unless the press dragged a scroll view), drags move scroll views. It also answers
/// <see cref="InputSystem.UiHitTest"/>, so the game's world touch dispatch skips points over UI.
/// Nothing is hit while <see cref="InputSystem.Blocked"/> is set.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    /// <summary>A press that moved farther than this (reference pixels) while dragging a scroll view is no click.</summary>
    public const float ClickSlop = 12f;
    /// <summary>Reference pixels one notch of the mouse wheel scrolls.</summary>
    public const float WheelPixels = 48f;
    const int MouseId = int.MinValue;

    readonly List<UiInteractive> _items = new();
    readonly Dictionary<int, Press> _presses = new();
    readonly List<int> _ended = new();
    readonly Runtime _rt;

    struct Press
    {
        public UiInteractive Target;
        public Vector2 Start, Last;
        public bool Scrolled;
    }

    public UiSystem(Runtime rt)
    {
        _rt = rt;
        rt.Input.UiHitTest = p => HitTest(p) != null;
    }

    public IReadOnlyList<UiInteractive> Interactives => _items;

    long _sequence;

    internal void Add(UiInteractive i) { if (i.UiSlot < 0) { i.UiSlot = _items.Count; i.UiSequence = ++_sequence; _items.Add(i); } }

    internal void Remove(UiInteractive i)
    {
        int s = i.UiSlot;
        if (s < 0 || s >= _items.Count || _items[s] != i) return;
        int last = _items.Count - 1;
        _items[s] = _items[last];
        _items[s].UiSlot = s;
        _items.RemoveAt(last);
        i.UiSlot = -1;
        foreach (var kv in _presses) if (kv.Value.Target == i) _ended.Add(kv.Key);
        foreach (var id in _ended) _presses.Remove(id);
        _ended.Clear();
    }

    /// <summary>The topmost UI element under a reference-screen point, or null.</summary>
    public UiInteractive? HitTest(Vector2 screen)
    {
        if (_rt.Input.Blocked) return null;
        var cams = _rt.Rendering.Cameras;
        Camera? best = null;
        UiInteractive? hit = null;
        for (int c = 0; c < cams.Count; c++)
        {
            var cam = cams[c];
            if (!cam.IsUi || !cam.ContainsScreenPoint(screen)) continue;
            if (best != null && cam.Depth < best.Depth) continue;
            var p = cam.ScreenToWorld(screen);
            var local = new Vector2(p.X, p.Y);
            UiInteractive? top = null;
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (!cam.Draws(it.Owner.Layer) || !it.Hits(local)) continue;
                if (top == null || Above(it, top)) top = it;
            }
            if (top != null) { best = cam; hit = top; }
        }
        return hit;
    }

    static bool Above(UiInteractive a, UiInteractive b)
    {
        var ra = a.FaceRenderer; var rb = b.FaceRenderer;
        if (ra != null && rb != null) return RenderSystem.DrawsAbove(ra, rb);
        int da = ra?.SortingOrder ?? a.Widget?.Depth ?? 0, db = rb?.SortingOrder ?? b.Widget?.Depth ?? 0;
        if (da != db) return da > db;
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb; // nearer wins
        // a child lies on its parent (a drag area inside its scroll view); else the later one
        if (a.Transform.IsChildOf(b.Transform)) return true;
        if (b.Transform.IsChildOf(a.Transform)) return false;
        return a.UiSequence > b.UiSequence;
    }

    public void BeginFrame(Runtime rt)
    {
        var input = rt.Input;
        if (input.Blocked) { ReleaseAll(); return; }
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t.FingerId, t.Position); break;
                case TouchPhase.Moved: Move(t.FingerId, t.Position); break;
                case TouchPhase.Ended: End(t.FingerId, t.Position, true); break;
                case TouchPhase.Canceled: End(t.FingerId, t.Position, false); break;
            }
        }
        // The wheel scrolls whatever scroll view is under the mouse (down moves the text up).
        if (input.MouseWheel != 0 && HitTest(input.MousePosition)?.DragTarget is { } view)
            Safe(view, static (h, d) => h.DragTarget?.Scroll(d), new Vector2(0, -input.MouseWheel * WheelPixels));
        // The mouse counts only when no finger is reported, so a device that reports both does not click twice.
        if (touches.Count == 0 && _presses.Count == 0 || _presses.ContainsKey(MouseId))
        {
            var m = input.MousePosition;
            if (input.GetMouseButtonDown(0)) Begin(MouseId, m);
            else if (input.GetMouseButton(0)) Move(MouseId, m);
            else if (input.GetMouseButtonUp(0)) End(MouseId, m, true);
        }
    }

    void Begin(int id, Vector2 pos)
    {
        var hit = HitTest(pos);
        if (hit == null) return;
        _presses[id] = new Press { Target = hit, Start = pos, Last = pos };
        Safe(hit, static (h, _) => h.OnPressed(true), default);
    }

    void Move(int id, Vector2 pos)
    {
        if (!_presses.TryGetValue(id, out var p)) return;
        var delta = pos - p.Last;
        p.Last = pos;
        if (delta != Vector2.Zero)
        {
            var sv = p.Target.DragTarget;
            if (sv != null)
            {
                if (Vector2.Distance(pos, p.Start) > ClickSlop) p.Scrolled = true;
                Safe(p.Target, static (h, d) => h.DragTarget?.OnDragged(d), delta);
            }
        }
        _presses[id] = p;
    }

    void End(int id, Vector2 pos, bool mayClick)
    {
        if (!_presses.Remove(id, out var p)) return;
        if (p.Target.IsDestroyed) return;
        Safe(p.Target, static (h, _) => h.OnPressed(false), default);
        if (mayClick && !p.Scrolled && p.Target.IsActiveAndEnabled && HitTest(pos) == p.Target)
            Safe(p.Target, static (h, _) => h.OnClicked(), default);
    }

    void ReleaseAll()
    {
        foreach (var kv in _presses) if (!kv.Value.Target.IsDestroyed) Safe(kv.Value.Target, static (h, _) => h.OnPressed(false), default);
        _presses.Clear();
    }

    void Safe(UiInteractive target, Action<UiInteractive, Vector2> a, Vector2 arg)
    {
        try { a(target, arg); }
        catch (Exception ex) when (!_rt.StrictExceptions) { _rt.ReportException(target, "UI click", ex); }
    }

    public void OnSceneUnloading(Runtime rt, Scene scene) => _presses.Clear();
}
