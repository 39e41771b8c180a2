using Latchwork.Engine;

namespace Latchwork.Game.Tests;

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

/// <summary>Keys and the mouse as a test holds them; the engine reads it every frame.</summary>
public sealed class HeldInput : IInputSource
{
    public readonly HashSet<Key> Keys = new();
    public System.Numerics.Vector2 Mouse;
    public bool MouseDown;

    public static HeldInput On(HeadlessHost h) { var s = new HeldInput(); h.Runtime.Input.Source = s; return s; }

    public void Poll(RawInput raw)
    {
        raw.KeysDown.Clear();
        foreach (var k in Keys) raw.KeysDown.Add(k);
        raw.MousePosition = Mouse;
        raw.MouseLeftDown = MouseDown;
        raw.Fingers.Clear();
    }

    /// <summary>Presses the key for one frame and lets it go the next.</summary>
    public void Tap(HeadlessHost h, Key k)
    {
        Keys.Add(k); h.Step();
        Keys.Remove(k); h.Step();
    }

    /// <summary>A mouse click at a reference-screen point: down one frame, up the next.</summary>
    public void Click(HeadlessHost h, System.Numerics.Vector2 screen)
    {
        Mouse = screen;
        MouseDown = true; h.Step();
        MouseDown = false; h.Step();
    }
}
