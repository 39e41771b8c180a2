/*
 * Checks the ways an audio clip can come by its samples: from a task completed elsewhere, from a
 * maker function run on demand, or from an array given up front. The length follows from the
 * declared sample count and rate, so it is known before the samples exist. The playback tests
 * attach a clip to a source inside a host from Kit.Host and drive or start the scene by hand, then
 * read the source's state.
 */
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void ClipStillBeingMade_HasItsLengthAtOnce_PlaysInTheEngine_SamplesWaitForTheMaker()
    {
        using var h = Kit.Host();
        var gate = new TaskCompletionSource<float[]>();
        // 22050 * 40 samples at 22050 a second make the 40 seconds asserted below, while the gate
        // task still has no result.
        var clip = new AudioClip("game1", 22050 * 40, 22050, gate.Task);
        Assert.Equal(40f, clip.Length, 3);
        Assert.False(clip.IsReady);
        var src = new SceneObject("bg").AddComponent<AudioSource>();
        src.Clip = clip;
        src.Loop = true;
        src.Play();
        h.Advance(1f);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.Time, 0.95f, 1.05f);   // the window starts the track here once it is ready
        gate.SetResult(new float[22050 * 40]);
        Assert.True(clip.IsReady);
        Assert.Equal(22050 * 40, clip.Samples.Length);
    }
}

public class AudioClipMakerTests
{
    [Fact]
    public void ClipWithAMaker_MakesItsSamplesWhenWanted_LetsThemGo_AndMakesTheSameOnesAgain()
    {
        int made = 0;
        var clip = new AudioClip("tune", 100, 22050, () =>
        {
            // Interlocked keeps the count right even if the maker runs on a thread other than the
            // test's.
            Interlocked.Increment(ref made);
            var s = new float[100];
            for (int i = 0; i < s.Length; i++) s[i] = MathF.Sin(i * 0.3f);
            return s;
        });
        Assert.Equal(100 / 22050f, clip.Length, 6);
        Assert.True(clip.CanRelease);
        Assert.False(clip.IsReady);
        Assert.Equal(0, made); // nothing is made before it is wanted
        clip.Prepare();
        clip.Prepare();        // once on its way, not started twice
        var first = clip.Samples;
        Assert.True(clip.IsReady);
        Assert.False(clip.IsBeingMade);
        Assert.Same(first, clip.Samples);
        Assert.Equal(1, made);

        clip.Release();
        Assert.False(clip.IsReady);
        var again = clip.Samples; // made again on demand, the same samples
        Assert.Equal(2, made);
        // A different array with equal values shows that the maker ran again and that the released
        // array was not handed back.
        Assert.NotSame(first, again);
        Assert.Equal(first, again);

        // a clip made of given samples cannot make them again, so it never lets them go
        var click = new AudioClip("click", new float[10]);
        click.Release();
        Assert.False(click.CanRelease);
        Assert.True(click.IsReady);
    }
}

public class PlayOnAwakeTests
{
    [Fact]
    public void PlayOnAwake_PlaysWhenTheSceneStarts_AndAgainWhenSwitchedBackOn()
    {
        AudioSource? src = null;
        using var h = Kit.Host(_ =>
        {
            // Set up inside the scene builder, so PlayOnAwake is already true when the scene
            // starts and the source plays without a frame being stepped.
            src = new SceneObject("ambience").AddComponent<AudioSource>();
            src.Clip = new AudioClip("hum", new float[44100]);
            src.PlayOnAwake = true;
        });
        Assert.True(src!.IsPlaying);
        Assert.Equal(1, src.PlayCount);
        src.Owner.SetActive(false);
        Assert.False(src.IsPlaying);
        src.Owner.SetActive(true);
        Assert.True(src.IsPlaying);
    }
}
