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
