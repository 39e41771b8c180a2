using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The marked spot on the floor: knows whether the small paper lies on it.</summary>
public sealed class Level015ColObj : Component
{
    public const string PaperName = "littlePaper";

    public bool isCollised;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == PaperName) isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == PaperName) isCollised = false;
    }
}
