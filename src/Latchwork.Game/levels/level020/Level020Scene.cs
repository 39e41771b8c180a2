using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The book of numbers: a little picture on the wall, a book on a shelf, a table with a box on a
/// chain, a padlock on the door. The book on the shelf tells what to do: find the numbers in the
/// picture. Tapped, the picture comes out big with a ledger under it, over the dimmed room, with a
/// close control; every number found in it goes into the ledger and ticks its place. With all five
/// ticked the close-up steps aside, the chain pulls the box off the table and the key under it can
/// be taken for the padlock.
/// </summary>
public static class Level020Scene
{
    public const string Name = "Level020";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.5f };
    public static readonly Vector3 SmallPictureAt = new(-1.4f, 2.0f, 0.5f);
    public static readonly Vector2 SmallPictureSize = new(1.3f, 0.85f);
    /// <summary>The picture and the ledger, in the opened panel (which stands at the origin, scale 1).</summary>
    public static readonly Vector3 PictureAt = new(0, 2.2f, -3f), LedgerAt = new(0, 0f, -3.2f);
    public static readonly Vector2 PictureSize = new(5.2f, 3.4f), LedgerSize = new(3.4f, 1.2f);
    public const float PanelStartScale = 0.25f;
    /// <summary>The dimming behind the close-up covers the screen; it takes taps down to the top of the inventory bar.</summary>
    public static readonly Vector2 DimSize = new(6.2f, 10.2f);
    public const float DimTop = 5.1f, DimBottom = InventoryBar.SlotsY + InventoryBar.SlotSize / 2;
    /// <summary>The close control, at the picture's top right corner.</summary>
    public static readonly Vector3 CloseAt = new(PictureSize.X / 2 - 0.2f, PictureAt.Y + PictureSize.Y / 2 - 0.2f, PictureAt.Z - 0.2f);
    /// <summary>The numbers in the picture's own drawing (origin bottom-left), 1 to 5.</summary>
    public static readonly Vector2[] NumbersInPicture = { new(4.05f, 1.15f), new(1.65f, 2.05f), new(2.85f, 2.8f), new(0.55f, 1.2f), new(1.3f, 0.42f) };
    public static readonly Vector3 BoxAt = new(-0.6f, -1.55f, 0.3f);
    public static readonly Vector3 KeyAt = new(-0.6f, -1.7f, 0.4f);
    public static readonly Vector3 ShelfBookAt = new(1.5f, 1.75f, 0.5f);

    public static string NumberName(int i) => "n" + (i + 1);
    public static Vector3 NumberAt(int i) => new(NumbersInPicture[i].X - PictureSize.X / 2, NumbersInPicture[i].Y - PictureSize.Y / 2 + PictureAt.Y, PictureAt.Z - 0.1f);
    public static float SlotX(int i) => -1.2f + 0.6f * i;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level020Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.chainAudio = AudioChild(ctrl.Owner, "chainAudio", "machine");
        ctrl.hideBookAudio = AudioChild(ctrl.Owner, "hideBookAudio", "swipe");

        // The table, the key lying on it and the box over the key, its chain running into the wall.
        Sprite(w, "table", "side_table", new Vector3(-1.3f, -2.5f, 0.8f), new Vector2(2.2f, 1.9f), 0);
        var key = Item(w, "key", "key", KeyAt, new Vector2(0.7f, 0.35f), takeable: true, order: 1);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        key.GetComponent<BoxCollider2D>()!.Enabled = false;
        key.Owner.AddComponent<OnInventoryPickUpListener>().events.Add(ctrl, nameof(Level020Controller.clickToKey));
        var box = Sprite(w, "tableBox", "chained_box", BoxAt, new Vector2(0.9f, 0.7f), 2).Owner;
        box.Add<BoxCollider2D>(b => b.Size = new Vector2(0.9f, 0.7f));
        Sprite(box.Transform, "chain", "chain", new Vector3(-1.45f, 0.05f, 0.05f), new Vector2(2.1f, 0.16f), 2);
        Sprite(w, "chainRing", "wall_ring", new Vector3(-2.85f, BoxAt.Y + 0.05f, 0.6f), new Vector2(0.3f, 0.3f), 3);

        // The book on the shelf, and the same book opened big.
        Sprite(w, "bookShelf", "shelf", ShelfBookAt with { Y = ShelfBookAt.Y - 0.45f, Z = 0.8f }, new Vector2(1.4f, 0.35f), 0);
        var shelfBook = Sprite(w, "book", "book_closed", ShelfBookAt, new Vector2(0.5f, 0.7f), 1).Owner;
        shelfBook.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.8f));
        shelfBook.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level020Controller.clickToBook));
        var book2 = Sprite(w, "book2", "book_clue", new Vector3(0, 1.2f, -4f), new Vector2(4.6f, 3.2f), 40);
        book2.Color = new Color(1, 1, 1, 0);
        book2.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(6f, 4.4f));
        var closeBook = Sprite(book2.Owner.Transform, "closeBookButton", "button_close", new Vector3(2.1f, 1.6f, -0.1f), new Vector2(0.6f, 0.6f), 41);
        closeBook.Color = new Color(1, 1, 1, 0);
        closeBook.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(0.7f, 0.7f));
        closeBook.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level020Controller.hideBook2));
        book2.Owner.SetActive(false);

        // The panel: the picture with its numbers and the ledger under it, over a dark backing.
        var panel = new SceneObject("miniGame", w);
        panel.Transform.LocalPosition = new Vector3(SmallPictureAt.X, SmallPictureAt.Y - PictureAt.Y * PanelStartScale, 0);
        panel.Transform.LocalScale = new Vector3(PanelStartScale, PanelStartScale, 1);
        // The whole screen dims behind the close-up; taps on the room stop there, the bar stays free.
        var back = Sprite(panel.Transform, "panelBack", "square", new Vector3(0, 0, -2.8f), DimSize, 29);
        back.Color = new Color(0.08f, 0.06f, 0.1f, 0.7f);
        back.Owner.Add<BoxCollider2D>(b => { b.Size = new Vector2(DimSize.X, DimTop - DimBottom); b.Offset = new Vector2(0, (DimTop + DimBottom) / 2); });
        var close = Sprite(panel.Transform, "closeMiniGame", "button_close", CloseAt, new Vector2(0.62f, 0.62f), 34).Owner;
        close.Add<BoxCollider2D>(b => b.Size = new Vector2(0.75f, 0.75f));
        close.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level020Controller.closeMiniGame));
        Sprite(panel.Transform, "bigPicture", "number_picture", PictureAt, PictureSize, 30);
        var ledger = Sprite(panel.Transform, "book1", "ledger", LedgerAt, LedgerSize, 32).Owner;
        ledger.Add<BoxCollider2D>(b => b.Size = LedgerSize);
        var marks = new SceneObject[NumbersInPicture.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            var n = Sprite(panel.Transform, NumberName(i), "hidden_digit_" + (i + 1), NumberAt(i), new Vector2(0.4f, 0.5f), 31);
            n.Color = DigitTint[i];
            n.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.6f));
            n.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level020Controller.clickToNumber), n.Owner);
            var mark = Sprite(panel.Transform, NumberName(i) + "Done", "tick", new Vector3(SlotX(i), LedgerAt.Y - 0.05f, LedgerAt.Z - 0.1f), new Vector2(0.45f, 0.45f), 33).Owner;
            mark.SetActive(false);
            marks[i] = mark;
        }
        panel.SetActive(false);

        var small = Sprite(w, "smallPicture", "number_picture_framed", SmallPictureAt, SmallPictureSize, 1).Owner;
        var opener = new SceneObject("pictureButton", w);
        opener.Transform.LocalPosition = SmallPictureAt with { Z = 0.4f };
        opener.Add<BoxCollider2D>(b => b.Size = SmallPictureSize);
        Sound(opener, "swipe");
        ctrl.pictureButton = opener.Add<Level020MiniGameButton>(m =>
        {
            m.miniGame = panel;
            m.deleteObj = small;
            m.notifyObject = ctrl.Owner;
            m.gamePosition = Vector3.Zero;
            m.gameScale = Vector3.One;
        });

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level020Controller.openDoor));

        ctrl.arrNumbersDone = marks;
        ctrl.book1 = ledger;
        ctrl.book2 = book2.Owner;
        ctrl.closeBookButton = closeBook.Owner;
        ctrl.tableBox = box;
        ctrl.key = key.Owner;
        ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>Each number takes the colour of what it hides on, a shade darker, so it can be found.</summary>
    static readonly Color[] DigitTint =
    {
        Palette.WoodEdge, Palette.Leaf.WithAlpha(0.95f), Palette.Grey, Palette.GreenDark, Palette.Ink.WithAlpha(0.8f),
    };

    /// <summary>Read the clue, open the picture, find the five numbers, take the key to the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("book").Wait(0.6f);
        input.Tap("closeBookButton").Wait(0.5f);
        input.Tap("pictureButton").Wait(0.5f);
        for (int i = 0; i < NumbersInPicture.Length; i++) input.Tap(NumberName(i)).Wait(0.4f);
        input.Wait(2.2f);
        input.Tap("key").Wait(1f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}
