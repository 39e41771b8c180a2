using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Shared hit tests for items and slots, the children list and the level id text.</summary>
public sealed class ExtraManager : Component
{
    static readonly SingleInstance<ExtraManager> s_instance = new("ExtraManager", keepAcrossScenes: false);

    /// <summary>Made anew in each scene that asks.</summary>
    public static ExtraManager Instance => s_instance.Get();

    /// <summary>True in the desktop build: the mouse drives the touch dispatch.</summary>
    public static bool isDesktop => PlatformFlags.IsDesktop;

    Camera? _camera;

    // looked up once per scene, not on every hit of a drag
    Camera? MainCamera
    {
        get
        {
            if (_camera == null || _camera.IsDestroyed || !_camera.IsActiveAndEnabled) _camera = Camera.Main;
            return _camera;
        }
    }

    /// <summary>The object under a screen point, through the scene's main camera.</summary>
    public SceneObject? hit(Vector2 screenPos) => hit(screenPos, true);

    /// <summary>The object under a screen point, or under a world point when <paramref name="isScreenPos"/> is false.</summary>
    public SceneObject? hit(Vector2 pos, bool isScreenPos)
    {
        var cam = MainCamera;
        if (cam == null) return null;
        return RayHit.At(cam, isScreenPos ? pos : cam.WorldToScreen(new Vector3(pos, 0)));
    }

    public SceneObject? hit(Vector3 pos, bool isScreenPos) => hit(new Vector2(pos.X, pos.Y), isScreenPos);

    public SceneObject? hitThroughObject(Vector2 screenPos, SceneObject throughObject) => hitThroughObject(screenPos, throughObject, true);

    /// <summary>
    /// What lies under an object being dragged: the hit as if that object's collider were off.
    /// The collider is skipped rather than switched off and on, so the drag raises no trigger
    /// leave and enter of its own and rebuilds no physics shape every frame.
    /// </summary>
    public SceneObject? hitThroughObject(Vector2 pos, SceneObject throughObject, bool isScreenPos)
    {
        var cam = MainCamera;
        if (cam == null) return null;
        var screen = isScreenPos ? pos : cam.WorldToScreen(new Vector3(pos, 0));
        var own = throughObject.GetComponent<Collider2D>();
        return own == null ? RayHit.At(cam, screen) : RayHit.AtSkipping(cam, screen, own);
    }

    public SceneObject? hitThroughObject(Vector3 pos, SceneObject throughObject, bool isScreenPos) =>
        hitThroughObject(new Vector2(pos.X, pos.Y), throughObject, isScreenPos);

    /// <summary>7 gives "007", 42 gives "042", 100 gives "100": the form used in store keys.</summary>
    public string getLevelId(int levelId)
    {
        var s = levelId.ToString(CultureInfo.InvariantCulture);
        if (levelId < 10) return "00" + s;
        if (levelId < 100) return "0" + s;
        return s;
    }

    /// <summary>The direct children of an object, in child order.</summary>
    public SceneObject[] getChildren(Transform transform)
    {
        var ch = transform.Children;
        var r = new SceneObject[ch.Count];
        for (int i = 0; i < r.Length; i++) r[i] = ch[i].Owner;
        return r;
    }
}
