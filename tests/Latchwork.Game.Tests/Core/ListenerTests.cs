/*
 * Tests the listeners that run a list of bindings or play a sound when an object gets a touch or
 * pick-up message. Each test builds a small scene through Kit.Host and sends messages directly to
 * the object, so no pointer input is involved. Bindings name their operation as a string, and a
 * Counter on a separate object records what was called. The sound tests read AudioSource.PlayCount
 * instead.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>A binding target that counts what the lists call on it.</summary>
public sealed class Counter : Component
{
    public int Count;
    public readonly List<string> Calls = new();
    /// <summary>
    /// Only bump raises Count, while both operations write to Calls, so Count gives the number of
    /// runs and Calls their order. The bindings find these methods by their exact names, so a
    /// rename must also change the strings.
    /// </summary>
    public void bump() { Count++; Calls.Add("bump"); }
    public void say(string what) => Calls.Add(what);
}

public class TouchListenerTests
{
    /// <summary>
    /// The locals are filled while Kit.Host builds the scene, so they are set by the time they are
    /// returned. The caller disposes the host.
    /// </summary>
    static (HeadlessHost h, SceneObject obj, TouchListener l, Counter c) Setup(Action<TouchListener>? setup = null)
    {
        SceneObject? obj = null;
        TouchListener? l = null;
        Counter? c = null;
        var h = Kit.Host(("Test", _ =>
        {
            c = new SceneObject("target").AddComponent<Counter>();
            obj = new SceneObject("button");
            l = obj.Add<TouchListener>(x =>
            {
                // Bound before the caller's setup runs, so bump stays first in the list whatever a
                // test adds.
                x.events.Add(c, "bump");
                setup?.Invoke(x);
            });
        }));
        return (h, obj!, l!, c!);
    }

    static void Touch(SceneObject o, params string[] messages)
    {
        foreach (var m in messages) o.SendMessage(m, new Vector2(10, 20));
    }

    [Theory]
    [InlineData(TouchMethod.OnTouchClick, "OnTouchClick")]
    [InlineData(TouchMethod.OnTouchDown, "OnTouchDown")]
    [InlineData(TouchMethod.OnTouchUp, "OnTouchUp")]
    public void RunsOnlyOnItsChosenMessage(TouchMethod trigger, string message)
    {
        var (h, obj, _, c) = Setup(l => l.trigger = trigger);
        using (h)
        {
            foreach (var m in new[] { "OnTouchDown", "OnTouchDrag", "OnTouchUp", "OnTouchClick" })
            {
                // Taken afresh for each message, so a run on the wrong message fails at that
                // message. With OnTouchUp as trigger, Count goes 0, 0, 1, 1.
                int before = c.Count;
                Touch(obj, m);
                Assert.Equal(m == message ? before + 1 : before, c.Count);
            }
        }
    }

    [Fact]
    public void DragTrigger_NeverRuns()
    {
        // Drag can be chosen as a trigger but does nothing, and choosing it also keeps the other
        // messages from running the list.
        var (h, obj, _, c) = Setup(l => l.trigger = TouchMethod.OnTouchDrag);
        using (h)
        {
            Touch(obj, "OnTouchDown", "OnTouchDrag", "OnTouchDrag", "OnTouchUp", "OnTouchClick");
            Assert.Equal(0, c.Count);
        }
    }

    [Fact]
    public void ClearAfterExecuting_RunsOnce()
    {
        var (h, obj, l, c) = Setup(l => l.clearAfterExecuting = true);
        using (h)
        {
            Touch(obj, "OnTouchClick");
            Touch(obj, "OnTouchClick");
            Assert.Equal(1, c.Count);
            // The listener itself stays; it is the emptied list that makes the second click do
            // nothing.
            Assert.Empty(l.events);
        }
    }

    [Fact]
    public void WithoutClear_RunsEveryTime_InListOrder()
    {
        var (h, obj, l, c) = Setup(l => { });
        using (h)
        {
            // Added after the scene is built, so the list must be read at the time of each click.
            l.events.Add(c, "say", "second");
            Touch(obj, "OnTouchClick");
            Touch(obj, "OnTouchClick");
            Assert.Equal(new[] { "bump", "second", "bump", "second" }, c.Calls);
        }
    }

    [Fact]
    public void TouchableDisable_StopsIt_TouchableEnable_BringsItBack_AndBothCanBeBound()
    {
        var (h, obj, l, c) = Setup();
        using (h)
        {
            l.touchableDisable();
            Touch(obj, "OnTouchClick");
            Assert.Equal(0, c.Count);
            l.touchableEnable();
            Touch(obj, "OnTouchClick");
            Assert.Equal(1, c.Count);

            // a list that switches its own listener off: the run goes on, the next click does nothing
            l.events.Add(l, "touchableDisable");
            l.events.Add(c, "say", "after");
            Touch(obj, "OnTouchClick");
            // The first bump comes from the click after touchableEnable, the second from the click
            // that ran all three bindings. The listener's state is therefore checked when a
            // message arrives, not between bindings.
            Assert.Equal(new[] { "bump", "bump", "after" }, c.Calls);
            Touch(obj, "OnTouchClick");
            Assert.Equal(2, c.Count);
        }
    }

    [Fact]
    public void ClearAfterExecuting_ABindingThatSetsItOffAgain_DoesNotRunItTwice()
    {
        var (h, obj, l, c) = Setup(l => l.clearAfterExecuting = true);
        using (h)
        {
            var again = obj.AddComponent<Resender>();
            // The list is now bump, resend. If it could still run while its own bindings are being
            // called, resend would enter it again without end.
            l.events.Add(again, "resend");
            Touch(obj, "OnTouchClick");
            Assert.Equal(1, c.Count);
        }
    }

    public sealed class Resender : Component
    {
        /// <summary>
        /// Owner is the button itself, so the message goes back to the TouchListener that is in the
        /// middle of its run.
        /// </summary>
        public void resend() => Owner.SendMessage("OnTouchClick", Vector2.Zero);
    }

    [Fact]
    public void MisspeltOperation_FailsWhenTheSceneIsBuilt_NamingObjectAndOperation()
    {
        using var h = Kit.Host();
        var target = new SceneObject("lamp").AddComponent<Counter>();
        var l = new SceneObject("switch").AddComponent<TouchListener>();
        // The name is checked when the binding is added, so a typo throws here without any touch
        // being sent.
        var e = Assert.Throws<BindingException>(() => l.events.Add(target, "bmup"));
        Assert.Contains("lamp", e.Message);
        Assert.Contains("bmup", e.Message);
    }
}

public class SoundAndPickUpListenerTests
{
    /// <summary>
    /// The last three numbers are the plays added by each message, not running totals. The row with
    /// all switches on gives totals of 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 0, 0, 1)] // defaults: a click plays, press and release do not
    [InlineData(true, false, false, 1, 0, 0)]
    [InlineData(false, true, false, 0, 1, 0)]
    [InlineData(true, true, true, 1, 1, 1)]
    public void SoundClick_PlaysOnTheChosenMessages(bool onDown, bool onUp, bool onClick, int afterDown, int afterUp, int afterClick)
    {
        AudioSource? src = null;
        SceneObject? obj = null;
        using var h = Kit.Host(("Test", _ =>
        {
            obj = new SceneObject("bell");
            src = obj.Add<AudioSource>(a => a.Clip = new AudioClip("ding", new float[4410]));
            obj.Add<SoundClickListener>(s => { s.onDown = onDown; s.onUp = onUp; s.onClick = onClick; });
        }));
        obj!.SendMessage("OnTouchDown", Vector2.One);
        Assert.Equal(afterDown, src!.PlayCount);
        // No switch covers dragging, so a play caused by this message would show up in the total
        // checked after the release.
        obj.SendMessage("OnTouchDrag", Vector2.One);
        obj.SendMessage("OnTouchUp", Vector2.One);
        Assert.Equal(afterDown + afterUp, src.PlayCount);
        obj.SendMessage("OnTouchClick", Vector2.One);
        Assert.Equal(afterDown + afterUp + afterClick, src.PlayCount);
    }

    [Fact]
    public void SoundClick_Untouchable_IsSilent_AndPlayRestartsTheSound()
    {
        AudioSource? src = null;
        SoundClickListener? s = null;
        using var h = Kit.Host(("Test", _ =>
        {
            var obj = new SceneObject("bell");
            src = obj.Add<AudioSource>(a => a.Clip = new AudioClip("ding", new float[44100]));
            s = obj.AddComponent<SoundClickListener>();
        }));
        s!.touchableDisable();
        s.Owner.SendMessage("OnTouchClick", Vector2.One);
        Assert.Equal(0, src!.PlayCount);
        s.touchableEnable();
        s.play();
        // Time has to pass first, or the check that a second play starts from 0 would prove
        // nothing.
        h.RunFrames(10);
        Assert.True(src.Time > 0);
        s.play();
        // The position is back at 0 straight after the call, with no frame run in between.
        Assert.Equal(0, src.Time);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void SoundClick_WithoutAnAudioSource_LogsAnErrorNamingTheObject_EachTime()
    {
        SceneObject? obj = null;
        using var h = Kit.Host(("Test", _ =>
        {
            var room = new SceneObject("room");
            // The bell has a parent so that the error must carry the name of the silent object
            // itself, not just that of the room.
            obj = new SceneObject("mute_bell", room.Transform);
            obj.AddComponent<SoundClickListener>();
        }));
        obj!.SendMessage("OnTouchClick", Vector2.One);
        obj.SendMessage("OnTouchClick", Vector2.One);
        var errors = h.Runtime.Log.Errors.ToList();
        // Two clicks give two errors: the message is not held back after the first time.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("mute_bell", e));
    }

    [Fact]
    public void PickUpListener_RunsOnPickUp()
    {
        Counter? c = null;
        SceneObject? obj = null;
        using var h = Kit.Host(("Test", _ =>
        {
            c = new SceneObject("target").AddComponent<Counter>();
            obj = new SceneObject("key");
            obj.Add<OnInventoryPickUpListener>(l => l.events.Add(c, "bump"));
        }));
        // An ordinary click must leave the list alone; only the pick-up message, sent without an
        // argument, runs it.
        obj!.SendMessage("OnTouchClick", Vector2.One);
        Assert.Equal(0, c!.Count);
        obj.SendMessage("OnInventoryPickUp");
        Assert.Equal(1, c.Count);
    }
}
