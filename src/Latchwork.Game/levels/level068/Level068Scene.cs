using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The hunting room: a deer's head with one horn over a tall fireplace, the other horn on the
/// mantel, the door to the right. The horn on the deer, turned like a lever, pulls the fireplace
/// aside on a chain; behind it a hatch in the wall, and behind the hatch a small chest. Lifted
/// high and dropped, the chest bursts on the floor and gives up the key to the padlock.
/// </summary>
public static class Level068Scene
{
    public const string Name = "Level068";
    public static readonly Vector3 DoorAt = new(1.9f, DoorBuilder.RoomPosition.Y, DoorBuilder.RoomPosition.Z);
    public static readonly Vector3 DeerAt = new(-0.45f, 2.75f, 1.2f);
    /// <summary>The head is drawn 2.0 x 2.1 and hung this much larger.</summary>
    public const float DeerScale = 1.2f;
    public static readonly Vector2 DeerSize = new Vector2(2.0f, 2.1f) * DeerScale;
    public static readonly Vector2 HornSize = new Vector2(0.62f, 0.8f) * DeerScale;
    /// <summary>The right horn stands on the head's empty socket (at 1.2, 1.22 of the drawing), its foot 0.15, 0.05 into its own drawing.</summary>
    public static readonly Vector3 HornAt = new(DeerAt.X + DeerScale * (1.2f - 0.15f + 0.31f - 1.0f), DeerAt.Y + DeerScale * (1.22f - 0.05f + 0.4f - 1.05f), 1.0f);
    public static readonly Vector3 FireplaceAt = new(-0.55f, -0.85f, -0.5f);
    public static readonly Vector2 FireplaceSize = new(1.6f, 4.3f);
    public static readonly Vector3 HornItemAt = new(-0.25f, -0.42f, -0.8f);
    public static readonly Vector2 HornItemSize = new(0.62f, 0.8f);
    public static readonly Vector3 HatchAt = new(-0.55f, -2.35f, 0f);
    public static readonly Vector2 HatchSize = new(1.0f, 1.0f);
    public static readonly Vector3 ChestAt = new(-0.55f, -2.55f, 0.3f);
    public static readonly Vector2 ChestSize = new(1.2f, 0.96f);
    public const float ChestStartScale = 0.5f;
    /// <summary>The top of "bottom": a little way into the floorboards, so the chest lies on the floor, not on the skirting.</summary>
    public const float FloorTop = -3.35f;
    /// <summary>Where the held chest's centre may go: over the floor, clear of the fireplace's new place and of the door.</summary>
    public static readonly Vector2 ChestMin = new(-1.05f, FloorTop + ChestSize.Y * Level068Chest.HeldScale / 2 + 0.01f), ChestMax = new(0.6f, 1.2f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level068Controller>(room);
        ctrl.chainAudio = AudioChild(ctrl.Owner, "chainAudio", "chain");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");

        // The floor the chest lands on, under every place it can be let go.
        var bottom = new SceneObject(Level068Chest.Floor, w);
        bottom.Transform.LocalPosition = new Vector3(0, FloorTop - 0.3f, 1.5f);
        bottom.Layer = SceneObject.IgnoreRaycastLayer;
        bottom.Add<BoxCollider2D>(b => b.Size = new Vector2(6.4f, 0.6f));

        // The hole in the wall, the chest in it, the hatch over both.
        Sprite(w, "hatchHole", "hunt_hatch_hole", new Vector3(HatchAt.X, HatchAt.Y, 0.6f), HatchSize, -1);
        var chest = Sprite(w, "chest", "hunt_chest", ChestAt, ChestSize, 0).Owner;
        chest.Transform.LocalScale = new Vector3(ChestStartScale, ChestStartScale, 1);
        chest.Add<BoxCollider2D>(b => { b.Size = ChestSize; b.Friction = 0.8f; b.Restitution = 0f; });
        chest.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.FreezeRotation = true; });
        chest.Add<DragListener>(d => { d.dragAreaFrom = ChestMin - ChestAt.XY(); d.dragAreaTo = ChestMax - ChestAt.XY(); });
        var key = Item(w, "key", "key", ChestAt, new Vector2(0.5f, 0.25f), true, 2);
        key.Owner.SetActive(false);
        chest.Add<Level068Chest>(c =>
        {
            c.key = key.Owner;
            c.sprOPenChest = "hunt_chest_broken";
            c.breakAudio = AudioChild(chest, "breakAudio", "break");
        });
        ctrl.chest = chest;

        var hatch = Sprite(w, "luk", "hunt_hatch", HatchAt, HatchSize, 0).Owner;
        hatch.Add<BoxCollider2D>(b => { b.Size = HatchSize; b.Enabled = false; });
        hatch.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.RIGHT; s.events.Add(ctrl, nameof(Level068Controller.swipeLuk)); });
        // After the swipe listener: a release that did not open the hatch knocks on it.
        ctrl.lukKnock = AudioChild(hatch, "lukKnock", "knock");
        hatch.AddComponent<Wobble>();
        hatch.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchUp; t.events.Add(ctrl, nameof(Level068Controller.knockLuk)); });
        ctrl.luk = hatch;

        // The fireplace, tall as the wall, burning; nearest of all, it hides the hatch and the chest
        // from every touch until the chain pulls it aside.
        var fireplace = Sprite(w, "fireplace", "hunt_fireplace", FireplaceAt, FireplaceSize, 2).Owner;
        fireplace.Add<BoxCollider2D>(b => b.Size = FireplaceSize);
        Sprite(fireplace.Transform, "flames", "fire", new Vector3(0, -1.62f, -0.01f), new Vector2(0.7f, 0.84f), 3);
        Knocks(fireplace);
        ctrl.fireplace = fireplace;

        var horn = Item(w, "horn", "hunt_horn", HornItemAt, HornItemSize, true, 3);
        horn.Transform.LocalEulerAngles = new Vector3(0, 0, -70);

        // The deer: one horn of its own; the other goes on where the stub is, and then turns.
        var deer = Sprite(w, "deer", "hunt_deer", DeerAt, DeerSize, 0).Owner;
        deer.Add<BoxCollider2D>(b => b.Size = new Vector2(1.9f, 1.8f));
        deer.Add<InventoryListener>(l =>
        {
            l.requiredItem = horn;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level068Controller.rogToOlen));
        });
        Knocks(deer);
        ctrl.deer = deer;

        var rog = Sprite(w, "rightRog", "hunt_horn", HornAt, HornSize, 1).Owner;
        rog.Add<BoxCollider2D>(b => b.Size = HornSize + new Vector2(0.2f, 0.1f));
        rog.AddComponent<Level068Rog>();
        rog.Add<AnimationPlayer>(a =>
        {
            a.Clip = new AnimationClip("turn")
                .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 0.35f, -35, 0.9f, 0));
            a.Enabled = false;
        });
        rog.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level068Controller.rotateRog)));
        rog.SetActive(false);
        ctrl.rightRog = rog;

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level068Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>A touch on a piece that is not ready yet: a knock and a little shake.</summary>
    static void Knocks(SceneObject o)
    {
        var knock = AudioChild(o, o.Name + "Knock", "knock");
        var wobble = o.AddComponent<Wobble>();
        o.Add<TouchListener>(t =>
        {
            t.trigger = TouchMethod.OnTouchDown;
            t.events.Add(knock.Owner.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
            t.events.Add(wobble, nameof(Wobble.Shake));
        });
    }

    /// <summary>The horn on the deer and turned; the hatch swiped open; the chest lifted high and let fall; the key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("horn").Wait(1f);
        input.Drag("Slot1", "deer", frames: 40).Wait(0.5f);
        input.Tap("rightRog").Wait(Level068Controller.TurnSeconds + Level068Controller.FireplaceSeconds + 0.3f);
        input.Swipe("luk", SwipeDirection.Right).Wait(Level068Controller.HatchSeconds + 0.3f);
        input.Drag("chest", new Vector2(-0.3f, 0.8f), frames: 40).Wait(2f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}
