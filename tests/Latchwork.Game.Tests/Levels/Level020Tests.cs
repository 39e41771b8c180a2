/*
 * Checks the hidden-number picture of Level020Scene, the box that slides off the key once the last
 * number is found, and the clue book. Each number tapped raises the controller's NumberCount and
 * shows an object with the number's name plus "Done", and the tests compare the two. The picture
 * opens as a close-up over the room, so several tests check what can be touched while it is open
 * and after it has closed.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level020Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level020Scene.Name);

    [Fact]
    public void ThePicture_OpensOnce_IntoItsPlace_AndTheLittleOneLeavesTheWall()
    {
        using var k = new LevelKit(Level020Scene.Name);
        var opener = k.Get<Level020MiniGameButton>("pictureButton");
        k.Mouse.Tap("pictureButton").Wait(0.25f);
        var panel = k.Obj("miniGame");
        // Zero position and unit scale mean that the opening movement has ended exactly in place,
        // not merely near it.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Null(k.Rt.Find("smallPicture"));
        Assert.False(opener.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, opener.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void TheCloseUp_DimsTheWholeRoom_ClosesWithItsControlOrEscape_AndOpensAgain()
    {
        using var k = new LevelKit(Level020Scene.Name);
        var ctrl = k.Get<Level020Controller>("Controller");
        k.Mouse.Tap("pictureButton").Wait(0.3f);
        var dim = k.Get<SpriteRenderer>("panelBack").Bounds;
        // The dimming must reach at least from -3 to 3 across and from -5 to 5 upwards. On failure
        // the message gives the bounds it really had.
        Assert.True(dim.X <= -3f && dim.Y <= -5f && dim.X + dim.Width >= 3f && dim.Y + dim.Height >= 5f, $"the dimming covers only {dim}");
        // the room behind takes no taps: the clue book on the shelf stays shut
        k.Mouse.TapWorld(Level020Scene.ShelfBookAt.XY()).Wait(0.5f);
        Assert.Null(k.Rt.Find("book2"));
        // One number is found before closing, so that the second opening can show that progress is
        // kept.
        k.Mouse.Tap(Level020Scene.NumberName(0)).Wait(0.4f);

        k.Mouse.Tap("closeMiniGame").Wait(0.3f);
        Assert.Null(k.Rt.Find("miniGame"));
        Assert.NotNull(k.Rt.Find("smallPicture"));
        Assert.True(k.Get<BoxCollider2D>("pictureButton").Enabled);
        // The same point that did nothing under the close-up now opens the book, so it was the
        // close-up that held the first tap back.
        k.Mouse.TapWorld(Level020Scene.ShelfBookAt.XY()).Wait(0.5f);
        Assert.NotNull(k.Rt.Find("book2"));
        k.Mouse.Tap("closeBookButton").Wait(0.5f);

        // open again: the number found stays found; Escape closes it as the control does
        k.Mouse.Tap("pictureButton").Wait(0.3f);
        Assert.Equal(Vector3.One, k.Obj("miniGame").Transform.LocalScale);
        Assert.NotNull(k.Rt.Find(Level020Scene.NumberName(0) + "Done"));
        Assert.Equal(1, ctrl.NumberCount);
        k.Mouse.PressKeys(Key.Escape).Wait(0.3f);
        Assert.Null(k.Rt.Find("miniGame"));
        // Escape must close only the close-up: the level is still the active scene.
        Assert.Equal(Level020Scene.Name, k.Rt.Scenes.ActiveSceneName);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AfterTheLastNumber_TheCloseUpStepsAsideBeforeTheBoxSlides()
    {
        using var k = new LevelKit(Level020Scene.Name);
        k.Mouse.Tap("pictureButton").Wait(0.3f);
        for (int i = 0; i < Level020Scene.NumbersInPicture.Length; i++) k.Mouse.Tap(Level020Scene.NumberName(i)).Wait(0.3f);
        Assert.NotNull(k.Rt.Find("miniGame"));
        // The sum of the pause after the last number and the time the closing movement takes.
        k.Mouse.Wait(Level020Controller.CloseAfterLastNumber + Level020MiniGameButton.OpenSeconds);
        Assert.Null(k.Rt.Find("miniGame"));
    }

    [Fact]
    public void EveryNumberTicksItsOwnPlace_AndTheLastOneSlidesTheBoxOffTheKeyASecondLater()
    {
        using var k = new LevelKit(Level020Scene.Name);
        var ctrl = k.Get<Level020Controller>("Controller");
        k.Mouse.Tap("pictureButton").Wait(0.3f);
        // Only four of the five numbers are tapped here. After the second, with i at 1, places 0
        // and 1 must be ticked and 2 to 4 must not, so a tick in the wrong place is caught.
        for (int i = 0; i < 4; i++)
        {
            k.Mouse.Tap(Level020Scene.NumberName(i)).Wait(0.4f);
            for (int j = 0; j < 5; j++)
                Assert.Equal(j <= i, k.Rt.Find(Level020Scene.NumberName(j) + "Done") != null);
        }
        // A number that went into the book lies behind it: the ledger takes the tap.
        k.Mouse.TapWorld(k.Obj("book1").Transform.Position.XY()).Wait(0.2f);
        // The tap on the ledger must not count again, and four numbers must leave the key out of
        // reach.
        Assert.Equal(4, ctrl.NumberCount);
        Assert.False(k.Get<BoxCollider2D>("key").Enabled);

        // The count is checked with no wait because it rises with the tap itself; only the box is
        // delayed.
        k.Mouse.Tap(Level020Scene.NumberName(4));
        Assert.Equal(5, ctrl.NumberCount);
        // At 0.95 seconds the box has not moved, and at 2.05 it has finished its slide to -1.6.
        // Its collider is then off and the key's is on.
        k.Mouse.Wait(0.95f);
        Assert.Equal(Level020Scene.BoxAt.X, k.Obj("tableBox").Transform.LocalPosition.X, 4);
        k.Mouse.Wait(1.1f);
        Assert.Equal(-1.6f, k.Obj("tableBox").Transform.LocalPosition.X, 4);
        Assert.False(k.Get<BoxCollider2D>("tableBox").Enabled);
        Assert.True(k.Get<BoxCollider2D>("key").Enabled);
        Assert.Equal(1, k.Get<AudioSource>("chainAudio").PlayCount);

        k.Mouse.Tap("key").Wait(0.1f);
        Assert.True(k.Get<Entity>("key").IsInInventory);
        // The key must stand upright once it is in the inventory.
        Assert.Equal(0f, k.Obj("key").Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void TheSameNumberTouchedTwiceOnItsWay_CountsTwice()
    {
        using var k = new LevelKit(Level020Scene.Name);
        var ctrl = k.Get<Level020Controller>("Controller");
        k.Mouse.Tap("pictureButton").Wait(0.3f);
        // The taps follow each other without a wait, so the second lands while the number is still
        // moving. NumberCount goes up per tap, while the tick belongs to the number and appears
        // only at its own place.
        k.Mouse.Tap("n2").Tap("n2");
        Assert.Equal(2, ctrl.NumberCount);
        Assert.NotNull(k.Rt.Find("n2Done"));
        Assert.Null(k.Rt.Find("n1Done"));
    }

    [Fact]
    public void TheClueBook_FadesInAndOut_AndIsGoneAfterItsFade()
    {
        using var k = new LevelKit(Level020Scene.Name);
        k.Mouse.Tap("book").Wait(0.45f);
        // White with full alpha means that the fade has run to its end, for the page and its close
        // button alike.
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("book2").Color);
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("closeBookButton").Color);
        // The book is still there 0.2 seconds into the fade and gone by 0.35, so it is removed
        // after fading and not at the tap.
        k.Mouse.Tap("closeBookButton").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("book2"));
        Assert.Equal(1, k.Get<AudioSource>("hideBookAudio").PlayCount);
        k.Mouse.Wait(0.15f);
        Assert.Null(k.Rt.Find("book2"));
        // And it opens again.
        k.Mouse.Tap("book").Wait(0.45f);
        // Full white again shows that the fade-out left no transparency behind for the next
        // opening.
        Assert.Equal(Color.White, k.Get<SpriteRenderer>("book2").Color);
    }
}
