using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The brick room: the plaster has fallen off a patch of brickwork, one brick in it sits loose and
/// cracked. A hammer lies on the floor, a candle burns on a side table, the door has a padlock.
/// Take the hammer and break the loose brick; a cobweb fills the hole behind it. Hold the candle's
/// flame to the web: it burns away and the key in the hole can be taken for the padlock.
/// </summary>
public static class Level017Scene
{
    public const string Name = "Level017";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.4f };
    public static readonly Vector3 HoleAt = new(-1.35f, 1.3f, 0);
    public static readonly Vector3 CandleAt = new(-0.1f, -1.3f, 0.4f);
    /// <summary>The flame, from the candle's centre: only the flame burns.</summary>
    public static readonly Vector2 FlameOffset = new(0, 0.3f);
    public static readonly Vector3 HammerAt = new(-2.0f, -3.45f, 0.2f);
    static readonly Vector2 HoleSize = new(0.8f, 0.42f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level017Controller>(room);
        ctrl.deskAudio = AudioChild(ctrl.Owner, "deskAudio", "break");

        // The bare brickwork with its dark hole; the loose brick fills the hole until it is struck.
        Sprite(w, "bricks", "brick_patch", new Vector3(HoleAt.X, HoleAt.Y - 0.02f, 1f), new Vector2(2.1f, 1.5f), 0);
        var key = Item(w, "key", "key", HoleAt with { Z = 0.6f }, new Vector2(0.7f, 0.35f), takeable: true, order: 1);
        key.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0);
        // The web in front of the key keeps its touches from it until it burns.
        var web = Sprite(w, Level017CandleCollider.WebName, "cobweb", HoleAt with { Z = 0.3f }, HoleSize, 2).Owner;
        web.Add<BoxCollider2D>(b => { b.Size = HoleSize; b.Enabled = false; });
        var brick = Sprite(w, "brick", "brick_loose", HoleAt with { Z = -0.1f }, HoleSize, 3).Owner;
        brick.Add<BoxCollider2D>(b => b.Size = HoleSize);
        var fire = new SceneObject("fire", w);
        fire.Transform.LocalPosition = HoleAt with { Z = 0.2f };
        fire.Add<ParticleEffect>(p =>
        {
            p.PlayOnAwake = true; p.Loop = false; p.Duration = 0.6f; p.Rate = 60; p.Speed = 0.6f; p.SpeedJitter = 0.3f;
            p.Direction = 90; p.Spread = 70; p.Gravity = new Vector2(0, 1.2f); p.Lifetime = 0.6f;
            p.StartSize = 0.3f; p.EndSize = 0.05f; p.StartColor = Palette.Brass; p.EndColor = Palette.Red.WithAlpha(0);
            p.SortingOrder = 4;
        });
        fire.SetActive(false);
        var stones = Sprite(w, "stones", "brick_rubble", new Vector3(HoleAt.X, -2.85f, 0.3f), new Vector2(1.1f, 0.45f), 2).Owner;
        stones.SetActive(false);

        // The hammer on the floor; the item over it takes the touch and shows its sprite in the bar.
        var hammer1 = Sprite(w, "hammer1", "hammer", HammerAt with { Z = 0.4f }, new Vector2(0.9f, 0.45f), 2).Owner;
        var hammer = Item(w, "hammer", "hammer", HammerAt, new Vector2(0.9f, 0.45f), takeable: true, order: 2);
        hammer.GetComponent<SpriteRenderer>()!.Enabled = false;
        hammer.Owner.AddComponent<OnInventoryPickUpListener>().events.Add(ctrl, nameof(Level017Controller.hammerToInventory));
        var strike = brick.Add<InventoryListener>(l => { l.requiredItem = hammer; l.removeAfterUsage = true; });
        strike.events.Add(ctrl, nameof(Level017Controller.hammerToBrick));

        // The side table and the candle on it, its flame a trigger of its own.
        Sprite(w, "sideTable", "candle_table", new Vector3(CandleAt.X, -2.4f, 0.8f), new Vector2(1.1f, 1.2f), 0);
        var candle = Sprite(w, "candle", "candle", CandleAt, new Vector2(0.45f, 0.95f), 0).Owner;
        Draggable(candle, new Vector2(0.4f, 0.9f));
        candle.AddComponent<Level017Candle>();
        var flame = new SceneObject("flame", candle.Transform);
        flame.Layer = SceneObject.IgnoreRaycastLayer;
        flame.Transform.LocalPosition = new Vector3(FlameOffset, 0);
        flame.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.25f, 0.3f); b.IsTrigger = true; });
        var burn = flame.AddComponent<Level017CandleCollider>();
        burn.fire = fire;
        burn.key = key.Owner;
        burn.fireAudio = AudioChild(room.World, "fireAudio", "fire");

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level017Controller.openDoor));

        ctrl.brick = brick;
        ctrl.hammer1 = hammer1;
        ctrl.hammer2 = hammer.Owner;
        ctrl.holeWeb = web;
        ctrl.stones = stones;
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>Hammer, brick, candle to the web, key, padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("hammer").Wait(1f);
        input.Drag("Slot1", "brick", frames: 30).Wait(0.5f);
        input.Drag("candle", HoleAt.XY() - FlameOffset, frames: 40).Wait(0.6f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}
