namespace Latchwork.Engine;

/// <summary>
/// The engine log: plain lines and error lines, to stderr and to a log file, with the recent
/// lines kept in memory so tests and the window can read them.
/// </summary>
public sealed class EngineLog
{
    public readonly record struct Line(bool IsError, string Text);

    const int Keep = 4000;
    /// <summary>The log file's size at which it is moved to "latchwork.log.1" (the one before is dropped) and begun anew.</summary>
    public const long RotateBytes = 2 * 1024 * 1024;
    long _fileBytes = -1;
    readonly Queue<Line> _recent = new();
    readonly object _lock = new();
    readonly bool _echo;
    string? _file;
    bool _fileFailed;

    public EngineLog(string? file = null, bool echoToStderr = true)
    {
        _file = file;
        _echo = echoToStderr;
    }

    public int ErrorCount { get; private set; }
    public event Action<Line>? Written;

    /// <summary>Sends later lines to this file too (the store's directory is known only after the log exists).</summary>
    public void SetFile(string? path) { lock (_lock) { _file = path; _fileFailed = false; _fileBytes = -1; } }
    public string? FilePath => _file;

    public void Info(string text) => Write(new Line(false, text));
    public void Error(string text) => Write(new Line(true, text));

    void Write(Line line)
    {
        lock (_lock)
        {
            if (line.IsError) ErrorCount++;
            _recent.Enqueue(line);
            while (_recent.Count > Keep) _recent.Dequeue();
            if (_echo)
            {
                try { Console.Error.WriteLine(line.IsError ? "ERROR " + line.Text : line.Text); } catch (IOException) { }
            }
            if (_file != null && !_fileFailed)
            {
                try
                {
                    if (_fileBytes < 0) _fileBytes = File.Exists(_file) ? new FileInfo(_file).Length : 0;
                    if (_fileBytes >= RotateBytes) Rotate(_file);
                    var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(line.IsError ? "ERROR " : "")}{line.Text}{Environment.NewLine}";
                    File.AppendAllText(_file, text);
                    _fileBytes += System.Text.Encoding.UTF8.GetByteCount(text);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _fileFailed = true; // one failure is enough; the log still reaches stderr
                }
            }
        }
        Written?.Invoke(line);
    }

    void Rotate(string file)
    {
        File.Move(file, file + ".1", overwrite: true);
        _fileBytes = 0;
    }

    public IReadOnlyList<Line> Lines { get { lock (_lock) return _recent.ToArray(); } }
    public bool Contains(string fragment) { lock (_lock) return _recent.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal)); }
    public IEnumerable<string> Errors { get { lock (_lock) return _recent.Where(l => l.IsError).Select(l => l.Text).ToArray(); } }
}

/// <summary>Static access to the running engine's log for game code.</summary>
public static class Log
{
    public static void Info(string text)
    {
        var rt = Runtime.Current;
        if (rt != null) rt.Log.Info(text); else Console.Error.WriteLine(text);
    }

    public static void Error(string text)
    {
        var rt = Runtime.Current;
        if (rt != null) rt.Log.Error(text); else Console.Error.WriteLine("ERROR " + text);
    }
}
