/*
 * Drives the shared level room in a headless host and checks what clicks, Escape and elapsed time
 * do to its panels, clock, sound and stored progress. Most tests call Rooms to load a level, aim a
 * click with ScreenOf, let frames pass with ClickAndWait or Advance, and then read the result.
 * Button positions are taken at the moment of the click, so a panel must have slid in before
 * anything on it is clicked. The clock, the volume and the audio manager are read through static
 * members, so the checks run while the test's host is still alive.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;


/// <summary>The pause and help panels of the room every level shares, clicked with the mouse.</summary>
public class InLevelMenuTests
{
    /// <summary>Every level scene is an empty room; the music templates are short silent clips.</summary>
    static HeadlessHost Rooms(string first, out HeldInput input, Action<KeyValueStore>? progress = null)
    {
        // The fixed 0.02 s frame is what the times in the tests are counted in: a click takes two
        // frames, 0.04 s.
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, FrameTime = 0.02f });
        var rt = h.Runtime;
        // Stored progress goes in before any scene loads, so the first room already starts from
        // it.
        progress?.Invoke(rt.Store);
        var menu = new[] { AudioKit.Clip("menu", 30) };
        var tracks = new[] { AudioKit.Clip("track0", 60), AudioKit.Clip("track1", 60) };
        AudioTemplates.Register(rt, () => menu, () => tracks);
        // The menu is an empty scene here, because the tests just check that it became the active
        // one.
        rt.Scenes.Register(MainMenuScene.Name, _ => { });
        // All level names get the same room, so Skip and Restart can load whichever level they
        // pick.
        foreach (var name in ScenesManager.levelAssociation) rt.Scenes.Register(name, scene => Room.Build(scene));
        rt.Scenes.LoadNow(first);
        input = HeldInput.On(h);
        h.Step();
        return h;
    }

    static Vector2 ScreenOf(HeadlessHost h, string name)
    {
        // Moves the origin from the screen's centre to its corner: an object at (-100, 50) is
        // clicked at (140, 450). The name may also be a path, such as a panel's name followed by
        // "/Close".
        var p = h.Runtime.Find(name)!.Transform.Position;
        return new Vector2(p.X + 240, p.Y + 400);
    }

    /// <summary>
    /// Looked up anew on each call, so after a reload it returns the new room's button and not the
    /// old one.
    /// </summary>
    static Settings Pause(HeadlessHost h) => h.Runtime.Find(Room.PauseButton)!.GetComponent<Settings>()!;
    static Help HelpButton(HeadlessHost h) => h.Runtime.Find(Room.HelpButton)!.GetComponent<Help>()!;
    static SceneObject Overlay(HeadlessHost h) => h.Runtime.FindIncludingInactive(Room.Overlay)!;
    static float PanelY(HeadlessHost h, string panel) => h.Runtime.FindIncludingInactive(panel)!.Transform.LocalPosition.Y;

    /// <summary>Clicks (two frames) and then waits until <paramref name="seconds"/> have passed since the press.</summary>
    static void ClickAndWait(HeadlessHost h, HeldInput input, string name, float seconds)
    {
        // The click itself uses two frames, so the wait is shortened by them: for 0.3 s it
        // advances 0.26 s. The seconds given must therefore be at least 0.04.
        input.Click(h, ScreenOf(h, name));
        h.Advance(seconds - 2 * h.FrameTime);
    }

    [Fact]
    public void Opening_the_pause_panel_follows_its_timeline()
    {
        using var h = Rooms("Level003", out var input);
        var pause = Pause(h);
        input.Click(h, ScreenOf(h, Room.PauseButton)); // pressed at t = 0, released at t = 0.02
        Assert.True(pause.isMenuShowing);
        // One click locks both buttons at once, well before the panel has arrived, so neither can
        // start a second change meanwhile.
        Assert.False(PanelButton.IsClickable(pause.Owner));
        Assert.False(PanelButton.IsClickable(HelpButton(h).Owner));

        var timeline = new List<(float t, bool overlay, float alpha, float scale, bool clickable)>();
        // The click ran the frames at 0 and 0.02, so the first frame sampled is the one at 0.04.
        // The time counts frames and goes on while the time scale is 0.
        for (float t = 0.04f; t < 0.8f; t += h.FrameTime)
        {
            h.Step();
            var o = Overlay(h);
            timeline.Add((t, o.ActiveSelf, o.GetComponent<SpriteRenderer>()!.Color.A, Time.TimeScale, PanelButton.IsClickable(pause.Owner)));
        }
        (float t, bool overlay, float alpha, float scale, bool clickable) At(float t) => timeline.Last(e => e.t <= t + 1e-4f);

        // The checks come in pairs around each event: the overlay appears between 0.26 and 0.34,
        // the clock stops between 0.46 and 0.54, and the button unlocks between 0.58 and 0.64. An
        // event may move by a frame inside its gap without failing the test.
        Assert.False(At(0.26f).overlay);
        Assert.True(At(0.34f).overlay);
        Assert.Equal(190f / 255f, At(0.46f).alpha, 3);
        Assert.Equal(1f, At(0.46f).scale);
        Assert.Equal(0f, At(0.54f).scale);
        Assert.False(At(0.58f).clickable);
        Assert.True(At(0.64f).clickable);
        Assert.Equal(Room.PanelShown.Y, PanelY(h, Settings.PanelObject), 1); // slid in, though the game is paused
    }

    [Fact]
    public void Pause_clicked_twice_within_the_lock_takes_the_first_click_only()
    {
        using var h = Rooms("Level003", out var input);
        var pause = Pause(h);
        ClickAndWait(h, input, Room.PauseButton, 0.3f);
        ClickAndWait(h, input, Room.PauseButton, 0.4f); // t = 0.3: the button is still locked
        Assert.True(pause.isMenuShowing);
        // At t = 0.7 the game is frozen as after a single click, so the ignored one neither
        // cancelled the opening nor turned it into a close.
        Assert.Equal(0f, Time.TimeScale);

        ClickAndWait(h, input, Room.PauseButton, 0.1f); // t = 0.7: taken, the panel closes
        Assert.False(pause.isMenuShowing);
        // The clock runs again soon after the closing click, while the slide out and the overlay
        // are given another 0.7 s before they are checked.
        Assert.Equal(1f, Time.TimeScale);
        h.Advance(0.7f);
        Assert.Equal(Room.PanelHidden.Y, PanelY(h, Settings.PanelObject), 1);
        Assert.False(Overlay(h).ActiveSelf);
    }

    [Fact]
    public void Help_while_the_pause_panel_is_open_swaps_the_panels_on_its_timeline()
    {
        using var h = Rooms("Level003", out var input);
        var pause = Pause(h);
        var help = HelpButton(h);
        // By 0.8 s the room is frozen and the buttons are unlocked. An earlier click on help would
        // fall within the lock.
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        Assert.Equal(0f, Time.TimeScale);

        input.Click(h, ScreenOf(h, Room.HelpButton)); // t = 0
        Assert.False(pause.isMenuShowing);            // the pause panel closes at once
        Assert.Equal(1f, Time.TimeScale);             // and the game runs again
        Assert.False(help.isMenuShowing);
        // These 21 frames follow those at 0 and 0.02, so the last one is at 0.44: the pause panel
        // is closed but help has not opened yet.
        h.Advance(0.42f);
        Assert.False(help.isMenuShowing);
        h.Advance(0.1f);                              // t = 0.54: the help panel opens
        Assert.True(help.isMenuShowing);
        Assert.Equal(1f, Time.TimeScale);
        h.Advance(0.42f);                             // t = 0.96
        Assert.Equal(1f, Time.TimeScale);
        h.Advance(0.1f);                              // t = 1.06: paused again
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Room.PanelShown.Y, PanelY(h, Help.PanelObject), 1);
        Assert.Equal(Room.PanelHidden.Y, PanelY(h, Settings.PanelObject), 1);

        // Its close button closes it and lets the game run.
        ClickAndWait(h, input, Help.PanelObject + "/Close", 0.1f);
        Assert.False(help.isMenuShowing);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Closing_while_the_panel_comes_in_does_not_freeze_the_room()
    {
        using var h = Rooms("Level003", out var input);
        // At 0.2 s the panel is opening, but the step that stops the clock, due around 0.5 s, is
        // still ahead.
        ClickAndWait(h, input, Room.PauseButton, 0.2f);
        // OnClick is called directly, so the test does not depend on where the moving panel has
        // its button at that moment.
        h.Runtime.Find(Settings.PanelObject + "/Close")!.GetComponent<CloseMenuScript>()!.OnClick();
        // One second runs well past the moment the clock would have stopped, so a freeze left
        // pending by the opening would show as a time scale of 0.
        h.Advance(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Pause(h).isMenuShowing);
        Assert.False(Overlay(h).ActiveSelf);
        Assert.True(PanelButton.IsClickable(Pause(h).Owner));
    }

    [Fact]
    public void Skip_on_the_last_level_opens_101_pauses_the_music_and_goes_to_the_menu()
    {
        // Scene names and level ids differ: scene Level098 is level 100, so skipping it opens 101,
        // the id after the last level.
        using var h = Rooms("Level098", out var input);
        var audio = AudioManager.Instance;
        // The music has to be running first, or finding it paused at the end would prove nothing.
        audio.bgSoundOn();
        h.Step();
        Assert.False(audio.IsBgSoundPaused);
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        ClickAndWait(h, input, Settings.PanelObject + "/Skip", 0.7f);
        Assert.Equal(1, Store.GetInt("level101.state"));
        Assert.Equal(0, Store.GetInt("level100.state")); // skipped is not finished
        Assert.True(audio.IsBgSoundPaused);
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Skip_opens_the_next_level_without_lowering_a_finished_one()
    {
        // State 2 means finished and 1 means open. Level003 is level 1, so Skip opens level 2, and
        // writing a plain 1 there would lose the finished mark.
        using var h = Rooms("Level003", out var input, s => s.SetInt("level002.state", 2));
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        ClickAndWait(h, input, Settings.PanelObject + "/Skip", 0.7f);
        Assert.Equal(2, Store.GetInt("level002.state"));
        Assert.Equal("Level005", h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Restart_reloads_the_room_and_keeps_every_stored_state()
    {
        using var h = Rooms("Level012", out var input, s =>
        {
            for (int id = 1; id <= 9; id++) s.SetInt("level" + id.ToString("000") + ".state", 2);
            s.SetInt("level010.state", 1);
            s.SetInt(GameManager.CURRENT_STAGE, 0);
        });
        // The snapshot is taken after the room has loaded, so values written by the loading itself
        // are part of what Restart must keep.
        var before = h.Runtime.Store.Keys.ToDictionary(k => k, k => h.Runtime.Store.GetInt(k));
        var oldDoor = h.Runtime.Find("Exit");
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        ClickAndWait(h, input, Settings.PanelObject + "/Restart", 0.7f);
        Assert.Equal("Level012", h.Runtime.Scenes.ActiveSceneName);
        // The scene name is the same before and after, so a different Exit object is the proof
        // that the room was really rebuilt.
        Assert.NotSame(oldDoor, h.Runtime.Find("Exit"));
        foreach (var (k, v) in before) Assert.Equal(v, h.Runtime.Store.GetInt(k));
        Assert.Equal(10, Store.GetInt("LastLevel"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Pause(h).isMenuShowing);
    }

    [Fact]
    public void The_back_key_closes_the_pause_panel_then_goes_to_the_menu_with_the_clock_running()
    {
        using var h = Rooms("Level003", out var input);
        var audio = AudioManager.Instance;
        audio.bgSoundOn();
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        Assert.Equal(0f, Time.TimeScale);
        // Escape must be noticed while the time scale is 0. The first press is used up by the open
        // panel and the second, with no panel open, leaves the room.
        input.Tap(h, Key.Escape);
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        Assert.False(Pause(h).isMenuShowing);
        input.Tap(h, Key.Escape);
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(audio.IsBgSoundPaused);
    }

    [Fact]
    public void The_pause_panel_switches_sound_effects_as_the_menu_does()
    {
        using var h = Rooms("Level003", out var input);
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        var toggle = h.Runtime.Find(Settings.PanelObject + "/Sound")!.GetComponent<UiToggle>()!;
        Assert.NotNull(toggle.GetComponent<ButtonSound>());
        Assert.True(toggle.Value);
        ClickAndWait(h, input, Settings.PanelObject + "/Sound", 0.1f);
        Assert.False(toggle.Value);
        // The switch acts in two places: the stored value carries the choice to later rooms, and
        // the listener's volume silences the sound now.
        Assert.Equal(ButtonSound.Off, Store.GetInt(ButtonSound.SoundsKey));
        Assert.Equal(0f, AudioListener.Volume);

        // the next room starts silent and its switch shows it
        h.Runtime.Scenes.LoadNow("Level005");
        h.Step();
        Assert.False(h.Runtime.FindIncludingInactive("Sound")!.GetComponent<UiToggle>()!.Value);
        Assert.Equal(0f, AudioListener.Volume);
        // Clicking the switch in the new room must turn sound on, which works only if it started
        // from the stored off value. It also leaves the static volume at 1.
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        ClickAndWait(h, input, Settings.PanelObject + "/Sound", 0.1f);
        Assert.Equal(ButtonSound.On, Store.GetInt(ButtonSound.SoundsKey));
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Main_menu_button_goes_back_after_half_a_second()
    {
        using var h = Rooms("Level003", out var input);
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        // The two checks stand on either side of the half second: still in the room at 0.3 s, in
        // the menu by 0.6 s. The countdown has to run although the game is paused.
        ClickAndWait(h, input, Settings.PanelObject + "/MainMenu", 0.3f);
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        h.Advance(0.3f);
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_title_bar_shows_the_level_id_and_steps_aside_for_a_panel()
    {
        using var h = Rooms("Level020", out var input); // id 7
        var label = h.Runtime.Find(PanelButton.TitleBar + "/LevelNumber")!.GetComponent<UiLabel>()!;
        Assert.Equal("LEVEL 7", label.Text);
        // The resting height is measured, not assumed; the bar must rise by more than 50 above it
        // and later return to it.
        float y = PanelY(h, PanelButton.TitleBar);
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        Assert.True(PanelY(h, PanelButton.TitleBar) > y + 50);
        ClickAndWait(h, input, Room.PauseButton, 0.8f);
        Assert.Equal(y, PanelY(h, PanelButton.TitleBar), 1);
    }

    [Theory]
    [InlineData("en", "LEVEL 7", "PAUSED", "HINT")]
    [InlineData("uk", "УРОВЕНЬ 7", "ПАУЗА", "ПОДСКАЗКА")]
    [InlineData("de", "LEVEL 7", "PAUSED", "HINT")]
    public void The_room_speaks_the_language_of_the_hints(string lang, string title, string paused, string hint)
    {
        // Built by hand because Rooms takes no language. In the cases above, "uk" gets the Russian
        // texts and "de" the English ones.
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = lang });
        using var _ = h;
        h.Runtime.Scenes.Register("Level020", scene => Room.Build(scene));
        h.Runtime.Scenes.LoadNow("Level020");
        h.Step();
        Assert.Equal(title, FindUnder(h, PanelButton.TitleBar + "/LevelNumber")!.GetComponent<UiLabel>()!.Text);
        Assert.Equal(paused, FindUnder(h, Settings.PanelObject + "/Title")!.GetComponent<UiLabel>()!.Text);
        Assert.Equal(hint, FindUnder(h, Help.PanelObject + "/Title")!.GetComponent<UiLabel>()!.Text);
    }

    /// <summary>
    /// Follows a path such as "Panel/Title" one child at a time. The first part is searched among
    /// inactive objects too, so texts on a closed panel can be read. A missing part ends the walk
    /// and gives null.
    /// </summary>
    static SceneObject? FindUnder(HeadlessHost h, string path)
    {
        var parts = path.Split('/');
        var t = h.Runtime.FindIncludingInactive(parts[0])?.Transform;
        for (int i = 1; t != null && i < parts.Length; i++) t = t.Find(parts[i]);
        return t?.Owner;
    }
}
