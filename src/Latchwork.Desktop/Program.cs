using System.CommandLine;
using Latchwork.Desktop;
using Latchwork.Engine;
using Latchwork.Game;

// The executable: parses the command line, checks the scene, opens the window.
var scene = new Option<string?>("--scene") { Description = "Scene to open (default: the game's first scene)" };
var dataDir = new Option<string?>("--data-dir") { Description = "Directory for saved progress and the log" };
var lang = new Option<string?>("--lang") { Description = "Language code to use instead of the system's (en, ru, ...)" };
var size = new Option<string?>("--size") { Description = "Window size WxH (default 480x800)" };
var frames = new Option<int>("--frames") { Description = "Run this many frames, then quit" };
var screenshot = new Option<string?>("--screenshot") { Description = "After the last frame, save a PNG here (and fail if it shows one colour)" };
var mute = new Option<bool>("--mute") { Description = "No sound" };
var noVsync = new Option<bool>("--no-vsync") { Description = "Draw as fast as possible (measuring)" };
var check = new Option<string?>("--check-screenshot") { Description = "Only check that a PNG exists and is not a single colour" };

var autoplay = new Option<bool>("--autoplay") { Description = "Play every level that has a solution from a fresh store, then quit" };
var autoplaySpeed = new Option<int>("--autoplay-speed") { Description = "Fixed engine frames per drawn frame in the autoplay (default 1)", DefaultValueFactory = _ => 1 };
var autoplayLevels = new Option<int>("--autoplay-levels") { Description = "With --autoplay: play only the first N levels (0: all)" };
var screenshotDir = new Option<string?>("--screenshot-dir") { Description = "With --autoplay: save each room before the first touch and after the door opens" };

var exportIcons = new Option<string?>("--export-icons") { Description = "Write the game's icon as PNGs in the usual sizes into this directory, then quit" };

// --version (built in) prints the game's version, the same one the menu and the log show.
var root = new RootCommand("Latchwork: a puzzle game of 100 rooms") { scene, dataDir, lang, size, frames, screenshot, mute, noVsync, check, autoplay, autoplaySpeed, autoplayLevels, screenshotDir, exportIcons };
root.SetAction(r =>
{
    Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
    var checkPath = r.GetValue(check);
    if (checkPath != null) return ScreenshotCheck.Run(checkPath, new EngineLog());
    var iconDir = r.GetValue(exportIcons);
    if (iconDir != null) return AppIcon.Export(iconDir);

    int w = 480, h = 800;
    var sz = r.GetValue(size);
    if (sz != null)
    {
        var parts = sz.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out w) || !int.TryParse(parts[1], out h) || w < 60 || h < 100 || w > 8192 || h > 8192)
        {
            Console.Error.WriteLine($"--size must be WxH, for example 480x800 (got '{sz}')");
            return 2;
        }
    }
    bool auto = r.GetValue(autoplay);
    if (r.GetValue(autoplaySpeed) < 1) { Console.Error.WriteLine("--autoplay-speed must be 1 or more"); return 2; }
    if (r.GetValue(autoplayLevels) < 0) { Console.Error.WriteLine("--autoplay-levels must be 0 (all) or more"); return 2; }
    if (!auto && r.GetValue(screenshotDir) != null) { Console.Error.WriteLine("--screenshot-dir goes with --autoplay"); return 2; }
    var dir = r.GetValue(dataDir);
    string? tempDir = null;
    if (auto && dir == null)
    {
        // A fresh store that the player's own progress never sees.
        tempDir = Path.Combine(Path.GetTempPath(), "latchwork-autoplay-" + Guid.NewGuid().ToString("N"));
        dir = tempDir;
    }
    var langCode = r.GetValue(lang);
    var langNote = langCode != null ? GameLanguage.FallbackNote(langCode) : null;
    if (langNote != null) Console.Error.WriteLine(langNote);
    var name = auto ? MainMenuScene.Name : r.GetValue(scene) ?? GameSetup.FirstScene;
    // Check the scene before a window opens: a typo should say what exists.
    var probe = new Runtime(new RuntimeOptions { EchoLogToStderr = false });
    GameSetup.Register(probe);
    if (!probe.Scenes.CanLoad(name))
    {
        Console.Error.WriteLine($"Unknown scene '{name}'. Scenes: {string.Join(", ", probe.Scenes.SceneNames)}");
        return 2;
    }
    // One copy per data directory: a second one would race the first one's saves.
    if (!DataDirectoryLock.TryAcquire(dir ?? KeyValueStore.DefaultDirectory(), out var held))
    {
        Console.Error.WriteLine($"Latchwork: {held}. Switch to that window, or start this copy with --data-dir DIR for progress of its own.");
        return 4;
    }
    try
    {
        return GameWindow.Run(new WindowOptions
        {
            Scene = name, DataDir = dir, Lang = r.GetValue(lang), Width = w, Height = h,
            Frames = Math.Max(0, r.GetValue(frames)), Screenshot = r.GetValue(screenshot), Mute = r.GetValue(mute), VSync = !r.GetValue(noVsync),
            Autoplay = auto, AutoplaySpeed = r.GetValue(autoplaySpeed), AutoplayLevels = r.GetValue(autoplayLevels), ScreenshotDir = r.GetValue(screenshotDir),
        });
    }
    finally
    {
        if (tempDir != null) try { Directory.Delete(tempDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
});
return root.Parse(args).Invoke();
