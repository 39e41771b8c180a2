using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The hexagon room: a wooden board of seven hexagon cells hangs over the door, and seven ivory
/// tiles wait on a rack above it, each with coloured squares on some of its sides. Drag the tiles
/// onto the cells so that every square touches a square of its own colour on the tile beside it;
/// the full board slides away and the door opens. Two pictures on the board's top show the rule,
/// and toy blocks on the floor tumble and knock when touched.
/// </summary>
public static class Level035Scene
{
    public const string Name = "Level035";

    /// <summary>Centre distance of two neighbouring cells: a tile's width across its flat sides.</summary>
    public const float Spacing = 1.1f;
    public static readonly Vector2 TileSize = new(Spacing, Spacing * 2 / 1.7320508f);
    public static readonly Vector2 BoardCentre = new(0, -1.3f);
    public static readonly Vector3 FrameAt = new(0, -0.95f, 1.5f);
    public static readonly Vector2 FrameSize = new(3.9f, 4.3f);
    public static readonly Vector3 RackAt = new(0, 2.75f, 1.6f);
    public static readonly Vector2 RackSize = new(5.84f, 3f);

    /// <summary>The tile's own area, a hexagon this part of the tile: tiles on neighbouring cells stay clear of each other.</summary>
    public const float HexPart = 0.75f;
    /// <summary>A cell's trigger, smaller than a tile's area, so a tile over a taken cell always lies over its tile.</summary>
    public const float CellRadius = 0.2f;
    /// <summary>A square's centre from its tile's centre; its drawing and its area, radial by across.</summary>
    public const float SquareAt = 0.43f;
    public static readonly Vector2 SquareSize = new(0.24f, 0.34f), SquareArea = new(0.3f, 0.24f);
    /// <summary>The area reaches this far out past the drawing, into the neighbour's square.</summary>
    public const float SquareReach = 0.05f;
    public const float MarkSize = 0.17f;

    /// <summary>The colours of the squares: the word their areas match by, and the colour of their mark.</summary>
    public static readonly (string colour, GameColour mark)[] Colours =
    {
        ("red", GameColour.Red), ("blue", GameColour.Blue), ("yellow", GameColour.Yellow), ("green", GameColour.Green),
    };
    const int R = 0, B = 1, Y = 2, G = 3;

    /// <summary>
    /// The tiles in their places on the rack: each its squares as (side, colour), side k facing
    /// 60k degrees from the right, and the cell it lies on in the one matching board.
    /// </summary>
    public static readonly (int cell, (int side, int colour)[] squares)[] Tiles =
    {
        (4, new[] { (0, B), (5, Y) }),
        (1, new[] { (3, G), (4, Y) }),
        (6, new[] { (1, Y), (2, G) }),
        (0, new[] { (0, G), (1, R), (2, B), (3, B), (4, B), (5, G) }),
        (3, new[] { (0, R), (5, B) }),
        (5, new[] { (1, B), (2, Y) }),
        (2, new[] { (3, R), (4, R) }),
    };

    static readonly Vector2[] RackSlots =
    {
        new(-2.1f, 3.45f), new(-0.7f, 3.45f), new(0.7f, 3.45f), new(2.1f, 3.45f),
        new(-1.4f, 2.05f), new(0, 2.05f), new(1.4f, 2.05f),
    };

    /// <summary>Toy blocks on the floor, bottom first in each pile.</summary>
    static readonly Vector2[] BlocksAt = { new(-2.4f, -3.75f), new(-2.37f, -3.25f), new(-2.42f, -2.75f), new(2.15f, -3.75f), new(2.63f, -3.75f) };
    public const float BlockSize = 0.5f, FloorTop = -4f;

    public const int CellCount = 7;

    /// <summary>Unit vector of side k (0 faces right, counting anticlockwise in sixths).</summary>
    public static Vector2 Side(int k) => new(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3));

    /// <summary>Where cell n sits: 0 the middle, 1 to 6 round it, cell d + 1 on side d of the middle.</summary>
    public static Vector2 CellAt(int n) => n == 0 ? BoardCentre : BoardCentre + Spacing * Side(n - 1);

    public static Vector2 RackSlot(int tile) => RackSlots[tile];

    public static string TileName(int tile) => $"hex{tile + 1}";
    public static string CellName(int n) => $"cell{n + 1}";
    public static string BlockName(int n) => $"block{Level035Blocks.BlockMark}{n + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The controller's object is the board's frame: the cells and the tiles are its children.
        var ctrl = Controller<Level035Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");
        ctrl.movingAudio = AudioChild(ctrl.Owner, "movingAudio", "moving");
        ctrl.placeAudio = AudioChild(ctrl.Owner, "placeAudio", "tick");
        var board = ctrl.Owner.Transform;

        Sprite(w, "rack", "hexboard_rack", RackAt, RackSize, 0);
        Sprite(board, "board", "hexboard_frame", FrameAt, FrameSize, 0);
        Sprite(board, "ruleYes", "hexboard_rule_yes", new Vector3(-0.95f, 0.72f, 1.45f), new Vector2(1.3f, 0.62f), 0);
        Sprite(board, "ruleNo", "hexboard_rule_no", new Vector3(0.95f, 0.72f, 1.45f), new Vector2(1.3f, 0.62f), 0);

        for (int n = 0; n < CellCount; n++)
        {
            var cell = Sprite(board, CellName(n), "hexboard_cell", new Vector3(CellAt(n), 1.4f), TileSize, 0).Owner;
            cell.Layer = SceneObject.IgnoreRaycastLayer;
            cell.Add<CircleCollider2D>(c => { c.Radius = CellRadius; c.IsTrigger = true; });
        }

        var hexes = new SceneObject[Tiles.Length];
        for (int t = 0; t < Tiles.Length; t++) hexes[t] = BuildTile(board, t, ctrl);
        ctrl.hexes = hexes;

        BuildBlocks(w);
    }

    static SceneObject BuildTile(Transform board, int t, Level035Controller ctrl)
    {
        var tile = Sprite(board, TileName(t), "hexboard_tile", new Vector3(RackSlots[t], 0), TileSize, 0).Owner;
        float r = TileSize.Y / 2 * HexPart;
        var points = new Vector2[6];
        for (int i = 0; i < 6; i++) points[i] = new Vector2(MathF.Cos((30 + 60 * i) * MathF.PI / 180), MathF.Sin((30 + 60 * i) * MathF.PI / 180)) * r;
        tile.Add<PolygonCollider2D>(p => { p.Points = points; p.IsTrigger = true; });
        tile.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tile.AddComponent<DragListener>();

        foreach (var (side, colour) in Tiles[t].squares)
        {
            var (name, mark) = Colours[colour];
            var sq = Sprite(tile.Transform, Level035Collider.SquareMark + side, "hexboard_tab_" + name, new Vector3(Side(side) * SquareAt, -0.01f), SquareSize, 0).Owner;
            sq.Transform.LocalRotationZ = 60 * side;
            sq.Layer = SceneObject.IgnoreRaycastLayer;
            // A body of its own: what the square meets is the square's business, not its tile's.
            sq.Add<BoxCollider2D>(b => { b.Size = SquareArea; b.Offset = new Vector2(SquareReach, 0); b.IsTrigger = true; });
            sq.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            sq.Add<Level035Collider>(c => c.squareColor = name);
            // At the square's own order, a little nearer: a tile dragged over another covers its marks too.
            ColourMarks.Mark(sq, mark, MarkSize, order: 0);
        }
        tile.Add<Level035Hex>(h => h.controller = ctrl);
        return tile;
    }

    static void BuildBlocks(Transform w)
    {
        // The floor the blocks stand on and the walls that keep them in the room; off the ray layer.
        var floor = new SceneObject(Level035Blocks.Floor, w) { Layer = SceneObject.IgnoreRaycastLayer };
        floor.Transform.LocalPosition = new Vector3(0, FloorTop - 0.2f, 3);
        floor.Add<BoxCollider2D>(b => b.Size = new Vector2(7, 0.4f));
        foreach (var (name, x) in new[] { ("wallLeft", -3.2f), ("wallRight", 3.2f) })
        {
            var wall = new SceneObject(name, w) { Layer = SceneObject.IgnoreRaycastLayer };
            wall.Transform.LocalPosition = new Vector3(x, 0, 3);
            wall.Add<BoxCollider2D>(b => b.Size = new Vector2(0.4f, 10));
        }
        for (int n = 0; n < BlocksAt.Length; n++)
        {
            var block = Sprite(w, BlockName(n), "toy_block", new Vector3(BlocksAt[n], 0.5f - n * 0.01f), new Vector2(BlockSize, BlockSize), 0).Owner;
            block.Add<BoxCollider2D>(b => { b.Size = new Vector2(BlockSize, BlockSize); b.Friction = 0.6f; });
            block.Add<Rigidbody2D>(b => b.AngularDrag = 0.5f);
            block.Add<Level035Blocks>(b => b.breakAudio = AudioChild(block, "breakAudio", "break"));
        }
    }

    /// <summary>Each tile dragged from the rack onto its cell of the matching board, the middle one first.</summary>
    public static void Solve(ScriptedInput input)
    {
        var order = Enumerable.Range(0, Tiles.Length).OrderBy(t => Tiles[t].cell).ToArray();
        foreach (var t in order)
            input.Drag(TileName(t), CellAt(Tiles[t].cell), frames: 20).Wait(Level035Hex.SnapSeconds + 0.1f);
    }
}
