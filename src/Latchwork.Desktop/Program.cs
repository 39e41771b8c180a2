using Latchwork.Desktop;
using Latchwork.Engine;

// The executable: the command line says what to run; the window runs it.
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
return Latchwork.Desktop.CommandLine.Run(args, Console.Error, o =>
{
    // One copy per data directory: a second one would race the first one's saves.
    var dataDir = o.DataDir ?? KeyValueStore.DefaultDirectory();
    if (!DataDirectoryLock.TryAcquire(dataDir, out var held))
    {
        Console.Error.WriteLine($"Latchwork: {held}. Switch to that window, or start this copy with --data-dir DIR for progress of its own.");
        return 4;
    }
    // The methods a run has to compile (those the precompiled build lacks) are noted beside the
    // saves; the next run compiles them on a spare core before they are wanted, so the first room
    // of a run does not stop to compile them. A missing or damaged note only means no head start.
    System.Runtime.ProfileOptimization.SetProfileRoot(dataDir);
    System.Runtime.ProfileOptimization.StartProfile("latchwork.jitprofile");
    return GameWindow.Run(o);
});
