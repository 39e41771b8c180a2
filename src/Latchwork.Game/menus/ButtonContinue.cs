using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>"Continue": the last level played, or after the last level the first one still open.</summary>
public sealed class ButtonContinue : Component
{
    protected override void Start()
    {
        var progress = ProgressManager.Instance;
        // First start: level 1 must be enterable.
        if (progress.getLevelState(1) == (int)ProgressManager.LevelState.state.Closed)
            progress.setLevelState(1, ProgressManager.LevelState.state.Available);
    }

    public void OnClick()
    {
        var progress = ProgressManager.Instance;
        int n = progress.getLastLevel();
        int count = ScenesManager.getLevelsCount();
        int id = n;
        if (n > count)
        {
            // Every level is behind the player: offer one that was skipped, else the last.
            id = n - 1;
            for (int i = 1; i <= count; i++)
            {
                if (progress.getLevelState(i) == (int)ProgressManager.LevelState.state.Available) { id = i; break; }
            }
        }
        // The level's own door records the last level when it starts.
        var scenes = ScenesManager.Instance;
        var name = scenes.getLevelById(id);
        if (name != null) scenes.changeScene(name);
    }
}
