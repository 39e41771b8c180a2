using System.Globalization;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A place of the triangle: it knows the number of the disc lying on it from its trigger box.</summary>
public sealed class Level025Balloon : Component
{
    public const int NoNumber = -20;
    public const string NumberPrefix = "num_";

    public int number = NoNumber;
    public SceneObject? collisedNumber;

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (!o.Name.Contains("num", StringComparison.Ordinal)) return;
        number = parseNumber(o.Name);
        collisedNumber = o;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains("num", StringComparison.Ordinal)) return;
        number = NoNumber;
        collisedNumber = null;
    }

    /// <summary>The value in a disc's name ("num_7" is 7); a name without one counts as no disc.</summary>
    public static int parseNumber(string name)
    {
        var digits = name.Replace(NumberPrefix, "", StringComparison.Ordinal);
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : NoNumber;
    }

    /// <summary>The disc here is fixed for good: it can no longer be touched.</summary>
    public void setNumPosition()
    {
        var c = collisedNumber?.GetComponent<CircleCollider2D>();
        if (c != null) c.Enabled = false;
    }
}
