using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The ball board: the start hole, the finish ring and the ivory balls.
public static partial class SpriteArt
{
    static void Level001Art()
    {
        // The empty hole at the left end, and the brass finish ring with a star at the right.
        D("hole_start", 1, 1, 128).Circle(0.5f, 0.5f, 0.46f, Out(Ink, IronDark, 0.05f));
        D("hole_finish", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, Out(Ink, Brass, 0.09f))
            .Polygon(Paint.Solid(BrassDark.WithAlpha(0.8f)), Star(0.5f, 0.5f, 0.3f, 0.13f));
        // Balls: ivory with a shine; the main ball brass, to match the finish ring.
        D("ball_ivory", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(Paper, PaperEdge).WithOutline(WoodEdge, 0.04f))
            .Ellipse(0.38f, 0.66f, 0.14f, 0.09f, Paint.Solid(White.WithAlpha(0.8f)));
        // The brass rod that joins the balls of a track, stretched along it; 1 x 0.3.
        D("ball_rod", 1, 0.3f, 48).Sliced(0.14f)
            .RoundRect(0, 0.04f, 1, 0.26f, 0.11f, V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.03f))
            .Line(0.1f, 0.19f, 0.9f, 0.19f, 0.03f, White.WithAlpha(0.5f));
    }
}
