/*
 * Covers event bindings, which call a component's method by its name, and the playback state of
 * audio sources. A binding is resolved against its target when it is constructed, and a list runs
 * its bindings in the order they were added. The audio test walks one source through play, pause
 * and stop, then uses a second source that opts out of the global listener's pause and volume for
 * comparison.
 */
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class BindingTests
{
    public sealed class Door : Component
    {
        public readonly List<string> Calls = new();
        public void open() => Calls.Add("open");
        public void openDelayed(float s) => Calls.Add("openDelayed " + s);
        public void setState(string s, int n) => Calls.Add($"{s}{n}");
    }

    [Fact]
    public void Bindings_RunInOrder_ConvertArguments_AndMisspeltOperationFailsNamingObject()
    {
        using var h = Kit.Host();
        var parent = new SceneObject("Room");
        var door = new SceneObject("Exit", parent.Transform).AddComponent<Door>();
        var list = new EventBindingList();
        list.Add(door, "openDelayed", 2);          // int given, float taken
        list.Add(door, "open");
        list.Add(door, "setState", "on", 3);
        list.Execute();
        Assert.Equal(new[] { "openDelayed 2", "open", "on3" }, door.Calls);

        // The throw comes from the constructor, so a bad name is found before anything is
        // executed, and the message carries the target's full path.
        var e = Assert.Throws<BindingException>(() => new EventBinding(door, "opne"));
        Assert.Contains("Room/Exit", e.Message);
        Assert.Contains("opne", e.Message);
        Assert.Throws<BindingException>(() => new EventBinding(door, "open", 1)); // wrong count
    }

    [Fact]
    public void Bindings_InACopy_PointAtTheCopiedTarget()
    {
        using var h = Kit.Host();
        var t = SceneObject.CreateTemplate("T");
        var door = t.AddComponent<Door>();
        var holder = t.AddComponent<ListHolder>();
        holder.List.Add(door, "open");
        var copy = Component.Instantiate(t);
        copy.GetComponent<ListHolder>()!.List.Execute();
        // The original door stays silent because the copied list's target was redirected to the
        // door in the copy.
        Assert.Empty(door.Calls);
        Assert.Equal(new[] { "open" }, copy.GetComponent<Door>()!.Calls);
    }

    public sealed class ListHolder : Component { public EventBindingList List = new(); }
}

public class AudioSourceTests
{
    [Fact]
    public void Source_PlayRestarts_PauseHolds_StopRewinds_ListenerPauseAndVolumeApply()
    {
        using var h = Kit.Host();
        var src = new SceneObject("music").AddComponent<AudioSource>();
        src.Clip = new AudioClip("tone", new float[44100 * 2]);
        Assert.Equal(2f, src.Length, 3);
        src.Play();
        h.Advance(0.5f);
        Assert.InRange(src.Time, 0.45f, 0.55f);
        src.Pause();
        h.Advance(0.5f);
        Assert.InRange(src.Time, 0.45f, 0.55f);
        Assert.False(src.IsPlaying);
        src.UnPause();
        // Play after UnPause starts over from 0 and does not carry on from about 0.5.
        src.Play();
        Assert.Equal(0f, src.Time);

        var fx = new SceneObject("fx").AddComponent<AudioSource>();
        fx.Clip = src.Clip;
        fx.IgnoreListenerPause = true;
        fx.IgnoreListenerVolume = true;
        fx.Volume = 0.5f;
        fx.Play();
        AudioListener.Pause = true;
        AudioListener.Volume = 0.2f;
        h.Advance(0.3f);
        Assert.False(src.IsPlaying);
        Assert.True(fx.IsPlaying);
        Assert.Equal(0.5f, fx.EffectiveVolume);
        // The source's own volume of 1 times the listener's 0.2 gives 0.2, while fx keeps its full
        // 0.5.
        Assert.Equal(0.2f, src.EffectiveVolume, 4);
        AudioListener.Pause = false;
        // The track was restarted at 0 and held during the listener pause, so 2.5 seconds are
        // enough to pass its 2-second end.
        h.Advance(2.5f);
        Assert.False(src.IsPlaying); // ran to its end
        src.Stop();
        Assert.Equal(0f, src.Time);
    }
}
