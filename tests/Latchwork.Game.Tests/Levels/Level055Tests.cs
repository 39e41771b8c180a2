/*
 * Drives the calendar puzzle of level 55 by tapping four wheels and reading their text, their
 * flags and the controller's state. The code is 1, 4, 0, 9, and the puzzle counts as solved once
 * the four wheels have come right. The tests cover the turning of a single wheel, wrong and late
 * digits, and the timed steps from the solution to the open door. A fresh LevelKit per test keeps
 * wheel positions and play counts from carrying over.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level055Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn()
    {
        Assert.Equal(Level055Scene.Name, ScenesManager.levelAssociation[27 - 1]);
        LevelKit.PlayThrough(Level055Scene.Name);
    }

    static Level055Calendar Wheel(LevelKit k, int n) => k.Get<Level055Calendar>("wheel" + n);
    static string Shown(LevelKit k, int n) => Wheel(k, n).text!.Text;

    [Fact]
    public void AWheel_StartsBlank_AndEachTapShowsTheNextOfZeroToNine_ThenBlank_ThenZeroAgain()
    {
        using var k = new LevelKit(Level055Scene.Name);
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        int clicks = click.PlayCount;
        Assert.Equal("", Shown(k, 2));
        var seen = new List<string>();
        // Eleven positions make a full turn, ten digits and the blank, so twelve taps run once
        // round and end on 0 again.
        for (int n = 0; n < 12; n++) { k.Mouse.Tap("wheel2").Wait(0.05f); seen.Add(Shown(k, 2)); }
        Assert.Equal(new[] { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "", "0" }, seen);
        Assert.Equal(clicks + 12, click.PlayCount);
        // Only the tapped wheel turned.
        Assert.Equal("", Shown(k, 1));
        // The blank start is position -1, which puts digit 0 at position 0.
        Assert.Equal(-1, Wheel(k, 1).CurrentPos);
    }

    [Fact]
    public void ThreeWheelsRight_KeepTheDoorShut_UntilTheFourthReachesItsDigit()
    {
        using var k = new LevelKit(Level055Scene.Name);
        var ctrl = k.Get<Level055Controller>("Controller");
        Level055Scene.SetWheel(k.Mouse, 1, 1);
        Level055Scene.SetWheel(k.Mouse, 2, 4);
        Level055Scene.SetWheel(k.Mouse, 3, 0);
        // Wheel 4 needs 9, so 8 leaves it one tap short and the next tap alone decides the result.
        Level055Scene.SetWheel(k.Mouse, 4, 8);
        Assert.False(Wheel(k, 4).isTrueNumber);
        Assert.False(ctrl.IsSolved);
        k.Mouse.Tap("wheel4").Wait(0.05f);
        Assert.True(ctrl.IsSolved);
    }

    [Fact]
    public void AWheelLeftWrong_KeepsTheDoorShut_EvenWhenTheOthersComeRight()
    {
        using var k = new LevelKit(Level055Scene.Name);
        Level055Scene.SetWheel(k.Mouse, 1, 1);
        Level055Scene.SetWheel(k.Mouse, 2, 5); // 15 instead of 14
        Level055Scene.SetWheel(k.Mouse, 3, 0);
        Level055Scene.SetWheel(k.Mouse, 4, 9);
        // The door needs about two seconds after a solution, so 2.5 s is long enough for a false
        // one to show.
        k.Mouse.Wait(2.5f);
        Assert.False(k.Get<Level055Controller>("Controller").IsSolved);
        Assert.False(k.Exit.IsOpened);
        Assert.Equal(0, k.Get<AudioSource>("magicAudio").PlayCount);
    }

    [Fact]
    public void OnceSolved_TheWheelsNoLongerTurn_TheDoorSoundsASecondLater_AndOpensASecondAfterThat()
    {
        using var k = new LevelKit(Level055Scene.Name);
        Level055Scene.Solve(k.Mouse);
        var magic = k.Get<AudioSource>("magicAudio");
        var doorSound = k.Get<AudioSource>("Controller");
        Assert.Equal(1, magic.PlayCount);
        // Four taps with 0.05 s pauses stay well inside the first second, so the door sound must
        // still be silent afterwards.
        for (int n = 1; n <= 4; n++) k.Mouse.Tap("wheel" + n).Wait(0.05f);
        Assert.Equal(new[] { "1", "4", "0", "9" }, new[] { Shown(k, 1), Shown(k, 2), Shown(k, 3), Shown(k, 4) });
        Assert.Equal(1, magic.PlayCount);
        Assert.Equal(0, doorSound.PlayCount);
        k.Mouse.Wait(0.9f);
        Assert.Equal(1, doorSound.PlayCount);
        Assert.False(k.Exit.IsOpened);
        // The waits add up to a little over two seconds, which takes the clock past the opening.
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
    }

    [Fact]
    public void AWheelShowingBlankAfterItsNine_StillCounts_WhenAnotherWheelComesRight()
    {
        using var k = new LevelKit(Level055Scene.Name);
        // The last wheel is set first, past its 9 to blank.
        Level055Scene.SetWheel(k.Mouse, 4, 9);
        k.Mouse.Tap("wheel4").Wait(0.05f);
        Assert.Equal("", Shown(k, 4));
        // Turning on from 9 to blank does not clear the flag, so this wheel still counts as right
        // while it shows nothing.
        Assert.True(Wheel(k, 4).isTrueNumber);
        Level055Scene.SetWheel(k.Mouse, 1, 1);
        Level055Scene.SetWheel(k.Mouse, 3, 0);
        // Wheel 2 comes right last, so the solution is found on its turn and not on wheel 4's.
        Level055Scene.SetWheel(k.Mouse, 2, 4);
        Assert.True(k.Get<Level055Controller>("Controller").IsSolved);
    }
}
