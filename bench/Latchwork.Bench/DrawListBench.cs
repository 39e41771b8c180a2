/*
 * Times draw list building and a UI hit test on one demo scene. Setup runs that scene for 120
 * frames first. Neither benchmark steps the host, so repeated calls work on the same scene state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>The frame's drawing work without a window: the demo room's draw list, and a UI hit test.</summary>
[MemoryDiagnoser]
public class DrawListBench
{
    HeadlessHost _host = null!;
    readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(_host.Runtime);
        _host.Runtime.Scenes.LoadNow(DemoScene.Name);
        for (int i = 0; i < 120; i++) _host.Step();
    }

    [Benchmark]
    public int BuildDrawList()
    {
        _host.Runtime.Rendering.Build(_list);
        // Returned so the benchmark has a result to consume.
        return _list.Count;
    }

    [Benchmark]
    public bool UiHitTest() => _host.Runtime.Input.IsOverUi(new Vector2(240, 60));

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
