using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The track board: blue cells that each run to their end point when touched, and a fence across
/// the board that every touch raises or lowers. A cell that meets another cell, or the raised
/// fence, spoils the board: it shrinks away and the room starts over. A cell that crosses the
/// lowered fence knocks it flat for good. Every cell home and the board shrinks from the door.
/// Lives on "Controller" (its audio source is the door sound), beside the board it runs, so the
/// door is heard even though the board is put away first.
/// </summary>
public sealed class Level088Controller : Component
{
    public const float EnableAfter = 1.1f, FenceSeconds = 0.1f, FenceLift = 0.6f, HideSeconds = 0.5f;

    public SceneObject? zabor, minigame;
    public List<SceneObject> cells = new();
    public AudioSource? magicAudio, clickAudio, errorAudio;
    /// <summary>The crack of the flat fence run over.</summary>
    public AudioSource? breakAudio;
    /// <summary>The soft tick of a touch turned down.</summary>
    public AudioSource? refuseAudio;
    /// <summary>The fence's two looks: standing (raised) and flat in its groove (lowered).</summary>
    public SceneObject? zaborUpLook, zaborDownLook;
    /// <summary>
    /// Whether the fence stands raised. The board starts with the fence lowered, where it is drawn,
    /// so the first touch visibly raises it.
    /// </summary>
    public bool isZaborOpen;

    Vector3 zaborStartPos, startPos, startScale;
    bool failed, finished;

    public bool IsFailed => failed;
    public bool IsFinished => finished;
    public bool FenceGone => zabor != null && !zabor.ActiveSelf;

    protected override void Start()
    {
        if (zabor != null) zaborStartPos = zabor.Transform.LocalPosition;
        if (minigame != null) { startPos = minigame.Transform.LocalPosition; startScale = minigame.Transform.LocalScale; }
        ShowFence();
    }

    /// <summary>Bound to opening the board: the cells wake once it has come close.</summary>
    public void scaleMinigame() => Invoke(nameof(enableCells), EnableAfter);

    public void enableCells() => SetCells(true);

    public void disableCells() => SetCells(false);

    void SetCells(bool on)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var box = cells[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = on;
        }
    }

    public void openZabor()
    {
        if (zabor == null || !zabor.ActiveSelf) return;
        isZaborOpen = true;
        var p = zabor.Transform.LocalPosition;
        TweenPosition.Begin(zabor, FenceSeconds, new Vector3(p.X, zaborStartPos.Y + FenceLift, p.Z));
        ShowFence();
    }

    public void closeZabor()
    {
        if (zabor == null || !zabor.ActiveSelf) return;
        TweenPosition.Begin(zabor, FenceSeconds, zaborStartPos);
        isZaborOpen = false;
        ShowFence();
    }

    void ShowFence()
    {
        zaborUpLook?.SetActive(isZaborOpen);
        zaborDownLook?.SetActive(!isZaborOpen);
    }

    /// <summary>A cell has run over the flat fence: it breaks, and is gone for good.</summary>
    public void fenceBroken(SceneObject fence)
    {
        if (!fence.ActiveSelf) return;
        fence.SetActive(false);
        Sfx.Play(breakAudio, this, "break");
    }

    /// <summary>A cell has met another or the raised fence: everything stops, and the room starts over.</summary>
    public void cellCrashed(Level088BlueCell cell)
    {
        // Both cells of a crash report it; the board fails once.
        if (failed || finished) return;
        failed = true;
        Sfx.Play(errorAudio, this, "error");
        for (int i = 0; i < cells.Count; i++) cells[i].GetComponent<Level088BlueCell>()?.stop();
        disableCells();
        cell.Invoke(nameof(Level088BlueCell.hideMinigame), 1.5f);
    }

    public void checkFinish()
    {
        if (failed || finished) return;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].GetComponent<Level088BlueCell>() is not { isFinish: true }) return;
        finished = true;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < cells.Count; i++) cells[i].GetComponent<Level088BlueCell>()?.CancelInvoke();
        disableCells();
        Invoke(nameof(hideMinigame), 0.5f);
        Invoke(nameof(openDoor), 1f);
    }

    public void hideMinigame()
    {
        if (minigame != null) TweenScale.Begin(minigame, HideSeconds, Vector3.Zero);
    }

    public void openDoor()
    {
        minigame?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    /// <summary>
    /// The room again from the start. The pause panel's restart does it when it can be found (the
    /// panel may be shut, so its button is looked for among inactive objects too); without one the
    /// level is loaded again directly. An open panel puts it off until the panel is shut.
    /// </summary>
    public void restartLevel()
    {
        // Not from under an open pause or help panel: the room starts over once the panel is shut
        // (or at once, by the panel's own restart).
        if (PanelUp()) { Invoke(nameof(restartLevel), 0.5f); return; }
        var restart = FindObjectOfType<RestartLevel>() ?? Runtime.Current?.FindObjectOfType<RestartLevel>(includeInactive: true);
        if (restart != null && restart.entry != null) { restart.restartLevel(); return; }
        var exit = Find("Exit")?.GetComponent<Exit>();
        int id = exit != null ? exit.getLevelId() : ScenesManager.getIdByLevelName(ScenesManager.Instance.getCurrentLevelName());
        if (!ProgressManager.Instance.loadLevel(id)) ScenesManager.Instance.changeScene(PauseMenuAction.MainMenuScene);
    }

    static bool PanelUp() =>
        Find(Room.PauseButton)?.GetComponent<Settings>() is { isMenuShowing: true }
        || Find(Room.HelpButton)?.GetComponent<Help>() is { isMenuShowing: true };

    /// <summary>A touch turned down: what was touched shakes and ticks.</summary>
    public void refuse(SceneObject touched)
    {
        Wobble.Play(touched);
        Sfx.Play(refuseAudio, this, "refuse");
    }

    public Vector3 BoardStartPos => startPos;
    public Vector3 BoardStartScale => startScale;
}
