using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>One cell of a tiling board: busy while a placed figure covers it.</summary>
public sealed class Level046Cell : Component
{
    public bool isBusy;
}
