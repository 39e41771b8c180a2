using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Lifts everything drawn under its object onto the close-up layer while raised, so a zoomed lock
/// or a picture brought up close is never hidden by a piece of the room that happens to draw
/// later; lowered, every drawing goes back to its own layer. Above the room's foreground, below
/// the item bar.
/// </summary>
public sealed class DrawOnTop : Component
{
    public const int LayerValue = 120;
    public static readonly string Layer = RegisterLayer("CloseUp");

    readonly List<Renderer> _raised = new();
    readonly List<string> _layers = new();

    public bool IsRaised { get; private set; }

    static string RegisterLayer(string name)
    {
        SortingLayers.Register(name, LayerValue);
        return name;
    }

    /// <summary>Raises (or lowers) <paramref name="obj"/>, adding the component the first time.</summary>
    public static DrawOnTop Set(SceneObject obj, bool raised)
    {
        var d = obj.GetComponent<DrawOnTop>() ?? obj.AddComponent<DrawOnTop>();
        d.Set(raised);
        return d;
    }

    public void Set(bool raised)
    {
        if (raised == IsRaised) return;
        IsRaised = raised;
        if (raised)
        {
            _raised.Clear();
            _layers.Clear();
            Owner.GetComponentsInChildren(_raised, includeInactive: true);
            foreach (var r in _raised)
            {
                _layers.Add(r.SortingLayerName);
                r.SortingLayerName = Layer;
            }
            return;
        }
        for (int i = 0; i < _raised.Count; i++)
            if (!_raised[i].IsDestroyed && _raised[i].SortingLayerName == Layer) _raised[i].SortingLayerName = _layers[i];
        _raised.Clear();
        _layers.Clear();
    }
}
