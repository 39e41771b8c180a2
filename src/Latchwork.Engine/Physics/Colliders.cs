using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Base of the 2D colliders. The shape is given in the object's local space (plus <see cref="Offset"/>)
/// and follows the object's transform chain (position, turn and scale) at every physics step and
/// before every query, however the object was moved. Messages go to the collider's own object and,
/// when the collider belongs to a rigid body on a parent, to the body's object too:
/// "OnTriggerEnter2D" / "OnTriggerStay2D" / "OnTriggerExit2D" with the other <see cref="Collider2D"/>,
/// "OnCollisionEnter2D" / "OnCollisionStay2D" / "OnCollisionExit2D" with a <see cref="Collision2D"/>.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 _offset;
    bool _isTrigger, _touchOnly;
    float _friction = 0.4f, _restitution;

    internal ColliderProxy? Proxy;
    /// <summary>Stable for the collider's life, so a pair survives switching off and on within a step.</summary>
    internal int PhysicsId;
    /// <summary>Bumped whenever the local shape changes (offset, size, points).</summary>
    internal int ShapeEpoch;

    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset == value) return; _offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger area: reports what passes through it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>
    /// Only answers rays and point queries (a touch area): it meets no other collider, pushing
    /// nothing and raising no trigger or contact messages on either side.
    /// </summary>
    public bool TouchOnly
    {
        get => _touchOnly;
        set { if (_touchOnly == value) return; _touchOnly = value; ShapeChanged(); }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = value; ShapeChanged(); }
    }

    public float Restitution
    {
        get => _restitution;
        set { _restitution = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with (on its object or a parent), or null.</summary>
    public Rigidbody2D? AttachedRigidbody => Proxy != null ? Proxy.Rigidbody?.Rigidbody : FindRigidbody(Owner);

    /// <summary>The object's scene object (the other side of a contact, for listeners).</summary>
    public SceneObject GameObject => Owner;

    protected void ShapeChanged() => ShapeEpoch++;

    /// <summary>World bounds of the shape as it stands now.</summary>
    public Bounds2D Bounds => Runtime.Current?.Physics.BoundsOf(this) ?? new Bounds2D(Transform.Position.XY(), Vector2.Zero);

    /// <summary>True when the world point lies inside this collider (false when switched off).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => Runtime.Current?.Physics.ColliderContains(this, worldPoint) ?? false;

    /// <summary>The collider takes part (enabled, on an active object, not scaled away, its body simulated).</summary>
    public bool IsTouchable => Proxy != null && Proxy.Participates;

    protected internal sealed override void OnEnable() => Runtime.Current?.Physics.Add(this);
    protected internal sealed override void OnDisable() => Runtime.Current?.Physics.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        Proxy = null;
        PhysicsId = 0;
    }

    internal static Rigidbody2D? FindRigidbody(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            var rb = t.Owner.GetComponent<Rigidbody2D>();
            if (rb != null && rb.Proxy != null) return rb;
        }
        return null;
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}

/// <summary>A box of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size == value) return; _size = value; ShapeChanged(); }
    }
}

/// <summary>A circle of <see cref="Radius"/>; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }
}

/// <summary>A closed polygon (convex or not; cut into convex pieces when its points are set).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
    internal Vector2[][]? Pieces;

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value == null || value.Length < 3) throw new ArgumentException("A polygon collider needs at least three points.");
            _points = (Vector2[])value.Clone();
            Pieces = null;
            ShapeChanged();
        }
    }

    internal Vector2[][] ConvexPieces => Pieces ??= PolygonPieces.Split(_points);
}

/// <summary>An open line through <see cref="Points"/>: solid or a trigger, but with no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value == null || value.Length < 2) throw new ArgumentException("An edge collider needs at least two points.");
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal Vector2[] RawPoints => _points;
}

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - Size * 0.5f;
    public Vector2 Max => Center + Size * 0.5f;
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}

/// <summary>
/// What a solid contact message carries, seen from the receiver: <see cref="Collider"/> is the
/// other side, <see cref="OtherCollider"/> the receiver's own. One record per side of a contact,
/// refreshed on every step it lasts.
/// </summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
    public SceneObject GameObject => Collider.Owner;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>Velocity of the other side relative to the receiver's.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    /// <summary>A world point of the contact and its normal (from the receiver toward the other side).</summary>
    public Vector2 Point { get; internal set; }
    public Vector2 Normal { get; internal set; }
    public override string ToString() => $"contact {OtherCollider?.Owner?.Name} with {Collider?.Owner?.Name}";
}
