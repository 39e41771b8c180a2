using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Builds the two music templates from the clips the game's content provides.</summary>
public static class AudioTemplates
{
    /// <summary>"AudioManager": the manager and one looping source per menu tune.</summary>
    public static SceneObject MenuMusic(IReadOnlyList<AudioClip> menuTunes)
    {
        var o = SceneObject.CreateTemplate(AudioManager.TemplateName);
        for (int i = 0; i < menuTunes.Count; i++)
        {
            var clip = menuTunes[i];
            o.Add<AudioSource>(s => { s.Clip = clip; s.Loop = true; });
        }
        o.AddComponent<AudioManager>();
        return o;
    }

    /// <summary>"BgAudio": one child source per track, in playlist order. Tracks do not loop: the manager moves on.</summary>
    public static SceneObject GameMusic(IReadOnlyList<AudioClip> tracks)
    {
        var o = SceneObject.CreateTemplate(AudioManager.BgAudioTemplateName);
        for (int i = 0; i < tracks.Count; i++)
        {
            var clip = tracks[i];
            var child = SceneObject.CreateTemplate(clip.Name, o.Transform);
            child.Add<AudioSource>(s => s.Clip = clip);
        }
        o.AddComponent<BgSoundScript>();
        return o;
    }

    /// <summary>Registers both templates under their names.</summary>
    public static void Register(Runtime rt, Func<IReadOnlyList<AudioClip>> menuTunes, Func<IReadOnlyList<AudioClip>> tracks)
    {
        rt.Resources.RegisterTemplate(AudioManager.TemplateName, () => MenuMusic(menuTunes()));
        rt.Resources.RegisterTemplate(AudioManager.BgAudioTemplateName, () => GameMusic(tracks()));
    }
}
