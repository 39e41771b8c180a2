using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The lines room: the groove the ball flies up, the ball, the sweeping bars and the key's hook.
public static partial class SpriteArt
{
    static void Level102Art()
    {
        D("lines_rail", 0.5f, 5f, 256).Sliced(0.2f)
            .RoundRect(0.1f, 0, 0.4f, 5f, 0.15f, Paint.Solid(WallDark))
            .RoundRect(0.2f, 0.1f, 0.3f, 4.9f, 0.05f, Paint.Solid(WoodEdge.WithAlpha(0.25f)));
        D("lines_ball", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Circle(0.36f, 0.64f, 0.12f, Paint.Solid(White.WithAlpha(0.6f)));
        // A bar with stripes of warning at its ends; 1.4 x 0.16.
        D("lines_bar", 1.4f, 0.16f, 48).Sliced(0.07f)
            .RoundRect(0, 0, 1.4f, 0.16f, 0.07f, Out(Red, RedDark, 0.02f))
            .Line(0.2f, 0.02f, 0.3f, 0.14f, 0.04f, White.WithAlpha(0.8f))
            .Line(1.1f, 0.02f, 1.2f, 0.14f, 0.04f, White.WithAlpha(0.8f));
        D("lines_hook", 1, 1, 64)
            .Circle(0.5f, 0.5f, 0.4f, Out(Iron, IronDark, 0.12f));
    }
}
