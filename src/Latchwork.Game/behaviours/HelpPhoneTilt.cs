using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A hint picture (the phone being tilted) that bindings show and hide.</summary>
public sealed class HelpPhoneTilt : Component
{
    public void show() => Owner.SetActive(true);
    public void hide() => Owner.SetActive(false);
}
