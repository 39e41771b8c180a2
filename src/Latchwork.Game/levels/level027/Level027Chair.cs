using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The chair: it stands on the loose tile until it is pushed off (a drag listener moves it).</summary>
public sealed class Level027Chair : Component
{
    public bool isCollisedWithKafel;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("kafel", StringComparison.Ordinal)) isCollisedWithKafel = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("kafel", StringComparison.Ordinal)) isCollisedWithKafel = false;
    }
}
