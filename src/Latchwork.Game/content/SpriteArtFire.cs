using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Fire and what it is kept in or leaves behind: flames, candles lit and unlit, matches, the
// brick fireplace with its cold logs, sparks and smoke.
public static partial class SpriteArt
{
    static void FireArt()
    {
        // Fire, 1 x 1.2: red, then brass, then a pale heart.
        Flame(D("fire", 1, 1.2f, 192), 0.5f, 0.05f, 0.45f, 1.1f);
        // A candle in a brass holder, 0.45 x 0.95, its flame on top.
        var candle = D("candle", 0.45f, 0.95f, 256)
            .Ellipse(0.225f, 0.06f, 0.2f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.2f, 0.06f, 0.25f, 0.18f, Paint.Solid(BrassDark))
            .Ellipse(0.225f, 0.18f, 0.14f, 0.035f, Out(Brass, BrassDark, 0.015f))
            .RoundRect(0.13f, 0.18f, 0.32f, 0.62f, 0.02f, Paint.Horizontal(PaperEdge, Paper).WithOutline(PaperEdge, 0.015f))
            .Line(0.225f, 0.62f, 0.225f, 0.67f, 0.015f, Ink);
        Flame(candle, 0.225f, 0.66f, 0.1f, 0.27f);
        // The candle unlit, its wick a little longer.
        D("candle_unlit", 0.45f, 0.95f, 256)
            .Ellipse(0.225f, 0.06f, 0.2f, 0.05f, Out(Brass, BrassDark, 0.02f))
            .Rect(0.2f, 0.06f, 0.25f, 0.18f, Paint.Solid(BrassDark))
            .Ellipse(0.225f, 0.18f, 0.14f, 0.035f, Out(Brass, BrassDark, 0.015f))
            .RoundRect(0.13f, 0.18f, 0.32f, 0.62f, 0.02f, Paint.Horizontal(PaperEdge, Paper).WithOutline(PaperEdge, 0.015f))
            .Line(0.225f, 0.62f, 0.225f, 0.68f, 0.015f, Ink);
        // A box of matches, two of them out on top; 1.6 x 1.
        D("matches", 1.6f, 1, 192)
            .RoundRect(0.05f, 0.05f, 1.55f, 0.7f, 0.06f, V(RedDark, Red).WithOutline(RedDark, 0.04f))
            .Rect(0.05f, 0.3f, 1.55f, 0.44f, Paint.Solid(Ink.WithAlpha(0.5f)))
            .Line(0.5f, 0.62f, 1.25f, 0.92f, 0.06f, WoodLight).Circle(1.27f, 0.93f, 0.07f, Paint.Solid(RedDark))
            .Line(0.3f, 0.66f, 0.95f, 0.86f, 0.06f, WoodLight).Circle(0.97f, 0.87f, 0.07f, Paint.Solid(RedDark));
        // A brick fireplace with a stone mantel and a dark firebox; 1.9 x 2.3.
        var h = D("fireplace_hearth", 1.9f, 2.3f, 384)
            .Rect(0.08f, 0, 1.9f, 2.05f, Paint.Solid(Shadow))
            .Rect(0.08f, 0, 1.82f, 2.05f, V(RedDark, Velvet).WithOutline(WoodEdge, 0.03f));
        for (int r = 0; r < 10; r++)
        {
            float y = 0.2f * r;
            h.Line(0.1f, y, 1.8f, y, 0.02f, WallLine);
            for (float x = 0.1f + (r % 2) * 0.2f; x < 1.8f; x += 0.4f) h.Line(x, y, x, y + 0.2f, 0.02f, WallLine);
        }
        h.RoundRect(0.32f, 0.06f, 1.58f, 1.42f, 0.4f, V(PlumEdge, Ink).WithOutline(WoodEdge, 0.04f))
            .Rect(0.2f, 0, 1.7f, 0.1f, V(GreyDark, Grey))
            .RoundRect(0, 2.02f, 1.9f, 2.3f, 0.04f, V(GreyDark, GreyLight).WithOutline(PlumEdge, 0.025f));
        // Three cold logs, stacked; 1.05 x 0.5.
        D("logs_cold", 1.05f, 0.5f, 192)
            .RoundRect(0.02f, 0.02f, 1.03f, 0.2f, 0.09f, V(WoodEdge, WoodDark).WithOutline(WoodEdge, 0.015f))
            .Circle(0.95f, 0.11f, 0.08f, Out(WoodLight, WoodEdge, 0.015f))
            .RoundRect(0.1f, 0.18f, 0.95f, 0.36f, 0.09f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.015f))
            .Circle(0.12f, 0.27f, 0.08f, Out(WoodLight, WoodEdge, 0.015f))
            .RoundRect(0.28f, 0.32f, 0.8f, 0.49f, 0.08f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.015f));
        // A burst of brass sparks, 1 x 1.
        var s = D("sparks_burst", 1, 1, 160);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.PI * 2 / 9 + 0.2f, c = MathF.Cos(a), n = MathF.Sin(a);
            s.Line(0.5f + c * 0.12f, 0.5f + n * 0.12f, 0.5f + c * 0.46f, 0.5f + n * 0.46f, 0.04f, i % 2 == 0 ? Brass : BrassLight);
        }
        s.Circle(0.5f, 0.5f, 0.12f, Paint.Radial(White, BrassLight));
        // The gas cloud, 2.2 x 1.6: soft grey puffs.
        D("smoke_cloud", 2.2f, 1.6f, 256)
            .Circle(0.6f, 0.6f, 0.45f, Paint.Radial(GreyLight, GreyLight.WithAlpha(0)))
            .Circle(1.2f, 0.9f, 0.6f, Paint.Radial(White, GreyLight.WithAlpha(0)))
            .Circle(1.6f, 0.6f, 0.45f, Paint.Radial(GreyLight, GreyLight.WithAlpha(0)))
            .Circle(1.0f, 0.45f, 0.4f, Paint.Radial(White, GreyLight.WithAlpha(0)));
    }

    static void Flame(SpriteDrawing d, float cx, float y0, float halfWidth, float height)
    {
        d.Polygon(Paint.Vertical(Red, Brass.WithAlpha(0.9f)), cx - halfWidth, y0 + height * 0.25f, cx - halfWidth * 0.5f, y0, cx + halfWidth * 0.5f, y0, cx + halfWidth, y0 + height * 0.25f, cx + halfWidth * 0.3f, y0 + height * 0.7f, cx, y0 + height, cx - halfWidth * 0.4f, y0 + height * 0.65f)
            .Polygon(Paint.Vertical(Brass, BrassLight), cx - halfWidth * 0.55f, y0 + height * 0.2f, cx, y0 + height * 0.05f, cx + halfWidth * 0.55f, y0 + height * 0.2f, cx + halfWidth * 0.15f, y0 + height * 0.6f, cx, y0 + height * 0.72f)
            .Ellipse(cx, y0 + height * 0.22f, halfWidth * 0.22f, height * 0.12f, Paint.Solid(White.WithAlpha(0.85f)));
    }
}
