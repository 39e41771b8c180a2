using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A ball in the safe's box. Held, it is out of the physics and follows the finger inside the box;
/// let go, it falls again. Let go near a free cup it drops into it; let go over a wall or a ball it
/// first moves to the nearest free place, so the physics never has to kick it out of something. A
/// hidden ball is out of the physics and takes no touches until <see cref="enableSpriteRenderer"/>
/// shows it. Needs a sprite, a circle collider, a dynamic body and a drag listener on its object.
/// </summary>
public sealed class Level064Ball : Component
{
    public const string Top = "topCollider";
    public const float CupSnap = 0.35f, SearchStep = 0.05f;
    const int SearchRings = 16;

    public bool isCollised;
    public Level064Controller? controller;

    Rigidbody2D? _body;
    DragListener? _drag;
    CircleCollider2D? _circle;
    static readonly List<Collider2D> s_hits = new();
    static readonly Vector2[] s_dirs = MakeDirections();

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _drag = GetComponent<DragListener>();
        _circle = GetComponent<CircleCollider2D>();
    }

    protected override void Start()
    {
        controller = FindObjectOfType<Level064Controller>();
        if (controller == null) Log.Error($"Level064Ball: '{Owner.Path}' finds no Level064Controller");
    }

    bool Touchable => _drag != null && _drag.isTouch && controller is { isFinish: false };

    void OnTouchDown()
    {
        if (!Touchable) return;
        Sfx.Play(controller?.clickAudio, this, "click");
        if (_body != null) _body.Simulated = false;
    }

    void OnTouchUp()
    {
        if (!Touchable) return;
        Drop();
    }

    /// <summary>Bound to a ball dropped into the funnel: this ball shows there, falls and can be taken.</summary>
    public void enableSpriteRenderer()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = true;
        if (_drag != null) _drag.isTouch = true;
        Drop();
    }

    /// <summary>Back into the physics where it is, in a cup it is near, or at the nearest free place.</summary>
    void Drop()
    {
        if (_body == null) return;
        var p = Transform.Position;
        var at = PlaceFor(p.XY());
        Transform.Position = new Vector3(at, p.Z);
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0;
        _body.Simulated = true;
    }

    Vector2 PlaceFor(Vector2 p)
    {
        if (controller != null)
        {
            int cup = controller.freeCupNear(p, CupSnap, Owner);
            if (cup >= 0) return controller.cups[cup];
        }
        if (IsFree(p)) return p;
        for (int ring = 1; ring <= SearchRings; ring++)
        {
            for (int i = 0; i < s_dirs.Length; i++)
            {
                var q = Clamp(p + s_dirs[i] * (ring * SearchStep));
                if (IsFree(q)) return q;
            }
        }
        return p;
    }

    Vector2 Clamp(Vector2 q)
    {
        if (_drag == null || !_drag.isLimit()) return q;
        var o = _drag.objectStartPos;
        return new Vector2(MathX.Clamp(q.X, o.X + _drag.dragAreaFrom.X, o.X + _drag.dragAreaTo.X),
                           MathX.Clamp(q.Y, o.Y + _drag.dragAreaFrom.Y, o.Y + _drag.dragAreaTo.Y));
    }

    /// <summary>No solid collider but its own overlaps a ball of its size at <paramref name="q"/>.</summary>
    bool IsFree(Vector2 q)
    {
        var physics = Runtime.Current?.Physics;
        if (physics == null) return true;
        float r = (_circle?.Radius ?? 0.2f) * MathF.Max(Transform.LossyScale.X, Transform.LossyScale.Y);
        s_hits.Clear();
        physics.OverlapCircleAll(q, r * 0.98f, s_hits, ~0);
        for (int i = 0; i < s_hits.Count; i++)
            if (!s_hits[i].IsTrigger && s_hits[i].Owner != Owner) return false;
        return true;
    }

    /// <summary>Up first, then sideways, down last: a ball let go in a cup's rim comes out above it.</summary>
    static Vector2[] MakeDirections()
    {
        var d = new Vector2[16];
        d[0] = Vector2.UnitY;
        int n = 1;
        for (int k = 1; k < 8; k++)
        {
            float a = (90 + 22.5f * k) * MathX.Deg2Rad, b = (90 - 22.5f * k) * MathX.Deg2Rad;
            d[n++] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d[n++] = new Vector2(MathF.Cos(b), MathF.Sin(b));
        }
        d[n] = -Vector2.UnitY;
        return d;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != Top) return;
        isCollised = true;
        controller?.checkFinish();
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == Top) isCollised = false;
    }
}
