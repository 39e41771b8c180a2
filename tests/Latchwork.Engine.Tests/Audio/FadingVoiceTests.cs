using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class FadingVoiceTests
{
    const int Rate = 44100;

    /// <summary>A loud, steady tone: the worst case for a click, since any cut lands on a big sample.</summary>
    static float[] Tone(float seconds, int rate = Rate, float hz = 220, float amp = 0.8f)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amp * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return s;
    }

    static float MaxStep(float[] s)
    {
        float m = 0;
        for (int i = 1; i < s.Length; i++) m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

    /// <summary>The tone's own largest step: anything above it is a click the output added.</summary>
    static readonly float ToneStep = MaxStep(Tone(0.1f));

    static float[] Run(AudioMixer mixer, float seconds)
    {
        // in device-sized pieces, as the window feeds it
        var all = new float[(int)(seconds * Rate)];
        for (int at = 0; at < all.Length; at += 512) mixer.Mix(all.AsSpan(at, Math.Min(512, all.Length - at)));
        return all;
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("stop")]
    [InlineData("released")]   // the source went away (a scene change, the quit)
    [InlineData("restart")]    // played again while sounding: the old place fades beside the new start
    [InlineData("volume")]
    public void EveryChangeOfAPlayingVoice_Ramps_NeverJumpingTheWave(string change)
    {
        var mixer = new AudioMixer(Rate);
        var v = new FadingVoice(Tone(5), Rate, Rate, 0.3f, 0.1f);
        mixer.Add(v);
        v.PlayFrom(0, 1f);
        var before = Run(mixer, 0.5f);
        switch (change)
        {
            case "pause": v.Pause(); break;
            case "stop": v.Stop(); break;
            case "released": mixer.Release(v); break;
            case "restart":
                mixer.Release(v);
                var again = new FadingVoice(Tone(5), Rate, Rate, 0.3f, 0.1f);
                mixer.Add(again);
                again.PlayFrom(0, 1f);
                break;
            case "volume": v.SetVolume(0.2f); break;
        }
        var after = Run(mixer, 0.6f);
        var joined = before.Concat(after).ToArray();
        Assert.True(MaxStep(joined) <= ToneStep * 1.05f, $"{change}: a step of {MaxStep(joined):0.000} against the tone's {ToneStep:0.000}");
        float tailPeak = after.Skip(Rate / 5).Max(MathF.Abs);
        if (change is "pause" or "stop" or "released") Assert.Equal(0f, tailPeak); // and it does fall silent, within the fade
        if (change == "volume") Assert.InRange(tailPeak, 0.15f, 0.17f);
        if (change == "released") Assert.Equal(0, mixer.TailCount);
    }

    [Fact]
    public void APause_KeepsItsPlace_AndTheResumeFadesInFromThere()
    {
        var mixer = new AudioMixer(Rate);
        var v = new FadingVoice(Tone(5), Rate, Rate, 0.3f, 0.1f);
        mixer.Add(v);
        v.PlayFrom(0, 1f);
        Run(mixer, 1f);
        v.Pause();
        Run(mixer, 0.5f);
        double held = v.Position;
        Run(mixer, 0.5f);
        Assert.Equal(held, v.Position);
        Assert.InRange(held, 1.0, 1.11); // went on only for the fade
        v.Resume(1f);
        var back = Run(mixer, 0.5f);
        Assert.True(MaxStep(back) <= ToneStep * 1.05f);
        Assert.True(MathF.Abs(back[10]) < 0.01f, "the resume starts from silence");
        Assert.True(back.Skip(Rate / 3).Max(MathF.Abs) > 0.75f, "and comes back to full");
    }

    [Fact]
    public void ALoop_WrapsWithoutASeam_AndHalfRateMusicIsSmoothedUp()
    {
        // a whole number of periods, so the loop point is continuous in the clip itself
        var half = Tone(1f, 22050, hz: 441);
        var mixer = new AudioMixer(Rate);
        var v = new FadingVoice(half, 22050, Rate, 0.01f, 0.01f) { Loop = true };
        mixer.Add(v);
        v.PlayFrom(0, 1f);
        var out3 = Run(mixer, 3f);
        Assert.True(MaxStep(out3.Skip(Rate / 10).ToArray()) <= MaxStep(Tone(0.1f, Rate, 441)) * 1.05f);
        Assert.False(v.Finished);
        Assert.True(out3[^100..].Max(MathF.Abs) > 0.5f, "still sounding after three passes");
    }

    [Fact]
    public void AClipThatEnds_FadesOutOverItsLastMoments_FallsSilent_AndAFreshPlayStartsItAgain()
    {
        var mixer = new AudioMixer(Rate);
        var v = new FadingVoice(Tone(0.2f), Rate, Rate, 0.01f, 0.01f);
        mixer.Add(v);
        v.PlayFrom(0, 1f);
        var played = Run(mixer, 0.5f);
        // the tone is cut off mid-wave in the clip itself; the voice still lands softly
        Assert.True(MaxStep(played) <= ToneStep * 1.05f, $"a step of {MaxStep(played):0.000} at the end");
        Assert.True(v.Finished && v.IsSilent);
        v.PlayFrom(0, 1f);
        Assert.True(Run(mixer, 0.1f).Max(MathF.Abs) > 0.5f);
    }
}
