using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Fades its object by a fixed step per drag message while it is rubbed (so the speed depends on
/// how many frames the finger moves over it, not on the distance); the first drag after the
/// target is reached completes the wipe and runs the list.
/// </summary>
public sealed class WipeListener : EventListener
{
    public enum Parameter { Color_a = 0, Color_Material_a = 1 }

    /// <summary>React to "OnTouchDragForced" (a finger passing over, wherever it began) instead of "OnTouchDrag".</summary>
    public bool forcedDrag;
    public Parameter targetParameter = Parameter.Color_a;
    public float targetValue;
    /// <summary>Step added per drag message: positive to move up, negative to move down.</summary>
    public float modifier;
    public float finishValue;
    public bool isComplete;

    Renderer? _target;

    protected override void Awake()
    {
        if (Target() == null) Log.Error($"WipeListener: '{Owner.Path}' has nothing drawn to wipe");
    }

    void OnTouchDrag() { if (!forcedDrag && !isComplete) act(); }
    void OnTouchDragForced() { if (forcedDrag && !isComplete) act(); }

    void act()
    {
        if (!checkComplete()) modify();
        else complete();
    }

    void modify()
    {
        float v = getValue();
        if (v < targetValue) v = MathF.Min(v + modifier, targetValue);
        else if (v > targetValue) v = MathF.Max(v + modifier, targetValue);
        setValue(v);
        Log.Info(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public bool checkComplete() => getValue() == targetValue;

    public void complete()
    {
        isComplete = true;
        setValue(finishValue);
        executeEvents();
    }

    public float getValue()
    {
        var r = Target();
        return r != null ? r.Color.A : 0f;
    }

    public void setValue(float value)
    {
        var r = Target();
        if (r == null) return;
        var c = r.Color;
        c.A = value;
        r.Color = c;
    }

    // Our renderers have one tint, so a material's colour is the renderer's own colour; the
    // material form also serves renderers that are not sprites (text).
    Renderer? Target()
    {
        if (_target == null || _target.IsDestroyed)
        {
            _target = targetParameter switch
            {
                Parameter.Color_a => GetComponent<SpriteRenderer>(),
                Parameter.Color_Material_a => GetComponent<Renderer>(),
                _ => null,
            };
        }
        return _target;
    }
}
