using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The counting board, its box and the paper strip of clues.
public static partial class SpriteArt
{
    static void Level084Art()
    {
        // The counting board: a wooden tray for five lines; 1.6 x 2.3.
        D("count_board", 1.6f, 2.3f, 384)
            .RoundRect(0.01f, 0.01f, 1.59f, 2.29f, 0.08f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.06f, 0.06f, 1.54f, 2.24f, 0.06f, V(Plum, PlumLight).WithOutline(WoodEdge, 0.015f));
        // The box that runs along a line: a bright frame the number shows through; 1 x 1.
        D("count_box", 1, 1, 128)
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.18f, Out(Brass.WithAlpha(0.18f), Brass, 0.1f))
            .RoundRect(0.05f, 0.05f, 0.95f, 0.95f, 0.18f, Out(new Color(0, 0, 0, 0), BrassDark, 0.03f));
        // A tall strip of paper pinned at the top, for a column of clues; 1 x 5.
        D("paper_strip", 1, 5, 256)
            .Rect(0.06f, 0.02f, 0.98f, 4.94f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.06f, 0.94f, 4.98f, Out(Paper, PaperEdge, 0.03f))
            .Circle(0.48f, 4.84f, 0.07f, Out(Red, RedDark, 0.02f));
    }
}
