using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dark room: nothing shows but a table with a book and a matchbox on it, and an oil lamp on
/// the wall with a fuse hanging from it. The head of a match peeps out from under the book. Swipe
/// the book aside, strike the match on the box three times, and hold the flame to the end of the
/// fuse: the fire runs up to the lamp, the room lights up, and a key lies on the floor for the
/// padlock on the door.
/// </summary>
public static class Level080Scene
{
    public const string Name = "Level080";
    public const string Layer = "Foreground";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.3f };
    public static readonly Vector3 TableAt = new(-1.65f, -2.2f, 1.5f);
    public static readonly Vector2 TableSize = new(2.3f, 1.6f);
    public static readonly Vector3 BookAt = new(-2.15f, -1.23f, 0.2f);
    public static readonly Vector2 BookSize = new(1.1f, 0.34f), BookTouch = new(1.5f, 0.6f);
    public static readonly Vector3 MatchAt = new(-1.82f, -1.335f, 0.4f);
    public static readonly Vector2 MatchSize = new(0.8f, 0.13f), MatchTouch = new(0.9f, 0.4f);
    /// <summary>The match's head, from its middle.</summary>
    public static readonly Vector3 HeadAt = new(0.33f, 0, -0.05f);
    public static readonly Vector3 MatchboxAt = new(-0.9f, -1.19f, 0.6f);
    public static readonly Vector2 MatchboxSize = new(0.75f, 0.42f);
    /// <summary>Where the lamp hangs from its hook; it is drawn below that point.</summary>
    public static readonly Vector3 LampHook = new(-1.1f, 3.4f, 1f);
    public static readonly Vector2 LampSize = new(0.8f, 1.25f);
    /// <summary>The fuse from the lamp's foot down the wall to its loose end (the last point).</summary>
    public static readonly Vector2[] FusePath = { new(-1.1f, 2.18f), new(-0.82f, 1.7f), new(-1.22f, 1.1f), new(-0.86f, 0.6f), new(-0.8f, 0.28f) };
    public static readonly Vector3 CordAt = new(-1.02f, 1.23f, 1.1f);
    public static readonly Vector2 CordSize = new(0.6f, 2.05f);
    public static Vector2 FuseEnd => FusePath[^1];
    public static readonly Vector3 KeyAt = new(-0.15f, -3.3f, 0.5f);
    public const string RunClip = "burn";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    static SpriteRenderer Front(SpriteRenderer r)
    {
        r.SortingLayerName = Layer;
        return r;
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level080Controller>(room, c =>
        {
            c.swipeAudio = AudioChild(c.Owner, "swipeAudio", "swipe");
            c.clickAudio = AudioChild(c.Owner, "keyAudio", "key");
            c.refuseAudio = AudioChild(c.Owner, "refuseAudio", "tick");
        });

        // The dark: over the walls, the door and the floor; what the player can make out is drawn in front of it.
        var dark = Sprite(w, "darkness", "square", new Vector3(0, 0, 0), new Vector2(6.4f, 10.4f), 40);
        dark.Color = new Color(0.03f, 0.02f, 0.05f, 0.92f);
        // ...and a lighter shade over those, so only a flame shows bright in the dark.
        Front(Sprite(dark.Transform, "dim", "square", new Vector3(0, 0, -0.5f), new Vector2(6.4f, 10.4f), 8)).Color = new Color(0.03f, 0.02f, 0.05f, 0.4f);

        Front(Sprite(w, "table", "side_table", TableAt, TableSize, -2));

        // The lamp on its hook, and its light waiting; it swings when touched.
        var lamp = Front(Sprite(w, "lamp", "lantern_dark", LampHook, LampSize, -1));
        lamp.Pivot = new Vector2(0.5f, 1f);
        lamp.Owner.Add<BoxCollider2D>(b => { b.Size = LampSize; b.Offset = new Vector2(0, -LampSize.Y / 2); });
        lamp.Owner.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level080Controller.refuse), lamp.Owner));
        var lampLight = new SceneObject("lampLight", lamp.Transform);
        Front(Sprite(lampLight.Transform, "lampLit", "lantern_lit", new Vector3(0, 0, -0.01f), LampSize, 0)).Pivot = new Vector2(0.5f, 1f);
        Front(Sprite(lampLight.Transform, "lampGlow", "light_glow", new Vector3(0, -0.75f, 0.02f), new Vector2(3.2f, 3.2f), -6));
        lampLight.SetActive(false);

        // The fuse down the wall; its loose end is where a flame lights it.
        var cord = Front(Sprite(w, "fuse", "fuse_cord", CordAt, CordSize, -1)).Owner;
        var end = new SceneObject(Level080Match.FuseEndName, w) { Layer = SceneObject.IgnoreRaycastLayer };
        end.Transform.LocalPosition = new Vector3(FuseEnd, 1f);
        end.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.35f, 0.35f); b.IsTrigger = true; });
        // The fire that runs up the fuse to the lamp, hidden until the fuse is lit.
        var run = Front(Sprite(w, "sparkOnRope", "sparks_burst", new Vector3(FuseEnd, 0.9f), new Vector2(0.42f, 0.42f), 10));
        run.Enabled = false;
        run.Owner.Add<AnimationPlayer>(a =>
        {
            var xs = new AnimationCurve();
            var ys = new AnimationCurve();
            for (int i = 0; i < FusePath.Length; i++)
            {
                float t = Level080Match.LightAfter * i / (FusePath.Length - 1);
                var p = FusePath[FusePath.Length - 1 - i];
                xs.AddKey(t, p.X, KeyShape.Linear);
                ys.AddKey(t, p.Y, KeyShape.Linear);
            }
            a.Clip = new AnimationClip(RunClip).SetCurve("", AnimatedProperty.PositionX, xs).SetCurve("", AnimatedProperty.PositionY, ys);
            a.Enabled = false;
        });

        // The matchbox: a strike on it is the match coming onto it; touched, it only shakes.
        var box = Front(Sprite(w, Level080Match.MatchboxName, "striker_box", MatchboxAt, MatchboxSize, 0)).Owner;
        box.Add<BoxCollider2D>(b => b.Size = MatchboxSize);
        box.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level080Controller.refuse), box));

        // The match under the book, out of reach until the book is moved.
        var match = Front(Sprite(w, "match", "match_stick", MatchAt, MatchSize, 0)).Owner;
        Draggable(match, MatchTouch, new Vector2(-1.0f, -1.9f), new Vector2(4.5f, 5.2f));
        match.GetComponent<BoxCollider2D>()!.Enabled = false;
        var spark = Front(Sprite(match.Transform, "spark", "sparks_burst", HeadAt, new Vector2(0.55f, 0.55f), 10)).Owner;
        spark.SetActive(false);
        var fire = Front(Sprite(match.Transform, "fire", "fire", HeadAt + new Vector3(0.03f, 0.13f, 0), new Vector2(0.2f, 0.28f), 10)).Owner;
        Front(Sprite(fire.Transform, "glow", "light_glow", new Vector3(0, -0.05f, 0.02f), new Vector2(2.4f, 2.4f), 9));
        fire.SetActive(false);

        var book = Front(Sprite(w, "book", "book_flat", BookAt, BookSize, 0)).Owner;
        book.Add<BoxCollider2D>(b => b.Size = BookTouch);
        book.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.LEFT; s.events.Add(ctrl, nameof(Level080Controller.swipeBook)); });
        book.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.RIGHT; s.events.Add(ctrl, nameof(Level080Controller.refuse), book); });
        book.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level080Controller.refuse), book));

        var key = Item(w, "key", "key", KeyAt, new Vector2(0.6f, 0.3f), takeable: true);
        key.Owner.SetActive(false);

        match.Add<Level080Match>(m =>
        {
            m.clickAudio = Sound(match, "click");
            m.strikeAudio = AudioChild(room.World, "strikeAudio", "swipe");
            m.fireAudio = AudioChild(room.World, "fireAudio", "fire");
            m.lightAudio = AudioChild(room.World, "lightAudio", "magic");
            m.spark = spark; m.fire = fire; m.sparkOnRope = run.Owner; m.blackPoint = dark.Owner; m.key = key.Owner;
            m.lampLight = lampLight; m.rope = cord;
        });

        var doorLock = DoorLock(w, LockOnDoor(DoorAt), key);
        doorLock.events.Add(ctrl, nameof(Level080Controller.openDoor));
        ctrl.book = book; ctrl.match = match; ctrl.doorlock = doorLock.Owner;
    }

    /// <summary>
    /// The book swiped aside, three strikes on the box, the flame held to the fuse's end past its
    /// second, the key from the floor onto the padlock.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Swipe("book", SwipeDirection.Left).Wait(0.6f);
        for (int i = 0; i < Level080Match.StrikesToLight; i++)
            input.Drag("match", Level080Match.MatchboxName, frames: 20).Wait(0.5f);
        input.Drag("match", FuseEnd, frames: 30, release: false);
        input.Wait(1.5f);
        input.Release();
        input.Wait(Level080Match.LightAfter + 0.3f);
        input.Tap("key").Wait(0.8f);
        input.Drag("Slot1", "doorlock", frames: 30);
    }
}
