using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A ball in one of the tubes beside the safe. It can be taken into the bar only while it lies in
/// a bowl under the tubes (a trigger with "Puzzle" in its name); touched in its tube it only
/// rattles. Its release sets the item's take-by-touch before the item reads it, so this component
/// comes before the <see cref="Entity"/> on the object.
/// </summary>
public sealed class Level064BallsLeftRight : Component
{
    public const string Area = "Puzzle";

    bool isCollised;

    public bool IsInPuzzle => isCollised;

    void OnTouchDown() => Sfx.Play(GetComponent<AudioSource>(), this, "rattle");

    void OnTouchUp()
    {
        var entity = GetComponent<Entity>();
        if (entity == null) return;
        if (isCollised) entity.clickToPickUpTurnOn();
        else entity.clickToPickUpTurnOff();
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains(Area, System.StringComparison.Ordinal)) isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name.Contains(Area, System.StringComparison.Ordinal)) isCollised = false;
    }
}
