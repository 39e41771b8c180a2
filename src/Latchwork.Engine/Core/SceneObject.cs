using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// An object in a scene: a name, tag, layer, active flag, a transform and an ordered list of
/// components. Objects made while a scene is being built come alive when the build finishes;
/// objects made afterwards come alive at once. Templates live outside every scene until copied.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The layer the ray hit skips.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const string Untagged = "Untagged";

    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, Runtime.Current?.Scenes.SceneForNewObjects) { }

    SceneObject(string name, Transform? parent, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null) scene = parent.Owner.Scene;
        Scene = scene;
        scene?.Add(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>An object that belongs to no scene: it stays dormant until copied with Instantiate.</summary>
    public static SceneObject CreateTemplate(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, null, null);
        if (parent != null) o.Transform.SetParent(parent, false);
        return o;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested;
    internal bool KeptAcrossScenes;

    /// <summary>True once the object's scene has finished building (lifecycle calls run).</summary>
    internal bool IsLive => Scene != null && Scene.IsLive && !IsDestroyed;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Owner._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (value == _activeSelf || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after && IsLive) PropagateActive(after);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (wasActive != now && IsLive) PropagateActive(now);
    }

    void PropagateActive(bool active)
    {
        var rt = Runtime.Current;
        if (active)
        {
            for (int i = 0; i < _components.Count; i++) _components[i].BecomeActive();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) _components[i].BecomeInactive();
            rt?.Sequences.StopAllOf(this);
        }
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].Owner._activeSelf) ch[i].Owner.PropagateActive(active);
    }

    /// <summary>Called once when the scene finishes building: wakes the components of active objects.</summary>
    internal void GoLive()
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++) _components[i].BecomeActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        if (component.Owner != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        _physicsHandlers = -1;
        if (IsLive && ActiveInHierarchy) component.BecomeActive();
        return component;
    }

    /// <summary>Adds a component and sets it up before it wakes: obj.Add&lt;Foo&gt;(f => f.speed = 2).</summary>
    public T Add<T>(Action<T> setup) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        var c = new T();
        c.Attach(this);
        setup(c);
        _components.Add(c);
        _physicsHandlers = -1;
        if (IsLive && ActiveInHierarchy) c.BecomeActive();
        return c;
    }

    internal void RemoveComponent(Component c) { _components.Remove(c); _physicsHandlers = -1; }
    internal void AddDormant(Component c) { _components.Add(c); _physicsHandlers = -1; }

    int _physicsHandlers = -1;

    /// <summary>
    /// Which contact and trigger messages some component here handles, one bit each in the order of
    /// <see cref="PhysicsSystem.PairMessages"/>; worked out again only when the components change,
    /// so the physics pass skips pairs nobody listens to without looking up handlers.
    /// </summary>
    internal int PhysicsHandlers
    {
        get
        {
            if (_physicsHandlers >= 0) return _physicsHandlers;
            int mask = 0;
            var names = PhysicsSystem.PairMessages;
            for (int i = 0; i < _components.Count; i++)
            {
                var t = _components[i].GetType();
                for (int m = 0; m < names.Length; m++)
                    if (MessageTable.Get(t, names[m]) != null) mask |= 1 << m;
            }
            return _physicsHandlers = mask;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class { var l = new List<T>(); GetComponents(l); return l; }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var c = GetComponent<T>();
        if (c != null) return c;
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].Owner.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    { var l = new List<T>(); GetComponentsInChildren(l, includeInactive); return l; }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Delivers a named message to every component of this object with a handler of that name
    /// (zero or one parameter), in the order the components were added. No receiver is fine.
    /// Inactive or destroyed objects receive nothing.
    /// </summary>
    public void SendMessage(string message)
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var h = MessageTable.Get(c.GetType(), message);
            if (h != null) h.Invoke(c, null, false);
        }
    }

    public void SendMessage(string message, object? argument)
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var h = MessageTable.Get(c.GetType(), message);
            if (h != null) h.Invoke(c, argument, true);
        }
    }

    /// <summary>The same delivery for a value-type argument, without boxing it for handlers that take that type.</summary>
    public void SendMessage<T>(string message, T argument) where T : struct
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            var h = MessageTable.Get(c.GetType(), message);
            if (h != null) h.Invoke(c, argument);
        }
    }

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public void BroadcastMessage(string message, object? argument = null)
    {
        if (!ActiveInHierarchy) return;
        SendMessage(message, argument);
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].Owner.BroadcastMessage(message, argument);
    }

    internal void MoveToScene(Scene? scene)
    {
        if (scene == Scene) return;
        Scene?.Remove(this);
        Scene = scene;
        scene?.Add(this);
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].Owner.MoveToScene(scene);
    }

    /// <summary>Shortcut for the world position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public override string ToString() => $"SceneObject '{Name}'";

    /// <summary>The path of names from the root, for messages that must name an object.</summary>
    public string Path
    {
        get
        {
            var s = Name;
            for (var p = Transform.Parent; p != null; p = p.Parent) s = p.Owner.Name + "/" + s;
            return s;
        }
    }
}

public static class SceneObjectExtensions
{
    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
