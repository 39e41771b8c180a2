/*
 * Times one host step over a scene whose load stays constant. Setup registers and loads the
 * objects, then gives 50 of them a delayed call and a tween. Both keep themselves going, so the
 * work does not thin out however many frames the benchmark runs.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;

namespace Latchwork.Bench;

/// <summary>One frame of a busy scene: 500 objects with 3 components each, 50 running tweens, 50 pending delayed calls.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    HeadlessHost _host = null!;

    sealed class Spinner : Component
    {
        public float Speed = 1f;
        protected internal override void Update() => Transform.Rotate(Speed * Time.DeltaTime);
    }

    sealed class Idle : Component { }

    sealed class Waiter : Component
    {
        public int Fired;
        /// <summary>
        /// Queues itself again on firing, so a waiter that has been started keeps one call pending.
        /// </summary>
        public void Ping() { Fired++; Invoke(nameof(Ping), 1000f); }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            for (int i = 0; i < 500; i++)
            {
                var o = new SceneObject("o" + i);
                // Lays out 20 columns by 25 rows; integer division picks the row, so object 45
                // lands at (5, 2).
                o.Transform.LocalPosition = new Vector3(i % 20, i / 20, 0);
                o.AddComponent<Spinner>();
                o.AddComponent<Idle>();
                o.AddComponent<Waiter>();
            }
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        var objs = _host.Runtime.Scenes.Active.AllObjects;
        for (int i = 0; i < 50; i++)
        {
            objs[i].GetComponent<Waiter>()!.Invoke("Ping", 1000f);
            // ping-pong tweens never finish, so the count of running tweens stays at 50
            var tw = TweenPosition.Begin(objs[i], 2f, new Vector3(5, 5, 0));
            tw.Style = TweenStyle.PingPong;
        }
        for (int i = 0; i < 120; i++) _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
