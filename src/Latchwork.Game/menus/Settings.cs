using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The pause button "PauseMenu": shows and hides the pause panel "main_menu".</summary>
public sealed class Settings : PanelButton
{
    public const string PanelObject = "main_menu";

    /// <summary>The help button, locked together with this one.</summary>
    public SceneObject? helpMenu;

    protected override string PanelName => PanelObject;
    protected override SceneObject? OtherButton => helpMenu;
}
