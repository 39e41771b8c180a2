using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The way out behind the open door: loads the next level, or the main menu after the last.</summary>
public class ExitButton : Component
{
    public Exit? exit;

    void OnTouchClick()
    {
        if (exit == null)
        {
            Log.Error($"{Owner.Path}: ExitButton has no door set");
            return;
        }
        // The game music runs on into the next level; it only stops on the way to the menu.
        if (ProgressManager.Instance.loadLevel(exit.getLevelId() + 1)) return;
        ScenesManager.Instance.changeScene("MainMenu");
        AudioManager.Instance.bgSoundPause();
    }
}
