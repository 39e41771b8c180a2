/*
 * Checks the scripted player that taps, drags, swipes, holds, tilts and presses keys by driving
 * frames of the host. Room builds a scene with two boxes and a PointerLog, whose Update notes the
 * pointer phase and the object under it in each frame that a script call runs. The tests then
 * compare those lines, the positions and the number of frames used. Touch and mouse modes run the
 * same scripts and differ in the form of the lines.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

/// <summary>A tiny dispatcher: writes down each frame's pointer phase and the object under it.</summary>
public sealed class PointerLog : Component
{
    public readonly List<string> Lines = new();
    public readonly List<Vector2> Positions = new();

    protected internal override void Update()
    {
        foreach (var t in Input.Touches)
        {
            // Skipping still touches keeps a long hold down to its Began and Ended lines; the
            // mouse branch has no such filter and writes a line for each held frame.
            if (t.Phase == TouchPhase.Stationary) continue;
            Lines.Add($"{t.FingerId}:{t.Phase}:{Physics2D.RayHit(t.Position)?.Owner.Name ?? "-"}");
            Positions.Add(t.Position);
        }
        // The edges are tested before the held state, so a press frame is written as "Down" and
        // not as "Held".
        string? phase = Input.GetMouseButtonDown(0) ? "Down" : Input.GetMouseButtonUp(0) ? "Up" : Input.GetMouseButton(0) ? "Held" : null;
        if (phase != null)
        {
            Lines.Add($"mouse:{phase}:{Physics2D.RayHit(Input.MousePosition)?.Owner.Name ?? "-"}");
            Positions.Add(Input.MousePosition);
        }
    }
}

public class ScriptedInputTests
{
    static HeadlessHost Room(out PointerLog log)
    {
        // A lambda can't capture an out parameter, so the component goes through this local.
        PointerLog? l = null;
        var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("Key", new Vector2(-1, 2), new Vector2(0.6f, 0.4f));
            PhysicsKit.Box("Lock", new Vector2(1.5f, -2), new Vector2(1, 1));
            l = new SceneObject("log").AddComponent<PointerLog>();
        });
        log = l!;
        return h;
    }

    [Theory]
    [InlineData(PointerMode.Touch, "0:Began:Key", "0:Ended:Key")]
    [InlineData(PointerMode.Mouse, "mouse:Down:Key", "mouse:Up:Key")]
    public void Tap_OnANamedObject_PressesAndReleasesAtItsColliderCentre(PointerMode mode, string down, string up)
    {
        using var h = Room(out var log);
        var input = h.Script(mode);
        long before = h.Runtime.Clock.FrameCount;
        input.Tap("Key");
        Assert.Equal(2, h.Runtime.Clock.FrameCount - before);
        Assert.Equal(new[] { down, up }, log.Lines);
        Assert.Equal(Camera.Main!.WorldToScreen(new Vector3(-1, 2, 0)), log.Positions[0]);
    }

    [Theory]
    [InlineData(PointerMode.Touch, "0:Began:Key", "0:Moved:-", "0:Moved:Lock", "0:Ended:Lock")]
    [InlineData(PointerMode.Mouse, "mouse:Down:Key", "mouse:Held:-", "mouse:Held:Lock", "mouse:Up:Lock")]
    public void Drag_FromObjectOntoObject_MovesOverTheFrames(PointerMode mode, string first, string mid, string last, string end)
    {
        using var h = Room(out var log);
        h.Script(mode).Drag("Key", "Lock", frames: 8);
        Assert.Equal(10, log.Lines.Count);                   // press, 8 moves, release
        Assert.Equal(first, log.Lines[0]);
        Assert.Equal(mid, log.Lines[4]);
        Assert.Equal(last, log.Lines[8]);
        Assert.Equal(end, log.Lines[9]);
        Assert.Equal(Camera.Main!.WorldToScreen(new Vector3(1.5f, -2, 0)), log.Positions[8]);
    }

    [Theory]
    [InlineData(true, new[] { "mouse:Down:Key", "mouse:Up:Key", "mouse:Down:Lock", "mouse:Up:Lock" })]
    [InlineData(false, new[] { "mouse:Down:Key", "mouse:Up:Key", "mouse:Down:Lock" })]
    public void DragsAsClicks_PlaysTheChosenDragsAsTwoTaps_InTheFramesTheDragTakes(bool release, string[] lines)
    {
        using var h = Room(out var log);
        var input = h.Script(PointerMode.Mouse);
        var key = input.ScreenOf("Key");
        // The predicate is given the drag's starting point, so a drag from "Lock" stays a drag
        // (press, 4 moves, release: 6 lines) and one from "Key" is played as two taps.
        input.DragsAsClicks = p => p == key;
        input.Drag("Lock", "Key", frames: 4);                 // begins elsewhere: a drag as ever
        Assert.Equal(6, log.Lines.Count);
        Assert.Equal(0, input.DragsPlayedAsClicks);
        log.Lines.Clear();

        long before = h.Runtime.Clock.FrameCount;
        // The replacement keeps the timing of the drag: 1 + 8 + 1 = 10 frames, or 9 when the
        // release is left out. In that case the second tap is left pressed, so its "Up" line is
        // missing.
        input.Drag("Key", "Lock", frames: 8, release: release);
        Assert.Equal(release ? 10 : 9, h.Runtime.Clock.FrameCount - before);
        Assert.Equal(lines, log.Lines.Where(l => !l.Contains("Held")));
        Assert.Equal(1, input.DragsPlayedAsClicks);
    }

    [Fact]
    public void SwipeHoldAndTwoFingers()
    {
        using var h = Room(out var log);
        var input = h.Script();
        input.Swipe("Key", SwipeDirection.Right, pixels: 60, frames: 3);
        Assert.Equal(log.Positions[0] + new Vector2(60, 0), log.Positions[^1]);

        log.Lines.Clear();
        long before = h.Runtime.Clock.FrameCount;
        input.Hold("Lock", 0.5f);
        Assert.Equal(new[] { "0:Began:Lock", "0:Ended:Lock" }, log.Lines); // held still: stationary frames only
        // The press and release take one frame each, which leaves 30 frames of holding for the 0.5
        // s.
        Assert.Equal(32, h.Runtime.Clock.FrameCount - before);

        log.Lines.Clear();
        // PressTwo gives finger 0 to the first name and finger 1 to the second. Both are up after
        // this chain, so releasing finger 0 again throws.
        input.PressTwo("Key", "Lock").Release(1).Release(0);
        Assert.Equal(new[] { "0:Began:Key", "1:Began:Lock", "1:Ended:Lock", "0:Ended:Key" }, log.Lines);
        Assert.Throws<InvalidOperationException>(() => input.Release(0));
    }

    [Fact]
    public void TiltShakeAndKeys_ReachTheInputState()
    {
        using var h = Room(out _);
        var probe = new SceneObject("motion").AddComponent<MotionProbe>();
        var input = h.Script();
        // The reading keeps unit length: with X = 0.5 and Y = 0, Z is -sqrt(1 - 0.25), about
        // -0.866.
        input.Tilt(0.5f, 0);
        Assert.Equal(0.5f, Input.Acceleration.X, 3);
        Assert.Equal(-MathF.Sqrt(0.75f), Input.Acceleration.Z, 3);

        input.Shake(3f);
        Assert.Equal(3.5f, probe.MaxX, 3);                    // one frame of jolt on top of the tilt...
        Assert.Equal(0.5f, Input.Acceleration.X, 3);          // ...and the reading comes back

        input.PressKeys(Key.LeftControl, Key.T);
        Assert.True(probe.SawCtrlT);
        Assert.False(Input.GetKey(Key.T));
    }

    /// <summary>
    /// Samples input inside Update, since the jolt and the key presses are already over when the
    /// script call returns. MaxX keeps the peak, and the flag needs Ctrl held in the very frame in
    /// which T goes down.
    /// </summary>
    public sealed class MotionProbe : Component
    {
        public bool SawCtrlT;
        public float MaxX;
        protected internal override void Update()
        {
            if (Input.GetKey(Key.LeftControl) && Input.GetKeyDown(Key.T)) SawCtrlT = true;
            MaxX = MathF.Max(MaxX, Input.Acceleration.X);
        }
    }

    [Theory]
    [InlineData(PointerMode.Touch)]
    [InlineData(PointerMode.Mouse)]
    public void Tap_OnAUiButtonByName_AimsThroughTheUiCamera(PointerMode mode)
    {
        UiButton? button = null;
        using var h = PhysicsKit.Host(_ =>
        {
            Camera.CreateUi();
            var o = new SceneObject("Play") { Layer = Camera.UiLayer };
            o.Transform.LocalPosition = new Vector3(-150, 300, 0);
            o.Add<UiWidget>(w => w.Size = new Vector2(80, 40));
            button = o.AddComponent<UiButton>();
        });
        var input = h.Script(mode);
        h.Step();
        // The expected point fits a UI origin at (240, 400) on the screen: 240 - 150 = 90 and 400
        // + 300 = 700.
        Assert.True(Vector2.Distance(new Vector2(90, 700), input.ScreenOf("Play")) < 0.01f);
        input.Tap("Play");
        Assert.Equal(1, button!.ClickCount);
    }

    [Fact]
    public void AHostAroundAnotherRuntime_PlaysTheSameScript_AndReportsEachFrameAfterItRan()
    {
        using var owner = Room(out var log);
        // This second host drives the runtime that the first one created, so its frames reach the
        // same scene and log. Only the first is disposed here.
        var host = new HeadlessHost(owner.Runtime);
        var seen = new List<long>();
        // The counter has already moved on when the event fires, so the two frames of the tap
        // report before + 1 and before + 2.
        host.AfterFrame += h => seen.Add(h.Runtime.Clock.FrameCount);
        long before = owner.Runtime.Clock.FrameCount;
        host.Script(PointerMode.Mouse).Tap("Key");
        Assert.Equal(new[] { "mouse:Down:Key", "mouse:Up:Key" }, log.Lines);
        Assert.Equal(new[] { before + 1, before + 2 }, seen);
        Assert.Equal(owner.Runtime.DataDirectory, host.DataDirectory);
    }
}
