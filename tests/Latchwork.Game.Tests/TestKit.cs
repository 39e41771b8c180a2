/*
 * Builds headless hosts for tests from named scene callbacks, registering them all before loading
 * the first, so a scene can switch to any other by name.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public static class Kit
{
    /// <summary>A headless engine with the named scenes registered and the first one loaded.</summary>
    public static HeadlessHost Host(PlatformKind kind = PlatformKind.Desktop, string? dataDir = null, params (string name, Action<Scene> build)[] scenes)
    {
        // Without a data directory the store stays in memory; with one, it uses that directory.
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = dataDir == null, DataDirectory = dataDir });
        h.Runtime.Platform.Kind = kind;
        // The load below needs a first entry, so an empty list becomes one blank scene.
        if (scenes.Length == 0) scenes = new (string, Action<Scene>)[] { ("Test", _ => { }) };
        foreach (var (name, build) in scenes) h.Runtime.Scenes.Register(name, build);
        h.Runtime.Scenes.LoadNow(scenes[0].name);
        return h;
    }

    public static HeadlessHost Host(params (string name, Action<Scene> build)[] scenes) => Host(PlatformKind.Desktop, null, scenes);

    public static (string, Action<Scene>) Empty(string name) => (name, _ => { });
}
