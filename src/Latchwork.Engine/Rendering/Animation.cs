using System.Numerics;

namespace Latchwork.Engine;

/// <summary>How the value moves from one key to the next.</summary>
public enum KeyShape : byte
{
    /// <summary>Flat tangents at both keys: eases out of one and into the next (a smooth key).</summary>
    Smooth,
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}

public readonly record struct Keyframe(float Time, float Value, KeyShape Shape = KeyShape.Smooth);

/// <summary>
/// Values over time from keys in time order. Before the first key the first value holds, after
/// the last the last. Each segment has the shape of the key that starts it.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys) { foreach (var k in keys) AddKey(k); }

    public IReadOnlyList<Keyframe> Keys => _keys;
    public float Duration => _keys.Count == 0 ? 0 : _keys[^1].Time;

    public AnimationCurve AddKey(Keyframe k)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > k.Time) i--;
        _keys.Insert(i, k);
        return this;
    }

    public AnimationCurve AddKey(float time, float value, KeyShape shape = KeyShape.Smooth) => AddKey(new Keyframe(time, value, shape));

    /// <summary>From (t0, v0) to (t1, v1), easing in and out (flat at both ends).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0, KeyShape.Linear), new Keyframe(t1, v1, KeyShape.Linear));
    public static AnimationCurve Constant(float t, float v) => new(new Keyframe(t, v, KeyShape.Constant));
    /// <summary>Smooth keys with flat tangents through (time, value) pairs: t0, v0, t1, v1, ...</summary>
    public static AnimationCurve Smooth(params float[] timeValue)
    {
        var c = new AnimationCurve();
        for (int i = 0; i + 1 < timeValue.Length; i += 2) c.AddKey(timeValue[i], timeValue[i + 1]);
        return c;
    }

    public float Evaluate(float t)
    {
        int n = _keys.Count;
        if (n == 0) return 0;
        if (t <= _keys[0].Time) return _keys[0].Value;
        if (t >= _keys[n - 1].Time) return _keys[n - 1].Value;
        int i = 0;
        while (i + 1 < n && _keys[i + 1].Time <= t) i++;
        var a = _keys[i]; var b = _keys[i + 1];
        float span = b.Time - a.Time;
        float s = span <= 0 ? 1 : (t - a.Time) / span;
        return a.Shape switch
        {
            KeyShape.Constant => a.Value,
            KeyShape.Linear => a.Value + (b.Value - a.Value) * s,
            _ => a.Value + (b.Value - a.Value) * s * s * (3 - 2 * s),
        };
    }
}

public enum AnimatedProperty : byte
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    RotationX, RotationY, RotationZ,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's active flag: on above 0.5.</summary>
    Active,
    /// <summary>The enabled flag of the object's renderer: on above 0.5.</summary>
    RendererEnabled,
}

public enum WrapMode : byte { Once, Loop, PingPong, ClampForever }

/// <summary>
/// A key-framed clip built in code: curves of local position, scale, rotation, colour and the
/// active flag of its object ("" path) or named children ("door/leaf").
/// <code>
/// var clip = new AnimationClip("pushToInventory")
///     .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0.2f, x0, 0.6f, 0))
///     .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Smooth(0, 1, 0.2f, 2, 0.3f, 2, 0.7f, c));
/// item.AddComponent&lt;AnimationPlayer&gt;().Play(clip);
/// </code>
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<(string Path, AnimatedProperty Property, AnimationCurve Curve)> Curves = new();

    public AnimationClip(string name, WrapMode wrap = WrapMode.Once) { Name = name; Wrap = wrap; }

    public string Name { get; }
    public WrapMode Wrap { get; set; }
    /// <summary>The time of the last key of any curve.</summary>
    public float Length { get; private set; }
    public int CurveCount => Curves.Count;

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        for (int i = 0; i < Curves.Count; i++)
            if (Curves[i].Path == path && Curves[i].Property == property) { Curves.RemoveAt(i); break; }
        Curves.Add((path ?? "", property, curve));
        Length = 0;
        foreach (var c in Curves) Length = MathF.Max(Length, c.Curve.Duration);
        return this;
    }

    /// <summary>Where in the clip a play time of <paramref name="t"/> seconds is, by the wrap mode.</summary>
    public float WrapTime(float t)
    {
        if (Length <= 0) return 0;
        switch (Wrap)
        {
            case WrapMode.Loop: return t % Length;
            case WrapMode.PingPong: { float k = t % (2 * Length); return k <= Length ? k : 2 * Length - k; }
            default: return MathF.Min(t, Length);
        }
    }

    /// <summary>Shows the clip at clip time <paramref name="t"/> on <paramref name="root"/> and its named children.</summary>
    public void SampleAt(SceneObject root, float t)
    {
        var b = new ClipBinding(this, root);
        b.Apply(t);
    }
}

/// <summary>A clip's curves resolved to the objects of one player (done once per play, not per frame).</summary>
internal sealed class ClipBinding
{
    readonly AnimationClip _clip;
    readonly Transform?[] _targets;
    readonly IColorTarget?[] _colors;
    readonly Renderer?[] _renderers;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        _clip = clip;
        int n = clip.Curves.Count;
        _targets = new Transform?[n]; _colors = new IColorTarget?[n]; _renderers = new Renderer?[n];
        for (int i = 0; i < n; i++)
        {
            var t = Resolve(root.Transform, clip.Curves[i].Path);
            _targets[i] = t;
            if (t == null) { Runtime.Current?.Log.Error($"{root.Path}: animation '{clip.Name}' names a missing child '{clip.Curves[i].Path}'"); continue; }
            _colors[i] = t.Owner.GetComponent<IColorTarget>();
            _renderers[i] = t.Owner.GetComponent<Renderer>();
        }
    }

    public AnimationClip Clip => _clip;

    static Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0) return root;
        var t = root;
        foreach (var part in path.Split('/')) { t = t.Find(part); if (t == null) return null; }
        return t;
    }

    public void Apply(float t)
    {
        var curves = _clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var tr = _targets[i];
            if (tr == null || tr.Owner.IsDestroyed) continue;
            float v = curves[i].Curve.Evaluate(t);
            switch (curves[i].Property)
            {
                case AnimatedProperty.PositionX: { var p = tr.LocalPosition; p.X = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.PositionY: { var p = tr.LocalPosition; p.Y = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.PositionZ: { var p = tr.LocalPosition; p.Z = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.ScaleX: { var s = tr.LocalScale; s.X = v; tr.LocalScale = s; break; }
                case AnimatedProperty.ScaleY: { var s = tr.LocalScale; s.Y = v; tr.LocalScale = s; break; }
                case AnimatedProperty.ScaleZ: { var s = tr.LocalScale; s.Z = v; tr.LocalScale = s; break; }
                case AnimatedProperty.RotationX: { var e = tr.RawLocalEulerAngles; e.X = v; tr.LocalEulerAngles = e; break; }
                case AnimatedProperty.RotationY: { var e = tr.RawLocalEulerAngles; e.Y = v; tr.LocalEulerAngles = e; break; }
                case AnimatedProperty.RotationZ: { var e = tr.RawLocalEulerAngles; e.Z = v; tr.LocalEulerAngles = e; break; }
                case AnimatedProperty.ColorR: if (_colors[i] is { } cr) { var c = cr.Color; c.R = v; cr.Color = c; } break;
                case AnimatedProperty.ColorG: if (_colors[i] is { } cg) { var c = cg.Color; c.G = v; cg.Color = c; } break;
                case AnimatedProperty.ColorB: if (_colors[i] is { } cb) { var c = cb.Color; c.B = v; cb.Color = c; } break;
                case AnimatedProperty.ColorA: if (_colors[i] is { } ca) { var c = ca.Color; c.A = v; ca.Color = c; } break;
                case AnimatedProperty.Active: tr.Owner.SetActive(v > 0.5f); break;
                case AnimatedProperty.RendererEnabled: if (_renderers[i] != null) _renderers[i]!.Enabled = v > 0.5f; break;
            }
        }
    }
}

/// <summary>
/// Plays key-framed clips on its object: <see cref="Play(string)"/> starts a clip from its
/// beginning (replacing the one playing). A clip of wrap mode Once stops at its end and leaves the
/// last values. Disabled, the player holds where it is; enabled again, it goes on. Game time unless
/// <see cref="IgnoreTimeScale"/>.
/// </summary>
public sealed class AnimationPlayer : Component
{
    readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    ClipBinding? _current;
    float _time;

    /// <summary>Played when the player starts, if set.</summary>
    public AnimationClip? Clip;
    public bool PlayAutomatically = true;
    public bool IgnoreTimeScale;
    public float Speed = 1f;

    public bool IsPlaying { get; private set; }
    public string? CurrentClip => _current?.Clip.Name;
    public float Time => _time;

    public void AddClip(AnimationClip clip, string? name = null) => _clips[name ?? clip.Name] = clip;
    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null && _current == null) Play(Clip);
    }

    /// <summary>Plays a clip added under that name; false (and a log line) when there is none.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var c))
        {
            if (Clip != null && Clip.Name == name) c = Clip;
            else { Runtime.Current?.Log.Info($"{Owner.Path}: no animation '{name}'"); return false; }
        }
        Play(c);
        return true;
    }

    /// <summary>Plays the clip from its start, showing its first frame at once.</summary>
    public void Play(AnimationClip clip)
    {
        if (!_clips.ContainsKey(clip.Name)) _clips[clip.Name] = clip;
        _current = _current?.Clip == clip ? _current : new ClipBinding(clip, Owner);
        _time = 0;
        IsPlaying = true;
        _current.Apply(0);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Shows the current clip at a time without playing.</summary>
    public void Sample(float time) { if (_current != null) { _time = time; _current.Apply(_current.Clip.WrapTime(time)); } }

    protected internal override void Update()
    {
        if (!IsPlaying || _current == null) return;
        float dt = (IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed;
        _time += dt;
        var clip = _current.Clip;
        if (clip.Wrap == WrapMode.Once && _time >= clip.Length)
        {
            _current.Apply(clip.Length);
            IsPlaying = false;
            return;
        }
        _current.Apply(clip.WrapTime(_time));
    }
}

/// <summary>
/// An animation state machine: named states, each playing a clip (or nothing), and transitions
/// taken when a named trigger is set (<see cref="SetTrigger"/>) or when the state's clip ends.
/// A trigger stays set until a transition uses it. Disabled, it neither moves nor changes state.
/// <code>
/// var a = panel.AddComponent&lt;Animator&gt;();
/// a.AddState("hidden", hideClip); a.AddState("shown", showClip);
/// a.AddTransition("hidden", "shown", "show_menu"); a.AddTransition("shown", "hidden", "show_menu");
/// a.SetTrigger("show_menu");
/// </code>
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Use as the from-state of a transition that leaves any state.</summary>
    public const string AnyState = "*";

    sealed class State { public string Name = ""; public AnimationClip? Clip; public ClipBinding? Binding; }
    readonly record struct Transition(string From, string To, string? Trigger, bool AtEnd);

    readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);
    readonly List<Transition> _transitions = new();
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    State? _state;
    float _time;
    string? _default;

    public bool IgnoreTimeScale;
    public float Speed = 1f;

    public string? CurrentState => _state?.Name;
    public float StateTime => _time;
    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Adds a state; the first one added is where the machine starts.</summary>
    public Animator AddState(string name, AnimationClip? clip = null)
    {
        _states[name] = new State { Name = name, Clip = clip };
        _default ??= name;
        return this;
    }

    /// <summary>From <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/> when the trigger is set, or at the end of the from-state's clip when <paramref name="trigger"/> is null.</summary>
    public Animator AddTransition(string from, string to, string? trigger)
    {
        if (!_states.ContainsKey(to)) throw new ArgumentException($"{Owner?.Path}: animator has no state '{to}'");
        if (from != AnyState && !_states.ContainsKey(from)) throw new ArgumentException($"{Owner?.Path}: animator has no state '{from}'");
        _transitions.Add(new Transition(from, to, trigger, trigger == null));
        return this;
    }

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps to a state at once, from its clip's start.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s)) { Runtime.Current?.Log.Info($"{Owner.Path}: animator has no state '{state}'"); return; }
        Enter(s);
    }

    void Enter(State s)
    {
        _state = s;
        _time = 0;
        if (s.Clip != null) { s.Binding ??= new ClipBinding(s.Clip, Owner); s.Binding.Apply(0); }
    }

    protected internal override void Start()
    {
        if (_state == null && _default != null) Enter(_states[_default]);
    }

    protected internal override void Update()
    {
        if (_state == null) { if (_default == null) return; Enter(_states[_default]); }
        float dt = (IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        _time += dt;
        // a few hops at most per frame, so two triggers set in one frame both count
        for (int hop = 0; hop < 4 && Step(); hop++) { }
        var clip = _state!.Clip;
        if (clip != null) _state.Binding!.Apply(clip.WrapTime(_time));
    }

    bool Step()
    {
        var s = _state!;
        bool ended = s.Clip == null || (s.Clip.Wrap == WrapMode.Once || s.Clip.Wrap == WrapMode.ClampForever) && _time >= s.Clip.Length;
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From != s.Name && t.From != AnyState) continue;
            if (t.AtEnd ? !ended : !_triggers.Contains(t.Trigger!)) continue;
            if (t.AtEnd && s.Clip == null) continue; // a still state does not end
            if (!t.AtEnd) _triggers.Remove(t.Trigger!);
            var next = _states[t.To];
            // finish the old clip on its last frame before the new one starts
            if (s.Clip != null) s.Binding!.Apply(s.Clip.WrapTime(MathF.Min(_time, s.Clip.Length)));
            Enter(next);
            return true;
        }
        return false;
    }
}
