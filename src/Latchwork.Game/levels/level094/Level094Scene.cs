using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The colour wheel room: a wheel of four coloured sectors turns over the door, above a glass
/// tube of eight balls, two of each colour, in a shuffled order. A touch shoots the top ball up
/// into the wheel. It stays where it meets the sector of its own colour; a wrong sector, or a
/// ball landing on one already there, starts the game over from the first ball. All eight in,
/// the wheel slides away and the door opens.
/// </summary>
public static class Level094Scene
{
    public const string Name = "Level094";
    /// <summary>The sectors in order round the wheel, each a quarter from 90i to 90(i+1) degrees of the wheel's own turn.</summary>
    public static readonly string[] Colours = { "blue", "pink", "yellow", "green" };
    /// <summary>The same colours for their marks.</summary>
    public static readonly GameColour[] Marks = { GameColour.Blue, GameColour.Pink, GameColour.Yellow, GameColour.Green };
    public const int BallsPerColour = 2;
    public const float BallRadius = 0.19f, SectorRadius = 1.88f, WheelRadius = 1.95f, HubRadius = 0.3f;
    /// <summary>One turn of the wheel, clockwise.</summary>
    public const float TurnSeconds = 4f;
    public static readonly Vector3 WheelAt = new(0, 2.3f, 0.5f);
    /// <summary>The column's holder: the top ball stands at its y - 1.3 once it has risen.</summary>
    public static readonly Vector3 ContainerAt = new(0, 0.8f, 0);
    public static readonly Vector3 TubeAt = new(0, -2.0f, 0.8f);
    public static readonly Vector2 TubeSize = new(0.56f, 3.5f);
    public static readonly Vector3 CounterAt = new(-2.05f, -0.7f, 0.6f);
    public const string ScreenCollider = "screenCollider", ColorCircle = "colorCircle", Container = "ballContainer", LabelCount = "labelCount";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level094Controller>(room, c =>
        {
            c.clickAudio = AudioChild(c.Owner, "clickAudio", "spring");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
            c.refuseAudio = AudioChild(c.Owner, "refuseAudio", "tick");
            c.yellowBallCount = c.greenBallCount = c.pinkBallCount = c.blueBallCount = BallsPerColour;
        });
        var ct = ctrl.Owner.Transform;

        // The wheel: disc, sectors (triggers the balls meet), hub; it turns by its own animation.
        var wheel = Sprite(ct, ColorCircle, "l094_wheel", WheelAt, new Vector2(WheelRadius * 2, WheelRadius * 2), 2).Owner;
        for (int i = 0; i < Colours.Length; i++)
        {
            var sector = Sprite(wheel.Transform, Colours[i] + "Color", "l094_sector_" + Colours[i], new Vector3(0, 0, -0.01f), new Vector2(WheelRadius * 2, WheelRadius * 2), 3).Owner;
            var pts = new Vector2[11];
            pts[0] = Vector2.Zero;
            for (int k = 0; k <= 9; k++)
            {
                float a = (i * 90 + k * 10) * MathF.PI / 180;
                pts[k + 1] = new Vector2(SectorRadius * MathF.Cos(a), SectorRadius * MathF.Sin(a));
            }
            sector.Add<PolygonCollider2D>(p => { p.Points = pts; p.IsTrigger = true; });
            float mid = (i * 90 + 45) * MathF.PI / 180;
            ColourMarks.Mark(sector, Marks[i], 0.5f, 0.5f * WheelRadius * new Vector2(MathF.Cos(mid), MathF.Sin(mid)));
        }
        Sprite(wheel.Transform, "hub", "l094_hub", new Vector3(0, 0, -0.05f), new Vector2(HubRadius * 2, HubRadius * 2), 8);
        wheel.Add<AnimationPlayer>(p => p.Clip = new AnimationClip("turn", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, TurnSeconds, -360)));
        ctrl.colorCircle = wheel;

        // The tube the column stands in, and the column's holder inside it.
        ctrl.tube = Sprite(ct, "tube", "l094_tube", TubeAt, TubeSize, 1).Owner;
        var container = new SceneObject(Container, ct);
        container.Transform.LocalPosition = ContainerAt;
        ctrl.ballContainer = container;

        // One ball of each colour to copy; the copies keep the name, so each says its colour.
        ctrl.blueBall = BallTemplate(ct, "blue");
        ctrl.pinkBall = BallTemplate(ct, "pink");
        ctrl.yellowBall = BallTemplate(ct, "yellow");
        ctrl.greenBall = BallTemplate(ct, "green");

        // The counter: how many balls are still to go in.
        Sprite(ct, "counterPlate", "l094_plate", CounterAt, new Vector2(1.2f, 0.6f), 1);
        var label = new SceneObject(LabelCount, ct);
        label.Transform.LocalPosition = CounterAt + new Vector3(0.2f, 0, -0.05f);
        label.Add<TextDisplay>(d => { d.Text = ""; d.FontSize = 0.42f; d.Color = Palette.Ink; d.SortingOrder = 2; });
        ctrl.labelCount = label;

        // A touch anywhere on the machine shoots; between shots the backing behind it answers with a tick.
        var area = new Vector2(6f, 8.1f);
        var back = new SceneObject("machineBack", ct);
        back.Transform.LocalPosition = new Vector3(0, 0.15f, -1.5f);
        back.Add<BoxCollider2D>(b => b.Size = area);
        back.Add<TouchListener>(l => { l.trigger = TouchMethod.OnTouchDown; l.events.Add(ctrl, nameof(Level094Controller.refuse)); });
        ctrl.machineBack = back;
        var screen = new SceneObject(ScreenCollider, ct);
        screen.Transform.LocalPosition = new Vector3(0, 0.15f, -2f);
        screen.Add<BoxCollider2D>(b => b.Size = area);
        screen.Add<TouchListener>(l => { l.trigger = TouchMethod.OnTouchDown; l.events.Add(ctrl, nameof(Level094Controller.clickToScreen)); });
        screen.SetActive(false);
        ctrl.screenCollider = screen;
    }

    static SceneObject BallTemplate(Transform parent, string colour)
    {
        float d = BallRadius * 2;
        var ball = Sprite(parent, colour + "Ball", "l094_ball_" + colour, new Vector3(0, 0, 0), new Vector2(d, d), 6).Owner;
        ball.Add<CircleCollider2D>(c => { c.Radius = BallRadius; c.IsTrigger = true; c.Enabled = false; });
        ball.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        // The shudder of a ball that landed on another.
        var shudder = ball.Add<AnimationPlayer>(p => p.Clip = new AnimationClip("crash", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.ScaleX, Pulse())
            .SetCurve("", AnimatedProperty.ScaleY, Pulse()));
        shudder.Enabled = false;
        // The pin to the hub, shown once the ball sits in the wheel.
        float len = Level094Controller.StickBelowHub - HubRadius - BallRadius + 0.05f;
        var pin = Sprite(ball.Transform, Level094Ball.PinName, "l094_pin", new Vector3(0, BallRadius + len / 2 - 0.05f, 0.02f), new Vector2(0.08f, len), 5);
        pin.Enabled = false;
        ball.AddComponent<Level094Ball>();
        ColourMarks.Mark(ball, Marks[Array.IndexOf(Colours, colour)], 0.24f);
        ball.SetActive(false);
        return ball;
    }

    static AnimationCurve Pulse()
    {
        var c = new AnimationCurve();
        c.AddKey(0, 1); c.AddKey(0.1f, 1.3f); c.AddKey(0.2f, 0.9f); c.AddKey(0.3f, 1);
        return c;
    }

    // ---- the solution ----

    /// <summary>Where on the wheel (its own degrees) each colour's balls are put, in turn, either side of the sector's middle.</summary>
    public static readonly float[] SpotOffsets = { -22f, 22f };
    /// <summary>From a touch to the ball meeting the wheel, with a frame or two for the touch.</summary>
    public const float Lead = 0.13f, Tolerance = 4f;

    /// <summary>The wheel's own angle (degrees, counter-clockwise from its x axis) now at the bottom, under the hub.</summary>
    public static float BottomAngle(Level094Controller ctrl) => Wrap(270f - ctrl.colorCircle!.Transform.LocalEulerAngles.Z);

    static float Wrap(float a) => ((a % 360f) + 360f) % 360f;

    /// <summary>Each ball in turn: wait until its spot in its own sector comes round to the bottom, then touch.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level094Controller>() ?? throw new InvalidOperationException($"{Name}: no Level094Controller");
        var used = new int[Colours.Length];
        float degPerSecond = 360f / TurnSeconds, end = Time.RealTime + 120f;
        while (ctrl.StuckCount < ctrl.arrAllBalls.Count || !ctrl.isFinish)
        {
            if (Time.RealTime > end) throw new InvalidOperationException($"{Name}: the wheel not filled in time");
            if (!ctrl.IsReady) { input.Frame(); continue; }
            if (ctrl.StuckCount == ctrl.arrAllBalls.Count) { input.Frame(); continue; }
            var ball = ctrl.currentBall!.GetComponent<Level094Ball>()!;
            int c = Array.IndexOf(Colours, ball.ColorWord);
            if (ctrl.StuckCount == 0) Array.Clear(used);
            float target = c * 90 + 45 + SpotOffsets[used[c] % SpotOffsets.Length];
            // The wheel turns clockwise, so the angle at the bottom grows.
            float ahead = Wrap(target - (BottomAngle(ctrl) + degPerSecond * Lead));
            if (ahead < Tolerance || ahead > 360 - Tolerance)
            {
                used[c]++;
                input.TapWorld(new Vector2(0, -1.5f));
                input.Wait(0.1f);
            }
            else input.Frame();
        }
    }
}
