using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The bolted door: two heavy boards are bolted across the door into the wall, a low one and a
/// high one, two bolts each. On the left wall a shelf of books and a toolbox hangs crooked on its
/// one bracket left. A touch brings it down: the books and the toolbox crash to the floor and the
/// box bursts open on a cordless driver. Put to the boards, the driver takes the bolts out one
/// every two seconds; the low board drops after its two bolts, the high one after the last, and
/// the door opens.
/// </summary>
public static class Level039Scene
{
    public const string Name = "Level039";
    public const float Gravity = 9.81f;
    /// <summary>The top of the floor the boards land on.</summary>
    public const float FloorTop = -3.5f;
    public static readonly Vector2 BoardSize = new(2.5f, 0.36f);
    /// <summary>Where the bolts go through a board, from its middle.</summary>
    public const float BoltX = 1.05f, BoltSize = 0.26f;

    /// <summary>How far a body falls from rest in <paramref name="seconds"/>.</summary>
    public static float FallIn(float seconds) => 0.5f * Gravity * seconds * seconds;

    // The boards hang just as high as they fall in the time their crash waits: the low one onto the
    // floor, the high one onto the low one lying there.
    public static readonly Vector3 Desk1At = new(0, FloorTop + FallIn(Level039Controller.FirstBreakDelay) + BoardSize.Y / 2, 1.0f);
    public static readonly Vector3 Desk2At = new(0, FloorTop + BoardSize.Y + FallIn(Level039Controller.SecondBreakDelay) + BoardSize.Y / 2, 1.0f);

    /// <summary>The shelf turns on its one bracket, at its left end.</summary>
    public static readonly Vector3 ShelfPivot = new(-2.72f, 1.55f, 1.2f);
    public const float ShelfTilt = -10f, ShelfLength = 1.95f;
    public static readonly Vector2 LoadSize = new(1.75f, 0.68f);
    public static readonly Vector2 BracketSize = new(0.3f, 0.42f);
    public const float LoadFallSeconds = 0.5f;
    public static readonly Vector3 BooksAt = new(-2.42f, -3.3f, 0.9f);
    public static readonly Vector2 BooksSize = new(1.0f, 0.42f);
    public static readonly Vector3 ContainerAt = new(-1.72f, -3.2f, 0.85f);
    public static readonly Vector2 ContainerSize = new(0.9f, 0.62f);
    public static readonly Vector2 DriverSize = new(0.72f, 0.52f);
    /// <summary>The driver's drawing and where its bit's tip lies in it, from the drawing's middle.</summary>
    public static readonly Vector2 DriverArt = new(1.1f, 0.8f), DriverTip = new(-0.55f, 0.16f);

    public const string FloorName = "bottomCollider", DoorwayName = "boardedDoor";
    public static readonly string[] BoltNames = { "bolt1", "bolt2", "bolt3", "bolt4" };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level039Controller>(room);
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");
        ctrl.driveAudio = AudioChild(ctrl.Owner, "driveAudio", "machine");
        ctrl.boltOutAudio = AudioChild(ctrl.Owner, "boltOutAudio", "key");
        var knock = AudioChild(ctrl.Owner, "knockAudio", "knock");

        Sprite(w, "picture", "picture_frame", new Vector3(2.1f, 1.7f, 1.5f), new Vector2(1.2f, 0.95f), 0);

        // The floor the boards land on; it takes no touches.
        var floor = new SceneObject(FloorName, w);
        floor.Transform.LocalPosition = new Vector3(0, FloorTop - 0.5f, 1.5f);
        floor.Layer = SceneObject.IgnoreRaycastLayer;
        floor.Add<BoxCollider2D>(b => b.Size = new Vector2(6.4f, 1f));

        // The driver at work, its bit's tip on the bolt it turns; it shows only while it works.
        var tool = new SceneObject("toolContainer", w);
        tool.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        var body = Sprite(tool.Transform, "driverAtWork", "bolt_driver", new Vector3(-DriverTip.X, -DriverTip.Y, 0), DriverArt, 6).Owner;
        body.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("buzz", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, -DriverTip.Y, 0.04f, -DriverTip.Y + 0.012f)
                .AddKey(0.08f, -DriverTip.Y, KeyShape.Linear)));
        tool.SetActive(false);
        ctrl.toolContainer = tool;

        // What lands on the floor when the shelf gives way: the books and the toolbox, burst open on the driver.
        var books = Sprite(w, "books", "books_fallen", BooksAt, BooksSize, 2).Owner;
        books.SetActive(false);
        ctrl.books = books;
        var box = Sprite(w, "container", "toolbox_open", ContainerAt, ContainerSize, 2).Owner;
        var driver = Item(box.Transform, "driver", "bolt_driver", new Vector3(0.04f, 0.2f, -0.05f), DriverSize, takeable: true, order: 3);
        box.SetActive(false);
        ctrl.container = box;

        // The boards, the low one first: its bolts come out first.
        var bolts = new List<SceneObject>();
        ctrl.desk1 = Board(w, "desk1", Desk1At, ctrl, driver, knock, bolts);
        ctrl.desk2 = Board(w, "desk2", Desk2At, ctrl, driver, knock, bolts);
        ctrl.arrBolts = bolts.ToArray();

        // The door between the boards takes no touch of its own while it is shut: this answers for
        // it, in front of the door and behind the way out that shows once it opens.
        var doorway = new SceneObject(DoorwayName, w);
        doorway.Transform.LocalPosition = DoorBuilder.RoomPosition with { Z = DoorBuilder.RoomPosition.Z - 0.05f };
        // a trigger, so the boards fall through it
        doorway.Add<BoxCollider2D>(b => { b.Size = new Vector2(DoorBuilder.Width, DoorBuilder.Height); b.IsTrigger = true; });
        doorway.Add<Level039Doorway>(d => { d.controller = ctrl; d.knockAudio = knock; });

        // The crooked shelf: its load falls when it gives way, and lands as the books and the open toolbox.
        Sprite(w, "shelfBracket", "shelf_bracket", ShelfPivot + new Vector3(0.08f, -0.24f, 0.05f), BracketSize, 1);
        Sprite(w, "shelfBracketBroken", "shelf_bracket_broken", ShelfPivot + new Vector3(ShelfLength - 0.35f, -0.26f, 0.05f), BracketSize, 1);
        var shelf = new SceneObject("shelf", w);
        shelf.Transform.LocalPosition = ShelfPivot;
        shelf.Transform.LocalEulerAngles = new Vector3(0, 0, ShelfTilt);
        Sprite(shelf.Transform, "shelfBoard", "wall_shelf", new Vector3(ShelfLength / 2 - 0.1f, 0, 0), new Vector2(ShelfLength, 0.14f), 2);
        shelf.Add<BoxCollider2D>(b => { b.Size = new Vector2(ShelfLength + 0.1f, 0.95f); b.Offset = new Vector2(ShelfLength / 2 - 0.1f, 0.3f); });
        Sound(shelf, "squeak");
        var shelfSound = shelf.AddComponent<ObjectEvents>();
        var swing = shelf.AddComponent<Wobble>();
        shelf.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip(GiveClip).SetCurve("", AnimatedProperty.RotationZ,
                AnimationCurve.Smooth(0, ShelfTilt, 0.14f, -24f, 0.3f, HangingTilt - 8f, 0.42f, HangingTilt + 6f, 0.55f, HangingTilt - 3f, 0.7f, HangingTilt)));
        });
        var give = shelf.GetComponent<AnimationPlayer>()!;

        var loadAt = OnShelf(new Vector2(ShelfLength / 2 - 0.12f, 0.07f + LoadSize.Y / 2));
        var load = Sprite(w, "shelfLoad", "shelf_load", new Vector3(loadAt, 1.1f), LoadSize, 3).Owner;
        load.Transform.LocalEulerAngles = new Vector3(0, 0, ShelfTilt);
        var loadFall = load.Add<TweenPosition>(t =>
        {
            t.From = load.Transform.LocalPosition;
            t.To = new Vector3(loadAt.X + 0.1f, FloorTop + LoadSize.Y / 2 + 0.05f, 1.1f);
            t.Duration = LoadFallSeconds; t.Easing = Easing.EaseIn; t.IgnoreTimeScale = false; t.Enabled = false;
        });
        var loadTurn = load.Add<TweenRotation>(t =>
        {
            t.From = new Vector3(0, 0, ShelfTilt); t.To = new Vector3(0, 0, -18f);
            t.Duration = LoadFallSeconds; t.IgnoreTimeScale = false; t.Enabled = false;
        });


        // Once down, the shelf only swings on its bracket and creaks; the first touch is the one that brings it down.
        var hanging = shelf.Add<TouchListener>(l => l.isTouch = false);
        hanging.events.Add(shelfSound, nameof(ObjectEvents.playSound));
        hanging.events.Add(swing, nameof(Wobble.Shake));
        shelf.Add<TouchListener>(l =>
        {
            l.clearAfterExecuting = true;
            l.events.Add(shelfSound, nameof(ObjectEvents.playSound));
            l.events.Add(give, nameof(AnimationPlayer.Play), GiveClip);
            l.events.Add(loadFall, nameof(Tweener.PlayForward));
            l.events.Add(loadTurn, nameof(Tweener.PlayForward));
        });
        loadFall.OnFinishedBindings.Add(ctrl, nameof(Level039Controller.booksToBottom));
        loadFall.OnFinishedBindings.Add(load.AddComponent<ObjectEvents>(), nameof(ObjectEvents.objectOff));
        loadFall.OnFinishedBindings.Add(hanging, nameof(TouchListener.touchableEnable));
    }

    public const string GiveClip = "give";
    /// <summary>How the shelf hangs from its bracket once it has given way.</summary>
    public const float HangingTilt = -80f;

    /// <summary>A point in the crooked shelf's own frame, in the room.</summary>
    static Vector2 OnShelf(Vector2 local)
    {
        float a = ShelfTilt * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(ShelfPivot.X + local.X * c - local.Y * s, ShelfPivot.Y + local.X * s + local.Y * c);
    }

    /// <summary>A board with a bolt through each end, taking the driver from the bar and knocking when touched.</summary>
    static SceneObject Board(Transform w, string name, Vector3 at, Level039Controller ctrl, Entity driver, AudioSource knock, List<SceneObject> bolts)
    {
        var board = Sprite(w, name, "bolted_board", at, BoardSize, 2).Owner;
        board.Add<BoxCollider2D>(b => b.Size = BoardSize);
        board.Add<Level039Desk>(d => { d.controller = ctrl; d.knockAudio = knock; });
        foreach (var x in new[] { -BoltX, BoltX })
        {
            var bolt = Sprite(board.Transform, BoltNames[bolts.Count], "hex_bolt", new Vector3(x, 0, -0.05f), new Vector2(BoltSize, BoltSize), 3).Owner;
            bolt.Add<AnimationPlayer>(a =>
            {
                a.PlayAutomatically = false;
                // it turns loose once the driver has reached it, and backs out towards us
                float from = Level039Controller.MoveSeconds, to = Level039Controller.BoltSeconds - 0.1f;
                a.AddClip(new AnimationClip(Level039Controller.UnscrewClip)
                    .SetCurve("", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(from, 0, KeyShape.Linear), new Keyframe(to, 720, KeyShape.Linear)))
                    .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear(from, 1, to, 1.25f))
                    .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear(from, 1, to, 1.25f)));
            });
            bolts.Add(bolt);
        }
        board.Add<InventoryListener>(l =>
        {
            l.requiredItem = driver;
            l.removeAfterUsage = true;
            l.clearAfterExecuting = true;
            l.events.Add(ctrl, nameof(Level039Controller.toolToDesk));
        });
        return board;
    }

    /// <summary>The shelf brought down, the driver taken from the open toolbox and put to a board; then the bolts take their time.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("shelf").Wait(LoadFallSeconds + 0.6f);
        input.Tap("driver").Wait(1f);
        input.Drag("Slot1", "desk2", frames: 40);
        input.Wait(Level039Controller.BoltSeconds * 4 + 1f);
    }
}
