/*
 * Checks that a tap which starts and ends within one frame still gives a full Down, Up, Click
 * sequence. Unlike tests that message an object directly, these play scripted input through
 * TouchRoom, so the choice of the object under the pointer is tested too. Results are read from
 * the static TouchRecorder.Journal, as "object:message@x,y" in order of arrival.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>Press and release inside one frame (a touchpad tap): the window never sees the pointer down.</summary>
public class QuickTapTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuickTap_OnARoomObject_GivesDownUpClick_AndTwoInARowGiveTwoClicks(bool desktop)
    {
        using var h = TouchRoom.Make(desktop, out var s, out _);
        s.QuickTap(TouchRoom.OnB);
        Assert.Equal(new[] { "B:Down@360,400", "B:Up@360,400", "B:Click@360,400" }, TouchRecorder.Journal);

        TouchRecorder.Journal.Clear();
        s.QuickTap(TouchRoom.OnA).QuickTap(TouchRoom.OnA);
        // Counts only the clicks, to show that two quick taps on one spot are not merged into one.
        Assert.Equal(2, TouchRecorder.Journal.Count(e => e == "A:Click@120,400"));

        // an ordinary tap after it still works, and a quick tap on nothing reaches nobody
        TouchRecorder.Journal.Clear();
        s.QuickTap(TouchRoom.Nothing).Tap(TouchRoom.OnC);
        Assert.Equal(new[] { "C:Down@240,640", "C:Up@240,640", "C:Click@240,640" }, TouchRecorder.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuickTap_OnAUiButton_Clicks_AndTheWorldBehindHearsNothing(bool desktop)
    {
        UiOverWorldTests.ClickCounter? counter = null;
        using var h = TouchRoom.Make(desktop, out var s, out _, _ =>
        {
            Camera.CreateUi();
            // The button is placed over A, so one tap could reach either; only the button may
            // answer.
            var b = Ui.Button(null, "PauseMenu", "button_round", 100, 100, new Vector2(-120, 0));
            counter = b.Owner.AddComponent<UiOverWorldTests.ClickCounter>();
        });
        s.QuickTap(TouchRoom.OnA);
        Assert.Equal(1, counter!.N);
        Assert.Empty(TouchRecorder.Journal);
    }

    [Fact]
    public void QuickTap_OfASecondFinger_LeavesTheHeldFingerAlone()
    {
        using var h = TouchRoom.Make(false, out var s, out _);
        s.Press(TouchRoom.OnA, finger: 0);
        s.QuickTap(TouchRoom.OnB, finger: 1);
        // A has no Up or Click yet, because finger 0 is still down.
        Assert.Equal(new[] { "A:Down@120,400", "B:Down@360,400", "B:Up@360,400", "B:Click@360,400" }, TouchRecorder.Journal);
        s.Release(0);
        Assert.Equal("A:Click@120,400", TouchRecorder.Journal[^1]);
    }
}
