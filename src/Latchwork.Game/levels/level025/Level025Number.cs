using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A number disc ("num_" and its value). Dragged by a drag listener; let go over another disc,
/// the two swap homes, else it goes back home. Needs a circle trigger, a kinematic body and a sprite.
/// </summary>
public sealed class Level025Number : Component
{
    public const float SwapSeconds = 0.1f;
    const int HeldOrder = 20;

    public Vector3 startPos;
    SceneObject? collisedNum;
    public Level025Controller? controller;

    SpriteRenderer? _sprite;
    int _restOrder;

    public SceneObject? CollisedNum => collisedNum;

    protected override void Start()
    {
        startPos = Transform.Position;
        controller = FindObjectOfType<Level025Controller>();
        if (controller == null) Log.Error($"Level025Number: no Level025Controller in the scene for '{Owner.Path}'");
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite != null) _restOrder = _sprite.SortingOrder;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("num", StringComparison.Ordinal)) collisedNum = other.Owner;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        // Only the disc it lies over counts: passing by a third one on the way must not forget it.
        if (other.Owner == collisedNum) collisedNum = null;
    }

    void OnTouchDown()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        // The disc in the hand is drawn over the others.
        if (_sprite != null) _sprite.SortingOrder = HeldOrder;
    }

    void OnTouchUp()
    {
        if (_sprite != null) _sprite.SortingOrder = _restOrder;
        Invoke(nameof(checkFinish), 0.5f);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        var other = collisedNum;
        if (other == null)
        {
            TweenPosition.Begin(Owner, SwapSeconds, startPos);
            return;
        }
        var oldStart = startPos;
        var at = other.Transform.Position;
        startPos = new Vector3(at.X, at.Y, Transform.Position.Z);
        TweenPosition.Begin(Owner, SwapSeconds, startPos);
        TweenPosition.Begin(other, SwapSeconds, oldStart);
        var num = other.GetComponent<Level025Number>();
        if (num != null) num.startPos = oldStart;
    }

    public void checkFinish() => controller?.disableCollider();
}
