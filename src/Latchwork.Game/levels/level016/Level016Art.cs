using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The book room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level016Art()
    {
        // A landscape in a heavy wooden frame; 1.6 x 1.2.
        D("painting", 1.6f, 1.2f, 256)
            .Rect(0.05f, -0.0f, 1.6f, 1.15f, Paint.Solid(Shadow))
            .Rect(0, 0.05f, 1.55f, 1.2f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Rect(0.13f, 0.18f, 1.42f, 1.07f, V(SkyDeep, Sky))
            .Polygon(Paint.Solid(LeafDark), 0.13f, 0.18f, 0.13f, 0.5f, 0.5f, 0.78f, 0.85f, 0.48f, 1.1f, 0.66f, 1.42f, 0.42f, 1.42f, 0.18f)
            .Circle(1.15f, 0.88f, 0.1f, Paint.Solid(BrassLight));
        // A plaster patch with a faint scratched sign on it, before it is made out; 1.3 x 1.
        D("engram_dust", 1.3f, 1, 192)
            .RoundRect(0.02f, 0.02f, 1.28f, 0.98f, 0.05f, Out(WallLight, WallLine, 0.03f))
            .Arc(0.65f, 0.5f, 0.3f, 20, 160, 0.025f, WallLine).Arc(0.65f, 0.5f, 0.3f, 200, 340, 0.025f, WallLine)
            .Line(0.45f, 0.5f, 0.85f, 0.5f, 0.025f, WallLine);
        // Shapes for the clue, ink on paper or glowing on the wall; 1 x 1 each.
        D("glyph_triangle", 1, 1, 96).Polygon(Out(Teal, TealDark, 0.06f), 0.5f, 0.92f, 0.94f, 0.1f, 0.06f, 0.1f);
        D("glyph_circle", 1, 1, 96).Circle(0.5f, 0.5f, 0.42f, Out(Red, RedDark, 0.06f));
        D("glyph_square", 1, 1, 96).RoundRect(0.1f, 0.1f, 0.9f, 0.9f, 0.06f, Out(Brass, BrassDark, 0.06f));
        D("glyph_star", 1, 1, 96).Polygon(Out(Velvet, VelvetDark, 0.05f), Star(0.5f, 0.48f, 0.46f, 0.2f));
        // The book open on the floor, 1.2 x 0.6: its page of shapes, each with a short stroke for
        // its digit, too small to read from here (the shapes themselves are separate pieces).
        var book = D("book_open_shapes", 1.2f, 0.6f, 192)
            .Polygon(Paint.Solid(VelvetDark), 0, 0.02f, 0.6f, 0, 1.2f, 0.02f, 1.2f, 0.5f, 0.6f, 0.46f, 0, 0.5f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.05f, 0.08f, 0.6f, 0.04f, 0.6f, 0.5f, 0.05f, 0.56f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.6f, 0.04f, 1.15f, 0.08f, 1.15f, 0.56f, 0.6f, 0.5f);
        foreach (var (x, y) in Level016Scene.FloorBookShapes)
            book.Line(0.6f + x + 0.1f, 0.3f + y, 0.6f + x + 0.25f, 0.3f + y, 0.025f, GreyDark);
        // The sign made out: a plate scratched with four shapes in a row; 1.3 x 1 (shapes on it are separate pieces).
        D("engram_plate", 1.3f, 1, 192)
            .RoundRect(0.02f, 0.02f, 1.28f, 0.98f, 0.05f, V(WallDark, WallLight).WithOutline(WoodEdge, 0.03f));
    }
}
