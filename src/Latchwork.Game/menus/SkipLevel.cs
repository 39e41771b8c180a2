using Latchwork.Engine;

namespace Latchwork.Game;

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
