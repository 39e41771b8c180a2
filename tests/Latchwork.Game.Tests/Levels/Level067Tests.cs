/*
 * Plays level 67 through simulated input and checks the painting that slides aside and the letter
 * behind it. The knife must go into the painting before a left swipe moves it, and only the moved
 * painting leaves the letter's collider enabled. KnifeIn and SwipePaint perform those two steps in
 * that order, and the tests then read positions, scales and sound counts from the scene. The
 * painting and the letter share one swipe sound, so its count covers both.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level067Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level067Scene.Name, phone);

    static Vector3 PaintPos(LevelKit k) => k.Obj("paint").Transform.LocalPosition;

    /// <summary>
    /// Takes the knife into Slot1 and drops it on the painting. It must be the first item taken, or
    /// Slot1 would hold something else.
    /// </summary>
    static void KnifeIn(LevelKit k)
    {
        k.Mouse.Tap("kitchenKnife").Wait(1f);
        k.Mouse.Drag("Slot1", "paint", frames: 40).Wait(0.5f);
    }

    /// <summary>
    /// Aims at the painting's present position, so it still hits after a slide, and waits 0.3 s
    /// beyond the slide time so that positions can be compared exactly.
    /// </summary>
    static void SwipePaint(LevelKit k) =>
        k.Mouse.Swipe(k.Mouse.ScreenOf(PaintPos(k).XY()), SwipeDirection.Left).Wait(Level067Controller.SlideSeconds + 0.3f);

    [Fact]
    public void BeforeTheKnife_ASwipeOnThePainting_OnlyKnocks_AndTheLetterStaysOutOfReach()
    {
        using var k = new LevelKit(Level067Scene.Name);
        SwipePaint(k);
        Assert.Equal(Level067Scene.PaintAt, PaintPos(k));
        Assert.Equal(0, k.Get<AudioSource>("swipeAudio").PlayCount);
        // The refused swipe is answered as a plain touch: one knock, no swipe sound and no
        // movement.
        Assert.Equal(1, k.Get<AudioSource>("paintKnock").PlayCount);
        Assert.False(k.Get<BoxCollider2D>("letter").Enabled);
        Assert.Null(k.Rt.Find("knife"));
        // a tap where the letter lies is the painting's
        k.Mouse.Tap(k.Mouse.ScreenOf(Level067Scene.LetterAt.XY())).Wait(0.5f);
        Assert.False(k.Get<Level067Controller>("Controller").IsLetterScaled);
    }

    [Fact]
    public void TheKnifeStaysInThePainting_MovesWithIt_AndTheSecondSwipeDoesNotPushItOffTheScreen()
    {
        using var k = new LevelKit(Level067Scene.Name);
        KnifeIn(k);
        Assert.False(k.InBar("kitchenKnife"));
        Assert.NotNull(k.Rt.Find("knife"));
        var knifeBefore = k.Obj("knife").Transform.Position;
        SwipePaint(k);
        var moved = Level067Scene.PaintAt - new Vector3(Level067Controller.SlideBy, 0, 0);
        Assert.Equal(moved, PaintPos(k));
        // The knife is read in world space and the painting in local space, but both must shift
        // left by the same SlideBy. That shows the knife travels with the painting.
        Assert.Equal(knifeBefore.X - Level067Controller.SlideBy, k.Obj("knife").Transform.Position.X, 3);
        Assert.True(k.Get<BoxCollider2D>("letter").Enabled);
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        // Three further swipes must change neither the position nor the sound count, so the slide
        // happens once only.
        for (int i = 0; i < 3; i++) SwipePaint(k);
        Assert.Equal(moved, PaintPos(k));
        Assert.Equal(1, k.Get<AudioSource>("swipeAudio").PlayCount);
        // the whole frame stays on the screen (6 wide)
        Assert.True(PaintPos(k).X - Level067Scene.PaintSize.X / 2 >= -3f);
    }

    [Fact]
    public void TheLetter_ComesUpClose_AndGoesBackExactlyWhereItLay_TimeAfterTime()
    {
        using var k = new LevelKit(Level067Scene.Name);
        var ctrl = k.Get<Level067Controller>("Controller");
        KnifeIn(k);
        SwipePaint(k);
        var rest = new Vector3(Level067Scene.LetterRestScale, Level067Scene.LetterRestScale, 1);
        // Two rounds, because a small error in restoring the place or scale could build up and
        // would show on the second return.
        for (int round = 0; round < 2; round++)
        {
            k.Mouse.Tap("letter").Wait(0.5f);
            Assert.True(ctrl.IsLetterScaled);
            // Raised, the letter sits exactly at LetterUp at full scale. The next tap must restore
            // the scene's own resting values, with no tolerance.
            Assert.Equal(Level067Controller.LetterUp, k.Obj("letter").Transform.LocalPosition);
            Assert.Equal(Vector3.One, k.Obj("letter").Transform.LocalScale);
            k.Mouse.Tap("letter").Wait(0.5f);
            Assert.False(ctrl.IsLetterScaled);
            Assert.Equal(Level067Scene.LetterAt, k.Obj("letter").Transform.LocalPosition);
            Assert.Equal(rest, k.Obj("letter").Transform.LocalScale);
        }
        // One sound from the painting's slide, plus one for each of four letter taps: up and down,
        // twice.
        Assert.Equal(1 + 4, k.Get<AudioSource>("swipeAudio").PlayCount);
        Assert.False(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
