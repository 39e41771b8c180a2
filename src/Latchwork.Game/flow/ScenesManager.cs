using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The level table and the one road by which the game changes scenes. Level id n (1 to 100) is
/// entry n - 1 of <see cref="levelAssociation"/>; the id is the player's order, not the scene number.
/// </summary>
public sealed class ScenesManager : Component
{
    public const string FirstLevelScene = "Level003";

    static readonly SingleInstance<ScenesManager> s_instance = new("ScenesManager", keepAcrossScenes: true);

    /// <summary>Lives from first use until the game ends.</summary>
    public static ScenesManager Instance => s_instance.Get();

    /// <summary>Scene names in the player's order. Every scene Level001..Level102 once; 049 and 101 do not exist.</summary>
    public static readonly IReadOnlyList<string> levelAssociation = Array.AsReadOnly(new[]
    {
        "Level003", "Level005", "Level074", "Level048", "Level090", "Level050", "Level020", "Level044", "Level037", "Level012",
        "Level058", "Level086", "Level089", "Level004", "Level045", "Level001", "Level047", "Level075", "Level065", "Level097",
        "Level088", "Level064", "Level019", "Level027", "Level087", "Level080", "Level055", "Level083", "Level076", "Level062",
        "Level015", "Level094", "Level092", "Level038", "Level024", "Level029", "Level079", "Level057", "Level063", "Level040",
        "Level085", "Level036", "Level073", "Level054", "Level096", "Level082", "Level013", "Level068", "Level100", "Level051",
        "Level011", "Level043", "Level077", "Level016", "Level018", "Level023", "Level071", "Level052", "Level002", "Level066",
        "Level091", "Level009", "Level069", "Level067", "Level026", "Level039", "Level070", "Level078", "Level022", "Level025",
        "Level017", "Level030", "Level084", "Level042", "Level010", "Level031", "Level093", "Level041", "Level021", "Level008",
        "Level028", "Level033", "Level061", "Level014", "Level060", "Level095", "Level099", "Level034", "Level056", "Level032",
        "Level053", "Level035", "Level059", "Level072", "Level102", "Level081", "Level046", "Level007", "Level006", "Level098",
    });

    /// <summary>
    /// Asks for the scene; it replaces the current one at the start of the next frame, so store
    /// writes made later in the same handler are in place before it starts. A scene that cannot be
    /// loaded sends the player to the first level instead and reports false. When the caller then
    /// asks for another scene in the same handler, the last request wins.
    /// </summary>
    public bool changeScene(string targetSceneName)
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
        // Some levels play with one finger; every scene change gives multi-touch back.
        rt.Input.MultiTouchEnabled = true;
        if (rt.Scenes.CanLoad(targetSceneName))
        {
            rt.Scenes.Load(targetSceneName);
            return true;
        }
        rt.Scenes.Load(FirstLevelScene);
        return false;
    }

    /// <summary>The scene name of a level id; null for an id outside 1 to 100 (101 follows the last level).</summary>
    public string? getLevelById(int id) => id >= 1 && id <= levelAssociation.Count ? levelAssociation[id - 1] : null;

    /// <summary>The id of a scene name (exact, case-sensitive); 1 for a name not in the table.</summary>
    public static int getIdByLevelName(string levelName)
    {
        for (int i = 0; i < levelAssociation.Count; i++)
            if (string.Equals(levelAssociation[i], levelName, StringComparison.Ordinal)) return i + 1;
        return 1;
    }

    public static int getLevelsCount() => levelAssociation.Count;

    public string getCurrentLevelName() => Runtime.Current?.Scenes.ActiveSceneName ?? "";

    public bool isGameScene(string sceneName) => sceneName != null && sceneName.StartsWith("Level", StringComparison.Ordinal);

    public bool isRunGameScene => isGameScene(getCurrentLevelName());
}
