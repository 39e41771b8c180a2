/*
 * Registers a reader for each hint language under the asset name LevelsHelp loads by, taking the
 * text from the assembly's embedded resources.
 */
using System.Reflection;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The hint text assets, shipped inside the game's assembly.</summary>
public static class HintTexts
{
    public static void Register(Runtime rt)
    {
        rt.Resources.RegisterText(LevelsHelp.EnglishAsset, () => Read(LevelsHelp.EnglishAsset + ".json"));
        rt.Resources.RegisterText(LevelsHelp.RussianAsset, () => Read(LevelsHelp.RussianAsset + ".json"));
    }

    static string Read(string resource)
    {
        // A missing resource yields a null stream, turned here into an exception naming it, such
        // as 'HelpEn.json'.
        using var s = typeof(HintTexts).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"the game has no embedded '{resource}'");
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }
}
