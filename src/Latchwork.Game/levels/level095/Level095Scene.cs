using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The step board room: a small board of twelve numbered buttons hangs over the door. Touched, it
/// comes out big, with a brass cell on one button; blue rings mark the buttons beside the cell.
/// Touching a marked button moves the cell onto it and adds one to that button's number (the
/// button the cell starts on gets its one as the board opens). The brass plate's "= = =" asks for
/// every number to be the same: then the board slides away and the door opens.
/// </summary>
public static class Level095Scene
{
    public const string Name = "Level095";
    public const int Rows = 4, Columns = 3;
    /// <summary>The numbers the buttons show before the board opens, the top row first.</summary>
    public static readonly int[] Numbers = { 4, 4, 4, 3, 3, 4, 1, 3, 4, 2, 3, 4 };
    /// <summary>The button the cell stands on (index into <see cref="Numbers"/>).</summary>
    public const int Start = 4;
    /// <summary>A shortest way to make them equal: the buttons to touch, in turn.</summary>
    public static readonly int[] Solution = { 7, 10, 9, 6, 3, 6, 9, 6 };

    public static readonly Vector3 BoardAt = new(0, 1.1f, 0.5f);
    public static readonly Vector2 BoardSize = new(3.4f, 4.5f);
    public static readonly Vector2 GridCentre = new(0, 0.85f);
    public const float Spacing = 0.95f, ButtonSize = 0.78f, MarkRadius = 0.1f;
    public static readonly Vector3 SmallAt = new(0, 2.3f, 0.5f);
    public static readonly Vector2 SmallSize = new(1.2f, 1.59f);
    public const float SmallScale = 1.2f / 3.4f;

    public static string ButtonName(int i) => $"Button{i + 1}";

    public static Vector2 ButtonAt(int i) =>
        GridCentre + new Vector2((i % Columns - (Columns - 1) / 2f) * Spacing, ((Rows - 1) / 2f - i / Columns) * Spacing);

    /// <summary>The buttons next to button <paramref name="i"/> on the board (up, down, left, right).</summary>
    public static IEnumerable<int> Neighbours(int i)
    {
        int r = i / Columns, c = i % Columns;
        if (r > 0) yield return i - Columns;
        if (r < Rows - 1) yield return i + Columns;
        if (c > 0) yield return i - 1;
        if (c < Columns - 1) yield return i + 1;
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        // The controller's object is the board's root: it grows out of the small board and slides away whole.
        var ctrl = Controller<Level095Controller>(room);
        var root = ctrl.Owner;
        var b = root.Transform;
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(root, "magicAudio", "magic");
        OnSmallCopy(b, SmallAt, BoardAt, SmallScale);

        Sprite(b, "board", "stepboard_panel", BoardAt, BoardSize, 0);
        Sprite(b, "plate", "stepboard_plate", new Vector3(0, GridCentre.Y + (Rows - 1) / 2f * Spacing + 0.72f, 0.4f), new Vector2(1.1f, 0.44f), 1);

        for (int i = 0; i < Numbers.Length; i++)
        {
            var button = Sprite(b, ButtonName(i), "stepboard_button", new Vector3(ButtonAt(i), 0), new Vector2(ButtonSize, ButtonSize), 2).Owner;
            button.Add<BoxCollider2D>(c => c.Size = new Vector2(ButtonSize, ButtonSize));
            var label = new SceneObject("number", button.Transform);
            label.Transform.LocalPosition = new Vector3(0, 0.02f, -0.01f);
            int n = Numbers[i];
            var text = label.Add<TextDisplay>(t => { t.Text = n.ToString(CultureInfo.InvariantCulture); t.FontSize = 0.4f; t.Color = Palette.Paper; t.SortingOrder = 3; });
            button.Add<Level095Button>(x => { x.text = text; x.controller = ctrl; });
            ctrl.arrButtons.Add(button);
        }

        // The cell, with the circles it carries one step away on every side; touches go through both.
        var cell = Sprite(b, Level095Button.Cell, "stepboard_cell", new Vector3(ButtonAt(Start), -0.2f), new Vector2(0.94f, 0.94f), 5).Owner;
        cell.Layer = SceneObject.IgnoreRaycastLayer;
        cell.Add<CircleCollider2D>(c => { c.Radius = MarkRadius; c.IsTrigger = true; });
        cell.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        var circles = new SceneObject("blueCircles", cell.Transform);
        foreach (var step in new[] { new Vector2(0, 1), new Vector2(0, -1), new Vector2(-1, 0), new Vector2(1, 0) })
        {
            var ring = Sprite(circles.Transform, "blueCircle", "stepboard_ring", new Vector3(step * Spacing, 0.1f), new Vector2(0.98f, 0.98f), 4);
            ring.Enabled = false;
            ring.Owner.Layer = SceneObject.IgnoreRaycastLayer;
            ring.Owner.Add<CircleCollider2D>(c => { c.Radius = MarkRadius; c.IsTrigger = true; });
            ring.Owner.AddComponent<Level095BlueCircles>();
        }
        circles.SetActive(false);
        ctrl.cell = cell;
        ctrl.blueCircles = circles;
        root.SetActive(false);

        // The small board on the wall opens the big one.
        var small = Sprite(room.World.Transform, "smallBoard", "stepboard_small", SmallAt, SmallSize, 0).Owner;
        var opener = new SceneObject("boardOpener", room.World.Transform);
        opener.Transform.LocalPosition = SmallAt with { Z = 0.3f };
        opener.Add<BoxCollider2D>(c => c.Size = SmallSize);
        Sound(opener, "swipe");
        opener.Add<Level020MiniGameButton>(m =>
        {
            m.miniGame = root;
            m.deleteObj = small;
            m.notifyObject = root;
            m.gamePosition = Vector3.Zero;
            m.gameScale = Vector3.One;
        });
    }

    /// <summary>Open the board, then walk the cell the shortest way to equal numbers.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("boardOpener").Wait(Level095Controller.MarkDelay + 0.5f);
        foreach (var i in Solution) input.Tap(ButtonName(i)).Wait(Level095Controller.RemarkDelay + 0.15f);
    }
}
