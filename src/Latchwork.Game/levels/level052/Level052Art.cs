/*
 * Draws the board and the three balls from the scene's own tables, so moving a point in
 * Level052Scene moves its socket and grooves here too.
 */
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The ball network: the board with its grooves, sockets and home rings; the three balls.
public static partial class SpriteArt
{
    static void Level052Art()
    {
        const float w = Level052Scene.BoardWidth, h = Level052Scene.BoardHeight;
        // Board coordinates become sprite ones, measured from the lower-left corner: point1 at x
        // -1.44 lands at -1.44 + 1.95 = 0.51.
        float X(float x) => x - Level052Scene.BoardLeft;
        float Y(float y) => y - Level052Scene.BoardBottom;
        var d = D("ball_network", w, h, 512)
            .RoundRect(0.05f, 0, w, h - 0.05f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0, 0.05f, w - 0.05f, h, 0.16f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f));
        // Grooves go down before the sockets, whose discs then cover the line ends.
        foreach (var (a, b) in Level052Scene.Paths)
        {
            var p = Level052Scene.At(a);
            var q = Level052Scene.At(b);
            d.Line(X(p.X), Y(p.Y), X(q.X), Y(q.Y), 0.22f, WoodEdge);
            d.Line(X(p.X), Y(p.Y), X(q.X), Y(q.Y), 0.12f, Skirting);
        }
        foreach (var (_, at, color) in Level052Scene.Points)
        {
            d.Circle(X(at.X), Y(at.Y), 0.28f, Paint.Solid(WoodEdge));
            // At 0.35 the ring lies outside a ball's 0.31 radius, so a home's colour still shows
            // when occupied.
            var ring = color switch { "red" => Red, "blue" => SkyDeep, "green" => Green, _ => WoodLight };
            d.Arc(X(at.X), Y(at.Y), 0.35f, 0, 360, color == "none" ? 0.04f : 0.08f, ring);
        }
        // These names must match the sprites in Level052Scene.Balls.
        NetBall("net_ball_red", Red, RedDark);
        NetBall("net_ball_blue", SkyDeep, TealDark);
        NetBall("net_ball_green", Green, GreenDark);
    }

    static void NetBall(string name, Color fill, Color edge)
    {
        D(name, 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, V(edge, fill).WithOutline(edge, 0.04f))
            .Ellipse(0.36f, 0.66f, 0.14f, 0.1f, Paint.Solid(White.WithAlpha(0.6f)));
    }
}
