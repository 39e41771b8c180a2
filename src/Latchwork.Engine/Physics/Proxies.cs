using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using NVec = System.Numerics.Vector2;

namespace Latchwork.Engine;

/// <summary>The library body behind one enabled <see cref="Rigidbody2D"/>.</summary>
internal sealed class BodyProxy
{
    public readonly Rigidbody2D Rigidbody;
    public readonly Body Body;
    public int SyncedVersion = int.MinValue;
    /// <summary>Pose last put into or read from the library, to tell what the solver changed.</summary>
    public NVec LastPosition;
    public float LastAngle;
    public bool Removed;
    public int PoseStamp;

    public BodyProxy(Rigidbody2D rb, Body body)
    {
        Rigidbody = rb;
        Body = body;
        body.Tag = this;
        ApplySettings();
        Body.LinearVelocity = PhysicsSystem.ToA(rb.PendingVelocity);
        Body.AngularVelocity = rb.PendingAngularVelocity * MathX.Deg2Rad;
    }

    /// <summary>Moves with the simulation (dynamic or kinematic, in the simulation).</summary>
    public bool Moves => Rigidbody.Simulated && Rigidbody.BodyType != RigidbodyType2D.Static;

    public void ApplySettings()
    {
        if (Removed) return;
        var rb = Rigidbody;
        Body.BodyType = rb.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        Body.Enabled = rb.Simulated;
        // the library knows only gravity on or off; other scales are pushed by hand each step
        Body.IgnoreGravity = rb.GravityScale != 1f;
        Body.FixedRotation = rb.FreezeRotation;
        Body.LinearDamping = rb.Drag;
        Body.AngularDamping = rb.AngularDrag;
        ApplyMass();
        PoseStamp = PhysicsSystem.NextStamp(); // its pairs may now count differently
        if (rb.Simulated && rb.BodyType != RigidbodyType2D.Static) Body.Awake = true;
    }

    /// <summary>The colliders give the shape of the mass; the component says how much there is.</summary>
    public void ApplyMass()
    {
        if (Removed || Body.BodyType != BodyType.Dynamic) return;
        Body.ResetMassData();
        float m0 = Body.Mass, i0 = Body.Inertia;
        float m = Rigidbody.Mass;
        Body.Mass = m;
        if (m0 > 0 && i0 > 0) Body.Inertia = i0 * (m / m0);
    }

    public NVec Velocity
    {
        get => PhysicsSystem.ToN(Body.LinearVelocity);
        set { Body.LinearVelocity = PhysicsSystem.ToA(value); if (value != NVec.Zero) Body.Awake = true; }
    }

    public float AngularVelocity
    {
        get => Body.AngularVelocity * MathX.Rad2Deg;
        set { Body.AngularVelocity = value * MathX.Deg2Rad; if (value != 0) Body.Awake = true; }
    }

    public bool IsAwake => Body.Awake;
    public void SetAwake(bool awake) => Body.Awake = awake;

    public void AddForce(NVec f, ForceMode2D mode)
    {
        if (Body.BodyType != BodyType.Dynamic || !Rigidbody.Simulated) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(PhysicsSystem.ToA(f));
        else Body.ApplyForce(PhysicsSystem.ToA(f));
    }

    public void AddTorque(float t, ForceMode2D mode)
    {
        if (Body.BodyType != BodyType.Dynamic || !Rigidbody.Simulated) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(t);
        else Body.ApplyTorque(t);
    }
}

/// <summary>The library fixtures behind one enabled collider, and what the trigger pass keeps of it.</summary>
internal sealed class ColliderProxy
{
    public readonly Collider2D Collider;
    public readonly int Id;
    public readonly List<Fixture> Fixtures = new(1);
    /// <summary>The body of its rigid body, else a static body of its own.</summary>
    public Body Host = null!;
    public BodyProxy? Rigidbody;
    public Body? OwnBody;
    public Transform? CachedParent;
    public int SyncedVersion = int.MinValue;
    public int SyncedShapeEpoch = int.MinValue;
    public Affine2 Map;
    public bool Degenerate;
    public bool Registered = true;
    public int Index;

    // trigger pass state
    public NVec PrevCenter, Delta;
    public float MinExtent;
    public bool HasPrev, Changed, CanTrigger, Moving, InSweep;
    /// <summary>Last step this shape was tested along the way it came.</summary>
    public bool SweptLast;
    public NVec SweepMin, SweepMax;
    /// <summary>
    /// <see cref="GeomStamp"/> marks a change of place or shape, <see cref="WorldStamp"/> the change the
    /// world pieces were last refreshed for (by the pass or by a query), <see cref="PassStamp"/> the one
    /// the trigger pass last tested: only the pass moves that, so a query between steps cannot hide a move.
    /// </summary>
    public int GeomStamp, WorldStamp = -1, PassStamp = -1;
    public NVec BoxMin, BoxMax;
    /// <summary>World pieces (see <see cref="ShapeMath.UpdateWorld"/>).</summary>
    public NVec[] Verts = new NVec[4];
    public WorldPiece[] Pieces = new WorldPiece[1];
    public int PieceCount;

    public ColliderProxy(Collider2D c, int id) { Collider = c; Id = id; }

    public bool Simulated => Rigidbody == null || Rigidbody.Rigidbody.Simulated;
    /// <summary>Takes part in contacts, trigger areas and queries now.</summary>
    public bool Participates => Registered && !Degenerate && Fixtures.Count > 0 && Simulated;
    public bool Moves => Rigidbody != null && Rigidbody.Moves;
    public bool IsTrigger => Collider.IsTrigger;
    /// <summary>Where its messages go besides its own object: the object of its rigid body.</summary>
    public SceneObject? BodyObject => Rigidbody != null && Rigidbody.Rigidbody.Owner != Collider.Owner ? Rigidbody.Rigidbody.Owner : null;
}
