/*
 * Drives a headless game with simulated clicks and Escape presses, and checks what each press
 * closes and whether the scene changes. The room tests share a host with a pause panel, a help
 * panel and a keyboard; the advertisement tests use a kit with a ready ad manager, and the last
 * test builds the real main menu. Time moves only when a test steps, advances or runs the host, so
 * each wait decides which state the next press meets.
 */
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>Escape closes what is on top; only with nothing open does it leave the room or count towards quitting.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Builds a room with a keyboard in it and hands the host to the caller, who disposes it. The
    /// menu is registered as an empty scene, since these tests look only at the active scene's
    /// name. The keyboard is made inside the scene's build callback, so k is null until the scene
    /// has been loaded and is read only at the end.
    /// </summary>
    static HeadlessHost RoomWithKeyboard(out HeldInput input, out KeyboardEngine keyboard)
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, FrameTime = 0.02f });
        AudioTemplates.Register(h.Runtime, () => new[] { AudioKit.Clip("menu", 30) }, () => new[] { AudioKit.Clip("track0", 60) });
        h.Runtime.Scenes.Register(MainMenuScene.Name, _ => { });
        KeyboardEngine? k = null;
        h.Runtime.Scenes.Register("Level003", s =>
        {
            var room = Room.Build(s);
            k = KeyboardBuilder.Build(room.World.Transform, "WORD", new Vector3(2, -3, 0));
        });
        h.Runtime.Scenes.LoadNow("Level003");
        input = HeldInput.On(h);
        h.Step();
        keyboard = k!;
        return h;
    }

    /// <summary>
    /// Turns a world position into a screen point by moving the origin to (240, 400): an object at
    /// (-200, 350) is clicked at (40, 750). The object must exist and be found by Find, or the
    /// lookup fails here.
    /// </summary>
    static Vector2 ScreenOf(HeadlessHost h, string name)
    {
        var p = h.Runtime.Find(name)!.Transform.Position;
        return new Vector2(p.X + 240, p.Y + 400);
    }

    static PanelButton Panel(HeadlessHost h, string button) => h.Runtime.Find(button)!.GetComponent<PanelButton>()!;

    [Theory]
    [InlineData(Room.PauseButton)]
    [InlineData(Room.HelpButton)]
    public void In_a_room_Escape_closes_the_open_panel_and_only_then_goes_to_the_menu(string button)
    {
        using var h = RoomWithKeyboard(out var input, out _);
        // After 0.8 s the panel is open and has stopped the game's time, which the zero TimeScale
        // confirms before Escape is tried.
        input.Click(h, ScreenOf(h, button));
        h.Advance(0.8f);
        Assert.Equal(0f, Time.TimeScale);

        input.Tap(h, Key.Escape);
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        Assert.False(Panel(h, button).isMenuShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(h.Runtime.FindIncludingInactive(Room.Overlay)!.ActiveSelf);

        h.Advance(0.7f);
        // With no panel open, the same key now leaves the room; the scene name is read after one
        // more step.
        input.Tap(h, Key.Escape);
        h.Step();
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Escape_while_one_panel_gives_way_to_the_other_leaves_both_closed()
    {
        using var h = RoomWithKeyboard(out var input, out _);
        input.Click(h, ScreenOf(h, Room.PauseButton));
        h.Advance(0.8f);
        input.Click(h, ScreenOf(h, Room.HelpButton)); // the pause panel leaves, help is due in 0.5 s
        input.Tap(h, Key.Escape);
        // One second runs past the 0.5 s at which help was due, so a panel that was still going to
        // open would be caught by the checks below.
        h.Advance(1f);
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        Assert.False(Panel(h, Room.PauseButton).isMenuShowing);
        Assert.False(Panel(h, Room.HelpButton).isMenuShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PanelButton.IsClickable(h.Runtime.Find(Room.PauseButton)));
        Assert.True(PanelButton.IsClickable(h.Runtime.Find(Room.HelpButton)));
    }

    [Fact]
    public void The_last_opened_closes_first_a_keyboard_under_the_pause_panel_then_the_keyboard()
    {
        using var h = RoomWithKeyboard(out var input, out var keyboard);
        // The keyboard is opened first and the pause panel second, so the presses must close them
        // in the reverse order, one for each press, before a third one reaches the menu.
        keyboard.show();
        h.Advance(0.6f);
        Assert.True(keyboard.IsOpenForBack);
        input.Click(h, ScreenOf(h, Room.PauseButton));
        h.Advance(0.8f);

        input.Tap(h, Key.Escape);
        Assert.False(Panel(h, Room.PauseButton).isMenuShowing);
        Assert.True(keyboard.IsOpenForBack);
        input.Tap(h, Key.Escape);
        h.Advance(0.6f);
        Assert.False(keyboard.IsOpenForBack);
        Assert.Equal("Level003", h.Runtime.Scenes.ActiveSceneName);
        input.Tap(h, Key.Escape);
        h.Step();
        Assert.Equal(MainMenuScene.Name, h.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The room gets a hint text with the single key 1 and a plain scene stands for the menu, so an
    /// Escape that wrongly left the room would show in the active scene's name.
    /// </summary>
    static AdsKit AdRoom() => new(en: """{ "items": [ { "key": "1", "value": "x" } ] }""",
        scenes: new (string, Action<Scene>)[] { ("Level003", s => Room.Build(s)), AdsKit.Plain(MainMenuScene.Name) });

    [Fact]
    public void An_interstitial_closes_on_Escape_only_once_its_close_button_shows()
    {
        using var k = AdRoom();
        var m = k.ReadyManager();
        var input = HeldInput.On(k.Host);
        m.ShowInterstitialAds();
        k.Run(AdsKit.Frame);
        Assert.NotNull(k.Overlay);

        input.Tap(k.Host, Key.Escape);
        Assert.NotNull(k.Overlay);  // not closable yet: the key does nothing at all
        Assert.Equal("Level003", k.Runtime.Scenes.ActiveSceneName);
        // One frame has already run since the advertisement opened, so waiting the whole delay
        // takes it past the moment when closing is allowed.
        k.Run(AdOverlay.InterstitialCloseDelay);
        input.Tap(k.Host, Key.Escape);
        Assert.Null(k.Overlay);
        // A further frame shows that the press which closed the advertisement was used up and did
        // not also leave the room.
        k.Run(AdsKit.Frame);
        Assert.Equal("Level003", k.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_with_Escape_counts_as_closed_early()
    {
        using var k = AdRoom();
        k.ReadyManager();
        var input = HeldInput.On(k.Host);
        var help = k.Runtime.FindObjectOfType<LevelsHelp>(includeInactive: true)!;
        help.showHelp();
        k.Run(AdsKit.Frame);
        Assert.Equal(AdOverlayKind.Rewarded, k.Overlay?.Kind);
        k.Run(2f);
        input.Tap(k.Host, Key.Escape);
        Assert.Null(k.Overlay);
        // Three more frames leave time for a late result; the reward must still be missing and the
        // hint window hidden.
        k.Run(AdsKit.Frame * 3);
        Assert.False(help.rewardReceived);
        Assert.False(help.hintWindow!.ActiveSelf);
        Assert.Equal("Level003", k.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("Levels")]
    [InlineData("Privacy")]
    public void On_the_main_menu_Escape_brings_the_main_buttons_back_before_it_counts_towards_quitting(string button)
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true });
        h.Runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        // Each level name gets an empty scene, so the names are known to the host without any room
        // being built.
        foreach (var name in ScenesManager.levelAssociation) h.Runtime.Scenes.Register(name, _ => { });
        h.Runtime.Scenes.LoadNow(MainMenuScene.Name);
        h.Step();
        var input = HeldInput.On(h);
        var main = h.Runtime.FindIncludingInactive(MainMenuPanels.MainButtons)!;
        input.Click(h, ScreenOf(h, button));
        h.Advance(0.3f);
        // The main buttons have slid out to the left, which proves that the click opened a panel
        // before Escape is tried.
        Assert.Equal(MainMenuPanels.OffLeft, main.Transform.LocalPosition);

        input.Tap(h, Key.Escape);
        h.Advance(0.3f);
        Assert.Equal(Vector3.Zero, main.Transform.LocalPosition);
        // Both side panels are checked at their resting place, x = 500, whichever of the two this
        // case opened.
        Assert.Equal(new Vector3(500, 0, 0), h.Runtime.FindIncludingInactive(MainMenuPanels.LevelList)!.Transform.LocalPosition);
        Assert.Equal(new Vector3(500, 0, 0), h.Runtime.FindIncludingInactive(MainMenuPanels.Privacy)!.Transform.LocalPosition);
        // the closing press did not count: one more press on the bare menu is a first press
        input.Tap(h, Key.Escape);
        // Quitting takes two presses on the bare menu. Had the closing press counted, this one
        // would be the second and the request would already be set.
        Assert.False(h.Runtime.Platform.QuitRequested);
        input.Tap(h, Key.Escape);
        Assert.True(h.Runtime.Platform.QuitRequested);
    }
}
