using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game.Tests;


/// <summary>Items of the bar used by two clicks: one on the slot selects the item, the next on what takes it uses it.</summary>
public class ClickToUseTests
{
    /// <summary>
    /// A room on the shared template: a key and a coin on the floor, a padlock that wants the key,
    /// a box that wants the coin and keeps it, and a vase that only counts plain clicks.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly ScriptedInput Input;
        public int LockUses, BoxUses, VaseClicks;

        public Fixture(bool phone = false, RoomOptions? options = null)
        {
            Host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
            if (phone) Host.Runtime.Platform.Kind = PlatformKind.Android;
            GameResources.Register(Host.Runtime);
            Host.Runtime.Scenes.Register(MainMenuScene.Name, _ => { });
            Host.Runtime.Scenes.Register("Level003", s =>
            {
                var room = Room.Build(s, options ?? new RoomOptions());
                var w = room.World.Transform;
                var key = Item(w, "key", "key", new Vector3(-1.5f, 0, 0), new Vector2(0.8f, 0.4f), takeable: true);
                var coin = Item(w, "coin", "key", new Vector3(1.5f, 0, 0), new Vector2(0.8f, 0.4f), takeable: true);
                var padlock = DoorLock(w, new Vector3(-1.5f, 2.5f, 0), key);
                padlock.events.Add(padlock.Owner.Add<Counter>(c => c.Hit = () => LockUses++), nameof(Counter.Count));
                var box = Sprite(w, "box", "slot", new Vector3(0, 2.5f, 0), Vector2.One).Owner;
                box.Add<BoxCollider2D>(b => b.Size = Vector2.One);
                var boxListener = box.Add<InventoryListener>(l => { l.requiredItem = coin; l.removeAfterUsage = false; });
                boxListener.events.Add(box.Add<Counter>(c => c.Hit = () => BoxUses++), nameof(Counter.Count));
                var vase = Sprite(w, "vase", "slot", new Vector3(1.5f, 2.5f, 0), Vector2.One).Owner;
                vase.Add<BoxCollider2D>(b => b.Size = Vector2.One);
                vase.Add<Counter>(c => c.Clicked = () => VaseClicks++);
            });
            Host.Runtime.Scenes.LoadNow("Level003");
            Host.Step();
            Input = Host.Script(phone ? PointerMode.Touch : PointerMode.Mouse);
            // both items into the bar: the key in slot 1, the coin in slot 2
            Input.Tap("key").Wait(0.3f).Tap("coin").Wait(0.9f);
        }

        public Runtime Rt => Host.Runtime;
        public Inventory Bar => Rt.Find(InventoryBar.Name)!.GetComponent<Inventory>()!;
        public Entity Key => Rt.FindIncludingInactive("key")!.GetComponent<Entity>()!;
        public Entity Coin => Rt.FindIncludingInactive("coin")!.GetComponent<Entity>()!;
        public SceneObject Mark => Rt.FindIncludingInactive(InventoryBar.SelectionMarkName)!;
        public AudioSource SelectSound => Rt.FindIncludingInactive("selectAudio")!.GetComponent<AudioSource>()!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Counts plain clicks on its object, and calls through a binding.</summary>
    public sealed class Counter : Component
    {
        public Action? Hit, Clicked;
        public int Clicks;
        public void Count() => Hit?.Invoke();
        void OnTouchClick() { Clicks++; Clicked?.Invoke(); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_the_slot_selects_the_item_and_a_click_on_what_takes_it_uses_it_there(bool phone)
    {
        using var f = new Fixture(phone);
        Assert.True(f.Key.IsInInventory);
        Assert.False(f.Mark.ActiveSelf);

        f.Input.Tap("Slot1");
        Assert.Same(f.Key, f.Bar.getSelectedEntity());
        Assert.True(f.Mark.ActiveSelf, "the selected slot shows no light");
        Assert.Equal(f.Rt.Find("Slot1")!.Transform.Position.XY(), f.Mark.Transform.Position.XY());
        Assert.Equal(1, f.SelectSound.PlayCount);

        f.Input.Tap("doorlock");
        Assert.Equal(1, f.LockUses);
        Assert.False(f.Key.IsInInventory);
        Assert.False(f.Key.Owner.ActiveSelf);
        Assert.Null(f.Bar.getSelectedEntity());
        Assert.False(f.Mark.ActiveSelf);
        Assert.False(f.Bar.slots[0].IsActive);
        Assert.True(f.Rt.Log.Contains("Inventory: Hit - doorlock"));
        // the padlock's own click handler never saw the click that used the key
        Assert.Equal(0, f.Rt.Find("doorlock")!.GetComponent<Counter>()!.Clicks);
        Assert.True(!f.Rt.Log.Errors.Any(), string.Join("\n", f.Rt.Log.Errors));
    }

    [Fact]
    public void The_door_that_wants_the_item_opens_on_the_second_click()
    {
        using var f = new Fixture(options: new RoomOptions { IsTouchToOpen = true, RequiredObjectToOpen = "coin" });
        var door = f.Rt.Find("Exit")!.GetComponent<Exit>()!;
        // a click on the door with the wrong item is refused: it stays shut and the key stays in the bar
        f.Input.Tap("Slot1").TapWorld(door.GetComponent<Collider2D>()!.Bounds.Center + new Vector2(-0.3f, 0.6f));
        Assert.False(door.IsOpened);
        Assert.True(f.Key.IsInInventory);
        Assert.Null(f.Bar.getSelectedEntity());

        f.Input.Tap("Slot2").TapWorld(door.GetComponent<Collider2D>()!.Bounds.Center + new Vector2(-0.3f, 0.6f));
        Assert.True(door.IsOpened);
        Assert.False(f.Coin.IsInInventory);
    }

    [Theory]
    [InlineData("vase")]        // takes nothing: its own click runs
    [InlineData("nothing")]     // bare wall
    [InlineData("Slot1")]       // the selected slot again puts it back
    [InlineData("PauseMenu")]   // the interface
    public void Any_other_click_clears_the_selection_and_does_what_it_always_did(string where)
    {
        using var f = new Fixture();
        f.Input.Tap("Slot1");
        Assert.Same(f.Key, f.Bar.getSelectedEntity());

        if (where == "nothing") f.Input.TapWorld(new Vector2(0, 1));
        else f.Input.Tap(where);

        Assert.Null(f.Bar.getSelectedEntity());
        Assert.False(f.Mark.ActiveSelf);
        Assert.True(f.Key.IsInInventory);
        Assert.Equal(0, f.LockUses + f.BoxUses);
        Assert.Equal(where == "vase" ? 1 : 0, f.VaseClicks);
        Assert.False(f.Rt.Log.Contains("Inventory: Hit - " + where));
    }

    [Fact]
    public void A_click_on_another_item_selects_that_one_and_a_kept_item_stays_in_the_bar()
    {
        using var f = new Fixture();
        f.Input.Tap("Slot1").Tap("Slot2");
        Assert.Same(f.Coin, f.Bar.getSelectedEntity());
        Assert.Equal(f.Rt.Find("Slot2")!.Transform.Position.XY(), f.Mark.Transform.Position.XY());
        Assert.Equal(2, f.SelectSound.PlayCount);

        f.Input.Tap("box");
        Assert.Equal(1, f.BoxUses);
        Assert.True(f.Coin.IsInInventory, "the box keeps nothing: the coin stays in the bar");
        Assert.Null(f.Bar.getSelectedEntity());
    }

    [Fact]
    public void A_press_on_the_lock_that_slides_off_uses_nothing_and_reaches_nothing()
    {
        using var f = new Fixture();
        f.Input.Tap("Slot1").Press("doorlock").MoveTo("vase").Release();
        Assert.Equal(0, f.LockUses);
        Assert.Equal(0, f.VaseClicks);
        Assert.True(f.Key.IsInInventory);
        Assert.Null(f.Bar.getSelectedEntity());
    }

    [Fact]
    public void The_drag_still_works_and_ends_a_selection()
    {
        using var f = new Fixture();
        f.Input.Tap("Slot1");
        f.Input.Drag("Slot2", "box", frames: 10);
        Assert.Equal(1, f.BoxUses);
        Assert.Null(f.Bar.getSelectedEntity());
        // dragged out and brought back to its own slot it is neither a drop nor a selection
        f.Input.DragWorldPath(new[] { f.Input.WorldOf("Slot1"), new Vector2(0, 1), f.Input.WorldOf("Slot1") }, frames: 10);
        Assert.Null(f.Bar.getSelectedEntity());
        Assert.False(f.Rt.Log.Contains("Inventory: Hit - Slot1"));
        f.Input.Drag("Slot1", "doorlock", frames: 10);
        Assert.Equal(1, f.LockUses);
    }

    [Fact]
    public void The_light_goes_out_when_the_room_takes_the_selected_item_back()
    {
        using var f = new Fixture();
        f.Input.Tap("Slot1");
        f.Key.putTooPosition(new Vector3(0, 0, 0));
        f.Input.Frame();
        Assert.Null(f.Bar.getSelectedEntity());
        Assert.False(f.Mark.ActiveSelf);
        // a click on the empty slot selects nothing
        f.Input.Tap("Slot1");
        Assert.Null(f.Bar.getSelectedEntity());
    }
}
