using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The touch area over the closed door, behind everything of the room: a click there knocks and
/// the leaf rattles; an item from the bar dropped or clicked there is refused (the bar's error
/// sound, the rattle) and stays in the bar. It never opens the door; the door switches it off as
/// it opens, and the way out takes the touches from then on.
/// </summary>
public sealed class DoorKnock : Component, IItemTaker, IItemRefuser
{
    public Exit? exit;

    void OnTouchClick() => Door()?.knock();

    /// <summary>Takes nothing; an item brought here is an item refused.</summary>
    public bool Takes(Entity item) => false;

    public void RefuseItem(Entity item) => Door()?.rattle();

    Exit? Door()
    {
        if (exit == null) Log.Error($"{Owner.Path}: DoorKnock has no door set");
        return exit;
    }
}
