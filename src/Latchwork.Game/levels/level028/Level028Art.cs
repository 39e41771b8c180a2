using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The number grid: the wooden board with its nine wells, the ivory number box and the frame
// that turns four boxes (a round arrow in its corner says so).
public static partial class SpriteArt
{
    static void Level028Art()
    {
        const float W = 3.6f;
        var board = D("numgrid_board", W, W, 384)
            .RoundRect(0, 0, W, W, 0.18f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f))
            .Rect(0.3f, 0.3f, W - 0.3f, W - 0.3f, Paint.Solid(PlumEdge));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.3f + (i % 3) + 0.06f, y = 0.3f + (i / 3) + 0.06f;
            board.RoundRect(x, y, x + 0.88f, y + 0.88f, 0.1f, Out(Plum, PlumLight, 0.025f));
        }
        D("numgrid_box", 1, 1, 128)
            .RoundRect(0.05f, 0.03f, 0.97f, 0.95f, 0.14f, Paint.Solid(Shadow))
            .RoundRect(0.03f, 0.05f, 0.95f, 0.97f, 0.14f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.04f));
        var frame = D("numgrid_frame", 2.15f, 2.15f, 256);
        frame.RoundRect(0.03f, 0.03f, 2.12f, 2.12f, 0.16f, Paint.Line(TealLight) with { StrokeWidth = 0.09f })
            .RoundRect(0.07f, 0.07f, 2.08f, 2.08f, 0.14f, Paint.Line(TealDark) with { StrokeWidth = 0.03f })
            .Circle(1.075f, 1.075f, 0.2f, Out(TealLight, TealDark, 0.03f))
            .Arc(1.075f, 1.075f, 0.11f, 110, 390, 0.04f, TealDark)
            .Polygon(Paint.Solid(TealDark), 1.1f, 1.22f, 1.0f, 1.3f, 1.0f, 1.14f);
    }
}
