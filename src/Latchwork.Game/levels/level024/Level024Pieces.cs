using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>One cell of the block grid (its name contains "col1"): free, or holding the block on it.</summary>
public sealed class Level024Cell : Component
{
    public SceneObject? collisedObject;
    public bool isEmpty;

    public const string Mark = "col1";
    public static Level024Cell? Of(Collider2D other) =>
        other.Owner.Name.Contains(Mark, StringComparison.Ordinal) ? other.Owner.GetComponent<Level024Cell>() : null;
}

/// <summary>One slot of the dealer: empty, or holding the figure dealt into it.</summary>
public sealed class Level024Inventory : Component
{
    public bool isEmpty = true;
    public SceneObject? tempObject;
}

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
