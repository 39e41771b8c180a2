using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The candle: dragged about by its drag listener, it comes home on release. Needs a sprite, a
/// drag listener, a trigger box and a kinematic body on its object.
/// </summary>
public sealed class Level017Candle : Component
{
    public const float ReturnSeconds = 0.2f;
    public System.Numerics.Vector3 startPos;

    protected override void Start() => startPos = Transform.LocalPosition;

    void OnTouchDown()
    {
        // A candle caught on its way home stays in the hand.
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        SetOrder(1);
        CancelInvoke();
    }

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, ReturnSeconds, startPos);
        Invoke(nameof(setSortingOrder), ReturnSeconds);
    }

    public void setSortingOrder() => SetOrder(0);

    void SetOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}
