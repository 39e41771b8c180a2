/*
 * Checks the hint texts from the file format up to what the player sees. The first class turns
 * small JSON strings into a map; the second opens the help of one test level through a kit with
 * its own English and Russian texts; the third reads the assets the game really registers and
 * compares them with its level scenes. The path is the same throughout: JSON is parsed into items,
 * the items become a dictionary, and a level's number without leading zeros is the key.
 */
using System.Numerics;
using System.Text.Json;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class HintAssetFormatTests
{
    [Theory]
    [InlineData("""{ "items": [ { "key": "1", "value": "a" }, { "key": "2", "value": "b" } ] }""", "1=a;2=b")]
    [InlineData("""{ "items": [ { "key": "1", "value": "a", "note": 5 } ], "version": 2 }""", "1=a")] // other members ignored
    [InlineData("""{ "items": [] }""", "")]
    [InlineData("""{ }""", "")]
    [InlineData("""{ "Items": [ { "key": "1", "value": "a" } ] }""", "")] // names are exact
    [InlineData("""{ "items": [ { "key": "1", "value": "Нажми \u0022ОК\u0022\nи жди" } ] }""", "1=Нажми \"ОК\"\nи жди")]
    public void Reads_TheItemsIntoAMapInOrder(string json, string expected)
    {
        // Parsing and building the map are two steps, and the map is joined in its own order, so a
        // changed order of items fails as well as a wrong text.
        var asset = StringStringDictionaryArray.FromJson(json);
        var map = asset.GetItemsDictionary();
        Assert.Null(asset.items); // dropped once made into the map
        Assert.Equal(expected, string.Join(";", map.Select(kv => kv.Key + "=" + kv.Value)));
    }

    /// <summary>
    /// Both steps run inside the lambda and any exception type is accepted, so a case passes
    /// whether the parser refuses the text or the map refuses a null or repeated key.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "key": "1", "value": "a" }, { "key": "1", "value": "b" } ] }""")]
    [InlineData("""{ "items": [ { "key": "1", "value": "a" }, """)]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{ "items": [ null ] }""")]
    [InlineData("""{ "items": [ { "key": null, "value": "a" } ] }""")]
    public void RepeatedKeys_OrUnreadableText_Throw(string json) =>
        Assert.ThrowsAny<Exception>(() => StringStringDictionaryArray.FromJson(json).GetItemsDictionary());
}

public class LevelsHelpTests
{
    /// <summary>
    /// The key 007 is a decoy: a lookup that used the scene's three digits would find the wrong
    /// text for level 7. Levels other than 1 and 7 have no hint here.
    /// </summary>
    const string En = """
        { "items": [
          { "key": "1", "value": "English one" },
          { "key": "7", "value": "English seven" },
          { "key": "007", "value": "not this one" } ] }
        """;
    const string Ru = """{ "items": [ { "key": "1", "value": "Русская подсказка" }, { "key": "7", "value": "Семь" } ] }""";

    /// <summary>
    /// LastLevel and not the loaded scene decides which hint is shown: Level003 is loaded each
    /// time, yet lastLevel 7 gives the text of key 7. The value therefore has to be stored before
    /// the load.
    /// </summary>
    static AdsKit Kit(string language = "en", int lastLevel = 1, string en = En, string ru = Ru)
    {
        var k = new AdsKit(language: language, en: en, ru: ru, scenes: new[] { AdsKit.Plain("Boot"), AdsKit.HintLevel("Level003") });
        Store.SetInt("LastLevel", lastLevel); // as the door does before any start
        k.Load("Level003");
        return k;
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "HelpRu")]
    [InlineData(SystemLanguage.Ukrainian, "HelpRu")]
    [InlineData(SystemLanguage.Belarusian, "HelpRu")]
    [InlineData(SystemLanguage.English, "HelpEn")]
    [InlineData(SystemLanguage.German, "HelpEn")]
    [InlineData(SystemLanguage.Kazakh, "HelpEn")]
    [InlineData(SystemLanguage.Unknown, "HelpEn")]
    public void Language_ChoosesTheAsset(SystemLanguage language, string asset) =>
        Assert.Equal(asset, LevelsHelp.AssetFor(language));

    [Theory]
    [InlineData("be", "Русская подсказка")]
    [InlineData("de", "English one")]
    public void ABelarusianSystemReadsRussian_AGermanOneEnglish(string language, string text)
    {
        using var k = Kit(language);
        k.Help!.showHelpWithFinishedRewarded();
        Assert.Equal(text, k.Help.scrollViewLabel!.Text);
    }

    [Fact]
    public void LevelId7_LooksUpTheKey7_WithoutLeadingZeros()
    {
        using var k = Kit(lastLevel: 7);
        Assert.Equal("7", k.Help!.CurrentLevelNumber);
        k.Help.showHelpWithFinishedRewarded();
        Assert.Equal("English seven", k.Help.scrollViewLabel!.Text);
    }

    [Fact]
    public void Unlocking_SizesTheDragAreaToTheText_AndScrollsToTheTop()
    {
        // Twelve sentences of 52 characters with 11 spaces between them make 635 characters,
        // enough to need more than 300 units of height at a width of 400.
        var longHint = string.Join(" ", Enumerable.Repeat("Slide the red ball into the hole, then the blue one.", 12));
        using var k = Kit(en: $$"""{ "items": [ { "key": "1", "value": "{{longHint}}" } ] }""");
        var help = k.Help!;
        var content = help.scrollView!.Content!;
        var top = content.LocalPosition;
        // The view is scrolled away from the top first; otherwise the last check would hold even
        // if unlocking never moved it.
        help.scrollView.Scroll(new Vector2(0, 50));
        help.showHelpWithFinishedRewarded();
        Assert.Equal(longHint, help.scrollViewLabel!.Text);
        var area = help.stage!.GetComponent<UiWidget>()!;
        Assert.Equal(help.scrollViewLabel.Height, area.Height);
        Assert.True(area.Height > 300, $"a long hint is taller than the window ({area.Height})");
        Assert.Equal(400, area.Width);
        Assert.Equal(top, content.LocalPosition);
    }

    [Fact]
    public void RestartingTheLevel_LocksTheHintAgain()
    {
        using var k = Kit();
        k.Help!.showHelpWithFinishedRewarded();
        Assert.True(k.Help.rewardReceived);
        k.Load("Level003"); // the pause panel's restart reloads the level's own scene
        // Help is asked for again after the reload, so the check is on the level as it now stands.
        Assert.False(k.Help!.rewardReceived);
        Assert.False(k.Help.hintWindow!.ActiveSelf);
    }

    [Fact]
    public void AMissingHint_OpensTheWindow_ButLeavesTheTextAndTheLockAsTheyWere()
    {
        // There is no key 42 in the test texts, so the label keeps the "(hint)" it had when the
        // level was built, and no reward is recorded.
        using var k = Kit(lastLevel: 42);
        k.Help!.showHelpWithFinishedRewarded();
        Assert.True(k.Help.hintWindow!.ActiveSelf);
        Assert.Equal("(hint)", k.Help.scrollViewLabel!.Text);
        Assert.False(k.Help.rewardReceived);
    }

    [Theory]
    [InlineData("""{ "items": [ { "key": "1", "value": "a" }, { "key": "1", "value": "b" } ] }""")]
    [InlineData("{ broken")]
    public void AnUnreadableAsset_LeavesTheLevelWithoutHints_AndSaysSo(string en)
    {
        // The first case is valid JSON with a repeated key and the second does not parse; both
        // must end in the same log line and an untouched label, without an exception reaching the
        // test.
        using var k = Kit(en: en);
        k.Help!.showHelpWithFinishedRewarded();
        Assert.False(k.Help.rewardReceived);
        Assert.Equal("(hint)", k.Help.scrollViewLabel!.Text);
        Assert.True(k.Runtime.Log.Contains("LevelsHelp: hint texts 'HelpEn' do not read"));
    }

    [Fact]
    public void ClosingThePanel_SlidesItUpIn0_5s_ThenHidesIt()
    {
        using var k = Kit();
        var help = k.Help!;
        help.exitHelpClick();
        // At 0.25 s the slide is half done and the panel is on its way to 800; the range leaves
        // room for frame steps. Another 0.3 s makes 0.55 s, just past the end.
        k.Run(0.25f);
        Assert.InRange(help.helpPanel!.Transform.LocalPosition.Y, 300, 500);
        k.Run(0.3f);
        Assert.Equal(800, help.helpPanel.Transform.LocalPosition.Y, 3);
        Assert.False(help.helpPanel.ActiveSelf);
    }
}

public class ShippedHintTests
{
    /// <summary>
    /// Loads an asset by name through the game's own registration, so the text is the one the game
    /// uses. A missing asset fails here, and a repeated key throws while the map is made.
    /// </summary>
    static Dictionary<string, string> Read(string asset)
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(h.Runtime);
        var text = h.Runtime.Resources.LoadText(asset);
        Assert.NotNull(text);
        return StringStringDictionaryArray.FromJson(text).GetItemsDictionary();
    }

    /// <summary>Ids of the level scenes the game registers.</summary>
    static List<int> BuiltLevels()
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        GameSetup.Register(h.Runtime);
        var ids = new List<int>();
        // Keeps names such as Level003, eight characters ending in three digits, and passes over
        // other scenes like the menu. Each must be in levelAssociation, because its id is looked
        // up by name.
        foreach (var name in h.Runtime.Scenes.SceneNames)
            if (name.Length == 8 && name.StartsWith("Level", StringComparison.Ordinal) && name[5..].All(char.IsAsciiDigit))
            {
                Assert.Contains(name, ScenesManager.levelAssociation);
                ids.Add(ScenesManager.getIdByLevelName(name));
            }
        return ids;
    }

    [Theory]
    [InlineData("HelpEn")]
    [InlineData("HelpRu")]
    public void EveryBuiltLevel_HasExactlyOneHint_AndEveryKeyIsALevelId(string asset)
    {
        var hints = Read(asset); // a repeated key would already have thrown
        foreach (var (key, value) in hints)
        {
            // TryParse alone would accept 007 as 7; comparing the key with the number written back
            // ("7") refuses it, since the game looks hints up without leading zeros.
            Assert.True(int.TryParse(key, out var id) && id is >= 1 and <= 100 && key == id.ToString(), $"{asset}: key '{key}' is not a level id");
            Assert.False(string.IsNullOrWhiteSpace(value), $"{asset}: hint {key} is empty");
        }
        // Ids start at 1 and the array at 0, hence id - 1 in the message. The check goes one way:
        // a hint for a level that has no scene is allowed.
        foreach (var id in BuiltLevels())
            Assert.True(hints.ContainsKey(id.ToString()), $"{asset}: no hint for level {id} ({ScenesManager.levelAssociation[id - 1]})");
    }

    /// <summary>
    /// The keys are sorted as strings, so 10 comes before 2, but in the same way on both sides; a
    /// key that is in one language only makes the sequences differ.
    /// </summary>
    [Fact]
    public void BothAssets_HintTheSameLevels() =>
        Assert.Equal(Read("HelpEn").Keys.Order(), Read("HelpRu").Keys.Order());
}
