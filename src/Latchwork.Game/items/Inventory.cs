using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The inventory bar, on the scene object "Inventory": its slots are every active
/// <see cref="InventorySlot"/> on it and under it, in hierarchy order. It also writes the
/// level number on the door's label (tagged "doorNumber").
/// An item is used by a drag out of its slot, or by two clicks: one on its slot selects it (the
/// slot lights up, a sound plays), the next on something that takes it uses it there as a drop
/// would; a click anywhere else clears the selection and does what it always does.
/// </summary>
public sealed class Inventory : Component
{
    public const string DoorNumberTag = "doorNumber";

    public InventorySlot[] slots = Array.Empty<InventorySlot>();
    public SceneObject? doorNumber;
    /// <summary>The slot whose item the next click uses, or none.</summary>
    public InventorySlot? selected;
    /// <summary>The light drawn around the selected slot (hidden while nothing is selected).</summary>
    public SceneObject? selectionMark;
    public AudioSource? selectAudio;
    /// <summary>The mark breathes a little, so a selected item stays noticed.</summary>
    public const float MarkPulse = 0.06f, MarkPulsePerSecond = 1.6f;

    protected override void Awake()
    {
        slots = Owner.GetComponentsInChildren<InventorySlot>().ToArray();
        selectionMark?.SetActive(false);
    }

    protected override void Update()
    {
        if (selected == null) return;
        // The item went away (used, taken back by the room, destroyed): nothing is selected.
        if (!selected.IsAlive() || selected.isEmpty()) { clearSelection(); return; }
        if (selectionMark != null)
        {
            float k = 1f + MarkPulse * MathF.Sin(Time.RealTime * MathF.Tau * MarkPulsePerSecond);
            selectionMark.Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
        }
    }

    /// <summary>The item the next click uses, or none.</summary>
    public Entity? getSelectedEntity() => selected.IsAlive() ? selected!.get() : null;

    /// <summary>Selects the slot's item for the next click: the slot lights up and the select sound plays.</summary>
    public void select(InventorySlot slot)
    {
        if (slot == null || slot.isEmpty()) { clearSelection(); return; }
        selected = slot;
        if (selectionMark != null)
        {
            var at = slot.Transform.Position;
            var mark = selectionMark.Transform;
            mark.Position = new System.Numerics.Vector3(at.X, at.Y, mark.Position.Z);
            mark.LocalScale = System.Numerics.Vector3.One;
            selectionMark.SetActive(true);
        }
        if (selectAudio != null) selectAudio.Play();
    }

    public void clearSelection()
    {
        if (selected == null) return;
        selected = null;
        selectionMark?.SetActive(false);
    }

    /// <summary>Whether something on <paramref name="target"/> would take the selected item now.</summary>
    public bool selectionTakenBy(SceneObject? target) => takes(target, getSelectedEntity());

    /// <summary>The error sound of a refused item.</summary>
    public AudioSource? errorAudio;

    public void playError()
    {
        if (errorAudio != null && !errorAudio.IsDestroyed) errorAudio.Play();
        else Log.Error($"Inventory: '{Owner.Path}' has no error audio source");
    }

    /// <summary>Whether something on <paramref name="target"/> would take <paramref name="item"/> now.</summary>
    public static bool takes(SceneObject? target, Entity? item)
    {
        if (item == null || target == null) return false;
        s_takers.Clear();
        target.GetComponents(s_takers);
        bool takes = false;
        for (int i = 0; i < s_takers.Count && !takes; i++) takes = s_takers[i].Takes(item);
        s_takers.Clear();
        return takes;
    }

    /// <summary>Uses the selected item on <paramref name="target"/> as a drop there would, and ends the selection.</summary>
    public void useSelectionOn(SceneObject target)
    {
        var slot = selected;
        clearSelection();
        if (slot.IsAlive() && !slot!.isEmpty() && target.IsAlive()) slot.useOn(target);
    }

    static readonly List<IItemTaker> s_takers = new();

    /// <summary>Whether <paramref name="target"/> is a place some item goes, though not the selected one now.</summary>
    public bool selectionRefusedBy(SceneObject? target)
    {
        var item = getSelectedEntity();
        if (item == null || target == null || takes(target, item)) return false;
        s_takers.Clear();
        target.GetComponents(s_takers);
        bool wants = false;
        foreach (var t in s_takers) wants |= t is Component c && c.IsActiveAndEnabled && t.WantsItems;
        s_takers.Clear();
        return wants;
    }

    protected override void Start()
    {
        var tagged = Runtime.Current?.FindAllWithTag(DoorNumberTag);
        if (tagged == null || tagged.Count == 0) return;
        doorNumber = tagged[^1];
        var own = doorNumber.GetComponent<DoorNumberLabel>();
        if (own != null) { own.Fill(); return; }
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
