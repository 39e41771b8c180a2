using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The tile room: a small board of nine tiles hangs on the wall, each tile showing a sun, a moon,
/// a leaf or a heart, all mixed up. Under the ceiling a roller holds a picture rolled up, its
/// tassel hanging. Touch the roller and the picture comes down: it shows the board as it should
/// be. Touch the board to bring it close; each touch of a tile turns it to the next picture (sun,
/// moon, leaf, heart, sun ...). Every tile right, and the board shrinks away and the door opens.
/// </summary>
public static class Level081Scene
{
    public const string Name = "Level081";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.3f };
    /// <summary>The pictures of the cycle, in turn.</summary>
    public static readonly string[] Pictures = { "tile_sun", "tile_moon", "tile_leaf", "tile_heart" };
    /// <summary>Each tile's own picture, row by row from the top left.</summary>
    public static readonly int[] Answer = { 0, 1, 2, 3, 0, 3, 2, 1, 0 };
    public const int Columns = 3;
    public const float TileStep = 1.45f, TileSize = 1.32f;
    public static readonly Vector2 BoardSize = new(4.6f, 4.6f);
    public static readonly Vector3 BoardRest = new(-1.75f, 0.6f, 1f);
    public const float RestScale = 0.34f;
    public const float PaintX = -0.85f, PaintUpY = 5.25f, PaintDownY = 3.1f;
    public static readonly Vector2 PaintSize = new(2.0f, 2.0f);
    public const float RollerY = 4.02f;

    public static string TileName(int i) => $"tile{i + 1}";
    public static Vector3 TileAt(int i) => new((i % Columns - 1) * TileStep, (1 - i / Columns) * TileStep, -0.1f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level081Controller>(room, c =>
        {
            c.clickAudio = AudioChild(c.Owner, "tileAudio", "click");
            c.deskAudio = AudioChild(c.Owner, "deskAudio", "knock");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
            c.arrSprites.AddRange(Pictures);
            c.paintDownY = PaintDownY;
        }, name: "minigame");
        var board = ctrl.Owner;
        board.Transform.LocalPosition = BoardRest;
        board.Transform.LocalScale = new Vector3(RestScale, RestScale, 1);
        var b = board.Transform;

        // The board's frame takes the touches that miss a tile, so nothing behind it is touched.
        var frame = Sprite(b, "board", "tile_board", Vector3.Zero, BoardSize, 0).Owner;
        frame.Add<BoxCollider2D>(c => c.Size = BoardSize);
        for (int i = 0; i < Answer.Length; i++)
        {
            var tile = Sprite(b, TileName(i), Pictures[0], TileAt(i), new Vector2(TileSize, TileSize), 1).Owner;
            tile.Add<BoxCollider2D>(c => c.Size = new Vector2(TileSize, TileSize));
            int right = Answer[i];
            tile.Add<Level081Block>(k => { k.trueColor = right; k.controller = ctrl; });
            ctrl.arrBlocks.Add(tile);
        }
        // On the wall, a touch anywhere on the board brings it close.
        var cover = new SceneObject("minigameCollider", b);
        cover.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        cover.Add<BoxCollider2D>(c => c.Size = BoardSize);
        cover.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level081Controller.scaleMinigame)));
        ctrl.minigameCollider = cover;
        var close = Sprite(b, "closeButton", "button_close", new Vector3(BoardSize.X / 2 - 0.05f, BoardSize.Y / 2 - 0.05f, -0.6f), new Vector2(0.7f, 0.7f), 4).Owner;
        close.Add<BoxCollider2D>(c => c.Size = new Vector2(0.8f, 0.8f));
        close.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level081Controller.closeMinigame)));
        close.SetActive(false);
        ctrl.closeButton = close;

        // The picture, rolled up in its roller under the ceiling: the roller and its tassel take
        // the touch, and the picture comes down below it.
        var paint = Sprite(w, "paint", "tile_clue", new Vector3(PaintX, PaintUpY, 1.5f), PaintSize, 0).Owner;
        paint.Add<BoxCollider2D>(c => { c.Size = new Vector2(2.2f, 0.95f); c.Offset = new Vector2(0, RollerY - 0.35f - PaintUpY); });
        paint.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level081Controller.paintToBottom)));
        paint.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.DOWN; s.events.Add(ctrl, nameof(Level081Controller.paintToBottom)); });
        Sprite(w, "roller", "clue_roller", new Vector3(PaintX, RollerY - 0.25f, 1.2f), new Vector2(2.3f, 0.95f), 3);
        ctrl.paint = paint;
    }

    /// <summary>The picture down, the board close, each tile turned on to its own picture.</summary>
    public static void Solve(ScriptedInput input)
    {
        var rt = input.Host.Runtime;
        var ctrl = rt.FindObjectOfType<Level081Controller>() ?? throw new InvalidOperationException($"{Name}: no Level081Controller");
        if (ctrl.paint?.GetComponent<BoxCollider2D>() is { Enabled: true }) input.Tap("paint").Wait(0.5f);
        if (!ctrl.IsZoomed) input.Tap("minigameCollider").Wait(0.4f);
        int n = Pictures.Length;
        for (int i = 0; i < ctrl.arrBlocks.Count; i++)
        {
            var tile = ctrl.arrBlocks[i].GetComponent<Level081Block>()!;
            for (int t = (tile.trueColor - tile.index + n) % n; t > 0; t--) input.Tap(TileName(i)).Wait(0.3f);
        }
    }
}
