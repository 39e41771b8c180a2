using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void ClipStillBeingMade_HasItsLengthAtOnce_PlaysInTheEngine_SamplesWaitForTheMaker()
    {
        using var h = Kit.Host();
        var gate = new TaskCompletionSource<float[]>();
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

public class PlayOnAwakeTests
{
    [Fact]
    public void PlayOnAwake_PlaysWhenTheSceneStarts_AndAgainWhenSwitchedBackOn()
    {
        AudioSource? src = null;
        using var h = Kit.Host(_ =>
        {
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
