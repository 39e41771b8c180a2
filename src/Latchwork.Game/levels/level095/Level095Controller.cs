using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The step board, on its root (the room's "Controller", whose audio source is the door sound).
/// The cell stands on one button; the circles it carries mark the buttons next to it. A touch on
/// a marked button moves the cell there, and the button it lands on goes up by one. When every
/// button shows the same number the board slides away to the right and the door opens.
/// </summary>
public sealed class Level095Controller : Component
{
    public const float MarkDelay = 0.3f, StepSeconds = 0.2f, RemarkDelay = 0.21f, HideDelay = 0.7f, SlideSeconds = 0.7f, DoorDelay = 0.7f;
    public static readonly Vector3 HiddenAt = new(5, 0, 0);

    public SceneObject? cell;
    public SceneObject? blueCircles;
    public List<SceneObject> arrButtons = new();
    public AudioSource? magicAudio, clickAudio;

    bool isFinish;

    public bool IsFinish => isFinish;

    /// <summary>The board's opener has grown it to full size.</summary>
    public void onScaleGame() => Invoke(nameof(enableBlueCircles), MarkDelay);

    public void enableBlueCircles() => blueCircles?.SetActive(true);

    public void clickToButton(SceneObject button)
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "click");
        if (button.GetComponent<Level095Button>() is not { isCollised: true })
        {
            // Too far for the cell: the button shakes its head.
            Wobble.Play(button);
            return;
        }
        if (cell == null) { Log.Error($"{nameof(Level095Controller)}: no cell on '{Owner.Path}'"); return; }
        var at = button.Transform.LocalPosition;
        TweenPosition.Begin(cell, StepSeconds, new Vector3(at.X, at.Y, cell.Transform.LocalPosition.Z));
        HideMarks();
        Invoke(nameof(enableBlueCircles), RemarkDelay);
    }

    /// <summary>
    /// The circles go while the cell moves, and every mark with them: a mark left behind would
    /// let the cell jump to a button far from it.
    /// </summary>
    void HideMarks()
    {
        if (blueCircles == null) return;
        var circles = blueCircles.Transform;
        for (int i = 0; i < circles.ChildCount; i++) circles.GetChild(i).Owner.GetComponent<Level095BlueCircles>()?.Clear();
        for (int i = 0; i < arrButtons.Count; i++)
        {
            var b = arrButtons[i].GetComponent<Level095Button>();
            if (b != null) b.isCollised = false;
        }
        blueCircles.SetActive(false);
    }

    public void checkFinish()
    {
        if (isFinish || arrButtons.Count == 0) return;
        int first = arrButtons[0].GetComponent<Level095Button>()?.number ?? 0;
        for (int i = 1; i < arrButtons.Count; i++)
            if (arrButtons[i].GetComponent<Level095Button>()?.number != first) return;
        Sfx.Play(magicAudio, this, "magic");
        isFinish = true;
        Invoke(nameof(hideMinigame), HideDelay);
    }

    public void hideMinigame()
    {
        HideMarks();
        TweenPosition.Begin(Owner, SlideSeconds, HiddenAt);
        Invoke(nameof(openDoor), DoorDelay);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
