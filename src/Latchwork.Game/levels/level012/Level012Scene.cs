using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The spirit-board room: a ghost floats in front of the door and will not let a touch through;
/// now and then it whispers the word it wants. On an easel to the left stands the spirit board
/// with its pointer. Spell the word with the pointer, one drop a letter, each letter taken
/// standing on a tile of the easel's ledge, and the ghost beams, rises away, and the door opens at
/// a touch. A touch on the easel puts the board away or back.
/// </summary>
public static class Level012Scene
{
    public const string Name = "Level012";
    public const string Word = "pass";
    public const string Whisper = "p... a... s... s...";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.65f };
    public static readonly Vector3 GhostAt = new(1.65f, -0.85f, 0);
    public static readonly Vector3 BoardAt = new(-1.15f, 1.2f, 0.5f);
    public static readonly Vector2 BoardSize = new(3.5f, 2.6f);
    /// <summary>Where the letters sit on the board (board units).</summary>
    public static readonly (string name, Vector2 at)[] Letters = { ("a", new(-1.0f, 0.3f)), ("p", new(0, 0.62f)), ("s", new(1.0f, 0.3f)) };
    public const float LetterSize = 0.6f, RimWidth = 0.22f;
    public static readonly Vector3 PointerAt = new(0, -0.62f, -0.3f);
    public static readonly Vector2 PointerSize = new(0.8f, 0.95f);
    /// <summary>The pointer's window above its centre: the point that reads the letter.</summary>
    public static readonly Vector2 WindowOffset = new(0, 0.145f);
    public const float WindowRadius = 0.06f;
    /// <summary>The tiles stand on the easel's ledge, side by side under the board.</summary>
    public const float TileSize = 0.36f, TileGap = 0.04f, LedgeTopY = -1.93f;

    public static Vector3 TileAt(int i) =>
        new(BoardAt.X + (i - (Word.Length - 1) / 2f) * (TileSize + TileGap), LedgeTopY + TileSize / 2, 0.75f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        // The door opens at a touch, but only the ghost is touched while it floats in front of it.
        var room = Room.Build(scene, new RoomOptions { Inventory = false, IsTouchToOpen = true, DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrlObj = new SceneObject("Controller", w);
        var ctrl = ctrlObj.AddComponent<Level012Controller>();
        ctrl.clickAudio = room.Click;

        // The ghost bobs gently; its box covers the whole door, so touches meet the ghost first.
        var ghost = Sprite(w, "ghost", "ghost", GhostAt, new Vector2(1.4f, 1.9f), 6).Owner;
        ghost.Add<BoxCollider2D>(b => { b.Size = new Vector2(DoorBuilder.Width + 0.1f, DoorBuilder.Height + 0.1f); b.Offset = new Vector2(0, DoorAt.Y - GhostAt.Y); });
        ghost.Add<AnimationPlayer>(a => a.Clip = new AnimationClip("bob", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(0, GhostAt.Y, 1.2f, GhostAt.Y + 0.14f, 2.4f, GhostAt.Y)));
        ctrl.ghost = ghost;

        // The speech bubble goes with the ghost, so it never speaks from an empty room.
        var bubble = Sprite(ghost.Transform, "dialog", "speech_bubble", new Vector3(0.05f, 2.35f, -0.1f), new Vector2(2, 1.3f), 7).Owner;
        var text = new SceneObject("whisper", bubble.Transform).Add<TextDisplay>(t =>
        {
            t.Text = Whisper; t.FontSize = 0.27f; t.WrapWidth = 1.7f; t.Color = Palette.PlumLight; t.SortingOrder = 8;
        });
        text.Transform.LocalPosition = new Vector3(0, 0.15f, -0.01f);
        bubble.SetActive(false);
        ctrl.dialog = bubble;

        // The easel: a touch on it puts the board away or back.
        var easel = Sprite(w, "deskFloor", "easel", new Vector3(BoardAt.X, -1.55f, 0.8f), new Vector2(2.6f, 3.4f), 1).Owner;
        easel.Add<BoxCollider2D>(b => { b.Size = new Vector2(2.3f, 2.9f); b.Offset = new Vector2(0, -0.2f); });
        easel.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level012Controller.clickToDesk)));
        ctrl.deskFloor = easel;

        var desk = Sprite(w, "desk", "spirit_board", BoardAt, BoardSize, 2).Owner;
        ctrl.desk = desk;
        var d = desk.Transform;
        foreach (var (name, at) in Letters)
        {
            var letter = Sprite(d, name, "spirit_letter_" + name, new Vector3(at, -0.05f), new Vector2(LetterSize, LetterSize), 3).Owner;
            Area(letter, new Vector2(LetterSize, LetterSize));
            Sprite(letter.Transform, Level012Collider.GlowName, "spirit_letter_glow", new Vector3(0, 0, 0.01f), new Vector2(LetterSize * 1.5f, LetterSize * 1.5f), 3).Owner.SetActive(false);
        }
        // The rim all round: dropping the pointer on it is a mistake.
        float hx = BoardSize.X / 2 - RimWidth / 2, hy = BoardSize.Y / 2 - RimWidth / 2;
        Rim(d, "border_top", new Vector2(0, hy), new Vector2(BoardSize.X, RimWidth));
        Rim(d, "border_bottom", new Vector2(0, -hy), new Vector2(BoardSize.X, RimWidth));
        Rim(d, "border_left", new Vector2(-hx, 0), new Vector2(RimWidth, BoardSize.Y));
        Rim(d, "border_right", new Vector2(hx, 0), new Vector2(RimWidth, BoardSize.Y));

        // The pointer rests below the letters, clear of them and of the rim; its window can reach the rim all round.
        var pointer = Sprite(d, "pointer", "planchette", PointerAt, PointerSize, 5).Owner;
        Draggable(pointer, PointerSize,
            new Vector2(-hx, -hy - WindowOffset.Y - PointerAt.Y), new Vector2(hx, hy - WindowOffset.Y - PointerAt.Y));
        // The glow of the whole word: a slow pulse, off until then.
        pointer.Add<AnimationPlayer>(a =>
        {
            a.Clip = new AnimationClip("glow", WrapMode.Loop)
                .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Smooth(0, 1, 0.35f, 1.2f, 0.7f, 1))
                .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Smooth(0, 1, 0.35f, 1.2f, 0.7f, 1));
            a.Enabled = false;
        });
        var window = new SceneObject("collider", pointer.Transform);
        window.Transform.LocalPosition = new Vector3(WindowOffset, 0);
        window.Layer = SceneObject.IgnoreRaycastLayer;
        window.Add<CircleCollider2D>(c => { c.Radius = WindowRadius; c.IsTrigger = true; });
        window.AddComponent<Level012Collider>();
        // The ledge of the easel keeps the letters taken so far, one tile per letter of the word.
        var tiles = new SpriteRenderer[Word.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i] = Sprite(w, "tile" + (i + 1), Level012Cursor.EmptyTile, TileAt(i), new Vector2(TileSize, TileSize), 2);
            Sprite(tiles[i].Owner.Transform, Level012Collider.GlowName, "spirit_letter_glow", new Vector3(0, 0, 0.01f), new Vector2(TileSize * 1.7f, TileSize * 1.7f), 2).Owner.SetActive(false);
        }
        ctrl.cursor = pointer.Add<Level012Cursor>(c =>
        {
            c.error = AudioChild(ctrlObj, "errorAudio", "error");
            c.magicAudio = AudioChild(ctrlObj, "magicAudio", "magic");
            c.sprPass = Word;
            c.tiles = tiles;
        });

        // The ghost's leave-taking: golden sparkles rising where it floated.
        var sparkles = new SceneObject("sparkles", w);
        sparkles.Transform.LocalPosition = GhostAt with { Y = GhostAt.Y + 0.4f, Z = -0.5f };
        ctrl.sparkles = sparkles.Add<ParticleEffect>(p =>
        {
            p.Loop = false; p.Rate = 0; p.Speed = 1.1f; p.SpeedJitter = 0.6f; p.Direction = 90; p.Spread = 150;
            p.Gravity = new Vector2(0, 0.6f); p.Lifetime = 1.1f; p.StartSize = 0.18f; p.EndSize = 0.03f;
            p.StartColor = Palette.BrassLight; p.EndColor = Palette.BrassLight.WithAlpha(0); p.SortingOrder = 9;
        });

        // Once the door has been touched open, the easel stays out of the way of the way out.
        room.Exit.Owner.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level012Controller.onOpenDoor)));
    }

    static void Area(SceneObject o, Vector2 size)
    {
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
    }

    static void Rim(Transform board, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, board);
        o.Transform.LocalPosition = new Vector3(at, -0.02f);
        Area(o, size);
    }

    /// <summary>Where the finger drops the pointer so that its window lies on a point of the board.</summary>
    public static Vector2 DropFor(Vector2 boardPoint) => BoardAt.XY() + boardPoint - WindowOffset;

    public static Vector2 LetterAt(char c)
    {
        foreach (var (name, at) in Letters) if (name[0] == c) return at;
        throw new ArgumentException($"no letter '{c}' on the board");
    }

    /// <summary>Read the whisper, spell it on the board, wait for the ghost to go, touch the door.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var c in Word)
        {
            input.Drag("pointer", DropFor(LetterAt(c)), frames: 20);
            input.Wait(0.4f);
        }
        input.Wait(Level012Controller.PleasedSeconds + Level012Controller.RiseSeconds + 0.3f);
        input.Tap("Exit");
    }
}
