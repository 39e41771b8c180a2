using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key of the maze: a drag of more than 40 reference pixels on it is a swipe, one step per
/// touch, told to the controller, which moves the key with the operations here. Steps are taken
/// in the maze's own units (the key's local position), so the maze may be drawn at any scale.
/// </summary>
public sealed class Level011Key : Component
{
    public const float SwipeMinPixels = 40f, MoveSeconds = 0.4f;
    public static readonly Vector2 StepUp = new(0, 1.3f), StepDown = new(0, -1.1f), StepLeft = new(-1.1f, 0), StepRight = new(2.4f, 0);

    /// <summary>World position when the room starts.</summary>
    public Vector3 startPos;
    public bool isSwiped;
    public Vector2 swipeStartPos;
    public Level011Controller? controller;

    TweenPosition? _move;

    protected override void Start()
    {
        startPos = Transform.Position;
        controller = FindObjectOfType<Level011Controller>();
        if (controller == null) Log.Error($"Level011Key: no Level011Controller in the scene for '{Owner.Path}'");
    }

    /// <summary>A step or a snap is still under way.</summary>
    public bool IsMoving => _move != null && _move.IsPlaying;

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchDrag(Vector2 pos)
    {
        // A swipe while the key still travels waits for it to arrive: a step taken from halfway
        // would run the key over the stones between, which catch it a step short of the path.
        if (isSwiped || controller == null || IsMoving) return;
        var dir = SwipeListener.directionOf(swipeStartPos, pos, SwipeMinPixels);
        if (dir == null) return;
        switch (dir.Value)
        {
            case SwipeListener.Direction.RIGHT: controller.swipeRight(); break;
            case SwipeListener.Direction.DOWN: controller.swipeDown(); break;
            case SwipeListener.Direction.LEFT: controller.swipeLeft(); break;
            default: controller.swipeUp(); break;
        }
        isSwiped = true;
    }

    void OnTouchUp() => isSwiped = false;

    public void moveUp() => MoveBy(StepUp);
    public void moveDown() => MoveBy(StepDown);
    public void moveLeft() => MoveBy(StepLeft);
    public void moveRight() => MoveBy(StepRight);

    /// <summary>Back to the start at once; a step under way stops.</summary>
    public void moveToStartPos() => _move = TweenPosition.Begin(Owner, 0f, LocalOf(startPos));

    /// <summary>Glides onto a stone of the path (or the finish) in <paramref name="seconds"/>.</summary>
    public void snapTo(Vector3 world, float seconds) => _move = TweenPosition.Begin(Owner, seconds, LocalOf(world));

    void MoveBy(Vector2 step) => _move = TweenPosition.Begin(Owner, MoveSeconds, Transform.LocalPosition + new Vector3(step, 0));

    /// <summary>A world point as a local position of the key, keeping its depth.</summary>
    public Vector3 LocalOf(Vector3 world)
    {
        var parent = Transform.Parent;
        var p = parent != null ? parent.InverseTransformPoint(world.XY()) : world.XY();
        return new Vector3(p, Transform.LocalPosition.Z);
    }
}
