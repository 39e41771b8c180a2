using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class Pcm16Tests
{
    [Fact]
    public void Samples_ClampAndScaleTo16Bits_AndTheMixPlaysThemAtTheirLevel()
    {
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16383 }, Pcm16.From(new[] { 0f, 1f, -1f, 1.7f, -3f, 0.5f }));

        // a voice of 16-bit samples sounds as the floats it was made from, within a step of 16 bits
        var tone = new float[4410];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.8f * MathF.Sin(2 * MathF.PI * 440 * i / 44100f);
        var voice = new FadingVoice(Pcm16.From(tone), 44100, 44100, 0.001f, 0.001f);
        var mixed = new float[2000];
        voice.PlayFrom(0, 1f);
        voice.MixInto(mixed);
        for (int i = 100; i < mixed.Length; i++) // past the fade-in
            Assert.InRange(mixed[i] - tone[i], -2f / 32767, 2f / 32767);
    }
}
