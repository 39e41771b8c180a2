/*
 * Checks that the English and Russian tables match and that what the player sees on screen comes
 * from the table in use. The host's Language option decides which table GameLanguage answers from,
 * so each test that reads texts makes its host first. The scene walk loads the registered scenes
 * one after another, runs them for a while and hands each to Check, which sets aside blank,
 * neutral, greeting and table texts and collects the rest. One list is shared by the whole walk,
 * advertisements included, and is judged only at the end, so a single run reports all the strays.
 */
using System.Text.RegularExpressions;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>Every text the player reads comes from the table of the game's language.</summary>
public class LanguageTests
{
    /// <summary>
    /// Matches a numbered blank such as {0} or {12}, braces included.
    /// </summary>
    static readonly Regex Placeholder = new(@"\{\d+\}", RegexOptions.Compiled);

    [Fact]
    public void Both_tables_have_the_same_keys_each_text_filled_and_the_same_blanks()
    {
        var en = GameLanguage.Table(russian: false);
        var ru = GameLanguage.Table(russian: true);
        // Both key lists are sorted, so the order of entries in a table does not matter. Equal
        // lists also mean that ru[key] below finds an entry for each English key.
        Assert.Equal(en.Keys.OrderBy(k => k, StringComparer.Ordinal), ru.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var (key, text) in en)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"'{key}' is empty in English");
            Assert.False(string.IsNullOrWhiteSpace(ru[key]), $"'{key}' is empty in Russian");
            // Sorting lets a translation move its blanks: "{1} of {0}" agrees with "{0} of {1}".
            // The count still matters, so a blank used twice in one language and once in the other
            // fails.
            Assert.Equal(Placeholder.Matches(text).Select(m => m.Value).Order(), Placeholder.Matches(ru[key]).Select(m => m.Value).Order());
        }
    }

    /// <summary>
    /// Ukrainian is served from the Russian table, and a language with no table of its own, such as
    /// Japanese, gets the English one.
    /// </summary>
    [Theory]
    [InlineData("ru", "УРОВЕНЬ 7")]
    [InlineData("uk", "УРОВЕНЬ 7")]
    [InlineData("en", "LEVEL 7")]
    [InlineData("ja", "LEVEL 7")]
    public void The_system_language_picks_the_table(string code, string expected)
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = code });
        Assert.Equal(expected, GameLanguage.Text("room.level", 7));
        // a key neither table has is shown as it is, and said once in the log
        Assert.Equal("no.such.text", GameLanguage.Text("no.such.text"));
        Assert.Contains(h.Runtime.Log.Errors, e => e.Contains("no.such.text"));
    }

    /// <summary>
    /// A null note means the language is served without a remark, which holds for "be" as well as
    /// for "en" and "ru". Otherwise only a part of the note is compared.
    /// </summary>
    [Theory]
    [InlineData("en", null)]
    [InlineData("ru", null)]
    [InlineData("be", null)]
    [InlineData("xx", "'xx' is not a language code the game knows; it speaks English")]
    [InlineData("de", "no German texts; it speaks English (the menu still greets in German)")]
    [InlineData("ja", "no Japanese texts; it speaks English")]
    public void An_asked_language_the_game_does_not_speak_says_what_it_falls_back_to(string code, string? note)
    {
        var said = GameLanguage.FallbackNote(code);
        if (note == null) Assert.Null(said);
        else Assert.Contains(note, said);
    }

    /// <summary>
    /// Texts that are no language: numbers and signs, and spelled codes whose letters stand one by
    /// one (keys of a keyboard, "p... a... s... s...", a version "v0.9.0", "°C").
    /// </summary>
    static bool Neutral(string text) => !Regex.IsMatch(text, @"\p{L}{2,}");

    /// <summary>
    /// The menu greets in several languages at once, so an exact greeting passes whichever table is
    /// in use.
    /// </summary>
    static bool Greeting(string text) => MainMenuScene.Greetings.Any(g => g.text == text);

    /// <summary>
    /// Tells whether the text is a table value as it stands or a value with its blanks filled in. A
    /// key that the other table lacks does not count as an entry.
    /// </summary>
    static bool InTable(string text, bool russian)
    {
        var table = GameLanguage.Table(russian);
        var other = GameLanguage.Table(!russian);
        foreach (var (key, value) in table)
        {
            if (!other.ContainsKey(key)) continue;
            if (value == text) return true;
            if (Placeholder.IsMatch(value))
            {
                // Regex.Escape turns "LEVEL {0}" into "LEVEL\ \{0}". The brace is unescaped again
                // so that Placeholder can find the blank, which gives "^LEVEL\ .+?$" and accepts
                // "LEVEL 7". A blank must hold at least one character, and Singleline lets it run
                // over a line break.
                var pattern = "^" + Placeholder.Replace(Regex.Escape(value).Replace(@"\{", "{"), ".+?") + "$";
                if (Regex.IsMatch(text, pattern, RegexOptions.Singleline)) return true;
            }
        }
        return false;
    }

    static void Check(Runtime rt, string where, bool russian, List<string> missing)
    {
        // Inactive displays are read too, so panels that have not been opened are covered.
        foreach (var t in rt.FindObjectsOfType<TextDisplay>(includeInactive: true))
        {
            var text = t.Text;
            if (string.IsNullOrWhiteSpace(text) || Neutral(text) || Greeting(text) || InTable(text, russian)) continue;
            missing.Add($"{(russian ? "ru" : "en")} {where} '{t.Owner.Path}': \"{text.Replace("\n", "\\n")}\"");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_scene_shows_only_texts_of_its_language_table(string code)
    {
        bool russian = code == "ru";
        using var host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = code });
        var network = new ManualAdScheduler();
        // Equal latency bounds leave no spread, so the waits below can be fixed numbers.
        var ads = AdLibrary.Install(host.Runtime, network, new AdNetworkOptions { Seed = 1, MinLatencySeconds = 0.2, MaxLatencySeconds = 0.2 });
        GameSetup.Register(host.Runtime);
        var missing = new List<string>();
        void Run(float seconds)
        {
            // The ad network has its own clock, moved only by Advance, so it is stepped together
            // with the frames; otherwise no advertisement would arrive while the scene runs.
            for (float t = 0; t < seconds; t += host.FrameTime) { network.Advance(host.FrameTime); host.Step(); }
        }

        int walked = 0;
        foreach (var name in host.Runtime.Scenes.SceneNames.ToList())
        {
            // the gallery labels each drawing with its catalogue name: a sheet for the developer
            if (name == GalleryScene.Name) continue;
            host.Load(name);
            Run(1.5f);
            Check(host.Runtime, name, russian, missing);
            walked++;
        }
        // Without this an empty or shortened scene list would pass, since nothing walked means
        // nothing missing.
        Assert.True(walked > 60, $"only {walked} scenes walked");

        // The advertisements' words: the banner on the menu, an interstitial, a rewarded countdown and its end.
        host.Load(MainMenuScene.Name);
        Run(1f);
        Assert.NotNull(ads.ShowingBanner);
        Check(host.Runtime, "banner", russian, missing);
        host.Load("Level003");
        Run(1f);
        AdsManager.Instance.ShowInterstitialAds();
        Run(0.2f);
        Assert.Equal(AdOverlayKind.Interstitial, ads.Overlay?.Kind);
        Check(host.Runtime, "interstitial", russian, missing);
        // The interstitial is given its close delay before Close, and it must be gone before help
        // is asked for, so that Overlay can then hold the rewarded one.
        Run(AdOverlay.InterstitialCloseDelay);
        ads.Overlay!.Close();
        Run(1f);
        host.Runtime.FindObjectOfType<LevelsHelp>(includeInactive: true)!.showHelp();
        Run(1f);
        Assert.Equal(AdOverlayKind.Rewarded, ads.Overlay?.Kind);
        Check(host.Runtime, "rewarded", russian, missing);
        // Runs the countdown out, because the overlay is checked twice: while counting and after
        // the reward is earned.
        Run(AdOverlay.RewardSeconds);
        Check(host.Runtime, "rewarded, earned", russian, missing);

        Assert.True(missing.Count == 0, "texts with no entry in the table:\n" + string.Join("\n", missing.Distinct()));
    }
}
