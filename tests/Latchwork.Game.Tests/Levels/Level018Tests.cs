/*
 * Works through the circuit of Level018Scene: lever, wire, fuse, three buttons and a fuse box that
 * must be cleaned before the spare goes in. The tests build the circuit step by step and check
 * both what is accepted and what is refused, a refusal being a sound and a shaking box. The
 * inventory slots matter throughout, because a drag names the slot and not the item. The lever has
 * two uses: its first tap starts the wheel, a later one puts it in the inventory.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level018Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn() => LevelKit.PlayThrough(Level018Scene.Name);

    /// <summary>
    /// A button's state is read in two ways: On takes the logical flag, Cap the active flag of the
    /// child named CapName. The tests check both so that the picture cannot drift from the state.
    /// </summary>
    static bool On(LevelKit k, string button) => k.Get<Level018Buttons>(button).isButtonPressed;
    static bool Cap(LevelKit k, string button) => k.Obj(button).Transform.Find(Level018Buttons.CapName)!.Owner.ActiveSelf;

    [Fact]
    public void TheLeftButton_WaitsForTheLever_AndSwitchesTheTransformerOnAndOff()
    {
        using var k = new LevelKit(Level018Scene.Name);
        // Tapped before the lever on purpose: the button must stay off and its cap hidden.
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        Assert.False(On(k, "ButtonLeft"));
        Assert.False(Cap(k, "ButtonLeft"));

        k.Mouse.Tap("lever").Wait(1.1f);
        Assert.True(k.Get<Animator>("wheel").Enabled);
        Assert.Equal(-0.9f, k.Obj("lever").Transform.LocalPosition.Y, 3);
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        Assert.True(On(k, "ButtonLeft"));
        Assert.True(Cap(k, "ButtonLeft"));
        Assert.NotNull(k.Rt.Find("transformatorEffect"));
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        Assert.False(On(k, "ButtonLeft"));
        Assert.False(Cap(k, "ButtonLeft"));
        Assert.Null(k.Rt.Find("transformatorEffect"));
    }

    /// <summary>
    /// Each case leaves out exactly one of the three conditions, so a check that forgot one of them
    /// would let the floor button on in that case.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]  // no fuse in the box
    [InlineData(true, false, true)]  // the wire hangs loose
    [InlineData(true, true, false)]  // the transformer is off
    public void TheFloorButton_IgnoresTouches_UntilTheWholeCircuitIsReady(bool fuse, bool wire, bool transformer)
    {
        using var k = new LevelKit(Level018Scene.Name);
        k.Mouse.Tap("lever").Wait(1.1f);
        if (wire) k.Mouse.Swipe("provodToTesla1", SwipeDirection.Right).Wait(0.3f);
        // Pulling the lever puts nothing in the inventory, so the fuse lands in Slot1.
        if (fuse) { k.Mouse.Tap("saver").Wait(1f); k.Mouse.Drag("Slot1", "saverBox", frames: 20).Wait(0.3f); }
        if (transformer) k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        k.Mouse.Tap("ButtonFloor").Wait(0.2f);
        Assert.False(On(k, "ButtonFloor"));
        // With the missing piece in place it answers.
        if (!wire) k.Mouse.Swipe("provodToTesla1", SwipeDirection.Right).Wait(0.3f);
        if (!fuse) { k.Mouse.Tap("saver").Wait(1f); k.Mouse.Drag("Slot1", "saverBox", frames: 20).Wait(0.3f); }
        if (!transformer) k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        k.Mouse.Tap("ButtonFloor").Wait(0.2f);
        Assert.True(On(k, "ButtonFloor"));
    }

    [Fact]
    public void AllButtonsOn_LockThem_SparkTheBox_AndTheSpareMustWaitForCleanContacts()
    {
        using var k = new LevelKit(Level018Scene.Name);
        var ctrl = k.Get<Level018Controller>("Controller");
        k.Mouse.Tap("lever").Wait(1.1f);
        k.Mouse.Swipe("provodToTesla1", SwipeDirection.Right).Wait(0.3f);
        k.Mouse.Tap("saver").Wait(1f);
        k.Mouse.Drag("Slot1", "saverBox", frames: 20).Wait(0.3f);
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        k.Mouse.Tap("ButtonFloor").Wait(0.2f);
        // Two buttons on are not enough; the sparks come with the third.
        Assert.Null(k.Rt.Find("sparks"));
        k.Mouse.Tap("ButtonRight").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("sparks"));
        Assert.NotNull(k.Rt.Find("saver2"));
        foreach (var b in new[] { "ButtonLeft", "ButtonRight", "ButtonFloor" })
            Assert.False(k.Get<BoxCollider2D>(b).Enabled);
        // An unlocked button would switch off at this second tap, so staying on shows that the
        // lock holds.
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        Assert.True(On(k, "ButtonLeft"));

        k.Mouse.Tap("saver2").Wait(1f);
        Assert.Null(k.Rt.Find("sparks"));
        Assert.Null(k.Rt.Find(Level018Controller.FuseInBoxName));
        var spare = k.Get<Entity>("saver2");
        Assert.True(spare.IsInInventory);
        // The burnt fuse left the contacts black.
        Assert.NotNull(k.Rt.Find("soot"));

        // The spare on dirty contacts is refused out loud and stays in the bar.
        var refusal = k.Get<AudioSource>("refusalAudio");
        // The first fuse was used up in the box, so the spare has taken Slot1. Being refused, it
        // stays there, and the lever picked up next goes to Slot2.
        k.Mouse.Drag("Slot1", "saverBox", frames: 20).Wait(0.1f);
        Assert.True(spare.IsInInventory);
        Assert.Null(k.Rt.Find("teslaEffect"));
        Assert.Equal(1, refusal.PlayCount);
        Assert.True(k.Get<Wobble>("saverBox").IsShaking);
        k.Mouse.Wait(0.3f);

        k.Mouse.Tap("lever").Wait(1f);
        var lever = k.Get<Entity>("lever");
        Assert.True(lever.IsInInventory);
        k.Mouse.Drag("Slot2", "saverBox", frames: 20);
        Assert.NotNull(k.Rt.Find("lever2"));
        Assert.False(lever.IsInInventory);
        // The cleaning is unfinished at 1.9 seconds and done at 2.1, when the lever in the box and
        // the soot are both gone.
        k.Mouse.Wait(1.9f);
        Assert.False(ctrl.isContactsEmpty);
        k.Mouse.Wait(0.2f);
        Assert.True(ctrl.isContactsEmpty);
        Assert.Null(k.Rt.Find("lever2"));
        Assert.Null(k.Rt.Find("soot"));

        k.Mouse.Drag("Slot1", "saverBox", frames: 20);
        Assert.False(spare.IsInInventory);
        Assert.NotNull(k.Rt.Find("teslaEffect"));
        Assert.NotNull(k.Rt.Find(Level018Controller.FuseInBoxName));
        // The door is still shut 2.4 seconds after the spare goes in and open at 2.6.
        k.Mouse.Wait(2.4f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.2f);
        Assert.True(k.Exit.IsOpened);
    }

    /// <summary>
    /// In the first case both wall buttons are on and only the fuse is in the way. In the second
    /// the box is empty and only the right button is missing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]   // the old fuse is still in
    [InlineData(false, false)] // the box is empty but the R button is off
    public void TheLeverOnTheBox_IsRefused_UntilTheBoxIsEmptyAndBothWallButtonsAreOn(bool fuse, bool right)
    {
        using var k = new LevelKit(Level018Scene.Name);
        k.Mouse.Tap("lever").Wait(1.1f);
        if (fuse) { k.Mouse.Tap("saver").Wait(1f); k.Mouse.Drag("Slot1", "saverBox", frames: 20).Wait(0.3f); }
        k.Mouse.Tap("ButtonLeft").Wait(0.2f);
        if (right) k.Mouse.Tap("ButtonRight").Wait(0.2f);
        k.Mouse.Tap("lever").Wait(1f);
        var lever = k.Get<Entity>("lever");
        // The slot is found by what it holds, not by a fixed name. First throws if the lever is in
        // no slot, so a failed pick-up stops the test here.
        k.Mouse.Drag(k.Get<Inventory>("Inventory").slots.First(x => x.get() == lever).Owner.Name, "saverBox", frames: 20).Wait(0.1f);
        Assert.Equal(1, k.Get<AudioSource>("refusalAudio").PlayCount);
        Assert.True(k.Get<Wobble>("saverBox").IsShaking);
        // Longer than the two seconds a cleaning takes, so one started by mistake would have ended
        // and set isContactsEmpty.
        k.Mouse.Wait(2.5f);
        Assert.True(lever.IsInInventory);
        Assert.Null(k.Rt.Find("lever2"));
        Assert.False(k.Get<Level018Controller>("Controller").isContactsEmpty);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ThePhoto_OpensAndClosesWithATap()
    {
        using var k = new LevelKit(Level018Scene.Name);
        k.Mouse.Tap("photoSmall").Wait(0.2f);
        Assert.NotNull(k.Rt.Find("photo"));
        k.Mouse.Tap("photo" + CloseUp.OutsideEnding).Wait(0.2f);
        Assert.Null(k.Rt.Find("photo"));
        // One click for opening and one for closing.
        Assert.Equal(2, k.Get<AudioSource>(PanelButton.ClickAudioObject).PlayCount);
    }
}
