using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The ball board room: a small board of green felt hangs over the door with three balls on it,
/// red, blue and yellow, and a column of three holes ringed in the same colours. Touched, it comes
/// out big; every swipe across it rolls every ball one place that way at once. A ball stops at the
/// frame, and behind a ball that cannot roll; one that rolls pushes the row behind it. Each ball
/// must drop into its own hole: one that rolls into another drops every ball off the board and the
/// room starts over. All three in, the board slides away and the door opens.
/// </summary>
public static class Level032Scene
{
    public const string Name = "Level032";
    public const string SwipeArea = "swipeCollider", DeskCol = "deskCol", BoardArea = "deskBoard";
    public const int Size = 5;
    /// <summary>One place of the board, the step of a ball (board units, which are room units once it is big).</summary>
    public const float Cell = 0.7f, FrameWidth = 0.25f, PlateSize = Size * Cell + 2 * FrameWidth;
    /// <summary>Ball and test sizes in places: the test collider a step ahead meets the next place's centre, hole or border and nothing further.</summary>
    public const float BallSize = 0.8f, BallBox = 0.7f, Probe = 0.6f, CentreBox = 0.3f, HoleBox = 0.3f, HoleSize = 0.78f;
    public static readonly Vector3 BoardAt = new(0, 0.4f, 0);
    public static readonly Vector3 SmallAt = new(0, 2.15f, 0);
    public const float SmallScale = 0.35f;

    /// <summary>A ball or a hole on the board: its colour word and its place (column from the left, row from the bottom).</summary>
    public readonly record struct Piece(string Colour, int Col, int Row);

    /// <summary>The balls in the order every swipe steps them.</summary>
    public static readonly Piece[] Balls = { new("red", 3, 2), new("blue", 1, 4), new("yellow", 2, 2) };
    public static readonly Piece[] Holes = { new("red", 4, 4), new("yellow", 4, 3), new("blue", 4, 2) };
    /// <summary>The shortest way home: up twice so the red ball leads its row to the top hole, then down the holes.</summary>
    public const string Solution = "UURDRDR";

    /// <summary>The colour of a colour word, for its mark.</summary>
    public static GameColour ColourOf(string word) => word switch
    {
        "red" => GameColour.Red, "blue" => GameColour.Blue, "yellow" => GameColour.Yellow,
        _ => throw new ArgumentOutOfRangeException(nameof(word), word, "no such colour"),
    };

    public static string BallName(string colour) => Level032Ball.BallPrefix + colour;
    public static string HoleName(string colour) => Level032Ball.HoleWord + "_" + colour;

    /// <summary>Where a place's centre lies on the board (board units).</summary>
    public static Vector2 PlaceAt(int col, int row) =>
        new(BoardAt.X + (col - (Size - 1) / 2f) * Cell, BoardAt.Y + (row - (Size - 1) / 2f) * Cell);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        // The controller's object is the board's root: it grows out of the small board and slides away whole.
        var ctrl = Controller<Level032Controller>(room);
        var root = ctrl.Owner;
        var b = root.Transform;
        OnSmallCopy(b, SmallAt, BoardAt, SmallScale);
        ctrl.moveDistance = Cell;
        ctrl.moveColliderDistance = Probe * Cell;
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(root, "magicAudio", "magic");
        ctrl.magicAudio2 = AudioChild(root, "ballInHoleAudio", "drop");
        ctrl.swipeAudio = AudioChild(root, "swipeAudio", "swipe");
        ctrl.errorAudio = AudioChild(root, "errorAudio", "error");
        ctrl.tapAudio = AudioChild(root, "tapAudio", "knock");

        Sprite(b, "board", "ballboard_board", BoardAt with { Z = 0.5f }, new Vector2(PlateSize, PlateSize), 1);
        ctrl.arrows = Sprite(b, "arrows", "ballboard_arrows", BoardAt with { Z = -0.2f }, new Vector2(PlateSize, PlateSize), 6);
        ctrl.arrows.Color = new Color(1, 1, 1, 0);

        // Borders just outside the places: a ball at rest stops short of them, its test a step ahead reaches them.
        const float Bar = 0.2f;
        float half = Size * Cell / 2;
        Border(b, "borderTop", new Vector2(0, half + Bar / 2), new Vector2(Size * Cell + 2 * Bar, Bar));
        Border(b, "borderBottom", new Vector2(0, -half - Bar / 2), new Vector2(Size * Cell + 2 * Bar, Bar));
        Border(b, "borderLeft", new Vector2(-half - Bar / 2, 0), new Vector2(Bar, Size * Cell));
        Border(b, "borderRight", new Vector2(half + Bar / 2, 0), new Vector2(Bar, Size * Cell));

        foreach (var h in Holes)
        {
            var hole = Sprite(b, HoleName(h.Colour), "ballboard_hole_" + h.Colour, new Vector3(PlaceAt(h.Col, h.Row), 0.3f), new Vector2(HoleSize * Cell, HoleSize * Cell), 2).Owner;
            hole.Layer = SceneObject.IgnoreRaycastLayer;
            hole.Add<BoxCollider2D>(c => { c.Size = new Vector2(HoleBox * Cell, HoleBox * Cell); c.IsTrigger = true; });
            ColourMarks.Mark(hole, ColourOf(h.Colour), 0.26f);
        }

        var balls = new SceneObject[Balls.Length];
        for (int i = 0; i < Balls.Length; i++) balls[i] = Ball(b, ctrl, Balls[i]);
        ctrl.arrMoveObjects = balls;

        // Behind everything on the board: a touch while the swipe area is off still gets an answer.
        var desk = new SceneObject(BoardArea, b);
        desk.Transform.LocalPosition = BoardAt with { Z = 0.6f };
        desk.Add<BoxCollider2D>(c => c.Size = new Vector2(PlateSize, PlateSize));
        desk.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchDown; t.events.Add(ctrl, nameof(Level032Controller.tapBoard)); });

        // In front of the board once it is big, while it takes a swipe.
        var swipe = new SceneObject(SwipeArea, b);
        swipe.Transform.LocalPosition = BoardAt with { Z = -1f };
        swipe.Add<BoxCollider2D>(c => c.Size = new Vector2(PlateSize, PlateSize));
        foreach (var (dir, op) in new[]
        {
            (SwipeListener.Direction.LEFT, nameof(Level032Controller.swipeLeft)),
            (SwipeListener.Direction.RIGHT, nameof(Level032Controller.swipeRight)),
            (SwipeListener.Direction.UP, nameof(Level032Controller.swipeTop)),
            (SwipeListener.Direction.DOWN, nameof(Level032Controller.swipeBottom)),
        })
            swipe.Add<SwipeListener>(l => { l.direction = dir; l.events.Add(ctrl, op); });
        swipe.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level032Controller.tapBoard)));
        swipe.SetActive(false);
        ctrl.swipeCollider = swipe;

        // In front of the small board on the wall until it is brought out.
        var small = new SceneObject(DeskCol, room.World.Transform);
        small.Transform.LocalPosition = SmallAt with { Z = -3f };
        float smallSide = PlateSize * SmallScale + 0.2f;
        small.Add<BoxCollider2D>(c => c.Size = new Vector2(smallSide, smallSide));
        small.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level032Controller.scaleMinigame)));
        ctrl.deskCol = small;
    }

    static SceneObject Ball(Transform board, Level032Controller ctrl, Piece p)
    {
        var ball = Sprite(board, BallName(p.Colour), "ballboard_ball_" + p.Colour, new Vector3(PlaceAt(p.Col, p.Row), 0), new Vector2(BallSize * Cell, BallSize * Cell), 4).Owner;
        ball.Layer = SceneObject.IgnoreRaycastLayer;
        ball.Add<BoxCollider2D>(c => { c.Size = new Vector2(BallBox * Cell, BallBox * Cell); c.IsTrigger = true; });
        ball.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        ColourMarks.Mark(ball, ColourOf(p.Colour));
        var centre = new SceneObject(Level032Ball.CenterCollider, ball.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
        centre.Add<BoxCollider2D>(c => { c.Size = new Vector2(CentreBox * Cell, CentreBox * Cell); c.IsTrigger = true; });
        centre.SetActive(false);
        ball.Add<Level032Ball>(x => x.controller = ctrl);
        return ball;
    }

    static void Border(Transform board, string name, Vector2 fromCentre, Vector2 size)
    {
        var o = new SceneObject(name, board) { Layer = SceneObject.IgnoreRaycastLayer };
        o.Transform.LocalPosition = new Vector3(BoardAt.X + fromCentre.X, BoardAt.Y + fromCentre.Y, 0.3f);
        o.Add<BoxCollider2D>(c => c.Size = size);
    }

    public static SwipeDirection DirectionOf(char step) => step switch
    {
        'L' => SwipeDirection.Left,
        'R' => SwipeDirection.Right,
        'U' => SwipeDirection.Up,
        _ => SwipeDirection.Down,
    };

    /// <summary>Bring the board out, then swipe the way home.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(DeskCol).Wait(Level032Controller.EnlargeSeconds + 0.2f);
        foreach (var step in Solution)
            input.Swipe(SwipeArea, DirectionOf(step)).Wait(Level032Controller.TestSeconds + Level032Controller.StepSeconds + 0.15f);
    }
}
