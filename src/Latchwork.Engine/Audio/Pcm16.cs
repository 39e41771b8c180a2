namespace Latchwork.Engine;

/// <summary>Samples as 16-bit integers, as the audio device takes them: half the memory of floats.</summary>
public static class Pcm16
{
    /// <summary>From a 16-bit sample back to the float range.</summary>
    public const float ToFloat = 1f / 32767f;

    /// <summary>The samples clamped to -1…1 and scaled to 16 bits.</summary>
    public static short[] From(float[] s)
    {
        var r = new short[s.Length];
        for (int i = 0; i < s.Length; i++) r[i] = (short)(Math.Clamp(s[i], -1f, 1f) * 32767f);
        return r;
    }
}
