/*
 * Checks the level select of the main menu: which tiles are locked, open or finished, how the
 * arrows page through the stages, and which scene a click loads. MenuScene writes the wanted
 * progress into an in-memory store and then loads the menu, so the pages come up with that
 * progress. Tests that click tiles or arrows first call Shown, which slides the level select in,
 * while others read the active page directly. Look turns the visible parts of a tile into one word
 * for the assertions.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>The level select of the real "MainMenu" scene, driven with the mouse.</summary>
public class LevelSelectTests
{
    static HeadlessHost MenuScene(Action<KeyValueStore>? progress = null)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        // Must come before the scene loads, since the tests read the tiles without asking for a
        // refresh.
        progress?.Invoke(h.Runtime.Store);
        h.Runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        // The levels are empty scenes: a test only needs to see which name became active.
        foreach (var name in ScenesManager.levelAssociation) h.Runtime.Scenes.Register(name, _ => { });
        h.Runtime.Scenes.LoadNow(MainMenuScene.Name);
        h.Step();
        return h;
    }

    static LevelSelectMenuButtons Select(HeadlessHost h) => h.Runtime.FindObjectOfType<LevelSelectMenuButtons>()!;

    /// <summary>The level select slid onto the screen, so its buttons can be clicked.</summary>
    static LevelSelectMenuButtons Shown(HeadlessHost h)
    {
        var select = Select(h);
        select.ShowLevels();
        // Lets the slide finish, because clicks are aimed at the place where a button stands at
        // that moment.
        h.Advance(0.3f);
        return select;
    }

    /// <summary>Where a UI object is on the reference screen (the UI camera looks at the centre).</summary>
    static Vector2 ScreenOf(SceneObject o) => new(o.Transform.Position.X + 240, o.Transform.Position.Y + 400);

    static void ClickUi(HeadlessHost h, HeldInput input, SceneObject o) => input.Click(h, ScreenOf(o));

    /// <summary>
    /// The order of the checks matters. The more-to-come text is tested first, since such a tile
    /// hides its number and would fail the label check. After that the closed sprite means locked,
    /// the opened sprite means finished, and neither means open.
    /// </summary>
    static string Look(LevelButton b)
    {
        bool Sprite(SceneObject? o) => o!.GetComponent<SpriteRenderer>()!.Enabled;
        if (b.wait_updates!.GetComponent<TextDisplay>()!.Enabled) return "soon";
        Assert.True(b.LevelNumberLabel!.Enabled);
        if (Sprite(b.Closed)) return "locked";
        if (Sprite(b.Opened)) return "finished";
        return "open";
    }

    /// <summary>
    /// Finish(s, 3) stores 2 (finished) for level001 to level003 and 1 (open) for level004. Later
    /// levels get no entry and so show as locked.
    /// </summary>
    static void Finish(KeyValueStore s, int upTo)
    {
        for (int id = 1; id <= upTo; id++) s.SetInt("level" + id.ToString("000") + ".state", 2);
        s.SetInt("level" + (upTo + 1).ToString("000") + ".state", 1);
    }

    [Fact]
    public void First_start_shows_level_1_open_the_rest_locked_and_no_left_arrow()
    {
        using var h = MenuScene();
        var select = Select(h);
        var page = select.ActiveStage!;
        Assert.Same(select.stage1, page);
        Assert.Equal("open", Look(page.arrButtons[0]));
        Assert.Equal("1", page.arrButtons[0].LevelNumberLabel!.Text);
        // On the first stage, index i holds level i + 1, so this covers levels 2 to 25.
        for (int i = 1; i < 25; i++) Assert.Equal("locked", Look(page.arrButtons[i]));
        Assert.False(select.buttonLeft!.ActiveSelf);
        Assert.True(select.buttonRight!.ActiveSelf);

        var input = HeldInput.On(h);
        ClickUi(h, input, h.Runtime.FindIncludingInactive("Continue")!);
        h.Step();
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void After_level_25_paging_right_shows_26_open_and_slides_the_pages_over()
    {
        using var h = MenuScene(s => Finish(s, 25));
        var select = Shown(h);
        Assert.Equal("finished", Look(select.stage1!.arrButtons[24]));
        var input = HeldInput.On(h);
        ClickUi(h, input, select.buttonRight!);

        // The new stage is stored as soon as the arrow is clicked, before the pages have finished
        // sliding. Stages count from 0.
        Assert.Equal(1, Store.GetInt(GameManager.CURRENT_STAGE));
        var page = select.ActiveStage!;
        Assert.Same(select.stage2, page);
        // A tile's level is stage * 25 + index + 1: on stage 1, index 0 gives 26 and index 24
        // gives 50.
        Assert.Equal("26", page.arrButtons[0].LevelNumberLabel!.Text);
        Assert.Equal("open", Look(page.arrButtons[0]));
        Assert.Equal("locked", Look(page.arrButtons[1]));
        Assert.Equal("50", page.arrButtons[24].LevelNumberLabel!.Text);
        Assert.True(select.buttonLeft!.ActiveSelf);

        h.Advance(0.35f);
        // Once the slide is over, the new page rests at 0 and the old one stands a full page width
        // to its left.
        Assert.Equal(0f, select.stage2!.Transform.LocalPosition.X, 3);
        Assert.Equal(-MainMenuScene.StagePitch, select.stage1.Transform.LocalPosition.X, 3);

        // And back: the page of stage 0 arrives from the left, the left arrow goes away.
        ClickUi(h, input, select.buttonLeft!);
        h.Advance(0.35f);
        Assert.Same(select.stage1, select.ActiveStage);
        Assert.Equal(0f, select.stage1.Transform.LocalPosition.X, 3);
        Assert.Equal("1", select.stage1.arrButtons[0].LevelNumberLabel!.Text);
        Assert.False(select.buttonLeft!.ActiveSelf);
        Assert.Equal(0, Store.GetInt(GameManager.CURRENT_STAGE));
    }

    [Fact]
    public void The_last_stage_shows_76_to_100_and_hides_the_right_arrow()
    {
        // The stored stage 3 makes the menu open on the last page without any paging. With 80
        // levels finished, index 4 is level 80 (finished), index 5 is 81 (open) and index 6 is 82
        // (locked).
        using var h = MenuScene(s => { Finish(s, 80); s.SetInt(GameManager.CURRENT_STAGE, 3); });
        var select = Select(h);
        var page = select.ActiveStage!;
        Assert.Equal("76", page.arrButtons[0].LevelNumberLabel!.Text);
        Assert.Equal("100", page.arrButtons[24].LevelNumberLabel!.Text);
        Assert.Equal("finished", Look(page.arrButtons[4]));
        Assert.Equal("open", Look(page.arrButtons[5]));
        Assert.Equal("locked", Look(page.arrButtons[6]));
        Assert.False(select.buttonRight!.ActiveSelf);
        Assert.True(select.buttonLeft!.ActiveSelf);
        select.RightButtonClick(); // even if something calls it, there is no stage 4
        Assert.Equal(3, Store.GetInt(GameManager.CURRENT_STAGE));
    }

    [Fact]
    public void Two_arrow_presses_within_the_slide_page_once()
    {
        using var h = MenuScene();
        var select = Shown(h);
        var input = HeldInput.On(h);
        ClickUi(h, input, select.buttonRight!);
        ClickUi(h, input, select.buttonRight!); // 2 frames later, mid-slide
        // The second press fell within the slide and was dropped, not queued: the stage is 1 here,
        // and the next press after the wait leads to 2, not 3.
        Assert.Equal(1, Store.GetInt(GameManager.CURRENT_STAGE));
        h.Advance(0.35f);
        ClickUi(h, input, select.buttonRight!);
        Assert.Equal(2, Store.GetInt(GameManager.CURRENT_STAGE));
        h.Advance(0.35f);
        ClickUi(h, input, select.buttonRight!);
        Assert.Equal(3, Store.GetInt(GameManager.CURRENT_STAGE));
        Assert.False(select.buttonRight!.ActiveSelf); // landed on the last stage
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(1, false)] // back while the page still slides
    public void Back_from_a_later_page_leaves_no_tile_over_the_main_menu(int pages, bool settle)
    {
        using var h = MenuScene();
        var select = Shown(h);
        var input = HeldInput.On(h);
        // Without the settling wait, Back is pressed while the pages are still moving, so both the
        // arriving and the leaving page have to be cleared away.
        for (int i = 0; i < pages; i++) { ClickUi(h, input, select.buttonRight!); if (settle) h.Advance(0.35f); }
        // where the right arrow was on the last page: nothing there now
        if (pages == 3) input.Click(h, new Vector2(160 + 240, -222 + 400));
        // Searches the level select's own children, and Single fails the test unless exactly one
        // is named Back.
        ClickUi(h, input, select.Transform.Children.Single(c => c.Owner.Name == "Back").Owner);
        h.Advance(0.5f);

        // The screen reaches 240 to either side of its centre. The extra 38 also catches tiles
        // centred just past the edge: one at x = 260 counts, one at 300 does not.
        var onScreen = h.Runtime.FindObjectsOfType<LevelButton>()
            .Where(b => b.Owner.ActiveInHierarchy && MathF.Abs(b.Transform.Position.X) < 240 + 38)
            .Select(b => b.LevelNumberLabel!.Text).ToList();
        Assert.True(onScreen.Count == 0, "tiles left over the menu: " + string.Join(", ", onScreen));
        // and the menu's own buttons take the clicks again
        ClickUi(h, input, h.Runtime.FindIncludingInactive("Continue")!);
        h.Step();
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_locked_level_does_nothing_and_an_open_one_loads_and_becomes_the_last_level()
    {
        using var h = MenuScene(s => Finish(s, 3));
        var select = Shown(h);
        var input = HeldInput.On(h);
        var locked = select.stage1!.arrButtons[6].Owner; // level 7: locked
        ClickUi(h, input, locked);
        h.Step();
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
        // it answers with a shake of its tile, which comes back to rest
        float most = 0;
        // Keeps the largest tilt seen over 30 frames, as a single look could fall on a moment when
        // the shaking tile passes through upright.
        for (int i = 0; i < 30; i++) { h.Step(); most = MathF.Max(most, MathF.Abs(Angle(locked))); }
        Assert.InRange(most, 2f, 10f);
        Assert.Equal(0f, Angle(locked), 3);
        ClickUi(h, input, select.stage1.arrButtons[1].Owner); // level 2: finished, replayable
        h.Step();
        Assert.Equal("Level005", h.Runtime.Scenes.ActiveSceneName);
        // The id of the level is stored here, not the number in its scene's name: Level005 is
        // level 2.
        Assert.Equal(2, Store.GetInt("LastLevel"));
    }

    [Fact]
    public void A_button_past_the_last_level_shows_the_more_to_come_text_and_cannot_be_entered()
    {
        // Level 101 is stored as open, so it is the tile's number and not a missing state that
        // keeps the player out.
        using var h = MenuScene(s => s.SetInt("level101.state", 1));
        var b = Select(h).stage1!.arrButtons[0];
        // The pages end at 100, so a tile is given number 101 by hand.
        b.setLevelNumber(101);
        Assert.Equal("soon", Look(b));
        Assert.False(b.LevelNumberLabel!.Enabled);
        Assert.True(b.Available!.GetComponent<SpriteRenderer>()!.Enabled);
        b.OnClick();
        h.Step();
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
        Assert.True(b.Owner.GetComponent<Wobble>() is { IsShaking: true });
    }

    /// <summary>
    /// Turns an angle of 0 to 360 into a signed one: 357 becomes -3, while 10 stays 10. Otherwise a
    /// slight lean the other way would look like nearly a full turn and break the range check.
    /// </summary>
    static float Angle(SceneObject o)
    {
        float z = o.Transform.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void One_link_shows_at_a_time_and_another_is_picked_every_ten_seconds()
    {
        using var h = MenuScene();
        var links = Select(h).arrLinks;
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            // Looks twelve times, ten seconds apart, and each time exactly one link must be
            // active. Over the whole run two different links are enough, so the same one may come
            // up twice in a row.
            Assert.Equal(1, links.Count(l => l.ActiveSelf));
            seen.Add(links.Single(l => l.ActiveSelf).Name);
            h.Advance(10f);
        }
        Assert.True(seen.Count > 1);
    }
}
