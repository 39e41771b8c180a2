/*
 * Checks a three by three board of numbered boxes with a frame that covers four of them: a tap
 * turns those four clockwise, and a swipe moves the frame by one place. Zoomed builds the room and
 * enlarges the board, which takes no swipe while small. The tests then send taps and swipes, wait
 * for the motion to end, and compare what Grid and FrameAt read from the objects' positions.
 * Reading too early would catch boxes between places.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level028Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level028Scene.Name, phone);

    /// <summary>
    /// Touching "screenCollider" is what enlarges the board, and the half second lets the zoom
    /// finish before any position is read. The caller must dispose the kit, which the tests do
    /// through a using variable.
    /// </summary>
    static (LevelKit k, Level028Square frame) Zoomed()
    {
        var k = new LevelKit(Level028Scene.Name);
        k.Mouse.Wait(0.2f);
        k.Mouse.Tap("screenCollider").Wait(0.5f);
        return (k, k.Get<Level028Square>("square"));
    }

    /// <summary>The numbers on the grid now, row by row from the top.</summary>
    static int[] Grid(LevelKit k)
    {
        // Cell i is column i % 3 and row i / 3, so i = 5 is the last column of the middle row. A
        // box counts only within 0.01 of the place (1e-4 squared); a cell with no box that near
        // keeps 0, which shows up boxes caught in mid-turn.
        var g = new int[9];
        for (int i = 0; i < 9; i++)
        {
            var at = Level028Scene.PlaceAt(i % 3, i / 3).XY();
            for (int n = 1; n <= 9; n++)
                if ((k.Obj("box" + n).Transform.Position.XY() - at).LengthSquared() < 1e-4f) g[i] = n;
        }
        return g;
    }

    static Vector2 FrameAt(LevelKit k) => k.Obj("square").Transform.Position.XY();

    [Fact]
    public void TheBoard_StartsSmall_WithOnlyTheRightBoxesGreen_AndATouchZoomsItIn()
    {
        using var k = new LevelKit(Level028Scene.Name);
        k.Mouse.Wait(0.2f);
        var start = Level028Scene.StartNumbers();
        for (int i = 0; i < 9; i++)
        {
            // Cell i is right when it holds i + 1. Both signs of that must agree: the flag on the
            // cell's target, and the colour of the box that stands there.
            bool right = start[i] == i + 1;
            Assert.Equal(right, k.Get<Level028BoxColliders>("target" + (i + 1)).isTrueNumber);
            Assert.Equal(right ? Level028Controller.Right : Color.White, k.Get<SpriteRenderer>("box" + start[i]).Color);
        }
        k.Mouse.Swipe("square", SwipeDirection.Right).Wait(0.5f); // the small board takes no swipe
        Assert.Equal(Level028Scene.SmallScale, k.Obj("Controller").Transform.LocalScale.X, 3);
        k.Mouse.Tap("screenCollider").Wait(0.5f);
        Assert.Equal(Vector3.One, k.Obj("Controller").Transform.LocalScale);
        Assert.Equal(Vector3.Zero, k.Obj("Controller").Transform.Position);
        Assert.Null(k.Rt.Find("screenCollider"));
        Assert.Equal(start, Grid(k));
    }

    [Fact]
    public void ATap_TurnsTheFourBoxesClockwise_AndASwipeNeverTurns()
    {
        var (k, frame) = Zoomed();
        using var _ = k;
        // The frame starts over cells 0, 1, 3 and 4. One clockwise turn moves the number in 3 to
        // 0, 0 to 1, 1 to 4 and 4 to 3, while the other five cells keep theirs.
        var g = Grid(k);
        k.Mouse.Tap("square").Wait(0.6f);
        var h = Grid(k);
        // Top-left block: TL -> TR -> BR -> BL -> TL.
        Assert.Equal(new[] { g[3], g[0], g[2], g[4], g[1], g[5], g[6], g[7], g[8] }, h);
        // The swipe may move only the frame, so the grid must equal the one read after the turn.
        k.Mouse.Swipe("square", SwipeDirection.Right).Wait(0.6f);
        Assert.Equal(h, Grid(k));
        Assert.Equal(Level028Scene.BlockCentre(Level028Scene.BlockC).XY(), FrameAt(k));
        Assert.False(frame.IsMoving);
    }

    /// <summary>
    /// The frame starts in the top left corner, so left and up are the two directions that run into
    /// a border.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Left)]
    [InlineData(SwipeDirection.Up)]
    public void ASwipeIntoABorder_LeavesTheFrame_WithNoMoveSound_AndTheNextSwipeWorks(SwipeDirection towardsBorder)
    {
        var (k, frame) = Zoomed();
        using var _ = k;
        var swipe = k.Get<AudioSource>("frameSwipe");
        var at = FrameAt(k);
        k.Mouse.Swipe("square", towardsBorder);
        // Halfway through, the collision flag is set; after another 0.3 s it must be clear again,
        // with the frame and its collider offset back where they were. Anything left over would
        // spoil the next swipe.
        k.Mouse.Wait(0.3f);
        Assert.True(frame.isCollised);
        k.Mouse.Wait(0.3f);
        Assert.Equal(at, FrameAt(k));
        Assert.Equal(0, swipe.PlayCount);
        Assert.False(frame.isCollised);
        Assert.False(frame.IsMoving);
        Assert.Equal(Vector2.Zero, k.Get<BoxCollider2D>("square").Offset);

        k.Mouse.Swipe("square", SwipeDirection.Down).Wait(0.6f);
        Assert.Equal(1, swipe.PlayCount);
        // Y grows upwards in the room, so one step down is minus one unit.
        Assert.Equal(at - Vector2.UnitY, FrameAt(k));
    }

    [Fact]
    public void AShortDrag_IsATap_AndOneTouchSwipesOnlyOnce()
    {
        var (k, _) = Zoomed();
        using var __ = k;
        var g = Grid(k);
        var centre = k.Mouse.ScreenOf("square");
        // A drag of 15 screen units still counts as a tap, while the 60 used below counts as a
        // swipe, so the limit lies between them.
        k.Mouse.Drag(centre, centre + new Vector2(15, 0), frames: 5).Wait(0.6f);
        Assert.NotEqual(g, Grid(k)); // it turned
        var at = FrameAt(k);
        // Right, then on down in the same touch: only the first counts.
        k.Mouse.Press(centre).Wait(0.02f);
        k.Mouse.MoveTo(centre + new Vector2(60, 0)).Wait(0.02f);
        k.Mouse.MoveTo(centre + new Vector2(60, -120)).Wait(0.02f);
        k.Mouse.Release().Wait(0.6f);
        // One step right and none down: had the second move counted as well, Y would differ.
        Assert.Equal(at + Vector2.UnitX, FrameAt(k));
    }

    [Fact]
    public void TheAnswerIsLookedFor_OnlyAfterATurn_AndThenTheBoardShrinksAway()
    {
        var (k, _) = Zoomed();
        using var __ = k;
        var ctl = k.Get<Level028Controller>("Controller");
        // Three turns solve the board: top left, bottom right, then top right. Worked back from 1
        // to 9 in order, they imply a start of 3 5 6 / 1 4 9 / 7 2 8, where only the 7 is in
        // place.
        k.Mouse.Tap("square").Wait(0.6f);
        k.Mouse.Swipe("square", SwipeDirection.Right).Wait(0.5f);
        k.Mouse.Swipe("square", SwipeDirection.Down).Wait(0.5f);
        k.Mouse.Tap("square").Wait(0.6f);
        k.Mouse.Swipe("square", SwipeDirection.Up).Wait(0.5f);
        Assert.False(ctl.IsSolved);
        k.Mouse.Tap("square").Wait(0.3f);
        Assert.False(ctl.IsSolved); // boxes home, but the frame has not finished its turn
        k.Mouse.Wait(0.3f);
        Assert.True(ctl.IsSolved);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, Grid(k));
        // With the frame's collider off, no further tap can turn a solved board while it shrinks.
        Assert.False(k.Get<BoxCollider2D>("square").Enabled);
        k.Mouse.Wait(1.6f);
        Assert.Equal(Vector3.Zero, k.Obj("Controller").Transform.LocalScale);
        k.Mouse.Wait(1.6f);
        Assert.True(k.Exit.IsOpened);
    }
}
