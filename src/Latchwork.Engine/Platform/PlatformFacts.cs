using System.Diagnostics;

namespace Latchwork.Engine;

public enum PlatformKind { Desktop, Android, IPhone, Headless }

/// <summary>Languages the game may be told the system speaks.</summary>
public enum SystemLanguage
{
    Unknown, English, Russian, Ukrainian, Belarusian, German, French, Spanish, Italian, Portuguese,
    Japanese, Chinese, Korean, Turkish, Polish, Dutch, Arabic, Czech, Swedish, Finnish, Hungarian,
    Greek, Hebrew, Indonesian, Vietnamese, Thai, Danish, Norwegian, Romanian, Bulgarian, Kazakh,
}

/// <summary>
/// Facts about the machine and the few things the game asks of it: the language, the platform
/// kind, opening a web address, quitting, keeping the screen awake and a forced collection.
/// </summary>
public sealed class PlatformFacts
{
    readonly EngineLog _log;

    public PlatformFacts(EngineLog log, string? languageOverride = null)
    {
        _log = log;
        Language = languageOverride != null ? ParseLanguage(languageOverride) : FromEnvironment();
    }

    public SystemLanguage Language { get; set; }
    public PlatformKind Kind { get; set; } = PlatformKind.Desktop;
    public bool KeepScreenAwake { get; set; }
    public bool QuitRequested { get; private set; }
    public event Action? QuitRequestedEvent;

    /// <summary>Opens the address in the user's browser. Addresses must be http, https or mailto; other schemes are refused.</summary>
    public Func<string, bool>? UrlOpener { get; set; }
    public List<string> OpenedUrls { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https" && uri.Scheme != "mailto"))
        {
            _log.Info($"Refused to open '{url}': only web and mail addresses are opened");
            return Failed(url);
        }
        var address = uri.AbsoluteUri;
        OpenedUrls.Add(address);
        if (UrlOpener != null) return UrlOpener(address) || Failed(address);
        if (Kind == PlatformKind.Headless) return true;
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { psi.FileName = "rundll32"; psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
            else if (OperatingSystem.IsMacOS()) psi.FileName = "open";
            else psi.FileName = "xdg-open";
            psi.ArgumentList.Add(address);
            var p = Process.Start(psi);
            if (p == null) return Failed(address);
            // The opener hands the address on and ends; one that ends with a complaint found no browser.
            _ = Task.Run(() =>
            {
                using (p)
                {
                    if (p.WaitForExit(OpenerPatienceMs) && p.ExitCode != 0)
                    {
                        _log.Info($"Could not open '{address}': {psi.FileName} ended with code {p.ExitCode}");
                        UrlOpenFailed?.Invoke(address);
                    }
                }
            });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Info($"Could not open '{address}': {e.Message}");
            return Failed(address);
        }
    }

    /// <summary>How long the system's opener is watched for a complaint.</summary>
    const int OpenerPatienceMs = 20000;

    /// <summary>
    /// An address could not be opened (refused, no opener, no browser), with the address: at once
    /// on the calling thread, or later from a worker thread when the system's opener gives up.
    /// </summary>
    public event Action<string>? UrlOpenFailed;

    bool Failed(string address)
    {
        UrlOpenFailed?.Invoke(address);
        return false;
    }

    public void Quit()
    {
        QuitRequested = true;
        QuitRequestedEvent?.Invoke();
    }

    public void ForceCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    static SystemLanguage FromEnvironment()
    {
        foreach (var v in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
        {
            var s = Environment.GetEnvironmentVariable(v);
            if (string.IsNullOrWhiteSpace(s) || s == "C" || s == "POSIX" || s.StartsWith("C.", StringComparison.Ordinal)) continue;
            var lang = ParseLanguage(s.Split(':')[0]);
            if (lang != SystemLanguage.Unknown) return lang;
        }
        var ui = System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        var l = ParseLanguage(ui);
        return l == SystemLanguage.Unknown ? SystemLanguage.English : l;
    }

    /// <summary>"ru_RU.UTF-8", "uk", "be-BY" or a name such as "Russian".</summary>
    public static SystemLanguage ParseLanguage(string s)
    {
        if (Enum.TryParse<SystemLanguage>(s, true, out var named) && !int.TryParse(s, out _)) return named;
        var code = s.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return code switch
        {
            "en" => SystemLanguage.English, "ru" => SystemLanguage.Russian, "uk" => SystemLanguage.Ukrainian,
            "be" => SystemLanguage.Belarusian, "de" => SystemLanguage.German, "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish, "it" => SystemLanguage.Italian, "pt" => SystemLanguage.Portuguese,
            "ja" => SystemLanguage.Japanese, "zh" => SystemLanguage.Chinese, "ko" => SystemLanguage.Korean,
            "tr" => SystemLanguage.Turkish, "pl" => SystemLanguage.Polish, "nl" => SystemLanguage.Dutch,
            "ar" => SystemLanguage.Arabic, "cs" => SystemLanguage.Czech, "sv" => SystemLanguage.Swedish,
            "fi" => SystemLanguage.Finnish, "hu" => SystemLanguage.Hungarian, "el" => SystemLanguage.Greek,
            "he" => SystemLanguage.Hebrew, "id" => SystemLanguage.Indonesian, "vi" => SystemLanguage.Vietnamese,
            "th" => SystemLanguage.Thai, "da" => SystemLanguage.Danish, "nb" or "no" or "nn" => SystemLanguage.Norwegian,
            "ro" => SystemLanguage.Romanian, "bg" => SystemLanguage.Bulgarian, "kk" => SystemLanguage.Kazakh,
            _ => SystemLanguage.Unknown,
        };
    }
}
