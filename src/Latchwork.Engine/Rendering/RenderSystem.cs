namespace Latchwork.Engine;

/// <summary>
/// Keeps the enabled cameras and renderers and turns them into a <see cref="DrawList"/>:
/// cameras by depth (then by the order they were enabled), and in each camera the renderers of its
/// layers by sorting layer, order, z (farther first) and enabling order. Allocation-free per frame.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    readonly List<Renderer> _renderers = new();
    readonly List<Camera> _cameras = new();
    readonly List<Camera> _sortedCameras = new();
    Item[] _items = new Item[256];
    long _sequence;
    static readonly CameraOrder s_cameraOrder = new();
    static readonly ItemOrder s_itemOrder = new();
    // Sorting through a cached delegate on a span allocates nothing (a comparer object would, per sort).
    static readonly Comparison<Camera> s_cameraCompare = s_cameraOrder.Compare;
    static readonly Comparison<Item> s_itemCompare = s_itemOrder.Compare;

    struct Item
    {
        public int Layer, Order;
        public float Z;
        public long Seq;
        public Renderer R;
    }

    public IReadOnlyList<Renderer> Renderers => _renderers;
    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Add(Renderer r)
    {
        if (r.RenderSlot >= 0) return;
        r.RenderSlot = _renderers.Count;
        r.EnableSequence = ++_sequence;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.RenderSlot;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RenderSlot = i;
        _renderers.RemoveAt(last);
        r.RenderSlot = -1;
    }

    internal void AddCamera(Camera c) { if (_cameras.Contains(c)) return; c.RenderSlot = (int)++_sequence; _cameras.Add(c); }
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    /// <summary>Fills <paramref name="list"/> with this frame's picture.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        _sortedCameras.Clear();
        _sortedCameras.AddRange(_cameras);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_sortedCameras).Sort(s_cameraCompare);
        for (int c = 0; c < _sortedCameras.Count; c++)
        {
            var cam = _sortedCameras[c];
            list.BeginPass(cam);
            int n = Collect(cam);
            _items.AsSpan(0, n).Sort(s_itemCompare);
            var toScreen = cam.WorldToScreenMatrix;
            for (int i = 0; i < n; i++)
            {
                list.SetClip(ClipOf(_items[i].R, cam, toScreen));
                _items[i].R.Emit(list, toScreen);
                _items[i].R = null!;
            }
            list.EndPass();
        }
    }

    /// <summary>A renderer inside a UI scroll view is clipped to the view's window.</summary>
    static Rect? ClipOf(Renderer r, Camera cam, in Affine2 toScreen)
    {
        if (!cam.IsUi) return null;
        for (var t = r.Transform.Parent; t != null; t = t.Parent)
        {
            var sv = t.Owner.GetComponent<UiScrollView>();
            if (sv != null && sv.IsActiveAndEnabled) return sv.WorldClip.Transformed(toScreen);
        }
        return null;
    }

    int Collect(Camera cam)
    {
        int n = 0;
        var p = cam.Transform.Position;
        var view = new Rect(p.X - cam.HalfWidth, p.Y - cam.HalfHeight, cam.HalfWidth * 2, cam.HalfHeight * 2);
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!cam.Draws(r.Owner.Layer)) continue;
            if (r.Cullable && !view.Overlaps(r.Bounds)) continue; // off this camera's view (a panel slid away)
            if (n == _items.Length) Array.Resize(ref _items, n * 2);
            ref var it = ref _items[n++];
            it.Layer = r.SortingLayerValue; it.Order = r.SortingOrder; it.Z = r.Transform.Position.Z; it.Seq = r.EnableSequence; it.R = r;
        }
        return n;
    }

    /// <summary>True when <paramref name="a"/> is drawn above <paramref name="b"/> (both seen by one camera).</summary>
    public static bool DrawsAbove(Renderer a, Renderer b)
    {
        var x = new Item { Layer = a.SortingLayerValue, Order = a.SortingOrder, Z = a.Transform.Position.Z, Seq = a.EnableSequence };
        var y = new Item { Layer = b.SortingLayerValue, Order = b.SortingOrder, Z = b.Transform.Position.Z, Seq = b.EnableSequence };
        return s_itemOrder.Compare(x, y) > 0;
    }

    sealed class CameraOrder : IComparer<Camera>
    {
        public int Compare(Camera? a, Camera? b)
        {
            int d = a!.Depth.CompareTo(b!.Depth);
            return d != 0 ? d : a.RenderSlot.CompareTo(b.RenderSlot);
        }
    }

    sealed class ItemOrder : IComparer<Item>
    {
        public int Compare(Item a, Item b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z); // farther (larger z) first
            return a.Seq.CompareTo(b.Seq);
        }
    }
}
