using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Reads and writes the player's progress. Everything lives in the store, so a fresh instance in
/// every scene loses nothing.
/// </summary>
public sealed class ProgressManager : Component
{
    public static class LevelState
    {
        // the lower-case name is the one the rest of the game uses
#pragma warning disable CS8981
        public enum state { Closed = 0, Available = 1, Opened = 2 }
#pragma warning restore CS8981
    }

    public const string LastLevelKey = "LastLevel";

    static readonly SingleInstance<ProgressManager> s_instance = new("ProgressManager", keepAcrossScenes: false);

    /// <summary>Made anew in each scene that asks.</summary>
    public static ProgressManager Instance => s_instance.Get();

    public static string LevelStateKey(int levelId) => "level" + ExtraManager.Instance.getLevelId(levelId) + ".state";

    public static string StageOpenKey(int stageNumber) => "Stage" + stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "isOpen";

    public void setLevelState(int levelId, LevelState.state state)
    {
        Store.SetInt(LevelStateKey(levelId), (int)state);
        Engine.Log.Info("level " + ExtraManager.Instance.getLevelId(levelId) + " has been opened" + state);
    }

    /// <summary>1 and 2 as stored; anything else (absent, damaged, out of range) is Closed.</summary>
    public int getLevelState(int levelNumber)
    {
        int v = Store.GetInt(LevelStateKey(levelNumber), 0);
        return v == (int)LevelState.state.Available || v == (int)LevelState.state.Opened ? v : (int)LevelState.state.Closed;
    }

    public void setLastLevel(int levelId) => Store.SetInt(LastLevelKey, levelId);

    /// <summary>Never below 1; 101 (after the last level) comes back as 101.</summary>
    public int getLastLevel()
    {
        int v = Store.GetInt(LastLevelKey, 0);
        return v < 2 ? 1 : v;
    }

    /// <summary>False, with no load asked, for an id that has no scene; callers then go to the menu.</summary>
    public bool loadLevel(int levelId)
    {
        var scenes = ScenesManager.Instance;
        var name = scenes.getLevelById(levelId);
        return name != null && scenes.changeScene(name);
    }

    /// <summary>Stage 1 is always open; the others only when their key holds 1.</summary>
    public bool StageIsOpen(int stageNumber) => Store.GetInt(StageOpenKey(stageNumber), 0) == 1 || stageNumber == 1;
}
