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

/// <summary>Plays the level again from the start; progress is untouched.</summary>
public sealed class RestartLevel : PauseMenuAction
{
    protected override string DelayedAction => nameof(restartLevel);

    public void restartLevel()
    {
        if (!ProgressManager.Instance.loadLevel(LevelId())) GoToMainMenu();
    }
}

/// <summary>Leaves a level unsolved for the next one, which becomes open.</summary>
public sealed class SkipLevel : PauseMenuAction
{
    protected override string DelayedAction => nameof(showSkipLevel);

    public override void OnClick()
    {
        base.OnClick();
        if (!Const.isDesktop) AdsManager.Instance.ShowInterstitialAds();
    }

    public void showSkipLevel()
    {
        var progress = ProgressManager.Instance;
        int next = LevelId() + 1;
        if (progress.getLevelState(next) != (int)ProgressManager.LevelState.state.Opened)
            progress.setLevelState(next, ProgressManager.LevelState.state.Available);
        AudioManager.Instance.bgSoundPause();
        if (!progress.loadLevel(next)) GoToMainMenu();
    }
}

/// <summary>Back to the main menu from the pause panel; the game music stops.</summary>
public sealed class MainMenuButton : PauseMenuAction
{
    protected override string DelayedAction => nameof(openMenu);

    public void openMenu()
    {
        AudioManager.Instance.bgSoundPause();
        GoToMainMenu();
    }
}

/// <summary>A plain back-to-menu button.</summary>
public sealed class ButtonBack : Component
{
    public void OnClick() => openMenu();

    public void openMenu() => BackToMenu.Go();
}

/// <summary>The back key (Escape) in a level goes to the main menu.</summary>
public sealed class ButtonBackGoMenu : Component
{
    protected override void Update()
    {
        try
        {
            if (Input.GetKeyDown(Key.Escape)) BackToMenu.Go();
        }
        catch (Exception)
        {
            Log.Info("ButtonBackGoMenu.class Error");
        }
    }
}

internal static class BackToMenu
{
    /// <summary>
    /// Leaves the level as the pause panel's menu button does, only at once: a level left while
    /// paused must not carry a stopped clock into the menu and the next level, and the game music
    /// must not play on under the menu tune.
    /// </summary>
    public static void Go()
    {
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
        AudioManager.Instance.bgSoundPause();
        PauseMenuAction.GoToMainMenu();
    }
}
