using Latchwork.Engine;

namespace Latchwork.Game;

// Stand-ins for the shared palette and sound bank while they are in flight (same values); the menus move to them when they land.
internal static class ShellColors
{
    static Color H(int rgb, int a = 255) => Color.FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, a);
    public static readonly Color Brass = H(0xF0C24B), BrassDark = H(0xB8862A), BrassLight = H(0xFFE28A);
    public static readonly Color Teal = H(0x3FA7A0), TealDark = H(0x2A716C), TealLight = H(0x6FCAC2);
    public static readonly Color Plum = H(0x3B3346), PlumLight = H(0x564B66), PlumEdge = H(0x251F2D);
    public static readonly Color Ink = H(0x2B2533), Paper = H(0xFBF4E6), PaperEdge = H(0xC9B48E);
    public static readonly Color Iron = H(0x6C7480), IronDark = H(0x3E444E), IronLight = H(0x9AA3AF);
    public static readonly Color White = H(0xFFFFFF);
    public static readonly Color Grey = H(0x8E8A93), GreyDark = H(0x5F5B66), GreyLight = H(0xBDB8C2);
}

// Stand-in until the synthesised sound bank lands; no clip means silence, never a crash.
internal static class ShellSounds
{
    public static AudioClip? Get(string name) => null;
}
