using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The help button: shows and hides the help panel "help_menu" with the level's hint.</summary>
public sealed class Help : PanelButton
{
    public const string PanelObject = "help_menu";

    /// <summary>The pause button "PauseMenu", locked together with this one.</summary>
    public SceneObject? pauseMenu;

    protected override string PanelName => PanelObject;
    protected override SceneObject? OtherButton => pauseMenu;
}
