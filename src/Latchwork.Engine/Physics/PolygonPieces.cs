/*
 * Turns an outline into arrays of at most eight corners, wound counter-clockwise. Split copies the
 * points into the library's type, and a convex outline goes straight to FanSplit. Other outlines
 * are first partitioned, and each part then passes through FanSplit, which appends to one shared
 * result list.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Latchwork.Engine;

/// <summary>Cuts a polygon into convex pieces the library can take (at most eight corners each).</summary>
internal static class PolygonPieces
{
    const int MaxCorners = 8;

    public static System.Numerics.Vector2[][] Split(System.Numerics.Vector2[] points)
    {
        var v = new Vertices(points.Length);
        foreach (var p in points) v.Add(new AVec(p.X, p.Y));
        // Must come before the convexity test and the partition, since Bayazit expects
        // counter-clockwise input.
        v.ForceCounterClockWise();
        var result = new List<System.Numerics.Vector2[]>();
        if (v.IsConvex()) FanSplit(v, result);
        else
        {
            List<Vertices> parts;
            // If partitioning throws, the outline becomes the only part; FanSplit still cuts it
            // when it has over eight corners.
            try { parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, false, 0.001f, false); }
            catch (Exception) { parts = new List<Vertices> { v }; } // a self-crossing outline: keep it whole
            foreach (var part in parts)
            {
                part.ForceCounterClockWise();
                FanSplit(part, result);
            }
        }
        return result.ToArray();
    }

    static void FanSplit(Vertices v, List<System.Numerics.Vector2[]> into)
    {
        if (v.Count <= MaxCorners) { into.Add(ToArray(v, 0, v.Count)); return; }
        // a fan from the first corner: pieces share it and one edge with the next piece
        for (int start = 1; start < v.Count - 1; start += MaxCorners - 2)
        {
            // With 10 corners, start 1 gives corners 0 and 1 to 7, then start 7 gives 0, 7, 8, 9.
            int end = Math.Min(start + MaxCorners - 2, v.Count - 1);
            // Counts start to end inclusive, plus the shared first corner.
            var piece = new System.Numerics.Vector2[end - start + 2];
            piece[0] = new System.Numerics.Vector2(v[0].X, v[0].Y);
            for (int i = start; i <= end; i++) piece[i - start + 1] = new System.Numerics.Vector2(v[i].X, v[i].Y);
            into.Add(piece);
        }
    }

    static System.Numerics.Vector2[] ToArray(Vertices v, int from, int count)
    {
        var a = new System.Numerics.Vector2[count];
        for (int i = 0; i < count; i++) a[i] = new System.Numerics.Vector2(v[from + i].X, v[from + i].Y);
        return a;
    }
}
