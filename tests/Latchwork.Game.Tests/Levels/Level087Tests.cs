using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level087Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level087Scene.Name, phone);

    static LevelKit Gathered()
    {
        var k = new LevelKit(Level087Scene.Name);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("saw").Wait(0.6f).Tap("nailPuller").Wait(0.6f);
        return k;
    }

    [Fact]
    public void TheNailPuller_DoesNothingBeforeTheThirdChainIsCut_AndTheSawComesBackAfterEachOfTheFirstTwo()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.3f);
        Assert.Equal(0, ctrl.ShtirCount);
        Assert.NotNull(k.Rt.Find(Level087Scene.PinName(0)));

        for (int i = 0; i < 2; i++)
        {
            k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20);
            Assert.NotNull(k.Rt.Find("sawAtWork"));
            Assert.Null(k.Rt.Find("saw"));
            k.Mouse.Wait(1.8f);
            Assert.NotNull(k.Rt.Find(Level087Scene.ChainName(i)));
            k.Mouse.Wait(0.4f);
            Assert.Null(k.Rt.Find(Level087Scene.ChainName(i)));
            Assert.NotNull(k.Rt.Find("saw"));
            Assert.Null(k.Rt.Find("sawAtWork"));
            k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.3f);
            Assert.Equal(0, ctrl.ShtirCount);
        }
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(2), frames: 20).Wait(2.3f);
        Assert.Equal(3, ctrl.ChainCount);
        // the third cut uses the saw up: it leaves the bar and no slot holds it hidden
        Assert.False(k.InBar("saw"));
        Assert.True(k.Get<InventorySlot>("Slot1").isEmpty());
        Assert.True(k.InBar("nailPuller"));
    }

    [Fact]
    public void TheHiddenSaw_DraggedOntoAnotherChainDuringACut_DoesNotStealTheCut()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(0), frames: 20).Wait(0.5f);
        k.Mouse.Drag("Slot1", Level087Scene.ChainName(1), frames: 20).Wait(2f);
        Assert.Null(k.Rt.Find(Level087Scene.ChainName(0)));
        Assert.NotNull(k.Rt.Find(Level087Scene.ChainName(1)));
        Assert.Equal(1, ctrl.ChainCount);
    }

    [Fact]
    public void EachPinCountsOnce_TheThirdFreesTheSheetAndUsesUpThePuller_ThenTheGarageOpensAndTheCarLeavesTheKey()
    {
        using var k = Gathered();
        var ctrl = k.Get<Level087Controller>("Controller");
        for (int i = 0; i < 3; i++) k.Mouse.Drag("Slot1", Level087Scene.ChainName(i), frames: 20).Wait(2.3f);
        var cloth = k.Obj("cloth");
        var sword = k.Get<AudioSource>("swordAudio");
        int swords = sword.PlayCount;
        k.Mouse.Drag("Slot2", Level087Scene.PinName(0), frames: 20).Wait(0.3f);
        Assert.Equal(1, ctrl.ShtirCount);
        Assert.Null(k.Rt.Find(Level087Scene.PinName(0)));
        k.Mouse.Drag("Slot2", Level087Scene.PinName(1), frames: 20).Wait(0.3f);
        Assert.Equal(2, ctrl.ShtirCount);
        Assert.False(cloth.GetComponent<BoxCollider2D>()!.Enabled);
        // the sheet does not swipe while nailed
        k.Mouse.Swipe("cloth", SwipeDirection.Left).Wait(0.3f);
        Assert.Equal(Level087Scene.GarageX, cloth.Transform.LocalPosition.X, 3);
        k.Mouse.Drag("Slot2", Level087Scene.PinName(2), frames: 20).Wait(0.3f);
        Assert.Equal(3, ctrl.ShtirCount);
        Assert.Equal(swords + 3, sword.PlayCount);
        Assert.False(k.InBar("nailPuller"));
        Assert.True(cloth.GetComponent<BoxCollider2D>()!.Enabled);

        var bigDoor = k.Obj("bigDoor");
        k.Mouse.Tap("bigDoor").Wait(0.3f);
        Assert.Equal(Level087Scene.GarageX, bigDoor.Transform.LocalPosition.X, 3);
        k.Mouse.Swipe("cloth", SwipeDirection.Right).Wait(0.3f);
        Assert.Equal(4, cloth.Transform.LocalPosition.X, 3);

        var key = k.Get<Entity>("key");
        k.Mouse.Tap("bigDoor").Wait(1f);
        Assert.False(bigDoor.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(key.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(2.3f);
        Assert.Equal(-3.2f, bigDoor.Transform.LocalPosition.X, 3);
        Assert.True(key.GetComponent<BoxCollider2D>()!.Enabled);
        k.Mouse.Wait(1.6f);
        var car = k.Obj("car");
        Assert.Equal(new System.Numerics.Vector3(-3.1f, 0.3f, 0), car.Transform.LocalPosition);
        Assert.Equal(0f, bigDoor.GetComponent<AudioSource>()!.Volume, 3);

        k.Mouse.Tap("key").Wait(0.8f);
        Assert.True(key.IsInInventory);
        k.Mouse.Drag("Slot1", "doorlock", frames: 20);
        Assert.Null(k.Rt.Find("doorlock"));
        k.Mouse.Wait(1.1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
