/*
 * Immutable box value in which the renderer expresses camera views, viewports, clips and sprite
 * cells. The far edges are derived from corner and size, and the hit, overlap and transform
 * methods all build on them.
 */
using System.Numerics;

namespace Latchwork.Engine;

/// <summary>An axis-aligned rectangle: the lower-left corner and the size (y up).</summary>
public readonly struct Rect : IEquatable<Rect>
{
    public readonly float X, Y, Width, Height;
    /// <summary>
    /// Sizes are stored unchecked: with X 0 and Width -2, Contains would need p.X &gt;= 0 and &lt;=
    /// -2, so no point passes.
    /// </summary>
    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    /// <summary>
    /// Edges count, so boxes that merely touch overlap and a renderer flush with the view's border
    /// is still drawn.
    /// </summary>
    public bool Overlaps(Rect o) => X <= o.XMax && o.X <= XMax && Y <= o.YMax && o.Y <= YMax;

    /// <summary>The bounding box of this rectangle placed by a matrix.</summary>
    public Rect Transformed(in Affine2 m)
    {
        var a = m.Apply(new Vector2(X, Y)); var b = m.Apply(new Vector2(XMax, Y));
        var c = m.Apply(new Vector2(X, YMax)); var d = m.Apply(new Vector2(XMax, YMax));
        // Rotation or mirroring can make any corner the extreme one: a 2 x 1 box at the origin
        // turned 90 degrees counter-clockwise becomes (-1, 0, 1 x 2).
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public override string ToString() => $"({X:0.###}, {Y:0.###}, {Width:0.###} x {Height:0.###})";
}
