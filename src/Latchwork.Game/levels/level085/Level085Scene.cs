using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The axe room: two pendulum axes swing to and fro before the door. A chair in the corner lets
/// the player reach them, a coil of rope ties the right one aside, and a wooden leg wedged in the
/// door frame while the left one is out over the red patch holds that one back too.
/// </summary>
public static class Level085Scene
{
    public const string Name = "Level085";
    public const float PivotY = 3.45f, PivotX = 0.45f, Reach = 3.0f, Swing = 32f, Period = 2.4f;
    public static readonly Vector2 AxeSize = new(0.8f, 3.6f), AxeHit = new(0.6f, 0.4f);
    /// <summary>The red patch the left axe swings out over; only its outer part, so it counts only far out.</summary>
    public static readonly Vector3 ZoneAt = new(-2.1f, 0.85f, 1.5f);
    public static readonly Vector2 ZoneSize = new(0.5f, 0.7f);
    public static readonly Vector3 ChairItemAt = new(-2.25f, -2.55f, 0.5f), RopeItemAt = new(2.3f, -3.35f, 0.5f), LegItemAt = new(-1.35f, -3.55f, 0.5f);
    public static readonly Vector3 ChairAt = new(2.05f, -2.2f, 1f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions());
        var w = room.World.Transform;

        var ctrl = Controller<Level085Controller>(room);
        SoundHolder(w, "Items", "key");

        // The beam the axes hang from, and the marked patch of wall.
        var beam = Sprite(w, "beam", "count_row", new Vector3(0, PivotY + 0.1f, 1.2f), new Vector2(2.4f, 0.3f), 1).Owner;
        var zone = Sprite(w, "axCollider", "axe_zone", ZoneAt, new Vector2(0.9f, 1.1f), 1).Owner;
        zone.Layer = SceneObject.IgnoreRaycastLayer;
        zone.Add<BoxCollider2D>(b => { b.Size = ZoneSize; b.IsTrigger = true; });
        zone.AddComponent<Level085AxCollider>();

        var left = Axe(w, Level085AxCollider.LeftAxName, -PivotX, swinging: true);
        var right = Axe(w, "ax_right", PivotX, swinging: true);

        // What the solved room shows: the right axe tied aside to a hook, the left one held by the leg.
        var hook = Sprite(w, "hookRight", "hook", new Vector3(2.72f, 2.3f, 1.1f), new Vector2(0.3f, 0.4f), 2).Owner;
        var rope = new SceneObject("ropeTied", w);
        Axe(rope.Transform, "axRightTied", PivotX, swinging: false, angle: Swing);
        RopeLine(rope.Transform, HeadAt(PivotX, Swing, 0.55f), new Vector2(2.72f, 2.2f));
        rope.SetActive(false);
        var jammed = Axe(w, "axLeftJammed", -PivotX, swinging: false, angle: -Swing);
        jammed.SetActive(false);
        var legInFrame = Sprite(w, "brusok", "wood_bar", new Vector3(-1.25f, 0.95f, -0.6f), new Vector2(0.95f, 0.28f), 6).Owner;
        legInFrame.Transform.LocalEulerAngles = new Vector3(0, 0, 35);
        legInFrame.SetActive(false);
        var chair = Sprite(w, "chairUnderAxe", "chair", ChairAt, new Vector2(0.9f, 1.6f), 3).Owner;
        chair.SetActive(false);

        ctrl.chair = chair; ctrl.rope = rope; ctrl.leftAx = left; ctrl.rightAx = right;
        ctrl.LeftAx2 = jammed; ctrl.brusok = legInFrame; ctrl.axCollider = zone;

        // The things to take.
        var chairItem = Item(w, "chair", "chair", ChairItemAt, new Vector2(0.9f, 1.6f), takeable: true);
        var ropeItem = Item(w, "rope", "rope_coil", RopeItemAt, new Vector2(0.8f, 0.64f), takeable: true);
        var legItem = Item(w, "leg", "wood_bar", LegItemAt, new Vector2(0.95f, 0.28f), takeable: true);

        // The axes take the chair, then the rope, dropped on the beam's box, on either swinging axe
        // or (the rope) on the hook it is tied to; the door takes the leg once the right axe is tied
        // and only while the left one is out over the red patch.
        var axes = new SceneObject("axes", w);
        axes.Transform.LocalPosition = new Vector3(0, 2.55f, 0);
        axes.Add<BoxCollider2D>(b => b.Size = new Vector2(3.6f, 2.1f));
        axes.Add<Level085AxePart>(p => p.shakes = beam);
        hook.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.7f));
        hook.Add<Level085AxePart>(p => { p.takesFor = axes; p.Degrees = 12f; });
        foreach (var ax in new[] { left, right })
        {
            var blade = ax.Transform.Find("blade")!.Owner;
            blade.Layer = 0;
            blade.Add<BoxCollider2D>(b => { b.Size = new Vector2(AxeSize.X, AxeSize.Y - 0.2f); });
            blade.Add<Level085AxePart>(p => p.takesFor = axes);
        }
        var onDoor = new SceneObject("doorTarget", w);
        // Just before the door, behind its way-out button, so the open door's button still takes the touch.
        onDoor.Transform.LocalPosition = DoorBuilder.RoomPosition with { Z = DoorBuilder.RoomPosition.Z - 0.05f };
        onDoor.Add<BoxCollider2D>(b => b.Size = new Vector2(DoorBuilder.Width, DoorBuilder.Height));
        // The leg stays in the bar when it was used at the wrong moment; the code takes it when it holds.
        var legUse = onDoor.Add<InventoryListener>(l => { l.requiredItem = legItem; l.isTouch = false; l.Enabled = false; });
        legUse.events.Add(ctrl, nameof(Level085Controller.legToDoor));
        zone.GetComponent<Level085AxCollider>()!.legTaker = legUse;
        // Too early or too late, the door rattles on its hinges; a bare touch knocks on it, as on any shut door.
        onDoor.Add<Level085AxePart>(p => { p.shakes = room.Exit.door; p.Degrees = Exit.RattleDegrees; });
        onDoor.Add<TouchListener>(l => l.events.Add(room.Exit, nameof(Exit.knock)));
        var ropeUse = axes.Add<InventoryListener>(l => { l.requiredItem = ropeItem; l.removeAfterUsage = true; l.isTouch = false; });
        ropeUse.events.Add(ctrl, nameof(Level085Controller.ropeToAx));
        ropeUse.events.Add(legUse, nameof(TouchListener.touchableEnable));
        var chairUse = axes.Add<InventoryListener>(l => { l.requiredItem = chairItem; l.removeAfterUsage = true; });
        chairUse.events.Add(ctrl, nameof(Level085Controller.chairToAx));
        chairUse.events.Add(ropeUse, nameof(TouchListener.touchableEnable));
    }

    /// <summary>Where an axe hanging at <paramref name="pivotX"/> has its head (or a point <paramref name="along"/> its reach) at an angle.</summary>
    public static Vector2 HeadAt(float pivotX, float angle, float along = 1f)
    {
        // the blade hangs straight down at 0 and turns anticlockwise with the angle
        float a = angle * MathF.PI / 180f;
        return new Vector2(pivotX + MathF.Sin(a) * Reach * along, PivotY - MathF.Cos(a) * Reach * along);
    }

    // An axe turns about its pivot on the beam; its blade is the trigger that meets the zone, off the ray layer
    // so drops on the door behind it still land.
    static SceneObject Axe(Transform parent, string name, float pivotX, bool swinging, float angle = 0)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = new Vector3(pivotX, PivotY, -0.5f);
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        pivot.Layer = SceneObject.IgnoreRaycastLayer;
        var art = Sprite(pivot.Transform, "blade", "axe_pendulum", new Vector3(0, -AxeSize.Y / 2 + 0.1f, 0), AxeSize, 5).Owner;
        art.Layer = SceneObject.IgnoreRaycastLayer;
        if (!swinging) return pivot;
        pivot.Add<BoxCollider2D>(b => { b.Size = AxeHit; b.Offset = new Vector2(0, -Reach); b.IsTrigger = true; });
        pivot.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var clip = new AnimationClip("swing", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, -Swing, Period / 2, Swing, Period, -Swing));
        pivot.Add<AnimationPlayer>(p => p.Clip = clip);
        return pivot;
    }

    static void RopeLine(Transform parent, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var r = Sprite(parent, "ropeLine", "square", new Vector3((from + to) / 2, -0.55f), new Vector2(d.Length(), 0.06f), 4);
        r.Color = Palette.WoodLight;
        r.Owner.Layer = SceneObject.IgnoreRaycastLayer;
        r.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>Take the three things; the chair, then the rope on the axes; hold the leg over the door and let go when the left axe is out over the red patch.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("chair").Wait(0.6f);
        input.Tap("rope").Wait(0.6f);
        input.Tap("leg").Wait(0.6f);
        input.Drag("Slot1", "axes", frames: 30).Wait(0.5f);
        input.Drag("Slot2", "axes", frames: 30).Wait(0.5f);
        var zone = input.Host.Runtime.Find("axCollider")?.GetComponent<Level085AxCollider>()
            ?? throw new InvalidOperationException($"{Name}: no zone");
        input.Drag("Slot3", "doorTarget", frames: 30, release: false);
        // wait for the axe to swing in from the far side, so the release falls well inside its pass
        input.Host.RunUntil(() => !zone.isCollised, Period);
        input.Host.RunUntil(() => zone.isCollised, Period * 1.5f);
        input.Wait(0.1f);
        input.Release();
    }
}
