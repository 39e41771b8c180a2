/*
 * Drives a level through simulated mouse input and checks its chain of steps: a rug slides off a
 * panel, a tap enlarges the panel, its screws turn 45 degrees per tap, and the right angles send
 * the panel away and open the exit. Each test creates its own kit and disposes it through using,
 * so no scene state passes between them. Opened gives the screw tests their common start, while
 * the others perform the first steps themselves. The waits are part of what is checked, because
 * they run the game on to the moment at which a state is read.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level021Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level021Scene.Name, phone);

    /// <summary>
    /// Brings the level to the point where the screws can be tapped. The rug has to go first,
    /// because until then it takes the tap meant for the panel. The caller owns the returned kit
    /// and must dispose it.
    /// </summary>
    static LevelKit Opened()
    {
        var k = new LevelKit(Level021Scene.Name);
        k.Mouse.Wait(0.3f);
        k.Mouse.Swipe("carpet", SwipeDirection.Right, 160, frames: 10).Wait(0.5f);
        k.Mouse.Tap("collider").Wait(0.7f);
        return k;
    }

    [Fact]
    public void TheRugHidesThePanel_UntilSwipedAside_AndThePanelTogglesItsSize()
    {
        using var k = new LevelKit(Level021Scene.Name);
        var ctl = k.Get<Level021Controller>("Controller");
        k.Mouse.Wait(0.3f);
        Assert.False(k.Rt.Input.MultiTouchEnabled);
        // A tap on the rug lands on the rug.
        k.Mouse.Tap("carpet").Wait(0.6f);
        // The rug took the tap, so the panel behind it has kept its small size.
        Assert.False(ctl.IsScaled);
        k.Mouse.Swipe("carpet", SwipeDirection.Right, 160, frames: 10).Wait(0.4f);
        Assert.Equal(5f, k.Obj("carpet").Transform.Position.X, 3);

        var panel = k.Obj("minigame");
        k.Mouse.Tap("collider").Wait(0.6f);
        Assert.True(ctl.IsScaled);
        Assert.Equal(new Vector3(1, 1, 1), panel.Transform.LocalScale);
        Assert.Equal(1f, panel.Transform.Position.Y, 4);
        // The collider changes depth with the panel: its Z is -0.1 while the panel is large and
        // back at -1 once it is small, as the last assertion checks.
        Assert.Equal(-0.1f, k.Obj("collider").Transform.Position.Z, 4);

        // Between the screws a tap does nothing; beside the panel it puts the panel back.
        k.Mouse.TapWorld(new Vector2(0, 1)).Wait(0.6f);
        Assert.True(ctl.IsScaled);
        k.Mouse.TapWorld(new Vector2(-1.95f, -1.5f)).Wait(0.6f);
        Assert.False(ctl.IsScaled);
        Assert.Equal(0.4f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(-1f, k.Obj("collider").Transform.Position.Z, 4);
    }

    /// <summary>
    /// The sign of the rug's resting X follows the direction of the swipe, and either resting place
    /// must leave the panel free to be tapped.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, 5f)]
    [InlineData(SwipeDirection.Left, -5f)]
    public void EitherSidewaysSwipe_SlidesTheRugOff_AndThePanelComesClose(SwipeDirection way, float endX)
    {
        using var k = new LevelKit(Level021Scene.Name);
        k.Mouse.Wait(0.3f);
        k.Mouse.Swipe("carpet", way, 160, frames: 10).Wait(0.5f);
        Assert.Equal(endX, k.Obj("carpet").Transform.Position.X, 3);
        k.Mouse.Tap("collider").Wait(0.7f);
        Assert.True(k.Get<Level021Controller>("Controller").IsScaled);
    }

    [Fact]
    public void ATapOrAnUpOrDownStrokeOnTheRug_SwaysItInPlace()
    {
        using var k = new LevelKit(Level021Scene.Name);
        k.Mouse.Wait(0.3f);
        var rug = k.Obj("carpet");
        var at = rug.Transform.Position;
        var sway = rug.GetComponent<Wobble>()!;
        foreach (var touch in new Action[]
        {
            () => k.Mouse.Tap("carpet"),
            () => k.Mouse.Swipe("carpet", SwipeDirection.Up, 160, frames: 10),
            () => k.Mouse.Swipe("carpet", SwipeDirection.Down, 160, frames: 10),
        })
        {
            // From the second round on, this also proves that the previous sway ended within its
            // 0.6 s wait, so the shaking seen after the touch belongs to this touch.
            Assert.False(sway.IsShaking);
            touch();
            Assert.True(sway.IsShaking);
            k.Mouse.Wait(0.6f);
            // Position and angle are compared without a tolerance: the sway must restore the exact
            // starting values, or small offsets would add up over repeated touches.
            Assert.Equal(at, rug.Transform.Position);
            Assert.Equal(0f, rug.Transform.LocalEulerAngles.Z);
        }
        // a swipe that slides it does not sway it
        k.Mouse.Swipe("carpet", SwipeDirection.Left, 160, frames: 10);
        Assert.False(sway.IsShaking);
    }

    [Fact]
    public void EachTapTurns45_WrappingPast360_AndASecondTapWhileTheScrewRestsDoesNothing()
    {
        using var k = Opened();
        var v = k.Get<Level021Vint>("vint1");
        var click = k.Get<AudioSource>("screwAudio");
        // Nine taps go one step past a full turn: the eighth gives 360, read as 0, and the ninth
        // gives 45. This screw is right at 90 and also at 270 (taps 2 and 6), because the check
        // repeats after half a turn.
        for (int i = 1; i <= 9; i++)
        {
            k.Mouse.Tap("vint1").Wait(0.2f);
            Assert.Equal((i * 45) % 360, v.Transform.LocalEulerAngles.Z);
            Assert.Equal(i * 45 % 180 == 90, v.isAngleTrue);
        }
        Assert.Equal(9, click.PlayCount);
        // Tapped again before it rests: the tap meets no collider, and the panel stays large.
        k.Mouse.Tap("vint1");
        // Aimed at the screw's place on the screen, so the tap goes to whatever is there. If it
        // counted as a tap beside the panel, the panel would shrink and the last assertion would
        // fail.
        k.Mouse.TapWorld(v.Transform.Position.XY());
        k.Mouse.Wait(0.2f);
        // Ten counted taps make 450 degrees, which wraps to 90. Had the extra tap counted, the
        // screw would stand at 135 and the click would have played eleven times.
        Assert.Equal(90f, v.Transform.LocalEulerAngles.Z);
        Assert.True(v.isAngleTrue);
        Assert.Equal(10, click.PlayCount);
        Assert.True(k.Get<Level021Controller>("Controller").IsScaled);
    }

    [Fact]
    public void AllScrewsRight_ThePanelLeaves_AndTheDoorOpens_FromTheLastTapIn3Point15Seconds()
    {
        using var k = Opened();
        var magic = k.Get<AudioSource>("successAudio");
        var door = k.Get<AudioSource>("Controller");
        var last = Level021Scene.Screws[^1];
        foreach (var (name, _, _, start, mark) in Level021Scene.Screws)
        {
            int taps = Level021Scene.TapsFor(start, mark);
            // Holds back the final tap of the last screw, so that the clock below starts from the
            // tap that completes the set. This needs a last screw whose start and mark are at
            // least one tap apart.
            if (name == last.name) taps--;
            for (; taps > 0; taps--) k.Mouse.Tap(name).Wait(0.2f);
        }
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Tap(last.name);
        // The waits add up from the last tap: success sound by 0.2 s, collider gone by 1.3 s,
        // panel at X 5 by 1.8 s, door sound by 2.2 s, exit open by 3.2 s. Changing one wait shifts
        // the checks after it.
        k.Mouse.Wait(0.1f);
        Assert.Equal(0, magic.PlayCount);
        k.Mouse.Wait(0.1f);
        Assert.Equal(1, magic.PlayCount);
        k.Mouse.Wait(1.1f);
        Assert.Null(k.Rt.Find("collider"));
        k.Mouse.Wait(0.5f);
        Assert.Equal(5f, k.Obj("minigame").Transform.Position.X, 3);
        Assert.Equal(0, door.PlayCount);
        k.Mouse.Wait(0.4f); // 2.2 s
        Assert.Equal(1, door.PlayCount);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.9f); // 3.1 s
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.1f);
        Assert.True(k.Exit.IsOpened);
        // Read again at the end to show that one solution sets off the success sequence only once.
        Assert.Equal(1, magic.PlayCount);
    }

    [Fact]
    public void TheCheckKeepsNoRecord_AScrewTurnedRoundAgainBeforeThePanelLeaves_SetsItOffTwice()
    {
        using var k = Opened();
        var magic = k.Get<AudioSource>("successAudio");
        Level021Scene.Solve(k.Mouse); // replays the screws only once the panel is up; here it is
        Assert.Equal(1, magic.PlayCount);
        // vint4 is right at 135; four more taps bring it round to 315, right again.
        for (int i = 0; i < 4; i++) k.Mouse.Tap("vint4").Wait(0.18f);
        Assert.Equal(2, magic.PlayCount);
    }
}
