using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Lies over one line of ten cells: gathers its occupied cells while switched on.</summary>
public sealed class Level024HorizontalCollider : Component
{
    public List<SceneObject> arrCollisedObj = new();

    void OnTriggerEnter2D(Collider2D other)
    {
        var cell = Level024Cell.Of(other);
        if (cell != null && !cell.isEmpty && !arrCollisedObj.Contains(cell.Owner)) arrCollisedObj.Add(cell.Owner);
    }
}
