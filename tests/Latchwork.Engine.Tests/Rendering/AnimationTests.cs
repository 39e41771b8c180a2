/*
 * Checks animation clips, their curves, the player and state machine that run them, and particle
 * emission, all on a headless host with no window. Curves and clips are sampled directly at a
 * given time, while the players are built inside the host's scene callback and then moved on by
 * Step, one frame, or Advance, a span of seconds. Because time moves in whole frames, values read
 * in mid-flight are compared loosely and end values tightly. Expected numbers are worked out by
 * hand from the key times.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class AnimationTests
{
    // The flight of an item into its slot: position eases from 0.2 s to 0.6 s, scale swells and shrinks
    // through smooth keys, z is constant.
    static AnimationClip Push(float x0, float c) => new AnimationClip("pushToInventory")
        .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0.2f, x0, 0.6f, 0))
        .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Smooth(0, 1, 0.2f, 2, 0.3f, 2, 0.7f, c))
        .SetCurve("", AnimatedProperty.ScaleZ, AnimationCurve.Constant(0, 1));

    /// <summary>
    /// Between smooth keys the eased fraction is 3u² - 2u³. At 0.4 s the scale is u = 0.25 into the
    /// stretch from 0.3 to 0.7, which eases to 0.15625, so 2 - 1.5 * 0.15625 = 1.765625. At 0.6 s u
    /// is 0.75, the mirror image, which is why the same 0.15625 is added to the end value.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 3.0f, 1.0f)]     // holds x0 before its first key
    [InlineData(0.1f, 3.0f, 1.5f)]     // halfway up the swell: smooth keys pass the midpoint at the middle
    [InlineData(0.2f, 3.0f, 2.0f)]
    [InlineData(0.25f, 2.87109375f, 2.0f)] // 1/8 of the way: 3 - 3 * smoothstep(0.125)
    [InlineData(0.4f, 1.5f, 1.765625f)]  // scale a quarter of the way from 2 to 0.5
    [InlineData(0.6f, 0.0f, 0.5f + (2 - 0.5f) * 0.15625f)]
    [InlineData(0.7f, 0.0f, 0.5f)]
    [InlineData(2.0f, 0.0f, 0.5f)]     // after the last key the last value stays
    public void Clip_ValuesAtKeyTimes(float t, float x, float sx)
    {
        var clip = Push(3f, 0.5f);
        // The clip lasts as long as its latest key: position ends at 0.6 but scale runs on to 0.7.
        Assert.Equal(0.7f, clip.Length, 4);
        using var h = Kit.Host();
        var item = new SceneObject("item");
        clip.SampleAt(item, t);
        Assert.Equal(x, item.Transform.LocalPosition.X, 4);
        Assert.Equal(sx, item.Transform.LocalScale.X, 4);
        Assert.Equal(1f, item.Transform.LocalScale.Z);
    }

    [Fact]
    public void Curve_ConstantHolds_LinearInterpolates()
    {
        // A key's shape rules the stretch that starts at it. The constant key at 0 therefore holds
        // 0 right up to time 1, and the linear key at 1 gives 10 + 0.5 * 10 = 15 at 1.5.
        var c = new AnimationCurve().AddKey(0, 0, KeyShape.Constant).AddKey(1, 10, KeyShape.Linear).AddKey(2, 20);
        Assert.Equal(0f, c.Evaluate(0.99f));
        Assert.Equal(15f, c.Evaluate(1.5f), 4);
    }

    [Fact]
    public void Player_PlaysInGameTime_StopsAtTheEnd_DisabledHolds_AnimatesNamedChildrenAndColour()
    {
        // Filled in by the scene callback, which has run by the time Kit.Host returns.
        AnimationPlayer? player = null;
        SpriteRenderer? leaf = null;
        using var h = Kit.Host(_ =>
        {
            var door = new SceneObject("door");
            leaf = new SceneObject("leaf", door.Transform).AddComponent<SpriteRenderer>();
            player = door.AddComponent<AnimationPlayer>();
        });
        // The first argument names the child to animate, and an empty one means the object that
        // carries the player. At half time the leaf's scale is 1 - 0.8 * 0.5 = 0.6 and its alpha 1
        // - 0.5 * 0.5 = 0.75.
        var clip = new AnimationClip("open")
            .SetCurve("leaf", AnimatedProperty.ScaleX, AnimationCurve.Linear(0, 1, 1, 0.2f))
            .SetCurve("leaf", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 1, 0.5f))
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, 90));
        player!.Play(clip);
        h.Advance(0.5f);
        Assert.Equal(0.6f, leaf!.Transform.LocalScale.X, 2);
        Assert.Equal(0.75f, leaf.Color.A, 2);
        player.Enabled = false;
        h.Advance(0.5f);
        Assert.Equal(0.6f, leaf.Transform.LocalScale.X, 2);   // held while disabled
        player.Enabled = true;
        h.Runtime.Clock.TimeScale = 0;
        h.Advance(0.5f);
        Assert.Equal(0.6f, leaf.Transform.LocalScale.X, 2);   // game time stopped
        h.Runtime.Clock.TimeScale = 1;
        // Half a second of the clip is left, so a full second runs well past its end, and the end
        // values must then stay in place.
        h.Advance(1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0.2f, leaf.Transform.LocalScale.X, 4);
        Assert.Equal(90f, player.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Animator_TriggersSwitchStates_UnusedTriggerWaits_EndOfClipMovesOn()
    {
        Animator? anim = null;
        using var h = Kit.Host(_ =>
        {
            var panel = new SceneObject("main_menu");
            anim = panel.AddComponent<Animator>();
            // With no start state named, the machine begins in the first one added. A transition
            // whose trigger is null is taken when the state's clip has finished.
            anim.AddState("hidden", new AnimationClip("hide").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 0.2f, 800)))
                .AddState("showing", new AnimationClip("show").SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 800, 0.2f, 0)))
                .AddState("shown")
                .AddTransition("hidden", "showing", "show_menu")
                .AddTransition("showing", "shown", null)
                .AddTransition("shown", "hidden", "show_menu");
        });
        h.Step();
        Assert.Equal("hidden", anim!.CurrentState);
        anim.SetTrigger("show_menu");
        h.Step();
        Assert.Equal("showing", anim.CurrentState);
        // Were the trigger left set, "shown" would use it at once and hide the menu again, as both
        // transitions listen to the same name.
        Assert.False(anim.IsTriggerSet("show_menu"));        // used up by the transition
        // 0.3 s outlasts the 0.2 s clip, so the machine has moved on to "shown", which has no clip
        // and leaves Y where the last one put it.
        h.Advance(0.3f);
        Assert.Equal("shown", anim.CurrentState);
        Assert.Equal(0f, anim.Transform.LocalPosition.Y, 3);
        anim.SetTrigger("show_menu");
        h.Advance(0.3f);
        Assert.Equal("hidden", anim.CurrentState);
        Assert.Equal(800f, anim.Transform.LocalPosition.Y, 3);

        anim.Enabled = false;                                  // a disabled machine keeps its trigger for later
        anim.SetTrigger("show_menu");
        h.Advance(0.3f);
        Assert.Equal("hidden", anim.CurrentState);
        anim.Enabled = true;
        h.Step();
        Assert.Equal("showing", anim.CurrentState);
        Assert.Throws<ArgumentException>(() => anim.AddTransition("hidden", "nowhere", "x"));
    }

    [Fact]
    public void Particles_PlayEmitsLoopOffEnds_StopLetsLiveOnesFinish_EmitBursts()
    {
        ParticleEffect? fx = null;
        // With no jitter each particle lives exactly 0.5 s, which the counts below rely on: 60 a
        // second for 0.2 s gives about 12.
        using var h = Kit.Host(_ => fx = new SceneObject("fx").Add<ParticleEffect>(p => { p.Rate = 60; p.Lifetime = 0.5f; p.LifeJitter = 0; p.Loop = false; p.Duration = 0.25f; }));
        fx!.Play();
        h.Advance(0.2f);
        Assert.InRange(fx.ParticleCount, 10, 14);
        h.Advance(0.2f);
        Assert.False(fx.IsPlaying);                            // not looping: emission ended after its duration
        Assert.True(fx.ParticleCount > 0);
        // Now 1 s after Play. The last particle was born by 0.25 s and so was gone by 0.75 s.
        h.Advance(0.6f);
        Assert.Equal(0, fx.ParticleCount);
        // One second is four times the duration, so only looping can keep the effect playing.
        fx.Loop = true; fx.Play(); h.Advance(1f);
        Assert.True(fx.IsPlaying);
        fx.Stop(); h.Advance(0.6f);
        Assert.Equal(0, fx.ParticleCount);
        // A burst adds its particles at once, without a frame and although the effect is stopped.
        fx.Emit(20);
        Assert.Equal(20, fx.ParticleCount);
    }
}
