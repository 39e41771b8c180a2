using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The dummy as a place for items: its listeners take the cloth and the threaded needle when
/// each is due, and anything offered before then is refused here: the dummy shakes, and while
/// the pattern on the wall has never been opened the pattern shakes with it, to say where to
/// look first. Being such a place, a click on it with an item selected is always that item's use.
/// </summary>
public sealed class Level008Dummy : Component, IItemTaker, IItemRefuser
{
    public Level008Controlller? controller;

    // The listeners beside it do the taking.
    public bool Takes(Entity item) => false;

    public void RefuseItem(Entity item)
    {
        Wobble.Play(Owner).Degrees = 4f;
        var c = controller;
        if (c == null || c.PatternSeen || c.paperLittle == null || !c.paperLittle.ActiveInHierarchy) return;
        Wobble.Play(c.paperLittle);
    }
}
