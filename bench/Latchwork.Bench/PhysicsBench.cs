using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;

namespace Latchwork.Bench;

/// <summary>
/// One physics step of a busy room: 100 static trigger cells in a grid and 100 kinematic pieces
/// (ten to a row) gliding over them on ping-pong tweens, so pieces enter and leave cells all the time. The step
/// covers the tweens' move, the sync of shapes, the solver, the trigger pass and the messages.
/// With a ball on a floor somewhere the solver has to run each step as well.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBench
{
    HeadlessHost _host = null!;
    readonly List<Tweener> _tweens = new();
    PhysicsSystem _physics = null!;

    /// <summary>With a ball resting on a floor, the solver runs every step too.</summary>
    [Params(false, true)]
    public bool WithBall;

    sealed class Cell : Component
    {
        public int Enters, Exits, Stays;
        void OnTriggerEnter2D(Collider2D other) => Enters++;
        void OnTriggerStay2D(Collider2D other) => Stays++;
        void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            for (int i = 0; i < 100; i++)
            {
                var cell = new SceneObject("cell" + i);
                cell.Transform.LocalPosition = new Vector3(-2.5f + (i % 10) * 0.55f, -2.5f + (i / 10) * 0.55f, 0);
                cell.Add<BoxCollider2D>(c => { c.Size = new Vector2(0.4f, 0.4f); c.IsTrigger = true; });
                cell.AddComponent<Cell>();
            }
            for (int i = 0; i < 100; i++)
            {
                var piece = new SceneObject("piece" + i);
                piece.Transform.LocalPosition = new Vector3(-2.8f + (i / 10) * 0.3f, -2.5f + (i % 10) * 0.55f, -1);
                piece.Add<CircleCollider2D>(c => c.Radius = 0.12f);
                piece.Add<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
            }
            if (!WithBall) return;
            var floor = new SceneObject("floor");
            floor.Transform.LocalPosition = new Vector3(0, -4.5f, 0);
            floor.Add<BoxCollider2D>(c => c.Size = new Vector2(6, 0.5f));
            var ball = new SceneObject("ball");
            ball.Transform.LocalPosition = new Vector3(0, -4, 0);
            ball.Add<CircleCollider2D>(c => c.Radius = 0.2f);
            ball.AddComponent<Rigidbody2D>();
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        foreach (var o in _host.Runtime.Scenes.Active.AllObjects)
        {
            if (!o.Name.StartsWith("piece", StringComparison.Ordinal)) continue;
            var p = o.Transform.LocalPosition;
            var tw = TweenPosition.Begin(o, 1.5f, new Vector3(p.X + 2.8f, p.Y, p.Z));
            tw.Style = TweenStyle.PingPong;
            _tweens.Add(tw);
        }
        _physics = _host.Runtime.Physics;
        for (int i = 0; i < 300; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < _tweens.Count; i++) _tweens[i].Step(Clock.DefaultFixedDeltaTime);
        _physics.Step(Clock.DefaultFixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
