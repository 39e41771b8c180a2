using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One fan on the wall. Pressing it switches its spin and the spin of its partners; letting go
/// asks the controller whether the whole wall is turning.
/// </summary>
public sealed class Level092Fan : Component
{
    public SceneObject? partner, partner2;
    public Level092Controller? controller;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level092Controller>();
    }

    /// <summary>Whether this fan spins (its animation player is on).</summary>
    public bool IsTurning => GetComponent<AnimationPlayer>() is { Enabled: true };

    void OnTouchDown()
    {
        // A fan without a partner (a scene slip) still switches itself rather than failing.
        Toggle(partner2);
        Toggle(partner);
        Toggle(Owner);
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTouchUp() => controller?.checkFinish();

    static void Toggle(SceneObject? fan)
    {
        var anim = fan != null && !fan.IsDestroyed ? fan.GetComponent<AnimationPlayer>() : null;
        if (anim != null) anim.Enabled = !anim.Enabled;
    }
}
