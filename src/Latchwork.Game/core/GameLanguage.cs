using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The game speaks Russian to Russian, Ukrainian and Belarusian systems and English to every
/// other; the one place that decides it. Every text the player reads comes from the table of that
/// language (TextsEn.json, TextsRu.json next to this file, shipped inside the assembly) by its key.
/// The greetings of the main menu stay in their eight languages; hints have tables of their own.
/// </summary>
public static class GameLanguage
{
    public const string EnglishTable = "TextsEn.json", RussianTable = "TextsRu.json";

    static readonly Lazy<IReadOnlyDictionary<string, string>> s_en = new(() => Load(EnglishTable));
    static readonly Lazy<IReadOnlyDictionary<string, string>> s_ru = new(() => Load(RussianTable));
    // missing keys already logged, per running game
    static readonly ConditionalWeakTable<Runtime, ConcurrentDictionary<string, bool>> s_reported = new();

    public static bool IsRussian(SystemLanguage language) =>
        language is SystemLanguage.Russian or SystemLanguage.Ukrainian or SystemLanguage.Belarusian;

    public static bool Russian => IsRussian(Runtime.Current?.Platform.Language ?? SystemLanguage.English);

    /// <summary>The code of the language the game speaks now: "en" or "ru".</summary>
    public static string Code => Russian ? "ru" : "en";

    /// <summary>The whole table of one language, key to text.</summary>
    public static IReadOnlyDictionary<string, string> Table(bool russian) => russian ? s_ru.Value : s_en.Value;

    /// <summary>The text under <paramref name="key"/> in the player's language (the key itself, logged, when the table lacks it).</summary>
    public static string Text(string key)
    {
        bool russian = Russian;
        if (Table(russian).TryGetValue(key, out var text)) return text;
        var rt = Runtime.Current;
        if (rt != null && s_reported.GetValue(rt, static _ => new(StringComparer.Ordinal)).TryAdd((russian ? "ru:" : "en:") + key, true))
            rt.Log.Error($"GameLanguage: the {(russian ? "Russian" : "English")} table has no text '{key}'");
        return key;
    }

    /// <summary>The text under <paramref name="key"/> with its {0}, {1} … filled in.</summary>
    public static string Text(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), args);

    /// <summary>The text for the running system's language, when both are at hand (prefer a table key).</summary>
    public static string Pick(string english, string russian) => Russian ? russian : english;

    /// <summary>
    /// What the game does with a language code asked for on the command line: null when it speaks
    /// that language, else a line saying which language it falls back to.
    /// </summary>
    public static string? FallbackNote(string code)
    {
        var asked = PlatformFacts.ParseLanguage(code.Trim());
        if (asked == SystemLanguage.English || IsRussian(asked)) return null;
        if (asked == SystemLanguage.Unknown) return $"--lang: '{code}' is not a language code the game knows; it speaks English";
        bool greets = asked is SystemLanguage.French or SystemLanguage.Turkish or SystemLanguage.German
            or SystemLanguage.Portuguese or SystemLanguage.Spanish or SystemLanguage.Italian;
        return $"--lang: the game has no {asked} texts; it speaks English" + (greets ? $" (the menu still greets in {asked})" : "");
    }

    static IReadOnlyDictionary<string, string> Load(string resource)
    {
        using var s = typeof(GameLanguage).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"the game has no embedded '{resource}'");
        using var r = new StreamReader(s);
        return StringStringDictionaryArray.FromJson(r.ReadToEnd()).GetItemsDictionary();
    }
}
