using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The room of the swipe code: nine dark lamps on a rail under the ceiling, a cardboard box on a
/// deep shelf over the door with a touch pad behind it, and a compass card pinned to the wall. The
/// card's arrows carry the numbers 1 to 9: stroke number n goes the way of the arrow beside n.
/// Swipe the box off the pad, then stroke the pad in that order.
/// </summary>
public static class Level077Scene
{
    public const string Name = "Level077";
    /// <summary>The strokes, L left, R right, U up, D down.</summary>
    public const string Code = "LLURDDRUL";
    public const float LampStep = 0.62f, LampSize = 0.5f, RailY = 3.58f;
    public static readonly Vector3 CardAt = new(-1.95f, 1.2f, 1.5f);
    public const float CardSize = 1.9f;
    /// <summary>The pad and the box stand under one scaled parent, so the box's slide of one unit clears the pad.</summary>
    public static readonly Vector3 StandAt = new(0.55f, 1.42f, 1.2f);
    public const float StandScale = 1.25f;

    public static float LampX(int i) => (i - (Code.Length - 1) / 2f) * LampStep;

    public static (int dx, int dy) DirectionOf(char letter) => letter switch
    {
        'L' => (-1, 0),
        'R' => (1, 0),
        'U' => (0, 1),
        'D' => (0, -1),
        _ => throw new ArgumentException($"no stroke '{letter}'"),
    };

    /// <summary>
    /// Where the compass card writes the number of each stroke, in its own units round the rose's
    /// centre: beyond the tip of the arrow the stroke goes along, the numbers of one arrow in a row
    /// across it (top to bottom, left to right).
    /// </summary>
    public static IEnumerable<(string digit, float x, float y)> ClueDigits(float cx, float cy)
    {
        const float Along = 0.66f, Across = 0.24f;
        var seen = new Dictionary<char, int>();
        for (int i = 0; i < Code.Length; i++)
        {
            char c = Code[i];
            int n = seen.GetValueOrDefault(c);
            seen[c] = n + 1;
            int total = Code.Count(l => l == c);
            float offset = (n - (total - 1) / 2f) * Across;
            var (dx, dy) = DirectionOf(c);
            float x = cx + dx * Along + (dx == 0 ? offset : 0);
            float y = cy + dy * Along - (dy == 0 ? offset : 0);
            yield return ((i + 1).ToString(CultureInfo.InvariantCulture), x, y);
        }
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level077Controller>(room);
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.knockAudio = AudioChild(ctrl.Owner, "knockAudio", "knock");
        ctrl.tapAudio = AudioChild(ctrl.Owner, "tapAudio", "tick");

        // The lamps on their rail, numbered underneath.
        Sprite(w, "lampRail", "marked_lamp_rail", new Vector3(0, RailY, 1.5f), new Vector2(Code.Length * LampStep + 0.2f, 0.74f), 0);
        for (int i = 0; i < Code.Length; i++)
        {
            var lamp = Sprite(w, "lamp" + (i + 1), "marked_lamp_off", new Vector3(LampX(i), RailY, 1.4f), new Vector2(LampSize, LampSize), 1).Owner;
            ctrl.arrLamps.Add(lamp);
            var number = new SceneObject("lampNumber" + (i + 1), w);
            number.Transform.LocalPosition = new Vector3(LampX(i), RailY - 0.56f, 1.4f);
            number.Add<TextDisplay>(t =>
            {
                t.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
                t.FontSize = 0.24f;
                t.Color = Palette.WoodEdge;
            });
        }

        // The compass card, which rocks on its pin when touched.
        var card = Sprite(w, "compassCard", "compass_card", CardAt, new Vector2(CardSize, CardSize), 0).Owner;
        card.Add<BoxCollider2D>(b => b.Size = new Vector2(CardSize, CardSize));
        card.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level077Controller.touchCard)));
        ctrl.card = card;

        // The shelf, the pad on it and the box in front of the pad.
        Sprite(w, "shelf", "pad_shelf", new Vector3(0.85f, 0.82f, 1.6f), new Vector2(3.5f, 0.6f), 0);
        var stand = new SceneObject("padStand", w);
        stand.Transform.LocalPosition = StandAt;
        stand.Transform.LocalScale = new Vector3(StandScale, StandScale, 1);
        var pad = Sprite(stand.Transform, "swipePad", "swipe_pad", new Vector3(0, 0.03f, 0), new Vector2(0.88f, 0.88f), 2).Owner;
        var strokes = new SpriteRenderer[4];
        for (int d = 0; d < 4; d++)
        {
            var s = Sprite(pad.Transform, "stroke" + "LRUD"[d], "pad_stroke", new Vector3(0, 0, -0.01f), new Vector2(0.7f, 0.7f), 3);
            s.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, d switch { 0 => 180, 1 => 0, 2 => 90, _ => 270 });
            s.Color = new Color(1, 1, 1, 0);
            strokes[d] = s;
        }
        (ctrl.strokeL, ctrl.strokeR, ctrl.strokeU, ctrl.strokeD) = (strokes[0], strokes[1], strokes[2], strokes[3]);
        var swipeCol = new SceneObject("swipeCol", pad.Transform);
        swipeCol.Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 0.9f));
        foreach (var (dir, op) in new[]
        {
            (SwipeListener.Direction.LEFT, nameof(Level077Controller.swipeLeft)),
            (SwipeListener.Direction.RIGHT, nameof(Level077Controller.swipeRight)),
            (SwipeListener.Direction.UP, nameof(Level077Controller.swipeUp)),
            (SwipeListener.Direction.DOWN, nameof(Level077Controller.swipeDown)),
        })
            swipeCol.Add<SwipeListener>(l => { l.direction = dir; l.events.Add(ctrl, op); });
        swipeCol.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level077Controller.tapPad)));
        ctrl.swipeCol = swipeCol;

        var box = Sprite(stand.Transform, "box", "cardboard_box", new Vector3(0, 0, -0.1f), Vector2.One, 4).Owner;
        box.Add<BoxCollider2D>(b => b.Size = Vector2.One);
        box.Add<SwipeListener>(l => { l.direction = SwipeListener.Direction.RIGHT; l.events.Add(ctrl, nameof(Level077Controller.swipeBox)); });
        foreach (var wrong in new[] { SwipeListener.Direction.LEFT, SwipeListener.Direction.UP, SwipeListener.Direction.DOWN })
            box.Add<SwipeListener>(l => { l.direction = wrong; l.events.Add(ctrl, nameof(Level077Controller.nudgeBox)); });
        box.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level077Controller.nudgeBox)));
        ctrl.box = box;
    }

    /// <summary>The box swiped to the right, then the code stroked on the pad.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("box", SwipeDirection.Right).Wait(0.5f);
        foreach (char c in Code)
        {
            input.Swipe("swipeCol", c switch
            {
                'L' => SwipeDirection.Left,
                'R' => SwipeDirection.Right,
                'U' => SwipeDirection.Up,
                _ => SwipeDirection.Down,
            }).Wait(0.35f);
        }
    }
}
