using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The digit stones, their plaque, the signal lamps on their rail and the chalkboard.
public static partial class SpriteArt
{
    static void Level013Art()
    {
        // Ivory push stones with an inked digit; pressed, they are tinted grey. 1 x 1 each.
        for (int n = 0; n <= 9; n++)
            D("stone_digit_" + n, 1, 1, 160)
                .RoundRect(0.06f, 0.02f, 0.98f, 0.94f, 0.16f, Paint.Solid(Shadow))
                .RoundRect(0.02f, 0.06f, 0.94f, 0.98f, 0.16f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.04f))
                .RoundRect(0.12f, 0.72f, 0.84f, 0.88f, 0.07f, Paint.Solid(White.WithAlpha(0.35f)))
                .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.48f, 0.5f, 0.62f, Ink);
        // A signal lamp in a brass bezel, lit red or green; 1 x 1.
        Lamp("signal_lamp_red", RedDark, Red);
        Lamp("signal_lamp_green", GreenDark, Green);
        // The wooden plaque the stones are set in; 4.6 x 1.9.
        D("stone_plaque", 4.6f, 1.9f, 320)
            .RoundRect(0, 0, 4.6f, 1.9f, 0.18f, V(WoodEdge, WoodDark))
            .RoundRect(0.1f, 0.1f, 4.5f, 1.8f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.035f));
        // The brass rail the lamps hang on; 5.4 x 0.6.
        D("lamp_rail", 5.4f, 0.6f, 160)
            .RoundRect(0, 0.2f, 5.4f, 0.4f, 0.08f, Out(Brass, BrassDark, 0.03f));
        // A school slate in a wooden frame; 5.6 x 1.1.
        D("chalkboard", 5.6f, 1.1f, 320)
            .RoundRect(0, 0, 5.6f, 1.1f, 0.08f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Rect(0.1f, 0.1f, 5.5f, 1.0f, V(PlumEdge, Plum))
            .Line(0.4f, 0.2f, 1.2f, 0.24f, 0.02f, Paper.WithAlpha(0.12f))
            .Line(3.9f, 0.86f, 5.1f, 0.8f, 0.02f, Paper.WithAlpha(0.12f))
            .RoundRect(4.6f, 0.02f, 5.0f, 0.1f, 0.02f, Paint.Solid(Paper));
    }

    static void Lamp(string name, Color dark, Color lit)
    {
        D(name, 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Circle(0.5f, 0.5f, 0.34f, Paint.Radial(lit, dark).WithOutline(dark, 0.03f))
            .Ellipse(0.4f, 0.62f, 0.11f, 0.07f, Paint.Solid(White.WithAlpha(0.7f)));
    }
}
