/*
 * Follows one TweenPosition through its whole life: disabled, enabled, waiting, moving, finished,
 * reset and enabled again. Setting Enabled is what starts it, and at the end it clears that flag
 * itself, then runs the OnFinished actions and after them the named bindings.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class TweenComponentTests
{
    [Fact]
    public void EnablingStarts_AfterDelay_OnFinishedActionsThenBindingsInOrder_ResetGoesBackToTheStart()
    {
        TweenPosition? tw = null;
        using var h = Kit.Host(_ =>
        {
            var o = new SceneObject("panel");
            tw = o.Add<TweenPosition>(t => { t.From = Vector3.Zero; t.To = new Vector3(0, 100, 0); t.Duration = 0.5f; t.Delay = 0.25f; t.Easing = Easing.EaseInOut; });
            tw.Enabled = false;
            var p = o.AddComponent<Probe>(); p.Id = "p";
            tw.OnFinished.Add(() => Probe.Journal.Add("action"));
            tw.OnFinishedBindings.Add(p, "Hello");
            tw.OnFinishedBindings.Add(p, "Take", 7);
        });
        Probe.Journal.Clear();
        h.Advance(1f);
        Assert.Equal(Vector3.Zero, tw!.Transform.LocalPosition); // disabled: nothing moves

        tw.Enabled = true;
        h.Advance(0.2f);
        Assert.Equal(0f, tw.Transform.LocalPosition.Y);          // still in the delay
        // 0.5 s after enabling, less the 0.25 s delay, is half of the duration, so Y is near 50.
        h.Advance(0.3f);
        Assert.InRange(tw.Transform.LocalPosition.Y, 20f, 80f);  // under way
        Assert.DoesNotContain("action", Probe.Journal);
        h.Advance(0.5f);
        Assert.Equal(100f, tw.Transform.LocalPosition.Y);
        Assert.False(tw.Enabled);
        // The filter drops lifecycle entries such as "p.Update", leaving just the finish calls in
        // their order.
        Assert.Equal(new[] { "action", "p.Hello", "p.Take7" }, Probe.Journal.Where(j => j is "action" or "p.Hello" or "p.Take7").ToArray());

        tw.ResetToBeginning();
        Assert.Equal(0f, tw.Transform.LocalPosition.Y);
        tw.Enabled = true;
        // One second covers delay plus duration, 0.75 s. The second "p.Hello" shows that bindings
        // stay registered after firing.
        h.Advance(1f);
        Assert.Equal(100f, tw.Transform.LocalPosition.Y);
        Assert.Equal(2, Probe.Journal.Count(j => j == "p.Hello"));
    }
}
