using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The toy train room, the last of the game: a child's drawing of a train is pinned to the wall,
/// four toy wagons stand on two shelves and the floor, each with a number on its side and a load
/// on top, and a track with its engine runs along the floor. The drawing (touched, it comes out
/// big) shows the engine going left and its wagons behind it in their order, by colour and load,
/// but without numbers. Put the wagons on the track in that order and the numbers, read from the
/// engine, are the code for the keypad by the door. The way out leads back to the main menu.
/// </summary>
public static class Level098Scene
{
    public const string Name = "Level098";
    public const string Code = "7491";

    /// <summary>The wagons in the drawing's order behind the engine, with their numbers and where each stands when the room opens.</summary>
    public static readonly (string colour, char digit, Vector2 at)[] Wagons =
    {
        ("red", '7', new(2.35f, 2.45f)),
        ("blue", '4', new(-2.1f, -2.65f)),
        ("yellow", '9', new(-1.9f, 1.15f)),
        ("green", '1', new(1.2f, 2.45f)),
    };

    public static readonly Vector2 WagonSize = new(1f, 0.7f);
    public const float TrackY = -3.95f;
    public static readonly float[] PlaceX = { -1.25f, -0.35f, 0.55f, 1.45f };
    public static readonly Vector2 PlaceSize = new(0.5f, 0.4f);
    public static readonly Vector3 EngineAt = new(-2.25f, TrackY + 0.3f, 0.2f);
    public static readonly Vector3 KeypadAt = new(1.95f, -0.5f, 0);
    public static readonly Vector3 PaperAt = new(-1.75f, 2.35f, -3f);
    public static readonly Vector2 PaperSize = new(4.6f, 3.2f);
    public const float PaperScale = 0.3f;

    public static string WagonName(int i) => "wagon_" + Wagons[i].colour;
    public static string PlaceName(int i) => $"{Level098Poezd.PlaceWord}{i + 1}";
    /// <summary>Where a wagon settles on place <paramref name="i"/>.</summary>
    public static Vector2 PlaceAt(int i) => new(PlaceX[i], TrackY + WagonSize.Y * Level098Poezd.PlacedScale / 2 + 0.02f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;
        var ctrl = Controller<Level098Controller>(room);
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");

        // The lock by the door opens it; its touch area is what the paper switches off.
        KeypadBuilder.Build(w, Code, KeypadAt);
        ctrl.digitalLockCollider = room.World.Transform.Find("digitalLock_collider")?.Owner;

        // The shelves the wagons wait on.
        Sprite(w, "shelfLeft", "shelf", new Vector3(-1.9f, 0.7f, 1f), new Vector2(1.6f, 0.35f), 0);
        Sprite(w, "shelfRight", "shelf", new Vector3(1.75f, 2.0f, 1f), new Vector2(2.4f, 0.35f), 0);

        // The track along the floor, the engine at its left end and the places behind it.
        Sprite(w, "track", "train_track", new Vector3(0, TrackY, 0.8f), new Vector2(5.9f, 0.22f), 1);
        var engine = Sprite(w, "engine", "train_engine", EngineAt, new Vector2(1.2f, 0.85f), 3).Owner;
        engine.Add<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 0.85f));
        var wobble = engine.AddComponent<Wobble>();
        var toot = SoundHolder(engine.Transform, "engineAudio", "tick").AddComponent<ObjectEvents>();
        engine.Add<TouchListener>(t =>
        {
            t.events.Add(wobble, nameof(Wobble.Shake));
            t.events.Add(toot, nameof(ObjectEvents.playSound));
        });
        for (int i = 0; i < PlaceX.Length; i++)
        {
            var place = Sprite(w, PlaceName(i), "train_place", new Vector3(PlaceAt(i), 0.7f), WagonSize * Level098Poezd.PlacedScale, 2).Owner;
            place.Layer = SceneObject.IgnoreRaycastLayer;
            place.Add<BoxCollider2D>(c => { c.Size = PlaceSize; c.IsTrigger = true; });
        }

        for (int i = 0; i < Wagons.Length; i++)
        {
            var (colour, digit, at) = Wagons[i];
            var wagon = Sprite(w, WagonName(i), "train_wagon_" + colour, new Vector3(at, -0.6f - 0.05f * i), WagonSize, 10).Owner;
            // Anywhere in the room, never off the screen.
            Draggable(wagon, WagonSize, new Vector2(-2.5f, -4.3f) - at, new Vector2(2.5f, 3.7f) - at);
            var number = new SceneObject("number", wagon.Transform);
            number.Transform.LocalPosition = new Vector3(0, -0.07f, -0.01f);
            number.Add<TextDisplay>(t => { t.Text = digit.ToString(); t.FontSize = 0.26f; t.Color = Palette.Ink; t.SortingOrder = 11; });
            var poezd = wagon.Add<Level098Poezd>(p => p.controller = ctrl);
            ctrl.arrPoezd.Add(poezd);
        }

        // The drawing, pinned up small; touched it comes out big in front of everything, and back.
        var paper = Sprite(w, "paper", "train_paper", PaperAt, PaperSize, 30).Owner;
        paper.Transform.LocalScale = new Vector3(PaperScale, PaperScale, 1);
        paper.Add<BoxCollider2D>(c => c.Size = PaperSize);
        paper.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level098Controller.scalePaper)));
        // Out big, its cross, a tap beside it or Escape puts it back as a tap on it does.
        CloseUp.Attach(paper, PaperSize, ctrl, nameof(Level098Controller.scalePaper), () => ctrl.IsPaperScaled);
        ctrl.paper = paper;
    }

    /// <summary>Look at the drawing, put the wagons on the track in its order, type their numbers.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("paper").Wait(0.8f);
        input.Tap("paper").Wait(0.4f);
        for (int i = 0; i < Wagons.Length; i++)
            input.Drag(WagonName(i), PlaceAt(i), frames: 24).Wait(0.4f);
        input.Tap("digitalLock_collider").Wait(0.6f);
        foreach (var c in Code) input.Tap(c.ToString()).Wait(0.15f);
    }
}
