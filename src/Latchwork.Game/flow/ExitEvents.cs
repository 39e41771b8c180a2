using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Lets the binding lists of other objects reach the door.</summary>
public class ExitEvents : Component
{
    public Exit? exit;

    public void open() { if (Door() is { } d) d.open(); }
    public void touchableEnable() { if (Door() is { } d) d.IsTouchToOpen = true; }
    public void touchableDisable() { if (Door() is { } d) d.IsTouchToOpen = false; }

    Exit? Door()
    {
        if (exit == null) Log.Error($"{Owner.Path}: ExitEvents has no door set");
        return exit;
    }
}
