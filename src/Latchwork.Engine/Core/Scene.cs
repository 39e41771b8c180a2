namespace Latchwork.Engine;

/// <summary>The objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> Objects = new();
    public Scene(string name) { Name = name; }
    public string Name { get; }
    /// <summary>False while the builder runs: components wake when the build is done.</summary>
    public bool IsLive { get; internal set; }
    public int ObjectCount => Objects.Count;
    public IReadOnlyList<SceneObject> AllObjects => Objects;
    internal void Add(SceneObject o) => Objects.Add(o);
    internal void Remove(SceneObject o) => Objects.Remove(o);

    public IEnumerable<SceneObject> Roots
    {
        get { foreach (var o in Objects) if (o.Transform.Parent == null) yield return o; }
    }
}

/// <summary>
/// Named scene builders. A load request takes effect at the start of the next frame: the old
/// scene's objects are destroyed (kept objects survive), the builder runs, the new objects wake
/// (Awake and OnEnable for all of them, then Start for all before their first frame) and
/// <see cref="SceneLoaded"/> fires.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    readonly Runtime _rt;
    string? _pending;
    Scene? _building;

    internal SceneManager(Runtime rt)
    {
        _rt = rt;
        Kept = new Scene("(kept)") { IsLive = true };
        Active = new Scene("") { IsLive = true };
    }

    public Scene Active { get; private set; }
    /// <summary>Objects kept across scene changes.</summary>
    public Scene Kept { get; }
    public string ActiveSceneName => Active.Name;
    public string? PendingScene => _pending;
    public event Action<string>? SceneLoaded;
    public IEnumerable<string> SceneNames => _builders.Keys.OrderBy(static k => k, StringComparer.Ordinal);

    internal Scene SceneForNewObjects => _building ?? Active;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool CanLoad(string name) => name != null && _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the start of the next frame.</summary>
    public void Load(string name)
    {
        if (!CanLoad(name))
        {
            _rt.Log.Info($"Scene '{name}' cannot be loaded: no such scene");
            return;
        }
        _pending = name;
    }

    internal bool ApplyPending()
    {
        if (_pending == null) return false;
        var name = _pending;
        _pending = null;
        LoadNow(name);
        return true;
    }

    /// <summary>Replaces the active scene at once (the host's first scene, tests).</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder)) throw new ArgumentException($"Unknown scene '{name}'. Scenes: {string.Join(", ", SceneNames)}");
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var old = Active;
        _rt.OnSceneUnloading(old);
        // Every scene starts its clock at normal speed: a pause that fell due in the frame a room
        // was left (a panel's delayed pause, an Escape in that very frame) must not freeze the next one.
        _rt.Clock.TimeScale = 1f;
        for (int i = old.Objects.Count - 1; i >= 0; i--)
        {
            if (i >= old.Objects.Count) continue;
            var o = old.Objects[i];
            if (o.Transform.Parent == null) _rt.DestroyImmediate(o);
        }
        old.Objects.Clear();

        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = new Scene(name);
        _building = scene;
        try { builder(scene); }
        finally { _building = null; }
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        Active = scene;
        scene.IsLive = true;
        _rt.Clock.SceneLoadGameTime = _rt.Clock.GameTime;
        // Wake in creation order; objects made by Awake are woken by their own creation.
        var snapshot = scene.Objects.ToArray();
        foreach (var o in snapshot) if (!o.IsDestroyed && o.Scene == scene) o.GoLive();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        SceneLoaded?.Invoke(name);
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        LastLoad = (Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, t4));
    }

    static double Ms(long a, long b) => System.Diagnostics.Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

    /// <summary>How the last load's time went: the old scene taken down, the new one built, woken, and announced (milliseconds).</summary>
    public (double Unload, double Build, double Wake, double Announce) LastLoad { get; private set; }
}
