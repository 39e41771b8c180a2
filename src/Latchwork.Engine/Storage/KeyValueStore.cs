using System.Globalization;
using System.Text;

namespace Latchwork.Engine;

/// <summary>
/// The persistent store of named integers. One text file, "store.txt", in the data directory:
/// a header line, then one "key=value" line per entry. Every write replaces the file atomically
/// (temporary file, flush to disk, rename), so a crash leaves the old file or the new one, never
/// half of either. A damaged file is set aside with a timestamp and every line that still reads
/// is kept. A directory that cannot be written keeps the store in memory, with one log line.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.txt";
    const string Header = "latchwork-store 1";

    readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly EngineLog _log;
    readonly string? _path;
    bool _writable;

    KeyValueStore(string? path, EngineLog log)
    {
        _path = path;
        _log = log;
        _writable = path != null;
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

    public static KeyValueStore Open(string directory, EngineLog log)
    {
        var path = System.IO.Path.Combine(directory, FileName);
        var store = new KeyValueStore(path, log);
        try { Directory.CreateDirectory(directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.GoInMemory(e.Message);
            return store;
        }
        store.Load();
        return store;
    }

    public string? FilePath => _path;
    public bool IsPersistent => _writable;
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (key.Length == 0) throw new ArgumentException("A store key cannot be empty.", nameof(key));
        if (_values.TryGetValue(key, out var old) && old == value && _writable && File.Exists(_path)) return;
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

    /// <summary>Writes the whole store by atomic replace. Never throws.</summary>
    public void Save()
    {
        if (!_writable || _path == null) return;
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var kv in _values) sb.Append(Escape(kv.Key)).Append('=').Append(kv.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var tmp = _path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(sb.ToString());
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            GoInMemory(e.Message);
        }
    }

    void GoInMemory(string why)
    {
        _writable = false;
        _log.Info($"The store cannot be written ({why}); progress is kept in memory for this session only");
    }

    void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        string text;
        try { text = File.ReadAllText(_path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"The store file {_path} cannot be read ({e.Message}); starting from defaults");
            return;
        }

        var lines = text.Split('\n');
        bool damaged = lines.Length == 0 || lines[0].TrimEnd('\r') != Header;
        int start = lines.Length > 0 && lines[0].TrimEnd('\r') == Header ? 1 : 0;
        for (int i = start; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) { if (i != lines.Length - 1) damaged = true; continue; }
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
            var aside = $"{_path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            try
            {
                File.Move(_path, aside, overwrite: true);
                _log.Info($"The store file was damaged: set aside as {aside}; kept {_values.Count} values that could be read");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Info($"The store file was damaged and could not be set aside ({e.Message}); kept {_values.Count} values that could be read");
            }
            Save();
        }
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
