using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dressmaker's room: a dummy stands in front of the door, a paper pattern is pinned to the
/// wall, a curtain hangs at the window, scissors lie on the sewing table and a spool of thread
/// and a needle in its pincushion sit on the shelf. Look at the pattern, cut the curtain, take
/// the needle and the thread, pin the cloth on the dummy and sew it: the dummy makes way.
/// </summary>
public static class Level008Scene
{
    public const string Name = "Level008";
    public static readonly Vector3 DummyAt = new(0, -1.45f, 0.5f);
    public static readonly Vector2 DummySize = new(1.5f, 3.1f);
    public static readonly Vector3 CurtainAt = new(2.05f, 0.75f, 0.8f);
    public static readonly Vector2 CurtainSize = new(1.3f, 2.7f);
    /// <summary>The opened pattern: 4 x 4.5, shown above everything, nearest to the finger.</summary>
    public static readonly Vector2 PaperSize = new(4f, 4.5f);
    public const float PaperZ = -3f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level008Controlller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");

        // The window and its curtain, on the right; the cut piece of cloth waits where the curtain hangs.
        Sprite(w, "window", "window", CurtainAt with { Z = 1.2f }, new Vector2(1.3f, 2.1f), 0);
        var curtain = Sprite(w, "curtain", "curtain", CurtainAt, CurtainSize, 1).Owner;
        curtain.Add<BoxCollider2D>(b => b.Size = CurtainSize);
        var cloth = Item(w, "cloth", "cloth", CurtainAt with { Z = 0.6f }, new Vector2(1f, 0.75f), takeable: false);
        cloth.Owner.SetActive(false);

        // The sewing table with the scissors, on the left by the floor.
        Sprite(w, "sewingTable", "sewing_table", new Vector3(-2.05f, -2.3f, 1), new Vector2(1.8f, 1.4f), 0);
        var scissors = Item(w, "scissors", "scissors", new Vector3(-2.1f, -1.45f, 0.4f), new Vector2(1f, 0.6f), takeable: true);

        // The shelf: a spool of thread and a needle stuck in its pincushion.
        Sprite(w, "shelf", "shelf", new Vector3(-2.05f, 0.2f, 1), new Vector2(1.9f, 0.4f), 0);
        var thread = Item(w, Level008Controlller.ThreadName, "thread_spool", new Vector3(-2.55f, 0.76f, 0.4f), new Vector2(0.55f, 0.7f), takeable: true);
        Sprite(w, "pincushion", "pincushion", new Vector3(-1.55f, 0.62f, 0.6f), new Vector2(0.7f, 0.45f), 0);
        var needle = Item(w, Level008Controlller.NeedleName, "needle", new Vector3(-1.45f, 0.92f, 0.4f), new Vector2(0.9f, 0.22f), takeable: true);
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, 60);
        // The item's box follows its turn; a thin needle gets a fatter box so a finger finds it.
        needle.GetComponent<BoxCollider2D>()!.Size = new Vector2(0.9f, 0.45f);
        var threaded = Item(w, "nitWithIgl", "needle_threaded", new Vector3(-1.5f, 0.9f, 0.4f), new Vector2(1f, 0.5f), takeable: false);
        threaded.Owner.SetActive(false);
        foreach (var part in new[] { needle, thread })
            part.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level008Controlller.ojectsToInventory), part.Owner));

        // The dummy in front of the door; the cloth pinned on it, then the finished dress.
        var dummy = Sprite(w, "maneken", "dummy", DummyAt, DummySize, 2).Owner;
        dummy.Add<BoxCollider2D>(b => b.Size = DummySize);
        var dress1 = Sprite(dummy.Transform, "dress1", "dress_pinned", new Vector3(0, 0.55f, -0.05f), new Vector2(1.3f, 1.7f), 3).Owner;
        var dress2 = Sprite(dummy.Transform, "dress2", "dress_sewn", new Vector3(0, 0.55f, -0.06f), new Vector2(1.3f, 1.7f), 3).Owner;
        dress1.SetActive(false);
        dress2.SetActive(false);
        // The dummy takes the items but leaves them be: the controller takes them itself, or lets the cloth go back.
        ctrl.clothTaker = dummy.Add<InventoryListener>(l => { l.requiredItem = cloth; l.removeAfterUsage = false; l.events.Add(ctrl, nameof(Level008Controlller.showDress1)); });
        ctrl.needleTaker = dummy.Add<InventoryListener>(l => { l.requiredItem = threaded; l.removeAfterUsage = false; l.events.Add(ctrl, nameof(Level008Controlller.showDress2)); });
        // A refusal shakes the dummy, and the pattern on the wall too while it was never opened.
        dummy.Add<Level008Dummy>(d => d.controller = ctrl);

        curtain.Add<InventoryListener>(l => { l.requiredItem = scissors; l.removeAfterUsage = true; l.events.Add(ctrl, nameof(Level008Controlller.scissorsToCurtain)); });

        // The pattern: small on the wall; touched, it opens large over the room; its cross closes it.
        var little = Sprite(w, "paperLittle", "sewing_pattern", new Vector3(Level008Controlller.PaperClosedAt, 0.7f),
            PaperSize * Level008Controlller.PaperClosedScale, 1).Owner;
        little.Add<BoxCollider2D>(b => b.Size = PaperSize * Level008Controlller.PaperClosedScale);
        little.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level008Controlller.showPaper)));
        var big = Sprite(w, "paperBig", "sewing_pattern", new Vector3(Level008Controlller.PaperOpenAt, PaperZ), PaperSize, 20).Owner;
        big.Add<BoxCollider2D>(b => b.Size = PaperSize);
        // The cross shows only on the open pattern, so a touch on the small one always opens it.
        var close = Sprite(big.Transform, "paperClose", "button_close", new Vector3(PaperSize.X / 2 - 0.3f, PaperSize.Y / 2 - 0.3f, -0.1f), new Vector2(0.55f, 0.55f), 21).Owner;
        close.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.6f));
        var closeShown = close.AddComponent<ObjectEvents>();
        big.Add<TouchListener>(l =>
        {
            l.events.Add(ctrl, nameof(Level008Controlller.scalePaper));
            l.events.Add(closeShown, nameof(ObjectEvents.objectOn));
        });
        close.Add<TouchListener>(l =>
        {
            l.events.Add(ctrl, nameof(Level008Controlller.closePaper));
            l.events.Add(closeShown, nameof(ObjectEvents.objectOff));
        });
        // A tap beside the open pattern or Escape puts it back as its cross does.
        CloseUp.Attach(big, PaperSize, ctrl, nameof(Level008Controlller.closePaper), () => ctrl.isPaperScaled, withCross: false)
            .events.Add(closeShown, nameof(ObjectEvents.objectOff));
        big.SetActive(false);

        ctrl.paperBig = big;
        ctrl.paperLittle = little;
        ctrl.curtain = curtain;
        ctrl.cloth = cloth.Owner;
        ctrl.nitWithIgl = threaded.Owner;
        ctrl.dress1 = dress1;
        ctrl.dress2 = dress2;
        ctrl.maneken = dummy;
    }

    /// <summary>
    /// Look at the pattern and close it, cut the curtain, take the thread and the needle, then
    /// the cloth and the threaded needle onto the dummy.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("paperLittle").Wait(0.5f);
        input.Tap("paperClose").Wait(0.5f);
        input.Tap("scissors").Wait(1f);
        input.Drag("Slot1", "curtain", frames: 40).Wait(1f);
        input.Tap(Level008Controlller.ThreadName).Wait(0.8f);
        input.Tap(Level008Controlller.NeedleName).Wait(1.8f);
        // The cloth sits in the first place, the threaded needle in the next.
        input.Drag("Slot1", "maneken", frames: 40).Wait(0.6f);
        input.Drag("Slot2", "maneken", frames: 40);
    }
}
