using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The drawer room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level015Art()
    {
        // A writing table with one drawer space in its apron; 2 x 1.6, its top at the top.
        D("drawer_table", 2, 1.6f, 256)
            .Rect(0.14f, 0, 0.3f, 1.3f, V(WoodEdge, WoodDark)).Rect(1.7f, 0, 1.86f, 1.3f, V(WoodEdge, WoodDark))
            .Rect(0.1f, 0.9f, 1.9f, 1.44f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .Rect(0.36f, 0.96f, 1.64f, 1.38f, Paint.Solid(WoodEdge))
            .RoundRect(0, 1.42f, 2, 1.6f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));
        // The drawer shut, with its brass pull; 1.3 x 0.42.
        D("table_drawer", 1.3f, 0.42f, 192)
            .RoundRect(0, 0, 1.3f, 0.42f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.5f, 0.15f, 0.8f, 0.27f, 0.05f, Out(Brass, BrassDark, 0.02f));
        // The drawer pulled out: its dark inside above the front; 1.3 x 0.7.
        D("drawer_out", 1.3f, 0.7f, 192)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 0.08f, 0.3f, 1.22f, 0.3f, 1.12f, 0.68f, 0.18f, 0.68f)
            .Polygon(Paint.Solid(WoodEdge), 0.18f, 0.34f, 1.12f, 0.34f, 1.05f, 0.62f, 0.25f, 0.62f)
            .RoundRect(0, 0, 1.3f, 0.34f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.5f, 0.1f, 0.8f, 0.22f, 0.05f, Out(Brass, BrassDark, 0.02f));
        // A folded slip of paper with a few lines on it; 0.62 x 0.42.
        D("paper_slip", 0.62f, 0.42f, 128)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.02f, 0.02f, 0.6f, 0.04f, 0.58f, 0.4f, 0.04f, 0.38f)
            .Line(0.31f, 0.04f, 0.31f, 0.39f, 0.012f, PaperEdge)
            .Line(0.08f, 0.28f, 0.26f, 0.28f, 0.02f, GreyLight).Line(0.08f, 0.18f, 0.24f, 0.18f, 0.02f, GreyLight)
            .Line(0.36f, 0.28f, 0.54f, 0.28f, 0.02f, GreyLight).Line(0.36f, 0.18f, 0.5f, 0.18f, 0.02f, GreyLight);
        // A chalk outline on the floor where something belongs, drawn by hand: four rough strokes
        // that cross at the corners, each gone over once more a little off, with dust about them
        // and nothing filled in; 0.6 x 0.8.
        var mark = D("floor_mark", 0.6f, 0.8f, 160);
        Color chalk = White.WithAlpha(0.78f), faint = White.WithAlpha(0.32f), dust = White.WithAlpha(0.18f);
        ChalkStroke(mark, 0.04f, 0.1f, 0.56f, 0.07f, chalk, faint);
        ChalkStroke(mark, 0.52f, 0.03f, 0.55f, 0.76f, chalk, faint);
        ChalkStroke(mark, 0.58f, 0.71f, 0.05f, 0.73f, chalk, faint);
        ChalkStroke(mark, 0.09f, 0.77f, 0.07f, 0.04f, chalk, faint);
        mark.Circle(0.14f, 0.05f, 0.03f, Paint.Solid(dust)).Circle(0.5f, 0.3f, 0.025f, Paint.Solid(dust))
            .Circle(0.38f, 0.76f, 0.028f, Paint.Solid(dust)).Circle(0.05f, 0.46f, 0.022f, Paint.Solid(dust))
            .Line(0.2f, 0.02f, 0.3f, 0.035f, 0.02f, dust).Line(0.57f, 0.52f, 0.58f, 0.6f, 0.018f, dust);
        // A floor rug seen from the front, fringed both ends; 2 x 0.7.
        var rug = D("floor_rug", 2, 0.7f, 256)
            .RoundRect(0.12f, 0.04f, 1.88f, 0.66f, 0.05f, V(TealDark, Teal).WithOutline(TealDark, 0.03f))
            .RoundRect(0.24f, 0.14f, 1.76f, 0.56f, 0.04f, Out(new Color(0, 0, 0, 0), BrassLight, 0.04f))
            .Polygon(Out(TealLight, BrassDark, 0.02f), 1, 0.5f, 1.3f, 0.35f, 1, 0.2f, 0.7f, 0.35f);
        for (int i = 0; i < 6; i++)
        {
            float y = 0.1f + i * 0.1f;
            rug.Line(0.02f, y, 0.13f, y, 0.03f, BrassLight).Line(1.87f, y, 1.98f, y, 0.03f, BrassLight);
        }
        // The big padlock sprung: the shackle up and out of the body; 1 x 1.3 like the shut one.
        D("door_lock_open", 1, 1.3f, 256)
            .Arc(0.6f, 1.05f, 0.26f, 0, 180, 0.1f, Iron).Rect(0.29f, 0.87f, 0.39f, 1.05f, Paint.Solid(Iron)).Rect(0.81f, 0.72f, 0.91f, 1.05f, Paint.Solid(Iron))
            .RoundRect(0.08f, 0.04f, 0.92f, 0.7f, 0.1f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Circle(0.5f, 0.44f, 0.08f, Paint.Solid(Ink)).Polygon(Paint.Solid(Ink), 0.45f, 0.44f, 0.55f, 0.44f, 0.58f, 0.2f, 0.42f, 0.2f);
    }

    // One chalk line: a firm stroke with a gap where the chalk skipped, and a fainter second pass
    // a hair aside and a little shorter.
    static void ChalkStroke(SpriteDrawing d, float x0, float y0, float x1, float y1, Color firm, Color faint)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * 0.014f, ny = dx / len * 0.014f;
        d.Line(x0, y0, x0 + dx * 0.46f, y0 + dy * 0.46f, 0.03f, firm)
         .Line(x0 + dx * 0.52f, y0 + dy * 0.52f, x1, y1, 0.027f, firm)
         .Line(x0 + dx * 0.08f + nx, y0 + dy * 0.08f + ny, x0 + dx * 0.9f + nx, y0 + dy * 0.9f + ny, 0.016f, faint);
    }
}
