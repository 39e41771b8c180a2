/*
 * Checks how DragListener and RotateListener move an object in answer to touch messages. A
 * HeadlessRoom is built with one object, and the tests send OnTouchDown and OnTouchDrag straight
 * to it, with world points turned into pixels by room.Screen. The press has to come first, because
 * the grip offset and the swept angle are both measured from it. Results are read back from the
 * object's Transform, and each test disposes its own room.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class DragRotateTests
{
    /// <summary>
    /// The build callback runs inside the HeadlessRoom constructor, so box is already assigned when
    /// the tuple is returned. The caller owns the room and must dispose it.
    /// </summary>
    static (HeadlessRoom room, SceneObject box) Setup(Vector3 at, Action<DragListener>? setup = null)
    {
        SceneObject box = null!;
        var room = new HeadlessRoom(_ =>
        {
            box = new SceneObject("box");
            box.Transform.LocalPosition = at;
            box.AddComponent<BoxCollider2D>();
            // Even an empty callback adds a DragListener with its default settings; null leaves
            // the box without one, so a test can add it later.
            if (setup != null) box.Add(setup);
        });
        return (room, box);
    }

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// Sends no OnTouchUp, so a later OnTouchDrag in the same test continues with the same grip.
    /// </summary>
    static void Drag(HeadlessRoom room, SceneObject o, Vector2 fromWorld, Vector2 toWorld)
    {
        o.SendMessage("OnTouchDown", room.Screen(fromWorld.X, fromWorld.Y));
        o.SendMessage("OnTouchDrag", room.Screen(toWorld.X, toWorld.Y));
    }

    public static TheoryData<string, bool, float, float, float, float> Cases => new()
    {
        // name, lockX, area (from.y, to.y, with x ±1), finger goes to (x, y); the grip is 0.2 right of the centre
        { "lockX keeps x, y clamped to the top of the area", true, -1f, 1f, 3f, 4f },
        { "lockX keeps x, y clamped to the bottom", true, -1f, 1f, -3f, -4f },
        { "area off follows the finger", false, 0f, 0f, 2.2f, -3f },
        { "area clamps both axes", false, -1f, 1f, 2.2f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drag_follows_the_finger_within_the_rules(string name, bool lockX, float fromY, float toY, float fx, float fy)
    {
        var start = new Vector3(1, 2, 0.5f);
        var (room, box) = Setup(start, d =>
        {
            d.lockX = lockX;
            // Two zeros mean that the area fields are left at their defaults, which puts no limit
            // on the drag.
            if (fromY != 0 || toY != 0) { d.dragAreaFrom = new Vector2(-1, fromY); d.dragAreaTo = new Vector2(1, toY); }
        });
        using var _ = room;
        // The box centre is (1, 2), so the grip is off in x only and the expected y equals the
        // finger's y.
        var grip = new Vector2(1.2f, 2f);
        Drag(room, box, grip, new Vector2(fx, fy));

        var p = box.Transform.Position;
        float wantX = fx - 0.2f, wantY = fy;
        bool area = fromY != 0 || toY != 0;
        if (area) { wantX = Math.Clamp(wantX, 0f, 2f); wantY = Math.Clamp(wantY, 2f + fromY, 2f + toY); }
        // The lock comes after the clamp because it overrides it. For the finger at (3, 4), x is
        // 2.8, clamped to 2, then locked to 1, while y is clamped from 4 to 3.
        if (lockX) wantX = 1f;
        Assert.True(Near(new Vector3(wantX, wantY, 0.5f), p), $"{name}: at {p}, want ({wantX}, {wantY}, 0.5)"); // depth kept too
    }

    [Fact]
    public void Added_at_run_time_with_a_downward_area_can_only_be_pulled_down_by_0_7()
    {
        var (room, box) = Setup(new Vector3(0, 0, 0));
        using var _ = room;
        // The move must come before the listener is added, since the anchor is taken from where
        // the box stands then: (1, 2), not (0, 0).
        box.Transform.Position = new Vector3(1, 2, 0);
        var d = box.AddComponent<DragListener>();
        // Only the lower corner is set. With the other corner at its default, x is held at 1 and y
        // can range from 1.3 to 2.
        d.dragAreaFrom = new Vector2(0, -0.7f);
        Assert.Equal(new Vector2(1, 2), d.objectStartPos);

        Drag(room, box, new Vector2(1, 2), new Vector2(2.5f, 4f));
        Assert.Equal(1f, box.Transform.Position.X, 3);
        Assert.Equal(2f, box.Transform.Position.Y, 3);

        // No new press is needed. The finger asks for y = -3 and the area stops the box at 2 - 0.7
        // = 1.3.
        box.SendMessage("OnTouchDrag", room.Screen(0f, -3f));
        Assert.Equal(1f, box.Transform.Position.X, 3);
        Assert.Equal(1.3f, box.Transform.Position.Y, 3);

        // A second grab from lower down is still bound to the first anchor.
        Drag(room, box, new Vector2(1, 1.3f), new Vector2(1, -5f));
        // Anchoring again at the second grab would have let the box sink to 1.3 - 0.7 = 0.6.
        Assert.Equal(1.3f, box.Transform.Position.Y, 3);
    }

    [Fact]
    public void Drag_stops_when_the_collider_is_switched_off_and_isTouch_gates_it()
    {
        var (room, box) = Setup(Vector3.Zero, _ => { });
        using var _ = room;
        Drag(room, box, Vector2.Zero, new Vector2(1, 1));
        Assert.True(Near(new Vector3(1, 1, 0), box.Transform.Position));

        box.GetComponent<BoxCollider2D>()!.Enabled = false;
        box.SendMessage("OnTouchDrag", room.Screen(2, 2));
        Assert.True(Near(new Vector3(1, 1, 0), box.Transform.Position));

        // The collider goes back on so that isTouch is the only thing left to block the drag.
        box.GetComponent<BoxCollider2D>()!.Enabled = true;
        box.GetComponent<DragListener>()!.isTouch = false;
        box.SendMessage("OnTouchDrag", room.Screen(2, 2));
        Assert.True(Near(new Vector3(1, 1, 0), box.Transform.Position));
    }

    [Fact]
    public void Moving_sound_starts_once_and_keeps_playing_after_release()
    {
        AudioSource audio = null!;
        var (room, box) = Setup(Vector3.Zero, d => { });
        using var _ = room;
        audio = box.AddComponent<AudioSource>();
        audio.Clip = new AudioClip("moving", new float[44100]);
        box.GetComponent<DragListener>()!.movingAudio = audio;
        Drag(room, box, Vector2.Zero, new Vector2(0.5f, 0));
        box.SendMessage("OnTouchDrag", room.Screen(0.6f, 0));
        Assert.True(audio.IsPlaying);
        // The second drag message finds the sound already playing and must not start it again.
        Assert.Equal(1, audio.PlayCount);
        box.SendMessage("OnTouchUp", room.Screen(0.6f, 0));
        Assert.True(audio.IsPlaying);
    }

    /// <summary>
    /// Start and end points are offsets from the disc's centre. In the second row 10 - 90 = -80
    /// reads back as 280; in the third 350 + 90 = 440 reads back as 80. The last row ends at about
    /// 179.99 degrees, which rounds to 180.0 at one decimal.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 10f, 100f)]     // a quarter turn counter-clockwise
    [InlineData(1f, 0f, 0f, -1f, 10f, 280f)]    // clockwise reads back wrapped
    [InlineData(0f, 1f, -1f, 0f, 350f, 80f)]
    [InlineData(1f, 0f, -1f, 0.0001f, 0f, 180f)] // just over half a turn the short way
    public void Rotate_turns_by_the_swept_angle(float sx, float sy, float ex, float ey, float startZ, float wantZ)
    {
        SceneObject disc = null!;
        using var room = new HeadlessRoom(_ =>
        {
            disc = new SceneObject("disc");
            disc.Transform.LocalPosition = new Vector3(0.5f, -1, 0);
            disc.Transform.LocalEulerAngles = new Vector3(0, 0, startZ);
            disc.AddComponent<CircleCollider2D>();
            disc.AddComponent<RotateListener>();
        });
        // The disc sits away from the origin, so the angles only come out right if they are
        // measured around its own centre.
        disc.SendMessage("OnTouchDown", room.Screen(0.5f + sx, -1 + sy));
        disc.SendMessage("OnTouchDrag", room.Screen(0.5f + ex, -1 + ey));
        Assert.Equal(wantZ, disc.Transform.LocalEulerAngles.Z, 1);

        // Dragging back to the press point would undo the turn if the listener still reacted with
        // its collider off.
        disc.GetComponent<Collider2D>()!.Enabled = false;
        disc.SendMessage("OnTouchDrag", room.Screen(0.5f + sx, -1 + sy));
        Assert.Equal(wantZ, disc.Transform.LocalEulerAngles.Z, 1);
    }
}
