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
}

/// <summary>Shows the level select.</summary>
public sealed class ShowLevelsMenuInMainMenu : Component
{
    SceneObject? _privacy, _main, _levels;
    Vector3 _privacyHome;

    protected override void Start()
    {
        _privacy = MainMenuPanels.Panel(MainMenuPanels.Privacy);
        _main = MainMenuPanels.Panel(MainMenuPanels.MainButtons);
        _levels = MainMenuPanels.Panel(MainMenuPanels.LevelList);
        _privacyHome = MainMenuPanels.AuthoredPosition(_privacy);
    }

    public void OnClick()
    {
        MainMenuPanels.Slide(_privacy, _privacyHome);
        MainMenuPanels.Slide(_main, MainMenuPanels.OffLeft);
        MainMenuPanels.Slide(_levels, Vector3.Zero);
    }
}

/// <summary>Shows the privacy policy.</summary>
public sealed class PrivaciPolicyButton : Component
{
    SceneObject? _privacy, _main, _levels;
    Vector3 _levelsHome;

    protected override void Start()
    {
        _privacy = MainMenuPanels.Panel(MainMenuPanels.Privacy);
        _main = MainMenuPanels.Panel(MainMenuPanels.MainButtons);
        _levels = MainMenuPanels.Panel(MainMenuPanels.LevelList);
        _levelsHome = MainMenuPanels.AuthoredPosition(_levels);
    }

    public void OnClick()
    {
        MainMenuPanels.Slide(_privacy, Vector3.Zero);
        MainMenuPanels.Slide(_main, MainMenuPanels.OffLeft);
        MainMenuPanels.Slide(_levels, _levelsHome);
    }
}

/// <summary>Back from the privacy policy or the level select to the main buttons.</summary>
public sealed class PrivacyPolicyBackButton : Component
{
    SceneObject? _privacy, _main, _levels;
    Vector3 _privacyHome, _levelsHome;

    protected override void Start()
    {
        _privacy = MainMenuPanels.Panel(MainMenuPanels.Privacy);
        _main = MainMenuPanels.Panel(MainMenuPanels.MainButtons);
        _levels = MainMenuPanels.Panel(MainMenuPanels.LevelList);
        _privacyHome = MainMenuPanels.AuthoredPosition(_privacy);
        _levelsHome = MainMenuPanels.AuthoredPosition(_levels);
    }

    public void OnClick()
    {
        MainMenuPanels.Slide(_privacy, _privacyHome);
        MainMenuPanels.Slide(_main, Vector3.Zero);
        MainMenuPanels.Slide(_levels, _levelsHome);
    }
}
