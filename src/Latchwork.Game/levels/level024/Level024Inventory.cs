using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>One slot of the dealer: empty, or holding the figure dealt into it.</summary>
public sealed class Level024Inventory : Component
{
    public bool isEmpty = true;
    public SceneObject? tempObject;
}
