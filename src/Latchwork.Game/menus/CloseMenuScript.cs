/*
 * Passes a click on to hideMenu of the Settings or Help component found on the assigned object.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A panel's close button.</summary>
public sealed class CloseMenuScript : Component
{
    public SceneObject? menu;

    public void OnClick()
    {
        if (menu == null) return;
        // Case-sensitive: renaming the object can change which component is looked up.
        if (menu.Name.Contains("Pause", StringComparison.Ordinal)) menu.GetComponent<Settings>()?.hideMenu();
        else menu.GetComponent<Help>()?.hideMenu();
    }
}
