using System.Collections;
using System.Reflection;

namespace Latchwork.Engine;

/// <summary>
/// The engine: one per game (or per test). Owns the clock, the scenes, the per-frame lists,
/// delayed calls, sequences, the store, the log and the plugged-in systems. Everything runs on
/// the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? t_current;
    static Runtime? s_last;

    /// <summary>The runtime of the calling thread, else the last one made (game code reads this).</summary>
    public static Runtime? Current
    {
        get => t_current ?? s_last;
        private set { t_current = value; s_last = value; }
    }

    readonly List<Component?> _update = new(), _fixed = new(), _late = new();
    bool _listsDirty;
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _startBatch = new();
    readonly List<SceneObject> _destroyQueue = new();
    readonly List<(SceneObject obj, double due)> _timedDestroys = new();
    readonly List<IEngineSystem> _systems = new();
    double _fixedAccumulator;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Current = this;
        DataDirectory = options.DataDirectory;
        Clock = new Clock();
        Log = new EngineLog(null, options.EchoLogToStderr);
        Scenes = new SceneManager(this);
        Delayed = new DelayedCalls(this);
        Sequences = new Sequences(this);
        Random = new GameRandom(options.RandomSeed);
        if (options.DataDirectory != null)
        {
            try { Directory.CreateDirectory(options.DataDirectory); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Log.SetFile(options.LogFile ?? System.IO.Path.Combine(options.DataDirectory, "latchwork.log"));
        }
        else if (options.LogFile != null) Log.SetFile(options.LogFile);
        // The banner opens every run's log, so a report names the build it came from.
        if (!string.IsNullOrEmpty(options.Banner)) Log.Info(options.Banner);
        Platform = new PlatformFacts(Log, options.Language);
        if (options.DataDirectory == null) Store = KeyValueStore.InMemory(Log);
        else
        {
            // A second copy on the same directory reads the progress but never writes it.
            string? held = null;
            if (!DataDirectoryLock.TryAcquire(options.DataDirectory, out var why))
            {
                held = why;
                Log.Error($"Progress is not saved by this copy: {why}");
            }
            Store = KeyValueStore.Open(options.DataDirectory, Log, held);
        }
        StrictExceptions = options.StrictExceptions;
        Input = AddSystem(new InputSystem());
        Audio = AddSystem(new AudioSystem());
        Rendering = AddSystem(new RenderSystem());
        Ui = AddSystem(new UiSystem(this));
        Physics = AddSystem(new PhysicsSystem());
    }

    /// <summary>Enabled cameras and renderers; builds the frame's draw list.</summary>
    public RenderSystem Rendering { get; }
    /// <summary>The UI toolkit's clicks: hit through the UI camera before the world sees a touch.</summary>
    public UiSystem Ui { get; }

    /// <summary>Touches, mouse, keys and tilt of this frame; the window or a script is its source.</summary>
    public InputSystem Input { get; }
    /// <summary>Audio sources' state; the window plays what it says.</summary>
    public AudioSystem Audio { get; }
    /// <summary>Colliders, rigid bodies, trigger areas and ray hits, stepped at the fixed rate.</summary>
    public PhysicsSystem Physics { get; }

    public Clock Clock { get; }
    public EngineLog Log { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls Delayed { get; }
    public Sequences Sequences { get; }
    public GameRandom Random { get; }
    public PlatformFacts Platform { get; }
    public KeyValueStore Store { get; set; }
    public ResourceRegistry Resources { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    /// <summary>Where the store, the log and settings.txt live; null when nothing is kept on disk.</summary>
    public string? DataDirectory { get; }
    AppSettings? _settings;
    /// <summary>settings.txt of the data directory with environment overrides, read on first use.</summary>
    public AppSettings Settings => _settings ??= AppSettings.Load(DataDirectory, Log);
    /// <summary>Rethrow exceptions from game code instead of logging them (tests).</summary>
    public bool StrictExceptions { get; set; }

    public void MakeCurrent() => Current = this;

    // ---- systems ----

    public T AddSystem<T>(T system) where T : IEngineSystem { _systems.Add(system); return system; }
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        for (int i = 0; i < _systems.Count; i++) if (_systems[i] is T t) return t;
        return null;
    }

    /// <summary>True once <see cref="Shutdown"/> has run.</summary>
    public bool IsShutDown { get; private set; }

    /// <summary>
    /// Ends this runtime's work off the frame: each system stops its timers and worker threads (the
    /// advertisements' network answers), so nothing goes on running for a runtime nobody drives any
    /// more, nor keeps its scenes alive. Once only; frames are not run after it.
    /// </summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        for (int i = 0; i < _systems.Count; i++)
        {
            // One system that fails to stop must not keep the others running.
            try { _systems[i].Shutdown(this); }
            catch (Exception e) { Log.Error($"{_systems[i].GetType().Name} failed to shut down: {e}"); }
        }
    }

    internal void OnSceneUnloading(Scene s)
    {
        for (int i = 0; i < _systems.Count; i++) _systems[i].OnSceneUnloading(this, s);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Current = this;
        var c = Clock;
        float real = Math.Max(0, realDeltaSeconds);
        c.FrameCount++;
        c.UnscaledDeltaTime = real;
        c.RealTime += real;
        float scaled = Math.Min(real, Clock.MaxFrameDelta) * c.TimeScale;
        c.DeltaTime = scaled;
        c.GameTime += scaled;

        MainThread.Run(this);
        // The clock is read only in a frame that loads a scene (for the benchmarks): others pay nothing.
        long p0 = Scenes.PendingScene != null ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        bool loaded = Scenes.ApplyPending();
        if (loaded)
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnSceneLoaded(this, Scenes.Active);
        long p1 = loaded ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;

        for (int i = 0; i < _systems.Count; i++) _systems[i].BeginFrame(this);
        FlushStarts();
        long p2 = loaded ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;

        _fixedAccumulator += scaled;
        int steps = 0;
        while (_fixedAccumulator >= c.FixedDeltaTime - 1e-9 && c.FixedDeltaTime > 0)
        {
            _fixedAccumulator -= c.FixedDeltaTime;
            if (++steps > 12) { _fixedAccumulator = 0; break; }
            c.InFixedStep = true;
            try
            {
                RunList(_fixed, 1);
                for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(this, c.FixedDeltaTime);
            }
            finally { c.InFixedStep = false; }
        }

        long p3 = loaded ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        FlushStarts();
        RunList(_update, 0);
        Delayed.Run();
        Sequences.Run();
        RunList(_late, 2);
        for (int i = 0; i < _systems.Count; i++) _systems[i].EndFrame(this);
        ProcessDestroys();
        if (_listsDirty) CompactLists();
        if (loaded) LastSceneFrame = (Ms(p0, p1), Ms(p1, p2), Ms(p2, p3), Ms(p3, System.Diagnostics.Stopwatch.GetTimestamp()));
    }

    static double Ms(long a, long b) => System.Diagnostics.Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

    /// <summary>
    /// Where the time of the last frame that loaded a scene went, in milliseconds: the load and the
    /// systems told of it, the Starts, the physics steps, the rest of the frame. For the benchmarks.
    /// </summary>
    public (double Load, double Starts, double Fixed, double Update) LastSceneFrame { get; private set; }

    void RunList(List<Component?> list, int which)
    {
        int n = list.Count; // components registered during the loop start next frame
        for (int i = 0; i < n; i++)
        {
            var comp = list[i];
            if (comp == null || !comp.Live) continue;
            if (!comp.Started) continue; // Start runs first (next flush)
            try
            {
                switch (which)
                {
                    case 0: comp.Update(); break;
                    case 1: comp.FixedUpdate(); break;
                    default: comp.LateUpdate(); break;
                }
            }
            catch (Exception ex) when (!StrictExceptions)
            {
                ReportException(comp, which == 0 ? "Update" : which == 1 ? "FixedUpdate" : "LateUpdate", ex);
            }
        }
    }

    void FlushStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var comp = _startBatch[i];
                try { comp.RunStart(); }
                catch (Exception ex) when (!StrictExceptions) { ReportException(comp, "Start", ex); }
            }
        }
        _startBatch.Clear();
    }

    internal void QueueStart(Component c) => _pendingStart.Add(c);

    internal void Register(Component c)
    {
        var t = c.GetType();
        if (c.UpdateSlot < 0 && ComponentTypeInfo.HasUpdate(t)) { c.UpdateSlot = _update.Count; _update.Add(c); }
        if (c.FixedSlot < 0 && ComponentTypeInfo.HasFixed(t)) { c.FixedSlot = _fixed.Count; _fixed.Add(c); }
        if (c.LateSlot < 0 && ComponentTypeInfo.HasLate(t)) { c.LateSlot = _late.Count; _late.Add(c); }
    }

    internal void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0 && c.UpdateSlot < _update.Count && _update[c.UpdateSlot] == c) { _update[c.UpdateSlot] = null; _listsDirty = true; }
        if (c.FixedSlot >= 0 && c.FixedSlot < _fixed.Count && _fixed[c.FixedSlot] == c) { _fixed[c.FixedSlot] = null; _listsDirty = true; }
        if (c.LateSlot >= 0 && c.LateSlot < _late.Count && _late[c.LateSlot] == c) { _late[c.LateSlot] = null; _listsDirty = true; }
        c.UpdateSlot = c.FixedSlot = c.LateSlot = -1;
    }

    void CompactLists()
    {
        Compact(_update, 0); Compact(_fixed, 1); Compact(_late, 2);
        _listsDirty = false;
    }

    static void Compact(List<Component?> list, int which)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            if (which == 0) c.UpdateSlot = w; else if (which == 1) c.FixedSlot = w; else c.LateSlot = w;
            list[w++] = c;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    public int UpdateListCount => _update.Count;

    internal void ReportException(Component? c, string where, Exception ex)
    {
        if (StrictExceptions) throw new GameCodeException($"{(c == null ? "" : c.Owner?.Name + ": " + c.GetType().Name + ".")}{where} failed: {ex.Message}", ex);
        Log.Error($"{(c == null ? "" : c.Owner?.Name + ": " + c.GetType().Name + ".")}{where} failed: {ex}");
    }

    // ---- finding ----

    /// <summary>An active object by name (or a "Parent/Child" path), in the active scene or among kept objects.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.Split('/');
            var root = FindIn(parts[0], activeOnly: true, rootsOnly: false);
            var t = root?.Transform;
            for (int i = 1; t != null && i < parts.Length; i++) t = t.Find(parts[i]);
            return t != null && t.Owner.ActiveInHierarchy ? t.Owner : null;
        }
        return FindIn(name, activeOnly: true, rootsOnly: false);
    }

    /// <summary>An object by name whether active or not.</summary>
    public SceneObject? FindIncludingInactive(string name) => FindIn(name, activeOnly: false, rootsOnly: false);

    SceneObject? FindIn(string name, bool activeOnly, bool rootsOnly)
    {
        for (int si = 0; si < SearchSceneCount; si++)
        {
            var list = SearchScene(si).Objects;
            for (int i = 0; i < list.Count; i++)
            {
                var o = list[i];
                if (o.Name != name || o.IsDestroyed) continue;
                if (rootsOnly && o.Transform.Parent != null) continue;
                if (activeOnly && !o.ActiveInHierarchy) continue;
                return o;
            }
        }
        return null;
    }

    // The active scene, then the kept objects; indexed rather than yielded so lookups allocate nothing.
    const int SearchSceneCount = 2;
    Scene SearchScene(int i) => i == 0 ? Scenes.Active : Scenes.Kept;

    public SceneObject? FindWithTag(string tag)
    {
        for (int si = 0; si < SearchSceneCount; si++)
            foreach (var o in SearchScene(si).Objects)
                if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var r = new List<SceneObject>();
        for (int si = 0; si < SearchSceneCount; si++)
            foreach (var o in SearchScene(si).Objects)
                if (o.Tag == tag && !o.IsDestroyed && o.ActiveInHierarchy) r.Add(o);
        return r;
    }

    /// <summary>The first component of type T on an active object.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int si = 0; si < SearchSceneCount; si++)
            foreach (var o in SearchScene(si).Objects)
            {
                if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
                var c = o.GetComponent<T>();
                if (c != null) return c;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var r = new List<T>();
        FindObjectsOfType(r, includeInactive);
        return r;
    }

    /// <summary>Adds every component of type T on (active) objects to the list, allocating nothing itself.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (int si = 0; si < SearchSceneCount; si++)
            foreach (var o in SearchScene(si).Objects)
                if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy)) o.GetComponents(into);
    }

    // ---- kept objects ----

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        obj.KeptAcrossScenes = true;
        bool wasLive = obj.IsLive;
        obj.MoveToScene(Scenes.Kept);
        if (!wasLive) GoLiveTree(obj);
    }

    static void GoLiveTree(SceneObject o)
    {
        o.GoLive();
        var ch = o.Transform.Children;
        for (int i = 0; i < ch.Count; i++) GoLiveTree(ch[i].Owner);
    }

    // ---- copies ----

    /// <summary>Copies an object (a template or a scene object) with its children and components into the active scene.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var map = new CloneMap();
        var copy = CloneTree(template, null, map);
        foreach (var kv in map.Map)
            if (kv.Value is Component cc) Remap(cc, map);
        foreach (var kv in map.Map)
            if (kv.Value is Component cc) cc.OnCloned(map);

        var scene = parent?.Owner.Scene ?? Scenes.SceneForNewObjects;
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.MoveToScene(scene);
        if (scene != null && scene.IsLive) GoLiveTree(copy);
        return copy;
    }

    static SceneObject CloneTree(SceneObject src, Transform? parent, CloneMap map)
    {
        var dst = SceneObject.CreateTemplate(src.Name, parent);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalEulerAngles = src.Transform.RawLocalEulerAngles;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map.Map[src] = dst;
        map.Map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            cc.Attach(dst);
            dst.AddDormant(cc);
            map.Map[c] = cc;
        }
        foreach (var ch in src.Transform.Children) CloneTree(ch.Owner, dst.Transform, map);
        return dst;
    }

    static readonly Dictionary<Type, FieldInfo[]> s_refFields = new();

    static FieldInfo[] RefFields(Type t)
    {
        lock (s_refFields)
        {
            if (s_refFields.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var b = t; b != null && b != typeof(Component); b = b.BaseType)
                foreach (var fi in b.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.FieldType.IsValueType && fi.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(fi.FieldType)) list.Add(fi);
            f = list.ToArray();
            s_refFields[t] = f;
            return f;
        }
    }

    static void Remap(Component c, CloneMap map)
    {
        foreach (var f in RefFields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = RemapValue(v, map, f.FieldType);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    /// <summary>References into the copied tree point at the copies; lists and arrays are copied.</summary>
    static object RemapValue(object v, CloneMap map, Type declared)
    {
        if (v is SceneObject or Transform or Component) return map.Map.TryGetValue(v, out var m) ? m : v;
        if (v is ICloneRemappable r) return r.CloneRemapped(map);
        if (v is Array arr && arr.Rank == 1)
        {
            var copy = (Array)arr.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var e = copy.GetValue(i);
                if (e != null && !e.GetType().IsValueType && e is not string) copy.SetValue(RemapValue(e, map, e.GetType()), i);
            }
            return copy;
        }
        if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(v.GetType())!;
            foreach (var e in list) copy.Add(e != null && !e.GetType().IsValueType && e is not string ? RemapValue(e, map, e.GetType()) : e);
            return copy;
        }
        return v;
    }

    // ---- destroying ----

    /// <summary>Destroys the object (and its children) at the end of the frame, or after a delay in game seconds. Twice is harmless.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0) { _timedDestroys.Add((obj, Clock.GameTime + delaySeconds)); return; }
        if (obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at once.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        if (c.Live) { c.BecomeInactive(); }
        if (c.Awoken) SafeCall(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        Delayed.CancelAll(c);
        Sequences.StopAllOf(c);
        c.Owner.RemoveComponent(c);
    }

    void ProcessDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].due <= Clock.GameTime)
            {
                var o = _timedDestroys[i].obj;
                _timedDestroys.RemoveAt(i);
                Destroy(o);
            }
        }
        if (_destroyQueue.Count == 0) return;
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run, children first-in, delayed calls dropped.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var ch = obj.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--) if (i < ch.Count) DestroyImmediate(ch[i].Owner);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c.Live) SafeCall(c, static x => x.BecomeInactive(), "OnDisable");
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c.Awoken) SafeCall(c, static x => x.OnDestroy(), "OnDestroy");
            c.IsDestroyed = true;
            Delayed.CancelAll(c);
        }
        Sequences.StopAllOf(obj);
        obj.IsDestroyed = true;
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        obj.Scene?.Remove(obj);
    }

    void SafeCall(Component c, Action<Component> a, string where)
    {
        try { a(c); }
        catch (Exception ex) when (!StrictExceptions) { ReportException(c, where, ex); }
    }
}

public sealed class GameCodeException(string message, Exception inner) : Exception(message, inner);

/// <summary>Something inside a component that a copy must copy, pointing into the copy.</summary>
public interface ICloneRemappable
{
    object CloneRemapped(CloneMap map);
}

public sealed class RuntimeOptions
{
    /// <summary>Where the store and the log live; null keeps the store in memory and logs nowhere on disk.</summary>
    public string? DataDirectory { get; set; }
    public string? LogFile { get; set; }
    public bool EchoLogToStderr { get; set; } = true;
    public int RandomSeed { get; set; } = Environment.TickCount;
    /// <summary>Overrides the system language (a code such as "ru" or "en", or a language name).</summary>
    public string? Language { get; set; }
    public bool StrictExceptions { get; set; }
    /// <summary>The first line of the log (the program's name and version).</summary>
    public string? Banner { get; set; }
}
