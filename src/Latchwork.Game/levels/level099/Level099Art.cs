using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The hexagon path board: the panel, the plate of the sum, a hexagon (white, tinted by the room),
// the golden goal with its star, and the bright rim of a lit one.
public static partial class SpriteArt
{
    static void Level099Art()
    {
        D("hexpath_board", 5.2f, 5.6f, 480).Sliced(0.3f)
            .RoundRect(0, 0, 5.2f, 5.6f, 0.3f, V(PlumEdge, Plum).WithOutline(BrassDark, 0.05f));
        D("hexpath_plate", 1.5f, 0.62f, 128)
            .RoundRect(0.02f, 0.02f, 1.48f, 0.6f, 0.12f, Out(Ink, BrassDark, 0.04f));
        float h = 1.1547f;
        D("hexpath_hex", 1, h, 160)
            .Polygon(Out(White, GreyDark, 0.04f), PathHex(0.5f, h / 2, h / 2 - 0.02f))
            .Polygon(Paint.Solid(White.WithAlpha(0.35f)), PathHex(0.5f, h / 2 + 0.03f, h / 2 - 0.14f));
        D("hexpath_goal", 1, h, 160)
            .Polygon(Out(White, BrassDark, 0.05f), PathHex(0.5f, h / 2, h / 2 - 0.02f))
            .Polygon(Paint.Solid(White.WithAlpha(0.3f)), PathHex(0.5f, h / 2 + 0.03f, h / 2 - 0.14f))
            .Polygon(Paint.Solid(BrassDark.WithAlpha(0.6f)), 0.5f, h - 0.12f, 0.54f, h - 0.2f, 0.62f, h - 0.21f, 0.56f, h - 0.26f, 0.58f, h - 0.34f, 0.5f, h - 0.3f, 0.42f, h - 0.34f, 0.44f, h - 0.26f, 0.38f, h - 0.21f, 0.46f, h - 0.2f);
        // The rim of a lit hexagon: a ring of bright dashes, so a lit one is told apart without its colour.
        var rim = D("hexpath_rim", 1, h, 160);
        var p = PathHex(0.5f, h / 2, h / 2 - 0.03f);
        for (int i = 0; i < 6; i++)
        {
            var a = p[i]; var c = p[(i + 1) % 6];
            var m0 = Vector2.Lerp(a, c, 0.2f); var m1 = Vector2.Lerp(a, c, 0.8f);
            rim.Line(m0.X, m0.Y, m1.X, m1.Y, 0.06f, TealDark);
        }
    }

    /// <summary>A pointy-topped hexagon of circumradius <paramref name="r"/> round (cx, cy).</summary>
    static Vector2[] PathHex(float cx, float cy, float r)
    {
        var p = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = (90 + 60 * i) * MathX.Deg2Rad;
            p[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return p;
    }
}
