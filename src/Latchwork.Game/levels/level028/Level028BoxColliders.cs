using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A target place: it wants one number and turns the box that brings it green.</summary>
public sealed class Level028BoxColliders : Component
{
    public int trueNumber;
    public bool isTrueNumber;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains("box", StringComparison.Ordinal)) return;
        var box = other.Owner.GetComponent<Level028Box>();
        if (box == null) return;
        if (box.number == trueNumber)
        {
            isTrueNumber = true;
            box.SetColor(Level028Controller.Right);
        }
        else
        {
            isTrueNumber = false;
            box.SetColor(box.startColor);
        }
    }
}
