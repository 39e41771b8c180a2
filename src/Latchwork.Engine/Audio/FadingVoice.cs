namespace Latchwork.Engine;

/// <summary>
/// One clip mixed into the window's audio stream (see <see cref="AudioMixer"/>), with every change of level
/// ramped sample by sample: a start or resume fades in, a pause or stop fades out before it takes
/// hold, a volume change glides. So no start, stop, pause, switch or quit jumps the wave. Loops
/// wrap without a seam. Headless and device-free, so its ramps are tested as they sound.
/// </summary>
public sealed class FadingVoice
{
    public enum Intent { Play, Pause, Stop }

    readonly short[] _samples; // 16-bit: a long track takes half the memory floats would
    double _pos;
    float _gain;          // what the last sample was played at
    float _target;        // where the gain is heading
    float _stepIn, _stepOut;
    Intent _intent = Intent.Stop;

    readonly double _rateRatio;

    /// <param name="outputRate">The rate of the stream it is mixed into.</param>
    /// <param name="fadeInSeconds">From silence to full on a start or resume.</param>
    /// <param name="fadeOutSeconds">From full to silence on a pause or stop.</param>
    public FadingVoice(float[] samples, int sampleRate, int outputRate, float fadeInSeconds, float fadeOutSeconds)
        : this(Pcm16.From(samples), sampleRate, outputRate, fadeInSeconds, fadeOutSeconds) { }

    /// <param name="pcm">The clip as 16-bit samples (<see cref="Pcm16.From"/>).</param>
    public FadingVoice(short[] pcm, int sampleRate, int outputRate, float fadeInSeconds, float fadeOutSeconds)
    {
        _samples = pcm;
        SampleRate = sampleRate;
        _rateRatio = sampleRate / (double)outputRate;
        _stepIn = 1f / Math.Max(1f, fadeInSeconds * outputRate);
        _stepOut = 1f / Math.Max(1f, fadeOutSeconds * outputRate);
    }

    public int SampleRate { get; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    /// <summary>The playing position in seconds.</summary>
    public double Position => _pos / SampleRate;
    /// <summary>The gain the last sample went out at (0 silent … the volume).</summary>
    public float Gain => _gain;
    /// <summary>Silent and going nowhere: nothing more to feed until asked to play.</summary>
    public bool IsSilent => _gain == 0f && (_intent != Intent.Play || _target == 0f);
    public bool Finished { get; private set; }

    /// <summary>Starts from <paramref name="seconds"/>, fading in from silence (the mixer lets a sounding copy fade out beside it).</summary>
    public void PlayFrom(double seconds, float volume)
    {
        _pos = Math.Clamp(seconds * SampleRate, 0, Math.Max(0, _samples.Length - 1));
        _gain = 0f;
        Finished = false;
        _intent = Intent.Play;
        _target = volume;
    }

    /// <summary>Goes on from where it is (after a pause), fading in.</summary>
    public void Resume(float volume) { _intent = Intent.Play; _target = volume; Finished = false; }

    /// <summary>Fades out and holds the position.</summary>
    public void Pause() { if (_intent == Intent.Play) _intent = Intent.Pause; _target = 0f; }

    /// <summary>Fades out, then goes back to the start.</summary>
    public void Stop() { _intent = Intent.Stop; _target = 0f; }

    /// <summary>The level to glide to while playing.</summary>
    public void SetVolume(float volume) { if (_intent == Intent.Play) _target = volume; }

    /// <summary>Adds the next samples to <paramref name="dst"/> (nothing once faded out or at the end).</summary>
    public void MixInto(Span<float> dst)
    {
        int len = _samples.Length;
        double step = (Pitch <= 0 ? 1 : Pitch) * _rateRatio;
        for (int i = 0; i < dst.Length; i++)
        {
            if (_gain < _target) _gain = MathF.Min(_target, _gain + _stepIn);
            else if (_gain > _target) _gain = MathF.Max(_target, _gain - _stepOut);
            if (_gain == 0f && _intent != Intent.Play)
            {
                if (_intent == Intent.Stop) _pos = 0;
                continue;
            }
            if (len == 0 || Finished) continue;
            // linear between neighbours: the music is made at half the stream's rate
            int p = (int)_pos;
            float f = (float)(_pos - p);
            float a = _samples[p] * Pcm16.ToFloat, b = (p + 1 < len ? _samples[p + 1] : (Loop ? _samples[0] : (short)0)) * Pcm16.ToFloat;
            float g = _gain;
            // a clip that does not loop fades out over its last moments instead of stopping dead
            if (!Loop)
            {
                float left = (float)((len - _pos) / step) * _stepOut;
                if (left < g) g = left;
            }
            dst[i] += (a + (b - a) * f) * g;
            _pos += step;
            if (_pos >= len)
            {
                if (Loop) _pos -= len;
                else { Finished = true; _pos = 0; _intent = Intent.Stop; _target = 0; _gain = 0; }
            }
        }
    }
}

/// <summary>
/// Mixes the long and looping sounds (music, hums) into one stream: each source's voice, plus the
/// tails of voices that were restarted or let go, which fade out and are dropped.
/// </summary>
public sealed class AudioMixer
{
    readonly List<FadingVoice> _voices = new();
    readonly List<FadingVoice> _tails = new();

    public AudioMixer(int outputRate) { OutputRate = outputRate; }

    public int OutputRate { get; }
    public int TailCount => _tails.Count;

    public void Add(FadingVoice v) { if (!_voices.Contains(v)) _voices.Add(v); }

    /// <summary>Lets a voice go: it fades out as a tail and is then dropped.</summary>
    public void Release(FadingVoice v)
    {
        _voices.Remove(v);
        v.Stop();
        if (!v.IsSilent) _tails.Add(v);
    }

    /// <summary>Every voice fades out (the game is quitting).</summary>
    public void StopAll()
    {
        foreach (var v in _voices) v.Stop();
    }

    /// <summary>Whether anything still sounds.</summary>
    public bool IsSilent
    {
        get
        {
            foreach (var v in _voices) if (!v.IsSilent) return false;
            return _tails.Count == 0;
        }
    }

    public void Mix(Span<float> dst)
    {
        dst.Clear();
        for (int i = 0; i < _voices.Count; i++) if (!_voices[i].IsSilent) _voices[i].MixInto(dst);
        for (int i = _tails.Count - 1; i >= 0; i--)
        {
            _tails[i].MixInto(dst);
            if (_tails[i].IsSilent) _tails.RemoveAt(i);
        }
        for (int i = 0; i < dst.Length; i++) dst[i] = Math.Clamp(dst[i], -1f, 1f);
    }
}
