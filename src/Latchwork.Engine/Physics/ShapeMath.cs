using nkast.Aether.Physics2D.Collision.Shapes;
using NVec = System.Numerics.Vector2;

namespace Latchwork.Engine;

/// <summary>One convex piece of a collider in world space: a polygon, a segment or a circle.</summary>
internal struct WorldPiece
{
    public int Start, Count;
    public float Radius;
    public bool IsCircle => Radius > 0;
}

/// <summary>
/// Exact overlap tests on the world pieces of colliders, for the trigger pass and the queries.
/// Shapes overlap when they share area; shapes that only touch along an edge do not (so cells of a
/// grid laid edge to edge stay apart). No allocation.
/// </summary>
internal static class ShapeMath
{
    /// <summary>How deep shapes must reach into each other to count (float noise at touching edges).</summary>
    public const float Depth = 1e-4f;

    /// <summary>Refreshes the world pieces and box of a collider from its fixtures and its body's pose.</summary>
    public static void UpdateWorld(ColliderProxy p)
    {
        p.Host.GetTransform(out var xf);
        var cs = xf.q.ToVector2();
        float c = cs.X, s = cs.Y, px = xf.p.X, py = xf.p.Y;
        int verts = 0;
        for (int i = 0; i < p.Fixtures.Count; i++)
        {
            var sh = p.Fixtures[i].Shape;
            verts += sh is PolygonShape ps ? ps.Vertices.Count : sh is EdgeShape ? 2 : 1;
        }
        if (p.Verts.Length < verts) p.Verts = new NVec[Math.Max(verts, p.Verts.Length * 2)];
        if (p.Pieces.Length < p.Fixtures.Count) p.Pieces = new WorldPiece[p.Fixtures.Count];

        var min = new NVec(float.MaxValue);
        var max = new NVec(float.MinValue);
        int w = 0;
        for (int i = 0; i < p.Fixtures.Count; i++)
        {
            var sh = p.Fixtures[i].Shape;
            ref var piece = ref p.Pieces[i];
            piece.Start = w;
            piece.Radius = 0;
            switch (sh)
            {
                case PolygonShape ps:
                {
                    var v = ps.Vertices;
                    for (int k = 0; k < v.Count; k++) p.Verts[w++] = new NVec(px + c * v[k].X - s * v[k].Y, py + s * v[k].X + c * v[k].Y);
                    break;
                }
                case EdgeShape es:
                {
                    var a = es.Vertex1;
                    var b = es.Vertex2;
                    p.Verts[w++] = new NVec(px + c * a.X - s * a.Y, py + s * a.X + c * a.Y);
                    p.Verts[w++] = new NVec(px + c * b.X - s * b.Y, py + s * b.X + c * b.Y);
                    break;
                }
                case CircleShape circle:
                {
                    var o = circle.Position;
                    var centre = new NVec(px + c * o.X - s * o.Y, py + s * o.X + c * o.Y);
                    p.Verts[w++] = centre;
                    piece.Radius = circle.Radius;
                    var r = new NVec(circle.Radius);
                    min = NVec.Min(min, centre - r);
                    max = NVec.Max(max, centre + r);
                    break;
                }
            }
            piece.Count = w - piece.Start;
            if (!piece.IsCircle)
                for (int k = piece.Start; k < w; k++) { min = NVec.Min(min, p.Verts[k]); max = NVec.Max(max, p.Verts[k]); }
        }
        p.PieceCount = p.Fixtures.Count;
        p.BoxMin = min;
        p.BoxMax = max;
    }

    /// <summary>Do the two colliders share area when shifted by the offsets?</summary>
    public static bool Overlap(ColliderProxy a, NVec offA, ColliderProxy b, NVec offB)
    {
        var boxMinA = a.BoxMin + offA; var boxMaxA = a.BoxMax + offA;
        var boxMinB = b.BoxMin + offB; var boxMaxB = b.BoxMax + offB;
        if (boxMinA.X >= boxMaxB.X || boxMinB.X >= boxMaxA.X || boxMinA.Y >= boxMaxB.Y || boxMinB.Y >= boxMaxA.Y) return false;
        for (int i = 0; i < a.PieceCount; i++)
            for (int j = 0; j < b.PieceCount; j++)
                if (PiecesOverlap(a.Verts, a.Pieces[i], offA, b.Verts, b.Pieces[j], offB)) return true;
        return false;
    }

    /// <summary>Does the collider share area with a circle?</summary>
    public static bool OverlapCircle(ColliderProxy a, NVec centre, float radius)
    {
        for (int i = 0; i < a.PieceCount; i++)
        {
            var p = a.Pieces[i];
            if (p.IsCircle) { if (CirclesOverlap(a.Verts[p.Start], p.Radius, centre, radius)) return true; }
            else if (CircleConvex(centre, radius, a.Verts, p, NVec.Zero)) return true;
        }
        return false;
    }

    static bool PiecesOverlap(NVec[] va, WorldPiece pa, NVec offA, NVec[] vb, WorldPiece pb, NVec offB)
    {
        if (pa.IsCircle && pb.IsCircle) return CirclesOverlap(va[pa.Start] + offA, pa.Radius, vb[pb.Start] + offB, pb.Radius);
        if (pa.IsCircle) return CircleConvex(va[pa.Start] + offA, pa.Radius, vb, pb, offB);
        if (pb.IsCircle) return CircleConvex(vb[pb.Start] + offB, pb.Radius, va, pa, offA);
        var shift = offB - offA;   // test in A's frame
        return !SeparatedAlongEdges(va, pa, vb, pb, shift) && !SeparatedAlongEdges(vb, pb, va, pa, -shift);
    }

    static bool CirclesOverlap(NVec a, float ra, NVec b, float rb)
    {
        float reach = ra + rb - Depth;
        return reach > 0 && NVec.DistanceSquared(a, b) < reach * reach;
    }

    /// <summary>Some edge normal of the first piece splits the two (the second shifted by <paramref name="shift"/>).</summary>
    static bool SeparatedAlongEdges(NVec[] va, WorldPiece pa, NVec[] vb, WorldPiece pb, NVec shift)
    {
        int edges = pa.Count == 2 ? 1 : pa.Count;
        for (int i = 0; i < edges; i++)
        {
            var e0 = va[pa.Start + i];
            var e1 = va[pa.Start + (i + 1) % pa.Count];
            var n = new NVec(e1.Y - e0.Y, e0.X - e1.X);
            float len = n.Length();
            if (len < 1e-9f) continue;
            n /= len;
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            for (int k = 0; k < pa.Count; k++) { float d = NVec.Dot(va[pa.Start + k], n); minA = MathF.Min(minA, d); maxA = MathF.Max(maxA, d); }
            for (int k = 0; k < pb.Count; k++) { float d = NVec.Dot(vb[pb.Start + k] + shift, n); minB = MathF.Min(minB, d); maxB = MathF.Max(maxB, d); }
            // a segment has no inside: crossing it is enough, lying along it is not
            float depth = MathF.Min(maxA, maxB) - MathF.Max(minA, minB);
            bool flat = pa.Count == 2 || pb.Count == 2;
            if (flat ? depth < 0 || (maxA - minA < Depth && maxB - minB < Depth) : depth < Depth) return true;
        }
        return false;
    }

    static bool CircleConvex(NVec centre, float r, NVec[] v, WorldPiece p, NVec off)
    {
        float reach = r - Depth;
        if (reach <= 0) return false;
        if (p.Count >= 3)
        {
            bool inside = true;
            for (int i = 0; i < p.Count && inside; i++)
            {
                var a = v[p.Start + i] + off;
                var b = v[p.Start + (i + 1) % p.Count] + off;
                inside = Cross(b - a, centre - a) >= 0;
            }
            if (inside) return true;
        }
        int edges = p.Count == 2 ? 1 : p.Count;
        for (int i = 0; i < edges; i++)
        {
            var a = v[p.Start + i] + off;
            var b = v[p.Start + (i + 1) % p.Count] + off;
            if (DistanceSquaredToSegment(centre, a, b) < reach * reach) return true;
        }
        return false;
    }

    static float Cross(NVec a, NVec b) => a.X * b.Y - a.Y * b.X;

    static float DistanceSquaredToSegment(NVec p, NVec a, NVec b)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        float t = l > 0 ? MathX.Clamp01(NVec.Dot(p - a, ab) / l) : 0;
        return NVec.DistanceSquared(p, a + ab * t);
    }
}
