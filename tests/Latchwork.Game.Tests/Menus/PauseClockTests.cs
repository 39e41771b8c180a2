using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class PauseClockTests
{
    /// <summary>Frames from the pause button's release to the frame its delayed pause stops the clock.</summary>
    static int FramesUntilPause()
    {
        using var k = new LevelKit("Level003");
        k.Mouse.Wait(Playthrough.SettleSeconds).Tap(Latchwork.Game.Room.PauseButton);
        for (int n = 1; n < 200; n++)
        {
            k.Host.Step();
            if (Time.TimeScale == 0f) return n;
        }
        throw new InvalidOperationException("the pause panel never paused the game");
    }

    [Fact]
    public void Escape_InTheVeryFrameThePanelsPauseFallsDue_LeavesNoStoppedClock_AndTheRoomStillSolves()
    {
        int n = FramesUntilPause();
        using var k = new LevelKit("Level003");
        k.Mouse.Wait(Playthrough.SettleSeconds).Tap(Latchwork.Game.Room.PauseButton);
        k.Mouse.Frames(n - 1);
        Assert.NotEqual(0f, Time.TimeScale);
        k.Mouse.KeyDown(Key.Escape); // this frame the panel's pause runs too
        k.Mouse.KeyUp(Key.Escape);
        k.Mouse.Wait(1f);
        Assert.Equal(1f, Time.TimeScale);

        // Wherever Escape led, the room is played again from there and its door opens.
        if (k.Rt.Scenes.ActiveSceneName == MainMenuScene.Name)
        {
            k.Mouse.Tap("Continue").Wait(1f);
            Assert.Equal("Level003", k.Rt.Scenes.ActiveSceneName);
            Assert.Equal(1f, Time.TimeScale);
        }
        else if (k.Get<Settings>(Latchwork.Game.Room.PauseButton).isMenuShowing) k.Mouse.Tap(Latchwork.Game.Room.PauseButton).Wait(1f);
        Playthrough.Solve(k.Mouse);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
