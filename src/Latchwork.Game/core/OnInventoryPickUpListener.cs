using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Runs its list when its object is picked up into the inventory.</summary>
public class OnInventoryPickUpListener : EventListener
{
    protected virtual void OnInventoryPickUp() => executeEvents();
}
