using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One place of the inventory bar. Holds one item, fitted to the slot, and lets the player drag
/// it out and drop it on something, which then gets "OnInventoryClick" with the item. Needs a
/// collider (it takes the touches; the item's own collider is shrunk) and an audio source.
/// </summary>
public sealed class InventorySlot : Component
{
    /// <summary>Layer of items in the scene.</summary>
    public static int LAYER_DEFAULT = 0;
    /// <summary>Layer of the bar and its items.</summary>
    public static int LAYER_GUI = 30;
    public const int SortingLayerValue = 150; // above "Foreground", below the overlays
    /// <summary>The sorting layer that draws the bar and its items above the room (registered on first use).</summary>
    public static readonly string SortingLayer = RegisterSortingLayer("Inventory");

    static string RegisterSortingLayer(string name)
    {
        SortingLayers.Register(name, SortingLayerValue);
        return name;
    }

    /// <summary>Fitting size: the longer side of an item becomes size / 100 units of the slot.</summary>
    public float size = 70f;
    public Entity? entity;
    /// <summary>This slot's item is being dragged (from touch-down to the end of the release).</summary>
    public bool isActive;
    public Vector3 touchDragStartPos;
    /// <summary>The item's local scale under the slot right after it was attached: its scene size.</summary>
    public Vector3 entitySceneScale;
    /// <summary>The item's local scale in the slot.</summary>
    public Vector3 entityInvScale;

    readonly Queue<Entity> _forgotten = new();
    // the item's renderers and the sorting layers they had in the room
    readonly List<(Renderer renderer, string layer)> _raised = new();
    static readonly List<Renderer> s_renderers = new();
    bool _reportedNoAudio;
    // the press began on this slot while its item was the selected one
    bool _pressedSelected;
    // the item was dragged away from the slot during this press: a drag, not a click
    bool _draggedAway;
    Vector3 _downWorld;
    /// <summary>How far the pointer may stray from where it went down on the slot and still make a click.</summary>
    public const float ClickSlop = 0.25f;

    public bool IsActive => isActive;
    // An item destroyed by level code leaves its place free.
    public bool isEmpty() => !entity.IsAlive();
    public Entity? get() => entity.IsAlive() ? entity : null;

    /// <summary>Attaches the item and flies it in: it swells, then shrinks into the slot's centre.</summary>
    public void push(Entity item)
    {
        var t = item.Transform;
        t.LocalScale = Vector3.One;
        item.Owner.Layer = LAYER_GUI;
        t.SetParent(Transform, true);
        entity = item;
        entitySceneScale = t.LocalScale;
        Raise(item.Owner);

        float c = 1f;
        if (!item.originalSizeInInventory)
        {
            var r = item.GetComponent<Renderer>();
            var b = r != null ? r.Bounds : default;
            c = fitScale(b.Width, b.Height, size);
        }
        entityInvScale = new Vector3(c, c, 1f);
        InventoryClips.PlayPushToInventory(item.Owner, t.LocalPosition, c);
    }

    // Drawn with the bar, above the room, also while it is dragged out over the room.
    void Raise(SceneObject item)
    {
        Lower();
        s_renderers.Clear();
        item.GetComponentsInChildren(s_renderers, true);
        foreach (var r in s_renderers)
        {
            _raised.Add((r, r.SortingLayerName));
            r.SortingLayerName = SortingLayer;
        }
        s_renderers.Clear();
    }

    void Lower()
    {
        foreach (var (r, layer) in _raised)
            if (!r.IsDestroyed) r.SortingLayerName = layer;
        _raised.Clear();
    }

    /// <summary>The slot scale of an item drawn w by h world units: its longer side becomes size / 100.</summary>
    public static float fitScale(float w, float h, float size)
    {
        float longer = 100f * w > 100f * h ? w : h;
        // An item with nothing drawn has no size to fit: leave it as it is.
        return longer > 0f ? size / (100f * longer) : 1f;
    }

    /// <summary>Gives the item back to the scene: scene size, layer 0, hit again, hidden (a used item disappears).</summary>
    public Entity? remove()
    {
        var item = get();
        if (item == null) return null;
        InventoryClips.Stop(item.Owner);
        item.Owner.Layer = LAYER_DEFAULT;
        Lower();
        item.Transform.LocalScale = entitySceneScale;
        item.Transform.SetParent(null, true);
        item.touchable = true;
        item.Owner.SetActive(false);
        entity = null;
        item.leftInventory();
        return item;
    }

    /// <summary>Forgets the item where it stands and hides it 0.6 s later.</summary>
    public Entity? removeWithoutDeleteSprite()
    {
        var item = get();
        if (item == null) return null;
        entity = null;
        // One call each: two items forgotten close together both disappear.
        _forgotten.Enqueue(item);
        Invoke(nameof(disableEntity), 0.6f);
        return item;
    }

    public void disableEntity()
    {
        if (_forgotten.Count == 0) return;
        var item = _forgotten.Dequeue();
        if (!item.IsDestroyed) item.Owner.SetActive(false);
    }

    void OnTouchDown(Vector2 pos)
    {
        var item = get();
        _pressedSelected = false;
        _draggedAway = false;
        if (item == null) return;
        _pressedSelected = Bar()?.selected == this;
        _downWorld = SceneCamera.ToWorld(pos);
        // Grabbed while still flying in: land it first, so the drag and the clip do not fight.
        InventoryClips.Finish(item.Owner);
        isActive = true;
        PlaySlotSound();
        touchDragStartPos = Transform.Position - SceneCamera.ToWorld(pos);
        if (item.scaleOnTouchDown) item.Transform.LocalScale = entitySceneScale;
    }

    void OnTouchDrag(Vector2 pos)
    {
        var item = get();
        if (item == null) return;
        var world = SceneCamera.ToWorld(pos);
        item.Transform.Position = world + touchDragStartPos;
        if (!_draggedAway && (world - _downWorld).XY().LengthSquared() > ClickSlop * ClickSlop) _draggedAway = true;
        if (!item.isDragged) return;
        var under = item.isDragPosItem
            ? ExtraManager.Instance.hitThroughObject(item.Transform.Position.XY() + item.dragOffset, item.Owner, false)
            : ExtraManager.Instance.hitThroughObject(pos, item.Owner);
        under?.SendMessage("OnInventoryDrag", item);
    }

    void OnTouchUp(Vector2 pos)
    {
        var item = get();
        if (item == null) return;
        if (item.scaleOnTouchDown) item.Transform.LocalScale = entityInvScale;
        var under = ExtraManager.Instance.hit(pos);
        // Back into the slot first: a handler that takes the item must not be undone by this.
        item.Transform.LocalPosition = Vector3.Zero;
        // A drag out of the bar ends any selection; let go over its own place it is no drop.
        if (_draggedAway) Bar()?.clearSelection();
        if (under != null && under != Owner) dropOn(under, item);
        isActive = false;
    }

    void OnTouchClick()
    {
        var item = get();
        var bar = Bar();
        if (item == null) { bar?.clearSelection(); return; }
        Log.Info("Inventory: click on slot - " + item.Name);
        if (bar == null) return;
        // A click picks the item for the next click to use; a second click on it puts it back.
        if (_draggedAway || _pressedSelected) bar.clearSelection();
        else bar.select(this);
    }

    /// <summary>
    /// Uses this slot's item on <paramref name="under"/> as a drop there does: the action sound,
    /// then "OnInventoryClick" while the slot counts as the active one. The click on a target with
    /// the item selected comes here too.
    /// </summary>
    internal void useOn(SceneObject under)
    {
        var item = get();
        if (item == null) return;
        bool wasActive = isActive;
        isActive = true;
        // What a drag would have shown its target on the way there.
        if (item.isDragged) under.SendMessage("OnInventoryDrag", item);
        if (under.IsAlive()) dropOn(under, item);
        isActive = wasActive;
    }

    void dropOn(SceneObject under, Entity item)
    {
        if (item.soundOnAction)
        {
            var own = item.useCustomSound ? item.GetComponent<AudioSource>() : null;
            if (own != null) own.Play(); else PlaySlotSound();
        }
        Log.Info("Inventory: Hit - " + under.Name);
        // Asked before the message: a piece that takes the item often stops taking at once.
        bool fits = Inventory.takes(under, item);
        // Handlers still see this slot as the active one, so they can remove its item.
        under.SendMessage("OnInventoryClick", item);
        if (!fits && under.IsAlive() && !IsPartOfBar(under) && under != item.Owner) refuse(under, item);
    }

    /// <summary>
    /// Nothing on <paramref name="target"/> takes the item (not there, or not yet): the item is
    /// already back in its slot; the error sound plays and the piece shakes, so a refusal never
    /// looks like a touch that went nowhere. The room itself (a wall, the floor) does not shake.
    /// </summary>
    void refuse(SceneObject target, Entity item)
    {
        Bar()?.playError();
        s_refusers.Clear();
        target.GetComponents(s_refusers);
        if (s_refusers.Count > 0)
        {
            foreach (var r in s_refusers) r.RefuseItem(item);
            s_refusers.Clear();
            return;
        }
        if (IsPiece(target)) Wobble.Play(target);
    }

    static readonly List<IItemRefuser> s_refusers = new();

    // A piece is smaller than a quarter of the view; anything bigger is the room behind the pieces.
    static bool IsPiece(SceneObject target)
    {
        var c = target.GetComponent<Collider2D>();
        var cam = Camera.Main;
        if (c == null || cam == null) return true;
        var b = c.Bounds.Size;
        return b.X * b.Y < cam.HalfWidth * cam.HalfHeight;
    }

    bool IsPartOfBar(SceneObject o)
    {
        var bar = Bar();
        return bar != null && (o == bar.Owner || o.Transform.IsChildOf(bar.Transform));
    }

    Inventory? Bar() => GetComponentInParent<Inventory>();

    void PlaySlotSound()
    {
        var audio = GetComponent<AudioSource>();
        if (audio != null) { audio.Play(); return; }
        if (_reportedNoAudio) return;
        _reportedNoAudio = true;
        Log.Error($"InventorySlot: '{Owner.Path}' has no audio source");
    }
}
