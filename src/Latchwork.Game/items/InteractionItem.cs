using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A draggable scene object that, let go over another object, sends it "OnItemTouch" with itself.</summary>
public sealed class InteractionItem : Component
{
    public bool isActive = true;

    void OnTouchUp(Vector2 pos)
    {
        if (!isActive) return;
        if (GetComponent<Collider2D>() == null)
        {
            Log.Error($"InteractionItem: '{Owner.Path}' has no collider");
            return;
        }
        var under = ExtraManager.Instance.hitThroughObject(pos, Owner);
        under?.SendMessage("OnItemTouch", Owner);
    }
}
