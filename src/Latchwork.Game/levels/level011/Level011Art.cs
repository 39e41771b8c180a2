using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The key maze's map.
public static partial class SpriteArt
{
    // The key maze's map, drawn in the key's step units from the path itself, so stones and steps always agree.
    static void Level011Art()
    {
        var min = Level011Scene.MapMin;
        var size = Level011Scene.MapMax - min;
        var d = D("key_maze", size.X, size.Y, 448)
            .RoundRect(0, 0, size.X, size.Y, 0.3f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.06f))
            .RoundRect(0.16f, 0.16f, size.X - 0.16f, size.Y - 0.16f, 0.22f, Out(new Color(0, 0, 0, 0), PaperEdge, 0.04f));
        const float edge = 0.44f, road = 0.3f;
        Vector2 P(Vector2 v) => v - min;
        void Road(Vector2 a, Vector2 b)
        {
            var (pa, pb) = (P(a), P(b));
            d.Line(pa.X, pa.Y, pb.X, pb.Y, edge, WoodDark).Circle(pa.X, pa.Y, edge / 2, Paint.Solid(WoodDark)).Circle(pb.X, pb.Y, edge / 2, Paint.Solid(WoodDark))
                .Line(pa.X, pa.Y, pb.X, pb.Y, road, WallDark).Circle(pa.X, pa.Y, road / 2, Paint.Solid(WallDark)).Circle(pb.X, pb.Y, road / 2, Paint.Solid(WallDark));
        }
        // Dead ends first, then the road in its own order, so where it crosses itself the later
        // stretch runs over the earlier one like a bridge.
        foreach (var (a, b) in Level011Scene.DeadEnds)
        {
            Road(a, b);
            var dir = Vector2.Normalize(b - a);
            var n = new Vector2(-dir.Y, dir.X) * 0.24f;
            var e = P(b) + dir * 0.16f;
            d.Line(e.X - n.X, e.Y - n.Y, e.X + n.X, e.Y + n.Y, 0.1f, WoodEdge);
        }
        var stones = Level011Scene.PathPoints();
        for (int i = 0; i + 1 < stones.Length; i++) Road(stones[i], stones[i + 1]);
        // A plank deck on the upper road where it crosses another, so the crossing reads as a
        // bridge and not as a turning.
        for (int j = 2; j + 1 < stones.Length; j++)
            for (int i = 0; i + 1 < j; i++)
            {
                if (!Crossing(stones[i], stones[i + 1], stones[j], stones[j + 1], out var x)) continue;
                var dir = Vector2.Normalize(stones[j + 1] - stones[j]);
                var n = new Vector2(-dir.Y, dir.X) * (edge / 2);
                var c = P(x);
                var (a, b) = (c - dir * 0.3f, c + dir * 0.3f);
                d.Line(a.X, a.Y, b.X, b.Y, edge + 0.04f, WoodEdge).Line(a.X, a.Y, b.X, b.Y, edge - 0.04f, WoodLight);
                for (float t = -0.24f; t <= 0.25f; t += 0.12f)
                {
                    var p0 = c + dir * t - n * 0.9f;
                    var p1 = c + dir * t + n * 0.9f;
                    d.Line(p0.X, p0.Y, p1.X, p1.Y, 0.025f, WoodDark);
                }
            }
        for (int i = 1; i + 1 < stones.Length; i++)
        {
            var s = P(stones[i]);
            d.Circle(s.X, s.Y, 0.12f, V(Grey, GreyLight).WithOutline(GreyDark, 0.025f));
        }
        var start = P(stones[0]);
        d.Circle(start.X, start.Y, 0.2f, Out(new Color(0, 0, 0, 0), TealDark, 0.05f));
        // Under the star a dark ring on the road, which the star sprite (over the key) sits in.
        var f = P(stones[^1]);
        d.Circle(f.X, f.Y, 0.3f, Out(WoodDark, WoodEdge, 0.04f));
        D("maze_star", 0.56f, 0.56f, 128)
            .Circle(0.28f, 0.28f, 0.26f, Out(BrassLight.WithAlpha(0.85f), BrassDark, 0.04f))
            .Polygon(Out(Brass, BrassDark, 0.02f), Star(0.28f, 0.28f, 0.22f, 0.1f));
    }

    /// <summary>Where an upright and a level stretch of road cross inside both (not at their ends).</summary>
    static bool Crossing(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, out Vector2 at)
    {
        at = default;
        bool aLevel = MathF.Abs(a0.Y - a1.Y) < 1e-4f, bLevel = MathF.Abs(b0.Y - b1.Y) < 1e-4f;
        if (aLevel == bLevel) return false;
        var (h0, h1, v0, v1) = aLevel ? (a0, a1, b0, b1) : (b0, b1, a0, a1);
        float x = v0.X, y = h0.Y;
        const float e = 0.05f;
        if (x <= MathF.Min(h0.X, h1.X) + e || x >= MathF.Max(h0.X, h1.X) - e) return false;
        if (y <= MathF.Min(v0.Y, v1.Y) + e || y >= MathF.Max(v0.Y, v1.Y) - e) return false;
        at = new Vector2(x, y);
        return true;
    }
}
