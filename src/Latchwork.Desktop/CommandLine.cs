using System.CommandLine;
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Desktop;

/// <summary>
/// The executable's command line: every option, its checks, and what runs. A bad value of any
/// option (or an option the game does not know) is refused before a window opens, with a line that
/// names the option, and exit code <see cref="BadCommandLine"/>.
/// </summary>
public static class CommandLine
{
    public const int BadCommandLine = 2;
    /// <summary>The smallest window the game lets itself be made or dragged to.</summary>
    public const int MinWidth = 240, MinHeight = 400, MaxSide = 8192;

    /// <summary>What opens the window; the autoplay's throwaway data directory is made and removed around it.</summary>
    public delegate int OpenWindow(WindowOptions options);

    /// <summary>
    /// Parses and checks <paramref name="args"/>, writing refusals and notes to <paramref name="error"/>,
    /// then runs what they ask for; the result is the process's exit code.
    /// </summary>
    public static int Run(string[] args, TextWriter error, OpenWindow open, TextWriter? output = null)
    {
        var scene = new Option<string?>("--scene") { Description = "Scene to open (default: the game's first scene)" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Directory for saved progress and the log" };
        var lang = new Option<string?>("--lang") { Description = "Language code to use instead of the system's (en, ru, ...)" };
        var size = new Option<string?>("--size") { Description = $"Window size WxH (default 480x800, at least {MinWidth}x{MinHeight})" };
        var frames = Whole<int?>("--frames", "Run this many frames (1 or more), then quit");
        var screenshot = new Option<string?>("--screenshot") { Description = "After the last frame, save a PNG here (and fail if it shows one colour)" };
        var mute = new Option<bool>("--mute") { Description = "No sound" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Draw as fast as possible (measuring)" };
        var check = new Option<string?>("--check-screenshot") { Description = "Only check that a PNG exists and is not a single colour" };

        var autoplay = new Option<bool>("--autoplay") { Description = "Play every level that has a solution from a fresh store, then quit" };
        var autoplaySpeed = Whole<int>("--autoplay-speed", "Fixed engine frames per drawn frame in the autoplay (default 1)", 1);
        var autoplayLevels = Whole<int>("--autoplay-levels", "With --autoplay: play only the first N levels (0: all)");
        var screenshotDir = new Option<string?>("--screenshot-dir") { Description = "With --autoplay: save each room before the first touch and after the door opens" };

        var exportIcons = new Option<string?>("--export-icons") { Description = "Write the game's icon as PNGs in the usual sizes into this directory, then quit" };

        // --version (built in) prints the game's version, the same one the menu and the log show.
        var root = new RootCommand("Latchwork: a puzzle game of 100 rooms") { scene, dataDir, lang, size, frames, screenshot, mute, noVsync, check, autoplay, autoplaySpeed, autoplayLevels, screenshotDir, exportIcons };
        root.SetAction(r =>
        {
            int Refuse(string why) { error.WriteLine(why); return BadCommandLine; }

            var checkPath = r.GetValue(check);
            if (checkPath != null) return ScreenshotCheck.Run(checkPath, new EngineLog());
            var iconDir = r.GetValue(exportIcons);
            if (iconDir != null) return AppIcon.Export(iconDir);

            int w = 480, h = 800;
            var sz = r.GetValue(size);
            if (sz != null && !TryParseSize(sz, out w, out h))
                return Refuse($"--size must be WxH from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, for example 480x800 (got '{sz}')");
            var frameCount = r.GetValue(frames);
            if (frameCount is < 1) return Refuse($"--frames must be 1 or more (got {frameCount})");
            bool auto = r.GetValue(autoplay);
            if (r.GetValue(autoplaySpeed) < 1) return Refuse($"--autoplay-speed must be 1 or more (got {r.GetValue(autoplaySpeed)})");
            if (r.GetValue(autoplayLevels) < 0) return Refuse($"--autoplay-levels must be 0 (all) or more (got {r.GetValue(autoplayLevels)})");
            if (!auto && r.GetValue(screenshotDir) != null) return Refuse("--screenshot-dir goes with --autoplay");
            if (r.GetValue(screenshot) is { Length: 0 }) return Refuse("--screenshot needs a file name");

            var langCode = r.GetValue(lang);
            var langNote = langCode != null ? GameLanguage.FallbackNote(langCode) : null;
            if (langNote != null) error.WriteLine(langNote);
            var named = auto ? null : r.GetValue(scene);
            var name = auto ? MainMenuScene.Name : named ?? GameSetup.FirstScene;
            // A scene named here is checked before a window opens: a typo should say what exists.
            // (The game's own first scene needs no check, and the window opens no later for one.)
            if (named != null)
            {
                var probe = new Runtime(new RuntimeOptions { EchoLogToStderr = false });
                GameSetup.Register(probe);
                if (!probe.Scenes.CanLoad(name))
                    return Refuse($"--scene: unknown scene '{name}'. Scenes: {string.Join(", ", probe.Scenes.SceneNames)}");
            }

            var dir = r.GetValue(dataDir);
            string? tempDir = null;
            if (auto && dir == null)
            {
                // A fresh store that the player's own progress never sees.
                tempDir = Path.Combine(Path.GetTempPath(), "latchwork-autoplay-" + Guid.NewGuid().ToString("N"));
                dir = tempDir;
            }
            try
            {
                return open(new WindowOptions
                {
                    Scene = name, DataDir = dir, Lang = langCode, Width = w, Height = h,
                    Frames = frameCount ?? 0, Screenshot = r.GetValue(screenshot), Mute = r.GetValue(mute), VSync = !r.GetValue(noVsync),
                    Autoplay = auto, AutoplaySpeed = r.GetValue(autoplaySpeed), AutoplayLevels = r.GetValue(autoplayLevels), ScreenshotDir = r.GetValue(screenshotDir),
                });
            }
            finally
            {
                if (tempDir != null) try { Directory.Delete(tempDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // A value that is no number, an option the game does not know: each said, then the same exit code as any bad value.
            foreach (var e in parsed.Errors) error.WriteLine(e.Message);
            return BadCommandLine;
        }
        var config = new InvocationConfiguration { Error = error };
        if (output != null) config.Output = output;
        return parsed.Invoke(config);
    }

    /// <summary>An option taking a whole number, whose refusal of anything else names it plainly.</summary>
    static Option<T> Whole<T>(string name, string description, int? byDefault = null)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
                if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
                    return (T)(object)n;
                result.AddError($"{name} wants a whole number (got '{text}')");
                return default!;
            },
        };
        if (byDefault is int d) option.DefaultValueFactory = _ => (T)(object)d;
        return option;
    }

    /// <summary>"480x800" (or "480X800") within the limits.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out height)
            && width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
    }
}
