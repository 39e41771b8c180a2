using System.Collections;
using System.Reflection;

namespace Latchwork.Engine;

/// <summary>
/// Base of every behaviour. Lifecycle: Awake when the object is first active in a live scene,
/// OnEnable each time it becomes active and enabled, Start once before its first frame,
/// FixedUpdate every physics step, Update every frame, LateUpdate after every Update,
/// OnDisable when switched off, OnDestroy when destroyed. Only overridden per-frame hooks
/// are ever called, so a component without Update costs nothing per frame.
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    internal bool Awoken, Started, Live;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled and on an active object of a live scene.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || Owner == null || !Awoken || !Owner.IsLive || !Owner.ActiveInHierarchy) return;
            if (value) GoEnabled(); else if (Live) GoDisabled();
        }
    }

    internal void Attach(SceneObject owner) => Owner = owner;

    internal void BecomeActive()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !Owner.ActiveInHierarchy) return;
        }
        if (_enabled && !Live) GoEnabled();
    }

    internal void BecomeInactive()
    {
        if (Live) GoDisabled();
    }

    void GoEnabled()
    {
        var rt = Runtime.Current;
        Live = true;
        rt?.Register(this);
        OnEnable();
        if (!Started && Live) rt?.QueueStart(this);
    }

    void GoDisabled()
    {
        Live = false;
        Runtime.Current?.Unregister(this);
        OnDisable();
    }

    internal void RunStart()
    {
        if (Started || !Live) return;
        Started = true;
        Start();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Lets a copy made by Instantiate fix up what a field-by-field copy cannot.</summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.Owner = null!;
        c.Awoken = c.Started = c.Live = false;
        c.UpdateSlot = c.FixedSlot = c.LateSlot = -1;
        // A copy of something already drawn is not drawn yet: it takes a slot of its own when it goes live.
        if (c is Renderer r) r.RenderSlot = -1;
        c.IsDestroyed = false;
        return c;
    }

    // ---- shortcuts the game code uses everywhere ----

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public void SendMessage(string message) => Owner.SendMessage(message);
    public void SendMessage(string message, object? argument) => Owner.SendMessage(message, argument);
    public void SendMessage<T>(string message, T argument) where T : struct => Owner.SendMessage(message, argument);

    static Runtime Rt => Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>Calls the named operation of this component after a delay in game seconds.</summary>
    public void Invoke(string operation, float delaySeconds) => Rt.Delayed.Schedule(this, operation, delaySeconds, -1f);
    public void InvokeRepeating(string operation, float delaySeconds, float repeatSeconds) => Rt.Delayed.Schedule(this, operation, delaySeconds, repeatSeconds);
    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Runtime.Current?.Delayed.CancelAll(this);
    public void CancelInvoke(string operation) => Runtime.Current?.Delayed.Cancel(this, operation);
    public bool IsInvoking(string operation) => Runtime.Current?.Delayed.IsPending(this, operation) ?? false;
    public bool IsInvoking() => Runtime.Current?.Delayed.IsPending(this, null) ?? false;

    /// <summary>Starts a timed sequence; yield null (next frame), Wait.Seconds, Wait.RealSeconds or another routine.</summary>
    public Sequence StartSequence(IEnumerator routine) => Rt.Sequences.Start(this, routine);
    public void StopSequence(Sequence? s) { if (s != null) Runtime.Current?.Sequences.Stop(s); }
    public void StopAllSequences() => Runtime.Current?.Sequences.StopAllOf(this);

    public static SceneObject? Find(string name) => Rt.Find(name);
    public static T? FindObjectOfType<T>() where T : class => Rt.FindObjectOfType<T>();
    public static void Destroy(SceneObject? obj, float delaySeconds = 0) => Runtime.Current?.Destroy(obj, delaySeconds);
    public static void Destroy(Component? c) => Runtime.Current?.Destroy(c);
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => Rt.Instantiate(template, parent);
}

/// <summary>Maps objects and components of a template to their copies.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
    public T Resolve<T>(T original) where T : class => Map.TryGetValue(original, out var c) ? (T)c : original;
}

/// <summary>Per type: which lifecycle hooks are overridden.</summary>
internal static class ComponentTypeInfo
{
    sealed record Info(bool Update, bool Fixed, bool Late);
    static readonly Dictionary<Type, Info> s_cache = new();

    static Info Get(Type t)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(t, out var i)) return i;
            i = new Info(Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.FixedUpdate)), Overrides(t, nameof(Component.LateUpdate)));
            s_cache[t] = i;
            return i;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    public static bool HasUpdate(Type t) => Get(t).Update;
    public static bool HasFixed(Type t) => Get(t).Fixed;
    public static bool HasLate(Type t) => Get(t).Late;
}
