using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The cloth cover over the garage, and each chain and nail that binds it (they take the touches
/// over it). Freed of them, a swipe left, right or up on the cover pulls it off that way; anything
/// else (a tap, a swipe down, any touch while it is still bound) only tugs it, with a rattle of the
/// chains while they hold it.
/// </summary>
public sealed class Level087Cloth : Component
{
    public Level087Controller? controller;
    System.Numerics.Vector2 from;

    void OnTouchDown(System.Numerics.Vector2 pos) => from = pos;

    void OnTouchUp(System.Numerics.Vector2 pos)
    {
        var c = controller;
        if (c == null)
        {
            Log.Error($"Level087Cloth: '{Owner.Path}' has no Level087Controller");
            return;
        }
        var way = SwipeListener.directionOf(from, pos);
        if (c.IsClothFree && way is SwipeListener.Direction.LEFT or SwipeListener.Direction.RIGHT or SwipeListener.Direction.UP)
            c.swipeCloth(way.Value);
        else c.tugCloth();
    }
}
