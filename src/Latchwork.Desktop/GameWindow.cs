using System.Diagnostics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;
using Latchwork.Game;
using Raylib_cs;

namespace Latchwork.Desktop;

public sealed record WindowOptions
{
    public string Scene { get; init; } = "";
    public string? DataDir { get; init; }
    public string? Lang { get; init; }
    public int Width { get; init; } = 480;
    public int Height { get; init; } = 800;
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Mute { get; init; }
    public bool VSync { get; init; } = true;
    public bool Autoplay { get; init; }
    public int AutoplaySpeed { get; init; } = 1;
    public int AutoplayLevels { get; init; }
    public string? ScreenshotDir { get; init; }
}

/// <summary>
/// The native window: makes the runtime, opens a resizable letterboxed window, and each frame
/// feeds input, runs the engine, follows its audio and paints its draw list.
/// </summary>
public static class GameWindow
{
    public static int Run(WindowOptions o)
    {
        var started = Process.GetCurrentProcess().StartTime;
        var phase = Stopwatch.StartNew();
        void Mark(string what) { if (Environment.GetEnvironmentVariable("LATCHWORK_TIMING") == "1") Console.Error.WriteLine($"{what}: {phase.ElapsedMilliseconds} ms (since start {(DateTime.Now - started).TotalMilliseconds:0}), resident {Process.GetCurrentProcess().WorkingSet64 >> 20} MB, managed {GC.GetTotalMemory(false) >> 20} MB, {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms"); }
        Mark("enter");
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay != null) { Console.Error.WriteLine(noDisplay); return DisplayCheck.NoDisplay; }
        // The runtime, the first scene and its first engine frame are made while the window opens,
        // and the scene's art is rasterised meanwhile.
        var start = new GameStart(o, Mark);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(o.Width, o.Height, "Latchwork");
        if (!Raylib.IsWindowReady())
        {
            // Every further call would need the window: say so and stop.
            Console.Error.WriteLine("Latchwork could not open its window; " + DisplayCheck.Headless);
            return DisplayCheck.NoDisplay;
        }
        // Small enough for a corner of the screen, not a sliver the rooms cannot be played in.
        Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(o.VSync ? 60 : 0);

        Mark("window");
        start.Wait();
        var (rt, painter, adClock) = (start.Runtime, start.Painter, start.AdClock);
        Mark("started");
        painter.LoadFont();
        Mark("font");
        // The audio device and the window's icon wait until the first picture is up (the autoplay
        // opens the device at once): opening the device takes about 10 ms, and the menu tune comes
        // in where the engine has got to.
        AudioOutput? audio = o.Autoplay ? new AudioOutput(rt.Log, o.Mute) : null;
        var input = new RaylibInput();
        rt.Input.Source = input;

        // The first frame's engine work was done while the window opened.
        var ranAhead = start.FirstFrame;
        var list = ranAhead ?? new DrawList();
        DrawList? held = null; // the last picture painted
        int frame = 0;
        var clock = Stopwatch.StartNew();
        double firstFrameMs = 0;
        bool quit = false, screenshotTaken = false;
        string? f12Path = null;
        rt.Platform.QuitRequestedEvent += () => quit = true;
        int exit = 0;
        if (o.Autoplay)
        {
            void DrawPlayed(string? shot)
            {
                var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Box = box;
                start.HandOver();
                audio!.Sync(rt.Audio);
                rt.Rendering.Build(list);
                painter.Prepare(list);
                Raylib.BeginDrawing();
                painter.Paint(list, box);
                if (shot != null && SaveScreenshot(rt.Log, shot, check: true) != 0) exit = 3;
                Raylib.EndDrawing();
                frame++;
                Settle(rt.Log, painter);
            }
            if (!o.Mute) SoundBank.Prepare();
            int played = new Autoplay(rt, DrawPlayed, () => quit || Raylib.WindowShouldClose(), o.AutoplaySpeed, o.ScreenshotDir, adClock, o.AutoplayLevels).Run();
            if (exit == 0) exit = played;
            quit = true;
        }
        while (!quit && !Raylib.WindowShouldClose())
        {
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Box = box;
            if (ranAhead == null)
            {
                rt.Frame(frame == 0 ? 1f / 60f : Raylib.GetFrameTime());
                if (frame <= 1) start.HandOver();
                rt.Rendering.Build(list);
            }
            ranAhead = null;
            audio?.Sync(rt.Audio);
            // A room whose pictures are still being made keeps the last picture up a few frames
            // rather than stopping one frame to make them (the autoplay's pictures are never held).
            var shown = painter.Prepare(list, mayHold: held != null) ? list : held!;

            if (frame == 0) Mark("prepared");
            Raylib.BeginDrawing();
            painter.Paint(shown, box);
            bool last = o.Frames > 0 && frame + 1 >= o.Frames;
            if (last && o.Screenshot != null) exit = SaveScreenshot(rt.Log, o.Screenshot, check: true);
            else if (rt.Input.GetKeyDown(Key.F12)) screenshotTaken = SaveScreenshot(rt.Log, f12Path = ScreenshotPath(rt.Log), check: false) == 0;
            Raylib.EndDrawing();
            if (shown == list) (list, held) = (held ?? new DrawList(), list);
            // Said after the picture is taken, so the note is not in it.
            if (f12Path != null)
            {
                ScreenNote.Show(GameLanguage.Text(screenshotTaken ? "note.screenshot" : "note.screenshotFailed", f12Path));
                f12Path = null;
            }

            if (frame == 0)
            {
                firstFrameMs = (DateTime.Now - started).TotalMilliseconds;
                rt.Log.Info($"First frame {firstFrameMs:0} ms after start");
                audio = new AudioOutput(rt.Log, o.Mute);
                AppIcon.SetOnWindow(rt.Log);
                Mark("audio and icon");
                // The sounds are made from now on, not while the window opens; the menu tune was
                // started by its first play and comes in where the engine has got to.
                if (!o.Mute) SoundBank.Prepare();
            }
            if (rt.Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
            frame++;
            Settle(rt.Log, painter);
            if (last) break;
        }
        double seconds = clock.Elapsed.TotalSeconds;
        if (o.Frames > 0)
        {
            long rss = Process.GetCurrentProcess().WorkingSet64;
            rt.Log.Info($"Frames {frame} in {seconds:0.00} s: {frame / seconds:0.0} fps; first frame {firstFrameMs:0} ms; resident {rss / (1024 * 1024)} MB (managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB); {audio?.Describe() ?? "audio off"}");
        }
        // The advertisements' timers and workers stop first, so nothing answers into a closing window.
        rt.Shutdown();
        // GPU and device resources go before the window and its context do.
        audio?.Dispose();
        painter.Dispose();
        Raylib.CloseWindow();
        return exit;
    }

    /// <summary>
    /// Making a scene's pictures (and a music track) leaves large buffers behind: once they are all
    /// made, that memory goes back to the system, so what the game holds follows the room being
    /// played instead of its high-water mark. Once a scene, after its picture is on screen.
    /// </summary>
    public static void Settle(EngineLog log, Painter painter)
    {
        // the painter first: asking the sound bank takes its locks, and most frames need not
        if (!painter.ReadyToSettle || !SoundBank.MusicReady) return;
        painter.Settled();
        long t0 = Stopwatch.GetTimestamp();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        Task.Run(NativeMemoryTrim.Run); // the freed native pixels too, off the main thread
        log.Info($"Memory: the buffers of making the scene's pictures given back in {Stopwatch.GetElapsedTime(t0).TotalMilliseconds:0.0} ms; resident {Environment.WorkingSet >> 20} MB");
    }

    /// <summary>Where F12 puts a screenshot: beside the log, named by the time.</summary>
    static string ScreenshotPath(EngineLog log) =>
        Path.GetFullPath(Path.Combine(log.FilePath is { } f ? Path.GetDirectoryName(f)! : ".", $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));

    /// <summary>Reads the frame being drawn and writes it as PNG; with check, a picture of one colour is a failure (exit 3).</summary>
    static unsafe int SaveScreenshot(EngineLog log, string path, bool check)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, path)) { log.Error($"Screenshot: could not write {path}"); return 3; }
            log.Info($"Screenshot: {path}");
            if (!check) return 0;
            return ScreenshotCheck.Run(path, log);
        }
        finally { Raylib.UnloadImage(img); }
    }
}

/// <summary>A screenshot passes when the file exists and shows more than one colour.</summary>
public static class ScreenshotCheck
{
    public static unsafe int Run(string path, EngineLog log)
    {
        if (!File.Exists(path)) { log.Error($"Screenshot check: {path} does not exist"); return 3; }
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width == 0) { log.Error($"Screenshot check: {path} is not a readable image"); return 3; }
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var px = (uint*)img.Data;
            int n = img.Width * img.Height, colours = 1;
            uint first = px[0];
            var seen = new HashSet<uint> { first };
            for (int i = 1; i < n && seen.Count < 16; i += 7) seen.Add(px[i]);
            colours = seen.Count;
            if (colours < 2) { log.Error($"Screenshot check: {path} is a single colour"); return 3; }
            log.Info($"Screenshot check: {path} is {img.Width} x {img.Height} with {(colours >= 16 ? "16+" : colours.ToString())} colours sampled");
            return 0;
        }
        finally { Raylib.UnloadImage(img); }
    }
}

/// <summary>Hands freed native heap back to the system (glibc keeps it otherwise): start-up frees a lot of image memory.</summary>
static partial class NativeMemoryTrim
{
    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Run()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc: nothing to trim
    }
}
