using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>A level of the real game on a headless host with a fresh store, played with the mouse as on the desktop.</summary>
public sealed class LevelKit : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedInput Mouse;

    /// <param name="phone">Played with a finger on a phone instead of the desktop's mouse.</param>
    public LevelKit(string scene, bool phone = false)
    {
        Host = new HeadlessHost(new HeadlessOptions());
        if (phone) Host.Runtime.Platform.Kind = PlatformKind.Android;
        GameSetup.Register(Host.Runtime);
        // No advertisement may come up over the room while it is played.
        AdLibrary.For(Host.Runtime).Options.Offline = true;
        Host.Load(scene);
        Mouse = Host.Script(phone ? PointerMode.Touch : PointerMode.Mouse);
    }

    public Runtime Rt => Host.Runtime;
    public SceneObject Obj(string name) => Rt.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");
    public T Get<T>(string name) where T : Component => Obj(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");
    public Exit Exit => Get<Exit>("Exit");
    public int State(int id) => ProgressManager.Instance.getLevelState(id);

    /// <summary>Whether some slot of the bar holds the item whose object has this name.</summary>
    public bool InBar(string item)
    {
        foreach (var s in Get<Inventory>("Inventory").slots)
            if (s.get()?.Owner.Name == item) return true;
        return false;
    }

    /// <summary>
    /// The whole road: the level's own solution, the door, the way out; then the level is finished,
    /// the next one open, and the next scene (or the menu) is what loads.
    /// </summary>
    /// <summary>Every room that has a solution, by scene name, in the player's order.</summary>
    public static List<string> SolvableRooms()
    {
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(host.Runtime);
        return LevelSolutions.SolvableLevels(host.Runtime).Select(id => ScenesManager.levelAssociation[id - 1]).ToList();
    }

    /// <summary><see cref="SolvableRooms"/> as theory rows, one room a row.</summary>
    public static IEnumerable<object[]> SolvableRoomRows() => SolvableRooms().Select(r => new object[] { r });

    public static void PlayThrough(string scene, bool phone = false)
    {
        using var k = new LevelKit(scene, phone);
        int id = ScenesManager.getIdByLevelName(scene);
        Assert.Equal((int)ProgressManager.LevelState.state.Closed, k.State(id));
        var shots = new List<string>();
        Playthrough.Solve(k.Mouse, shots.Add);
        Assert.Equal(new[] { "start", "open" }, shots);
        Playthrough.WalkOut(k.Mouse);
        Assert.Equal((int)ProgressManager.LevelState.state.Opened, k.State(id));
        Assert.Equal((int)ProgressManager.LevelState.state.Available, k.State(id + 1));
        // The next level where it is built, the menu where it is not yet, and after the last level.
        var next = id < ScenesManager.getLevelsCount() ? ScenesManager.levelAssociation[id] : MainMenuScene.Name;
        Assert.Equal(k.Rt.Scenes.CanLoad(next) ? next : MainMenuScene.Name, k.Rt.Scenes.PendingScene);
        Assert.Empty(k.Rt.Log.Errors);
    }

    public void Dispose() => Host.Dispose();
}
