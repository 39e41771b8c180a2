using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The marked zone beside the door: knows whether the left axe is swung out into it.</summary>
public sealed class Level085AxCollider : Component
{
    public const string LeftAxName = "ax_left";

    public bool isCollised;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == LeftAxName) isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == LeftAxName) isCollised = false;
    }
}
