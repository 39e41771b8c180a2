namespace Latchwork.Game;

/// <summary>
/// A component that takes items from the bar ("OnInventoryClick"). It says whether it would take
/// this item now, so a click on its object with the item selected in the bar uses the item there
/// exactly as a drop would; a click it would not take stays an ordinary click.
/// </summary>
public interface IItemTaker
{
    bool Takes(Entity item);
}
