using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A control that puts its keyboard away.</summary>
public class HideKeyboard : Component
{
    public KeyboardEngine? keyboardEngine;

    void OnTouchClick()
    {
        if (keyboardEngine != null) keyboardEngine.hide();
        else Log.Error($"{Owner.Path}: HideKeyboard has no keyboard set");
    }
}
