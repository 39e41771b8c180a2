namespace Latchwork.Game;

/// <summary>
/// A piece that shows a refused item its own way (it is busy moving, a shake would fight it).
/// The bar still plays the error sound and takes the item back; without one the piece shakes.
/// </summary>
public interface IItemRefuser
{
    void RefuseItem(Entity item);
}
