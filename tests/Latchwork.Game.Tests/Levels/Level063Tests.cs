/*
 * Checks a room with two puzzles that meet at the end: a table whose drawers hold a key and a
 * paper, and a picture that hides a digital lock. The key from the top drawer opens the middle
 * one, the paper falls out of it and can then be held up and put back; tapping the picture
 * uncovers the lock, whose code opens the door. The controller keeps the paper's resting pose and
 * moves the held paper clear of the lock while that is zoomed in. Waits between the steps let the
 * slides and falls finish before positions are compared.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level063Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level063Scene.Name, phone);

    static Level063TableParts Case(LevelKit k, string name) => k.Get<Level063TableParts>(name);
    /// <summary>
    /// Drawers slide along X alone, so this one number tells open from shut.
    /// </summary>
    static float X(LevelKit k, string name) => k.Obj(name).Transform.LocalPosition.X;

    [Fact]
    public void TheLockedDrawer_OnlyRattles()
    {
        using var k = new LevelKit(Level063Scene.Name);
        var rattle = k.Get<AudioSource>("breakAudio");
        var slide = k.Get<AudioSource>("openCaseAudio");
        // Without the key the middle drawer plays the rattle and not the slide, and its X stays at
        // the closed value.
        k.Mouse.Tap("case_central").Wait(0.5f);
        Assert.Equal(1, rattle.PlayCount);
        Assert.Equal(0, slide.PlayCount);
        Assert.False(Case(k, "case_central").isCaseOpen);
        Assert.Equal(Level063Scene.DrawerClosedX, X(k, "case_central"), 4);
    }

    [Fact]
    public void OpeningADrawer_ShutsTheOpenOne_AndAShutDrawersKeyCannotBeTaken()
    {
        using var k = new LevelKit(Level063Scene.Name);
        var key = k.Get<Entity>("key");
        // shut, a tap where the key lies inside takes nothing
        k.Mouse.Tap("key").Wait(0.3f);
        Assert.False(key.IsInInventory);

        k.Mouse.Tap("case_top").Wait(0.5f);
        Assert.Equal(Level063TableParts.OpenX, X(k, "case_top"), 4);
        // Being able to take the key follows the drawer: clickToPickUp turns on when the top
        // drawer opens and off again when it shuts.
        Assert.True(key.clickToPickUp);

        // One tap moves two drawers: the bottom one opens and the top one shuts within the same
        // half second.
        k.Mouse.Tap("case_bottom").Wait(0.5f);
        Assert.Equal(Level063Scene.DrawerClosedX, X(k, "case_top"), 4);
        Assert.Equal(Level063TableParts.OpenX, X(k, "case_bottom"), 4);
        Assert.False(Case(k, "case_top").isCaseOpen);
        Assert.False(key.clickToPickUp);
        k.Mouse.Tap("key").Wait(0.3f);
        Assert.False(key.IsInInventory);

        // a second tap shuts the open drawer: none is left open
        k.Mouse.Tap("case_bottom").Wait(0.5f);
        Assert.Equal(Level063Scene.DrawerClosedX, X(k, "case_bottom"), 4);
    }

    [Fact]
    public void TheKey_OpensTheMiddleDrawer_ThePaperFallsOut_AndComesBackExactlyWhereItLay()
    {
        using var k = new LevelKit(Level063Scene.Name);
        var ctrl = k.Get<Level063Controller>("Controller");
        k.Mouse.Tap("case_top").Wait(0.5f);
        k.Mouse.Tap("key").Wait(1f);
        Assert.True(k.Get<Entity>("key").IsInInventory);
        // The key lies upright in the bar, whatever its angle was in the drawer.
        Assert.Equal(0f, k.Obj("key").Transform.LocalEulerAngles.Z);

        // The key is the only item held, so it sits in Slot1.
        k.Mouse.Drag("Slot1", "case_central", frames: 20);
        // The key is used up on the drop itself, before the drawer has finished sliding.
        Assert.Null(k.Rt.Find("key"));
        k.Mouse.Wait(0.5f);
        // the open top drawer shut as the middle one opened
        Assert.Equal(Level063Scene.DrawerClosedX, X(k, "case_top"), 4);
        // The middle drawer has an open position of its own, OpenCentralX, not the OpenX of the
        // other two.
        Assert.Equal(Level063TableParts.OpenCentralX, X(k, "case_central"), 4);
        Assert.True(Case(k, "case_central").isPosibleToOpenCase);

        var paper = k.Obj("paper");
        // The paper takes no touch until it has landed; its collider is off half a second after
        // the drop and on again 1.2 seconds later.
        Assert.False(paper.GetComponent<BoxCollider2D>()!.Enabled); // still falling
        k.Mouse.Wait(1.2f);
        Assert.True(paper.GetComponent<BoxCollider2D>()!.Enabled);
        // The fallen paper is now a child of the controller's object and no longer moves with the
        // drawer. Its local position from here on is relative to that object.
        Assert.Same(ctrl.Owner.Transform, paper.Transform.Parent);
        var rest = paper.Transform.Position;
        Assert.True(rest.Y < -2.5f, $"the paper lies on the floor, not at {rest}");
        Assert.Equal(-2f, ctrl.paperStartPos.Z);

        k.Mouse.Tap("paper").Wait(0.4f);
        Assert.True(ctrl.IsPaperShown);
        Assert.Equal(Level063Controller.PaperShownAt, paper.Transform.LocalPosition);
        Assert.Equal(Vector3.One, paper.Transform.LocalScale);
        // Held up, the paper is drawn at sorting order 2; put back, it returns to 0.
        Assert.Equal(2, paper.GetComponent<SpriteRenderer>()!.SortingOrder);

        k.Mouse.Tap("paper").Wait(0.4f);
        Assert.False(ctrl.IsPaperShown);
        var back = paper.Transform.LocalPosition;
        // Compared without tolerance, so showing and hiding the paper cannot let it drift. X and Y
        // must match the stored start, while the depth is held against PaperRestZ.
        Assert.Equal(ctrl.paperStartPos.X, back.X);
        Assert.Equal(ctrl.paperStartPos.Y, back.Y);
        Assert.Equal(Level063Controller.PaperRestZ, back.Z);
        Assert.Equal(ctrl.paperStartScale, paper.Transform.LocalScale);
        Assert.Equal(ctrl.paperStartRot, paper.Transform.LocalEulerAngles);
        Assert.Equal(0, paper.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void ThePicture_DropsAndUncoversTheLock_WhichCannotBeReachedBefore()
    {
        using var k = new LevelKit(Level063Scene.Name);
        // Until the picture is tapped neither the lock nor its collider can be found, so no tap
        // can reach them.
        Assert.Null(k.Rt.Find("digitalLock"));
        Assert.Null(k.Rt.Find("digitalLock_collider"));
        var rattle = k.Get<AudioSource>("breakAudio");
        k.Mouse.Tap("picture").Wait(0.4f);
        Assert.NotNull(k.Rt.Find("digitalLock"));
        // The lock is there while the picture is still dropping; the rattle comes with the
        // landing, between 0.4 and 0.6 seconds after the tap.
        Assert.Equal(0, rattle.PlayCount);
        k.Mouse.Wait(0.2f);
        Assert.Equal(1, rattle.PlayCount);
        var picture = k.Obj("picture");
        Assert.Equal(Level063Controller.PaintDropY, picture.Transform.LocalPosition.Y, 4);
        // The dropped picture takes no more touches, so it cannot get in the way of the lock it
        // has uncovered.
        Assert.False(picture.GetComponent<BoxCollider2D>()!.Enabled);

        // the right code opens the door, and the paper is done with
        k.Mouse.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var d in Level063Scene.Code) k.Mouse.Tap(d.ToString()).Wait(0.2f);
        k.Mouse.Wait(4f);
        Assert.True(k.Exit.IsOpened);
        Assert.False(k.Obj("paper").GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void TheZoomedLock_KeepsItsKeysClear_ThePaperHeldUpStepsAboveIt_AndBackWhenItZoomsOut()
    {
        using var k = new LevelKit(Level063Scene.Name);
        var ctrl = k.Get<Level063Controller>("Controller");
        k.Mouse.Tap("case_top").Wait(0.5f);
        k.Mouse.Tap("key").Wait(1f);
        // Two seconds cover the drawer's slide and the paper's fall, so the paper can be tapped in
        // the rounds below.
        k.Mouse.Drag("Slot1", "case_central", frames: 20).Wait(2f);
        k.Mouse.Tap("picture").Wait(0.8f);
        var paper = k.Obj("paper");
        var note = paper.GetComponent<SpriteRenderer>()!;
        var lockCtl = k.Get<Digital_lock_controller>("digitalLock");

        // Paper first, then the lock (by its cross it zooms out, by Escape the second time).
        for (int round = 0; round < 2; round++)
        {
            k.Mouse.Tap("paper").Wait(0.4f);
            Assert.Equal(Level063Controller.PaperShownAt, paper.Transform.LocalPosition);
            k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
            Assert.True(lockCtl.IsScaled);
            Assert.True(ctrl.IsPaperShown);
            Assert.Equal(Level063Controller.PaperAboveLockAt, paper.Transform.LocalPosition);
            var plate = k.Get<SpriteRenderer>("digitalLock").Bounds;
            // The paper's lower edge must be above the lock's upper edge, so no key is covered.
            Assert.True(note.Bounds.Y > plate.YMax, $"the paper {note.Bounds} clears the lock {plate}");
            if (round == 0) k.Mouse.Tap("digitalLock_close").Wait(0.5f);
            else k.Mouse.PressKeys(Key.Escape).Wait(0.5f);
            Assert.False(lockCtl.IsScaled);
            // Zooming out does not put the paper away: it goes back to its usual place at full
            // size and needs its own tap to close.
            Assert.Equal(Level063Controller.PaperShownAt, paper.Transform.LocalPosition);
            Assert.Equal(Vector3.One, paper.Transform.LocalScale);
            k.Mouse.Tap("paper").Wait(0.4f);
            Assert.False(ctrl.IsPaperShown);
        }

        // The lock first, then the paper: it comes up above the lock at once, and the keys still type.
        k.Mouse.Tap("digitalLock_collider").Wait(0.5f);
        k.Mouse.Tap("paper").Wait(0.4f);
        Assert.Equal(Level063Controller.PaperAboveLockAt, paper.Transform.LocalPosition);
        // Above the lock the paper also has its own scale, which is why the rounds above check
        // that it returns to one.
        Assert.Equal(Level063Controller.PaperAboveLockScale, paper.Transform.LocalScale);
        // The code is typed with the paper still held up, which proves that it blocks none of the
        // keys.
        foreach (var d in Level063Scene.Code) k.Mouse.Tap(d.ToString()).Wait(0.2f);
        k.Mouse.Wait(4f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
