using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The knight's room: a four-by-four board hangs in front of the door with a knight in its
/// bottom-left corner and a brass star on the top-left square; beside it a little cabinet is
/// shut. Bring the knight to the star by knight's moves: the cabinet opens on a key, taking the
/// key sends the board away, and the key opens the padlock.
/// </summary>
public static class Level009Scene
{
    public const string Name = "Level009";
    public const int Rows = 4, Columns = 4;
    public const float Pitch = 0.75f, CellSize = 0.67f;
    /// <summary>Centre of the board, in front of the door; slid 5 to the right it is out of the room.</summary>
    public static readonly Vector2 BoardAt = new(-0.2f, -0.8f);
    public static readonly Vector2 CabinetAt = new(2.3f, -0.8f);
    public static readonly (int row, int column) KnightStart = (4, 1), Finish = (1, 1);
    /// <summary>The knight's road to the star: every square is a knight's move from the one before.</summary>
    public static readonly (int row, int column)[] Route = { (3, 3), (2, 1), (1, 3), (3, 2), (1, 1) };
    static readonly Color LightSquare = Color.FromBytes(251, 240, 214), DarkSquare = Color.FromBytes(176, 122, 79);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    /// <summary>The centre of the square at this row (1 at the top) and column (1 on the left).</summary>
    public static Vector2 CellCentre(int row, int column) =>
        BoardAt + new Vector2((column - (Columns + 1) / 2f) * Pitch, ((Rows + 1) / 2f - row) * Pitch);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level009Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");

        // The key opens the padlock once the board is gone; it waits behind the board, under it in the picture.
        var content = new SceneObject("content", w);
        var key = Item(content.Transform, "key", "key", new Vector3(CabinetAt.X, CabinetAt.Y - 0.2f, 0.25f), new Vector2(0.8f, 0.4f), takeable: true, order: 0);
        key.GetComponent<BoxCollider2D>()!.Enabled = false;
        var doorLock = DoorLock(w, LockOnDoor(DoorBuilder.RoomPosition), key);
        doorLock.GetComponent<SpriteRenderer>()!.SortingOrder = -1;
        doorLock.events.Add(ctrl, nameof(Level009Controller.hideMinigame));
        doorLock.events.Add(ctrl, nameof(Level009Controller.openDoor));
        key.Owner.Add<OnInventoryPickUpListener>(l => l.events.Add(ctrl, nameof(Level009Controller.clickToKey)));

        float side = Columns * Pitch + 0.5f;
        Sprite(content.Transform, "board", "board_panel", new Vector3(BoardAt, 0.4f), new Vector2(side, Rows * Pitch + 0.5f), 0);
        var cells = new List<SceneObject>();
        for (int r = 1; r <= Rows; r++)
            for (int c = 1; c <= Columns; c++)
            {
                var cell = Sprite(content.Transform, $"{Level009Cell.Prefix}{r}{c}", "board_cell", new Vector3(CellCentre(r, c), 0.3f), new Vector2(CellSize, CellSize), 0);
                cell.Color = (r + c) % 2 == 0 ? LightSquare : DarkSquare;
                // Squares are plain static shapes with gaps between them: the knight's point finds one at a time.
                cell.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(CellSize, CellSize));
                cell.Owner.AddComponent<Level009Cell>();
                cells.Add(cell.Owner);
            }
        var finish = Sprite(content.Transform, Level009Horse.FinishName, "cell_finish", new Vector3(CellCentre(Finish.row, Finish.column), 0.2f), new Vector2(CellSize, CellSize), 0).Owner;
        finish.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));

        // The cabinet beside the board; the key lies inside, behind its little door.
        Sprite(content.Transform, "cabinet", "cabinet", new Vector3(CabinetAt, 0.35f), new Vector2(1.1f, 1.5f), 0);
        var littleDoor = Sprite(content.Transform, "littleDoor", "cabinet_door", new Vector3(CabinetAt.X, CabinetAt.Y - 0.1f, 0.15f), new Vector2(0.88f, 1.22f), 0).Owner;

        var knightAt = CellCentre(KnightStart.row, KnightStart.column);
        var knight = Sprite(content.Transform, "horse", "chess_knight", new Vector3(knightAt, -0.5f), new Vector2(0.58f, 0.75f), KnightStart.row).Owner;
        knight.Add<BoxCollider2D>(b => b.Size = new Vector2(0.58f, 0.75f));
        knight.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });
        knight.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        knight.AddComponent<DragListener>();
        Sound(knight, "tick");
        var detectorObj = new SceneObject("horseDetector", knight.Transform);
        // A point of a trigger with its own body: it is in one square at a time, and only it hears the squares.
        detectorObj.Add<CircleCollider2D>(c => { c.Radius = 0.02f; c.IsTrigger = true; });
        detectorObj.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        detectorObj.Layer = SceneObject.IgnoreRaycastLayer;
        var detector = detectorObj.AddComponent<Level009CollisionDetector>();
        knight.Add<Level009Horse>(h => h.colDetector = detector);

        ctrl.cells = cells.ToArray();
        ctrl.content = content;
        ctrl.littleDoor = littleDoor;
        ctrl.key = key.Owner;
        ctrl.doorlock = doorLock.Owner;
        ctrl.horse = knight;
    }

    /// <summary>The knight's road to the star, the key from the cabinet, the key on the padlock.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var (row, column) in Route)
        {
            input.Drag("horse", CellCentre(row, column), frames: 30);
            input.Wait(0.5f);
        }
        input.Wait(0.6f);
        input.Tap("key").Wait(1.2f);
        input.Drag("Slot1", "doorlock", frames: 40);
    }
}
