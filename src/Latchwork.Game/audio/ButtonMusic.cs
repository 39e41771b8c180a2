using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The music switch, on a toggle button. "Music": 1 on, 0 off; a fresh store reads as on when
/// the scene starts. A click (the toggle has flipped its own check by then) stores and applies.
/// In a level it drives the game playlist; in the menu, the menu tune.
/// </summary>
public sealed class ButtonMusic : Component
{
    const string Key = AudioManager.MusicKey;

    protected override void Start()
    {
        int music = Store.GetInt(Key, 1);
        if (music == 1)
        {
            Show(true);
            Store.SetInt(Key, 1);
            AudioManager.Instance.musicOn();
        }
        else if (music == 0)
        {
            Show(false);
            AudioManager.Instance.musicOff();
        }
    }

    public void OnClick()
    {
        // Read with absent as off, so the first click ever switches music on.
        int music = Store.GetInt(Key, 0);
        if (music == 1)
        {
            Store.SetInt(Key, 0);
            AudioManager.Instance.musicOff();
        }
        else if (music == 0)
        {
            Store.SetInt(Key, 1);
            AudioManager.Instance.musicOn();
        }
    }

    public void bgSoundOn() => AudioManager.Instance.bgSoundOn();
    public void bgSoundOff() => AudioManager.Instance.bgSoundPause();

    void Show(bool on)
    {
        var toggle = GetComponent<UiToggle>();
        if (toggle != null) toggle.Value = on;
    }
}
