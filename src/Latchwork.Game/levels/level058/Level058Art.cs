using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The bookshelf room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level058Art()
    {
        var size = Level058Scene.CaseSize;
        // A bookcase of two shelves with a dark back; drawn in the case's own units.
        var bc = D("bookcase", size.X, size.Y, 448)
            .Rect(0.08f, 0, size.X, size.Y - 0.08f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, size.X - 0.06f, size.Y, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.035f))
            .Rect(0.16f, 0.2f, size.X - 0.22f, size.Y - 0.16f, V(WoodEdge, WoodDark));
        foreach (var y in Level058Scene.ShelfBase)
            bc.RoundRect(0.1f, y - 0.12f, size.X - 0.16f, y, 0.02f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // A book's spine in light greys, tinted with its colour: bands at the top and the bottom, a label.
        D("book_spine", 0.6f, 1, 160)
            .RoundRect(0, 0, 0.6f, 1, 0.04f, Paint.Horizontal(GreyLight, White).WithOutline(GreyDark, 0.025f))
            .Rect(0.02f, 0.1f, 0.58f, 0.15f, Paint.Solid(GreyDark)).Rect(0.02f, 0.85f, 0.58f, 0.9f, Paint.Solid(GreyDark))
            .RoundRect(0.12f, 0.45f, 0.48f, 0.68f, 0.03f, Paint.Solid(White));
        // The glow of a chosen book: a warm light round it that fades outwards, a bright rim on its
        // edges and a faint sheen, so the book keeps its own colour and shines. The book fills the
        // middle, a margin of light all round.
        float m = Level058Scene.GlowMargin, gw = 0.6f + 2 * m, gh = 1 + 2 * m;
        var glow = D("book_glow", gw, gh, 160);
        for (int i = 3; i >= 1; i--)
        {
            float o = m * i / 3.5f;
            glow.RoundRect(m - o, m - o, gw - m + o, gh - m + o, 0.06f + o, Out(new Color(0, 0, 0, 0), BrassLight.WithAlpha(0.75f - i * 0.2f), m / 3));
        }
        glow.RoundRect(m, m, gw - m, gh - m, 0.05f, Paint.Solid(BrassLight.WithAlpha(0.16f)).WithOutline(BrassLight, 0.045f))
            .RoundRect(m + 0.035f, m + 0.035f, gw - m - 0.035f, gh - m - 0.035f, 0.04f, Out(new Color(0, 0, 0, 0), White.WithAlpha(0.8f), 0.018f));
        // A small iron safe with a dark inside (behind the door); 1.5 x 1.36.
        D("safe_body", 1.5f, 1.36f, 256)
            .Rect(0.06f, 0, 1.5f, 1.3f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 1.44f, 1.36f, 0.06f, V(IronDark, Iron).WithOutline(PlumEdge, 0.03f))
            .Rect(0.1f, 0.15f, 1.34f, 1.27f, Paint.Solid(PlumEdge))
            .Rect(0.12f, 0.62f, 1.32f, 0.66f, Paint.Solid(IronDark));
        // The safe's door: a dial and a handle; 1.24 x 1.12.
        var door = D("safe_door", 1.24f, 1.12f, 256)
            .RoundRect(0, 0, 1.24f, 1.12f, 0.04f, V(Iron, IronLight).WithOutline(IronDark, 0.03f))
            .Circle(0.62f, 0.6f, 0.26f, Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.025f))
            .Line(0.62f, 0.6f, 0.62f, 0.8f, 0.04f, BrassLight)
            .RoundRect(0.95f, 0.35f, 1.05f, 0.85f, 0.04f, Out(Brass, BrassDark, 0.02f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4, c = MathF.Cos(a), s = MathF.Sin(a);
            door.Line(0.62f + c * 0.2f, 0.6f + s * 0.2f, 0.62f + c * 0.25f, 0.6f + s * 0.25f, 0.015f, Ink);
        }
        Note();
    }

    // The note from the safe: a pencil sketch of the shelves with the chosen books filled in,
    // room at the top for its title (written over it in the player's language).
    static void Note()
    {
        const float w = 2.75f, h = 2f, x0 = 0.22f, y0 = 0.18f;
        var size = Level058Scene.CaseSize;
        float k = (w - 2 * x0) / size.X;
        var n = D("shelf_note", w, h, 448)
            .Rect(0.05f, 0, w, h - 0.05f, Paint.Solid(Shadow))
            .Polygon(Out(Paper, PaperEdge, 0.025f), 0, 0.05f, w - 0.05f, 0.05f, w - 0.05f, h, 0.12f, h, 0.02f, h - 0.22f)
            .Rect(x0, y0, x0 + size.X * k, y0 + size.Y * k, Paint.Outlined(White.WithAlpha(0), GreyDark, 0.015f));
        foreach (var y in Level058Scene.ShelfBase)
            n.Line(x0, y0 + y * k, x0 + size.X * k, y0 + y * k, 0.02f, GreyDark);
        var books = Level058Scene.Books;
        for (int i = 0; i < books.Length; i++)
        {
            var c = Level058Scene.BookCorner(i);
            var b = books[i];
            float bx = x0 + c.X * k, by = y0 + c.Y * k, bw = b.Width * k, bh = b.Height * k;
            if (b.Chosen)
            {
                n.Rect(bx, by, bx + bw, by + bh, Paint.Outlined(b.Color, Ink, 0.015f));
                n.Line(bx + bw * 0.2f, by + bh + 0.06f, bx + bw * 0.45f, by + bh + 0.02f, 0.02f, Red)
                 .Line(bx + bw * 0.45f, by + bh + 0.02f, bx + bw * 0.85f, by + bh + 0.12f, 0.02f, Red);
            }
            else n.Rect(bx, by, bx + bw, by + bh, Paint.Outlined(White.WithAlpha(0), GreyDark, 0.012f));
        }
    }
}
