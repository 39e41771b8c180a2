using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The one instance of a manager, made on first use on a scene object of its own. An instance
/// destroyed with its scene, or left over from another engine runtime (tests make many), is
/// replaced by a fresh one.
/// </summary>
internal sealed class SingleInstance<T> where T : Component, new()
{
    readonly string _objectName;
    readonly bool _keepAcrossScenes;
    T? _instance;
    Runtime? _runtime;

    public SingleInstance(string objectName, bool keepAcrossScenes)
    {
        _objectName = objectName;
        _keepAcrossScenes = keepAcrossScenes;
    }

    public T Get()
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        var inst = _instance;
        if (inst != null && _runtime == rt && !inst.IsDestroyed && !inst.Owner.IsDestroyed) return inst;
        var obj = new SceneObject(_objectName);
        inst = obj.AddComponent<T>();
        if (_keepAcrossScenes) rt.KeepAcrossScenes(obj);
        _instance = inst;
        _runtime = rt;
        return inst;
    }
}
