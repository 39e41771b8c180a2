using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The stone board room: a board of nine cells on the wall, three stones on the floor, a little
/// table, and high over the table a shelf of books, one of them leaning out over the edge. A shake
/// drops that book onto the table; its page marks three cells. Only those cells take a stone, and
/// the room gives no sign of them until a stone sits there.
/// </summary>
public static class Level062Scene
{
    public const string Name = "Level062";
    public const float Cell = 0.75f, StoneSize = 0.55f, SpotSize = 0.3f;
    public static readonly Vector3 BoardAt = new(1.35f, 2.4f, 1);
    /// <summary>The marked cells (row from the top, column from the left). No two touch, so a stone never covers two spots.</summary>
    public static readonly (int row, int col)[] Spots = { (0, 1), (1, 2), (2, 0) };
    public static readonly Vector3[] StoneStarts = { new(-2.2f, -3.8f, 0), new(-1.3f, -4.1f, 0), new(1.8f, -3.9f, 0) };
    public static readonly Vector3 ShelfAt = new(-1.85f, 2.3f, 0.9f);
    public static readonly Vector2 ShelfSize = new(1.8f, 0.35f);
    /// <summary>The loose book on the shelf, leaning out over its right end.</summary>
    public static readonly Vector3 BookFrom = new(-1.45f, 2.84f, -0.4f);
    public const float BookLean = -14f;
    public static readonly Vector3 PaperAt = new(-1.45f, 2.4f, -2);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    /// <summary>The centre of a board cell in the room.</summary>
    public static Vector3 CellAt(int row, int col, float z) => new(BoardAt.X + (col - 1) * Cell, BoardAt.Y + (1 - row) * Cell, z);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level062Controller>(room, c =>
        {
            c.clickAudio = room.Click;
            c.breakAudio = AudioChild(c.Owner, "breakAudio", "drop");
            c.knockAudio = AudioChild(c.Owner, "knockAudio", "knock");
            c.movingAudio = AudioChild(c.Owner, "movingAudio", "moving");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
        });
        // One shake is all the book needs; a second would drop it again from where it lies.
        ctrl.Owner.Add<ShakeListener>(s => { s.removeAfterShake = true; s.events.Add(ctrl, nameof(Level062Controller.shake)); });

        Sprite(w, "board", "stone_board", BoardAt, new Vector2(Cell * 3 + 0.3f, Cell * 3 + 0.3f), 0);
        for (int i = 0; i < Spots.Length; i++)
        {
            // Off the ray layer: a touch there goes to the stone on it.
            var spot = Sprite(w, "square" + (i + 1), "stone_spot_lit", CellAt(Spots[i].row, Spots[i].col, 0.5f), new Vector2(Cell - 0.04f, Cell - 0.04f), 1);
            spot.Enabled = false;
            spot.Owner.Layer = SceneObject.IgnoreRaycastLayer;
            spot.Owner.Add<BoxCollider2D>(b => { b.Size = new Vector2(SpotSize, SpotSize); b.IsTrigger = true; });
            spot.Owner.AddComponent<Level062Square>();
        }

        Sprite(w, "table", "side_table", new Vector3(-1.9f, -2.15f, 1), new Vector2(1.7f, 1.7f), 0);
        var shadow = Sprite(w, "bookShadow", "shadow", new Vector3(-1.8f, -1.32f, 0.8f), new Vector2(1.2f, 0.25f), 1).Owner;
        shadow.SetActive(false);
        // The top shelf: books standing at its left, the loose one leaning at its right end.
        Sprite(w, "shelf", "shelf", ShelfAt, ShelfSize, 0);
        Sprite(w, "shelfBooks", "shelf_books", new Vector3(-2.2f, ShelfAt.Y + ShelfSize.Y / 2 + 0.4f, 0.85f), new Vector2(0.9f, 0.8f), 1);
        var closed = Sprite(w, "bookClosed", "book_closed", BookFrom, new Vector2(0.55f, 0.75f), 3).Owner;
        closed.Transform.LocalEulerAngles = new Vector3(0, 0, BookLean);
        // out of reach: a touch only rocks it on its edge
        closed.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.75f));
        closed.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level062Controller.touchShelfBook)));
        var open = Sprite(w, "bookOpen", "book_open", new Vector3(Level062Controller.LandX, -1.05f, -0.4f), new Vector2(1.2f, 0.6f), 3).Owner;
        open.Add<BoxCollider2D>(b => b.Size = new Vector2(1.2f, 0.6f));
        open.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level062Controller.clickToOpenBook)));
        open.SetActive(false);

        // The book's page, large: the board's cells with a stone drawn on each marked one.
        var paper = Sprite(w, "paper", "book_page", PaperAt, new Vector2(2.3f, 2.5f), 10).Owner;
        paper.Add<BoxCollider2D>(b => b.Size = new Vector2(2.3f, 2.5f));
        paper.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level062Controller.clickToOpenBook)));
        var title = new SceneObject("pageTitle", paper.Transform);
        title.Transform.LocalPosition = new Vector3(-0.03f, 0.97f, -0.01f);
        title.Add<TextDisplay>(t => { t.Text = GameLanguage.Text("level062.page"); t.FontSize = 0.2f; t.Color = Palette.Ink; t.SortingOrder = 11; });
        const float planCell = 0.55f;
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Sprite(paper.Transform, $"cell{r}{c}", "plan_cell", new Vector3((c - 1) * planCell, (1 - r) * planCell - 0.12f, -0.01f), new Vector2(planCell - 0.05f, planCell - 0.05f), 11);
        foreach (var (r, c) in Spots)
            Sprite(paper.Transform, $"mark{r}{c}", "stone", new Vector3((c - 1) * planCell, (1 - r) * planCell - 0.12f, -0.02f), new Vector2(0.38f, 0.38f), 12);
        paper.SetActive(false);

        ctrl.bookClosed = closed;
        ctrl.bookOpen = open;
        ctrl.blackPoint = shadow;
        ctrl.paper = paper;

        for (int i = 0; i < StoneStarts.Length; i++)
        {
            var stone = Sprite(w, "stone" + (i + 1), "stone", StoneStarts[i], new Vector2(StoneSize + 0.1f, StoneSize + 0.1f), 1).Owner;
            Draggable(stone, new Vector2(StoneSize, StoneSize));
            stone.AddComponent<Level062Stone>();
            ctrl.arrStones.Add(stone);
        }
    }

    /// <summary>Shake, read the page, put it away, then a stone on each marked cell.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.PressKeys(Key.LeftControl, Key.T);
        input.Wait(1.4f);
        input.Tap("bookOpen").Wait(0.5f);
        input.Tap("paper").Wait(0.3f);
        for (int i = 0; i < Spots.Length; i++)
        {
            var at = CellAt(Spots[i].row, Spots[i].col, 0);
            input.Drag("stone" + (i + 1), new Vector2(at.X, at.Y), frames: 30);
            input.Wait(0.4f);
        }
    }
}
