using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The painting room's knife and letter.
public static partial class SpriteArt
{
    static void Level067Art()
    {
        // A kitchen knife lying along x, a broad blade with the point at the right; 1.0 x 0.26.
        D("kitchen_knife", 1.0f, 0.26f, 192)
            .RoundRect(0.02f, 0.08f, 0.34f, 0.18f, 0.04f, V(Ink, PlumLight).WithOutline(PlumEdge, 0.015f))
            .Circle(0.1f, 0.13f, 0.018f, Paint.Solid(IronLight)).Circle(0.24f, 0.13f, 0.018f, Paint.Solid(IronLight))
            .Polygon(V(IronLight, White).WithOutline(IronDark, 0.015f), 0.34f, 0.04f, 0.99f, 0.16f, 0.34f, 0.23f)
            .Line(0.38f, 0.2f, 0.86f, 0.17f, 0.012f, White);
        // A folded letter, 1.8 x 1.3: lines of handwriting round the space its numbers are written in.
        var l = D("letter_sheet", 1.8f, 1.3f, 256)
            .Rect(0.05f, 0, 1.8f, 1.25f, Paint.Solid(Shadow))
            .Rect(0, 0.05f, 1.75f, 1.3f, Out(Paper, PaperEdge, 0.025f))
            .Line(0.875f, 0.08f, 0.875f, 1.27f, 0.01f, PaperEdge);
        for (int i = 0; i < 3; i++)
        {
            float y = 1.12f - i * 0.09f;
            l.Line(0.15f, y, 1.6f - i * 0.25f, y, 0.018f, GreyLight);
        }
        l.Line(0.15f, 0.22f, 1.2f, 0.22f, 0.018f, GreyLight).Line(1.3f, 0.16f, 1.6f, 0.2f, 0.02f, GreyDark);
    }
}
