using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The winch board: a felt table with grooves and holes, brass hexagon winches, ropes, hooks and steel balls.
public static partial class SpriteArt
{
    static void Level096Art()
    {
        // The board: a wooden frame round green felt; 4 x 4.2.
        D("winch_board", 4, 4.2f, 512)
            .Rect(0.07f, 0, 4, 4.13f, Paint.Solid(Shadow))
            .RoundRect(0, 0.07f, 3.93f, 4.2f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.035f))
            .RoundRect(0.13f, 0.2f, 3.8f, 4.07f, 0.06f, Paint.Radial(Leaf, LeafDark).WithOutline(WoodEdge, 0.025f));
        // The same board in small, as it hangs on the wall; 1.3 x 1.4.
        var small = D("winch_board_small", 1.3f, 1.4f, 256)
            .Rect(0.04f, 0, 1.3f, 1.36f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 1.26f, 1.4f, 0.06f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0.07f, 0.11f, 1.19f, 1.33f, 0.03f, Paint.Radial(Leaf, LeafDark));
        foreach (float y in new[] { 1.1f, 0.72f, 0.34f })
            small.Line(0.2f, y, 1.06f, y, 0.05f, LeafDark).Circle(0.6f, y, 0.06f, Paint.Solid(Ink));
        small.Polygon(Out(Brass, BrassDark, 0.01f), WinchHexagon(0.17f, 1.1f, 0.08f))
            .Polygon(Out(Brass, BrassDark, 0.01f), WinchHexagon(1.09f, 0.72f, 0.08f))
            .Polygon(Out(Brass, BrassDark, 0.01f), WinchHexagon(0.17f, 0.34f, 0.08f));
        // A groove worn in the felt along a ball's way, stretched to its length; 1 x 0.3.
        D("winch_groove", 1, 0.3f, 128).RoundRect(0, 0.02f, 1, 0.28f, 0.13f, Paint.Vertical(LeafDark, GreenDark.WithAlpha(0.8f)));
        // A hole: a dark pocket with a brass rim; 1 x 1.
        D("winch_hole", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, Out(Ink, BrassDark, 0.06f))
            .Circle(0.5f, 0.46f, 0.3f, Paint.Radial(Ink, PlumEdge));
        // A steel ball with its shine; 1 x 1.
        D("winch_ball", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(IronLight, IronDark).WithOutline(PlumEdge, 0.04f))
            .Ellipse(0.36f, 0.65f, 0.14f, 0.09f, Paint.Solid(White.WithAlpha(0.75f)));
        // A hexagon winch: a brass nut round its axle, one face marked so its turn shows; 1 x 1.
        D("winch_hex", 1, 1, 192)
            .Polygon(V(BrassDark, BrassLight).WithOutline(WoodEdge, 0.04f), WinchHexagon(0.5f, 0.5f, 0.47f))
            .Polygon(Paint.Solid(Brass), WinchHexagon(0.5f, 0.5f, 0.32f))
            .Circle(0.5f, 0.5f, 0.12f, Out(IronDark, Ink, 0.02f))
            .Line(0.5f, 0.64f, 0.5f, 0.88f, 0.06f, WoodEdge);
        // A rope, twisted, lying along x; 1.8667 x 0.08 (stretched by its winding).
        var rope = D("winch_rope", 1.8667f, 0.08f, 512).RoundRect(0, 0.01f, 1.8667f, 0.07f, 0.03f, Paint.Solid(PaperEdge));
        for (float x = 0.04f; x < 1.84f; x += 0.09f) rope.Line(x, 0.015f, x + 0.06f, 0.065f, 0.015f, WoodLight);
        // The hook, drawn where its collider runs: the eye at the rope's end (0.05, 0.06), the shank,
        // the bend round the ball's place and the tip; 0.7 x 0.52.
        D("winch_hook", 0.7f, 0.52f, 256)
            .Line(0.08f, 0.06f, 0.5f, 0.06f, 0.06f, IronDark)
            .Line(0.5f, 0.06f, 0.6f, 0.26f, 0.06f, IronDark)
            .Line(0.6f, 0.26f, 0.5f, 0.46f, 0.06f, IronDark)
            .Line(0.5f, 0.46f, 0.35f, 0.46f, 0.06f, IronDark)
            .Line(0.1f, 0.075f, 0.48f, 0.075f, 0.02f, IronLight)
            .Arc(0.05f, 0.06f, 0.04f, 0, 360, 0.025f, Ink);
    }

    /// <summary>The corners of a hexagon with a point at the top, for <c>Polygon</c>.</summary>
    static float[] WinchHexagon(float cx, float cy, float r)
    {
        var xy = new float[12];
        for (int i = 0; i < 6; i++)
        {
            float a = (90 + 60 * i) * MathX.Deg2Rad;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return xy;
    }
}
