using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The probe's trigger area: collects the slots it lies over, except the moving piece's own.</summary>
public sealed class Level006ObjectCollider : Component
{
    public SceneObject? parentObj;
    public List<SceneObject> arrCollisedPoints = new();

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o == parentObj || !o.Name.Contains("col", StringComparison.Ordinal)) return;
        if (!arrCollisedPoints.Contains(o)) arrCollisedPoints.Add(o);
    }
}
