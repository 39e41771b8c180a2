using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The loose floor tile's answer to a refused item: with the chair still standing on it, it is the
/// chair that rocks (that is what keeps the hammer off); otherwise the tile shakes.
/// </summary>
public sealed class Level027Tile : Component, IItemRefuser
{
    public SceneObject? chair;

    public void RefuseItem(Entity item)
    {
        var c = chair?.GetComponent<Level027Chair>();
        Wobble.Play(c != null && c.isCollisedWithKafel ? c.Owner : Owner);
    }
}
