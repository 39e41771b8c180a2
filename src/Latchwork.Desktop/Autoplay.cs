using Latchwork.Engine;
using Latchwork.Engine.Ads;
using Latchwork.Game;

namespace Latchwork.Desktop;

/// <summary>
/// Plays the game by itself in the window: continue from the main menu, then every level that has
/// a solution, in the player's order, at a pace a person can follow; back to the menu, then quit.
/// The engine runs fixed frames of 1/60 s; the window draws after every <c>speed</c>-th, so a fast
/// run does exactly what a slow one does.
/// </summary>
public sealed class Autoplay
{
    public sealed class Stopped : Exception
    {
        public Stopped() : base("The window was closed during the autoplay.") { }
    }

    readonly Runtime _rt;
    readonly Action<string?> _draw;
    readonly Func<bool> _closing;
    readonly int _speed;
    readonly string? _shots;
    readonly ManualAdScheduler? _adClock;
    readonly int _levels;
    int _frames;

    /// <summary>The runtime's random seed under the autoplay, so two runs of one build play the same frames.</summary>
    public const int Seed = 1;

    /// <param name="draw">Draws the frame the engine has just run; with a path, also saves it as a screenshot.</param>
    /// <param name="adClock">The advertisements' clock, moved on with every fixed frame (null: their own timers).</param>
    /// <param name="levels">Only the first this many levels (0: all).</param>
    public Autoplay(Runtime rt, Action<string?> draw, Func<bool> closing, int speed, string? screenshotDir, ManualAdScheduler? adClock = null, int levels = 0)
    {
        _rt = rt; _draw = draw; _closing = closing; _speed = Math.Max(1, speed); _shots = screenshotDir; _adClock = adClock; _levels = levels;
    }

    public int Run()
    {
        var host = new HeadlessHost(_rt);
        double step = host.FrameTime;
        host.AfterFrame += _ =>
        {
            _adClock?.Advance(step);
            if (++_frames % _speed == 0) _draw(null);
            if (_closing()) throw new Stopped();
        };
        // A house advertisement over the room would hide what is being played.
        AdLibrary.For(_rt).Options.Offline = true;
        var input = host.Script(PointerMode.Mouse);
        var table = ScenesManager.levelAssociation;
        try
        {
            if (_rt.Scenes.ActiveSceneName != MainMenuScene.Name) { _rt.Scenes.Load(MainMenuScene.Name); input.Frame(); }
            input.Wait(1.5f);
            input.Camera = Camera.Ui;
            input.Tap("Continue");
            input.Camera = null;
            input.Frame();
            _rt.Log.Info($"Autoplay: continue opened {_rt.Scenes.ActiveSceneName}");

            var ids = LevelSolutions.SolvableLevels(_rt);
            if (_levels > 0 && ids.Count > _levels) ids = ids.GetRange(0, _levels);
            foreach (var id in ids)
            {
                var scene = table[id - 1];
                if (_rt.Scenes.ActiveSceneName != scene) OpenFromTheMenu(input, id);
                if (_rt.Scenes.ActiveSceneName != scene)
                {
                    _rt.Log.Error($"Autoplay: {scene} (level {id}) did not open; {_rt.Scenes.ActiveSceneName} did");
                    return 1;
                }
                Playthrough.Solve(input, tag => Shot(scene, tag));
                Playthrough.WalkOut(input);
                input.Frame();
                _rt.Log.Info($"Autoplay: {scene} (level {id}) solved, now in {_rt.Scenes.ActiveSceneName}; resident {Environment.WorkingSet >> 20} MB, gc {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB");
            }
            if (_rt.Scenes.ActiveSceneName != MainMenuScene.Name)
            {
                ScenesManager.Instance.changeScene(MainMenuScene.Name);
                input.Frame();
            }
            input.Wait(1.5f);
            _rt.Log.Info($"Autoplay: played {ids.Count} levels in {_frames} frames");
            return 0;
        }
        catch (Stopped)
        {
            _rt.Log.Info("Autoplay: stopped, the window was closed");
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // a solution that no longer fits its room: say which, and fail the run
            _rt.Log.Error($"Autoplay: {_rt.Scenes.ActiveSceneName}: {e.Message}");
            return 1;
        }
    }

    // As the level select opens a level: one not yet reached is made available first.
    void OpenFromTheMenu(ScriptedInput input, int id)
    {
        var progress = ProgressManager.Instance;
        if (progress.getLevelState(id) == (int)ProgressManager.LevelState.state.Closed)
            progress.setLevelState(id, ProgressManager.LevelState.state.Available);
        input.Wait(1f);
        progress.loadLevel(id);
        progress.setLastLevel(id);
        input.Frame();
    }

    void Shot(string scene, string tag)
    {
        if (_shots == null) return;
        _draw(Path.Combine(_shots, $"{scene}-{tag}.png"));
    }
}
