using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The drawer room: a writing table with a drawer on the left, a rug on the floor, a big padlock
/// on the door. Opening the drawer lets a folded note fall out onto its chalk mark; unfolded, it
/// shows the rug swept aside, the key under it and the key in the padlock. Under the rug lies the
/// key; in the padlock it springs the lock and the door opens. The drawer opens and shuts as often
/// as one likes; the note falls only once, since after that it lies on its mark.
/// </summary>
public static class Level015Scene
{
    public const string Name = "Level015";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.45f };
    public static readonly Vector3 LockAt = new(1.45f, -1.95f, 1.5f);
    public static readonly Vector3 ControllerAt = new(-1.2f, -1.65f, 0.5f);
    public static readonly Vector3 DrawerAt = new(-1.55f, -1.83f, 0.9f);
    public static readonly Vector3 RugAt = new(0.2f, -3.3f, 0.4f);
    public static readonly Vector2 SlipSize = new(0.62f, 0.42f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrlObj = new SceneObject("Controller", w);
        ctrlObj.Transform.LocalPosition = ControllerAt;
        var ctrl = ctrlObj.AddComponent<Level015Controller>();
        ctrl.swipeAudio = AudioChild(ctrlObj, "swipeAudio", "swipe");
        ctrl.openLockAudio = AudioChild(ctrlObj, "openLockAudio", "key");
        ctrl.clickAudio = room.Click;
        ctrl.sprOpenLock = "door_lock_open";

        Sprite(w, "table", "drawer_table", new Vector3(-1.55f, -2.2f, 1), new Vector2(2, 1.6f), 0);

        // The note's chalk mark on the floor, where the note lands; its trigger knows when it lies there.
        var floorSpot = ControllerAt + Level015Controller.PaperFloorAt;
        var mark = Sprite(w, "paperMark", "floor_mark", floorSpot with { Z = 0.8f }, new Vector2(0.6f, 0.8f), 1).Owner;
        mark.Layer = SceneObject.IgnoreRaycastLayer;
        mark.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.5f, 0.7f); b.IsTrigger = true; });
        mark.AddComponent<Level015ColObj>();

        // The note tucked in the drawer, behind its front until the drawer opens; tweened, so it has a kinematic body.
        var slip = Sprite(w, Level015ColObj.PaperName, "paper_slip", DrawerAt with { Z = 0.95f }, SlipSize, 2).Owner;
        slip.Add<BoxCollider2D>(b => b.Size = SlipSize);
        slip.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        slip.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level015Controller.showPaper));

        // The drawer: shut, a tap pulls it out (and the note may fall); out, a tap pushes it back.
        var shut = Sprite(w, "drawer", "table_drawer", DrawerAt, new Vector2(1.3f, 0.42f), 3).Owner;
        shut.Add<BoxCollider2D>(b => b.Size = new Vector2(1.3f, 0.42f));
        var shutEv = shut.AddComponent<ObjectEvents>();
        var pulled = Sprite(w, "drawerOpen", "drawer_out", DrawerAt + new Vector3(0, -0.1f, -0.05f), new Vector2(1.3f, 0.7f), 1).Owner;
        pulled.Add<BoxCollider2D>(b => b.Size = new Vector2(1.3f, 0.7f));
        var pulledEv = pulled.AddComponent<ObjectEvents>();
        pulled.SetActive(false);
        var open = shut.AddComponent<TouchListener>();
        open.events.Add(pulledEv, nameof(ObjectEvents.objectOn));
        open.events.Add(shutEv, nameof(ObjectEvents.objectOff));
        open.events.Add(ctrl, nameof(Level015Controller.clickToCarpet));
        open.events.Add(ctrl, nameof(Level015Controller.isTableBoxOpened));
        var close = pulled.AddComponent<TouchListener>();
        close.events.Add(shutEv, nameof(ObjectEvents.objectOn));
        close.events.Add(pulledEv, nameof(ObjectEvents.objectOff));
        close.events.Add(ctrl, nameof(Level015Controller.clickToCarpet));

        // The key under the rug; the rug lies nearer, so it takes the taps until swept aside.
        var key = Item(w, "key", "key", RugAt + new Vector3(0.35f, 0.02f, 0.2f), new Vector2(0.6f, 0.3f), takeable: true, order: 1);
        var rug = Sprite(w, "carpet", "floor_rug", RugAt, new Vector2(2, 0.7f), 3).Owner;
        rug.Add<BoxCollider2D>(b => b.Size = new Vector2(2, 0.7f));
        rug.Add<TouchListener>(t => t.trigger = TouchMethod.OnTouchDown).events.Add(ctrl, nameof(Level015Controller.clickToCarpet));
        rug.Add<SwipeListener>(s => s.direction = SwipeListener.Direction.LEFT).events.Add(ctrl, nameof(Level015Controller.swipeCarpet));

        SoundHolder(w, "Items", "key");
        var bigLock = Sprite(w, "bigLock", "door_lock", LockAt, new Vector2(0.8f, 1.04f), 2).Owner;
        bigLock.Add<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 1.04f));
        var lockUse = bigLock.Add<InventoryListener>(l => { l.requiredItem = key; l.removeAfterUsage = true; l.clearAfterExecuting = true; });
        lockUse.events.Add(ctrl, nameof(Level015Controller.keyToLock));
        lockUse.events.Add(room.Exit, nameof(Exit.openDelayed_1));
        // Sprung, it drops to the threshold and is no longer in the way of the way out.
        lockUse.events.Add(bigLock.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.Collider), nameof(ObjectEvents.turnOff));

        // The unfolded note: the rug swept aside, the key under it, the key to the padlock. A tap puts it away.
        var sheet = Sprite(w, "paper", "note_sheet", new Vector3(0, 0.9f, -3), new Vector2(3.6f, 2.4f), 20).Owner;
        sheet.Add<BoxCollider2D>(b => b.Size = new Vector2(3.6f, 2.4f));
        sheet.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level015Controller.hidePaper));
        var st = sheet.Transform;
        Sprite(st, "noteRug", "floor_rug", new Vector3(-0.95f, 0.45f, -0.01f), new Vector2(1.3f, 0.46f), 21);
        Sprite(st, "noteSwipe", "swipe_arrow", new Vector3(-0.95f, 0.45f, -0.02f), new Vector2(0.6f, 0.36f), 22);
        Sprite(st, "noteKeyUnder", "key", new Vector3(-0.75f, -0.45f, -0.01f), new Vector2(0.7f, 0.35f), 21);
        Sprite(st, "noteRugAside", "floor_rug", new Vector3(-1.25f, -0.45f, -0.005f), new Vector2(0.6f, 0.35f), 21).Color = Palette.White.WithAlpha(0.5f);
        Sprite(st, "noteKey", "key", new Vector3(0.95f, -0.6f, -0.01f), new Vector2(0.7f, 0.35f), 21);
        Sprite(st, "noteArrow", "arrow", new Vector3(0.9f, -0.05f, -0.01f), new Vector2(0.42f, 0.3f), 21).Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Sprite(st, "noteLock", "door_lock", new Vector3(0.9f, 0.55f, -0.01f), new Vector2(0.4f, 0.52f), 21);
        // So do its cross, a tap beside it and Escape.
        CloseUp.Attach(sheet, new Vector2(3.6f, 2.4f), ctrl, nameof(Level015Controller.hidePaper));
        sheet.SetActive(false);

        ctrl.carpet = rug;
        ctrl.bigLock = bigLock;
        ctrl.paper = sheet;
        ctrl.little_paper = slip;
        ctrl.paperCollider = mark;
    }

    /// <summary>Open the drawer, read the note, sweep the rug aside, take the key, use it on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("drawer");
        input.Wait(0.8f);
        input.Tap(Level015ColObj.PaperName);
        input.Wait(1f);
        input.Tap("paper");
        input.Wait(0.4f);
        input.Swipe("carpet", SwipeDirection.Left, 160, frames: 10);
        input.Wait(0.5f);
        input.Tap("key");
        input.Wait(1f);
        input.Drag("Slot1", "bigLock", frames: 40);
    }
}
