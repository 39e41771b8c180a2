using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The colour marks: one small shape a colour, paper white with a dark edge so it reads on any
// colour it sits on, from a bright yellow to a dark can of paint. Each fills most of its unit box.
public static partial class SpriteArt
{
    const float MarkEdge = 0.09f;

    static Paint MarkPaint => Out(Paper, Ink, MarkEdge);

    static void ColourMarkArt()
    {
        foreach (var shape in ColourMarks.Shapes)
        {
            var d = D(ColourMarks.SpriteFor(shape), 1, 1, 128);
            switch (shape)
            {
                case "circle": d.Circle(0.5f, 0.5f, 0.36f, MarkPaint); break;
                case "ring":
                    d.Arc(0.5f, 0.5f, 0.29f, 0, 360, 0.27f, Ink).Arc(0.5f, 0.5f, 0.29f, 0, 360, 0.27f - 2 * MarkEdge, Paper);
                    break;
                case "square": d.RoundRect(0.17f, 0.17f, 0.83f, 0.83f, 0.05f, MarkPaint); break;
                case "diamond": d.Polygon(MarkPaint, 0.5f, 0.93f, 0.87f, 0.5f, 0.5f, 0.07f, 0.13f, 0.5f); break;
                case "triangle": d.Polygon(MarkPaint, 0.5f, 0.9f, 0.93f, 0.15f, 0.07f, 0.15f); break;
                case "star": d.Polygon(MarkPaint, StarPoints(new Vector2(0.5f, 0.47f), 0.48f, 0.22f)); break;
                case "cross": d.Polygon(MarkPaint, CrossPoints(new Vector2(0.5f, 0.5f), 0.42f, 0.12f)); break;
                case "wave": d.Polygon(MarkPaint, WavePoints(0.06f, 0.94f, 0.5f, 0.15f, 0.14f)); break;
                case "heart": d.Polygon(MarkPaint, HeartPoints(new Vector2(0.5f, 0.49f), 0.42f)); break;
                case "moon": d.Polygon(MarkPaint, MoonPoints(new Vector2(0.5f, 0.5f), 0.42f, new Vector2(0.69f, 0.63f), 0.35f)); break;
                default: throw new InvalidOperationException($"no drawing for the colour mark '{shape}'");
            }
        }
    }

    static Vector2[] StarPoints(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2 + k * MathF.PI / 5, r = k % 2 == 0 ? outer : inner;
            pts[k] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }

    // A plus of arms half as wide as w reaching r from the middle, turned an eighth so it reads as a cross.
    static Vector2[] CrossPoints(Vector2 c, float r, float w)
    {
        var plus = new Vector2[]
        {
            new(w, w), new(w, r), new(-w, r), new(-w, w), new(-r, w), new(-r, -w),
            new(-w, -w), new(-w, -r), new(w, -r), new(w, -w), new(r, -w), new(r, w),
        };
        float k = MathF.Sqrt(0.5f);
        for (int i = 0; i < plus.Length; i++) plus[i] = c + new Vector2(k * (plus[i].X - plus[i].Y), k * (plus[i].X + plus[i].Y));
        return plus;
    }

    // One full swing of a sine, as a band: along the top edge, then back along the bottom.
    static Vector2[] WavePoints(float x0, float x1, float y, float swing, float half)
    {
        const int N = 24;
        var pts = new Vector2[2 * (N + 1)];
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N, x = x0 + (x1 - x0) * t, cy = y + swing * MathF.Sin(2 * MathF.PI * t);
            pts[i] = new Vector2(x, cy + half);
            pts[2 * N + 1 - i] = new Vector2(x, cy - half);
        }
        return pts;
    }

    static Vector2[] HeartPoints(Vector2 c, float r)
    {
        const int N = 40;
        var pts = new Vector2[N];
        for (int i = 0; i < N; i++)
        {
            float t = i * 2 * MathF.PI / N, s = MathF.Sin(t);
            float x = 16 * s * s * s, y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = c + r / 16.5f * new Vector2(x, y + 2.5f);
        }
        return pts;
    }

    // A crescent: the outer circle's far arc, then back along the arc of the bite that lies inside it.
    static Vector2[] MoonPoints(Vector2 o, float rOut, Vector2 bite, float rBite)
    {
        const int N = 20;
        var u = bite - o;
        float d = u.Length(), phi = MathF.Atan2(u.Y, u.X);
        float a = (rOut * rOut - rBite * rBite + d * d) / (2 * d), h = MathF.Sqrt(rOut * rOut - a * a);
        float beta = MathF.Atan2(h, a), gamma = MathF.Atan2(h, d - a);
        var pts = new Vector2[2 * (N + 1)];
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N;
            float ao = phi + beta + t * (2 * MathF.PI - 2 * beta);
            pts[i] = o + rOut * new Vector2(MathF.Cos(ao), MathF.Sin(ao));
            float ai = phi + MathF.PI + gamma - t * 2 * gamma;
            pts[N + 1 + i] = bite + rBite * new Vector2(MathF.Cos(ai), MathF.Sin(ai));
        }
        return pts;
    }
}
