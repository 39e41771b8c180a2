using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The pieces of the second series of rooms: digit stones and lamps, the spirit board and its ghost, the key maze.
public static partial class SpriteArt
{
    static void Puzzles()
    {
        StonesAndLamps();
        SpiritBoard();
        KeyMaze();
    }

    static void StonesAndLamps()
    {
        // Ivory push stones with an inked digit; pressed, they are tinted grey. 1 x 1 each.
        for (int n = 0; n <= 9; n++)
            D("stone_digit_" + n, 1, 1, 160)
                .RoundRect(0.06f, 0.02f, 0.98f, 0.94f, 0.16f, Paint.Solid(Shadow))
                .RoundRect(0.02f, 0.06f, 0.94f, 0.98f, 0.16f, V(PaperEdge, Paper).WithOutline(WoodEdge, 0.04f))
                .RoundRect(0.12f, 0.72f, 0.84f, 0.88f, 0.07f, Paint.Solid(White.WithAlpha(0.35f)))
                .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.48f, 0.5f, 0.62f, Ink);
        // A signal lamp in a brass bezel, lit red or green; 1 x 1.
        Lamp("signal_lamp_red", RedDark, Red);
        Lamp("signal_lamp_green", GreenDark, Green);
        // The wooden plaque the stones are set in; 4.6 x 1.9.
        D("stone_plaque", 4.6f, 1.9f, 320)
            .RoundRect(0, 0, 4.6f, 1.9f, 0.18f, V(WoodEdge, WoodDark))
            .RoundRect(0.1f, 0.1f, 4.5f, 1.8f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.035f));
        // The brass rail the lamps hang on; 5.4 x 0.6.
        D("lamp_rail", 5.4f, 0.6f, 160)
            .RoundRect(0, 0.2f, 5.4f, 0.4f, 0.08f, Out(Brass, BrassDark, 0.03f));
        // A school slate in a wooden frame; 5.6 x 1.1.
        D("chalkboard", 5.6f, 1.1f, 320)
            .RoundRect(0, 0, 5.6f, 1.1f, 0.08f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Rect(0.1f, 0.1f, 5.5f, 1.0f, V(PlumEdge, Plum))
            .Line(0.4f, 0.2f, 1.2f, 0.24f, 0.02f, Paper.WithAlpha(0.12f))
            .Line(3.9f, 0.86f, 5.1f, 0.8f, 0.02f, Paper.WithAlpha(0.12f))
            .RoundRect(4.6f, 0.02f, 5.0f, 0.1f, 0.02f, Paint.Solid(Paper));
    }

    static void SpiritBoard()
    {
        // A friendly sheet ghost with a wavy hem; 1.4 x 1.9.
        var g = D("ghost", 1.4f, 1.9f, 320)
            .Ellipse(0.7f, 0.08f, 0.5f, 0.07f, Paint.Solid(Shadow))
            .Circle(0.7f, 1.2f, 0.62f, V(GreyLight, White).WithOutline(Grey, 0.03f))
            .Rect(0.08f, 0.3f, 1.32f, 1.2f, V(GreyLight, White));
        for (int i = 0; i < 4; i++) g.Circle(0.235f + i * 0.31f, 0.32f, 0.155f, V(GreyLight, White).WithOutline(GreyLight, 0.02f));
        g.Line(0.085f, 0.32f, 0.085f, 1.2f, 0.03f, Grey).Line(1.315f, 0.32f, 1.315f, 1.2f, 0.03f, Grey)
            .Ellipse(0.5f, 1.28f, 0.09f, 0.14f, Paint.Solid(Ink)).Ellipse(0.9f, 1.28f, 0.09f, 0.14f, Paint.Solid(Ink))
            .Circle(0.52f, 1.33f, 0.03f, Paint.Solid(White)).Circle(0.92f, 1.33f, 0.03f, Paint.Solid(White))
            .Ellipse(0.7f, 0.98f, 0.07f, 0.09f, Paint.Solid(PlumLight))
            .Ellipse(0.32f, 1.08f, 0.08f, 0.05f, Paint.Solid(Velvet.WithAlpha(0.25f))).Ellipse(1.08f, 1.08f, 0.08f, 0.05f, Paint.Solid(Velvet.WithAlpha(0.25f)));
        // The ghost's speech bubble, its tail pointing down at the ghost; 2 x 1.3.
        D("speech_bubble", 2, 1.3f, 256)
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0.9f, 0.34f, 1.2f, 0.34f, 1.0f, 0.0f)
            .RoundRect(0.02f, 0.3f, 1.98f, 1.28f, 0.3f, Out(Paper, PaperEdge, 0.03f))
            .Rect(0.93f, 0.31f, 1.17f, 0.36f, Paint.Solid(Paper));
        // The spirit board: honey wood with an inked rim, sun and moon at the top corners; 3.5 x 2.6.
        D("spirit_board", 3.5f, 2.6f, 384)
            .RoundRect(0, 0, 3.5f, 2.6f, 0.25f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.14f, 3.36f, 2.46f, 0.18f, Out(new Color(0, 0, 0, 0), WoodEdge, 0.03f))
            .Circle(0.5f, 2.1f, 0.16f, Out(Brass, BrassDark, 0.02f))
            .Circle(3.0f, 2.1f, 0.16f, Paint.Solid(Paper)).Circle(3.07f, 2.15f, 0.14f, Paint.Solid(WoodLight))
            .Polygon(Paint.Solid(WoodEdge.WithAlpha(0.5f)), Star(1.75f, 0.38f, 0.12f, 0.05f));
        // Burnt-in letters of the board; 1 x 1 each.
        foreach (var c in "aps")
            D("spirit_letter_" + c, 1, 1, 128)
                .Circle(0.5f, 0.5f, 0.46f, Paint.Solid(WoodEdge.WithAlpha(0.12f)))
                .Text(c.ToString().ToUpperInvariant(), 0.5f, 0.5f, 0.72f, WoodEdge);
        // The pointer: a heart-shaped planchette with a glass window near its tip; 0.8 x 0.95.
        D("planchette", 0.8f, 0.95f, 192)
            .Polygon(V(PaperEdge, Paper).WithOutline(WoodEdge, 0.035f), 0.4f, 0.93f, 0.74f, 0.4f, 0.7f, 0.12f, 0.4f, 0.03f, 0.1f, 0.12f, 0.06f, 0.4f)
            .Circle(0.4f, 0.62f, 0.15f, Out(Brass, BrassDark, 0.03f))
            .Circle(0.4f, 0.62f, 0.1f, Paint.Solid(Sky.WithAlpha(0.6f)))
            .Ellipse(0.36f, 0.66f, 0.04f, 0.03f, Paint.Solid(White.WithAlpha(0.9f)));
        // A painter's easel that holds the board; 2.6 x 3.4, the ledge at the top.
        D("easel", 2.6f, 3.4f, 384)
            .Line(1.3f, 3.3f, 1.3f, 0.3f, 0.12f, WoodDark)
            .Line(1.2f, 3.35f, 0.35f, 0.02f, 0.14f, Wood)
            .Line(1.4f, 3.35f, 2.25f, 0.02f, 0.14f, Wood)
            .RoundRect(0.55f, 1.2f, 2.05f, 1.32f, 0.03f, Out(WoodLight, WoodEdge, 0.02f))
            .RoundRect(0.15f, 3.2f, 2.45f, 3.38f, 0.04f, Out(WoodLight, WoodEdge, 0.025f));
    }

    // The key maze's map, drawn in the key's step units from the path itself, so stones and steps always agree.
    static void KeyMaze()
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
        var f = P(stones[^1]);
        d.Circle(f.X, f.Y, 0.26f, Out(BrassLight, BrassDark, 0.04f))
            .Polygon(Out(Brass, BrassDark, 0.02f), Star(f.X, f.Y, 0.22f, 0.1f));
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

    static void Lamp(string name, Color dark, Color lit)
    {
        D(name, 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.47f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.035f))
            .Circle(0.5f, 0.5f, 0.34f, Paint.Radial(lit, dark).WithOutline(dark, 0.03f))
            .Ellipse(0.4f, 0.62f, 0.11f, 0.07f, Paint.Solid(White.WithAlpha(0.7f)));
    }
}
