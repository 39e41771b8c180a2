using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sewing room: the window and its cut curtain, scissors, needle and thread, the table, the
// pattern, the dummy and the dress pinned and sewn.
public static partial class SpriteArt
{
    static void Level008Art()
    {
        // A window onto the sky, 1.3 x 2.1: frame, two panes, a sill.
        D("window", 1.3f, 2.1f, 256)
            .Rect(0, 0.1f, 1.3f, 2.1f, Out(WoodLight, WoodEdge, 0.03f))
            .Rect(0.1f, 0.2f, 1.2f, 2.0f, V(Sky, SkyDeep))
            .Rect(0.62f, 0.2f, 0.68f, 2.0f, Paint.Solid(WoodLight))
            .Rect(0.1f, 1.08f, 1.2f, 1.14f, Paint.Solid(WoodLight))
            .Ellipse(0.4f, 1.6f, 0.2f, 0.08f, Paint.Solid(White.WithAlpha(0.8f)))
            .RoundRect(-0.0f, 0, 1.3f, 0.14f, 0.03f, Out(WoodLight, WoodEdge, 0.02f));
        // Scissors, 1 x 0.6: two iron blades crossed on a rivet, teal finger rings on the left.
        D("scissors", 1, 0.6f, 192)
            .Polygon(Out(IronLight, IronDark, 0.025f), 0.42f, 0.27f, 0.98f, 0.42f, 0.96f, 0.46f, 0.4f, 0.35f)
            .Polygon(Out(IronLight, IronDark, 0.025f), 0.42f, 0.33f, 0.98f, 0.18f, 0.96f, 0.14f, 0.4f, 0.25f)
            .Arc(0.2f, 0.42f, 0.11f, 0, 360, 0.06f, Teal).Arc(0.2f, 0.18f, 0.11f, 0, 360, 0.06f, Teal)
            .Line(0.3f, 0.4f, 0.44f, 0.31f, 0.06f, Teal).Line(0.3f, 0.2f, 0.44f, 0.29f, 0.06f, Teal)
            .Circle(0.46f, 0.3f, 0.035f, Paint.Solid(BrassLight));
        // A cut piece of the curtain's velvet, folded; 1 x 0.75.
        D("cloth", 1, 0.75f, 192)
            .Polygon(Out(Velvet, VelvetDark, 0.03f), 0.04f, 0.08f, 0.96f, 0.04f, 0.9f, 0.56f, 0.1f, 0.62f)
            .Polygon(Paint.Horizontal(VelvetLight, Velvet).WithOutline(VelvetDark, 0.03f), 0.1f, 0.62f, 0.9f, 0.56f, 0.8f, 0.72f, 0.16f, 0.72f)
            .Line(0.12f, 0.3f, 0.9f, 0.26f, 0.02f, VelvetDark)
            // the cut edge, zigzag
            .Polygon(Paint.Solid(VelvetDark), 0.04f, 0.08f, 0.12f, 0.0f, 0.2f, 0.07f, 0.28f, 0.0f, 0.36f, 0.07f, 0.44f, 0.0f, 0.52f, 0.06f, 0.6f, 0.0f, 0.68f, 0.06f, 0.76f, 0.0f, 0.84f, 0.05f, 0.92f, 0.0f, 0.96f, 0.04f);
        // A needle lying along its box, eye on the left; 1 x 0.24.
        D("needle", 1, 0.24f, 128)
            .Polygon(Out(IronLight, IronDark, 0.015f), 0.02f, 0.09f, 0.02f, 0.15f, 0.2f, 0.16f, 0.99f, 0.12f, 0.2f, 0.08f)
            .Ellipse(0.1f, 0.12f, 0.045f, 0.018f, Paint.Solid(Ink))
            .Line(0.25f, 0.14f, 0.8f, 0.125f, 0.01f, White.WithAlpha(0.8f));
        // The needle with a teal thread through its eye, looping and trailing; 1 x 0.5.
        D("needle_threaded", 1, 0.5f, 192)
            .Polygon(Out(IronLight, IronDark, 0.015f), 0.1f, 0.32f, 0.1f, 0.38f, 0.26f, 0.39f, 0.99f, 0.35f, 0.26f, 0.31f)
            .Ellipse(0.17f, 0.35f, 0.04f, 0.016f, Paint.Solid(Ink))
            .Arc(0.2f, 0.22f, 0.14f, 90, 300, 0.04f, Teal)
            .Line(0.26f, 0.1f, 0.55f, 0.16f, 0.04f, Teal).Line(0.55f, 0.16f, 0.8f, 0.06f, 0.04f, Teal);
        // A wooden spool wound with teal thread, a loose end; 0.55 x 0.7.
        D("thread_spool", 0.55f, 0.7f, 160)
            .RoundRect(0.02f, 0.0f, 0.53f, 0.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .RoundRect(0.02f, 0.6f, 0.53f, 0.7f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .Rect(0.08f, 0.1f, 0.47f, 0.6f, Paint.Horizontal(TealDark, TealLight).WithOutline(TealDark, 0.02f))
            .Line(0.1f, 0.22f, 0.45f, 0.26f, 0.015f, TealDark).Line(0.1f, 0.36f, 0.45f, 0.4f, 0.015f, TealDark).Line(0.1f, 0.5f, 0.45f, 0.54f, 0.015f, TealDark)
            .Line(0.47f, 0.3f, 0.54f, 0.12f, 0.03f, Teal);
        // A red pincushion, 0.7 x 0.45, a few brass pins in it.
        D("pincushion", 0.7f, 0.45f, 128)
            .RoundRect(0.08f, 0, 0.62f, 0.12f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .Ellipse(0.35f, 0.22f, 0.32f, 0.16f, Paint.Radial(VelvetLight, VelvetDark).WithOutline(VelvetDark, 0.02f))
            .Line(0.2f, 0.3f, 0.16f, 0.42f, 0.015f, IronDark).Circle(0.16f, 0.42f, 0.03f, Paint.Solid(Brass))
            .Line(0.5f, 0.3f, 0.56f, 0.41f, 0.015f, IronDark).Circle(0.56f, 0.41f, 0.03f, Paint.Solid(Brass));
        // A sewing table with a drawer, 1.8 x 1.4.
        D("sewing_table", 1.8f, 1.4f, 256)
            .Rect(0.15f, 0, 0.28f, 1.2f, V(WoodEdge, WoodDark)).Rect(1.52f, 0, 1.65f, 1.2f, V(WoodEdge, WoodDark))
            .RoundRect(0.1f, 0.78f, 1.7f, 1.2f, 0.03f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.6f, 0.86f, 1.2f, 1.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f)).Circle(0.9f, 0.98f, 0.04f, Paint.Solid(Brass))
            .RoundRect(0, 1.2f, 1.8f, 1.4f, 0.04f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // The paper pattern, 4 x 4.5: the dress drawn in dashes, then how it is made — cloth, needle and thread.
        var p = D("sewing_pattern", 4, 4.5f, 512)
            .Rect(0.06f, 0.02f, 4f, 4.44f, Paint.Solid(Shadow))
            .Rect(0, 0.08f, 3.94f, 4.5f, Out(Paper, PaperEdge, 0.05f))
            .Circle(1.97f, 4.3f, 0.08f, Out(Red, RedDark, 0.02f));
        // the dress: bodice and flared skirt, in a teal dashed outline over a pale velvet wash
        p.Polygon(Paint.Solid(VelvetLight.WithAlpha(0.35f)), 1.45f, 3.9f, 2.45f, 3.9f, 2.6f, 3.2f, 2.4f, 2.7f, 3.1f, 1.0f, 0.8f, 1.0f, 1.5f, 2.7f, 1.3f, 3.2f);
        float[] dress = { 1.45f, 3.9f, 2.45f, 3.9f, 2.6f, 3.2f, 2.4f, 2.7f, 3.1f, 1.0f, 0.8f, 1.0f, 1.5f, 2.7f, 1.3f, 3.2f };
        for (int i = 0; i < dress.Length; i += 2)
        {
            float x0 = dress[i], y0 = dress[i + 1], x1 = dress[(i + 2) % dress.Length], y1 = dress[(i + 3) % dress.Length];
            for (int k = 0; k < 6; k++)
            {
                float a = k / 6f, b = (k + 0.6f) / 6f;
                p.Line(x0 + (x1 - x0) * a, y0 + (y1 - y0) * a, x0 + (x1 - x0) * b, y0 + (y1 - y0) * b, 0.05f, TealDark);
            }
        }
        p.Line(1.5f, 2.7f, 2.4f, 2.7f, 0.04f, Ink.WithAlpha(0.6f));
        // the steps along the bottom: cloth, then the threaded needle
        p.Text("1", 0.55f, 0.55f, 0.4f, Ink).Text("2", 2.3f, 0.55f, 0.4f, Ink)
            .Polygon(Out(Velvet, VelvetDark, 0.03f), 0.85f, 0.3f, 1.75f, 0.3f, 1.7f, 0.8f, 0.9f, 0.8f)
            .Line(2.6f, 0.7f, 3.7f, 0.45f, 0.06f, IronDark).Ellipse(2.68f, 0.68f, 0.05f, 0.025f, Paint.Solid(Paper))
            .Arc(2.75f, 0.5f, 0.16f, 90, 300, 0.045f, Teal);
        // A dressmaker's dummy on its stand, 1.5 x 3.1: a linen torso, a knob for a neck, a pole and three feet.
        D("dummy", 1.5f, 3.1f, 512)
            .Polygon(Paint.Solid(WoodEdge), 0.75f, 0.35f, 0.1f, 0.02f, 0.2f, 0.0f, 0.75f, 0.25f, 1.3f, 0.0f, 1.4f, 0.02f)
            .Rect(0.71f, 0.1f, 0.79f, 1.3f, V(WoodEdge, WoodDark))
            .Polygon(V(PaperEdge, Paper).WithOutline(SkinEdge, 0.035f), 0.35f, 2.75f, 1.15f, 2.75f, 1.32f, 2.45f, 1.1f, 1.95f, 1.25f, 1.45f, 1.05f, 1.25f, 0.45f, 1.25f, 0.25f, 1.45f, 0.4f, 1.95f, 0.18f, 2.45f)
            .Line(0.75f, 1.3f, 0.75f, 2.72f, 0.02f, SkinEdge.WithAlpha(0.6f))
            .RoundRect(0.64f, 2.73f, 0.86f, 2.92f, 0.04f, Out(Paper, SkinEdge, 0.03f))
            .Circle(0.75f, 3.0f, 0.09f, Out(Wood, WoodEdge, 0.025f));
        // The dummy's cloth, pinned on but not sewn: rough edges and brass pins; 1.3 x 1.7 over the torso.
        D("dress_pinned", 1.3f, 1.7f, 256)
            .Polygon(Paint.Horizontal(VelvetDark, Velvet), 0.3f, 1.62f, 1.0f, 1.62f, 1.12f, 1.3f, 0.96f, 0.8f, 1.3f, 0.0f, 0.0f, 0.0f, 0.34f, 0.8f, 0.18f, 1.3f)
            .Polygon(Paint.Solid(VelvetDark), 0.0f, 0.0f, 0.1f, 0.08f, 0.2f, 0.0f, 0.32f, 0.1f, 0.45f, 0.0f, 0.6f, 0.1f, 0.75f, 0.0f, 0.9f, 0.08f, 1.05f, 0.0f, 1.18f, 0.1f, 1.3f, 0.0f)
            .Circle(0.36f, 1.3f, 0.04f, Paint.Solid(BrassLight)).Circle(0.94f, 1.3f, 0.04f, Paint.Solid(BrassLight))
            .Circle(0.38f, 0.82f, 0.04f, Paint.Solid(BrassLight)).Circle(0.92f, 0.82f, 0.04f, Paint.Solid(BrassLight))
            .Circle(0.65f, 1.05f, 0.04f, Paint.Solid(BrassLight));
        // The finished dress: neat seams, a brass belt and a hem.
        D("dress_sewn", 1.3f, 1.7f, 256)
            .Polygon(Paint.Horizontal(Velvet, VelvetLight).WithOutline(VelvetDark, 0.03f), 0.3f, 1.62f, 1.0f, 1.62f, 1.12f, 1.3f, 0.96f, 0.8f, 1.3f, 0.02f, 0.0f, 0.02f, 0.34f, 0.8f, 0.18f, 1.3f)
            .RoundRect(0.33f, 0.76f, 0.97f, 0.88f, 0.03f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.02f, 0.02f, 1.28f, 0.1f, Paint.Solid(VelvetDark))
            .Line(0.65f, 0.88f, 0.65f, 1.6f, 0.015f, BrassLight)
            .Line(0.5f, 0.1f, 0.58f, 0.76f, 0.015f, VelvetDark).Line(0.8f, 0.1f, 0.72f, 0.76f, 0.015f, VelvetDark)
            .Circle(0.65f, 1.45f, 0.035f, Paint.Solid(BrassLight)).Circle(0.65f, 1.2f, 0.035f, Paint.Solid(BrassLight));
    }
}
