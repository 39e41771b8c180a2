using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Plays a level's sound by its role; a sound the scene forgot is a log line naming the object, never a crash.</summary>
public static class Sfx
{
    public static void Play(AudioSource? source, Component from, string role)
    {
        if (source != null && !source.IsDestroyed) source.Play();
        else Log.Error($"{from.GetType().Name}: no {role} audio source on '{from.Owner.Path}'");
    }

    /// <summary>The audio source on a scene object the level names (for example "Items").</summary>
    public static void PlayOn(SceneObject? holder, Component from, string role)
    {
        var source = holder != null && !holder.IsDestroyed ? holder.GetComponent<AudioSource>() : null;
        if (source != null) source.Play();
        else Log.Error($"{from.GetType().Name}: '{holder?.Path ?? role}' has no {role} audio source (from '{from.Owner.Path}')");
    }
}
