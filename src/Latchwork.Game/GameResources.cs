using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The templates and text assets the game loads by name.</summary>
public static class GameResources
{
    public const string MenuTune = "menu";

    public static void Register(Runtime rt)
    {
        HintTexts.Register(rt);
        // Built on first use, so the long tracks are synthesised only when the music manager starts.
        AudioTemplates.Register(rt, () => Clips(rt, MenuTune), () => Clips(rt, SoundBank.GameTracks));
    }

    static AudioClip[] Clips(Runtime rt, params string[] names)
    {
        var list = new List<AudioClip>(names.Length);
        foreach (var n in names)
        {
            var clip = SoundBank.Get(n);
            if (clip != null) list.Add(clip);
            else rt.Log.Error($"Music: the sound bank has no track '{n}'");
        }
        return list.ToArray();
    }
}
