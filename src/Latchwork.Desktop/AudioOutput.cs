using System.Runtime.InteropServices;
using Latchwork.Engine;
using Raylib_cs;

namespace Latchwork.Desktop;

/// <summary>
/// Plays what the engine's audio sources say, through raylib's audio device. The engine's state
/// is the truth (headless runs keep the same state); this only follows it each frame: a new
/// play count restarts, pause and listener pause hold, stop silences, the volume is the source's
/// effective volume. Short clips become sounds (one alias per source, so two sources of one clip
/// overlap). Long ones (music) and looping ones (hums) are mixed by the engine's
/// <see cref="AudioMixer"/> into one stream this feeds, so each start, stop, pause, resume, change
/// of tune and the quit itself fades instead of jumping. No device: silent, one log line.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    const float StreamAbove = 8f; // seconds: longer clips are music
    const int MixRate = 44100;
    /// <summary>Frames per stream buffer, pulled by the device's thread: about 46 ms, so a hum starts with its room.</summary>
    const int MixBuffer = 2048;
    // Music comes and goes gently; a hum starts and stops at once but never with a click.
    const float MusicFadeIn = 0.35f, MusicFadeOut = 0.15f, LoopFadeIn = 0.03f, LoopFadeOut = 0.05f;
    /// <summary>
    /// A track silent this long (paused in a room, stopped by the playlist, switched off) lets its
    /// samples go; they are made again, the same, when it next plays, and it starts from where the
    /// engine has got to. So the music in memory is what plays, not every track the game has.
    /// </summary>
    const double ReleaseAfterSeconds = 5;

    sealed class ClipData
    {
        public Sound Base;
    }

    sealed class Voice
    {
        public AudioClip? Clip;
        /// <summary>Since when a long clip's voice has been silent and not asked to play (-1: it is wanted).</summary>
        public long IdleSince = -1;
        public Sound Sound;
        /// <summary>Music and loops: the engine's fading voice in the mix instead of a device sound.</summary>
        public FadingVoice? Mixed;
        public bool Stream, Loaded, Failed;
        public int PlayCount;
        public bool Playing, Paused;
        public float Volume = -1, Pitch = -1;
    }

    readonly EngineLog _log;
    readonly Dictionary<AudioClip, ClipData> _clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Each clip's samples as 16 bits, what the device sounds and the mix are made from. A clip that
    /// can make its samples again lets its floats go once they are here: effects keep only these
    /// (half the memory); a track keeps them while a voice of it is loaded.
    /// </summary>
    readonly Dictionary<AudioClip, short[]> _pcm = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> _gone = new();
    readonly List<AudioClip> _unused = new();
    int _version = -1;
    readonly AudioMixer _mixer = new(MixRate);
    AudioStream _stream;
    /// <summary>The output the device's thread pulls the mix from (one window, one output).</summary>
    static AudioOutput? s_pulling;

    public bool Ready { get; }

    public AudioOutput(EngineLog log, bool mute)
    {
        _log = log;
        if (mute) { log.Info("Audio: muted from the command line"); return; }
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) { log.Info("Audio: no audio device; the game runs silent"); return; }
        // The device's own thread pulls the mix, so a slow frame (a room's first drawing) never
        // starves the music; the main thread only changes what the voices are asked to do.
        Raylib.SetAudioStreamBufferSizeDefault(MixBuffer);
        _stream = Raylib.LoadAudioStream(MixRate, 32, 1);
        s_pulling = this;
        Raylib.SetAudioStreamCallback(_stream, &Pull);
        Raylib.PlayAudioStream(_stream);
    }

    // The device holds its own lock while it calls this, so the main thread never calls the device
    // while it holds the mixer's lock (see Mixed): that way round the two locks cannot deadlock.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static void Pull(void* buffer, uint frames)
    {
        var dst = new Span<float>(buffer, (int)frames);
        var o = s_pulling;
        if (o == null) { dst.Clear(); return; }
        lock (o._mixer) o._mixer.Mix(dst);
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
            if (v.Stream ? !v.Mixed!.IsSilent : Raylib.IsSoundPlaying(v.Sound)) playing++;
        }
        return $"{loaded} voices ({streams} mixed), {playing} playing";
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
            FreeUnusedSounds();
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
            if (v.Clip == null || v.Failed) return;
            if (!_pcm.ContainsKey(v.Clip) && !v.Clip.IsReady) { if (src.IsPlaying) v.Clip.Prepare(); return; }
            Load(v, src);
            if (!v.Loaded) { v.Failed = true; return; }
        }

        bool want = src.IsPlaying;
        float vol = src.EffectiveVolume;
        if (v.Stream) lock (_mixer) v.Mixed!.Loop = src.Loop;
        if (src.PlayCount != v.PlayCount)
        {
            v.PlayCount = src.PlayCount;
            if (want) { Restart(v, src.Time, vol); v.Playing = true; v.Paused = false; }
        }
        if (want && !v.Playing)
        {
            if (v.Paused) Resume(v, vol); else Restart(v, src.Time, vol);
            v.Playing = true; v.Paused = false;
        }
        else if (!want && v.Playing)
        {
            if (src.IsPaused || (AudioListener.Pause && !src.IgnoreListenerPause)) { Pause(v); v.Paused = true; }
            else { Stop(v); v.Paused = false; }
            v.Playing = false;
        }

        if (vol != v.Volume) { v.Volume = vol; if (v.Stream) { lock (_mixer) v.Mixed!.SetVolume(vol); } else Raylib.SetSoundVolume(v.Sound, vol); }
        if (src.Pitch != v.Pitch) { v.Pitch = src.Pitch; if (v.Stream) { lock (_mixer) v.Mixed!.Pitch = src.Pitch; } else Raylib.SetSoundPitch(v.Sound, src.Pitch); }
        if (v.Stream && v.Clip!.CanRelease) ReleaseWhenIdle(v);
    }

    void ReleaseWhenIdle(Voice v)
    {
        bool silent;
        lock (_mixer) silent = v.Mixed!.IsSilent;
        if (v.Playing || !silent) { v.IdleSince = -1; return; }
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (v.IdleSince < 0) { v.IdleSince = now; return; }
        if (System.Diagnostics.Stopwatch.GetElapsedTime(v.IdleSince, now).TotalSeconds < ReleaseAfterSeconds) return;
        // the voice is made again from the clip (see Follow) once its source plays
        Unload(v);
        var clip = v.Clip!;
        if (!Loaded(clip)) _pcm.Remove(clip);
        clip.Release();
        v.IdleSince = -1;
        _log.Info($"Audio: '{clip.Name}' silent for {ReleaseAfterSeconds:0} s; its samples are let go until it plays again");
    }

    bool Loaded(AudioClip clip)
    {
        foreach (var v in _voices.Values) if (v.Loaded && ReferenceEquals(v.Clip, clip)) return true;
        return false;
    }

    /// <summary>Device sounds no voice plays any more (the scene that had them is gone) are freed; one wanted again is loaded again.</summary>
    void FreeUnusedSounds()
    {
        _unused.Clear();
        foreach (var clip in _clips.Keys)
        {
            bool used = false;
            foreach (var v in _voices.Values) if (v.Loaded && !v.Stream && ReferenceEquals(v.Clip, clip)) { used = true; break; }
            if (!used) _unused.Add(clip);
        }
        foreach (var clip in _unused) { Raylib.UnloadSound(_clips[clip].Base); _clips.Remove(clip); }
        _unused.Clear();
        // a track no voice holds any more (its source went with its scene) lets its samples go too
        foreach (var clip in _pcm.Keys)
            if (clip.CanRelease && clip.Length > StreamAbove && !Loaded(clip)) _unused.Add(clip);
        foreach (var clip in _unused) { _pcm.Remove(clip); clip.Release(); }
        _unused.Clear();
    }

    void Restart(Voice v, float at, float volume)
    {
        if (!v.Stream) { Raylib.PlaySound(v.Sound); return; }
        lock (_mixer) RestartMixed(v, at, volume);
    }

    void RestartMixed(Voice v, float at, float volume)
    {
        // A restart while it sounds: the old place fades out beside the new start.
        var old = v.Mixed!;
        if (!old.IsSilent)
        {
            _mixer.Release(old);
            v.Mixed = NewMixed(v.Clip!);
            v.Mixed.Loop = old.Loop;
            v.Mixed.Pitch = old.Pitch;
            _mixer.Add(v.Mixed);
        }
        v.Mixed!.PlayFrom(at, volume);
    }

    void Resume(Voice v, float volume) { if (v.Stream) { lock (_mixer) v.Mixed!.Resume(volume); } else Raylib.ResumeSound(v.Sound); }
    void Pause(Voice v) { if (v.Stream) { lock (_mixer) v.Mixed!.Pause(); } else Raylib.PauseSound(v.Sound); }
    void Stop(Voice v) { if (v.Stream) { lock (_mixer) v.Mixed!.Stop(); } else Raylib.StopSound(v.Sound); }

    FadingVoice NewMixed(AudioClip clip)
    {
        bool music = clip.Length > StreamAbove;
        return new FadingVoice(Pcm(clip), clip.SampleRate, MixRate, music ? MusicFadeIn : LoopFadeIn, music ? MusicFadeOut : LoopFadeOut);
    }

    short[] Pcm(AudioClip clip)
    {
        if (_pcm.TryGetValue(clip, out var pcm)) return pcm;
        pcm = Pcm16.From(clip.Samples);
        _pcm[clip] = pcm;
        clip.Release(); // only a clip that can make them again lets its floats go
        return pcm;
    }

    ClipData Data(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var d)) return d;
        d = new ClipData();
        var pcm = Pcm(clip);
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            d.Base = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = d;
        return d;
    }

    void Load(Voice v, AudioSource src)
    {
        var clip = v.Clip!;
        // Music and anything that loops go through the mix; the rest are device sounds.
        v.Stream = clip.Length > StreamAbove || src.Loop;
        if (v.Stream)
        {
            v.Mixed = NewMixed(clip);
            lock (_mixer) _mixer.Add(v.Mixed);
            v.Loaded = true;
        }
        else
        {
            var d = Data(clip);
            v.Sound = Raylib.LoadSoundAlias(d.Base);
            v.Loaded = Raylib.IsSoundValid(v.Sound);
            if (!v.Loaded) _log.Error($"Audio: clip '{clip.Name}' could not be loaded into the device");
        }
        v.Volume = -1; v.Pitch = -1; v.Playing = v.Paused = false;
    }

    void Unload(Voice v)
    {
        if (!v.Loaded) return;
        if (v.Stream) { lock (_mixer) _mixer.Release(v.Mixed!); v.Mixed = null; } // it fades out on its own
        else { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
        v.Loaded = false;
    }

    public void Dispose()
    {
        if (!Ready) return;
        // Quitting fades out too: the music through the mix, the effects by the master volume.
        foreach (var v in _voices.Values) Unload(v);
        lock (_mixer) _mixer.StopAll();
        _voices.Clear();
        var fade = System.Diagnostics.Stopwatch.StartNew();
        while (fade.ElapsedMilliseconds < 300)
        {
            Raylib.SetMasterVolume(Math.Max(0f, 1f - fade.ElapsedMilliseconds / 150f));
            bool silent;
            lock (_mixer) silent = _mixer.IsSilent;
            if (silent && fade.ElapsedMilliseconds > 150) break;
            Thread.Sleep(5);
        }
        Thread.Sleep(2 * MixBuffer * 1000 / MixRate); // the silence reaches the speaker
        Raylib.SetMasterVolume(0f);
        Raylib.StopAudioStream(_stream);
        s_pulling = null;
        foreach (var d in _clips.Values) Raylib.UnloadSound(d.Base);
        _clips.Clear();
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
