using System.Runtime.InteropServices;
using Latchwork.Engine;
using Raylib_cs;

namespace Latchwork.Desktop;

/// <summary>
/// Plays what the engine's audio sources say, through raylib's audio device. The engine's state
/// is the truth (headless runs keep the same state); this only follows it each frame: a new
/// play count restarts, pause and listener pause hold, stop silences, the volume is the source's
/// effective volume. Short clips become sounds (one alias per source, so two sources of one clip
/// overlap); long ones (music) stream from memory. No device: silent, one log line.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    const float StreamAbove = 8f; // seconds: longer clips stream

    sealed class ClipData
    {
        public Sound Base;
        public byte* Wav;
        public int WavLength;
        public bool Stream;
    }

    sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public Music Music;
        public bool Stream, Loaded, Failed;
        public int PlayCount;
        public bool Playing, Paused;
        public float Volume = -1, Pitch = -1;
    }

    readonly EngineLog _log;
    readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    int _version = -1;

    public bool Ready { get; }

    public AudioOutput(EngineLog log, bool mute)
    {
        _log = log;
        if (mute) { log.Info("Audio: muted from the command line"); return; }
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.Info("Audio: no audio device; the game runs silent");
    }

    /// <summary>What the device is doing, for the end-of-run line.</summary>
    public string Describe()
    {
        if (!Ready) return "audio off";
        int loaded = 0, streams = 0, playing = 0;
        foreach (var v in _voices.Values)
        {
            if (!v.Loaded) continue;
            loaded++;
            if (v.Stream) streams++;
            if (v.Stream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound)) playing++;
        }
        return $"{loaded} voices ({streams} streamed), {playing} playing";
    }

    public void Sync(AudioSystem audio)
    {
        if (!Ready) return;
        var sources = audio.Sources;
        if (audio.Version != _version)
        {
            _version = audio.Version;
            foreach (var s in _voices.Keys) if (s.IsDestroyed || !Contains(sources, s)) _gone.Add(s);
            foreach (var s in _gone) { Unload(_voices[s]); _voices.Remove(s); }
            _gone.Clear();
        }
        for (int i = 0; i < sources.Count; i++) Follow(sources[i]);
    }

    static bool Contains(IReadOnlyList<AudioSource> l, AudioSource s)
    {
        for (int i = 0; i < l.Count; i++) if (l[i] == s) return true;
        return false;
    }

    void Follow(AudioSource src)
    {
        if (!_voices.TryGetValue(src, out var v))
        {
            if (src.Clip == null || src.PlayCount == 0) return; // nothing asked of the device yet
            v = new Voice { PlayCount = 0 };
            _voices[src] = v;
        }
        if (v.Clip != src.Clip) { Unload(v); v.Clip = src.Clip; v.Failed = false; }
        if (!v.Loaded)
        {
            // music still being made: try each frame; it then starts where the engine has got to
            if (v.Clip == null || v.Failed || !v.Clip.IsReady) return;
            Load(v);
            if (!v.Loaded) { v.Failed = true; return; }
        }

        bool want = src.IsPlaying;
        if (src.PlayCount != v.PlayCount)
        {
            v.PlayCount = src.PlayCount;
            if (want) { Restart(v, src.Time); v.Playing = true; v.Paused = false; }
        }
        if (want && !v.Playing)
        {
            if (v.Paused) Resume(v); else Restart(v, src.Time);
            v.Playing = true; v.Paused = false;
        }
        else if (!want && v.Playing)
        {
            if (src.IsPaused || (AudioListener.Pause && !src.IgnoreListenerPause)) { Pause(v); v.Paused = true; }
            else { Stop(v); v.Paused = false; }
            v.Playing = false;
        }
        else if (want && v.Playing && !v.Stream && !Raylib.IsSoundPlaying(v.Sound) && src.Loop)
        {
            Raylib.PlaySound(v.Sound); // a looping effect ran out on the device first
        }

        float vol = src.EffectiveVolume;
        if (vol != v.Volume) { v.Volume = vol; if (v.Stream) Raylib.SetMusicVolume(v.Music, vol); else Raylib.SetSoundVolume(v.Sound, vol); }
        if (src.Pitch != v.Pitch) { v.Pitch = src.Pitch; if (v.Stream) Raylib.SetMusicPitch(v.Music, src.Pitch); else Raylib.SetSoundPitch(v.Sound, src.Pitch); }
        if (v.Stream && v.Playing)
        {
            v.Music.Looping = src.Loop;
            Raylib.UpdateMusicStream(v.Music);
        }
    }

    void Restart(Voice v, float at)
    {
        if (v.Stream) { Raylib.StopMusicStream(v.Music); Raylib.PlayMusicStream(v.Music); if (at > 0.05f) Raylib.SeekMusicStream(v.Music, at); }
        else Raylib.PlaySound(v.Sound);
    }

    static void Resume(Voice v) { if (v.Stream) Raylib.ResumeMusicStream(v.Music); else Raylib.ResumeSound(v.Sound); }
    static void Pause(Voice v) { if (v.Stream) Raylib.PauseMusicStream(v.Music); else Raylib.PauseSound(v.Sound); }
    static void Stop(Voice v) { if (v.Stream) Raylib.StopMusicStream(v.Music); else Raylib.StopSound(v.Sound); }

    ClipData Data(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var d)) return d;
        d = new ClipData { Stream = clip.Length > StreamAbove };
        var pcm = ToPcm16(clip.Samples);
        if (d.Stream)
        {
            // The stream reads from this memory for as long as it plays: native, kept until the end.
            d.WavLength = 44 + pcm.Length * 2;
            d.Wav = (byte*)NativeMemory.Alloc((nuint)d.WavLength);
            WriteWav(d.Wav, pcm, clip.SampleRate);
        }
        else
        {
            fixed (short* p = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                d.Base = Raylib.LoadSoundFromWave(wave);
            }
        }
        _clips[clip] = d;
        return d;
    }

    void Load(Voice v)
    {
        var d = Data(v.Clip!);
        v.Stream = d.Stream;
        if (d.Stream)
        {
            v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)Ext, d.Wav, d.WavLength);
            v.Loaded = Raylib.IsMusicValid(v.Music);
        }
        else
        {
            v.Sound = Raylib.LoadSoundAlias(d.Base);
            v.Loaded = Raylib.IsSoundValid(v.Sound);
        }
        if (!v.Loaded) _log.Error($"Audio: clip '{v.Clip!.Name}' could not be loaded into the device");
        v.Volume = -1; v.Pitch = -1; v.Playing = v.Paused = false;
    }

    static readonly byte* Ext = MakeExt();
    static byte* MakeExt() { var p = (byte*)NativeMemory.Alloc(5); p[0] = (byte)'.'; p[1] = (byte)'w'; p[2] = (byte)'a'; p[3] = (byte)'v'; p[4] = 0; return p; }

    static void Unload(Voice v)
    {
        if (!v.Loaded) return;
        if (v.Stream) { Raylib.StopMusicStream(v.Music); Raylib.UnloadMusicStream(v.Music); }
        else { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
        v.Loaded = false;
    }

    static short[] ToPcm16(float[] s)
    {
        var r = new short[s.Length];
        for (int i = 0; i < s.Length; i++) r[i] = (short)(Math.Clamp(s[i], -1f, 1f) * 32767f);
        return r;
    }

    static void WriteWav(byte* dst, short[] pcm, int rate)
    {
        var span = new Span<byte>(dst, 44 + pcm.Length * 2);
        static void U32(Span<byte> s, int at, uint x) => BitConverter.TryWriteBytes(s.Slice(at, 4), x);
        static void U16(Span<byte> s, int at, ushort x) => BitConverter.TryWriteBytes(s.Slice(at, 2), x);
        "RIFF"u8.CopyTo(span); U32(span, 4, (uint)(36 + pcm.Length * 2)); "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]); U32(span, 16, 16); U16(span, 20, 1); U16(span, 22, 1); U32(span, 24, (uint)rate); U32(span, 28, (uint)(rate * 2)); U16(span, 32, 2); U16(span, 34, 16);
        "data"u8.CopyTo(span[36..]); U32(span, 40, (uint)(pcm.Length * 2));
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(span[44..]);
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var v in _voices.Values) Unload(v);
        _voices.Clear();
        foreach (var d in _clips.Values)
        {
            if (d.Stream) NativeMemory.Free(d.Wav); else Raylib.UnloadSound(d.Base);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
