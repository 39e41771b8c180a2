/*
 * Plays drags, swipes, rubs, shakes and tilts as scripted input, so that the touch dispatch is
 * tested together with the listeners that receive it. Each test builds a bare room holding the
 * listener it needs, sends input through the room's script, and then reads either the object's
 * state or the Tally that the listener's events hit. The platform kind is chosen with the room and
 * has to suit the input: Android for touch, tilt and shake, and the desktop for the mouse.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>The gestures played as a player does: pointer input through the touch dispatch.</summary>
public class DispatchGestureTests
{
    [Theory]
    [InlineData(PointerMode.Mouse)]
    [InlineData(PointerMode.Touch)]
    public void A_dragged_box_follows_the_pointer_inside_its_area(PointerMode mode)
    {
        using var room = new HeadlessRoom(_ =>
        {
            var box = new SceneObject("box");
            box.Add<BoxCollider2D>(b => b.Size = Vector2.One);
            box.Add<DragListener>(d => { d.lockY = true; d.dragAreaFrom = new Vector2(-1, 0); d.dragAreaTo = new Vector2(2, 0); });
        }, kind: mode == PointerMode.Mouse ? PlatformKind.Desktop : PlatformKind.Android);
        var input = room.Script(mode);
        // The box keeps the offset at which it was grabbed: the pointer goes from 0.2 to 1.2, so
        // the box moves from 0 to 1 and not to 1.2. lockY holds y at 0 although the pointer climbs
        // to 3.
        input.Drag(input.ScreenOf(new Vector2(0.2f, 0.1f)), input.ScreenOf(new Vector2(1.2f, 3f)), frames: 6);
        var p = room.Rt.Find("box")!.Transform.Position;
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
        // Pulled 8 units to the right from x = 1, the box stops at 2, the far edge of its drag
        // area.
        input.Drag(input.ScreenOf(new Vector2(1f, 0f)), input.ScreenOf(new Vector2(9f, 0f)), frames: 6);
        Assert.Equal(2f, room.Rt.Find("box")!.Transform.Position.X, 3);
    }

    [Fact]
    public void Swipes_on_a_pad_run_its_list_for_its_direction_only()
    {
        using var room = new HeadlessRoom(_ =>
        {
            var pad = new SceneObject("pad");
            pad.Add<BoxCollider2D>(b => b.Size = new Vector2(2, 2));
            var tally = pad.AddComponent<Tally>();
            pad.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.UP; s.events.Add(tally, nameof(Tally.Hit)); });
        });
        var input = room.Script();
        // Only the first swipe counts: the second goes the wrong way and the third is too short.
        input.Swipe("pad", SwipeDirection.Up, 80).Swipe("pad", SwipeDirection.Left, 80).Swipe("pad", SwipeDirection.Up, 40);
        Assert.Equal(1, room.Rt.Find("pad")!.GetComponent<Tally>()!.Count);
    }

    [Fact]
    public void Rubbing_over_dirt_with_forced_messages_wipes_it_even_from_elsewhere()
    {
        using var room = new HeadlessRoom(_ =>
        {
            var dirt = new SceneObject("dirt");
            dirt.Add<BoxCollider2D>(b => b.Size = new Vector2(2, 2));
            dirt.AddComponent<SpriteRenderer>();
            dirt.Add<WipeListener>(w => { w.forcedDrag = true; w.targetValue = 0; w.modifier = -0.25f; w.finishValue = 0; });
        });
        // The dirt spans -1 to 1 and the press begins at -2.5, so the dirt gets no press of its
        // own. Both this flag and the listener's forcedDrag are set for the drag to reach it all
        // the same.
        room.Rt.FindObjectOfType<TouchEngine>()!.isForced = true;
        var input = room.Script();
        // begins off the dirt, then rubs across it: the mouse drags every frame while held
        input.DragWorldPath(new[] { new Vector2(-2.5f, 0), new Vector2(0.5f, 0), new Vector2(-0.5f, 0.3f), new Vector2(0.5f, -0.3f) }, frames: 30);
        var wipe = room.Rt.Find("dirt")!.GetComponent<WipeListener>()!;
        Assert.True(wipe.isComplete);
    }

    [Fact]
    public void Shake_and_tilt_played_on_the_phone()
    {
        using var room = new HeadlessRoom(_ =>
        {
            var jar = new SceneObject("jar");
            var tally = jar.AddComponent<Tally>();
            jar.Add<ShakeListener>(s => { s.removeAfterShake = true; s.events.Add(tally, nameof(Tally.Hit)); });
            var ball = new SceneObject("ball");
            ball.Add<CircleCollider2D>(c => c.Radius = 0.3f);
            // Without gravity the ball moves only by the tilt, so the check on its x position
            // measures the accelerometer alone.
            ball.Add<Rigidbody2D>(b => b.GravityScale = 0);
            ball.Add<AccelerometerListener>(a => a.power = 5);
        }, kind: PlatformKind.Android);
        var input = room.Script(PointerMode.Touch);
        input.Tilt(0.5f, 0, seconds: 0.5f);
        Assert.True(room.Rt.Find("ball")!.Transform.Position.X > 0.05f);

        input.Shake(3f, alsoY: true);
        var tally = room.Rt.Find("jar")!.GetComponent<Tally>()!;
        Assert.InRange(tally.Count, 2, 4); // x and y in the jolt's step (and the next, when a frame holds two)
        // The first shake may count from 2 to 4 times, so the later shakes are compared with the
        // number actually reached. They must add nothing, as the listener has removed itself.
        int after = tally.Count;
        input.Shake(3f).Shake(3f);
        Assert.Equal(after, tally.Count);
        Assert.Null(room.Rt.Find("jar")!.GetComponent<ShakeListener>());
    }

    [Fact]
    public void Left_ctrl_and_t_shake_on_the_desktop()
    {
        using var room = new HeadlessRoom(_ =>
        {
            var jar = new SceneObject("jar");
            var tally = jar.AddComponent<Tally>();
            jar.Add<ShakeListener>(s => s.events.Add(tally, nameof(Tally.Hit)));
        });
        // T pressed alone in the middle must not count, which leaves two shakes out of three key
        // presses.
        room.Script().PressKeys(Key.LeftControl, Key.T).PressKeys(Key.T).PressKeys(Key.LeftControl, Key.T);
        Assert.Equal(2, room.Rt.Find("jar")!.GetComponent<Tally>()!.Count);
    }
}
