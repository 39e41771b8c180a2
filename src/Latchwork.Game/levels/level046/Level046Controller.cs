using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Three hexagon boards in turn, each with its tray of figures. A board whose every cell is
/// covered slides away to the left and the next one comes in from the right; after the third
/// the door opens. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level046Controller : Component
{
    public const float FirstBoard = 0.5f, Slide = 0.2f, NextAfter = 0.8f, DoorAfter = 1.2f;
    // Far enough that no part of a board waiting or done shows at the sides.
    public static readonly Vector3 Away = new(-7, 0, 0), Waiting = new(7, 0, 0);

    public SceneObject[] arrLevel1EmptyCells = Array.Empty<SceneObject>();
    public SceneObject[] arrLevel2EmptyCells = Array.Empty<SceneObject>();
    public SceneObject[] arrLevel3EmptyCells = Array.Empty<SceneObject>();
    public SceneObject? minigame1, minigame2, minigame3;
    public AudioSource? clickAudio, magicAudio, swipeAudio;

    SceneObject[] arrLevelCells = Array.Empty<SceneObject>();
    int level;
    // the board already counted as full: a second drop in its last moments counts nothing
    int finishedLevel;

    /// <summary>The board in play, 1 to 3; 4 once all are done.</summary>
    public int Level => level;

    protected override void Start() => Invoke(nameof(nextLevel), FirstBoard);

    public void nextLevel()
    {
        Sfx.Play(swipeAudio, this, "swipe");
        level++;
        switch (level)
        {
            case 1:
                arrLevelCells = arrLevel1EmptyCells;
                Move(minigame1, Vector3.Zero);
                break;
            case 2:
                arrLevelCells = arrLevel2EmptyCells;
                Move(minigame1, Away);
                Move(minigame2, Vector3.Zero);
                break;
            case 3:
                arrLevelCells = arrLevel3EmptyCells;
                Move(minigame2, Away);
                Move(minigame3, Vector3.Zero);
                break;
            default:
                Move(minigame3, Away);
                Invoke(nameof(openDoor), DoorAfter);
                break;
        }
    }

    public void checkFinish()
    {
        if (level < 1 || level > 3 || finishedLevel == level || arrLevelCells.Length == 0) return;
        for (int i = 0; i < arrLevelCells.Length; i++)
        {
            var cell = arrLevelCells[i].GetComponent<Level046Cell>();
            if (cell == null || !cell.isBusy) return;
        }
        finishedLevel = level;
        Sfx.Play(magicAudio, this, "magic");
        // The full board keeps its figures while it waits to slide away.
        var board = level == 1 ? minigame1 : level == 2 ? minigame2 : minigame3;
        if (board != null)
        {
            var figures = board.GetComponentsInChildren<Level046Figures>();
            foreach (var f in figures)
            {
                var box = f.GetComponent<Collider2D>();
                if (box != null) box.Enabled = false;
            }
        }
        Invoke(nameof(nextLevel), NextAfter);
    }

    /// <summary>The whole puzzle slides away and the door opens (offered for a binding).</summary>
    public void hideDesk()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), DoorAfter);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    void Move(SceneObject? o, Vector3 to)
    {
        if (o != null) TweenPosition.Begin(o, Slide, to);
    }
}
