using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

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
        MainMenuPanels.Showing(MainMenuPanels.LevelList);
    }
}
