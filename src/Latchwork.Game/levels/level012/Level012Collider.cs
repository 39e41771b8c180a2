using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The pointer's window: which letter, or whether the board's edge, lies under it. The letter
/// under it glows (its "glow" child), so the player sees what a drop there would take.
/// </summary>
public sealed class Level012Collider : Component
{
    public const string GlowName = "glow";

    public SceneObject? collisedObj;
    public bool isCollisedTrue;
    public bool isCollisedWithBorder;

    static bool IsLetter(string n) => n == "p" || n == "a" || n == "s";

    void OnTriggerEnter2D(Collider2D other)
    {
        var n = other.Owner.Name;
        if (IsLetter(n))
        {
            isCollisedTrue = true;
            collisedObj = other.Owner;
            Glow(other.Owner, true);
        }
        if (n.Contains("border", StringComparison.Ordinal)) isCollisedWithBorder = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var n = other.Owner.Name;
        if (IsLetter(n))
        {
            isCollisedTrue = false;
            Glow(other.Owner, false);
        }
        if (n.Contains("border", StringComparison.Ordinal)) isCollisedWithBorder = false;
    }

    static void Glow(SceneObject letter, bool on) => letter.Transform.Find(GlowName)?.Owner.SetActive(on);
}
