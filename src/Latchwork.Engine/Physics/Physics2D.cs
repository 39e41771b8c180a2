using System.Numerics;

namespace Latchwork.Engine;

/// <summary>Static access to the running engine's physics for game code.</summary>
public static class Physics2D
{
    public const int DefaultRaycastLayers = PhysicsSystem.DefaultRaycastLayers;
    public const int AllLayers = ~0;

    static PhysicsSystem? S => Runtime.Current?.Physics;

    public static Vector2 Gravity
    {
        get => S?.Gravity ?? new Vector2(0, -9.81f);
        set { if (S != null) S.Gravity = value; }
    }

    /// <summary>The collider under a screen point through a camera (the main camera when none is given).</summary>
    public static Collider2D? RayHit(Vector2 screen, Camera? camera = null, int layerMask = DefaultRaycastLayers)
    {
        camera ??= Camera.Main;
        return camera == null ? null : S?.RayHit(camera, screen, layerMask);
    }

    public static int RayHitAll(Vector2 screen, List<Collider2D> results, Camera? camera = null, int layerMask = DefaultRaycastLayers)
    {
        camera ??= Camera.Main;
        return camera == null || S == null ? 0 : S.RayHitAll(camera, screen, results, layerMask);
    }

    public static Collider2D? OverlapPoint(Vector2 world, int layerMask = DefaultRaycastLayers) => S?.OverlapPoint(world, layerMask);
    public static int OverlapPointAll(Vector2 world, List<Collider2D> results, int layerMask = DefaultRaycastLayers) => S?.OverlapPointAll(world, results, layerMask) ?? 0;
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) => S?.OverlapCircle(center, radius, layerMask);
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) => S?.OverlapCircleAll(center, radius, results, layerMask) ?? 0;

    /// <summary>Brings the physics shapes up to date with the transforms now (queries do it themselves).</summary>
    public static void SyncTransforms() => S?.SyncTransforms();
}
