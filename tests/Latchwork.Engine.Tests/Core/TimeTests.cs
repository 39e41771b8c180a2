/*
 * Checks work that the engine spreads over time: delayed calls by method name, sequences built
 * from iterators, and tweens. The tests move the host's clock by Advance or Step and then look at
 * the probe journal, a local log or the object's transform. Time.TimeScale separates the two
 * clocks in play, since delayed calls and Wait.Seconds stop at zero while Wait.RealSeconds and
 * TweenPosition go on. Margins are left around each due time so that no assertion hangs on the
 * exact frame.
 */
using System.Collections;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class DelayedCallTests
{
    /// <summary>
    /// Steps one frame before clearing the journal, so the probe's start-up entries don't mix with
    /// those of the test. The host is handed over undisposed; the caller takes it with a using
    /// declaration.
    /// </summary>
    static (HeadlessHost h, Probe p) Setup()
    {
        Probe? p = null;
        var h = Kit.Host(_ => p = new SceneObject("o").Add<Probe>(x => x.Id = "o"));
        h.Step();
        Probe.Journal.Clear();
        return (h, p!);
    }

    [Fact]
    public void DelayedCall_RunsWhenDue_EvenAfterItsObjectWentInactive()
    {
        var (h, p) = Setup();
        using var _ = h;
        p.Invoke("Later", 0.5f);
        p.Owner.SetActive(false);
        // 0.45 s stays short of the 0.5 s delay, and the next 0.1 s brings the total to 0.55 s,
        // past it.
        h.Advance(0.45f);
        Assert.DoesNotContain("o.Later", Probe.Journal);
        h.Advance(0.1f);
        Assert.Contains("o.Later", Probe.Journal);
    }

    [Fact]
    public void TimeScaleZero_HoldsDelayedCallsAndGameWaits_RealWaitsGoOn()
    {
        var (h, p) = Setup();
        using var _ = h;
        var log = new List<string>();
        p.Invoke("Later", 0.2f);
        p.StartSequence(Seq(log, Wait.Seconds(0.2f), "game"));
        p.StartSequence(Seq(log, Wait.RealSeconds(0.2f), "real"));
        // A full second passes here with the scale at zero, five times each wait, yet only the
        // real-time one ends. Game time has not moved, so after the scale returns to 1 a further
        // 0.25 s is what carries the other two past 0.2 s.
        Time.TimeScale = 0;
        h.Advance(1f);
        Assert.Equal(new[] { "real" }, log);
        Assert.DoesNotContain("o.Later", Probe.Journal);
        Time.TimeScale = 1;
        h.Advance(0.25f);
        Assert.Equal(new[] { "real", "game" }, log);
        Assert.Contains("o.Later", Probe.Journal);
    }

    /// <summary>
    /// Logs its tag once the wait ends, so the order of tags in the list shows which wait finished
    /// first.
    /// </summary>
    static IEnumerator Seq(List<string> log, WaitInstruction w, string tag)
    {
        yield return w;
        log.Add(tag);
    }

    [Fact]
    public void CancelInvoke_DropsEveryPendingCallOfThatComponentOnly()
    {
        Probe? a = null, b = null;
        using var h = Kit.Host(_ => { a = new SceneObject("a").Add<Probe>(x => x.Id = "a"); b = new SceneObject("b").Add<Probe>(x => x.Id = "b"); });
        h.Step();
        a!.Invoke("Later", 0.1f);
        a.Invoke("Again", 0.2f);
        // The same operation name is pending on both probes, so b's call would be lost too if
        // cancelling matched by name and not by component.
        b!.Invoke("Later", 0.1f);
        Assert.True(a.IsInvoking("Again"));
        a.CancelInvoke();
        Assert.False(a.IsInvoking());
        h.Advance(0.5f);
        Assert.DoesNotContain("a.Later", Probe.Journal);
        Assert.DoesNotContain("a.Again", Probe.Journal);
        Assert.Contains("b.Later", Probe.Journal);
    }

    [Fact]
    public void DestroyedComponent_LosesItsDelayedCalls_AndUnknownOperationIsLogged()
    {
        var (h, p) = Setup();
        using var _ = h;
        p.Invoke("Later", 0.1f);
        Component.Destroy(p.Owner);
        h.Advance(0.3f);
        Assert.DoesNotContain("o.Later", Probe.Journal);

        var q = new SceneObject("q").AddComponent<Probe>();
        // No frame runs between this call and the assertion, so the error must be logged when the
        // call is requested, not when it falls due.
        q.Invoke("Misspelt", 0.1f);
        Assert.Contains(h.Runtime.Log.Errors, e => e.Contains("Misspelt"));
    }

    [Fact]
    public void StopAllSequences_AndDeactivation_EndThem_NestedRoutinesRun()
    {
        var (h, p) = Setup();
        using var _ = h;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return Wait.Seconds(0.1f); log.Add("inner-done"); }
        // Yielding an iterator runs it to its end before this one goes on. Within 0.2 s the log
        // gets "inner", then "inner-done" after 0.1 s, then "outer"; the 1 s wait would end at
        // about 1.1 s, well inside the 1.7 s the test runs in total, so a missing "never" proves
        // the stop worked.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); yield return Wait.Seconds(1f); log.Add("never"); }
        p.StartSequence(Outer());
        h.Advance(0.2f);
        Assert.Equal(new[] { "inner", "inner-done", "outer" }, log);
        p.StopAllSequences();
        h.Advance(1.5f);
        Assert.DoesNotContain("never", log);

        log.Clear();
        p.StartSequence(Outer());
        // StartSequence has already run the routine up to its first wait, which is why "inner" is
        // in the log although the object goes inactive before a frame passes.
        p.Owner.SetActive(false);
        h.Advance(2f);
        Assert.Equal(new[] { "inner" }, log);
    }

    [Fact]
    public void YieldNull_ResumesNextFrame()
    {
        var (h, p) = Setup();
        using var _ = h;
        var frames = new List<long>();
        // The first number is taken inside StartSequence and the second in the next Step, so one
        // step is enough for two entries that differ by one.
        IEnumerator R() { frames.Add(Time.FrameCount); yield return null; frames.Add(Time.FrameCount); }
        p.StartSequence(R());
        h.Step();
        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);
    }
}

public class TweenTests
{
    [Fact]
    public void PositionTween_IsLinearInRealTime_EvenWhilePaused()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        // The scale is zero for the whole test, so the movement to X = 3 at half time can only
        // come from real time.
        Time.TimeScale = 0;
        TweenPosition.Begin(o, 1f, new Vector3(6, 0, 0));
        h.Advance(0.5f);
        Assert.InRange(o.Transform.LocalPosition.X, 2.9f, 3.1f);
        h.Advance(0.6f);
        Assert.Equal(new Vector3(6, 0, 0), o.Transform.LocalPosition);
        Assert.False(o.GetComponent<TweenPosition>()!.Enabled);
    }

    [Fact]
    public void NewTweenOfSameKind_RestartsFromCurrentValue_ZeroLengthToHereStopsIt()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        TweenPosition.Begin(o, 1f, new Vector3(10, 0, 0));
        h.Advance(0.5f);
        float mid = o.Transform.LocalPosition.X;
        // The running tween is reused: From becomes the present X, about 5, and the object gains
        // no second component. A quarter of the way back to 0 leaves 75% of that value, hence the
        // bounds of 0.7 and 0.8.
        TweenPosition.Begin(o, 1f, new Vector3(0, 0, 0));
        Assert.Equal(mid, o.GetComponent<TweenPosition>()!.From.X);
        Assert.Single(o.Components);
        h.Advance(0.25f);
        Assert.InRange(o.Transform.LocalPosition.X, mid * 0.7f, mid * 0.8f);

        var here = o.Transform.LocalPosition;
        // The tween is still heading for 0 at this point. A zero duration aimed at the present
        // position ends it there, and without that the next half second would move the object.
        TweenPosition.Begin(o, 0f, here);
        h.Advance(0.5f);
        Assert.Equal(here, o.Transform.LocalPosition);
    }

    [Fact]
    public void RotationTween_InterpolatesTheNumbers_0To359TurnsAlmostAFullTurn()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        // Halfway between the numbers 0 and 359 is 179.5. Interpolation along the shortest arc
        // would turn back by one degree and stay near 0, outside the asserted range.
        TweenRotation.Begin(o, 1f, new Vector3(0, 0, 359));
        h.Advance(0.5f);
        Assert.InRange(o.Transform.LocalRotationZ, 170f, 190f);
        h.Advance(0.6f);
        Assert.Equal(359f, o.Transform.LocalRotationZ);
    }

    [Fact]
    public void ScaleColourVolumeTweens_DriveTheirTargets_OnFinishedRunsInOrderAfterStop()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        var paint = o.AddComponent<Paint>();
        var order = new List<string>();
        var sc = TweenScale.Begin(o, 0.2f, new Vector3(2, 2, 1));
        // Enabled is read when the callback runs, not when it is added, so "first:False" shows
        // that the tween has switched itself off before it calls its listeners.
        sc.OnFinished.Add(() => order.Add("first:" + sc.Enabled));
        sc.OnFinished.Add(() => order.Add("second"));
        TweenColor.Begin(o, 0.2f, new Color(1, 0, 0, 1));
        TweenVolume.Begin(o, 0.2f, 0.25f);
        h.Advance(0.3f);
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        Assert.Equal(new Color(1, 0, 0, 1), paint.Color);
        Assert.Equal(0.25f, paint.Volume);
        Assert.Equal(new[] { "first:False", "second" }, order);
    }

    [Fact]
    public void ToolkitTween_WaitsItsDelay_EasesAndResetsToBeginning()
    {
        using var h = Kit.Host();
        var o = new SceneObject("o");
        // With a delay of 0.5 s and a duration of 1 s, the time 0.75 s is 25% progress. A linear
        // tween would stand at 0.25 there, so the range 0.1 to 0.2 tells easing apart from it.
        var tw = o.Add<TweenPosition>(t => { t.From = Vector3.Zero; t.To = new Vector3(1, 0, 0); t.Duration = 1; t.Delay = 0.5f; t.Easing = Easing.EaseInOut; });
        h.Advance(0.5f);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 3);
        h.Advance(0.25f);
        Assert.InRange(o.Transform.LocalPosition.X, 0.1f, 0.2f); // eased: slow start
        h.Advance(1f);
        Assert.Equal(1f, o.Transform.LocalPosition.X);
        // The start value is written at once, without a frame. PlayForward is needed to run again,
        // because the tween disabled itself at its end.
        tw.ResetToBeginning();
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        tw.PlayForward();
        h.Advance(2f);
        Assert.Equal(1f, o.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Stands in as the receiver for both the colour and the volume tween through the two target
    /// interfaces.
    /// </summary>
    sealed class Paint : Component, IColorTarget, IVolumeTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Volume { get; set; } = 1f;
    }
}
