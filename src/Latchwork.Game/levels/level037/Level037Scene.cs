using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The pouf room: a lock of four sliding bars on the wall beside the door, a low bench under it
/// with a velvet pouf on it and a cushion on the pouf. Take the cushion; the pouf, free now,
/// wobbles when touched and slides off the bench when swiped. Behind it a note is pinned to the
/// wall under a thick layer of dust: wipe it with the cushion and it shows where each bar must
/// stand. Every touch steps a bar one stop; all four on their stops open the door.
/// </summary>
public static class Level037Scene
{
    public const string Name = "Level037";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.6f };
    public static readonly Vector3 PanelAt = new(-1.0f, 1.35f, 1.2f);
    public static readonly Vector2 PanelSize = new(1.8f, 2.9f);
    /// <summary>The grooves of the bars, top first, and the padlock sign above them, from the board's centre.</summary>
    public static readonly float[] TrackY = { 0.75f, 0.2f, -0.35f, -0.9f };
    public const float LockSignY = 1.18f;
    /// <summary>Where each bar must stand, top first: 0 left, 1 middle, 2 right (where they all start).</summary>
    public static readonly int[] TrueSteps = { 0, 2, 1, 0 };
    public static readonly Vector2 BarSize = new(0.42f, 0.28f), BarTouch = new(1.8f, 0.5f);
    public static readonly Vector3 BenchAt = new(-1.3f, -2.7f, 1.0f);
    public static readonly Vector2 BenchSize = new(2.9f, 1.0f);
    public static readonly Vector3 PoufAt = new(-0.9f, -1.6f, 0.5f);
    public static readonly Vector2 PoufSize = new(1.6f, 1.2f);
    public static readonly Vector3 ClueAt = new(-0.9f, -1.55f, 0.9f);
    public static readonly Vector2 ClueSize = new(1.3f, 0.95f);
    public static readonly Vector2 DustSize = new(1.5f, 1.05f), DustTouch = new(1.3f, 0.9f);
    public static readonly Vector3 PillowAt = new(-0.9f, -0.85f, 0.3f);
    public static readonly Vector2 PillowSize = new(1.05f, 0.45f);
    public static readonly Vector3 UsedPillowAt = new(-0.15f, -3.4f, 0.4f);
    public const float SwipePixels = 140f;

    public static string BarName(int i) => $"bar{i + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level037Controller>(room);
        ctrl.deskAudio = AudioChild(ctrl.Owner, "deskAudio", "knock");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.chainAudio = AudioChild(ctrl.Owner, "chainAudio", "chain");
        ctrl.pencilAudio = AudioChild(ctrl.Owner, "pencilAudio", "rub");

        // The lock: four bolts, each in its groove, all starting on the right.
        Sprite(w, "barPanel", "bar_panel", PanelAt, PanelSize, 0);
        var bars = new SceneObject[TrueSteps.Length];
        for (int i = 0; i < bars.Length; i++)
        {
            // stop 2 is the right-hand one of the three dimples
            var at = new Vector3(PanelAt.X + Level037Reshotka.StopStep, PanelAt.Y + TrackY[i], 0.6f);
            var bar = Sprite(w, BarName(i), "bar_bolt", at, BarSize, 2).Owner;
            // the whole groove takes the touch, wherever the bar stands in it
            bar.Add<BoxCollider2D>(b => b.Size = BarTouch);
            int step = TrueSteps[i];
            bar.Add<Level037Reshotka>(r => { r.trueStep = step; r.controller = ctrl; });
            bars[i] = bar;
        }
        ctrl.arrReshotki = bars;

        // The bench knocks when touched.
        var bench = Sprite(w, "desk", "low_bench", BenchAt, BenchSize, 0).Owner;
        bench.Add<BoxCollider2D>(b => b.Size = BenchSize);
        bench.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level037Controller.playDeskAudio));

        // The note on the wall and the dust over it; the dust can be touched once the pouf is gone.
        Sprite(w, "note", "bars_note", ClueAt, ClueSize, 1);
        var dust = Sprite(w, "dust", "note_dust", ClueAt with { Z = 0.8f }, DustSize, 2).Owner;
        dust.Add<BoxCollider2D>(b => { b.Size = DustTouch; b.Enabled = false; });
        Sound(dust, "swipe").Pitch = 0.6f;
        var dustEvents = dust.AddComponent<ObjectEvents>();
        var puff = new SceneObject("dustPuff", dust.Transform).Add<ParticleEffect>(p =>
        {
            p.Loop = false; p.Rate = 0; p.Lifetime = 1.1f; p.Speed = 0.9f; p.SpeedJitter = 0.3f; p.Direction = 90f; p.Spread = 140f;
            p.Gravity = new Vector2(0, -0.15f); p.StartSize = 0.4f; p.EndSize = 0.2f; p.SortingOrder = 5;
            p.StartColor = Palette.GreyDark.WithAlpha(0.75f); p.EndColor = Palette.Grey.WithAlpha(0);
        });
        puff.Transform.LocalPosition = new Vector3(0, 0.3f, -0.05f);
        // a touch on the dust only raises a little of it
        dust.Add<TouchListener>(l =>
        {
            l.events.Add(puff, nameof(ParticleEffect.Emit), 14);
            l.events.Add(dustEvents, nameof(ObjectEvents.playSound));
        });
        ctrl.dust = dust;

        var used = Sprite(w, "pillow2", "pouf_pillow", UsedPillowAt, PillowSize * 0.9f, 2);
        used.Color = Palette.GreyLight;
        used.Owner.SetActive(false);
        ctrl.pillow2 = used.Owner;

        // The pouf: untouchable under its cushion; it wobbles on a touch and slides away on a swipe.
        var pouf = Sprite(w, "poof", "pouf", PoufAt, PoufSize, 3).Owner;
        pouf.Add<BoxCollider2D>(b => { b.Size = PoufSize; b.Enabled = false; });
        Sound(pouf, "drop").Pitch = 0.55f;
        pouf.Add<Animator>(a => a
            .AddState("idle")
            .AddState("rotate", new AnimationClip("rotate").SetCurve("", AnimatedProperty.RotationZ,
                AnimationCurve.Smooth(0, 0, 0.1f, 6, 0.22f, -5, 0.34f, 3, 0.45f, 0)))
            .AddTransition(Animator.AnyState, "rotate", "rotate")
            .AddTransition("rotate", "idle", null));
        pouf.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level037Controller.clickToPoof));
        ctrl.poof = pouf;

        // An arrow over the freed pouf shows which way it goes.
        var hint = Sprite(w, "swipeHint", "swipe_arrow", new Vector3(PoufAt.X - 0.1f, PoufAt.Y + 0.85f, -0.5f), new Vector2(0.6f, 0.36f), 6).Owner;
        var hintAt = hint.Transform.LocalPosition;
        hint.Add<TweenPosition>(t => { t.From = hintAt; t.To = hintAt + new Vector3(-0.3f, 0, 0); t.Duration = 0.6f; t.Style = TweenStyle.PingPong; t.Easing = Easing.EaseInOut; });
        var hintEvents = hint.AddComponent<ObjectEvents>();
        hint.SetActive(false);
        pouf.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.LEFT).events.Add(ctrl, nameof(Level037Controller.swipePoof));
        pouf.GetComponent<SwipeListener>()!.events.Add(hintEvents, nameof(ObjectEvents.objectOff));

        // The cushion on the pouf: a touch anywhere on the pouf takes it first.
        var pillow = Item(w, "pillow", "pouf_pillow", PillowAt, PillowSize, takeable: true, order: 4);
        var grip = pillow.GetComponent<BoxCollider2D>()!;
        grip.Size = new Vector2(PoufSize.X, PillowAt.Y + PillowSize.Y / 2 - (PoufAt.Y - PoufSize.Y / 2));
        grip.Offset = new Vector2(0, PillowSize.Y / 2 - grip.Size.Y / 2);
        pillow.Owner.Add<OnInventoryPickUpListener>(l =>
        {
            l.events.Add(ctrl, nameof(Level037Controller.pillowToInventory));
            l.events.Add(hintEvents, nameof(ObjectEvents.objectOn));
        });
        dust.Add<InventoryListener>(l =>
        {
            l.requiredItem = pillow;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level037Controller.pillowToDust));
            l.events.Add(dustEvents, nameof(ObjectEvents.colliderOff));
        });
    }

    /// <summary>Cushion into the bar, pouf swiped aside, cushion on the dust, then each bar tapped onto its stop.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("pillow").Wait(0.8f);
        input.Swipe("poof", SwipeDirection.Left, SwipePixels, frames: 12).Wait(0.6f);
        input.Drag("Slot1", "dust", frames: 30).Wait(Level037Controller.WipeSeconds + 0.3f);
        for (int i = 0; i < TrueSteps.Length; i++)
        {
            int taps = TapsTo(TrueSteps[i]);
            for (int t = 0; t < taps; t++) input.Tap(BarName(i)).Wait(0.3f);
        }
    }

    /// <summary>Taps that bring a bar from its start to stop <paramref name="step"/>: 2 goes 1, 0.</summary>
    public static int TapsTo(int step) => Level037Reshotka.StartStep - step;
}
