using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The colour board room: a board of four rows of five places hangs over the door, seventeen
/// cells on it and three places free. Swiping a cell slides it into a free place beside it; five
/// yellow, blue or green cells in one row vanish, the purple ones never do. With every yellow,
/// blue and green cell gone the board slides down and the door opens. An envelope on the floor
/// holds a letter with the rule.
/// </summary>
public static class Level100Scene
{
    public const string Name = "Level100";
    public const int Rows = 4, Cols = 5;
    public const float Step = 0.95f, CellSize = 0.86f;
    public static readonly Vector3 DeskAt = new(0, 0.55f, 1f);
    public static readonly Vector2 DeskSize = new(Cols * Step + 0.5f, Rows * Step + 0.5f);
    public static readonly Vector3 EnvelopeAt = new(-1.9f, -3.75f, 0.5f), LetterAt = new(0, 0.3f, -2f);
    public static readonly Vector2 EnvelopeSize = new(0.9f, 0.62f), LetterSize = new(4.9f, 3.4f);

    /// <summary>The start, rows from the top: Y yellow, B blue, G green, P purple, '.' a free place.</summary>
    public static readonly string[] Start =
    {
        "YYBY.",
        "GGYGG",
        "BBP.B",
        "B.PGY",
    };

    /// <summary>The swipes of the solution: cell name and direction.</summary>
    public static readonly (string cell, SwipeListener.Direction dir)[] Moves =
    {
        ("yellow3", Right), ("blue1", Right), ("yellow4", Up), ("green5", Up), ("green3", Left), ("green5", Up),
        ("blue1", Down), ("blue1", Down), ("purpure1", Up), ("blue3", Right), ("blue2", Right), ("blue5", Up),
        ("yellow5", Left), ("yellow5", Up), ("yellow5", Up), ("yellow5", Up),
    };
    const SwipeListener.Direction Left = SwipeListener.Direction.LEFT, Right = SwipeListener.Direction.RIGHT,
        Up = SwipeListener.Direction.UP, Down = SwipeListener.Direction.DOWN;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static Vector2 PlaceAt(int place) =>
        new((place % Cols - (Cols - 1) / 2f) * Step, ((Rows - 1) / 2f - place / Cols) * Step);

    /// <summary>The colours of the cells' kinds, in the order of <see cref="Level100Cell.Colours"/>, for their marks.</summary>
    public static readonly GameColour[] Marks = { GameColour.Yellow, GameColour.Blue, GameColour.Green, GameColour.Purple };

    public static string CellName(char kind, int n) => kind switch
    {
        'Y' => "yellow", 'B' => "blue", 'G' => "green", _ => "purpure",
    } + n;

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level100Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.rows = Rows;
        ctrl.cols = Cols;
        ctrl.placeAt = new Vector2[Rows * Cols];
        ctrl.places = new Level100Cell?[Rows * Cols];
        ctrl.lines = new Level100CellCollider?[Rows];

        // Cells, places and lines all stand on the desk, so the board moves as one.
        var desk = Sprite(w, "desk", "colour_desk", DeskAt, DeskSize, 0).Owner;
        ctrl.desk = desk;
        var d = desk.Transform;
        for (int p = 0; p < Rows * Cols; p++)
        {
            ctrl.placeAt[p] = PlaceAt(p);
            Sprite(d, $"col1_{p / Cols}{p % Cols}", "colour_place", new Vector3(PlaceAt(p), -0.1f), new Vector2(CellSize, CellSize), 1);
        }
        for (int r = 0; r < Rows; r++)
        {
            var y = PlaceAt(r * Cols).Y;
            var line = Sprite(d, "line" + (r + 1), "colour_line", new Vector3(0, y, -0.05f), new Vector2(Cols * Step + 0.3f, Step), 2).Owner;
            ctrl.lines[r] = line.Add<Level100CellCollider>(l => { l.controller = ctrl; l.row = r; });
        }

        var counts = new int[4];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
            {
                char k = Start[r][c];
                if (k == '.') continue;
                int kind = "YBGP".IndexOf(k);
                int p = r * Cols + c;
                var name = CellName(k, ++counts[kind]);
                var o = Sprite(d, name, "colour_cell_" + Level100Cell.Colours[kind], new Vector3(PlaceAt(p), -0.3f), new Vector2(CellSize, CellSize), 3).Owner;
                o.Add<BoxCollider2D>(b => b.Size = new Vector2(CellSize, CellSize));
                var cell = o.Add<Level100Cell>(x => x.place = p);
                ColourMarks.Mark(o, Marks[kind]);
                ctrl.places[p] = cell;
                if (kind < Level100Cell.ClearableColours) ctrl.arrCells.Add(o);
            }

        // The envelope on the floor and the letter it holds.
        var env = Sprite(w, "envelope", "colour_envelope", EnvelopeAt, EnvelopeSize, 2).Owner;
        env.Add<BoxCollider2D>(b => b.Size = EnvelopeSize + new Vector2(0.2f, 0.2f));
        var letterObj = Sprite(w, "letter", "colour_letter", LetterAt, LetterSize, 20).Owner;
        letterObj.Add<BoxCollider2D>(b => b.Size = LetterSize);
        Sound(letterObj, "rub");
        letterObj.Transform.LocalScale = Vector3.Zero;
        letterObj.Transform.LocalEulerAngles = Level100Letter.FoldedTurn;
        var letter = letterObj.AddComponent<Level100Letter>();
        letter.letterEn = Page(letterObj.Transform, "letterEn");
        letter.letterRu = Page(letterObj.Transform, "letterRu");
        env.Add<TouchListener>(t => t.events.Add(letter, nameof(Level100Letter.showLetter)));
        letterObj.Add<TouchListener>(t => t.events.Add(letter, nameof(Level100Letter.hideLetter)));
    }

    static SceneObject Page(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0.05f, -0.01f);
        o.Add<TextDisplay>(t =>
        {
            t.FontSize = 0.26f; t.WrapWidth = LetterSize.X - 0.7f; t.Color = Palette.Ink; t.SortingOrder = 21;
        });
        return o;
    }

    /// <summary>The letter read and folded away, then the board cleared swipe by swipe.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("envelope").Wait(1f).Tap("letter").Wait(1.2f);
        foreach (var (cell, dir) in Moves)
            input.Swipe(cell, Way(dir), 80f, 5).Wait(0.75f);
    }

    public static SwipeDirection Way(SwipeListener.Direction d) => d switch
    {
        SwipeListener.Direction.LEFT => SwipeDirection.Left,
        SwipeListener.Direction.RIGHT => SwipeDirection.Right,
        SwipeListener.Direction.UP => SwipeDirection.Up,
        _ => SwipeDirection.Down,
    };
}
