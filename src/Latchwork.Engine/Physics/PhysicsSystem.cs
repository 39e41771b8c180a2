using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using NVec = System.Numerics.Vector2;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Latchwork.Engine;

/// <summary>
/// 2D physics on the library's world, one per runtime, stepped at the fixed rate.
///
/// Each step: shapes and poses are brought up to date from the transforms (however they were
/// moved), the solver runs, dynamic bodies write their poses back, then solid contacts are read from
/// the solver and trigger areas from our own overlap pass, and the messages go out: leaves first,
/// then enters and stays, contacts before trigger areas.
///
/// Trigger rules (the library reports nothing between bodies it does not simulate, so we test
/// overlaps ourselves):
/// - a pair counts when one side is a trigger area and at least one side sits on a dynamic or
///   kinematic rigid body in the simulation; two colliders without a moving body never meet
///   (a collider with no rigid body is static). Colliders of one body never meet each other.
/// - an overlap that exists when the scene starts, or when a collider or its object is switched
///   on, or that a change of offset or size brings about, raises enter; one that ends, or whose
///   collider or object is switched off or destroyed, raises exit. Shapes overlap when they share
///   area; shapes laid edge to edge do not (a trigger line crossing is enough for an edge collider).
/// - a collider scaled to nothing (zero area) takes part in nothing new and is not hit by rays, but
///   its pairs are held: no stay and no exit until it regains size or is switched off, so a piece
///   shrunk away inside a hole is still in it.
/// - a shape that moved less than <see cref="MaxSweep"/> in a step is also tested along the way it
///   moved, so a fast small probe cannot jump over a thin trigger; longer jumps are teleports.
///   The next step tests it again where it stopped, so a pair met only on the way ends there.
/// - a touch-only collider (<see cref="Collider2D.TouchOnly"/>) meets nothing at all; only rays and
///   queries find it.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    public const string TriggerEnter = "OnTriggerEnter2D", TriggerStay = "OnTriggerStay2D", TriggerExit = "OnTriggerExit2D";
    /// <summary>The pair messages in the bit order of <see cref="SceneObject.PhysicsHandlers"/>.</summary>
    /// <summary>Off sends every pair message whether or not anybody handles it (the benchmark's "before").</summary>
    internal static bool SkipUnheardMessages = true;
    internal static readonly string[] PairMessages = { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit };
    public const string CollisionEnter = "OnCollisionEnter2D", CollisionStay = "OnCollisionStay2D", CollisionExit = "OnCollisionExit2D";

    /// <summary>Every layer but the ignore-ray layer.</summary>
    public const int DefaultRaycastLayers = ~(1 << SceneObject.IgnoreRaycastLayer);
    /// <summary>A collider moving farther than this in one step jumped there (no swept test).</summary>
    public const float MaxSweep = 1f;

    readonly World _world;
    readonly List<ColliderProxy> _colliders = new();
    readonly List<BodyProxy> _bodies = new();
    readonly PairTable _triggers = new(true), _contacts = new(false);
    readonly List<ColliderProxy> _candidates = new();
    readonly List<ColliderProxy> _sweep = new(), _openChanged = new(), _openStill = new();
    readonly QueryReportFixtureDelegate _collect;
    readonly BroadphaseDelegate _ignorePair;
    readonly Vertices _scratchVerts = new(8);
    int _nextId;
    bool _attachDirty;
    int _step;

    public PhysicsSystem()
    {
        _world = new World(new AVec(0, -9.81f));
        _collect = Collect;
        _ignorePair = static (_, _) => { };
    }

    /// <summary>Units per second squared.</summary>
    public NVec Gravity
    {
        get => ToN(_world.Gravity);
        set => _world.Gravity = ToA(value);
    }

    /// <summary>Colliders taking part now (for tests and the debug view).</summary>
    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;
    internal World World => _world;

    internal static AVec ToA(NVec v) => new(v.X, v.Y);
    internal static NVec ToN(AVec v) => new(v.X, v.Y);

    // ---- registration ----

    internal void Add(Collider2D c)
    {
        if (c.Proxy != null) return;
        if (c.PhysicsId == 0) c.PhysicsId = ++_nextId;
        var p = new ColliderProxy(c, c.PhysicsId) { Index = _colliders.Count };
        c.Proxy = p;
        _colliders.Add(p);
        Attach(p, Collider2D.FindRigidbody(c.Owner)?.Proxy);
    }

    internal void Remove(Collider2D c)
    {
        var p = c.Proxy;
        if (p == null) return;
        c.Proxy = null;
        p.Registered = false;
        Detach(p);
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[p.Index] = moved;
        moved.Index = p.Index;
        _colliders.RemoveAt(last);
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Proxy != null) return;
        var pose = PoseOf(rb.Transform.WorldMatrix);
        var body = _world.CreateBody(ToA(pose.Position), pose.Angle, BodyType.Dynamic);
        var bp = new BodyProxy(rb, body) { LastPosition = pose.Position, LastAngle = pose.Angle, SyncedVersion = rb.Transform.Version };
        rb.Proxy = bp;
        _bodies.Add(bp);
        _attachDirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var bp = rb.Proxy;
        if (bp == null) return;
        rb.Proxy = null;
        // its colliders lose their fixtures with the body and find a new home at the next sync
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Rigidbody != bp) continue;
            c.Fixtures.Clear();
            c.Rigidbody = null;
            c.Host = null!;
        }
        bp.Removed = true;
        _world.Remove(bp.Body);
        _bodies.Remove(bp);
        _attachDirty = true;
    }

    void Attach(ColliderProxy p, BodyProxy? rb)
    {
        p.Rigidbody = rb;
        if (rb != null) { p.Host = rb.Body; p.OwnBody = null; }
        else
        {
            var pose = PoseOf(p.Collider.Transform.WorldMatrix);
            p.OwnBody = _world.CreateBody(ToA(pose.Position), pose.Angle, BodyType.Static);
            p.OwnBody.Tag = p;
            p.Host = p.OwnBody;
        }
        p.CachedParent = p.Collider.Transform.Parent;
        p.SyncedVersion = int.MinValue;
        p.GeomStamp = NextStamp();
        p.HasPrev = false;
    }

    void Detach(ColliderProxy p)
    {
        if (p.Host != null && (p.Rigidbody == null || !p.Rigidbody.Removed)) WakeTouching(p.Host);
        if (p.Host != null && (p.Rigidbody == null || !p.Rigidbody.Removed))
            for (int i = 0; i < p.Fixtures.Count; i++) p.Host.Remove(p.Fixtures[i]);
        p.Fixtures.Clear();
        if (p.OwnBody != null) { _world.Remove(p.OwnBody); p.OwnBody = null; }
        else p.Rigidbody?.ApplyMass();
        p.Host = null!;
        p.Rigidbody = null;
    }

    // ---- keeping the library in step with the transforms ----

    static int s_stamp;
    /// <summary>Marks a change of place or shape; the trigger pass only tests what changed.</summary>
    internal static int NextStamp() => ++s_stamp;

    /// <summary>
    /// Refreshes the world pieces when the collider or its body changed. Queries call it too, so it
    /// says nothing about what the trigger pass has seen (that is <see cref="ColliderProxy.PassStamp"/>).
    /// </summary>
    static void RefreshWorld(ColliderProxy p)
    {
        int stamp = Math.Max(p.GeomStamp, p.Rigidbody?.PoseStamp ?? 0);
        if (stamp == p.WorldStamp) return;
        ShapeMath.UpdateWorld(p);
        p.WorldStamp = stamp;
    }

    readonly record struct Pose(NVec Position, float Angle);

    static Pose PoseOf(in Affine2 m) => new(new NVec(m.Tx, m.Ty), MathF.Atan2(m.C, m.A));

    /// <summary>Brings every body and shape up to date with the transforms. Cheap when nothing moved.</summary>
    public void SyncTransforms()
    {
        if (_attachDirty)
        {
            _attachDirty = false;
            for (int i = 0; i < _colliders.Count; i++) Reattach(_colliders[i]);
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var t = b.Rigidbody.Transform;
            if (t.Version == b.SyncedVersion) continue;
            var pose = PoseOf(t.WorldMatrix);
            var pos = ToA(pose.Position);
            b.Body.SetTransformIgnoreContacts(ref pos, pose.Angle);
            WakeTouching(b.Body);
            if (b.Moves && b.Body.BodyType == BodyType.Dynamic) b.Body.Awake = true;
            b.LastPosition = pose.Position;
            b.PoseStamp = NextStamp();
            b.LastAngle = pose.Angle;
            b.SyncedVersion = t.Version;
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var p = _colliders[i];
            var c = p.Collider;
            var t = c.Transform;
            if (t.Parent != p.CachedParent) Reattach(p);
            if (t.Version == p.SyncedVersion && c.ShapeEpoch == p.SyncedShapeEpoch) continue;
            var world = t.WorldMatrix;
            Affine2 map;
            if (p.OwnBody != null)
            {
                var pose = PoseOf(world);
                var pos = ToA(pose.Position);
                p.OwnBody.SetTransformIgnoreContacts(ref pos, pose.Angle);
                WakeTouching(p.OwnBody);
                p.GeomStamp = NextStamp();
                map = Affine2.Trs(NVec.Zero, -pose.Angle * MathX.Rad2Deg, NVec.One) * new Affine2(world.A, world.B, world.C, world.D, 0, 0);
            }
            else if (p.Rigidbody!.Rigidbody.Owner == c.Owner)
            {
                var pose = PoseOf(world);
                map = Affine2.Trs(NVec.Zero, -pose.Angle * MathX.Rad2Deg, NVec.One) * new Affine2(world.A, world.B, world.C, world.D, 0, 0);
            }
            else
            {
                var hostPose = PoseOf(p.Rigidbody!.Rigidbody.Transform.WorldMatrix);
                map = Affine2.Trs(hostPose.Position, hostPose.Angle * MathX.Rad2Deg, NVec.One).Inverse() * world;
            }
            if (c.ShapeEpoch != p.SyncedShapeEpoch || !Same(map, p.Map) || p.Fixtures.Count == 0 && !p.Degenerate)
            {
                p.Map = map;
                Rebuild(p);
                if (p.Host != null) WakeTouching(p.Host);
                p.GeomStamp = NextStamp();
            }
            p.SyncedVersion = t.Version;
            p.SyncedShapeEpoch = c.ShapeEpoch;
        }
    }

    void Reattach(ColliderProxy p)
    {
        var rb = Collider2D.FindRigidbody(p.Collider.Owner)?.Proxy;
        if (rb == p.Rigidbody && p.Host != null) { p.CachedParent = p.Collider.Transform.Parent; return; }
        Detach(p);
        Attach(p, rb);
    }

    /// <summary>Bodies asleep on something that moved, changed or went away must notice.</summary>
    static void WakeTouching(Body b)
    {
        for (var e = b.ContactList; e != null; e = e.Next)
            if (e.Other != null && e.Other.BodyType == BodyType.Dynamic) e.Other.Awake = true;
    }

    static bool Same(in Affine2 a, in Affine2 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.A - b.A) < e && MathF.Abs(a.B - b.B) < e && MathF.Abs(a.C - b.C) < e && MathF.Abs(a.D - b.D) < e
            && MathF.Abs(a.Tx - b.Tx) < e && MathF.Abs(a.Ty - b.Ty) < e;
    }

    const float MinSide = 0.005f;   // the library welds corners closer than its slop
    const float MinRadius = 1e-4f;

    /// <summary>Makes the fixtures match the collider's shape under <see cref="ColliderProxy.Map"/>.</summary>
    void Rebuild(ColliderProxy p)
    {
        var c = p.Collider;
        var m = p.Map;
        int want;
        ShapeType kind;
        switch (c)
        {
            case BoxCollider2D: want = 1; kind = ShapeType.Polygon; break;
            case CircleCollider2D: want = 1; kind = ShapeType.Circle; break;
            case PolygonCollider2D poly: want = poly.ConvexPieces.Length; kind = ShapeType.Polygon; break;
            case EdgeCollider2D e: want = e.RawPoints.Length - 1; kind = ShapeType.Edge; break;
            default: return;
        }

        bool reuse = p.Fixtures.Count == want;
        for (int i = 0; reuse && i < want; i++) reuse = p.Fixtures[i].Shape.ShapeType == kind;
        if (!reuse) ClearFixtures(p);

        bool degenerate = false;
        for (int i = 0; i < want && !degenerate; i++)
        {
            AShape? shape = reuse ? p.Fixtures[i].Shape : null;
            switch (c)
            {
                case BoxCollider2D box:
                {
                    var h = box.Size * 0.5f;
                    var o = box.Offset;
                    _scratchVerts.Clear();
                    _scratchVerts.Add(Map(m, o + new NVec(-h.X, -h.Y)));
                    _scratchVerts.Add(Map(m, o + new NVec(h.X, -h.Y)));
                    _scratchVerts.Add(Map(m, o + new NVec(h.X, h.Y)));
                    _scratchVerts.Add(Map(m, o + new NVec(-h.X, h.Y)));
                    degenerate = !PreparePolygon(_scratchVerts, m);
                    if (!degenerate) shape = SetPolygon(shape, _scratchVerts);
                    break;
                }
                case CircleCollider2D circle:
                {
                    float sx = MathF.Sqrt(m.A * m.A + m.C * m.C), sy = MathF.Sqrt(m.B * m.B + m.D * m.D);
                    float r = MathF.Abs(circle.Radius) * MathF.Max(sx, sy);
                    if (r < MinRadius || sx * sy < 1e-12f) { degenerate = true; break; }
                    var cs = shape as CircleShape ?? new CircleShape(r, 1f);
                    cs.Radius = r;
                    cs.Position = Map(m, circle.Offset);
                    shape = cs;
                    break;
                }
                case PolygonCollider2D poly:
                {
                    var piece = poly.ConvexPieces[i];
                    _scratchVerts.Clear();
                    for (int k = 0; k < piece.Length; k++) _scratchVerts.Add(Map(m, piece[k] + poly.Offset));
                    degenerate = !PreparePolygon(_scratchVerts, m);
                    if (!degenerate) shape = SetPolygon(shape, _scratchVerts);
                    break;
                }
                case EdgeCollider2D edge:
                {
                    var pts = edge.RawPoints;
                    var a = Map(m, pts[i] + edge.Offset);
                    var b = Map(m, pts[i + 1] + edge.Offset);
                    if ((b - a).LengthSquared() < MinSide * MinSide)
                    {
                        // a zero-length piece of a longer line stays at its place; all of them: gone
                        bool any = false;
                        for (int k = 0; k + 1 < pts.Length; k++)
                            if ((Map(m, pts[k + 1]) - Map(m, pts[k])).LengthSquared() >= MinSide * MinSide) { any = true; break; }
                        if (!any) { degenerate = true; break; }
                        b = a + new AVec(MinSide, 0);
                    }
                    var es = shape as EdgeShape ?? new EdgeShape(a, b);
                    es.Vertex1 = a;
                    es.Vertex2 = b;
                    shape = es;
                    break;
                }
            }
            if (degenerate) break;
            if (!reuse)
            {
                var f = p.Host.CreateFixture(shape!);
                f.Tag = p;
                p.Fixtures.Add(f);
            }
        }

        p.Degenerate = degenerate;
        if (degenerate) { ClearFixtures(p); p.HasPrev = false; return; }
        for (int i = 0; i < p.Fixtures.Count; i++)
        {
            var f = p.Fixtures[i];
            f.IsSensor = c.IsTrigger;
            // UI colliders (pixels) and room colliders (units) never push each other
            bool ui = c.Owner.Layer == Camera.UiLayer;
            f.CollisionCategories = c.TouchOnly ? Category.None : ui ? Category.Cat2 : Category.Cat1;
            f.CollidesWith = c.TouchOnly ? Category.None : ui ? Category.Cat2 : Category.All & ~Category.Cat2;
            f.Friction = c.Friction;
            f.Restitution = c.Restitution;
        }
        if (reuse)
        {
            // shapes changed in place: the broad phase learns their new boxes
            var hp = p.Host.Position;
            p.Host.SetTransformIgnoreContacts(ref hp, p.Host.Rotation);
        }
        p.Rigidbody?.ApplyMass();
    }

    void ClearFixtures(ColliderProxy p)
    {
        if (p.Fixtures.Count == 0) return;
        for (int i = 0; i < p.Fixtures.Count; i++) p.Host.Remove(p.Fixtures[i]);
        p.Fixtures.Clear();
        p.Rigidbody?.ApplyMass();
    }

    static AVec Map(in Affine2 m, NVec v) => new(m.A * v.X + m.B * v.Y + m.Tx, m.C * v.X + m.D * v.Y + m.Ty);

    /// <summary>Puts the corners counter-clockwise; false when the polygon has no area to speak of.</summary>
    static bool PreparePolygon(Vertices v, in Affine2 m)
    {
        if (m.Determinant < 0) v.Reverse();
        for (int i = 0; i < v.Count; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Count];
            if ((b - a).LengthSquared() < MinSide * MinSide) return false;
        }
        return v.GetSignedArea() > 1e-7f;
    }

    static AShape SetPolygon(AShape? existing, Vertices v)
    {
        if (existing is PolygonShape ps) { ps.Vertices = new Vertices(v); return ps; }
        return new PolygonShape(new Vertices(v), 1f);
    }

    // ---- the step ----

    void IEngineSystem.FixedStep(Runtime rt, float dt) => Step(dt);

    /// <summary>One physics step (the runtime calls it at the fixed rate).</summary>
    public void Step(float dt)
    {
        SyncTransforms();
        if (SolverHasWork()) { ApplyGravityScales(); _world.Step(dt); }
        else _world.ContactManager.BroadPhase.UpdatePairs(_ignorePair); // keeps the broad phase's move list from growing
        WriteBack();
        _step++;
        ReadContacts();
        TriggerPass();
        _contacts.Hold(_step);
        _triggers.Hold(_step);
        _contacts.Dispatch(_step);
        _triggers.Dispatch(_step);
    }


    /// <summary>
    /// Without a dynamic body (asleep or not) and without a kinematic one that has a velocity, the
    /// solver has nothing to do and is skipped; pairs the broad phase finds then can make no contact.
    /// </summary>
    bool SolverHasWork()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Rigidbody.Simulated) continue;
            if (b.Body.BodyType == BodyType.Dynamic) return true;
            if (b.Body.BodyType == BodyType.Kinematic && (b.Body.LinearVelocity != AVec.Zero || b.Body.AngularVelocity != 0)) return true;
        }
        return false;
    }

    void ApplyGravityScales()
    {
        var g = _world.Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            float s = b.Rigidbody.GravityScale;
            if (s == 1f || s == 0f || b.Body.BodyType != BodyType.Dynamic || !b.Rigidbody.Simulated || !b.Body.Awake) continue;
            b.Body.ApplyForce(g * (b.Body.Mass * s));
        }
    }

    void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Moves || !b.Body.Awake) continue;
            var pos = ToN(b.Body.Position);
            float angle = b.Body.Rotation;
            if (pos == b.LastPosition && angle == b.LastAngle) continue;
            var t = b.Rigidbody.Transform;
            float turned = (angle - b.LastAngle) * MathX.Rad2Deg;
            t.Position = new System.Numerics.Vector3(pos.X, pos.Y, t.Position.Z);
            if (turned != 0) t.LocalRotationZ = t.RawLocalEulerAngles.Z + turned;
            b.LastPosition = pos;
            b.PoseStamp = NextStamp();
            b.LastAngle = angle;
            b.SyncedVersion = t.Version;
        }
    }

    void ReadContacts()
    {
        var head = _world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not ColliderProxy pa || fb.Tag is not ColliderProxy pb) continue;
            if (!pa.Participates || !pb.Participates) continue;
            var pair = _contacts.Seen(pa.Collider, pb.Collider, _step);
            c.GetWorldManifold(out var normal, out var points);
            var n = ToN(normal);
            if (pair.A != pa.Collider) n = -n;
            var va = ToN(pa.Host.LinearVelocity);
            var vb = ToN(pb.Host.LinearVelocity);
            if (pair.A != pa.Collider) (va, vb) = (vb, va);
            var point = ToN(points[0]);
            pair.Fill(point, n, vb - va);
        }
    }

    void TriggerPass()
    {
        // where every shape is now, and how far it came
        for (int i = 0; i < _colliders.Count; i++)
        {
            var p = _colliders[i];
            // a touch area meets nobody: it never enters the sweep
            if (!p.Participates || p.Collider.TouchOnly) { p.HasPrev = false; p.Changed = false; continue; }
            // a shape tested along its way last step is tested again where it stands: a pair met
            // only along the way must end now, not be carried on as if it still overlapped
            RefreshWorld(p);
            p.Changed = p.WorldStamp != p.PassStamp | !p.HasPrev | p.SweptLast;
            p.PassStamp = p.WorldStamp;
            p.CanTrigger = p.IsTrigger;
            p.Moving = p.Moves;
            if (p.Changed)
            {
                var center = (p.BoxMin + p.BoxMax) * 0.5f;
                var size = p.BoxMax - p.BoxMin;
                p.MinExtent = MathF.Max(MathF.Min(size.X, size.Y), 0.02f); // lines and slivers still have a reach
                p.Delta = p.HasPrev ? center - p.PrevCenter : NVec.Zero;
                if (p.Delta.LengthSquared() > MaxSweep * MaxSweep) p.Delta = NVec.Zero;
                p.PrevCenter = center;
                p.HasPrev = true;
            }
            else p.Delta = NVec.Zero;
            p.SweptLast = p.Delta != NVec.Zero;
            // the box swept along this step's way
            p.SweepMin = NVec.Min(p.BoxMin, p.BoxMin - p.Delta);
            p.SweepMax = NVec.Max(p.BoxMax, p.BoxMax - p.Delta);
            if (!p.InSweep) { p.InSweep = true; _sweep.Add(p); }
        }
        // the sweep list lives from step to step, so it stays nearly sorted
        int kept = 0;
        for (int i = 0; i < _sweep.Count; i++)
        {
            var p = _sweep[i];
            if (p.Registered && p.Participates && !p.Collider.TouchOnly) _sweep[kept++] = p;
            else p.InSweep = false;
        }
        _sweep.RemoveRange(kept, _sweep.Count - kept);

        // sort and sweep along x: every pair whose boxes meet comes up once; only pairs with a side
        // that changed are tested, the others carry over as they were
        SortByLeftEdge(_sweep);
        _openChanged.Clear();
        _openStill.Clear();
        for (int i = 0; i < _sweep.Count; i++)
        {
            var p = _sweep[i];
            float left = p.SweepMin.X;
            SweepAgainst(p, _openChanged, left);
            if (p.Changed) SweepAgainst(p, _openStill, left);
            (p.Changed ? _openChanged : _openStill).Add(p);
        }
        _triggers.CarryUnchanged(_step);
    }

    /// <summary>Tests p against the open boxes and drops those that end before p begins.</summary>
    void SweepAgainst(ColliderProxy p, List<ColliderProxy> open, float left)
    {
        int w = 0;
        for (int k = 0; k < open.Count; k++)
        {
            var q = open[k];
            if (q.SweepMax.X <= left) continue;   // ends before p begins: closed for good
            open[w++] = q;
            if (!p.CanTrigger && !q.CanTrigger) continue;
            if (!p.Moving && !q.Moving) continue;
            if (p.SweepMin.Y >= q.SweepMax.Y || q.SweepMin.Y >= p.SweepMax.Y) continue;
            if (p.Host == q.Host) continue;
            // UI colliders measure pixels, the room measures units: the two never meet
            if ((p.Collider.Owner.Layer == Camera.UiLayer) != (q.Collider.Owner.Layer == Camera.UiLayer)) continue;
            if (Overlaps(p, q)) _triggers.Seen(q.Collider, p.Collider, _step);
        }
        open.RemoveRange(w, open.Count - w);
    }

    static void SortByLeftEdge(List<ColliderProxy> list)
    {
        // insertion sort: the order barely changes from one step to the next
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            float key = x.SweepMin.X;
            int j = i - 1;
            while (j >= 0 && list[j].SweepMin.X > key) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    static bool Overlaps(ColliderProxy a, ColliderProxy b)
    {
        if (ShapeMath.Overlap(a, NVec.Zero, b, NVec.Zero)) return true;
        var rel = a.Delta - b.Delta;
        float reach = 0.5f * (a.MinExtent + b.MinExtent);
        float len = rel.Length();
        if (len <= reach) return false;
        // along the way each came this step, at spacings the two shapes cannot slip through
        int n = Math.Min(32, (int)MathF.Ceiling(len / reach));
        for (int k = 1; k < n; k++)
        {
            float back = 1f - k / (float)n;
            if (ShapeMath.Overlap(a, -a.Delta * back, b, -b.Delta * back)) return true;
        }
        return false;
    }

    bool Collect(Fixture f)
    {
        if (f.Tag is ColliderProxy p) _candidates.Add(p);
        return true;
    }

    // ---- scenes ----

    void IEngineSystem.OnSceneLoaded(Runtime rt, Scene scene)
    {
        // pairs with objects of the old scene end quietly: nobody is left to hear them
        _triggers.DropDestroyed();
        _contacts.DropDestroyed();
    }

    // ---- queries ----
    // A query brings the shapes up to date with the transforms, as the next step would, and changes
    // nothing else: what the next step reports is the same whether or not anybody asked.

    /// <summary>
    /// The collider under a screen point seen through a camera: nearest the camera (smallest z).
    /// Only layers the camera draws count, so UI colliders (in pixels) never answer a world ray.
    /// </summary>
    public Collider2D? RayHit(Camera camera, NVec screen, int layerMask = DefaultRaycastLayers)
        => OverlapPoint(camera.ScreenToWorld(screen).XY(), layerMask & camera.CullingMask);

    /// <summary>Every collider under a screen point, nearest the camera first (layers the camera draws).</summary>
    public int RayHitAll(Camera camera, NVec screen, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
        => OverlapPointAll(camera.ScreenToWorld(screen).XY(), results, layerMask & camera.CullingMask);

    /// <summary>The collider containing a world point, nearest the camera (smallest z; on a tie the one that came alive later, as it is drawn over).</summary>
    public Collider2D? OverlapPoint(NVec point, int layerMask = DefaultRaycastLayers)
    {
        GatherAt(point, layerMask);
        ColliderProxy? best = null;
        float bestZ = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i];
            float z = p.Collider.Transform.Position.Z;
            if (best == null || z < bestZ || (z == bestZ && p.Id > best.Id)) { best = p; bestZ = z; }
        }
        return best?.Collider;
    }

    /// <summary>Every collider containing a world point, nearest the camera first.</summary>
    public int OverlapPointAll(NVec point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        GatherAt(point, layerMask);
        SortByDepth(_candidates);
        for (int i = 0; i < _candidates.Count; i++) results.Add(_candidates[i].Collider);
        return _candidates.Count;
    }

    void GatherAt(NVec point, int layerMask)
    {
        SyncTransforms();
        var ap = ToA(point);
        var box = new AABB(ap - new AVec(1e-4f), ap + new AVec(1e-4f));
        _candidates.Clear();
        _world.QueryAABB(_collect, ref box);
        int w = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i];
            if (!Usable(p, layerMask) || Contains(_candidates, w, p) || !FixturesContain(p, ap)) continue;
            _candidates[w++] = p;
        }
        _candidates.RemoveRange(w, _candidates.Count - w);
    }

    /// <summary>The collider nearest the camera among those touching a circle.</summary>
    public Collider2D? OverlapCircle(NVec center, float radius, int layerMask = DefaultRaycastLayers)
    {
        GatherCircle(center, radius, layerMask);
        SortByDepth(_candidates);
        return _candidates.Count > 0 ? _candidates[0].Collider : null;
    }

    public int OverlapCircleAll(NVec center, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        GatherCircle(center, radius, layerMask);
        SortByDepth(_candidates);
        for (int i = 0; i < _candidates.Count; i++) results.Add(_candidates[i].Collider);
        return _candidates.Count;
    }

    void GatherCircle(NVec center, float radius, int layerMask)
    {
        SyncTransforms();
        radius = MathF.Max(radius, MinRadius);
        var box = new AABB(ToA(center) - new AVec(radius), ToA(center) + new AVec(radius));
        _candidates.Clear();
        _world.QueryAABB(_collect, ref box);
        int w = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i];
            if (!Usable(p, layerMask) || Contains(_candidates, w, p)) continue;
            RefreshWorld(p);
            if (ShapeMath.OverlapCircle(p, center, radius)) _candidates[w++] = p;
        }
        _candidates.RemoveRange(w, _candidates.Count - w);
    }

    static bool Usable(ColliderProxy p, int layerMask)
        => p.Participates && (layerMask & (1 << (p.Collider.Owner.Layer & 31))) != 0 && p.Collider.Owner.ActiveInHierarchy;

    static bool Contains(List<ColliderProxy> list, int count, ColliderProxy p)
    {
        for (int i = 0; i < count; i++) if (list[i] == p) return true;
        return false;
    }

    static bool FixturesContain(ColliderProxy p, AVec point)
    {
        for (int i = 0; i < p.Fixtures.Count; i++)
            if (p.Fixtures[i].TestPoint(ref point)) return true;
        return false;
    }

    static void SortByDepth(List<ColliderProxy> list)
    {
        // insertion sort: short lists, no allocation, stable
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            float zx = x.Collider.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && Before(x, zx, list[j])) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    static bool Before(ColliderProxy x, float zx, ColliderProxy y)
    {
        float zy = y.Collider.Transform.Position.Z;
        return zx < zy || (zx == zy && x.Id > y.Id);
    }

    internal Bounds2D BoundsOf(Collider2D c)
    {
        SyncTransforms();
        var p = c.Proxy;
        if (p == null || p.Fixtures.Count == 0)
        {
            var w = c.Transform.TransformPoint(c.Offset);
            return new Bounds2D(w, NVec.Zero);
        }
        RefreshWorld(p);
        return new Bounds2D((p.BoxMin + p.BoxMax) * 0.5f, p.BoxMax - p.BoxMin);
    }

    internal bool ColliderContains(Collider2D c, NVec point)
    {
        SyncTransforms();
        var p = c.Proxy;
        return p != null && p.Participates && FixturesContain(p, ToA(point));
    }
}
