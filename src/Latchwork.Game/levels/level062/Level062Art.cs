using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The stone board: its cells, the light of a placed stone, the stones, the torn page and its plan,
// and the books on the top shelf.
public static partial class SpriteArt
{
    static void Level062Art()
    {
        // A stone board for the wall: nine carved cells in a frame; 1 x 1.
        var board = D("stone_board", 1, 1, 384)
            .RoundRect(0.02f, 0, 1, 0.98f, 0.05f, Paint.Solid(Shadow))
            .RoundRect(0, 0.02f, 0.98f, 1, 0.05f, V(GreyDark, Grey).WithOutline(IronDark, 0.015f));
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                float x = 0.065f + c * 0.29f, y = 0.065f + r * 0.29f;
                board.RoundRect(x, y, x + 0.27f, y + 0.27f, 0.025f, V(GreyLight, Grey).WithOutline(GreyDark, 0.008f));
            }
        // The light of a cell with a stone on it; 1 x 1.
        D("stone_spot_lit", 1, 1, 128)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.1f, Paint.Radial(BrassLight.WithAlpha(0.2f), Brass.WithAlpha(0.95f)));
        // A round grey stone; 1 x 1.
        D("stone", 1, 1, 128)
            .Ellipse(0.52f, 0.46f, 0.46f, 0.42f, Paint.Solid(Shadow))
            .Ellipse(0.5f, 0.52f, 0.46f, 0.42f, Paint.Radial(GreyLight, GreyDark).WithOutline(IronDark, 0.03f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.07f, Paint.Solid(White.WithAlpha(0.45f)));
        // A page torn from the book, for the plan of the board (its title is written over it); 2.3 x 2.5.
        D("book_page", 2.3f, 2.5f, 384)
            .Rect(0.06f, 0, 2.3f, 2.44f, Paint.Solid(Shadow))
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0, 0.06f, 2.24f, 0.06f, 2.24f, 2.5f, 0.1f, 2.5f, 0.02f, 2.2f);
        // Books standing on the top shelf, one leaning on the next; 0.9 x 0.8.
        D("shelf_books", 0.9f, 0.8f, 192)
            .RoundRect(0.02f, 0, 0.22f, 0.72f, 0.02f, V(LeafDark, Leaf).WithOutline(LeafDark, 0.015f))
            .Rect(0.02f, 0.56f, 0.22f, 0.6f, Paint.Solid(Brass))
            .RoundRect(0.24f, 0, 0.4f, 0.8f, 0.02f, V(SkyDeep, Sky).WithOutline(IronDark, 0.015f))
            .Rect(0.24f, 0.62f, 0.4f, 0.66f, Paint.Solid(Paper))
            .RoundRect(0.42f, 0, 0.6f, 0.66f, 0.02f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.015f))
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f), 0.62f, 0, 0.8f, 0, 0.9f, 0.58f, 0.74f, 0.62f);
        // One cell of the board as the page draws it; 1 x 1.
        D("plan_cell", 1, 1, 96).Rect(0.03f, 0.03f, 0.97f, 0.97f, Paint.Outlined(White.WithAlpha(0), Ink, 0.05f));
    }
}
