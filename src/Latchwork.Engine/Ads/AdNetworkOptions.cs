namespace Latchwork.Engine.Ads;

/// <summary>
/// How the simulated network answers. Read from settings ("ads.offline", "ads.fill_percent",
/// "ads.latency_min", "ads.latency_max", "ads.offline_timeout", or LATCHWORK_ADS_OFFLINE and so
/// on): a player who wants no advertisements sets ads.offline = true. May be changed while the
/// game runs; a load uses the values of the moment it starts.
/// </summary>
public sealed class AdNetworkOptions
{
    public const string OfflineKey = "ads.offline";
    public const string FillPercentKey = "ads.fill_percent";
    public const string LatencyMinKey = "ads.latency_min";
    public const string LatencyMaxKey = "ads.latency_max";
    public const string OfflineTimeoutKey = "ads.offline_timeout";

    double _min = 0.5, _max = 2.0, _fill = 100, _timeout = 4;

    /// <summary>Seconds a load takes to come back, at least (a network round trip).</summary>
    public double MinLatencySeconds { get => _min; set => _min = Math.Max(0, value); }
    public double MaxLatencySeconds { get => _max; set => _max = Math.Max(0, value); }
    /// <summary>Share of loads that get an advertisement, 0 to 100.</summary>
    public double FillPercent { get => _fill; set => _fill = Math.Clamp(value, 0, 100); }
    /// <summary>No network: every load fails, after <see cref="OfflineTimeoutSeconds"/>.</summary>
    public bool Offline { get; set; }
    /// <summary>How long an unanswered request waits before it fails. Never instant, so a retry on failure cannot spin.</summary>
    public double OfflineTimeoutSeconds { get => _timeout; set => _timeout = Math.Max(0.5, value); }
    /// <summary>How long initialisation takes before its callback runs.</summary>
    public double InitSeconds { get; set; } = 0.1;
    /// <summary>Seed of the latency and fill draws; null draws a new one.</summary>
    public int? Seed { get; set; }

    public static AdNetworkOptions FromSettings(AppSettings s)
    {
        var o = new AdNetworkOptions();
        o.Offline = s.GetBool(OfflineKey, o.Offline);
        o.FillPercent = s.GetNumber(FillPercentKey, o.FillPercent);
        o.MinLatencySeconds = s.GetNumber(LatencyMinKey, o.MinLatencySeconds);
        o.MaxLatencySeconds = s.GetNumber(LatencyMaxKey, o.MaxLatencySeconds);
        o.OfflineTimeoutSeconds = s.GetNumber(OfflineTimeoutKey, o.OfflineTimeoutSeconds);
        return o;
    }
}
