using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A coloured square on one side of a hexagon tile. It is matched while it touches a square of its
/// own colour on another tile. Every such square touching it counts, so a partner that leaves
/// while another of the colour still lies on it leaves it matched.
/// </summary>
public sealed class Level035Collider : Component
{
    public const string SquareMark = "square";

    public string squareColor = "";
    // squares of the colour now touching, the first touched first
    readonly List<SceneObject> partners = new(2);

    public bool isCollised => partners.Count > 0;

    /// <summary>The square it was matched with first among those still touching it.</summary>
    public SceneObject? collisedObject => partners.Count > 0 ? partners[0] : null;

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (!o.Name.Contains(SquareMark, StringComparison.Ordinal) || partners.Contains(o)) return;
        var square = o.GetComponent<Level035Collider>();
        if (square == null || square.squareColor != squareColor) return;
        // a square of the same tile is no neighbour
        if (o.Transform.Parent == Transform.Parent) return;
        partners.Add(o);
    }

    void OnTriggerExit2D(Collider2D other) => partners.Remove(other.Owner);
}
