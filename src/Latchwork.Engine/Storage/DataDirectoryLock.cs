namespace Latchwork.Engine;

/// <summary>
/// One copy of the game per data directory: an advisory lock on "latchwork.lock" in it, held
/// until the process ends. Runtimes of one process share it (tests, the command line's probe);
/// a second process is told who holds it instead of racing the first one's writes.
/// </summary>
public static class DataDirectoryLock
{
    public const string FileName = "latchwork.lock";
    static readonly Dictionary<string, FileStream> s_held = new(StringComparer.Ordinal);

    /// <summary>
    /// Takes (or already holds) the directory's lock. False when another process holds it, with
    /// <paramref name="why"/> saying so; a directory where no lock file can be made counts as free.
    /// </summary>
    public static bool TryAcquire(string directory, out string why)
    {
        why = "";
        string full;
        try { full = Path.GetFullPath(directory); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return true; }
        lock (s_held)
        {
            if (s_held.ContainsKey(full)) return true;
            var path = Path.Combine(full, FileName);
            try
            {
                Directory.CreateDirectory(full);
                // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
                var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                try
                {
                    fs.SetLength(0);
                    var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
                    fs.Write(pid, 0, pid.Length);
                    fs.Flush();
                }
                catch (IOException) { }
                s_held[full] = fs;
                return true;
            }
            catch (IOException e) when (IsHeldByAnother(e))
            {
                var holder = "";
                try { holder = File.ReadAllText(path).Trim(); } catch (Exception r) when (r is IOException or UnauthorizedAccessException) { }
                why = $"the game is already running on {full}" + (holder.Length > 0 ? $" (process {holder})" : "");
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true; // a read-only place: the store reports its own trouble
            }
        }
    }

    /// <summary>Lets go of a lock this process holds (tests that wait for another process to take it).</summary>
    internal static void ReleaseForTests(string directory)
    {
        lock (s_held)
        {
            var full = Path.GetFullPath(directory);
            if (s_held.Remove(full, out var fs)) fs.Dispose();
        }
    }

    static bool IsHeldByAnother(IOException e) => e.HResult == 11 || e.HResult == 32 || e.HResult == unchecked((int)0x80070020)
        || e.Message.Contains("being used by another process", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("lock", StringComparison.OrdinalIgnoreCase);
}
