using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Plays the audio source of its object on the chosen touch messages.</summary>
public sealed class SoundClickListener : Component
{
    public bool touchable = true;
    public bool onDown;
    public bool onUp;
    public bool onClick = true;

    void OnTouchDown() { if (touchable && onDown) play(); }
    void OnTouchUp() { if (touchable && onUp) play(); }
    void OnTouchClick() { if (touchable && onClick) play(); }

    /// <summary>Restarts the object's sound; a missing source is reported each time, naming the object.</summary>
    public void play()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            Log.Error("SoundClickListener: no audio source on '" + Owner.Path + "'");
            return;
        }
        source.Play();
    }

    public void touchableEnable() => touchable = true;
    public void touchableDisable() => touchable = false;
}
