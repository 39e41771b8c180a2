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
        output ??= Console.Out;
        var r = new Parsed();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "-h" or "-?" or "--help") { output.Write(Usage()); return 0; }
            if (a == "--version") { output.WriteLine(Version()); return 0; }
            string name = a; string? inline = null;
            int eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = a[..eq]; inline = a[(eq + 1)..]; }
            var option = Array.Find(Options, o => o.Name == name);
            if (option == null) return Refuse(error, $"Unrecognized command or argument '{a}'. See --help for the options.");
            if (option.Kind == Kind.Flag)
            {
                if (inline != null && !bool.TryParse(inline, out _)) return Refuse(error, $"{name} is on or off (got '{inline}')");
                r.Values[name] = inline ?? "true";
                continue;
            }
            string? value = inline ?? (i + 1 < args.Length ? args[++i] : null);
            if (value == null) return Refuse(error, $"{name} needs a value");
            if (option.Kind == Kind.Whole && !int.TryParse(value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _))
                return Refuse(error, $"{name} wants a whole number (got '{value}')");
            r.Values[name] = value; // given twice: the last one counts
        }

        var checkPath = r.Text("--check-screenshot");
        if (checkPath != null) return ScreenshotCheck.Run(checkPath, new EngineLog());
        var iconDir = r.Text("--export-icons");
        if (iconDir != null) return AppIcon.Export(iconDir);

        int w = 480, h = 800;
        var sz = r.Text("--size");
        if (sz != null && !TryParseSize(sz, out w, out h))
            return Refuse(error, $"--size must be WxH from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, for example 480x800 (got '{sz}')");
        var frameCount = r.Whole("--frames");
        if (frameCount is < 1) return Refuse(error, $"--frames must be 1 or more (got {frameCount})");
        bool auto = r.Flag("--autoplay");
        int speed = r.Whole("--autoplay-speed") ?? 1, levels = r.Whole("--autoplay-levels") ?? 0;
        if (speed < 1) return Refuse(error, $"--autoplay-speed must be 1 or more (got {speed})");
        if (levels < 0) return Refuse(error, $"--autoplay-levels must be 0 (all) or more (got {levels})");
        if (!auto && r.Text("--screenshot-dir") != null) return Refuse(error, "--screenshot-dir goes with --autoplay");
        if (r.Text("--screenshot") is { Length: 0 }) return Refuse(error, "--screenshot needs a file name");

        var langCode = r.Text("--lang");
        var langNote = langCode != null ? GameLanguage.FallbackNote(langCode) : null;
        if (langNote != null) error.WriteLine(langNote);
        var named = auto ? null : r.Text("--scene");
        var scene = auto ? MainMenuScene.Name : named ?? GameSetup.FirstScene;
        // A scene named here is checked before a window opens: a typo should say what exists.
        // (The game's own first scene needs no check, and the window opens no later for one.)
        if (named != null)
        {
            var probe = new Runtime(new RuntimeOptions { EchoLogToStderr = false });
            GameSetup.Register(probe);
            if (!probe.Scenes.CanLoad(scene))
                return Refuse(error, $"--scene: unknown scene '{scene}'. Scenes: {string.Join(", ", probe.Scenes.SceneNames)}");
        }

        var dir = r.Text("--data-dir");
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
                Scene = scene, DataDir = dir, Lang = langCode, Width = w, Height = h,
                Frames = frameCount ?? 0, Screenshot = r.Text("--screenshot"), Mute = r.Flag("--mute"), VSync = !r.Flag("--no-vsync"),
                Autoplay = auto, AutoplaySpeed = speed, AutoplayLevels = levels, ScreenshotDir = r.Text("--screenshot-dir"),
            });
        }
        finally
        {
            if (tempDir != null) try { Directory.Delete(tempDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static int Refuse(TextWriter error, string why) { error.WriteLine(why); return BadCommandLine; }

    enum Kind { Flag, Text, Whole }

    sealed record Option(string Name, Kind Kind, string Description);

    // Read by hand: a parsing library cost the game 20-30 ms before its window could start opening.
    static readonly Option[] Options =
    {
        new("--scene", Kind.Text, "Scene to open (default: the game's first scene)"),
        new("--data-dir", Kind.Text, "Directory for saved progress and the log"),
        new("--lang", Kind.Text, "Language code to use instead of the system's (en, ru, ...)"),
        new("--size", Kind.Text, $"Window size WxH (default 480x800, at least {MinWidth}x{MinHeight})"),
        new("--frames", Kind.Whole, "Run this many frames (1 or more), then quit"),
        new("--screenshot", Kind.Text, "After the last frame, save a PNG here (and fail if it shows one colour)"),
        new("--mute", Kind.Flag, "No sound"),
        new("--no-vsync", Kind.Flag, "Draw as fast as possible (measuring)"),
        new("--check-screenshot", Kind.Text, "Only check that a PNG exists and is not a single colour"),
        new("--autoplay", Kind.Flag, "Play every level that has a solution from a fresh store, then quit"),
        new("--autoplay-speed", Kind.Whole, "Fixed engine frames per drawn frame in the autoplay (default 1)"),
        new("--autoplay-levels", Kind.Whole, "With --autoplay: play only the first N levels (0: all)"),
        new("--screenshot-dir", Kind.Text, "With --autoplay: save each room before the first touch and after the door opens"),
        new("--export-icons", Kind.Text, "Write the game's icon as PNGs in the usual sizes into this directory, then quit"),
    };

    sealed class Parsed
    {
        public readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
        public string? Text(string name) => Values.TryGetValue(name, out var v) ? v : null;
        public bool Flag(string name) => Values.TryGetValue(name, out var v) && bool.Parse(v);
        public int? Whole(string name) => Values.TryGetValue(name, out var v) ? int.Parse(v, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>What --help prints: every option with what it takes and does.</summary>
    public static string Usage()
    {
        var b = new System.Text.StringBuilder();
        b.AppendLine("Latchwork: a puzzle game of 100 rooms").AppendLine().AppendLine("Usage:").AppendLine("  latchwork [options]").AppendLine().AppendLine("Options:");
        static string Left(Option o) => o.Kind == Kind.Flag ? o.Name : $"{o.Name} <{o.Name[2..]}>";
        int width = 0;
        foreach (var o in Options) width = Math.Max(width, Left(o).Length);
        foreach (var o in Options) b.Append("  ").Append(Left(o).PadRight(width + 2)).AppendLine(o.Description);
        b.Append("  ").Append("-?, -h, --help".PadRight(width + 2)).AppendLine("Show this list");
        b.Append("  ").Append("--version".PadRight(width + 2)).AppendLine("Show the game's version");
        return b.ToString();
    }

    /// <summary>What --version prints: the build's version with its commit, as the log's first line has it.</summary>
    static string Version() =>
        System.Reflection.CustomAttributeExtensions.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(typeof(CommandLine).Assembly)?.InformationalVersion
        ?? typeof(CommandLine).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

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
