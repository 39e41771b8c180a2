using System.Collections.Concurrent;

namespace Latchwork.Engine.Ads;

/// <summary>
/// The clock and the worker threads behind the simulated network. The game uses the thread-pool
/// one; tests drive a <see cref="ManualAdScheduler"/> so latencies are exact.
/// </summary>
public interface IAdScheduler
{
    /// <summary>Runs <paramref name="action"/> off the engine's thread once <paramref name="delaySeconds"/> have passed.</summary>
    void RunAfter(double delaySeconds, Action action);

    /// <summary>Drops every action still waiting and runs none posted after (its runtime is ending).</summary>
    void Stop() { }
}

/// <summary>Timers and thread-pool threads, as a real network library would answer.</summary>
public sealed class ThreadPoolAdScheduler : IAdScheduler
{
    // A waiting timer holds its action and, through it, the whole runtime: Stop cancels them all,
    // so a runtime that has ended is let go at once instead of answering loads every few seconds.
    readonly CancellationTokenSource _stop = new();

    public void RunAfter(double delaySeconds, Action action)
    {
        var token = _stop.Token;
        if (token.IsCancellationRequested) return;
        if (delaySeconds <= 0)
        {
            ThreadPool.QueueUserWorkItem(static s => { if (!s.token.IsCancellationRequested) s.action(); }, (token, action), preferLocal: false);
            return;
        }
        // Task.Delay keeps its timer alive until it fires or is cancelled; the continuation runs on the pool.
        Task.Delay(TimeSpan.FromSeconds(delaySeconds), token).ContinueWith(
            static (_, state) => ((Action)state!)(), action,
            token, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public void Stop() => _stop.Cancel();
}

/// <summary>
/// A clock the test moves: nothing runs until <see cref="Advance"/> or <see cref="RunDue"/>,
/// and then everything due runs on the calling thread, in time order (ties in order posted).
/// </summary>
public sealed class ManualAdScheduler : IAdScheduler
{
    readonly object _lock = new();
    const int RunawayLimit = 100_000;
    readonly List<(double due, long seq, Action action)> _items = new();
    long _seq;

    /// <summary>Seconds this clock has been advanced.</summary>
    public double Now { get { lock (_lock) return _now; } }
    double _now;

    public int PendingCount { get { lock (_lock) return _items.Count; } }

    /// <summary>When the earliest pending action falls due; null when nothing waits.</summary>
    public double? NextDue
    {
        get
        {
            lock (_lock)
            {
                if (_items.Count == 0) return null;
                double d = double.MaxValue;
                foreach (var it in _items) d = Math.Min(d, it.due);
                return d;
            }
        }
    }

    bool _stopped;

    public void RunAfter(double delaySeconds, Action action)
    {
        lock (_lock)
        {
            if (_stopped) return;
            _items.Add((_now + Math.Max(0, delaySeconds), _seq++, action));
        }
    }

    public void Stop()
    {
        lock (_lock) { _stopped = true; _items.Clear(); }
    }

    /// <summary>Moves the clock on, running every action that falls due on the way (and what they post).</summary>
    public void Advance(double seconds)
    {
        double target;
        lock (_lock) target = _now + Math.Max(0, seconds);
        int ran = 0;
        while (TakeNext(target) is { } a)
        {
            // Something that re-posts itself with no delay would otherwise hang the test here.
            if (++ran > RunawayLimit) throw new InvalidOperationException($"More than {RunawayLimit} actions in one advance: something retries without waiting.");
            a();
        }
        lock (_lock) _now = Math.Max(_now, target);
    }

    /// <summary>Runs what is due now without moving the clock.</summary>
    public void RunDue() => Advance(0);

    Action? TakeNext(double limit)
    {
        lock (_lock)
        {
            int best = -1;
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (it.due > limit + 1e-9) continue;
                if (best < 0 || it.due < _items[best].due || (it.due == _items[best].due && it.seq < _items[best].seq)) best = i;
            }
            if (best < 0) return null;
            var item = _items[best];
            _items.RemoveAt(best);
            _now = Math.Max(_now, item.due);
            return item.action;
        }
    }
}

/// <summary>
/// Delivers one advertisement's notifications off the engine's thread, one at a time and in the
/// order they happened, so "user earned the reward" is always seen before "closed".
/// </summary>
internal sealed class NotificationChannel
{
    readonly ConcurrentQueue<Action> _queue = new();
    readonly IAdScheduler _scheduler;
    readonly EngineLog _log;
    readonly Action _drain;
    int _draining;

    public NotificationChannel(IAdScheduler scheduler, EngineLog log)
    {
        _scheduler = scheduler;
        _log = log;
        _drain = Drain;
    }

    public void Post(Action notify)
    {
        _queue.Enqueue(notify);
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0) _scheduler.RunAfter(0, _drain);
    }

    void Drain()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var a))
            {
                // An exception escaping a pool thread ends the process; a faulty handler is logged instead.
                try { a(); }
                catch (Exception ex) { _log.Error($"Advertisement notification handler failed: {ex}"); }
            }
            Volatile.Write(ref _draining, 0);
            if (_queue.IsEmpty || Interlocked.CompareExchange(ref _draining, 1, 0) != 0) return;
        }
    }
}
