using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// A 2D affine placement: the linear part (a b / c d) and the translation (tx, ty).
/// Maps a local point p to (a*p.x + b*p.y + tx, c*p.x + d*p.y + ty).
/// </summary>
public readonly struct Affine2
{
    public readonly float A, B, C, D, Tx, Ty;
    public Affine2(float a, float b, float c, float d, float tx, float ty) { A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; }
    public static Affine2 Identity => new(1, 0, 0, 1, 0, 0);

    public static Affine2 Trs(Vector2 t, float degrees, Vector2 s)
    {
        float r = degrees * MathX.Deg2Rad;
        float cs = MathF.Cos(r), sn = MathF.Sin(r);
        return new Affine2(cs * s.X, -sn * s.Y, sn * s.X, cs * s.Y, t.X, t.Y);
    }

    public Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + Tx, C * p.X + D * p.Y + Ty);
    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + B * v.Y, C * v.X + D * v.Y);

    public static Affine2 operator *(Affine2 m, Affine2 n) => new(
        m.A * n.A + m.B * n.C, m.A * n.B + m.B * n.D,
        m.C * n.A + m.D * n.C, m.C * n.B + m.D * n.D,
        m.A * n.Tx + m.B * n.Ty + m.Tx, m.C * n.Tx + m.D * n.Ty + m.Ty);

    public float Determinant => A * D - B * C;

    public Affine2 Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return new Affine2(0, 0, 0, 0, -Tx, -Ty);
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2(a, b, c, d, -(a * Tx + b * Ty), -(c * Tx + d * Ty));
    }

    /// <summary>Rotation of the x axis, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(C, A) * MathX.Rad2Deg;
    public Vector2 Scale => new(MathF.Sqrt(A * A + C * C), MathF.Sqrt(B * B + D * D) * (Determinant < 0 ? -1 : 1));
}

/// <summary>
/// Placement of a scene object: local position, Euler rotation in degrees and local scale,
/// relative to the parent. The world is 2D; z orders objects for the ray hit and drawing. A turn
/// about x or y is seen edge-on by the orthographic camera, so it narrows the object along y or x
/// by its cosine (a card flipped about y shrinks to a line at 90 degrees and comes back mirrored).
/// Angles read back wrapped into [0, 360) (see <see cref="MathX.NormalizeAngle"/>).
/// </summary>
public sealed class Transform
{
    Vector3 _localPosition;
    Vector3 _localEuler;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    readonly List<Transform> _children = new();

    internal Transform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int i) => _children[i];

    /// <summary>Bumped on every change of this transform or an ancestor's, so caches can tell.</summary>
    public int Version { get; private set; }
    static int s_versionSeed;

    void Touch()
    {
        Version = ++s_versionSeed;
        for (int i = 0; i < _children.Count; i++) _children[i].Touch();
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    /// <summary>Euler angles in degrees, each read back wrapped into [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(MathX.NormalizeAngle(_localEuler.X), MathX.NormalizeAngle(_localEuler.Y), MathX.NormalizeAngle(_localEuler.Z));
        set { _localEuler = value; Touch(); }
    }

    /// <summary>The angles exactly as last set, without wrapping (what a tween interpolates from).</summary>
    public Vector3 RawLocalEulerAngles => _localEuler;

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>Turn about z in degrees (the only turn that matters to most 2D code).</summary>
    public float LocalRotationZ
    {
        get => MathX.NormalizeAngle(_localEuler.Z);
        set { _localEuler.Z = value; Touch(); }
    }

    public Affine2 LocalMatrix
    {
        get
        {
            float sx = _localScale.X, sy = _localScale.Y;
            if (_localEuler.Y != 0) sx *= MathF.Cos(_localEuler.Y * MathX.Deg2Rad);
            if (_localEuler.X != 0) sy *= MathF.Cos(_localEuler.X * MathX.Deg2Rad);
            return Affine2.Trs(new Vector2(_localPosition.X, _localPosition.Y), _localEuler.Z, new Vector2(sx, sy));
        }
    }

    public Affine2 WorldMatrix => _parent == null ? LocalMatrix : _parent.WorldMatrix * LocalMatrix;

    public Vector3 Position
    {
        get
        {
            float z = _localPosition.Z;
            for (var p = _parent; p != null; p = p._parent) z += p._localPosition.Z;
            if (_parent == null) return _localPosition;
            var w = _parent.WorldMatrix.Apply(new Vector2(_localPosition.X, _localPosition.Y));
            return new Vector3(w.X, w.Y, z);
        }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            float pz = _parent.Position.Z;
            var l = _parent.WorldMatrix.Inverse().Apply(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(l.X, l.Y, value.Z - pz);
        }
    }

    /// <summary>World turn about z in degrees, wrapped into [0, 360).</summary>
    public float RotationZ
    {
        get
        {
            float r = _localEuler.Z;
            for (var p = _parent; p != null; p = p._parent) r += p._localEuler.Z;
            return MathX.NormalizeAngle(r);
        }
        set
        {
            float pr = 0;
            for (var p = _parent; p != null; p = p._parent) pr += p._localEuler.Z;
            LocalRotationZ = value - pr;
        }
    }

    public Vector3 EulerAngles
    {
        get
        {
            Vector3 e = _localEuler;
            for (var p = _parent; p != null; p = p._parent) e += p._localEuler;
            return new(MathX.NormalizeAngle(e.X), MathX.NormalizeAngle(e.Y), MathX.NormalizeAngle(e.Z));
        }
        set
        {
            Vector3 pe = Vector3.Zero;
            for (var p = _parent; p != null; p = p._parent) pe += p._localEuler;
            LocalEulerAngles = value - pe;
        }
    }

    /// <summary>Scale in the world, the product of the scales up the parent chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => WorldMatrix.Apply(local);
    public Vector2 InverseTransformPoint(Vector2 world) => WorldMatrix.Inverse().Apply(world);

    public void Translate(Vector3 delta) => LocalPosition = _localPosition + delta;

    public void Rotate(float degreesZ) { _localEuler.Z += degreesZ; Touch(); }

    /// <summary>
    /// Moves this transform under a new parent (null: a root). With worldPositionStays the
    /// world position, turn and scale are kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own child '{parent!.Owner.Name}'.");

        bool wasActive = Owner.ActiveInHierarchy;
        Vector3 wPos = default, wEuler = default, wScale = default;
        if (worldPositionStays) { wPos = Position; wEuler = RawWorldEuler(); wScale = LossyScale; }

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (parent != null && parent.Owner.Scene != Owner.Scene) Owner.MoveToScene(parent.Owner.Scene);

        if (worldPositionStays)
        {
            Vector3 pe = Vector3.Zero, ps = Vector3.One;
            for (var p = _parent; p != null; p = p._parent) { pe += p._localEuler; ps *= p._localScale; }
            _localEuler = wEuler - pe;
            _localScale = new Vector3(Div(wScale.X, ps.X), Div(wScale.Y, ps.Y), Div(wScale.Z, ps.Z));
            Touch();
            Position = wPos;
        }
        else Touch();

        Owner.OnHierarchyChanged(wasActive);
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    Vector3 RawWorldEuler()
    {
        Vector3 e = _localEuler;
        for (var p = _parent; p != null; p = p._parent) e += p._localEuler;
        return e;
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    public Transform? Find(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Owner.Name == name) return _children[i];
        return null;
    }

    public int GetSiblingIndex() => _parent == null ? 0 : _parent._children.IndexOf(this);

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent) if (p == other) return true;
        return false;
    }
}
