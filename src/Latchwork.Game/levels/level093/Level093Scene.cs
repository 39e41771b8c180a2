using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The board of blue cells: four numbered cells over the door, each with a track to its own
/// numbered goal, and two fence posts across two of the tracks. A touch sends a cell along its
/// whole track (cell 3 takes cell 4 along) and flips both posts, open to shut or shut to open. A
/// cell that meets another cell or a post fails the board and the room starts again; every cell
/// home, the board goes and the door opens.
/// </summary>
public static class Level093Scene
{
    public const string Name = "Level093";
    public const float G = 0.8f, CellSize = 0.7f, CellBox = 0.56f, GoalBox = 0.06f, LineWidth = 0.14f;
    public static readonly Vector3 BoardAt = new(0, 1.6f, 0.5f);
    // Shorter than a square is wide, so an open post stands clear of the cells either side.
    public static readonly Vector2 PostSize = new(0.14f, 0.4f);

    /// <summary>A cell: where it starts and the points of its path, in squares (column, row from the bottom); it is at home on the last.</summary>
    public sealed record CellPath(int Number, (int c, int r) Start, (int c, int r)[] Points, int Partner = 0);

    public static readonly CellPath[] Cells =
    {
        new(1, (0, 4), new[] { (0, 1), (3, 1), (3, 0) }),
        new(2, (0, 2), new[] { (2, 2), (2, 4) }),
        new(3, (1, 4), new[] { (1, 3), (1, 2) }, Partner: 4),
        new(4, (4, 4), new[] { (4, 2) }),
    };
    /// <summary>The posts: between two squares, turned (across a vertical track) or upright (across a horizontal one).</summary>
    public static readonly ((int c, int r) a, (int c, int r) b)[] Posts = { ((2, 1), (3, 1)), ((2, 3), (2, 4)) };

    public static Vector3 At((int c, int r) s, float z = 0) => new((s.c - 2) * G, (s.r - 2) * G, z);
    public static string CellName(int n) => "blue" + n;
    public static string GoalName(int n) => "cell" + n;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var ctrl = Controller<Level093Controller>(room, c =>
        {
            c.clickAudio = AudioChild(c.Owner, "clickAudio", "swipe");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
            c.refuseAudio = AudioChild(c.Owner, "refuseAudio", "tick");
            c.isZaborOpen = false;
        }, name: "board");
        var board = ctrl.Owner;
        board.Transform.LocalPosition = BoardAt;
        var b = board.Transform;

        var panel = Sprite(b, "boardPanel", "l093_board", new Vector3(0, 0, 0.3f), new Vector2(5 * G + 0.3f, 5 * G + 0.3f), 0).Owner;
        // Touches on the board itself (before the cells wake, or between them) tick.
        panel.Add<BoxCollider2D>(x => x.Size = new Vector2(5 * G + 0.3f, 5 * G + 0.3f));
        panel.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level093Controller.refuseBoard)));

        var cells = new SceneObject[Cells.Length];
        foreach (var path in Cells)
        {
            int n = path.Number;
            // The track: a segment per leg, pivoted at its far end so it shrinks toward the goal, and a corner at each turn.
            var lines = new SceneObject("lines" + n, b);
            var from = path.Start;
            for (int k = 0; k < path.Points.Length; k++)
            {
                var to = path.Points[k];
                Vector3 p0 = At(from), p1 = At(to);
                float len = Vector3.Distance(p0, p1);
                var seg = new SceneObject($"Line{n}_{k + 1}", lines.Transform);
                seg.Transform.LocalPosition = p1 with { Z = 0.2f };
                float deg = MathF.Atan2(p0.Y - p1.Y, p0.X - p1.X) * 180 / MathF.PI - 90;
                seg.Transform.LocalEulerAngles = new Vector3(0, 0, deg);
                Sprite(seg.Transform, "track", "l093_track", new Vector3(0, len / 2, 0), new Vector2(LineWidth, len), 1);
                seg.Add<BoxCollider2D>(x => { x.Size = new Vector2(LineWidth, len); x.Offset = new Vector2(0, len / 2); x.IsTrigger = true; x.Enabled = false; });
                if (k + 1 < path.Points.Length)
                {
                    var corner = Sprite(lines.Transform, $"Angle{n}_{k + 1}", "l093_corner", p1 with { Z = 0.15f }, new Vector2(LineWidth * 1.4f, LineWidth * 1.4f), 2).Owner;
                    corner.Add<BoxCollider2D>(x => { x.Size = new Vector2(0.1f, 0.1f); x.IsTrigger = true; x.Enabled = false; });
                }
                from = to;
            }

            var goal = Sprite(b, GoalName(n), "l093_goal" + n, At(path.Points[^1], 0.1f), new Vector2(CellSize, CellSize), 3).Owner;
            goal.Add<BoxCollider2D>(x => { x.Size = new Vector2(GoalBox, GoalBox); x.IsTrigger = true; });

            var cell = Sprite(b, CellName(n), "l093_cell" + n, At(path.Start, -0.2f), new Vector2(CellSize, CellSize), 5).Owner;
            cell.Add<BoxCollider2D>(x => { x.Size = new Vector2(CellBox, CellBox); x.IsTrigger = true; x.Enabled = false; });
            cell.Add<Rigidbody2D>(x => x.BodyType = RigidbodyType2D.Kinematic);
            var eater = new SceneObject("lineCollider", cell.Transform);
            eater.Add<BoxCollider2D>(x => { x.Size = new Vector2(0.1f, 0.1f); x.IsTrigger = true; });
            eater.AddComponent<Level093LineCollider>();
            var bc = cell.Add<Level093BlueCell>(x => { x.lines = lines; x.goal = goal; x.controller = ctrl; });
            foreach (var pt in path.Points)
            {
                var marker = new SceneObject("point", lines.Transform.Parent);
                marker.Transform.LocalPosition = At(pt);
                bc.arrPoints.Add(marker);
            }
            cells[n - 1] = cell;
            ctrl.cells.Add(cell);
        }
        foreach (var path in Cells)
            if (path.Partner > 0) cells[path.Number - 1].GetComponent<Level093BlueCell>()!.partner = cells[path.Partner - 1];

        for (int i = 0; i < Posts.Length; i++)
        {
            var (a, c2) = Posts[i];
            var mid = (At(a) + At(c2)) / 2;
            bool acrossVertical = a.c == c2.c;
            var post = Sprite(b, "zabor" + (i + 1), "l093_post", mid with { Z = -0.1f }, PostSize, 6).Owner;
            if (acrossVertical) post.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            post.Add<BoxCollider2D>(x => { x.Size = PostSize; x.IsTrigger = true; });
            post.AddComponent<Level093Zabor>();
            ctrl.arrZabors.Add(post);
        }
    }

    /// <summary>Cell 2 first (the posts open for it), cell 3 with 4 (the posts shut), then cell 1 (they open again).</summary>
    public static readonly int[] SolutionOrder = { 2, 3, 1 };

    public static void Solve(ScriptedInput input)
    {
        input.Wait(Level093Controller.EnableAfter + 0.2f);
        foreach (var n in SolutionOrder) input.Tap(CellName(n)).Wait(1.6f);
    }
}
