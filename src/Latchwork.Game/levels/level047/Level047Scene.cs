using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dark room: the lamp over the door flickers and will not stay lit, a grey cat on the floor
/// asks for light, a screwdriver lies on the shelf and a grey box with a screwed-on cover hangs on
/// the wall. Inside the box a row of six hexagon tiles carries a copper wire from the socket to
/// the lamp's bulb, every tile at a random turn. Turn them all upright and the lamp lights.
/// </summary>
public static class Level047Scene
{
    public const string Name = "Level047";
    public const int PieceCount = 6;
    public const float HexRadius = 0.44f;
    public static readonly Vector2 BoardSize = new(5.6f, 2.2f);
    public static readonly Vector3 BoxAt = new(1.95f, 1.15f, 0.9f);
    public static readonly Vector2 BoxSize = new(1.5f, 1.3f);
    public static readonly Vector3 CoverAt = new(1.95f, 1.15f, 0.8f);
    public static readonly Vector2 CoverSize = new(1.3f, 1.1f);
    public const float SmallPuzzle = 0.21f;
    public static readonly Vector3 ZoomedAt = new(0, 1, 0.5f);
    public static readonly Vector3 LampAt = new(0, 3.15f, 1.2f);

    public static string HexName(int i) => $"hexagon{i + 1}";

    /// <summary>Where tile <paramref name="i"/> sits on the board: a zigzag row, left to right, low, high, low …</summary>
    public static Vector2 PieceAt(int i)
    {
        float a = HexRadius * MathF.Sqrt(3) / 2;
        return new Vector2((i - (PieceCount - 1) / 2f) * 1.5f * HexRadius, i % 2 == 0 ? -a / 2 : a / 2);
    }

    /// <summary>Taps that bring a tile at this turn upright.</summary>
    public static int TapsToUpright(float angle) => (360 - (int)MathF.Round(angle)) % 360 / 60;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level047Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "tapAudio", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.electricityAudio = AudioChild(ctrl.Owner, "electricityAudio", "machine");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.zoomedAt = ZoomedAt;

        // The lamp: dim and flickering until the wire is whole.
        var lamp = Sprite(w, "light", "pendant_lamp", LampAt, new Vector2(1.0f, 1.2f), 3);
        lamp.Color = Dim;
        var flicker = new AnimationClip("flicker", WrapMode.Loop);
        foreach (var ch in new[] { AnimatedProperty.ColorR, AnimatedProperty.ColorG, AnimatedProperty.ColorB })
            flicker.SetCurve("", ch, new AnimationCurve(
                new Keyframe(0, Dim.R, KeyShape.Constant), new Keyframe(0.9f, 0.95f, KeyShape.Constant), new Keyframe(0.98f, Dim.R, KeyShape.Constant),
                new Keyframe(1.1f, 0.85f, KeyShape.Constant), new Keyframe(1.16f, Dim.R, KeyShape.Constant), new Keyframe(2.6f, Dim.R, KeyShape.Constant)));
        lamp.Owner.Add<AnimationPlayer>(a => a.Clip = flicker);
        ctrl.light = lamp.Owner;
        var glow = Sprite(w, "lampGlow", "lamp_glow", LampAt + new Vector3(0, -0.35f, -0.05f), new Vector2(3.2f, 3.2f), 16).Owner;
        glow.SetActive(false);
        ctrl.glow = glow;
        var gloom = Sprite(w, "gloom", "square", new Vector3(0, 0, 0.2f), new Vector2(6, 10), 15);
        gloom.Color = Palette.Ink.WithAlpha(0.42f);
        ctrl.gloom = gloom.Owner;

        // The shelf and the screwdriver on it.
        Sprite(w, "shelf", "shelf", new Vector3(-1.9f, 1.0f, 1.3f), new Vector2(1.8f, 0.35f), 0);
        var screwdriver = Item(w, "screwdriver", "screwdriver", new Vector3(-1.9f, 1.3f, 1.0f), new Vector2(1.1f, 0.27f), takeable: true, order: 2);

        // The cat, and what it asks for.
        Sprite(w, "cat", "cat_sitting", new Vector3(-1.9f, -2.6f, 1.0f), new Vector2(0.9f, 1.1f), 2);
        var bubble = Sprite(w, "dialog", "light_bubble", new Vector3(-1.35f, -1.35f, 0.9f), new Vector2(1.4f, 1.2f), 16).Owner;
        bubble.SetActive(false);
        ctrl.dialog = bubble;

        // The box on the wall: a tap on it, once open, brings the puzzle close.
        var box = Sprite(w, "box", "wall_box", BoxAt, BoxSize, 1).Owner;
        box.Add<BoxCollider2D>(b => b.Size = BoxSize);
        box.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level047Controller.scaleMinigame));
        var cover = Sprite(w, "puzzleTop", "box_cover", CoverAt, CoverSize, 4).Owner;
        cover.Add<BoxCollider2D>(b => b.Size = CoverSize);
        cover.Add<AnimationPlayer>(a =>
        {
            a.Clip = new AnimationClip("swing", WrapMode.ClampForever)
                .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, 0.6f, 0.1f))
                .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, CoverAt.X, 0.6f, CoverAt.X - CoverSize.X * 0.45f));
            a.Enabled = false;
        });
        cover.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level047Controller.tapToPuzzleTop));
        cover.Add<InventoryListener>(l => { l.requiredItem = screwdriver; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level047Controller.screwDriverToPuzzleTop));
        ctrl.puzzleTop = cover;

        // The puzzle, small inside the box: the board (which keeps taps off the room while close) and its tiles.
        // Drawn under the cover while it is in the box, over everything once it comes close.
        var game = Sprite(w, "minigame", "lamp_board", new Vector3(BoxAt.X, BoxAt.Y, 0.5f), BoardSize, Level047Controller.BoardInBox).Owner;
        game.Transform.LocalScale = new Vector3(SmallPuzzle, SmallPuzzle, 1);
        game.Add<BoxCollider2D>(b => b.Size = BoardSize);
        ctrl.minigame = game;
        float a = HexRadius * MathF.Sqrt(3) / 2;
        var pieces = new SceneObject[PieceCount];
        for (int i = 0; i < PieceCount; i++)
        {
            var hex = Sprite(game.Transform, HexName(i), i % 2 == 0 ? "wire_hex_up" : "wire_hex_down", new Vector3(PieceAt(i), -0.1f), new Vector2(2 * HexRadius, 2 * a), Level047Controller.BoardInBox + 1).Owner;
            hex.Add<CircleCollider2D>(c => c.Radius = a * 0.95f);
            hex.AddComponent<Level047Hexagon>();
            pieces[i] = hex;
        }
        ctrl.arrHexagons = pieces;

        // Over everything while the lamp comes on and the puzzle goes back: no taps until the door.
        var blocker = new SceneObject("bigCollider", w);
        blocker.Transform.LocalPosition = new Vector3(0, 0, -4);
        blocker.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 10));
        blocker.SetActive(false);
        ctrl.bigCollider = blocker;
    }

    static readonly Color Dim = new(0.45f, 0.45f, 0.45f, 1);

    /// <summary>The screwdriver on the cover, a tap on the box, then each tile tapped until it stands upright.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("screwdriver").Wait(0.8f);
        input.Drag("Slot1", "puzzleTop", frames: 30).Wait(1.2f);
        input.Tap("box").Wait(0.8f);
        var rt = input.Host.Runtime;
        for (int i = 0; i < PieceCount; i++)
        {
            var hex = rt.Find(HexName(i))?.GetComponent<Level047Hexagon>()
                ?? throw new InvalidOperationException($"{Name}: no tile {HexName(i)}");
            for (int n = TapsToUpright(hex.Angle); n > 0; n--) input.Tap(HexName(i)).Wait(0.4f);
        }
    }
}
