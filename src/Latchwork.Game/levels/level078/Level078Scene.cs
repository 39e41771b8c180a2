using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The room of the pendulum and the waves: a tall clock whose pendulum hangs still, a wave scope on
/// the wall, five dark lamps over it, and a console with two buttons, one marked with a smooth wave,
/// two with a sharp one, and a plate saying both waves together are 1 + 2. Push the pendulum to
/// one side and it swings for good, a wave across the scope with every swing; answer each wave with
/// its button, or both at once for the double wave. Five right answers in a row open the door.
/// </summary>
public static class Level078Scene
{
    public const string Name = "Level078";
    public const int LampCount = 5;
    public const float LampStep = 0.62f, LampSize = 0.5f, RailY = 3.38f;
    public static readonly Vector3 ScopeAt = new(0, 2.2f, 1.5f);
    public const float ScopeScale = 0.95f;
    public static readonly Vector3 ClockAt = new(-2.15f, -1.05f, 1.6f);
    public static readonly Vector2 ClockSize = new(1.6f, 3.9f);
    /// <summary>Where the pendulum hangs from: the top of the clock's glass, under the dial.</summary>
    public static readonly Vector3 PivotAt = new(-2.2f, -0.18f, 1.4f);
    public static readonly Vector2 PendulumSize = new(0.4f, 1.9f);
    public const float SwingDegrees = 11f;
    public static readonly Vector3 ConsoleAt = new(2.1f, -2.0f, 1.5f);
    public static readonly Vector2 ButtonSize = new(0.7f, 0.7f);

    /// <summary>The waves, by object name: a smooth swell, a sharp zigzag, both at once.</summary>
    public static readonly (string name, string sprite)[] Waves = { ("1", "wave_smooth"), ("2", "wave_sharp"), ("3", "wave_both") };

    public static float LampX(int i) => (i - (LampCount - 1) / 2f) * LampStep;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level078Controller>(room);
        ctrl.tikAudio = AudioChild(ctrl.Owner, "tikAudio", "tick");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.rightAudio = AudioChild(ctrl.Owner, "rightAudio", "coin");
        ctrl.knockAudio = AudioChild(ctrl.Owner, "knockAudio", "knock");
        ctrl.clickAudio = room.Click;

        // The lamps on their rail.
        Sprite(w, "lampRail", "marked_lamp_rail", new Vector3(0, RailY, 1.5f), new Vector2(LampCount * LampStep + 0.2f, 0.74f), 0);
        for (int i = 0; i < LampCount; i++)
            ctrl.arrLamps.Add(Sprite(w, "lamp" + (i + 1), "marked_lamp_off", new Vector3(LampX(i), RailY, 1.4f), new Vector2(LampSize, LampSize), 1).Owner);

        // The scope: the glass, the waves on it, and the case over them, which hides a wave that
        // stands outside the glass (at the start of its run and at its end).
        var scope = new SceneObject("scope", w);
        scope.Transform.LocalPosition = ScopeAt;
        scope.Transform.LocalScale = new Vector3(ScopeScale, ScopeScale, 1);
        Sprite(scope.Transform, "screen", "scope_screen", new Vector3(0, 0, 0.1f), new Vector2(1.8f, 1.2f), 0);
        foreach (var (name, sprite) in Waves)
            ctrl.arrWaves.Add(Sprite(scope.Transform, name, sprite, new Vector3(Level078Controller.WaveFrom, 0, 0.05f), new Vector2(1.2f, 0.9f), 1).Owner);
        Sprite(scope.Transform, "scopeCase", "scope_case", Vector3.Zero, new Vector2(4.2f, 1.7f), 2);

        // The clock, and the pendulum in it: still in the middle, and at each side of its swing.
        var clock = Sprite(w, "clock", "tall_clock", ClockAt, ClockSize, 0).Owner;
        clock.Add<BoxCollider2D>(b => b.Size = ClockSize);
        clock.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level078Controller.touchClock)));
        SceneObject Pendulum(string name, float degrees, bool shown)
        {
            var p = Sprite(w, name, "clock_pendulum", PivotAt, PendulumSize, 1);
            p.Pivot = new Vector2(0.5f, 1f);
            p.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            if (!shown) p.Color = Level078Controller.Hidden;
            return p.Owner;
        }
        var rest = Pendulum("nuton", 0, true);
        rest.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.9f, PendulumSize.Y); b.Offset = new Vector2(0, -PendulumSize.Y / 2); });
        rest.Add<SwipeListener>(l => { l.direction = SwipeListener.Direction.LEFT; l.events.Add(ctrl, nameof(Level078Controller.swipeNutonLeft)); });
        rest.Add<SwipeListener>(l => { l.direction = SwipeListener.Direction.RIGHT; l.events.Add(ctrl, nameof(Level078Controller.swipeNutonRight)); });
        rest.Add<SwipeListener>(l => { l.direction = SwipeListener.Direction.UP; l.events.Add(ctrl, nameof(Level078Controller.nudgeNuton)); });
        rest.Add<SwipeListener>(l => { l.direction = SwipeListener.Direction.DOWN; l.events.Add(ctrl, nameof(Level078Controller.nudgeNuton)); });
        rest.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level078Controller.nudgeNuton)));
        ctrl.nuton = rest;
        ctrl.nuton1 = Pendulum("nuton1", -SwingDegrees, false);
        ctrl.nuton2 = Pendulum("nuton2", SwingDegrees, false);

        // The console and its buttons, dead until the pendulum swings.
        var console = Sprite(w, "console", "button_console", ConsoleAt, new Vector2(1.7f, 2.0f), 0).Owner;
        console.Add<BoxCollider2D>(b => b.Size = new Vector2(1.7f, 2.0f));
        console.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level078Controller.touchConsole)));
        ctrl.console = console;
        Sprite(console.Transform, "plate", "wave_plate", new Vector3(0, 0.08f, -0.05f), new Vector2(1.3f, 0.42f), 1);
        for (int b = 1; b <= 2; b++)
        {
            var button = Sprite(console.Transform, "btn" + b, "wave_button_" + b, new Vector3(b == 1 ? -0.4f : 0.4f, 0.64f, -0.1f), ButtonSize, 2).Owner;
            button.Add<BoxCollider2D>(c => { c.Size = ButtonSize; c.Enabled = false; });
            int n = b;
            button.Add<TouchListener>(t =>
            {
                t.trigger = TouchMethod.OnTouchDown;
                t.events.Add(ctrl, n == 1 ? nameof(Level078Controller.button1TouchDown) : nameof(Level078Controller.button2TouchDown));
            });
            button.Add<TouchListener>(t =>
            {
                t.trigger = TouchMethod.OnTouchUp;
                t.events.Add(ctrl, n == 1 ? nameof(Level078Controller.button1TouchUp) : nameof(Level078Controller.button2TouchUp));
            });
            if (n == 1) ctrl.btn1 = button; else ctrl.btn2 = button;
        }
    }

    /// <summary>
    /// The pendulum pushed to the right, then each wave as it comes answered with its button, both
    /// for the double wave (with Space held on the desktop, two fingers on a phone).
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("nuton", SwipeDirection.Right).Wait(0.3f);
        var ctrl = input.Host.Runtime.Find("Controller")?.GetComponent<Level078Controller>()
            ?? throw new InvalidOperationException($"{Name} has no controller");
        // Each swing is one answer; a room that took none would not end the loop, so it is bounded.
        for (int tries = 0; tries < 4 * LampCount && !ctrl.IsFinished; tries++)
        {
            int swing = ctrl.Swings;
            Answer(input, ctrl.CurrentWaveName);
            input.Wait(0.3f);
            // The next wave.
            input.Host.RunUntil(() => ctrl.Swings != swing, Level078Controller.SwingSeconds + 0.5f);
            input.Wait(0.3f);
        }
    }

    /// <summary>Answers a wave as a player does: its button, or both at once for "3".</summary>
    public static void Answer(ScriptedInput input, string? wave)
    {
        switch (wave)
        {
            case "1": input.Tap("btn1"); break;
            case "2": input.Tap("btn2"); break;
            case "3" when input.Mode == PointerMode.Mouse:
                input.KeyDown(Key.Space).Tap("btn1").KeyUp(Key.Space);
                break;
            case "3":
                input.PressTwo("btn1", "btn2").Frames(2).ReleaseAll();
                break;
        }
    }
}
