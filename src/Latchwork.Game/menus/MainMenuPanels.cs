using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The three panels of the main menu and how they slide: the main buttons step out to the left,
/// the level select and the privacy policy come in to the centre and go back where the scene put them.
/// </summary>
internal static class MainMenuPanels
{
    public const string MainButtons = "main_buttons";
    public const string LevelList = "LevelListPanel";
    public const string Privacy = "Privaci_polici_panel";
    public const float SlideSeconds = 0.2f;
    public static readonly Vector3 OffLeft = new(-500, 0, 0);

    public static SceneObject? Panel(string name) => Runtime.Current?.FindIncludingInactive(name);

    public static Vector3 AuthoredPosition(SceneObject? panel) => panel?.Transform.LocalPosition ?? Vector3.Zero;

    public static void Slide(SceneObject? panel, Vector3 to)
    {
        if (panel != null) TweenPosition.Begin(panel, SlideSeconds, to);
    }

    /// <summary>Tells the back key which panel is in now (none: the main buttons).</summary>
    public static void Showing(string? panel) => Runtime.Current?.FindObjectOfType<MainMenuPanelsBack>()?.Show(panel);
}
