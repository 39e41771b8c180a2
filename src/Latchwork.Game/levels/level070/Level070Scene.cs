using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The spring room: the padlock's key hangs from a steel spring under the ceiling, out of reach;
/// a candle in a carrying holder stands on a stool, a box of matches lies on the floor. Light the candle and hold it to
/// the spring: it reddens and stretches until its hook lets the key drop to the floor.
/// </summary>
public static class Level070Scene
{
    public const string Name = "Level070";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.4f };
    public static readonly Vector3 SpringAt = new(-1.3f, 2.1f, 0.6f);
    public static readonly Vector2 SpringSize = new(0.45f, 1.6f);
    public static readonly Vector3 CandleAt = new(-0.1f, -1.55f, 0.3f);
    /// <summary>Where the candle is held so its flame licks the spring.</summary>
    public static readonly Vector2 HeldAt = new(-0.95f, 1.6f);
    public static readonly Vector3 MatchesAt = new(0.4f, -3.45f, 0.2f);
    /// <summary>The top of the candle's wick over the candle's middle.</summary>
    public const float WickTop = 0.68f - 0.95f / 2;
    /// <summary>The top of the trigger the stretched spring's hook reaches to let the key go.</summary>
    public const float ReleaseTop = 1.13f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level070Controller>(room);

        // The floor the key lands on; behind everything, off the ray layer.
        var floor = new SceneObject(Level070Key.FloorName, w) { Layer = SceneObject.IgnoreRaycastLayer };
        floor.Transform.LocalPosition = new Vector3(0, -3.5f, 3);
        floor.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 0.4f));

        // The spring: the red-hot one behind, shown as the cold one fades. Both scale about
        // their middle; the bracket in front hides the top end.
        Sprite(w, "bracket", "spring_bracket", new Vector3(SpringAt.X, 3.05f, 0.3f), new Vector2(0.8f, 0.45f), 4);
        var hot = Sprite(w, "prujinaHot", "spring_hot", SpringAt with { Z = 0.65f }, SpringSize, 1).Owner;
        var spring = Sprite(w, Level070Candle.SpringName, "spring_coil", SpringAt, SpringSize, 2).Owner;
        spring.Add<BoxCollider2D>(b => { b.Size = SpringSize; b.IsTrigger = true; });
        spring.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var hook = new SceneObject("hook", spring.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
        hook.Transform.LocalPosition = new Vector3(0, -SpringSize.Y / 2, 0);
        hook.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.2f, 0.1f); b.IsTrigger = true; });

        // The key hangs bow up from the hook, held still until the stretched hook reaches the
        // release trigger below it; then it falls on its own collider "keyCol".
        var key = Item(w, "key", "key", new Vector3(SpringAt.X, 0.97f, 0.5f), new Vector2(0.8f, 0.4f), takeable: false, order: 3);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        key.GetComponent<BoxCollider2D>()!.Enabled = false;
        var keyCol = new SceneObject("keyCol", key.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
        keyCol.Add<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 0.4f));
        key.Owner.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.FreezeRotation = true; });
        Sound(key.Owner, "drop");
        key.Owner.AddComponent<Level070Key>();
        var fall = key.Owner.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.RigidBody);
        var release = new SceneObject("release", w) { Layer = SceneObject.IgnoreRaycastLayer };
        release.Transform.LocalPosition = new Vector3(SpringAt.X, ReleaseTop - 0.1f, 1);
        release.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.2f); b.IsTrigger = true; });
        release.Add<CollisionListener>(l =>
        {
            l.type = CollisionListener.Type.Trigger;
            l.targetObject = hook;
            l.clearAfterExecuting = true;
        }).events.Add(fall, nameof(ObjectEvents.rigidbodyOn));

        // The stool and the candle on it; the matches light it.
        Sprite(w, "stool", "stool", new Vector3(CandleAt.X, -2.45f, 1), new Vector2(1.0f, 1.2f), 0);
        var candle = Sprite(w, "candle", "candle_carry", CandleAt, new Vector2(0.45f, 0.95f), 3).Owner;
        Draggable(candle, new Vector2(0.45f, 0.95f));
        // The flame stands on the wick: its foot a little into the wick's top.
        var fire = Sprite(candle.Transform, "fire", "fire", new Vector3(-0.025f, WickTop - 0.012f + 0.165f, -0.01f), new Vector2(0.26f, 0.36f), 4).Owner;
        fire.SetActive(false);
        candle.Add<Level070Candle>(c =>
        {
            c.fire = fire;
            c.prugina = spring;
            c.prujinaHot = hot;
            c.scripAudio = AudioChild(room.World, "scripAudio", "moving");
        });
        var matches = Item(w, "matches", "matches", MatchesAt, new Vector2(0.64f, 0.4f), takeable: true, order: 2);
        candle.Add<InventoryListener>(l => { l.requiredItem = matches; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level070Controller.matchesToCandle));
        ctrl.fire = fire;

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level070Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>Matches on the candle, the flame held to the spring until the key drops, key on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("matches").Wait(0.8f);
        input.Drag("Slot1", "candle", frames: 30).Wait(0.3f);
        input.Drag("candle", HeldAt, frames: 30, release: false);
        input.Wait(5f);
        input.Release();
        input.Wait(1.5f);
        input.Tap("key").Wait(0.8f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}
