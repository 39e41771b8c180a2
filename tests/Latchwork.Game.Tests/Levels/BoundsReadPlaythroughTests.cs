using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// Every room's solution played while, after every frame, the bounds of every enabled collider are
/// read (as the item bar does when it refuses an item): asking where a shape is must not cost a
/// room a trigger its puzzle needs.
/// </summary>
public class BoundsReadPlaythroughTests
{
    public static IEnumerable<object[]> Rooms() => LevelKit.SolvableRoomRows();

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_is_solved_while_every_collider_is_asked_its_bounds_after_every_frame(string scene)
    {
        using var k = new LevelKit(scene);
        var colliders = new List<Collider2D>();
        int reads = 0;
        k.Host.AfterFrame += host =>
        {
            colliders.Clear();
            host.Runtime.FindObjectsOfType(colliders);
            foreach (var c in colliders)
                if (c.Enabled) { _ = c.Bounds; reads++; }
        };
        Playthrough.Solve(k.Mouse);
        Playthrough.WalkOut(k.Mouse);
        int id = ScenesManager.getIdByLevelName(scene);
        Assert.Equal((int)ProgressManager.LevelState.state.Opened, k.State(id));
        Assert.True(!k.Rt.Log.Errors.Any(), string.Join("\n", k.Rt.Log.Errors));
        Assert.True(reads > 0, "no collider was read");
    }
}
