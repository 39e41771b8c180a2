/*
 * Plays the level through a LevelKit, which loads the scene, sends taps and drags, and lets game
 * time pass between them. Soaked brings the scene as far as the wet sock in the bar, and the tests
 * that need it go on from there, while the dry-sock test starts from a fresh scene. Outcomes are
 * read from objects found or missing by name, sound counts and bar contents, so the waits have to
 * land between the steps of the scene.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level044Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level044Scene.Name, phone);

    /// <summary>
    /// The sock has to be picked up first, because only then does Slot1 hold something to drag to
    /// the basin. The caller owns the returned kit and disposes it with using.
    /// </summary>
    static LevelKit Soaked()
    {
        var k = new LevelKit(Level044Scene.Name);
        k.Mouse.Tap("sock").Wait(0.6f);
        Assert.Equal("sock", k.Get<SpriteRenderer>("sock").Sprite);
        k.Mouse.Drag("Slot1", "basin", frames: 10).Wait(0.8f);
        return k;
    }

    [Fact]
    public void TheSockInTheBasin_TakesTheWater_AndTheWetSockComesToTheBarBySelf()
    {
        using var k = Soaked();
        Assert.Null(k.Rt.Find("water"));
        Assert.Null(k.Rt.Find("sock"));
        Assert.True(k.Get<Entity>("sockWithWater").IsInInventory);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheDrySock_OnlyFizzlesOnTheColdLogs_AndStaysInTheBar()
    {
        using var k = new LevelKit(Level044Scene.Name);
        k.Mouse.Tap("sock").Wait(0.6f);
        var hearth = k.Get<Level044Hearth>("fireplace");
        var refused = k.Get<AudioSource>("refusalAudio");
        k.Mouse.Drag("Slot1", "fireplace", frames: 10).Wait(0.2f);
        Assert.True(hearth.IsFizzling);
        Assert.Equal(1, hearth.hissAudio!.PlayCount);
        Assert.Equal(1, refused.PlayCount);
        // Height about 0.2 s into the first fizzle. It is the mark for the rise just below and for
        // the restart at the end.
        float wispY = hearth.fizzleWisp!.Transform.LocalPosition.Y;
        k.Mouse.Wait(0.4f);
        Assert.True(hearth.fizzleWisp.Transform.LocalPosition.Y > wispY, "the wisp rises");
        Assert.True(hearth.fizzleWisp.Color.A < 1f, "and fades");
        // The fireplace answers with its fizzle, not with a shake.
        Assert.Equal(0f, hearth.Transform.LocalEulerAngles.Z, 3);
        k.Mouse.Wait(1f);
        Assert.False(hearth.IsFizzling);
        Assert.Null(k.Rt.Find("kamin"));
        Assert.Null(k.Rt.Find("explosion"));
        Assert.Null(k.Rt.Find("key"));
        Assert.True(k.Get<Entity>("sock").IsInInventory);

        // Again: the fizzle starts over from the logs.
        k.Mouse.Drag("Slot1", "fireplace", frames: 10).Wait(0.2f);
        Assert.True(hearth.IsFizzling);
        Assert.Equal(2, hearth.hissAudio.PlayCount);
        Assert.True(hearth.fizzleWisp.Transform.LocalPosition.Y < wispY + 0.3f);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheWetSockInTheFire_Puff_Visitor_Puff_AndTheKeyOnlyAtTheEnd()
    {
        using var k = Soaked();
        var ctrl = k.Get<Level044Controller>("Controller");
        k.Mouse.Drag("Slot1", "fireplace", frames: 10);
        // The checks fall about 0.5, 1.5, 2.8 and 3.4 s after the drop: first puff, visitor in,
        // visitor still there, visitor gone and key out. Changing one wait shifts those after it.
        k.Mouse.Wait(0.5f);
        Assert.NotNull(k.Rt.Find("kamin"));
        Assert.NotNull(k.Rt.Find("explosion"));
        Assert.Null(k.Rt.Find("santa"));
        Assert.False(ctrl.key!.ActiveSelf);
        k.Mouse.Wait(1f);
        Assert.Null(k.Rt.Find("explosion"));
        Assert.NotNull(k.Rt.Find("santa"));
        Assert.Equal(1, ctrl.dedMorozAudio!.PlayCount);
        Assert.False(ctrl.key.ActiveSelf);
        // The visitor stays long enough to be seen: two seconds.
        k.Mouse.Wait(1.3f);
        Assert.NotNull(k.Rt.Find("santa"));
        Assert.False(ctrl.key.ActiveSelf);
        k.Mouse.Wait(0.6f);
        Assert.Null(k.Rt.Find("santa"));
        Assert.True(ctrl.key.ActiveSelf);
        Assert.Equal(1, ctrl.swipeAudio!.PlayCount);
        k.Mouse.Wait(1.2f);
        // The first explosion was already gone at 1.5 s, so this one belongs to the second puff:
        // it still exists but has faded out.
        Assert.Equal(0f, k.Get<SpriteRenderer>("explosion").Color.A, 3);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ThePadlock_TakesOnlyTheKey()
    {
        using var k = Soaked();
        k.Mouse.Drag("Slot1", "doorlock", frames: 10).Wait(2f);
        Assert.NotNull(k.Rt.Find("doorlock"));
        Assert.True(k.Get<Entity>("sockWithWater").IsInInventory);
        Assert.False(k.Exit.IsOpened);
    }
}
