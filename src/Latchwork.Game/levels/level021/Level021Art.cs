using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The rug room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level021Art()
    {
        // A rug hung from a brass rod, fringed at the bottom, its lower right corner turned up
        // to show the lining; 1.8 x 2.3.
        var rug = D("wall_rug", 1.8f, 2.3f, 384)
            .Polygon(V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.03f), 0.08f, 0.14f, 1.17f, 0.14f, 1.72f, 0.69f, 1.72f, 2.14f, 0.08f, 2.14f)
            .Polygon(Out(new Color(0, 0, 0, 0), Brass, 0.05f), 0.2f, 0.26f, 1.0f, 0.26f, 1.6f, 0.86f, 1.6f, 2.02f, 0.2f, 2.02f)
            .Polygon(Out(VelvetLight, BrassDark, 0.03f), 0.9f, 1.8f, 1.35f, 1.14f, 0.9f, 0.48f, 0.45f, 1.14f)
            .Polygon(Out(Brass, BrassDark, 0.02f), 0.9f, 1.42f, 1.08f, 1.14f, 0.9f, 0.86f, 0.72f, 1.14f)
            .RoundRect(0, 2.14f, 1.8f, 2.26f, 0.05f, Out(Brass, BrassDark, 0.02f));
        for (int i = 0; i < 12; i++)
        {
            float x = 0.16f + i * 0.135f;
            if (x > 1.12f) break;
            rug.Line(x, 0.15f, x, 0.02f, 0.04f, i % 2 == 0 ? BrassLight : Brass);
        }
        // The turned-up corner: its shadow on the rug, the lining, and the fringe pointing up.
        rug.Polygon(Paint.Solid(Ink.WithAlpha(0.3f)), 1.13f, 0.17f, 1.72f, 0.76f, 1.1f, 0.76f)
            .Polygon(V(PaperEdge, Paper).WithOutline(VelvetDark, 0.025f), 1.17f, 0.14f, 1.72f, 0.69f, 1.17f, 0.69f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.3f + i * 0.135f;
            rug.Line(1.17f, y, 1.05f, y + 0.04f, 0.04f, i % 2 == 0 ? BrassLight : Brass);
        }
        // An iron plate with a bevel; drawn 1 x 1, shown square.
        D("screw_panel", 1, 1, 320)
            .RoundRect(0.01f, 0.01f, 0.99f, 0.99f, 0.06f, V(IronDark, Iron).WithOutline(PlumEdge, 0.015f))
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.04f, V(Iron, IronLight).WithOutline(IronDark, 0.01f));
        // A screw head with one slot, lying along x at angle 0; 1 x 1.
        D("screw", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.42f, 0.86f, 0.58f, 0.04f, Paint.Solid(Ink))
            .Ellipse(0.36f, 0.72f, 0.12f, 0.06f, Paint.Solid(White.WithAlpha(0.45f)));
        // Two engraved arrows either side of a screw, pointing along x at angle 0; 1 x 1.
        D("screw_mark", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.36f, Paint.Solid(IronDark.WithAlpha(0.6f)))
            .Polygon(Out(Teal, TealDark, 0.02f), 0.01f, 0.37f, 0.01f, 0.63f, 0.21f, 0.5f)
            .Polygon(Out(Teal, TealDark, 0.02f), 0.99f, 0.37f, 0.99f, 0.63f, 0.79f, 0.5f);
    }
}
