/*
 * Checks a level in which a pot hides a key and the key, dragged from the inventory onto a
 * padlock, sinks a crate, raises a lamp and opens the exit. The steps depend on each other: the
 * pot must be moved before the key can be taken, and the key must be in the inventory before Slot1
 * can be dragged. Further tests let the pot go in various places and check where it comes to rest
 * and whether it makes a sound.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level022Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level022Scene.Name, phone);

    [Fact]
    public void ThePotHidesTheKey_UntilDraggedAside()
    {
        using var k = new LevelKit(Level022Scene.Name);
        k.Mouse.Wait(0.5f);
        var key = k.Get<Entity>("key");
        k.Mouse.Tap("key").Wait(0.5f);
        // The pot still covers the key and takes the tap, so nothing reaches the inventory.
        Assert.False(key.IsInInventory);
        k.Mouse.Drag("pot", Level022Scene.PotOnTheFloor, frames: 15).Wait(0.3f);
        k.Mouse.Tap("key").Wait(0.5f);
        Assert.True(key.IsInInventory);
    }

    [Fact]
    public void TheKeyOnThePadlock_SinksTheCrate_RaisesTheLamp_AndOpensTheDoorASecondLater()
    {
        using var k = new LevelKit(Level022Scene.Name);
        k.Mouse.Wait(0.5f);
        k.Mouse.Drag("pot", Level022Scene.PotOnTheFloor, frames: 15).Wait(0.3f);
        k.Mouse.Tap("key").Wait(1f);
        var crate = k.Obj("crate");
        var lamp = k.Obj("lamp");
        k.Mouse.Drag("Slot1", "doorlock", frames: 15);
        // The padlock is gone as soon as the drag ends, while the crate and lamp still need about
        // half a second to move.
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.Equal(1, k.Get<AudioSource>("Items").PlayCount);
        k.Mouse.Wait(0.55f);
        Assert.Equal(new Vector3(0, Level022Scene.CrateAt.Y - 0.8f, Level022Scene.CrateAt.Z), crate.Transform.Position);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), crate.Transform.LocalScale);
        Assert.Equal(Level022Scene.LampAt.Y + 0.3f, lamp.Transform.Position.Y, 4);
        // The crate and lamp have finished by now, but the exit opens only in the next half
        // second.
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.5f);
        Assert.True(k.Exit.IsOpened);

        // Run again, both move on from where they stand.
        k.Get<Level022Controller>("Controller").onOpenDoor();
        // The second run starts from the places reached by the first, so the offsets double: the
        // crate goes from 0.8 to 1.6 below its start and the lamp from 0.3 to 0.6 above.
        k.Mouse.Wait(0.55f);
        Assert.Equal(Level022Scene.CrateAt.Y - 1.6f, crate.Transform.Position.Y, 4);
        Assert.Equal(Level022Scene.LampAt.Y + 0.6f, lamp.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Each case holds the point of release, the expected resting point and whether a fall, and so
    /// a sound, is expected. X stays the same in each pair, because the pot only drops straight
    /// down.
    /// </summary>
    public static IEnumerable<object[]> Releases()
    {
        // Positions refer to the middle of the pot, so standing on the stool means half its height
        // above the stool's top.
        float onStool = Level022Scene.StoolTop + Level022Scene.PotHeight / 2;
        // let go over the stool, high up: it settles on the stool
        yield return new object[] { new Vector2(-1.7f, -0.8f), new Vector2(-1.7f, onStool), true };
        // half over the crate, which sinks later: down to the floor in front of it
        yield return new object[] { new Vector2(-0.8f, -1.0f), new Vector2(-0.8f, Level022Scene.PotFloorY), true };
        // in the air beside the stool
        yield return new object[] { new Vector2(-2.7f, -0.7f), new Vector2(-2.7f, Level022Scene.PotFloorY), true };
        // on the floor already: it stays, without a sound
        yield return new object[] { Level022Scene.PotOnTheFloor, Level022Scene.PotOnTheFloor, false };
    }

    [Theory]
    [MemberData(nameof(Releases))]
    public void ThePotLetGo_SettlesOnTheStoolOrTheFloor_NeverInTheAir(Vector2 letGo, Vector2 rest, bool falls)
    {
        using var k = new LevelKit(Level022Scene.Name);
        k.Mouse.Wait(0.5f);
        var pot = k.Obj("pot").Transform;
        var grip = k.Mouse.ScreenOf("pot");
        // The target is corrected by the distance between the pot's present position and PotAt,
        // which is zero if the pot has not moved since the scene was built.
        k.Mouse.Drag(grip, k.Mouse.ScreenOf(letGo + (pot.Position.XY() - Level022Scene.PotAt.XY())), frames: 15).Wait(0.5f);
        Assert.Equal(rest.X, pot.Position.X, 2);
        Assert.Equal(rest.Y, pot.Position.Y, 2);
        Assert.Equal(falls ? 1 : 0, k.Get<AudioSource>("pot").PlayCount);
    }

    [Fact]
    public void APotLeftAgainstTheCrate_StandsOnTheFloorWhenTheCrateSinks()
    {
        using var k = new LevelKit(Level022Scene.Name);
        k.Mouse.Wait(0.5f);
        // Leaves the pot overlapping the crate's side, where it could be taken to rest on the
        // crate. It must already be on the floor, or it would hang in the air once the crate
        // sinks.
        k.Mouse.Drag("pot", new Vector2(-0.5f, -1.2f), frames: 15).Wait(0.5f);
        k.Mouse.Tap("key").Wait(1f);
        k.Mouse.Drag("Slot1", "doorlock", frames: 15).Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        var pot = k.Obj("pot").Transform.Position;
        Assert.Equal(Level022Scene.PotFloorY, pot.Y, 2);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
