using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A spot on the board for one stone; its sprite is the light that shows a stone sits there.</summary>
public sealed class Level062Square : Component
{
    public bool isBusy;
}
