using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The knight's board: its cells and finish, the knight, the cabinet and its door.
public static partial class SpriteArt
{
    static void Level009Art()
    {
        // One square of the board, drawn white and tinted by its renderer (light, dark, or green for a move).
        D("board_cell", 1, 1, 96)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.06f, V(GreyLight, White).WithOutline(WoodEdge.WithAlpha(0.6f), 0.03f))
            .RoundRect(0.1f, 0.8f, 0.9f, 0.9f, 0.04f, Paint.Solid(White.WithAlpha(0.3f)));
        // The finish square: a brass ring with a star, over a square.
        D("cell_finish", 1, 1, 128)
            .Arc(0.5f, 0.5f, 0.4f, 0, 360, 0.07f, BrassDark)
            .Polygon(Out(Brass, BrassDark, 0.03f), Star(0.5f, 0.5f, 0.3f, 0.13f));
        // The knight: a dark horse's head on a brass-ringed base, facing left; 0.62 x 0.8 drawn 1 x 1.3.
        D("chess_knight", 1, 1.3f, 256)
            .RoundRect(0.12f, 0.02f, 0.88f, 0.2f, 0.06f, Out(PlumLight, PlumEdge, 0.03f))
            .RoundRect(0.2f, 0.18f, 0.8f, 0.3f, 0.04f, Out(Brass, BrassDark, 0.025f))
            .Polygon(V(PlumEdge, PlumLight).WithOutline(PlumEdge, 0.035f),
                0.24f, 0.3f, 0.78f, 0.3f, 0.8f, 0.7f, 0.72f, 1.05f, 0.58f, 1.25f, 0.52f, 1.12f, 0.42f, 1.16f, 0.12f, 0.86f, 0.14f, 0.72f, 0.3f, 0.76f, 0.44f, 0.68f)
            .Circle(0.42f, 0.98f, 0.045f, Paint.Solid(Paper))
            .Line(0.62f, 1.18f, 0.76f, 0.74f, 0.04f, Grey)
            .Circle(0.17f, 0.8f, 0.025f, Paint.Solid(Ink));
        // A little wall cabinet, 1.2 x 1.6: frame, dark inside with a shelf.
        D("cabinet", 1.2f, 1.6f, 256)
            .RoundRect(0, 0, 1.2f, 1.6f, 0.06f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.12f, 1.08f, 1.4f, V(Ink, WoodEdge))
            .Rect(0.12f, 0.5f, 1.08f, 0.56f, Paint.Solid(WoodDark))
            .RoundRect(0.3f, 1.44f, 0.9f, 1.56f, 0.03f, Out(Brass, BrassDark, 0.015f));
        // Its little door, 0.96 x 1.3: a panel and a brass knob.
        D("cabinet_door", 0.96f, 1.3f, 256)
            .Rect(0, 0, 0.96f, 1.3f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.14f, 0.14f, 0.82f, 1.16f, 0.04f, Out(Wood, WoodDark, 0.025f))
            .Circle(0.78f, 0.65f, 0.06f, Out(Brass, BrassDark, 0.02f));
    }
}
