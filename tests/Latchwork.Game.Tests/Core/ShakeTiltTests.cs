/*
 * Tests ShakeListener, AccelerometerListener and the on-screen prompt that names their desktop
 * keys. A test sets the keys and acceleration held by KeyInput, which are handed to the engine
 * each frame, then steps the host. Outcomes are read from a Tally, from the listener's force field
 * or from the prompt's text. A new reading or key has no effect until a step has run.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class ShakeTiltTests
{
    static (HeadlessRoom room, SceneObject phone, Tally counter) Setup(Action<ShakeListener> setup)
    {
        SceneObject phone = null!;
        var room = new HeadlessRoom(_ =>
        {
            phone = new SceneObject("phone");
            // The Tally sits on the same object as the listener, so it records both the bound Hit
            // and the OnShake message sent to that object.
            var counter = phone.AddComponent<Tally>();
            phone.Add<ShakeListener>(s => { s.events.Add(counter, nameof(Tally.Hit)); setup(s); });
        });
        return (room, phone, phone.GetComponent<Tally>()!);
    }

    [Fact]
    public void A_jolt_on_three_axes_shakes_three_times_then_the_listener_is_gone()
    {
        var (room, phone, counter) = Setup(s => s.removeAfterShake = true);
        using var _ = room;
        room.Keys.Acceleration = new Vector3(0, 0, -1);
        room.Host.RunFrames(30);
        Assert.Equal(0, counter.Count); // resting gravity never reaches the default threshold of 2

        // One step of the jolt: the host runs 1 or 2 physics steps a frame, so use a frame of exactly one.
        room.Rt.Clock.FixedDeltaTime = 1f / 60f;
        room.Keys.Acceleration = new Vector3(3, -3, 3);
        room.Host.Step();
        // Each of the three axes is more than 2 away from its filtered value, and each counts as a
        // shake. Removal after a shake must not cut the step short, or this would be 1.
        Assert.Equal(3, counter.Count);
        Assert.Equal(3, counter.Seen.Count(s => s == "OnShake"));
        Assert.Null(phone.GetComponent<ShakeListener>());

        room.Keys.Acceleration = new Vector3(0, 0, -1);
        room.Host.RunFrames(3);
        // Well over the threshold again, so an unchanged count shows that nothing is listening any
        // more.
        room.Keys.Acceleration = new Vector3(5, 5, 5);
        room.Host.RunFrames(3);
        Assert.Equal(3, counter.Count);
    }

    [Fact]
    public void Without_removal_each_jolt_shakes_and_a_gentle_tilt_does_not()
    {
        var (room, phone, counter) = Setup(_ => { });
        using var __ = room;
        room.Rt.Clock.FixedDeltaTime = 1f / 60f;
        room.Keys.Acceleration = new Vector3(0.8f, 0, -1);
        room.Host.RunFrames(10);
        Assert.Equal(0, counter.Count);
        // The filtered x is at most 0.8 here, so the jump to 3 starts at least 2.2 away from it.
        // The jolt lasts one step only, so that it counts once.
        room.Keys.Acceleration = new Vector3(3, 0, -1);
        room.Host.Step();
        room.Keys.Acceleration = new Vector3(0.8f, 0, -1);
        room.Host.RunFrames(10);
        Assert.Equal(1, counter.Count);
        Assert.True(room.Rt.Log.Contains("Shake"));
    }

    [Fact]
    public void Filter_follows_the_reading_by_a_sixtieth_each_sample()
    {
        // The filter works on its own fields and needs no scene. From zero, the reading -1 moves
        // the low-pass value to -1/60, and the remaining difference is -1 + 1/60, about -0.983.
        var s = new ShakeListener { LowPassFilterFactor = 1f / 60f };
        s.filter(new Vector3(0, 0, -1));
        Assert.Equal(-1f / 60f, s.lowPassValue.Z, 6);
        Assert.Equal(-1f + 1f / 60f, s.deltaAcc.Z, 6);
    }

    [Fact]
    public void Left_ctrl_and_t_shake_once_per_press()
    {
        var (room, _, counter) = Setup(_ => { });
        using var __ = room;
        room.Keys.Held.Add(Key.T);
        room.Host.RunFrames(3);
        Assert.Equal(0, counter.Count); // T alone is nothing
        room.Keys.Held.Clear();
        // A step with no keys held lets the engine see T go up before the combination is pressed.
        room.Host.Step();

        room.Keys.Held.Add(Key.LeftControl);
        room.Keys.Held.Add(Key.T);
        room.Host.RunFrames(10); // held: one shake, however many physics steps
        // Ctrl stays down, so a fresh press of T is enough. The total of 2 is one shake for the
        // ten held frames and one for this second press.
        room.Keys.Held.Remove(Key.T);
        room.Host.Step();
        room.Keys.Held.Add(Key.T);
        room.Host.Step();
        Assert.Equal(2, counter.Count);
    }

    /// <summary>
    /// Opposite keys do not cancel out: right wins over left and down wins over up. Each active
    /// axis gets the full power of 2, and switching off isX or isY leaves that axis at 0.
    /// </summary>
    public static TheoryData<Key[], bool, bool, Vector2> Arrows => new()
    {
        { new[] { Key.LeftArrow }, true, true, new(-2, 0) },
        { new[] { Key.LeftArrow, Key.RightArrow }, true, true, new(2, 0) },
        { new[] { Key.UpArrow, Key.DownArrow }, true, true, new(0, -2) },
        { new[] { Key.RightArrow, Key.UpArrow }, true, true, new(2, 2) },
        { new[] { Key.RightArrow, Key.UpArrow }, false, true, new(0, 2) },
        { new[] { Key.RightArrow, Key.UpArrow }, true, false, new(2, 0) },
        { Array.Empty<Key>(), true, true, new(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void Desktop_arrows_push_the_body(Key[] held, bool isX, bool isY, Vector2 want)
    {
        SceneObject ball = null!;
        using var room = new HeadlessRoom(_ =>
        {
            ball = new SceneObject("ball");
            ball.AddComponent<Rigidbody2D>();
            ball.Add<AccelerometerListener>(a => { a.power = 2; a.isX = isX; a.isY = isY; });
        });
        var a = ball.GetComponent<AccelerometerListener>()!;
        // Set after the room is built, so the test decides between arrows and tilt whatever the
        // platform.
        a.isDesktop = true;
        foreach (var k in held) room.Keys.Held.Add(k);
        room.Host.Step();
        Assert.Equal(want, a.force);
    }

    [Fact]
    public void On_a_phone_the_tilt_pushes()
    {
        SceneObject ball = null!;
        using var room = new HeadlessRoom(_ =>
        {
            ball = new SceneObject("ball");
            ball.AddComponent<Rigidbody2D>();
            ball.Add<AccelerometerListener>(a => a.power = 3);
        });
        var a = ball.GetComponent<AccelerometerListener>()!;
        a.isDesktop = false;
        room.Keys.Held.Add(Key.LeftArrow); // ignored off the desktop
        room.Keys.Acceleration = new Vector3(0.5f, -0.25f, -0.8f);
        room.Host.Step();
        // The x and y readings are multiplied by the power of 3, giving 1.5 and -0.75. The z
        // reading is dropped and the held arrow adds nothing.
        Assert.Equal(new Vector2(1.5f, -0.75f), a.force);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "en", "Tilt: arrow keys\nShake: Left Ctrl + T")]
    [InlineData(PlatformKind.Desktop, "ru", "Наклон: клавиши со стрелками\nВстряхнуть: левый Ctrl + T")]
    [InlineData(PlatformKind.Android, "en", null)]
    public void Desktop_rooms_with_tilt_and_shake_name_their_keys_once(PlatformKind kind, string lang, string? want)
    {
        using var room = new HeadlessRoom(_ =>
        {
            var ball = new SceneObject("ball");
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<AccelerometerListener>();
            // Two shake listeners and one tilt listener must share a single prompt with one line
            // for each gesture.
            new SceneObject("jar").AddComponent<ShakeListener>();
            new SceneObject("jar2").AddComponent<ShakeListener>();
        }, kind: kind, language: lang);
        var prompts = room.Rt.FindObjectsOfType<DesktopControlsPrompt>();
        // A null text means that no prompt object may exist at all, not that it is blank.
        if (want == null) { Assert.Empty(prompts); return; }
        Assert.Single(prompts);
        Assert.Equal(want, prompts[0].GetComponent<TextDisplay>()!.Text);
    }
}
