using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The scene's main camera, looked up once and kept until it goes away, for the drag handlers
/// that turn every touch message into a world point (looking it up is a walk over the scene).
/// </summary>
public static class SceneCamera
{
    static Camera? s_main;
    static Runtime? s_runtime;
    static Scene? s_scene;

    public static Camera? Main
    {
        get
        {
            var rt = Runtime.Current;
            var scene = rt?.Scenes.Active;
            if (s_main == null || s_main.IsDestroyed || !s_main.IsActiveAndEnabled || !ReferenceEquals(rt, s_runtime) || !ReferenceEquals(scene, s_scene))
            {
                s_main = Camera.Main;
                s_runtime = rt;
                s_scene = scene;
            }
            return s_main;
        }
    }

    /// <summary>The world point under a screen point (at the camera's depth).</summary>
    public static Vector3 ToWorld(Vector2 screen)
    {
        var cam = Main;
        return cam != null ? cam.ScreenToWorld(screen) : new Vector3(screen, 0);
    }

    public static Vector2 ToScreen(Vector3 world)
    {
        var cam = Main;
        return cam != null ? cam.WorldToScreen(world) : new Vector2(world.X, world.Y);
    }
}
