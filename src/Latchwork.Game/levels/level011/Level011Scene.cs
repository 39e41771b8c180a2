using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The key maze: a map on the wall over the door, with a road of stepping stones from the key to
/// a brass star, crossing itself on bridges and with dead ends branching off. Each swipe on the
/// key takes it one stone along; a swipe the road does not go turns it red and sends it back to
/// the start. At the star the key can be taken, and a padlock it fits appears on the door.
/// </summary>
public static class Level011Scene
{
    public const string Name = "Level011";
    /// <summary>The map is drawn in the key's own step units and hung at this scale: the path is wider than the room.</summary>
    public const float MazeScale = 0.74f;
    public static readonly Vector2 MapMin = new(-0.55f, -2.6f), MapMax = new(6.85f, 2.1f);
    public static readonly Vector3 MazeAt = new(-3.15f * MazeScale, 2.3f + 0.25f * MazeScale, 0.5f);
    public const float KeyRadius = 0.05f, PointRadius = 0.08f;
    public static readonly Vector2 KeySize = new(1.2f, 0.6f), KeyTouch = new(1.4f, 1.0f);
    /// <summary>Roads that lead nowhere: from a stone, so far.</summary>
    public static readonly (Vector2 from, Vector2 to)[] DeadEnds =
    {
        (new(0, 0), new(0, 0.8f)), (new(4.8f, 0), new(5.6f, 0)), (new(4.8f, -1.1f), new(5.6f, -1.1f)),
        (new(3.7f, -2.2f), new(2.9f, -2.2f)), (new(1.5f, 1.7f), new(0.7f, 1.7f)), (new(6.3f, -0.5f), new(6.3f, -1.3f)),
    };

    /// <summary>The stones of the path in the map's units: the start, then where each step of the secret path ends.</summary>
    public static Vector2[] PathPoints()
    {
        var pass = Level011Controller.Pass;
        var p = new Vector2[pass.Length + 1];
        for (int i = 0; i < pass.Length; i++)
            p[i + 1] = p[i] + pass[i] switch
            {
                'U' => Level011Key.StepUp,
                'D' => Level011Key.StepDown,
                'L' => Level011Key.StepLeft,
                _ => Level011Key.StepRight,
            };
        return p;
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level011Controller>(room, name: "Items");
        var items = ctrl.Owner;
        ctrl.errorAudio = AudioChild(items, "errorAudio", "error");
        ctrl.swipeAudio = AudioChild(items, "swipeAudio", "swipe");
        ctrl.swordAudio = AudioChild(items, "swordAudio", "magic");

        var maze = new SceneObject("maze", w);
        maze.Transform.LocalPosition = MazeAt;
        maze.Transform.LocalScale = new Vector3(MazeScale, MazeScale, 1);
        var m = maze.Transform;
        var size = MapMax - MapMin;
        Sprite(m, "map", "key_maze", new Vector3(MapMin + size / 2, 0.5f), size, 1);

        // A stone trigger at every step's end, the last one the finish; small, so that where the
        // path runs close by a stone it does not touch (key and stone together stay under 0.2).
        var stones = PathPoints();
        for (int i = 1; i < stones.Length; i++)
        {
            var o = new SceneObject(i == stones.Length - 1 ? "finish" : "point" + i, m);
            o.Transform.LocalPosition = new Vector3(stones[i], 0.2f);
            o.Layer = SceneObject.IgnoreRaycastLayer;
            o.Add<CircleCollider2D>(c => { c.Radius = PointRadius; c.IsTrigger = true; });
        }

        // The key takes touches over a box larger than its picture, so a finger starts a swipe on it easily.
        var keyObj = Sprite(m, "key", "key", new Vector3(stones[0], -0.3f), KeySize, 4).Owner;
        keyObj.Add<BoxCollider2D>(b => b.Size = KeyTouch);
        var key = keyObj.Add<Entity>(e => e.clickToPickUp = false);
        keyObj.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var keyMoves = keyObj.AddComponent<Level011Key>();
        var feel = new SceneObject("keyCollider", keyObj.Transform);
        feel.Layer = SceneObject.IgnoreRaycastLayer;
        feel.Add<CircleCollider2D>(c => { c.Radius = KeyRadius; c.IsTrigger = true; });
        feel.AddComponent<Level011KeyCollider>();
        keyMoves.feel = feel;
        ctrl.key = keyObj;

        // The star on the finish lies over the key, so the goal still shows with the key on it.
        ctrl.star = Sprite(m, "star", "maze_star", new Vector3(stones[^1], -0.4f), new Vector2(0.56f, 0.56f), 5).Owner;

        // Until the key is free, every swipe on it raises a little brass dust.
        keyMoves.dust = new SceneObject("dust", keyObj.Transform).Add<ParticleEffect>(p =>
        {
            p.Loop = false; p.Rate = 0; p.Speed = 0.6f; p.SpeedJitter = 0.3f; p.Gravity = Vector2.Zero;
            p.StartSize = 0.12f; p.EndSize = 0.02f; p.Lifetime = 0.4f; p.SortingLayerName = "Foreground";
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.BrassLight.WithAlpha(0);
        });

        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.events.Add(ctrl, nameof(Level011Controller.openDoor));
        doorLock.Owner.SetActive(false);
        ctrl.doorlock = doorLock.Owner;
    }

    public static string DirectionsOf(char step) => step switch { 'U' => "Up", 'D' => "Down", 'L' => "Left", _ => "Right" };

    /// <summary>Follow the road stone by stone, straight on over the bridges; take the key; drop it on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var step in Level011Controller.Pass)
        {
            input.Swipe("key", Enum.Parse<SwipeDirection>(DirectionsOf(step)), 90f, frames: 6);
            input.Wait(Level011Key.MoveSeconds + 0.2f);
        }
        input.Wait(0.3f);
        input.Tap("key");
        input.Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 50);
    }
}
