using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The ball network: a board over the door with a top rail of five points, a drop from its
/// middle to the fork "point9" and two branches below it. Three balls stand on the wrong points;
/// a ring of each colour marks its home. Swipe a ball to move it one point along a groove; below
/// the fork, the side of the ball the finger is on picks the branch. All home: the board slides
/// away and the door opens.
/// </summary>
public static class Level052Scene
{
    public const string Name = "Level052";
    public const float BallRadius = 0.31f;
    /// <summary>The board's box on the wall (the board object itself sits at the room's origin).</summary>
    // Narrow enough that sliding it 5 to the right takes all of it off the screen.
    public const float BoardLeft = -1.95f, BoardBottom = 0.65f, BoardWidth = 3.9f, BoardHeight = 3.35f;

    const int L = 1, R = 2, U = 3, D = 4;

    /// <summary>The points: name, place, the colour that belongs there ("none" for no ball).</summary>
    public static readonly (string name, Vector2 at, string color)[] Points =
    {
        ("point1", new(-1.44f, 3.3f), "red"),
        ("point2", new(-0.72f, 3.3f), "none"),
        ("point3", new(0f, 3.3f), "none"),
        ("point4", new(0.72f, 3.3f), "none"),
        ("point5", new(1.44f, 3.3f), "blue"),
        ("point9", new(0f, 2.25f), "none"),
        ("point6", new(-1.0f, 1.2f), "none"),
        ("point7", new(1.0f, 1.2f), "green"),
    };

    /// <summary>Open directions and their neighbours, per point (the fork's lower-left branch first).</summary>
    static readonly (string point, int[] dirs, string[] next)[] s_links =
    {
        ("point1", new[] { R }, new[] { "point2" }),
        ("point2", new[] { L, R }, new[] { "point1", "point3" }),
        ("point3", new[] { L, R, D }, new[] { "point2", "point4", "point9" }),
        ("point4", new[] { L, R }, new[] { "point3", "point5" }),
        ("point5", new[] { L }, new[] { "point4" }),
        ("point9", new[] { D, U }, new[] { "point6", "point3" }),
        ("point6", new[] { U }, new[] { "point9" }),
        ("point7", new[] { U }, new[] { "point9" }),
    };

    /// <summary>The grooves, as drawn.</summary>
    public static readonly (string a, string b)[] Paths =
    {
        ("point1", "point2"), ("point2", "point3"), ("point3", "point4"), ("point4", "point5"),
        ("point3", "point9"), ("point9", "point6"), ("point9", "point7"),
    };

    /// <summary>The balls and where they start: each on a point not its own.</summary>
    public static readonly (string name, string start, string sprite)[] Balls =
    {
        ("ball_red", "point7", "net_ball_red"),
        ("ball_blue", "point6", "net_ball_blue"),
        ("ball_green", "point3", "net_ball_green"),
    };

    /// <summary>The colour of a colour word, for its mark.</summary>
    public static GameColour ColourOf(string word) => word switch
    {
        "red" => GameColour.Red, "blue" => GameColour.Blue, "green" => GameColour.Green,
        _ => throw new ArgumentOutOfRangeException(nameof(word), word, "no such colour"),
    };

    public static Vector2 At(string point)
    {
        foreach (var p in Points) if (p.name == point) return p.at;
        throw new ArgumentException(point);
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The board at the room's origin: balls and points share it, so local and world agree.
        var ctrl = Controller<Level052Controller>(room);
        var board = ctrl.Owner;
        ctrl.magicAudio = AudioChild(board, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(board, "swipeAudio", "swipe");
        var network = Sprite(board.Transform, "network", "ball_network",
            new Vector3(BoardLeft + BoardWidth / 2, BoardBottom + BoardHeight / 2, 1), new Vector2(BoardWidth, BoardHeight), 1);

        var points = new Dictionary<string, SceneObject>();
        foreach (var (name, at, color) in Points)
        {
            var p = new SceneObject(name, board.Transform);
            p.Transform.LocalPosition = new Vector3(at.X, at.Y, 0.5f);
            // Found by the balls' triggers, never by a finger.
            p.Layer = SceneObject.IgnoreRaycastLayer;
            p.Add<CircleCollider2D>(c => c.Radius = 0.12f);
            p.Add<Level052Point>(pt => pt.strColor = color);
            // A home's mark sits on its ring, over a ball standing there too.
            if (color != "none") ColourMarks.Mark(p, ColourOf(color), size: 0.22f, offset: new Vector2(0.26f, 0.26f), order: 5, follow: network);
            points[name] = p;
        }
        foreach (var (point, dirs, next) in s_links)
        {
            var pt = points[point].GetComponent<Level052Point>()!;
            pt.openDirections = dirs;
            pt.newPosObj1 = Array.ConvertAll(next, n => points[n]);
        }
        points[Level052Point.ForkName].GetComponent<Level052Point>()!.newPosObj2 = new[] { points["point7"] };

        var balls = new SceneObject[Balls.Length];
        for (int i = 0; i < Balls.Length; i++)
        {
            var (name, start, sprite) = Balls[i];
            var at = At(start);
            var b = Sprite(board.Transform, name, sprite, new Vector3(at.X, at.Y, -0.2f), new Vector2(2 * BallRadius, 2 * BallRadius), 4).Owner;
            b.Add<CircleCollider2D>(c => { c.Radius = BallRadius; c.IsTrigger = true; });
            b.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            var ball = b.AddComponent<Level052Ball>();
            ColourMarks.Mark(b, ColourOf(name[5..]));
            Swipe(b, SwipeListener.Direction.LEFT, ball, nameof(Level052Ball.swipeLeft));
            Swipe(b, SwipeListener.Direction.RIGHT, ball, nameof(Level052Ball.swipeRight));
            Swipe(b, SwipeListener.Direction.UP, ball, nameof(Level052Ball.swipeUp));
            Swipe(b, SwipeListener.Direction.DOWN, ball, nameof(Level052Ball.swipeDown));
            balls[i] = b;
        }
        ctrl.arrBalls = balls;
    }

    static void Swipe(SceneObject on, SwipeListener.Direction direction, Level052Ball ball, string operation)
        => on.Add<SwipeListener>(l => { l.direction = direction; l.events.Add(ball, operation); });

    /// <summary>A downward swipe begun on one side of a ball (below the fork that side is the branch).</summary>
    public static void SwipeDownOnSide(ScriptedInput input, string ball, bool rightSide)
    {
        var p = input.Host.Runtime.Find(ball)!.Transform.Position;
        float x = p.X + (rightSide ? 0.2f : -0.2f);
        input.DragWorldPath(new[] { new Vector2(x, p.Y), new Vector2(x, p.Y - 1.3f) }, frames: 6);
    }

    static void Go(ScriptedInput input, string ball, SwipeDirection d, int times = 1)
    {
        for (int i = 0; i < times; i++) input.Swipe(ball, d).Wait(0.2f);
    }

    /// <summary>
    /// Green steps aside, red climbs to the far right, green drops through the fork to the right,
    /// red runs home to the left, blue climbs and runs to the right.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        Go(input, "ball_green", SwipeDirection.Left);
        Go(input, "ball_red", SwipeDirection.Up, 2);
        Go(input, "ball_red", SwipeDirection.Right, 2);
        Go(input, "ball_green", SwipeDirection.Right);
        Go(input, "ball_green", SwipeDirection.Down);
        SwipeDownOnSide(input, "ball_green", rightSide: true);
        input.Wait(0.2f);
        Go(input, "ball_red", SwipeDirection.Left, 4);
        Go(input, "ball_blue", SwipeDirection.Up, 2);
        Go(input, "ball_blue", SwipeDirection.Right, 2);
    }
}
