using Latchwork.Engine;

namespace Latchwork.Game.Tests.Shell;

/// <summary>A headless host with one scene built by the test.</summary>
public static class ShellKit
{
    public static HeadlessHost Host(Action<Scene> build, string name = "Test", string language = "en")
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = language });
        h.Runtime.Scenes.Register(name, build);
        h.Runtime.Scenes.LoadNow(name);
        return h;
    }
}
