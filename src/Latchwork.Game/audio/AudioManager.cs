using System.Collections;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Owns both kinds of background music. The menu tune is the audio sources on this object
/// (template "AudioManager"); it plays outside the levels and is paused inside them while music
/// is on. The game playlist is the "BgAudio" object: one source per track, played in order with a
/// 2 s gap and reshuffled after every full pass. Both ignore the listener's master volume, which
/// is the sound-effects switch.
/// </summary>
public sealed class AudioManager : Component
{
    public const string TemplateName = "AudioManager";
    public const string BgAudioTemplateName = "BgAudio";
    public const string ObjectName = "_AudioManager";
    public const string MusicKey = "Music";
    /// <summary>Silence between two tracks of the playlist, in seconds.</summary>
    public const float GapSeconds = 2f;

    static AudioManager? s_instance;
    static Runtime? s_runtime;

    public SceneObject? bgSound;
    public List<AudioSource> arrGameBgAudioSource = new();
    public List<AudioSource> arrMainMenuBgAudioSource = new();
    public int index;
    bool isBgSoundPause;
    Runtime? _subscribed;

    /// <summary>Made from the template on first use and kept until the game ends.</summary>
    public static AudioManager Instance
    {
        get
        {
            var rt = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
            var inst = s_instance;
            if (inst != null && s_runtime == rt && !inst.IsDestroyed && !inst.Owner.IsDestroyed) return inst;
            s_instance = null;
            s_runtime = rt;
            inst = Create(rt);
            s_instance = inst;
            return inst;
        }
    }

    static AudioManager Create(Runtime rt)
    {
        SceneObject obj;
        var template = rt.Resources.LoadTemplate(TemplateName);
        if (template != null) obj = rt.Instantiate(template);
        else
        {
            // The game runs on without menu music rather than without a manager.
            rt.Log.Error($"{ObjectName}: template '{TemplateName}' is missing; no menu music");
            obj = new SceneObject(ObjectName);
        }
        obj.Name = ObjectName;
        rt.KeepAcrossScenes(obj);
        return obj.GetComponent<AudioManager>() ?? obj.AddComponent<AudioManager>();
    }

    protected override void Awake()
    {
        var sources = Owner.GetComponents<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            MakeMusic(sources[i]);
            arrMainMenuBgAudioSource.Add(sources[i]);
        }
        var rt = Runtime.Current;
        if (rt != null)
        {
            rt.Scenes.SceneLoaded += OnSceneLoaded;
            _subscribed = rt;
        }
    }

    protected override void Start() => createBgSoundObject();

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.Scenes.SceneLoaded -= OnSceneLoaded;
        _subscribed = null;
    }

    void OnSceneLoaded(string _) => updatePlaying();

    static void MakeMusic(AudioSource s)
    {
        s.IgnoreListenerVolume = true;
        s.IgnoreListenerPause = true;
    }

    /// <summary>Plays the menu music outside the levels and pauses it inside them, while music is on.</summary>
    public void updatePlaying()
    {
        if (Store.GetInt(MusicKey, 1) != 1) return;
        bool inLevel = ScenesManager.Instance.isRunGameScene;
        for (int i = 0; i < arrMainMenuBgAudioSource.Count; i++)
        {
            var s = arrMainMenuBgAudioSource[i];
            if (!s.IsAlive()) continue;
            // back from a room or switched on again: the tune goes on where it was, fading in
            if (inLevel) s.Pause();
            else if (s.IsPaused) s.UnPause();
            else if (!s.IsPlaying) s.Play();
        }
    }

    /// <summary>
    /// What a music switch turns on: the game playlist in a level, the menu tune elsewhere. The
    /// playlist belongs to the levels (it is paused on the way to the menu), so a switch in the
    /// menu must not start it over the menu tune.
    /// </summary>
    public void musicOn()
    {
        if (ScenesManager.Instance.isRunGameScene) bgSoundOn();
        else updatePlaying();
    }

    /// <summary>What a music switch turns off: the game playlist, and the menu tune where it plays.</summary>
    public void musicOff()
    {
        bgSoundPause();
        if (ScenesManager.Instance.isRunGameScene) return; // paused already when the level loaded
        for (int i = 0; i < arrMainMenuBgAudioSource.Count; i++)
            if (arrMainMenuBgAudioSource[i].IsAlive()) arrMainMenuBgAudioSource[i].Pause();
    }

    void createBgSoundObject()
    {
        if (arrGameBgAudioSource.Count > 0) return;
        var rt = Runtime.Current;
        var template = rt?.Resources.LoadTemplate(BgAudioTemplateName);
        if (rt == null || template == null)
        {
            Runtime.Current?.Log.Error($"{ObjectName}: template '{BgAudioTemplateName}' is missing; no game music");
            return;
        }
        // BgSoundScript keeps the copy across scenes as it wakes, before bgSound is set.
        var obj = rt.Instantiate(template);
        bgSound = obj;
        var sources = obj.GetComponentsInChildren<AudioSource>(includeInactive: true);
        for (int i = 0; i < sources.Count; i++)
        {
            MakeMusic(sources[i]);
            arrGameBgAudioSource.Add(sources[i]);
        }
    }

    AudioSource? Current => index >= 0 && index < arrGameBgAudioSource.Count ? arrGameBgAudioSource[index] : null;

    /// <summary>Switches the game music on, or resumes it where it was paused.</summary>
    public void bgSoundOn()
    {
        if (!bgSound.IsAlive())
        {
            createBgSoundObject();
            // Without the template there is nothing to shuffle, and shuffling would call us again.
            if (!bgSound.IsAlive()) return;
            randomList();
            return;
        }
        var track = Current;
        if (track == null) return;
        if (!isBgSoundPause)
        {
            if (track.IsPlaying) return;
            track.Play();
            StartSequence(next());
        }
        else
        {
            // The timer reads the position the pause kept, so it runs for what is left.
            StartSequence(next());
            if (track.IsPaused) track.UnPause(); else track.Play();
            isBgSoundPause = false;
        }
    }

    /// <summary>Pauses the game music and its track timer; the position is kept.</summary>
    public void bgSoundPause()
    {
        StopAllSequences();
        if (arrGameBgAudioSource.Count == 0) return;
        Current?.Pause();
        isBgSoundPause = true;
    }

    /// <summary>Plays the current track from its start.</summary>
    public void bgSoundPlay() => Current?.Play();

    /// <summary>Waits out the rest of the current track and the gap, in real time, then moves on.</summary>
    IEnumerator next()
    {
        var track = Current;
        float wait = track == null ? GapSeconds : track.Length - track.Time + GapSeconds;
        yield return Wait.RealSeconds(wait);
        nextBgSound();
    }

    void nextBgSound()
    {
        Current?.Stop();
        index++;
        if (index < arrGameBgAudioSource.Count) bgSoundOn();
        else randomList();
    }

    /// <summary>A fresh uniformly random order of the playlist; the first track of it starts.</summary>
    void randomList()
    {
        index = 0;
        var from = arrGameBgAudioSource;
        var shuffled = new List<AudioSource>(from.Count);
        while (from.Count > 0)
        {
            int k = Rng.Range(0, from.Count);
            shuffled.Add(from[k]);
            from.RemoveAt(k);
        }
        arrGameBgAudioSource = shuffled;
        bgSoundOn();
    }

    /// <summary>True while the game music is paused by <see cref="bgSoundPause"/> (tests, the window's mixer view).</summary>
    public bool IsBgSoundPaused => isBgSoundPause;
}
