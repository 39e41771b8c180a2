using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The rug's answer to a touch that does not move it: a tap or an up or down stroke only sways
/// it on its rod. The sideways strokes that slide it off are its swipe listeners'.
/// </summary>
public sealed class Level021Rug : Component
{
    Vector2 _from;

    void OnTouchDown(Vector2 pos) => _from = pos;

    void OnTouchUp(Vector2 pos)
    {
        var dir = SwipeListener.directionOf(_from, pos);
        if (dir is SwipeListener.Direction.LEFT or SwipeListener.Direction.RIGHT) return;
        Wobble.Play(Owner);
    }
}
