using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level025Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level025Scene.Name, phone);

    static int Number(LevelKit k, string balloon) => k.Get<Level025Balloon>(balloon).number;

    [Fact]
    public void TheBalloons_ReadTheirDiscsAtTheStart_AndAnEmptyPlaceSpoilsItsSides()
    {
        using var k = new LevelKit(Level025Scene.Name);
        var ctrl = k.Get<Level025Controller>("Controller");
        Assert.Equal(6, Number(k, "balloonTop"));
        Assert.Equal(6 + 1 + 2, Level025Controller.Sum(ctrl.arrTreeangleLine1));
        // The top belongs to two sides: it counts in both.
        Assert.Equal(4 + 5 + 6, Level025Controller.Sum(ctrl.arrTreeangleLine3));

        // Held away from every place, its place is empty and both of its sides count -20 for it.
        k.Mouse.Drag("num_6", new Vector2(2.3f, 3.6f), frames: 10, release: false);
        Assert.Equal(Level025Balloon.NoNumber, Number(k, "balloonTop"));
        Assert.Equal(-20 + 1 + 2, Level025Controller.Sum(ctrl.arrTreeangleLine1));
        Assert.Equal(4 + 5 - 20, Level025Controller.Sum(ctrl.arrTreeangleLine3));

        // Let go there, it flies home in 0.1 s and the sides are read again.
        var disc = k.Get<Level025Number>("num_6");
        k.Mouse.Release();
        k.Mouse.Wait(0.12f);
        Assert.Equal(new Vector3(Level025Scene.Top, -0.5f), disc.Transform.Position);
        k.Mouse.Wait(1f);
        Assert.Equal(6, Number(k, "balloonTop"));
        Assert.False(ctrl.IsSolved);
    }

    [Fact]
    public void ADiscDroppedOnAnother_SwapsHomesWithIt()
    {
        using var k = new LevelKit(Level025Scene.Name);
        var six = k.Get<Level025Number>("num_6");
        var one = k.Get<Level025Number>("num_1");
        k.Mouse.Drag("num_6", "num_1", frames: 20);
        k.Mouse.Wait(0.15f);
        Assert.Equal(Level025Scene.LeftMiddle, six.Transform.Position.XY());
        Assert.Equal(Level025Scene.Top, one.Transform.Position.XY());
        Assert.Equal(Level025Scene.LeftMiddle, six.startPos.XY());
        Assert.Equal(Level025Scene.Top, one.startPos.XY());
        k.Mouse.Wait(1f);
        Assert.Equal(1, Number(k, "balloonTop"));
        Assert.Equal(6, Number(k, "balloonLeftMiddle"));

        // And the swapped disc can be swapped back from its new home.
        k.Mouse.Drag("num_1", "num_6", frames: 20).Wait(1f);
        Assert.Equal(6, Number(k, "balloonTop"));
        Assert.Equal(1, Number(k, "balloonLeftMiddle"));
    }

    [Fact]
    public void Solved_TheDiscsAreFixed_TheBunchFloatsOff_AndTheDoorOpensOnTime()
    {
        using var k = new LevelKit(Level025Scene.Name);
        var ctrl = k.Get<Level025Controller>("Controller");
        var magic = k.Get<AudioSource>("magicAudio");
        k.Mouse.Drag("num_6", "num_1", frames: 20).Wait(1.1f);
        k.Mouse.Drag("num_2", "num_3", frames: 20).Wait(1.1f);
        Assert.False(ctrl.IsSolved);
        k.Mouse.Drag("num_4", "num_5", frames: 20);
        k.Mouse.Wait(0.8f);
        Assert.False(ctrl.IsSolved); // the sides are read 0.9 s after the drop
        k.Mouse.Wait(0.15f);
        Assert.True(ctrl.IsSolved);
        Assert.Equal(1, magic.PlayCount);
        for (int n = 1; n <= 6; n++) Assert.False(k.Get<CircleCollider2D>("num_" + n).Enabled);

        // Touches find nothing to move any more.
        var three = k.Get<Level025Number>("num_3");
        var at = three.Transform.Position;
        k.Mouse.Drag("num_3", new Vector2(2, -2), frames: 10);
        Assert.Equal(at, three.Transform.Position);

        k.Mouse.Wait(1.4f);
        Assert.Equal(5f, ctrl.Transform.Position.Y, 4);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1.6f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
