using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class SoundBankTests
{
    static (float peak, float rms) Level(float[] s)
    {
        double sum = 0; float peak = 0;
        foreach (var v in s) { peak = MathF.Max(peak, MathF.Abs(v)); sum += v * v; }
        return (peak, (float)Math.Sqrt(sum / Math.Max(1, s.Length)));
    }

    [Fact]
    public void EveryRole_IsAudible_NeverClips_TheTracksLast30To90Seconds()
    {
        foreach (var name in new[] { "click", "swipe", "moving", "magic", "error", "door", "break", "coin", "pickup", "drop", "success", "rub", "knock", "chain", "bell" })
        {
            var clip = SoundBank.Get(name);
            Assert.NotNull(clip);
            var (peak, rms) = Level(clip!.Samples);
            Assert.True(peak <= 1f && peak > 0.05f, $"{name}: peak {peak}");
            Assert.True(rms > 0.005f, $"{name}: nearly silent");
            Assert.InRange(clip.Length, 0.03f, 2f);
        }
        foreach (var name in new[] { "menu", "game1", "game2", "game3" })
            Assert.InRange(SoundBank.Get(name)!.Length, 30f, 90f);
        Assert.Null(SoundBank.Get("no such sound"));
    }

    [Fact]
    public void MusicTrack_IsTheSameOnEveryRun_LoudEnough_AndEndsQuietlyForTheLoop()
    {
        var clip = SoundBank.Get("game2")!;
        var a = clip.Samples;
        var b = SoundBank.Render("game2");
        Assert.Equal(a, b);
        var (peak, rms) = Level(a);
        Assert.InRange(peak, 0.1f, 0.8f);
        Assert.True(rms > 0.02f, $"rms {rms}");
        Assert.Equal(0f, a[0]);
        Assert.Equal(0f, a[^1]);
    }
}
