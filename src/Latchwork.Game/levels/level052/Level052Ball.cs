using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A ball of the network, its colour word in its name. Swipes (bound from swipe listeners) move
/// it one point along an open path to a free point. Needs a trigger circle and a kinematic body;
/// added before its swipe listeners, so it has the finger's position when their bindings run.
/// </summary>
public sealed class Level052Ball : Component
{
    public const float MoveSeconds = 0.1f;

    public bool isTruePos;
    public Level052Controller? controller;

    Level052Point? collisedPoint;
    readonly int left = 1, right = 2, up = 3, down = 4;
    Vector2 _pointer;
    bool _hasPointer;

    public Level052Point? CollisedPoint => collisedPoint;

    protected override void Start()
    {
        controller = FindObjectOfType<Level052Controller>();
        if (controller == null) Log.Error($"Level052Ball: no Level052Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos) { _pointer = pos; _hasPointer = true; }
    void OnTouchDrag(Vector2 pos) { _pointer = pos; _hasPointer = true; }
    void OnTouchUp(Vector2 pos) { _pointer = pos; _hasPointer = true; }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains("point", StringComparison.Ordinal)) return;
        var point = other.Owner.GetComponent<Level052Point>();
        if (point == null) return;
        point.isBusy = true;
        collisedPoint = point;
        if (Owner.Name.Contains(point.strColor, StringComparison.Ordinal))
        {
            isTruePos = true;
            controller?.checkFinish();
        }
        else isTruePos = false;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains("point", StringComparison.Ordinal)) return;
        var point = other.Owner.GetComponent<Level052Point>();
        if (point != null) point.isBusy = false;
    }

    public void swipeLeft() => swipe(left);
    public void swipeRight() => swipe(right);
    public void swipeUp() => swipe(up);

    public void swipeDown()
    {
        if (collisedPoint == null || collisedPoint.Owner.Name != Level052Point.ForkName) { swipe(down); return; }
        if (controller != null && controller.IsSolved) return;
        // Below the fork the finger chooses: left of the ball takes the left branch.
        var finger = SceneCamera.ToWorld(_hasPointer ? _pointer : Input.MousePosition);
        var branches = Transform.Position.X > finger.X ? collisedPoint.newPosObj1 : collisedPoint.newPosObj2;
        if (branches.Length == 0 || branches[0] == null) return;
        var target = branches[0].GetComponent<Level052Point>();
        if (target == null || target.isBusy) return;
        move(branches[0].Transform.LocalPosition);
    }

    void swipe(int direction)
    {
        var point = collisedPoint;
        if (point == null || (controller != null && controller.IsSolved)) return;
        var dirs = point.openDirections;
        for (int i = 0; i < dirs.Length && i < point.newPosObj1.Length; i++)
        {
            if (dirs[i] != direction) continue;
            var next = point.newPosObj1[i];
            var target = next?.GetComponent<Level052Point>();
            if (next == null || target == null || target.isBusy) continue;
            move(next.Transform.LocalPosition);
        }
    }

    public void move(Vector3 position)
    {
        TweenPosition.Begin(Owner, MoveSeconds, new Vector3(position.X, position.Y, Transform.LocalPosition.Z));
        Sfx.Play(controller?.swipeAudio, this, "swipe");
    }
}
