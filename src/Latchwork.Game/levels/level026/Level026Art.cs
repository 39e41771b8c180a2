using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The sliding-ball board: its panel with the tray, boxes, stone blocks, the ball, its trail, the arrows.
public static partial class SpriteArt
{
    static void Level026Art()
    {
        // 4 x 5.45: a wooden board with an inset play field and a tray at the bottom for the ball.
        D("slide_board", 4, 5.45f, 384)
            .RoundRect(0, 0, 4, 5.45f, 0.16f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f))
            .RoundRect(0.2f, 1.06f, 3.8f, 5.25f, 0.08f, Out(Plum, PlumEdge, 0.05f))
            .RoundRect(1.5f, 0.12f, 2.5f, 0.62f, 0.22f, Out(WoodEdge, WoodDark, 0.03f));
        D("slide_box", 1, 1, 96)
            .RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.14f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.2f, 0.2f, 0.8f, 0.8f, 0.1f, Paint.Solid(WallDark.WithAlpha(0.5f)));
        D("slide_block", 1, 1, 96)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.12f, V(IronDark, Iron).WithOutline(Ink, 0.05f))
            .Line(0.2f, 0.7f, 0.45f, 0.5f, 0.05f, IronDark)
            .Line(0.45f, 0.5f, 0.4f, 0.25f, 0.05f, IronDark)
            .Line(0.6f, 0.8f, 0.8f, 0.6f, 0.04f, IronLight);
        D("slide_ball", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(TealLight, TealDark).WithOutline(Ink, 0.05f))
            .Circle(0.36f, 0.64f, 0.12f, Paint.Solid(White.WithAlpha(0.7f)));
        D("slide_trail", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.42f, Paint.Radial(Teal, TealDark).WithOutline(TealDark, 0.05f))
            .Circle(0.5f, 0.5f, 0.16f, Paint.Solid(TealLight));
        // An arrow pointing right; turned for the other ways.
        D("slide_arrow", 1, 1, 96)
            .Polygon(Out(Brass, BrassDark, 0.06f), 0.1f, 0.34f, 0.5f, 0.34f, 0.5f, 0.1f, 0.94f, 0.5f, 0.5f, 0.9f, 0.5f, 0.66f, 0.1f, 0.66f);
    }
}
