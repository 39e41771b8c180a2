using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A small trigger that rides with the knight and remembers the last square it entered.</summary>
public sealed class Level009CollisionDetector : Component
{
    public SceneObject? lastCollideObject;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.StartsWith(Level009Cell.Prefix, StringComparison.Ordinal)) lastCollideObject = other.Owner;
    }
}
