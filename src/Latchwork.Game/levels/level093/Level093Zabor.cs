using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A fence post across a track. Open, it stands half a square aside; shut, it bars the way.</summary>
public sealed class Level093Zabor : Component
{
    public const float Shift = 0.5f, Seconds = 0.1f;
    Vector3 startPos;
    bool started;

    protected override void Awake() { startPos = Transform.LocalPosition; started = true; }

    public Vector3 StartPos => started ? startPos : Transform.LocalPosition;

    public void openZabor()
    {
        var p = StartPos;
        // A post turned across a vertical track steps aside in x, an upright one in y.
        var to = Transform.LocalEulerAngles.Z > 0 ? new Vector3(p.X + Shift, p.Y, p.Z) : new Vector3(p.X, p.Y + Shift, p.Z);
        TweenPosition.Begin(Owner, Seconds, to);
    }

    public void hideZabor() => TweenPosition.Begin(Owner, Seconds, StartPos);
}
