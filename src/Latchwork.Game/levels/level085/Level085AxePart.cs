using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A piece the player aims items at: a swinging blade, the hook, the beam's box or the door. What
/// it is offered goes to <see cref="takesFor"/> (the axes' box, whose listeners take the chair
/// and the rope), so a drop anywhere on an axe or on the hook counts as one on the axes. An item
/// refused here rattles <see cref="shakes"/> (or this piece) a little: the blades and the beam
/// hang from one pivot, a full shake would tear them apart.
/// </summary>
public sealed class Level085AxePart : Component, IItemTaker, IItemRefuser
{
    public SceneObject? takesFor;
    public SceneObject? shakes;
    public float Degrees = 3f;

    public bool Takes(Entity item) => takesFor != null && takesFor != Owner && Inventory.takes(takesFor, item);

    void OnInventoryClick(Entity item)
    {
        if (takesFor != null && takesFor != Owner && Inventory.takes(takesFor, item)) takesFor.SendMessage("OnInventoryClick", item);
    }

    public void RefuseItem(Entity item) => Wobble.Play(shakes ?? Owner).Degrees = Degrees;
}
