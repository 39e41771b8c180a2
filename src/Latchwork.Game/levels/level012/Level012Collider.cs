using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The pointer's window: which letter, or whether the board's edge, lies under it.</summary>
public sealed class Level012Collider : Component
{
    public SceneObject? collisedObj;
    public bool isCollisedTrue;
    public bool isCollisedWithBorder;

    static bool IsLetter(string n) => n == "p" || n == "a" || n == "s";

    void OnTriggerEnter2D(Collider2D other)
    {
        var n = other.Owner.Name;
        if (IsLetter(n)) { isCollisedTrue = true; collisedObj = other.Owner; }
        if (n.Contains("border", StringComparison.Ordinal)) isCollisedWithBorder = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var n = other.Owner.Name;
        if (IsLetter(n)) isCollisedTrue = false;
        if (n.Contains("border", StringComparison.Ordinal)) isCollisedWithBorder = false;
    }
}
