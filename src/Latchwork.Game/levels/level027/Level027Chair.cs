using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The chair: it stands on the loose tile until it is pushed off (a drag listener moves it);
/// while it stands there the tile takes no hammer.
/// </summary>
public sealed class Level027Chair : Component
{
    public bool isCollisedWithKafel;
    /// <summary>The tile's hammer listener, shut while the chair is on the tile.</summary>
    public InventoryListener? tileUse;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("kafel", StringComparison.Ordinal)) SetOnTile(true);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("kafel", StringComparison.Ordinal)) SetOnTile(false);
    }

    void SetOnTile(bool on)
    {
        isCollisedWithKafel = on;
        if (tileUse != null) tileUse.isTouch = !on;
    }
}
