/*
 * Follows a rewarded advertisement from the hint button to the hint itself. showHelp asks for the
 * advertisement, AdsManager shows it, and a reward earned on screen is held as pending until the
 * overlay closes; only then does the hint panel, if the scene has one, open. Closing uses up the
 * advertisement, so the manager requests a new one whether or not the reward was earned. Each step
 * crosses a frame or a queue, so the tests run frames between acting and checking.
 */
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

public class RewardedTests
{
    const string En = """{ "items": [ { "key": "1", "value": "Tilt the room with the arrow keys." } ] }""";

    /// <summary>
    /// The same text serves both languages, so the expected hint does not depend on the language in
    /// use.
    /// </summary>
    static AdsKit Kit(params (string, Action<Scene>)[] scenes) => new(en: En, ru: En, scenes: scenes);

    /// <summary>Asks for the hint, watches the advertisement for <paramref name="watch"/> s and closes it.</summary>
    static void WatchAndClose(AdsKit k, float watch)
    {
        Assert.Equal(AdOverlayKind.Rewarded, k.Overlay?.Kind);
        k.Run(watch);
        Assert.True(k.Overlay!.Close());
        k.Run(AdsKit.Frame * 3); // closed notification, then the main-thread queue
    }

    [Fact]
    public void WatchedToTheEnd_TheHintShows_AndASecondAskShowsItWithNoAdvertisement()
    {
        using var k = Kit();
        var m = k.ReadyManager();
        var first = m.rewardedAd;
        var help = k.Help!;
        Assert.False(help.hintWindow!.ActiveSelf);

        help.showHelp();
        k.Run(AdsKit.Frame);
        // Just past RewardSeconds, so the reward has been earned when the overlay closes.
        WatchAndClose(k, AdOverlay.RewardSeconds + 0.1f);
        Assert.True(help.rewardReceived);
        Assert.True(help.hintWindow.ActiveSelf);
        Assert.False(help.vkFbLink!.ActiveSelf);
        Assert.Equal("Tilt the room with the arrow keys.", help.scrollViewLabel!.Text);
        Assert.False(m.IsRewardPending);
        Assert.NotSame(first, m.rewardedAd); // a new one for the next hint
        k.Run(1.1f);
        Assert.True(m.IsRewardedAdsRedy());

        help.hintWindow.SetActive(false);
        // The reward was kept on the panel, so this ask opens the hint directly, although a loaded
        // advertisement is ready and could have been shown.
        help.showHelp();
        k.Run(AdsKit.Frame);
        Assert.Null(k.Overlay);
        Assert.True(help.hintWindow.ActiveSelf);
        Assert.Contains(k.Runtime.Log.Lines, l => l.Text == "name Content"); // the parent of the hint label
    }

    [Fact]
    public void ClosedBeforeTheReward_NoHint_AndANewAdvertisementIsRequested()
    {
        using var k = Kit();
        var m = k.ReadyManager();
        var first = m.rewardedAd;
        k.Help!.showHelp();
        k.Run(AdsKit.Frame);
        // After 2 s the overlay can be closed but the reward is not yet earned, which is the case
        // wanted here.
        WatchAndClose(k, 2f);
        Assert.False(k.Help.rewardReceived);
        Assert.False(k.Help.hintWindow!.ActiveSelf);
        // The label still has its starting text: the hint is not even filled in without the
        // reward.
        Assert.Equal("(hint)", k.Help.scrollViewLabel!.Text);
        Assert.NotSame(first, m.rewardedAd);
        // One request came at start-up and one after the closing.
        Assert.Equal(2, k.LogCount("Requesting Rewarded Ad."));
        k.Run(1.1f);
        Assert.True(m.IsRewardedAdsRedy());
    }

    [Fact]
    public void RewardedInASceneWithoutAHintPanel_NothingShows_TheFlagClears_ANewOneIsRequested()
    {
        using var k = Kit(AdsKit.Plain("MainMenu"));
        var m = k.ReadyManager();
        m.ShowRewardedAd();
        k.Run(AdsKit.Frame);
        k.Run(AdOverlay.RewardSeconds + 0.1f);
        // The reward is earned while the overlay is still open, so the flag waits. It must clear
        // after closing even though no panel takes the reward; left set, it could be handed out in
        // a later scene.
        Assert.True(m.IsRewardPending);
        Assert.True(k.Overlay!.Close());
        k.Run(AdsKit.Frame * 3);
        Assert.False(m.IsRewardPending);
        Assert.Equal(2, k.LogCount("Requesting Rewarded Ad."));
        Assert.Equal(0, k.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void NoRewardedLoaded_TheHintButtonDoesNothing()
    {
        using var k = Kit();
        var m = AdsManager.Instance;
        // 0.3 s is enough to send the request but not to have it answered.
        k.Run(0.3f); // asked for, not loaded
        k.Help!.showHelp();
        k.Run(AdsKit.Frame);
        Assert.Null(k.Overlay);
        Assert.False(k.Help.hintWindow!.ActiveSelf);
        Assert.False(k.Help.rewardReceived);
    }
}
