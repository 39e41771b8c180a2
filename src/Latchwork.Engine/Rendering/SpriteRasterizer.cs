using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Paints a <see cref="SpriteDrawing"/> into RGBA bytes with anti-aliased edges: each shape is a
/// signed distance, and a pixel's coverage is how far its centre lies inside the edge (one pixel
/// of soft edge). Shapes are composited in order. Text shapes are left to the window, which has the
/// font. Pure C#, so the art can be checked headless.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>
    /// Rasterises at <paramref name="width"/> x <paramref name="height"/> pixels. The result is
    /// straight (not premultiplied) RGBA, 4 bytes a pixel, top row first.
    /// </summary>
    public static byte[] Rasterize(SpriteDrawing d, int width, int height)
    {
        var bytes = new byte[width * height * 4];
        Rasterize(d, width, height, bytes);
        return bytes;
    }

    /// <summary>
    /// Rasterises into <paramref name="into"/> (at least width x height x 4 bytes, straight RGBA,
    /// top row first), so a caller can paint straight into a buffer of its own, such as the top
    /// level of a mip chain.
    /// </summary>
    public static void Rasterize(SpriteDrawing d, int width, int height, Span<byte> into)
    {
        if (into.Length < width * height * 4) throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {into.Length}", nameof(into));
        var bytes = into[..(width * height * 4)];
        bytes.Clear();
        float sx = width / d.Width, sy = height / d.Height;
        float scale = MathF.Min(sx, sy);
        // Each shape's pixel box, found once; then the picture is painted a row at a time, so only
        // one row of float colour is ever held (big drawings would otherwise need megabytes each).
        var shapes = new List<(Shape s, int x0, int x1, int y0, int y1, Vector2 min, Vector2 max)>();
        foreach (var s in d.Shapes)
        {
            if (s.Kind == ShapeKind.Text) continue;
            GetBounds(s, out var min, out var max);
            float grow = s.Paint.StrokeWidth * 0.5f + s.Width * 0.5f + 2f / scale;
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - grow) * sx)), x1 = Math.Min(width - 1, (int)MathF.Ceiling((max.X + grow) * sx));
            int y0 = Math.Max(0, (int)MathF.Floor((min.Y - grow) * sy)), y1 = Math.Min(height - 1, (int)MathF.Ceiling((max.Y + grow) * sy));
            if (x0 <= x1 && y0 <= y1) shapes.Add((s, x0, x1, y0, y1, min, max));
        }
        var acc = new float[width * 4]; // premultiplied r, g, b, a of one row
        for (int py = 0; py < height; py++)
        {
            Array.Clear(acc);
            foreach (var (s, x0, x1, y0, y1, min, max) in shapes)
                if (py >= y0 && py <= y1) PaintRow(acc, py, x0, x1, sx, sy, scale, s, min, max);
            int o = (height - 1 - py) * width * 4; // drawings are y up, the bytes top row first
            for (int px = 0; px < width; px++, o += 4)
            {
                int i = px * 4;
                float a = acc[i + 3];
                if (a <= 0.0001f) continue;
                float inv = 1f / a;
                bytes[o] = ToByte(acc[i] * inv);
                bytes[o + 1] = ToByte(acc[i + 1] * inv);
                bytes[o + 2] = ToByte(acc[i + 2] * inv);
                bytes[o + 3] = ToByte(a);
            }
        }
    }

    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    static void PaintRow(float[] acc, int py, int x0, int x1, float sx, float sy, float scale, Shape s, Vector2 min, Vector2 max)
    {
        float halfStroke = s.Paint.StrokeWidth * 0.5f;
        bool filled = s.Kind is ShapeKind.Rect or ShapeKind.Circle or ShapeKind.Ellipse or ShapeKind.Polygon;
        float y = (py + 0.5f) / sy;
        for (int px = x0; px <= x1; px++)
        {
            var p = new Vector2((px + 0.5f) / sx, y);
            float dist = Distance(s, p) * scale; // in pixels, negative inside
            int i = px * 4;
            float cov = MathX.Clamp01(0.5f - dist);
            if (filled)
            {
                if (cov > 0) Blend(acc, i, FillAt(s, p, min, max), cov);
                if (halfStroke > 0)
                {
                    float sc = MathX.Clamp01(0.5f - (MathF.Abs(dist) - halfStroke * scale));
                    if (sc > 0) Blend(acc, i, s.Paint.Stroke, sc);
                }
            }
            else if (cov > 0) Blend(acc, i, s.Paint.Fill, cov);
        }
    }

    static void Blend(float[] acc, int i, Color c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0) return;
        float k = 1 - a;
        acc[i] = c.R * a + acc[i] * k;
        acc[i + 1] = c.G * a + acc[i + 1] * k;
        acc[i + 2] = c.B * a + acc[i + 2] * k;
        acc[i + 3] = a + acc[i + 3] * k;
    }

    static Color FillAt(Shape s, Vector2 p, Vector2 min, Vector2 max)
    {
        var pt = s.Paint;
        switch (pt.Gradient)
        {
            case Gradient.Vertical: return Color.Lerp(pt.Fill, pt.Fill2, MathX.Clamp01((p.Y - min.Y) / MathF.Max(1e-6f, max.Y - min.Y)));
            case Gradient.Horizontal: return Color.Lerp(pt.Fill, pt.Fill2, MathX.Clamp01((p.X - min.X) / MathF.Max(1e-6f, max.X - min.X)));
            case Gradient.Radial:
                var c = (min + max) * 0.5f; var r = (max - min) * 0.5f;
                var q = new Vector2((p.X - c.X) / MathF.Max(1e-6f, r.X), (p.Y - c.Y) / MathF.Max(1e-6f, r.Y));
                return Color.Lerp(pt.Fill, pt.Fill2, MathX.Clamp01(q.Length()));
            default: return pt.Fill;
        }
    }

    static void GetBounds(Shape s, out Vector2 min, out Vector2 max)
    {
        switch (s.Kind)
        {
            case ShapeKind.Rect: min = Vector2.Min(s.A, s.B); max = Vector2.Max(s.A, s.B); return;
            case ShapeKind.Circle: case ShapeKind.Ellipse: min = s.A - s.B; max = s.A + s.B; return;
            case ShapeKind.Arc: min = s.A - new Vector2(s.Radius); max = s.A + new Vector2(s.Radius); return;
            case ShapeKind.Line: min = Vector2.Min(s.A, s.B); max = Vector2.Max(s.A, s.B); return;
            case ShapeKind.Polygon:
                min = new Vector2(float.MaxValue); max = new Vector2(float.MinValue);
                foreach (var v in s.Points!) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
                return;
            default: min = max = s.A; return;
        }
    }

    /// <summary>Signed distance from p to the shape's edge in drawing units (negative inside).</summary>
    public static float Distance(Shape s, Vector2 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Rect:
            {
                var min = Vector2.Min(s.A, s.B); var max = Vector2.Max(s.A, s.B);
                var c = (min + max) * 0.5f; var half = (max - min) * 0.5f;
                float r = MathF.Min(s.Radius, MathF.Min(half.X, half.Y));
                var q = Vector2.Abs(p - c) - half + new Vector2(r);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
            }
            case ShapeKind.Circle: return (p - s.A).Length() - s.B.X;
            case ShapeKind.Ellipse:
            {
                // Scaled-circle estimate: exact on the axes, close enough elsewhere for soft edges.
                var q = (p - s.A) / s.B;
                float len = q.Length();
                if (len < 1e-6f) return -MathF.Min(s.B.X, s.B.Y);
                var grad = new Vector2(q.X / (s.B.X * len), q.Y / (s.B.Y * len));
                return (len - 1) / MathF.Max(grad.Length(), 1e-6f);
            }
            case ShapeKind.Line: return SegmentDistance(p, s.A, s.B) - s.Width * 0.5f;
            case ShapeKind.Arc:
            {
                var v = p - s.A;
                float ang = MathF.Atan2(v.Y, v.X) * MathX.Rad2Deg;
                if (InArc(ang, s.Angle0, s.Angle1)) return MathF.Abs(v.Length() - s.Radius) - s.Width * 0.5f;
                var e0 = s.A + s.Radius * new Vector2(MathF.Cos(s.Angle0 * MathX.Deg2Rad), MathF.Sin(s.Angle0 * MathX.Deg2Rad));
                var e1 = s.A + s.Radius * new Vector2(MathF.Cos(s.Angle1 * MathX.Deg2Rad), MathF.Sin(s.Angle1 * MathX.Deg2Rad));
                return MathF.Min((p - e0).Length(), (p - e1).Length()) - s.Width * 0.5f;
            }
            case ShapeKind.Polygon:
            {
                var pts = s.Points!;
                float d = float.MaxValue;
                bool inside = false;
                for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
                {
                    d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
                    if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) && p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                        inside = !inside;
                }
                return inside ? -d : d;
            }
            default: return float.MaxValue;
        }
    }

    static bool InArc(float ang, float a0, float a1)
    {
        float span = a1 - a0;
        if (span >= 360f) return true;
        float rel = (ang - a0) % 360f;
        if (rel < 0) rel += 360f;
        return rel <= span;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-12f ? 0 : MathX.Clamp01(Vector2.Dot(p - a, ab) / len2);
        return (p - (a + ab * t)).Length();
    }
}
