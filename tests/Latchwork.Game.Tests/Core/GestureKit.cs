using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>A headless room with the main camera, and helpers to talk to objects in screen pixels.</summary>
public sealed class HeadlessRoom : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KeyInput Keys = new();
    public Camera Camera = null!;

    public HeadlessRoom(Action<Scene>? build = null, string name = "Test", PlatformKind kind = PlatformKind.Desktop, string language = "en")
    {
        Host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = language });
        Host.Runtime.Platform.Kind = kind;
        Host.Runtime.Input.Source = Keys;
        Host.Runtime.Scenes.Register(name, s =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            Camera = cam.AddComponent<Camera>();
            new SceneObject("TouchEngine").AddComponent<TouchEngine>();
            build?.Invoke(s);
        });
        Host.Runtime.Scenes.LoadNow(name);
        Host.Step();
    }

    public Runtime Rt => Host.Runtime;

    /// <summary>Plays the mouse (the desktop) or fingers through the scene's touch dispatch.</summary>
    public ScriptedInput Script(PointerMode mode = PointerMode.Mouse) => new(Host, mode);

    public Vector2 Screen(float x, float y) => Camera.WorldToScreen(new Vector3(x, y, 0));

    public void Dispose() => Host.Dispose();
}

/// <summary>Keys and tilt held by the test, handed to the engine every frame.</summary>
public sealed class KeyInput : IInputSource
{
    public readonly HashSet<Key> Held = new();
    public Vector3 Acceleration = new(0, 0, -1);

    public void Poll(RawInput raw)
    {
        raw.KeysDown.Clear();
        foreach (var k in Held) raw.KeysDown.Add(k);
        raw.Acceleration = Acceleration;
        raw.Fingers.Clear();
        raw.MouseLeftDown = false;
    }
}

/// <summary>Counts the runs of an event-binding list.</summary>
public sealed class Tally : Component
{
    public int Count;
    public readonly List<string> Seen = new();
    public void Hit() => Count++;
    public void OnShake() => Seen.Add("OnShake");
    public void OnInventoryAction() => Seen.Add("OnInventoryAction");
    public void OnItemAction() => Seen.Add("OnItemAction");
    public void OnInventoryPickUp() => Seen.Add("OnInventoryPickUp");
    public void OnItemTouch(SceneObject o) => Seen.Add("OnItemTouch:" + o.Name);
}
