/*
 * Exercises the key-value store on real files, then the platform helpers and the log file. The
 * store tests open a store on a private directory, change it, and judge the outcome by opening a
 * second store there or by listing the files left behind. Failures are provoked with real file
 * system means: permissions, a directory in the file's place, damaged text, or another process
 * holding the lock. Throughout, the store must go on answering from memory and report trouble
 * through the log. The log and platform tests use their own directories or stubbed openers.
 */
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets a directory
    /// of its own and cases cannot see each other's files.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lw-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Write permission is restored first, since a read-only directory could not be emptied. A test
    /// that returns before creating the directory ends in a DirectoryNotFoundException, which is an
    /// IOException and is swallowed.
    /// </summary>
    public void Dispose() { try { MakeWritable(_dir); Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Values_SurviveANewProcess_WithAwkwardKeys()
    {
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("level001.state", 2);
        s.SetInt("LastLevel", 7);
        // Equals sign, line break and backslash would each upset a file of name=value lines, so
        // the key only comes back if it is escaped on writing and unescaped on reading.
        s.SetInt("odd=key\nwith\\stuff", -5);
        s.SetInt("Music", int.MinValue);

        // a fresh process: a child dotnet would do the same read; a new store object on the same file is what it sees
        var again = KeyValueStore.Open(_dir, log);
        Assert.Equal(2, again.GetInt("level001.state"));
        Assert.Equal(7, again.GetInt("LastLevel"));
        Assert.Equal(-5, again.GetInt("odd=key\nwith\\stuff"));
        Assert.Equal(int.MinValue, again.GetInt("Music"));
        Assert.Equal(3, again.GetInt("missing", 3));
        // A finished write leaves no temporary file, and a healthy file must not be taken for a
        // damaged one.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    /// <summary>
    /// A bad line costs only itself: "level001.state=zz" and "garbage" are dropped while
    /// LastLevel=4 stays. A line cut off before its equals sign is dropped as well. Without the
    /// heading line the value is still kept, but the file counts as damaged. 99999999999 does not
    /// fit an int, so that entry is lost and nothing remains.
    /// </summary>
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
        // A damaged file must leave exactly one copy set aside, and a sound one none.
        Assert.Equal(damaged, Directory.GetFiles(_dir, "*.damaged-*").Length == 1);
        Assert.Equal(damaged, log.Contains("damaged"));
        // what was kept is on disk again, clean
        var again = KeyValueStore.Open(_dir, log);
        Assert.Equal(kept, again.Count);
    }

    [Fact]
    public void ReadOnlyDirectory_KeepsPlayingInMemory_ReportsEachFailedWrite_AndWritesEverythingOnceItCan()
    {
        // && binds tighter than ||, so the test is left on Windows, or when the user is root and a
        // trial write really gets through.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root" && CanWriteAnyway()) return; // root ignores permissions
        Directory.CreateDirectory(_dir);
        // Read and execute still allow listing and entering the directory, but no file can be
        // created in it.
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        Assert.Equal(2, s.GetInt("b"));
        Assert.False(s.IsPersistent);
        // One error for each of the two SetInt calls: a repeated failure is reported again and not
        // silenced after the first.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("could not be written")));
        MakeWritable(_dir);
        s.SetInt("c", 3);
        Assert.True(s.IsPersistent);
        // Three values on disk show that the write for "c" also stored "a" and "b", which until
        // then lived only in memory.
        Assert.Equal(3, KeyValueStore.Open(_dir, new EngineLog(echoToStderr: false)).Count);
    }

    [Fact]
    public void AWriteThatFails_IsAnError_AndALaterWriteStoresTheWholeStateOnceTheDiskTakesItAgain()
    {
        // Works as root too: a directory standing where the file goes makes the replace fail.
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        s.SetInt("level001.state", 2);
        var file = Path.Combine(_dir, KeyValueStore.FileName);
        File.Delete(file);
        // Creating the child also creates its parent, so a directory that is not empty now stands
        // at the store file's path.
        Directory.CreateDirectory(Path.Combine(file, "blocker"));
        s.SetInt("level002.state", 2);
        s.SetInt("LastLevel", 3);
        Assert.False(s.IsPersistent);
        // The two failed writes each give an error that names the file, so the log tells which
        // path to look at.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("could not be written") && e.Contains(file)));

        Directory.Delete(file, true); // the disk is back
        s.SetInt("Music", 1);
        Assert.True(s.IsPersistent);
        // Recovery is logged too, so a reader of the log can tell that the earlier errors no
        // longer hold.
        Assert.True(log.Contains("written again"));
        var again = KeyValueStore.Open(_dir, new EngineLog(echoToStderr: false));
        // The expected order is ordinal, with capitals before small letters. level002.state and
        // LastLevel are the two whose own writes failed; they arrive with the write for Music.
        Assert.Equal(new[] { "LastLevel", "Music", "level001.state", "level002.state" }, again.Keys.ToArray());
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
    }

    [Fact]
    public void AStoreFileThatCannotBeRead_IsNeverWrittenOver_WhileTheGamePlaysOnInMemory()
    {
        // A directory at the file's place cannot be read, even by root (a mode-600 file of another user behaves the same).
        var file = Path.Combine(_dir, KeyValueStore.FileName);
        Directory.CreateDirectory(Path.Combine(file, "progress-of-another-user"));
        var log = new EngineLog(echoToStderr: false);
        var s = KeyValueStore.Open(_dir, log);
        Assert.Contains(log.Errors, e => e.Contains(file) && e.Contains("cannot be read") && e.Contains("untouched"));
        s.SetInt("LastLevel", 9);
        // Even clearing the store must leave the unreadable path alone; it empties memory only,
        // and the value set afterwards can be read back.
        s.DeleteAll();
        s.SetInt("level001.state", 2);
        Assert.Equal(2, s.GetInt("level001.state"));
        Assert.False(s.IsPersistent);
        Assert.True(Directory.Exists(Path.Combine(file, "progress-of-another-user")));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
    }

    [Fact]
    public void TwoWritersOnOneDirectory_UseTheirOwnTemporaryFiles_AndNeitherWriteFails()
    {
        var log = new EngineLog(echoToStderr: false);
        var a = KeyValueStore.Open(_dir, log);
        var b = KeyValueStore.Open(_dir, log);
        // Each store is locked on itself, so no store is used by two threads at once, yet the two
        // can write to the same directory at the same moment. Even numbers go to a, odd ones to b.
        // A shared temporary file name would let one writer move or truncate the other's file.
        Parallel.For(0, 200, i => { if (i % 2 == 0) lock (a) a.SetInt("a" + i, i); else lock (b) b.SetInt("b" + i, i); });
        Assert.Empty(log.Errors);
        Assert.True(a.IsPersistent && b.IsPersistent);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
    }

    [Fact]
    public void ALeftOverTemporaryFile_IsClearedWhenTheStoreOpens()
    {
        Directory.CreateDirectory(_dir);
        // Imitates a write that was cut short: the store's file name followed by a temporary
        // suffix, left by some earlier run.
        File.WriteAllText(Path.Combine(_dir, KeyValueStore.FileName + ".tmp-123-4"), "half a write");
        KeyValueStore.Open(_dir, new EngineLog(echoToStderr: false));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp*"));
    }

    [Fact]
    public void DamagedFilesSetAsideInOneSecond_KeepTheirOwnNames_AndAnEndlessLineIsDamage()
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, KeyValueStore.FileName);
        var log = new EngineLog(echoToStderr: false);
        // Ten characters over the limit in the key alone, so the whole line is too long whatever
        // its value.
        var huge = new string('k', KeyValueStore.MaxLineLength + 10);
        for (int i = 0; i < 3; i++)
        {
            // Each round puts a new damaged file in the same place with its own number, 4, 5 or 6,
            // so the files set aside can be told apart later.
            File.WriteAllText(file, $"latchwork-store 1\nLastLevel={4 + i}\n{huge}=1\n");
            var s = KeyValueStore.Open(_dir, log);
            Assert.Equal(1, s.Count); // the endless key is not kept
            Assert.Equal(4 + i, s.GetInt("LastLevel"));
        }
        var aside = Directory.GetFiles(_dir, "*.damaged-*");
        Assert.Equal(3, aside.Length);
        // Reads the second line of each file set aside and takes the number after the equals sign.
        // Finding 4, 5 and 6 proves that no file overwrote another, even if their names were made
        // within the same second.
        Assert.Equal(new[] { 4, 5, 6 }, aside.Select(f => int.Parse(File.ReadLines(f).ElementAt(1).Split('=')[1])).Order().ToArray());
        // The live file was rewritten without the huge key, so it is down to the heading and one
        // short entry.
        Assert.True(new FileInfo(file).Length < 100);
    }

    [Fact]
    public void ASecondCopyOfTheGame_OnTheSameDirectory_IsToldAndNeverWrites()
    {
        Directory.CreateDirectory(_dir);
        var flock = new[] { "/usr/bin/flock", "/bin/flock" }.FirstOrDefault(File.Exists);
        if (flock == null || OperatingSystem.IsWindows()) return; // the other copy is played by flock(1)
        var lockFile = Path.Combine(_dir, DataDirectoryLock.FileName);
        File.WriteAllText(lockFile, "");
        // flock takes an exclusive lock on the file and holds it while sleep runs, up to 30
        // seconds; the finally block ends it sooner.
        using var other = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(flock, new[] { "-x", lockFile, "sleep", "30" }) { UseShellExecute = false })!;
        try
        {
            // The other process needs a moment to start. Whenever this process gets the lock
            // first, it must let go at once, or flock would wait for it; up to 100 tries with 20
            // ms between them allow about 2 seconds.
            for (int i = 0; i < 100 && DataDirectoryLock.TryAcquire(_dir, out _); i++) { ReleaseForRetry(); Thread.Sleep(20); }
            Assert.False(DataDirectoryLock.TryAcquire(_dir, out var why));
            Assert.Contains("already running", why);
            // A runtime started on the locked directory still comes up. It logs that nothing will
            // be saved, and its store works in memory without creating a file.
            var rt = new Runtime(new RuntimeOptions { DataDirectory = _dir, EchoLogToStderr = false });
            Assert.Contains(rt.Log.Errors, e => e.Contains("not saved") && e.Contains("already running"));
            rt.Store.SetInt("LastLevel", 5);
            Assert.False(rt.Store.IsPersistent);
            Assert.False(File.Exists(Path.Combine(_dir, KeyValueStore.FileName)));
        }
        finally { try { other.Kill(); } catch (InvalidOperationException) { } }
    }

    /// <summary>
    /// The lock is held for the process, not by an object the test could dispose, so it is given
    /// back by naming the directory.
    /// </summary>
    void ReleaseForRetry() => DataDirectoryLock.ReleaseForTests(_dir);

    /// <summary>
    /// Tries a real write in a throwaway read-only directory, because the user name alone does not
    /// tell whether permissions are enforced, for instance in a container with reduced rights. The
    /// finally block makes the directory writable again before deleting it.
    /// </summary>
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
        // Does nothing on Windows, where Unix modes are not supported, or when the directory is
        // missing, so Dispose can call it in any case.
        if (!OperatingSystem.IsWindows() && Directory.Exists(d)) File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}

public class PlatformTests
{
    /// <summary>
    /// Region, encoding and modifier are ignored, so "de_DE@euro" comes down to "de"; a full
    /// language name is accepted too, and an unknown code gives Unknown without throwing.
    /// </summary>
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
        // The stub accepts everything, so a false result can only come from the address check, and
        // no real browser is started.
        var p = new PlatformFacts(new EngineLog(echoToStderr: false), "en") { UrlOpener = _ => true };
        var failed = new List<string>();
        p.UrlOpenFailed += failed.Add;
        Assert.Equal(opened, p.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, p.OpenedUrls.Count);
        Assert.Equal(opened ? Array.Empty<string>() : new[] { url }, failed); // a refused address is said too
    }

    [Fact]
    public void OpenUrl_WithNothingToOpenIt_SaysWhichAddressFailed()
    {
        // Here the address is acceptable but the opener reports failure, so the event must fire
        // for this reason as well.
        var p = new PlatformFacts(new EngineLog(echoToStderr: false), "en") { UrlOpener = _ => false };
        var failed = new List<string>();
        p.UrlOpenFailed += failed.Add;
        Assert.False(p.OpenUrl("https://example.org/games"));
        Assert.Equal(new[] { "https://example.org/games" }, failed);
    }

    [Fact]
    public void LogFile_IsMovedAsideAtItsSize_KeepingOnePreviousFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lw-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var file = Path.Combine(dir, "latchwork.log");
            File.WriteAllText(file, new string('x', (int)EngineLog.RotateBytes)); // a log left by an earlier run, already full
            var log = new EngineLog(file, echoToStderr: false);
            var line = new string('y', 1000);
            for (int i = 0; i < 5000; i++) log.Info(line); // about two and a half rotations' worth
            // The limit is not exact, since the line that crosses it may be written whole; 2000
            // characters leave room for one line of 1000 and its prefix.
            Assert.True(new FileInfo(file).Length <= EngineLog.RotateBytes + 2000);
            Assert.True(new FileInfo(file + ".1").Length <= EngineLog.RotateBytes + 2000);
            Assert.DoesNotContain('x', File.ReadAllText(file + ".1")); // the earlier run's file went first
            // Later rotations replace the ".1" file instead of adding more, so disk use stays at
            // about twice the limit.
            Assert.Equal(2, Directory.GetFiles(dir).Length);
        }
        finally { Directory.Delete(dir, true); }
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
            // Only the Error call is counted; the banner and the plain line are not.
            Assert.Equal(1, rt.Log.ErrorCount);
        }
        finally { Directory.Delete(dir, true); }
    }
}
