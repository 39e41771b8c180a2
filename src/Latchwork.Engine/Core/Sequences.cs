using System.Collections;

namespace Latchwork.Engine;

/// <summary>Waits a sequence can yield.</summary>
public abstract class WaitInstruction { }

public static class Wait
{
    /// <summary>Waits this many seconds of game time (held while the time scale is 0).</summary>
    public static WaitInstruction Seconds(float s) => new WaitGame(s);
    /// <summary>Waits this many real seconds (goes on while paused).</summary>
    public static WaitInstruction RealSeconds(float s) => new WaitReal(s);
    /// <summary>Waits until the condition holds, checked every frame.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);

    internal sealed class WaitGame(float s) : WaitInstruction { public readonly float S = s; }
    internal sealed class WaitReal(float s) : WaitInstruction { public readonly float S = s; }
    internal sealed class WaitUntil(Func<bool> c) : WaitInstruction { public readonly Func<bool> C = c; }
}

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component Owner = null!;
    internal double WaitGameUntil = double.NegativeInfinity, WaitRealUntil = double.NegativeInfinity;
    internal Func<bool>? WaitCond;
    internal Sequence? WaitFor;
    internal long NotBeforeFrame;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Runs timed sequences once per frame after Update. A sequence stops when its object goes
/// inactive or is destroyed, or when stopped by its component.
/// </summary>
public sealed class Sequences
{
    readonly List<Sequence> _running = new();
    readonly Runtime _rt;
    internal Sequences(Runtime rt) { _rt = rt; }

    public int RunningCount => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence { Owner = owner };
        s.Stack.Push(routine);
        if (!owner.Owner.ActiveInHierarchy) { s.IsDone = true; return s; }
        _running.Add(s);
        Advance(s); // runs to its first yield at once
        return s;
    }

    internal void Stop(Sequence s) { s.IsDone = true; }

    internal void StopAllOf(Component c)
    {
        for (int i = 0; i < _running.Count; i++) if (_running[i].Owner == c) _running[i].IsDone = true;
    }

    internal void StopAllOf(SceneObject o)
    {
        for (int i = 0; i < _running.Count; i++) if (_running[i].Owner.Owner == o) _running[i].IsDone = true;
    }

    internal void Run()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (s.IsDone) continue;
            if (s.Owner.IsDestroyed) { s.IsDone = true; continue; }
            if (_rt.Clock.FrameCount < s.NotBeforeFrame) continue;
            if (_rt.Clock.GameTime < s.WaitGameUntil || _rt.Clock.RealTime < s.WaitRealUntil) continue;
            if (s.WaitCond != null && !s.WaitCond()) continue;
            if (s.WaitFor != null && !s.WaitFor.IsDone) continue;
            Advance(s);
        }
        _running.RemoveAll(static s => s.IsDone);
    }

    void Advance(Sequence s)
    {
        s.WaitCond = null; s.WaitFor = null;
        s.WaitGameUntil = s.WaitRealUntil = double.NegativeInfinity;
        s.NotBeforeFrame = _rt.Clock.FrameCount + 1;
        while (!s.IsDone)
        {
            var top = s.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                _rt.ReportException(s.Owner, "sequence", ex);
                s.IsDone = true;
                return;
            }
            if (s.IsDone) return;
            if (!more)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0) { s.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null: return;
                case Wait.WaitGame g: s.WaitGameUntil = _rt.Clock.GameTime + g.S; return;
                case Wait.WaitReal r: s.WaitRealUntil = _rt.Clock.RealTime + r.S; return;
                case Wait.WaitUntil u: s.WaitCond = u.C; if (!u.C()) return; s.WaitCond = null; continue;
                case Sequence other: s.WaitFor = other; if (!other.IsDone) return; s.WaitFor = null; continue;
                case IEnumerator nested: s.Stack.Push(nested); continue;
                default: return;
            }
        }
    }

    internal void Clear() { foreach (var s in _running) s.IsDone = true; _running.Clear(); }
}
