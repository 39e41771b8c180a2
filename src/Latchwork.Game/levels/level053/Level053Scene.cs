using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The jigsaw room: a frame on the wall shows a faint picture in four squares; two stacks of
/// pieces wait on trays either side above the door, the top piece of each in full colour over the
/// edge of the next, and between them a turning button that glows while a piece is held. Drag a piece onto its square; it stays only when it is turned
/// the right way, and each pass over the button turns it a quarter. All four in: the frame slides
/// away and the door opens.
/// </summary>
public static class Level053Scene
{
    public const string Name = "Level053";
    public const float Cell = 1f;
    public static readonly Vector2 BoardCenter = new(0, 2.75f);
    public static readonly Vector3 ButtonAt = new(0, 1.0f, 0.4f);
    public const float ButtonRadius = 0.33f;
    /// <summary>The stacks sit close enough in that sliding everything 5 to the right clears the screen.</summary>
    public static readonly Vector3 LeftStackAt = new(-1.4f, 1.0f, 0.5f), RightStackAt = new(1.4f, 1.0f, 0.5f);

    /// <summary>The pieces: name, the quarter of the picture (column, row from the top), how it starts turned.</summary>
    public static readonly (string name, int col, int row, float turned)[] Pieces =
    {
        ("piece1", 0, 0, 90),
        ("piece2", 1, 0, 270),
        ("piece3", 0, 1, 180),
        ("piece4", 1, 1, 0),
    };

    /// <summary>The stacks, top first.</summary>
    public static readonly string[] LeftStack = { "piece1", "piece4" }, RightStack = { "piece2", "piece3" };

    public static Vector2 CellAt(int col, int row) => BoardCenter + new Vector2((col - 0.5f) * Cell, (0.5f - row) * Cell);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // Everything of the puzzle under one object at the room's origin: pieces and outlines share its frame.
        var ctrl = Controller<Level053Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.clickAudio = room.Click;
        var g = ctrl.Owner.Transform;

        Sprite(g, "board", "jig_board", new Vector3(BoardCenter.X, BoardCenter.Y, 1), new Vector2(2.4f, 2.4f), -1);
        Sprite(g, "trayLeft", "jig_tray", LeftStackAt with { Z = 1 }, new Vector2(1.1f, 1.1f), -1);
        Sprite(g, "trayRight", "jig_tray", RightStackAt with { Z = 1 }, new Vector2(1.1f, 1.1f), -1);

        var buttonGlow = Sprite(g, "turnGlow", "jig_turn_glow", ButtonAt with { Z = ButtonAt.Z + 0.05f }, new Vector2(3.4f * ButtonRadius, 3.4f * ButtonRadius), -2).Owner;
        buttonGlow.SetActive(false);
        var button = Sprite(g, "turnButton", "jig_turn", ButtonAt, new Vector2(2 * ButtonRadius, 2 * ButtonRadius), -1).Owner;
        // Met by the pieces' turning points; fingers go through it to the piece being dragged.
        button.Layer = SceneObject.IgnoreRaycastLayer;
        button.Add<CircleCollider2D>(c => { c.Radius = ButtonRadius; c.IsTrigger = true; });
        button.Add<Level053Button>(b => b.glow = buttonGlow);

        var pieces = new Dictionary<string, SceneObject>();
        var square = new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) };
        foreach (var (name, col, row, turned) in Pieces)
        {
            // The outline: the square of the board the piece belongs in, upright.
            var at = CellAt(col, row);
            var outline = new SceneObject(name, g);
            outline.Transform.LocalPosition = new Vector3(at.X, at.Y, 0.8f);
            outline.Layer = SceneObject.IgnoreRaycastLayer;
            outline.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.7f, 0.7f); b.IsTrigger = true; });

            var piece = Sprite(g, name, "jig_piece_" + (col + 2 * row + 1), new Vector3(0, 0, 0), new Vector2(Cell, Cell), 0).Owner;
            piece.Transform.LocalEulerAngles = new Vector3(0, 0, turned);
            piece.Add<PolygonCollider2D>(p => { p.Points = square; p.IsTrigger = true; });
            piece.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            piece.AddComponent<DragListener>();
            piece.AddComponent<Level053Puzzle>();
            var turn = new SceneObject(Level053Puzzle.TurnColliderName, piece.Transform);
            turn.Layer = SceneObject.IgnoreRaycastLayer;
            turn.Add<CircleCollider2D>(c => { c.Radius = 0.08f; c.IsTrigger = true; });
            pieces[name] = piece;
        }
        Stack(g, "stackLeft", LeftStackAt, LeftStack, pieces);
        Stack(g, "stackRight", RightStackAt, RightStack, pieces);
        ctrl.arrPuzzles = Array.ConvertAll(Pieces, p => pieces[p.name]);
    }

    static void Stack(Transform parent, string name, Vector3 at, string[] names, Dictionary<string, SceneObject> pieces)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        // Each piece starts at the stack; the stack lays them out in depth and shade when the room starts.
        for (int i = 0; i < names.Length; i++) pieces[names[i]].Transform.LocalPosition = at with { Z = 0 };
        o.Add<Level053Point>(p => p.arrPuzzles = Array.ConvertAll(names, n => pieces[n]));
    }

    /// <summary>Quarter turns a piece needs from how it starts.</summary>
    public static int TurnsFor(float turned) => ((360 - (int)turned) % 360) / 90;

    /// <summary>Drags the top piece of a stack over the button <paramref name="turns"/> times, then onto its square.</summary>
    public static void Place(ScriptedInput input, Vector3 stack, string piece, int turns)
    {
        var path = new List<Vector2> { new(stack.X, stack.Y) };
        var button = new Vector2(ButtonAt.X, ButtonAt.Y);
        Vector2 above = button + new Vector2(0, 0.9f), below = button - new Vector2(0, 0.8f);
        // Each stretch crosses the button once: down, up, down...
        if (turns > 0) path.Add(above);
        for (int t = 0; t < turns; t++) path.Add(t % 2 == 0 ? below : above);
        foreach (var p in Pieces)
        {
            if (p.name != piece) continue;
            var cell = CellAt(p.col, p.row);
            // Round the button's side, so the way up to the board does not cross it again.
            var last = path[^1];
            path.Add(turns == 0 ? new Vector2(last.X, above.Y) : new Vector2(cell.X < 0 ? -1.0f : 1.0f, last.Y));
            path.Add(cell);
        }
        input.DragWorldPath(path, frames: 20 + 30 * turns);
        input.Wait(0.4f);
    }

    static int Turns(string piece)
    {
        foreach (var p in Pieces) if (p.name == piece) return TurnsFor(p.turned);
        return 0;
    }

    /// <summary>Each top piece over the button as often as it needs, then into its square.</summary>
    public static void Solve(ScriptedInput input)
    {
        for (int i = 0; i < LeftStack.Length; i++)
        {
            Place(input, LeftStackAt, LeftStack[i], Turns(LeftStack[i]));
            Place(input, RightStackAt, RightStack[i], Turns(RightStack[i]));
        }
    }
}
