using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The rope room: a stepladder on the left, a plaster hand high on the wall, a chest hanging from
/// the picture rail, a pillow on the shelf over the door and a padlock on the door. Move the
/// ladder under the hand and break it: a rope drops out of the wall. Move the ladder back, pull
/// the rope down onto its hook and the chest comes down. The saw behind the pillow opens the
/// chest; the key inside opens the lock.
/// </summary>
public static class Level041Scene
{
    public const string Name = "Level041";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.8f };
    public static readonly Vector2 StairsSize = new(1.4f, 3.2f);
    public const float StairsY = -1.4f;
    public static readonly Vector3 HandAt = new(Level041Controller.StairsRightX, 1.7f, 0.3f);
    public static readonly Vector2 RopeSize = new(0.3f, 2.2f);
    public static readonly Vector3 HookAt = new(Level041Controller.StairsRightX, -0.85f, 0.8f);
    /// <summary>The chest's frame: its resting place (-0.8, -1.4) puts it on the floor by the door.</summary>
    public static readonly Vector3 ChestRigAt = new(1.0f, -0.85f, 0);
    public static readonly Vector3 ChestHangingAt = new(-0.85f, 3.95f, 0.5f);
    public const float ChestHangingScale = 0.55f;
    public static readonly Vector2 ChestSize = new(1.1f, 1.5f);
    public static readonly Vector3 PillowAt = new(2.0f, 1.675f, 0.4f);
    public const float SwipePixels = 140f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level041Controller>(room);
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.sprOpenChest = "chest_open";

        // The hand on its plaque; behind it the rope waits in the wall, and the hole it leaves.
        var hole = Sprite(w, "hole", "wall_hole", new Vector3(HandAt.X, 1.5f, 0.9f), new Vector2(1.0f, 1.0f), 1).Owner;
        hole.SetActive(false);
        ctrl.hole = hole;

        var rope = Sprite(w, "rope", "rope_hanging", new Vector3(HandAt.X, HandAt.Y, 0.6f), RopeSize, 2).Owner;
        rope.Add<BoxCollider2D>(b => { b.Size = RopeSize; b.IsTrigger = true; });
        rope.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Sound(rope, "swipe");
        var ropeCtl = rope.AddComponent<Level041Rope>();
        ctrl.rope = rope;

        var hand = Sprite(w, "hand", "hand_plaque", HandAt, new Vector2(1.1f, 2.3f), 3).Owner;
        hand.Add<BoxCollider2D>(b => b.Size = new Vector2(1.1f, 2.3f));
        hand.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level041Controller.clickToHand), hand);

        // The hook below, out of the ray's way; the ladder standing right hides it.
        var hook = Sprite(w, Level041Rope.HookName, "hook", HookAt, new Vector2(0.4f, 0.4f), 1).Owner;
        hook.Layer = SceneObject.IgnoreRaycastLayer;
        hook.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });

        var stairs = Sprite(w, "stairs", "stepladder", new Vector3(Level041Controller.StairsLeftX, StairsY, 0.2f), StairsSize, 5).Owner;
        stairs.Add<BoxCollider2D>(b => b.Size = StairsSize);
        stairs.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.RIGHT).events.Add(ctrl, nameof(Level041Controller.moveStairsRight));
        stairs.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.LEFT).events.Add(ctrl, nameof(Level041Controller.moveStairsLeft));
        ctrl.stairs = stairs;

        // The chest hangs small from a hook on the picture rail until the rope lets it down.
        var rig = new SceneObject("chestRig", w);
        rig.Transform.LocalPosition = ChestRigAt;
        Sprite(w, "railHook", "hook", new Vector3(ChestRigAt.X + ChestHangingAt.X, 3.62f, 0.8f), new Vector2(0.3f, 0.3f), 1);
        var chest = Sprite(rig.Transform, "chest", "chest_hanging", ChestHangingAt, ChestSize, 3).Owner;
        chest.Transform.LocalScale = new Vector3(ChestHangingScale, ChestHangingScale, 1);
        chest.Add<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 0.9f); b.Offset = new Vector2(0, -0.3f); b.Enabled = false; });
        Sound(chest, "drop");
        ctrl.chest = chest;
        ropeCtl.chestClose = chest;

        var down = Level041Rope.ChestDownAt;
        var saw = Sprite(rig.Transform, "sawing", "saw_cutting", new Vector3(down.X, down.Y - 0.1f, 0.2f), new Vector2(1.4f, 0.9f), 6).Owner;
        var sawAt = saw.Transform.LocalPosition;
        saw.Add<TweenPosition>(t => { t.From = sawAt + new Vector3(-0.15f, 0, 0); t.To = sawAt + new Vector3(0.15f, 0, 0); t.Duration = 0.25f; t.Style = TweenStyle.PingPong; });
        saw.SetActive(false);
        ctrl.saw = saw;

        var key = Item(rig.Transform, "key", "key", new Vector3(down.X, down.Y - 0.15f, 0.1f), new Vector2(0.7f, 0.35f), takeable: true, order: 5);
        key.Owner.SetActive(false);
        ctrl.key = key.Owner;

        // The shelf over the door: the saw lies behind the pillow.
        Sprite(w, "shelf", "shelf", new Vector3(2.0f, 1.25f, 1.2f), new Vector2(1.6f, 0.35f), 0);
        var sawItem = Item(w, "pila", "saw", new Vector3(2.15f, 1.6f, 0.6f), new Vector2(0.8f, 0.36f), takeable: true, order: 1);
        var pillow = Sprite(w, "pillow", "shelf_pillow", PillowAt, new Vector2(0.9f, 0.5f), 2).Owner;
        pillow.Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 0.5f));
        pillow.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.LEFT).events.Add(ctrl, nameof(Level041Controller.swipePillow));
        ctrl.pillow = pillow;

        var onChest = chest.Add<InventoryListener>(l => { l.requiredItem = sawItem; l.removeAfterUsage = true; });
        onChest.events.Add(ctrl, nameof(Level041Controller.sawToChest));

        var padlock = DoorLock(w, LockOnDoor(DoorAt), key);
        padlock.events.Add(ctrl, nameof(Level041Controller.openDoor));
        ctrl.doorlock = padlock.Owner;
    }

    /// <summary>Ladder right, break the hand, ladder left, rope onto the hook, pillow aside, saw on the chest, key on the lock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("stairs", SwipeDirection.Right, SwipePixels, frames: 12).Wait(0.7f);
        input.Tap("hand").Wait(0.6f);
        input.Swipe("stairs", SwipeDirection.Left, SwipePixels, frames: 12).Wait(0.7f);
        var rope = input.WorldOf("rope");
        input.Drag("rope", new Vector2(rope.X, rope.Y - 0.7f), frames: 25).Wait(1.3f);
        input.Swipe("pillow", SwipeDirection.Left, SwipePixels, frames: 10).Wait(0.5f);
        input.Tap("pila").Wait(1f);
        input.Drag("Slot1", "chest", frames: 25).Wait(3.4f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 25);
    }
}
