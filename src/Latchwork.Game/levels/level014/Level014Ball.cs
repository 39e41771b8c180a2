using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The ball; its probe (a child collider on the ball's body) reports here the cells it meets
/// while it slides out: free ones are collected, a used one or the edge stops it.
/// </summary>
public sealed class Level014Ball : Component
{
    public const string CellMark = "hexagon", EdgeMark = "break";

    public List<SceneObject> arrEmptyHex = new();
    public SceneObject? ballCollider;

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o.Name.Contains(CellMark, StringComparison.Ordinal))
        {
            var cell = o.GetComponent<Level014Hexagon>();
            if (cell == null) return;
            if (cell.isBusy) StopProbe();
            else if (!arrEmptyHex.Contains(o)) arrEmptyHex.Add(o);
        }
        else if (o.Name.Contains(EdgeMark, StringComparison.Ordinal)) StopProbe();
    }

    void StopProbe()
    {
        if (ballCollider != null) TweenPosition.Begin(ballCollider, 0f, ballCollider.Transform.LocalPosition);
    }
}
