using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A touchable container that hands over an item: the item shows (where the scene says) and flies into the bar.</summary>
public sealed class PickUpInventory : Component
{
    public Entity? entity;
    /// <summary>Where the item appears before it flies in; (0, 0, 0) leaves it where it is.</summary>
    public Vector3 entityPosition;
    public bool hideAfterPickUp = true;
    public TouchMethod touchMethod = TouchMethod.OnTouchClick;
    public bool isLocked;

    void OnTouchClick() { if (touchMethod == TouchMethod.OnTouchClick) pickUpEntity(); }
    void OnTouchDown() { if (touchMethod == TouchMethod.OnTouchDown) pickUpEntity(); }

    void pickUpEntity()
    {
        if (isLocked) return;
        if (entity == null)
        {
            Log.Error($"PickUpInventory: '{Owner.Path}' has no item to give");
            return;
        }
        if (!entity.isPossiblePickUp) return;
        if (entityPosition != Vector3.Zero) entity.Transform.LocalPosition = entityPosition;
        if (hideAfterPickUp) Owner.SetActive(false);
        entity.Owner.SetActive(true);
        entity.PickUp();
    }
}
