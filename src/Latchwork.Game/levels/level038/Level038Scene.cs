using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The bookcase room: a tall bookcase with four gaps on its shelves and four books fallen on the
/// floor, each marked like the shelf it belongs to; a keypad behind a sliding cover on the
/// bookcase's cabinet; a heavy crate in front of the door, a lever on the wall and an iron hatch
/// above it. Books put back in their gaps show a digit each, read from the top shelf down; that
/// code on the keypad lets a chain down out of the hatch, and the chain pulled onto the lever
/// drags the crate away from the door.
/// </summary>
public static class Level038Scene
{
    public const string Name = "Level038";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.7f };
    public static readonly Vector3 BookcaseAt = new(-1.75f, -0.125f, 1.5f);
    public static readonly Vector2 BookcaseSize = new(2.4f, 6.05f);
    /// <summary>Where the books of each shelf stand, above the bookcase's foot, top shelf (row 0) first.</summary>
    public static readonly float[] ShelfBase = { 4.64f, 3.29f, 1.94f };
    public const float CabinetTop = 1.9f;

    /// <summary>One gap: its shelf, its middle from the bookcase's left side, and the digit on the book that fills it.</summary>
    public readonly record struct Place(int Row, float X, char Digit);

    /// <summary>The gaps in reading order, so their digits read as the code.</summary>
    public static readonly Place[] Places = { new(0, 1.35f, '7'), new(1, 0.62f, '3'), new(1, 1.72f, '9'), new(2, 1.05f, '4') };
    public const string Code = "7394";
    public static readonly Vector2 PlaceSize = new(0.34f, 1.0f);
    public const float PlaceStartScale = 0.75f;

    /// <summary>The loose books on the floor, left to right; the digit at index 5 of each name is its shelf.</summary>
    public static readonly string[] BookNames = { "book_1a", "book_2", "book_0", "book_1b" };
    public static readonly float[] BookX = { -2.5f, -1.6f, -0.7f, 0.2f };
    public const float BookY = -3.55f;
    public static readonly Vector2 BookSize = new(0.8f, 0.26f), BookTouch = new(0.85f, 0.5f);

    public static readonly Vector3 KeypadAt = new(-1.3f, -2.2f, 0);
    public const float KeypadScale = 0.8f;
    public static readonly Vector2 CoverSize = new(1.0f, 1.4f);

    public static readonly Vector3 CrateAt = new(1.15f, -2.45f, 0.3f);
    public static readonly Vector2 CrateSize = new(1.3f, 1.5f);
    /// <summary>The hatch and the duct over it, up past the top of the screen, so the chain's upper links never show.</summary>
    public static readonly Vector3 HatchAt = new(0.12f, 3.925f, 0.6f);
    public static readonly Vector2 HatchSize = new(0.7f, 2.25f);
    public const float HatchBoxHeight = 0.9f;
    /// <summary>The chain's hook while it waits in the hatch; its links run up from there.</summary>
    public static readonly Vector3 ChainAt = new(0.12f, 3.05f, 0.8f);
    public const float ChainLength = 2.6f;
    public static readonly Vector2 ChainTouch = new(0.5f, 1.1f);
    /// <summary>The lever's pivot; its arm reaches left to the knob, right under the chain.</summary>
    public static readonly Vector3 LeverAt = new(0.51f, 0.98f, 1.0f);
    public static readonly Vector3 LeverKnobAt = new(0.12f, 0.98f, 0.9f);
    public static readonly Vector2 LeverSize = new(0.6f, 0.3f);

    public static Vector3 PlaceAt(Place p) =>
        new(BookcaseAt.X - BookcaseSize.X / 2 + p.X, BookcaseAt.Y - BookcaseSize.Y / 2 + ShelfBase[p.Row] + PlaceSize.Y / 2, 1.3f);

    public static string PlaceName(int i) => $"{Level038Book.PlaceName}{i + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level038Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.bookToBottomAudio = AudioChild(ctrl.Owner, "bookToBottomAudio", "drop");

        // The bookcase knocks when touched; its gaps take books, never touches.
        var bookcase = Sprite(w, "bookcase", "bookcase_tall", BookcaseAt, BookcaseSize, 0).Owner;
        bookcase.Add<BoxCollider2D>(b => b.Size = BookcaseSize);
        Knocks(bookcase, "knock");

        var places = new SceneObject[Places.Length];
        for (int i = 0; i < Places.Length; i++)
        {
            var p = Places[i];
            var at = PlaceAt(p);
            var leaning = Sprite(w, $"books{i + 1}", $"books_leaning_{p.Row}", at with { Z = 1.4f }, new Vector2(0.4f, PlaceSize.Y), 1).Owner;
            var place = Sprite(w, PlaceName(i), $"shelf_book_{i + 1}", at, PlaceSize, 1);
            place.Enabled = false;
            var o = place.Owner;
            o.Transform.LocalScale = new Vector3(PlaceStartScale, PlaceStartScale, 1);
            o.Layer = SceneObject.IgnoreRaycastLayer;
            o.Add<BoxCollider2D>(b => { b.Size = new Vector2(PlaceSize.X, PlaceSize.Y * 0.9f); b.IsTrigger = true; });
            o.Add<Level038Number>(n => { n.row = p.Row; n.books = leaning; });
            places[i] = o;
        }
        ctrl.arrNumbers = places;

        // The fallen books on the floor, each dragged by hand.
        for (int i = 0; i < BookNames.Length; i++)
        {
            int row = Level038Book.RowOf(BookNames[i]);
            var book = Sprite(w, BookNames[i], $"book_lying_{row}", new Vector3(BookX[i], BookY, 0.5f), BookSize, 0).Owner;
            Draggable(book, BookTouch);
            book.Add<Level038Book>(b => b.controller = ctrl);
        }

        // The keypad on the cabinet, behind a cover that slides aside when touched.
        var keypad = KeypadBuilder.Build(w, Code, KeypadAt, dontOpenDoor: true, items: ctrl.Owner);
        keypad.Transform.LocalScale = new Vector3(KeypadScale, KeypadScale, 1);
        var keypadTouch = keypad.lock_collider!.GetComponent<BoxCollider2D>()!;
        keypadTouch.Size *= KeypadScale;
        var cover = Sprite(w, "lockDoor", "keypad_cover", KeypadAt with { Z = -0.8f }, CoverSize, 3).Owner;
        cover.Add<BoxCollider2D>(b => b.Size = CoverSize);
        Sound(cover, "swipe");
        var coverEvents = cover.AddComponent<ObjectEvents>();
        cover.Add<TouchListener>(l =>
        {
            l.clearAfterExecuting = true;
            l.events.Add(ctrl, nameof(Level038Controller.openDigitalLock));
            l.events.Add(coverEvents, nameof(ObjectEvents.colliderOff));
        });
        ctrl.lockDoor = cover;

        // The crate in front of the door; it only budges a little when pushed by hand.
        var crate = Sprite(w, "leftContainer", "heavy_crate", CrateAt, CrateSize, 1).Owner;
        crate.Add<BoxCollider2D>(b => b.Size = CrateSize);
        Knocks(crate, "knock");
        ctrl.leftContainer = crate;

        // The lever, turning on its foot, and the trigger at its knob that the chain's hook must reach.
        var lever = new SceneObject("lever", w);
        lever.Transform.LocalPosition = LeverAt;
        Sprite(lever.Transform, "leverArm", "wall_lever", new Vector3(-LeverSize.X / 2 + 0.11f, 0, 0), LeverSize, 1);
        lever.Add<BoxCollider2D>(b => { b.Size = LeverSize; b.Offset = new Vector2(-LeverSize.X / 2 + 0.11f, 0); });
        // only a click: a shake would undo the lever's turn once the chain has pulled it
        Knocks(lever, "tick", shake: false);
        ctrl.lever = lever;
        ctrl.leverArm = LeverAt.X - LeverKnobAt.X;
        var knob = new SceneObject(Level038Chain.LeverName, w);
        knob.Transform.LocalPosition = LeverKnobAt;
        knob.Layer = SceneObject.IgnoreRaycastLayer;
        knob.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.35f, 0.22f); b.IsTrigger = true; });

        // The chain waits up in its hatch, out of reach until the code lets it down.
        var chain = new SceneObject("chain", w);
        chain.Transform.LocalPosition = ChainAt;
        Sprite(chain.Transform, "chainLinks", "pull_chain", new Vector3(0, ChainLength / 2 - 0.1f, 0), new Vector2(0.22f, ChainLength), 1);
        chain.Add<BoxCollider2D>(b => { b.Size = ChainTouch; b.Offset = new Vector2(0, ChainTouch.Y / 2 - 0.1f); b.IsTrigger = true; b.Enabled = false; });
        chain.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        Sound(chain, "chain");
        chain.Add<Level038Chain>(c => c.controller = ctrl);
        ctrl.chain = chain;
        var hatch = Sprite(w, "chainHatch", "chain_hatch", HatchAt, HatchSize, 3).Owner;
        hatch.Add<BoxCollider2D>(b => { b.Size = new Vector2(HatchSize.X, HatchBoxHeight); b.Offset = new Vector2(0, (HatchBoxHeight - HatchSize.Y) / 2); });
        Knocks(hatch, "chain");
    }

    /// <summary>A touch on <paramref name="o"/> gives a sound and a little shake, and nothing more.</summary>
    static void Knocks(SceneObject o, string clip, bool shake = true)
    {
        Sound(o, clip);
        var l = o.AddComponent<TouchListener>();
        l.events.Add(o.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
        if (!shake) return;
        var player = o.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip("shake").SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 0.05f, 2, 0.12f, -2, 0.2f, 0)));
        });
        l.events.Add(player, nameof(AnimationPlayer.Play), "shake");
    }

    /// <summary>Books into their gaps, the cover aside, the code, then the chain pulled onto the lever.</summary>
    public static void Solve(ScriptedInput input)
    {
        // gap i takes the book of its row: the first row-1 book to the first row-1 gap, and so on
        string[] bookFor = { "book_0", "book_1a", "book_1b", "book_2" };
        for (int i = 0; i < Places.Length; i++)
            input.Drag(bookFor[i], PlaceAt(Places[i]).XY(), frames: 30).Wait(0.4f);
        input.Wait(0.4f);
        input.Tap("lockDoor").Wait(0.7f);
        input.Tap("digitalLock_collider").Wait(0.5f);
        foreach (var digit in Code) input.Tap(digit.ToString()).Wait(0.3f);
        input.Wait(0.5f + Level038Controller.ChainSeconds + 0.3f);
        var hook = input.WorldOf("chain");
        input.Drag("chain", hook - new Vector2(0, Level038Controller.ChainPull), frames: 25);
    }
}
