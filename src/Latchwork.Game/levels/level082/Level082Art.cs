using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The button room: the iron panel, its round buttons (drawn pale so a tint shows), the long
// carpet and the painted frame round the dice on the floor.
public static partial class SpriteArt
{
    static void Level082Art()
    {
        // The panel over the door, 4.7 x 1.2: riveted iron.
        D("code_panel", 4.7f, 1.2f, 384)
            .Rect(0.06f, 0, 4.7f, 1.14f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 4.64f, 1.2f, 0.12f, V(IronDark, Iron).WithOutline(PlumEdge, 0.04f))
            .Circle(0.14f, 0.2f, 0.04f, Paint.Solid(IronLight)).Circle(4.5f, 0.2f, 0.04f, Paint.Solid(IronLight))
            .Circle(0.14f, 1.06f, 0.04f, Paint.Solid(IronLight)).Circle(4.5f, 1.06f, 0.04f, Paint.Solid(IronLight));
        // A round push button, 0.7 x 0.7, almost white: its tint is its colour.
        D("code_button", 0.7f, 0.7f, 160)
            .Circle(0.36f, 0.33f, 0.33f, Paint.Solid(Shadow))
            .Circle(0.35f, 0.35f, 0.33f, V(GreyLight, White).WithOutline(GreyDark, 0.03f))
            .Circle(0.35f, 0.37f, 0.25f, Paint.Radial(White, GreyLight.WithAlpha(0.6f)))
            .Ellipse(0.27f, 0.5f, 0.09f, 0.05f, Paint.Solid(White.WithAlpha(0.8f)));
        // A carpet, 3.95 x 1.5: red with a border, a row of diamonds and fringes at the ends.
        var c = D("long_carpet", 3.95f, 1.5f, 512)
            .Rect(0.1f, 0.02f, 3.85f, 1.45f, Paint.Solid(Shadow))
            .Rect(0.12f, 0.06f, 3.83f, 1.45f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.03f))
            .Rect(0.28f, 0.2f, 3.67f, 1.31f, Paint.Outlined(White.WithAlpha(0), Brass, 0.05f));
        for (int i = 0; i < 5; i++)
        {
            float x = 0.75f + i * 0.61f;
            c.Polygon(Out(VelvetLight, Brass, 0.02f), x, 0.42f, x + 0.22f, 0.755f, x, 1.09f, x - 0.22f, 0.755f);
        }
        for (int i = 0; i < 12; i++)
        {
            float y = 0.12f + i * 0.11f;
            c.Line(0.02f, y, 0.12f, y, 0.03f, PaperEdge).Line(3.83f, y, 3.93f, y, 0.03f, PaperEdge);
        }
        // The frame painted round the dice on the floor, 3.7 x 0.85.
        D("floor_frame", 3.7f, 0.85f, 256)
            .RoundRect(0.03f, 0.03f, 3.67f, 0.82f, 0.1f, Paint.Outlined(Paper.WithAlpha(0.12f), Paper.WithAlpha(0.75f), 0.04f));
    }
}
