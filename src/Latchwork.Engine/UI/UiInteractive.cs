using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Base of everything the UI hit test finds: buttons, toggles, scroll views and their drag areas.
/// The hit area is the object's <see cref="BoxCollider2D"/>, else its <see cref="UiWidget"/>, else
/// its renderer's drawn box. Disabled,
/// on an inactive object, or vetoed by an <see cref="IClickGate"/>: not hit. The topmost hit is
/// the one drawn last. A disabled <see cref="Collider2D"/> on the object also stops it being hit.
/// </summary>
public abstract class UiInteractive : Component
{
    internal int UiSlot = -1;
    internal long UiSequence;

    protected internal sealed override void OnEnable() { Runtime.Current?.Ui.Add(this); OnInteractiveEnabled(); }
    protected internal sealed override void OnDisable() { Runtime.Current?.Ui.Remove(this); OnInteractiveDisabled(); }
    protected virtual void OnInteractiveEnabled() { }
    protected virtual void OnInteractiveDisabled() { }

    // Looked up each time: a widget added later or destroyed counts at once, and hit tests are few.
    internal UiWidget? Widget => GetComponent<UiWidget>();
    internal Renderer? FaceRenderer => GetComponent<Renderer>();

    /// <summary>
    /// The hit area in local units, if the object has one: its box collider (the menus size a drag
    /// area by resizing it), else its widget, else what its renderer draws.
    /// </summary>
    public bool TryGetLocalArea(out Rect area)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) { area = new Rect(box.Offset.X - box.Size.X / 2, box.Offset.Y - box.Size.Y / 2, box.Size.X, box.Size.Y); return true; }
        var w = Widget;
        if (w != null) { area = w.LocalRect; return true; }
        var r = FaceRenderer;
        if (r != null) { area = r.LocalBounds; return true; }
        area = default;
        return false;
    }

    internal bool Hits(Vector2 uiPoint)
    {
        if (!TryGetLocalArea(out var area)) return false;
        var local = Transform.WorldMatrix.Inverse().Apply(uiPoint);
        if (!area.Contains(local)) return false;
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // a switched-off collider on a button stops its clicks, as the menus expect
            if (comps[i] is Collider2D col && !col.Enabled) return false;
            if (comps[i] is IClickGate g && comps[i].Enabled && !g.AcceptsClicks) return false;
        }
        return true;
    }

    /// <summary>Pressed (true) or released (false) by a finger or the mouse that began on it.</summary>
    protected internal virtual void OnPressed(bool down) { }
    /// <summary>A press that began on it moved (reference pixels).</summary>
    protected internal virtual void OnDragged(Vector2 delta) { }
    /// <summary>Released over it without dragging away.</summary>
    protected internal virtual void OnClicked() { }
    /// <summary>
    /// The scroll view a drag on this object moves: the one a drag area on the object names, else
    /// the nearest scroll view above it (so buttons in a list still scroll it).
    /// </summary>
    protected internal virtual UiScrollView? DragTarget
    {
        get
        {
            var area = GetComponent<UiDragScrollView>();
            if (area != null && area != this && area.ScrollView.IsAlive()) return area.ScrollView;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var sv = t.Owner.GetComponent<UiScrollView>();
                if (sv != null && sv.IsActiveAndEnabled) return sv;
            }
            return null;
        }
    }
}
