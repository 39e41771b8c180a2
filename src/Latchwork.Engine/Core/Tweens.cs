using System.Numerics;

namespace Latchwork.Engine;

/// <summary>Something with a colour a tween can drive (sprites, labels, text).</summary>
public interface IColorTarget { Color Color { get; set; } }

/// <summary>Something with a volume a tween can drive (audio sources).</summary>
public interface IVolumeTarget { float Volume { get; set; } }

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// A tween component: drives one value of its object from From to To over Duration seconds,
/// after Delay, with an easing curve. Enabling it plays it; at the end (style Once) it disables
/// itself and then runs its on-finished list in order. Code tweens (the static Begin operations)
/// are these same components, linear and in real time: beginning one of a kind on an object that
/// runs one of that kind restarts it from where the object stands now.
/// </summary>
public abstract class Tweener : Component
{
    float _factor;
    float _delayLeft;
    bool _forward = true;

    public float Duration = 1f;
    public float Delay;
    public Easing Easing = Easing.Linear;
    public TweenStyle Style = TweenStyle.Once;
    /// <summary>Real time (goes on while paused) unless cleared.</summary>
    public bool IgnoreTimeScale = true;
    /// <summary>Run, in order, each time the tween reaches its end (code callbacks, before the bindings).</summary>
    public readonly List<Action> OnFinished = new();
    /// <summary>The scene's on-finished bindings, run in order after <see cref="OnFinished"/>.</summary>
    public EventBindingList OnFinishedBindings = new();

    /// <summary>0 at From, 1 at To.</summary>
    public float Factor => _factor;
    public bool IsPlaying => IsActiveAndEnabled;
    public bool Forward => _forward;

    protected internal override void OnEnable()
    {
        _delayLeft = Delay;
    }

    /// <summary>Back to the beginning of the current direction, applied at once.</summary>
    public void ResetToBeginning()
    {
        _factor = _forward ? 0f : 1f;
        _delayLeft = Delay;
        Apply(MathX.Ease(Easing, _factor));
    }

    public void PlayForward() { _forward = true; Enabled = true; }
    public void PlayReverse() { _forward = false; Enabled = true; }

    /// <summary>Jumps to a point of the tween (0..1) and shows it.</summary>
    public void Sample(float factor)
    {
        _factor = MathX.Clamp01(factor);
        Apply(MathX.Ease(Easing, _factor));
    }

    protected internal override void Update()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Step(dt);
    }

    internal void Step(float dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float d = Duration > 0 ? dt / Duration : 1f;
        _factor += _forward ? d : -d;

        bool finished = false;
        if (Style == TweenStyle.Once)
        {
            if (_factor >= 1f || _factor <= 0f) { _factor = MathX.Clamp01(_factor); finished = (_forward && _factor >= 1f) || (!_forward && _factor <= 0f); }
        }
        else if (Style == TweenStyle.Loop)
        {
            if (_factor > 1f || _factor < 0f) _factor -= MathF.Floor(_factor);
        }
        else
        {
            if (_factor > 1f) { _factor = 2f - _factor; _forward = false; }
            else if (_factor < 0f) { _factor = -_factor; _forward = true; }
        }
        Apply(MathX.Ease(Easing, _factor));

        if (finished)
        {
            Enabled = false;
            for (int i = 0; i < OnFinished.Count; i++) OnFinished[i]();
            OnFinishedBindings.Execute();
        }
    }

    /// <summary>Shows the tween at the eased point t (0 at From, 1 at To).</summary>
    protected abstract void Apply(float t);

    /// <summary>Sets the current value as From and starts toward the target.</summary>
    protected static T BeginOn<T>(SceneObject obj, float duration) where T : Tweener, new()
    {
        var tw = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        tw.Duration = duration;
        tw.Delay = 0;
        tw.Easing = Easing.Linear;
        tw.Style = TweenStyle.Once;
        tw.IgnoreTimeScale = true;
        tw._forward = true;
        tw._factor = 0;
        tw._delayLeft = 0;
        return tw;
    }

    /// <summary>Starts a begun tween, or jumps to its end and stops it when its duration is zero (no on-finished call).</summary>
    protected void Launch()
    {
        if (Duration <= 0f)
        {
            Apply(1f);
            _factor = 1f;
            Enabled = false;
            return;
        }
        if (Enabled) { _delayLeft = 0; } else Enabled = true;
    }
}

public sealed class TweenPosition : Tweener
{
    public Vector3 From, To;
    /// <summary>Moves in world space instead of local.</summary>
    public bool WorldSpace;

    protected override void Apply(float t)
    {
        var v = Vector3.Lerp(From, To, t);
        if (WorldSpace) Transform.Position = v; else Transform.LocalPosition = v;
    }

    /// <summary>Moves the object's local position to <paramref name="to"/>, from where it is now. Zero seconds to where it stands stops a running move.</summary>
    public static TweenPosition Begin(SceneObject obj, float duration, Vector3 to)
    {
        var tw = BeginOn<TweenPosition>(obj, duration);
        tw.WorldSpace = false;
        tw.From = obj.Transform.LocalPosition;
        tw.To = to;
        tw.Launch();
        return tw;
    }
}

public sealed class TweenScale : Tweener
{
    public Vector3 From = Vector3.One, To = Vector3.One;
    protected override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);

    public static TweenScale Begin(SceneObject obj, float duration, Vector3 to)
    {
        var tw = BeginOn<TweenScale>(obj, duration);
        tw.From = obj.Transform.LocalScale;
        tw.To = to;
        tw.Launch();
        return tw;
    }
}

/// <summary>Interpolates the Euler numbers themselves: 0 to 359 turns almost a full turn.</summary>
public sealed class TweenRotation : Tweener
{
    public Vector3 From, To;
    protected override void Apply(float t) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, t);

    /// <summary>Turns from the angles as they read now (wrapped into 0..360) to the target numbers.</summary>
    public static TweenRotation Begin(SceneObject obj, float duration, Vector3 toEuler)
    {
        var tw = BeginOn<TweenRotation>(obj, duration);
        tw.From = obj.Transform.LocalEulerAngles;
        tw.To = toEuler;
        tw.Launch();
        return tw;
    }
}

public sealed class TweenColor : Tweener
{
    public Color From = Color.White, To = Color.White;
    IColorTarget? _target;

    protected override void Apply(float t)
    {
        _target ??= Owner.GetComponent<IColorTarget>();
        if (_target != null) _target.Color = Color.Lerp(From, To, t);
    }

    public static TweenColor Begin(SceneObject obj, float duration, Color to)
    {
        var tw = BeginOn<TweenColor>(obj, duration);
        var target = obj.GetComponent<IColorTarget>();
        tw.From = target?.Color ?? Color.White;
        tw.To = to;
        tw.Launch();
        return tw;
    }
}

/// <summary>Fades the alpha of the object's colour and of every coloured thing under it.</summary>
public sealed class TweenAlpha : Tweener
{
    public float From = 1f, To = 1f;
    /// <summary>Also fades the children's colours.</summary>
    public bool IncludeChildren = true;
    readonly List<IColorTarget> _targets = new();
    bool _collected;

    protected override void Apply(float t)
    {
        if (!_collected)
        {
            _collected = true;
            if (IncludeChildren) Owner.GetComponentsInChildren(_targets, true); else Owner.GetComponents(_targets);
        }
        float a = MathX.Lerp(From, To, t);
        for (int i = 0; i < _targets.Count; i++)
        {
            var c = _targets[i].Color;
            c.A = a;
            _targets[i].Color = c;
        }
    }

    public static TweenAlpha Begin(SceneObject obj, float duration, float to)
    {
        var tw = BeginOn<TweenAlpha>(obj, duration);
        tw.From = obj.GetComponent<IColorTarget>()?.Color.A ?? 1f;
        tw.To = to;
        tw._collected = false;
        tw._targets.Clear();
        tw.Launch();
        return tw;
    }

    protected internal override void OnCloned(CloneMap map) { _collected = false; _targets.Clear(); }
}

public sealed class TweenVolume : Tweener
{
    public float From = 1f, To = 1f;
    IVolumeTarget? _target;

    protected override void Apply(float t)
    {
        _target ??= Owner.GetComponent<IVolumeTarget>();
        if (_target != null) _target.Volume = MathX.Lerp(From, To, t);
    }

    public static TweenVolume Begin(SceneObject obj, float duration, float to)
    {
        var tw = BeginOn<TweenVolume>(obj, duration);
        tw.From = obj.GetComponent<IVolumeTarget>()?.Volume ?? 1f;
        tw.To = to;
        tw.Launch();
        return tw;
    }
}
