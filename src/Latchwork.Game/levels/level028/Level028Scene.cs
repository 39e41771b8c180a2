using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The number grid room: a small board of nine numbered boxes hangs on the wall, and a card above
/// shows them in order. Zoomed in, a frame over four boxes can be swiped a place at a time and
/// tapped to turn its four boxes one place clockwise; a box on its own place turns green. All
/// nine in order and the board shrinks away from the door.
/// </summary>
public static class Level028Scene
{
    public const string Name = "Level028";
    public const int Size = 3;
    /// <summary>The grid's centre in the board's own space (the board is shown at its origin).</summary>
    public static readonly Vector3 GridAt = new(0, 0.6f, 0);
    /// <summary>Where the board hangs before it is zoomed in, and how small.</summary>
    public static readonly Vector3 SmallAt = new(-1.55f, 1.45f, 0);
    public const float SmallScale = 0.36f;
    public const float BoxSize = 0.9f, FrameProbe = 1.8f, PlaceSize = 0.3f;
    /// <summary>Frame blocks by their top-left place (column, row from the top).</summary>
    public static readonly (int c, int r) BlockA = (0, 0), BlockB = (1, 1), BlockC = (1, 0);
    /// <summary>The board is dealt by turning three blocks the other way round; turning them back solves it.</summary>
    public static readonly (int c, int r)[] Scramble = { BlockC, BlockB, BlockA };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static Vector3 PlaceAt(int c, int r) => GridAt + new Vector3(c - 1, 1 - r, 0);

    /// <summary>The numbers row by row from the top as the room starts: in order, with the scramble's turns undone backwards.</summary>
    public static int[] StartNumbers()
    {
        var g = new int[Size * Size];
        for (int i = 0; i < g.Length; i++) g[i] = i + 1;
        foreach (var (c, r) in Scramble)
        {
            int tl = r * Size + c, tr = tl + 1, br = tl + Size + 1, bl = tl + Size;
            // One place anticlockwise: each box goes to the place before it in the frame's ring.
            (g[tl], g[bl], g[br], g[tr]) = (g[tr], g[tl], g[bl], g[br]);
        }
        return g;
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The card with the order the board wants, above it on the wall.
        var card = Sprite(w, "orderCard", "note_card", new Vector3(0, 3.45f, 1), new Vector2(1.5f, 1.15f), 1);
        for (int i = 0; i < Size * Size; i++)
        {
            var n = new SceneObject("orderDigit" + (i + 1), card.Transform);
            n.Transform.LocalPosition = new Vector3((i % Size - 1) * 0.36f, (1 - i / Size) * 0.3f, -0.01f);
            n.Add<TextDisplay>(t => { t.Text = (i + 1).ToString(CultureInfo.InvariantCulture); t.FontSize = 0.26f; t.Color = Palette.GreenDark; t.SortingOrder = 2; });
        }

        var ctrl = Controller<Level028Controller>(room);
        ctrl.Owner.Transform.LocalPosition = SmallAt;
        ctrl.Owner.Transform.LocalScale = new Vector3(SmallScale, SmallScale, 1);
        var t0 = ctrl.Owner.Transform;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "successAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "frameSwipe", "swipe");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "frameClick", "click");

        float plate = Size + 0.6f, half = Size / 2f;
        Sprite(t0, "board", "numgrid_board", GridAt with { Z = 0.5f }, new Vector2(plate, plate), 1);

        // Borders just outside the grid: the frame at rest stops short of them, its probe half a
        // place out reaches them.
        const float Bar = 0.3f;
        Border(t0, "borderTop", GridAt + new Vector3(0, half + Bar / 2, 0.3f), new Vector2(Size + 2 * Bar, Bar));
        Border(t0, "borderBottom", GridAt + new Vector3(0, -half - Bar / 2, 0.3f), new Vector2(Size + 2 * Bar, Bar));
        Border(t0, "borderLeft", GridAt + new Vector3(-half - Bar / 2, 0, 0.3f), new Vector2(Bar, Size));
        Border(t0, "borderRight", GridAt + new Vector3(half + Bar / 2, 0, 0.3f), new Vector2(Bar, Size));

        var targets = new SceneObject[Size * Size];
        var numbers = StartNumbers();
        for (int i = 0; i < targets.Length; i++)
        {
            int c = i % Size, r = i / Size, want = i + 1;
            var t = new SceneObject("target" + want, t0) { Layer = SceneObject.IgnoreRaycastLayer };
            t.Transform.LocalPosition = PlaceAt(c, r) with { Z = 0.2f };
            t.Add<BoxCollider2D>(b => { b.Size = new Vector2(PlaceSize, PlaceSize); b.IsTrigger = true; });
            t.Add<Level028BoxColliders>(b => b.trueNumber = want);
            targets[i] = t;

            int n = numbers[i];
            var box = Sprite(t0, "box" + n, "numgrid_box", PlaceAt(c, r) with { Z = -0.2f }, new Vector2(BoxSize, BoxSize), 3).Owner;
            box.Layer = SceneObject.IgnoreRaycastLayer;
            box.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.8f, 0.8f); b.IsTrigger = true; });
            box.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            var label = new SceneObject("text", box.Transform);
            label.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            var text = label.Add<TextDisplay>(x => { x.FontSize = 0.5f; x.Color = Palette.Ink; x.SortingOrder = 4; });
            box.Add<Level028Box>(b => { b.number = n; b.text = text; });
        }
        ctrl.arrColliders = targets;

        // The frame over the top-left block, its four places ringed clockwise.
        var frame = Sprite(t0, "square", "numgrid_frame", BlockCentre(BlockA) with { Z = -0.5f }, new Vector2(2.15f, 2.15f), 6).Owner;
        frame.Add<BoxCollider2D>(b => { b.Size = new Vector2(FrameProbe, FrameProbe); b.IsTrigger = true; });
        frame.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var offsets = new[] { new Vector3(-0.5f, 0.5f, 0.3f), new Vector3(0.5f, 0.5f, 0.3f), new Vector3(0.5f, -0.5f, 0.3f), new Vector3(-0.5f, -0.5f, 0.3f) };
        var places = new Level028Collider[4];
        for (int i = 0; i < 4; i++)
        {
            var p = new SceneObject("place" + (i + 1), frame.Transform) { Layer = SceneObject.IgnoreRaycastLayer };
            p.Transform.LocalPosition = offsets[i];
            p.Add<BoxCollider2D>(b => { b.Size = new Vector2(PlaceSize, PlaceSize); b.IsTrigger = true; });
            places[i] = p.AddComponent<Level028Collider>();
        }
        for (int i = 0; i < 4; i++) places[i].nextSlot = places[(i + 1) % 4].Owner;
        frame.AddComponent<Level028Square>();
        ctrl.square = frame;

        // In front of the small board until it is zoomed in.
        var screen = new SceneObject("screenCollider", w);
        screen.Transform.LocalPosition = SmallAt + GridAt * SmallScale + new Vector3(0, 0, -3);
        screen.Add<BoxCollider2D>(b => b.Size = new Vector2(plate * SmallScale + 0.2f, plate * SmallScale + 0.2f));
        screen.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level028Controller.scaleMinigame)));
        ctrl.screenCollider = screen;
    }

    public static Vector3 BlockCentre((int c, int r) b) => PlaceAt(b.c, b.r) + new Vector3(0.5f, -0.5f, 0);

    static void Border(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name, parent) { Layer = SceneObject.IgnoreRaycastLayer };
        o.Transform.LocalPosition = at;
        o.Add<BoxCollider2D>(b => b.Size = size);
    }

    /// <summary>Zoom in; turn the top-left block, go down-right and turn, go up and turn.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("screenCollider").Wait(0.5f);
        input.Tap("square").Wait(0.6f);
        input.Swipe("square", SwipeDirection.Right).Wait(0.5f);
        input.Swipe("square", SwipeDirection.Down).Wait(0.5f);
        input.Tap("square").Wait(0.6f);
        input.Swipe("square", SwipeDirection.Up).Wait(0.5f);
        input.Tap("square").Wait(0.6f);
    }
}
