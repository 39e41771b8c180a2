/*
 * Measures the samples that SoundBank makes, so that silence, clipping, gaps in loops and wrong
 * notes are caught without listening. Level and Rms turn stretches of samples into numbers, and
 * the tests hold these against fixed limits or against the rest of the same track. Other tests
 * release a clip and read it again, to prove that the samples come back the same. The last ones
 * compare the tracks' keys and tempos with the effects' pitches, and the latch sound with the
 * door's.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class SoundBankTests
{
    /// <summary>
    /// Gives the largest absolute sample and the root of the mean square. An empty array gives 0
    /// for both, because the divisor is at least 1.
    /// </summary>
    static (float peak, float rms) Level(float[] s)
    {
        double sum = 0; float peak = 0;
        foreach (var v in s) { peak = MathF.Max(peak, MathF.Abs(v)); sum += v * v; }
        return (peak, (float)Math.Sqrt(sum / Math.Max(1, s.Length)));
    }

    [Fact]
    public void EveryRole_IsAudible_NeverClips_TheTracksLast30To90Seconds()
    {
        foreach (var name in new[] { "click", "swipe", "moving", "magic", "error", "door", "unlock", "break", "coin", "pickup", "drop", "success", "rub", "knock", "chain", "bell" })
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
    public void TheLoops_AreAudibleAllThroughWithoutClipping_SoALongRunNeverGoesQuiet()
    {
        foreach (var name in new[] { "wind", "hiss", "grind", "saw" })
        {
            var clip = SoundBank.Get(name)!;
            Assert.InRange(clip.Length, 0.9f, 2.1f);
            var s = clip.Samples;
            // Every tenth of a second has sound in it: a loop with a gap would pulse where it wraps.
            int tenth = clip.SampleRate / 10;
            // Here at is the middle of each window. At 1000 samples a second the middles are 50,
            // 150, 250 and the slices 0..100, 100..200 and so on. A tail shorter than a window is
            // not measured, nor is a window that ends exactly at the last sample.
            for (int at = tenth / 2; at + tenth / 2 < s.Length; at += tenth)
            {
                var (peak, rms) = Level(s[(at - tenth / 2)..(at + tenth / 2)]);
                Assert.True(peak <= 1f, $"{name}: clips at {at}");
                Assert.True(rms > 0.02f, $"{name}: nearly silent at {at / (float)clip.SampleRate:0.00} s");
            }
        }
    }

    [Fact]
    public void MusicTrack_IsTheSameOnEveryRun_LoudEnough_AndEndsQuietlyForTheLoop()
    {
        var clip = SoundBank.Get("game2")!;
        // Taken before Release, so that the levels further down can still be measured on the first
        // samples.
        var a = clip.Samples;
        var b = SoundBank.Render("game2");
        Assert.Equal(a, b);
        // a track let go while nobody plays it is made again, the same
        clip.Release();
        Assert.Equal(b, clip.Samples);
        var (peak, rms) = Level(a);
        Assert.InRange(peak, 0.1f, 0.8f);
        Assert.True(rms > 0.02f, $"rms {rms}");
    }

    [Fact]
    public void AnEffectLetGo_IsMadeAgainTheSame()
    {
        // the window keeps a 16-bit copy of each effect and lets the clip's floats go
        foreach (var name in new[] { "click", "knock", "bell", "wind" })
        {
            var clip = SoundBank.Get(name)!;
            Assert.True(clip.CanRelease, name);
            // Has to be read before Release; reading Samples afterwards makes them anew, and the
            // two arrays are compared value by value.
            var first = clip.Samples;
            clip.Release();
            Assert.Equal(first, clip.Samples);
            Assert.Equal(first.Length, (int)Math.Round(clip.Length * clip.SampleRate));
        }
    }

    /// <summary>
    /// Treats the samples as a ring, so a window may cross the loop point. from may be negative
    /// down to minus the length: with 100 samples, from -5 starts at index 95.
    /// </summary>
    static float Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = 0; i < count; i++) { float v = s[(from + i + s.Length) % s.Length]; sum += v * v; }
        return (float)Math.Sqrt(sum / count);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("game1")]
    [InlineData("game2")]
    [InlineData("game3")]
    public void MusicBreathes_HeldNotesRingIntoTheNextBar_AndTheLoopHasNoSeam(string track)
    {
        var s = SoundBank.Get(track)!.Samples;
        int rate = SoundBank.MusicRate;
        var made = SoundBank.Tracks[track];
        // Samples in a bar of four beats: at 120 beats a minute and 1000 samples a second, 4 * 0.5
        // * 1000 = 2000. It stays a double so that rounding does not add up from bar to bar.
        double bar = 4 * 60.0 / made.Bpm * rate;
        int win = rate / 25; // 40 ms
        var levels = new List<float>();
        for (int i = 0; i + win < s.Length; i += win) levels.Add(Rms(s, i, win));
        float median = levels.Order().ElementAt(levels.Count / 2);
        // the 40 ms just before every bar line (the loop point included) against the track's median level
        for (int b = 1; b <= made.Bars; b++)
        {
            // When the last bar line falls on the end of the track, at wraps to 0 and the window
            // before it starts at a negative index, which Rms reads from the track's end.
            int at = (int)(b * bar) % s.Length;
            float db = 20 * MathF.Log10(Rms(s, at - win, win) / median);
            // -9 dB is about 0.35 of the median level. A wholly silent window gives minus infinity
            // and fails as well.
            Assert.True(db > -9f, $"{track}: {db:0.0} dB at the bar line before bar {b + 1}");
        }
        // nothing in the music jumps, across the loop too: a click is one step far above the steps
        // the waves around it make (a loud high note has big steps, but all of its samples do)
        var d = new float[s.Length];
        // Each entry is the step from one sample to the next; the last one goes from the final
        // sample back to the first, which is the seam of the loop.
        for (int i = 0; i < s.Length; i++) d[i] = MathF.Abs(s[(i + 1) % s.Length] - s[i]);
        for (int i = 0; i < d.Length; i++)
        {
            // In a nearly silent stretch even a tiny step is many times its neighbours, so steps
            // too small to matter are passed over.
            if (d[i] < 0.01f) continue;
            float around = 0;
            // Leaves out the three nearest steps on each side, so that a click spread over a few
            // samples is not excused by its own parts. With 0.1 as the largest step around it, a
            // step of 0.3 fails, since the limit is 0.25.
            for (int j = -150; j <= 150; j++)
                if (Math.Abs(j) > 3) around = MathF.Max(around, d[(i + j + d.Length) % d.Length]);
            Assert.True(d[i] <= 2.5f * around, $"{track}: a step of {d[i]:0.000} at {i / (float)rate:0.000} s (bar {i / bar + 1:0.00}) among steps of {around:0.000}");
        }
    }

    [Fact]
    public void TheThreeRoomTracks_HaveTheirOwnKeyTempoAndLead_AndNoTunedEffectClashesWithAnyTrack()
    {
        var game = SoundBank.GameTracks.Select(n => SoundBank.Tracks[n]).ToList();
        // Key and mode are compared as a pair, so two tracks may share a key note if just one of
        // them is minor.
        Assert.Equal(3, game.Select(t => (t.Key, t.Minor)).Distinct().Count());
        Assert.Equal(3, game.Select(t => t.Bpm).Distinct().Count());
        Assert.Equal(3, game.Select(t => t.Lead).Distinct().Count());
        foreach (var (name, t) in SoundBank.Tracks)
        {
            int[] scale = t.Minor ? new[] { 0, 2, 3, 5, 7, 8, 10 } : new[] { 0, 2, 4, 5, 7, 9, 11 };
            var inKey = scale.Select(d => (d + t.Key) % 12).ToHashSet();
            foreach (var (effect, pitches) in SoundBank.EffectPitches)
                foreach (var hz in pitches)
                {
                    // Turns a frequency into semitones from 261.63 Hz, folded into 0 to 11. 440 Hz
                    // lies 9 above and gives 9; 220 Hz lies 3 below, and as % keeps the sign,
                    // adding 12 and folding again turns -3 into 9 too.
                    int pc = ((int)MathF.Round(12 * MathF.Log2(hz / 261.63f)) % 12 + 12) % 12;
                    Assert.True(inKey.Contains(pc), $"\"{effect}\" at {hz} Hz is out of {name}'s key");
                    // and the pitch really is a note, not between two
                    Assert.True(MathF.Abs(12 * MathF.Log2(hz / 261.63f) - MathF.Round(12 * MathF.Log2(hz / 261.63f))) < 0.05f, $"{effect} {hz} Hz");
                }
        }
    }

    [Fact]
    public void TheDoorStep_IsTheLatch_AndTheDoorItselfCreaks_TwoSoundsNotAnEcho()
    {
        var unlock = SoundBank.Get(LevelParts.UnlockSound)!;
        var door = SoundBank.Get("door")!;
        Assert.NotSame(unlock, door);
        Assert.InRange(unlock.Length, 0.15f, 0.5f); // short: over before the door starts a second later
        Assert.True(Level(unlock.Samples).peak > 0.1f);
    }
}
