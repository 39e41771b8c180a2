using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Kept for scenes that place it; clearing is done by the keyboard's own "reset" key.</summary>
public class ResetKeyboard : Component
{
}
