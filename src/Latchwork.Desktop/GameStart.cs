using System.Runtime.ExceptionServices;
using Latchwork.Engine;
using Latchwork.Engine.Ads;
using Latchwork.Game;

namespace Latchwork.Desktop;

/// <summary>
/// All the game does before its first picture that needs no window, on a thread of its own while
/// the main thread opens the window: the runtime and its setup, the first
/// scene built, its pictures started on workers, and, unless the autoplay plays every frame
/// itself, that scene's first engine frame and its draw list. The main thread then only uploads
/// and paints.
/// </summary>
/// <remarks>
/// The thread stays until the main thread has run an engine frame of its own
/// (<see cref="HandOver"/>): the advertisements note the engine's thread at every frame, and a
/// finished thread's number may be given to a new one, which must never pass for the engine's.
/// </remarks>
public sealed class GameStart
{
    readonly Thread _thread;
    readonly ManualResetEventSlim _done = new(), _handedOver = new();
    ExceptionDispatchInfo? _failed;

    public Runtime Runtime { get; private set; } = null!;
    public Painter Painter { get; private set; } = null!;
    /// <summary>The advertisements' frame clock under the autoplay (null: their own timers).</summary>
    public ManualAdScheduler? AdClock { get; private set; }
    /// <summary>The first engine frame's draw list, when that frame was run here.</summary>
    public DrawList? FirstFrame { get; private set; }

    public GameStart(WindowOptions o, Action<string> mark)
    {
        _thread = new Thread(() =>
        {
            try { Run(o, mark); }
            catch (Exception e) { _failed = ExceptionDispatchInfo.Capture(e); }
            finally { _done.Set(); }
            _handedOver.Wait();
        }) { IsBackground = true, Name = "Game start" };
        _thread.Start();
    }

    void Run(WindowOptions o, Action<string> mark)
    {
        var rt = new Runtime(new RuntimeOptions
        {
            DataDirectory = o.DataDir ?? KeyValueStore.DefaultDirectory(), Language = o.Lang,
            Banner = GameVersion.Banner(System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier),
            // The autoplay repeats exactly: the same shuffles every run.
            RandomSeed = o.Autoplay ? Autoplay.Seed : Environment.TickCount,
        });
        // ...and advertisements answer on the frame clock instead of worker-thread timers.
        AdClock = o.Autoplay ? new ManualAdScheduler() : null;
        if (AdClock != null) AdLibrary.Install(rt, AdClock, AdNetworkOptions.FromSettings(rt.Settings));
        rt.Platform.Kind = PlatformKind.Desktop;
        var painter = new Painter(rt.Log);
        painter.StartFont(); // the font is read and laid out meanwhile
        GameSetup.Register(rt);

        rt.Scenes.LoadNow(o.Scene);
        painter.Prefetch(Painter.SpritesOf(rt.Rendering));
        // every later scene: its pictures, hidden ones too, are made in the background, and the
        // pictures it does not hold are freed once it shows
        rt.Scenes.SceneLoaded += _ => painter.SceneChanged(rt.Scenes.Active);
        Runtime = rt;
        Painter = painter;
        mark("scene");
        if (o.Autoplay) return; // it runs every frame through its own host
        painter.MeasureBeforeUpload();
        rt.Frame(1f / 60f);
        var list = new DrawList();
        rt.Rendering.Build(list);
        painter.PrefetchInBackground(DrawnSprites(list));
        FirstFrame = list;
        mark("first engine frame");
    }

    static List<int> DrawnSprites(DrawList list)
    {
        var ids = new List<int>();
        for (int i = 0; i < list.Count; i++) if (list[i].Kind == DrawKind.Sprite) ids.Add(list[i].Sprite);
        return ids;
    }

    /// <summary>Waits until the start is done; what failed there is thrown here.</summary>
    public GameStart Wait()
    {
        _done.Wait();
        _failed?.Throw();
        return this;
    }

    /// <summary>The main thread has run an engine frame: the start's thread may end.</summary>
    public void HandOver() => _handedOver.Set();
}
