using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The marked zone beside the door: knows whether the left axe is swung out into it, and lets the
/// door take the leg only meanwhile, so a leg let go at any other moment is refused out loud.
/// </summary>
public sealed class Level085AxCollider : Component
{
    public const string LeftAxName = "ax_left";

    public bool isCollised;
    public InventoryListener? legTaker;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == LeftAxName) Set(true);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == LeftAxName) Set(false);
    }

    void Set(bool inside)
    {
        isCollised = inside;
        if (legTaker != null) legTaker.Enabled = inside;
    }
}
