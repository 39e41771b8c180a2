using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The hexagon board's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level014Art()
    {
        // One cell, point up, pale so the red tint of a blocked cell reads at once; 0.44 x 0.48.
        D("hex_cell", 0.44f, 0.48f, 128)
            .Polygon(Out(Paper, GreyDark, 0.025f), HexPoints(0.22f, 0.24f, 0.235f))
            .Polygon(Paint.Solid(White.WithAlpha(0.6f)), HexPoints(0.2f, 0.28f, 0.1f));
        // The board the cells sit on: dark felt in a wooden rim; 5.2 x 3.9.
        D("hex_board", 5.2f, 3.9f, 512)
            .RoundRect(0.06f, 0, 5.2f, 3.84f, 0.2f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 5.14f, 3.9f, 0.2f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.2f, 5.0f, 3.76f, 0.14f, V(PlumEdge, Plum));
        // A direction arrow, pointing along x at angle 0; 0.3 x 0.3.
        D("hex_arrow", 0.3f, 0.3f, 96)
            .Polygon(Out(TealLight, TealDark, 0.025f), 0.03f, 0.04f, 0.28f, 0.15f, 0.03f, 0.26f, 0.1f, 0.15f);
    }

    static Vector2[] HexPoints(float cx, float cy, float r)
    {
        var pts = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = (90 + 60 * i) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * 0.92f * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
