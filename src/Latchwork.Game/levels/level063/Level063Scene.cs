using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The desk room, seen from the side: a desk of three drawers that pull out to the left, a picture
/// above it, the door on the right. The top drawer holds a key, the middle one is locked and holds
/// a note with the code, the picture hides the code lock that opens the door.
/// </summary>
public static class Level063Scene
{
    public const string Name = "Level063";
    public const string Code = "4719";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.7f };
    public static readonly Vector3 DeskAt = new(-0.4f, -1.25f, -0.2f);
    public const float DrawerClosedX = -0.45f, DrawerZ = -0.3f;
    public static readonly Vector2 DrawerSize = new(1.7f, 0.65f);
    public static readonly Vector3 PictureAt = new(-0.4f, 2.75f, -0.6f);
    public static readonly Vector2 PictureSize = new(1.5f, 1.9f);
    public static readonly Vector3 KeypadAt = new(-0.4f, 2.75f, 0);
    public static readonly Vector2 PaperSize = new(2.6f, 1.9f);
    public const float PaperInDrawerScale = 0.28f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrlObj = new SceneObject("Controller", w);
        var ctrl = ctrlObj.Add<Level063Controller>(c =>
        {
            c.clickAudio = room.Click;
            c.openCaseAudio = AudioChild(ctrlObj, "openCaseAudio", "moving");
            c.swipeAudio = AudioChild(ctrlObj, "swipeAudio", "swipe");
            c.breakAudio = AudioChild(ctrlObj, "breakAudio", "break");
        });

        // The code lock on the wall; it stays hidden (and untouchable) behind the picture until it falls.
        var lockHolder = new SceneObject("lockHolder", w);
        ctrl.keypad = KeypadBuilder.Build(lockHolder.Transform, Code, KeypadAt, items: ctrlObj);
        lockHolder.SetActive(false);
        ctrl.digitalLock = lockHolder;

        var paint = Sprite(w, "picture", "portrait_frame", PictureAt, PictureSize, 2).Owner;
        paint.Add<BoxCollider2D>(b => b.Size = PictureSize);
        paint.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level063Controller.clickToPaint)));
        ctrl.paint = paint;

        // Drawn in front of what lies in the drawers, so a shut drawer hides its things.
        Sprite(w, "desk", "desk_side", DeskAt, new Vector2(1.8f, 3.5f), 0);

        var top = Drawer(w, "case_top", 0f, unlocked: true);
        var central = Drawer(w, "case_central", -0.8f, unlocked: false);
        var bottom = Drawer(w, "case_bottom", -1.6f, unlocked: true);
        Sprite(central.Transform, "keyhole", "drawer_keyhole", new Vector3(-0.62f, 0, -0.06f), new Vector2(0.14f, 0.22f), 1);

        var key = Item(top.Transform, "key", "key", new Vector3(-0.05f, 0.04f, -0.1f), new Vector2(0.7f, 0.35f), takeable: false, order: -1);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        key.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level063Controller.keyToInventory)));
        top.GetComponent<Level063TableParts>()!.key = key.Owner;
        ctrl.key = key.Owner;

        // The key unlocks the middle drawer, which opens and lets the paper fall out.
        central.Add<InventoryListener>(l =>
        {
            l.requiredItem = key;
            l.removeAfterUsage = true;
            l.events.Add(central.GetComponent<Level063TableParts>()!, nameof(Level063TableParts.enableCase));
        });

        var paper = Sprite(central.Transform, "paper", "desk_note", new Vector3(-0.25f, 0.05f, -0.1f), PaperSize, -1).Owner;
        paper.Transform.LocalScale = new Vector3(PaperInDrawerScale, PaperInDrawerScale, 1);
        paper.Add<BoxCollider2D>(b => { b.Size = PaperSize; b.Enabled = false; });
        paper.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level063Controller.showHidePaper)));
        paper.Add<AnimationPlayer>(a => { a.Clip = PaperFall(); a.Enabled = false; });
        // Held up, its cross and Escape put it back as a tap does; it shares the view with the
        // zoomed lock, so a tap beside it is the lock's.
        CloseUp.Attach(paper, PaperSize, ctrl, nameof(Level063Controller.showHidePaper), () => ctrl.IsPaperShown, dim: false, withOutside: false);
        ctrl.paper = paper;

        ctrl.arrCases.Add(top);
        ctrl.arrCases.Add(central);
        ctrl.arrCases.Add(bottom);
    }

    static SceneObject Drawer(Transform parent, string name, float y, bool unlocked)
    {
        var d = Sprite(parent, name, "drawer_tray", new Vector3(DrawerClosedX, y, DrawerZ), DrawerSize, -2).Owner;
        // Its face sits on the desk's left side; the knob is what a hand takes hold of.
        Sprite(d.Transform, "front", "drawer_front", new Vector3(-0.85f, 0, -0.05f), new Vector2(0.34f, DrawerSize.Y), 0);
        d.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.75f, DrawerSize.Y); b.Offset = new Vector2(-0.6f, 0); });
        d.Add<Level063TableParts>(t => t.isPosibleToOpenCase = unlocked);
        return d;
    }

    /// <summary>The paper slips out of the open middle drawer and flutters down to the floor.</summary>
    static AnimationClip PaperFall()
    {
        var x = new AnimationCurve(); var y = new AnimationCurve(); var r = new AnimationCurve();
        x.AddKey(0, -0.25f); x.AddKey(0.3f, -0.75f); x.AddKey(1f, -1.05f);
        y.AddKey(0, 0.05f); y.AddKey(0.3f, 0.2f); y.AddKey(1f, -2.45f);
        r.AddKey(0, 0); r.AddKey(0.5f, -25); r.AddKey(1f, 15);
        return new AnimationClip("paperFall", WrapMode.Once)
            .SetCurve("", AnimatedProperty.PositionX, x)
            .SetCurve("", AnimatedProperty.PositionY, y)
            .SetCurve("", AnimatedProperty.RotationZ, r);
    }

    /// <summary>Key from the top drawer into the middle one, read the paper, drop the picture, type the code.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("case_top").Wait(0.6f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "case_central", frames: 40);
        input.Wait(2f);
        input.Tap("paper").Wait(0.6f);
        input.Tap("paper").Wait(0.6f);
        input.Tap("picture").Wait(0.8f);
        input.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var digit in Code) input.Tap(digit.ToString()).Wait(0.4f);
    }
}
