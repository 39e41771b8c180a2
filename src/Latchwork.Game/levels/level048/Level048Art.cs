using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The letter panel: a button at rest (orange), a right-pressed one (blue), the tick of the last button.
public static partial class SpriteArt
{
    static void Level048Art()
    {
        Color orange = Color.FromBytes(0xF0, 0x8A, 0x3C, 255), orangeDark = Color.FromBytes(0xB8, 0x5A, 0x1E, 255);
        Color blue = Color.FromBytes(0x3E, 0x7F, 0xD0, 255), blueDark = Color.FromBytes(0x25, 0x4E, 0x8E, 255);
        // Sliced, so the wide last button keeps round corners.
        D("letter_button_orange", 1, 1, 128).Sliced(0.3f)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.2f, V(orangeDark, orange).WithOutline(PlumEdge, 0.05f));
        D("letter_button_blue", 1, 1, 128).Sliced(0.3f)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.2f, V(blueDark, blue).WithOutline(PlumEdge, 0.05f));
        D("letter_button_tick", 1, 1, 96)
            .Line(0.12f, 0.52f, 0.4f, 0.22f, 0.14f, White)
            .Line(0.4f, 0.22f, 0.9f, 0.82f, 0.14f, White);
    }
}
