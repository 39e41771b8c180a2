using System.Collections.Concurrent;

namespace Latchwork.Engine;

/// <summary>
/// A subsystem plugged into the frame (input, physics, audio, drawing). Each hook is optional.
/// Frame order: main-thread queue, scene load, BeginFrame, Starts, physics steps (FixedUpdate,
/// then FixedStep), Update, delayed calls, sequences, LateUpdate, EndFrame, destroys.
/// </summary>
public interface IEngineSystem
{
    void BeginFrame(Runtime rt) { }
    void FixedStep(Runtime rt, float dt) { }
    void EndFrame(Runtime rt) { }
    void OnSceneUnloading(Runtime rt, Scene scene) { }
    void OnSceneLoaded(Runtime rt, Scene scene) { }
    /// <summary>The runtime is ending: stop timers and worker threads of its own, so none outlives it.</summary>
    void Shutdown(Runtime rt) { }
}

/// <summary>Actions posted from any thread, run on the engine's thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();
    public void Enqueue(Action a) => _queue.Enqueue(a);
    public int Count => _queue.Count;

    internal void Run(Runtime rt)
    {
        // Only what was queued before this frame began; new posts wait for the next frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception ex) { rt.ReportException(null, "queued action", ex); }
        }
    }
}

/// <summary>Templates and text assets the game loads by name.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<SceneObject>> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<string>> _texts = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> _builtTemplates = new(StringComparer.Ordinal);

    public void RegisterTemplate(string name, Func<SceneObject> build) { _templates[name] = build; _builtTemplates.Remove(name); }
    readonly Dictionary<string, object> _parsed = new(StringComparer.Ordinal);

    public void RegisterText(string name, Func<string> load) { _texts[name] = load; _parsed.Remove(name); }

    /// <summary>The template object (dormant, outside every scene), built on first use; null when unknown.</summary>
    public SceneObject? LoadTemplate(string name)
    {
        if (_builtTemplates.TryGetValue(name, out var t) && !t.IsDestroyed) return t;
        if (!_templates.TryGetValue(name, out var f)) return null;
        t = f();
        _builtTemplates[name] = t;
        return t;
    }

    /// <summary>A text asset's contents; null when unknown.</summary>
    public string? LoadText(string name) => _texts.TryGetValue(name, out var f) ? f() : null;
    public bool HasText(string name) => _texts.ContainsKey(name);

    /// <summary>
    /// A text asset read and parsed once, then shared by every later caller (a scene that loads
    /// often should not parse the same file each time); null when unknown. What
    /// <paramref name="parse"/> throws reaches the caller and nothing is kept, so the next call
    /// tries again. Registering the name again forgets the parsed value. Treat the result as read-only.
    /// </summary>
    public T? LoadParsed<T>(string name, Func<string, T> parse) where T : class
    {
        if (_parsed.TryGetValue(name, out var kept) && kept is T t) return t;
        var text = LoadText(name);
        if (text == null) return null;
        t = parse(text);
        _parsed[name] = t;
        return t;
    }
}
