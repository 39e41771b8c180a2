/*
 * Checks how raw input state, sampled once per frame, becomes touch phases and one-frame edges.
 * Each test edits Src.Next, steps the host so that the engine polls it, and reads the result from
 * the static Input class. Phases come from comparing a frame with the one before, so the order of
 * edits and steps matters.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class InputPhaseTests
{
    sealed class Src : IInputSource
    {
        public readonly RawInput Next = new();
        public void Poll(RawInput raw)
        {
            // Fingers and keys are rewritten in full on each poll, so whatever has left Next
            // counts as lifted.
            raw.Fingers.Clear();
            foreach (var kv in Next.Fingers) raw.Fingers[kv.Key] = kv.Value;
            // A cancellation is handed over once and then dropped from Next, unlike the lasting
            // finger positions.
            foreach (var c in Next.Cancelled) raw.Cancelled.Add(c);
            Next.Cancelled.Clear();
            raw.MouseLeftDown = Next.MouseLeftDown;
            raw.MousePosition = Next.MousePosition;
            raw.KeysDown.Clear();
            foreach (var k in Next.KeysDown) raw.KeysDown.Add(k);
        }
    }

    [Fact]
    public void Fingers_GoBeganMovedStationaryEnded_CancelledEndsAsCancelled_SingleTouchReportsFirstOnly()
    {
        using var h = Kit.Host();
        var src = new Src();
        h.Runtime.Input.Source = src;
        // Single throws if the finger is missing or listed twice, so each phase check also proves
        // there is exactly one entry.
        TouchPhase Phase(int id) => Input.Touches.Single(t => t.FingerId == id).Phase;

        src.Next.Fingers[1] = new Vector2(10, 10);
        h.Step();
        Assert.Equal(TouchPhase.Began, Phase(1));
        src.Next.Fingers[1] = new Vector2(20, 10);
        src.Next.Fingers[2] = new Vector2(100, 100);
        h.Step();
        Assert.Equal(TouchPhase.Moved, Phase(1));
        Assert.Equal(new Vector2(10, 0), Input.Touches.Single(t => t.FingerId == 1).DeltaPosition);
        Assert.Equal(TouchPhase.Began, Phase(2));
        h.Step();
        Assert.Equal(TouchPhase.Stationary, Phase(1));
        src.Next.Fingers.Remove(1);
        // Finger 2 is still among the held fingers in this frame, and the cancellation wins. It is
        // removed before the next step so that it doesn't go on as a touch.
        src.Next.Cancelled.Add(2);
        h.Step();
        Assert.Equal(TouchPhase.Ended, Phase(1));
        Assert.Equal(TouchPhase.Canceled, Phase(2));
        src.Next.Fingers.Remove(2);
        h.Step();
        Assert.Equal(0, Input.TouchCount);

        // With multi-touch off, finger 5 holds the single place, and finger 6 goes unreported
        // while 5 stays down.
        Input.MultiTouchEnabled = false;
        src.Next.Fingers[5] = new Vector2(1, 1);
        h.Step();
        src.Next.Fingers[6] = new Vector2(2, 2);
        h.Step();
        Assert.Equal(new[] { 5 }, Input.Touches.Select(t => t.FingerId));
    }

    [Fact]
    public void MouseAndKeys_HaveOneFrameEdges()
    {
        using var h = Kit.Host();
        var src = new Src();
        h.Runtime.Input.Source = src;
        src.Next.MouseLeftDown = true;
        src.Next.KeysDown.Add(Key.Escape);
        h.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetKeyDown(Key.Escape));
        // Nothing changes in the source for this frame, so the button stays held while both "down"
        // edges go away.
        h.Step();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetKeyDown(Key.Escape));
        src.Next.MouseLeftDown = false;
        src.Next.KeysDown.Clear();
        h.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.True(Input.GetKeyUp(Key.Escape));
    }
}
