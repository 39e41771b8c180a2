/*
 * Loads the level in a LevelKit, drives it with mouse taps and timed waits, and reads the result
 * from positions, colliders, sound counts and the exit. The telescope blocks the doorway until the
 * lock accepts the code, so the tests follow that chain: view the clues, type the code, watch the
 * telescope roll away, then the door. Each test that needs the room builds its own kit, so no
 * state passes between them.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level061Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level061Scene.Name, phone);

    [Fact]
    public void TheCode_IsTheMoonsCountedInThePhotosOrder()
    {
        Assert.Equal("5231", Level061Scene.Code);
        // every planet is in the photo once, so the order is a whole reading of the sky
        Assert.Equal(new[] { 0, 1, 2, 3 }, Level061Scene.PhotoOrder.Order());
    }

    [Theory]
    [InlineData("closeView")]
    [InlineData("shade")]
    public void TheTelescope_ShowsTheSkyAndThePhotoTogether_AndEitherControlClosesBoth(string control)
    {
        using var k = new LevelKit(Level061Scene.Name);
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        k.Mouse.Tap("telescope").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("telescopeView"));
        Assert.NotNull(k.Rt.Find("bigPhoto"));
        // the view stands over the lock: a tap there closes the view and types nothing
        k.Mouse.Tap(control).Wait(0.2f);
        Assert.Null(k.Rt.Find("telescopeView"));
        Assert.Null(k.Rt.Find("bigPhoto"));
        // One click for opening the view and one for closing it, whichever control was tapped.
        Assert.Equal(2, click.PlayCount);
        Assert.Equal("", k.Get<Digital_lock_controller>("digitalLock").Display);
    }

    [Fact]
    public void TheRightCode_RollsTheTelescopeOutOfTheDoorway_AndOpensTheDoorWithOneSound()
    {
        using var k = new LevelKit(Level061Scene.Name);
        var door = k.Get<AudioSource>("Controller");
        var telescope = k.Obj("telescope");
        var y = telescope.Transform.LocalPosition.Y;
        k.Mouse.Tap("digitalLock_collider").Wait(0.8f);
        // The lock is zoomed in by the tap above, and its digit keys are objects named after their
        // digits, so the code is typed one character at a time.
        foreach (var d in Level061Scene.Code) k.Mouse.Tap(d.ToString()).Wait(0.1f);
        k.Mouse.Wait(0.55f);
        // The collider is already off while the telescope still rolls; its final place is only
        // checked about a second later.
        Assert.False(telescope.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(1.05f);
        Assert.Equal(Level061Controller.AwayX, telescope.Transform.LocalPosition.X, 3);
        // An unchanged Y shows that the roll is purely sideways.
        Assert.Equal(y, telescope.Transform.LocalPosition.Y, 3);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        k.Mouse.Wait(3f);
        // the lock leaves the door to the room: one door sound, and the lock's own never plays
        Assert.Equal(1, door.PlayCount);
        Assert.Equal(0, k.Get<AudioSource>("toolboxAudio").PlayCount);
    }

    [Fact]
    public void AWrongCode_LeavesTheTelescopeInTheDoorway()
    {
        using var k = new LevelKit(Level061Scene.Name);
        k.Mouse.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var d in "1234") k.Mouse.Tap(d.ToString()).Wait(0.1f);
        // Longer than the roughly 2.9 seconds the right code needs to open the door, so a closed
        // exit here is not just an early look.
        k.Mouse.Wait(3f);
        Assert.True(k.Obj("telescope").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(Level061Scene.TelescopeAt.X, k.Obj("telescope").Transform.LocalPosition.X, 3);
        Assert.False(k.Exit.IsOpened);
    }
}
