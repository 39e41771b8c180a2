using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// Paper several rooms pin up or leave about: the clue card, the unfolded note, the book shut
// and open.
public static partial class SpriteArt
{
    static void PaperArt()
    {
        // A pinned paper card for clues; 2 x 1.
        D("note_card", 2, 1, 192)
            .Rect(0.04f, 0.02f, 1.98f, 0.96f, Paint.Solid(Shadow))
            .Rect(0.02f, 0.04f, 1.96f, 0.98f, Out(Paper, PaperEdge, 0.025f))
            .Circle(1, 0.88f, 0.05f, Out(Red, RedDark, 0.015f));
        // The note unfolded, large; 3.6 x 2.4 (the pictures on it are separate pieces).
        D("note_sheet", 3.6f, 2.4f, 384)
            .Rect(0.08f, 0, 3.6f, 2.32f, Paint.Solid(Shadow))
            .Rect(0, 0.08f, 3.52f, 2.4f, Out(Paper, PaperEdge, 0.03f))
            .Line(1.76f, 0.12f, 1.76f, 2.36f, 0.015f, PaperEdge);
        // A closed book standing, and the same book lying open; 0.55 x 0.75 and 1.2 x 0.6.
        D("book_closed", 0.55f, 0.75f, 128)
            .RoundRect(0, 0, 0.55f, 0.75f, 0.04f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.025f))
            .Rect(0.05f, 0, 0.1f, 0.75f, Paint.Solid(Brass))
            .Rect(0.18f, 0.45f, 0.46f, 0.56f, Paint.Solid(Brass));
        D("book_open", 1.2f, 0.6f, 192)
            .Polygon(Paint.Solid(VelvetDark), 0, 0.02f, 0.6f, 0, 1.2f, 0.02f, 1.2f, 0.5f, 0.6f, 0.46f, 0, 0.5f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.05f, 0.08f, 0.6f, 0.04f, 0.6f, 0.5f, 0.05f, 0.56f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.6f, 0.04f, 1.15f, 0.08f, 1.15f, 0.56f, 0.6f, 0.5f)
            .Rect(0.74f, 0.18f, 1.02f, 0.44f, Paint.Outlined(White.WithAlpha(0), GreyDark, 0.015f))
            .Line(0.83f, 0.18f, 0.83f, 0.44f, 0.01f, GreyDark).Line(0.93f, 0.18f, 0.93f, 0.44f, 0.01f, GreyDark)
            .Line(0.74f, 0.27f, 1.02f, 0.27f, 0.01f, GreyDark).Line(0.74f, 0.36f, 1.02f, 0.36f, 0.01f, GreyDark)
            .Line(0.12f, 0.4f, 0.5f, 0.39f, 0.012f, GreyLight).Line(0.12f, 0.3f, 0.5f, 0.29f, 0.012f, GreyLight)
            .Line(0.12f, 0.2f, 0.44f, 0.19f, 0.012f, GreyLight);
    }
}
