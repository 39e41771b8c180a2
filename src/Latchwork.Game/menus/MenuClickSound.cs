using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The click every menu button and switch makes when it is pressed, as the room panels' buttons do.</summary>
public sealed class MenuClickSound : Component
{
    public void OnClick() => MenuAnimation.PlayClick();
}
