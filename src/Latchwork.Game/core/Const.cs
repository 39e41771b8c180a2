using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Desktop flag for the in-level menus (no full-screen ad when skipping on a desktop).</summary>
public sealed class Const : Component
{
    public static bool isDesktop => PlatformFlags.IsDesktop;
}
