using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The curtain room: the tally scratched on the wall behind the curtain, the curtain's rod.
public static partial class SpriteArt
{
    static void Level054Art()
    {
        // 2.2 x 1.6: a paper sheet with four groups of strokes, a group of five crossed through.
        var d = D("tally_wall", 2.2f, 1.6f, 256)
            .Rect(0.05f, 0, 2.2f, 1.55f, Paint.Solid(Shadow))
            .Rect(0, 0.05f, 2.15f, 1.6f, Out(Paper, PaperEdge, 0.03f))
            .Circle(1.075f, 1.48f, 0.05f, Paint.Solid(Red));
        float x = 0.2f;
        foreach (var c in Level054Scene.Code)
        {
            int n = c - '0';
            int strokes = n >= 5 ? 4 : n;
            float x0 = x;
            for (int i = 0; i < strokes; i++, x += 0.1f) d.Line(x, 0.4f, x + 0.02f, 1.15f, 0.05f, Ink);
            if (n >= 5) d.Line(x0 - 0.07f, 0.5f, x - 0.05f, 1.05f, 0.05f, Ink);
            x += 0.22f;
        }
        // 2.9 x 0.2: a brass rod with round ends.
        D("curtain_rod", 2.9f, 0.2f, 128)
            .RoundRect(0.08f, 0.06f, 2.82f, 0.14f, 0.04f, Out(Brass, BrassDark, 0.015f))
            .Circle(0.1f, 0.1f, 0.09f, Out(Brass, BrassDark, 0.015f))
            .Circle(2.8f, 0.1f, 0.09f, Out(Brass, BrassDark, 0.015f));
    }
}
