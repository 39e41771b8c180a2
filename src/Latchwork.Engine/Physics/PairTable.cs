using NVec = System.Numerics.Vector2;

namespace Latchwork.Engine;

/// <summary>One pair of colliders in touch, as last seen.</summary>
internal sealed class PairState
{
    public Collider2D A = null!, B = null!;
    public long Key;
    public int LastSeen;
    public bool IsNew, Held;
    /// <summary>Contact records for A and for B (solid contacts only).</summary>
    public readonly Collision2D ForA = new(), ForB = new();

    public void Fill(NVec point, NVec normalAtoB, NVec velocityOfBRelativeToA)
    {
        ForA.Collider = B; ForA.OtherCollider = A; ForA.Point = point; ForA.Normal = normalAtoB; ForA.RelativeVelocity = velocityOfBRelativeToA;
        ForB.Collider = A; ForB.OtherCollider = B; ForB.Point = point; ForB.Normal = -normalAtoB; ForB.RelativeVelocity = -velocityOfBRelativeToA;
    }
}

/// <summary>
/// The pairs in touch from step to step: pairs seen this step are new (enter) or old (stay); pairs not
/// seen have ended (exit). No allocation once warm: states are pooled.
/// </summary>
internal sealed class PairTable
{
    readonly bool _triggers;
    readonly Dictionary<long, PairState> _map = new();
    readonly List<PairState> _active = new();
    readonly List<PairState> _ended = new();
    readonly Stack<PairState> _pool = new();

    public PairTable(bool triggers) { _triggers = triggers; }

    public int Count => _active.Count;

    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public PairState Seen(Collider2D a, Collider2D b, int step)
    {
        long key = Key(a.PhysicsId, b.PhysicsId);
        if (_map.TryGetValue(key, out var p))
        {
            if (p.LastSeen != step) { p.LastSeen = step; p.IsNew = false; p.Held = false; }
            return p;
        }
        p = _pool.Count > 0 ? _pool.Pop() : new PairState();
        p.A = a; p.B = b; p.Key = key; p.LastSeen = step; p.IsNew = true; p.Held = false;
        if (!_triggers) p.Fill(NVec.Zero, NVec.Zero, NVec.Zero);
        _map.Add(key, p);
        _active.Add(p);
        return p;
    }

    /// <summary>Pairs whose two sides did not change since the last step are as they were: they stay.</summary>
    public void CarryUnchanged(int step)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.LastSeen == step) continue;
            var pa = p.A.Proxy;
            var pb = p.B.Proxy;
            if (pa == null || pb == null || !pa.Participates || !pb.Participates || pa.Changed || pb.Changed) continue;
            p.LastSeen = step;
            p.IsNew = false;
        }
    }

    /// <summary>Pairs with a side scaled to nothing stay as they were, with no messages, while both are still on.</summary>
    public void Hold(int step)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.LastSeen == step) continue;
            var pa = p.A.Proxy;
            var pb = p.B.Proxy;
            if (pa == null || pb == null || !pa.Simulated || !pb.Simulated) continue;
            if (!pa.Degenerate && !pb.Degenerate) continue;
            p.LastSeen = step;
            p.IsNew = false;
            p.Held = true;
        }
    }

    public void Dispatch(int step)
    {
        _ended.Clear();
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.LastSeen == step) _active[w++] = p;
            else { _ended.Add(p); _map.Remove(p.Key); }
        }
        _active.RemoveRange(w, _active.Count - w);

        for (int i = 0; i < _ended.Count; i++)
            Send(_ended[i], _triggers ? 2 : 5);

        // handlers cannot change the table (only the pass does), so the list is stable here
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var p = _active[i];
            if (p.IsNew) Send(p, _triggers ? 0 : 3);
            else if (!p.Held) Send(p, _triggers ? 1 : 4);
        }

        for (int i = 0; i < _ended.Count; i++) Recycle(_ended[i]);
        _ended.Clear();
    }

    /// <summary>Sends the pair message numbered <paramref name="m"/> (<see cref="PhysicsSystem.PairMessages"/>) to both sides.</summary>
    void Send(PairState p, int m)
    {
        var a = p.A;
        var b = p.B;
        SendTo(a, _triggers ? b : p.ForA, m);
        SendTo(b, _triggers ? a : p.ForB, m);
    }

    static void SendTo(Collider2D receiver, object argument, int m)
    {
        var own = receiver.Owner;
        if (own == null || own.IsDestroyed) return;
        // Most pairs are heard by nobody (a stay every step for every resting overlap): skip those.
        int bit = PhysicsSystem.SkipUnheardMessages ? 1 << m : -1;
        var message = PhysicsSystem.PairMessages[m];
        if ((own.PhysicsHandlers & bit) != 0) own.SendMessage(message, argument);
        // a collider on a child of a rigid body also tells the body's object
        var rb = receiver.Proxy?.BodyObject ?? LastBodyObject(receiver);
        if (rb != null && rb != own && (rb.PhysicsHandlers & bit) != 0) rb.SendMessage(message, argument);
    }

    static SceneObject? LastBodyObject(Collider2D c)
    {
        if (c.Proxy != null) return null;
        var rb = Collider2D.FindRigidbody(c.Owner);
        return rb != null && rb.Owner != c.Owner ? rb.Owner : null;
    }

    void Recycle(PairState p)
    {
        p.A = null!; p.B = null!;
        _pool.Push(p);
    }

    public void DropDestroyed()
    {
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.A.IsDestroyed || p.B.IsDestroyed || p.A.Owner.IsDestroyed || p.B.Owner.IsDestroyed)
            {
                _map.Remove(p.Key);
                Recycle(p);
            }
            else _active[w++] = p;
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}
