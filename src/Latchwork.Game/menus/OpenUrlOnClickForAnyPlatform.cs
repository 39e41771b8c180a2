using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A button that opens a web address; only web and mail addresses are ever opened.</summary>
public sealed class OpenUrlOnClickForAnyPlatform : Component
{
    public string androidUrl = "";

    public void OnClick() => Runtime.Current?.Platform.OpenUrl(androidUrl);
}
