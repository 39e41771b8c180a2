using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The game speaks Russian to Russian, Ukrainian and Belarusian systems and English to every
/// other; the one place that decides it.
/// </summary>
public static class GameLanguage
{
    public static bool IsRussian(SystemLanguage language) =>
        language is SystemLanguage.Russian or SystemLanguage.Ukrainian or SystemLanguage.Belarusian;

    public static bool Russian => IsRussian(Runtime.Current?.Platform.Language ?? SystemLanguage.English);

    /// <summary>The text for the running system's language.</summary>
    public static string Pick(string english, string russian) => Russian ? russian : english;
}
