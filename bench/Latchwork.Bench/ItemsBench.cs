using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One frame of the mouse held and moving over a room of 300 colliders while it drags either an
/// object with a <see cref="DragListener"/> or an item out of the inventory bar that reports what
/// lies under it every drag (<see cref="Entity.isDragged"/>: a ray hit through the item each frame).
/// Physics steps are off so the frame is the input, the dispatch and the drag handlers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ItemsBench
{
    HeadlessHost _host = null!;
    Sweep _input = null!;

    [Params(false, true)]
    public bool FromBar;

    /// <summary>Holds the button and moves the mouse a pixel back and forth every frame.</summary>
    sealed class Sweep : IInputSource
    {
        public Vector2 Point;
        int _frame;

        public void Poll(RawInput raw)
        {
            _frame++;
            raw.Fingers.Clear();
            raw.MouseLeftDown = true;
            // pressed on the thing, then held up in the room, moving a pixel each frame
            raw.MousePosition = _frame <= 1 ? Point : Point + new Vector2(40 + (_frame & 1), 200);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, StrictExceptions = true });
        _host.Runtime.Platform.Kind = PlatformKind.Desktop;
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            var cam = Camera.CreateWorld();
            new SceneObject("TouchEngine").AddComponent<TouchEngine>();
            for (int i = 0; i < 300; i++)
            {
                var o = new SceneObject("piece" + i);
                o.Transform.Position = new Vector3(-2.8f + (i % 15) * 0.4f, -3.75f + (i / 15) * 0.4f, 1 + (i % 7) * 0.1f);
                o.Add<BoxCollider2D>(b => b.Size = new Vector2(0.45f, 0.45f));
            }
            InventoryBar.Build(null);
            var box = new SceneObject("box");
            box.Transform.Position = new Vector3(0, -4.4f, -3);
            box.Add<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 0.8f));
            if (FromBar)
            {
                box.AddComponent<SpriteRenderer>();
                box.Add<Entity>(e => e.isDragged = true);
            }
            else box.AddComponent<DragListener>();
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        _host.Runtime.Clock.FixedDeltaTime = 0;
        var rt = _host.Runtime;
        if (FromBar)
        {
            rt.Find("box")!.GetComponent<Entity>()!.PickUp();
            _host.Advance(1f); // landed in the first slot
        }
        _input = new Sweep { Point = Camera.Main!.WorldToScreen(rt.Find(FromBar ? "Slot1" : "box")!.Transform.Position) };
        rt.Input.Source = _input;
        for (int i = 0; i < 200; i++) _host.Step();
        var moved = rt.Find("box")!.Transform.Position;
        if (moved.Y < -3f) throw new InvalidOperationException($"the drag did not take: the box is at {moved}");
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
