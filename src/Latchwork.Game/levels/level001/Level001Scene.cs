using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// A wooden board game hangs over the door. Three vertical grooves cross one horizontal groove;
/// ivory balls sit in them and the brass ball must roll into the brass ring at the right end of
/// the horizontal groove. Swiping a ball of the row left or right slides the whole row; up or down
/// slides the whole column the ball stands in; brass rods join the balls of each track, so what
/// moves together reads at a glance. Each column has three stops; the row runs along the middle
/// stop, seven holes 1.4 apart from the start hole to the finish.
/// </summary>
public static class Level001Scene
{
    public const string Name = "Level001";
    public const string Board = "Items";
    public static readonly Vector3 BoardAt = new(0, 2.55f, 0), BoardScale = new(0.3f, 0.3f, 1);
    public static readonly float[] ColumnX = { -2.8f, 0f, 2.8f };
    public const float TopY = 1.8f, RowY = -0.3f, BottomY = -2.4f, EndX = 4.2f;
    public const float BallRadius = 0.45f;
    /// <summary>Above the door's drawings, which sit at orders below zero.</summary>
    const int Order = 10;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level001Controller>(room, name: Board);
        var board = ctrl.Owner;
        board.Transform.LocalPosition = BoardAt;
        board.Transform.LocalScale = BoardScale;
        ctrl.swipeAudio = AudioChild(board, "swipeAudio", "swipe");
        ctrl.magicAudio = AudioChild(board, "magicAudio", "magic");
        ctrl.knockAudio = AudioChild(board, "knockAudio", "knock");
        var bt = board.Transform;

        Sprite(bt, "panel", "board_panel", new Vector3(0, RowY, 0.6f), new Vector2(10, 5.8f), Order);
        // the board takes the tap that brings it closer
        board.Add<BoxCollider2D>(b => { b.Size = new Vector2(10, 5.8f); b.Offset = new Vector2(0, RowY); });
        board.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level001Controller.scaleMinigame)));

        // Tracks are thin trigger areas along the grooves' middles, so a ball counts on a track
        // only when it sits in that groove; the crossing holes count on both.
        for (int i = 0; i < 3; i++)
        {
            var g = Sprite(bt, "line" + (i + 1), "groove_v", new Vector3(ColumnX[i], RowY, 0.4f), new Vector2(1, 5.2f), Order + 1).Owner;
            Track(g, new Vector2(0.2f, TopY - BottomY + 0.4f));
        }
        var hor = Sprite(bt, "lineHor", "groove_h", new Vector3(0, RowY, 0.3f), new Vector2(2 * EndX + 1.1f, 1), Order + 2).Owner;
        Track(hor, new Vector2(2 * EndX + 0.4f, 0.2f));

        // a dimple at every stop, so the holes a ball can rest in read at a glance
        for (int i = 0; i < 3; i++)
        {
            Sprite(bt, "stop", "groove_stop", new Vector3(ColumnX[i], TopY, 0.25f), new Vector2(0.5f, 0.5f), Order + 3);
            Sprite(bt, "stop", "groove_stop", new Vector3(ColumnX[i], BottomY, 0.25f), new Vector2(0.5f, 0.5f), Order + 3);
        }
        for (int i = 1; i < 6; i++)
            Sprite(bt, "stop", "groove_stop", new Vector3(-EndX + i * Level001Controller.StepX, RowY, 0.25f), new Vector2(0.5f, 0.5f), Order + 3);

        // the rods that join the balls of a track, under the balls
        var links = board.AddComponent<Level001Links>();
        links.row = Sprite(bt, "rowLink", "ball_rod", new Vector3(0, RowY, -0.1f), new Vector2(1, Level001Links.Thickness), Order + 4);
        for (int i = 0; i < 3; i++)
        {
            var rod = Sprite(bt, "columnLink" + (i + 1), "ball_rod", new Vector3(ColumnX[i], RowY, -0.1f), new Vector2(1, Level001Links.Thickness), Order + 4);
            rod.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            links.columns[i] = rod;
        }

        ctrl.start = EndSlot(bt, "start", "hole_start", -EndX);
        ctrl.finish = EndSlot(bt, Level001StartEnd.FinishName, "hole_finish", EndX);

        // The brass ball waits at the left of the row; an ivory ball blocks its road at the middle
        // crossing with another under it, and one more sits above the brass ball.
        Ball(bt, "main_circle", "ball_main", ColumnX[0], RowY, ctrl);
        Ball(bt, "circle_top", "ball_ivory", ColumnX[0], TopY, ctrl);
        Ball(bt, "circle_mid", "ball_ivory", ColumnX[1], RowY, ctrl);
        Ball(bt, "circle_low", "ball_ivory", ColumnX[1], BottomY, ctrl);
    }

    static void Track(SceneObject o, Vector2 size)
    {
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
        o.AddComponent<Level001Lines>();
    }

    static SceneObject EndSlot(Transform board, string name, string sprite, float x)
    {
        var o = Sprite(board, name, sprite, new Vector3(x, RowY, 0.2f), new Vector2(1.05f, 1.05f), Order + 3).Owner;
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });
        o.AddComponent<Level001StartEnd>();
        return o;
    }

    static void Ball(Transform board, string name, string sprite, float x, float y, Level001Controller ctrl)
    {
        var o = Sprite(board, name, sprite, new Vector3(x, y, -0.3f), new Vector2(2 * BallRadius, 2 * BallRadius), Order + 5).Owner;
        o.Add<CircleCollider2D>(c => c.Radius = BallRadius);
        // tweens move the balls, so they carry a kinematic body for the tracks to notice them
        o.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var ball = o.AddComponent<Level001Ball>();
        Swipe(o, SwipeListener.Direction.LEFT, ball, nameof(Level001Ball.swipeLeft));
        Swipe(o, SwipeListener.Direction.RIGHT, ball, nameof(Level001Ball.swipeRight));
        Swipe(o, SwipeListener.Direction.UP, ball, nameof(Level001Ball.swipeUp), o);
        Swipe(o, SwipeListener.Direction.DOWN, ball, nameof(Level001Ball.swipeDown), o);
        // a tap on a ball of the small board brings the board closer too
        o.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level001Controller.scaleMinigame)));
    }

    static void Swipe(SceneObject o, SwipeListener.Direction dir, Level001Ball ball, string op, params object?[] args) =>
        o.Add<SwipeListener>(s => { s.direction = dir; s.events.Add(ball, op, args); });

    /// <summary>
    /// Bring the board closer; slide the row right twice, so the blocking ball stands in the empty
    /// right column; drop that column; then roll the brass ball home.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(Board);
        input.Wait(0.4f);
        SwipeAndWait(input, "main_circle", SwipeDirection.Right);
        SwipeAndWait(input, "main_circle", SwipeDirection.Right);
        SwipeAndWait(input, "circle_mid", SwipeDirection.Down);
        for (int i = 0; i < 3; i++) SwipeAndWait(input, "main_circle", SwipeDirection.Right);
    }

    static void SwipeAndWait(ScriptedInput input, string ball, SwipeDirection dir)
    {
        input.Swipe(ball, dir, 90f, frames: 6);
        input.Wait(Level001Controller.MoveSeconds + 0.15f);
    }
}
