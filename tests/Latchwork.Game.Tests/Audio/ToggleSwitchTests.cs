/*
 * Checks the on-screen switches for music and sound in a headless host: what is stored, what the
 * toggle shows and what is heard. A test registers scene builders, starts the audio manager where
 * music matters, seeds the store and loads a scene, at which point the switch components read the
 * store and apply it. The Level builders read the static s_initial during that load, so it has to
 * be set earlier. Clicks are then simulated, and the store, the music sources and the master
 * volume are compared with the expected values.
 */
using Latchwork.Engine;
using static Latchwork.Game.Tests.AudioKit;

namespace Latchwork.Game.Tests;

public class ButtonMusicTests
{
    /// <summary>
    /// Read by the Level builder when the scene loads, not when Level() is called, so a test sets
    /// it before h.Load. Sharing it is possible because xUnit runs the tests of one class one after
    /// another.
    /// </summary>
    static bool s_initial;

    static (string, Action<Scene>) Level() => ("Level003", _ =>
    {
        var t = Ui.Toggle(null, "MusicToggle", "button", "green", 60);
        // The value is set before ButtonMusic is added, so the component meets a toggle in a known
        // state.
        t.Value = s_initial;
        t.Owner.AddComponent<ButtonMusic>();
    });

    static UiToggle Toggle() => Component.FindObjectOfType<UiToggle>()!;

    [Theory]
    // stored "Music" -> toggle shown (null: as the scene made it), stored after, game music playing
    [InlineData(null, true, 1, true)]
    [InlineData(1, true, 1, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(7, null, 7, true)]
    public void AtSceneStart_TheStoredChoiceIsShownAndApplied(int? stored, bool? shown, int after, bool music)
    {
        // Running from both starting positions keeps a toggle that merely happened to start right
        // from passing. For 7, shown is null and the toggle must keep whichever value it started
        // with.
        foreach (var initial in new[] { true, false })
        {
            s_initial = initial;
            using var h = Host(("MainMenu", _ => { }), Level());
            var m = StartManager(h);
            // A null stored passes this condition too, since null != 0 is true. The row for 7
            // depends on the call: an unknown value changes nothing, so the music it expects is
            // what was already playing here.
            if (stored != 0) m.bgSoundOn(); // music from an earlier scene, where there is any
            if (stored.HasValue) Store.SetInt("Music", stored.Value);
            h.Load("Level003");
            h.Step();
            Assert.Equal(shown ?? initial, Toggle().Value);
            Assert.Equal(after, Store.GetInt("Music"));
            Assert.Equal(music, Playing(m) != null);
            // the menu tune pauses in a level only while music is on
            Assert.Equal(stored is null or 1, m.arrMainMenuBgAudioSource[0].IsPaused);
        }
    }

    [Fact]
    public void EmptyStore_FirstLevel_StartsTheFirstTrackOfTheTemplate_AndPausesTheMenuTune()
    {
        // The toggle starts off, so the music expected below comes from the empty store being
        // taken as 1, not from the toggle.
        s_initial = false;
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        Assert.True(m.arrMainMenuBgAudioSource[0].IsPlaying);
        h.Load("Level003");
        h.Step();
        Assert.Equal(1, Store.GetInt("Music"));
        Assert.Equal("track0", Playing(m));
        Assert.True(m.arrMainMenuBgAudioSource[0].IsPaused);
    }

    [Theory]
    // stored before the click (null: absent) -> stored after, game music playing after
    [InlineData(null, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(7, 7, true)] // unknown: nothing happens, the music goes on as it was
    public void OnClick_StoresAndApplies(int? stored, int after, bool music)
    {
        s_initial = true;
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        h.Load("Level003");
        h.Step();
        // Loading with an empty store has already written 1, so the null row has to delete the key
        // again. The click goes by the stored number: 0 becomes 1 even though the toggle was
        // showing on.
        if (stored.HasValue) Store.SetInt("Music", stored.Value); else Store.DeleteKey("Music");
        // Rows that end in 1 are silenced first, so music heard afterwards must have been started
        // by the click.
        if (after == 1) m.bgSoundPause();
        Toggle().Click();
        h.Step();
        Assert.Equal(after, Store.GetInt("Music"));
        Assert.Equal(music, Playing(m) != null);
    }

    [Fact]
    public void OffAndOnAgain_ResumesTheTrackWhereItWas()
    {
        s_initial = true;
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        h.Load("Level003");
        h.Advance(4);
        Toggle().Click();
        Assert.False(Toggle().Value);
        // Position at the moment of switching off. After two silent seconds the track may be only
        // one frame further: a restart would give about one frame in all, and a track running on
        // unheard would be two seconds ahead.
        float at = Track(m, "track0").Time;
        h.Advance(2);
        Toggle().Click();
        Assert.True(Toggle().Value);
        h.Step();
        Assert.Equal("track0", Playing(m));
        Assert.Equal(at + Frame, Track(m, "track0").Time, 2);
    }
}

public class ButtonSoundTests
{
    static bool s_initial;

    static (string, Action<Scene>) Level() => ("Level003", _ =>
    {
        var t = Ui.Toggle(null, "SoundToggle", "button", "green", 60);
        t.Value = s_initial;
        t.Owner.AddComponent<ButtonSound>();
        new SceneObject("clickAudio").Add<AudioSource>(a => a.Clip = Clip("click", 0.2f));
        // This makes two toggles in the scene, so the tests below find SoundToggle by name and not
        // by type.
        Ui.Toggle(null, "MusicToggle", "button", "green", 60).Owner.AddComponent<ButtonMusic>();
    });

    /// <summary>
    /// On is 1 and off is 2 for "Sounds", unlike "Music", where off is 0.
    /// </summary>
    [Theory]
    // stored "Sounds" -> toggle shown (null: as made), stored after, master volume
    [InlineData(null, true, 1, 1f)]
    [InlineData(1, true, 1, 1f)]
    [InlineData(2, false, 2, 0f)]
    [InlineData(7, null, 7, 0.5f)]
    public void AtSceneStart_TheStoredChoiceIsShownAndApplied(int? stored, bool? shown, int after, float volume)
    {
        foreach (var initial in new[] { true, false })
        {
            s_initial = initial;
            using var h = Host(("MainMenu", _ => { }), Level());
            // Half volume is the result of neither on nor off, so the row for 7 can show that the
            // volume was left alone.
            AudioListener.Volume = 0.5f;
            if (stored.HasValue) Store.SetInt("Sounds", stored.Value);
            h.Load("Level003");
            Assert.Equal(shown ?? initial, Component.Find("SoundToggle")!.GetComponent<UiToggle>()!.Value);
            Assert.Equal(after, Store.GetInt("Sounds"));
            Assert.Equal(volume, AudioListener.Volume);
        }
    }

    [Theory]
    // stored before the click (null: absent, read as off here) -> stored after, master volume
    [InlineData(null, 1, 1f)]
    [InlineData(2, 1, 1f)]
    [InlineData(1, 2, 0f)]
    [InlineData(7, 7, 0.5f)]
    public void OnClick_StoresAndApplies(int? stored, int after, float volume)
    {
        s_initial = true;
        using var h = Host(("MainMenu", _ => { }), Level());
        h.Load("Level003");
        if (stored.HasValue) Store.SetInt("Sounds", stored.Value); else Store.DeleteKey("Sounds");
        // The load set the volume to 1, so it goes back to 0.5 and the value read below is due to
        // the click alone.
        AudioListener.Volume = 0.5f;
        Component.Find("SoundToggle")!.GetComponent<UiToggle>()!.Click();
        Assert.Equal(after, Store.GetInt("Sounds"));
        Assert.Equal(volume, AudioListener.Volume);
    }

    /// <summary>
    /// With 2 stored the master volume is 0, which brings the click's effective volume to 0 even
    /// after Play. The level track and the menu tune still report 1, so their volume doesn't pass
    /// through the master.
    /// </summary>
    [Fact]
    public void SoundsOff_SilencesEffects_WhileBothMusicListsPlayOn()
    {
        s_initial = true;
        using var h = Host(("MainMenu", _ => { }), Level());
        var m = StartManager(h);
        Store.SetInt("Sounds", 2);
        h.Load("Level003");
        h.Step();
        var click = Component.Find("clickAudio")!.GetComponent<AudioSource>()!;
        click.Play();
        Assert.Equal(0f, click.EffectiveVolume);
        Assert.Equal("track0", Playing(m));
        Assert.Equal(1f, Track(m, "track0").EffectiveVolume);

        h.Load("MainMenu");
        var tune = m.arrMainMenuBgAudioSource[0];
        Assert.True(tune.IsPlaying);
        Assert.Equal(1f, tune.EffectiveVolume);
        Assert.Equal(0f, AudioListener.Volume);
    }
}

public class MenuSceneSwitchTests
{
    static (string, Action<Scene>) WithSwitches(string name) => (name, _ =>
    {
        Ui.Toggle(null, "MusicToggle", "button", "green", 60).Owner.AddComponent<ButtonMusic>();
        var three = new SceneObject("SoundSwitch");
        three.Add<ButtonSoundMusic>(b => { b.checkmark = new SceneObject("checkmark", three.Transform); b.bgMusicDesignation = new SceneObject("note", three.Transform); });
    });

    [Fact]
    public void InTheMenu_TheMusicSwitchDrivesTheMenuTune_AndNeverStartsThePlaylistOverIt()
    {
        // Boot has no switches, so the manager is started before the first scene that has them
        // loads.
        using var h = Host(("Boot", _ => { }), WithSwitches("MainMenu"), WithSwitches("Level003"));
        var m = StartManager(h);
        h.Load("MainMenu");
        h.Step();
        var tune = m.arrMainMenuBgAudioSource[0];
        var toggle = Component.FindObjectOfType<UiToggle>()!;
        Assert.True(tune.IsPlaying);
        Assert.Null(Playing(m));

        toggle.Click();
        Assert.Equal(0, Store.GetInt("Music"));
        Assert.False(tune.IsPlaying);
        toggle.Click();
        Assert.True(tune.IsPlaying);
        Assert.Null(Playing(m));

        // everything off on the three-way switch silences the menu tune too, which ignores the master volume
        var three = Component.FindObjectOfType<ButtonSoundMusic>()!;
        // The tune is heard only in state 1 of the cycle 1, 2, 0. Going all the way round also
        // leaves the music on for the level load below, which expects track0.
        three.OnClick(); // 1 -> 2
        Assert.False(tune.IsPlaying);
        three.OnClick(); // 2 -> 0
        Assert.False(tune.IsPlaying);
        three.OnClick(); // 0 -> 1
        Assert.True(tune.IsPlaying);

        h.Load("Level003");
        h.Step();
        Assert.True(tune.IsPaused);
        Assert.Equal("track0", Playing(m));
    }
}
