using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>
/// Every room's solution played again with each drag out of the inventory bar turned into two
/// clicks (the item's slot, then where the drag ended), so every room is solved both ways.
/// </summary>
public class BarClicksPlaythroughTests
{
    public static IEnumerable<object[]> Rooms() => LevelKit.SolvableRoomRows();

    /// <summary>Plays the room with bar drags as clicks; how many drags became clicks.</summary>
    static int PlayWithClicks(string scene, bool phone = false)
    {
        using var k = new LevelKit(scene, phone);
        k.Mouse.DragsAsClicks = screen => BarItemAt(k.Rt, screen);
        Playthrough.Solve(k.Mouse);
        Playthrough.WalkOut(k.Mouse);
        int id = ScenesManager.getIdByLevelName(scene);
        Assert.Equal((int)ProgressManager.LevelState.state.Opened, k.State(id));
        Assert.True(!k.Rt.Log.Errors.Any(), string.Join("\n", k.Rt.Log.Errors));
        return k.Mouse.DragsPlayedAsClicks;
    }

    /// <summary>Whether the point lies on a slot of the bar that holds an item.</summary>
    static bool BarItemAt(Runtime rt, Vector2 screen)
    {
        var cam = Camera.Main;
        var hit = cam == null ? null : rt.Physics.RayHit(cam, screen);
        var slot = hit?.Owner.GetComponent<InventorySlot>();
        return slot != null && !slot.isEmpty();
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_is_solved_with_clicks_instead_of_drags_from_the_bar(string scene) => PlayWithClicks(scene);

    [Fact]
    public void The_swap_really_happens_and_works_with_a_finger_too()
    {
        // the first key room drags its key to the padlock once; the wardrobe room three times
        Assert.Equal(1, PlayWithClicks("Level003"));
        Assert.Equal(1, PlayWithClicks("Level003", phone: true));
        Assert.Equal(3, PlayWithClicks("Level008"));
    }
}
