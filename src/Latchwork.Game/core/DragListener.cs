using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Moves its object with the finger, keeping the grip point under it, optionally along one axis
/// and inside an area anchored where the object stood when the component was made.
/// </summary>
public sealed class DragListener : Component
{
    public bool isTouch = true;
    public bool lockX;
    public bool lockY;
    /// <summary>Lower corner of the allowed area, relative to <see cref="objectStartPos"/>.</summary>
    public Vector2 dragAreaFrom;
    /// <summary>Upper corner of the allowed area, relative to <see cref="objectStartPos"/>.</summary>
    public Vector2 dragAreaTo;
    public Vector2 objectStartPos;
    public bool isLimited;
    public Vector3 touchDragStartPos;
    public Vector3 dragStartPos;
    public AudioSource? movingAudio;

    Collider2D? _collider;

    protected override void Awake()
    {
        // The area is anchored here for good, also when level code adds the component mid-level.
        objectStartPos = Transform.Position.XY();
        _collider = GetComponent<Collider2D>();
    }

    /// <summary>The area applies only when one of its corners was set.</summary>
    public bool isLimit() => dragAreaFrom.LengthSquared() >= MathX.PointEpsilonSq || dragAreaTo.LengthSquared() >= MathX.PointEpsilonSq;

    void OnTouchDown(Vector2 pos)
    {
        if (!isTouch) return;
        dragStartPos = Transform.Position;
        touchDragStartPos = dragStartPos - SceneCamera.ToWorld(pos);
        isLimited = isLimit();
    }

    void OnTouchDrag(Vector2 pos)
    {
        if (!isTouch || !ColliderEnabled()) return;
        var w = SceneCamera.ToWorld(pos);
        Transform.Position = placeFor(w);
        if (movingAudio != null && !movingAudio.IsPlaying) movingAudio.Play();
    }

    // Nothing happens on release: the object stays where it was let go.
    void OnTouchUp() { }

    /// <summary>Where the object goes for the finger's world point <paramref name="w"/>.</summary>
    public Vector3 placeFor(Vector3 w)
    {
        var o = touchDragStartPos;
        float x = w.X + o.X, y = w.Y + o.Y;
        if (isLimited)
        {
            if (!lockX) x = MathX.Clamp(x, objectStartPos.X + dragAreaFrom.X, objectStartPos.X + dragAreaTo.X);
            if (!lockY) y = MathX.Clamp(y, objectStartPos.Y + dragAreaFrom.Y, objectStartPos.Y + dragAreaTo.Y);
        }
        if (lockX) x = dragStartPos.X;
        if (lockY) y = dragStartPos.Y;
        return new Vector3(x, y, w.Z + o.Z);
    }

    bool ColliderEnabled()
    {
        // Picked up late too: level code may add the collider after this component.
        if (_collider == null || _collider.IsDestroyed) _collider = GetComponent<Collider2D>();
        return _collider != null && _collider.Enabled;
    }
}
