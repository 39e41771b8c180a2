using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The workshop: the door is barred by a steel bar bolted across it and a plank nailed over it. On
/// the workbench lie an angle grinder without its battery and the battery, flat; a charger sits at
/// its socket on the right, a saw hangs on a hook above it. Charge the battery, put it into the
/// grinder, and cut the bar with the grinder and the plank with the saw, in either order.
/// </summary>
public static class Level079Scene
{
    public const string Name = "Level079";
    public static readonly Vector3 BenchAt = new(-2.05f, -2.4f, 1.5f);
    public static readonly Vector3 GrinderAt = new(-2.32f, -1.55f, 1.2f);
    public static readonly Vector2 GrinderSize = new(1.2f, 0.5f);
    public static readonly Vector3 BatteryAt = new(-1.42f, -1.6f, 1.1f);
    public static readonly Vector2 BatterySize = new(0.6f, 0.42f);
    public static readonly Vector3 ChargerAt = new(2.0f, -0.75f, 1.4f);
    public static readonly Vector2 ChargerSize = new(1.3f, 1.08f);
    /// <summary>Where a battery sits in the charger's cradle.</summary>
    public static readonly Vector3 CradleAt = new(1.84f, -0.82f, 1.2f);
    public static readonly Vector3 SawAt = new(1.95f, 1.45f, 1.2f);
    public static readonly Vector2 SawSize = new(1.4f, 0.45f);
    public static readonly Vector3 WoodAt = new(0, -0.85f, 1.0f);
    public static readonly Vector2 WoodSize = new(2.1f, 0.42f);
    public static readonly Vector3 MetalAt = new(0, -2.05f, 1.0f);
    public static readonly Vector2 MetalSize = new(2.1f, 0.3f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level079Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.chargedAudio = AudioChild(ctrl.Owner, "chargedAudio", "coin");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.knockAudio = AudioChild(ctrl.Owner, "knockAudio", "knock");
        ctrl.fallAudio = AudioChild(ctrl.Owner, "fallAudio", "break");
        ctrl.grindLoop = FadingLoop.Add(ctrl.Owner, "grindAudio", "grind", 0.7f);
        ctrl.sawLoop = FadingLoop.Add(ctrl.Owner, "sawAudio", "saw", 0.9f);

        // The bench with the grinder and the flat battery.
        Sprite(w, "tool_bench", "tool_bench", BenchAt, new Vector2(1.9f, 1.2f), 0);
        var battery = Item(w, "battery", "battery_flat", BatteryAt, BatterySize, takeable: true, order: 2);
        var grinder = Sprite(w, "bolgWithoutBattery", "angle_grinder", GrinderAt, GrinderSize, 1).Owner;
        grinder.Add<BoxCollider2D>(b => b.Size = GrinderSize + new Vector2(0, 0.2f));
        ctrl.bolgWithoutBattery = grinder;

        // The charger and the battery it charges: taken only once full.
        Sprite(w, "chargerShelf", "shelf", new Vector3(ChargerAt.X - 0.15f, ChargerAt.Y - 0.69f, 1.5f), new Vector2(1.3f, 0.28f), 0);
        var charger = Sprite(w, "charger", "charger_unit", ChargerAt, ChargerSize, 0).Owner;
        charger.Add<BoxCollider2D>(b => { b.Size = new Vector2(1.0f, 0.55f); b.Offset = new Vector2(-0.15f, -0.3f); });
        charger.Add<InventoryListener>(l =>
        {
            l.requiredItem = battery;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level079Controller.batteryToWire));
        });
        charger.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level079Controller.knock), charger));
        ctrl.charger = charger;
        var full = Item(w, "bateryOnWire", "battery_pack", CradleAt, BatterySize, takeable: false, order: 2);
        // The charge strip fills from the left while it charges.
        var level = Sprite(full.Transform, "chargeLevel", "square", new Vector3(-0.21f, -0.06f, -0.01f), new Vector2(0.3f, 0.1f), 3);
        level.Pivot = new Vector2(0, 0.5f);
        level.Owner.Transform.LocalScale = new Vector3(0.15f, 1, 1);
        level.Color = Palette.Green;
        ctrl.chargeLevel = level.Owner;
        var red = Sprite(full.Transform, "BatteryRedLight", "circle", new Vector3(0.19f, -0.06f, -0.01f), new Vector2(0.09f, 0.09f), 3);
        red.Color = Palette.Red;
        var green = Sprite(full.Transform, "BatteryGreenLight", "circle", new Vector3(0.19f, -0.06f, -0.02f), new Vector2(0.09f, 0.09f), 4);
        green.Color = Palette.Green;
        green.Enabled = false;
        full.Owner.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("blink", WrapMode.Loop)
            .SetCurve("BatteryRedLight", AnimatedProperty.RendererEnabled, new AnimationCurve(new Keyframe(0, 1, KeyShape.Constant), new Keyframe(0.3f, 0, KeyShape.Constant), new Keyframe(0.5f, 0, KeyShape.Constant))));
        full.Owner.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level079Controller.touchBattery)));
        full.Owner.SetActive(false);
        ctrl.bateryOnWire = full.Owner;

        // The grinder with its battery in, handed to the bar.
        var working = Item(w, "bolgWithBattery", "angle_grinder_battery", GrinderAt, GrinderSize, takeable: true, order: 1);
        working.Owner.SetActive(false);
        ctrl.bolgWithBattery = working.Owner;
        grinder.Add<InventoryListener>(l =>
        {
            l.requiredItem = full;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level079Controller.batteryToBolgarks));
        });
        // Flat, the battery does nothing for it.
        grinder.Add<InventoryListener>(l => { l.requiredItem = battery; l.events.Add(ctrl, nameof(Level079Controller.wrongTool), grinder); });
        grinder.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level079Controller.knock), grinder));

        // The saw on its hook.
        Sprite(w, "hook", "hook", SawAt + new Vector3(-0.45f, 0.28f, 0.1f), new Vector2(0.3f, 0.3f), 0);
        var handSaw = Item(w, "handSaw", "panel_saw", SawAt, SawSize, takeable: true, order: 1);

        // The steel bar and the plank over the door, each for its own tool.
        var metal = Sprite(w, "metall", "steel_bar", MetalAt, MetalSize, 3).Owner;
        metal.Add<BoxCollider2D>(b => b.Size = MetalSize + new Vector2(0, 0.3f));
        metal.Add<InventoryListener>(l =>
        {
            l.requiredItem = working;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level079Controller.bolgToMetall));
        });
        metal.Add<InventoryListener>(l => { l.requiredItem = handSaw; l.events.Add(ctrl, nameof(Level079Controller.wrongTool), metal); });
        metal.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level079Controller.knock), metal));
        ctrl.metall = metal;
        var plank = Sprite(w, "wood", "nailed_board", WoodAt, WoodSize, 3).Owner;
        plank.Add<BoxCollider2D>(b => b.Size = WoodSize + new Vector2(0, 0.3f));
        plank.Add<InventoryListener>(l =>
        {
            l.requiredItem = handSaw;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level079Controller.sawToWood));
        });
        plank.Add<InventoryListener>(l => { l.requiredItem = working; l.events.Add(ctrl, nameof(Level079Controller.wrongTool), plank); });
        plank.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level079Controller.knock), plank));
        ctrl.wood = plank;

        // The grinder at work on the bar's left end, sparks flying down.
        var cutting = Sprite(w, "bolgOnMetall", "angle_grinder_battery", MetalAt + new Vector3(-0.95f, 0.3f, -0.2f), GrinderSize, 5).Owner;
        cutting.Transform.LocalEulerAngles = new Vector3(0, 0, -20f);
        cutting.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("buzz", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(0, MetalAt.Y + 0.32f, 0.05f, MetalAt.Y + 0.35f, 0.1f, MetalAt.Y + 0.32f)));
        var sparks = new SceneObject("sparks", cutting.Transform);
        sparks.Transform.LocalPosition = new Vector3(0.45f, -0.2f, -0.01f);
        sparks.Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 60; p.Lifetime = 0.5f; p.LifeJitter = 0.2f;
            p.Speed = 2.6f; p.SpeedJitter = 0.8f; p.Direction = -40f; p.Spread = 40f; p.Gravity = new Vector2(0, -4f);
            p.StartSize = 0.07f; p.EndSize = 0.02f; p.SortingOrder = 6;
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.Red.WithAlpha(0);
        });
        cutting.SetActive(false);
        ctrl.bolgOnMetall = cutting;

        // The saw at work on the plank's right end, and its sawdust.
        var sawing = Sprite(w, "saw", "panel_saw", WoodAt + new Vector3(0.75f, 0.15f, -0.2f), SawSize, 5).Owner;
        sawing.Transform.LocalEulerAngles = new Vector3(0, 0, -70f);
        float sx = WoodAt.X + 0.75f;
        sawing.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("stroke", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(0, WoodAt.Y + 0.35f, 0.17f, WoodAt.Y - 0.05f, 0.33f, WoodAt.Y + 0.35f))
            .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Smooth(0, sx + 0.08f, 0.17f, sx - 0.06f, 0.33f, sx + 0.08f)));
        sawing.SetActive(false);
        ctrl.saw = sawing;
        var dust = new SceneObject("woodParticles", w);
        dust.Transform.LocalPosition = WoodAt + new Vector3(0.75f, -0.2f, -0.3f);
        dust.Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 30; p.Lifetime = 0.9f; p.LifeJitter = 0.3f;
            p.Speed = 0.8f; p.SpeedJitter = 0.4f; p.Direction = -90f; p.Spread = 80f; p.Gravity = new Vector2(0, -2.5f);
            p.StartSize = 0.08f; p.EndSize = 0.04f; p.SortingOrder = 6;
            p.StartColor = Palette.WoodLight; p.EndColor = Palette.Wood.WithAlpha(0);
        });
        dust.SetActive(false);
        ctrl.woodParticles = dust;
    }

    /// <summary>Battery to the charger, full battery into the grinder, the grinder to the bar and the saw to the plank.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("battery").Wait(1f);
        input.Drag("Slot1", "charger", frames: 40);
        input.Wait(Level079Controller.ChargeSeconds + Level079Controller.BackToBarAfter + 1f);
        input.Drag("Slot1", "bolgWithoutBattery", frames: 40).Wait(1f);
        input.Drag("Slot1", "metall", frames: 40).Wait(0.5f);
        input.Tap("handSaw").Wait(1f);
        input.Drag("Slot1", "wood", frames: 40);
    }
}
