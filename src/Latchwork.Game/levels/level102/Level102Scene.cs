using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The lines room: a key hangs high on the wall, a ball rests on the floor below it, and three
/// bars sweep from side to side between them. A touch anywhere shoots the ball straight up; a bar
/// in its way stops it and it starts again. Hit, the key falls in front of the door; a tap takes
/// it (and sends the bars away), and the key on the padlock opens the door.
/// </summary>
public static class Level102Scene
{
    public const string Name = "Level102";
    public static readonly Vector3 BallAt = new(0, -3.0f, 0.3f), KeyAt = new(0, 1.2f, 0.4f);
    public const float BallRadius = 0.25f;
    public static readonly Vector2 KeySize = new(0.7f, 0.5f), LineSize = new(1.4f, 0.16f);
    /// <summary>Each bar: height, first x, which way it starts (1: to +x), seconds a leg.</summary>
    public static readonly (float y, float x, int direction, float time)[] Lines =
    {
        (-2.0f, -3.2f, 1, 1.3f),
        (-1.0f, 3.2f, 0, 1.0f),
        (0.1f, -1.5f, 1, 0.8f),
    };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level102Controller>(room);
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");

        // The whole room behind everything takes the touch that shoots.
        var screen = new SceneObject("screenCollider", w);
        screen.Transform.LocalPosition = new Vector3(0, 0, 5f);
        screen.Add<BoxCollider2D>(b => b.Size = new Vector2(8f, 12f));
        screen.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchDown; t.events.Add(ctrl, nameof(Level102Controller.clickToBall)); });
        ctrl.screenCollider = screen;

        Sprite(w, "rail", "lines_rail", new Vector3(0, (BallAt.Y + KeyAt.Y) / 2, 1.5f), new Vector2(0.5f, KeyAt.Y - BallAt.Y + 0.6f), 0);

        var ball = Sprite(w, Level102Controller.BallName, "lines_ball", BallAt, new Vector2(BallRadius * 2, BallRadius * 2), 4).Owner;
        ball.Layer = SceneObject.IgnoreRaycastLayer;
        ball.Add<CircleCollider2D>(c => { c.Radius = BallRadius; c.IsTrigger = true; });
        ball.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Sound(ball, "swipe");
        ctrl.ball = ball;

        for (int i = 0; i < Lines.Length; i++)
        {
            var (y, x, dir, time) = Lines[i];
            var line = Sprite(w, "line" + (i + 1), "lines_bar", new Vector3(x, y, 0.35f), LineSize, 3).Owner;
            line.Layer = SceneObject.IgnoreRaycastLayer;
            line.Add<BoxCollider2D>(b => { b.Size = LineSize; b.IsTrigger = true; });
            line.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            ctrl.lines.Add(line.Add<Level102Line>(l => { l.direction = dir; l.time = time; l.controller = ctrl; }));
        }

        var key = Item(w, "key", "key", KeyAt, KeySize, false, 3);
        key.Owner.Layer = SceneObject.IgnoreRaycastLayer; // out of the touch's way until it falls
        key.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 35);
        key.Owner.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        key.Owner.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Sound(key.Owner, "key");
        key.Owner.Add<Level102Key>(k => k.controller = ctrl);
        Sprite(w, "keyHook", "lines_hook", KeyAt + new Vector3(0, 0.35f, 0.05f), new Vector2(0.2f, 0.2f), 2);

        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.events.Add(ctrl, nameof(Level102Controller.openDoor));
    }

    /// <summary>Shoots when every bar will be clear of the ball's way, takes the fallen key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        var ctrl = input.Host.Runtime.FindObjectOfType<Level102Controller>() ?? throw new InvalidOperationException($"{Name}: no Level102Controller");
        input.Wait(Level102Line.StartDelay + 0.1f);
        for (int tries = 0; !ctrl.isDone; tries++)
        {
            if (tries > 2000) throw new InvalidOperationException($"{Name}: no clear moment for the shot");
            if (!ctrl.isFlying && !ctrl.isStopped && WayClear(ctrl)) input.Tap(input.ScreenOf(new Vector2(2f, -3.6f))).Wait(0.4f);
            else input.Frame();
        }
        input.Wait(Level102Key.DropSeconds + 0.4f);
        input.Tap("key").Wait(1.2f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }

    /// <summary>Whether a shot fired now passes every bar with room to spare.</summary>
    public static bool WayClear(Level102Controller ctrl)
    {
        float speed = Level102Controller.Rise / Level102Controller.FlightSeconds;
        float reach = LineSize.X / 2 + BallRadius + 0.25f;
        foreach (var l in ctrl.lines)
        {
            float y = l.Transform.LocalPosition.Y;
            // The ball's band meets the bar's between these two moments of its flight (plus a frame either side).
            float t0 = (y - BallAt.Y - BallRadius - LineSize.Y) / speed - 0.03f, t1 = (y - BallAt.Y + BallRadius + LineSize.Y) / speed + 0.05f;
            for (float t = t0; t <= t1; t += 0.01f)
                if (MathF.Abs(l.xAhead(t) - BallAt.X) < reach) return false;
        }
        return true;
    }
}
