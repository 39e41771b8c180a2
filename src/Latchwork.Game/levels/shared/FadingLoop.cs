using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A looping sound that comes in and goes out softly: a fan, the wind at a window, a motor. A long
/// loop cut dead clicks and startles, so this ramps its source's volume up on <see cref="FadeIn"/>
/// and down on <see cref="FadeOut"/>, stopping it once silent. Runs only while it ramps.
/// </summary>
public sealed class FadingLoop : Component
{
    public const float DefaultSeconds = 0.5f;

    public AudioSource? source;
    /// <summary>The volume the loop settles at.</summary>
    public float fullVolume = 1f;

    float _rate;

    /// <summary>Whether it plays and is not on its way out.</summary>
    public bool IsOn => source != null && source.IsPlaying && _rate >= 0;

    /// <summary>A looping source of <paramref name="clip"/> on a child <paramref name="name"/>, silent until faded in.</summary>
    public static FadingLoop Add(SceneObject parent, string name, string clip, float volume = 1f)
    {
        var src = LevelParts.AudioChild(parent, name, clip);
        src.Loop = true;
        return src.Owner.Add<FadingLoop>(f => { f.source = src; f.fullVolume = volume; });
    }

    protected override void Awake()
    {
        source ??= GetComponent<AudioSource>();
        if (_rate == 0) Enabled = false;
    }

    public void FadeIn(float seconds = DefaultSeconds)
    {
        if (source == null) { Log.Error($"FadingLoop: no audio source on '{Owner.Path}'"); return; }
        source.Loop = true;
        if (!source.IsPlaying)
        {
            source.Volume = 0;
            source.Play();
        }
        _rate = fullVolume / MathF.Max(seconds, 0.01f);
        Enabled = true;
    }

    public void FadeOut(float seconds = DefaultSeconds)
    {
        if (source == null || !source.IsPlaying)
        {
            source?.Stop();
            _rate = 0;
            Enabled = false;
            return;
        }
        _rate = -MathF.Max(source.Volume, 0.01f) / MathF.Max(seconds, 0.01f);
        Enabled = true;
    }

    protected override void Update()
    {
        if (source == null) { Enabled = false; return; }
        float v = source.Volume + _rate * Time.UnscaledDeltaTime;
        if (_rate > 0 && v >= fullVolume)
        {
            source.Volume = fullVolume;
            _rate = 0;
            Enabled = false;
        }
        else if (_rate < 0 && v <= 0)
        {
            source.Volume = 0;
            source.Stop();
            _rate = 0;
            Enabled = false;
        }
        else source.Volume = v;
    }
}
