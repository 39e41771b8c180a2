using System.Numerics;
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

    /// <summary>Drags the item of <paramref name="slot"/> over and lets go on the named axe's blade, where it is at that moment.</summary>
    static void DropOnAxe(LevelKit k, string slot, string axe, float along = 0.8f)
    {
        k.Mouse.Drag(slot, new Vector2(0, 1), frames: 10, release: false);
        var pivot = k.Obj(axe).Transform;
        float angle = pivot.LocalEulerAngles.Z;
        if (angle > 180) angle -= 360;
        k.Mouse.MoveToWorld(Level085Scene.HeadAt(pivot.LocalPosition.X, angle, along)).Release();
    }

    [Theory]
    // all well under the beam's box, where the blades swing
    [InlineData("ax_left", 0.8f)]
    [InlineData("ax_right", 0.8f)]
    [InlineData("ax_left", 0.95f)] // the axe's head
    public void TheChairAndTheRope_LandOnTheSwingingAxesWhereverTheyAreAimedAt(string axe, float along)
    {
        using var k = Gathered();
        DropOnAxe(k, "Slot1", axe, along);
        k.Mouse.Wait(0.3f);
        Assert.False(k.InBar("chair"));
        Assert.NotNull(k.Rt.Find("chairUnderAxe"));
        DropOnAxe(k, "Slot2", axe, along);
        k.Mouse.Wait(0.3f);
        Assert.False(k.InBar("rope"));
        Assert.NotNull(k.Rt.Find("ropeTied"));
        Assert.Null(k.Rt.Find("ax_right"));
        Assert.Equal(0, k.Get<AudioSource>("refusalAudio").PlayCount);
    }

    [Fact]
    public void TheRopeOnTheHook_TiesTheRightAxe_OnceTheChairIsThere_AndBeforeIsRefused()
    {
        using var k = Gathered();
        var refusal = k.Get<AudioSource>("refusalAudio");
        k.Mouse.Drag("Slot2", "hookRight", frames: 20).Wait(0.1f);
        Assert.True(k.InBar("rope"));
        Assert.Equal(1, refusal.PlayCount);
        Assert.True(k.Get<Wobble>("hookRight").IsShaking);
        k.Mouse.Wait(0.4f);
        k.Mouse.Drag("Slot1", "axes", frames: 20).Wait(0.5f);
        k.Mouse.Drag("Slot2", "hookRight", frames: 20).Wait(0.3f);
        Assert.False(k.InBar("rope"));
        Assert.NotNull(k.Rt.Find("ropeTied"));
        Assert.Equal(1, refusal.PlayCount);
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
    public void TheRopeBeforeTheChair_AndTheLegBeforeTheRope_AreRefused()
    {
        using var k = Gathered();
        var refusal = k.Get<AudioSource>("refusalAudio");
        k.Mouse.Drag("Slot2", "axes", frames: 20).Wait(0.1f);
        Assert.True(k.InBar("rope"));
        Assert.NotNull(k.Rt.Find("ax_right"));
        Assert.Equal(1, refusal.PlayCount);
        // the beam's box or a blade passing in front of it: whichever was hit rattles
        Assert.True(k.Rt.FindObjectOfType<Wobble>()?.IsShaking);
        k.Mouse.Wait(0.4f);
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
        Assert.Equal(2, refusal.PlayCount);
    }

    [Fact]
    public void TheLegUsedWhileTheLeftAxeIsOutsideTheZone_IsRefused_ThenInsideItJamsTheAxeAndOpensTheDoor()
    {
        using var k = Gathered();
        k.Mouse.Drag("Slot1", "axes", frames: 20).Wait(0.5f);
        k.Mouse.Drag("Slot2", "axes", frames: 20).Wait(0.5f);
        Assert.NotNull(k.Rt.Find("ropeTied"));
        Assert.Null(k.Rt.Find("ax_right"));
        var zone = k.Get<Level085AxCollider>("axCollider");

        k.Mouse.Drag("Slot3", "doorTarget", frames: 20, release: false);
        Assert.True(k.Host.RunUntil(() => !zone.isCollised, 3));
        k.Mouse.Release().Wait(0.1f);
        Assert.Equal(1, k.Get<AudioSource>("refusalAudio").PlayCount);
        Assert.True(k.Get<Wobble>("door").IsShaking);
        k.Mouse.Wait(1.4f);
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
