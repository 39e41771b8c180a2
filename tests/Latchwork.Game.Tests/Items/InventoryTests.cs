/*
 * Checks the life of an item in the bar: being taken, refused, scaled to its slot, given back to
 * the scene or destroyed. Each test builds a headless room with InventoryBar.Build, makes items
 * with ItemKit, then calls Entity and Inventory directly or sends touch messages. Taking an item
 * changes its parent, layer, collider, physics and drawing order, and removing it has to undo
 * those changes, so the tests compare the item before and after. A slot must be pressed before its
 * item counts as the active one.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Tests.ItemKit;

namespace Latchwork.Game.Tests;

public class InventoryTests
{
    [Fact]
    public void Three_slots_take_three_items_in_child_order_and_refuse_the_fourth()
    {
        var items = new SceneObject[4];
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null, 3);
            for (int i = 0; i < 4; i++) items[i] = Item("item" + i, new Vector3(i - 1.5f, 1, 0));
            items[3].SetActive(false); // a hidden item handed over by code
        });
        var bar = Bar(room);
        Assert.Equal(new[] { "Slot1", "Slot2", "Slot3" }, bar.slots.Select(s => s.Name));

        for (int i = 0; i < 3; i++) Assert.True(items[i].GetComponent<Entity>()!.PickUp());
        var fourth = items[3].GetComponent<Entity>()!;
        // The flag is asked of the item but depends on the bar: with all three slots taken, no
        // item can be picked up.
        Assert.False(fourth.isPossiblePickUp);
        Assert.False(fourth.PickUp());
        Assert.False(items[3].ActiveSelf); // refused: as hidden as before
        Assert.False(fourth.IsInInventory);

        for (int i = 0; i < 3; i++)
        {
            Assert.Same(items[i].GetComponent<Entity>(), bar.slots[i].get());
            // A taken item becomes a child of its slot. The checks on local position elsewhere
            // rely on this.
            Assert.Same(bar.slots[i].Transform, items[i].Transform.Parent);
            Assert.Equal(InventorySlot.LAYER_GUI, items[i].Layer);
        }
        Assert.False(items[0].GetComponent<Entity>()!.PickUp()); // already in
    }

    [Fact]
    public void Taking_an_item_makes_it_untouchable_kinematic_and_drawn_above_and_tells_it()
    {
        SceneObject key = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 1, 0), 0.6f, 0.3f);
            // The body and the Tally are there to be changed and told: one shows the switch to
            // kinematic, the other records the pick-up message.
            key.AddComponent<Rigidbody2D>();
            key.AddComponent<Tally>();
        });
        Assert.True(key.GetComponent<Entity>()!.PickUp());
        // The collider stays on the object but shrinks to nothing, so touches reach the slot and
        // not the item.
        Assert.Equal(Vector2.Zero, key.GetComponent<BoxCollider2D>()!.Size);
        Assert.True(key.GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.Equal(1, key.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Contains("OnInventoryPickUp", key.GetComponent<Tally>()!.Seen);
        Assert.Equal(1, Bar(room).GetComponent<AudioSource>()!.PlayCount);
    }

    /// <summary>
    /// Width, height, keep original size, expected scale. The longer side is brought to 0.7,
    /// whichever it is: 0.7 / 2 = 0.35. Small items grow, as 0.7 / 0.5 = 1.4, and an item that
    /// keeps its original size stays at 1.
    /// </summary>
    public static TheoryData<float, float, bool, float> Fits => new()
    {
        { 2f, 1f, false, 0.35f },
        { 1f, 2f, false, 0.35f },
        { 0.5f, 0.5f, false, 1.4f },
        { 2f, 1f, true, 1f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Slot_scale_fits_the_longer_side(float w, float h, bool original, float c)
    {
        SceneObject item = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            item = Item("thing", new Vector3(0, 2, 0), w, h, e => e.originalSizeInInventory = original);
        });
        item.GetComponent<Entity>()!.PickUp();
        var slot = Bar(room).slots[0];
        // The slot knows the final scale as soon as the item is taken; the item itself reaches it
        // only when the flight ends, hence the wait before the next check.
        Assert.Equal(new Vector3(c, c, 1), slot.entityInvScale);
        Settle(room);
        Assert.Equal(new Vector3(c, c, 1), item.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
    }

    [Fact]
    public void Pressing_an_item_in_the_scene_and_releasing_anywhere_takes_it_unless_switched_off()
    {
        SceneObject a = null!, b = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            a = Item("a", new Vector3(1, 1, 0));
            b = Item("b", new Vector3(-1, 1, 0), setup: e => e.clickToPickUp = false);
        });
        a.SendMessage("OnTouchDown", room.Screen(1, 1));
        // The release is far from the item, yet it takes it: only the press has to be on the item.
        a.SendMessage("OnTouchUp", room.Screen(-2.5f, 3.9f));
        Assert.True(a.GetComponent<Entity>()!.IsInInventory);

        // With clickToPickUp off the release is ignored. The same message works once
        // clickToPickUpTurnOn has been called, so nothing else was blocking it.
        b.SendMessage("OnTouchUp", room.Screen(-1, 1));
        Assert.False(b.GetComponent<Entity>()!.IsInInventory);
        b.GetComponent<Entity>()!.clickToPickUpTurnOn();
        b.SendMessage("OnTouchUp", room.Screen(-1, 1));
        Assert.True(b.GetComponent<Entity>()!.IsInInventory);
    }

    [Fact]
    public void Removing_the_dragged_item_gives_it_back_to_the_scene_hidden()
    {
        SceneObject key = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 1, 0.5f), 2, 1);
            key.AddComponent<Rigidbody2D>();
            // A layer other than the default is needed here, or the test could not tell a restored
            // layer from a reset one.
            key.GetComponent<SpriteRenderer>()!.SortingLayerName = "Foreground";
        });
        var e = key.GetComponent<Entity>()!;
        e.PickUp();
        Assert.Equal(InventorySlot.SortingLayer, key.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Settle(room);
        var bar = Bar(room);
        // Pressing the slot makes its item the active one; getActiveEntity depends on that.
        bar.slots[0].SendMessage("OnTouchDown", room.Screen(bar.slots[0].Transform.Position.X, InventoryBar.SlotsY));
        Assert.Same(key, bar.getActiveEntity());

        // Undoes the pick-up step by step: parent, scale, layer, collider size, physics, drawing
        // order and sorting layer all return to their scene values. Only the visibility differs,
        // as the item ends up hidden.
        Assert.True(e.removeFromInventory());
        Assert.False(key.ActiveSelf);
        Assert.Null(key.Transform.Parent);
        Assert.Equal(Vector3.One, key.Transform.LocalScale); // its scene size again
        Assert.Equal(InventorySlot.LAYER_DEFAULT, key.Layer);
        Assert.Equal(new Vector2(2, 1), key.GetComponent<BoxCollider2D>()!.Size);
        Assert.False(key.GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.Equal(0, key.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal("Foreground", key.GetComponent<SpriteRenderer>()!.SortingLayerName); // as it was in the room
        Assert.True(bar.slots[0].isEmpty());
        // The item is no longer in a slot, so a second removal reports false and changes nothing.
        Assert.False(e.removeFromInventory());

        // Level code removing "the dragged item" twice finds nothing the second time, and says so.
        Assert.Null(bar.removeActiveEntity());
        Assert.True(room.Rt.Log.Contains("nothing to remove"));
    }

    [Fact]
    public void Level_code_removing_the_active_item_leaves_it_takeable_again()
    {
        SceneObject coin = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            coin = Item("coin", new Vector3(1, 1, 0));
        });
        var e = coin.GetComponent<Entity>()!;
        e.PickUp();
        var bar = Bar(room);
        bar.slots[0].SendMessage("OnTouchDown", room.Screen(bar.slots[0].Transform.Position.X, InventoryBar.SlotsY));
        // Here the removal starts from the bar and not from the item. The item's own state has to
        // follow, because an item that still believed it was in the bar would refuse the next
        // pick-up.
        Assert.Same(coin, bar.removeActiveEntity());
        Assert.False(e.IsInInventory);
        Assert.True(e.PickUp());
        Assert.Same(e, bar.slots[0].get());
    }

    [Fact]
    public void Door_label_gets_the_level_number()
    {
        SceneObject label = null!;
        using var room = new HeadlessRoom(_ =>
        {
            var door = new SceneObject("Exit");
            label = InventoryBar.BuildDoorNumber(door.Transform, new Vector3(0, 1, 0), "No. ");
            InventoryBar.Build(null);
        }, "Level005");
        // Build is not given the label, yet the bar holds it as doorNumber and writes the level
        // number after the label's own prefix. The number shown is 2, not the 5 in the scene name.
        Assert.Same(label, Bar(room).doorNumber);
        Assert.Equal("No. 2", label.GetComponent<TextDisplay>()!.Text);
    }
}

public class InventoryEdgeTests
{
    [Fact]
    public void An_item_destroyed_in_the_bar_frees_its_slot()
    {
        SceneObject a = null!, b = null!;
        using var room = new HeadlessRoom(_ =>
        {
            // A single slot makes the test sharp: b can be taken only if the slot of a has really
            // been freed.
            InventoryBar.Build(null, 1);
            a = Item("a", Vector3.Zero);
            b = Item("b", Vector3.One);
        });
        Assert.True(a.GetComponent<Entity>()!.PickUp());
        Assert.False(b.GetComponent<Entity>()!.PickUp());
        Component.Destroy(a);
        // One frame passes between the destroy and the check, so the slot is examined as the next
        // frame finds it.
        room.Host.Step();
        var slot = Bar(room).slots[0];
        Assert.True(slot.isEmpty());
        // Pressing the freed slot must not start a drag of an item that no longer exists.
        slot.SendMessage("OnTouchDown", room.Screen(slot.Transform.Position.X, slot.Transform.Position.Y));
        Assert.False(slot.IsActive);
        Assert.True(b.GetComponent<Entity>()!.PickUp());
    }
}
