using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The spring room: the steel spring cold and red-hot, the bracket it hangs from.
public static partial class SpriteArt
{
    static void Level070Art()
    {
        Spring("spring_coil", IronLight, IronDark);
        Spring("spring_hot", Red, VelvetDark);
        // A candle in a carrying holder, 0.45 x 0.95: a wide saucer with a ring to hold it by on
        // the right, the wick as the shared unlit candle's.
        D("candle_carry", 0.45f, 0.95f, 256)
            .Arc(0.37f, 0.13f, 0.055f, 0, 360, 0.025f, BrassDark)
            .Ellipse(0.2f, 0.06f, 0.19f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.175f, 0.06f, 0.225f, 0.18f, Paint.Solid(BrassDark))
            .Ellipse(0.2f, 0.18f, 0.13f, 0.035f, Out(Brass, BrassDark, 0.015f))
            .RoundRect(0.11f, 0.18f, 0.29f, 0.62f, 0.02f, Paint.Horizontal(PaperEdge, Paper).WithOutline(PaperEdge, 0.015f))
            .Line(0.2f, 0.62f, 0.2f, 0.68f, 0.015f, Ink);
        D("spring_bracket", 0.8f, 0.45f, 128)
            .RoundRect(0, 0.25f, 0.8f, 0.45f, 0.04f, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .RoundRect(0.25f, 0, 0.55f, 0.3f, 0.04f, V(IronDark, IronLight).WithOutline(PlumEdge, 0.02f))
            .Circle(0.1f, 0.35f, 0.035f, Paint.Solid(IronLight)).Circle(0.7f, 0.35f, 0.035f, Paint.Solid(IronLight));
    }

    // A coil spring 0.45 x 1.6: slanted turns, a hook at the bottom end.
    static void Spring(string name, Color light, Color dark)
    {
        var d = D(name, 0.45f, 1.6f, 256);
        const int turns = 9;
        float top = 1.55f, bottom = 0.3f, step = (top - bottom) / turns;
        for (int i = 0; i < turns; i++)
        {
            float y = top - i * step;
            d.Line(0.05f, y, 0.4f, y - step * 0.5f, 0.05f, dark).Line(0.4f, y - step * 0.5f, 0.05f, y - step, 0.05f, light);
        }
        d.Line(0.05f, bottom, 0.225f, 0.18f, 0.05f, dark)
         .Arc(0.225f, 0.1f, 0.08f, 90, 330, 0.045f, dark);
    }
}
