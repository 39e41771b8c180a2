using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>One key of a keyboard: its value is the characters it types, or "reset" or "enter".</summary>
public class KeyboardButton : Component
{
    public KeyboardEngine? keyboard;
    public string value = "";

    void OnTouchClick()
    {
        if (keyboard == null)
        {
            Log.Error($"{Owner.Path}: KeyboardButton has no keyboard set");
            return;
        }
        // A refused key stays silent, so a full display does not sound like it took the key.
        if (!keyboard.push(value)) return;
        var click = GetComponent<AudioSource>();
        if (click != null) click.Play();
        else Log.Error($"{Owner.Path}: KeyboardButton has no audio source");
    }
}
