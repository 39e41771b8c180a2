using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The point under a travelling cell that eats up its track: segments shrink away, corners go.</summary>
public sealed class Level093LineCollider : Component
{
    public const float ShrinkSeconds = 0.38f;
    static readonly Vector3 Gone = new(1, 0, 1);

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o.Name.Contains("Line")) TweenScale.Begin(o, ShrinkSeconds, Gone);
        else if (o.Name.Contains("Angle")) o.SetActive(false);
    }
}
