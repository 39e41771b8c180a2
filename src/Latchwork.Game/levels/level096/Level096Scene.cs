using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The winch room: a small felt board hangs over the door. Touched, it comes out big: three
/// grooves, a brass hexagon winch at the end of each, a rope from every winch to an iron hook, a
/// steel ball in each hook and holes along the grooves; the bottom groove has a second, loose ball
/// in front of the hooked one and two holes. Every turn of a winch winds its rope in a step and
/// drags the hook, and what it holds or pushes, towards the winch. When every ball has dropped
/// into a hole the board slides away and the door opens.
/// </summary>
public static class Level096Scene
{
    public const string Name = "Level096";
    public static readonly Vector3 BoardAt = new(0, 1.2f, 0.5f);
    public static readonly Vector2 BoardSize = new(4f, 4.2f);
    public static readonly Vector3 SmallAt = new(0, 2.3f, 0.5f);
    public static readonly Vector2 SmallSize = new(1.3f, 1.4f);
    public const float SmallScale = 0.33f;

    /// <summary>The rope's length at scale 1: one step of the hook (0.56) is 0.3 of its scale.</summary>
    public const float RopeLength = Level096Hex.HookStep / Level096Hex.RopeStep;
    /// <summary>Where a ball lies in its hook, in the hook's frame (the rope ties on at its origin).</summary>
    public static readonly Vector2 BallInHook = new(0.36f, 0.2f);
    public const float BallRadius = 0.15f, HoleRadius = 0.22f, HoleCatch = 0.1f, HexSize = 0.64f, CatchRadius = 0.28f;
    public static readonly Vector2[] HookEdge = { new(0.03f, 0), new(0.45f, 0), new(0.55f, 0.2f), new(0.45f, 0.4f), new(0.3f, 0.4f) };

    /// <summary>One groove: its winch, the way its rope runs from it, the rope's first scale, the holes along it (from the winch) and a loose ball, if any.</summary>
    public readonly record struct Lane(Vector2 Hex, float Angle, float Scale, float[] Holes, float Loose = 0);

    public static readonly Lane[] Lanes =
    {
        new(new Vector2(-1.55f, 2.45f), 0, 1.5f, new[] { 1.55f }),
        new(new Vector2(1.55f, 1.3f), 180, 1.2f, new[] { 1.3f }),
        new(new Vector2(-1.55f, 0.05f), 0, 1.5f, new[] { 1.75f, 0.95f }, Loose: 2.84f),
    };

    public static string HexName(int lane) => $"hex{lane + 1}";
    public static string HookName(int lane) => $"kruk{lane + 1}";
    public static string RopeName(int lane) => $"rope{lane + 1}";
    public static string BallName(int lane, bool loose = false) => loose ? $"ball{lane + 1}b" : $"ball{lane + 1}";

    /// <summary>A point of a lane, <paramref name="along"/> its rope from the winch and <paramref name="aside"/> to its left, on the board.</summary>
    public static Vector2 OnLane(in Lane l, float along, float aside)
    {
        float a = l.Angle * MathX.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return l.Hex + new Vector2(c * along - s * aside, s * along + c * aside);
    }

    public static float HookStart(in Lane l) => RopeLength * l.Scale;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        // The controller's object is the board's root: it grows out of the small board and slides away whole.
        var ctrl = Controller<Level096Controller>(room);
        var root = ctrl.Owner;
        var b = root.Transform;
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(root, "magicAudio", "magic");
        OnSmallCopy(b, SmallAt, BoardAt, SmallScale);

        Sprite(b, "board", "winch_board", BoardAt, BoardSize, 0);
        for (int i = 0; i < Lanes.Length; i++) BuildLane(b, ctrl, i);
        root.SetActive(false);

        // The small board on the wall opens the big one.
        var small = Sprite(room.World.Transform, "smallBoard", "winch_board_small", SmallAt, SmallSize, 0).Owner;
        var opener = new SceneObject("boardButton", room.World.Transform);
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

    static void BuildLane(Transform board, Level096Controller ctrl, int i)
    {
        var l = Lanes[i];
        float hookAt = HookStart(l);
        float ballAt = hookAt + BallInHook.X;

        // The groove the ball runs in and the holes in it, drawn on the felt.
        float from = HexSize / 2, to = ballAt + BallRadius + 0.1f;
        var g = Sprite(board, $"groove{i + 1}", "winch_groove", new Vector3(OnLane(l, (from + to) / 2, BallInHook.Y), 0.4f), new Vector2(to - from, 0.34f), 1);
        g.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, l.Angle);
        foreach (var h in l.Holes)
        {
            var hole = Sprite(board, Level096Ball.Hole, "winch_hole", new Vector3(OnLane(l, h, BallInHook.Y), 0.3f), new Vector2(HoleRadius * 2, HoleRadius * 2), 2).Owner;
            hole.Layer = SceneObject.IgnoreRaycastLayer;
            hole.Add<CircleCollider2D>(c => { c.Radius = HoleCatch; c.IsTrigger = true; });
        }

        // The rope and its hook turn with the lane, so both move along their own x.
        var frame = new SceneObject($"lane{i + 1}", board);
        frame.Transform.LocalPosition = new Vector3(l.Hex, 0);
        frame.Transform.LocalEulerAngles = new Vector3(0, 0, l.Angle);
        var rope = new SceneObject(RopeName(i), frame.Transform);
        rope.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        rope.Transform.LocalScale = new Vector3(l.Scale, 1, 1);
        Sprite(rope.Transform, "ropeDrawing", "winch_rope", new Vector3(RopeLength / 2, 0, 0), new Vector2(RopeLength, 0.08f), 3);

        var hook = Sprite(frame.Transform, HookName(i), "winch_hook", new Vector3(hookAt, 0, 0), new Vector2(0.7f, 0.52f), 5).Owner;
        // The drawing's eye sits on the hook's origin, where the rope ties on.
        hook.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0.05f / 0.7f, 0.06f / 0.52f);
        hook.Layer = SceneObject.IgnoreRaycastLayer;
        hook.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        hook.Add<EdgeCollider2D>(e => { e.Points = HookEdge; e.Enabled = false; });
        hook.AddComponent<Level096Kruk>();

        // The winch: its box takes touches, the circle on its child is where its hook arrives.
        var hex = Sprite(board, HexName(i), "winch_hex", new Vector3(l.Hex, -0.2f), new Vector2(HexSize, HexSize), 6).Owner;
        hex.Add<BoxCollider2D>(c => c.Size = new Vector2(HexSize, HexSize));
        hex.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        var turn = new AnimationClip("turn").SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0, 0, Level096Hex.TurnSeconds, -60));
        hex.Add<Animator>(a =>
        {
            a.AddState("idle");
            a.AddState("turn", turn);
            a.AddTransition(Animator.AnyState, "turn", "rotate");
            a.AddTransition("turn", "idle", null);
        });
        var catcher = new SceneObject("hookCatch", hex.Transform);
        catcher.Layer = SceneObject.IgnoreRaycastLayer;
        catcher.Add<CircleCollider2D>(c => { c.Radius = CatchRadius; c.IsTrigger = true; });
        hex.Add<Level096Hex>(h => { h.rope = rope; h.kruk = hook; h.controller = ctrl; });

        Ball(board, ctrl, BallName(i), OnLane(l, ballAt, BallInHook.Y));
        if (l.Loose > 0) Ball(board, ctrl, BallName(i, loose: true), OnLane(l, l.Loose, BallInHook.Y));
    }

    static void Ball(Transform board, Level096Controller ctrl, string name, Vector2 at)
    {
        var ball = Sprite(board, name, "winch_ball", new Vector3(at, -0.1f), new Vector2(BallRadius * 2, BallRadius * 2), 4).Owner;
        ball.Layer = SceneObject.IgnoreRaycastLayer;
        ball.Add<CircleCollider2D>(c => { c.Radius = BallRadius; c.Enabled = false; c.Friction = 0.1f; });
        // Lying on felt: no fall, and it stops soon after a push.
        ball.Add<Rigidbody2D>(r => { r.GravityScale = 0; r.Drag = 8f; r.AngularDrag = 8f; r.Mass = 0.2f; });
        ball.Add<Level096Ball>(x => x.controller = ctrl);
        ctrl.arrBall.Add(ball);
    }

    /// <summary>Open the board, then wind each winch until its balls have dropped.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("boardButton").Wait(Level096Controller.WakeDelay + 0.5f);
        int[] turns = { 3, 2, 4 };
        for (int i = 0; i < Lanes.Length; i++)
            for (int n = 0; n < turns[i]; n++) input.Tap(HexName(i)).Wait(Level096Hex.TurnSeconds + 0.15f);
    }
}
