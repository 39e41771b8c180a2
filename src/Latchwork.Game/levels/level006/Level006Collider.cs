using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A slot of the sorting board (a trigger area named with "col"); the pieces keep whether it is taken.</summary>
public sealed class Level006Collider : Component
{
    public bool isEmpty = true;
}
