using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// "Is this a desktop?", read from the platform kind the first time a runtime asks and kept for
/// that runtime. The desktop window is played with the mouse; phones with fingers. Tests pick a
/// path by setting the platform kind before the first question.
/// </summary>
internal static class PlatformFlags
{
    static Runtime? s_runtime;
    static bool s_isDesktop;

    public static bool IsDesktop
    {
        get
        {
            var rt = Runtime.Current;
            if (rt == null) return true;
            if (!ReferenceEquals(rt, s_runtime))
            {
                s_isDesktop = rt.Platform.Kind == PlatformKind.Desktop;
                s_runtime = rt;
            }
            return s_isDesktop;
        }
    }
}
