using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A blue cell on its track. A touch sends it to the end of its first leg and, if it has one, on
/// along the second, using up the drawn track as it goes; a partner cell goes at the same time.
/// Every touch also raises or lowers the fence. Needs a trigger box and a kinematic body.
/// End points are objects whose names contain "cell"; other cells' names contain "blue"; the fence
/// is "zabor".
/// </summary>
public sealed class Level088BlueCell : Component
{
    public const float LegSeconds = 0.3f;
    public const string FenceName = "zabor";

    public SceneObject? collisedPoint1, collisedPoint2, line, line2, partner, angle;
    public Level088Controller? controller;
    public bool isFinish;
    bool moved;

    public bool HasMoved => moved;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level088Controller>();
        if (controller == null) Log.Error($"Level088BlueCell: no Level088Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchUp()
    {
        if (controller == null) return;
        if (isFinish || moved)
        {
            // Home already (or on its way): nothing moves and the fence stays as it is.
            controller.refuse(Owner);
            return;
        }
        move();
        Sfx.Play(controller.clickAudio, this, "click");
        // A partner already home stays home.
        var p = partner?.GetComponent<Level088BlueCell>();
        if (p != null && !p.isFinish && !p.moved) p.move();
        if (controller.isZaborOpen) controller.closeZabor();
        else controller.openZabor();
    }

    public void move()
    {
        if (collisedPoint1 == null) return;
        moved = true;
        if (line != null) TweenScale.Begin(line, LegSeconds, new Vector3(1, 0, 1));
        var to = collisedPoint1.Transform.LocalPosition;
        TweenPosition.Begin(Owner, LegSeconds, new Vector3(to.X, to.Y, Transform.LocalPosition.Z));
        if (collisedPoint2 != null) Invoke(nameof(moveToPoint2), LegSeconds);
    }

    public void moveToPoint2()
    {
        if (collisedPoint2 == null) return;
        angle?.SetActive(false);
        if (line2 != null) TweenScale.Begin(line2, LegSeconds, new Vector3(1, 0, 1));
        var to = collisedPoint2.Transform.LocalPosition;
        TweenPosition.Begin(Owner, LegSeconds, new Vector3(to.X, to.Y, Transform.LocalPosition.Z));
    }

    /// <summary>Stops where it stands: no further leg, no further step.</summary>
    public void stop()
    {
        CancelInvoke();
        TweenPosition.Begin(Owner, 0, Transform.LocalPosition);
        if (line != null) TweenScale.Begin(line, 0, line.Transform.LocalScale);
        if (line2 != null) TweenScale.Begin(line2, 0, line2.Transform.LocalScale);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (controller == null) return;
        var name = other.Owner.Name;
        if (name.Contains("blue") || name == FenceName)
        {
            if (name == FenceName && !controller.isZaborOpen)
            {
                controller.fenceBroken(other.Owner);
                return;
            }
            controller.cellCrashed(this);
        }
        else if (name.Contains("cell"))
        {
            var last = collisedPoint2 ?? collisedPoint1;
            if (other.Owner != last || isFinish) return;
            line?.SetActive(false);
            isFinish = true;
            controller.checkFinish();
        }
    }

    public void hideMinigame()
    {
        controller?.hideMinigame();
        Invoke(nameof(restartLevel), 1f);
    }

    public void restartLevel() => controller?.restartLevel();
}
