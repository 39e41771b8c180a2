using System.Globalization;
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The sliding-ball room: a small board hangs on the wall. Tapped, it comes up over the door: a
/// grid of 5 x 6 boxes with three stone blocks, and the ball in its tray. Tap a box to start
/// there, then the arrows: the ball slides until something stops it and leaves a trail behind.
/// Cover every box; at a dead end the board says the ball is stuck and offers to start again.
/// </summary>
public static class Level026Scene
{
    public const string Name = "Level026";
    public const int Rows = 6, Columns = 5;
    public const float Pitch = 0.66f, BoxSize = 0.6f;
    /// <summary>Stone blocks, as (row from the top, column from the left).</summary>
    public static readonly (int r, int c)[] Blocks = { (3, 1), (3, 3), (5, 0) };
    /// <summary>The one box a stroke over every box can start from, and the stroke.</summary>
    public static readonly (int r, int c) StartBox = (2, 3);
    public static readonly string[] Stroke = { "right", "bottom", "left", "top", "left", "top", "right", "bottom", "left", "bottom", "right", "bottom", "right" };
    public static readonly Vector3 SmallAt = new(-1.55f, 2.75f, 0);
    public const float SmallScale = 0.3f;
    public static readonly Vector3 TrayAt = new(0, -2.75f, -0.2f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static string BoxName(int r, int c) => "box_" + r.ToString(CultureInfo.InvariantCulture) + "_" + c.ToString(CultureInfo.InvariantCulture);

    public static Vector2 Cell(int r, int c) => new((c - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - r) * Pitch);

    static bool IsBlock(int r, int c)
    {
        foreach (var b in Blocks) if (b.r == r && b.c == c) return true;
        return false;
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level026Controller>(room);
        ctrl.Owner.Transform.LocalPosition = SmallAt;
        ctrl.Owner.Transform.LocalScale = new Vector3(SmallScale, SmallScale, 1);
        var bt = ctrl.Owner.Transform;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "drop");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.clickAudio = room.Click;

        Sprite(bt, "boardPanel", "slide_board", new Vector3(0, -0.375f, 0.5f), new Vector2(4f, 5.45f), 5);

        var boxes = new List<SceneObject>();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var at = Cell(r, c);
                if (IsBlock(r, c))
                {
                    var block = Sprite(bt, "border_block_" + r.ToString(CultureInfo.InvariantCulture) + "_" + c.ToString(CultureInfo.InvariantCulture),
                        "slide_block", new Vector3(at, 0.3f), new Vector2(BoxSize, BoxSize), 6).Owner;
                    block.Add<BoxCollider2D>(b => b.Size = new Vector2(BoxSize, BoxSize));
                    continue;
                }
                var box = Sprite(bt, BoxName(r, c), "slide_box", new Vector3(at, 0.3f), new Vector2(BoxSize, BoxSize), 6).Owner;
                box.Add<BoxCollider2D>(b => b.Size = new Vector2(BoxSize, BoxSize));
                box.AddComponent<Level026Box>();
                boxes.Add(box);
            }
        ctrl.arrBoxes = boxes.ToArray();

        // The edge: four bars just outside the boxes, reaching the places where an arrow past the
        // last box would stand.
        float halfW = (Columns - 1) / 2f * Pitch + BoxSize / 2 + 0.04f, halfH = (Rows - 1) / 2f * Pitch + BoxSize / 2 + 0.04f;
        const float bar = 0.34f;
        Border(bt, "border_left", new Vector2(-halfW - bar / 2, 0), new Vector2(bar, 2 * halfH + 2 * bar));
        Border(bt, "border_right", new Vector2(halfW + bar / 2, 0), new Vector2(bar, 2 * halfH + 2 * bar));
        Border(bt, "border_top", new Vector2(0, halfH + bar / 2), new Vector2(2 * halfW, bar));
        Border(bt, "border_bottom", new Vector2(0, -halfH - bar / 2), new Vector2(2 * halfW, bar));

        // The trail ball laid on every box the ball leaves.
        var trail = Sprite(bt, "newBall", "slide_trail", new Vector3(0, 0, 0.1f), new Vector2(0.46f, 0.46f), 7).Owner;
        trail.SetActive(false);

        var ballObj = Sprite(bt, "ball", "slide_ball", TrayAt, new Vector2(0.5f, 0.5f), 8).Owner;
        ballObj.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
        ballObj.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var ball = ballObj.AddComponent<Level026Ball>();
        ball.newBall = trail;

        // The probe reports through the ball's body; it is never touched.
        var probe = new SceneObject("probe", ballObj.Transform);
        probe.Layer = SceneObject.IgnoreRaycastLayer;
        probe.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.5f); b.IsTrigger = true; });
        probe.SetActive(false);
        ball.ballCollider = probe;

        var arrows = new List<SceneObject>();
        foreach (var (name, dir, angle) in new[] { ("left", new Vector2(-1, 0), 180f), ("right", new Vector2(1, 0), 0f), ("top", new Vector2(0, 1), 90f), ("bottom", new Vector2(0, -1), 270f) })
        {
            var a = Sprite(ballObj.Transform, name, "slide_arrow", new Vector3(dir * Pitch, -0.2f), new Vector2(0.44f, 0.44f), 9).Owner;
            a.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            a.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.44f, 0.44f); b.IsTrigger = true; });
            a.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            a.AddComponent<Level026Arrow>();
            a.SetActive(false);
            arrows.Add(a);
        }
        ball.arrArrows = arrows.ToArray();
        ctrl.ball = ballObj;
        ctrl.collider = probe;
        ctrl.stuckCard = StartAgainCard.Build(w, "stuckCard", new Vector3(0, -0.2f, -3f), "level026.stuck");

        // While the board is small, a tap anywhere on it brings it up.
        var screen = new SceneObject("screenCollider", bt);
        screen.Transform.LocalPosition = new Vector3(0, -0.375f, -0.8f);
        screen.Add<BoxCollider2D>(b => b.Size = new Vector2(4f, 5.45f));
        var tl = screen.AddComponent<TouchListener>();
        tl.events.Add(ctrl, nameof(Level026Controller.scaleMinigame));
        ctrl.screenCollider = screen;
    }

    static void Border(Transform board, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, board);
        o.Transform.LocalPosition = new Vector3(at, 0.3f);
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => b.Size = size);
    }

    /// <summary>Bring the board up, start on the right box, then the stroke.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("screenCollider").Wait(0.6f);
        input.Tap(BoxName(StartBox.r, StartBox.c)).Wait(0.4f);
        foreach (var dir in Stroke) input.Tap(dir).Wait(0.8f);
    }
}
