using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The sunlit room: the sun through a high window lays a bright patch on the floor and comes and
/// goes. A mirror too dirty to show anything hangs on its string over the patch, a rag on a peg by
/// the wall, a keypad over the door. Wipe the mirror with the rag and its glass shows a shaken
/// phone; shake, and the mirror drops into the patch and throws the sun onto the door, where the
/// code shows while the sun is out. The code opens the keypad.
/// </summary>
public static class Level074Scene
{
    public const string Name = "Level074";
    public const string Code = "5183";
    public const string RattleClip = "rattle";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.3f };
    public static readonly Vector3 KeypadAt = new(1.3f, 1.6f, 0);
    public static readonly Vector3 WindowAt = new(-2.1f, 2.6f, 4.5f);
    /// <summary>The rays' drawing: its top left corner sits on the window's sill.</summary>
    public static readonly Vector3 RaysAt = new(-1.2f, -0.7f, 4f);
    public static readonly Vector2 RaysSize = new(3f, 5.6f);
    public static readonly Vector3 MirrorAt = new(-0.35f, 0.4f, 1f);
    public static readonly Vector2 MirrorSize = new(1f, 1.5f);
    /// <summary>The glass's centre under the mirror's own centre.</summary>
    public static readonly Vector3 GlassAt = new(0, -0.125f, -0.01f);
    public static readonly Vector3 FallenAt = new(-0.35f, -2.82f, 1f);
    public static readonly Vector3 PatchAt = new(-0.35f, -3.2f, 1.5f);
    public static readonly Vector3 RagAt = new(-2.45f, -1.35f, 1f);
    public static readonly Vector3 CodeAt = new(1.3f, -2.12f, 1.9f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level074Controller>(room);
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "drop");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "rattleAudio", "tick");
        ctrl.floorY = FallenAt.Y;
        ctrl.Owner.Add<ShakeListener>(s => s.events.Add(ctrl, nameof(Level074Controller.mirrorToBottom)));

        KeypadBuilder.Build(w, Code, KeypadAt, items: ctrl.Owner);

        // The window and its light; the light starts dim and the cycle brings it up.
        Sprite(w, "window", "sun_window", WindowAt, new Vector2(1.2f, 1.5f), 0);
        var rays = Sprite(w, "rays", "sun_rays", RaysAt, RaysSize, 1);
        rays.Color = Level074Controller.Dim;
        ctrl.rays = rays.Owner;

        // The patch of sun on the floor is the area that lights the fallen mirror.
        var patch = new SceneObject("sunPatch", w);
        patch.Transform.LocalPosition = PatchAt;
        patch.Layer = SceneObject.IgnoreRaycastLayer;
        patch.Add<BoxCollider2D>(b => { b.Size = new Vector2(1.3f, 0.6f); b.IsTrigger = true; });

        // The beam and the code on the door are always there, pulsing with the sun, but drawn only
        // while the mirror lies in the patch.
        var beam = Sprite(w, "mirrorLight", "mirror_beam", new Vector3(0.55f, -2.38f, 1.8f), new Vector2(2.6f, 1.25f), 2);
        beam.Color = Level074Controller.Dim;
        beam.Enabled = false;
        ctrl.mirrorLight = beam.Owner;
        var code = Sprite(w, "passOnDoor", "door_code_light", CodeAt, new Vector2(1f, 0.62f), 3);
        code.Color = Level074Controller.CodeDim;
        code.Enabled = false;
        ctrl.passOnDoor = code.Owner;
        patch.Add<Level074MirrorCollider>(m => { m.mirrorLight = beam.Owner; m.passOnDoor = code.Owner; });

        // The rag on its peg.
        Sprite(w, "peg", "wall_peg", RagAt + new Vector3(0.02f, 0.36f, 0.1f), new Vector2(0.2f, 0.2f), 1);
        var rag = Item(w, "rag", "rag_cloth", RagAt, new Vector2(0.55f, 0.75f), takeable: true, order: 2);

        // The hanging mirror: it takes the rag, rattles when touched, and falls on a shake.
        var mirror = new SceneObject("dirtyMirror", w);
        mirror.Transform.LocalPosition = MirrorAt;
        mirror.Add<BoxCollider2D>(b => b.Size = new Vector2(1f, 1.3f));
        mirror.Add<InventoryListener>(l =>
        {
            l.requiredItem = rag;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level074Controller.ragToMirror));
        });
        mirror.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level074Controller.rattle)));
        var swing = new SceneObject("swing", mirror.Transform);
        swing.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip(RattleClip).SetCurve("", AnimatedProperty.RotationZ,
                AnimationCurve.Smooth(0, 0, 0.08f, 6, 0.2f, -4, 0.32f, 2, 0.44f, 0)));
        });
        ctrl.swing = swing;
        Sprite(swing.Transform, "glass", "mirror_hanging", Vector3.Zero, MirrorSize, 3);
        var help = Sprite(swing.Transform, "help", "mirror_hint", GlassAt, new Vector2(0.7f, 0.95f), 4).Owner;
        help.SetActive(false);
        ctrl.help = help;
        Sprite(swing.Transform, "dirt", "mirror_dirt", GlassAt + new Vector3(0, 0, -0.01f), new Vector2(0.72f, 0.97f), 5);
        var ragOn = Sprite(swing.Transform, "ragOnMirror", "rag_cloth", GlassAt + new Vector3(-0.2f, 0.25f, -0.03f), new Vector2(0.45f, 0.6f), 6).Owner;
        ragOn.SetActive(false);
        ctrl.ragOnMirror = ragOn;
        // The wiping: the rag goes to and fro down the glass and the dirt goes with it.
        mirror.Add<AnimationPlayer>(a =>
        {
            a.Clip = new AnimationClip("wipe")
                .SetCurve("swing/ragOnMirror", AnimatedProperty.PositionX, AnimationCurve.Smooth(0, -0.2f, 0.5f, 0.2f, 1f, -0.2f, 1.5f, 0.2f, 2f, -0.15f, 2.4f, 0))
                .SetCurve("swing/ragOnMirror", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0.15f, 2.4f, -0.4f))
                .SetCurve("swing/ragOnMirror", AnimatedProperty.Active, Held(1, 2.4f, 0))
                .SetCurve("swing/dirt", AnimatedProperty.ColorA, AnimationCurve.Linear(0.2f, 1, 2.3f, 0))
                .SetCurve("swing/dirt", AnimatedProperty.Active, Held(1, 2.4f, 0));
            a.Enabled = false;
        });
        ctrl.dirtyMirror = mirror;

        // The mirror once it has fallen, leaning on the skirting in the sun.
        var fallen = Sprite(w, "bottomMirror", "mirror_floor", FallenAt, new Vector2(1.1f, 0.6f), 2).Owner;
        var mirCol = new SceneObject(Level074MirrorCollider.Mirror, fallen.Transform);
        mirCol.Layer = SceneObject.IgnoreRaycastLayer;
        mirCol.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.9f, 0.5f); b.IsTrigger = true; });
        mirCol.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        fallen.SetActive(false);
        ctrl.bottomMirror = fallen;
    }

    /// <summary>Holds <paramref name="v0"/> until <paramref name="t"/>, then <paramref name="v1"/>.</summary>
    static AnimationCurve Held(float v0, float t, float v1) => new(new Keyframe(0, v0, KeyShape.Constant), new Keyframe(t, v1, KeyShape.Constant));

    /// <summary>The rag onto the mirror, a shake once it is clean, the code from the door into the keypad.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("rag").Wait(1f);
        input.Drag("Slot1", "dirtyMirror", frames: 40);
        input.Wait(Level074Controller.WipeSeconds + 0.5f);
        if (input.Mode == PointerMode.Touch) input.Shake();
        else input.PressKeys(Key.LeftControl, Key.T);
        input.Wait(1f);
        input.Tap("digitalLock_collider").Wait(0.6f);
        foreach (var c in Code) input.Tap(c.ToString()).Wait(0.15f);
    }
}
