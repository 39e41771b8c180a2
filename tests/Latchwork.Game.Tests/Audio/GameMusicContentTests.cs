/*
 * Checks the music that GameSetup registers for the real game, rather than the silent clips of
 * AudioKit. One test reads the lists AudioManager builds from the templates; the other opens the
 * real main menu and works its music toggle, which must act on both the playing tune and the
 * stored "Music" key.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class GameMusicContentTests
{
    [Fact]
    public void TheGamesTemplates_GiveAMenuTune_AndAPlaylistOfAtLeastThreeDistinctTracks()
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(h.Runtime);
        // An empty level stands in for the real one: the music lists come from the templates, not
        // from the scene.
        h.Runtime.Scenes.Register("Level003", _ => { });
        h.Runtime.Scenes.LoadNow("Level003");
        var m = AudioManager.Instance;
        h.Step();
        var tune = Assert.Single(m.arrMainMenuBgAudioSource);
        Assert.True(tune.Loop);
        Assert.True(tune.Length > 10, $"menu tune {tune.Length} s");
        Assert.True(m.arrGameBgAudioSource.Count >= 3);
        Assert.All(m.arrGameBgAudioSource, s =>
        {
            Assert.False(s.Loop); // the manager moves on after each track and its gap
            Assert.True(s.Length > 10, $"{s.Clip!.Name}: {s.Length} s");
        });
        // Equal counts before and after Distinct mean no two tracks share a clip name.
        Assert.Equal(m.arrGameBgAudioSource.Count, m.arrGameBgAudioSource.Select(s => s.Clip!.Name).Distinct().Count());
        Assert.Equal(0, h.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void TheMainMenu_PlaysOnlyTheMenuTune_AndItsMusicToggleSilencesIt()
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(h.Runtime);
        h.Runtime.Scenes.LoadNow(MainMenuScene.Name);
        h.RunFrames(10);
        var m = AudioManager.Instance;
        var tune = Assert.Single(m.arrMainMenuBgAudioSource);
        Assert.True(tune.IsPlaying);
        Assert.DoesNotContain(m.arrGameBgAudioSource, s => s.IsPlaying);

        var toggle = Component.Find("Music")!.GetComponent<UiToggle>()!;
        toggle.Click();
        // The click is followed by a step so that the manager can act on the new setting before
        // the tune is checked.
        h.Step();
        Assert.False(tune.IsPlaying);
        Assert.Equal(0, Store.GetInt("Music"));
        toggle.Click();
        h.Step();
        Assert.True(tune.IsPlaying);
        // Switching music back on in the menu must bring back the tune alone, without starting the
        // level playlist.
        Assert.DoesNotContain(m.arrGameBgAudioSource, s => s.IsPlaying);
    }
}
