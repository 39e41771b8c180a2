using Latchwork.Engine;

namespace Latchwork.Game;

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
