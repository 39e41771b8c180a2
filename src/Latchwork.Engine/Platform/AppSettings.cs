using System.Globalization;

namespace Latchwork.Engine;

/// <summary>
/// Settings a player or a tester may change without a rebuild: "settings.txt" in the data
/// directory, one "key = value" a line, "#" starts a comment. An environment variable overrides
/// a key: "ad.unit.banner" is read from LATCHWORK_AD_UNIT_BANNER. A missing file is normal; a
/// line that does not read is logged and skipped.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.txt";
    public const string EnvironmentPrefix = "LATCHWORK_";

    readonly Dictionary<string, string> _file = new(StringComparer.Ordinal);
    readonly Func<string, string?> _environment;
    readonly EngineLog? _log;

    AppSettings(Func<string, string?> environment, EngineLog? log)
    {
        _environment = environment;
        _log = log;
    }

    /// <summary>Where the file was read from; null when there is no data directory.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Reads the file of <paramref name="dataDirectory"/> (may be null); <paramref name="environment"/> replaces the process environment in tests.</summary>
    public static AppSettings Load(string? dataDirectory, EngineLog? log, Func<string, string?>? environment = null)
    {
        var s = new AppSettings(environment ?? Environment.GetEnvironmentVariable, log);
        if (dataDirectory != null)
        {
            s.FilePath = Path.Combine(dataDirectory, FileName);
            s.ReadFile(s.FilePath);
        }
        return s;
    }

    /// <summary>From text, as if it were the file (tests, and defaults a host wants to pass).</summary>
    public static AppSettings FromText(string text, EngineLog? log = null, Func<string, string?>? environment = null)
    {
        var s = new AppSettings(environment ?? (static _ => null), log);
        s.Parse(text, "text");
        return s;
    }

    void ReadFile(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Info($"Settings: could not read {path} ({e.Message}); using defaults");
            return;
        }
        Parse(text, path);
    }

    void Parse(string text, string source)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            var key = eq > 0 ? line[..eq].Trim() : "";
            if (key.Length == 0)
            {
                _log?.Info($"Settings: {source} line {i + 1} is not 'key = value'; skipped");
                continue;
            }
            _file[key] = line[(eq + 1)..].Trim();
        }
    }

    public static string EnvironmentName(string key) =>
        EnvironmentPrefix + key.ToUpperInvariant().Replace('.', '_').Replace('-', '_');

    /// <summary>The value of a key: the environment first, then the file; null when neither has it.</summary>
    public string? Find(string key)
    {
        var env = _environment(EnvironmentName(key));
        if (env != null) return env.Trim();
        return _file.TryGetValue(key, out var v) ? v : null;
    }

    public string Get(string key, string fallback) => Find(key) ?? fallback;

    public bool GetBool(string key, bool fallback)
    {
        var v = Find(key);
        if (v == null) return fallback;
        switch (v.ToLowerInvariant())
        {
            case "1": case "true": case "yes": case "on": return true;
            case "0": case "false": case "no": case "off": return false;
        }
        Unreadable(key, v, fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public double GetNumber(string key, double fallback)
    {
        var v = Find(key);
        if (v == null) return fallback;
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)) return d;
        Unreadable(key, v, fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    void Unreadable(string key, string value, string fallback) =>
        _log?.Info($"Settings: '{key}' = '{value}' does not read; using {fallback}");
}
