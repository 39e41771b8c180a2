/*
 * Checks the components that react to items: listeners for inventory items and scene objects, a
 * container that hands out an item, and one that puts a held item back into the scene. Messages
 * are mostly sent straight to the listening object, so these tests cover the decision to accept an
 * item and not the search for what lies under the finger. KeyAndLock prepares a room with the key
 * already in the first slot, and Grab then makes it the active item. Tally counts event runs and
 * records the action messages.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Tests.ItemKit;

namespace Latchwork.Game.Tests;

public class ItemListenerTests
{
    /// <summary>A bar, a key taken into it, and a lock with an <see cref="InventoryListener"/> for the key.</summary>
    static (HeadlessRoom room, Entity key, SceneObject lockObj, Tally tally) KeyAndLock(Action<InventoryListener> setup)
    {
        SceneObject key = null!, lockObj = null!;
        var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 1, 0), 2, 1);
            lockObj = new SceneObject("lock");
            lockObj.Transform.LocalPosition = new Vector3(-1, 2, 0);
            lockObj.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            var tally = lockObj.AddComponent<Tally>();
            lockObj.Add<InventoryListener>(l =>
            {
                l.requiredItem = key.GetComponent<Entity>();
                l.events.Add(tally, nameof(Tally.Hit));
                // Runs last, so a test can add to or override the settings made above.
                setup(l);
            });
        });
        var e = key.GetComponent<Entity>()!;
        // The key must be in the bar before a listener can use it up, and at rest before a test
        // grabs it.
        e.PickUp();
        Settle(room);
        return (room, e, lockObj, lockObj.GetComponent<Tally>()!);
    }

    /// <summary>Grabs the item in the first slot, as a finger on the slot does.</summary>
    static InventorySlot Grab(HeadlessRoom room)
    {
        // There is no touch-up here: the slot stays pressed and its item stays the active one
        // until the test acts on it.
        var slot = Bar(room).slots[0];
        slot.SendMessage("OnTouchDown", room.Screen(slot.Transform.Position.X, slot.Transform.Position.Y));
        return slot;
    }

    /// <summary>
    /// Both cases run the event once. With false the key stays in the bar, visible, and its sound
    /// plays; with true it leaves the bar and is hidden, so its sound count stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Inventory_listener_runs_for_the_right_item_and_removes_it_only_when_told(bool removeAfterUsage)
    {
        var (room, key, lockObj, tally) = KeyAndLock(l => { l.removeAfterUsage = removeAfterUsage; l.playInventorySound = true; });
        using var _ = room;
        Grab(room);
        lockObj.SendMessage("OnInventoryClick", key);
        Assert.Equal(1, tally.Count);
        // Besides running its events, the listener tells its own object that an action took place.
        Assert.Contains("OnInventoryAction", tally.Seen);
        Assert.Equal(!removeAfterUsage, key.IsInInventory);
        Assert.Equal(!removeAfterUsage, key.Owner.ActiveSelf);
        Assert.Equal(removeAfterUsage ? 0 : 1, key.GetComponent<AudioSource>()!.PlayCount); // a hidden item cannot sound
    }

    [Fact]
    public void Inventory_listener_ignores_other_items_plain_touches_and_a_switched_off_state()
    {
        var (room, key, lockObj, tally) = KeyAndLock(_ => { });
        using var __ = room;
        // The spoon is a valid item but never enters the bar; the listener turns it away because
        // it isn't the requiredItem.
        var other = Item("spoon", new Vector3(2, 0, 0)).GetComponent<Entity>()!;
        lockObj.SendMessage("OnInventoryClick", other);
        lockObj.SendMessage("OnTouchDown", Vector2.Zero);
        lockObj.SendMessage("OnTouchClick", Vector2.Zero);
        lockObj.GetComponent<InventoryListener>()!.touchableDisable();
        // This is the right item, so only the switched-off state can be what stops it.
        lockObj.SendMessage("OnInventoryClick", key);
        Assert.Equal(0, tally.Count);
        lockObj.GetComponent<InventoryListener>()!.touchableEnable();
        // Works at once after switching on, which shows that the refused attempts above left the
        // listener unchanged.
        lockObj.SendMessage("OnInventoryClick", key);
        Assert.Equal(1, tally.Count);
    }

    [Fact]
    public void Item_listener_accepts_the_right_object_once()
    {
        SceneObject hole = null!, peg = null!, stone = null!;
        using var room = new HeadlessRoom(_ =>
        {
            peg = new SceneObject("peg");
            peg.AddComponent<AudioSource>().Clip = new AudioClip("peg", new float[100]);
            stone = new SceneObject("stone");
            hole = new SceneObject("hole");
            // Accepting an object switches this collider off, so that later drops can't hit the
            // hole.
            hole.AddComponent<BoxCollider2D>();
            var tally = hole.AddComponent<Tally>();
            hole.Add<ItemListener>(l => { l.requirementItem = peg; l.playItemSound = true; l.events.Add(tally, nameof(Tally.Hit)); });
        });
        var t = hole.GetComponent<Tally>()!;
        // Neither a wrong object nor a plain click may run the event or use up the single
        // acceptance, which the peg needs next.
        hole.SendMessage("OnItemTouch", stone);
        hole.SendMessage("OnTouchClick");
        Assert.Equal(0, t.Count);

        hole.SendMessage("OnItemTouch", peg);
        Assert.Equal(1, t.Count);
        Assert.Contains("OnItemAction", t.Seen);
        Assert.False(hole.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(peg.ActiveSelf); // hideItem is off by default
        Assert.Equal(1, peg.GetComponent<AudioSource>()!.PlayCount);
    }

    /// <summary>
    /// Walks one container through its states in order: locked, unlocked but touched the wrong way,
    /// then opened. Each refusal must leave coin and box as they were, or the next step would prove
    /// nothing.
    /// </summary>
    [Fact]
    public void Locked_container_gives_nothing_and_an_open_one_gives_its_item_once()
    {
        SceneObject box = null!, coin = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            coin = Item("coin", new Vector3(0, 0, 0));
            // The coin waits hidden until the container gives it, so its visibility shows whether
            // that has happened.
            coin.SetActive(false);
            box = new SceneObject("box");
            box.AddComponent<BoxCollider2D>();
            box.Add<PickUpInventory>(p => { p.entity = coin.GetComponent<Entity>(); p.isLocked = true; p.entityPosition = new Vector3(0.5f, 1.5f, 0); });
        });
        box.SendMessage("OnTouchClick", Vector2.Zero);
        Assert.False(coin.ActiveSelf);
        Assert.True(box.ActiveSelf);
        Assert.True(Bar(room).slots[0].isEmpty());

        var p = box.GetComponent<PickUpInventory>()!;
        p.isLocked = false;
        box.SendMessage("OnTouchDown", Vector2.Zero); // wrong touch for this container
        Assert.False(coin.ActiveSelf);
        box.SendMessage("OnTouchClick", Vector2.Zero);
        Assert.True(coin.ActiveSelf);
        Assert.False(box.ActiveSelf); // hidden after giving
        // The container both shows the coin and puts it into the bar.
        Assert.True(coin.GetComponent<Entity>()!.IsInInventory);
    }

    [Fact]
    public void Put_in_position_puts_the_dragged_item_down_visible_at_its_scene_place()
    {
        SceneObject shelf = null!;
        // Used only to get a key into the bar; the lock and its listener play no part here.
        var (room, key, _, _) = KeyAndLock(_ => { });
        using var __ = room;
        shelf = new SceneObject("shelf");
        var put = shelf.Add<EntityPutInPosition>(p => p.position = new Vector3(2, 3, 0));
        // execute works on the active item, so the key has to be grabbed first.
        Grab(room);
        put.execute();
        Assert.False(key.IsInInventory);
        Assert.True(key.Owner.ActiveSelf);
        Assert.Null(key.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), key.Transform.Position);
        // The key was at 0.35 in its slot; put down, it has its scene scale again.
        Assert.Equal(Vector3.One, key.Transform.LocalScale);

        put.execute(); // nothing dragged now: nothing happens
        Assert.Equal(new Vector3(2, 3, 0), key.Transform.Position);
    }

    /// <summary>
    /// Each item has its own 0.6 s from the moment it is let go. a goes at 0 s and b at 0.3 s, so
    /// at 0.65 s only a is gone, and at 0.95 s b, due at 0.9 s, is gone too.
    /// </summary>
    [Fact]
    public void Forgotten_items_disappear_after_0_6_s_each()
    {
        SceneObject a = null!, b = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            a = Item("a", Vector3.Zero);
            b = Item("b", Vector3.One);
        });
        a.GetComponent<Entity>()!.PickUp();
        b.GetComponent<Entity>()!.PickUp();
        var bar = Bar(room);
        // Empties the slot at once but leaves the object visible for a while, so slot and sprite
        // must be checked separately.
        bar.slots[0].removeWithoutDeleteSprite();
        room.Host.Advance(0.3f);
        bar.slots[1].removeWithoutDeleteSprite();
        Assert.True(bar.slots[0].isEmpty() && bar.slots[1].isEmpty());
        room.Host.Advance(0.35f);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        room.Host.Advance(0.3f);
        Assert.False(b.ActiveSelf);
    }
}
