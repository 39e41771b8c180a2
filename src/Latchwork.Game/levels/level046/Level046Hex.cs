using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One hexagon of a figure: it notes the free board cell it lies over. A cell entered while busy
/// is not noted; leaving the noted cell clears the flag but the cell stays noted.
/// </summary>
public sealed class Level046Hex : Component
{
    public const string CellMark = "hexagon1600";

    public bool isCollised;
    public SceneObject? collisedObj;

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (!o.Name.Contains(CellMark, StringComparison.Ordinal)) return;
        var cell = o.GetComponent<Level046Cell>();
        if (cell == null || cell.isBusy) return;
        isCollised = true;
        collisedObj = o;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner == collisedObj) isCollised = false;
    }
}
