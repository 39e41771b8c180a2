using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The back key on the main menu's panels: with the level select or the privacy page in, Escape
/// brings the main buttons back as the panel's back button does.
/// </summary>
public sealed class MainMenuPanelsBack : Component, IBackClosable
{
    /// <summary>The panel slid in over the main buttons, or none.</summary>
    public string? shown;
    float _openedAt;

    public bool IsOpenForBack => shown != null;
    public float OpenedAt => _openedAt;

    internal void Show(string? panel)
    {
        shown = panel;
        if (panel != null) _openedAt = Time.RealTime;
    }

    public void CloseByBack()
    {
        var back = FindObjectOfType<PrivacyPolicyBackButton>();
        if (back != null) back.OnClick();
        else shown = null;
        MenuAnimation.PlayClick();
    }
}
