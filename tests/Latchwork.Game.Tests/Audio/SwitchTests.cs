/*
 * Tests the sound controls found in scenes. ButtonSoundMusic keeps a three-way state under
 * "Sound": 1 is everything on, 2 is effects without game music, 0 is silence; each click moves 1
 * to 2 to 0 to 1, and AudioManager's playlist and the master volume follow. BackgroundMusic is a
 * separate single instance with its own source and the "Music" key. Stored values and
 * AudioListener.Volume are shared state, so the tests set them before the load or click that reads
 * them.
 */
using Latchwork.Engine;
using static Latchwork.Game.Tests.AudioKit;

namespace Latchwork.Game.Tests;

public class ButtonSoundMusicTests
{
    /// <summary>A level with the three-way switch; checkmark and designation start shown, so "unchanged" is visible.</summary>
    static (string, Action<Scene>) Level(string name = "Level003") => (name, _ =>
    {
        var sw = new SceneObject("SoundSwitch");
        var check = new SceneObject("checkmark", sw.Transform);
        var note = new SceneObject("bgMusicDesignation", sw.Transform);
        sw.Add<ButtonSoundMusic>(b => { b.checkmark = check; b.bgMusicDesignation = note; });
    });

    static ButtonSoundMusic Switch() => Component.FindObjectOfType<ButtonSoundMusic>()!;

    /// <summary>
    /// Reads the whole visible result as one tuple, so a single comparison covers the switch, the
    /// master volume and the playlist.
    /// </summary>
    static (bool check, bool note, float volume, bool music) State(AudioManager m)
    {
        var b = Switch();
        return (b.checkmark!.ActiveSelf, b.bgMusicDesignation!.ActiveSelf, AudioListener.Volume, Playing(m) != null);
    }

    [Theory]
    // stored "Sound" -> checkmark, designation, master volume, game music playing
    [InlineData(null, false, true, 1f, true)]
    [InlineData(1, false, true, 1f, true)]
    [InlineData(2, false, false, 1f, false)]
    [InlineData(0, true, false, 0f, false)]
    [InlineData(7, true, true, 0.5f, false)] // unknown: the switch and the sound stay as they were
    public void AtSceneStart_TheStoredStateIsApplied(int? stored, bool check, bool note, float volume, bool music)
    {
        // The manager starts in the menu first, so the playlist already exists when the level's
        // switch applies its state.
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        // 0.5 is a value the switch does not set itself, so finding it afterwards proves the
        // volume was left alone; 0 or 1 could not show that.
        AudioListener.Volume = 0.5f;
        if (stored.HasValue) Store.SetInt("Sound", stored.Value);
        h.Load("Level003");
        h.Step();
        Assert.Equal((check, note, volume, music), State(m));
        // A missing key must still be missing, so the expected value is null there, not the
        // default 1 the switch acted on.
        Assert.Equal(stored, Store.HasKey("Sound") ? Store.GetInt("Sound") : null); // starting never writes
    }

    [Theory]
    // stored before the click -> stored after, checkmark, designation, volume, music playing
    [InlineData(null, 2, false, false, 1f, false)]
    [InlineData(1, 2, false, false, 1f, false)]
    [InlineData(2, 0, true, false, 0f, false)]
    [InlineData(0, 1, false, true, 1f, true)]
    [InlineData(7, 7, true, true, 0.5f, false)]
    public void OnClick_CyclesAndApplies(int? stored, int after, bool check, bool note, float volume, bool music)
    {
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        h.Load("Level003");
        // Written after the level has loaded, so the click is what reads it, not the scene's
        // start. A missing key counts as 1 and so moves to 2, while 7 is outside the cycle and
        // stays.
        if (stored.HasValue) Store.SetInt("Sound", stored.Value); else Store.DeleteKey("Sound");
        m.bgSoundPause(); // whatever the start did, clicks alone decide from here
        var b = Switch();
        // Both marks start shown, so a row expecting false proves the click hid them, and the row
        // for 7 proves it touched neither.
        b.checkmark!.SetActive(true);
        b.bgMusicDesignation!.SetActive(true);
        AudioListener.Volume = 0.5f;
        b.OnClick();
        h.Step();
        Assert.Equal(after, Store.GetInt("Sound"));
        Assert.Equal((check, note, volume, music), State(m));
    }

    [Fact]
    public void ThreeClicksFrom1_Go2Then0Then1_PausingTheMusicAt2_ResumingItAt1()
    {
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        h.Load("Level003");
        h.Advance(5);
        var track = Track(m, "track0");
        // Nothing is stored, which counts as 1, so the level's start has already begun the
        // playlist.
        Assert.True(track.IsPlaying);

        Switch().OnClick();
        Assert.Equal(2, Store.GetInt("Sound"));
        Assert.True(track.IsPaused);
        // The position is kept to show that neither 3 s wait moves the track: it stays paused
        // through states 2 and 0 and goes on from here at 1.
        float at = track.Time;
        h.Advance(3);

        Switch().OnClick();
        Assert.Equal(0, Store.GetInt("Sound"));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(track.IsPaused);
        h.Advance(3);

        Switch().OnClick();
        Assert.Equal(1, Store.GetInt("Sound"));
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(track.IsPlaying);
        Assert.Equal(at, track.Time, 2);
        h.Advance(1);
        Assert.Equal(at + 1, track.Time, 1);
    }

    [Fact]
    public void EverythingOff_SilencesEffects_ButTheMusicListsIgnoreTheMasterVolume()
    {
        using var h = Host(("MainMenu", _ => { }), ("Level003", _ =>
        {
            new SceneObject("clickAudio").Add<AudioSource>(a => a.Clip = Clip("click", 0.2f));
            // The switch has no checkmark or designation here, and must still apply the stored
            // state without them.
            new SceneObject("SoundSwitch").AddComponent<ButtonSoundMusic>();
        }));
        var m = StartManager(h);
        Store.SetInt("Sound", 0);
        h.Load("Level003");
        h.Step();
        var effect = Component.Find("clickAudio")!.GetComponent<AudioSource>()!;
        Assert.Equal(0f, effect.EffectiveVolume);
        // The master volume is 0 now, yet these sources stay at 1. Silencing the music is done by
        // pausing it, not through the volume.
        Assert.All(m.arrMainMenuBgAudioSource.Concat(m.arrGameBgAudioSource), s => Assert.Equal(1f, s.EffectiveVolume));
    }
}

public class BackgroundMusicTests
{
    /// <summary>
    /// The AudioSource is added and given its clip first, so that BackgroundMusic finds it ready
    /// when it is added to the same object.
    /// </summary>
    static (string, Action<Scene>) WithMusic(string name) => (name, _ =>
        new SceneObject("BgMusic").Add<AudioSource>(a => { a.Clip = Clip("tune", 10); a.Loop = true; }).Owner.AddComponent<BackgroundMusic>());

    [Theory]
    // stored "Music" -> playing, volume, stored after
    [InlineData(null, true, 1f, 1)]
    [InlineData(1, true, 1f, 1)]
    [InlineData(0, false, 0f, 0)]
    [InlineData(5, true, 1f, 1)]
    public void WhenMade_FollowsTheMusicKey_AndStoresIt(int? stored, bool playing, float volume, int after)
    {
        // Boot comes first so that the key can be stored before BackgroundMusic is made, since it
        // reads the key at that point. Only 0 means off: 5 plays and is written back as 1, as is a
        // missing key.
        using var h = Host(("Boot", _ => { }), WithMusic("MainMenu"));
        if (stored.HasValue) Store.SetInt("Music", stored.Value);
        h.Load("MainMenu");
        var src = BackgroundMusic.getInstance()!.GetComponent<AudioSource>()!;
        Assert.Equal(playing, src.IsPlaying);
        // Off also disables the source, besides stopping it and setting its volume to 0.
        Assert.Equal(playing, src.Enabled);
        Assert.Equal(volume, src.Volume);
        Assert.Equal(after, Store.GetInt("Music"));
    }

    [Fact]
    public void OneInstance_KeptAcrossScenes_ASecondCopyDestroysItself_AndSwitchingBackOnIsHeard()
    {
        using var h = Host(WithMusic("MainMenu"), WithMusic("Level003"));
        h.Step();
        var first = BackgroundMusic.getInstance()!;
        h.Load("Level003");
        // A step lets the second scene's copy remove itself before the instances are counted.
        h.Step();
        Assert.Same(first, BackgroundMusic.getInstance());
        Assert.Single(h.Runtime.FindObjectsOfType<BackgroundMusic>());
        var src = first.GetComponent<AudioSource>()!;
        first.playBgMusic(false);
        Assert.False(src.IsPlaying);
        // Switching off changed more than the playing state, so switching on has to undo all of it
        // for the tune to be heard again.
        first.playBgMusic(true);
        Assert.True(src.IsPlaying);
        // unlike the manager's music it follows the master volume
        AudioListener.Volume = 0f;
        Assert.Equal(0f, src.EffectiveVolume);
    }
}
