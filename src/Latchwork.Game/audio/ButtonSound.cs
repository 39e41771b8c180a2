using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sound-effects switch, on a toggle button. "Sounds": 1 on, 2 off. It sets the listener's
/// master volume, which every sound but the two music lists follows.
/// </summary>
public sealed class ButtonSound : Component
{
    public const string SoundsKey = "Sounds";
    public const int On = 1, Off = 2;

    /// <summary>
    /// Sets the master volume from the stored switch. Every room and the menu apply it as they
    /// load, so a room opened straight from the command line hears the player's choice too.
    /// </summary>
    public static void ApplyStored() => AudioListener.Volume = Store.GetInt(SoundsKey, On) == Off ? 0f : 1f;

    protected override void Start()
    {
        int sounds = Store.GetInt(SoundsKey, On);
        if (sounds == On)
        {
            Show(true);
            Store.SetInt(SoundsKey, On);
            AudioListener.Volume = 1f;
        }
        else if (sounds == Off)
        {
            Show(false);
            AudioListener.Volume = 0f;
        }
    }

    public void OnClick()
    {
        int sounds = Store.GetInt(SoundsKey, Off);
        if (sounds == Off)
        {
            Store.SetInt(SoundsKey, On);
            AudioListener.Volume = 1f;
        }
        else if (sounds == On)
        {
            Store.SetInt(SoundsKey, Off);
            AudioListener.Volume = 0f;
        }
    }

    void Show(bool on)
    {
        var toggle = GetComponent<UiToggle>();
        if (toggle != null) toggle.Value = on;
    }
}
