using System.Numerics;

namespace Latchwork.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A rigid body: the colliders of its object and of its children (up to a nearer body) move with it.
/// Dynamic bodies are moved by the solver and their pose is written back to the transform after every
/// step; kinematic and static bodies follow their transform. Out of the simulation
/// (<see cref="Simulated"/> off) its colliders take part in nothing: no contacts, no trigger areas,
/// no ray hits. Angular values are in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    bool _simulated = true, _freezeRotation;
    float _gravityScale = 1f, _mass = 1f, _drag, _angularDrag = 0.05f;
    Vector2 _velocity;
    float _angularVelocity;

    internal BodyProxy? Proxy;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set { if (_type == value) return; _type = value; Proxy?.ApplySettings(); }
    }

    /// <summary>Kinematic on, else dynamic (a static body reads as not kinematic).</summary>
    public bool IsKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public bool Simulated
    {
        get => _simulated;
        set { if (_simulated == value) return; _simulated = value; Proxy?.ApplySettings(); }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; Proxy?.ApplySettings(); }
    }

    /// <summary>Mass in kilograms, whatever the size of the colliders.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = Math.Max(1e-4f, value); Proxy?.ApplyMass(); }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; Proxy?.ApplySettings(); }
    }

    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0, value); Proxy?.ApplySettings(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0, value); Proxy?.ApplySettings(); }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Proxy != null ? Proxy.Velocity : _velocity;
        set { _velocity = value; if (Proxy != null) Proxy.Velocity = value; }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Proxy != null ? Proxy.AngularVelocity : _angularVelocity;
        set { _angularVelocity = value; if (Proxy != null) Proxy.AngularVelocity = value; }
    }

    /// <summary>The body's position in the world (its object's).</summary>
    public Vector2 Position => Transform.Position.XY();
    public float Rotation => Transform.RotationZ;

    public bool IsAwake => Proxy?.IsAwake ?? false;
    public void WakeUp() => Proxy?.SetAwake(true);
    public void Sleep() => Proxy?.SetAwake(false);

    /// <summary>A force for this step (Force) or a kick of momentum at once (Impulse), at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => Proxy?.AddForce(force, mode);

    /// <summary>Torque in newton-metres (Force) or an angular impulse (Impulse).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) => Proxy?.AddTorque(torque, mode);

    internal Vector2 PendingVelocity => _velocity;
    internal float PendingAngularVelocity => _angularVelocity;

    protected internal override void OnEnable() => Runtime.Current?.Physics.AddBody(this);
    protected internal override void OnDisable() => Runtime.Current?.Physics.RemoveBody(this);

    protected internal override void OnCloned(CloneMap map)
    {
        if (Proxy != null) { _velocity = Proxy.Velocity; _angularVelocity = Proxy.AngularVelocity; }
        Proxy = null;
    }
}
