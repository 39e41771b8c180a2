using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A control that brings its keyboard up.</summary>
public class ShowKeyboard : Component
{
    public KeyboardEngine? keyboardEngine;

    void OnTouchClick()
    {
        if (keyboardEngine != null) keyboardEngine.show();
        else Log.Error($"{Owner.Path}: ShowKeyboard has no keyboard set");
    }
}
