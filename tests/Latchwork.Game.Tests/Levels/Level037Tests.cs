/*
 * Plays the sliding-bar room with simulated touches and checks its two separate threads. Taps step
 * the bars between stops 0, 1 and 2, and the controller reports Solved once all four stand on
 * their TrueSteps, after which the door opens. The other thread has a fixed order: the cushion is
 * taken off the pouf, the pouf is swiped aside, and then the cushion can wipe the dust. The tests
 * get a fresh room from Room, and the waits after touches decide whether an assertion sees a slide
 * or fade midway or finished.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level037Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level037Scene.Name, phone);

    /// <summary>
    /// Hands back a room that has already run for 0.3 s; the caller owns it and disposes it with
    /// using.
    /// </summary>
    static LevelKit Room()
    {
        var k = new LevelKit(Level037Scene.Name);
        k.Mouse.Wait(0.3f);
        return k;
    }

    /// <summary>
    /// The index counts from 0, so the bar that a comment below calls bar 2 is Bar(k, 1).
    /// </summary>
    static Level037Reshotka Bar(LevelKit k, int i) => k.Get<Level037Reshotka>(Level037Scene.BarName(i));

    [Theory]
    // from the right-hand stop the bar walks left to the end, then back: 2, 1, 0, 1, 2, 1
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    public void EachTouch_StepsTheBarOneStop_BackAndForth(int taps, int stop)
    {
        using var k = Room();
        var bar = Bar(k, 0);
        // The 0.3 s wait outlasts the 0.2 s slide, so each tap meets a bar at rest.
        for (int t = 0; t < taps; t++) k.Mouse.Tap(Level037Scene.BarName(0)).Wait(0.3f);
        Assert.Equal(stop, bar.Step);
        Assert.Equal(bar.StopX(stop), bar.Transform.LocalPosition.X, 4);
        Assert.Equal(k.Get<AudioSource>("chainAudio").PlayCount, taps);
    }

    /// <summary>
    /// A tap during a slide must count as a full step and the last target must win, or the bar
    /// would rest between stops.
    /// </summary>
    [Fact]
    public void TapsQuickerThanTheSlide_StillLeaveTheBarOnAStop()
    {
        using var k = Room();
        var bar = Bar(k, 2);
        // a tap every two frames, well inside the 0.2 s slide, seven times: 1 0 1 2 1 0 1
        for (int t = 0; t < 7; t++) k.Mouse.Tap(Level037Scene.BarName(2));
        k.Mouse.Wait(0.4f);
        Assert.Equal(1, bar.Step);
        Assert.Equal(bar.StopX(1), bar.Transform.LocalPosition.X, 4);
        // The middle stop lies on the panel's own centre line, so the world X must agree as well
        // as the local one.
        Assert.Equal(Level037Scene.PanelAt.X, bar.Transform.Position.X, 4);
    }

    [Fact]
    public void ABarThatStartsOnItsStop_Counts_AndTheLockOpensOnlyWhenAllStandRight()
    {
        using var k = Room();
        // bar 2 belongs on the right, where it starts: it is never touched
        Assert.Equal(2, Level037Scene.TrueSteps[1]);
        // The flag is already true with no touch made, so it can't depend on the bar having moved.
        Assert.True(Bar(k, 1).isTruePos);
        // Index 1 is left out because that bar is right from the start. Solved is checked before
        // each bar moves, so the last pass sees three right bars and still expects false.
        int[] order = { 0, 2, 3 };
        foreach (var i in order)
        {
            Assert.False(k.Get<Level037Controller>("Controller").Solved);
            for (int t = 0; t < Level037Scene.TapsTo(Level037Scene.TrueSteps[i]); t++) k.Mouse.Tap(Level037Scene.BarName(i)).Wait(0.3f);
        }
        var ctrl = k.Get<Level037Controller>("Controller");
        Assert.True(ctrl.Solved);
        // frozen: a touch now moves nothing
        var before = Bar(k, 3).Step;
        for (int i = 0; i < 4; i++) Assert.False(k.Get<BoxCollider2D>(Level037Scene.BarName(i)).Enabled);
        k.Mouse.Tap(Level037Scene.BarName(3)).Wait(0.1f);
        Assert.Equal(before, Bar(k, 3).Step);
        Assert.False(k.Exit.IsOpened);
        // DoorDelay runs before the door starts to open; the further 1.3 s gives the opening time
        // to finish.
        k.Mouse.Wait(Level037Controller.DoorDelay + 1.3f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, ctrl.GetComponent<AudioSource>()!.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ATouchAnywhereOnTheGroove_MovesItsBar()
    {
        using var k = Room();
        var bar = Bar(k, 1);
        // TrackY is measured from the panel's centre, so PanelAt.Y is added to reach world height.
        var groove = new Vector2(Level037Scene.PanelAt.X, Level037Scene.PanelAt.Y + Level037Scene.TrackY[1]);
        // the empty dimple at the far left while the bar stands right, then the far right while it stands left
        k.Mouse.TapWorld(groove + new Vector2(-0.3f, 0)).Wait(0.3f);
        // Where the groove is touched doesn't choose the stop: two touches at the far left are
        // needed to go 2, 1, 0, and one at the far right then gives 1, not 2.
        k.Mouse.TapWorld(groove + new Vector2(-0.3f, 0)).Wait(0.3f);
        Assert.Equal(0, bar.Step);
        k.Mouse.TapWorld(groove + new Vector2(0.3f, 0)).Wait(0.3f);
        Assert.Equal(1, bar.Step);
        // the neighbouring grooves were not touched
        Assert.Equal(2, Bar(k, 0).Step);
        Assert.Equal(2, Bar(k, 2).Step);
    }

    [Fact]
    public void ABarPassingItsStop_IsNoLongerRight()
    {
        using var k = Room();
        var bar = Bar(k, 2); // belongs in the middle
        // One tap takes the bar from 2 to its right stop 1; the next carries it on to 0, and the
        // flag has to be cleared again.
        k.Mouse.Tap(Level037Scene.BarName(2)).Wait(0.3f);
        Assert.True(bar.isTruePos);
        k.Mouse.Tap(Level037Scene.BarName(2)).Wait(0.3f);
        Assert.False(bar.isTruePos);
    }

    [Fact]
    public void ThePouf_IsFreedByTakingTheCushion_WobblesOnATouch_AndSlidesOffOnce()
    {
        using var k = Room();
        var ctrl = k.Get<Level037Controller>("Controller");
        var pouf = k.Obj("poof");
        // the first touch on the pouf takes the cushion lying on it
        k.Mouse.TapWorld(Level037Scene.PoufAt.XY() + new Vector2(0, -0.3f)).Wait(0.8f);
        Assert.True(k.InBar("pillow"));
        // With the cushion gone the pouf's own collider is on, which the tap and the swipe below
        // rely on.
        Assert.True(pouf.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.NotNull(k.Rt.Find("swipeHint"));
        k.Mouse.Tap("poof").Wait(0.1f);
        Assert.True(pouf.GetComponent<Animator>()!.IsInState("rotate"));
        Assert.Equal(1, pouf.GetComponent<AudioSource>()!.PlayCount);
        // A tap only wobbles the pouf; it takes a swipe to set PoofMoved.
        Assert.False(ctrl.PoofMoved);
        k.Mouse.Swipe("poof", SwipeDirection.Left, Level037Scene.SwipePixels, frames: 12).Wait(0.6f);
        var moved = Level037Scene.PoufAt.XY() + new Vector2(-1, -1);
        Assert.Equal(moved.X, pouf.Transform.Position.X, 3);
        Assert.Equal(moved.Y, pouf.Transform.Position.Y, 3);
        Assert.False(pouf.GetComponent<BoxCollider2D>()!.Enabled);
        // The dust becomes touchable only through the pouf's move, which is what keeps the order
        // of the puzzle.
        Assert.True(k.Get<BoxCollider2D>("dust").Enabled);
        Assert.Null(k.Rt.Find("swipeHint"));
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        // a late pick-up call leaves the pushed pouf out of play, and it moves no further
        ctrl.pillowToInventory();
        ctrl.swipePoof();
        k.Mouse.Wait(0.6f);
        // Were the collider switched on again by the late call, the pouf could be swiped a second
        // time.
        Assert.False(pouf.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(moved.X, pouf.Transform.Position.X, 3);
        Assert.Equal(moved.Y, pouf.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheCushion_WipesTheDustOnlyOnceThePoufIsAside()
    {
        using var k = Room();
        k.Mouse.Tap("pillow").Wait(0.8f);
        // the pouf still stands in front of the dust: the cushion comes back to the bar
        k.Mouse.Drag("Slot1", Level037Scene.ClueAt.XY(), frames: 20).Wait(0.8f);
        Assert.True(k.InBar("pillow"));
        Assert.Equal(1f, k.Get<SpriteRenderer>("dust").Color.A, 3);
        k.Mouse.Swipe("poof", SwipeDirection.Left, Level037Scene.SwipePixels, frames: 12).Wait(0.6f);
        // a bare touch on the dust only raises a puff
        k.Mouse.Tap("dust").Wait(0.1f);
        Assert.True(k.Get<ParticleEffect>("dustPuff").ParticleCount > 0);
        Assert.Equal(1f, k.Get<SpriteRenderer>("dust").Color.A, 3);
        // No wait follows this drag, so the next checks see the wipe just begun: the cushion has
        // left the bar and pillow2 stands in the room instead.
        k.Mouse.Drag("Slot1", "dust", frames: 20);
        var rub = k.Get<AudioSource>("pencilAudio");
        Assert.True(rub.IsPlaying);
        Assert.NotNull(k.Rt.Find("pillow2"));
        Assert.False(k.InBar("pillow"));
        k.Mouse.Wait(Level037Controller.WipeSeconds + 0.05f);
        Assert.Equal(0f, k.Get<SpriteRenderer>("dust").Color.A, 3);
        Assert.False(k.Get<BoxCollider2D>("dust").Enabled);
        // The rubbing sound outlasts the fade, so the end of the wipe must not cut it off.
        Assert.True(rub.IsPlaying);
        // Together with the wait above this comes to PencilSeconds plus 0.05 s, just past the end
        // of the sound.
        k.Mouse.Wait(Level037Controller.PencilSeconds - Level037Controller.WipeSeconds);
        Assert.False(rub.IsPlaying);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheBench_KnocksWhenTouched()
    {
        using var k = Room();
        // The touch lands 1.1 left of BenchAt, so the bench has to answer away from its centre
        // too.
        k.Mouse.TapWorld(Level037Scene.BenchAt.XY() + new Vector2(-1.1f, 0)).Wait(0.1f);
        Assert.Equal(1, k.Get<AudioSource>("deskAudio").PlayCount);
    }
}
