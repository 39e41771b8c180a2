using System.Numerics;
using Latchwork.Engine;
using Raylib_cs;
using Key = Latchwork.Engine.Key;

namespace Latchwork.Desktop;

/// <summary>The window's mouse, touch points and keys, in reference pixels through the letterbox.</summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (KeyboardKey rl, Key key)[] s_keys =
    {
        (KeyboardKey.Left, Key.LeftArrow), (KeyboardKey.Right, Key.RightArrow), (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.T, Key.T),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
    };

    public Letterbox Box;
    bool _wasDown;

    public void Poll(RawInput raw)
    {
        var mouse = Raylib.GetMousePosition();
        raw.MousePosition = Box.ToReference(mouse);
        raw.MouseLeftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click so short that it was over before this poll: raylib still reports the edge even
        // though the button reads up, and the input system plays it as a press and a release.
        raw.MouseClickedBetween = !raw.MouseLeftDown &&
            (Raylib.IsMouseButtonPressed(MouseButton.Left) || (Raylib.IsMouseButtonReleased(MouseButton.Left) && !_wasDown));
        _wasDown = raw.MouseLeftDown;
        raw.MousePresent = true;
        raw.MouseWheel = Raylib.GetMouseWheelMove();

        raw.Fingers.Clear();
        int n = Raylib.GetTouchPointCount();
        // On desktops raylib reports the pressed mouse as touch point 0: that is the mouse, not a finger.
        bool mouseEcho = n == 1 && raw.MouseLeftDown && Vector2.DistanceSquared(Raylib.GetTouchPosition(0), mouse) < 1f;
        if (!mouseEcho)
            for (int i = 0; i < n; i++) raw.Fingers[Raylib.GetTouchPointId(i)] = Box.ToReference(Raylib.GetTouchPosition(i));

        raw.KeysDown.Clear();
        foreach (var (rl, key) in s_keys) if (Raylib.IsKeyDown(rl)) raw.KeysDown.Add(key);
        // A key pressed and let go between two frames is down for this one, so a quick tap is not lost.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            foreach (var (rl, key) in s_keys) if ((int)rl == pressed) raw.KeysDown.Add(key);
    }
}
