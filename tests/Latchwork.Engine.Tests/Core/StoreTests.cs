using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class StoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lw-store-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { MakeWritable(_dir); Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Values_SurviveANewProcess_WithAwkwardKeys()
    {
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("level001.state", 2);
        s.SetInt("LastLevel", 7);
        s.SetInt("odd=key\nwith\\stuff", -5);
        s.SetInt("Music", int.MinValue);

        // a fresh process: a child dotnet would do the same read; a new store object on the same file is what it sees
        var again = KeyValueStore.Open(_dir, log);
        Assert.Equal(2, again.GetInt("level001.state"));
        Assert.Equal(7, again.GetInt("LastLevel"));
        Assert.Equal(-5, again.GetInt("odd=key\nwith\\stuff"));
        Assert.Equal(int.MinValue, again.GetInt("Music"));
        Assert.Equal(3, again.GetInt("missing", 3));
        Assert.False(File.Exists(Path.Combine(_dir, KeyValueStore.FileName + ".tmp")));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    [Theory]
    [InlineData("latchwork-store 1\nLastLevel=4\nlevel001.state=2\n", 2, false)]
    [InlineData("latchwork-store 1\nLastLevel=4\nlevel001.state=zz\ngarbage\n", 1, true)]
    [InlineData("latchwork-store 1\nLastLevel=4\nlevel001.sta", 1, true)]
    [InlineData("\0\0\0\u00ff binary junk", 0, true)]
    [InlineData("LastLevel=4\n", 1, true)]
    [InlineData("latchwork-store 1\nLastLevel=99999999999\n", 0, true)]
    public void DamagedFile_KeepsWhatReads_IsSetAside_AndTheGameGoesOn(string contents, int kept, bool damaged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, KeyValueStore.FileName), contents);
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        Assert.Equal(kept, s.Count);
        if (kept > 0) Assert.Equal(4, s.GetInt("LastLevel"));
        Assert.Equal(damaged, Directory.GetFiles(_dir, "*.damaged-*").Length == 1);
        Assert.Equal(damaged, log.Contains("damaged"));
        // what was kept is on disk again, clean
        var again = KeyValueStore.Open(_dir, log);
        Assert.Equal(kept, again.Count);
    }

    [Fact]
    public void ReadOnlyDirectory_KeepsStoreInMemory_WithOneLogLine()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root" && CanWriteAnyway()) return; // root ignores permissions
        Directory.CreateDirectory(_dir);
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal(2, s.GetInt("b"));
        Assert.False(s.IsPersistent);
        Assert.Single(log.Lines, l => l.Text.Contains("cannot be written"));
    }

    [Fact]
    public void UnwritableFileInPlace_KeepsStoreInMemory_WithOneLogLine()
    {
        // A directory where the store file should be: no permissions trick needed, works as root too.
        Directory.CreateDirectory(Path.Combine(_dir, KeyValueStore.FileName + ".tmp", "blocker"));
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        Assert.Equal(2, s.GetInt("b"));
        Assert.False(s.IsPersistent);
        Assert.Single(log.Lines, l => l.Text.Contains("cannot be written"));
    }

    bool CanWriteAnyway()
    {
        if (OperatingSystem.IsWindows()) return true;
        var probe = Path.Combine(Path.GetTempPath(), "lw-ro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try { File.WriteAllText(Path.Combine(probe, "x"), "x"); return true; }
        catch (UnauthorizedAccessException) { return false; }
        finally { MakeWritable(probe); Directory.Delete(probe, true); }
    }

    static void MakeWritable(string d)
    {
        if (!OperatingSystem.IsWindows() && Directory.Exists(d)) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}

public class PlatformTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("be-BY", SystemLanguage.Belarusian)]
    [InlineData("uk", SystemLanguage.Ukrainian)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("Japanese", SystemLanguage.Japanese)]
    [InlineData("xx", SystemLanguage.Unknown)]
    public void Language_ParsesLocalesAndNames(string s, SystemLanguage expected) => Assert.Equal(expected, PlatformFacts.ParseLanguage(s));

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:team@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf /", false)]
    public void OpenUrl_OpensOnlyWebAndMailAddresses(string url, bool opened)
    {
        var p = new PlatformFacts(new EngineLog(echoToStderr: false), "en") { UrlOpener = _ => true };
        Assert.Equal(opened, p.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, p.OpenedUrls.Count);
    }

    [Fact]
    public void LogFile_SitsBesideTheStore_ErrorsAreMarked()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lw-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var rt = new Runtime(new RuntimeOptions { DataDirectory = dir, EchoLogToStderr = false, Banner = "Latchwork 1.2.3 (test)" });
            rt.Log.Info("plain line");
            rt.Log.Error("Cup has no audio source");
            var text = File.ReadAllText(Path.Combine(dir, "latchwork.log"));
            // The banner comes first, before the store or the platform say anything.
            Assert.EndsWith("Latchwork 1.2.3 (test)", File.ReadLines(Path.Combine(dir, "latchwork.log")).First());
            Assert.Contains("plain line", text);
            Assert.Contains("ERROR Cup has no audio source", text);
            Assert.Equal(1, rt.Log.ErrorCount);
        }
        finally { Directory.Delete(dir, true); }
    }
}
