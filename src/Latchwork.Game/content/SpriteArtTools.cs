using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Tools several rooms hand to the player.
public static partial class SpriteArt
{
    static void ToolArt()
    {
        D("hammer", 0.8f, 0.4f, 160)
            .RoundRect(0.02f, 0.15f, 0.6f, 0.25f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .RoundRect(0.55f, 0.02f, 0.75f, 0.38f, 0.03f, V(IronDark, IronLight).WithOutline(Ink, 0.02f));
        // A nail puller lying along x, all steel with a black grip: the claw at the left end bends
        // up and splits in two, the other end is a flat chisel; 1.1 x 0.4.
        D("nail_puller", 1.1f, 0.4f, 224)
            .RoundRect(0.22f, 0.1f, 1.08f, 0.18f, 0.03f, Paint.Vertical(IronDark, IronLight).WithOutline(PlumEdge, 0.012f))
            .Polygon(Out(Iron, PlumEdge, 0.014f), 0.24f, 0.1f, 0.15f, 0.11f, 0.08f, 0.16f, 0.03f, 0.26f, 0.02f, 0.38f, 0.09f, 0.38f, 0.11f, 0.27f, 0.16f, 0.2f, 0.24f, 0.18f)
            .Polygon(Paint.Solid(PlumEdge), 0.035f, 0.385f, 0.058f, 0.3f, 0.08f, 0.385f)
            .Line(0.06f, 0.2f, 0.11f, 0.15f, 0.015f, IronLight)
            .RoundRect(0.62f, 0.08f, 0.94f, 0.2f, 0.04f, Out(GreyDark, Ink, 0.012f))
            .Line(0.68f, 0.09f, 0.68f, 0.19f, 0.012f, Grey).Line(0.76f, 0.09f, 0.76f, 0.19f, 0.012f, Grey).Line(0.84f, 0.09f, 0.84f, 0.19f, 0.012f, Grey)
            .Polygon(Out(IronLight, PlumEdge, 0.012f), 1.04f, 0.1f, 1.09f, 0.12f, 1.09f, 0.16f, 1.04f, 0.18f);
    }
}
