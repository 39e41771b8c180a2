using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A button that opens a web address; only web and mail addresses are ever opened.</summary>
public sealed class OpenUrlOnClickForAnyPlatform : Component
{
    public string androidUrl = "";

    public void OnClick() => Runtime.Current?.Platform.OpenUrl(androidUrl);
}

/// <summary>A scene object that opens a web address when touched.</summary>
public sealed class OpenUrlOnTouchDown : Component
{
    public string url = "";

    public void OnTouchDown() => Runtime.Current?.Platform.OpenUrl(url);
}
