using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The curtain over the doorway, closed, half drawn and open.
public static partial class SpriteArt
{
    static void Level005Art()
    {
        // The curtain on its rod over the doorway, 2.8 x 4: closed, drawn back on the left, drawn back on both sides.
        Curtain("curtain_closed", leftOpen: false, rightOpen: false);
        Curtain("curtain_half", leftOpen: true, rightOpen: false);
        Curtain("curtain_open", leftOpen: true, rightOpen: true);
    }

    static void Curtain(string name, bool leftOpen, bool rightOpen)
    {
        const float W = 2.8f, H = 4f, Rod = 3.78f;
        var d = D(name, W, H, 512);
        d.RoundRect(0, Rod, W, Rod + 0.12f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Circle(0.06f, Rod + 0.06f, 0.1f, Out(Brass, BrassDark, 0.02f))
            .Circle(W - 0.06f, Rod + 0.06f, 0.1f, Out(Brass, BrassDark, 0.02f));
        Drape(d, 0.05f, leftOpen ? 0.5f : W / 2, Rod, leftOpen, tieOnRight: true);
        Drape(d, rightOpen ? W - 0.5f : W / 2, W - 0.05f, Rod, rightOpen, tieOnRight: false);
    }

    // One drape from x0 to x1: closed it hangs in even folds; drawn back it is gathered and tied.
    static void Drape(SpriteDrawing d, float x0, float x1, float top, bool gathered, bool tieOnRight)
    {
        int folds = gathered ? 3 : 6;
        float w = (x1 - x0) / folds;
        for (int i = 0; i < folds; i++)
        {
            float a = x0 + i * w, b = a + w;
            var paint = Paint.Horizontal(i % 2 == 0 ? VelvetDark : Velvet, i % 2 == 0 ? Velvet : VelvetLight);
            if (gathered)
            {
                // narrow at the tie, flaring to the floor
                float pinch = tieOnRight ? 0.12f * i : -0.12f * (folds - 1 - i);
                d.Polygon(paint, a, 0, b, 0, b + pinch * 0.5f, 1.6f, b, top, a, top, a + pinch * 0.5f, 1.6f);
            }
            else d.Polygon(paint, a, 0, b, 0, b, top, a, top);
        }
        d.Rect(x0, 0, x1, 0.08f, Paint.Solid(VelvetDark));
        if (gathered) d.RoundRect(x0 - 0.02f, 1.55f, x1 + 0.02f, 1.68f, 0.04f, Out(Brass, BrassDark, 0.015f));
    }
}
