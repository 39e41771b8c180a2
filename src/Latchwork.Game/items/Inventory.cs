using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The inventory bar, on the scene object "Inventory": its slots are every active
/// <see cref="InventorySlot"/> on it and under it, in hierarchy order. It also writes the
/// level number on the door's label (tagged "doorNumber").
/// </summary>
public sealed class Inventory : Component
{
    public const string DoorNumberTag = "doorNumber";

    public InventorySlot[] slots = Array.Empty<InventorySlot>();
    public SceneObject? doorNumber;

    protected override void Awake()
    {
        slots = Owner.GetComponentsInChildren<InventorySlot>().ToArray();
    }

    protected override void Start()
    {
        var tagged = Runtime.Current?.FindAllWithTag(DoorNumberTag);
        if (tagged == null || tagged.Count == 0) return;
        doorNumber = tagged[^1];
        var label = doorNumber.GetComponent<TextDisplay>();
        if (label == null)
        {
            Log.Error($"Inventory: the door number '{doorNumber.Path}' has no label");
            return;
        }
        int id = ScenesManager.getIdByLevelName(Runtime.Current!.Scenes.ActiveSceneName);
        label.Text += id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Puts the item into the first empty slot; false when every slot is full.</summary>
    public bool push(Entity entity)
    {
        var slot = getEmptySlot();
        if (slot == null) return false;
        slot.push(entity);
        var audio = GetComponent<AudioSource>();
        if (audio != null) audio.Play();
        else Log.Error($"Inventory: '{Owner.Path}' has no audio source for the pick-up sound");
        return true;
    }

    public InventorySlot? getEmptySlot()
    {
        for (int i = 0; i < slots.Length; i++) if (slots[i].isEmpty()) return slots[i];
        return null;
    }

    public InventorySlot? getActiveSlot()
    {
        for (int i = 0; i < slots.Length; i++) if (slots[i].IsActive) return slots[i];
        return null;
    }

    /// <summary>The item being dragged out of the bar, or none.</summary>
    public SceneObject? getActiveEntity() => getActiveSlot()?.get()?.Owner;

    /// <summary>Takes the dragged item out of its slot (it disappears) and returns it; none when nothing is dragged.</summary>
    public SceneObject? removeActiveEntity()
    {
        var slot = getActiveSlot();
        if (slot == null || slot.isEmpty())
        {
            Log.Info("Inventory: no item is being used, nothing to remove");
            return null;
        }
        return slot.remove()?.Owner;
    }

    /// <summary>Takes this item out of whichever slot holds it; false when no slot does.</summary>
    internal bool removeEntity(Entity entity)
    {
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].get() == entity) { slots[i].remove(); return true; }
        return false;
    }

    public bool isPossiblePickUp => getEmptySlot() != null;

    public InventorySlot[] getEntity => slots;
}
