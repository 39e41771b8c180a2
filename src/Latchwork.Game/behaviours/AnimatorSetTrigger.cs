using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Fires a named trigger on an animation state machine from a binding.</summary>
public sealed class AnimatorSetTrigger : Component
{
    public Animator? animator;
    public string trigger = "";

    public void setTrigger() => animator?.SetTrigger(trigger);
}
