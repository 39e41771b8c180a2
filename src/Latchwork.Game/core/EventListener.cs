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
