using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The globe study: a globe on a table, a book beside it, a magnifier on the shelf and a code
/// lock beside the door. The book shows the way: turn the globe right three times, then look at the
/// marked spot through the magnifier; the close-up has the code.
/// </summary>
public static class Level040Scene
{
    public const string Name = "Level040";
    public const string Code = "5286";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.6f };
    public static readonly Vector3 GlobeAt = new(-2.0f, -0.05f, 0.4f);
    public static readonly Vector2 GlobeSize = new(1.4f, 1.4f);
    public static readonly Vector3 KeypadAt = new(-0.05f, -1.2f, 0);
    public const float SwipePixels = 140f;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var items = new SceneObject("Items", w);
        var ctrl = items.AddComponent<Level040Controller>();
        ctrl.swipeAudio = AudioChild(items, "swipeAudio", "swipe");
        ctrl.clickAudio = AudioChild(items, "clickAudio", "click");
        ctrl.arrGlobes = new[] { "globe_1", "globe_2", "globe_3" };

        // The table with the globe on its stand and the book.
        Sprite(w, "table", "side_table", new Vector3(-1.95f, -2.2f, 1.5f), new Vector2(1.9f, 1.7f), 0);
        Sprite(w, "globeStand", "globe_stand", new Vector3(GlobeAt.X, -0.3f, 1f), new Vector2(1.8f, 2.2f), 1);
        var globe = Sprite(w, "globe", "globe_0", GlobeAt, GlobeSize, 2).Owner;
        globe.Add<BoxCollider2D>(b => b.Size = GlobeSize);
        globe.AddComponent<Level040Globe>();
        ctrl.globe = globe;
        var wind = Sprite(w, "wind", "wind_gust", GlobeAt + new Vector3(0.55f, 0.65f, -0.1f), new Vector2(1.2f, 0.8f), 3).Owner;
        wind.SetActive(false);
        ctrl.wind = wind;

        var book = Sprite(w, "book", "book_closed", new Vector3(-1.28f, -1.0f, 0.8f), new Vector2(0.45f, 0.62f), 2).Owner;
        book.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.72f));
        book.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level040Controller.showBigBook));

        // The magnifier on a shelf high on the wall.
        Sprite(w, "shelf", "shelf", new Vector3(-1.9f, 1.75f, 1.2f), new Vector2(2.0f, 0.38f), 0);
        var lupa = Item(w, "lupa", "magnifier", new Vector3(-1.85f, 2.25f, 0.5f), new Vector2(0.75f, 0.75f), takeable: true, order: 2);
        var use = globe.Add<InventoryListener>(l => { l.requiredItem = lupa; l.removeAfterUsage = false; });
        use.events.Add(ctrl, nameof(Level040Controller.lupeToGlobe));

        // The code lock on the wall beside the door, clear of the way out; it tells "Items" when the code is right.
        KeypadBuilder.Build(w, Code, KeypadAt, items: items);

        // Shown over everything: the open book and the close-up; a tap puts each away.
        var bigBook = Sprite(w, "bigBook", "big_book", new Vector3(0, 0.4f, -3f), new Vector2(5.6f, 3.66f), 40).Owner;
        bigBook.Add<BoxCollider2D>(b => b.Size = new Vector2(6f, 10f));
        bigBook.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level040Controller.showBigBook));
        // Each also goes by its cross and by Escape.
        CloseUp.Attach(bigBook, new Vector2(5.6f, 3.66f), ctrl, nameof(Level040Controller.showBigBook));
        bigBook.SetActive(false);
        ctrl.bigBook = bigBook;

        var frame = Sprite(w, "frame", "globe_closeup", new Vector3(0, 0.6f, -3f), new Vector2(4.4f, 4.4f), 40).Owner;
        frame.Add<BoxCollider2D>(b => b.Size = new Vector2(6f, 10f));
        frame.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level040Controller.hideFrame));
        CloseUp.Attach(frame, new Vector2(4.4f, 4.4f), ctrl, nameof(Level040Controller.hideFrame));
        frame.SetActive(false);
        ctrl.frame = frame;
    }

    /// <summary>Read the book, turn the globe three times, look through the magnifier, type the code.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("book").Wait(1f);
        input.Tap("bigBook").Wait(0.4f);
        for (int i = 0; i < Level040Controller.Turns; i++)
            input.Swipe("globe", SwipeDirection.Right, SwipePixels, frames: 12).Wait(0.5f);
        input.Tap("lupa").Wait(1f);
        input.Drag("Slot1", "globe", frames: 25).Wait(1.5f);
        input.Tap("frame").Wait(0.5f);
        input.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var digit in Code)
            input.Tap(digit.ToString()).Wait(0.4f);
    }
}
