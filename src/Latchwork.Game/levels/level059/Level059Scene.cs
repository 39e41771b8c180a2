using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The cold room: snow blows in through the window over a fireplace laid with cold logs; matches
/// and a nail puller lie on the mantel. On the right wall hangs a thermometer with a key sealed
/// in the bubble at the top of its tube. Light the fire, hold the puller's tip in it until it
/// glows and press it, still hot, to the thermometer's bulb: the red column climbs, pops the key
/// out and drops it on the floor. The key opens the padlock.
/// </summary>
public static class Level059Scene
{
    public const string Name = "Level059";
    public static readonly Vector3 HearthAt = new(-1.95f, -1.85f, 1.5f);
    public static readonly Vector2 HearthSize = new(1.9f, 2.3f);
    public static readonly Vector3 FireAt = new(-1.95f, -2.25f, 0.9f);
    public static readonly Vector3 PullerAt = new(-1.62f, -0.5f, 0.3f);
    public static readonly Vector2 PullerSize = new(1.1f, 0.4f), PullerTouch = new(1.2f, 0.55f);
    public static readonly Vector3 BoardAt = new(2.15f, 1.3f, 1.2f);
    public static readonly Vector2 BoardSize = new(0.8f, 3.8f);
    public static readonly Vector3 BulbAt = new(2.15f, -0.25f, 0.8f);
    /// <summary>The foot of the red column, just over the bulb; its height is its y scale in half units.</summary>
    public static readonly Vector3 ColumnFoot = new(2.15f, -0.05f, 0.85f);
    public const float ColumnUnit = 0.5f;
    public static readonly Vector3 KeyAt = new(2.15f, 2.62f, 0.7f);
    public static readonly Vector2 KeySize = new(0.44f, 0.22f);
    public static readonly Vector3 KeyLandsAt = new(1.5f, -3.35f, 0.7f);
    public const float KeyFlightSeconds = 1.2f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level059Controller>(room);
        ctrl.fireAudio = AudioChild(ctrl.Owner, "fireAudio", "fire");

        // The window and the cold it lets in.
        var window = Sprite(w, "window", "frost_window", new Vector3(-1.95f, 2.2f, 1.5f), new Vector2(1.6f, 1.8f), 0).Owner;
        window.Add<BoxCollider2D>(b => b.Size = new Vector2(1.6f, 1.8f));
        window.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level059Controller.clickToWindow));
        ctrl.window = window;
        ctrl.windowAudio = AudioChild(ctrl.Owner, "windowAudio", "knock");
        var wind = new SceneObject("wind", w);
        wind.Transform.LocalPosition = new Vector3(-1.95f, 2.3f, 0.2f);
        wind.Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 10; p.Lifetime = 2.6f; p.LifeJitter = 0.6f;
            p.Speed = 1.1f; p.SpeedJitter = 0.4f; p.Direction = -25f; p.Spread = 50f; p.Gravity = new Vector2(0, -0.25f);
            p.StartSize = 0.11f; p.EndSize = 0.05f; p.SortingOrder = 6;
            p.StartColor = Palette.White.WithAlpha(0.9f); p.EndColor = Palette.Sky.WithAlpha(0);
        });
        ctrl.wind = wind;

        // The fireplace: the cold logs take the matches; the fire behind them waits, switched off.
        Sprite(w, "hearth", "fireplace_hearth", HearthAt, HearthSize, 0);
        var matches = Item(w, "matches", "matches_box", new Vector3(-2.5f, -0.52f, 0.5f), new Vector2(0.5f, 0.3f), true);
        var cold = Sprite(w, "fireplace", "logs_cold", new Vector3(FireAt.X, -2.62f, 1.0f), new Vector2(1.05f, 0.5f), 1).Owner;
        cold.Add<BoxCollider2D>(b => b.Size = new Vector2(1.2f, 1.0f));
        cold.Add<InventoryListener>(l =>
        {
            l.requiredItem = matches;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level059Controller.matchesToWood));
        });
        ctrl.fireplace = cold;

        var fire = new SceneObject("fireCollider", w);
        fire.Transform.LocalPosition = FireAt;
        fire.Layer = SceneObject.IgnoreRaycastLayer;
        fire.Add<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        Sprite(fire.Transform, "logs", "logs_cold", new Vector3(0, -0.37f, 0.02f), new Vector2(1.05f, 0.5f), 1).Color = new Color(0.75f, 0.6f, 0.55f, 1);
        Sprite(fire.Transform, "flames", "fire", new Vector3(0, 0.05f, 0), new Vector2(0.85f, 1.0f), 2);
        new SceneObject("sparks", fire.Transform).Add<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnAwake = true; p.Rate = 14; p.Lifetime = 0.7f; p.Speed = 0.9f; p.Direction = 90f; p.Spread = 40f;
            p.Gravity = new Vector2(0, 0.4f); p.StartSize = 0.08f; p.EndSize = 0.02f; p.SortingOrder = 3;
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.Red.WithAlpha(0);
        }).Transform.LocalPosition = new Vector3(0, 0.1f, -0.01f);
        fire.SetActive(false);
        ctrl.fireCollider = fire;

        // The thermometer: the board is its area; the bulb and the column stand in front at scale 1.
        var board = Sprite(w, Level059Key.Thermometer, "thermo_board", BoardAt, BoardSize, 0).Owner;
        board.Layer = SceneObject.IgnoreRaycastLayer;
        board.Add<BoxCollider2D>(b => { b.Size = BoardSize; b.IsTrigger = true; });
        var bulb = Sprite(w, Level059NailPuller.Bulb, "thermo_bulb", BulbAt, new Vector2(0.44f, 0.44f), 2).Owner;
        bulb.Layer = SceneObject.IgnoreRaycastLayer;
        bulb.Add<CircleCollider2D>(c => { c.Radius = 0.24f; c.IsTrigger = true; });

        var line = new SceneObject("redLine", w);
        line.Transform.LocalPosition = ColumnFoot;
        line.Transform.LocalScale = new Vector3(1, Level059NailPuller.LowScale, 1);
        line.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Sprite(line.Transform, "column", "square", new Vector3(0, ColumnUnit / 2, 0), new Vector2(0.1f, ColumnUnit), 1).Color = Palette.Red;
        var tip = new SceneObject("columnTip", line.Transform);
        tip.Transform.LocalPosition = new Vector3(0, ColumnUnit, 0);
        tip.Layer = SceneObject.IgnoreRaycastLayer;
        tip.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.08f, 0.02f); b.IsTrigger = true; });

        // The key in the bubble: a column run all the way up knocks it out onto the floor.
        var key = Item(w, "key", "key", KeyAt, KeySize, false, 3);
        key.Owner.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        key.Owner.AddComponent<Level059Key>();
        var pop = key.Owner.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip("pop")
                .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0, KeyAt.X, KeyFlightSeconds, KeyLandsAt.X))
                .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(0, KeyAt.Y, 0.35f, KeyAt.Y + 0.4f, KeyFlightSeconds, KeyLandsAt.Y))
                .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, KeyFlightSeconds, 360)));
        });
        var cap = new SceneObject("keyCap", w);
        cap.Transform.LocalPosition = new Vector3(KeyAt.X, ColumnFoot.Y + ColumnUnit * 4.6f, 0.8f);
        cap.Layer = SceneObject.IgnoreRaycastLayer;
        cap.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.2f, ColumnUnit * 0.4f); b.IsTrigger = true; });
        cap.Add<CollisionListener>(l =>
        {
            l.type = CollisionListener.Type.Trigger;
            l.targetObject = tip;
            l.clearAfterExecuting = true;
            l.events.Add(pop, nameof(AnimationPlayer.Play), "pop");
            l.events.Add(SoundHolder(cap.Transform, "popAudio", "key").AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
        });

        // The nail puller on the mantel: its claw end is the tip that takes the heat.
        var puller = Sprite(w, "nailPuller", "nail_puller", PullerAt, PullerSize, 0).Owner;
        Draggable(puller, PullerTouch);
        var glow = Sprite(puller.Transform, "nailPart", "tip_glow", new Vector3(-0.45f, 0.02f, -0.01f), new Vector2(0.34f, 0.34f), 0);
        glow.Color = new Color(1, 1, 1, 0);
        var glint = Sprite(puller.Transform, "clawGlint", "spark", new Vector3(-0.47f, 0.08f, -0.02f), new Vector2(0.3f, 0.3f), 2);
        glint.Color = new Color(1, 1, 1, 0);
        ctrl.puller = puller.Add<Level059NailPuller>(p => { p.nailPart = glow.Owner; p.redLine = line; p.glint = glint.Owner; });
        ctrl.redLine = line;

        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.events.Add(ctrl, nameof(Level059Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>Matches on the logs; the puller held in the fire, then on the bulb; the key from the floor to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("matches").Wait(1f);
        input.Drag("Slot1", "fireplace", frames: 40).Wait(0.5f);
        input.Press("nailPuller");
        for (int f = 1; f <= 20; f++) input.MoveToWorld(Vector2.Lerp(PullerAt.XY(), FireAt.XY(), f / 20f));
        input.Wait(Level059NailPuller.HeatSeconds + 0.3f);
        for (int f = 1; f <= 24; f++) input.MoveToWorld(Vector2.Lerp(FireAt.XY(), BulbAt.XY(), f / 24f));
        input.Wait(Level059NailPuller.RiseSeconds + 0.4f);
        input.Release();
        input.Wait(KeyFlightSeconds + 0.5f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}
