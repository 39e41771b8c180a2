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
        Assert.Null(k.Rt.Find("doorlock"));
        Assert.Equal(1, k.Get<AudioSource>("Items").PlayCount);
        k.Mouse.Wait(0.55f);
        Assert.Equal(new Vector3(0, Level022Scene.CrateAt.Y - 0.8f, Level022Scene.CrateAt.Z), crate.Transform.Position);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), crate.Transform.LocalScale);
        Assert.Equal(Level022Scene.LampAt.Y + 0.3f, lamp.Transform.Position.Y, 4);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(0.5f);
        Assert.True(k.Exit.IsOpened);

        // Run again, both move on from where they stand.
        k.Get<Level022Controller>("Controller").onOpenDoor();
        k.Mouse.Wait(0.55f);
        Assert.Equal(Level022Scene.CrateAt.Y - 1.6f, crate.Transform.Position.Y, 4);
        Assert.Equal(Level022Scene.LampAt.Y + 0.6f, lamp.Transform.Position.Y, 4);
    }
}
