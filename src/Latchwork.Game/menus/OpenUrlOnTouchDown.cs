using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A scene object that opens a web address when touched.</summary>
public sealed class OpenUrlOnTouchDown : Component
{
    public string url = "";

    public void OnTouchDown() => Runtime.Current?.Platform.OpenUrl(url);
}
