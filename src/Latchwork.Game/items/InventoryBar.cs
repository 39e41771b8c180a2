using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Builds the inventory bar every room shares: the object "Inventory" with its slots along the
/// bottom of the screen, on the bar's layer and drawn above the room (as are the items in it).
/// The room template calls <see cref="Build"/> once per level scene.
/// </summary>
public static class InventoryBar
{
    public const string Name = "Inventory";
    public const int DefaultSlotCount = 5;
    /// <summary>Centre line of the slots, in world units (the screen is 10 high, centred on 0).</summary>
    public const float SlotsY = -4.4f;
    public const float SlotSpacing = 1.0f;
    public const float SlotSize = 0.92f;
    /// <summary>In front of the room, so a touch on a slot never reaches what lies behind it.</summary>
    public const float SlotsZ = -2f;
    public const string SlotSprite = "slot";
    public const string SelectionSprite = "slot_selected", SelectionMarkName = "slotSelection";

    /// <summary>Makes the bar under <paramref name="parent"/> (or at the root).</summary>
    public static SceneObject Build(Transform? parent, int slotCount = DefaultSlotCount)
    {
        var root = new SceneObject(Name, parent) { Layer = InventorySlot.LAYER_GUI };
        root.Add<AudioSource>(a => a.Clip = Sound("pickup", root));

        float x0 = -(slotCount - 1) * SlotSpacing * 0.5f;
        for (int i = 0; i < slotCount; i++)
        {
            var slot = new SceneObject("Slot" + (i + 1), root.Transform) { Layer = InventorySlot.LAYER_GUI };
            slot.Transform.LocalPosition = new Vector3(x0 + i * SlotSpacing, SlotsY, SlotsZ);
            slot.Add<SpriteRenderer>(s => { s.Sprite = SlotSprite; s.Size = new Vector2(SlotSize, SlotSize); s.SortingLayerName = InventorySlot.SortingLayer; });
            slot.Add<BoxCollider2D>(b => b.Size = new Vector2(SlotSize, SlotSize));
            slot.Add<AudioSource>(a => a.Clip = Sound("click", slot));
            slot.AddComponent<InventorySlot>();
        }
        // The light around the selected slot: just in front of the slot, behind the item in it.
        var mark = new SceneObject(SelectionMarkName, root.Transform) { Layer = InventorySlot.LAYER_GUI };
        mark.Transform.LocalPosition = new Vector3(x0, SlotsY, SlotsZ - 0.01f);
        mark.Add<SpriteRenderer>(s => { s.Sprite = SelectionSprite; s.Size = new Vector2(SlotSize * 1.22f, SlotSize * 1.22f); s.SortingLayerName = InventorySlot.SortingLayer; });
        var select = new SceneObject("selectAudio", root.Transform);
        var selectAudio = select.Add<AudioSource>(a => a.Clip = Sound("select", select));
        var error = new SceneObject("refusalAudio", root.Transform);
        var errorAudio = error.Add<AudioSource>(a => a.Clip = Sound("error", error));
        root.Add<Inventory>(inv => { inv.selectionMark = mark; inv.selectAudio = selectAudio; inv.errorAudio = errorAudio; });
        return root;
    }

    static AudioClip? Sound(string name, SceneObject on)
    {
        var clip = SoundBank.Get(name);
        if (clip == null) Log.Error($"InventoryBar: no sound \"{name}\" for '{on.Name}'");
        return clip;
    }

    /// <summary>The label on the door that the bar fills with the level number.</summary>
    public static SceneObject BuildDoorNumber(Transform door, Vector3 localPosition, string prefix = "")
    {
        var label = new SceneObject("doorNumber", door) { Tag = Inventory.DoorNumberTag };
        label.Transform.LocalPosition = localPosition;
        label.Add<TextDisplay>(t => t.Text = prefix);
        label.AddComponent<DoorNumberLabel>();
        return label;
    }
}
