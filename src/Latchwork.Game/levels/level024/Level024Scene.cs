/*
 * Builds a block puzzle room and can also play it through to its goal. Build lays out a grid of
 * named cells, one sensor strip for each row, the dealer's slots and a set of switched-off figure
 * templates, and hands them to the controller, which holds the score. Figure turns a list of cells
 * into a draggable object with one small probe box per block. Solve reads the slots and asks
 * FitFor for a place computed from the same Pitch and cell names that Build used, so layout and
 * search must change together.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The block room: a block game hangs over the door. Drag the figures from the three slots onto
/// the grid; full lines of ten clear. Place the number of blocks the counter asks for, and the
/// game shrinks away from the door. The round arrow starts the game over.
/// </summary>
public static class Level024Scene
{
    public const string Name = "Level024";
    /// <summary>
    /// Each placed block adds one to the score, so the goal of 24 is reached by, say, six
    /// two-by-two squares.
    /// </summary>
    public const int Columns = Level024Controller.LineLength, Rows = 8, Goal = 24;
    /// <summary>
    /// Figures rest in a slot at SlotScale and grow to full size when picked up. The longest one,
    /// four blocks, is 4 * 0.5 * 0.5 = 1 wide at rest, inside a slot 1.7 wide.
    /// </summary>
    public const float Pitch = 0.5f, SlotScale = 0.5f;
    public static readonly Vector3 ItemsAt = new(0, 0.3f, 0);
    public static readonly Vector3 GridAt = new(0, 1f, 0.5f);
    public static readonly float[] SlotsX = { -1.9f, 0, 1.9f };
    public const float SlotsY = -1.85f;
    public static readonly string[] Colours = { "block_red", "block_teal", "block_brass", "block_green", "block_sky" };

    /// <summary>The figures, as cells (column, row down) of their blocks.</summary>
    public static readonly (int c, int r)[][] Figures =
    {
        new[] { (0, 0) },
        new[] { (0, 0), (1, 0) },
        new[] { (0, 0), (0, 1) },
        new[] { (0, 0), (1, 0), (2, 0) },
        new[] { (0, 0), (0, 1), (0, 2) },
        new[] { (0, 0), (0, 1), (1, 1) },
        new[] { (0, 0), (1, 0), (0, 1), (1, 1) },
        new[] { (0, 0), (1, 0), (2, 0), (3, 0) },
        new[] { (0, 0), (0, 1), (0, 2), (1, 2) },
        new[] { (0, 0), (1, 0), (2, 0), (1, 1) },
    };

    /// <summary>
    /// The mark must stay in the name, because Level024Cell.Of ignores any collider whose owner
    /// lacks it. FitFor looks cells up by this same row-then-column form.
    /// </summary>
    public static string CellName(int r, int c) => $"{Level024Cell.Mark}_{r}_{c}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // A placed figure looks up "Items" by name to have the slots checked, so the controller's
        // object must keep that name.
        var ctrl = Controller<Level024Controller>(room, name: "Items");
        var items = ctrl.Owner;
        items.Transform.LocalPosition = ItemsAt;
        ctrl.maxScore = Goal;
        ctrl.arrColorCells = Colours;
        ctrl.magicAudio = AudioChild(items, "successAudio", "magic");
        ctrl.clickAudio = AudioChild(items, "pickAudio", "click");
        ctrl.breakAudio = AudioChild(items, "placeAudio", "drop");
        ctrl.errorAudio = AudioChild(items, "failAudio", "error");
        var t = items.Transform;

        float gridW = Columns * Pitch, gridH = Rows * Pitch;
        // With 8 rows the grid is 4 high, so top is 1 + 2 + 0.15 = 3.15 and bottom is -1.85 - 0.75
        // = -2.6. The frame adds 0.55 above top as a strip for the score and the restart button.
        float top = GridAt.Y + gridH / 2 + 0.15f, bottom = SlotsY - 0.75f;
        Sprite(t, "frame", "panel", new Vector3(0, (top + 0.55f + bottom) / 2, 0.8f), new Vector2(gridW + 0.5f, top + 0.55f - bottom), -1);

        // Dropped blocks are reparented to this object and take over a cell's local position,
        // which is right only while the cells are its direct children.
        var board = Sprite(t, Level024FigureContainers.BoardName, "blocks_board", GridAt, new Vector2(gridW + 0.2f, gridH + 0.2f), -1).Owner;
        var lines = new SceneObject("horColliders", board.Transform);
        for (int r = 0; r < Rows; r++)
        {
            // Row 0 is the top one: its centre lies at 2 - 0.25 = 1.75, and row 7 at -1.75.
            float y = gridH / 2 - Pitch / 2 - r * Pitch;
            for (int c = 0; c < Columns; c++)
            {
                var cell = Sprite(board.Transform, CellName(r, c), "block_cell", new Vector3(-gridW / 2 + Pitch / 2 + c * Pitch, y, -0.1f), new Vector2(Pitch, Pitch), -1).Owner;
                cell.Layer = SceneObject.IgnoreRaycastLayer;
                cell.Add<BoxCollider2D>(b => b.Size = new Vector2(Pitch, Pitch));
                // The flag is false by default, and a probe skips cells that are not empty, so
                // without this no figure could be placed.
                cell.Add<Level024Cell>(x => x.isEmpty = true);
            }
            var line = new SceneObject("line" + (r + 1), lines.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
            line.Transform.LocalPosition = new Vector3(0, y, -0.1f);
            // The strip is 0.2 high in a row 0.5 high, so it stays clear of the rows above and
            // below.
            line.Add<BoxCollider2D>(b => { b.Size = new Vector2(gridW - 0.1f, 0.2f); b.IsTrigger = true; });
            line.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            line.AddComponent<Level024HorizontalCollider>();
        }
        lines.SetActive(false);
        ctrl.horColliders = lines;

        var label = new SceneObject("lblScore", t);
        label.Transform.LocalPosition = new Vector3(0, top + 0.28f, -0.1f);
        ctrl.lblScore = label.Add<TextDisplay>(x => { x.FontSize = 0.4f; x.Color = Palette.BrassLight; x.SortingOrder = 2; });

        var restart = Sprite(t, "restartButton", "button_restart", new Vector3(gridW / 2 - 0.2f, top + 0.28f, -0.2f), new Vector2(0.5f, 0.5f), 2).Owner;
        restart.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
        restart.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level024Controller.restart));

        var slots = new SceneObject[SlotsX.Length];
        for (int i = 0; i < SlotsX.Length; i++)
        {
            var s = Sprite(t, "slot" + (i + 1), "slot", new Vector3(SlotsX[i], SlotsY, 0.2f), new Vector2(1.7f, 1.4f), 0).Owner;
            s.AddComponent<Level024Inventory>();
            slots[i] = s;
        }
        ctrl.arrInventoryFigures = slots;

        // The templates wait switched off; the dealer copies them into the slots.
        var templates = new SceneObject("figureTemplates", t);
        templates.SetActive(false);
        var figures = new SceneObject[Figures.Length];
        for (int i = 0; i < Figures.Length; i++) figures[i] = Figure(templates.Transform, "figure" + (i + 1), Figures[i]);
        ctrl.arrFigures = figures;
    }

    static SceneObject Figure(Transform parent, string name, (int c, int r)[] cells)
    {
        // Only the largest column and row are measured, so a shape has to start at column 0 and
        // row 0 or it will sit off centre.
        int maxC = 0, maxR = 0;
        foreach (var (c, r) in cells) { maxC = Math.Max(maxC, c); maxR = Math.Max(maxR, r); }
        var size = new Vector2((maxC + 1) * Pitch, (maxR + 1) * Pitch);
        var fig = new SceneObject(name, parent);
        fig.Transform.LocalPosition = new Vector3(0, 0, -1);
        fig.Transform.LocalScale = new Vector3(SlotScale, SlotScale, 1);
        // The box spans the whole bounding rectangle, so a figure can also be grabbed by the gaps
        // in its shape.
        fig.Add<BoxCollider2D>(b => b.Size = size);
        fig.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        fig.AddComponent<DragListener>();
        fig.AddComponent<Level024FigureContainers>();
        // Level024FigureContainers finds this child by name and takes every other child for a
        // block. It compares the number of blocks with the free cells gathered here, so an extra
        // child would make every drop fail.
        var probe = new SceneObject(Level024FigureContainers.ColliderName, fig.Transform);
        probe.Layer = SceneObject.IgnoreRaycastLayer;
        probe.AddComponent<Level024Collider>();
        for (int k = 0; k < cells.Length; k++)
        {
            // Offsets run from the figure's centre, with rows going down. In a two-by-two square,
            // size is 1 by 1, cell (0, 0) lands at (-0.25, 0.25) and cell (1, 1) at (0.25, -0.25).
            var at = new Vector2(cells[k].c * Pitch - size.X / 2 + Pitch / 2, size.Y / 2 - Pitch / 2 - cells[k].r * Pitch);
            Sprite(fig.Transform, "block" + k, Colours[0], new Vector3(at, -0.05f), new Vector2(Pitch, Pitch), 6);
            // A point-sized probe at the block's centre lies on exactly one cell.
            probe.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.08f, 0.08f); b.Offset = at; b.IsTrigger = true; });
        }
        // Letting the figure go switches the probe on, and the drop is judged 0.2 s later.
        probe.SetActive(false);
        return fig;
    }

    /// <summary>Where a figure's centre must go for its blocks to cover free cells, reading from the top left; null when it fits nowhere.</summary>
    public static Vector2? FitFor(Runtime rt, Level024FigureContainers fig)
    {
        var blocks = fig.Blocks;
        // Blocks is filled in the figure's Start, so it is empty before that, and the first block
        // is read next.
        if (blocks.Count == 0) return null;
        var o0 = blocks[0].Transform.LocalPosition.XY();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                bool fits = true;
                for (int k = 0; k < blocks.Count && fits; k++)
                {
                    var d = (blocks[k].Transform.LocalPosition.XY() - o0) / Pitch;
                    // Y grows upwards but rows count downwards, hence the minus. A block one pitch
                    // right of and one below the first has d = (1, -1), which gives row r + 1 and
                    // column c + 1. Rounding absorbs float error.
                    int rr = r - (int)MathF.Round(d.Y), cc = c + (int)MathF.Round(d.X);
                    var cell = rr >= 0 && rr < Rows && cc >= 0 && cc < Columns ? rt.Find(CellName(rr, cc))?.GetComponent<Level024Cell>() : null;
                    fits = cell != null && cell.isEmpty;
                }
                // The first block goes on cell (r, c), so the centre is that cell's position less
                // the block's offset. The offset is used unscaled because a held figure is at full
                // size.
                if (fits) return rt.Find(CellName(r, c))!.Transform.Position.XY() - o0;
            }
        return null;
    }

    /// <summary>Place figure after figure, top left first, until the counter is full.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level024Controller>() ?? throw new InvalidOperationException("no Level024Controller");
        input.Wait(0.6f);
        for (int guard = 0; ctrl.score < ctrl.maxScore; guard++)
        {
            // Restarts count as passes too, so a game that never reaches the goal ends in an error
            // instead of looping forever.
            if (guard > 60) throw new InvalidOperationException($"{Name}: the blocks did not reach {ctrl.maxScore}");
            bool placed = false;
            foreach (var slotObj in ctrl.arrInventoryFigures)
            {
                var fig = slotObj.GetComponent<Level024Inventory>()?.tempObject?.GetComponent<Level024FigureContainers>();
                if (fig == null || fig.IsDestroyed) continue;
                var to = FitFor(rt, fig);
                if (to == null) continue;
                input.Drag(input.ScreenOf(fig.Transform.Position.XY()), input.ScreenOf(to.Value), frames: 20);
                // Outlasts the 0.2 s before the drop is judged, so the next pass reads the updated
                // grid and score.
                input.Wait(0.7f);
                placed = true;
                break;
            }
            // No slot holds a figure that fits, so the game is started over.
            if (!placed)
            {
                input.Tap("restartButton");
                input.Wait(0.3f);
            }
        }
    }
}
