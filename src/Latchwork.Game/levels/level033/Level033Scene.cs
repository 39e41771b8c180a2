using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The water room: two glass jugs stand on a shelf under two taps, one of 3 litres and one of 5,
/// a zinc basin sits on the floor, and by the door a glass with a float locks the door until it
/// holds exactly 4 litres, up to its red line. A tap fills its jug to the brim; a jug dragged onto
/// the other pours until one is full or the other empty, onto the basin it is emptied, onto the
/// glass it is poured in whole. Water over the red line makes the glass drain, and it starts
/// again from nothing. Built from the generic listeners, behaviours and tweens alone: every
/// filling of a jug is a copy of it of its own, only one of them shown, and each copy knows
/// what the others do to it when dropped on it.
/// </summary>
public static class Level033Scene
{
    public const string Name = "Level033";
    public const int SmallLitres = 3, BigLitres = 5, LockLitres = 4;
    /// <summary>How far up the glass its marks go; water past the last one runs over the top.</summary>
    public const int GlassMarks = 6;
    public const string SmallJug = "jugSmall", BigJug = "jugBig", SmallPlace = "smallJug", BigPlace = "bigJug";
    public const string SmallTap = "tapSmall", BigTap = "tapBig", Basin = "basin", Glass = "glass", GlassLevels = "glassLevels", Tube = "lockTube";
    public const string Spill = "glassSpill", Bolt = "lockBolt";

    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.95f };
    /// <summary>The height of a litre in a jug and in the glass.</summary>
    public const float JugLitre = 0.3f, GlassLitre = 0.28f;
    public const float ShelfTop = 0.9f, PipeY = 3.55f;
    public static readonly Vector3 SmallAt = new(-2.1f, ShelfTop, 0.4f), BigAt = new(-0.85f, ShelfTop, 0.5f);
    /// <summary>A jug's drawing, handle and all, and the water inside it: width, and how high its floor is.</summary>
    public static readonly Vector2 SmallSize = new(0.92f, SmallLitres * JugLitre + 0.28f), BigSize = new(1.06f, BigLitres * JugLitre + 0.28f);
    public const float SmallWater = 0.6f, BigWater = 0.74f, JugFloor = 0.08f, JugBodyShift = -0.08f;
    public static readonly Vector3 BasinAt = new(-1.55f, -3.45f, 0.6f);
    public static readonly Vector2 BasinSize = new(1.9f, 0.95f);
    /// <summary>The glass: the foot of its water, its width, the funnel on top.</summary>
    public static readonly Vector3 GlassAt = new(0.3f, -2.25f, 0.8f);
    public const float GlassWidth = 0.62f, GlassWater = 0.5f;
    public static readonly Vector2 GlassTouch = new(1.0f, GlassMarks * GlassLitre + 0.75f);
    public const float DrainSeconds = 1.1f, DrainDelay = 0.35f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    /// <summary>One jug: its place on the shelf and a copy for every filling, index = litres.</summary>
    sealed class Jug
    {
        public int Litres;
        public AnimationPlayer Place = null!;
        public SceneObject[] Copies = null!;
        public TargetTransform[] Home = null!;
        public ObjectEvents[] Shown = null!;
        public ObjectEvents Pour = null!, Error = null!;

        /// <summary>Back home first, so a copy put away in the middle of a drag never comes back where the finger was.</summary>
        public void Hide(EventBindingList l, int litres)
        {
            l.Add(Home[litres], nameof(TargetTransform.execute));
            l.Add(Shown[litres], nameof(ObjectEvents.objectOff));
        }

        public void Becomes(EventBindingList l, int from, int to)
        {
            Hide(l, from);
            l.Add(Shown[to], nameof(ObjectEvents.objectOn));
        }
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorAt });
        var w = room.World.Transform;
        var door = Controller<ScriptingHelp>(room);

        // The water pipe along the wall and the shelf the jugs stand on.
        Sprite(w, "waterPipe", "water_pipe", new Vector3(-1.55f, PipeY, 1.5f), new Vector2(3.1f, 0.5f), 0);
        Sprite(w, "jugShelf", "shelf", new Vector3(-1.5f, ShelfTop - 0.25f, 1.5f), new Vector2(2.9f, 0.5f), 0);

        var small = BuildJug(w, SmallPlace, SmallJug, SmallLitres, SmallAt, SmallSize, SmallWater, "jug_small", 7);
        var big = BuildJug(w, BigPlace, BigJug, BigLitres, BigAt, BigSize, BigWater, "jug_big", 5);
        var jugs = new[] { small, big };

        BuildTap(w, SmallTap, small, SmallAt, 7);
        BuildTap(w, BigTap, big, BigAt, 5);

        // Each jug pours into the other: as much as the other has room for.
        Pours(small, big);
        Pours(big, small);

        // The basin on the floor empties whatever is dropped on it.
        var basin = Sprite(w, Basin, "zinc_basin", BasinAt, BasinSize, 2).Owner;
        basin.Add<BoxCollider2D>(b => b.Size = BasinSize);
        var basinAnim = basin.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(Shake("shake", AnimatedProperty.PositionX, BasinAt.X, 0.06f));
            a.AddClip(new AnimationClip("splash")
                .SetCurve("splash", AnimatedProperty.RendererEnabled, Steps(0, 1, 0.45f, 0))
                .SetCurve("splash", AnimatedProperty.ScaleY, AnimationCurve.Smooth(0, 0.4f, 0.2f, 1.1f, 0.45f, 0.7f)));
        });
        var splash = Sprite(basin.Transform, "splash", "water_splash", new Vector3(0, 0.5f, -0.05f), new Vector2(1.0f, 0.55f), 3);
        splash.Enabled = false;
        var basinSound = Noise(w, "basinAudio", "water");
        var basinError = Noise(w, "basinError", "error");
        basin.Add<TouchListener>(l => l.events.Add(Noise(w, "basinKnock", "knock"), nameof(ObjectEvents.playSound)));
        foreach (var jug in jugs)
            for (int i = 0; i <= jug.Litres; i++)
            {
                var l = Taker(basin, jug.Copies[i]);
                if (i == 0) { Refuse(l, basinAnim, basinError); continue; }
                jug.Becomes(l.events, i, 0);
                l.events.Add(basinSound, nameof(ObjectEvents.playSound));
                l.events.Add(basinAnim, nameof(AnimationPlayer.Play), "splash");
            }

        BuildGlass(w, jugs, door);
    }

    static SceneObject BuildGlass(Transform w, Jug[] jugs, ScriptingHelp door)
    {
        // The glass shakes as a whole; its water is one copy for every filling up to the red line.
        var glass = new SceneObject("lockGlass", w);
        glass.Transform.LocalPosition = GlassAt;
        var shake = glass.Add<AnimationPlayer>(a => { a.PlayAutomatically = false; a.AddClip(Shake("shake", AnimatedProperty.PositionX, GlassAt.X, 0.05f)); });
        float tubeHeight = GlassMarks * GlassLitre + 0.12f;
        Sprite(glass.Transform, "glassStand", "glass_stand", new Vector3(0, -0.22f, 0.2f), new Vector2(1.0f, 0.5f), 1);
        Sprite(glass.Transform, "glassBack", "glass_back", new Vector3(0, tubeHeight / 2 - 0.06f, 0.1f), new Vector2(GlassWidth, tubeHeight), 1);
        Sprite(glass.Transform, "glassFront", "glass_front", new Vector3(0.08f, tubeHeight / 2 - 0.06f, -0.2f), new Vector2(GlassWidth + 0.5f, tubeHeight), 4);
        Sprite(glass.Transform, "glassFunnel", "glass_funnel", new Vector3(0, tubeHeight - 0.06f + 0.25f, -0.2f), new Vector2(1.0f, 0.55f), 4);
        var touchCentre = new Vector2(0, GlassTouch.Y / 2 - 0.1f);

        // Behind the water: the glass itself, which takes nothing while it drains, and knocks.
        var tube = new SceneObject(Tube, glass.Transform);
        tube.Add<BoxCollider2D>(b => { b.Size = GlassTouch; b.Offset = touchCentre; });
        var tubeOff = tube.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.Collider);
        var error = Noise(w, "glassError", "error");
        var knock = Noise(w, "glassKnock", "knock");
        tube.Add<TouchListener>(l => { l.events.Add(knock, nameof(ObjectEvents.playSound)); l.events.Add(shake, nameof(AnimationPlayer.Play), "shake"); });
        foreach (var jug in jugs)
            foreach (var copy in jug.Copies) Refuse(Taker(tube, copy), shake, error);

        var levels = new SceneObject(GlassLevels, glass.Transform);
        levels.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var shown = new ObjectEvents[LockLitres + 1];
        var copies = new SceneObject[LockLitres + 1];
        for (int g = 0; g <= LockLitres; g++)
        {
            var c = new SceneObject(Glass, levels.Transform);
            Water(c.Transform, g, "lock_water");
            // full, it takes nothing more: the door is opening
            if (g < LockLitres) c.Add<BoxCollider2D>(b => { b.Size = GlassTouch; b.Offset = touchCentre; });
            shown[g] = c.AddComponent<ObjectEvents>();
            copies[g] = c;
            if (g > 0) c.SetActive(false);
        }
        for (int g = 0; g < LockLitres; g++)
            copies[g].Add<TouchListener>(l => { l.events.Add(knock, nameof(ObjectEvents.playSound)); l.events.Add(shake, nameof(AnimationPlayer.Play), "shake"); });

        // Over the red line: the water shows as high as it got (over the top, it runs down the
        // glass), then drains away and the glass stands empty again.
        var spills = new (ObjectEvents on, TweenScale drain)[GlassMarks + 2];
        for (int t = LockLitres + 1; t <= GlassMarks + 1; t++)
        {
            var s = new SceneObject(Spill, glass.Transform);
            s.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            Water(s.Transform, Math.Min(t, GlassMarks), "lock_water");
            // over the top: it wells out of the funnel and runs down its sides
            if (t > GlassMarks) Sprite(s.Transform, "overflow", "glass_overflow", new Vector3(0, GlassMarks * GlassLitre + 0.42f, -0.35f), new Vector2(1.12f, 0.9f), 5);
            var on = s.AddComponent<ObjectEvents>();
            var drain = s.Add<TweenScale>(d =>
            {
                d.From = Vector3.One; d.To = new Vector3(1, 0, 1); d.Duration = DrainSeconds; d.Delay = DrainDelay;
                d.IgnoreTimeScale = false; d.Enabled = false;
            });
            drain.OnFinishedBindings.Add(on, nameof(ObjectEvents.objectOff));
            drain.OnFinishedBindings.Add(drain, nameof(Tweener.ResetToBeginning));
            drain.OnFinishedBindings.Add(shown[0], nameof(ObjectEvents.objectOn));
            s.SetActive(false);
            spills[t] = (on, drain);
        }
        var drainSound = Noise(w, "glassDrain", "hiss");

        // The bolt from the glass into the door: it slides out when the float reaches the line.
        float boltFrom = GlassAt.X + GlassWidth / 2 - 0.1f, boltTo = DoorAt.X - DoorBuilder.Width / 2 + 0.35f;
        var boltAt = new Vector3((boltFrom + boltTo) / 2, GlassAt.Y + 0.2f, 1.2f);
        var bolt = Sprite(w, Bolt, "lock_bolt", boltAt, new Vector2(boltTo - boltFrom, 0.22f), 0).Owner;
        var slide = bolt.Add<TweenPosition>(t => { t.From = boltAt; t.To = boltAt - new Vector3(0.32f, 0, 0); t.Duration = 0.5f; t.IgnoreTimeScale = false; t.Enabled = false; });
        var pour = Noise(w, "glassAudio", "water");
        var magic = Noise(w, "magicAudio", "magic");

        foreach (var jug in jugs)
            for (int g = 0; g < LockLitres; g++)
                for (int i = 0; i <= jug.Litres; i++)
                {
                    var l = Taker(copies[g], jug.Copies[i]);
                    if (i == 0) { Refuse(l, shake, error); continue; }
                    int total = g + i;
                    jug.Becomes(l.events, i, 0);
                    l.events.Add(pour, nameof(ObjectEvents.playSound));
                    l.events.Add(shown[g], nameof(ObjectEvents.objectOff));
                    if (total < LockLitres) l.events.Add(shown[total], nameof(ObjectEvents.objectOn));
                    else if (total == LockLitres)
                    {
                        l.events.Add(shown[total], nameof(ObjectEvents.objectOn));
                        l.events.Add(tubeOff, nameof(ObjectEvents.colliderOff));
                        l.events.Add(magic, nameof(ObjectEvents.playSound));
                        l.events.Add(slide, nameof(Tweener.PlayForward));
                        l.events.Add(door, nameof(ScriptingHelp.openDoor));
                    }
                    else
                    {
                        var (on, drain) = spills[Math.Min(total, GlassMarks + 1)];
                        l.events.Add(on, nameof(ObjectEvents.objectOn));
                        l.events.Add(drain, nameof(Tweener.ResetToBeginning));
                        l.events.Add(drain, nameof(Tweener.PlayForward));
                        l.events.Add(error, nameof(ObjectEvents.playSound));
                        l.events.Add(drainSound, nameof(ObjectEvents.playSound));
                    }
                }
        return glass;
    }

    /// <summary>Water in the glass, <paramref name="litres"/> high from its foot, with the float on top.</summary>
    static void Water(Transform parent, int litres, string sprite)
    {
        float h = litres * GlassLitre;
        if (litres > 0) Sprite(parent, "water", sprite, new Vector3(0, h / 2, 0), new Vector2(GlassWater, h), 2);
        Sprite(parent, "float", "glass_float", new Vector3(0, h + 0.03f, -0.02f), new Vector2(0.36f, 0.16f), 3);
    }

    static Jug BuildJug(Transform w, string place, string name, int litres, Vector3 at, Vector2 size, float waterWidth, string sprite, int order)
    {
        var holder = new SceneObject(place, w);
        holder.Transform.LocalPosition = at;
        var jug = new Jug
        {
            Litres = litres,
            Copies = new SceneObject[litres + 1],
            Home = new TargetTransform[litres + 1],
            Shown = new ObjectEvents[litres + 1],
            Pour = Noise(w, place + "Audio", "water"),
            Error = Noise(w, place + "Error", "error"),
        };
        // rocks on its foot: a slosh when water comes in or it is touched, a shake when it refuses
        jug.Place = holder.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip("slosh").SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 0.12f, 6, 0.3f, -4, 0.48f, 2, 0.65f, 0)));
            a.AddClip(Shake("shake", AnimatedProperty.RotationZ, 0, 5f));
        });
        var knock = Noise(w, place + "Knock", "knock");
        var home = new Vector3(0, size.Y / 2, 0);
        for (int i = 0; i <= litres; i++)
        {
            var c = Sprite(holder.Transform, name, sprite, home, size, order).Owner;
            Draggable(c, size);
            if (i > 0)
            {
                float h = i * JugLitre;
                Sprite(c.Transform, "water", "jug_water", new Vector3(JugBodyShift, -size.Y / 2 + JugFloor + h / 2, 0.01f), new Vector2(waterWidth, h), order - 1);
            }
            jug.Home[i] = c.Add<TargetTransform>(t => t.position = home);
            jug.Shown[i] = c.AddComponent<ObjectEvents>();
            // let go anywhere, it is back on the shelf before anything under the finger hears of it
            int litresNow = i;
            c.Add<TouchListener>(l => { l.trigger = TouchMethod.OnTouchUp; l.events.Add(jug.Home[litresNow], nameof(TargetTransform.execute)); });
            c.Add<TouchListener>(l =>
            {
                l.events.Add(jug.Place, nameof(AnimationPlayer.Play), "slosh");
                l.events.Add(litresNow > 0 ? jug.Pour : knock, nameof(ObjectEvents.playSound));
            });
            // last, so the copy is home again before what it was let go over takes it
            c.AddComponent<InteractionItem>();
            jug.Copies[i] = c;
            if (i > 0) c.SetActive(false);
        }
        return jug;
    }

    /// <summary>The copies of <paramref name="from"/> dropped on the copies of <paramref name="to"/>.</summary>
    static void Pours(Jug from, Jug to)
    {
        for (int j = 0; j <= to.Litres; j++)
            for (int i = 0; i <= from.Litres; i++)
            {
                var l = Taker(to.Copies[j], from.Copies[i]);
                if (i == 0 || j == to.Litres) { Refuse(l, to.Place, to.Error); continue; }
                int moved = Math.Min(i, to.Litres - j);
                from.Becomes(l.events, i, i - moved);
                to.Becomes(l.events, j, j + moved);
                l.events.Add(to.Place, nameof(AnimationPlayer.Play), "slosh");
                l.events.Add(to.Pour, nameof(ObjectEvents.playSound));
            }
    }

    static void BuildTap(Transform w, string name, Jug jug, Vector3 jugAt, int order)
    {
        var at = new Vector3(jugAt.X - 0.08f, PipeY - 0.3f, 1.0f);
        var tap = Sprite(w, name, "water_tap", at, new Vector2(0.5f, 0.55f), 2).Owner;
        tap.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.7f, 0.8f); b.Offset = new Vector2(0, 0.08f); });
        Sprite(tap.Transform, "handle", "tap_handle", new Vector3(0, 0.07f, -0.05f), new Vector2(0.3f, 0.3f), 3);
        // from the spout down into the jug, behind its glass
        float fall = at.Y - 0.27f - (jugAt.Y + JugFloor + 0.1f);
        var stream = Sprite(tap.Transform, "stream", "tap_stream", new Vector3(-0.02f, -0.27f - fall / 2, 0.05f), new Vector2(0.12f, fall), order - 1);
        stream.Enabled = false;
        var run = tap.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip("run")
                .SetCurve("handle", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 0.15f, 70, 0.6f, 70, 0.8f, 0))
                .SetCurve("stream", AnimatedProperty.RendererEnabled, Steps(0, 0, 0.12f, 1, 0.68f, 0)));
        });
        var sound = Noise(w, name + "Audio", "water");
        tap.Add<TouchListener>(l =>
        {
            l.events.Add(run, nameof(AnimationPlayer.Play), "run");
            l.events.Add(sound, nameof(ObjectEvents.playSound));
            for (int i = 0; i <= jug.Litres; i++) jug.Hide(l.events, i);
            l.events.Add(jug.Shown[jug.Litres], nameof(ObjectEvents.objectOn));
            l.events.Add(jug.Place, nameof(AnimationPlayer.Play), "slosh");
        });
    }

    /// <summary>A listener on <paramref name="on"/> for <paramref name="item"/> dropped on it; it stays ready for the next one.</summary>
    static ItemListener Taker(SceneObject on, SceneObject item) => on.Add<ItemListener>(l => { l.requirementItem = item; l.disableCollider = false; });

    /// <summary>Nothing to pour, or no room for it: the error sound and a shake of what it was dropped on.</summary>
    static void Refuse(ItemListener l, AnimationPlayer shake, ObjectEvents error)
    {
        l.events.Add(error, nameof(ObjectEvents.playSound));
        l.events.Add(shake, nameof(AnimationPlayer.Play), "shake");
    }

    /// <summary>A sound of its own object, played from a binding.</summary>
    static ObjectEvents Noise(Transform parent, string name, string clip) => SoundHolder(parent, name, clip).AddComponent<ObjectEvents>();

    /// <summary>Values that hold until the next key: t0, v0, t1, v1, ...</summary>
    static AnimationCurve Steps(params float[] timeValue)
    {
        var c = new AnimationCurve();
        for (int i = 0; i + 1 < timeValue.Length; i += 2) c.AddKey(timeValue[i], timeValue[i + 1], KeyShape.Constant);
        return c;
    }

    static AnimationClip Shake(string name, AnimatedProperty property, float rest, float amount) =>
        new AnimationClip(name).SetCurve("", property, AnimationCurve.Smooth(0, rest, 0.05f, rest + amount, 0.12f, rest - amount, 0.19f, rest + amount * 0.6f, 0.26f, rest - amount * 0.3f, 0.32f, rest));

    /// <summary>Fill the small jug, pour it into the glass (3); fill it twice into the big jug, which keeps 1 back; pour that 1 in.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Wait(0.3f);
        input.Tap(SmallTap).Wait(0.9f);
        input.Drag(SmallJug, Glass, frames: 30).Wait(0.5f);
        for (int n = 0; n < 2; n++)
        {
            input.Tap(SmallTap).Wait(0.9f);
            input.Drag(SmallJug, BigJug, frames: 30).Wait(0.7f);
        }
        input.Drag(SmallJug, Glass, frames: 30).Wait(0.5f);
    }
}
