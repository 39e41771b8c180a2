using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The safe room: an iron safe over the door with an open ball box on its front, three cups along
/// the top of the box and a funnel above it; a plate on the safe shows a ball in every cup. One
/// ball lies in the box. Two more wait in glass tubes beside the safe, each over a tap, with a
/// bowl under it. Below the box a little door hides the key to the padlock.
/// </summary>
public static class Level064Scene
{
    public const string Name = "Level064";
    public const float BallRadius = 0.24f;
    /// <summary>The inside of the ball box, where the balls roll.</summary>
    public static readonly Vector2 BoxMin = new(-1.55f, 1.6f), BoxMax = new(1.55f, 3.6f);
    public const float Wall = 0.3f;
    public static readonly Vector3 SafeAt = new(0, 2.25f, 1.6f);
    public static readonly Vector2 SafeSize = new(3.9f, 3.4f);
    /// <summary>The cups' floors: the top of each floor; a ball rests a radius above it.</summary>
    public static readonly float[] CupXs = { -1.15f, -0.4f, 1.15f };
    public const float CupFloor = 2.95f, CupInner = 0.54f, CupLip = 0.06f, CupLipHeight = 0.26f;
    public static readonly Vector2 FunnelAt = new(0.38f, 3.98f), FunnelMouth = new(0.38f, 3.3f);
    public static readonly Vector3 BallStart = new(-0.6f, 1.6f + BallRadius, 0.8f);
    /// <summary>The tubes stand at ±TubeX; their balls rest on the taps, and fall into the bowls.</summary>
    public const float TubeX = 2.45f, TubeInner = 0.52f, TubeBottom = 1.1f, TubeTop = 3.7f, TapY = 1.04f, BowlFloor = -0.31f;
    public static readonly Vector2 SideBallSize = new(0.44f, 0.44f), TapSize = new(0.8f, 0.3f);
    public static readonly Vector3 SeifDoorAt = new(1.0f, 1.0f, 0.9f);
    public static readonly Vector2 SeifDoorSize = new(1.1f, 0.62f);
    public static readonly Vector3 KeyAt = new(1.0f, 1.0f, 1.1f);

    public static Vector2 Cup(int i) => new(CupXs[i], CupFloor + BallRadius);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level064Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        var cups = new Vector2[CupXs.Length];
        for (int i = 0; i < cups.Length; i++) cups[i] = Cup(i);
        ctrl.cups = cups;

        Sprite(w, "safe", "ballsafe_body", SafeAt, SafeSize, 0);

        // The box's walls: solid, out of the touch's way.
        var mid = (BoxMin + BoxMax) / 2;
        var size = BoxMax - BoxMin;
        Solid(w, "boxLeft", new Vector2(BoxMin.X - Wall / 2, mid.Y), new Vector2(Wall, size.Y + 2 * Wall));
        Solid(w, "boxRight", new Vector2(BoxMax.X + Wall / 2, mid.Y), new Vector2(Wall, size.Y + 2 * Wall));
        Solid(w, "boxBottom", new Vector2(mid.X, BoxMin.Y - Wall / 2), new Vector2(size.X + 2 * Wall, Wall));
        Solid(w, "boxTop", new Vector2(mid.X, BoxMax.Y + Wall / 2), new Vector2(size.X + 2 * Wall, Wall));

        // The cups: a floor and two lips each, and the small area at the resting place that counts a ball in.
        for (int i = 0; i < CupXs.Length; i++)
        {
            float x = CupXs[i];
            var cup = Sprite(w, "cup" + (i + 1), "ballsafe_cup", new Vector3(x, CupFloor + 0.07f, 1.2f), new Vector2(CupInner + 2 * CupLip + 0.08f, CupLipHeight + 0.16f), 1).Owner;
            cup.Layer = SceneObject.IgnoreRaycastLayer;
            Solid(w, $"cup{i + 1}Floor", new Vector2(x, CupFloor - 0.04f), new Vector2(CupInner + 2 * CupLip, 0.08f));
            Solid(w, $"cup{i + 1}LipL", new Vector2(x - CupInner / 2 - CupLip / 2, CupFloor + CupLipHeight / 2 - 0.04f), new Vector2(CupLip, CupLipHeight + 0.08f));
            Solid(w, $"cup{i + 1}LipR", new Vector2(x + CupInner / 2 + CupLip / 2, CupFloor + CupLipHeight / 2 - 0.04f), new Vector2(CupLip, CupLipHeight + 0.08f));
            var top = new SceneObject(Level064Ball.Top, w);
            top.Transform.LocalPosition = new Vector3(Cup(i), 1.2f);
            top.Layer = SceneObject.IgnoreRaycastLayer;
            top.Add<CircleCollider2D>(c => { c.Radius = 0.1f; c.IsTrigger = true; });
        }

        // The balls of the box: the first lies on its floor, the other two wait hidden in the funnel's mouth.
        var areaMin = BoxMin + new Vector2(BallRadius, BallRadius);
        var areaMax = BoxMax - new Vector2(BallRadius, BallRadius);
        var balls = new Level064Ball[3];
        for (int i = 0; i < 3; i++)
        {
            var at = i == 0 ? BallStart : new Vector3(FunnelMouth, 0.8f);
            var r = Sprite(w, "ball" + (i + 1), "ballsafe_ball", at, new Vector2(2 * BallRadius, 2 * BallRadius), 2);
            var o = r.Owner;
            o.Add<CircleCollider2D>(c => { c.Radius = BallRadius; c.Friction = 0.4f; c.Restitution = 0.05f; });
            var body = o.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Dynamic);
            var drag = o.Add<DragListener>(d => { d.dragAreaFrom = areaMin - at.XY(); d.dragAreaTo = areaMax - at.XY(); });
            balls[i] = o.AddComponent<Level064Ball>();
            if (i > 0)
            {
                r.Enabled = false;
                drag.isTouch = false;
                body.Simulated = false;
            }
            ctrl.arrCenterBalls.Add(o);
        }

        // The funnel takes a ball from the bar: the hidden ball in its mouth shows and drops in.
        var funnel = Sprite(w, "funnel", "ballsafe_funnel", new Vector3(FunnelAt, 1.0f), new Vector2(0.8f, 0.36f), 1).Owner;
        funnel.Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 0.5f));
        var funnelSound = funnel.AddComponent<ObjectEvents>();
        Sound(funnel, "drop");
        // Tapped with nothing to drop in, it only knocks and rocks.
        var funnelKnock = AudioChild(funnel, "funnelKnock", "knock").Owner.AddComponent<ObjectEvents>();
        var funnelWobble = funnel.AddComponent<Wobble>();
        funnel.Add<TouchListener>(t => { t.events.Add(funnelKnock, nameof(ObjectEvents.playSound)); t.events.Add(funnelWobble, nameof(Wobble.Shake)); });

        // The tubes beside the safe, a ball in each over a tap, a bowl under each.
        for (int side = 0; side < 2; side++)
        {
            float sx = side == 0 ? -TubeX : TubeX;
            string s = side == 0 ? "Left" : "Right";
            float tubeMid = (TubeBottom + TubeTop) / 2, tubeH = TubeTop - TubeBottom;
            Solid(w, $"tube{s}A", new Vector2(sx - TubeInner / 2 - 0.05f, tubeMid), new Vector2(0.1f, tubeH));
            Solid(w, $"tube{s}B", new Vector2(sx + TubeInner / 2 + 0.05f, tubeMid), new Vector2(0.1f, tubeH));
            Solid(w, $"tube{s}Cap", new Vector2(sx, TubeTop + 0.05f), new Vector2(TubeInner + 0.2f, 0.1f));

            var ballAt = new Vector3(sx, TapY + 0.06f + SideBallSize.Y / 2 + 0.01f, 0.8f);
            var sideBall = SideBall(w, "ball" + s, ballAt);
            Sprite(w, $"tube{s}", "ballsafe_tube", new Vector3(sx, tubeMid, 0.7f), new Vector2(TubeInner + 0.2f, tubeH + 0.2f), 4).Owner.Layer = SceneObject.IgnoreRaycastLayer;

            // The tap: a finger-sized area to touch, and under the ball the seal it rests on.
            var tap = Sprite(w, "tap" + s, "ballsafe_tap", new Vector3(sx, TapY, 0.75f), TapSize, 3).Owner;
            tap.Add<BoxCollider2D>(b => { b.Size = TapSize + new Vector2(0.1f, 0.2f); b.IsTrigger = true; });
            var seal = new SceneObject($"tap{s}Seal", tap.Transform);
            seal.Layer = SceneObject.IgnoreRaycastLayer;
            seal.Add<BoxCollider2D>(b => b.Size = new Vector2(TubeInner + 0.1f, 0.12f));
            tap.Add<TouchListener>(t => { t.clearAfterExecuting = true; t.events.Add(ctrl, nameof(Level064Controller.openStopper), tap); });

            var bowlX = sx;
            Sprite(w, "bowl" + s, "ballsafe_bowl", new Vector3(bowlX, BowlFloor + 0.08f, 1.0f), new Vector2(0.95f, 0.42f), 1).Owner.Layer = SceneObject.IgnoreRaycastLayer;
            Solid(w, $"bowl{s}Floor", new Vector2(bowlX, BowlFloor - 0.05f), new Vector2(0.8f, 0.1f));
            Solid(w, $"bowl{s}LipA", new Vector2(bowlX - 0.38f, BowlFloor + 0.1f), new Vector2(0.06f, 0.3f));
            Solid(w, $"bowl{s}LipB", new Vector2(bowlX + 0.38f, BowlFloor + 0.1f), new Vector2(0.06f, 0.3f));
            var area = new SceneObject("Puzzle" + s, w);
            area.Transform.LocalPosition = new Vector3(bowlX, BowlFloor + 0.2f, 1.0f);
            area.Layer = SceneObject.IgnoreRaycastLayer;
            area.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.66f, 0.36f); b.IsTrigger = true; });

            // The funnel's listener for this ball shows the hidden ball meant for it.
            funnel.Add<InventoryListener>(l =>
            {
                l.requiredItem = sideBall;
                l.removeAfterUsage = true;
                l.events.Add(balls[side + 1], nameof(Level064Ball.enableSpriteRenderer));
                l.events.Add(funnelSound, nameof(ObjectEvents.playSound));
            });
        }

        // The little door under the box and the key behind it; a tap on the shut door only knocks.
        var key = Item(w, "key", "key", KeyAt, new Vector2(0.5f, 0.25f), true, 1);
        var door = Sprite(w, "seifDoor", "ballsafe_door", SeifDoorAt, SeifDoorSize, 2).Owner;
        door.Add<BoxCollider2D>(b => b.Size = SeifDoorSize);
        Sound(door, "knock");
        var doorWobble = door.AddComponent<Wobble>();
        door.Add<TouchListener>(t => { t.events.Add(door.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound)); t.events.Add(doorWobble, nameof(Wobble.Shake)); });
        ctrl.seifDoor = door;

        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.events.Add(ctrl, nameof(Level064Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>A side ball: a dynamic body, its rattle, then the item, in that order (see <see cref="Level064BallsLeftRight"/>).</summary>
    static Entity SideBall(Transform w, string name, Vector3 at)
    {
        var o = Sprite(w, name, "ballsafe_ball", at, SideBallSize, 2).Owner;
        o.Add<BoxCollider2D>(b => { b.Size = SideBallSize; b.Friction = 0.6f; b.Restitution = 0.05f; });
        o.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Dynamic; b.FreezeRotation = true; });
        o.AddComponent<Level064BallsLeftRight>();
        Sound(o, "tick");
        return o.Add<Entity>(e => e.clickToPickUp = false);
    }

    /// <summary>A static wall no touch can hit.</summary>
    static void Solid(Transform w, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, w);
        o.Transform.LocalPosition = new Vector3(at, 1.3f);
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => b.Size = size);
    }

    /// <summary>The first ball into a cup; each tube's ball let down, taken and dropped into the funnel, then into a cup; the key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Wait(0.3f);
        input.Drag("ball1", Cup(0) + new Vector2(0, 0.1f), frames: 30).Wait(0.6f);
        string[] sides = { "Left", "Right" };
        for (int i = 0; i < 2; i++)
        {
            input.Tap("tap" + sides[i]).Wait(1.2f);
            input.Tap("ball" + sides[i]).Wait(1f);
            input.Drag("Slot1", "funnel", frames: 40).Wait(1.5f);
            input.Drag("ball" + (i + 2), Cup(i + 1) + new Vector2(0, 0.1f), frames: 30).Wait(0.6f);
        }
        input.Wait(2.2f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}
