using System.Globalization;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The bookcase room: the tall bookcase and its books, the keypad's cover, the crate, the lever,
// the hatch and its chain.
public static partial class SpriteArt
{
    static readonly Color[] s_level038Rows = { Velvet, Leaf, SkyDeep };
    static readonly Color[] s_level038RowsDark = { VelvetDark, LeafDark, TealDark };

    static void Level038Art()
    {
        var size = Level038Scene.BookcaseSize;
        float W = size.X, H = size.Y, top = H - 0.12f;
        var bc = D("bookcase_tall", W, H, 512)
            .Rect(0.06f, 0, W, H - 0.06f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, W - 0.06f, H, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.14f, Level038Scene.CabinetTop, W - 0.2f, top, Paint.Solid(WoodEdge));
        // shelf boards over the cabinet and under each row
        foreach (var b in Level038Scene.ShelfBase)
            bc.Rect(0.1f, b - 0.06f, W - 0.16f, b + 0.02f, V(WoodDark, WoodLight));
        bc.Rect(0, top, W - 0.06f, H, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // the cabinet: a panelled front, the rail the cover runs on and the niche of the keypad
        float kx = Level038Scene.KeypadAt.X - (Level038Scene.BookcaseAt.X - W / 2);
        float ky = Level038Scene.KeypadAt.Y - (Level038Scene.BookcaseAt.Y - H / 2);
        var c = Level038Scene.CoverSize;
        bc.RoundRect(0.16f, 0.12f, W - 0.22f, Level038Scene.CabinetTop - 0.1f, 0.04f, Out(Wood, WoodEdge, 0.025f))
            .Rect(0.2f, ky + c.Y / 2 + 0.02f, W - 0.26f, ky + c.Y / 2 + 0.07f, Paint.Solid(IronDark))
            .Rect(0.2f, ky - c.Y / 2 - 0.07f, W - 0.26f, ky - c.Y / 2 - 0.02f, Paint.Solid(IronDark))
            .RoundRect(kx - c.X / 2 + 0.02f, ky - c.Y / 2 + 0.02f, kx + c.X / 2 - 0.02f, ky + c.Y / 2 - 0.02f, 0.04f, Paint.Solid(PlumEdge));
        // the books on the shelves, a colour and a sign for each row, with the gaps left open
        var widths = new[] { 0.26f, 0.22f, 0.3f, 0.24f, 0.28f, 0.21f, 0.27f, 0.25f };
        var heights = new[] { 0.95f, 0.86f, 1.05f, 0.9f, 1.0f, 0.82f, 0.98f, 0.88f };
        for (int row = 0; row < Level038Scene.ShelfBase.Length; row++)
        {
            float x = 0.2f, y = Level038Scene.ShelfBase[row];
            for (int n = 0; ; n++)
            {
                float bw = widths[(n + row * 3) % widths.Length], bh = heights[(n * 5 + row) % heights.Length];
                if (x + bw > W - 0.24f) break;
                float gap = Level038Gap(row, x, bw);
                if (gap > 0) { x = gap; continue; }
                var body = n % 2 == 0 ? s_level038Rows[row] : s_level038RowsDark[row];
                Level038Spine(bc, x, y, bw, bh, body, row);
                x += bw + 0.015f;
            }
        }
        for (int i = 0; i < Level038Scene.Places.Length; i++)
        {
            var p = Level038Scene.Places[i];
            var s = Level038Scene.PlaceSize;
            var book = D($"shelf_book_{i + 1}", s.X, s.Y, 192);
            Level038Spine(book, 0.01f, 0, s.X - 0.02f, s.Y, s_level038Rows[p.Row], p.Row);
            book.Text(p.Digit.ToString(CultureInfo.InvariantCulture), s.X / 2, s.Y * 0.45f, 0.3f, BrassLight);
        }
        for (int row = 0; row < 3; row++)
        {
            // a book fallen against the side of the gap
            D($"books_leaning_{row}", 0.4f, 1.0f, 160)
                .Polygon(Out(s_level038RowsDark[row], WoodEdge, 0.02f), 0.02f, 0.02f, 0.22f, 0.02f, 0.38f, 0.86f, 0.2f, 0.9f)
                .Line(0.08f, 0.16f, 0.26f, 0.12f, 0.025f, Brass);
            // the same book lying on the floor, its spine towards us
            var lying = D($"book_lying_{row}", 0.8f, 0.26f, 160)
                .Ellipse(0.4f, 0.02f, 0.38f, 0.03f, Paint.Solid(Shadow))
                .Rect(0.04f, 0.18f, 0.76f, 0.25f, Out(Paper, PaperEdge, 0.01f))
                .RoundRect(0.01f, 0.02f, 0.79f, 0.2f, 0.03f, V(s_level038RowsDark[row], s_level038Rows[row]).WithOutline(WoodEdge, 0.015f))
                .Rect(0.08f, 0.02f, 0.12f, 0.2f, Paint.Solid(Brass)).Rect(0.68f, 0.02f, 0.72f, 0.2f, Paint.Solid(Brass));
            Level038Sign(lying, 0.4f, 0.11f, 0.06f, row);
        }

        // The cover of the keypad: a slatted panel with the keys drawn on; 1.0 x 1.4.
        var cover = D("keypad_cover", c.X, c.Y, 192)
            .RoundRect(0, 0, c.X, c.Y, 0.05f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));
        for (int i = 1; i < 6; i++) cover.Line(0.06f, i * c.Y / 6, c.X - 0.06f, i * c.Y / 6, 0.012f, WoodDark);
        cover.RoundRect(0.06f, c.Y / 2 - 0.15f, 0.14f, c.Y / 2 + 0.15f, 0.03f, Paint.Solid(WoodEdge));
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++)
                cover.RoundRect(0.3f + k * 0.18f, 0.45f + r * 0.18f, 0.42f + k * 0.18f, 0.57f + r * 0.18f, 0.02f, Out(Brass.WithAlpha(0.5f), BrassDark, 0.01f));

        // A heavy crate with iron corners; 1.3 x 1.5.
        var crate = D("heavy_crate", 1.3f, 1.5f, 256)
            .Ellipse(0.65f, 0.03f, 0.66f, 0.05f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.02f, 1.28f, 1.48f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f));
        for (int i = 1; i < 5; i++) crate.Line(0.05f, i * 0.3f, 1.25f, i * 0.3f, 0.015f, WoodEdge);
        crate.Line(0.1f, 0.1f, 1.2f, 1.4f, 0.08f, WoodLight).Line(0.1f, 0.1f, 1.2f, 1.4f, 0.015f, WoodEdge)
            .Rect(0.02f, 0.02f, 0.2f, 0.2f, Paint.Solid(IronDark)).Rect(1.1f, 0.02f, 1.28f, 0.2f, Paint.Solid(IronDark))
            .Rect(0.02f, 1.3f, 0.2f, 1.48f, Paint.Solid(IronDark)).Rect(1.1f, 1.3f, 1.28f, 1.48f, Paint.Solid(IronDark))
            .Circle(0.65f, 1.02f, 0.09f, Out(Iron, IronDark, 0.02f)).Circle(0.65f, 1.02f, 0.045f, Paint.Solid(IronDark));
        // A lever on a wall plate: the pivot on the right, the arm reaching left to a red ball; 0.6 x 0.3.
        D("wall_lever", 0.6f, 0.3f, 160)
            .RoundRect(0.4f, 0.02f, 0.58f, 0.28f, 0.04f, Out(IronLight, IronDark, 0.02f))
            .Line(0.1f, 0.15f, 0.49f, 0.15f, 0.05f, Iron)
            .Circle(0.49f, 0.15f, 0.05f, Out(IronDark, PlumEdge, 0.015f))
            .Circle(0.1f, 0.15f, 0.085f, Out(Red, RedDark, 0.02f));
        // The iron hatch under the ceiling, open at the bottom, and the duct it hangs from.
        var hs = Level038Scene.HatchSize;
        float hb = Level038Scene.HatchBoxHeight;
        D("chain_hatch", hs.X, hs.Y, 256)
            .Rect(0.2f, hb - 0.05f, 0.5f, hs.Y, V(IronDark, Iron).WithOutline(PlumEdge, 0.02f))
            .Rect(0.04f, 0, hs.X, hb - 0.04f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, hs.X - 0.04f, hb, 0.05f, V(IronDark, Iron).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0.16f, 0.04f, 0.5f, 0.16f, 0.03f, Paint.Solid(Ink))
            .Circle(0.1f, hb - 0.12f, 0.03f, Paint.Solid(IronLight)).Circle(0.56f, hb - 0.12f, 0.03f, Paint.Solid(IronLight))
            .Circle(0.1f, 0.3f, 0.03f, Paint.Solid(IronLight)).Circle(0.56f, 0.3f, 0.03f, Paint.Solid(IronLight));
        // The chain: links up from a hook at the bottom; 0.22 x 2.6.
        float len = Level038Scene.ChainLength;
        var chain = D("pull_chain", 0.22f, len, 256)
            .Arc(0.11f, 0.1f, 0.07f, 180, 360, 0.035f, IronDark)
            .Line(0.04f, 0.1f, 0.04f, 0.16f, 0.035f, IronDark)
            .Line(0.11f, 0.16f, 0.11f, 0.24f, 0.03f, IronDark);
        for (float y = 0.24f; y < len - 0.1f; y += 0.16f)
            chain.Ellipse(0.11f, y + 0.08f, 0.05f, 0.09f, Paint.Outlined(White.WithAlpha(0), (int)(y / 0.16f) % 2 == 0 ? Iron : IronLight, 0.025f));
    }

    // Where a gap of this row begins covering [x, x + w], the place after it; 0 when none does.
    static float Level038Gap(int row, float x, float w)
    {
        foreach (var p in Level038Scene.Places)
        {
            if (p.Row != row) continue;
            float g0 = p.X - 0.2f, g1 = p.X + 0.2f;
            if (x < g1 && x + w > g0) return g1;
        }
        return 0;
    }

    static void Level038Spine(SpriteDrawing d, float x, float y, float w, float h, Color body, int row)
    {
        d.RoundRect(x, y, x + w, y + h, 0.02f, Out(body, WoodEdge, 0.015f))
            .Rect(x, y + 0.08f, x + w, y + 0.11f, Paint.Solid(Brass))
            .Rect(x, y + h - 0.11f, x + w, y + h - 0.08f, Paint.Solid(Brass));
        Level038Sign(d, x + w / 2, y + h - 0.22f, MathF.Min(0.06f, w * 0.3f), row);
    }

    // The sign of a row on a spine: a ring on the top shelf, a diamond on the middle one, a square below.
    static void Level038Sign(SpriteDrawing d, float cx, float cy, float r, int row)
    {
        switch (row)
        {
            case 0: d.Circle(cx, cy, r, Paint.Solid(BrassLight)); break;
            case 1: d.Polygon(Paint.Solid(BrassLight), cx, cy - r * 1.2f, cx + r, cy, cx, cy + r * 1.2f, cx - r, cy); break;
            default: d.Rect(cx - r * 0.85f, cy - r * 0.85f, cx + r * 0.85f, cy + r * 0.85f, Paint.Solid(BrassLight)); break;
        }
    }
}
