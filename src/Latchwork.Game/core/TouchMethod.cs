namespace Latchwork.Game;

/// <summary>Which touch message a component reacts to.</summary>
public enum TouchMethod
{
    OnTouchClick = 0,
    OnTouchDown = 1,
    OnTouchUp = 2,
    OnTouchDrag = 3,
}
