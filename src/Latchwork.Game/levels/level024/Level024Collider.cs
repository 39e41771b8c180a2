using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>On a figure's "collider" child: gathers the free cells under its blocks while it is switched on.</summary>
public sealed class Level024Collider : Component
{
    public List<SceneObject> arrEmptyCell = new();

    void OnTriggerEnter2D(Collider2D other)
    {
        var cell = Level024Cell.Of(other);
        if (cell != null && cell.isEmpty && !arrEmptyCell.Contains(cell.Owner)) arrEmptyCell.Add(cell.Owner);
    }
}
