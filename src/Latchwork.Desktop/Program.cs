using Latchwork.Desktop;
using Latchwork.Engine;

// The executable: the command line says what to run; the window runs it.
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
return Latchwork.Desktop.CommandLine.Run(args, Console.Error, o =>
{
    // One copy per data directory: a second one would race the first one's saves.
    if (!DataDirectoryLock.TryAcquire(o.DataDir ?? KeyValueStore.DefaultDirectory(), out var held))
    {
        Console.Error.WriteLine($"Latchwork: {held}. Switch to that window, or start this copy with --data-dir DIR for progress of its own.");
        return 4;
    }
    return GameWindow.Run(o);
});
