/*
 * Covers the components that move, turn, scale or show objects, and the one that fires an animator
 * trigger. Scenes are built in the ShellKit.Host callback, which hands the parts out through
 * captured variables; the tests then call the components or advance the clock, and read
 * transforms, flags and animator states. For a TweenSequence the Enabled flag is the switch:
 * enabling starts it, disabling stops its tweens, and it turns itself off at the end.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class TweenBehaviourTests
{
    [Fact]
    public void Sequence_of_three_plays_strictly_one_after_another_and_finishes_once()
    {
        TweenSequence seq = null!;
        TweenPosition a = null!, b = null!, c = null!;
        FinishMarker marker = null!;
        int finished = 0;
        using var h = ShellKit.Host(_ =>
        {
            var mover = new SceneObject("mover");
            a = mover.Add<TweenPosition>(t => { t.From = Vector3.Zero; t.To = new Vector3(1, 0, 0); t.Duration = 0.2f; });
            var other = new SceneObject("other");
            b = other.Add<TweenPosition>(t => { t.From = Vector3.Zero; t.To = new Vector3(0, 1, 0); t.Duration = 0.2f; });
            var third = new SceneObject("third");
            c = third.Add<TweenPosition>(t => { t.From = Vector3.Zero; t.To = new Vector3(0, 0, 1); t.Duration = 0.2f; });
            var holder = new SceneObject("sequence");
            seq = holder.Add<TweenSequence>(s =>
            {
                // Disabled before the tweens go in, so nothing may start until the test enables
                // the sequence; the 30 frames run below check that.
                s.Enabled = false;
                s.addTweener(a); s.addTweener(b); s.addTweener(c);
                s.OnFinished.Add(() => finished++);
            });
            marker = holder.AddComponent<FinishMarker>();
            // The end is reported in two ways, through the delegate added above and through this
            // binding by method name, and both are expected once.
            seq.OnFinishedBindings.Add(marker, nameof(FinishMarker.Mark));
        });

        h.RunFrames(30);
        Assert.False(a.IsPlaying || b.IsPlaying || c.IsPlaying); // nothing runs on its own
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);

        seq.Enabled = true;
        var order = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            // Counted after each frame, so a hand-over that started the next tween while the last
            // was still playing would show up as 2.
            int playing = (a.IsPlaying ? 1 : 0) + (b.IsPlaying ? 1 : 0) + (c.IsPlaying ? 1 : 0);
            Assert.True(playing <= 1, $"two tweens at once in frame {i}");
            string now = a.IsPlaying ? "a" : b.IsPlaying ? "b" : c.IsPlaying ? "c" : "-";
            // Only changes are recorded, so many frames of the same tween collapse to one letter
            // and the list holds the order alone.
            if (order.Count == 0 || order[^1] != now) order.Add(now);
            if (i < 30) Assert.Equal(0, finished);
        }
        Assert.Equal(new[] { "a", "b", "c", "-" }, order);
        Assert.Equal(1, finished);
        Assert.Equal(1, marker.Marks); // the scene's bindings run too, once
        // The index ends one past the last of the three tweens, at 3, and the sequence has turned
        // itself off.
        Assert.Equal(3, seq.currentTweenIndex);
        Assert.False(seq.Enabled);
        Assert.Equal(new Vector3(0, 0, 1), c.Transform.LocalPosition);
    }

    /// <summary>
    /// The sequence is enabled from the start, so the first run plays both tweens during the first
    /// advance. After the reset, enabling it again plays only a and then reports the finish a
    /// second time, while b keeps the scale of 1 that resetTweeners gave it.
    /// </summary>
    [Fact]
    public void Sequence_enabled_again_plays_the_first_tween_and_then_ends()
    {
        TweenSequence seq = null!;
        TweenScale a = null!, b = null!;
        int finished = 0;
        using var h = ShellKit.Host(_ =>
        {
            a = new SceneObject("a").Add<TweenScale>(t => { t.From = Vector3.One; t.To = new Vector3(2, 2, 1); t.Duration = 0.1f; });
            b = new SceneObject("b").Add<TweenScale>(t => { t.From = Vector3.One; t.To = new Vector3(3, 3, 1); t.Duration = 0.1f; });
            seq = new SceneObject("seq").Add<TweenSequence>(s => { s.tweeners.Add(a); s.tweeners.Add(b); s.OnFinished.Add(() => finished++); });
        });
        h.Advance(0.5f);
        Assert.Equal(1, finished);

        seq.resetTweeners();
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        seq.Enabled = true;
        h.Advance(0.5f);
        Assert.Equal(2, finished);
        Assert.Equal(new Vector3(2, 2, 1), a.Transform.LocalScale);
        Assert.Equal(Vector3.One, b.Transform.LocalScale); // the chain is not played again
    }

    [Fact]
    public void An_empty_entry_stops_the_chain_and_disabling_stops_every_tween()
    {
        TweenSequence seq = null!;
        TweenPosition a = null!, c = null!;
        int finished = 0;
        using var h = ShellKit.Host(_ =>
        {
            a = new SceneObject("a").Add<TweenPosition>(t => { t.To = Vector3.One; t.Duration = 0.1f; });
            c = new SceneObject("c").Add<TweenPosition>(t => { t.To = Vector3.One; t.Duration = 0.1f; });
            // The gap sits at index 1: a plays, the index moves to 1 and stays there, so c doesn't
            // start and no finish is reported.
            seq = new SceneObject("seq").Add<TweenSequence>(s => { s.tweeners.Add(a); s.tweeners.Add(null); s.tweeners.Add(c); s.OnFinished.Add(() => finished++); });
        });
        h.Advance(0.5f);
        Assert.Equal(1, seq.currentTweenIndex);
        Assert.False(c.IsPlaying);
        Assert.Equal(0, finished);

        // Tween a is turned on by hand although the sequence has already moved past it, to show
        // that disabling the sequence reaches more than the current entry.
        a.Enabled = true;
        seq.Enabled = false;
        Assert.False(a.Enabled);
    }

    [Fact]
    public void Continuous_rotation_turns_per_physics_step_and_stop_keeps_the_last_angle()
    {
        TweenContinuousRotation spin = null!;
        // eulerAngles is the turn added per physics step, here 2 degrees about Z, and not a target
        // angle.
        using var h = ShellKit.Host(_ =>
            spin = new SceneObject("fan").Add<TweenContinuousRotation>(r => r.eulerAngles = new Vector3(0, 0, 2)));

        // Turning waits for play(), so half a second passes first with the angle still at 0.
        h.Advance(0.5f);
        Assert.Equal(0f, spin.Transform.LocalEulerAngles.Z);

        spin.play();
        long before = h.Runtime.Clock.FrameCount;
        double t0 = h.Runtime.Clock.GameTime;
        h.Advance(0.5f); // 50 physics steps of 0.01 s
        float turned = spin.Transform.LocalEulerAngles.Z;
        // Frames and physics steps needn't line up, so the step count is worked out from the game
        // time that really passed, with one step of tolerance either way. About 50 steps of 2
        // degrees make 100, well short of 360, so no wrap-around disturbs the comparison.
        int steps = (int)Math.Round((h.Runtime.Clock.GameTime - t0) / h.Runtime.Clock.FixedDeltaTime);
        Assert.InRange(turned, 2f * (steps - 1), 2f * (steps + 1));
        Assert.True(turned > 90f);

        spin.stop();
        float stoppedAt = spin.Transform.LocalEulerAngles.Z;
        h.Advance(0.5f);
        Assert.Equal(stoppedAt, spin.Transform.LocalEulerAngles.Z);
        Assert.True(h.Runtime.Clock.FrameCount > before);
    }

    [Fact]
    public void Target_transform_with_only_a_position_moves_in_the_parent_space_and_keeps_the_rest()
    {
        SceneObject box = null!, shelf = null!;
        TargetTransform tt = null!;
        using var h = ShellKit.Host(_ =>
        {
            shelf = new SceneObject("shelf");
            shelf.Transform.LocalPosition = new Vector3(2, 1, 0);
            box = new SceneObject("box");
            box.Transform.LocalPosition = new Vector3(-1, -1, 0);
            box.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            box.Transform.LocalScale = new Vector3(2, 2, 1);
            // Rotation and scale are filled in but their flags are left unset, so the first
            // execute must ignore both and change just the position.
            tt = box.Add<TargetTransform>(t => { t.position = new Vector3(0.5f, 0.25f, 0); t.rotation = new Vector3(0, 0, 90); t.scale = new Vector3(5, 5, 5); });
        });

        tt.execute();
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), box.Transform.LocalPosition);
        Assert.Equal(30f, box.Transform.LocalEulerAngles.Z);
        Assert.Equal(new Vector3(2, 2, 1), box.Transform.LocalScale);

        // With a parent: placed relative to it, and everything asked for is set.
        tt.parentTransform = shelf;
        // With the flags on, the rotation and scale given at the start take effect too. The shelf
        // stands at (2, 1) without a turn or scaling of its own, so local (0.5, 0.25) comes out as
        // world (2.5, 1.25).
        tt.isRotation = tt.isScale = true;
        tt.execute();
        Assert.Same(shelf.Transform, box.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), box.Transform.LocalPosition);
        Assert.Equal(new Vector2(2.5f, 1.25f), new Vector2(box.Transform.Position.X, box.Transform.Position.Y));
        Assert.Equal(90f, box.Transform.LocalEulerAngles.Z);
        Assert.Equal(new Vector3(5, 5, 5), box.Transform.LocalScale);
    }

    [Fact]
    public void Help_phone_tilt_shows_and_hides_its_picture_even_from_hidden()
    {
        HelpPhoneTilt tilt = null!;
        using var h = ShellKit.Host(_ =>
        {
            var o = new SceneObject("phone");
            tilt = o.AddComponent<HelpPhoneTilt>();
            // Hidden from the start, so show() runs on a component of an inactive object and has
            // to activate that object itself.
            o.SetActive(false);
        });
        tilt.show();
        Assert.True(tilt.Owner.ActiveSelf);
        tilt.hide();
        Assert.False(tilt.Owner.ActiveSelf);
    }
}

/// <summary>
/// Counts how often a binding reaches it. The binding finds Mark by its name, which the test passes
/// with nameof so that a rename stays in step.
/// </summary>
public sealed class FinishMarker : Component
{
    public int Marks;
    public void Mark() => Marks++;
}

public class AnimatorSetTriggerTests
{
    [Fact]
    public void Set_trigger_fires_the_named_trigger_of_the_chosen_animator()
    {
        Animator anim = null!;
        AnimatorSetTrigger fire = null!, wrong = null!;
        using var h = ShellKit.Host(_ =>
        {
            var lamp = new SceneObject("lamp");
            anim = lamp.AddComponent<Animator>();
            // The only way from "off" to "on" is the "switch" trigger, so the state tells whether
            // the right trigger was fired.
            anim.AddState("off").AddState("on").AddTransition("off", "on", "switch");
            var button = new SceneObject("button");
            fire = button.Add<AnimatorSetTrigger>(t => { t.animator = anim; t.trigger = "switch"; });
            wrong = button.Add<AnimatorSetTrigger>(t => { t.animator = anim; t.trigger = "nothing"; });
        });
        // The unknown name goes first and must leave the lamp off. Each call is followed by a
        // step, which gives the animator a frame to act on the trigger before its state is read.
        wrong.setTrigger();
        h.Step();
        Assert.True(anim.IsInState("off"));
        new EventBinding(fire, nameof(AnimatorSetTrigger.setTrigger)).Invoke();
        h.Step();
        Assert.True(anim.IsInState("on"));
    }
}
