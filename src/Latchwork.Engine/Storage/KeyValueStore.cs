using System.Globalization;
using System.Text;

namespace Latchwork.Engine;

/// <summary>
/// The persistent store of named integers. One text file, "store.txt", in the data directory:
/// a header line, then one "key=value" line per entry. Every write replaces the file atomically
/// (temporary file, flush to disk, rename), so a crash leaves the old file or the new one, never
/// half of either. A damaged file is set aside with a timestamp and every line that still reads
/// is kept. A write that fails is an error line and the next write tries again with the whole
/// state; a store file that exists but cannot be read is never written over while the game runs
/// (it plays on in memory), and neither is the store of a directory another copy of the game holds.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.txt";
    const string Header = "latchwork-store 1";

    /// <summary>A store line is a short key and a number; anything longer is damage, not data.</summary>
    public const int MaxLineLength = 64 * 1024;

    readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly EngineLog _log;
    readonly string? _path;
    /// <summary>Why nothing may be written this run (a file that cannot be read, another copy's directory); null when writes may go.</summary>
    string? _protected;
    /// <summary>The last write failed; the next one reports when the disk takes writes again.</summary>
    bool _failing;
    static long s_writeSerial;

    KeyValueStore(string? path, EngineLog log)
    {
        _path = path;
        _log = log;
    }

    public static KeyValueStore InMemory(EngineLog log) => new(null, log);

    /// <summary>The user's data directory for the game: $XDG_DATA_HOME/latchwork, else ~/.local/share/latchwork (the platform's own place elsewhere).</summary>
    public static string DefaultDirectory()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Latchwork");
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Latchwork");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "latchwork");
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "latchwork");
    }

    /// <summary>
    /// Opens the store of <paramref name="directory"/>. With <paramref name="readOnlyBecause"/> set
    /// (another copy of the game holds the directory) the values are read but never written.
    /// </summary>
    public static KeyValueStore Open(string directory, EngineLog log, string? readOnlyBecause = null)
    {
        var path = System.IO.Path.Combine(directory, FileName);
        var store = new KeyValueStore(path, log);
        if (readOnlyBecause != null) store._protected = readOnlyBecause;
        try { Directory.CreateDirectory(directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to read; writes will try (and report) again, in case the directory appears.
            log.Error($"The data directory {directory} cannot be made ({e.Message}); progress is kept in memory until it can be written");
            store._failing = true;
            return store;
        }
        store.Load();
        if (store._protected == null) store.RemoveStaleTemporaries();
        return store;
    }

    public string? FilePath => _path;
    /// <summary>Whether writes reach the disk: a file, nothing protecting it, and the last write went through.</summary>
    public bool IsPersistent => _path != null && _protected == null && !_failing;
    /// <summary>Why this run never writes the store (null: it does).</summary>
    public string? ProtectedBecause => _protected;
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (key.Length == 0) throw new ArgumentException("A store key cannot be empty.", nameof(key));
        if (_values.TryGetValue(key, out var old) && old == value && IsPersistent && File.Exists(_path)) return;
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    /// <summary>
    /// Writes the whole store by atomic replace, through a temporary file of its own. Never throws:
    /// a failure is an error line, and the next write tries again with everything.
    /// </summary>
    public void Save()
    {
        if (_path == null || _protected != null) return;
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var kv in _values) sb.Append(Escape(kv.Key)).Append('=').Append(kv.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // One name per write: two writers (or a write left over from a crash) never share a file.
        var tmp = $"{_path}.tmp-{Environment.ProcessId}-{Interlocked.Increment(ref s_writeSerial)}";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(sb.ToString());
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, _path, overwrite: true);
            if (_failing) _log.Info($"The store is written again: {_values.Count} values reached {_path}");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            _failing = true;
            _log.Error($"The store could not be written to {_path} ({e.Message}); progress is kept in memory and the next change tries again");
        }
    }

    /// <summary>Temporary files a killed write left behind (this copy holds the directory, so none is in use).</summary>
    void RemoveStaleTemporaries()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(_path)!;
            foreach (var f in Directory.EnumerateFiles(dir, FileName + ".tmp*"))
                try { File.Delete(f); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Load()
    {
        if (_path == null || !(File.Exists(_path) || Directory.Exists(_path))) return;
        string text;
        try { text = ReadCapped(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It is there and it may hold every level: never replace it with defaults.
            _protected ??= $"the store file cannot be read: {e.Message}";
            _log.Error($"The store file {_path} cannot be read ({e.Message}); starting from defaults in memory, and the file is left untouched while the game runs");
            return;
        }

        var lines = text.Split('\n');
        bool damaged = lines.Length == 0 || lines[0].TrimEnd('\r') != Header;
        int start = lines.Length > 0 && lines[0].TrimEnd('\r') == Header ? 1 : 0;
        for (int i = start; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) { if (i != lines.Length - 1) damaged = true; continue; }
            if (line.Length > MaxLineLength) { damaged = true; continue; }
            int eq = line.LastIndexOf('=');
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
                || !TryUnescape(line[..eq], out var key))
            {
                damaged = true;
                continue;
            }
            _values[key] = v;
        }
        if (text.Length > 0 && text[^1] != '\n') damaged = true; // cut off mid-line

        if (damaged)
        {
            if (_protected != null)
            {
                _log.Info($"The store file is damaged; kept {_values.Count} values that could be read, and the file stays as it is ({_protected})");
                return;
            }
            var stamp = $"{_path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            var aside = stamp;
            try
            {
                // Never over an earlier damaged file: each one may be all that is left of someone's game.
                for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamp}-{n}";
                File.Move(_path, aside, overwrite: false);
                _log.Info($"The store file was damaged: set aside as {aside}; kept {_values.Count} values that could be read");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not set aside, so not replaced either: what is in it may still be worth more than what was read.
                _protected = $"the damaged store file could not be set aside: {e.Message}";
                _log.Error($"The store file {_path} is damaged and could not be set aside ({e.Message}); kept {_values.Count} values in memory and the file stays as it is");
                return;
            }
            Save();
        }
    }

    /// <summary>The file's text, stopping early at a size no sane store reaches (the rest counts as damage).</summary>
    static string ReadCapped(string path)
    {
        const long cap = 16L * 1024 * 1024;
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (fs.Length <= cap) { using var r = new StreamReader(fs, Encoding.UTF8); return r.ReadToEnd(); }
        var buf = new byte[cap];
        int got = 0, n;
        while (got < buf.Length && (n = fs.Read(buf, got, buf.Length - got)) > 0) got += n;
        // Cut at a line end and add one junk line, so the file is seen as damaged and set aside whole.
        var text = Encoding.UTF8.GetString(buf, 0, got);
        int end = text.LastIndexOf('\n');
        return (end >= 0 ? text[..(end + 1)] : "") + new string('?', MaxLineLength + 1) + "\n";
    }

    static string Escape(string key)
    {
        if (key.AsSpan().IndexOfAny("\\=\n\r") < 0) return key;
        return key.Replace("\\", "\\\\").Replace("=", "\\e").Replace("\n", "\\n").Replace("\r", "\\r");
    }

    static bool TryUnescape(string s, out string key)
    {
        if (s.IndexOf('\\') < 0) { key = s; return true; }
        var sb = new StringBuilder();
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\') { sb.Append(s[i]); continue; }
            if (++i >= s.Length) { key = ""; return false; }
            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 'e': sb.Append('='); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                default: key = ""; return false;
            }
        }
        key = sb.ToString();
        return true;
    }
}

/// <summary>Static access to the running engine's store for game code.</summary>
public static class Store
{
    static KeyValueStore S => Runtime.Current?.Store ?? throw new InvalidOperationException("No engine runtime is running.");
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
}
