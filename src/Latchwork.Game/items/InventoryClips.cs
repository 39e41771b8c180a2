using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The fly-in clip "pushToInventory", built at run time from where the item starts.</summary>
public static class InventoryClips
{
    public const string PushToInventory = "pushToInventory";

    public static void PlayPushToInventory(SceneObject item, Vector3 from, float slotScale)
    {
        // placeholder until the clip player lands
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = new Vector3(slotScale, slotScale, 1);
    }

    public static void Stop(SceneObject item) { }
    public static void Finish(SceneObject item) { }
}
