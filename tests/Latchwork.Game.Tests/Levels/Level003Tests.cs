/*
 * Plays the Level003 room, where a picture hangs over a key and the key opens a padlocked door.
 * Letting go of the picture while it still overlaps its nail sends it back; letting go clear of
 * the nail makes it fall, break and free the key. The key then goes from the inventory slot to the
 * padlock. Each test builds its own kit and waits to just before and just after an expected
 * moment, so changing a duration in the room means changing these waits.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level003Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsToTheSecondRoom(bool phone)
    {
        LevelKit.PlayThrough(Level003Scene.Name, phone);
        Assert.Equal("Level005", ScenesManager.levelAssociation[1]);
        using var k = new LevelKit(Level003Scene.Name);
        Playthrough.Solve(k.Mouse);
        Playthrough.WalkOut(k.Mouse);
        // Only the requested scene is checked; the test ends with the change still pending.
        Assert.Equal("Level005", k.Rt.Scenes.PendingScene);
    }

    [Fact]
    public void ThePicture_StartsOnItsNail_AndTheHandComesAfterAMoment()
    {
        using var k = new LevelKit(Level003Scene.Name);
        // The overlap that exists when the room starts counts, or the first release would drop it.
        Assert.True(k.Get<Level003Paint>("picture").isCollised);
        Assert.Null(k.Rt.Find("hand"));
        // The two waits bracket the hand's arrival: absent at 0.55 s, present by 0.65 s.
        k.Mouse.Wait(0.55f);
        Assert.Null(k.Rt.Find("hand"));
        k.Mouse.Wait(0.1f);
        Assert.NotNull(k.Rt.Find("hand"));
    }

    [Fact]
    public void LetGoStillOnTheNail_ThePictureSpringsBack_WithOnlyTheClick_AndTheKeyStaysPut()
    {
        using var k = new LevelKit(Level003Scene.Name);
        var paint = k.Get<Level003Paint>("picture");
        var breakSound = paint.GetComponent<AudioSource>()!;
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        // Sounds are compared with this earlier count, so clicks played before the drag do not
        // matter.
        int clicks = click.PlayCount;
        var start = paint.Transform.Position;

        k.Mouse.Drag("picture", new Vector2(start.X + 0.5f, start.Y - 0.4f), frames: 10);
        Assert.True(paint.isCollised);
        // The way back is sampled at 0.1 s, still moving, and at 0.25 s, when the position must
        // equal the start exactly.
        k.Mouse.Wait(0.1f);
        Assert.NotEqual(start, paint.Transform.Position); // still on its way back
        k.Mouse.Wait(0.15f);
        Assert.Equal(start, paint.Transform.Position);
        // A fall takes under half a second to reach its break sound, so this wait would expose one
        // started by mistake.
        k.Mouse.Wait(0.5f);
        Assert.Equal(clicks + 1, click.PlayCount);
        Assert.Equal(0, breakSound.PlayCount);
        Assert.True(paint.GetComponent<BoxCollider2D>()!.Enabled);

        // The key behind it cannot be had: a tap there lands on the picture.
        var key = k.Get<Entity>("key");
        k.Mouse.Tap("key");
        k.Mouse.Wait(0.3f);
        Assert.False(key.IsInInventory);
        Assert.False(key.clickToPickUp);
    }

    [Fact]
    public void PulledOffTheNail_ThePictureFallsOntoTheShelf_Breaks_AndTheKeyCanBeTaken()
    {
        using var k = new LevelKit(Level003Scene.Name);
        var paint = k.Get<Level003Paint>("picture");
        var breakSound = paint.GetComponent<AudioSource>()!;
        // The hand has to exist before it can be fetched on the next line.
        k.Mouse.Wait(0.7f);
        var hand = k.Get<Animator>("hand");

        k.Mouse.Drag("picture", new Vector2(Level003Scene.PictureAt.X, 1.2f), frames: 10);
        Assert.False(paint.isCollised);
        // The collider goes off at release, while the picture is still falling, and the key can be
        // picked up from that same moment.
        Assert.False(paint.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(k.Get<Entity>("key").clickToPickUp);
        // The trigger may still be waiting or may already have been used up by the animator, so
        // either counts here. After the fall only the state itself does.
        Assert.True(hand.IsTriggerSet("toLock") || hand.IsInState("lock"));
        // The break must come between 0.35 and 0.45 s after release.
        k.Mouse.Wait(0.35f);
        Assert.Equal(0, breakSound.PlayCount);
        k.Mouse.Wait(0.1f);
        Assert.Equal(1, breakSound.PlayCount);
        Assert.Equal(Level003Paint.DropY, paint.Transform.Position.Y, 4);
        Assert.Equal("picture_broken", paint.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(hand.IsInState("lock"));

        k.Mouse.Tap("key");
        Assert.True(k.Get<Entity>("key").IsInInventory);
    }

    [Fact]
    public void ThePictureCannotBePulledBelowTheShelf()
    {
        using var k = new LevelKit(Level003Scene.Name);
        var paint = k.Get<Level003Paint>("picture");
        // The pointer goes well below the shelf with the button held. The picture must stop at
        // DropY during the drag itself, and the release must not move it further.
        k.Mouse.Drag("picture", new Vector2(Level003Scene.PictureAt.X, -2.5f), frames: 10, release: false);
        Assert.Equal(Level003Paint.DropY, paint.Transform.Position.Y, 4);
        k.Mouse.Release();
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level003Paint.DropY, paint.Transform.Position.Y, 4);
    }

    [Fact]
    public void TheKeyOnThePadlock_RemovesTheLock_HidesTheHand_AndOpensTheDoorASecondLater()
    {
        using var k = new LevelKit(Level003Scene.Name);
        k.Mouse.Wait(0.7f);
        // The order matters: the key can be taken only once the picture is off its nail, and the
        // drag to the padlock starts from the slot that holds the key.
        k.Mouse.Drag("picture", new Vector2(Level003Scene.PictureAt.X, 1f), frames: 10).Wait(0.5f);
        k.Mouse.Tap("key").Wait(1f);
        var items = k.Get<AudioSource>("Items");
        k.Mouse.Drag("Slot1", "doorlock", frames: 10);
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.Null(k.Rt.Find("hand"));
        Assert.Equal(1, items.PlayCount);
        Assert.False(k.Exit.IsOpened);
        // The door is still closed 0.9 s after the lock goes and open by 1.05 s.
        k.Mouse.Wait(0.9f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.15f);
        Assert.True(k.Exit.IsOpened);
    }
}
