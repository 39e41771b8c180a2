namespace Latchwork.Game;

/// <summary>
/// A component that takes items from the bar ("OnInventoryClick"). It says whether it would take
/// this item now, so a click on its object with the item selected in the bar uses the item there
/// exactly as a drop would; a click it would not take stays an ordinary click.
/// </summary>
public interface IItemTaker
{
    bool Takes(Entity item);
    /// <summary>
    /// This piece is a place some item goes, so a click on it with another item selected (or
    /// this one too early) is that item refused, not an ordinary click.
    /// </summary>
    bool WantsItems => true;
}
