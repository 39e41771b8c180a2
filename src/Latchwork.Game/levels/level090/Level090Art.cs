using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The painting room: a pumpkin to paint (its parts drawn white, so the paint is their tint), its
// covers, the cans and the furniture they stand on.
public static partial class SpriteArt
{
    /// <summary>The pumpkin's lobes in its 1.7 x 1.5 box, back ones first: centre x, centre y, half width, half height.</summary>
    static readonly (float x, float y, float rx, float ry)[] s_pumpkinLobes =
    {
        (0.32f, 0.64f, 0.3f, 0.52f), (1.38f, 0.64f, 0.3f, 0.52f),
        (0.56f, 0.66f, 0.36f, 0.6f), (1.14f, 0.66f, 0.36f, 0.6f),
        (0.85f, 0.68f, 0.4f, 0.64f),
    };
    /// <summary>Where the top of the pumpkin (the part the hat covers) begins, in its box.</summary>
    const float PumpkinCapFrom = 0.9f;

    static void Level090Art()
    {
        var body = Paint.Vertical(new Color(0.72f, 0.72f, 0.72f, 1), White).WithOutline(new Color(0.45f, 0.45f, 0.45f, 1), 0.025f);
        // The body: ribbed lobes and a jagged grin in ink, which no paint covers; 1.7 x 1.5.
        var bottom = D("pumpkin_bottom", 1.7f, 1.5f, 320);
        foreach (var l in s_pumpkinLobes) bottom.Ellipse(l.x, l.y, l.rx, l.ry, body);
        bottom.Polygon(Out(Ink, PlumEdge, 0.015f),
            0.42f, 0.46f, 0.56f, 0.38f, 0.66f, 0.44f, 0.76f, 0.36f, 0.85f, 0.43f, 0.94f, 0.36f, 1.04f, 0.44f, 1.14f, 0.38f, 1.28f, 0.46f,
            1.18f, 0.3f, 1.04f, 0.23f, 0.85f, 0.21f, 0.66f, 0.23f, 0.52f, 0.3f);
        // The top: the same lobes above the seam, drawn over the body; 1.7 x 1.5.
        var top = D("pumpkin_top", 1.7f, 1.5f, 320);
        foreach (var l in s_pumpkinLobes) top.Polygon(Paint.Vertical(new Color(0.86f, 0.86f, 0.86f, 1), White).WithOutline(new Color(0.45f, 0.45f, 0.45f, 1), 0.025f), LobeAbove(l, PumpkinCapFrom));
        // A carved eye, a triangle point up; 0.4 x 0.32. The stalk after it is left as it grew.
        D("pumpkin_eye", 0.4f, 0.32f, 128)
            .Polygon(Out(White, new Color(0.4f, 0.4f, 0.4f, 1), 0.025f), 0.03f, 0.03f, 0.37f, 0.03f, 0.2f, 0.3f);
        D("pumpkin_stalk", 0.3f, 0.34f, 96)
            .Polygon(Out(LeafDark, WoodEdge, 0.02f), 0.1f, 0.02f, 0.22f, 0.02f, 0.2f, 0.2f, 0.27f, 0.32f, 0.18f, 0.33f, 0.11f, 0.2f);

        // A tall hat, plum with a red band, wide enough to cover the pumpkin's top; 1.7 x 0.9.
        D("pumpkin_hat", 1.7f, 0.9f, 256)
            .Ellipse(0.85f, 0.15f, 0.84f, 0.14f, V(PlumEdge, PlumLight).WithOutline(PlumEdge, 0.02f))
            .RoundRect(0.45f, 0.15f, 1.25f, 0.88f, 0.08f, Paint.Horizontal(PlumLight, Plum).WithOutline(PlumEdge, 0.025f))
            .Rect(0.45f, 0.2f, 1.25f, 0.34f, Out(Velvet, VelvetDark, 0.015f))
            .Rect(0.98f, 0.2f, 1.1f, 0.34f, Paint.Solid(Brass));
        // A black eye patch on its string, stitched round in grey so it shows on a dark pumpkin too; 0.56 x 0.44.
        var patch = D("eye_patch", 0.56f, 0.44f, 128)
            .Line(0.0f, 0.36f, 0.56f, 0.36f, 0.035f, PlumEdge)
            .RoundRect(0.05f, 0.17f, 0.51f, 0.36f, 0.05f, Out(Ink, GreyDark, 0.02f))
            .Ellipse(0.28f, 0.2f, 0.23f, 0.17f, Out(Ink, GreyDark, 0.02f))
            .Rect(0.07f, 0.19f, 0.49f, 0.34f, Paint.Solid(Ink));
        for (int i = 0; i < 9; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 8);
            patch.Circle(0.28f + 0.18f * MathF.Cos(a), 0.2f + 0.12f * MathF.Sin(a), 0.012f, Paint.Solid(Grey));
        }
        patch.Ellipse(0.2f, 0.26f, 0.07f, 0.04f, Paint.Solid(White.WithAlpha(0.25f)));
        // A milliner's head on its stand, linen coloured; 0.9 x 1.3.
        D("mannequin_head", 0.9f, 1.3f, 256)
            .Ellipse(0.45f, 0.06f, 0.3f, 0.06f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.02f))
            .Rect(0.41f, 0.06f, 0.49f, 0.5f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.015f))
            .RoundRect(0.3f, 0.44f, 0.6f, 0.62f, 0.06f, Out(PaperEdge, WoodEdge, 0.015f))
            .Ellipse(0.45f, 0.9f, 0.27f, 0.34f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.02f));
        // A three-legged stool; 1.3 x 1.5, the seat on top.
        D("paint_stool", 1.3f, 1.5f, 256)
            .Line(0.3f, 1.35f, 0.12f, 0.02f, 0.1f, WoodDark).Line(1.0f, 1.35f, 1.18f, 0.02f, 0.1f, WoodDark)
            .Line(0.65f, 1.35f, 0.65f, 0.1f, 0.1f, WoodEdge)
            .Line(0.2f, 0.55f, 1.1f, 0.55f, 0.06f, WoodDark)
            .RoundRect(0.02f, 1.32f, 1.28f, 1.5f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // A paint can of each colour: iron tin, the paint brimming at the top and down its label; 0.9 x 1.
        foreach (var (name, paint) in new[] { ("blue", Level090Scene.Blue), ("yellow", Level090Scene.Yellow), ("white", Level090Scene.White), ("dark", Level090Scene.Dark) })
            PaintCan("paint_can_" + name, paint);
        // An empty frame with its canvas, for the painting of how the pumpkin should look; 2 x 1.8.
        D("canvas_frame", 2, 1.8f, 320)
            .Rect(0.06f, 0, 2, 1.74f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 1.94f, 1.8f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
            .Rect(0.13f, 0.19f, 1.81f, 1.67f, V(SkyDeep, Sky))
            .Rect(0.13f, 0.19f, 1.81f, 0.6f, V(LeafDark, Leaf))
            .Rect(0.13f, 0.19f, 1.81f, 1.67f, Out(new Color(0, 0, 0, 0), BrassDark, 0.03f));
    }

    static void PaintCan(string name, Color paint)
    {
        var edge = Color.Lerp(paint, Ink, 0.55f);
        var d = D(name, 0.9f, 1, 192)
            .RoundRect(0.06f, 0.02f, 0.84f, 0.86f, 0.06f, Paint.Horizontal(IronDark, IronLight).WithOutline(PlumEdge, 0.02f))
            .Rect(0.06f, 0.22f, 0.84f, 0.62f, Out(paint, edge, 0.02f))
            .Ellipse(0.45f, 0.86f, 0.39f, 0.1f, Out(IronLight, PlumEdge, 0.02f))
            .Ellipse(0.45f, 0.86f, 0.33f, 0.07f, Paint.Solid(paint))
            .Polygon(Paint.Solid(paint), 0.2f, 0.86f, 0.28f, 0.86f, 0.27f, 0.66f, 0.22f, 0.64f)
            .Polygon(Paint.Solid(paint), 0.62f, 0.86f, 0.7f, 0.86f, 0.68f, 0.72f, 0.64f, 0.7f)
            .Arc(0.45f, 0.86f, 0.39f, 180, 360, 0.03f, IronDark);
        d.Ellipse(0.3f, 0.46f, 0.06f, 0.12f, Paint.Solid(White.WithAlpha(0.3f)));
    }

    /// <summary>The part of a lobe above <paramref name="y0"/>, as a polygon (the arc closed by a straight seam).</summary>
    static Vector2[] LobeAbove((float x, float y, float rx, float ry) l, float y0)
    {
        float k = Math.Clamp((y0 - l.y) / l.ry, -1f, 1f);
        float a0 = MathF.Asin(k), a1 = MathF.PI - a0;
        const int n = 18;
        var p = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = a0 + (a1 - a0) * i / n;
            p[i] = new Vector2(l.x + l.rx * MathF.Cos(a), l.y + l.ry * MathF.Sin(a));
        }
        return p;
    }
}
