using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Marks a hook of the winch board: the object a hexagon winds in, with its edge collider (solid
/// only while it is being pulled) and a kinematic body, so its hexagon can tell it from the rest.
/// </summary>
public sealed class Level096Kruk : Component
{
}
