/*
 * Checks the flight of a picked-up item from its place in the scene to its slot. The theory
 * samples the clip from InventoryClips.Push by itself, at chosen times and without a room, while
 * the other tests pick up a real key and advance the headless clock. Positions are local to the
 * slot, so a finished flight ends at zero with the slot's scale.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Tests.ItemKit;

namespace Latchwork.Game.Tests;

public class FlyInTests
{
    // smoothstep at a quarter and three quarters of a span
    const float S25 = 0.15625f, S75 = 0.84375f, S667 = 0.7407407f;

    /// <summary>
    /// The expected values fit three overlapping smoothstep moves: z falls to zero over 0 to 0.3 s,
    /// x and y glide over 0.2 to 0.6 s, and the scale shrinks over 0.3 to 0.7 s. At 0.2 s, z is two
    /// thirds through its span, so 0.5 * (1 - 0.7407) = 0.13 is left. At 0.6 s the scale is three
    /// quarters through, giving 2 - 1.65 * 0.84375 = 0.61.
    /// </summary>
    public static TheoryData<float, Vector3, float> Keys()
    {
        var from = new Vector3(2, -1, 0.5f);
        const float c = 0.35f;
        return new()
        {
            // time, local position, x/y scale
            { 0f, from, 1f },
            { 0.2f, new Vector3(2, -1, 0.5f * (1 - S667)), 2f },
            { 0.3f, new Vector3(2 * (1 - S25), -1 * (1 - S25), 0), 2f },
            { 0.6f, Vector3.Zero, 2f + (c - 2f) * S75 },
            { 0.7f, Vector3.Zero, c },
        };
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Push_clip_values_at_its_key_times(float t, Vector3 pos, float scale)
    {
        var clip = InventoryClips.Push(new Vector3(2, -1, 0.5f), 0.35f);
        Assert.Equal("pushToInventory", clip.Name);
        Assert.Equal(0.7f, clip.Length);
        var item = SceneObject.CreateTemplate("item");
        // An odd starting scale shows that the clip sets absolute values: at 0 s the scale must be
        // 1, not 5.
        item.Transform.LocalScale = new Vector3(5, 5, 5);
        clip.SampleAt(item, t);
        var p = item.Transform.LocalPosition;
        Assert.True(Vector3.Distance(pos, p) < 1e-5f, $"at {t} s: {p}, want {pos}");
        Assert.True(Vector3.Distance(new Vector3(scale, scale, 1), item.Transform.LocalScale) < 1e-5f, $"at {t} s: scale {item.Transform.LocalScale}");
    }

    [Fact]
    public void The_item_swells_glides_and_lands_in_game_time()
    {
        SceneObject key = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 2, 0), 2, 1);
        });
        key.GetComponent<Entity>()!.PickUp();
        var start = key.Transform.LocalPosition;
        Assert.NotEqual(Vector3.Zero, start); // starts where it lay, seen from the slot

        room.Host.Advance(0.2f);
        // The swell peaks at twice the size at 0.2 s; the range leaves room for frame steps that
        // don't land exactly on the peak.
        Assert.InRange(key.Transform.LocalScale.X, 1.9f, 2f);
        Time.TimeScale = 0;
        room.Host.Advance(1f); // a paused game holds the flight
        Assert.InRange(key.Transform.LocalScale.X, 1.9f, 2f);
        // TimeScale is static, so it must be set back before the flight can go on.
        Time.TimeScale = 1;
        // Only unpaused time counts: 0.2 + 0.55 = 0.75 s, just past the clip's 0.7 s.
        room.Host.Advance(0.55f);
        Assert.Equal(Vector3.Zero, key.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.35f, 0.35f, 1), key.Transform.LocalScale);
        Assert.False(key.GetComponent<AnimationPlayer>()!.IsPlaying);
    }

    [Fact]
    public void Grabbing_an_item_still_in_flight_lands_it_first()
    {
        SceneObject key = null!;
        using var room = new HeadlessRoom(_ =>
        {
            InventoryBar.Build(null);
            key = Item("key", new Vector3(1, 2, 0), 2, 1);
        });
        key.GetComponent<Entity>()!.PickUp();
        // At 0.25 s the key has begun to glide but is far from its slot.
        room.Host.Advance(0.25f);
        var slot = Bar(room).slots[0];
        slot.SendMessage("OnTouchDown", room.Screen(slot.Transform.Position.X, slot.Transform.Position.Y));
        slot.SendMessage("OnTouchUp", room.Screen(0, 3.5f));
        room.Host.Advance(0.5f);
        Assert.Equal(Vector3.Zero, key.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.35f, 0.35f, 1), key.Transform.LocalScale);
    }
}
