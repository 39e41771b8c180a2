using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Named sorting layers, drawn from the lowest value up. "Default" is 0; the game may register
/// more (a room's back wall far below, pop-ups above). An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    static readonly Dictionary<string, int> s_values = new(StringComparer.Ordinal)
    {
        ["Background"] = -100,
        ["Default"] = 0,
        ["Foreground"] = 100,
        ["Overlay"] = 200,
    };

    public static void Register(string name, int value) { lock (s_values) s_values[name] = value; }

    public static int ValueOf(string? name)
    {
        if (name == null) return 0;
        lock (s_values) return s_values.TryGetValue(name, out var v) ? v : 0;
    }
}

/// <summary>
/// Something drawn: a colour (0 to 1), an enabled flag (off: not drawn, not hit), a sorting layer
/// and an order within it. Within one camera, renderers draw by sorting layer, then order, then
/// depth (larger z is farther, drawn first), then the order they were enabled in.
/// Local units are the object's own: world units in the world, reference pixels in the UI.
/// </summary>
public abstract class Renderer : Component, IColorTarget
{
    string _sortingLayer = "Default";
    int _sortingLayerValue;
    internal int RenderSlot = -1;
    internal long EnableSequence;

    public Color Color { get; set; } = Color.White;

    /// <summary>Darkens the drawn colour (a pressed button); 1 draws the colour as it is.</summary>
    internal float Shade = 1f;
    protected Color DrawColor => Shade == 1f ? Color : new Color(Color.R * Shade, Color.G * Shade, Color.B * Shade, Color.A);

    public string SortingLayerName
    {
        get => _sortingLayer;
        set { _sortingLayer = value ?? "Default"; _sortingLayerValue = SortingLayers.ValueOf(_sortingLayer); }
    }

    /// <summary>The layer's drawing value (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerValue => _sortingLayerValue;
    public int SortingOrder { get; set; }

    /// <summary>The drawn area in the object's local units.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The drawn area in world units (an axis-aligned box around the placed local bounds).</summary>
    public Rect Bounds => LocalBounds.Transformed(Transform.WorldMatrix);

    /// <summary>False when what is drawn can leave <see cref="LocalBounds"/> (particles fly off their emitter).</summary>
    protected internal virtual bool Cullable => true;

    /// <summary>True when the local point lies inside what is drawn (hit tests).</summary>
    public virtual bool ContainsLocal(Vector2 local) => LocalBounds.Contains(local);

    protected internal sealed override void OnEnable() { Runtime.Current?.Rendering.Add(this); OnRendererEnabled(); }
    protected internal sealed override void OnDisable() { Runtime.Current?.Rendering.Remove(this); OnRendererDisabled(); }
    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }

    /// <summary>Adds the draw commands of this renderer; <paramref name="toScreen"/> maps world units to reference pixels.</summary>
    internal abstract void Emit(DrawList list, in Affine2 toScreen);
}
