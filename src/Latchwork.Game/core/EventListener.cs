using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Base of the listeners that wire scenes without code: when its happening occurs, it runs its
/// event-binding list in order.
/// </summary>
public class EventListener : Component
{
    public EventBindingList events = new();
    /// <summary>Empties the list after its first run, so it runs at most once.</summary>
    public bool clearAfterExecuting;

    public void executeEvents()
    {
        if (!clearAfterExecuting)
        {
            events.Execute();
            return;
        }
        // taken out before running, so a binding that sets off this listener again finds it empty
        var once = events;
        events = new EventBindingList();
        once.Execute();
    }
}

/// <summary>Runs its list on the chosen touch message while touchable. Drags never run it.</summary>
public class TouchListener : EventListener
{
    public bool isTouch = true;
    public TouchMethod trigger = TouchMethod.OnTouchClick;

    protected virtual void OnTouchClick() { if (isTouch && trigger == TouchMethod.OnTouchClick) executeEvents(); }
    protected virtual void OnTouchDown() { if (isTouch && trigger == TouchMethod.OnTouchDown) executeEvents(); }
    protected virtual void OnTouchUp() { if (isTouch && trigger == TouchMethod.OnTouchUp) executeEvents(); }

    public void touchableEnable() => isTouch = true;
    public void touchableDisable() => isTouch = false;
}

/// <summary>Runs its list when its object is picked up into the inventory.</summary>
public class OnInventoryPickUpListener : EventListener
{
    protected virtual void OnInventoryPickUp() => executeEvents();
}
