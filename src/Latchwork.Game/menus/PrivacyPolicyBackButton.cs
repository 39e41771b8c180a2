/*
 * Returns the main buttons to the centre and both other panels to the positions they had at Start,
 * whichever was in, so the same code serves either panel's back button and the Escape key.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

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
        // Null clears the shown panel, so IsOpenForBack becomes false.
        MainMenuPanels.Showing(null);
    }
}
