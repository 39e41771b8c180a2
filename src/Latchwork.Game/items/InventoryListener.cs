using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Runs its list when the required item is dragged out of the bar and dropped on its object.</summary>
public sealed class InventoryListener : TouchListener, IItemTaker
{
    public Entity? requiredItem;
    /// <summary>The item is used up.</summary>
    public bool removeAfterUsage;
    public bool playInventorySound;

    // A plain touch is not a use of an item.
    protected override void OnTouchClick() { }
    protected override void OnTouchDown() { }

    public bool Takes(Entity item) => isTouch && item != null && item == requiredItem && IsActiveAndEnabled;

    void OnInventoryClick(Entity entity)
    {
        if (!isTouch || entity == null || entity != requiredItem) return;
        if (removeAfterUsage) entity.removeFromInventory();
        SendMessage("OnInventoryAction");
        executeEvents();
        if (playInventorySound)
        {
            var audio = entity.GetComponent<AudioSource>();
            if (audio != null) audio.Play();
            else Log.Error($"InventoryListener: the item '{entity.Owner.Path}' has no audio source");
        }
    }
}
