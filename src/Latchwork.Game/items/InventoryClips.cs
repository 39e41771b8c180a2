using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The fly-in clip "pushToInventory", built at run time from where the item starts under its
/// slot: it swells to twice its size in 0.2 s, holds, then shrinks to its bar size while it glides
/// to the slot's centre; 0.7 s in all. Every curve eases between its keys with flat tangents and
/// holds its first and last values outside them.
/// </summary>
public static class InventoryClips
{
    public const string PushToInventory = "pushToInventory";
    public const float Length = 0.7f;

    /// <summary>The clip for an item starting at local position <paramref name="from"/> that ends at slot scale <paramref name="c"/>.</summary>
    public static KeyedClip Push(Vector3 from, float c) => new(PushToInventory,
        x: new KeyedCurve(new[] { 0.2f, 0.6f }, new[] { from.X, 0f }),
        y: new KeyedCurve(new[] { 0.2f, 0.6f }, new[] { from.Y, 0f }),
        z: new KeyedCurve(new[] { 0f, 0.3f }, new[] { from.Z, 0f }),
        scale: new KeyedCurve(new[] { 0f, 0.2f, 0.3f, 0.7f }, new[] { 1f, 2f, 2f, c }),
        scaleZ: new KeyedCurve(new[] { 0f }, new[] { 1f }));

    public static void PlayPushToInventory(SceneObject item, Vector3 from, float c)
    {
        var player = item.GetComponent<KeyedClipPlayer>() ?? item.AddComponent<KeyedClipPlayer>();
        player.Play(Push(from, c));
    }

    /// <summary>Stops a running fly-in where it stands (the item is leaving the bar).</summary>
    public static void Stop(SceneObject item) => item.GetComponent<KeyedClipPlayer>()?.Stop();

    /// <summary>Lands a running fly-in at once.</summary>
    public static void Finish(SceneObject item) => item.GetComponent<KeyedClipPlayer>()?.Finish();
}

/// <summary>Keys (time, value) eased one to the next with flat tangents; before the first and after the last the value holds.</summary>
public sealed class KeyedCurve
{
    readonly float[] _times, _values;

    public KeyedCurve(float[] times, float[] values)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value per key and at least one key");
        _times = times;
        _values = values;
    }

    public float End => _times[^1];

    public float Evaluate(float t)
    {
        if (t <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < t) i++;
        float t0 = _times[i - 1], span = _times[i] - t0;
        float s = span > 0 ? (t - t0) / span : 1f;
        // Hermite with both tangents flat: the smoothstep.
        return _values[i - 1] + (_values[i] - _values[i - 1]) * (s * s * (3f - 2f * s));
    }
}

/// <summary>A one-shot clip of a local position and a local scale (x and y scaled together).</summary>
public sealed class KeyedClip
{
    public KeyedClip(string name, KeyedCurve x, KeyedCurve y, KeyedCurve z, KeyedCurve scale, KeyedCurve scaleZ)
    {
        Name = name; X = x; Y = y; Z = z; Scale = scale; ScaleZ = scaleZ;
        Length = MathF.Max(MathF.Max(x.End, y.End), MathF.Max(MathF.Max(z.End, scale.End), scaleZ.End));
    }

    public string Name { get; }
    public KeyedCurve X { get; }
    public KeyedCurve Y { get; }
    public KeyedCurve Z { get; }
    public KeyedCurve Scale { get; }
    public KeyedCurve ScaleZ { get; }
    public float Length { get; }

    public Vector3 PositionAt(float t) => new(X.Evaluate(t), Y.Evaluate(t), Z.Evaluate(t));
    public Vector3 ScaleAt(float t) { float s = Scale.Evaluate(t); return new Vector3(s, s, ScaleZ.Evaluate(t)); }
}

/// <summary>Plays a <see cref="KeyedClip"/> on its object in game time (a pause holds it), once.</summary>
public sealed class KeyedClipPlayer : Component
{
    KeyedClip? _clip;
    float _time;

    public KeyedClip? Clip => _clip;
    public float ClipTime => _time;
    public bool IsPlaying => _clip != null;

    public void Play(KeyedClip clip)
    {
        _clip = clip;
        _time = 0;
        Apply();
        Enabled = true;
    }

    // Off between clips, so an item resting in the bar costs nothing per frame.
    public void Stop() { _clip = null; Enabled = false; }

    public void Finish()
    {
        if (_clip == null) return;
        _time = _clip.Length;
        Apply();
        Stop();
    }

    protected override void Update()
    {
        if (_clip == null) { Enabled = false; return; }
        _time += Time.DeltaTime;
        Apply();
        if (_time >= _clip.Length) Stop();
    }

    void Apply()
    {
        if (_clip == null) return;
        Transform.LocalPosition = _clip.PositionAt(_time);
        Transform.LocalScale = _clip.ScaleAt(_time);
    }
}
