/*
 * Colour values and stateless helpers for points, angles and easing; no call depends on an earlier
 * one. Angles are in degrees, and Rotate converts to radians itself. NormalizeAngle gives an angle
 * one comparable form, while DeltaAngle finds the short way between two. Ease clamps its progress
 * and picks a curve, with both bounce curves built from the one Bounce helper.
 */
using System.Numerics;

namespace Latchwork.Engine;

/// <summary>A colour with channels on the 0-to-1 scale.</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1f) { R = r; G = g; B = b; A = a; }

    /// <summary>From channels on the 0-to-255 scale.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    /// <summary>
    /// White with zero alpha rather than black, so a Lerp between this and White changes alpha
    /// alone.
    /// </summary>
    public static Color Clear => new(1, 1, 1, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// t is not clamped: values outside 0 to 1 extrapolate, and channels can leave their range.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public bool Equals(Color o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);
    public override string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}

/// <summary>Small numeric helpers the game code leans on.</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Two points count as equal below this squared distance.</summary>
    public const float PointEpsilonSq = 9.9999994e-11f;

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// The tolerance is 1e-6 up to magnitude 1 and grows with the larger value beyond that: near
    /// 1000 it is about 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    public static bool SamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < PointEpsilonSq;
    /// <summary>
    /// Z is ignored, so points at different depths can count as the same.
    /// </summary>
    public static bool SamePoint(Vector3 a, Vector3 b) => SamePoint(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>
    /// How every angle reads back: wrapped into [0, 360) and snapped to the nearest thousandth of a
    /// degree, so that repeated quarter turns compare exactly with whole numbers (90 * 4 reads 0,
    /// -90 reads 270, 359.99999 reads 0).
    /// </summary>
    public static float NormalizeAngle(float degrees)
    {
        if (float.IsNaN(degrees) || float.IsInfinity(degrees)) return 0f;
        double d = degrees % 360.0;
        // The remainder keeps the sign of the input, so -90 is still -90 here and becomes 270.
        if (d < 0) d += 360.0;
        d = Math.Round(d * 1000.0) / 1000.0;
        // Rounding can land on 360 itself: 359.9999 rounds up to 360 and must wrap to 0 to stay
        // inside the range.
        if (d >= 360.0) d -= 360.0;
        return (float)d;
    }

    /// <summary>Signed shortest difference b - a in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        // From 350 to 10 the remainder is -340, which becomes 20; exactly -180 becomes 180, so a
        // half turn has one sign.
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        // Zero returns the vector exactly, with no trigonometry. Positive angles turn X towards Y:
        // (1, 0) by 90 gives about (0, 1).
        if (degrees == 0) return v;
        float r = degrees * Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>Easing curves shared by the toolkit tweens and the clip player.</summary>
    public static float Ease(Easing e, float t)
    {
        t = Clamp01(t);
        return e switch
        {
            Easing.EaseIn => t * t,
            Easing.EaseOut => 1 - (1 - t) * (1 - t),
            Easing.EaseInOut => t * t * (3 - 2 * t),
            Easing.BounceIn => 1 - Bounce(1 - t),
            Easing.BounceOut => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas that meet at height 1. As n is d squared, the first reaches 1 at t = 1/d;
    /// each later one is shifted to its own low point, such as 0.75 at 1.5/d. At t = 1 the last
    /// gives 0.015625 + 0.984375 = 1. BounceIn runs this backwards and upside down.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d; return n * t * t + 0.984375f;
    }
}

/// <summary>
/// Linear has no arm of its own in Ease; it takes the default, which returns the clamped t.
/// </summary>
public enum Easing { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }
