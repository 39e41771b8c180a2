using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level085Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level085Scene.Name, phone);

    static LevelKit Gathered()
    {
        var k = new LevelKit(Level085Scene.Name);
        k.Mouse.Wait(0.5f);
        k.Mouse.Tap("chair").Wait(0.6f).Tap("rope").Wait(0.6f).Tap("leg").Wait(0.6f);
        return k;
    }

    [Fact]
    public void TheLeftAxe_SwingsInAndOutOfTheMarkedZone()
    {
        using var k = new LevelKit(Level085Scene.Name);
        var zone = k.Get<Level085AxCollider>("axCollider");
        int changes = 0;
        bool was = zone.isCollised, everIn = false;
        float inFor = 0;
        for (int f = 0; f < 60 * 5; f++)
        {
            k.Mouse.Wait(1f / 60);
            if (zone.isCollised) { everIn = true; inFor += 1f / 60; }
            if (zone.isCollised != was) { changes++; was = zone.isCollised; }
        }
        Assert.True(everIn);
        Assert.True(changes >= 3, $"changes {changes}");
        // about a quarter of each swing, long enough to catch by hand, short enough to need timing
        Assert.InRange(inFor / 5f, 0.15f, 0.4f);
    }

    [Fact]
    public void TheRopeBeforeTheChair_AndTheLegBeforeTheRope_DoNothing()
    {
        using var k = Gathered();
        k.Mouse.Drag("Slot2", "axes", frames: 20).Wait(0.5f);
        Assert.True(k.InBar("rope"));
        Assert.NotNull(k.Rt.Find("ax_right"));
        k.Mouse.Drag("Slot1", "axes", frames: 20).Wait(0.5f);
        Assert.False(k.InBar("chair"));
        Assert.NotNull(k.Rt.Find("chairUnderAxe"));
        // the right axe still swings: the leg on the door is not taken, even with the left one in the zone
        var zone = k.Get<Level085AxCollider>("axCollider");
        k.Mouse.Drag("Slot3", "doorTarget", frames: 20, release: false);
        Assert.True(k.Host.RunUntil(() => zone.isCollised, 3));
        k.Mouse.Release().Wait(1.5f);
        Assert.True(k.InBar("leg"));
        Assert.NotNull(k.Rt.Find("ax_left"));
        Assert.False(k.Exit.IsOpened);
    }

    [Fact]
    public void TheLegUsedWhileTheLeftAxeIsOutsideTheZone_ChangesNothing_ThenInsideItJamsTheAxeAndOpensTheDoor()
    {
        using var k = Gathered();
        k.Mouse.Drag("Slot1", "axes", frames: 20).Wait(0.5f);
        k.Mouse.Drag("Slot2", "axes", frames: 20).Wait(0.5f);
        Assert.NotNull(k.Rt.Find("ropeTied"));
        Assert.Null(k.Rt.Find("ax_right"));
        var zone = k.Get<Level085AxCollider>("axCollider");

        k.Mouse.Drag("Slot3", "doorTarget", frames: 20, release: false);
        Assert.True(k.Host.RunUntil(() => !zone.isCollised, 3));
        k.Mouse.Release().Wait(1.5f);
        Assert.True(k.InBar("leg"));
        Assert.NotNull(k.Rt.Find("ax_left"));
        Assert.Null(k.Rt.Find("brusok"));
        Assert.False(k.Exit.IsOpened);

        k.Mouse.Drag("Slot3", "doorTarget", frames: 20, release: false);
        Assert.True(k.Host.RunUntil(() => zone.isCollised, 3));
        k.Mouse.Release();
        Assert.False(k.InBar("leg"));
        Assert.Null(k.Rt.Find("ax_left"));
        Assert.NotNull(k.Rt.Find("axLeftJammed"));
        Assert.NotNull(k.Rt.Find("brusok"));
        k.Mouse.Wait(0.9f);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1.2f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
