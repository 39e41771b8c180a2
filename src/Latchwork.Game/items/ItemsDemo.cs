/*
 * Builds the demo room in one pass: camera and touch handling, scenery, the lock, the inventory
 * bar, five items, then the script that plays them. The objects are wired by direct reference, so
 * the lock and key must exist before the listener and script that point at them. At run time
 * ItemsDemoScript picks up the items and drags the key to the lock, whose InventoryListener calls
 * DemoDoor.open.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A room that shows the items at work: two things already in the bar, three more in the room
/// that fly in, then the key is dragged out of the bar onto the door's lock, which opens. It
/// plays itself for the first few seconds; afterwards the player can drag things about.
/// </summary>
public static class ItemsDemo
{
    public const string Name = "ItemsDemo";

    public static void Build(Scene scene)
    {
        var cam = Camera.CreateWorld();
        cam.Background = Palette.WallDark;
        new SceneObject("TouchEngine").AddComponent<TouchEngine>();

        Sprite("wall", "room_wall", new Vector3(0, 1, 5), new Vector2(6, 8), -10);
        Sprite("floor", "room_floor", new Vector3(0, -4, 4), new Vector2(6, 2), -9);
        var door = Sprite("Exit", "door_closed", new Vector3(0, -0.6f, 2), new Vector2(1.8f, 3.45f), 0);
        InventoryBar.BuildDoorNumber(door.Transform, new Vector3(0, 1.35f, -0.1f)).GetComponent<TextDisplay>()!.Color = Palette.BrassLight;

        // Nearer than the door (z 1 against 2) and sorted above it (2 against 0); its collider
        // matches the drawn size.
        var lockObj = Sprite("lock", "door_lock", new Vector3(0.55f, -0.5f, 1), new Vector2(0.5f, 0.65f), 2);
        lockObj.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.65f));
        var opener = lockObj.Owner.AddComponent<DemoDoor>();
        opener.door = door;

        InventoryBar.Build(null);

        var star = Item("star", "star", new Vector3(-2.2f, 3.2f, 1), new Vector2(0.6f, 0.6f));
        var tile = Item("tile", "green", new Vector3(2.2f, 3.2f, 1), new Vector2(0.5f, 0.5f));
        var mop = Item("mop", "mop", new Vector3(-2.3f, -2.1f, 1), new Vector2(0.45f, 1.8f));
        var picture = Item("picture", "picture_frame", new Vector3(-1.5f, 2.2f, 3), new Vector2(1.4f, 1.1f));
        var key = Item("key", "key", new Vector3(1.9f, -3.1f, 1), new Vector2(1.0f, 0.5f));
        key.Transform.LocalEulerAngles = new Vector3(0, 0, 15);

        lockObj.Owner.Add<InventoryListener>(l =>
        {
            l.requiredItem = key;
            l.removeAfterUsage = true;
            // The event holds the method's name as a string; nameof makes a rename of open update
            // it or fail to compile.
            l.events.Add(opener, nameof(DemoDoor.open));
        });

        new SceneObject("ItemsDemoScript").Add<ItemsDemoScript>(s =>
        {
            s.held = new[] { star, tile };
            // Array order is flight order: mop at 0.25 s, picture at 0.5 s, key at 0.75 s. The key
            // goes last but still has 0.75 s to reach its slot before the grab at 1.5 s.
            s.toTake = new[] { mop, picture, key };
            s.key = key;
            s.target = lockObj.Transform;
        });
    }

    static SpriteRenderer Sprite(string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at;
        return o.Add<SpriteRenderer>(s => { s.Sprite = sprite; s.Size = size; s.SortingOrder = order; });
    }

    /// <summary>
    /// Sorting order 1 draws items over the door at 0 and under the lock at 2.
    /// </summary>
    static Entity Item(string name, string sprite, Vector3 at, Vector2 size)
    {
        var r = Sprite(name, sprite, at, size, 1);
        r.Owner.Add<BoxCollider2D>(b => b.Size = size);
        r.Owner.Add<AudioSource>(a => a.Clip = SoundBank.Get("drop"));
        return r.Owner.AddComponent<Entity>();
    }
}
