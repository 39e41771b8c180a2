using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>One cell of the board.</summary>
public sealed class Level014Hexagon : Component
{
    /// <summary>Blocked, the start cell, or crossed by the ball.</summary>
    public bool isBusy;
}
