using System.Reflection;

namespace Latchwork.Game;

/// <summary>The game's version, from the build (Directory.Build.props): "0.9.0", and with the commit it was built from.</summary>
public static class GameVersion
{
    /// <summary>The version with the build's commit when known: "0.9.0+1a2b3c4".</summary>
    public static readonly string Full = Read();

    /// <summary>The version a player reads: "0.9.0".</summary>
    public static string Short => Full.Split('+')[0];

    /// <summary>The log's first line.</summary>
    public static string Banner(string platform) => $"Latchwork {Full} ({platform})";

    static string Read()
    {
        var a = typeof(GameVersion).Assembly;
        var v = a.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? a.GetName().Version?.ToString(3) ?? "0.0.0";
        // Keep the commit short: nobody reads forty hex digits in a corner of the menu or a log.
        int plus = v.IndexOf('+');
        if (plus >= 0 && v.Length > plus + 8) v = v[..(plus + 8)];
        return v;
    }
}
