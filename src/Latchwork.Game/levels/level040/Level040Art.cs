using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The globe study: four views of the globe (the last with a marked spot), its stand, the gust
// of a turn, the magnifier, the close-up with the code, the big book that tells the way.
public static partial class SpriteArt
{
    static void Level040Art()
    {
        for (int v = 0; v < 4; v++)
        {
            var g = D("globe_" + v, 1.4f, 1.4f, 256).Circle(0.7f, 0.7f, 0.68f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f));
            GlobeLand(g, v);
            g.Arc(0.7f, 0.7f, 0.45f, 0, 360, 0.012f, White.WithAlpha(0.35f))
                .Line(0.05f, 0.7f, 1.35f, 0.7f, 0.012f, White.WithAlpha(0.35f))
                .Ellipse(0.45f, 1.0f, 0.16f, 0.1f, Paint.Solid(White.WithAlpha(0.35f)));
            if (v == 3)
                g.Circle(0.95f, 0.48f, 0.12f, Paint.Outlined(White.WithAlpha(0), Red, 0.025f))
                    .Circle(0.92f, 0.5f, 0.012f, Paint.Solid(Ink)).Circle(0.96f, 0.46f, 0.012f, Paint.Solid(Ink))
                    .Circle(1.0f, 0.5f, 0.012f, Paint.Solid(Ink));
        }
        D("globe_stand", 1.8f, 2.2f, 256)
            .Arc(0.9f, 1.3f, 0.82f, -120, 120, 0.06f, BrassDark)
            .Rect(0.86f, 0.2f, 0.94f, 0.5f, V(BrassDark, Brass))
            .Ellipse(0.9f, 0.14f, 0.45f, 0.12f, V(WoodEdge, Wood).WithOutline(WoodEdge, 0.02f))
            .Circle(0.9f, 2.12f, 0.05f, Paint.Solid(BrassDark));
        D("wind_gust", 1.4f, 0.9f, 160)
            .Arc(0.5f, 0.2f, 0.5f, 20, 110, 0.05f, White.WithAlpha(0.9f))
            .Arc(0.7f, 0.3f, 0.45f, 30, 120, 0.04f, White.WithAlpha(0.8f))
            .Arc(0.9f, 0.0f, 0.55f, 40, 100, 0.04f, White.WithAlpha(0.7f));
        D("magnifier", 1.0f, 1.0f, 160)
            .Line(0.55f, 0.45f, 0.92f, 0.08f, 0.12f, WoodEdge).Line(0.6f, 0.4f, 0.9f, 0.1f, 0.08f, WoodLight)
            .Circle(0.38f, 0.62f, 0.3f, Paint.Radial(White.WithAlpha(0.7f), Sky.WithAlpha(0.6f)).WithOutline(BrassDark, 0.07f))
            .Arc(0.38f, 0.62f, 0.2f, 100, 160, 0.035f, White);
        // 4.4 x 4.4: the marked spot under the glass: a coast, and the four figures printed on the sea.
        D("globe_closeup", 4.4f, 4.4f, 512)
            .Circle(2.2f, 2.2f, 2.18f, Paint.Solid(Shadow))
            .Circle(2.2f, 2.2f, 2.0f, Paint.Radial(Sky, SkyDeep))
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 0.55f, 2.6f, 1.1f, 3.0f, 1.45f, 3.75f, 0.95f, 3.45f, 0.6f, 3.0f)
            .Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, 0.03f), 3.3f, 0.9f, 3.85f, 1.55f, 3.95f, 2.0f, 3.5f, 1.6f)
            .Line(0.7f, 1.45f, 3.7f, 1.45f, 0.02f, White.WithAlpha(0.4f))
            .Line(0.7f, 3.05f, 3.7f, 3.05f, 0.02f, White.WithAlpha(0.4f))
            .Circle(2.2f, 2.2f, 1.92f, Paint.Outlined(White.WithAlpha(0), BrassDark, 0.22f))
            .Circle(2.2f, 2.2f, 2.02f, Paint.Outlined(White.WithAlpha(0), BrassLight, 0.05f))
            .RoundRect(0.9f, 1.78f, 3.5f, 2.62f, 0.1f, Paint.Solid(Paper.WithAlpha(0.85f)))
            .Text(Level040Scene.Code, 2.2f, 2.2f, 0.62f, Ink);
        // 5.2 x 3.4: the big book lying open: on the left three turns of the globe to the right, on
        // the right the magnifier on the turned globe and, after it, the code lock.
        var b = D("big_book", 5.2f, 3.4f, 512)
            .Polygon(Paint.Solid(VelvetDark), 0, 0.1f, 2.6f, 0, 5.2f, 0.1f, 5.2f, 3.2f, 2.6f, 3.1f, 0, 3.2f)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0.15f, 0.3f, 2.6f, 0.18f, 2.6f, 3.0f, 0.15f, 3.12f)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 2.6f, 0.18f, 5.05f, 0.3f, 5.05f, 3.12f, 2.6f, 3.0f)
            .Line(2.6f, 0.18f, 2.6f, 3.0f, 0.03f, PaperEdge);
        b.Circle(0.95f, 1.7f, 0.55f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f))
            .Polygon(Paint.Solid(Leaf), 0.7f, 1.9f, 1.0f, 2.05f, 1.1f, 1.6f, 0.8f, 1.45f);
        for (int i = 0; i < 3; i++)
        {
            float x = 1.7f + i * 0.25f;
            b.Line(x, 2.0f, x + 0.18f, 1.7f, 0.06f, Red).Line(x + 0.18f, 1.7f, x, 1.4f, 0.06f, Red);
        }
        b.Circle(3.35f, 1.8f, 0.45f, Paint.Radial(Sky, SkyDeep).WithOutline(TealDark, 0.03f))
            .Circle(3.5f, 1.65f, 0.09f, Paint.Outlined(White.WithAlpha(0), Red, 0.025f))
            .Line(3.75f, 1.25f, 4.0f, 0.95f, 0.08f, WoodEdge)
            .Circle(3.55f, 1.5f, 0.3f, Paint.Solid(White.WithAlpha(0.35f)).WithOutline(BrassDark, 0.05f))
            .Line(4.15f, 1.75f, 4.35f, 1.75f, 0.04f, Ink).Polygon(Paint.Solid(Ink), 4.35f, 1.83f, 4.35f, 1.67f, 4.45f, 1.75f)
            .RoundRect(4.5f, 1.4f, 4.95f, 2.1f, 0.04f, Out(IronDark, Ink, 0.02f));
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                b.Rect(4.57f + c * 0.13f, 1.5f + r * 0.17f, 4.66f + c * 0.13f, 1.6f + r * 0.17f, Paint.Solid(GreyLight));
    }

    static void GlobeLand(SpriteDrawing g, int view)
    {
        // Each turn brings the next piece of land round from the right: view v shows blobs v and v + 1.
        float[][] blobs =
        {
            new[] { -0.2f, 0.05f, 0, 0.2f, 0.18f, 0.08f, 0.1f, -0.22f, -0.1f, -0.15f },
            new[] { -0.15f, 0.15f, 0.12f, 0.18f, 0.2f, -0.05f, 0.02f, -0.2f, -0.18f, -0.08f },
            new[] { -0.22f, 0, -0.05f, 0.18f, 0.2f, 0.12f, 0.12f, -0.1f, -0.08f, -0.18f },
            new[] { -0.12f, 0.2f, 0.15f, 0.1f, 0.2f, -0.15f, -0.05f, -0.2f, -0.2f, 0.02f },
            new[] { -0.2f, 0.1f, 0.05f, 0.22f, 0.16f, 0, 0, -0.16f, -0.15f, -0.12f },
        };
        var at = new[] { new Vector2(0.48f, 0.88f), new Vector2(0.98f, 0.55f) };
        var land = V(LeafDark, Leaf).WithOutline(LeafDark, 0.02f);
        for (int k = 0; k < 2; k++)
        {
            var b = blobs[view + k];
            var pts = new float[b.Length];
            // the piece coming in sits low on the right, the one going out high on the left
            var c = k == 0 ? at[0] : at[1];
            for (int i = 0; i < b.Length; i += 2) { pts[i] = c.X + b[i]; pts[i + 1] = c.Y + b[i + 1]; }
            g.Polygon(land, pts);
        }
    }
}
