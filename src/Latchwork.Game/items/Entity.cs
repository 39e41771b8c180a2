using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// An item the player can take into the inventory bar and drag out onto things. Needs a box
/// collider and a sprite; the bar is the scene object "Inventory".
/// </summary>
public sealed class Entity : Component
{
    /// <summary>Releasing a touch that began on the item takes it.</summary>
    public bool clickToPickUp = true;
    /// <summary>A sound plays when the item is released over an object.</summary>
    public bool soundOnAction = true;
    /// <summary>Keep local scale 1 in the slot instead of fitting the item to it.</summary>
    public bool originalSizeInInventory;
    /// <summary>The action sound is the item's own audio source instead of the slot's.</summary>
    public bool useCustomSound;
    /// <summary>While dragged out of the slot the item shows at its scene size.</summary>
    public bool scaleOnTouchDown;
    /// <summary>While dragged out of the slot, tell what lies under it ("OnInventoryDrag").</summary>
    public bool isDragged;
    /// <summary>Point of the item, relative to its position, that probes for "OnInventoryDrag" instead of the finger.</summary>
    public Vector2 dragOffset;
    public bool isDragPosItem;
    public Inventory? inv;
    public bool isInInventory;
    /// <summary>The box collider's size before it was shrunk.</summary>
    public Vector2 size;
    public SpriteRenderer? spriteRenderer;

    bool _sizeRecorded;
    bool _reportedNoBar;

    public bool IsInInventory => isInInventory;

    public bool isPossiblePickUp
    {
        get
        {
            var bar = Bar();
            return !isInInventory && bar != null && bar.isPossiblePickUp;
        }
    }

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        isDragPosItem = dragOffset.LengthSquared() >= MathX.PointEpsilonSq;
    }

    // The release comes here wherever the finger ends: pressing the item takes it.
    void OnTouchUp()
    {
        if (clickToPickUp) PickUp();
    }

    public void pickUp() => PickUp();

    /// <summary>Flies the item into the first free slot; false when it is already there or the bar is full.</summary>
    public bool PickUp()
    {
        if (isInInventory) return false;
        var bar = Bar();
        if (bar == null) return false;
        // Hidden items can be handed over by level code: show it while it flies in.
        bool wasActive = Owner.ActiveSelf;
        Owner.SetActive(true);
        if (!bar.push(this))
        {
            Owner.SetActive(wasActive);
            return false;
        }
        isInInventory = true;
        touchable = false;
        if (spriteRenderer != null && spriteRenderer.SortingOrder <= 0) spriteRenderer.SortingOrder = 1;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.IsKinematic = true;
        SendMessage("OnInventoryPickUp");
        return true;
    }

    public void remove() => removeFromInventory();

    /// <summary>Takes the item out of the bar for good (it disappears); false when it is not in the bar.</summary>
    public bool removeFromInventory()
    {
        if (!isInInventory) return false;
        // The slot holding it is normally the one being dragged; a slot that already forgot it
        // leaves nothing to take out, but the item is out of the bar all the same.
        var bar = Bar();
        if (bar == null || !bar.removeEntity(this)) leftInventory();
        SendMessage("OnInventoryRemove");
        return true;
    }

    /// <summary>Puts the item at a local position, taking it out of the bar first if it is there.</summary>
    public void putTooPosition(Vector3 vec)
    {
        Transform.LocalPosition = vec;
        if (isInInventory)
        {
            Bar()?.removeEntity(this);
            // Out of the slot now, so the position is a scene position again.
            Transform.LocalPosition = vec;
        }
    }

    public void clickToPickUpTurnOn() => clickToPickUp = true;
    public void clickToPickUpTurnOff() => clickToPickUp = false;

    /// <summary>False shrinks the box collider to nothing so the item cannot be hit; true gives its size back.</summary>
    public bool touchable
    {
        set
        {
            var box = GetComponent<BoxCollider2D>();
            if (box == null) return;
            if (value)
            {
                if (_sizeRecorded) box.Size = size;
            }
            else
            {
                if (!_sizeRecorded) { size = box.Size; _sizeRecorded = true; }
                box.Size = Vector2.Zero;
            }
        }
    }

    /// <summary>Called by the slot the item leaves: it is a scene object again.</summary>
    internal void leftInventory()
    {
        isInInventory = false;
        if (spriteRenderer != null) spriteRenderer.SortingOrder = 0;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.IsKinematic = false;
    }

    internal Inventory? Bar()
    {
        if (inv != null && !inv.IsDestroyed) return inv;
        inv = Find("Inventory")?.GetComponent<Inventory>();
        if (inv == null && !_reportedNoBar)
        {
            _reportedNoBar = true;
            Log.Error($"Entity: '{Owner.Path}' finds no inventory bar \"Inventory\" in this scene");
        }
        return inv;
    }
}
