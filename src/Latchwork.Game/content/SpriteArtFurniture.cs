using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Furniture and fittings several rooms stand in: the wall shelf, the hook, tables, the stool,
// the chair, and the cobwebs in the corners.
public static partial class SpriteArt
{
    static void FurnitureArt()
    {
        // A wall shelf on two brackets; 2.6 x 0.5, the board on top.
        D("shelf", 2.6f, 0.5f, 192)
            .Polygon(Paint.Solid(WoodDark), 0.3f, 0.36f, 0.5f, 0.36f, 0.34f, 0.02f)
            .Polygon(Paint.Solid(WoodDark), 2.1f, 0.36f, 2.3f, 0.36f, 2.26f, 0.02f)
            .RoundRect(0, 0.34f, 2.6f, 0.5f, 0.03f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A hook high on the wall, for a key to hang on; 0.4 x 0.4.
        D("hook", 0.4f, 0.4f, 96)
            .Circle(0.2f, 0.3f, 0.07f, Out(Iron, IronDark, 0.02f))
            .Arc(0.2f, 0.15f, 0.1f, 180, 360, 0.04f, IronDark)
            .Line(0.2f, 0.3f, 0.1f, 0.15f, 0.04f, IronDark);
        // A little side table; 1.7 x 1.7, its top at the top.
        D("side_table", 1.7f, 1.7f, 256)
            .Rect(0.18f, 0, 0.32f, 1.55f, V(WoodEdge, WoodDark)).Rect(1.38f, 0, 1.52f, 1.55f, V(WoodEdge, WoodDark))
            .Rect(0.18f, 1.1f, 1.52f, 1.5f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0, 1.5f, 1.7f, 1.7f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A small round side table, 1.1 x 1.2.
        D("candle_table", 1.1f, 1.2f, 192)
            .Rect(0.5f, 0.1f, 0.6f, 1.05f, V(WoodEdge, WoodDark))
            .Ellipse(0.55f, 0.06f, 0.3f, 0.06f, Out(WoodDark, WoodEdge, 0.02f))
            .Ellipse(0.55f, 1.08f, 0.54f, 0.1f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A three-legged stool; 1 x 1, the seat on top.
        D("stool", 1, 1, 160)
            .Line(0.25f, 0.85f, 0.12f, 0.02f, 0.08f, WoodDark).Line(0.75f, 0.85f, 0.88f, 0.02f, 0.08f, WoodDark).Line(0.5f, 0.85f, 0.5f, 0.05f, 0.08f, WoodEdge)
            .RoundRect(0.02f, 0.84f, 0.98f, 0.98f, 0.05f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        D("chair", 1.0f, 1.8f, 256)
            .Rect(0.1f, 0.9f, 0.22f, 1.78f, V(WoodDark, Wood)).Rect(0.78f, 0.9f, 0.9f, 1.78f, V(WoodDark, Wood))
            .RoundRect(0.1f, 1.3f, 0.9f, 1.72f, 0.04f, Out(WoodLight, WoodEdge, 0.025f))
            .RoundRect(0.02f, 0.8f, 0.98f, 0.96f, 0.03f, Out(Wood, WoodEdge, 0.025f))
            .Rect(0.1f, 0.0f, 0.2f, 0.8f, V(WoodEdge, WoodDark)).Rect(0.8f, 0.0f, 0.9f, 0.8f, V(WoodEdge, WoodDark))
            .Rect(0.2f, 0.35f, 0.8f, 0.42f, Paint.Solid(WoodDark));
        // A cobweb, 1 x 1: spokes and three rings of silk, grey on the plaster.
        var web = D("cobweb", 1, 1, 192);
        const int Spokes = 8;
        for (int i = 0; i < Spokes; i++)
        {
            float a = i * 2 * MathF.PI / Spokes;
            web.Line(0.5f, 0.5f, 0.5f + 0.48f * MathF.Cos(a), 0.5f + 0.48f * MathF.Sin(a), 0.018f, GreyDark);
        }
        foreach (float r in new[] { 0.14f, 0.27f, 0.4f })
            for (int i = 0; i < Spokes; i++)
            {
                float a = i * 2 * MathF.PI / Spokes, b = (i + 1) * 2 * MathF.PI / Spokes;
                web.Line(0.5f + r * MathF.Cos(a), 0.5f + r * MathF.Sin(a), 0.5f + r * MathF.Cos(b), 0.5f + r * MathF.Sin(b), 0.014f, Grey);
            }
    }
}
