using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Puts the item being dragged out of the bar down, visible, at a fixed scene position.</summary>
public sealed class EntityPutInPosition : Component
{
    public Vector3 position;

    public void execute() => removeFromInventoryInPossition();

    public void removeFromInventoryInPossition()
    {
        var bar = Find("Inventory")?.GetComponent<Inventory>();
        var item = bar?.getActiveEntity()?.GetComponent<Entity>();
        if (item == null)
        {
            Log.Info($"EntityPutInPosition: '{Owner.Path}' has no dragged item to put down");
            return;
        }
        item.removeFromInventory();
        item.putTooPosition(position);
        item.Owner.SetActive(true);
    }
}
