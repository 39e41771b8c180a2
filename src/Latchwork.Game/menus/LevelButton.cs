using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One button of a stage panel. It shows its level's number and whether the level is locked
/// (a lock), open (the number alone) or finished (a mark); a button past the last level shows
/// the "more levels to come" text instead. Only open and finished levels can be entered.
/// </summary>
public sealed class LevelButton : Component
{
    public TextDisplay? LevelNumberLabel;
    /// <summary>The lock (a sprite and its animation), the finished mark, and the look past the last level.</summary>
    public SceneObject? Closed, Opened, Available;
    public SceneObject? wait_updates;

    int currentNumber;

    public int CurrentNumber => currentNumber;

    public void resetButtonNameState(int stage, int indexNumber)
    {
        currentNumber = indexNumber + stage * Stage.LevelsPerStage + 1;
        UpdateButtonState();
    }

    public void setLevelNumber(int iLevelNumber)
    {
        currentNumber = iLevelNumber;
        UpdateButtonState();
    }

    public void UpdateButtonState()
    {
        if (LevelNumberLabel != null) LevelNumberLabel.Text = currentNumber.ToString(CultureInfo.InvariantCulture);

        var progress = ProgressManager.Instance;
        if (currentNumber == 1 && progress.getLevelState(1) == (int)ProgressManager.LevelState.state.Closed)
            progress.setLevelState(1, ProgressManager.LevelState.state.Available);

        switch ((ProgressManager.LevelState.state)progress.getLevelState(currentNumber))
        {
            case ProgressManager.LevelState.state.Available:
                Show(available: false, opened: false, closed: false, closedAnimation: false, number: true, waitText: false);
                break;
            case ProgressManager.LevelState.state.Opened:
                Show(available: false, opened: true, closed: false, closedAnimation: false, number: true, waitText: false);
                break;
            default:
                Show(available: false, opened: false, closed: true, closedAnimation: null, number: true, waitText: false);
                break;
        }
        if (currentNumber > ScenesManager.getLevelsCount())
            Show(available: true, opened: false, closed: false, closedAnimation: false, number: false, waitText: true);
    }

    void Show(bool available, bool opened, bool closed, bool? closedAnimation, bool number, bool waitText)
    {
        SetSprite(Available, available);
        SetSprite(Opened, opened);
        SetSprite(Closed, closed);
        if (closedAnimation.HasValue && Closed != null)
        {
            var anim = Closed.GetComponent<AnimationPlayer>();
            if (anim != null) anim.Enabled = closedAnimation.Value;
        }
        if (LevelNumberLabel != null) LevelNumberLabel.Enabled = number;
        var wait = wait_updates?.GetComponent<TextDisplay>();
        if (wait != null) wait.Enabled = waitText;
    }

    static void SetSprite(SceneObject? o, bool on)
    {
        var r = o?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = on;
    }

    public void OnClick()
    {
        var progress = ProgressManager.Instance;
        // a locked level shakes its padlock's tile: the click was heard, the level is not open yet
        if (progress.getLevelState(currentNumber) == (int)ProgressManager.LevelState.state.Closed) { Wobble.Play(Owner).Degrees = 6f; return; }
        if (currentNumber > ScenesManager.getLevelsCount()) { Wobble.Play(Owner).Degrees = 6f; return; }
        progress.loadLevel(currentNumber);
        // The load happens next frame, so the last level is stored before the level starts.
        progress.setLastLevel(currentNumber);
    }
}
