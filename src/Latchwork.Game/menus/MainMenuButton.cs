using Latchwork.Engine;

namespace Latchwork.Game;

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
