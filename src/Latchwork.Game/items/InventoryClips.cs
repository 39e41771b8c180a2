using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The fly-in clip "pushToInventory", built at run time from where the item starts under its
/// slot: it swells to twice its size in 0.2 s, holds, then shrinks to its bar size while it glides
/// to the slot's centre; 0.7 s in all.
/// </summary>
public static class InventoryClips
{
    public const string PushToInventory = "pushToInventory";

    /// <summary>The clip for an item starting at local position <paramref name="from"/> that ends at slot scale <paramref name="c"/>.</summary>
    public static AnimationClip Push(Vector3 from, float c)
    {
        var scale = AnimationCurve.Smooth(0f, 1f, 0.2f, 2f, 0.3f, 2f, 0.7f, c);
        return new AnimationClip(PushToInventory)
            .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0.2f, from.X, 0.6f, 0f))
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0.2f, from.Y, 0.6f, 0f))
            .SetCurve("", AnimatedProperty.PositionZ, AnimationCurve.EaseInOut(0f, from.Z, 0.3f, 0f))
            .SetCurve("", AnimatedProperty.ScaleX, scale)
            .SetCurve("", AnimatedProperty.ScaleY, scale)
            .SetCurve("", AnimatedProperty.ScaleZ, AnimationCurve.Constant(0f, 1f));
    }

    public static void PlayPushToInventory(SceneObject item, Vector3 from, float c)
    {
        var player = item.GetComponent<AnimationPlayer>() ?? item.Add<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.Play(Push(from, c));
    }

    /// <summary>Stops a running fly-in where it stands (the item is leaving the bar).</summary>
    public static void Stop(SceneObject item)
    {
        var player = item.GetComponent<AnimationPlayer>();
        if (player != null && player.IsPlaying && player.CurrentClip == PushToInventory) player.Stop();
    }

    /// <summary>Lands a running fly-in at once.</summary>
    public static void Finish(SceneObject item)
    {
        var player = item.GetComponent<AnimationPlayer>();
        if (player == null || !player.IsPlaying || player.CurrentClip != PushToInventory) return;
        player.Sample(float.MaxValue);
        player.Stop();
    }
}
