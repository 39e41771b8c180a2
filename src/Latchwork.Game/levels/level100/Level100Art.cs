using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The colour board: the desk, its places and row lines, the four kinds of cell (their colour
// marks are the shared ones), the envelope and the letter.
public static partial class SpriteArt
{
    static readonly Color CellPurple = new(0.55f, 0.36f, 0.76f, 1f), CellPurpleDark = new(0.36f, 0.22f, 0.52f, 1f);

    static void Level100Art()
    {
        D("colour_desk", 5.25f, 4.3f, 480).Sliced(0.3f)
            .RoundRect(0, 0, 5.25f, 4.3f, 0.25f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f))
            .RoundRect(0.15f, 0.15f, 5.1f, 4.15f, 0.16f, Paint.Solid(Plum));
        // An empty place: a dark socket; 1 x 1.
        D("colour_place", 1, 1, 96)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f, Out(PlumEdge, PlumLight, 0.03f));
        // A row's detector: a thin brass rail either side; 5 x 1.
        D("colour_line", 5.05f, 0.95f, 160)
            .RoundRect(0.02f, 0.45f, 0.12f, 0.5f, 0.02f, Paint.Solid(BrassDark))
            .Circle(0.07f, 0.475f, 0.06f, Out(Brass, BrassDark, 0.015f))
            .Circle(4.98f, 0.475f, 0.06f, Out(Brass, BrassDark, 0.015f));
        Cell("colour_cell_yellow", Brass, BrassDark);
        Cell("colour_cell_blue", SkyDeep, new Color(0.22f, 0.45f, 0.66f, 1f));
        Cell("colour_cell_green", Green, GreenDark);
        Cell("colour_cell_purpure", CellPurple, CellPurpleDark);
        D("colour_envelope", 0.9f, 0.62f, 128)
            .RoundRect(0.02f, 0.02f, 0.88f, 0.6f, 0.04f, Out(Paper, PaperEdge, 0.02f))
            .Line(0.04f, 0.58f, 0.45f, 0.26f, 0.02f, PaperEdge).Line(0.45f, 0.26f, 0.86f, 0.58f, 0.02f, PaperEdge)
            .Circle(0.45f, 0.27f, 0.07f, Paint.Solid(VelvetDark));
        D("colour_letter", 4.9f, 3.4f, 420).Sliced(0.2f)
            .RoundRect(0, 0, 4.9f, 3.4f, 0.12f, Out(Paper, PaperEdge, 0.04f));
    }

    static SpriteDrawing Cell(string name, Color light, Color dark) =>
        D(name, 1, 1, 128)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.16f, V(dark, light).WithOutline(dark, 0.04f))
            .RoundRect(0.12f, 0.6f, 0.88f, 0.9f, 0.1f, Paint.Solid(White.WithAlpha(0.18f)));
}
