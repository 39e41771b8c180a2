using BenchmarkDotNet.Attributes;
using Latchwork.Engine;
using Latchwork.Engine.Ads;
using Latchwork.Game;

namespace Latchwork.Bench;

/// <summary>
/// One frame of a level with the long-lived music and ads managers running: the game playlist
/// playing with its track timer, the menu tune paused, the banner loaded and a banner hider
/// counting its 2 s. What the managers add to every frame of every level.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class MusicAndAdsFrameBench
{
    HeadlessHost _host = null!;
    ManualAdScheduler _network = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        var rt = _host.Runtime;
        _network = new ManualAdScheduler();
        AdLibrary.Install(rt, _network, new AdNetworkOptions { Seed = 1 });
        // long silent tracks at a low rate: the timer stays pending for the whole run
        var menu = new[] { new AudioClip("menu", new float[100 * 600], 100) };
        var tracks = new[] { 0, 1, 2 }.Select(i => new AudioClip("track" + i, new float[100 * 600], 100)).ToArray();
        AudioTemplates.Register(rt, () => menu, () => tracks);
        rt.Scenes.Register("Level003", _ =>
        {
            new SceneObject("banner hider").AddComponent<HideAdmobAds>();
            new SceneObject("clickAudio").Add<AudioSource>(a => a.Clip = tracks[0]);
        });
        rt.Scenes.LoadNow("Level003");
        _ = GameManager.Instance;
        _ = AdsManager.Instance;
        _host.Step();
        AudioManager.Instance.bgSoundOn();
        for (int i = 0; i < 180; i++) { _network.Advance(_host.FrameTime); _host.Step(); }
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
