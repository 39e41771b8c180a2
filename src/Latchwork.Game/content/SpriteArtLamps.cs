using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Signal lamps in brass bezels, dark, green or red, and the rail they sit on. Lit, a lamp also
// carries a mark, a tick or a cross, so right and wrong read without telling red from green.
public static partial class SpriteArt
{
    static void LampArt()
    {
        MarkedLamp(D("marked_lamp_off", 1, 1, 128), Paint.Radial(PlumLight, Plum));
        MarkedLamp(D("marked_lamp_green", 1, 1, 128), Paint.Radial(White, Green))
            .Line(0.3f, 0.5f, 0.45f, 0.34f, 0.09f, White).Line(0.45f, 0.34f, 0.72f, 0.66f, 0.09f, White);
        MarkedLamp(D("marked_lamp_red", 1, 1, 128), Paint.Radial(VelvetLight, Red))
            .Line(0.33f, 0.33f, 0.67f, 0.67f, 0.09f, White).Line(0.33f, 0.67f, 0.67f, 0.33f, 0.09f, White);
        // The rail: a dark wooden strip with brass ends, stretched to the row; 3 x 0.7.
        D("marked_lamp_rail", 3, 0.7f, 192).Sliced(0.3f)
            .RoundRect(0.02f, 0.0f, 2.98f, 0.66f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0.0f, 0.04f, 2.96f, 0.7f, 0.16f, V(WoodEdge, WoodDark).WithOutline(PlumEdge, 0.03f))
            .Circle(0.16f, 0.37f, 0.05f, Paint.Solid(Brass)).Circle(2.8f, 0.37f, 0.05f, Paint.Solid(Brass));
    }

    static SpriteDrawing MarkedLamp(SpriteDrawing d, Paint glass) => d
        .Circle(0.5f, 0.5f, 0.48f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.03f))
        .Circle(0.5f, 0.5f, 0.38f, glass.WithOutline(BrassDark, 0.03f))
        .Ellipse(0.4f, 0.64f, 0.12f, 0.07f, Paint.Solid(White.WithAlpha(0.35f)));
}
