using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Plays the level again from the start; progress is untouched.</summary>
public sealed class RestartLevel : PauseMenuAction
{
    protected override string DelayedAction => nameof(restartLevel);

    public void restartLevel()
    {
        if (!ProgressManager.Instance.loadLevel(LevelId())) GoToMainMenu();
    }
}
