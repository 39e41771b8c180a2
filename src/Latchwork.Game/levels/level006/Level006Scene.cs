using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// A sorting board hangs over the door: four grooves of four slots, each groove ending at the
/// right in a slot of the upright groove that joins them all ("col5"). Sixteen picture pieces —
/// food, animals, kitchen things, clothes — sit three of a kind in each groove with a stranger at
/// the end. A piece slides along its groove as far as it can go; in the upright groove it steps up
/// or down one groove at a time. Four of a kind in every groove, and the board slides away.
/// The grooves' trigger areas cover only their four slots, so a piece in the upright groove
/// (and a step, which reaches 0.9 up or down from there) never counts in any groove.
/// </summary>
public static class Level006Scene
{
    public const string Name = "Level006";
    public static readonly Vector3 BoardAt = new(0, 2.45f, 0), BoardScale = new(0.45f, 0.45f, 1);
    public static readonly float[] LineY = { 1.35f, 0.45f, -0.45f, -1.35f };
    public static readonly float[] SlotX = { -1.5f, -0.7f, 0.1f, 0.9f, 1.85f };
    public const float PieceRadius = 0.34f, PieceSize = 0.74f, ProbeLength = 4f;
    /// <summary>The board's width, from its origin: slid away to x 5 it is wholly off the screen.</summary>
    public const float BoardLeft = -2f, BoardRight = 2.35f;
    /// <summary>The grooves from the top; each string is its pieces from the left.</summary>
    public static readonly string[][] Start =
    {
        new[] { "eat1", "eat2", "eat3", "animal4" },
        new[] { "animal1", "animal2", "animal3", "kich4" },
        new[] { "kich1", "kich2", "kich3", "clothes4" },
        new[] { "clothes1", "clothes2", "clothes3", "eat4" },
    };
    const int Order = 10;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level006Controller>(room, name: "board");
        var board = ctrl.Owner;
        board.Transform.LocalPosition = BoardAt;
        board.Transform.LocalScale = BoardScale;
        ctrl.swipeAudio = AudioChild(board, "swipeAudio", "swipe");
        ctrl.magicAudio = AudioChild(board, "magicAudio", "magic");
        var bt = board.Transform;

        Sprite(bt, "panel", "board_panel", new Vector3((BoardLeft + BoardRight) / 2, 0, 0.6f), new Vector2(BoardRight - BoardLeft, 4.3f), Order);
        // the upright groove joining the ends of the lines, drawn under the lines' grooves
        Sprite(bt, "upright", "groove_v", new Vector3(SlotX[4], 0, 0.5f), new Vector2(0.84f, 3.75f), Order + 1);

        var lines = new SceneObject[LineY.Length];
        var slots = new List<SceneObject>();
        for (int l = 0; l < LineY.Length; l++)
        {
            float y = LineY[l];
            Sprite(bt, "groove" + (l + 1), "groove_h", new Vector3((SlotX[0] + SlotX[4]) / 2, y, 0.4f), new Vector2(SlotX[4] - SlotX[0] + 0.8f, 0.8f), Order + 2);
            var line = new SceneObject("line" + (l + 1), bt);
            line.Transform.LocalPosition = new Vector3((SlotX[0] + SlotX[3]) / 2, y, 0.3f);
            line.Layer = SceneObject.IgnoreRaycastLayer;
            line.Add<BoxCollider2D>(b => { b.Size = new Vector2(SlotX[3] - SlotX[0] + 0.7f, 0.3f); b.IsTrigger = true; });
            line.AddComponent<Level006Line>();
            lines[l] = line;
            for (int s = 0; s < SlotX.Length; s++)
            {
                var slot = Sprite(bt, "col" + (s + 1), "groove_stop", new Vector3(SlotX[s], y, 0.2f), new Vector2(0.45f, 0.45f), Order + 3).Owner;
                slot.Layer = SceneObject.IgnoreRaycastLayer;
                slot.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });
                slot.AddComponent<Level006Collider>();
                slots.Add(slot);
            }
        }
        ctrl.lines = lines;
        ctrl.arrColliders = slots.ToArray();

        var pieces = new List<SceneObject>();
        for (int l = 0; l < Start.Length; l++)
            for (int s = 0; s < Start[l].Length; s++)
                pieces.Add(Piece(bt, Start[l][s], new Vector3(SlotX[s], LineY[l], -0.3f)));
        ctrl.arrFishki = pieces.ToArray();

        // The probe: pointed along the line from a piece, a thin trigger that finds the slots ahead
        // and no slot of the lines above or below.
        var probe = new SceneObject("objectCollider", bt);
        probe.Layer = SceneObject.IgnoreRaycastLayer;
        probe.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var finder = new SceneObject("objCollider1", probe.Transform);
        finder.Layer = SceneObject.IgnoreRaycastLayer;
        finder.Add<BoxCollider2D>(b => { b.Size = new Vector2(ProbeLength, 0.1f); b.Offset = new Vector2(ProbeLength / 2, 0); b.IsTrigger = true; });
        finder.AddComponent<Level006ObjectCollider>();
        probe.SetActive(false);
        ctrl.objectCollider = probe;

        // The arrows a tapped picture shows; never touched.
        ctrl.swipeCue = Sprite(bt, "swipeCue", "swipe_cue", new Vector3(0, 0, -0.5f), new Vector2(1.5f, 0.44f), Order + 7);
        ctrl.swipeCue.Owner.Layer = SceneObject.IgnoreRaycastLayer;
        ctrl.swipeCue.Owner.SetActive(false);
        ctrl.stepCue = Sprite(bt, "stepCue", "swipe_cue", new Vector3(0, 0, -0.5f), new Vector2(1.5f, 0.44f), Order + 7);
        ctrl.stepCue.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        ctrl.stepCue.Owner.Layer = SceneObject.IgnoreRaycastLayer;
        ctrl.stepCue.Owner.SetActive(false);

        // Over everything while the board is small, while a piece moves and once it is solved.
        var big = new SceneObject("bigCollider", bt);
        big.Transform.LocalPosition = new Vector3((BoardLeft + BoardRight) / 2, 0, -1f);
        big.Add<BoxCollider2D>(b => b.Size = new Vector2(BoardRight - BoardLeft, 4.3f));
        big.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level006Controller.scaleMinigame)));
        ctrl.bigCollider = big;
    }

    static SceneObject Piece(Transform board, string name, Vector3 at)
    {
        // the picture by kind and number: two drawings of each kind
        string kind = name.Substring(0, name.Length - 1);
        int n = name[^1] - '0';
        var o = Sprite(board, name, "piece_" + kind + (n % 2 == 1 ? "1" : "2"), at, new Vector2(PieceSize, PieceSize), Order + 5).Owner;
        o.Add<CircleCollider2D>(c => { c.Radius = PieceRadius; c.IsTrigger = true; });
        // tweens move the pieces, so they carry a kinematic body for the slots and lines to notice them
        o.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        o.AddComponent<Level006Object>();
        return o;
    }

    /// <summary>
    /// The strangers go out into the upright groove and round to their own kind: eighteen moves,
    /// each given as the piece and the way it is swiped.
    /// </summary>
    public static readonly (string piece, SwipeDirection dir)[] Moves =
    {
        ("animal4", SwipeDirection.Right), ("eat4", SwipeDirection.Right), ("eat4", SwipeDirection.Up), ("eat4", SwipeDirection.Up),
        ("clothes4", SwipeDirection.Right), ("clothes4", SwipeDirection.Down), ("eat4", SwipeDirection.Down), ("kich4", SwipeDirection.Right),
        ("clothes4", SwipeDirection.Left), ("eat4", SwipeDirection.Down), ("kich4", SwipeDirection.Down), ("animal4", SwipeDirection.Down),
        ("animal4", SwipeDirection.Left), ("kich4", SwipeDirection.Left), ("eat4", SwipeDirection.Up), ("eat4", SwipeDirection.Up),
        ("eat4", SwipeDirection.Up), ("eat4", SwipeDirection.Left),
    };

    /// <summary>A short swipe on a piece, then the wait for the board to take touches again.</summary>
    public static void SwipePiece(ScriptedInput input, string piece, SwipeDirection dir)
    {
        input.Swipe(piece, dir, 45f, frames: 4);
        input.Wait(Level006Object.ProbeSeconds + Level006Object.CheckSeconds + 0.08f);
    }

    public static void Solve(ScriptedInput input)
    {
        input.Tap("bigCollider");
        input.Wait(0.4f);
        foreach (var (piece, dir) in Moves) SwipePiece(input, piece, dir);
    }
}
