using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Marks the deer's second horn, the one the player brings.</summary>
public sealed class Level068Rog : Component
{
}
