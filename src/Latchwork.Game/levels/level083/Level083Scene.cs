using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The slate of sums over the door: four lines of five chalk digits, a brass box on each, and the
/// signs between the lines making a + b − c × d. Four numbers are written down the right side.
/// Touch a line and its box steps one digit on (after the last it goes back to the first); when
/// the sum under the boxes makes one of the numbers, touch it and it turns green. All four green,
/// the slate slides away and the door opens.
/// </summary>
public static class Level083Scene
{
    public const string Name = "Level083";
    public static readonly Vector3 BoardAt = new(0, 2.3f, 1f);
    public static readonly Vector2 BoardSize = new(5.7f, 3.75f);
    /// <summary>The digits of each line, left to right; the boxes start on the first.</summary>
    public static readonly int[][] Digits =
    {
        new[] { 2, 5, 7, 3, 9 },
        new[] { 4, 1, 8, 6, 0 },
        new[] { 3, 0, 2, 1, 4 },
        new[] { 2, 4, 1, 3, 5 },
    };
    /// <summary>The numbers to make, top to bottom.</summary>
    public static readonly int[] Targets = { 9, 17, 4, -12 };
    /// <summary>The minus written on the slate: a dash longer than a hyphen.</summary>
    public const string Minus = "\u2013";
    public static readonly string[] Signs = { "", "+", Minus, "\u00d7" };
    public static readonly float[] RowY = { 1.1f, 0.35f, -0.4f, -1.15f };
    public const float FirstDigitX = -1.75f, SignX = -2.35f, TargetX = 1.85f, DividerX = 1.05f;
    public const float DigitSize = 0.42f, TargetSize = 0.46f;
    public static readonly Vector2 LineSize = new(2.9f, 0.62f), BoxSize = new(0.5f, 0.6f);
    public static readonly Vector2 BoxTrigger = new(0.3f, 0.3f), LabelTrigger = new(0.2f, 0.2f);

    public static float DigitX(int k) => FirstDigitX + k * Level083Box.Step;
    public static string LineName(int row) => $"line{row + 1}";
    public static string BoxName(int row) => $"boxLine{row + 1}";
    public static string LabelName(int row, int k) => $"{Digits[row][k]}{Level083Box.LabelMark}{row + 1}{k + 1}";
    public static string TargetName(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>What the slate shows for a number, a negative one with the slate's minus.</summary>
    public static string Written(int value) => value < 0 ? Minus + (-value).ToString(System.Globalization.CultureInfo.InvariantCulture) : TargetName(value);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level083Controller>(room, c =>
        {
            c.clickAudio = AudioChild(c.Owner, "lineAudio", "click");
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
        });

        var board = new SceneObject("gameContainer", w);
        board.Transform.LocalPosition = BoardAt;
        ctrl.gameContainer = board;
        var b = board.Transform;
        Sprite(b, "slate", "sum_slate", Vector3.Zero, BoardSize, 0);
        Sprite(b, "divider", "sum_divider", new Vector3(DividerX, -0.02f, -0.01f), new Vector2(0.1f, 3.2f), 1);

        for (int row = 0; row < Digits.Length; row++)
        {
            float y = RowY[row];
            // The line: a chalk band under the digits that takes the touches.
            var line = Sprite(b, LineName(row), "sum_groove", new Vector3(DigitX(2), y, -0.02f), LineSize, 1).Owner;
            line.Add<BoxCollider2D>(c => c.Size = LineSize);
            line.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level083Controller.clickToLine), line));
            ctrl.arrLines.Add(line);
            Chalk(b, "sign" + (row + 1), Signs[row], new Vector3(SignX, y, -0.03f), DigitSize, Palette.BrassLight);
            for (int k = 0; k < Digits[row].Length; k++)
            {
                var label = Chalk(b, LabelName(row, k), Digits[row][k].ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(DigitX(k), y, -0.04f), DigitSize, Palette.Paper);
                label.Owner.Layer = SceneObject.IgnoreRaycastLayer;
                label.Owner.Add<BoxCollider2D>(c => { c.Size = LabelTrigger; c.IsTrigger = true; });
            }

            // The box stands in the room, over the slate, until the sum is done; touches go
            // through it to the line.
            var box = Sprite(w, BoxName(row), "sum_box", BoardAt + new Vector3(DigitX(0), y, -0.1f), BoxSize, 3).Owner;
            box.Layer = SceneObject.IgnoreRaycastLayer;
            box.Add<BoxCollider2D>(c => { c.Size = BoxTrigger; c.IsTrigger = true; });
            box.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            var part = box.Add<Level083Box>(x => x.controller = ctrl);
            ctrl.arrBoxes.Add(part);
        }
        ctrl.boxLine1 = ctrl.arrBoxes[0].Owner; ctrl.boxLine2 = ctrl.arrBoxes[1].Owner;
        ctrl.boxLine3 = ctrl.arrBoxes[2].Owner; ctrl.boxLine4 = ctrl.arrBoxes[3].Owner;

        for (int i = 0; i < Targets.Length; i++)
        {
            var t = Chalk(b, TargetName(Targets[i]), Written(Targets[i]), new Vector3(TargetX, RowY[i], -0.03f), TargetSize, Palette.Paper);
            t.Owner.Add<BoxCollider2D>(c => c.Size = new Vector2(1.1f, 0.62f));
            t.Owner.Add<Level083Number>(n => n.controller = ctrl);
        }
    }

    static TextDisplay Chalk(Transform parent, string name, string text, Vector3 at, float size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.Add<TextDisplay>(d => { d.Text = text; d.FontSize = size; d.Color = color; d.SortingOrder = 2; });
    }

    /// <summary>Every (a, b, c, d) the boxes can stand on, by the steps of each box from the first digit.</summary>
    public static IEnumerable<(int[] steps, int value)> Reachable()
    {
        for (int i = 0; i < 625; i++)
        {
            var s = new[] { i % 5, i / 5 % 5, i / 25 % 5, i / 125 };
            yield return (s, Digits[0][s[0]] + Digits[1][s[1]] - Digits[2][s[2]] * Digits[3][s[3]]);
        }
    }

    /// <summary>For each number in turn: the boxes to where the sum makes it (in the fewest touches), then the number.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level083Controller>() ?? throw new InvalidOperationException($"{Name}: no Level083Controller");
        foreach (var target in Targets)
        {
            int[] at = new int[4];
            for (int r = 0; r < 4; r++) at[r] = ctrl.arrBoxes[r].Position;
            int[]? best = null;
            int bestTaps = int.MaxValue;
            foreach (var (steps, value) in Reachable())
            {
                if (value != target) continue;
                int taps = 0;
                for (int r = 0; r < 4; r++) taps += (steps[r] - at[r] + 5) % 5;
                if (taps < bestTaps) { bestTaps = taps; best = steps; }
            }
            if (best == null) throw new InvalidOperationException($"{Name}: the slate cannot make {target}");
            for (int r = 0; r < 4; r++)
                for (int n = (best[r] - at[r] + 5) % 5; n > 0; n--) input.Tap(LineName(r)).Wait(0.3f);
            input.Tap(TargetName(target)).Wait(0.4f);
        }
    }
}
