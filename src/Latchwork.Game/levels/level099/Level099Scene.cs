using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The hexagon path room: twelve numbered hexagons hang over the door, four rows of three. The
/// path starts on the bottom left one; tapping a lit neighbour takes it, and the golden one at the
/// top right, marked 20, ends the path. A hexagon adds its number once for every time it was lit,
/// as its "+" label shows, and the plate above keeps the sum; twenty opens the door.
/// </summary>
public static class Level099Scene
{
    public const string Name = "Level099";
    public const int Count = 12, PerRow = 3;
    public const float Step = 1.2f, HexWidth = 1.12f;
    public static readonly float RowStep = Step * MathF.Sqrt(3) / 2;
    public static readonly Vector3 BoardAt = new(0, 0.45f, 0.5f);
    /// <summary>The numbers, hexagon1 first, rows from the bottom; the last one's text is the goal.</summary>
    public static readonly int[] Numbers = { 5, 4, 6, 3, 1, 4, 1, 4, 6, 4, 2 };
    public const int Goal = 20;
    /// <summary>The winning path, by hexagon number.</summary>
    public static readonly int[] Path = { 1, 4, 8, 10, 11, 12 };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static Vector2 HexAt(int i)
    {
        int r = i / PerRow, c = i % PerRow;
        return new Vector2((c + (r % 2 == 1 ? 0.5f : 0f) - 1.25f) * Step, (r - 1.5f) * RowStep - 0.3f);
    }

    /// <summary>Neighbours by distance, so the lists are symmetric by construction.</summary>
    public static bool AreNeighbours(int a, int b) => a != b && MathF.Abs(Vector2.Distance(HexAt(a), HexAt(b)) - Step) < 1e-3f;

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level099Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.pass = Goal;

        var board = Sprite(w, "board", "hexpath_board", BoardAt, new Vector2(5.2f, 5.6f), 0).Owner;
        ctrl.board = board;
        var b = board.Transform;

        var plate = Sprite(b, "sumPlate", "hexpath_plate", new Vector3(0, 2.35f, -0.1f), new Vector2(1.5f, 0.62f), 1).Owner;
        var sum = new SceneObject("sum", plate.Transform);
        sum.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        ctrl.sumLabel = sum.Add<TextDisplay>(t => { t.FontSize = 0.42f; t.Color = Palette.BrassLight; t.SortingOrder = 2; });

        for (int i = 0; i < Count; i++)
        {
            bool last = i == Count - 1;
            var hex = Sprite(b, "hexagon" + (i + 1), last ? "hexpath_goal" : "hexpath_hex", new Vector3(HexAt(i), -0.2f), new Vector2(HexWidth, HexWidth * 1.1547f), 2);
            hex.Color = last ? new Color(1f, 0.85f, 0.45f, 1f) : new Color(0.62f, 0.58f, 0.72f, 1f);
            var o = hex.Owner;
            o.Add<CircleCollider2D>(c => c.Radius = HexWidth * 0.48f);
            var rim = Sprite(o.Transform, "rim", "hexpath_rim", new Vector3(0, 0, -0.01f), new Vector2(HexWidth * 1.08f, HexWidth * 1.08f * 1.1547f), 3);
            rim.Enabled = false;
            var text = new SceneObject("number", o.Transform);
            text.Transform.LocalPosition = new Vector3(0, 0.08f, -0.02f);
            var label = text.Add<TextDisplay>(t =>
            {
                t.Text = last ? Goal.ToString(System.Globalization.CultureInfo.InvariantCulture) : Numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                t.FontSize = 0.42f; t.Color = Palette.Ink; t.SortingOrder = 4;
            });
            var add = new SceneObject("adds", o.Transform);
            add.Transform.LocalPosition = new Vector3(0, -0.3f, -0.02f);
            var addLabel = add.Add<TextDisplay>(t => { t.Text = ""; t.FontSize = 0.2f; t.Color = Palette.TealDark; t.SortingOrder = 4; });
            var h = o.Add<Level099Hex>(x => { x.controller = ctrl; x.rim = rim; x.label = label; x.addLabel = addLabel; });
            ctrl.arrHexes.Add(h);
        }
        for (int i = 0; i < Count; i++)
            for (int j = 0; j < Count; j++)
                if (AreNeighbours(i, j)) ctrl.arrHexes[i].neighbours.Add(ctrl.arrHexes[j]);
        ctrl.firstHex = ctrl.arrHexes[0];
    }

    /// <summary>The hexagons of the winning path in turn, the lights given time to come on.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Wait(0.8f);
        for (int i = 1; i < Path.Length; i++) input.Tap("hexagon" + Path[i]).Wait(0.5f);
    }
}
