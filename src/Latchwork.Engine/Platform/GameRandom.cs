namespace Latchwork.Engine;

/// <summary>The engine's seedable random source. Whole-number ranges are half-open [a, b).</summary>
public sealed class GameRandom
{
    Random _r;
    public GameRandom(int seed) { _r = new Random(seed); }
    public void Reseed(int seed) => _r = new Random(seed);
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _r.Next(minInclusive, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_r.NextDouble() * (max - min);
    public float Value => (float)_r.NextDouble();
}

/// <summary>Static access to the running engine's random source for game code.</summary>
public static class Rng
{
    static GameRandom R => Runtime.Current?.Random ?? s_fallback;
    static readonly GameRandom s_fallback = new(1);
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => R.Range(min, max);
    public static float Value => R.Value;
}
