using Latchwork.Engine;

namespace Latchwork.Game;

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
