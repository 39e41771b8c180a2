using System.Diagnostics;
using System.Numerics;
using Latchwork.Desktop;
using Latchwork.Engine;
using Latchwork.Game;
using Raylib_cs;
using Color = Raylib_cs.Color;

// The window's frame against a bare Raylib-cs loop drawing the same shapes, in one run and one
// window, vsync off, rounds interleaved so both see the same machine:
//   xvfb-run -a dotnet run -c Release --project bench/Latchwork.WindowBench -- [frames per round] [rounds] [--rooms]
// --rooms then opens every room once, as a first visit, and times the frame that shows it.
// Start-up, paired: a bare Raylib-cs window and the game, started one after the other N times;
// each reports the time from its process start to its first frame on screen:
//   xvfb-run -a dotnet run -c Release --project bench/Latchwork.WindowBench -- --start 9 <path to latchwork>
// A bare window's resident memory (120 frames, audio device open): -- --bare-start --hold
if (args.Length > 0 && args[0] == "--bare-start")
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(480, 800, "bare");
    Raylib.BeginDrawing(); Raylib.ClearBackground(Color.DarkGray); Raylib.DrawText("bare", 20, 20, 40, Color.White); Raylib.EndDrawing();
    Console.WriteLine($"first frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
    if (args.Contains("--hold"))
    {
        // a bare window a while, with the audio device open as the game has it: what it holds
        Raylib.InitAudioDevice();
        for (int i = 0; i < 120; i++) { Raylib.BeginDrawing(); Raylib.ClearBackground(Color.DarkGray); Raylib.DrawText("bare", 20, 20, 40, Color.White); Raylib.EndDrawing(); }
        Console.WriteLine($"bare window resident {Environment.WorkingSet >> 20} MB");
        Raylib.CloseAudioDevice();
    }
    Raylib.CloseWindow();
    return;
}
if (args.Length > 2 && args[0] == "--start")
{
    int n = int.Parse(args[1]);
    string game = args[2];
    var bareTimes = new List<double>(); var gameTimes = new List<double>();
    var dir = Path.Combine(Path.GetTempPath(), "latchwork-start-bench");
    for (int i = 0; i < n; i++)
    {
        bareTimes.Add(StartAndRead(Environment.ProcessPath!, "--bare-start", null));
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        gameTimes.Add(StartAndRead(game, $"--frames 1 --mute --data-dir \"{dir}\"", Path.Combine(dir, "latchwork.log")));
    }
    bareTimes.Sort(); gameTimes.Sort();
    double b = bareTimes[n / 2], g = gameTimes[n / 2];
    Console.WriteLine($"start to first frame, {n} runs each: bare window median {b:0} ms, game median {g:0} ms, ratio {g / b:0.00}");
    return;
}
static double StartAndRead(string exe, string arguments, string? log)
{
    var psi = new ProcessStartInfo(exe, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
    using var p = Process.Start(psi)!;
    string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
    p.WaitForExit();
    if (log != null) output += File.ReadAllText(log);
    var m = System.Text.RegularExpressions.Regex.Match(output, @"[Ff]irst frame (\d+)");
    if (!m.Success) throw new InvalidOperationException($"{exe} reported no first frame: {output}");
    return double.Parse(m.Groups[1].Value);
}

// --jit-profile DIR: as the game does with its data directory, the methods compiled at run time
// are noted in DIR and compiled ahead on a spare core by the next run (run it twice)
if (Array.IndexOf(args, "--jit-profile") is var jpAt && jpAt >= 0 && jpAt + 1 < args.Length)
{
    Directory.CreateDirectory(args[jpAt + 1]);
    System.Runtime.ProfileOptimization.SetProfileRoot(args[jpAt + 1]);
    System.Runtime.ProfileOptimization.StartProfile("bench.jitprofile");
}
int perRound = args.Length > 0 ? int.Parse(args[0]) : 300;
int rounds = args.Length > 1 ? int.Parse(args[1]) : 5;

var rt = new Runtime(new RuntimeOptions { EchoLogToStderr = false });
GameSetup.Register(rt);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(480, 800, "Latchwork bench");
Raylib.SetTargetFPS(0);
long rssWindow = Process.GetCurrentProcess().WorkingSet64 >> 20;
var painter = new Painter(rt.Log);
painter.LoadFont();
rt.Scenes.LoadNow(DemoScene.Name);
var list = new DrawList();
for (int i = 0; i < 30; i++) rt.Frame(1 / 60f);
var box = new Letterbox(480, 800);

// The bare loop's picture: this frame's sprites and texts, placed once, drawn with plain raylib calls.
rt.Rendering.Build(list);
painter.Prepare(list);
var quads = new List<(Texture2D tex, Rectangle dst, float rot, Color tint)>();
var texts = new List<(string text, Vector2 pos, float size, Color tint)>();
foreach (var c in list.Commands)
{
    var m = c.Matrix;
    if (c.Kind == DrawKind.Sprite)
    {
        var centre = box.ToWindow(m.Apply(new Vector2(0.5f, 0.5f)));
        float w = new Vector2(m.A, m.C).Length(), h = new Vector2(m.B, m.D).Length();
        float a = MathX.Clamp01(c.Color.A);
        var tint = new Color((byte)(c.Color.R * a * 255), (byte)(c.Color.G * a * 255), (byte)(c.Color.B * a * 255), (byte)(a * 255));
        quads.Add((painter.TextureOf(c.Sprite), new Rectangle(centre.X, centre.Y, w, h), -MathF.Atan2(m.C, m.A) * MathX.Rad2Deg, tint));
    }
    else
    {
        float a = MathX.Clamp01(c.Color.A);
        texts.Add((c.Text!, box.ToWindow(m.Apply(new Vector2(0, c.FontSize))), c.FontSize * new Vector2(m.B, m.D).Length(), new Color((byte)(c.Color.R * a * 255), (byte)(c.Color.G * a * 255), (byte)(c.Color.B * a * 255), (byte)(a * 255))));
    }
}

double Bare(int n)
{
    var sw = Stopwatch.StartNew();
    for (int f = 0; f < n; f++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var q in quads)
            Raylib.DrawTexturePro(q.tex, new Rectangle(0, 0, q.tex.Width, q.tex.Height), q.dst, new Vector2(q.dst.Width / 2, q.dst.Height / 2), q.rot, q.tint);
        foreach (var t in texts) Raylib.DrawTextPro(painter.Font, t.text, t.pos, Vector2.Zero, 0, t.size, 0, t.tint);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }
    return sw.Elapsed.TotalMilliseconds / n;
}

double Ours(int n)
{
    var sw = Stopwatch.StartNew();
    for (int f = 0; f < n; f++)
    {
        rt.Frame(1 / 60f);
        rt.Rendering.Build(list);
        painter.Prepare(list);
        Raylib.BeginDrawing();
        painter.Paint(list, box);
        Raylib.EndDrawing();
    }
    return sw.Elapsed.TotalMilliseconds / n;
}

Bare(60); Ours(60); // warm up both paths
var bare = new List<double>(); var ours = new List<double>();
long oursAlloc = 0;
for (int r = 0; r < rounds; r++)
{
    bare.Add(Bare(perRound));
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    ours.Add(Ours(perRound));
    oursAlloc += GC.GetAllocatedBytesForCurrentThread() - a0;
}
long allocPerFrame = oursAlloc / (rounds * perRound);
bare.Sort(); ours.Sort();
double mb = bare[rounds / 2], mo = ours[rounds / 2];
Console.WriteLine($"draw commands: {quads.Count} sprites, {texts.Count} texts");
Console.WriteLine($"bare raylib loop: median {mb:0.000} ms/frame ({1000 / mb:0} fps)");
Console.WriteLine($"engine frame + draw list + painter: median {mo:0.000} ms/frame ({1000 / mo:0} fps)");
Console.WriteLine($"ratio ours / bare: {mo / mb:0.00}");
Console.WriteLine($"managed allocation per frame of ours: {allocPerFrame} bytes");
Console.WriteLine($"resident: window alone {rssWindow} MB, now {Process.GetCurrentProcess().WorkingSet64 >> 20} MB");

// First visits: every room in the player's order opened the way the game opens it (asked for,
// replaced at the start of the next frame, its pictures freed and prefetched, the buffers of making
// them given back once made, as the window does);
// the frame that shows it is timed, then the worst of its next 60 frames, and resident memory.
if (args.Contains("--rooms"))
{
    rt.Scenes.SceneLoaded += _ => painter.SceneChanged(rt.Scenes.Active);
    var first = new List<double>(); var later = new List<double>(); var resident = new List<long>();
    string worstRoom = "";
    var engine = new List<double>();
    double lastEngine = 0, lastList = 0, lastPrepare = 0, lastPaint = 0, lastSettle = 0;
    var loads = new List<(double Unload, double Build, double Wake, double Announce)>();
    var lists = new List<double>(); var prepares = new List<double>(); var paints = new List<double>(); var settles = new List<double>();
    // as the window does: the last picture is held while a room's pictures are made
    bool hold = !args.Contains("--no-hold");
    var building = new DrawList(); DrawList held = list;
    int heldFrames = 0;
    double Timed()
    {
        long t0 = Stopwatch.GetTimestamp();
        rt.Frame(1 / 60f);
        lastEngine = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        long t1 = Stopwatch.GetTimestamp();
        rt.Rendering.Build(building);
        long t2 = Stopwatch.GetTimestamp();
        var shown = painter.Prepare(building, mayHold: hold) ? building : held;
        if (shown == held) heldFrames++;
        long t3 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        painter.Paint(shown, box);
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        if (shown == building) (building, held) = (held, building);
        GameWindow.Settle(rt.Log, painter); // as the window does after a frame: its time counts to this one
        lastList = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        lastPrepare = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
        lastPaint = Stopwatch.GetElapsedTime(t3, t4).TotalMilliseconds;
        lastSettle = Stopwatch.GetElapsedTime(t4).TotalMilliseconds;
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    if (args.Contains("--verbose")) Console.WriteLine($"before the rooms: methods compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");
    foreach (var room in ScenesManager.levelAssociation)
    {
        if (!rt.Scenes.CanLoad(room)) continue;
        rt.Scenes.Load(room);
        double f = Timed();
        if (first.Count == 0 || f > first.Max()) worstRoom = room;
        first.Add(f);
        var ll = rt.Scenes.LastLoad;
        loads.Add(ll);
        engine.Add(lastEngine); lists.Add(lastList); prepares.Add(lastPrepare); paints.Add(lastPaint); settles.Add(lastSettle);
        var sf = rt.LastSceneFrame;
        string firstParts = $"engine {lastEngine:0.0} [load+systems {sf.Load:0.0}, starts {sf.Starts:0.0}, fixed {sf.Fixed:0.0}, update {sf.Update:0.0}] (unload {ll.Unload:0.0}, build {ll.Build:0.0}, wake {ll.Wake:0.0}, announce {ll.Announce:0.0}), list {lastList:0.0}, prepare {lastPrepare:0.0}, paint {lastPaint:0.0}, settle {lastSettle:0.0}";
        double worst = 0; string worstParts = "";
        for (int i = 0; i < 60; i++)
        {
            double t = Timed();
            if (t > worst) { worst = t; worstParts = $"frame {i + 1}: engine {lastEngine:0.0}, list {lastList:0.0}, prepare {lastPrepare:0.0}, paint {lastPaint:0.0}, settle {lastSettle:0.0}"; }
        }
        later.Add(worst);
        resident.Add(Environment.WorkingSet >> 20);
        if (args.Contains("--verbose")) Console.WriteLine($"{room}: methods compiled so far {System.Runtime.JitInfo.GetCompiledMethodCount()} in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");
        if (args.Contains("--verbose")) Console.WriteLine($"{room}: first {f:0.0} ms ({firstParts}), worst after {worst:0.0} ms ({worstParts}), resident {resident[^1]} MB, gc {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB, pictures {painter.TextureBytes >> 20} MB");
    }
    double Median(List<double> v) { var c = v.OrderBy(x => x).ToList(); return c[c.Count / 2]; }
    Console.WriteLine($"rooms visited: {first.Count}");
    Console.WriteLine($"first frame of a room: median {Median(first):0.0} ms, worst {first.Max():0.0} ms ({worstRoom}), over 17 ms: {first.Count(x => x > 17)}");
    Console.WriteLine($"  of which the engine's frame (the scene built): median {Median(engine):0.0} ms, worst {engine.Max():0.0} ms");
    Console.WriteLine($"    old scene taken down: median {Median(loads.Select(l => l.Unload).ToList()):0.0} ms; new one built: median {Median(loads.Select(l => l.Build).ToList()):0.0} ms, worst {loads.Max(l => l.Build):0.0}; woken: median {Median(loads.Select(l => l.Wake).ToList()):0.0} ms, worst {loads.Max(l => l.Wake):0.0}; announced: median {Median(loads.Select(l => l.Announce).ToList()):0.0} ms, worst {loads.Max(l => l.Announce):0.0}");
    Console.WriteLine($"  draw list: median {Median(lists):0.0} ms, worst {lists.Max():0.0}; pictures prepared: median {Median(prepares):0.0} ms, worst {prepares.Max():0.0}; painted and shown: median {Median(paints):0.0} ms, worst {paints.Max():0.0}; memory settled: median {Median(settles):0.0} ms, worst {settles.Max():0.0}");
    Console.WriteLine($"frames that showed the last picture again while a room's were made: {heldFrames} ({(double)heldFrames / first.Count:0.0} a room)");
    Console.WriteLine($"worst of the next 60 frames: median {Median(later):0.0} ms, worst {later.Max():0.0} ms");
    Console.WriteLine($"resident over the rooms: first {resident[0]} MB, median {resident.OrderBy(x => x).ElementAt(resident.Count / 2)} MB, highest {resident.Max()} MB, last {resident[^1]} MB (window alone {rssWindow} MB)");
    // --again: every room once more, so what a first visit costs beyond building the scene shows
    if (args.Contains("--again"))
    {
        var again = new List<double>();
        foreach (var room in ScenesManager.levelAssociation)
        {
            if (!rt.Scenes.CanLoad(room)) continue;
            rt.Scenes.Load(room);
            Timed();
            again.Add(lastEngine);
            for (int i = 0; i < 60; i++) Timed();
        }
        Console.WriteLine($"the engine's frame on a second visit: median {Median(again):0.0} ms, worst {again.Max():0.0} ms");
    }
}
painter.Dispose();
Raylib.CloseWindow();
