using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The tile room: the four tile pictures (sun, moon, leaf, heart), the board they sit in, the
// picture of the answer and the roller it comes down from.
public static partial class SpriteArt
{
    static void Level081Art()
    {
        string[] names = Level081Scene.Pictures;
        for (int k = 0; k < names.Length; k++)
        {
            var t = D(names[k], 1, 1, 160)
                .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.1f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.035f));
            Level081Symbol(t, k, 0.5f, 0.5f, 0.34f);
        }

        // The board, 4.6 x 4.6: a wooden frame round a dark bed for the tiles.
        D("tile_board", 4.6f, 4.6f, 448)
            .Rect(0.1f, 0, 4.6f, 4.5f, Paint.Solid(Shadow))
            .RoundRect(0, 0.1f, 4.5f, 4.6f, 0.16f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.06f))
            .RoundRect(0.14f, 0.24f, 4.36f, 4.46f, 0.1f, V(Ink, PlumLight).WithOutline(WoodEdge, 0.035f));

        // The picture of the answer, 2 x 2: a paper sheet with the nine tiles drawn small, a
        // weighted rod along its foot.
        var p = D("tile_clue", 2, 2, 320)
            .Rect(0.1f, 0.14f, 1.9f, 2, Out(Paper, PaperEdge, 0.025f))
            .RoundRect(0.02f, 0.04f, 1.98f, 0.18f, 0.06f, V(WoodEdge, Wood));
        int cols = Level081Scene.Columns;
        var answer = Level081Scene.Answer;
        for (int i = 0; i < answer.Length; i++)
        {
            float cx = 0.46f + (i % cols) * 0.54f, cy = 1.5f - (i / cols) * 0.5f;
            p.RoundRect(cx - 0.23f, cy - 0.22f, cx + 0.23f, cy + 0.22f, 0.04f, Paint.Outlined(White, GreyLight, 0.012f));
            Level081Symbol(p, answer[i], cx, cy, 0.15f);
        }

        // The roller under the ceiling, 2.3 x 0.95: a wooden roll with brass caps, and the cord
        // with its tassel hanging from its right end.
        D("clue_roller", 2.3f, 0.95f, 256)
            .Rect(0.12f, 0.58f, 2.2f, 0.72f, Paint.Solid(Shadow))
            .RoundRect(0.1f, 0.62f, 2.2f, 0.9f, 0.12f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0, 0.58f, 0.14f, 0.95f, 0.04f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .RoundRect(2.16f, 0.58f, 2.3f, 0.95f, 0.04f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.02f))
            .Line(2.2f, 0.6f, 2.2f, 0.2f, 0.025f, VelvetDark)
            .Polygon(V(VelvetDark, Velvet), 2.2f, 0.24f, 2.28f, 0.02f, 2.12f, 0.02f)
            .Circle(2.2f, 0.22f, 0.045f, Paint.Solid(Brass));
    }

    /// <summary>One of the four tile pictures round (cx, cy), s its half size.</summary>
    static void Level081Symbol(SpriteDrawing d, int kind, float cx, float cy, float s)
    {
        switch (kind)
        {
            case 0: // sun
                for (int r = 0; r < 8; r++)
                {
                    float a = r * MathF.PI / 4;
                    d.Line(cx + MathF.Cos(a) * s * 0.62f, cy + MathF.Sin(a) * s * 0.62f, cx + MathF.Cos(a) * s, cy + MathF.Sin(a) * s, s * 0.14f, BrassDark);
                }
                d.Circle(cx, cy, s * 0.5f, Paint.Radial(BrassLight, Brass).WithOutline(BrassDark, s * 0.06f));
                break;
            case 1: // moon: a crescent, the outer rim round the left, the inner one back
            {
                var pts = new List<float>();
                float R = s * 0.85f, r2 = R * 0.8f, ox = cx + R * 0.45f;
                for (int a = 40; a <= 320; a += 10) { float t = a * MathF.PI / 180; pts.Add(cx + MathF.Cos(t) * R); pts.Add(cy + MathF.Sin(t) * R); }
                for (int a = 300; a >= 60; a -= 10) { float t = a * MathF.PI / 180; pts.Add(ox + MathF.Cos(t) * r2); pts.Add(cy + MathF.Sin(t) * r2); }
                d.Polygon(Paint.Radial(Sky, SkyDeep).WithOutline(Color.FromBytes(0x3A, 0x6E, 0x9A), s * 0.05f), pts.ToArray());
                break;
            }
            case 2: // leaf
                d.Polygon(V(LeafDark, Leaf).WithOutline(LeafDark, s * 0.05f), cx - s * 0.85f, cy - s * 0.85f, cx - s * 0.7f, cy + s * 0.25f, cx - s * 0.15f, cy + s * 0.75f, cx + s * 0.85f, cy + s * 0.85f, cx + s * 0.7f, cy - s * 0.2f, cx + s * 0.15f, cy - s * 0.72f)
                 .Line(cx - s * 0.8f, cy - s * 0.8f, cx + s * 0.7f, cy + s * 0.7f, s * 0.07f, LeafDark);
                break;
            default: // heart
                d.Circle(cx - s * 0.38f, cy + s * 0.2f, s * 0.44f, Paint.Solid(Red))
                 .Circle(cx + s * 0.38f, cy + s * 0.2f, s * 0.44f, Paint.Solid(Red))
                 .Polygon(Paint.Solid(Red), cx - s * 0.8f, cy + s * 0.08f, cx + s * 0.8f, cy + s * 0.08f, cx, cy - s * 0.85f)
                 .Circle(cx - s * 0.45f, cy + s * 0.32f, s * 0.12f, Paint.Solid(White.WithAlpha(0.6f)));
                break;
        }
    }
}
