using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The globe reads its own swipes: a drag of more than 50 reference pixels pointing right turns
/// it once per touch.
/// </summary>
public sealed class Level040Globe : Component
{
    public const float SwipeMinPixels = 50f;

    Vector2 swipeStartPos;
    bool isSwiped;
    Level040Controller? _controller;

    protected override void Start()
    {
        _controller = Find("Items")?.GetComponent<Level040Controller>();
        if (_controller == null) Log.Error($"Level040Globe: no Level040Controller on \"Items\" for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchUp() => isSwiped = false;

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped || _controller == null) return;
        var d = pos - swipeStartPos;
        if (d.LengthSquared() <= SwipeMinPixels * SwipeMinPixels) return;
        if (SwipeAngle.Sideways(d) != SwipeDirection.Right) return;
        _controller.rotateGlobe();
        isSwiped = true;
    }
}
