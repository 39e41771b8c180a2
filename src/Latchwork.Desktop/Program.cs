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

var root = new RootCommand("Latchwork: a puzzle game of 100 rooms") { scene, dataDir, lang, size, frames, screenshot, mute, noVsync, check };
root.SetAction(r =>
{
    Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
    var checkPath = r.GetValue(check);
    if (checkPath != null) return ScreenshotCheck.Run(checkPath, new EngineLog());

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
    var name = r.GetValue(scene) ?? GameSetup.FirstScene;
    // Check the scene before a window opens: a typo should say what exists.
    var probe = new Runtime(new RuntimeOptions { EchoLogToStderr = false });
    GameSetup.Register(probe);
    if (!probe.Scenes.CanLoad(name))
    {
        Console.Error.WriteLine($"Unknown scene '{name}'. Scenes: {string.Join(", ", probe.Scenes.SceneNames)}");
        return 2;
    }
    return GameWindow.Run(new WindowOptions
    {
        Scene = name, DataDir = r.GetValue(dataDir), Lang = r.GetValue(lang), Width = w, Height = h,
        Frames = Math.Max(0, r.GetValue(frames)), Screenshot = r.GetValue(screenshot), Mute = r.GetValue(mute), VSync = !r.GetValue(noVsync),
    });
});
return root.Parse(args).Invoke();
