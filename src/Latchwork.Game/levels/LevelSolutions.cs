using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The moves that solve a level, played through scripted input on the loaded level.</summary>
public delegate void Solution(ScriptedInput input);

/// <summary>
/// Every level's scene and solution, registered together: the playthrough tests and the
/// window's autoplay find the solutions here.
/// </summary>
public static class LevelSolutions
{
    static readonly Dictionary<string, Solution> s_solutions = new(StringComparer.Ordinal);

    /// <summary>Registers a level's scene builder with the runtime and its solution here.</summary>
    public static void Register(Runtime rt, string sceneName, Action<Scene> build, Solution solve)
    {
        rt.Scenes.Register(sceneName, build);
        lock (s_solutions) s_solutions[sceneName] = solve;
    }

    public static Solution? For(string sceneName)
    {
        lock (s_solutions) return s_solutions.TryGetValue(sceneName, out var s) ? s : null;
    }

    /// <summary>The ids of the levels this runtime can load and solve, in the player's order.</summary>
    public static List<int> SolvableLevels(Runtime rt)
    {
        var ids = new List<int>();
        var table = ScenesManager.levelAssociation;
        for (int i = 0; i < table.Count; i++)
            if (rt.Scenes.CanLoad(table[i]) && For(table[i]) != null) ids.Add(i + 1);
        return ids;
    }
}

/// <summary>
/// Plays a loaded level to its end the way the player would: the solution, then a wait for the
/// door, then a touch on the way out. Tests and the autoplay share it.
/// </summary>
public static class Playthrough
{
    /// <summary>The longest a solved level may take to open its door.</summary>
    public const float DoorTimeoutSeconds = 8f;
    /// <summary>The room settles (hints appear) before the first touch.</summary>
    public const float SettleSeconds = 0.8f;
    /// <summary>A look at the open door before walking out, within the time before an interstitial.</summary>
    public const float LookAtOpenDoorSeconds = 1f;

    /// <summary>
    /// Plays the solution of the active level; <paramref name="shot"/> is told "start" before the
    /// first touch and "open" once the door has opened. Throws when the level has no solution or
    /// its door does not open.
    /// </summary>
    public static void Solve(ScriptedInput input, Action<string>? shot = null)
    {
        var rt = input.Host.Runtime;
        var scene = rt.Scenes.ActiveSceneName;
        var solve = LevelSolutions.For(scene) ?? throw new InvalidOperationException($"{scene} has no solution");
        input.Wait(SettleSeconds);
        shot?.Invoke("start");
        solve(input);
        var exit = rt.Find("Exit")?.GetComponent<Exit>() ?? throw new InvalidOperationException($"{scene} has no door \"Exit\"");
        if (!input.Host.RunUntil(() => exit.IsOpened, DoorTimeoutSeconds))
            throw new InvalidOperationException($"{scene}: the door did not open within {DoorTimeoutSeconds} s of the solution");
        input.Wait(LookAtOpenDoorSeconds);
        shot?.Invoke("open");
    }

    /// <summary>Touches the way out behind the open door.</summary>
    public static void WalkOut(ScriptedInput input) => input.Tap("exitButton");
}
