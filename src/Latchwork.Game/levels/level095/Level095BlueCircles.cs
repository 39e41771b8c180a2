using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One of the marking circles round the cell. Over a button (an object whose name holds
/// "Button") it shows its ring and marks the button as one the cell may step to; off it, it
/// hides the ring and clears the mark. Needs a trigger collider and a sprite renderer; it sits on
/// the ignore-ray layer, so the taps go to the button it marks.
/// </summary>
public sealed class Level095BlueCircles : Component
{
    public const string ButtonWord = "Button";

    Level095Button? marked;

    public Level095Button? Marked => marked;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(ButtonWord, StringComparison.Ordinal)) return;
        var button = other.Owner.GetComponent<Level095Button>();
        if (button == null) return;
        marked = button;
        button.isCollised = true;
        SetRing(true);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (marked == null || other.Owner != marked.Owner) return;
        Clear();
    }

    /// <summary>Takes the mark back, whether or not the circle ever hears it leave.</summary>
    public void Clear()
    {
        if (marked != null) marked.isCollised = false;
        marked = null;
        SetRing(false);
    }

    void SetRing(bool on)
    {
        var ring = GetComponent<SpriteRenderer>();
        if (ring != null) ring.Enabled = on;
    }
}
