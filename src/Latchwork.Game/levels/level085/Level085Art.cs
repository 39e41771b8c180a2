using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The axe room: the pendulum axe, the warning patch, the rope coil and the wooden bar.
public static partial class SpriteArt
{
    static void Level085Art()
    {
        // A pendulum axe: a pole from a ring at the top, a broad steel blade at the bottom; 1.4 x 4.
        D("axe_pendulum", 1.4f, 4, 384)
            .Circle(0.7f, 3.88f, 0.1f, Out(new Color(0, 0, 0, 0), IronDark, 0.04f))
            .RoundRect(0.64f, 0.6f, 0.76f, 3.8f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.015f))
            .Polygon(Paint.Horizontal(IronLight, Iron).WithOutline(IronDark, 0.03f), 0.7f, 0.95f, 0.08f, 1.1f, 0.02f, 0.45f, 0.1f, 0.0f, 0.7f, 0.2f, 1.3f, 0.0f, 1.38f, 0.45f, 1.32f, 1.1f)
            .Line(0.1f, 0.05f, 0.04f, 0.45f, 0.03f, White.WithAlpha(0.8f))
            .Line(1.3f, 0.05f, 1.36f, 0.45f, 0.03f, White.WithAlpha(0.8f));
        // The warning patch on the wall where the left axe swings out of the door's way; 1 x 1.
        var zone = D("axe_zone", 1, 1, 192).RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.08f, Out(Red.WithAlpha(0.2f), Red, 0.05f));
        for (int i = 0; i < 4; i++) zone.Line(0.12f + i * 0.24f, 0.08f, 0.02f + i * 0.24f + 0.22f, 0.92f, 0.06f, Red.WithAlpha(0.55f));
        // A coil of rope; 1 x 0.8.
        var coil = D("rope_coil", 1, 0.8f, 192);
        for (int i = 0; i < 3; i++) coil.Ellipse(0.5f, 0.38f + i * 0.05f, 0.44f - i * 0.08f, 0.3f - i * 0.06f, Out(new Color(0, 0, 0, 0), WoodLight, 0.07f));
        coil.Line(0.82f, 0.3f, 0.98f, 0.06f, 0.07f, WoodLight);
        // A stout bar of wood, a chair's leg; 1 x 0.3.
        D("wood_bar", 1, 0.3f, 192)
            .RoundRect(0.02f, 0.04f, 0.98f, 0.26f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Line(0.15f, 0.15f, 0.85f, 0.15f, 0.015f, WoodDark);
    }
}
