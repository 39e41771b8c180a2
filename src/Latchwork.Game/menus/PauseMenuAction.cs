using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// What the pause panel's buttons share: the game runs again, the panel closes, the click sounds,
/// and the button's own action follows half a second later (game time, hence the unpause first).
/// </summary>
public abstract class PauseMenuAction : Component
{
    public const string MainMenuScene = "MainMenu";

    /// <summary>The level's door, for its level id.</summary>
    public Exit? entry;

    protected abstract string DelayedAction { get; }

    protected override void Start()
    {
        entry = Find("Exit")?.GetComponent<Exit>() ?? Runtime.Current?.FindIncludingInactive("Exit")?.GetComponent<Exit>();
    }

    public virtual void OnClick()
    {
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
        Find("PauseMenu")?.GetComponent<Settings>()?.hideMenu();
        MenuAnimation.PlayClick();
        Invoke(DelayedAction, 0.5f);
    }

    /// <summary>The door's level id; without a door the scene's own place in the table.</summary>
    protected int LevelId() => entry != null ? entry.getLevelId() : ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName());

    internal static void GoToMainMenu() => ScenesManager.Instance.changeScene(MainMenuScene);
}
