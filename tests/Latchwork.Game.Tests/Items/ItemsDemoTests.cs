/*
 * Plays the items demo scene from start to end without any input from the test and checks it at
 * three moments: bar full, key held over the lock, door opened. The checks depend on the demo's
 * own timetable, so a change to its timing means changing the Advance calls here. The store is
 * kept in memory, so the run leaves no saved data behind.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class ItemsDemoTests
{
    [Fact]
    public void Demo_fills_the_bar_then_takes_the_key_to_the_lock()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        host.Runtime.Scenes.Register(ItemsDemo.Name, ItemsDemo.Build);
        host.Load(ItemsDemo.Name);
        var bar = host.Runtime.Find(InventoryBar.Name)!.GetComponent<Inventory>()!;

        // All five flights must be over by now, because the loop below expects final scales and
        // positions.
        host.Advance(1.48f);
        Assert.False(bar.isPossiblePickUp); // five things, five slots
        foreach (var slot in bar.slots)
        {
            var item = slot.get()!.Transform;
            Assert.Equal(slot.entityInvScale, item.LocalScale);
            Assert.Equal(Vector3.Zero, item.LocalPosition);
            var r = item.Owner.GetComponent<SpriteRenderer>()!.Bounds;
            // Bounds gives the drawn size after scaling, so this holds for items of any shape; 0.7
            // is the size slots fit to.
            Assert.InRange(MathF.Max(r.Width, r.Height), 0.69f, 0.71f); // the longer side fits the slot
        }

        // 1.48 + 0.52 = 2 s, which is 120 frames at 60 per second.
        host.Advance(0.52f); // frame 120: the key is held over the lock
        var key = host.Runtime.Find("key")!;
        var lockObj = host.Runtime.Find("lock")!;
        Assert.True(Vector2.Distance(key.Transform.Position.XY(), lockObj.Transform.Position.XY()) < 0.05f);
        Assert.Equal(InventorySlot.LAYER_GUI, key.Layer);
        var keySprite = key.GetComponent<SpriteRenderer>()!;
        // The held key must be drawn above everything it passes; the name is passed along so that
        // a failure says which object covered it.
        foreach (var thing in new[] { "lock", "Exit", "floor" })
            Assert.True(RenderSystem.DrawsAbove(keySprite, host.Runtime.Find(thing)!.GetComponent<SpriteRenderer>()!), thing);

        host.Advance(0.5f);
        Assert.False(key.ActiveSelf);
        Assert.Null(host.Runtime.Find("lock"));
        Assert.Equal("door_open", host.Runtime.Find("Exit")!.GetComponent<SpriteRenderer>()!.Sprite);
        // Using the key freed its slot, so the bar can take things again.
        Assert.True(bar.isPossiblePickUp);
    }
}
