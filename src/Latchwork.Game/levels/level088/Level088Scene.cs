using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The track board room: a small board hangs on the wall. Touched, it comes close: blue cells on
/// drawn tracks, each track ending in a ring, and a fence across the middle of the board. Touch a
/// cell and it runs along its track to its ring; the two cells with a link run together; and
/// every touch raises the fence if it lies flat, or lays it flat if it stands. A cell that hits
/// another, or the standing fence, spoils the board and the room starts over; a cell that runs
/// over the flat fence breaks it for good. Every cell in its ring and the board leaves the door.
/// </summary>
public static class Level088Scene
{
    public const string Name = "Level088";
    public const string Opener = "boardOpener";

    /// <summary>A cell: its name, where it starts, the end of its first leg and of its second (if any), its partner (if any); in grid steps.</summary>
    public sealed record CellSpec(string Name, (int c, int r) Start, (int c, int r) End1, (int c, int r)? End2 = null, string? Partner = null);

    /// <summary>
    /// The board. Row 1 is the fence's groove, so no cell rests there. A must wait for B, which
    /// stands on its road; the linked pair must wait for A, whose road crosses the pair's end; A and
    /// the pair both cross the fence. D goes nowhere near anything, but its touch flips the fence too.
    /// </summary>
    public static readonly CellSpec[] Cells =
    {
        new("blueA", (-1, -2), (-1, 3)),
        new("blueB", (-1, 0), (1, 0)),
        new("blueP", (2, -3), (2, 2), (-1, 2), Partner: "blueQ"),
        new("blueQ", (0, -3), (0, -1), Partner: "blueP"),
        new("blueD", (-2, -3), (-2, 0)),
    };
    /// <summary>The order the solution touches them in (the linked pair by one of them).</summary>
    public static readonly string[] Order = { "blueB", "blueA", "blueD", "blueP" };

    public const float Step = 0.8f, CellSize = 0.56f, TrackWidth = 0.2f;
    public static readonly Vector2 BoardSize = new(4.3f, 5.7f);
    /// <summary>Where the fence lies flat, across the board between rows 0 and 2.</summary>
    public const float FenceY = 0.5f;
    public static readonly Vector3 ClosedAt = new(-1.85f, 2.55f, -1), OpenAt = new(0, 0.55f, -1);
    public const float ClosedScale = 0.33f, OpenSeconds = 0.6f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static Vector2 At((int c, int r) g) => new(g.c * Step, g.r * Step);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;
        var ctrl = Controller<Level088Controller>(room);
        var co = ctrl.Owner;
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(co, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(co, "errorAudio", "error");
        ctrl.refuseAudio = AudioChild(co, "refuseAudio", "tick");

        var board = new SceneObject("minigame", w);
        board.Transform.LocalPosition = ClosedAt;
        board.Transform.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        var grow = board.Add<TweenScale>(t => { t.From = new Vector3(ClosedScale, ClosedScale, 1); t.To = Vector3.One; t.Duration = OpenSeconds; t.Enabled = false; });
        var slide = board.Add<TweenPosition>(t => { t.From = ClosedAt; t.To = OpenAt; t.Duration = OpenSeconds; t.Enabled = false; });
        ctrl.minigame = board;
        var b = board.Transform;
        Sprite(b, "boardPanel", "track_board", new Vector3(0, 0, 0.3f), BoardSize, 0);

        // The fence lies flat in its groove; raised, it stands 0.6 higher.
        Sprite(b, "fenceGroove", "fence_groove", new Vector3(0, FenceY + Level088Controller.FenceLift / 2, 0.25f), new Vector2(BoardSize.X - 0.2f, 1.0f), 1);
        var fence = new SceneObject(Level088BlueCell.FenceName, b);
        fence.Transform.LocalPosition = new Vector3(0, FenceY, 0.1f);
        fence.Layer = SceneObject.IgnoreRaycastLayer;
        fence.Add<BoxCollider2D>(c => { c.Size = new Vector2(BoardSize.X - 0.2f, 0.12f); c.IsTrigger = true; });
        ctrl.zaborDownLook = Sprite(fence.Transform, "fenceFlat", "fence_flat", Vector3.Zero, new Vector2(BoardSize.X - 0.2f, 0.22f), 2).Owner;
        ctrl.zaborUpLook = Sprite(fence.Transform, "fenceUp", "fence_up", new Vector3(0, 0.1f, 0), new Vector2(BoardSize.X - 0.2f, 0.5f), 6).Owner;
        ctrl.zabor = fence;
        ctrl.breakAudio = AudioChild(co, "breakAudio", "break");

        var made = new Dictionary<string, Level088BlueCell>();
        foreach (var def in Cells) made[def.Name] = BuildCell(b, def, ctrl);
        foreach (var def in Cells)
            if (def.Partner != null) made[def.Name].partner = made[def.Partner].Owner;

        // The closed board is one button: it opens the board and goes.
        var opener = new SceneObject(Opener, w);
        opener.Transform.LocalPosition = ClosedAt with { Z = -2 };
        opener.Add<BoxCollider2D>(c => c.Size = BoardSize * ClosedScale);
        var off = opener.AddComponent<ObjectEvents>();
        opener.Add<TouchListener>(t =>
        {
            t.clearAfterExecuting = true;
            t.events.Add(grow, nameof(Tweener.PlayForward));
            t.events.Add(slide, nameof(Tweener.PlayForward));
            t.events.Add(ctrl, nameof(Level088Controller.scaleMinigame));
            t.events.Add(off, nameof(ObjectEvents.objectOff));
        });
    }

    static Level088BlueCell BuildCell(Transform board, CellSpec def, Level088Controller ctrl)
    {
        Vector2 start = At(def.Start), p1 = At(def.End1);
        Vector2? p2 = def.End2 is { } e2 ? At(e2) : null;
        var line = Track(board, def.Name + "Line", start, p1);
        SceneObject? line2 = null, corner = null;
        if (p2 is { } q)
        {
            line2 = Track(board, def.Name + "Line2", p1, q);
            corner = Sprite(board, def.Name + "Corner", "track_corner", new Vector3(p1, 0.18f), new Vector2(TrackWidth, TrackWidth), 2).Owner;
        }
        var last = p2 ?? p1;
        var goal = Sprite(board, def.Name.Replace("blue", "cell") + "End", "track_goal", new Vector3(last, 0.15f), new Vector2(CellSize + 0.12f, CellSize + 0.12f), 3).Owner;
        goal.Layer = SceneObject.IgnoreRaycastLayer;
        goal.Add<BoxCollider2D>(c => { c.Size = new Vector2(0.1f, 0.1f); c.IsTrigger = true; });
        SceneObject point1 = goal;
        if (p2 != null)
        {
            point1 = new SceneObject(def.Name.Replace("blue", "cell") + "Turn", board);
            point1.Transform.LocalPosition = new Vector3(p1, 0.15f);
        }

        var cell = Sprite(board, def.Name, def.Partner != null ? "blue_cell_linked" : "blue_cell", new Vector3(start, -0.2f), new Vector2(CellSize, CellSize), 5).Owner;
        cell.Add<BoxCollider2D>(c => { c.Size = new Vector2(CellSize - 0.06f, CellSize - 0.06f); c.IsTrigger = true; c.Enabled = false; });
        cell.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        var blue = cell.Add<Level088BlueCell>(c =>
        {
            c.controller = ctrl;
            c.line = line; c.line2 = line2; c.angle = corner;
            c.collisedPoint1 = point1; c.collisedPoint2 = p2 != null ? goal : null;
        });
        ctrl.cells.Add(cell);
        return blue;
    }

    /// <summary>A drawn track from one point to another; it shrinks towards its far end as it is used up.</summary>
    static SceneObject Track(Transform board, string name, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var r = Sprite(board, name, "track_line", new Vector3(to, 0.2f), new Vector2(TrackWidth, d.Length()), 1);
        r.Pivot = new Vector2(0.5f, 1f);
        // Local +y points along the way the cell goes, so the track hangs back from its far end.
        r.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg - 90);
        return r.Owner;
    }

    /// <summary>Open the board; B off A's road first, then A over the flat fence; D, then the linked pair.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(Opener).Wait(Level088Controller.EnableAfter + 0.3f);
        foreach (var cell in Order) input.Tap(cell).Wait(0.9f);
    }
}
