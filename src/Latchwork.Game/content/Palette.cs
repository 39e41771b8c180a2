using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The one palette every room and menu draws from: warm plaster walls, honey wood, brass for
/// things to take, teal for things to press, plum for panels. New art picks from here.
/// </summary>
public static class Palette
{
    static Color H(int rgb, int a = 255) => Color.FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, a);

    // room
    public static readonly Color WallLight = H(0xF1E4C6), WallDark = H(0xDCC8A0), WallLine = H(0xCDB68A);
    public static readonly Color FloorLight = H(0xB07A4F), FloorDark = H(0x80532F), FloorLine = H(0x6A4226);
    public static readonly Color Skirting = H(0x5E3B28);
    // wood of doors and furniture
    public static readonly Color Wood = H(0xA4643A), WoodDark = H(0x7A4426), WoodLight = H(0xC07F4D), WoodEdge = H(0x4E2C18);
    // brass: keys, handles, frames, stars
    public static readonly Color Brass = H(0xF0C24B), BrassDark = H(0xB8862A), BrassLight = H(0xFFE28A);
    // iron: locks, pipes
    public static readonly Color Iron = H(0x6C7480), IronDark = H(0x3E444E), IronLight = H(0x9AA3AF);
    // press me
    public static readonly Color Teal = H(0x3FA7A0), TealDark = H(0x2A716C), TealLight = H(0x6FCAC2);
    // panels and ink
    public static readonly Color Plum = H(0x3B3346), PlumLight = H(0x564B66), PlumEdge = H(0x251F2D);
    public static readonly Color Ink = H(0x2B2533), Paper = H(0xFBF4E6), PaperEdge = H(0xC9B48E);
    // signals
    public static readonly Color Red = H(0xD9534F), RedDark = H(0x9E3431), Green = H(0x5CB85C), GreenDark = H(0x3D8A3D);
    public static readonly Color Sky = H(0xA8DCF0), SkyDeep = H(0x6BB5DC), Leaf = H(0x6DAA4C), LeafDark = H(0x4D7F35);
    public static readonly Color Skin = H(0xF4CDA5), SkinEdge = H(0xB9835A);
    public static readonly Color Velvet = H(0xB0303A), VelvetDark = H(0x7A1E26), VelvetLight = H(0xD04A52);
    public static readonly Color White = H(0xFFFFFF), Shadow = H(0x000000, 60);
    public static readonly Color Grey = H(0x8E8A93), GreyDark = H(0x5F5B66), GreyLight = H(0xBDB8C2);
}
