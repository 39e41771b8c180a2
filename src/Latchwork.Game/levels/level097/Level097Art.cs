using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The balance room: the board, the brass balance on its post, its pans and the iron weights.
public static partial class SpriteArt
{
    static void Level097Art()
    {
        // The board the balance stands on: a framed cream panel; 4 x 3.4.
        D("balance_board", 4, 3.4f, 512)
            .Rect(0.06f, 0, 4, 3.34f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 3.94f, 3.4f, 0.1f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.12f, 0.18f, 3.82f, 3.28f, 0.06f, V(WallDark, Paper).WithOutline(WoodEdge, 0.02f));
        // A wooden shelf seen a little from above; 1.9 x 0.2.
        D("balance_shelf", 1.9f, 0.2f, 192)
            .Rect(0, 0, 1.9f, 0.12f, V(WoodEdge, WoodDark))
            .Rect(0, 0.12f, 1.9f, 0.2f, V(Wood, WoodLight));
        // The post: a brass column on a stepped foot, the pivot cap at the top; 0.6 x 2.5.
        D("balance_post", 0.6f, 2.5f, 320)
            .RoundRect(0.02f, 0, 0.58f, 0.1f, 0.03f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.12f, 0.08f, 0.48f, 0.18f, 0.03f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f))
            .Rect(0.24f, 0.16f, 0.36f, 2.38f, Paint.Horizontal(BrassDark, BrassLight).WithOutline(WoodEdge, 0.012f))
            .Circle(0.3f, 2.38f, 0.11f, Out(Brass, WoodEdge, 0.015f));
        // The beam: a bar thickest at the middle, a ring at each end and the hub on the pivot; 2.7 x 0.24.
        D("balance_beam", 2.7f, 0.24f, 512)
            .Polygon(Out(Brass, BrassDark, 0.012f), 0.1f, 0.09f, 1.35f, 0.04f, 2.6f, 0.09f, 2.6f, 0.15f, 1.35f, 0.2f, 0.1f, 0.15f)
            .Circle(0.1f, 0.12f, 0.07f, Out(BrassLight, BrassDark, 0.015f)).Circle(0.1f, 0.12f, 0.025f, Paint.Solid(WoodEdge))
            .Circle(2.6f, 0.12f, 0.07f, Out(BrassLight, BrassDark, 0.015f)).Circle(2.6f, 0.12f, 0.025f, Paint.Solid(WoodEdge))
            .Circle(1.35f, 0.12f, 0.1f, Out(BrassLight, BrassDark, 0.015f)).Circle(1.35f, 0.12f, 0.035f, Paint.Solid(WoodEdge));
        // The tongue that stands up from the beam and shows how it leans; 0.1 x 0.7, its foot at the bottom.
        D("balance_needle", 0.1f, 0.7f, 256)
            .Polygon(Out(Ink, Ink, 0.005f), 0.02f, 0.02f, 0.08f, 0.02f, 0.05f, 0.7f);
        // The scale behind the tongue: an arc of ticks, the middle one green; 1.2 x 0.5, centred on the pivot below.
        var dial = D("balance_dial", 1.2f, 0.5f, 256)
            .Arc(0.6f, -0.2f, 0.62f, 55, 125, 0.05f, PaperEdge);
        for (int i = -3; i <= 3; i++)
        {
            float a = (90 + i * 10) * MathX.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
            float r0 = i == 0 ? 0.5f : 0.56f;
            dial.Line(0.6f + c * r0, -0.2f + s * r0, 0.6f + c * 0.68f, -0.2f + s * 0.68f, i == 0 ? 0.04f : 0.02f, i == 0 ? GreenDark : WoodDark);
        }
        // A pan on three cords, drawn from its hanging point at the top down to the tray; 1.5 x 1.05.
        D("balance_pan", 1.5f, 1.05f, 384)
            .Line(0.75f, 1.0f, 0.06f, 0.1f, 0.015f, WoodEdge)
            .Line(0.75f, 1.0f, 1.44f, 0.1f, 0.015f, WoodEdge)
            .Line(0.75f, 1.0f, 0.75f, 0.1f, 0.012f, WoodDark)
            .Circle(0.75f, 1.0f, 0.045f, Out(Brass, BrassDark, 0.012f))
            .RoundRect(0.02f, 0, 1.48f, 0.1f, 0.04f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.015f))
            .Rect(0.02f, 0.06f, 0.06f, 0.17f, Paint.Solid(BrassDark)).Rect(1.44f, 0.06f, 1.48f, 0.17f, Paint.Solid(BrassDark));
        // An iron weight with a ring handle, stretched to its size (the label is written over it); 1 x 1.
        D("balance_weight", 1, 1, 192)
            .Arc(0.5f, 0.8f, 0.14f, 0, 180, 0.07f, IronDark)
            .Polygon(V(IronDark, IronLight).WithOutline(PlumEdge, 0.03f), 0.04f, 0.02f, 0.96f, 0.02f, 0.84f, 0.8f, 0.16f, 0.8f)
            .Rect(0.2f, 0.64f, 0.8f, 0.7f, Paint.Solid(White.WithAlpha(0.2f)));
        // The weight bolted to the left pan: darker, square, two bolts at its foot; 1 x 1.
        D("balance_weight_fixed", 1, 1, 192)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.08f, V(PlumEdge, GreyDark).WithOutline(Ink, 0.03f))
            .Circle(0.15f, 0.13f, 0.06f, Out(IronLight, IronDark, 0.015f))
            .Circle(0.85f, 0.13f, 0.06f, Out(IronLight, IronDark, 0.015f));
    }
}
