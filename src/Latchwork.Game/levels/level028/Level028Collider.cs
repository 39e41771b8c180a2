using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A place under the frame: it knows the box under it and, on a turn, sends that box to where the
/// next place's box stands. All places read their targets before any box moves.
/// </summary>
public sealed class Level028Collider : Component
{
    public SceneObject? nextSlot;
    public SceneObject? collisedBox;
    Vector3 newPosition;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("box", StringComparison.Ordinal)) collisedBox = other.Owner;
    }

    public void preRotate()
    {
        var next = nextSlot?.GetComponent<Level028Collider>()?.collisedBox;
        if (collisedBox == null || next == null) { Log.Error($"Level028Collider: '{Owner.Path}' or its next place has no box under it"); return; }
        var p = next.Transform.Position;
        newPosition = new Vector3(p.X, p.Y, collisedBox.Transform.Position.Z);
        Invoke(nameof(rotate), 0.1f);
    }

    public void rotate()
    {
        if (collisedBox != null) TweenPosition.Begin(collisedBox, 0.2f, newPosition);
    }
}
