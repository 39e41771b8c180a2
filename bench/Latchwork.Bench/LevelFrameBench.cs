using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One headless frame of real rooms with many resting trigger overlaps (the picture-sorting
/// board, the number grid) and a plain one, with pair messages that nobody handles skipped (as
/// the game runs) or sent anyway (as before the skip).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBench
{
    HeadlessHost _host = null!;

    [Params("Level006", "Level028", "Level003")]
    public string Level = "Level006";

    [Params(true, false)]
    public bool SkipUnheard;

    [GlobalSetup]
    public void Setup()
    {
        PhysicsSystem.SkipUnheardMessages = SkipUnheard;
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(_host.Runtime);
        Latchwork.Engine.Ads.AdLibrary.For(_host.Runtime).Options.Offline = true;
        _host.Load(Level);
        for (int i = 0; i < 120; i++) _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        PhysicsSystem.SkipUnheardMessages = true;
    }
}
