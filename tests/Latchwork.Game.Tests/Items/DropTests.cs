/*
 * Checks what happens when inventory items and loose scene pieces are dragged and let go over
 * other objects. The tests in DropTests put a key in the first slot of the bar, then send
 * touch-down, drag and touch-up messages to that slot, with world points turned into screen points
 * by the room. Probe records the messages that reach a target, and Tally counts how often a
 * listener's event ran, so a test can tell "was told" from "accepted". InteractionItemTests does
 * the same for pieces that never enter the bar, and the last class drives the whole path with
 * scripted pointer input.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Tests.ItemKit;

namespace Latchwork.Game.Tests;

public class DropTests
{
    /// <summary>A room with a key in the bar, a lock that wants it and a vase that does not.</summary>
    static (HeadlessRoom room, Entity key, Probe lockProbe, Probe vase) Setup(Action<Entity>? keySetup = null)
    {
        // The room's builder fills these in. They are read as soon as the constructor returns, so
        // the scene must be built by then.
        SceneObject key = null!, lockObj = null!, vase = null!;
        var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 1, 0), 2, 1, keySetup);
            lockObj = new SceneObject("lock");
            lockObj.Transform.LocalPosition = new Vector3(-1.5f, 2, 0);
            lockObj.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            lockObj.AddComponent<Probe>();
            var tally = lockObj.AddComponent<Tally>();
            // Both listener and event sit on the lock itself: the right item raises the Tally
            // count by one, and removeAfterUsage then takes the item out of the bar.
            lockObj.Add<InventoryListener>(l => { l.requiredItem = key.GetComponent<Entity>(); l.removeAfterUsage = true; l.events.Add(tally, nameof(Tally.Hit)); });
            vase = new SceneObject("vase");
            vase.Transform.LocalPosition = new Vector3(1.5f, 2, 0);
            vase.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            vase.AddComponent<Probe>();
        });
        var e = key.GetComponent<Entity>()!;
        e.PickUp();
        // The fly-in moves and scales the key for 0.7 s. Without this wait the position, scale and
        // sound checks would start from a key still in flight.
        Settle(room);
        return (room, e, lockObj.GetComponent<Probe>()!, vase.GetComponent<Probe>()!);
    }

    /// <summary>
    /// Plays a whole drag by sending the touch messages straight to the first slot. Pass release:
    /// false to stop with the item still held, so that its state in mid-drag can be checked; the
    /// caller then sends the touch-up if it needs one.
    /// </summary>
    static void DragFromSlotTo(HeadlessRoom room, Vector2 world, bool release = true)
    {
        var slot = Bar(room).slots[0];
        var from = slot.Transform.Position;
        // The finger lands 0.1 to the right of the slot's centre, so a held item should stay 0.1
        // to the left of the finger. A test can then tell a kept grip from an item that jumps to
        // the finger.
        slot.SendMessage("OnTouchDown", room.Screen(from.X + 0.1f, from.Y));
        // A stop halfway gives the drag two moves, as a real finger would, and not one jump to the
        // target.
        slot.SendMessage("OnTouchDrag", room.Screen((from.X + world.X) / 2, (from.Y + world.Y) / 2));
        slot.SendMessage("OnTouchDrag", room.Screen(world.X, world.Y));
        if (release) slot.SendMessage("OnTouchUp", room.Screen(world.X, world.Y));
    }

    [Fact]
    public void Dropped_on_the_right_object_the_key_is_used_up()
    {
        var (room, key, lockProbe, _) = Setup();
        using var _ = room;
        // This is the centre of the lock, whose 1 x 1 collider covers x from -2 to -1 and y from
        // 1.5 to 2.5.
        DragFromSlotTo(room, new Vector2(-1.5f, 2));
        // Comparing the whole list also proves that the drop was reported once and that no drag
        // messages came, since isDragged was not set.
        Assert.Equal(new[] { "OnInventoryClick:key" }, lockProbe.Seen);
        Assert.Equal(1, lockProbe.GetComponent<Tally>()!.Count);
        Assert.False(key.IsInInventory);
        Assert.False(key.Owner.ActiveSelf);
        Assert.True(Bar(room).slots[0].isEmpty());
        Assert.False(Bar(room).slots[0].IsActive);
        Assert.True(room.Rt.Log.Contains("Inventory: Hit - lock"));
    }

    [Fact]
    public void Dropped_on_a_wrong_object_the_key_snaps_back_with_the_slot_sound()
    {
        var (room, key, lockProbe, vase) = Setup();
        using var _ = room;
        var slot = Bar(room).slots[0];
        var sound = slot.GetComponent<AudioSource>()!;
        DragFromSlotTo(room, new Vector2(1.5f, 2), release: false);
        // The touch began 0.1 right of centre, so with the finger at 1.5 the key's centre is at
        // 1.4.
        Assert.Equal(1.5f - 0.1f, key.Transform.Position.X, 3); // follows the finger, keeping the grip
        slot.SendMessage("OnTouchUp", room.Screen(1.5f, 2));

        Assert.Equal(new[] { "OnInventoryClick:key" }, vase.Seen);
        Assert.Empty(lockProbe.Seen);
        Assert.True(key.IsInInventory);
        // The key is a child of its slot, so a local position of zero means it is back in the
        // slot's centre.
        Assert.Equal(Vector3.Zero, key.Transform.LocalPosition);
        Assert.Equal(2, sound.PlayCount); // touch-down and the action
        Assert.False(slot.IsActive);
    }

    [Fact]
    public void Released_over_nothing_it_returns_without_a_sound_and_a_custom_sound_is_the_items_own()
    {
        // Setup hands this to the key while the scene is built, so the flag is set before the key
        // is picked up.
        var (room, key, _, vase) = Setup(e => e.useCustomSound = true);
        using var _ = room;
        var slotSound = Bar(room).slots[0].GetComponent<AudioSource>()!;
        // The point (0, 3.5) lies above both colliders, which end at y = 2.5, and between them in
        // x, so the release hits neither.
        DragFromSlotTo(room, new Vector2(0, 3.5f));
        Assert.Equal(1, slotSound.PlayCount);
        Assert.Equal(Vector3.Zero, key.Transform.LocalPosition);

        // The same key is dragged again from the slot, which shows that the empty release left it
        // in place and usable.
        DragFromSlotTo(room, new Vector2(1.5f, 2));
        Assert.Equal(2, slotSound.PlayCount); // only the touch-downs
        Assert.Equal(1, key.GetComponent<AudioSource>()!.PlayCount);
        Assert.Single(vase.Seen);
    }

    [Fact]
    public void Dragged_items_report_what_lies_under_their_probe_point()
    {
        // The offset moves the point that is tested for objects underneath. With the finger at
        // -1.4 that point is at 1.6 measured from the finger, or 1.5 measured from the gripped
        // key; both lie inside the vase, which covers x from 1 to 2.
        var (room, key, lockProbe, vase) = Setup(e => { e.isDragged = true; e.dragOffset = new Vector2(3, 0); });
        using var _ = room;
        DragFromSlotTo(room, new Vector2(-1.4f, 2), release: false);
        // the finger is over the lock, the probe 3 units to the right over the vase
        Assert.Contains("OnInventoryDrag:key", vase.Seen);
        Assert.DoesNotContain("OnInventoryDrag:key", lockProbe.Seen);
    }

    [Fact]
    public void Scale_on_touch_down_shows_the_scene_size_while_dragged()
    {
        var (room, key, _, _) = Setup(e => e.scaleOnTouchDown = true);
        using var _ = room;
        DragFromSlotTo(room, new Vector2(0, 3.5f), release: false);
        var slot = Bar(room).slots[0];
        // The slot remembers the scale the item had in the scene, and the key wears it only while
        // held.
        Assert.Equal(slot.entitySceneScale, key.Transform.LocalScale);
        slot.SendMessage("OnTouchUp", room.Screen(0, 3.5f));
        // Back in the slot the 2 x 1 key shrinks until its longer side is 0.7: 0.7 / 2 = 0.35. The
        // z scale stays 1.
        Assert.Equal(new Vector3(0.35f, 0.35f, 1), key.Transform.LocalScale);
    }
}

/// <summary>Records the item messages an object receives.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Entries keep the order of arrival as "message:name", so tests can compare the whole list and
    /// catch extra or repeated messages as well as missing ones.
    /// </summary>
    public readonly List<string> Seen = new();
    public void OnInventoryClick(Entity e) => Seen.Add("OnInventoryClick:" + e.Name);
    public void OnInventoryDrag(Entity e) => Seen.Add("OnInventoryDrag:" + e.Name);
    public void OnItemTouch(SceneObject o) => Seen.Add("OnItemTouch:" + o.Name);
}

public class InteractionItemTests
{
    /// <summary>
    /// One room serves three cases in a row, and their order matters: the stone must be refused
    /// while the hole still accepts drops, and the peg's success then switches the hole's collider
    /// off.
    /// </summary>
    [Fact]
    public void Dragging_a_peg_onto_its_hole_runs_the_hole_once_and_a_stone_does_nothing()
    {
        SceneObject peg = null!, stone = null!, hole = null!;
        using var room = new HeadlessRoom(_ =>
        {
            // Builds a piece that can be dragged about the scene: the collider gives it a touch
            // area, and the two components are the same for peg and stone, so only the listener's
            // requirementItem tells them apart.
            SceneObject Piece(string name, float x)
            {
                var o = new SceneObject(name);
                o.Transform.LocalPosition = new Vector3(x, -2, -0.5f); // nearer the camera than the hole
                o.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.6f));
                o.AddComponent<DragListener>();
                o.AddComponent<InteractionItem>();
                return o;
            }
            peg = Piece("peg", -1.5f);
            stone = Piece("stone", 1.5f);
            hole = new SceneObject("hole");
            hole.Transform.LocalPosition = new Vector3(0, 2, 0);
            hole.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            hole.AddComponent<Probe>();
            var tally = hole.AddComponent<Tally>();
            hole.Add<ItemListener>(l => { l.requirementItem = peg; l.hideItem = true; l.events.Add(tally, nameof(Tally.Hit)); });
        });
        // Grabs the piece at its centre, so there is no grip offset and it ends up centred on the
        // target point.
        void DragTo(SceneObject o, Vector2 to)
        {
            var p = o.Transform.Position;
            o.SendMessage("OnTouchDown", room.Screen(p.X, p.Y));
            o.SendMessage("OnTouchDrag", room.Screen(to.X, to.Y));
            o.SendMessage("OnTouchUp", room.Screen(to.X, to.Y));
        }
        var tally = hole.GetComponent<Tally>()!;
        DragTo(stone, new Vector2(0, 2));
        // The hole is told about any piece dropped on it; the listener decides afterwards, which
        // is why the message arrives while the count stays at zero.
        Assert.Equal(new[] { "OnItemTouch:stone" }, hole.GetComponent<Probe>()!.Seen);
        Assert.Equal(0, tally.Count);
        DragTo(stone, new Vector2(1.5f, -2)); // out of the way: a stone lying on the hole would take the drop

        // Slightly off centre on purpose: a drop need only fall inside the hole's 1 x 1 collider,
        // not hit its middle.
        DragTo(peg, new Vector2(0.1f, 2.1f));
        Assert.Equal(1, tally.Count);
        Assert.False(peg.ActiveSelf);
        Assert.False(hole.GetComponent<BoxCollider2D>()!.Enabled); // accepted once: no longer hit

        stone.GetComponent<InteractionItem>()!.isActive = false;
        DragTo(stone, new Vector2(0, 2));
        // The two entries are the stone's first drop and the peg's.
        Assert.Equal(2, hole.GetComponent<Probe>()!.Seen.Count); // a switched-off item sends nothing
    }
}

/// <summary>The bar played with the pointer, through the touch dispatch.</summary>
public class DispatchItemTests
{
    /// <summary>
    /// The key starts in the scene and not in the bar, so that the test can pick it up with the
    /// pointer. Lock and vase differ only in name and side until a test adds a listener.
    /// </summary>
    static HeadlessRoom KeyRoom() => new(_ =>
    {
        InventoryBar.Build(null);
        Item("key", new Vector3(1, 1, 0), 2, 1);
        foreach (var (name, x) in new[] { ("lock", -1.5f), ("vase", 1.5f) })
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = new Vector3(x, 2.5f, 0);
            o.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            o.AddComponent<Probe>();
        }
    });

    [Fact]
    public void Pressing_an_item_and_letting_go_far_away_takes_it_then_it_is_dragged_from_its_slot()
    {
        using var room = KeyRoom();
        var tally = new SceneObject("counter").AddComponent<Tally>();
        // The listener is added after the room is built, so its objects are looked up by name.
        // Leaving removeAfterUsage unset lets the key outlast its use.
        room.Rt.Find("lock")!.Add<InventoryListener>(l =>
        {
            l.requiredItem = room.Rt.Find("key")!.GetComponent<Entity>();
            l.events.Add(tally, nameof(Tally.Hit));
        });
        var input = room.Script();
        // The press must start on the key, but the release point is far from it and from the bar:
        // letting go is what takes the item, wherever that happens.
        input.Drag("key", input.ScreenOf(new Vector2(-2.5f, -1)), frames: 5);
        var key = room.Rt.Find("key")!.GetComponent<Entity>()!;
        Assert.True(key.IsInInventory);
        // Longer than the 0.7 s flight, so the key rests in Slot1 before it is dragged out.
        input.Wait(0.8f);

        // The vase has no listener. It hears of the drop, but nothing accepts it and the key
        // returns, ready for the second drag.
        input.Drag("Slot1", "vase", frames: 8);
        Assert.Equal(new[] { "OnInventoryClick:key" }, room.Rt.Find("vase")!.GetComponent<Probe>()!.Seen);
        Assert.True(key.IsInInventory);
        Assert.Equal(Vector3.Zero, key.Transform.LocalPosition);

        input.Drag("Slot1", "lock", frames: 8);
        Assert.Equal(1, tally.Count);
        Assert.True(key.IsInInventory); // removeAfterUsage is off: the key stays in the bar
        Assert.False(Bar(room).slots[0].IsActive);
    }
}
