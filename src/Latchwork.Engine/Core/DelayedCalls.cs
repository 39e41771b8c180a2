namespace Latchwork.Engine;

/// <summary>
/// Delayed calls by operation name, due in game time. A pending call runs even when its object
/// has gone inactive; it is dropped when the component is destroyed. Entries are pooled so that
/// scheduling and running them allocates nothing once warm.
/// </summary>
public sealed class DelayedCalls
{
    sealed class Entry
    {
        public Component Target = null!;
        public string Operation = "";
        public Action<Component> Call = null!;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly List<Entry> _pending = new();
    readonly Stack<Entry> _pool = new();
    readonly Runtime _rt;
    int _runLimit = -1;

    internal DelayedCalls(Runtime rt) { _rt = rt; }

    public int PendingCount { get { int n = 0; foreach (var e in _pending) if (!e.Cancelled) n++; return n; } }

    internal void Schedule(Component target, string operation, float delay, float repeat)
    {
        var call = MessageTable.Operation(target.GetType(), operation);
        if (call == null)
        {
            _rt.Log.Error($"{target.Owner.Name}: {target.GetType().Name} has no operation '{operation}' to call later");
            return;
        }
        var e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.Target = target; e.Operation = operation; e.Call = call; e.Cancelled = false;
        e.Due = _rt.Clock.GameTime + Math.Max(0, delay);
        e.Repeat = repeat;
        _pending.Add(e);
    }

    internal void CancelAll(Component target)
    {
        for (int i = 0; i < _pending.Count; i++) if (_pending[i].Target == target) _pending[i].Cancelled = true;
    }

    internal void Cancel(Component target, string operation)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Target == target && e.Operation == operation) e.Cancelled = true;
        }
    }

    internal bool IsPending(Component target, string? operation)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (!e.Cancelled && e.Target == target && (operation == null || e.Operation == operation)) return true;
        }
        return false;
    }

    internal void CancelAllOf(SceneObject obj)
    {
        for (int i = 0; i < _pending.Count; i++) if (_pending[i].Target.Owner == obj) _pending[i].Cancelled = true;
    }

    /// <summary>Runs the calls that are due. Calls scheduled while running wait for the next frame.</summary>
    internal void Run()
    {
        double now = _rt.Clock.GameTime;
        _runLimit = _pending.Count;
        for (int i = 0; i < _runLimit && i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Repeat > 0) e.Due += e.Repeat; else e.Cancelled = true;
            try { e.Call(e.Target); }
            catch (Exception ex) { _rt.ReportException(e.Target, e.Operation, ex); }
        }
        _runLimit = -1;
        // Compact in place, keeping order, returning finished entries to the pool.
        int w = 0;
        for (int r = 0; r < _pending.Count; r++)
        {
            var e = _pending[r];
            if (e.Cancelled) { e.Target = null!; e.Call = null!; _pool.Push(e); }
            else _pending[w++] = e;
        }
        if (w < _pending.Count) _pending.RemoveRange(w, _pending.Count - w);
    }

    internal void Clear()
    {
        foreach (var e in _pending) { e.Target = null!; e.Call = null!; _pool.Push(e); }
        _pending.Clear();
    }
}
