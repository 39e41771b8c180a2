/*
 * Checks how ad unit ids and network options are put together from a settings file, environment
 * variables and built-in defaults. AppSettings parses the text and looks names up through a
 * delegate, so a dictionary can stand for the environment; AdUnitIds.Read and
 * AdNetworkOptions.FromSettings then pick the values. The environment wins over the file, and the
 * file over the default. The last test follows the same path from a host's data directory into
 * AdLibrary.
 */
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

public class AdSettingsTests
{
    static readonly AdUnitIds Defaults = new("default-banner", "default-interstitial", "default-rewarded");

    [Fact]
    public void AdUnitIds_ComeFromTheFile_TheEnvironmentOverrides_DefaultsFillTheRest()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lw-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, AppSettings.FileName),
                "# my ad units\n ad.unit.banner = file-banner \r\nad.unit.interstitial=file-interstitial\nnot a setting\n= lost\n");
            // The variable name is the key in capitals with dots as underscores, after the
            // LATCHWORK_ prefix: ad.unit.interstitial becomes LATCHWORK_AD_UNIT_INTERSTITIAL.
            var env = new Dictionary<string, string> { ["LATCHWORK_AD_UNIT_INTERSTITIAL"] = "env-interstitial" };
            var log = new EngineLog(echoToStderr: false);
            var s = AppSettings.Load(dir, log, n => env.GetValueOrDefault(n));

            Assert.Equal(new AdUnitIds("file-banner", "env-interstitial", "default-rewarded"), AdUnitIds.Read(s, Defaults));
            // The two are "not a setting", which has no equals sign, and "= lost", which has no
            // key; the comment line is skipped without a message.
            Assert.Equal(2, log.Lines.Count(l => l.Text.Contains("is not 'key = value'")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void NoFileAndNoEnvironment_GivesTheDefaults_AndAnEmptyValueStaysEmpty()
    {
        var none = AppSettings.Load(Path.Combine(Path.GetTempPath(), "lw-missing-" + Guid.NewGuid().ToString("N")), null, _ => null);
        Assert.Equal(Defaults, AdUnitIds.Read(none, Defaults));
        // Cleared on purpose: the load then fails with its clear error rather than using a default.
        var cleared = AppSettings.FromText("ad.unit.rewarded =\n");
        Assert.Equal("", AdUnitIds.Read(cleared, Defaults).Rewarded);
    }

    [Fact]
    public void NetworkOptions_ReadFromSettings_BadValuesKeepTheDefaultAndAreLogged()
    {
        var log = new EngineLog(echoToStderr: false);
        var env = new Dictionary<string, string> { ["LATCHWORK_ADS_OFFLINE"] = "yes" };
        var s = AppSettings.FromText("ads.fill_percent = 250\nads.latency_min = 0.1\nads.latency_max = soon\n", log, n => env.GetValueOrDefault(n));
        var o = AdNetworkOptions.FromSettings(s);
        Assert.True(o.Offline);
        Assert.Equal(100, o.FillPercent); // clamped
        Assert.Equal(0.1, o.MinLatencySeconds);
        // "soon" is not a number, so the default 2.0 stays, whereas 250 is a number out of range
        // and is clamped instead.
        Assert.Equal(2.0, o.MaxLatencySeconds);
        Assert.Single(log.Lines, l => l.Text.Contains("'ads.latency_max' = 'soon' does not read"));

        var d = AdNetworkOptions.FromSettings(AppSettings.FromText(""));
        Assert.Equal((false, 100.0, 0.5, 2.0, 4.0), (d.Offline, d.FillPercent, d.MinLatencySeconds, d.MaxLatencySeconds, d.OfflineTimeoutSeconds));
    }

    [Fact]
    public void TheRuntimesLibrary_ReadsSettingsTxtOfItsDataDirectory()
    {
        using var h = new HeadlessHost();
        // The file must be written before the first AdLibrary.For, which creates the library with
        // its options; later calls return that same instance, and Install refuses to replace it.
        File.WriteAllText(Path.Combine(h.DataDirectory!, AppSettings.FileName), "ads.offline = true\nads.offline_timeout = 6\n");
        var ads = AdLibrary.For(h.Runtime);
        Assert.Same(ads, AdLibrary.For(h.Runtime));
        Assert.True(ads.Options.Offline);
        Assert.Equal(6, ads.Options.OfflineTimeoutSeconds);
        Assert.Throws<InvalidOperationException>(() => AdLibrary.Install(h.Runtime, new ManualAdScheduler()));
    }
}
