using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A single-track music player that follows the "Music" key on its own. Unlike the manager's
/// music it follows the master volume like every other sound.
/// </summary>
public sealed class BackgroundMusic : Component
{
    static BackgroundMusic? s_instance;
    static Runtime? s_runtime;

    AudioSource? _source;

    public static BackgroundMusic? getInstance() =>
        s_instance != null && s_runtime == Runtime.Current && !s_instance.IsDestroyed ? s_instance : null;

    protected override void Awake()
    {
        if (getInstance() != null)
        {
            Destroy(Owner);
            return;
        }
        s_instance = this;
        s_runtime = Runtime.Current;
        Runtime.Current?.KeepAcrossScenes(Owner);
        _source = GetComponent<AudioSource>();
        if (_source == null) Log.Error($"{Owner.Name}: BackgroundMusic has no audio source");
        _source?.Play();
        playBgMusic(Store.GetInt(AudioManager.MusicKey, 1) != 0);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    /// <summary>Switches the track on or off and stores the choice.</summary>
    public void playBgMusic(bool isPlaying)
    {
        Store.SetInt(AudioManager.MusicKey, isPlaying ? 1 : 0);
        if (_source == null) return;
        if (isPlaying)
        {
            _source.Enabled = true;
            _source.Volume = 1f;
            // A switched-off source stopped; switching it on again should be heard.
            if (!_source.IsPlaying) _source.Play();
        }
        else
        {
            _source.Volume = 0f;
            _source.Enabled = false;
        }
    }
}
