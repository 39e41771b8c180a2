using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The main menu's quit button.</summary>
public sealed class ExitGameWithoutAds : Component
{
    public void OnClick() => Runtime.Current?.Platform.Quit();
}
