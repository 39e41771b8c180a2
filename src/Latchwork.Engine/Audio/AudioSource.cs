namespace Latchwork.Engine;

/// <summary>Sound data: mono float samples at a sample rate, made in code.</summary>
public sealed class AudioClip
{
    float[]? _samples;
    Task<float[]>? _making;
    readonly Func<float[]>? _make;
    readonly int _count;
    readonly object _gate = new();

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name; _samples = samples; _count = samples.Length; SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples are still being made (long music): its length is known at once, so the
    /// engine can play it; the output starts it where the engine says once it is ready.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Task<float[]> making)
    {
        Name = name; _count = sampleCount; SampleRate = sampleRate; _making = making;
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> makes, the same every time (long music): they
    /// are made on a worker thread when first wanted (<see cref="Prepare"/>, or <see cref="Samples"/>,
    /// which waits), and a clip nobody is playing may let them go (<see cref="Release"/>) to be
    /// made again when next wanted. Its length is known at once, so the engine plays it meanwhile.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
    {
        Name = name; _count = sampleCount; SampleRate = sampleRate; _make = make;
    }

    public string Name { get; }

    /// <summary>The samples; waits for a clip still being made, and makes a released one again.</summary>
    public float[] Samples
    {
        get
        {
            if (Volatile.Read(ref _samples) is { } s) return s;
            Task<float[]> job;
            lock (_gate)
            {
                if (_samples != null) return _samples;
                job = _making ??= Task.Run(_make!);
            }
            var made = job.GetAwaiter().GetResult();
            lock (_gate)
            {
                // released meanwhile: hand these out all the same, the clip keeps none
                if (ReferenceEquals(_making, job)) { _samples = made; _making = null; }
            }
            return made;
        }
    }

    /// <summary>The samples are there (made, or finished making): <see cref="Samples"/> does not wait.</summary>
    public bool IsReady
    {
        get
        {
            if (Volatile.Read(ref _samples) != null) return true;
            lock (_gate) return _samples != null || (_making != null && _making.IsCompletedSuccessfully);
        }
    }

    /// <summary>Its samples are being made on a worker thread right now.</summary>
    public bool IsBeingMade
    {
        get { lock (_gate) return _samples == null && _making != null && !_making.IsCompleted; }
    }

    /// <summary>True for a clip that can let its samples go and make them again.</summary>
    public bool CanRelease => _make != null;

    /// <summary>Starts making the samples on a worker thread unless they are there or on their way.</summary>
    public void Prepare()
    {
        if (_make == null || Volatile.Read(ref _samples) != null) return;
        lock (_gate) if (_samples == null) _making ??= Task.Run(_make);
    }

    /// <summary>Lets the samples go (only a clip that can make them again); whoever holds them keeps their copy.</summary>
    public void Release()
    {
        if (_make == null) return;
        lock (_gate) { _samples = null; _making = null; }
    }

    public int SampleRate { get; }
    public float Length => _count / (float)SampleRate;
    /// <summary>For the output layer to keep its own handle (a loaded sound or stream).</summary>
    public object? OutputHandle { get; set; }
}

/// <summary>The listener: master volume and pause for every source that does not ignore them.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Runtime.Current?.GetSystem<AudioSystem>()?.MasterVolume ?? 1f;
        set { var s = Runtime.Current?.GetSystem<AudioSystem>(); if (s != null) s.MasterVolume = MathX.Clamp01(value); }
    }

    public static bool Pause
    {
        get => Runtime.Current?.GetSystem<AudioSystem>()?.ListenerPaused ?? false;
        set { var s = Runtime.Current?.GetSystem<AudioSystem>(); if (s != null) s.ListenerPaused = value; }
    }
}

/// <summary>
/// Plays a clip. Play restarts it; Pause keeps the position; Stop rewinds. The position advances
/// in real time in the engine (headless too); the window's output follows this state.
/// </summary>
public sealed class AudioSource : Component, IVolumeTarget
{
    float _time;
    bool _playing, _paused;

    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake;
    public bool IgnoreListenerVolume;
    public bool IgnoreListenerPause;
    public float Volume { get; set; } = 1f;
    public float Pitch = 1f;

    /// <summary>Counts every Play, so the output layer can restart a sound that was restarted.</summary>
    public int PlayCount { get; private set; }
    public bool IsPlaying => _playing && !_paused && !ListenerHolds;
    public bool IsPaused => _paused;
    public float Length => Clip?.Length ?? 0f;

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => _time;
        set => _time = Clip == null ? 0 : MathX.Clamp(value, 0, Clip.Length);
    }

    bool ListenerHolds => AudioListener.Pause && !IgnoreListenerPause;

    /// <summary>What the output should play at: the source's volume times the master volume unless ignored.</summary>
    public float EffectiveVolume => IgnoreListenerVolume ? Volume : Volume * AudioListener.Volume;

    protected internal override void Awake()
    {
        Runtime.Current?.GetSystem<AudioSystem>()?.Add(this);
    }

    // Each time the source comes on, as a player expects of a scene's ambient sound (Awake is too early: not yet enabled).
    protected internal override void OnEnable() { if (PlayOnAwake) Play(); }

    protected internal override void OnDestroy() => Runtime.Current?.GetSystem<AudioSystem>()?.Remove(this);
    protected internal override void OnDisable() { _playing = false; _paused = false; }

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled && Awoken) return;
        _time = 0;
        _playing = true;
        _paused = false;
        PlayCount++;
    }

    public void Pause() { if (_playing) _paused = true; }
    public void UnPause() { if (_playing) _paused = false; }
    public void Stop() { _playing = false; _paused = false; _time = 0; }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip == null) return;
        _time += dt * Pitch;
        if (_time >= Clip.Length)
        {
            if (Loop && Clip.Length > 0) _time %= Clip.Length;
            else { _time = 0; _playing = false; }
        }
    }
}

/// <summary>Advances every audio source each frame; an output (the window) reads their state.</summary>
public sealed class AudioSystem : IEngineSystem
{
    readonly List<AudioSource> _sources = new();
    public float MasterVolume { get; set; } = 1f;
    public bool ListenerPaused { get; set; }
    public IReadOnlyList<AudioSource> Sources => _sources;
    /// <summary>Bumped whenever a source comes or goes, so an output re-matches its voices only then.</summary>
    public int Version { get; private set; }

    internal void Add(AudioSource s) { _sources.Add(s); Version++; }
    internal void Remove(AudioSource s) { if (_sources.Remove(s)) Version++; }

    public void EndFrame(Runtime rt)
    {
        float dt = rt.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }
}
