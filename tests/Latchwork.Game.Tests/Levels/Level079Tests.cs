/*
 * Plays the room where a flat battery is charged, fitted to a grinder, and the grinder and a saw
 * cut the door free. OnCharger and ToolsInHand bring a kit to the two usual starting points, and
 * FillBar takes up the free slots of the bar for the case with no room. Items are dragged from
 * slots by name, so a test uses "Slot1" only while the order in the bar is known, and otherwise
 * looks up the slot by its item. Timed checks are built from the controller's own constants plus a
 * small margin.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level079Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level079Scene.Name, phone);

    static Level079Controller Ctrl(LevelKit k) => k.Get<Level079Controller>("Controller");
    static bool Shaking(LevelKit k, string name) => k.Obj(name).GetComponent<Wobble>() is { IsShaking: true };
    /// <summary>
    /// False when the object is gone, has no sprite renderer, or has it switched off.
    /// </summary>
    static bool Shown(LevelKit k, string name) => k.Rt.Find(name)?.GetComponent<SpriteRenderer>() is { Enabled: true };

    /// <summary>
    /// Time from the start of charging until the full battery goes back to the bar, if there is
    /// room.
    /// </summary>
    const float Charge = Level079Controller.ChargeSeconds + Level079Controller.BackToBarAfter;

    /// <summary>The flat battery put on the charger.</summary>
    static LevelKit OnCharger()
    {
        var k = new LevelKit(Level079Scene.Name);
        // The second's wait lets the battery reach the bar, where it is the first item and so lies
        // in Slot1.
        k.Mouse.Tap("battery").Wait(1f);
        k.Mouse.Drag("Slot1", "charger", frames: 30).Wait(0.2f);
        return k;
    }

    /// <summary>The working grinder and the saw in the bar, in the first two slots.</summary>
    static LevelKit ToolsInHand()
    {
        var k = OnCharger();
        k.Mouse.Wait(Charge + 1f);
        // Slot1 again: the bar was empty while the battery charged, so it came back to the first
        // slot.
        k.Mouse.Drag("Slot1", "bolgWithoutBattery", frames: 30).Wait(1f);
        k.Mouse.Tap("handSaw").Wait(1f);
        Assert.True(k.InBar("bolgWithBattery"));
        Assert.True(k.InBar("handSaw"));
        return k;
    }

    /// <summary>Fills every free slot of the bar with stand-ins; returns them.</summary>
    static List<Entity> FillBar(LevelKit k)
    {
        var bar = k.Get<Inventory>("Inventory");
        var world = k.Obj("Controller").Transform.Parent!;
        var fillers = new List<Entity>();
        while (bar.isPossiblePickUp)
        {
            var e = LevelParts.Item(world, "filler" + fillers.Count, "key", new Vector3(0, 3, 1), new Vector2(0.4f, 0.2f), takeable: false);
            k.Mouse.Frame();
            Assert.True(e.PickUp());
            fillers.Add(e);
        }
        k.Mouse.Wait(1f);
        return fillers;
    }

    [Fact]
    public void TheBatteryOnTheCharger_StaysPutWhileItCharges_ThenComesBackToTheBarFull()
    {
        using var k = OnCharger();
        Assert.False(k.InBar("battery"));
        // While charging, the battery is the object bateryOnWire, and it goes back to the bar
        // under that name.
        Assert.NotNull(k.Rt.Find("bateryOnWire"));
        Assert.True(Ctrl(k).IsCharging);
        Assert.True(k.Get<AnimationPlayer>("bateryOnWire").Enabled);
        Assert.False(Shown(k, "BatteryGreenLight"));

        // A hand on it while it charges: it rocks in its cradle and stays.
        k.Mouse.Wait(1f).Tap("bateryOnWire").Wait(0.1f);
        Assert.True(Shaking(k, "bateryOnWire"));
        Assert.False(k.InBar("bateryOnWire"));
        float filling = k.Obj("chargeLevel").Transform.LocalScale.X;
        // About 1.3 s of charging have passed, so the level must be part of the way and neither
        // empty nor full.
        Assert.InRange(filling, 0.3f, 0.8f);

        // Takes off the 1.1 s waited above and adds 0.1. With the 0.2 s from OnCharger this is
        // about 0.3 s past full, still before the battery goes back to the bar.
        k.Mouse.Wait(Level079Controller.ChargeSeconds - 1.1f + 0.1f);
        Assert.True(Ctrl(k).IsCharged);
        Assert.False(k.Get<AnimationPlayer>("bateryOnWire").Enabled);
        Assert.Null(k.Rt.Find("BatteryRedLight"));
        Assert.True(Shown(k, "BatteryGreenLight"));
        Assert.Equal(1f, k.Obj("chargeLevel").Transform.LocalScale.X, 3);
        Assert.False(k.InBar("bateryOnWire"));
        k.Mouse.Wait(Level079Controller.BackToBarAfter + 0.1f);
        Assert.True(k.InBar("bateryOnWire"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void WithTheBarFull_TheFullBatteryWaitsOnTheCharger_ToBeTakenOnceThereIsRoom()
    {
        using var k = OnCharger();
        var fillers = FillBar(k);
        // Half a second beyond the usual return, so a battery still on the charger is there for
        // want of room.
        k.Mouse.Wait(Charge + 0.5f);
        Assert.False(k.InBar("bateryOnWire"));
        Assert.NotNull(k.Rt.Find("bateryOnWire"));
        // Still no room: a touch is answered and the battery stays.
        k.Mouse.Tap("bateryOnWire").Wait(0.1f);
        Assert.True(Shaking(k, "bateryOnWire"));
        Assert.NotNull(k.Rt.Find("bateryOnWire"));

        // Frees one slot. The tap that follows, not the free slot alone, is what the test relies
        // on to fetch the battery.
        fillers[0].removeFromInventory();
        k.Mouse.Wait(0.5f).Tap("bateryOnWire").Wait(1f);
        Assert.True(k.InBar("bateryOnWire"));

        // With the bar full again the grinder still comes to it: it takes the battery's slot.
        fillers[1].removeFromInventory();
        FillBar(k);
        // The battery went into whichever slot was free, so the slot is found by its item. Empty
        // slots give null and are passed over.
        var slot = k.Get<Inventory>("Inventory").slots.First(s => s.get()?.Owner.Name == "bateryOnWire").Owner.Name;
        k.Mouse.Drag(slot, "bolgWithoutBattery", frames: 30).Wait(1f);
        // The battery is used up in the grinder, and that frees the slot the grinder needs.
        Assert.False(k.InBar("bateryOnWire"));
        Assert.Null(k.Rt.Find("bolgWithoutBattery"));
        Assert.True(k.InBar("bolgWithBattery"));
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Theory]
    [InlineData(true)]  // the steel bar first
    [InlineData(false)] // the plank first
    public void EachCutAlone_LeavesTheDoorShut_BothOpenIt_InEitherOrder(bool metalFirst)
    {
        using var k = ToolsInHand();
        string first = metalFirst ? "metall" : "wood", second = metalFirst ? "wood" : "metall";
        // The grinder cuts the steel and the saw cuts the plank.
        string Tool(string target) => target == "metall" ? "bolgWithBattery" : "handSaw";
        // Looked up again for each drag, and throws if the item is not in the bar, so it also
        // shows that the second tool was kept.
        string SlotOf(string item) => k.Get<Inventory>("Inventory").slots.First(s => s.get()?.Owner.Name == item).Owner.Name;

        // Stops half way through the cut, when the tool is seen and heard at work and the target
        // still stands.
        k.Mouse.Drag(SlotOf(Tool(first)), first, frames: 30).Wait(Level079Controller.CutSeconds / 2);
        Assert.NotNull(k.Rt.Find(metalFirst ? "bolgOnMetall" : "saw"));
        Assert.True(k.Get<FadingLoop>(metalFirst ? "grindAudio" : "sawAudio").IsOn);
        Assert.NotNull(k.Rt.Find(first));
        k.Mouse.Wait(Level079Controller.CutSeconds / 2 + 0.1f);
        Assert.Null(k.Rt.Find(first));
        Assert.Null(k.Rt.Find(metalFirst ? "bolgOnMetall" : "saw"));
        // Longer than the door needs once both cuts are made, so a shut exit here is due to the
        // cut still missing.
        k.Mouse.Wait(Level079Controller.DoorAfterCuts + 2f);
        Assert.False(k.Exit.IsOpened);
        Assert.Equal(0, k.Get<AudioSource>("Controller").PlayCount);

        k.Mouse.Drag(SlotOf(Tool(second)), second, frames: 30).Wait(Level079Controller.CutSeconds + 0.1f);
        Assert.Null(k.Rt.Find(second));
        Assert.False(k.Exit.IsOpened);
        // The delay counts from the end of the second cut: the sound comes first, and the exit is
        // open within a second more.
        k.Mouse.Wait(Level079Controller.DoorAfterCuts + 0.1f);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        k.Mouse.Wait(1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AToolOnTheWrongThing_OrTheFlatBatteryInTheGrinder_IsTurnedDown_AndKept()
    {
        using var k = new LevelKit(Level079Scene.Name);
        var error = k.Get<AudioSource>("errorAudio");
        k.Mouse.Tap("battery").Wait(1f);
        k.Mouse.Drag("Slot1", "bolgWithoutBattery", frames: 30).Wait(0.1f);
        Assert.True(Shaking(k, "bolgWithoutBattery"));
        // The refused battery is the first error sound. The two wrong tools below bring the count
        // to 3, so charging and fitting the battery add none.
        Assert.Equal(1, error.PlayCount);
        Assert.True(k.InBar("battery"));
        Assert.NotNull(k.Rt.Find("bolgWithoutBattery"));

        k.Mouse.Wait(0.5f);
        k.Mouse.Drag("Slot1", "charger", frames: 30).Wait(Charge + 1f);
        k.Mouse.Drag("Slot1", "bolgWithoutBattery", frames: 30).Wait(1f);
        k.Mouse.Tap("handSaw").Wait(1f);
        string SlotOf(string item) => k.Get<Inventory>("Inventory").slots.First(s => s.get()?.Owner.Name == item).Owner.Name;

        // The saw on the steel, dragged; the grinder on the plank, clicked.
        k.Mouse.Drag(SlotOf("handSaw"), "metall", frames: 30).Wait(0.1f);
        Assert.True(Shaking(k, "metall"));
        k.Mouse.Wait(0.5f);
        // A tap on the slot picks the tool and the tap on the plank uses it, the other way to use
        // an item besides dragging.
        k.Mouse.Tap(SlotOf("bolgWithBattery")).Wait(0.2f).Tap("wood").Wait(0.1f);
        Assert.True(Shaking(k, "wood"));
        Assert.Equal(3, error.PlayCount);
        // Longer than a whole cut, so a cut begun by mistake would have removed its target by now.
        k.Mouse.Wait(Level079Controller.CutSeconds + 0.5f);
        Assert.True(k.InBar("handSaw"));
        Assert.True(k.InBar("bolgWithBattery"));
        Assert.NotNull(k.Rt.Find("metall"));
        Assert.NotNull(k.Rt.Find("wood"));
        Assert.Null(k.Rt.Find("saw"));
        Assert.Null(k.Rt.Find("bolgOnMetall"));

        // Bare hands only knock.
        foreach (var thing in new[] { "metall", "wood", "charger" })
        {
            k.Mouse.Tap(thing).Wait(0.1f);
            // The name is passed as the message, so a failure tells which of the three did not
            // shake.
            Assert.True(Shaking(k, thing), thing);
        }
        Assert.Empty(k.Rt.Log.Errors);
    }
}
