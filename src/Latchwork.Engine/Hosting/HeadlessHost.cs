namespace Latchwork.Engine;

public sealed class HeadlessOptions
{
    /// <summary>Seconds per frame of the deterministic clock.</summary>
    public float FrameTime { get; set; } = 1f / 60f;
    public int RandomSeed { get; set; } = 12345;
    /// <summary>A data directory to use; by default a fresh temporary one, removed on dispose.</summary>
    public string? DataDirectory { get; set; }
    /// <summary>Keep the store in memory only.</summary>
    public bool InMemoryStore { get; set; }
    public string? Language { get; set; } = "en";
    /// <summary>Exceptions in game code fail the test instead of being logged.</summary>
    public bool StrictExceptions { get; set; } = true;
    public bool EchoLog { get; set; }
}

/// <summary>
/// Runs the engine with no window: fixed frame time, a deterministic clock and a seeded random
/// source. Tests, benchmarks and solution scripts drive it frame by frame; input scripts hook
/// in through <see cref="BeforeFrame"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? _tempDir;
    readonly bool _ownsRuntime;

    public HeadlessHost(HeadlessOptions? options = null, Action<Runtime>? setup = null)
    {
        Options = options ?? new HeadlessOptions();
        string? dir = Options.DataDirectory;
        if (dir == null && !Options.InMemoryStore)
        {
            _tempDir = Path.Combine(Path.GetTempPath(), "latchwork-test-" + Guid.NewGuid().ToString("N"));
            dir = _tempDir;
        }
        DataDirectory = dir;
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = dir,
            RandomSeed = Options.RandomSeed,
            Language = Options.Language,
            StrictExceptions = Options.StrictExceptions,
            EchoLogToStderr = Options.EchoLog,
        });
        _ownsRuntime = true;
        Runtime.Platform.Kind = PlatformKind.Desktop;
        Runtime.Platform.UrlOpener = static _ => true; // tests never start a browser
        setup?.Invoke(Runtime);
    }

    /// <summary>
    /// Drives a runtime made elsewhere with the same fixed frames: the window's autoplay plays a
    /// level's solution through it and draws after the frames it chooses.
    /// </summary>
    public HeadlessHost(Runtime runtime, HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        Runtime = runtime;
        DataDirectory = runtime.DataDirectory;
    }

    public HeadlessOptions Options { get; }
    public Runtime Runtime { get; }
    public string? DataDirectory { get; }
    public float FrameTime => Options.FrameTime;

    /// <summary>Runs before every frame: scripted input feeds the engine here.</summary>
    public event Action<HeadlessHost>? BeforeFrame;

    /// <summary>Runs after every frame (a window draws here).</summary>
    public event Action<HeadlessHost>? AfterFrame;

    public void Step()
    {
        Runtime.MakeCurrent();
        BeforeFrame?.Invoke(this);
        Runtime.Frame(Options.FrameTime);
        AfterFrame?.Invoke(this);
    }

    public void RunFrames(int n) { for (int i = 0; i < n; i++) Step(); }

    /// <summary>Scripted input for this host (taps, drags, swipes, tilt, shake, keys); each call runs its frames.</summary>
    public ScriptedInput Script(PointerMode mode = PointerMode.Touch) => new(this, mode);

    /// <summary>Runs frames until this many real seconds have passed.</summary>
    public void Advance(float seconds)
    {
        int n = (int)Math.Ceiling(seconds / Options.FrameTime - 1e-4);
        RunFrames(n);
    }

    /// <summary>Asks for a scene and runs the frame that loads it.</summary>
    public void Load(string scene)
    {
        Runtime.MakeCurrent();
        if (!Runtime.Scenes.CanLoad(scene)) throw new ArgumentException($"Unknown scene '{scene}'");
        Runtime.Scenes.Load(scene);
        Step();
    }

    /// <summary>Runs frames until the condition holds; false if it never did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int n = (int)Math.Ceiling(maxSeconds / Options.FrameTime);
        for (int i = 0; i < n; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Ends the runtime this host made (one it was handed is its maker's to end) and removes its temporary data directory.</summary>
    public void Dispose()
    {
        if (_ownsRuntime) Runtime.Shutdown();
        if (_tempDir != null)
        {
            try { Directory.Delete(_tempDir, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
