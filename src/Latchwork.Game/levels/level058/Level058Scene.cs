using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The bookshelf room: a bookcase of two shelves over the door and a small safe on the floor
/// beside it. The safe opens with a touch and a note slips out: a sketch of the shelves with
/// some books filled in. Touch those books, and only those: each lights up with a warm glow round
/// it; any other book puts the glows out, and when all of them glow the door opens.
/// </summary>
public static class Level058Scene
{
    public const string Name = "Level058";
    public static readonly Vector3 CaseAt = new(0, 2.5f, 1);
    public static readonly Vector2 CaseSize = new(5.4f, 2.9f);
    /// <summary>Where the books of each shelf stand, above the case's bottom edge (lower shelf first) and how tall the shelf is inside.</summary>
    public static readonly float[] ShelfBase = { 0.26f, 1.68f };
    public const float ShelfRoom = 1.07f, BookGap = 0.05f, RowLeft = 0.28f;
    /// <summary>The light round a chosen book reaches this far past its edges (in a 0.6 x 1 book's units).</summary>
    public const float GlowMargin = 0.12f;
    public static readonly Vector3 SafeAt = new(-1.95f, -2.3f, 1);
    public static readonly Vector2 SafeSize = new(1.5f, 1.36f);

    /// <summary>One book on the shelves: its shelf (0 the lower), width, height, colour; <c>Chosen</c> ones are on the note.</summary>
    public readonly record struct Book(int Shelf, float Width, float Height, Color Color, bool Chosen);

    static readonly Color[] Colours = { Palette.Velvet, Palette.Teal, Palette.Leaf, Palette.SkyDeep, Palette.Brass, Palette.PlumLight, Palette.WoodLight };

    /// <summary>The books left to right, the lower shelf first: seven a shelf, five of them chosen.</summary>
    public static readonly Book[] Books = MakeBooks();

    static Book[] MakeBooks()
    {
        float[] w = { 0.62f, 0.55f, 0.7f, 0.58f, 0.66f, 0.52f, 0.64f, 0.6f, 0.68f, 0.54f, 0.63f, 0.57f, 0.7f, 0.56f };
        float[] h = { 0.95f, 0.82f, 1.0f, 0.78f, 0.92f, 0.86f, 0.98f, 0.84f, 0.96f, 0.8f, 0.9f, 0.99f, 0.83f, 0.93f };
        int[] colour = { 0, 1, 4, 2, 3, 6, 5, 2, 0, 5, 1, 6, 3, 4 };
        // Not a neat pattern: every chosen book has a plain neighbour of its colour somewhere, so the sketch is read by place.
        bool[] chosen = { false, true, false, false, true, false, false, false, false, true, false, true, false, true };
        var books = new Book[w.Length];
        for (int i = 0; i < w.Length; i++) books[i] = new Book(i / 7, w[i], h[i], Colours[colour[i]], chosen[i]);
        return books;
    }

    /// <summary>Bottom-left corner of book <paramref name="i"/> in the case's own box (origin at its bottom left).</summary>
    public static Vector2 BookCorner(int i)
    {
        var b = Books[i];
        float x = RowLeft;
        for (int k = 0; k < i; k++) if (Books[k].Shelf == b.Shelf) x += Books[k].Width + BookGap;
        return new Vector2(x, ShelfBase[b.Shelf]);
    }

    public static string BookName(int i) => $"book{i + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level058Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.openCaseAudio = AudioChild(ctrl.Owner, "openCaseAudio", "moving");

        Sprite(w, "bookcase", "bookcase", CaseAt, CaseSize, 0);
        var corner = CaseAt.XY() - CaseSize / 2;
        for (int i = 0; i < Books.Length; i++)
        {
            var b = Books[i];
            var size = new Vector2(b.Width, b.Height);
            var at = corner + BookCorner(i) + size / 2;
            var spine = Sprite(w, BookName(i), "book_spine", new Vector3(at, 0.5f), size, 1);
            spine.Color = b.Color;
            var book = spine.Owner;
            book.Add<BoxCollider2D>(c => c.Size = size);
            if (b.Chosen)
            {
                // The glow is the book's own sprite, clear until chosen, a little larger than the
                // book so its light spills round it; the spine sits under it.
                spine.Sprite = "book_glow";
                spine.Size = new Vector2(size.X * (0.6f + 2 * GlowMargin) / 0.6f, size.Y * (1 + 2 * GlowMargin));
                spine.Color = new Color(1, 1, 1, 0);
                spine.SortingOrder = 2;
                Sprite(book.Transform, "spine", "book_spine", new Vector3(0, 0, 0.01f), size, 1).Color = b.Color;
                Sound(book, "pickup");
                book.Add<Level058Book>(k => k.controller = ctrl);
                ctrl.books.Add(book);
            }
            else book.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level058Controller.disablePressedBook), book));
        }

        // The safe: its door swings open on a hinge at the left edge when the safe is touched.
        var safe = Sprite(w, "seif", "safe_body", SafeAt, SafeSize, 1).Owner;
        safe.Add<BoxCollider2D>(c => c.Size = SafeSize);
        var hinge = new SceneObject("hinge", safe.Transform);
        hinge.Transform.LocalPosition = new Vector3(-0.62f, -0.03f, -0.05f);
        Sprite(hinge.Transform, "seifDoor", "safe_door", new Vector3(0.62f, 0, 0), new Vector2(1.24f, 1.12f), 3);
        safe.Add<AnimationPlayer>(a =>
        {
            a.Clip = new AnimationClip("open").SetCurve("hinge", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, 0.6f, 0.16f));
            a.Enabled = false;
        });
        safe.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level058Controller.openSeif)));
        ctrl.seif = safe;

        // The note lives in a holder at a hundredth of the room's scale, so its fall is told in whole numbers.
        var paperRoot = new SceneObject("paperRoot", safe.Transform);
        paperRoot.Transform.LocalPosition = new Vector3(0, 0, -0.2f);
        paperRoot.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var little = Sprite(paperRoot.Transform, "paperLittle", "shelf_note", new Vector3(0, 5, 0), new Vector2(5.5f, 4), 4).Owner;
        little.Transform.LocalScale = new Vector3(6, 8, 1);
        // A larger touch area than the slip itself: it lies small on the floor.
        little.Add<BoxCollider2D>(c => c.Size = new Vector2(7.5f, 6.5f));
        little.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level058Controller.clickToPaper)));
        little.SetActive(false);
        ctrl.paperLittle = little;

        var big = Sprite(w, "paperBig", "shelf_note", new Vector3(0, 0.3f, -3), new Vector2(5.2f, 3.78f), 12).Owner;
        big.Add<BoxCollider2D>(c => c.Size = new Vector2(6, 10));
        big.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level058Controller.clickToPaper)));
        Sprite(big.Transform, "shade", "square", new Vector3(0, -0.3f, 0.05f), new Vector2(6, 10), 11).Color = new Color(0, 0, 0, 0.55f);
        var title = new SceneObject("noteTitle", big.Transform).Add<TextDisplay>(t =>
        {
            t.Text = GameLanguage.Text("level058.favourites"); t.FontSize = 0.3f; t.Color = Palette.Ink; t.SortingOrder = 13;
        });
        title.Transform.LocalPosition = new Vector3(0, 1.51f, -0.01f);
        // Its cross and Escape put it down as a tap does.
        CloseUp.Attach(big, new Vector2(5.2f, 3.78f), ctrl, nameof(Level058Controller.clickToPaper), dim: false);
        big.SetActive(false);
        ctrl.paperBig = big;
    }

    /// <summary>Open the safe, read the note, put it down, touch the books it marks.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("seif").Wait(2.3f);
        input.Tap("paperLittle").Wait(0.5f);
        input.Tap("paperBig").Wait(0.4f);
        for (int i = 0; i < Books.Length; i++)
            if (Books[i].Chosen) input.Tap(BookName(i)).Wait(0.2f);
    }
}
