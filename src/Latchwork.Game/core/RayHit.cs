using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The object under a screen point through a camera: the collider nearest the camera.</summary>
internal static class RayHit
{
    static readonly List<Collider2D> s_all = new();

    public static SceneObject? At(Camera? camera, Vector2 screen)
    {
        var physics = Runtime.Current?.Physics;
        if (camera == null || physics == null) return null;
        return physics.RayHit(camera, screen)?.Owner;
    }

    /// <summary>The same, as if <paramref name="skip"/> were not there.</summary>
    public static SceneObject? AtSkipping(Camera? camera, Vector2 screen, Collider2D skip)
    {
        var physics = Runtime.Current?.Physics;
        if (camera == null || physics == null) return null;
        s_all.Clear();
        physics.RayHitAll(camera, screen, s_all);
        SceneObject? found = null;
        for (int i = 0; i < s_all.Count; i++)
        {
            if (ReferenceEquals(s_all[i], skip)) continue;
            found = s_all[i].Owner;
            break;
        }
        s_all.Clear();
        return found;
    }
}
