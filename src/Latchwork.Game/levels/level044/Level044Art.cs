using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sock room: the striped sock dry and wet, the basin, the visitor and his picture.
public static partial class SpriteArt
{
    static void Level044Art()
    {
        // A clothes line between two nails, 2.4 x 0.2.
        D("clothesline", 2.4f, 0.2f, 256)
            .Line(0.1f, 0.12f, 2.3f, 0.12f, 0.025f, PaperEdge)
            .Circle(0.08f, 0.12f, 0.06f, Out(IronLight, IronDark, 0.015f))
            .Circle(2.32f, 0.12f, 0.06f, Out(IronLight, IronDark, 0.015f));
        Sock(D("sock_pegged", 0.6f, 1.0f, 192), VelvetLight, Paper, peg: true);
        Sock(D("sock", 0.6f, 1.0f, 192), VelvetLight, Paper, peg: false);
        var wet = D("sock_wet", 0.6f, 0.9f, 192);
        Sock(wet, VelvetDark, SkyDeep, peg: false, h: 0.9f);
        for (int i = 0; i < 4; i++) wet.Circle(0.12f + i * 0.12f, 0.06f + (i % 2) * 0.05f, 0.028f, Out(Sky, SkyDeep, 0.01f));

        // A tin basin seen a little from above, 1.2 x 0.6; the water is its own piece.
        D("water_basin", 1.2f, 0.6f, 192)
            .Ellipse(0.6f, 0.06f, 0.5f, 0.06f, Paint.Solid(Shadow))
            .Polygon(V(IronDark, IronLight).WithOutline(PlumEdge, 0.02f), 0.05f, 0.45f, 1.15f, 0.45f, 0.98f, 0.06f, 0.22f, 0.06f)
            .Ellipse(0.6f, 0.45f, 0.56f, 0.12f, Out(IronDark, PlumEdge, 0.025f));
        D("basin_water", 1.0f, 0.22f, 128)
            .Ellipse(0.5f, 0.11f, 0.48f, 0.09f, V(SkyDeep, Sky))
            .Line(0.3f, 0.12f, 0.45f, 0.12f, 0.02f, White).Line(0.6f, 0.08f, 0.7f, 0.08f, 0.02f, White);

        // The visitor: red coat and hat, white beard, a sack over the shoulder; 1.3 x 2.0.
        var v = D("visitor", 1.3f, 2.0f, 320);
        Visitor(v, 0.65f, 0f, 1f);

        // A framed picture over the mantel, 1.1 x 1.2: the visitor stepping out of the steam a soaked
        // sock raises over the fire; the sock hangs dark and dripping, the basin it came from beside.
        var p = D("visitor_picture", 1.1f, 1.2f, 256)
            .Rect(0.04f, 0, 1.1f, 1.16f, Paint.Solid(Shadow))
            .Rect(0, 0.04f, 1.06f, 1.2f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .Rect(0.08f, 0.12f, 0.98f, 1.12f, V(SkyDeep, PlumLight))
            .Rect(0.08f, 0.12f, 0.98f, 0.3f, Paint.Solid(WallDark))
            .Rect(0.5f, 0.3f, 0.92f, 0.78f, Paint.Solid(RedDark))
            .RoundRect(0.56f, 0.3f, 0.86f, 0.6f, 0.08f, Paint.Solid(Ink));
        Flame(p, 0.71f, 0.31f, 0.09f, 0.2f);
        p.Rect(0.47f, 0.76f, 0.95f, 0.82f, Paint.Solid(GreyLight));
        // the steam over the fire
        p.Circle(0.64f, 0.56f, 0.08f, Paint.Radial(White, White.WithAlpha(0.2f)))
         .Circle(0.57f, 0.67f, 0.09f, Paint.Radial(White, White.WithAlpha(0.2f)))
         .Circle(0.66f, 0.72f, 0.06f, Paint.Radial(White, White.WithAlpha(0.2f)));
        // the soaked sock on the mantel, dark and striped blue, dripping into the fire
        p.Polygon(Out(VelvetDark, Ink, 0.012f), 0.72f, 0.77f, 0.83f, 0.77f, 0.83f, 0.6f, 0.89f, 0.54f, 0.87f, 0.49f, 0.76f, 0.51f, 0.72f, 0.57f)
         .Rect(0.72f, 0.7f, 0.83f, 0.73f, Paint.Solid(SkyDeep))
         .Rect(0.72f, 0.63f, 0.83f, 0.66f, Paint.Solid(SkyDeep));
        for (int i = 0; i < 3; i++) FallingDrop(p, 0.8f - i * 0.02f, 0.44f - i * 0.055f, 0.024f);
        // the basin on the floor beside the fireplace
        p.Polygon(Out(IronLight, IronDark, 0.008f), 0.86f, 0.25f, 0.97f, 0.25f, 0.95f, 0.17f, 0.88f, 0.17f)
         .Ellipse(0.915f, 0.25f, 0.055f, 0.015f, Paint.Solid(SkyDeep));
        Visitor(p, 0.3f, 0.16f, 0.42f);
        for (int i = 0; i < 6; i++) p.Circle(0.15f + (i * 41 % 80) / 100f, 0.88f + (i * 23 % 22) / 100f, 0.012f, Paint.Solid(White));

        // A wisp of smoke off the cold logs, 0.8 x 0.7: what a dry sock gets out of them.
        D("fizzle_wisp", 0.8f, 0.7f, 128)
            .Circle(0.4f, 0.17f, 0.16f, Paint.Radial(GreyLight, GreyLight.WithAlpha(0.1f)))
            .Circle(0.31f, 0.37f, 0.15f, Paint.Radial(White, GreyLight.WithAlpha(0.1f)))
            .Circle(0.47f, 0.55f, 0.13f, Paint.Radial(White, GreyLight.WithAlpha(0.1f)));
    }

    // A drop of water falling, its round end down, r wide.
    static void FallingDrop(SpriteDrawing d, float x, float y, float r)
    {
        d.Polygon(Paint.Solid(Sky), x - r * 0.8f, y + r * 0.3f, x, y + r * 2.4f, x + r * 0.8f, y + r * 0.3f)
         .Circle(x, y, r, Out(Sky, SkyDeep, r * 0.3f));
    }

    // A long striped sock, the toe pointing right; h tall, a wooden peg on its cuff if asked.
    static void Sock(SpriteDrawing d, Color body, Color stripe, bool peg, float h = 1.0f)
    {
        float k = h / 1.0f;
        d.Polygon(Out(body, VelvetDark, 0.02f), 0.12f, 0.9f * k, 0.38f, 0.9f * k, 0.38f, 0.32f * k, 0.56f, 0.2f * k,
                  0.56f, 0.06f * k, 0.3f, 0.06f * k, 0.12f, 0.22f * k);
        d.Rect(0.12f, 0.78f * k, 0.38f, 0.9f * k, Paint.Solid(stripe))
         .Rect(0.12f, 0.58f * k, 0.38f, 0.64f * k, Paint.Solid(stripe))
         .Rect(0.12f, 0.44f * k, 0.38f, 0.5f * k, Paint.Solid(stripe))
         .Circle(0.46f, 0.13f * k, 0.06f, Paint.Solid(stripe));
        if (peg) d.RoundRect(0.2f, 0.82f, 0.3f, 1.0f, 0.03f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.012f));
    }

    // The visitor drawn about a foot at (x, y), s times the size of his own picture.
    static void Visitor(SpriteDrawing d, float x, float y, float s)
    {
        float X(float f) => x + f * s;
        float Y(float f) => y + f * s;
        d.Ellipse(X(0), Y(0.06f), 0.55f * s, 0.06f * s, Paint.Solid(Shadow))
         .Circle(X(0.38f), Y(0.95f), 0.24f * s, Out(WoodLight, WoodEdge, 0.02f * s))
         .Polygon(V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.02f * s), X(-0.42f), Y(0.08f), X(0.42f), Y(0.08f), X(0.3f), Y(1.25f), X(-0.3f), Y(1.25f))
         .Rect(X(-0.42f), Y(0.08f), X(0.42f), Y(0.2f), Paint.Solid(White))
         .Rect(X(-0.05f), Y(0.2f), X(0.05f), Y(1.2f), Paint.Solid(White))
         .Rect(X(-0.36f), Y(0.55f), X(0.36f), Y(0.64f), Paint.Solid(Ink))
         .RoundRect(X(-0.08f), Y(0.53f), X(0.08f), Y(0.66f), 0.02f * s, Out(Brass, BrassDark, 0.015f * s))
         .RoundRect(X(-0.34f), Y(0), X(-0.06f), Y(0.1f), 0.04f * s, Paint.Solid(Ink))
         .RoundRect(X(0.06f), Y(0), X(0.34f), Y(0.1f), 0.04f * s, Paint.Solid(Ink))
         .Circle(X(0), Y(1.45f), 0.22f * s, Out(Skin, SkinEdge, 0.015f * s))
         .Polygon(Out(White, GreyLight, 0.015f * s), X(-0.22f), Y(1.42f), X(0.22f), Y(1.42f), X(0.14f), Y(1.14f), X(0), Y(1.04f), X(-0.14f), Y(1.14f))
         .Circle(X(-0.08f), Y(1.5f), 0.025f * s, Paint.Solid(Ink)).Circle(X(0.08f), Y(1.5f), 0.025f * s, Paint.Solid(Ink))
         .Circle(X(0), Y(1.43f), 0.045f * s, Paint.Solid(VelvetLight))
         .Polygon(Out(Velvet, VelvetDark, 0.015f * s), X(-0.24f), Y(1.6f), X(0.24f), Y(1.6f), X(0.3f), Y(1.86f), X(0.05f), Y(1.96f))
         .Rect(X(-0.26f), Y(1.56f), X(0.26f), Y(1.66f), Paint.Solid(White))
         .Circle(X(0.32f), Y(1.86f), 0.06f * s, Paint.Solid(White));
    }
}
