using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The coin room: a snapshot on the wall, a vase of grass on a shelf, a chair standing on a loose
/// floor tile, a hammer in the corner and a coin slot on the door. The photo shows where the two
/// coin halves are; push the chair aside, break the tile with two strikes of the hammer, knock the
/// vase down, take both halves, tap them to join them, and put the coin into the slot.
/// </summary>
public static class Level027Scene
{
    public const string Name = "Level027";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.3f };
    public static readonly Vector3 PhotoAt = new(-1.75f, 2.85f, -0.2f);
    public const float PhotoSmall = 0.2f;
    public static readonly Vector2 PhotoSize = new(4f, 3f);
    public static readonly Vector3 VaseAt = new(-1.65f, 1.42f, -0.3f);
    public static readonly Vector3 TileAt = new(-1.2f, -3.45f, 0.5f);
    public static readonly Vector3 ChairAt = new(-1.2f, -2.5f, 0.3f);
    public static readonly Vector3 SlotAt = new(1.3f, -1.95f, 1.5f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level027Controller>(room);
        var ct = ctrl.Owner.Transform;
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.swordAudio = AudioChild(ctrl.Owner, "swordAudio", "break");
        ctrl.glassAudio = AudioChild(ctrl.Owner, "glassAudio", "break");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.coinAudio = AudioChild(ctrl.Owner, "coinAudio", "coin");

        // The photo in its frame; a tap brings it close, another (or one on the dark) puts it back.
        Sprite(w, "photoFrame", "photo_frame", PhotoAt with { Z = 0.2f }, new Vector2(1.0f, 0.8f), 1);
        var photo = Sprite(w, "photo", "photo_clue", PhotoAt, PhotoSize, 30).Owner;
        photo.Transform.LocalScale = new Vector3(PhotoSmall, PhotoSmall, 1);
        photo.Add<BoxCollider2D>(b => b.Size = PhotoSize);
        photo.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level027Controller.scalePhoto));
        ctrl.photo = photo;

        var dark = Sprite(w, "blackPoint", "square", new Vector3(0, 0, -0.9f), new Vector2(6, 10), 29);
        dark.Color = new Color(0.08f, 0.06f, 0.1f, 0.75f);
        dark.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 10));
        dark.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level027Controller.scalePhoto));
        dark.Owner.SetActive(false);
        ctrl.blackPoint = dark.Owner;
        // Up close it also has a cross, and Escape puts it back.
        CloseUp.Attach(photo, PhotoSize, ctrl, nameof(Level027Controller.scalePhoto), () => ctrl.IsPhotoScaled, dim: false);

        // The shelf and the vase standing on it.
        Sprite(w, "shelf", "shelf", new Vector3(-1.75f, 0.62f, 1), new Vector2(2.2f, 0.5f), 0);
        var rest = new SceneObject(Level027Grass.RestName, w);
        rest.Transform.LocalPosition = new Vector3(VaseAt.X, VaseAt.Y, 0.8f);
        rest.Layer = SceneObject.IgnoreRaycastLayer;
        rest.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.9f, 0.8f); b.IsTrigger = true; });

        var parts = Sprite(w, "vaseParts", "vase_broken", new Vector3(VaseAt.X, -2.95f, -0.2f), new Vector2(0.9f, 0.5f), 3).Owner;
        var half2 = Item(parts.Transform, Level027Controller.CoinHalf2, "coin_half_right", new Vector3(0.05f, 0.05f, -0.1f), new Vector2(0.6f, 0.6f), takeable: true, order: 4);
        parts.SetActive(false);

        var vase = Sprite(w, "flower", "vase_grass", VaseAt, new Vector2(0.6f, 1.0f), 3).Owner;
        Draggable(vase, new Vector2(0.5f, 0.9f));
        var grass = vase.AddComponent<Level027Grass>();
        grass.vaseParts = parts;
        grass.breakAudio = Sound(vase, "break");
        ctrl.flower = vase;

        // The loose tile, the hole under it with the first half, and the crack a strike leaves.
        Sprite(w, "hole", "floor_hole", TileAt with { Z = 0.7f }, new Vector2(1.1f, 0.5f), 1);
        var half1 = Item(w, Level027Controller.CoinHalf, "coin_half_left", TileAt with { Z = 0.6f }, new Vector2(0.6f, 0.6f), takeable: true, order: 2);
        half1.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var tile = Sprite(w, "kafel", "floor_tile", TileAt, new Vector2(1.1f, 0.5f), 3).Owner;
        tile.Add<BoxCollider2D>(b => b.Size = new Vector2(1.0f, 0.4f));
        var crack = Sprite(tile.Transform, "net", "tile_crack", new Vector3(0, 0, -0.05f), new Vector2(1.1f, 0.5f), 4).Owner;
        crack.SetActive(false);
        ctrl.kafel = tile;
        ctrl.net = crack;

        var hammer = Item(w, "hummer", "hammer", new Vector3(2.45f, -3.45f, 0.2f), new Vector2(0.8f, 0.4f), takeable: true, order: 3);
        ctrl.hummer = hammer.Owner;

        var use = tile.Add<InventoryListener>(l => { l.requiredItem = hammer; l.removeAfterUsage = false; });
        use.events.Add(ctrl, nameof(Level027Controller.hammerToKafel));

        // While the chair stands on the tile the hammer is turned down, and the chair rocks.
        var chairObj = Sprite(w, "chair", "chair", ChairAt, new Vector2(1.0f, 1.8f), 5).Owner;
        Draggable(chairObj, new Vector2(0.9f, 1.6f), new Vector2(-1.5f, 0), new Vector2(1.4f, 0)).lockY = true;
        chairObj.Add<Level027Chair>(c => c.tileUse = use);
        tile.Add<Level027Tile>(t => t.chair = chairObj);
        ctrl.chair = chairObj;

        // The whole coin, where the halves meet.
        var coin = Item(ct, "coin", "coin_whole", new Vector3(0.037f, 1.06f, -1.1f), new Vector2(0.7f, 0.7f), takeable: false, order: 31);
        coin.Owner.SetActive(false);
        ctrl.coin = coin.Owner;

        // The slot on the door's leaf, with the coin's outline in it; it swings open with the leaf.
        var leaf = room.Exit.Transform.Find("door")?.Find("doorLeaf") ?? room.Exit.Transform;
        var slotLocal = new Vector3(0, SlotAt.Y - DoorAt.Y, -0.15f);
        Sprite(leaf, "coinSlot", "coin_slot", slotLocal, new Vector2(0.62f, 0.62f), -1);
        var onDoor = Sprite(leaf, "coinOnDoor", "coin_whole", slotLocal with { Z = -0.2f }, new Vector2(0.44f, 0.44f), -1);
        onDoor.Color = new Color(0.16f, 0.12f, 0.18f, 0.85f);
        onDoor.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(0.62f, 0.62f));
        var slotUse = onDoor.Owner.Add<InventoryListener>(l => { l.requiredItem = coin; l.removeAfterUsage = true; });
        slotUse.events.Add(ctrl, nameof(Level027Controller.coinToPriemnik));
        ctrl.coinOnDoor = onDoor.Owner;

        // A tap on a half in the bar tries to join them.
        if (room.Inventory != null)
            foreach (var slot in room.Inventory.GetComponentsInChildren<InventorySlot>())
                slot.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level027Controller.clickToCoinParts));
    }

    /// <summary>Look at the photo, chair aside, two strikes, vase down, halves, join, slot.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("photo").Wait(1f);
        input.Tap("photo").Wait(0.6f);
        input.Drag("chair", new Vector2(ChairAt.X + 1.4f, ChairAt.Y), frames: 30).Wait(0.3f);
        input.Tap("hummer").Wait(1f);
        input.Drag("Slot1", "kafel", frames: 30).Wait(0.5f);
        input.Drag("Slot1", "kafel", frames: 30).Wait(0.5f);
        input.Tap(Level027Controller.CoinHalf).Wait(1f);
        input.Drag("flower", new Vector2(-0.45f, VaseAt.Y), frames: 30).Wait(0.8f);
        input.Tap(Level027Controller.CoinHalf2).Wait(1f);
        input.Tap("Slot1").Wait(3f);
        input.Drag("Slot1", "coinOnDoor", frames: 30);
    }
}
