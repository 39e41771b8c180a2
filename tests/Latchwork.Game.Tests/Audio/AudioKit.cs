using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>Short silent clips at a low sample rate: a minute of music costs 6000 samples.</summary>
public static class AudioKit
{
    public const float Frame = 0.05f;

    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 100)], 100);

    /// <summary>
    /// A host with the music templates (one menu tune, tracks of the given lengths named
    /// "track0".."trackN") and the named scenes; the first scene is loaded.
    /// </summary>
    public static HeadlessHost Host(float[] tracks, int seed = 12345, params (string name, Action<Scene> build)[] scenes)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, FrameTime = Frame, RandomSeed = seed });
        var rt = h.Runtime;
        var menu = new[] { Clip("menu", 30) };
        var list = new AudioClip[tracks.Length];
        for (int i = 0; i < tracks.Length; i++) list[i] = Clip("track" + i, tracks[i]);
        AudioTemplates.Register(rt, () => menu, () => list);
        if (scenes.Length == 0) scenes = new (string, Action<Scene>)[] { ("MainMenu", _ => { }) };
        foreach (var (name, build) in scenes) rt.Scenes.Register(name, build);
        rt.Scenes.LoadNow(scenes[0].name);
        return h;
    }

    public static HeadlessHost Host(params (string name, Action<Scene> build)[] scenes) => Host(new[] { 60f, 10f, 10f }, 12345, scenes);

    /// <summary>The manager made and started, as the game manager does at start-up.</summary>
    public static AudioManager StartManager(HeadlessHost h)
    {
        var m = AudioManager.Instance;
        m.updatePlaying();
        h.Step();
        return m;
    }

    /// <summary>The playing track of the playlist, by clip name; null in a gap or when paused.</summary>
    public static string? Playing(AudioManager m)
    {
        string? r = null;
        foreach (var s in m.arrGameBgAudioSource)
            if (s.IsPlaying) { Assert.Null(r); r = s.Clip!.Name; }
        return r;
    }

    public static AudioSource Track(AudioManager m, string name) => m.arrGameBgAudioSource.Single(s => s.Clip!.Name == name);
}
