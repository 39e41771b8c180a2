/*
 * Runs the whole registered game on a temporary data directory and flips the colour marks switch
 * by clicking it. The first test starts the host several times on one directory, so the value can
 * pass from one run to the next only through the stored file. The second stays in one room and
 * watches the marks themselves while the game is paused. Each test makes its own directory and
 * deletes it at the end, even after a failure.
 */
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>The colour marks switch of the main menu and of the pause panel, on a store kept in a real data directory.</summary>
public class ColourMarksSwitchTests
{
    /// <summary>
    /// Starts the game on the given directory and scene, with advertisements set offline before the
    /// scene loads. The second that follows lets the scene settle before a click; the caller
    /// disposes the host.
    /// </summary>
    static HeadlessHost Game(string dir, string scene, out HeldInput input)
    {
        var h = new HeadlessHost(new HeadlessOptions { DataDirectory = dir, FrameTime = 0.02f });
        GameSetup.Register(h.Runtime);
        AdLibrary.For(h.Runtime).Options.Offline = true;
        h.Load(scene);
        input = HeldInput.On(h);
        h.Advance(1f);
        return h;
    }

    /// <summary>
    /// The switch may sit in a pause panel that is not open yet, so inactive objects are searched
    /// as well.
    /// </summary>
    static UiToggle Switch(HeadlessHost h) => h.Runtime.FindIncludingInactive(ButtonColourMarks.ObjectName)!.GetComponent<UiToggle>()!;

    static void Click(HeadlessHost h, HeldInput input, string name)
    {
        var p = h.Runtime.Find(name)!.Transform.Position;
        input.Click(h, new Vector2(p.X + 240, p.Y + 400));
    }

    /// <summary>
    /// The button's position is read after the 0.8 s wait, when the panel has arrived; clicked
    /// earlier, the point could miss it. The panel stays open afterwards.
    /// </summary>
    static void ClickInPausePanel(HeadlessHost h, HeldInput input, string name)
    {
        Click(h, input, Room.PauseButton);
        h.Advance(0.8f);
        Click(h, input, name);
    }

    [Fact]
    public void Off_in_a_fresh_store_and_each_click_is_kept_across_a_restart_in_the_menu_and_in_the_rooms()
    {
        var dir = Path.Combine(Path.GetTempPath(), "latchwork-marks-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = Game(dir, MainMenuScene.Name, out var input))
            {
                Assert.False(Switch(h).Value);
                Assert.False(ColourMarks.On);
                Click(h, input, ButtonColourMarks.ObjectName);
                Assert.True(Switch(h).Value);
                Assert.Equal(1, Store.GetInt(ColourMarks.Key));
            }
            // The file is read once the first host is disposed, which checks the stored line
            // itself and not the value in memory.
            Assert.Contains($"{ColourMarks.Key}=1", File.ReadAllLines(Path.Combine(dir, KeyValueStore.FileName)));

            // Started again: the menu and a room both show it on; the pause panel turns it off.
            using (var h = Game(dir, MainMenuScene.Name, out _)) Assert.True(Switch(h).Value);
            using (var h = Game(dir, "Level031", out var input))
            {
                Assert.True(Switch(h).Value);
                Assert.True(Store.GetInt("Music", 1) == 1); // the other switches keep their own keys
                ClickInPausePanel(h, input, ButtonColourMarks.ObjectName);
                Assert.False(Switch(h).Value);
                Assert.Equal(0, Store.GetInt(ColourMarks.Key));
            }
            // A third start in the room shows that off is remembered too, after having been on.
            using (var h = Game(dir, "Level031", out _))
            {
                Assert.False(Switch(h).Value);
                Assert.False(ColourMarks.On);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_pause_panel_switch_shows_and_hides_the_marks_of_the_room_behind_it_at_once()
    {
        var dir = Path.Combine(Path.GetTempPath(), "latchwork-marks-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var h = Game(dir, "Level031", out var input);
            // The marks are collected once and the same objects are checked after each click, so
            // the change has to reach the living room without a reload.
            var marks = h.Runtime.FindObjectsOfType<ColourMark>();
            Assert.NotEmpty(marks);
            Assert.DoesNotContain(marks, m => m.Shown);
            ClickInPausePanel(h, input, ButtonColourMarks.ObjectName);
            Assert.Equal(0f, Time.TimeScale); // still paused, and the marks are there already
            Assert.Contains(marks, m => m.Shown);
            // The panel is still open from the click before, so the switch is clicked directly;
            // pressing the pause button again is not needed.
            Click(h, input, ButtonColourMarks.ObjectName);
            Assert.DoesNotContain(marks, m => m.Shown);
        }
        finally { Directory.Delete(dir, true); }
    }
}
