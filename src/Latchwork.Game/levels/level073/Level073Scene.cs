using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The swipe maze: a tall board on the wall beside the door, one winding groove cut in it from a
/// ring at the top right past eleven stops to a hole. Swipe over the board and the ball rolls one
/// leg, to the next stop, in that direction; a swipe the groove does not go sends it back to the
/// ring. In the hole, the door opens. The board's pieces live in its own units, a leg 2 of them at
/// first, longer from the seventh, ninth and eleventh stops, under one parent scaled to the wall.
/// </summary>
public static class Level073Scene
{
    public const string Name = "Level073";
    /// <summary>World units per board unit.</summary>
    public const float Scale = 0.46f;
    /// <summary>The board's box in its own units; the start is its origin.</summary>
    public const float BoardLeft = -7.3f, BoardRight = 0.8f, BoardBottom = -13.3f, BoardTop = 0.8f;
    public const float PointRadius = 0.2f, BallRadius = 0.05f, BallSize = 0.62f;
    /// <summary>Where the start sits on the wall.</summary>
    public static readonly Vector3 StartAt = new(0.532f, 3.732f, 1f);
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.95f };

    /// <summary>The stops "point1" to "point11", in board units, in the order the route meets them.</summary>
    public static readonly Vector2[] Points =
    {
        new(-2, 0), new(-2, -2), new(-4, -2), new(-4, -4), new(-2, -4), new(-2, -6),
        new(-4, -6), new(-6.5f, -6), new(-6.5f, -8.5f), new(-6.5f, -12.5f), new(-4.5f, -12.5f),
    };
    public static readonly Vector2 FinishAt = new(-4.5f, -9);

    /// <summary>Start, the stops, the finish: the groove as drawn.</summary>
    public static Vector2[] Route()
    {
        var r = new Vector2[Points.Length + 2];
        Points.CopyTo(r, 1);
        r[^1] = FinishAt;
        return r;
    }

    /// <summary>A board point on the wall.</summary>
    public static Vector2 World(Vector2 board) => StartAt.XY() + board * Scale;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level073Controller>(room, name: "Items");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");

        Sprite(w, "swipeNote", "swipe_note", new Vector3(1.95f, 2.1f, 1.5f), new Vector2(1.2f, 1.2f), 0);

        // Ball, stops and board in one space: every move and every snap is in its units.
        var maze = new SceneObject("maze", w);
        maze.Transform.LocalPosition = StartAt;
        maze.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var mt = maze.Transform;
        var centre = new Vector2((BoardLeft + BoardRight) / 2, (BoardBottom + BoardTop) / 2);
        var size = new Vector2(BoardRight - BoardLeft, BoardTop - BoardBottom);
        Sprite(mt, "board", "maze_board", new Vector3(centre, 0.5f), size, 0);

        for (int i = 0; i < Points.Length; i++) Stop(mt, "point" + (i + 1), Points[i]);
        Stop(mt, Level073Ball.Finish, FinishAt);

        var ball = Sprite(mt, "ball", "ball_main", new Vector3(0, 0, -0.3f), new Vector2(BallSize, BallSize), 2).Owner;
        ball.Layer = SceneObject.IgnoreRaycastLayer;
        ball.Add<CircleCollider2D>(c => c.Radius = BallRadius);
        ball.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        ball.AddComponent<Level073Ball>();
        ctrl.ball = ball;

        // In front of everything on the board, so every touch there is a swipe.
        var area = new SceneObject("swipeArea", mt);
        area.Transform.LocalPosition = new Vector3(centre, -0.6f);
        area.Add<BoxCollider2D>(b => b.Size = size);
        area.AddComponent<Level073SwipeObj>();
        ctrl.swipeOject = area;
    }

    // A stop (or the finish): a trigger the ball meets, off the ray layer so the board gets the touch.
    static void Stop(Transform maze, string name, Vector2 at)
    {
        var p = new SceneObject(name, maze);
        p.Transform.LocalPosition = new Vector3(at, 0.2f);
        p.Layer = SceneObject.IgnoreRaycastLayer;
        p.Add<CircleCollider2D>(c => { c.Radius = PointRadius; c.IsTrigger = true; });
    }

    public static SwipeDirection DirectionOf(char letter) => letter switch
    {
        'U' => SwipeDirection.Up,
        'L' => SwipeDirection.Left,
        'R' => SwipeDirection.Right,
        _ => SwipeDirection.Down,
    };

    /// <summary>The route, one swipe over the board a leg, each after the ball has come to rest.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var letter in "LDLDRDLLDDRU")
        {
            input.Swipe("swipeArea", DirectionOf(letter), 120f, frames: 6);
            input.Wait(0.4f);
        }
    }
}
