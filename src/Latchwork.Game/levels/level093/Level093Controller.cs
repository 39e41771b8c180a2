using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The board of blue cells and fences. A cell that meets a cell or a fence fails it: the board
/// shrinks away and the room starts again. Every cell home, the board shrinks away and the door
/// opens.
/// </summary>
public sealed class Level093Controller : Component
{
    public const float EnableAfter = 1.1f, HideSeconds = 0.5f;

    public List<SceneObject> arrZabors = new();
    public List<SceneObject> cells = new();
    public AudioSource? magicAudio, clickAudio, errorAudio, refuseAudio;
    public bool isZaborOpen;
    Vector3 startPos, startScale;
    bool over, solved;

    /// <summary>Failed: the board is on its way out and the room restarts.</summary>
    public bool IsOver => over;
    public bool IsSolved => solved;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        startScale = Transform.LocalScale;
        Invoke(nameof(enableCells), EnableAfter);
    }

    public void openZabor()
    {
        for (int i = 0; i < arrZabors.Count; i++) arrZabors[i].GetComponent<Level093Zabor>()?.openZabor();
        isZaborOpen = true;
    }

    public void closeZabor()
    {
        for (int i = 0; i < arrZabors.Count; i++) arrZabors[i].GetComponent<Level093Zabor>()?.hideZabor();
        isZaborOpen = false;
    }

    public void enableCells() => SetCells(true);
    public void disableCells() => SetCells(false);

    void SetCells(bool on)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i].GetComponent<Level093BlueCell>();
            var box = cells[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = on && c is { isFinish: false };
        }
    }

    /// <summary>A touch the board turns down (a cell home or on its way): a tick and a shake of that cell.</summary>
    public void refuse(SceneObject cell)
    {
        Sfx.Play(refuseAudio, this, "tick");
        Wobble.Play(cell);
    }

    /// <summary>A touch on the board itself: a tick, and nothing moves.</summary>
    public void refuseBoard() => Sfx.Play(refuseAudio, this, "tick");

    public void fail(Level093BlueCell cell)
    {
        over = true;
        CancelInvoke();
        Sfx.Play(errorAudio, this, "error");
        disableCells();
        // Everything on the board stops where it is.
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            c.GetComponent<Level093BlueCell>()?.CancelInvoke();
            TweenPosition.Begin(c, 0, c.Transform.LocalPosition);
        }
    }

    public void checkFinish()
    {
        if (over || solved) return;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].GetComponent<Level093BlueCell>() is { isFinish: false }) return;
        solved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), 1f);
        Invoke(nameof(openDoor), 2f);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, HideSeconds, Vector3.Zero);
        TweenScale.Begin(Owner, HideSeconds, Vector3.Zero);
    }

    /// <summary>The room from the start, through the pause panel's restart wherever it sits.</summary>
    public void restartLevel()
    {
        var r = Runtime.Current?.FindObjectOfType<RestartLevel>(includeInactive: true);
        if (r != null) { r.restartLevel(); return; }
        ProgressManager.Instance.loadLevel(ScenesManager.getIdByLevelName(Level093Scene.Name));
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    public Vector3 StartPos => startPos;
    public Vector3 StartScale => startScale;
}
