using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The painting room: a painting over a little table with a book on it, and a code lock beside
/// the door. Touched, the painting slides down its wall and shows a scratched patch; made out, it
/// is a sign of four shapes in a row. The book falls off the table and opens on the floor; its page
/// gives each shape its digit. The shapes of the sign, read as digits, are the code.
/// </summary>
public static class Level016Scene
{
    public const string Name = "Level016";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.55f };
    public static readonly Vector3 KeypadAt = new(-0.15f, -0.55f, 0);
    public static readonly Vector3 PaintAt = new(-1.75f, 2.35f, 0.3f);
    public static readonly Vector3 BooksAt = new(-0.6f, -1.9f, 0.5f);
    public static readonly Vector3 TableBookAt = new(-1.75f, -0.98f, 0.6f);

    /// <summary>The page's key: each shape and its digit.</summary>
    public static readonly (string glyph, char digit)[] Legend =
    {
        ("glyph_triangle", '7'), ("glyph_circle", '2'), ("glyph_square", '9'), ("glyph_star", '4'),
    };
    /// <summary>Where the open book on the floor shows the page's shapes, in the order of <see cref="Legend"/>, from the book's middle.</summary>
    public static readonly (float x, float y)[] FloorBookShapes = { (-0.45f, 0.1f), (0.1f, 0.1f), (-0.45f, -0.1f), (0.1f, -0.1f) };

    /// <summary>The sign behind the painting, left to right.</summary>
    public static readonly string[] Sign = { "glyph_star", "glyph_triangle", "glyph_square", "glyph_circle" };

    public static string Code
    {
        get
        {
            var code = new char[Sign.Length];
            for (int i = 0; i < Sign.Length; i++) code[i] = Array.Find(Legend, l => l.glyph == Sign[i]).digit;
            return new string(code);
        }
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;

        var ctrlObj = new SceneObject("Controller", w);
        var ctrl = ctrlObj.AddComponent<Level016Controller>();
        ctrl.clickAudio = room.Click;
        ctrl.swipeAudio = AudioChild(ctrlObj, "swipeAudio", "swipe");

        KeypadBuilder.Build(w, Code, KeypadAt);

        // Behind the painting: a scratched patch of plaster, and the sign once it is made out.
        var dust = Sprite(w, "engramDust", "engram_dust", PaintAt with { Z = 0.8f }, new Vector2(1.3f, 1), 1).Owner;
        dust.Add<BoxCollider2D>(b => b.Size = new Vector2(1.3f, 1));
        var sign = Sprite(w, "engram", "engram_plate", PaintAt with { Z = 0.7f }, new Vector2(1.3f, 1), 2).Owner;
        for (int i = 0; i < Sign.Length; i++)
            Sprite(sign.Transform, "sign" + i, Sign[i], new Vector3(-0.45f + i * 0.3f, 0, -0.01f), new Vector2(0.26f, 0.26f), 3);
        sign.SetActive(false);
        var reveal = dust.Add<TouchListener>(t => t.clearAfterExecuting = true);
        reveal.events.Add(ctrl, nameof(Level016Controller.showEngram));
        reveal.events.Add(room.Click, nameof(AudioSource.Play));

        var painting = Sprite(w, "paint", "painting", PaintAt, new Vector2(1.6f, 1.2f), 4).Owner;
        painting.Add<BoxCollider2D>(b => b.Size = new Vector2(1.6f, 1.2f));
        painting.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level016Controller.paintToBottom));

        Sprite(w, "table", "side_table", new Vector3(-1.75f, -2.2f, 1), new Vector2(1.7f, 1.7f), 0);
        var onTable = Sprite(w, "bookInTable", "book_closed", TableBookAt, new Vector2(0.55f, 0.75f), 2).Owner;
        onTable.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.75f));
        onTable.Add<TouchListener>(t => t.clearAfterExecuting = true).events.Add(ctrl, nameof(Level016Controller.bookToBootom));

        // The fallen book starts where the book on the table stands, a little smaller, and comes
        // forward onto the floor; its parent puts the landing spot in front of the table.
        var books = new SceneObject("books", w);
        books.Transform.LocalPosition = BooksAt;
        var closed = Sprite(books.Transform, "bookClosed", "book_closed", TableBookAt - BooksAt with { Z = 0 }, new Vector2(0.55f, 0.75f), 3).Owner;
        closed.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        closed.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.75f));
        Sound(closed, "drop");
        closed.Add<TouchListener>(t => t.clearAfterExecuting = true).events.Add(ctrl, nameof(Level016Controller.openBook));
        closed.SetActive(false);
        var open = Sprite(books.Transform, "bookOpen", "book_open_shapes",
            new Vector3(Level016Controller.BookFloorAt.X, Level016Controller.BookFloorAt.Y, 0), new Vector2(1.2f, 0.6f), 3).Owner;
        // Small on its pages, the shapes the page shows large.
        for (int i = 0; i < Legend.Length; i++)
            Sprite(open.Transform, "pageShape" + i, Legend[i].glyph, new Vector3(FloorBookShapes[i].x, FloorBookShapes[i].y, -0.01f), new Vector2(0.15f, 0.15f), 4);
        open.Add<BoxCollider2D>(b => b.Size = new Vector2(1.2f, 0.6f));
        open.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level016Controller.showPaper));
        open.SetActive(false);

        // The book's page, large: every shape with its digit. A tap puts it away.
        var page = Sprite(w, "paper", "note_sheet", new Vector3(0, 0.9f, -3), new Vector2(3.6f, 2.4f), 20).Owner;
        page.Add<BoxCollider2D>(b => b.Size = new Vector2(3.6f, 2.4f));
        page.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level016Controller.hidePaper));
        for (int i = 0; i < Legend.Length; i++)
        {
            float x = i % 2 == 0 ? -1.2f : 0.55f, y = i < 2 ? 0.45f : -0.45f;
            Sprite(page.Transform, "legend" + i, Legend[i].glyph, new Vector3(x, y, -0.01f), new Vector2(0.6f, 0.6f), 21);
            var eq = new SceneObject("digit" + i, page.Transform);
            eq.Transform.LocalPosition = new Vector3(x + 0.75f, y, -0.01f);
            eq.Add<TextDisplay>(t => { t.Text = "= " + Legend[i].digit; t.FontSize = 0.5f; t.Color = Palette.Ink; t.SortingOrder = 21; });
        }
        // So do its cross, a tap beside it and Escape.
        CloseUp.Attach(page, new Vector2(3.6f, 2.4f), ctrl, nameof(Level016Controller.hidePaper));
        page.SetActive(false);

        ctrl.paper = page;
        ctrl.paint = painting;
        ctrl.bookInTable = onTable;
        ctrl.bookClosed = closed;
        ctrl.bookOpen = open;
        ctrl.engram = sign;
    }

    /// <summary>Slide the painting down, make out the sign, drop and open the book, read its page, type the code.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("paint");
        input.Wait(0.7f);
        input.Tap("engramDust");
        input.Wait(0.4f);
        input.Tap("bookInTable");
        input.Wait(0.8f);
        input.Tap("bookClosed");
        input.Wait(1.4f);
        input.Tap("paper");
        input.Wait(0.4f);
        input.Tap("digitalLock_collider");
        input.Wait(0.8f);
        foreach (var digit in Code)
        {
            input.Tap(digit.ToString());
            input.Wait(0.4f);
        }
    }
}
