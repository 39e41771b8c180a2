using Latchwork.Engine;

namespace Latchwork.Game;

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
