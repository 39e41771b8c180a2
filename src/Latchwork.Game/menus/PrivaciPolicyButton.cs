/*
 * Slides the privacy page to the centre, the main buttons off to the left and the level select to
 * the position it had at Start, then reports the page as shown so that Escape can close it.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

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
        MainMenuPanels.Showing(MainMenuPanels.Privacy);
    }
}
