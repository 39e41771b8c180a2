/*
 * Gives engine tests a ready headless host and components that write down the calls made on them.
 * Kit.Host empties the static journal first, then registers one scene and loads it before
 * returning, so entries written during that load are still there for the test, which clears the
 * list again if it wants later ones only. All probes share the journal, and the Id prefix tells
 * them apart.
 */
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

/// <summary>Records lifecycle and message calls in one shared journal.</summary>
public sealed class Probe : Component
{
    public static readonly List<string> Journal = new();
    public string Id = "";
    public int Value;

    void Say(string what) => Journal.Add(Id + "." + what);
    protected internal override void Awake() => Say("Awake");
    protected internal override void OnEnable() => Say("OnEnable");
    protected internal override void Start() => Say("Start");
    protected internal override void Update() => Say("Update");
    protected internal override void OnDisable() => Say("OnDisable");
    protected internal override void OnDestroy() => Say("OnDestroy");

    public void Hello() => Say("Hello");
    /// <summary>
    /// The argument becomes part of the entry, so Take(7) on a probe with Id "p" writes "p.Take7".
    /// </summary>
    public void Take(int v) { Value = v; Say("Take" + v); }
    public void Later() => Say("Later");
    public void Again() => Say("Again");
}

public sealed class Quiet : Component
{
    public int Hellos;
    public void Hello() => Hellos++;
}

public static class Kit
{
    public static HeadlessHost Host(Action<Scene>? build = null, string name = "Test")
    {
        Probe.Journal.Clear();
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        h.Runtime.Scenes.Register(name, build ?? (_ => { }));
        h.Runtime.Scenes.LoadNow(name);
        return h;
    }
}
