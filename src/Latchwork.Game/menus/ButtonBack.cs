/*
 * A click leaves the level through BackToMenu.Go, which first restarts a stopped clock.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A plain back-to-menu button.</summary>
public sealed class ButtonBack : Component
{
    public void OnClick() => openMenu();

    public void openMenu() => BackToMenu.Go();
}
