using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The brick room: the patch of bricks, the loose brick and its rubble.
public static partial class SpriteArt
{
    static readonly Color Brick = Color.FromBytes(0xB5, 0x5A, 0x3C), BrickDark = Color.FromBytes(0x84, 0x3B, 0x26), Mortar = Color.FromBytes(0xCF, 0xC0, 0xA4);

    static void Level017Art()
    {
        // 2.1 x 1.5: plaster broken away around four rows of bricks; the brick slot in the middle
        // is a dark hole (the loose brick covers it).
        var p = D("brick_patch", 2.1f, 1.5f, 320)
            .Polygon(Paint.Solid(Mortar), 0.1f, 0.15f, 0.5f, 0.0f, 1.2f, 0.06f, 1.9f, 0.0f, 2.1f, 0.5f, 2.02f, 1.2f, 1.6f, 1.5f, 0.7f, 1.42f, 0.05f, 1.3f, 0.0f, 0.7f);
        // Three rows of bricks; the middle row's middle brick is the hole.
        const float bw = 0.8f, bh = 0.42f;
        for (int r = 0; r < 3; r++)
        {
            float y = 0.1f + r * 0.46f, shift = r == 1 ? -0.17f : 0.24f;
            for (int k = -1; k < 3; k++)
            {
                float x = shift + k * 0.82f;
                float x0 = MathF.Max(x, 0.12f), x1 = MathF.Min(x + bw, 1.98f);
                if (x1 - x0 < 0.15f) continue;
                p.RoundRect(x0, y, x1, y + bh, 0.03f, V(BrickDark, Brick).WithOutline(BrickDark, 0.015f));
            }
        }
        p.RoundRect(0.65f, 0.56f, 1.45f, 0.98f, 0.03f, V(Ink, PlumEdge).WithOutline(BrickDark, 0.03f));

        // The loose brick, 0.8 x 0.42: lighter, cracked, standing out a little from its row.
        D("brick_loose", 0.8f, 0.42f, 160)
            .RoundRect(0.0f, 0.0f, 0.8f, 0.42f, 0.04f, V(BrickDark, Brick).WithOutline(Ink, 0.025f))
            .Rect(0.05f, 0.33f, 0.75f, 0.37f, Paint.Solid(White.WithAlpha(0.25f)))
            .Line(0.22f, 0.42f, 0.32f, 0.25f, 0.025f, Ink).Line(0.32f, 0.25f, 0.28f, 0.08f, 0.025f, Ink)
            .Line(0.32f, 0.25f, 0.5f, 0.2f, 0.02f, Ink).Line(0.5f, 0.2f, 0.6f, 0.0f, 0.02f, Ink);

        // The broken brick on the floor, 1.1 x 0.45: a heap of pieces and dust.
        D("brick_rubble", 1.1f, 0.45f, 160)
            .Ellipse(0.55f, 0.06f, 0.52f, 0.06f, Paint.Solid(Mortar.WithAlpha(0.8f)))
            .Polygon(Out(Brick, BrickDark, 0.02f), 0.08f, 0.04f, 0.4f, 0.04f, 0.36f, 0.22f, 0.12f, 0.2f)
            .Polygon(Out(BrickDark, Ink, 0.02f), 0.42f, 0.04f, 0.72f, 0.04f, 0.66f, 0.3f, 0.5f, 0.36f, 0.4f, 0.2f)
            .Polygon(Out(Brick, BrickDark, 0.02f), 0.74f, 0.04f, 1.0f, 0.04f, 0.94f, 0.18f, 0.78f, 0.2f)
            .Circle(0.3f, 0.28f, 0.05f, Out(Mortar, GreyDark, 0.015f)).Circle(0.84f, 0.26f, 0.04f, Out(Brick, BrickDark, 0.015f));
    }
}
