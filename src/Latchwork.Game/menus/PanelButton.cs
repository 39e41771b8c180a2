using System.Collections;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// What the pause button and the help button share: each toggles its panel with the "show_menu"
/// trigger (together with the title bar), dims the room behind it, and pauses the game once the
/// panel is in. Both buttons stop taking clicks while a panel moves. The waits are in real time,
/// so they run while the game is paused.
/// </summary>
public abstract class PanelButton : Component, IBackClosable
{
    public const string ShowTrigger = "show_menu";
    public const string TitleBar = "title_bg";
    public const string ClickAudioObject = "clickAudio";
    static readonly Color OverlayClear = new(1, 1, 1, 0);
    static readonly Color OverlayShown = Color.FromBytes(255, 255, 255, 190);

    public SceneObject? blackPoint;
    public bool isMenuShowing;

    Sequence? _pauseGame, _showBlackBg;
    // this panel comes in once the other one has left
    bool _opening;
    float _openedAt;

    public bool IsOpenForBack => isMenuShowing || _opening;
    public float OpenedAt => _openedAt;

    /// <summary>The back key: the panel closes as its close button closes it; one still to come stays away.</summary>
    public void CloseByBack()
    {
        if (isMenuShowing)
        {
            hideMenu();
            PlayClick();
            return;
        }
        _opening = false;
        StopAllSequences();
        activateButton();
    }

    /// <summary>The scene object name of this button's panel.</summary>
    protected abstract string PanelName { get; }
    /// <summary>The other panel's button, which is locked together with this one.</summary>
    protected abstract SceneObject? OtherButton { get; }

    public void onGamePause() => Time.TimeScale = 0f;

    public void activateButton()
    {
        SetClickable(Owner, true);
        SetClickable(OtherButton, true);
    }

    public void showBg()
    {
        if (blackPoint == null) return;
        blackPoint.SetActive(true);
        TweenColor.Begin(blackPoint, 0.1f, OverlayShown);
    }

    /// <summary>Closes the panel at once and lets the game run.</summary>
    public void hideMenu()
    {
        // A close while the panel is still coming in must not let its pending pause freeze the room.
        StopSequence(_pauseGame);
        StopSequence(_showBlackBg);
        _opening = false;
        Time.TimeScale = 1f;
        TriggerPanel();
        isMenuShowing = false;
        ClearOverlay();
    }

    protected void LockButtons()
    {
        SetClickable(OtherButton, false);
        SetClickable(Owner, false);
    }

    protected void TriggerPanel()
    {
        MenuAnimation.SetTrigger(PanelName, ShowTrigger);
        MenuAnimation.SetTrigger(TitleBar, ShowTrigger);
    }

    protected void ClearOverlay()
    {
        if (blackPoint == null) return;
        TweenColor.Begin(blackPoint, 0f, OverlayClear);
        blackPoint.SetActive(false);
    }

    protected static void PlayClick() => MenuAnimation.PlayClick();

    protected void StartPauseGame() => _pauseGame = StartSequence(pauseGame());
    protected void StartShowBlackBg() => _showBlackBg = StartSequence(showBlackBg());
    protected void StartActivateButtons() => StartSequence(activateButtons());

    IEnumerator pauseGame()
    {
        yield return Wait.RealSeconds(0.5f);
        onGamePause();
    }

    IEnumerator activateButtons()
    {
        yield return Wait.RealSeconds(0.6f);
        activateButton();
    }

    IEnumerator showBlackBg()
    {
        yield return Wait.RealSeconds(0.3f);
        showBg();
    }

    /// <summary>Opens this panel after the other one has had time to leave.</summary>
    protected IEnumerator showMenu()
    {
        yield return Wait.RealSeconds(0.5f);
        _opening = false;
        showHideMenu();
    }

    /// <summary>
    /// Toggles this panel. When the other panel is up it closes at once, and this one opens half
    /// a second later. Neither button takes clicks again until the panel has moved.
    /// </summary>
    public void OnClick()
    {
        StopAllSequences();
        _opening = false;
        var other = OtherButton?.GetComponent<PanelButton>();
        if (other != null && other.isMenuShowing)
        {
            other.StopAllSequences();
            other.hideMenu();
            _opening = true;
            _openedAt = Time.RealTime;
            StartSequence(showMenu());
        }
        else showHideMenu();
        LockButtons();
    }

    /// <summary>Opens the panel from a running game (pausing it once the panel is in), or closes it and lets the game run.</summary>
    public void showHideMenu()
    {
        PlayClick();
        TriggerPanel();
        isMenuShowing = !isMenuShowing;
        if (isMenuShowing) _openedAt = Time.RealTime;
        ClearOverlay();
        if (Time.TimeScale != 0f)
        {
            StartPauseGame();
            StartShowBlackBg();
        }
        else Time.TimeScale = 1f;
        StartActivateButtons();
    }

    /// <summary>Switches what takes a button's clicks: its UI button and any collider on it.</summary>
    internal static void SetClickable(SceneObject? button, bool on)
    {
        if (button == null) return;
        var comps = button.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UiInteractive or Collider2D) comps[i].Enabled = on;
    }

    internal static bool IsClickable(SceneObject? button)
    {
        if (button == null) return false;
        var comps = button.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UiInteractive && comps[i].Enabled) return true;
        return false;
    }
}
