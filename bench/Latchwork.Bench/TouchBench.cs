using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One frame of touch dispatch over a room of 300 colliders: the mouse held and moving over a
/// piece, or five fingers each moving over its own piece, every message reaching a handler.
/// With Forced on, every pointer also does a ray hit each frame. Physics steps are off so the
/// frame is the input, the ray hits and the dispatch.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TouchBench
{
    HeadlessHost _host = null!;
    Wiggle _input = null!;

    [Params(false, true)]
    public bool Forced;

    [Params(PointerMode.Mouse, PointerMode.Touch)]
    public PointerMode Path;

    sealed class Piece : Component
    {
        public int Drags, Forced;
        void OnTouchDrag(Vector2 p) => Drags++;
        void OnTouchDragForced(Vector2 p) => Forced++;
        void OnTouchDown() { }
        void OnTouchUp() { }
    }

    /// <summary>Holds the pointers down and moves each by a pixel back and forth every frame.</summary>
    sealed class Wiggle : IInputSource
    {
        public readonly Vector2[] Points;
        public bool Mouse;
        int _frame;

        public Wiggle(Vector2[] points) { Points = points; }

        public void Poll(RawInput raw)
        {
            _frame++;
            var d = new Vector2(_frame & 1, 0);
            raw.Fingers.Clear();
            raw.MouseLeftDown = Mouse;
            raw.MousePosition = Points[0] + d;
            if (!Mouse)
                for (int i = 0; i < Points.Length; i++) raw.Fingers[i] = Points[i] + d;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, StrictExceptions = true });
        _host.Runtime.Platform.Kind = Path == PointerMode.Mouse ? PlatformKind.Desktop : PlatformKind.Android;
        var cam = (Camera)null!;
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camObj.Transform.Position = new Vector3(0, 0, -10);
            cam = camObj.AddComponent<Camera>();
            new SceneObject("TouchEngine").Add<TouchEngine>(t => t.isForced = Forced);
            // a 15 x 20 grid of pieces filling the screen, overlapping a little
            for (int i = 0; i < 300; i++)
            {
                var o = new SceneObject("piece" + i);
                o.Transform.Position = new Vector3(-2.8f + (i % 15) * 0.4f, -4.75f + (i / 15) * 0.5f, (i % 7) * 0.1f);
                o.Add<BoxCollider2D>(b => b.Size = new Vector2(0.45f, 0.55f));
                o.AddComponent<Piece>();
            }
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        _host.Runtime.Clock.FixedDeltaTime = 0; // no physics steps: only the dispatch is measured

        var points = new Vector2[5];
        for (int i = 0; i < points.Length; i++) points[i] = cam.WorldToScreen(new Vector3(-2.4f + i * 1.2f, -2f + i, 0));
        _input = new Wiggle(points) { Mouse = Path == PointerMode.Mouse };
        _host.Runtime.Input.Source = _input;
        for (int i = 0; i < 200; i++) _host.Step();

        // the benchmark measures nothing if the messages do not arrive
        var pieces = _host.Runtime.FindObjectsOfType<Piece>();
        int drags = 0;
        foreach (var p in pieces) drags += p.Drags;
        if (drags < 150) throw new InvalidOperationException($"only {drags} drags arrived in 200 frames");
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
