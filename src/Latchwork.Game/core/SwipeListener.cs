using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Runs its list when a touch that began on its object ends as a swipe in the chosen direction.</summary>
public sealed class SwipeListener : EventListener
{
    public enum Direction { LEFT = 0, RIGHT = 1, UP = 2, DOWN = 3 }

    /// <summary>Shorter moves are taps, not swipes (reference-screen pixels).</summary>
    public const float MinSwipeLength = 50f;

    public Direction direction = Direction.LEFT;
    public Vector2 swipeStartPos;

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    // The release may be anywhere on screen: it still comes to the object the touch began on.
    void OnTouchUp(Vector2 pos)
    {
        if (directionOf(swipeStartPos, pos) == direction) executeEvents();
    }

    /// <summary>Angle of the move in degrees, clockwise from straight up, in [0, 360].</summary>
    public static float swipeAngle(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= 0f) return 0f;
        double cos = Math.Clamp(d.Y / (double)len, -1.0, 1.0);
        // Snapped to a ten-thousandth of a degree so an exact diagonal lands on its boundary.
        double angle = Math.Round(Math.Acos(cos) * (180.0 / Math.PI) * 10000.0) / 10000.0;
        if (to.X < from.X) angle = 360.0 - angle;
        return (float)angle;
    }

    /// <summary>The direction of a move, or null when it is too short.</summary>
    public static Direction? directionOf(Vector2 from, Vector2 to) => directionOf(from, to, MinSwipeLength);

    /// <summary>The direction of a move, or null when it is not longer than <paramref name="minLength"/> pixels.</summary>
    public static Direction? directionOf(Vector2 from, Vector2 to, float minLength)
    {
        if ((to - from).Length() <= minLength) return null;
        float a = swipeAngle(from, to);
        if (a > 45f && a <= 135f) return Direction.RIGHT;
        if (a > 135f && a <= 225f) return Direction.DOWN;
        if (a > 225f && a <= 315f) return Direction.LEFT;
        // Straight up (0) counts as up too: left out, a perfectly vertical swipe would do nothing.
        return Direction.UP;
    }
}
