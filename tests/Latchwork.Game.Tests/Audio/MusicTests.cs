/*
 * Tests AudioManager's two kinds of music: the menu tune, which follows the scene and the "Music"
 * key, and the game playlist, driven by bgSoundOn and bgSoundPause. AudioKit supplies a host with
 * silent clips of known length, so each start can be worked out as track length plus a 2 s gap.
 * StartManager makes the manager and runs its first frame; tests then advance simulated time and
 * ask Playing which track is on. The first pass normally keeps the template's order, and later
 * passes reorder arrGameBgAudioSource itself.
 */
using Latchwork.Engine;
using static Latchwork.Game.Tests.AudioKit;

namespace Latchwork.Game.Tests;

public class MenuMusicTests
{
    [Fact]
    public void Manager_IsMadeFromTheTemplate_Kept_AndItsMusicIgnoresTheListener()
    {
        using var h = Host(("MainMenu", _ => { }), ("Level003", _ => { }));
        var m = StartManager(h);
        Assert.Equal("_AudioManager", m.Owner.Name);
        Assert.Same(m, AudioManager.Instance);
        Assert.Single(m.arrMainMenuBgAudioSource);
        Assert.Equal(3, m.arrGameBgAudioSource.Count);
        Assert.Equal(new[] { "track0", "track1", "track2" }, m.arrGameBgAudioSource.Select(s => s.Clip!.Name));
        // Both flags matter: the master volume and a paused listener must leave this music alone,
        // as it is switched only through its own sources.
        Assert.All(m.arrMainMenuBgAudioSource.Concat(m.arrGameBgAudioSource), s => Assert.True(s.IgnoreListenerVolume && s.IgnoreListenerPause));

        h.Load("Level003");
        Assert.Same(m, AudioManager.Instance);
        Assert.True(m.bgSound.IsAlive());
        // one game-music object, kept with the manager, not a second copy from its own Awake
        Assert.Single(h.Runtime.Scenes.Kept.AllObjects, o => o.Name == "BgAudio");
    }

    [Theory]
    // music key, scene -> menu tune playing
    [InlineData(null, "MainMenu", true)]
    [InlineData(1, "MainMenu", true)]
    [InlineData(null, "Level003", false)]
    [InlineData(0, "MainMenu", false)]
    [InlineData(7, "MainMenu", false)]
    public void MenuTune_PlaysOutsideLevels_PausesInThem_WhileMusicIsOn(int? music, string scene, bool playing)
    {
        // The manager starts in Boot with the key already stored, then the scene under test is
        // loaded, so the result comes from the scene change. Only a missing key or 1 counts as on;
        // 7 is treated like 0.
        using var h = Host(("Boot", _ => { }), ("MainMenu", _ => { }), ("Level003", _ => { }));
        if (music.HasValue) Store.SetInt("Music", music.Value);
        var m = StartManager(h);
        h.Load(scene);
        Assert.Equal(playing, m.arrMainMenuBgAudioSource[0].IsPlaying);
    }

    [Fact]
    public void MenuTune_PausesWhenALevelLoads_AndPlaysAgainBackInTheMenu()
    {
        using var h = Host(("MainMenu", _ => { }), ("Level003", _ => { }));
        var m = StartManager(h);
        var tune = m.arrMainMenuBgAudioSource[0];
        h.Advance(1);
        Assert.True(tune.IsPlaying);
        h.Load("Level003");
        // Paused, not stopped, so the tune can go on from its place when the menu returns.
        Assert.True(tune.IsPaused);
        h.Load("MainMenu");
        Assert.True(tune.IsPlaying);
    }

    [Fact]
    public void MissingTemplates_AreLogged_AndTheGameGoesOnWithoutMusic()
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, FrameTime = Frame });
        h.Runtime.Scenes.Register("Level003", _ => { });
        h.Runtime.Scenes.LoadNow("Level003");
        var m = AudioManager.Instance;
        h.Step();
        // Each of these calls must return quietly with an empty playlist.
        m.bgSoundOn(); // must not recurse looking for a playlist that cannot be made
        m.bgSoundPause();
        m.updatePlaying();
        h.Step();
        Assert.Equal("_AudioManager", m.Owner.Name);
        Assert.Empty(m.arrGameBgAudioSource);
        // Each missing template logs an error naming it, so the two can be told apart.
        Assert.Contains(h.Runtime.Log.Lines, l => l.IsError && l.Text.Contains("'AudioManager'"));
        Assert.Contains(h.Runtime.Log.Lines, l => l.IsError && l.Text.Contains("'BgAudio'"));
    }
}

public class PlaylistTests
{
    [Fact]
    public void Track_PausedAt20s_ResumesAt20s_AndTheNextStarts42sAfterTheResume()
    {
        using var h = Host(("MainMenu", _ => { }));
        var m = StartManager(h);
        m.bgSoundOn();
        Assert.Equal("track0", Playing(m));
        // Track0 is 60 s long, so 20 s in leaves 40 s to play, and 40 s plus the 2 s gap gives the
        // 42 s after the resume.
        h.Advance(20);
        m.bgSoundPause();
        var first = Track(m, "track0");
        Assert.True(first.IsPaused);
        Assert.Equal(20f, first.Time, 1);

        h.Advance(30); // the timer is cancelled with the pause: nothing moves on
        Assert.Null(Playing(m));
        Assert.Equal(20f, first.Time, 1);

        m.bgSoundOn();
        Assert.False(m.IsBgSoundPaused);
        h.Step();
        Assert.Equal("track0", Playing(m));
        Assert.Equal(20f, first.Time, 1);
        // 20 + 39.8 = 59.8 s, just before the end of the track.
        h.Advance(39.8f);
        Assert.Equal("track0", Playing(m));
        h.Advance(0.6f); // 40.4 s: the track ended, the 2 s gap
        Assert.Null(Playing(m));
        h.Advance(1.4f); // 41.8 s
        Assert.Null(Playing(m));
        h.Advance(0.4f); // 42.2 s
        Assert.Equal("track1", Playing(m));
        // A finished track is back at 0, so its next turn starts from the beginning.
        Assert.Equal(0, Track(m, "track0").Time);
    }

    /// <summary>Starts of playlist tracks, in order, with the real time each began.</summary>
    static List<(string track, double at)> Record(HeadlessHost h, AudioManager m, float seconds)
    {
        var starts = new List<(string, double)>();
        // Counts are taken before the first step, so a track already playing when Record is called
        // is not listed as a start.
        var seen = m.arrGameBgAudioSource.ToDictionary(s => s, s => s.PlayCount);
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            // A change in PlayCount marks a start even if the same track plays twice running,
            // which watching IsPlaying could miss. Times are exact only to one frame, 0.05 s.
            foreach (var s in m.arrGameBgAudioSource)
                if (s.PlayCount != seen[s]) { seen[s] = s.PlayCount; starts.Add((s.Clip!.Name, h.Runtime.Clock.RealTime)); }
        }
        return starts;
    }

    [Fact]
    public void ThreeTracks_PlayInTemplateOrderWithGaps_ThenAFreshShuffle()
    {
        using var h = Host(new[] { 3f, 4f, 5f }, 7, ("MainMenu", _ => { }));
        var m = StartManager(h);
        m.bgSoundOn();
        var t0 = h.Runtime.Clock.RealTime;
        var starts = Record(h, m, 40);
        // Five starts are two from the first pass, as track0 began before recording, and three
        // from the second. The second pass begins at 18 s and its last track by 31 s at the
        // latest, well within the 40 s.
        Assert.True(starts.Count >= 5, string.Join(", ", starts));
        // first pass: the template's order, each after its predecessor's length plus 2 s
        Assert.Equal(new[] { "track1", "track2" }, starts.Take(2).Select(s => s.track));
        // Track0 lasts 3 s and the gap 2 s, so track1 starts at 5 s; its 4 s and another gap put
        // track2 at 11 s.
        Assert.Equal(t0 + 3 + 2, starts[0].at, 1);
        Assert.Equal(t0 + 3 + 2 + 4 + 2, starts[1].at, 1);
        // second pass: all three again, each once, in the new order
        var second = starts.Skip(2).Take(3).Select(s => s.track).ToArray();
        // Sorting removes the order, so this checks only that each track came once; the next line
        // ties the order heard to the order of the list.
        Assert.Equal(new[] { "track0", "track1", "track2" }, second.OrderBy(s => s));
        Assert.Equal(second, m.arrGameBgAudioSource.Select(s => s.Clip!.Name));
        Assert.Equal(t0 + 16 + 2, starts[2].at, 1); // track0 of the first pass was 3 s, 4 s, 5 s, 3 gaps
    }

    [Fact]
    public void Shuffle_GivesDifferentOrders_OverManySeeds()
    {
        var orders = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var h = Host(new[] { 1f, 1f, 1f }, seed, ("MainMenu", _ => { }));
            var m = StartManager(h);
            m.bgSoundOn();
            // Three tracks of 1 s with a 2 s gap after each make 9 s, so 0.2 s later the list has
            // just been shuffled for the second pass.
            h.Advance(9.2f); // the first pass ends at 9 s and the second begins
            var order = string.Join(",", m.arrGameBgAudioSource.Select(s => s.Clip!.Name));
            Assert.Equal(3, order.Split(',').Distinct().Count());
            orders.Add(order);
        }
        // Three tracks have six possible orders; seeing at least three over twelve seeds shows the
        // order varies with the seed without demanding one sequence.
        Assert.True(orders.Count >= 3, string.Join(" | ", orders));
    }

    [Fact]
    public void NoGameMusicObjectYet_bgSoundOn_MakesItAndStartsAShuffledPass()
    {
        using var h = Host(new[] { 3f, 4f, 5f }, 3, ("MainMenu", _ => { }));
        // a switch in the very first scene can ask before the manager had its first frame
        var m = AudioManager.Instance;
        m.bgSoundOn();
        Assert.True(m.bgSound.IsAlive());
        Assert.Equal(3, m.arrGameBgAudioSource.Count);
        // This path shuffles at once, so the test cannot name the track; it can only require that
        // the first in the list is playing.
        Assert.Equal(m.arrGameBgAudioSource[0].Clip!.Name, Playing(m));
        h.Step(); // the manager's own start finds the playlist made and leaves it
        Assert.Equal(3, m.arrGameBgAudioSource.Count);
        Assert.Single(h.Runtime.Scenes.Kept.AllObjects, o => o.Name == "BgAudio");
    }

    [Fact]
    public void GameMusic_CarriesOnAcrossLevelChanges()
    {
        using var h = Host(("Level003", _ => { }), ("Level005", _ => { }));
        var m = StartManager(h);
        m.bgSoundOn();
        h.Advance(5);
        h.Load("Level005");
        h.Advance(5);
        Assert.Equal("track0", Playing(m));
        // 5 s in each level make 10 s in all. Rounding to whole seconds leaves room for the frames
        // spent on the scene change.
        Assert.Equal(10f, Track(m, "track0").Time, 0);
    }

    [Fact]
    public void Pause_WithAnEmptyPlaylist_DoesNothing()
    {
        using var h = Host(Array.Empty<float>(), 1, ("MainMenu", _ => { }));
        var m = StartManager(h);
        m.bgSoundPause();
        // With no track to pause the flag stays false, so the bgSoundOn that follows is not taken
        // for a resume.
        Assert.False(m.IsBgSoundPaused);
        m.bgSoundOn();
        h.Step();
        Assert.Null(Playing(m));
    }
}
