using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// An orthographic camera. <see cref="Size"/> is half the view height in world units (the main
/// camera: 5, so 10 units high and 6 wide at aspect 0.6). The screen is the reference screen,
/// 480 x 800 pixels, origin bottom-left, y up; the window letterboxes to it. The UI camera looks
/// at the UI in reference pixels with the origin at the centre (Size 400).
/// A camera draws the renderers whose object's layer is in <see cref="CullingMask"/>; world
/// cameras leave out <see cref="UiLayer"/>, the UI camera draws only it. Cameras draw in
/// <see cref="Depth"/> order, so a second world camera (a close-up in a corner, or a layer drawn
/// above the room) is one more camera with a higher depth, a viewport and a mask.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 480f;
    public const float ReferenceHeight = 800f;
    public const float ReferenceAspect = ReferenceWidth / ReferenceHeight;
    /// <summary>The layer of UI objects: drawn and hit through the UI camera.</summary>
    public const int UiLayer = 5;
    public const int Everything = -1;
    /// <summary>The layer of what covers every scene (advertisements): only an overlay camera draws it.</summary>
    public const int OverlayLayer = 31;
    public const int WorldMask = ~(1 << UiLayer | 1 << OverlayLayer);

    public float Size = 5f;
    public float Aspect = ReferenceAspect;
    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth;
    /// <summary>The camera of the UI toolkit (drawn after the world, hit first).</summary>
    public bool IsUi;
    /// <summary>A camera above every scene's own (advertisements): never taken as the main or UI camera.</summary>
    public bool IsOverlay;
    public Color Background = new(0.1f, 0.1f, 0.12f, 1f);
    public bool ClearsBackground = true;
    /// <summary>Layers drawn (bit n = layer n).</summary>
    public int CullingMask = WorldMask;
    /// <summary>Part of the screen it draws into (0..1), for a second view in a corner.</summary>
    public float ViewportX, ViewportY, ViewportWidth = 1f, ViewportHeight = 1f;

    public float PixelWidth => ReferenceWidth * ViewportWidth;
    public float PixelHeight => ReferenceHeight * ViewportHeight;
    public float HalfHeight => Size;
    public float HalfWidth => Size * Aspect;

    internal int RenderSlot = -1;

    protected internal override void OnEnable() => Runtime.Current?.Rendering.AddCamera(this);
    protected internal override void OnDisable() => Runtime.Current?.Rendering.RemoveCamera(this);

    /// <summary>True when objects of this layer are drawn by this camera.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>The main world camera: tagged "MainCamera", else the first enabled world camera.</summary>
    public static Camera? Main
    {
        get
        {
            var rt = Runtime.Current;
            if (rt == null) return null;
            // The render system keeps every enabled camera, so this walks a handful of cameras,
            // not the scene, and allocates nothing.
            var cams = rt.Rendering.Cameras;
            for (int i = 0; i < cams.Count; i++)
                if (cams[i].Owner.Tag == "MainCamera" && cams[i].IsActiveAndEnabled && !cams[i].IsOverlay) return cams[i];
            for (int i = 0; i < cams.Count; i++)
                if (!cams[i].IsUi && !cams[i].IsOverlay && cams[i].IsActiveAndEnabled) return cams[i];
            return null;
        }
    }

    public static Camera? Ui
    {
        get
        {
            var rt = Runtime.Current;
            if (rt == null) return null;
            var cams = rt.Rendering.Cameras;
            for (int i = 0; i < cams.Count; i++) if (cams[i].IsUi) return cams[i];
            return null;
        }
    }

    /// <summary>Makes the main world camera: tagged "MainCamera", 10 units high, at z -10.</summary>
    public static Camera CreateWorld(string name = "Main Camera", Transform? parent = null)
    {
        var o = new SceneObject(name, parent) { Tag = "MainCamera" };
        o.Transform.LocalPosition = new Vector3(0, 0, -10);
        return o.AddComponent<Camera>();
    }

    /// <summary>Makes the UI camera: reference pixels, origin at the centre, drawn after the world.</summary>
    public static Camera CreateUi(string name = "UI Camera", Transform? parent = null)
    {
        var o = new SceneObject(name, parent) { Layer = UiLayer };
        return o.Add<Camera>(c =>
        {
            c.IsUi = true;
            c.Size = ReferenceHeight / 2;
            c.Depth = 100;
            c.ClearsBackground = false;
            c.CullingMask = 1 << UiLayer;
        });
    }

    /// <summary>Reference-screen pixels to a world point (z of the camera).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = Transform.Position;
        float nx = (screen.X - ViewportX * ReferenceWidth) / PixelWidth;   // 0..1 across the viewport
        float ny = (screen.Y - ViewportY * ReferenceHeight) / PixelHeight;
        return new Vector3(p.X + (nx * 2 - 1) * HalfWidth, p.Y + (ny * 2 - 1) * HalfHeight, p.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Transform.Position;
        float nx = ((world.X - p.X) / HalfWidth + 1) * 0.5f;
        float ny = ((world.Y - p.Y) / HalfHeight + 1) * 0.5f;
        return new Vector2(ViewportX * ReferenceWidth + nx * PixelWidth, ViewportY * ReferenceHeight + ny * PixelHeight);
    }

    /// <summary>World units to reference-screen pixels (y up) as one matrix, for the draw list.</summary>
    public Affine2 WorldToScreenMatrix
    {
        get
        {
            var p = Transform.Position;
            float sx = PixelWidth / (2 * HalfWidth), sy = PixelHeight / (2 * HalfHeight);
            return new Affine2(sx, 0, 0, sy,
                ViewportX * ReferenceWidth + PixelWidth * 0.5f - p.X * sx,
                ViewportY * ReferenceHeight + PixelHeight * 0.5f - p.Y * sy);
        }
    }

    /// <summary>The viewport in reference pixels.</summary>
    public Rect PixelRect => new(ViewportX * ReferenceWidth, ViewportY * ReferenceHeight, PixelWidth, PixelHeight);

    /// <summary>True when the reference-screen point lies in this camera's viewport.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        float x0 = ViewportX * ReferenceWidth, y0 = ViewportY * ReferenceHeight;
        return screen.X >= x0 && screen.X <= x0 + PixelWidth && screen.Y >= y0 && screen.Y <= y0 + PixelHeight;
    }
}
