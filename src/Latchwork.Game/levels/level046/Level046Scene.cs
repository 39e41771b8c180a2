using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The tiling room: a felt board of hexagon cells fills the wall, with a tray of small coloured
/// figures made of hexagons under it. Drag every figure onto the board until no cell is left
/// bare; the full board slides away and the next, bigger one comes in. After the third the
/// boards are gone and the door opens.
/// </summary>
public static class Level046Scene
{
    public const string Name = "Level046";
    /// <summary>Centre distance of two neighbouring cells (and hexagons of a figure at full size).</summary>
    public const float Spacing = 0.62f;
    public static readonly Vector2 BoardCentre = new(0, 1.3f);
    public static readonly Vector2 HexSize = new(Spacing, Spacing * 2 / 1.7320508f);
    public const float CellRadius = 0.2f, HexRadius = 0.08f;

    /// <summary>
    /// Each board's figures, each written as the cells (q, r) it covers in one filling of the board,
    /// its "main" hexagon first. The board is the union of them.
    /// </summary>
    public static readonly (int q, int r)[][][] Boards =
    {
        new[]
        {
            new[] { (0, 0), (-1, 0), (1, 0) },
            new[] { (0, -1), (1, -1) },
            new[] { (-1, 1), (0, 1) },
        },
        new[]
        {
            new[] { (1, -1), (0, -1), (2, -1) },
            new[] { (-1, 0), (0, 0), (-1, 1) },
            new[] { (1, 0), (2, 0), (0, 1), (1, 1) },
        },
        new[]
        {
            new[] { (1, -2), (0, -2), (2, -2) },
            new[] { (-1, -1), (0, -1), (-2, 0), (-1, 0) },
            new[] { (1, -1), (2, -1), (1, 0), (2, 0) },
            new[] { (0, 0), (-1, 1), (0, 1), (1, 1) },
            new[] { (-2, 1), (-2, 2), (-1, 2), (0, 2) },
        },
    };

    static readonly Vector2[] TraySlots = { new(-1.9f, -1.25f), new(0, -1.25f), new(1.9f, -1.25f), new(-1.0f, -2.85f), new(1.0f, -2.85f) };
    static readonly string[] Tiles = { "hex_tile_teal", "hex_tile_red", "hex_tile_brass", "hex_tile_plum", "hex_tile_green" };

    /// <summary>Where cell (q, r) sits on a board, from the board's centre.</summary>
    public static Vector2 CellAt(int q, int r) => new(Spacing * (q + r * 0.5f), -Spacing * 0.8660254f * r);

    public static string FigureName(int board, int figure) => $"figure{board + 1}_{figure + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level046Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");

        var games = new SceneObject[3];
        for (int b = 0; b < Boards.Length; b++)
        {
            var game = new SceneObject($"minigame{b + 1}", w);
            game.Transform.LocalPosition = Level046Controller.Waiting;
            games[b] = game;
            Sprite(game.Transform, "felt", "tiling_felt", new Vector3(0, -0.3f, 1.6f), new Vector2(5.9f, 7.2f), 0);
            for (int d = 0; d < 3; d++)
                Sprite(game.Transform, $"boardMark{d + 1}", d <= b ? "board_dot_lit" : "board_dot", new Vector3(-0.4f + d * 0.4f, 3.05f, 1.5f), new Vector2(0.22f, 0.22f), 1);

            var cells = new List<SceneObject>();
            foreach (var fig in Boards[b])
                foreach (var (q, r) in fig)
                {
                    var at = BoardCentre + CellAt(q, r);
                    var cell = Sprite(game.Transform, $"hexagon1600_{b + 1}_{cells.Count + 1}", "tiling_cell", new Vector3(at, 1.2f), HexSize, 1).Owner;
                    cell.Layer = SceneObject.IgnoreRaycastLayer;
                    cell.Add<CircleCollider2D>(c => { c.Radius = CellRadius; c.IsTrigger = true; });
                    cell.AddComponent<Level046Cell>();
                    cells.Add(cell);
                }
            if (b == 0) ctrl.arrLevel1EmptyCells = cells.ToArray();
            else if (b == 1) ctrl.arrLevel2EmptyCells = cells.ToArray();
            else ctrl.arrLevel3EmptyCells = cells.ToArray();

            for (int f = 0; f < Boards[b].Length; f++)
                BuildFigure(game.Transform, FigureName(b, f), Boards[b][f], Tiles[f % Tiles.Length], TraySlots[f], ctrl);
        }
        ctrl.minigame1 = games[0];
        ctrl.minigame2 = games[1];
        ctrl.minigame3 = games[2];
    }

    static void BuildFigure(Transform parent, string name, (int q, int r)[] cells, string tile, Vector2 slot, Level046Controller ctrl)
    {
        var fig = new SceneObject(name, parent);
        var main = CellAt(cells[0].q, cells[0].r);
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < cells.Length; i++)
        {
            var at = CellAt(cells[i].q, cells[i].r) - main;
            lo = Vector2.Min(lo, at);
            hi = Vector2.Max(hi, at);
            var hex = Sprite(fig.Transform, i == 0 ? "main" : $"hex{i}", tile, new Vector3(at, 0), HexSize * 0.96f, 2).Owner;
            hex.Layer = SceneObject.IgnoreRaycastLayer;
            hex.Add<CircleCollider2D>(c => { c.Radius = HexRadius; c.IsTrigger = true; });
            hex.AddComponent<Level046Hex>();
        }
        var centre = (lo + hi) / 2;
        var size = hi - lo + HexSize;
        var home = slot - centre * Level046Figures.TrayScale;
        fig.Transform.LocalPosition = new Vector3(home, 0.3f);
        fig.Transform.LocalScale = new Vector3(Level046Figures.TrayScale, Level046Figures.TrayScale, 1);
        Draggable(fig, size);
        var box = fig.GetComponent<BoxCollider2D>()!;
        box.Offset = centre;
        fig.Add<Level046Figures>(f => f.controller = ctrl);
    }

    /// <summary>Each board in turn: every figure dragged so that its main hexagon lands on its cell.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level046Controller>()!;
        for (int b = 0; b < Boards.Length; b++)
        {
            for (int t = 0; t < 50 && ctrl.Level != b + 1; t++) input.Wait(0.1f);
            input.Wait(0.4f);
            for (int f = 0; f < Boards[b].Length; f++)
            {
                var name = FigureName(b, f);
                var press = input.WorldOf(name);
                var origin = rt.Find(name)!.Transform.Position.XY();
                var (q, r) = Boards[b][f][0];
                var target = BoardCentre + CellAt(q, r);
                input.Drag(name, target + press - origin, frames: 20).Wait(0.4f);
            }
        }
    }
}
