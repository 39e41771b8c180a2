using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The smoky room: a toy car burns in front of the door and its smoke lies thick on the floor; a
/// standing fan waits on the left, the window on the right is hidden behind heavy curtains. Switch
/// the fan on and it lifts the smoke up under the ceiling, where a fire extinguisher shows on the
/// floor. The extinguisher puts the car out; then the curtains open, the wind from the window
/// carries the smoke away and the door opens.
/// </summary>
public static class Level076Scene
{
    public const string Name = "Level076";
    public static readonly Vector3 WindowAt = new(1.85f, 1.75f, 3f);
    public static readonly Vector2 WindowSize = new(1.6f, 1.9f);
    /// <summary>The curtains hang from their tops, so they swing from the rod when shaken.</summary>
    public const float CurtainTop = 2.85f;
    public static readonly Vector2 CurtainSize = new(0.85f, 2.35f);
    public static readonly Vector3 FanAt = new(-2.05f, -1.95f, 0.6f);
    public static readonly Vector2 FanSize = new(1.2f, 2.1f);
    public static readonly Vector3 FireExAt = new(-1.12f, -2.55f, 1.2f);
    public static readonly Vector2 FireExSize = new(0.45f, 0.9f);
    public static readonly Vector3 CarAt = new(1.85f, -2.47f, 0.6f);
    public static readonly Vector2 CarSize = new(2.1f, 1.05f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level076Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.rustleAudio = AudioChild(ctrl.Owner, "rustleAudio", "swipe");
        ctrl.fanLoop = FadingLoop.Add(ctrl.Owner, "fanAudio", "wind", 0.7f);
        ctrl.fireLoop = FadingLoop.Add(ctrl.Owner, "fireAudio", "fire", 0.35f);
        ctrl.sprayLoop = FadingLoop.Add(ctrl.Owner, "sprayAudio", "hiss", 0.8f);

        // The window behind its curtains; the curtains tied back wait, hidden.
        Sprite(w, "window", "smoky_window", WindowAt, WindowSize, 0);
        for (int i = 0; i < 2; i++)
        {
            var c = Sprite(w, "curtain" + (i + 1), "curtain", new Vector3(WindowAt.X + (i == 0 ? -0.4f : 0.4f), CurtainTop, 2.5f), CurtainSize, 1);
            c.Pivot = new Vector2(0.5f, 1f);
            c.FlipX = i == 1;
            c.Owner.Add<BoxCollider2D>(b => { b.Size = CurtainSize; b.Offset = new Vector2(0, -CurtainSize.Y / 2); });
            c.Owner.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level076Controller.hideCurtain)));
            if (i == 0) ctrl.curtain1 = c.Owner; else ctrl.curtain2 = c.Owner;
        }
        var tied = new SceneObject("curtainsOpen", w);
        Sprite(tied.Transform, "left", "curtain_tied", new Vector3(WindowAt.X - 0.88f, 1.65f, 2.5f), new Vector2(0.45f, 2.3f), 1);
        Sprite(tied.Transform, "right", "curtain_tied", new Vector3(WindowAt.X + 0.88f, 1.65f, 2.5f), new Vector2(0.45f, 2.3f), 1).FlipX = true;
        tied.SetActive(false);
        ctrl.curtainsOpen = tied;

        // The wind through the open window, sweeping the smoke under the ceiling away to the left.
        var windowWind = new SceneObject("windOnWindow", w);
        windowWind.Transform.LocalPosition = new Vector3(WindowAt.X - 0.3f, WindowAt.Y + 0.3f, 0.3f);
        Streaks(windowWind, 4, 1.6f, 180f, 4.2f, new Vector2(0, -0.55f));
        var windSound = FadingLoop.Add(windowWind, "windAudio", "wind", 0.9f);
        windowWind.SetActive(false);
        ctrl.windOnWindow = windowWind;
        ctrl.windLoop = windSound;

        // The fan: its blades spin while it blows, its wind goes up from the head.
        var fan = Sprite(w, "fan", "floor_fan", FanAt, FanSize, 5).Owner;
        fan.Add<BoxCollider2D>(b => b.Size = FanSize);
        fan.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level076Controller.clickToFan)));
        var head = new Vector3(0, 0.45f, -0.01f);
        var blades = Sprite(fan.Transform, "blades", "floor_fan_blades", head, new Vector2(0.95f, 0.95f), 6).Owner;
        ctrl.fanBlades = blades.Add<TweenContinuousRotation>(r => r.eulerAngles = new Vector3(0, 0, -9f));
        Sprite(fan.Transform, "grill", "floor_fan_grill", head + new Vector3(0, 0, -0.01f), new Vector2(1.0f, 1.0f), 7);
        ctrl.fan = fan;
        var fanWind = new SceneObject("windOnFan", w);
        fanWind.Transform.LocalPosition = FanAt + new Vector3(0.35f, 0.6f, -0.4f);
        Streaks(fanWind, 3, 1.1f, 55f, 2.6f, new Vector2(0.3f, -0.25f));
        fanWind.SetActive(false);
        ctrl.windOnFan = fanWind;

        // The extinguisher on the floor, under the smoke: it cannot be taken until the smoke is up,
        // and a hand that finds it sooner only knocks it.
        var fireEx = Item(w, "FireEx", "extinguisher", FireExAt, FireExSize, takeable: false, order: 2);
        fireEx.Owner.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level076Controller.touchFireEx)));
        ctrl.FireEx = fireEx.Owner;

        // The car and its fire; the car takes the extinguisher, on its body or in the flames.
        var car = Sprite(w, "car", "burning_car", CarAt, CarSize, 5).Owner;
        car.Add<BoxCollider2D>(b => { b.Size = new Vector2(CarSize.X, 2.2f); b.Offset = new Vector2(0, 0.55f); });
        car.Add<InventoryListener>(l =>
        {
            l.requiredItem = fireEx;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level076Controller.fireExToCar));
        });
        car.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level076Controller.touchCar)));
        ctrl.car = car;
        var fire = Sprite(w, "fire", "car_fire", new Vector3(CarAt.X - 0.05f, CarAt.Y + 0.27f, 0.5f), new Vector2(1.8f, 1.3f), 6);
        fire.Pivot = new Vector2(0.5f, 0f);
        fire.Owner.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("flicker", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Smooth(0, 1, 0.18f, 1.08f, 0.33f, 0.96f, 0.5f, 1.05f, 0.7f, 1)));
        ctrl.fire = fire.Owner;

        // The extinguisher at work beside the car, its foam flying into the flames.
        var spraying = new SceneObject("FireExOnCar", w);
        spraying.Transform.LocalPosition = new Vector3(0.45f, -2.55f, 0.4f);
        Sprite(spraying.Transform, "extinguisher", "extinguisher", Vector3.Zero, FireExSize, 8).Owner
            .Transform.LocalEulerAngles = new Vector3(0, 0, -15f);
        var foam = new SceneObject("foam", spraying.Transform);
        foam.Transform.LocalPosition = new Vector3(0.25f, 0.45f, -0.01f);
        foam.Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 55; p.Lifetime = 0.75f; p.LifeJitter = 0.2f;
            p.Speed = 2.4f; p.SpeedJitter = 0.5f; p.Direction = 22f; p.Spread = 22f; p.Gravity = new Vector2(0, -0.6f);
            p.StartSize = 0.2f; p.EndSize = 0.5f; p.SortingOrder = 9;
            p.StartColor = Palette.White; p.EndColor = Palette.White.WithAlpha(0);
        });
        spraying.SetActive(false);
        ctrl.FireExOnCar = spraying;

        // The smoke, thick on the floor at first; the layer under the ceiling comes in as it rises.
        var floorSmoke = Sprite(w, "smokeFloor", "smoke_bank", new Vector3(0, -3.2f, 1f), new Vector2(6.4f, 3.6f), 4);
        ctrl.smokeFloor = floorSmoke.Owner;
        var topSmoke = Sprite(w, "smokeTop", "smoke_ceiling", new Vector3(0, 3.2f, 1f), new Vector2(6.4f, 2.2f), 8);
        topSmoke.Color = Level076Controller.Clear;
        ctrl.smokeTop = topSmoke.Owner;
    }

    /// <summary>
    /// Strokes of moving air under <paramref name="parent"/>, each flying <paramref name="distance"/>
    /// along <paramref name="degrees"/> and fading in and out, one after another, for as long as
    /// the parent is on.
    /// </summary>
    static void Streaks(SceneObject parent, int count, float seconds, float degrees, float distance, Vector2 spacing)
    {
        var dir = new Vector2(MathF.Cos(degrees * MathX.Deg2Rad), MathF.Sin(degrees * MathX.Deg2Rad));
        var clip = new AnimationClip("blow", WrapMode.Loop);
        for (int i = 0; i < count; i++)
        {
            string name = "streak" + i;
            var start = spacing * i;
            var s = Sprite(parent.Transform, name, "wind_streak", new Vector3(start, -0.01f * i), new Vector2(1.2f, 0.35f), 9);
            s.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, degrees > 90 ? degrees - 180 : degrees);
            s.Color = new Color(1, 1, 1, 0);
            float phase = seconds * i / count;
            clip.SetCurve(name, AnimatedProperty.PositionX, Looped(seconds, phase, u => start.X + dir.X * distance * u));
            clip.SetCurve(name, AnimatedProperty.PositionY, Looped(seconds, phase, u => start.Y + dir.Y * distance * u));
            clip.SetCurve(name, AnimatedProperty.ColorA, Looped(seconds, phase, u => MathF.Sin(u * MathF.PI) * 0.9f));
        }
        parent.Add<AnimationPlayer>(a => a.Clip = clip);
    }

    /// <summary>A curve over one loop of <paramref name="seconds"/> that runs <paramref name="f"/> from 0 to 1, started <paramref name="phase"/> seconds in.</summary>
    static AnimationCurve Looped(float seconds, float phase, Func<float, float> f)
    {
        const int steps = 24;
        var c = new AnimationCurve();
        for (int k = 0; k <= steps; k++)
        {
            float t = seconds * k / steps;
            float u = ((t + phase) % seconds) / seconds;
            c.AddKey(t, f(u), KeyShape.Linear);
        }
        return c;
    }

    /// <summary>The fan, the extinguisher from the cleared floor onto the car, the curtains once the fire is out.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("fan").Wait(Level076Controller.LiftDelay + Level076Controller.FreeAfter + 0.3f);
        input.Tap("FireEx").Wait(1f);
        input.Drag("Slot1", "car", frames: 40);
        input.Wait(Level076Controller.SprayBeforeFade + Level076Controller.FireOutAfterFade + 0.3f);
        input.Tap("curtain1");
    }
}
