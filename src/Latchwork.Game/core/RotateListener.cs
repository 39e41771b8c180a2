using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Turns its object about its centre by the signed angle the finger has swept around that
/// centre since touch-down (counter-clockwise positive). No snapping.
/// </summary>
public sealed class RotateListener : Component
{
    /// <summary>The object's centre on screen at touch-down.</summary>
    public Vector2 itemPos;
    public Vector2 dragStart;
    public Vector2 drag;
    public Vector3 startRotation;

    Collider2D? _collider;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    void OnTouchDown(Vector2 pos)
    {
        itemPos = SceneCamera.ToScreen(Transform.Position);
        startRotation = Transform.RawLocalEulerAngles;
        dragStart = pos - itemPos;
    }

    void OnTouchDrag(Vector2 pos)
    {
        if (_collider == null || _collider.IsDestroyed) _collider = GetComponent<Collider2D>();
        if (_collider == null || !_collider.Enabled) return;
        drag = pos - itemPos;
        var e = startRotation;
        e.Z += sweptAngle(dragStart, drag);
        Transform.LocalEulerAngles = e;
    }

    /// <summary>Signed angle in degrees turning direction <paramref name="from"/> into <paramref name="to"/>, in (-180, 180].</summary>
    public static float sweptAngle(Vector2 from, Vector2 to)
    {
        // A touch exactly on the centre has no direction: no turn.
        if (from.LengthSquared() < MathX.PointEpsilonSq || to.LengthSquared() < MathX.PointEpsilonSq) return 0f;
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        return MathF.Atan2(cross, dot) * MathX.Rad2Deg;
    }
}
