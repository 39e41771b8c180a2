using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The counting board room: a small board of five numbered lines hangs on the wall, and a paper
/// strip of five dice hangs beside where it opens. Touch the board to open it; each touch on a
/// line steps its box one number right, round to the start after the fourth. Put every box on
/// the number its die shows and the board slides away.
/// </summary>
public static class Level084Scene
{
    public const string Name = "Level084";
    /// <summary>The numbers along each line, left to right, top line first.</summary>
    public static readonly int[][] Rows =
    {
        new[] { 1, 4, 3, 6 },
        new[] { 5, 2, 6, 3 },
        new[] { 2, 6, 4, 1 },
        new[] { 3, 1, 6, 5 },
        new[] { 4, 2, 5, 3 },
    };
    /// <summary>The number each box must stand on; the dice on the strip show them, top to bottom.</summary>
    public static readonly int[] TrueNumbers = { 3, 5, 1, 6, 2 };
    public const float RowStep = 0.42f, BoxSize = 0.3f, BoxHit = 0.2f, StopHit = 0.1f;
    public static readonly Vector3 ClosedAt = new(1.75f, 2.75f, -1), OpenAt = new(0.3f, 1.1f, -1);
    public const float ClosedScale = 0.6f, OpenScale = 1.9f, OpenSeconds = 0.5f;
    public static readonly Vector3 StripAt = new(-2.15f, 1.05f, 1);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static string LineName(int row) => $"line{row + 1}";
    static float StopX(int k) => (k - 1.5f) * Level084Box.Step;
    static float RowY(int row) => (2 - row) * RowStep;

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The board's root stands at the origin, so sliding it to (5, 0, 0) takes it straight off to the right.
        var ctrl = Controller<Level084Controller>(room, c =>
        {
            c.clickAudio = room.Click;
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
        }, name: "board");
        var root = ctrl.Owner;

        var game = new SceneObject("gameContainer", root.Transform);
        game.Transform.LocalPosition = ClosedAt;
        game.Transform.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        var grow = game.Add<TweenScale>(t => { t.From = new Vector3(ClosedScale, ClosedScale, 1); t.To = new Vector3(OpenScale, OpenScale, 1); t.Duration = OpenSeconds; t.Enabled = false; });
        var slide = game.Add<TweenPosition>(t => { t.From = ClosedAt; t.To = OpenAt; t.Duration = OpenSeconds; t.Enabled = false; });
        ctrl.gameContainer = game;
        var g = game.Transform;
        Sprite(g, "boardPanel", "count_board", new Vector3(0, 0, 0.3f), new Vector2(1.6f, 2.3f), 0);

        var boxes = new SceneObject[Rows.Length];
        for (int r = 0; r < Rows.Length; r++)
        {
            float y = RowY(r);
            // The line is nearest the camera, so a touch anywhere on it wins over its box and stops.
            var line = Sprite(g, LineName(r), "count_row", new Vector3(0, y, -0.2f), new Vector2(1.5f, 0.34f), 1).Owner;
            line.Add<BoxCollider2D>(b => b.Size = new Vector2(1.5f, 0.38f));
            line.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level084Controller.clickToLine), line));

            for (int k = 0; k < Rows[r].Length; k++)
            {
                int n = Rows[r][k];
                var stop = new SceneObject($"num_{n}", g);
                stop.Transform.LocalPosition = new Vector3(StopX(k), y, 0.1f);
                stop.Add<BoxCollider2D>(b => { b.Size = new Vector2(StopHit, StopHit); b.IsTrigger = true; });
                stop.Add<TextDisplay>(t => { t.Text = n.ToString(); t.FontSize = 0.2f; t.Color = Palette.Paper; t.SortingOrder = 2; });
            }

            var box = Sprite(g, $"box{r + 1}", "count_box", new Vector3(StopX(0), y, 0), new Vector2(BoxSize, BoxSize), 3).Owner;
            // The box's half-width and a stop's together stay under one step, or a box at rest would touch the next stop.
            box.Add<BoxCollider2D>(b => { b.Size = new Vector2(BoxHit, BoxHit); b.IsTrigger = true; b.Enabled = false; });
            box.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            int truth = TrueNumbers[r];
            box.Add<Level084Box>(b => b.trueNumber = truth);
            boxes[r] = box;
            ctrl.arrBoxes.Add(box);
        }
        ctrl.boxLine1 = boxes[0]; ctrl.boxLine2 = boxes[1]; ctrl.boxLine3 = boxes[2]; ctrl.boxLine4 = boxes[3]; ctrl.boxLine5 = boxes[4];

        // The closed board is one button: it opens the board and goes.
        var opener = new SceneObject("boardOpener", w);
        opener.Transform.LocalPosition = ClosedAt with { Z = -2 };
        opener.Add<BoxCollider2D>(b => b.Size = new Vector2(1.6f * ClosedScale, 2.3f * ClosedScale));
        var off = opener.AddComponent<ObjectEvents>();
        opener.Add<TouchListener>(t =>
        {
            t.clearAfterExecuting = true;
            t.events.Add(grow, nameof(Tweener.PlayForward));
            t.events.Add(slide, nameof(Tweener.PlayForward));
            t.events.Add(ctrl, nameof(Level084Controller.scaleGame));
            t.events.Add(off, nameof(ObjectEvents.objectOff));
        });

        // The clue: a die beside each line of the open board, top to bottom.
        Sprite(w, "diceStrip", "paper_strip", StripAt, new Vector2(0.8f, 4.2f), 1);
        for (int r = 0; r < TrueNumbers.Length; r++)
        {
            float y = OpenAt.Y + RowY(r) * OpenScale;
            Sprite(w, $"die{r + 1}", $"die{TrueNumbers[r]}", new Vector3(StripAt.X, y, 0.9f), new Vector2(0.52f, 0.52f), 2);
        }
    }

    /// <summary>Open the board, then step each box to the number of its die.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("boardOpener").Wait(1.3f);
        for (int r = 0; r < Rows.Length; r++)
        {
            int steps = Array.IndexOf(Rows[r], TrueNumbers[r]);
            for (int n = 0; n < steps; n++) input.Tap(LineName(r)).Wait(0.35f);
        }
    }
}
