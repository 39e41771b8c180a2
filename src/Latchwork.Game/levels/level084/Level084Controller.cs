using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The counting board: five lines, a box on each. Touching a line steps its box; when every box
/// stands on its own number the board slides away and the door opens.
/// </summary>
public sealed class Level084Controller : Component
{
    public SceneObject? boxLine1, boxLine2, boxLine3, boxLine4, boxLine5;
    public SceneObject? gameContainer;
    public List<SceneObject> arrBoxes = new();
    public AudioSource? clickAudio, errorAudio, magicAudio;

    bool isFinish;

    public bool IsFinish => isFinish;

    /// <summary>The board opens: its boxes wake a second later.</summary>
    public void scaleGame() => Invoke(nameof(enableBox), 1f);

    public void enableBox()
    {
        for (int i = 0; i < arrBoxes.Count; i++)
        {
            var box = arrBoxes[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = true;
        }
    }

    public void clickToLine(SceneObject line)
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "click");
        var name = line.Name;
        var box = name.Contains('1') ? boxLine1
            : name.Contains('2') ? boxLine2
            : name.Contains('3') ? boxLine3
            : name.Contains('4') ? boxLine4
            : name.Contains('5') ? boxLine5
            : null;
        var piece = box?.GetComponent<Level084Box>();
        if (piece != null) piece.move(line);
        else Log.Error($"Level084Controller: no box for the line '{line.Path}'");
        var lineBox = line.GetComponent<BoxCollider2D>();
        if (lineBox != null) lineBox.Enabled = false;
        Invoke(nameof(checkFinish), 0.25f);
    }

    public void checkFinish()
    {
        if (isFinish) return;
        for (int i = 0; i < arrBoxes.Count; i++)
            if (arrBoxes[i].GetComponent<Level084Box>() is not { isTrueNumber: true }) return;
        Sfx.Play(magicAudio, this, "magic");
        isFinish = true;
        Invoke(nameof(hideMinigame), 1f);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 0.6f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
