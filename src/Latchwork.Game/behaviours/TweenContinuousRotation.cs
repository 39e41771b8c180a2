using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Spins its object by <see cref="eulerAngles"/> every physics step while <see cref="rotate"/> is set, so the speed does not depend on the frame rate.</summary>
public sealed class TweenContinuousRotation : Component
{
    public bool rotate;
    public Vector3 eulerAngles;

    public void play() => rotate = true;
    public void stop() => rotate = false;

    protected override void FixedUpdate()
    {
        if (!rotate) return;
        // Raw angles, so a long spin does not pick up the read-back rounding every step.
        Transform.LocalEulerAngles = Transform.RawLocalEulerAngles + eulerAngles;
    }
}
