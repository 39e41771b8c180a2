using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The freezing room: the window stands open, snow blows in and lies heaped in front of the cold
/// fireplace; icicles hang from the ceiling. A man in a thin shirt shivers by the door, thinking
/// of a fire, his matches clutched in his fist; a folded blanket lies on the mantel. The blanket
/// warms him and he drops the matches. Three sweeps of the snow uncover firewood and a carpet,
/// and the snow blows back while the window is open. The carpet shuts the window, the wood goes
/// on the grate, the matches light it: the ice melts and the door opens.
/// </summary>
public static class Level050Scene
{
    public const string Name = "Level050";
    public static readonly Vector3 WindowAt = new(-1.95f, 2.2f, 1.5f);
    public static readonly Vector2 WindowSize = new(1.6f, 1.8f);
    public static readonly Vector3 HearthAt = new(-1.95f, -1.85f, 1.4f);
    public static readonly Vector2 HearthSize = new(1.9f, 2.3f);
    public static readonly Vector3 FireAt = new(-1.95f, -2.25f, 1.0f);
    public static readonly Vector3 ManAt = new(1.95f, -1.95f, 1.0f);
    public static readonly Vector2 ManSize = new(1.3f, 2.6f);
    /// <summary>The foot of the snow heap: it shrinks toward the floor.</summary>
    public static readonly Vector3 SnowFoot = new(-1.6f, -3.86f, 0.6f);
    public static readonly Vector2 SnowSize = new(2.5f, 0.95f), SnowTouch = new(3.7f, 1.1f);
    public static readonly Vector3 WoodAt = new(-2.25f, -3.45f, 0.8f);
    public static readonly Vector3 CarpetAt = new(-1.05f, -3.52f, 0.8f);
    public static readonly Vector3 MatchesInHand = new(2.41f, -1.73f, 0.7f);
    public static readonly Vector3 MatchesLandAt = new(1.3f, -3.45f, 0.7f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level050Controller>(room);
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.fireAudio = AudioChild(ctrl.Owner, "fireAudio", "fire");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");

        // The open window, the draught through it and the snow it lets in.
        var window = Sprite(w, "window", "open_window", WindowAt, WindowSize, 0).Owner;
        window.Add<BoxCollider2D>(b => b.Size = WindowSize);
        var hung = Sprite(w, "carpetOnWindow", "carpet_on_window", WindowAt + new Vector3(0, 0.05f, -0.3f), new Vector2(1.8f, 2.0f), 2).Owner;
        hung.SetActive(false);
        ctrl.carpetOnWindow = hung;

        var draughtAt = new Vector3(-0.5f, 2.45f, 0.4f);
        var wind = Sprite(w, "wind", "draught", draughtAt, new Vector2(1.2f, 0.7f), 5).Owner;
        wind.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("blow", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Smooth(0, draughtAt.X - 0.1f, 0.7f, draughtAt.X + 0.15f, 1.4f, draughtAt.X - 0.1f))
            .SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Smooth(0, 0.5f, 0.7f, 1f, 1.4f, 0.5f)));
        ctrl.wind = wind;
        var flakes = new SceneObject("snowParticle", w);
        flakes.Transform.LocalPosition = new Vector3(-1.35f, 2.5f, 0.3f);
        flakes.Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 12; p.Lifetime = 3.2f; p.LifeJitter = 0.6f;
            p.Speed = 1.3f; p.SpeedJitter = 0.4f; p.Direction = -25f; p.Spread = 40f; p.Gravity = new Vector2(0, -0.45f);
            p.StartSize = 0.12f; p.EndSize = 0.06f; p.SortingOrder = 7;
            p.StartColor = Palette.White; p.EndColor = Palette.Sky.WithAlpha(0);
        });
        ctrl.snowParticle = flakes;

        // The ice that melts once the room is warm.
        var ice = new SceneObject("ice", w);
        Sprite(ice.Transform, "icicles1", "icicles", new Vector3(-1.95f, 1.16f, 1.3f), new Vector2(1.4f, 0.4f), 4);
        Sprite(ice.Transform, "icicles2", "icicles", new Vector3(0.15f, 3.55f, 1.3f), new Vector2(1.6f, 0.45f), 4);
        Sprite(ice.Transform, "icicles3", "icicles", new Vector3(2.15f, 3.55f, 1.3f), new Vector2(1.5f, 0.42f), 4);
        ctrl.ice = ice;

        // The fireplace: the burning hearth stands behind the cold one, which is swapped out while it burns.
        var lit = new SceneObject("fireplaceLit", w);
        lit.Transform.LocalPosition = HearthAt with { Z = 1.6f };
        Sprite(lit.Transform, "hearthLit", "fireplace_hearth", Vector3.Zero, HearthSize, 0);
        Sprite(lit.Transform, "glow", "hearth_glow", FireAt - lit.Transform.LocalPosition + new Vector3(0, 0, -0.05f), new Vector2(1.4f, 1.2f), 1);
        Sprite(lit.Transform, "embers", "logs_cold", new Vector3(0, -0.77f, -0.1f), new Vector2(1.05f, 0.5f), 1).Color = new Color(0.75f, 0.55f, 0.5f, 1);
        Sprite(lit.Transform, "flames", "fire", FireAt - lit.Transform.LocalPosition + new Vector3(0, 0.05f, -0.12f), new Vector2(0.85f, 1.0f), 2);
        new SceneObject("sparks", lit.Transform).Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 14; p.Lifetime = 0.7f; p.Speed = 0.9f; p.Direction = 90f; p.Spread = 40f;
            p.Gravity = new Vector2(0, 0.4f); p.StartSize = 0.08f; p.EndSize = 0.02f; p.SortingOrder = 2;
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.Red.WithAlpha(0);
        }).Transform.LocalPosition = new Vector3(0, -0.3f, -0.13f);
        ctrl.fireplace = Sprite(w, "fireplace", "fireplace_hearth", HearthAt, HearthSize, 3).Owner;
        var logs = Sprite(w, "littleWood", "logs_cold", new Vector3(FireAt.X, -2.62f, 1.2f), new Vector2(1.05f, 0.5f), 4).Owner;
        logs.SetActive(false);
        ctrl.littleWood = logs;
        var flame = Sprite(w, "matchFlame", "fire", new Vector3(FireAt.X, -2.5f, 1.1f), new Vector2(0.3f, 0.4f), 5);
        flame.Color = Color.Clear;
        ctrl.matchFlame = flame.Owner;
        var hearth = new SceneObject("hearth", w);
        hearth.Transform.LocalPosition = HearthAt;
        hearth.Add<BoxCollider2D>(b => b.Size = HearthSize);

        // The blanket, folded on the mantel.
        var blanket = Item(w, "blanket", "blanket_folded", new Vector3(-1.95f, -0.48f, 0.5f), new Vector2(0.8f, 0.42f), takeable: true, order: 2);

        // The man: he shivers until he is wrapped up, and thanks once the fire warms him.
        var man = Sprite(w, "man", "cold_man", ManAt, ManSize, 2).Owner;
        man.Add<BoxCollider2D>(b => b.Size = new Vector2(1.1f, 2.5f));
        Sound(man, "success");
        var shiverX = new AnimationCurve();
        foreach (var (t, dx) in new[] { (0f, 0f), (0.06f, 0.025f), (0.12f, -0.025f), (0.18f, 0.025f), (0.24f, -0.02f), (0.3f, 0f), (1.1f, 0f) })
            shiverX.AddKey(t, ManAt.X + dx, KeyShape.Linear);
        man.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("shiver", WrapMode.Loop).SetCurve("", AnimatedProperty.PositionX, shiverX));
        man.Add<InventoryListener>(l => { l.requiredItem = blanket; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level050Controller.pledToMan));
        man.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level050Controller.tapToMan));
        ctrl.man = man;
        ctrl.sprGentlemanWithPled = "cold_man_wrapped";

        var thought = Sprite(w, "dialog1", "thought_bubble", new Vector3(1.25f, 0.95f, 0.9f), new Vector2(1.9f, 1.6f), 7);
        thought.Color = Color.Clear;
        ctrl.dialog1 = thought.Owner;
        var fire = Sprite(w, "fireInDialog", "fire", new Vector3(1.25f, 1.12f, 0.85f), new Vector2(0.5f, 0.62f), 8);
        fire.Color = Color.Clear;
        ctrl.fireInDialog = fire.Owner;

        var matches = Item(w, "matches", "matches", MatchesInHand, new Vector2(0.48f, 0.3f), takeable: true, order: 3);
        matches.Owner.SetActive(false);
        ctrl.matches = matches.Owner;
        ctrl.matchesDropTo = MatchesLandAt;

        // Under the snow: the firewood and the carpet, out of reach until it is swept away.
        var wood = Item(w, "bigWood", "firewood", WoodAt, new Vector2(0.85f, 0.47f), takeable: true, order: 5);
        wood.GetComponent<BoxCollider2D>()!.Enabled = false;
        ctrl.bigWood = wood.Owner;
        var carpet = Item(w, "carpet", "carpet_flat", CarpetAt, new Vector2(1.1f, 0.39f), takeable: true, order: 5);
        carpet.GetComponent<BoxCollider2D>()!.Enabled = false;
        carpet.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level050Controller.carpetToInventory)));
        ctrl.carpet = carpet.Owner;
        ctrl.carpetInInventory = "carpet_roll";

        var snow = Sprite(w, "snow", "snow_drift", SnowFoot, SnowSize, 6);
        snow.Pivot = new Vector2(0.5f, 0);
        // Wider than the heap, so it still covers the wood and the carpet once swept down to 0.6.
        snow.Owner.Add<BoxCollider2D>(b => { b.Size = SnowTouch; b.Offset = new Vector2(0, SnowTouch.Y / 2); });
        var puff = new SceneObject("snowPuff", snow.Owner.Transform);
        puff.Transform.LocalPosition = new Vector3(0, 0.6f, -0.05f);
        var floor = snow.Owner.AddComponent<Level050IceFloor>();
        floor.puff = puff.Add<ParticleEffect>(p =>
        {
            p.Loop = false; p.Rate = 0; p.Lifetime = 0.8f; p.LifeJitter = 0.3f; p.Speed = 1.4f; p.SpeedJitter = 0.5f;
            p.Direction = 90f; p.Spread = 120f; p.Gravity = new Vector2(0, -3f);
            p.StartSize = 0.12f; p.EndSize = 0.05f; p.SortingOrder = 7;
            p.StartColor = Palette.White; p.EndColor = Palette.Sky.WithAlpha(0);
        });
        ctrl.snow = snow.Owner;

        // What each thing takes from the bar.
        window.Add<InventoryListener>(l => { l.requiredItem = carpet; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level050Controller.carpetToWindow));
        hearth.Add<InventoryListener>(l => { l.requiredItem = wood; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level050Controller.woodToFireplace));
        hearth.Add<InventoryListener>(l => l.requiredItem = matches)
            .events.Add(ctrl, nameof(Level050Controller.matchesToFirePlace));
    }

    /// <summary>
    /// The blanket on the man, his matches into the bar; three sweeps of the snow, the carpet on
    /// the window before the snow can blow back; the wood on the grate, then the matches.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("blanket").Wait(0.8f);
        input.Drag("Slot1", "man", frames: 30).Wait(1f);
        input.Tap("matches").Wait(0.8f);
        input.Swipe("snow", SwipeDirection.Right).Wait(0.3f);
        input.Swipe("snow", SwipeDirection.Left).Wait(0.3f);
        input.Swipe("snow", SwipeDirection.Right).Wait(0.2f);
        input.Tap("carpet").Wait(0.6f);
        input.Drag("Slot2", "window", frames: 30).Wait(0.5f);
        input.Tap("bigWood").Wait(0.6f);
        input.Drag("Slot2", "hearth", frames: 30).Wait(0.5f);
        input.Drag("Slot1", "hearth", frames: 30);
    }
}
