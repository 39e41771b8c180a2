using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The machine room: an iron cabinet with a gauge and a lever on its front and a white coil on
/// top; a pipe with a red hand wheel runs from it into a glass tank, where a key lies on a cork
/// float at the bottom. On the left wall a hook hangs high on a pole, tied up with a rope, a coil
/// of cable on it; an axe hangs on two pegs above the door. Pull the lever and the machine starts;
/// three turns of the wheel let the water in, but half full the float switch throws the lever
/// back and the tank drains. Chop the hook down and the cable off it, jam the cable into the
/// running lever, and the water fills the tank to the brim and floats the key up to the top.
/// </summary>
public static class Level034Scene
{
    public const string Name = "Level034";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 2.0f };

    public static readonly Vector3 CabinetAt = new(-1.45f, -1.85f, 1.0f);
    public static readonly Vector2 CabinetSize = new(1.4f, 2.3f);
    public static readonly Vector3 GaugeAt = new(-1.45f, -1.2f, 0.9f);
    public const float GaugeSize = 0.76f;
    public const float NeedleRest = 60f, NeedleRun = -35f;
    public static readonly Vector3 LeverAt = new(-1.45f, -2.55f, 0.5f);
    public static readonly Vector2 LeverSize = new(0.2f, 0.8f), LeverTouch = new(1.25f, 0.95f);
    public static readonly Vector2 LeverTouchOffset = new(0, 0.4f);
    public const float LeverOff = 40f, LeverOn = -40f, LeverThrowSeconds = 0.25f;
    public static readonly Vector3 CoilAt = new(-1.45f, 0.3f, 0.9f);
    public static readonly Vector2 CoilSize = new(0.6f, 1.6f);

    public static readonly Vector3 ValveAt = new(-0.6f, -0.1f, 0.5f);
    public const float ValveSize = 0.6f;

    public static readonly Vector3 TankAt = new(0.35f, -1.3f, 1.2f);
    public static readonly Vector2 TankSize = new(1.2f, 3.4f);
    /// <summary>The water stands on the tank's inner floor; at the top level it reaches the brim.</summary>
    public static readonly Vector3 WaterAt = new(0.35f, -2.85f, 1.1f);
    public const float WaterWidth = 1.0f, BrimY = 0.3f;
    public static readonly float WaterUnit = (BrimY - WaterAt.Y) / Level034Controller.TopLevel;
    public static readonly Vector2 KeySize = new(0.44f, 0.22f);

    public const float PoleX = -2.6f;
    public static readonly Vector3 HookAt = new(PoleX, 2.75f, 0);
    public static readonly Vector3 CableOnHook = new(0.2f, -0.5f, -0.05f);
    public static readonly Vector2 CableSize = new(0.55f, 0.65f), CableTouch = new(0.75f, 1.15f);

    public static readonly Vector3 AxeAt = new(2.0f, 2.3f, 0.5f);
    public static readonly Vector2 AxeSize = new(1.2f, 0.5f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level034Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");
        // the crash is near full scale: the strike that frees the cable sounds with the bar's own sound
        ctrl.breakAudio.Volume = 0.75f;
        ctrl.startMachineAudio = AudioChild(ctrl.Owner, "startMachineAudio", "grind");
        ctrl.startMachineAudio.Pitch = 0.6f;
        ctrl.machineWorkingAudio = AudioChild(ctrl.Owner, "machineWorkingAudio", "machine");
        ctrl.machineWorkingAudio.Loop = true;
        ctrl.machineWorkingAudio.Volume = 0.6f;

        var leverCatch = BuildMachine(w, ctrl);
        BuildTank(w, ctrl);
        BuildHook(w, ctrl);

        // The axe on its pegs over the door.
        Sprite(w, "peg1", "circle", new Vector3(AxeAt.X - 0.3f, AxeAt.Y - 0.02f, 0.7f), new Vector2(0.12f, 0.12f), 0).Color = Palette.WoodDark;
        Sprite(w, "peg2", "circle", new Vector3(AxeAt.X + 0.3f, AxeAt.Y - 0.02f, 0.7f), new Vector2(0.12f, 0.12f), 0).Color = Palette.WoodDark;
        var axe = Item(w, "axe", "machine_axe", AxeAt, AxeSize, takeable: true, order: 2);
        ctrl.kabel!.Add<InventoryListener>(l =>
        {
            l.requiredItem = axe;
            l.events.Add(ctrl, nameof(Level034Controller.axToKabel));
        });

        // The cable goes into the lever through its catch (the running lever itself takes no touches).
        var cable = ctrl.kabel.GetComponent<Entity>();
        leverCatch.Add<InventoryListener>(l =>
        {
            l.requiredItem = cable;
            l.events.Add(ctrl, nameof(Level034Controller.kabelToLever));
        });

        var keyItem = ctrl.key!.GetComponent<Entity>()!;
        var doorLock = DoorLock(w, LockOnDoor(DoorAt), keyItem);
        doorLock.events.Add(ctrl, nameof(Level034Controller.openDoor));
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>The cabinet, its coil, gauge and lever, the pipe and the tap; gives back the lever's catch.</summary>
    static SceneObject BuildMachine(Transform w, Level034Controller ctrl)
    {
        var cabinet = Sprite(w, "machine", "machine_cabinet", CabinetAt, CabinetSize, 0).Owner;
        cabinet.Add<BoxCollider2D>(b => b.Size = CabinetSize);
        Knock(cabinet, 0.7f);

        // The coil on top: white until the machine runs.
        float coilFoot = CabinetAt.Y + CabinetSize.Y / 2;
        Sprite(w, "coilBase", "machine_coil_base", new Vector3(CoilAt.X, coilFoot + 0.1f, 0.95f), new Vector2(1.0f, 0.25f), 1);
        var coil = Sprite(w, "teslaPart", "machine_coil", CoilAt, CoilSize, 1).Owner;
        coil.Add<BoxCollider2D>(b => b.Size = CoilSize);
        Knock(coil, 0.9f);
        ctrl.teslaPart = coil;
        Sprite(w, "coilTop", "machine_coil_top", new Vector3(CoilAt.X, CoilAt.Y + CoilSize.Y / 2 + 0.12f, 0.85f), new Vector2(0.9f, 0.4f), 2);

        // The gauge; the needle swings about the dial's centre.
        Sprite(w, "gauge", "machine_gauge", GaugeAt, new Vector2(GaugeSize, GaugeSize), 1);
        var needle = new SceneObject("manometrStrelka", w);
        needle.Transform.LocalPosition = GaugeAt with { Z = 0.85f };
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, NeedleRest);
        Sprite(needle.Transform, "needle", "machine_needle", new Vector3(0, 0.13f, 0), new Vector2(0.07f, 0.28f), 2);
        needle.Add<Animator>(a => a
            .AddState("rest", Turn("rest", 0, NeedleRest, NeedleRest, WrapMode.ClampForever))
            .AddState("rise", Turn("rise", 1.2f, NeedleRest, NeedleRun, WrapMode.Once))
            .AddState("run", new AnimationClip("run", WrapMode.Loop).SetCurve("", AnimatedProperty.RotationZ,
                AnimationCurve.Smooth(0, NeedleRun, 0.15f, NeedleRun + 6, 0.3f, NeedleRun - 3, 0.45f, NeedleRun + 4, 0.6f, NeedleRun)))
            .AddState("fall", Turn("fall", 1.0f, NeedleRun, NeedleRest, WrapMode.Once))
            .AddTransition(Animator.AnyState, "rise", Level034Controller.NeedleStart)
            .AddTransition(Animator.AnyState, "fall", Level034Controller.NeedleBack)
            .AddTransition("rise", "run", null)
            .AddTransition("fall", "rest", null));
        ctrl.manometrStrelka = needle;

        // The lever: its plate, and behind the lever a catch that takes the cable while the lever is on
        // (and knocks when the running lever is touched).
        Sprite(w, "leverBase", "machine_lever_base", LeverAt with { Z = 0.6f }, new Vector2(0.6f, 0.3f), 1);
        var leverCatch = new SceneObject("leverCatch", w);
        leverCatch.Transform.LocalPosition = LeverAt with { Z = 0.7f };
        leverCatch.Add<BoxCollider2D>(b => { b.Size = LeverTouch; b.Offset = LeverTouchOffset; });
        var lever = new SceneObject("lever", w);
        lever.Transform.LocalPosition = LeverAt;
        // the handle turns about its foot: its picture stands on the pivot
        var handle = new SceneObject("handle", lever.Transform);
        handle.Transform.LocalEulerAngles = new Vector3(0, 0, LeverOff);
        Sprite(handle.Transform, "rod", "machine_lever_handle", new Vector3(0, LeverSize.Y / 2 - 0.05f, 0), LeverSize, 3);
        lever.Add<BoxCollider2D>(b => { b.Size = LeverTouch; b.Offset = LeverTouchOffset; });
        lever.Add<Animator>(a => a
            .AddState("idle", Turn("idle", 0, LeverOff, LeverOff, WrapMode.ClampForever, "handle"))
            .AddState("turnOn", Turn("turnOn", LeverThrowSeconds, LeverOff, LeverOn, WrapMode.Once, "handle"))
            .AddState("isOn", Turn("isOn", 0, LeverOn, LeverOn, WrapMode.ClampForever, "handle"))
            .AddState("turnOff", Turn("turnOff", LeverThrowSeconds, LeverOn, LeverOff, WrapMode.Once, "handle"))
            .AddTransition(Animator.AnyState, "turnOn", Level034Lever.OnTrigger)
            .AddTransition(Animator.AnyState, "turnOff", Level034Lever.OffTrigger)
            .AddTransition("turnOn", "isOn", null)
            .AddTransition("turnOff", "idle", null));
        lever.AddComponent<Wobble>();
        lever.Add<Level034Lever>(l => l.controller = ctrl);
        ctrl.lever = lever;

        var knock = Sound(leverCatch, "knock");
        knock.Pitch = 0.8f;
        leverCatch.Add<TouchListener>(l =>
        {
            l.events.Add(leverCatch.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
            l.events.Add(lever.GetComponent<Wobble>()!, nameof(Wobble.Shake));
        });

        var jam = Sprite(w, "chainInLever", "machine_cable_jam", new Vector3(-0.98f, -2.38f, 0.4f), new Vector2(0.5f, 1.0f), 4).Owner;
        jam.SetActive(false);
        ctrl.chainInLever = jam;

        // The pipe from the cabinet up and over into the tank, the hand wheel on its upright run.
        Pipe(w, "pipe1", new Vector3(-0.675f, -1.0f, 1.05f), new Vector2(0.16f, 0.25f), true);
        Pipe(w, "pipe2", new Vector3(ValveAt.X, -0.05f, 1.05f), new Vector2(0.16f, 2.05f), false);
        Pipe(w, "pipe3", new Vector3(-0.2f, 1.0f, 1.05f), new Vector2(0.16f, 0.96f), true);
        Pipe(w, "pipe4", new Vector3(0.2f, 0.77f, 1.05f), new Vector2(0.16f, 0.46f), false);
        // What lies behind the wheel: a stiff wheel only knocks.
        var stop = new SceneObject("kranStop", w);
        stop.Transform.LocalPosition = ValveAt with { Z = 0.8f };
        stop.Add<BoxCollider2D>(b => b.Size = new Vector2(ValveSize, ValveSize));
        Knock(stop, 1.2f);

        var kran = Sprite(w, "kran", "machine_valve", ValveAt, new Vector2(ValveSize, ValveSize), 3).Owner;
        kran.Add<BoxCollider2D>(b => { b.Size = new Vector2(ValveSize, ValveSize); b.Enabled = false; });
        Sound(kran, "squeak").Pitch = 0.7f;
        kran.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level034Controller.clickToKran)));
        ctrl.kran = kran;
        return leverCatch;
    }

    static void BuildTank(Transform w, Level034Controller ctrl)
    {
        Sprite(w, "tankBack", "machine_tank_back", TankAt, TankSize, 0);
        var water = new SceneObject("water", w);
        water.Transform.LocalPosition = WaterAt;
        water.Transform.LocalScale = new Vector3(1, 0, 0);
        Sprite(water.Transform, "waterBody", "machine_water", new Vector3(0, WaterUnit / 2, 0), new Vector2(WaterWidth, WaterUnit), 1);
        ctrl.water = water;
        ctrl.waterUnit = WaterUnit;

        // The float rides on the water, the key on the float.
        var fl = new SceneObject("keyFloat", w);
        fl.Transform.LocalPosition = WaterAt with { Z = 1.0f };
        Sprite(fl.Transform, "cork", "machine_float", new Vector3(0.15f, 0.04f, 0), new Vector2(0.5f, 0.2f), 2);
        var key = Item(fl.Transform, "key", "key", new Vector3(0.15f, 0.22f, -0.05f), KeySize, takeable: false, order: 2);
        ctrl.key = key.Owner;
        ctrl.keyFloat = fl;

        // The glass in front takes every touch below the brim: the key is out of reach in there.
        var glass = Sprite(w, "tankGlass", "machine_tank_glass", TankAt with { Z = 0.6f }, TankSize, 3).Owner;
        glass.Add<BoxCollider2D>(b => b.Size = TankSize);
        Knock(glass, 1.8f);
    }

    static void BuildHook(Transform w, Level034Controller ctrl)
    {
        float top = 3.75f, stopY = Level034Controller.HookDropY + 0.22f;
        Sprite(w, "pole", "machine_pole", new Vector3(PoleX, (top + stopY) / 2, 1.1f), new Vector2(0.1f, top - stopY), 0);
        Sprite(w, "poleStop", "square", new Vector3(PoleX, stopY - 0.05f, 1.05f), new Vector2(0.2f, 0.1f), 1).Color = Palette.IronDark;
        Sprite(w, "ropeKnot", "circle", new Vector3(PoleX + 0.08f, top - 0.05f, 1.0f), new Vector2(0.12f, 0.12f), 1).Color = Palette.WoodDark;

        var hook = new SceneObject("kruk", w);
        hook.Transform.LocalPosition = HookAt;
        Sprite(hook.Transform, "hookBody", "machine_hook", new Vector3(0.12f, 0, 0.02f), new Vector2(0.6f, 0.9f), 2);
        // the rope that holds the hook up goes with it when cut
        float ropeFoot = 0.42f, ropeLength = top - HookAt.Y - ropeFoot - 0.05f;
        Sprite(hook.Transform, "rope", "machine_rope", new Vector3(0.08f, ropeFoot + ropeLength / 2, 0.03f), new Vector2(0.1f, ropeLength), 1);
        ctrl.kruk = hook;

        var cable = Item(hook.Transform, "kabel", "machine_cable", CableOnHook, CableSize, takeable: false, order: 3);
        var box = cable.GetComponent<BoxCollider2D>()!;
        box.Size = CableTouch;
        box.Offset = new Vector2(-0.08f, 0.22f);
        // touched, it only sways on its hook
        cable.Owner.AddComponent<Wobble>();
        var clink = Sound(cable.Owner, "chain");
        clink.Volume = 0.6f;
        cable.Owner.Add<TouchListener>(l =>
        {
            l.events.Add(cable.Owner.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
            l.events.Add(cable.Owner.GetComponent<Wobble>()!, nameof(Wobble.Shake));
        });
        ctrl.kabel = cable.Owner;
    }

    /// <summary>A piece that only answers a touch with a knock of its own pitch.</summary>
    static void Knock(SceneObject o, float pitch)
    {
        Sound(o, "knock").Pitch = pitch;
        var events = o.AddComponent<ObjectEvents>();
        o.Add<TouchListener>(l => l.events.Add(events, nameof(ObjectEvents.playSound)));
    }

    /// <summary>A length of pipe, thickness by length; a level one is the upright drawing turned a quarter.</summary>
    static void Pipe(Transform w, string name, Vector3 at, Vector2 size, bool level)
    {
        var p = Sprite(w, name, "machine_pipe", at, size, 0).Owner;
        if (level) p.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
    }

    static AnimationClip Turn(string name, float seconds, float from, float to, WrapMode wrap, string path = "")
    {
        var curve = seconds <= 0 ? AnimationCurve.Constant(0, to) : AnimationCurve.EaseInOut(0, from, seconds, to);
        return new AnimationClip(name, wrap).SetCurve(path, AnimatedProperty.RotationZ, curve);
    }

    /// <summary>
    /// Axe from the wall, two strikes on the cable; the lever on and the cable jammed in it; three
    /// turns of the wheel; the key from the top of the tank onto the padlock.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("axe").Wait(0.8f);
        input.Drag("Slot1", "kabel", frames: 30).Wait(Level034Controller.HookDropSeconds + 0.3f);
        input.Drag("Slot1", "kabel", frames: 30).Wait(1f);
        input.Tap("lever").Wait(Level034Lever.SettleSeconds + 0.3f);
        input.Drag("Slot1", "leverCatch", frames: 30).Wait(0.5f);
        for (int i = 0; i < Level034Controller.TurnsToFill; i++) input.Tap("kran").Wait(Level034Controller.TurnSeconds + 0.1f);
        input.Wait(Level034Controller.FillSeconds + 0.3f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}
