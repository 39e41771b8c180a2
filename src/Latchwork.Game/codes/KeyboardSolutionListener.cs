namespace Latchwork.Game;

/// <summary>Runs its binding list when a keyboard's code has been entered correctly.</summary>
public class KeyboardSolutionListener : EventListener
{
    void OnKeyboardSuccess() => executeEvents();
}
