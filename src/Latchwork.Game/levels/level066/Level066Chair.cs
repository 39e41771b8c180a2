using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Marks the chair the hammer knocks the legs off.</summary>
public sealed class Level066Chair : Component
{
}
