/*
 * Checks level 57, where a lever slides a panel aside to uncover four coloured keys and the green
 * one opens the padlock. Taking a key turns the lever off, shuts the panel and freezes the other
 * keys until the taken one returns. Some tests reach the open panel through Opened, while others
 * activate the lever directly to study its timing. The panel's X position is the common measure of
 * open and shut.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level057Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level057Scene.Name, phone);

    /// <summary>
    /// A full pull is the delay before the slide plus the slide itself, with 0.3 s to spare, so the
    /// panel is at rest after this wait.
    /// </summary>
    const float PanelWait = Level057Controller.LeverDelay + Level057Controller.PanelSeconds + 0.3f;

    /// <summary>Pillow away, handle in, lever pulled: the keys are open to take.</summary>
    static LevelKit Opened()
    {
        // The order matters: the handle is picked up after the pillow has moved, and the lever can
        // be tapped once the handle is on its plate. The caller owns the returned kit and disposes
        // of it.
        var k = new LevelKit(Level057Scene.Name);
        k.Mouse.Tap("pillow").Wait(0.5f);
        k.Mouse.Swipe("pillow", SwipeDirection.Left, 120f, frames: 8).Wait(0.5f);
        k.Mouse.Tap("leverHandle").Wait(1f);
        k.Mouse.Drag("Slot1", "lever_plate", frames: 40).Wait(0.4f);
        k.Mouse.Tap("lever").Wait(PanelWait);
        return k;
    }

    /// <summary>
    /// Shut, this equals NicheAt.X; open, it is smaller by PanelTravel, since the panel slides
    /// left.
    /// </summary>
    static float PanelX(LevelKit k) => k.Obj("leftBg").Transform.Position.X;

    [Fact]
    public void TheKeys_CannotBeTaken_ThroughTheShutPanel()
    {
        using var k = new LevelKit(Level057Scene.Name);
        k.Mouse.Tap("key_green").Wait(1f);
        Assert.False(k.Get<Entity>("key_green").IsInInventory);
    }

    [Fact]
    public void AWrongKeyOnThePadlock_GoesBackToItsHookAndSize_AndEveryKeyCanBeTakenAgain()
    {
        using var k = Opened();
        var c = k.Get<Level057Controller>("Controller");
        var red = k.Obj("key_red");
        // This component holds the start position and scale that the key must return to.
        var home = red.GetComponent<Level057Key>()!;
        k.Mouse.Tap("key_red").Wait(2f);
        Assert.True(red.GetComponent<Entity>()!.IsInInventory);
        Assert.False(c.IsLeverOn);
        // Blue stands for the keys left behind: with its collider off it cannot be taken as a
        // second key.
        Assert.False(k.Obj("key_blue").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(Level057Scene.NicheAt.X, PanelX(k), 3);   // shut again

        k.Mouse.Drag("Slot1", "doorlock", frames: 40).Wait(0.5f);
        Assert.True(red.ActiveSelf);
        Assert.False(red.GetComponent<Entity>()!.IsInInventory);
        Assert.True(Vector3.Distance(home.startPos, red.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(home.startScale, red.Transform.LossyScale) < 1e-3f);
        // A player left on the key could go on driving its transform after the return.
        Assert.Null(red.GetComponent<AnimationPlayer>());
        Assert.Equal(1, c.errorAudio!.PlayCount);
        Assert.False(k.Exit.IsOpened);
        foreach (var name in new[] { "key_yellow", "key_red", "key_green", "key_blue" })
            Assert.True(k.Obj(name).GetComponent<BoxCollider2D>()!.Enabled, name);

        // Open the panel again and the green key does it.
        k.Mouse.Tap("lever").Wait(PanelWait);
        k.Mouse.Tap("key_green").Wait(1.2f);
        k.Mouse.Drag("Slot1", "doorlock", frames: 40);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 4f));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheLever_WorksWhileAKeyIsOut_AndTakingAKeyAlwaysTurnsItOff()
    {
        using var k = Opened();
        var c = k.Get<Level057Controller>("Controller");
        var lever = k.Get<Animator>("lever");
        k.Mouse.Tap("key_red").Wait(1.5f);
        Assert.False(c.IsLeverOn);
        Assert.True(lever.IsInState("off"));
        k.Mouse.Tap("lever").Wait(PanelWait);
        Assert.True(c.IsLeverOn);
        Assert.True(lever.IsInState("on"));
        // The panel is open here, so the failed tap on the blue key below comes from the freeze
        // and not from a covered key.
        Assert.Equal(Level057Scene.NicheAt.X - Level057Controller.PanelTravel, PanelX(k), 3);
        // The other keys stay frozen until the taken one comes back.
        k.Mouse.Tap("key_blue").Wait(1f);
        Assert.False(k.Get<Entity>("key_blue").IsInInventory);
    }

    [Fact]
    public void FlickingTheLeverToAndFro_LeavesThePanelAtItsTwoPlaces()
    {
        using var k = new LevelKit(Level057Scene.Name);
        var c = k.Get<Level057Controller>("Controller");
        // Activating the lever directly skips the pillow and the handle, so the panel starts shut
        // with the lever off.
        k.Obj("Room").Transform.Find("lever")!.Owner.SetActive(true);
        // Each flick a moment after the last one, so the panel is always caught mid-way.
        for (int i = 0; i < 6; i++) k.Mouse.Tap("lever").Wait(0.45f);
        k.Mouse.Wait(PanelWait);
        Assert.False(c.IsLeverOn);
        Assert.Equal(Level057Scene.NicheAt.X, PanelX(k), 3);
        k.Mouse.Tap("lever").Wait(PanelWait);
        Assert.Equal(Level057Scene.NicheAt.X - Level057Controller.PanelTravel, PanelX(k), 3);
    }

    [Fact]
    public void ThePull_ClunksAndJoltsThePanelAtOnce_ThoughThePanelSlidesOnlyASecondLater()
    {
        using var k = new LevelKit(Level057Scene.Name);
        k.Obj("Room").Transform.Find("lever")!.Owner.SetActive(true);
        var clunk = k.Get<AudioSource>("leverAudio");
        k.Mouse.Tap("lever");
        Assert.Equal(1, clunk.PlayCount);
        // These are read with no wait after the tap, because the clunk and the jolt belong to the
        // pull itself, unlike the slide and its sound.
        Assert.True(k.Get<Wobble>("leftBg").IsShaking);
        Assert.Equal(0, k.Get<AudioSource>("movingAudio").PlayCount);
        k.Mouse.Wait(0.5f);
        Assert.Equal(Level057Scene.NicheAt.X, PanelX(k), 3);
        // After half a second the jolt must have ended at exactly zero, or the panel would slide
        // while tilted.
        Assert.Equal(0f, k.Obj("leftBg").Transform.LocalEulerAngles.Z);
        // Together with the 0.5 s already waited this makes one full PanelWait.
        k.Mouse.Wait(PanelWait - 0.5f);
        Assert.Equal(Level057Scene.NicheAt.X - Level057Controller.PanelTravel, PanelX(k), 3);
        // Pushed back, the same at once.
        k.Mouse.Tap("lever");
        Assert.Equal(2, clunk.PlayCount);
    }
}
