using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One frame of the empty room every level is built on (camera, touch dispatch, door, inventory
/// bar, title bar, pause and help buttons with their panels, music switch, back key, banner
/// guard): as it plays, and paused with the pause panel up and the overlay shown.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoomBench
{
    HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Paused;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(_host.Runtime);
        _host.Runtime.Scenes.Register("Level003", scene => Room.Build(scene));
        _host.Runtime.Scenes.LoadNow("Level003");
        _host.Step();
        if (Paused) _host.Runtime.Find(Room.PauseButton)!.GetComponent<Settings>()!.OnClick();
        for (int i = 0; i < 120; i++) _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
