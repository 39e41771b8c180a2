using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The three-way switch: 1 sound and game music on, 2 sound on and music off, 0 everything off.
/// "Sound" is stored; absent reads as 1.
/// </summary>
public sealed class ButtonSoundMusic : Component
{
    public const string SoundKey = "Sound";
    public const int AllOn = 1, MusicOff = 2, AllOff = 0;

    /// <summary>Shown when everything is off.</summary>
    public SceneObject? checkmark;
    /// <summary>Shown while the game music is on.</summary>
    public SceneObject? bgMusicDesignation;

    protected override void Start() => Apply(Store.GetInt(SoundKey, AllOn));

    public void OnClick()
    {
        int next = Store.GetInt(SoundKey, AllOn) switch
        {
            AllOff => AllOn,
            AllOn => MusicOff,
            MusicOff => AllOff,
            _ => -1,
        };
        if (next < 0) return; // an unknown stored value stays as it is
        Store.SetInt(SoundKey, next);
        Apply(next);
    }

    void Apply(int state)
    {
        switch (state)
        {
            case AllOff:
                // The game music was paused on the way through 2; only the menu tune, which
                // ignores the master volume, may still be playing here.
                Show(checkmark, true);
                AudioListener.Volume = 0f;
                Show(bgMusicDesignation, false);
                if (!ScenesManager.Instance.isRunGameScene) AudioManager.Instance.musicOff();
                break;
            case AllOn:
                Show(checkmark, false);
                AudioListener.Volume = 1f;
                Show(bgMusicDesignation, true);
                AudioManager.Instance.musicOn();
                break;
            case MusicOff:
                Show(checkmark, false);
                AudioListener.Volume = 1f;
                Show(bgMusicDesignation, false);
                AudioManager.Instance.musicOff();
                break;
        }
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o.IsAlive()) o!.SetActive(on);
    }
}
