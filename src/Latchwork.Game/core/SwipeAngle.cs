using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Which way a drag points, for pieces that read their own swipes: by its angle clockwise from
/// up, right is over 45 up to 135 degrees and left over 225 up to 315.
/// Worked out by comparing the components, so a drag exactly on a boundary falls on
/// the side it should, free of rounding.
/// </summary>
public static class SwipeAngle
{
    /// <summary>Right or left, or null for a drag mostly up or down (or no drag at all).</summary>
    public static SwipeDirection? Sideways(Vector2 d)
    {
        if (d.X > 0)
        {
            // right half: the angle from up is over 45 when x > y, and at most 135 when y >= -x
            if (d.Y < d.X && d.Y >= -d.X) return SwipeDirection.Right;
        }
        else if (d.X < 0)
        {
            // left half, measured as 360 minus the unsigned angle: over 225 when y > x, at most 315 when y <= -x
            if (d.Y > d.X && d.Y <= -d.X) return SwipeDirection.Left;
        }
        return null;
    }
}
