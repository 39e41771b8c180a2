using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The hexagon board room: a small board hangs on the wall; touched, it comes up large. The ball
/// stands on its start cell, red cells are blocked, and arrows round the ball show where it may
/// go. Every cell has to be crossed exactly once.
/// </summary>
public static class Level014Scene
{
    public const string Name = "Level014";
    public const string CellName = "hexagon";
    public const int StartCell = 51;
    public static readonly int[] Blocked = { 6, 7, 8, 9, 20, 21, 22, 24, 29, 30, 32, 33, 38, 40, 41, 47, 48, 53, 54 };
    /// <summary>One way through: the arrows to touch, in turn.</summary>
    public static readonly string[] Moves =
    {
        "L", "DR", "R", "UR", "UL", "L", "DL", "R", "UL", "UR", "R", "DL", "UL", "L", "DR", "R",
    };

    /// <summary>The six ways out of a cell: name, step to the neighbour (inside the container).</summary>
    public static readonly (string name, Vector2 step)[] Directions =
    {
        ("R", new(0.51f, 0)), ("L", new(-0.51f, 0)),
        ("UR", new(0.255f, 0.38f)), ("UL", new(-0.255f, 0.38f)),
        ("DR", new(0.255f, -0.38f)), ("DL", new(-0.255f, -0.38f)),
    };

    public static readonly Vector3 ContainerAt = new(0.06f, 0, 0);
    public static readonly Vector3 SmallBoardAt = new(-1.75f, 2.9f, -0.5f);
    /// <summary>The dead end's card, under the board, so the cells left over stay in sight.</summary>
    public static readonly Vector3 StuckCardAt = new(0, -2.35f, -3f);
    public const float SmallBoardScale = 0.28f;
    public const float CellRadius = 0.17f, ArrowRadius = 0.12f, EdgeRadius = 0.15f;

    public static string ArrowName(string direction) => "arrow" + direction;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The controller's object is the large board: the cells, the edge and, once placed, the ball.
        var ctrl = Controller<Level014Controller>(room, name: "minigame");
        var board = ctrl.Owner;
        board.Transform.LocalPosition = new Vector3(0, 0, -1);
        ctrl.magicAudio = AudioChild(board, "magicAudio", "magic");
        ctrl.breakAudio = AudioChild(board, "breakAudio", "moving");
        ctrl.swipeAudio = AudioChild(board, "swipeAudio", "swipe");
        ctrl.errorAudio = AudioChild(board, "errorAudio", "error");
        ctrl.clickAudio = room.Click;

        var container = new SceneObject("hexagonContainer", board.Transform);
        container.Transform.LocalPosition = ContainerAt;
        Sprite(container.Transform, "desk", "hex_board", new Vector3(-ContainerAt.X, 1, 0.1f), new Vector2(5.2f, 3.9f), 0);
        // The template stays far below the screen, out of reach of the probe and the arrows.
        var template = Sprite(container.Transform, CellName, "hex_cell", new Vector3(0, -30, 0), new Vector2(0.44f, 0.48f), 1).Owner;
        template.Add<CircleCollider2D>(c => { c.Radius = CellRadius; c.IsTrigger = true; });
        template.AddComponent<Level014Hexagon>();

        // The edge: a ring of stops on every place just off the board.
        var cells = new Vector2[Level014Controller.CellCount];
        for (int k = 0; k < cells.Length; k++) cells[k] = Level014Controller.CellPosition(k);
        var ring = new List<Vector2>();
        foreach (var c in cells)
            foreach (var (_, step) in Directions)
            {
                var q = c + step;
                if (Near(cells, q) || Near(ring, q)) continue;
                ring.Add(q);
            }
        for (int i = 0; i < ring.Count; i++)
            new SceneObject("break" + i, container.Transform) { Layer = SceneObject.IgnoreRaycastLayer }
                .Add<CircleCollider2D>(c => { c.Radius = EdgeRadius; c.IsTrigger = true; })
                .Transform.LocalPosition = new Vector3(ring[i], 0);
        container.SetActive(false);

        // The ball with its probe and arrows; its body carries the probe, whose meetings come to the ball.
        var ball = Sprite(w, "ball", "ball_main", new Vector3(0, 0, -1.2f), new Vector2(0.4f, 0.4f), 5).Owner;
        ball.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var turn = new SceneObject("colliderContainer", ball.Transform);
        var probe = new SceneObject("ballCollider", turn.Transform);
        probe.Layer = SceneObject.IgnoreRaycastLayer;
        probe.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.08f, 0.08f); b.IsTrigger = true; });
        ball.Add<Level014Ball>(b => b.ballCollider = probe);
        foreach (var (name, step) in Directions)
        {
            float angle = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
            var arrow = Sprite(ball.Transform, ArrowName(name), "hex_arrow", new Vector3(step, -0.1f), new Vector2(0.3f, 0.3f), 6).Owner;
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            arrow.Add<CircleCollider2D>(c => { c.Radius = ArrowRadius; c.IsTrigger = true; });
            arrow.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            // The probe goes out along its container's -x, so it is turned half round from the arrow.
            arrow.Add<Level014Arrow>(a => a.arrowRotation = angle + 180f);
            ctrl.arrArrows.Add(arrow);
        }
        ball.SetActive(false);

        ctrl.stuckCard = StartAgainCard.Build(w, "stuckCard", StuckCardAt, "level014.stuck");

        // The small board on the wall that opens the large one.
        var small = Sprite(w, "desk2", "hex_board", SmallBoardAt, new Vector2(5.2f, 3.9f), 3).Owner;
        small.Transform.LocalScale = new Vector3(SmallBoardScale, SmallBoardScale, 1);
        for (int k = 0; k < cells.Length; k++)
        {
            var at = cells[k] + new Vector2(ContainerAt.X, ContainerAt.Y - 1f);
            var dot = Sprite(small.Transform, "dot" + k, "hex_cell", new Vector3(at, -0.01f), new Vector2(0.44f, 0.48f), 4);
            if (Array.IndexOf(Blocked, k) >= 0) dot.Color = Level014Controller.BlockedColor;
            if (k == StartCell) dot.Sprite = "ball_main";
        }
        small.Add<BoxCollider2D>(b => b.Size = new Vector2(5.2f, 3.9f));
        small.Add<TouchListener>(t => t.clearAfterExecuting = true).events.Add(ctrl, nameof(Level014Controller.scaleMinigame));

        ctrl.figura = template;
        ctrl.hexagonContainer = container;
        ctrl.ball = ball;
        ctrl.colliderContainer = turn;
        ctrl.ballCollider = probe;
        ctrl.desk2 = small;
        ctrl.mainBallHexName = CellName + StartCell;
        ctrl.blackCirclePos.AddRange(Blocked);
    }

    static bool Near(IReadOnlyList<Vector2> points, Vector2 q)
    {
        for (int i = 0; i < points.Count; i++)
            if (Vector2.DistanceSquared(points[i], q) < 0.12f * 0.12f) return true;
        return false;
    }

    /// <summary>Bring the board close, then touch the arrows of the way through in turn.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("desk2");
        input.Wait(1f);
        foreach (var m in Moves)
        {
            input.Tap(ArrowName(m));
            input.Wait(0.6f);
        }
    }
}
