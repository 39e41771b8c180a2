/*
 * Puts interstitial and rewarded ads through showing, waiting, closing and rewarding, and checks
 * both what the player gets and what the game underneath sees. An AdKit supplies the runtime,
 * settable input, a scheduler clock and loaded ads. Run moves frames, and with them the overlay's
 * own timers, while the clock's RunDue hands out queued notifications, so a close shows up in the
 * Journal after RunDue and not before. The thread-pool test replaces that clock with real threads
 * and therefore has to poll.
 */
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

public class AdOverlayTests
{
    /// <summary>
    /// The scene factory assigns the probe to g when the scene is built, so a frame is stepped
    /// before g is read; handing it out earlier could give the test a null probe.
    /// </summary>
    static AdKit WithGame(out GameInputProbe game)
    {
        GameInputProbe? g = null;
        var k = new AdKit(scene: _ => g = new SceneObject("game").Add<GameInputProbe>(_ => { }));
        k.Host.Step();
        game = g!;
        return k;
    }

    [Fact]
    public void Interstitial_ShowsTheLabelAndCard_ClosesOnlyAfterTwoSeconds_ThenReloadsInPlace()
    {
        using var k = new AdKit();
        k.Ads.HouseAd = new HouseAd("Our game", "Play it");
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        var j = new Journal();
        // Watching starts after Loaded has returned, so the journal holds no "loaded" entry and
        // the later comparison can expect "closed" alone.
        j.Watch(ad);
        ad.Show();

        var o = k.Ads.Overlay!;
        Assert.Equal(AdOverlayKind.Interstitial, o.Kind);
        Assert.Equal("Advertisement", AdOverlay.Label);
        Assert.Equal("Our game", o.Card.Title);
        Assert.Equal(AdState.Showing, ad.State);
        Assert.False(ad.IsLoaded());

        // At 1.8 s the two-second hold is still on: a tap leaves the same overlay up, and a direct
        // Close() returns false. Another 0.2 s completes the hold and the same tap works.
        k.Run(1.8f);
        Assert.False(o.CloseEnabled);
        k.Tap(AdKit.CloseButton);
        Assert.Same(o, k.Ads.Overlay);
        Assert.False(o.Close());

        k.Run(0.2f);
        Assert.True(o.CloseEnabled);
        k.Tap(AdKit.CloseButton);
        Assert.Null(k.Ads.Overlay);
        Assert.False(o.IsOpen);
        Assert.Empty(j.Events); // the notification is on its way, not delivered inside the click
        k.Clock.RunDue();
        Assert.Equal(new[] { "closed" }, j.Events);
        Assert.Equal(AdState.NotLoaded, ad.State);

        // Closing uses up the loaded ad but not the object: the same instance goes from NotLoaded
        // to loaded again once the clock has delivered the answer.
        ad.Load(new AdRequest());
        k.Clock.Advance(2);
        Assert.True(ad.IsLoaded());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOverlayAskedForDuringAPress_WaitsUntilThePointerHasBeenUpAMoment_AndTheGameGetsThePress(bool finger)
    {
        using var k = WithGame(out var game);
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        var other = k.Loaded(new InterstitialAd("house-interstitial"));
        // Down and Up just set input state, which the engine reads when a frame runs. A frame has
        // to pass between them, or the press would go unseen.
        void Down() { if (finger) k.Input.Fingers[1] = AdKit.MiddleOfScreen; else { k.Input.MousePosition = AdKit.MiddleOfScreen; k.Input.MouseDown = true; } }
        void Up() { k.Input.Fingers.Clear(); k.Input.MouseDown = false; }

        Down();
        k.Run(0.1f);
        // Show is accepted during the press, so the ad already counts as Showing while it sits in
        // WaitingOverlay with no overlay open. The second ad is turned away and stays Loaded, so
        // it can still be shown later.
        ad.Show();
        Assert.Null(k.Ads.Overlay);
        Assert.Same(ad, k.Ads.WaitingOverlay);
        Assert.Equal(AdState.Showing, ad.State);
        other.Show(); // one at a time, waiting or not
        Assert.Equal(AdState.Loaded, other.State);
        k.Run(1f);
        Assert.Null(k.Ads.Overlay); // held however long the press lasts

        Up();
        k.Run(0.2f);
        Assert.Null(k.Ads.Overlay);
        // The probe's MouseUps counts mouse releases, so the finger case leaves it at 0 and the
        // mouse case at 1.
        Assert.Equal(finger ? 0 : 1, game.MouseUps); // the release was the game's
        // another quick press inside the quiet time starts it again
        Down(); k.Host.Step(); Up();
        // By now about 0.45 s have passed since the first release but 0.25 s since the second. The
        // overlay is still held back, so the wait counts from the latest release; 0.1 s more,
        // about 0.35 s in all, lets it open.
        k.Run(0.25f);
        Assert.Null(k.Ads.Overlay);
        k.Run(0.1f);
        Assert.Same(ad, k.Ads.Overlay?.Ad);
        Assert.Null(k.Ads.WaitingOverlay);
        Assert.True(k.Runtime.Input.Blocked);
    }

    [Fact]
    public void Overlay_SwallowsTouchesAndClicks_IncludingTheOneThatClosesIt_ThenTheGameGetsThemAgain()
    {
        using var k = WithGame(out var game);
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        k.Tap(AdKit.MiddleOfScreen);
        Assert.True(game.Touches > 0, "the probe should see touches with no overlay");
        // Cleared so that the zero counts checked below cover just the time the overlay is up.
        game.Touches = 0;
        k.Run(AdLibrary.QuietAfterPressSeconds); // an overlay never comes up right on a press

        ad.Show();
        Assert.True(k.Runtime.Input.Blocked);
        k.Tap(AdKit.MiddleOfScreen);
        k.Click(AdKit.MiddleOfScreen);
        // Two seconds must pass first, or the click on the close button would be refused and the
        // overlay would stay.
        k.Run(2f);
        k.Click(AdKit.CloseButton);
        Assert.Null(k.Ads.Overlay);
        // The closing click's release is counted here too: a game that saw it would get a MouseUp
        // with no matching MouseDown.
        Assert.Equal((0, 0, 0), (game.Touches, game.MouseDowns, game.MouseUps));

        k.Run(0.1f);
        Assert.False(k.Runtime.Input.Blocked);
        k.Tap(AdKit.MiddleOfScreen);
        k.Click(AdKit.MiddleOfScreen);
        Assert.True(game.Touches > 0);
        // The click alone accounts for the one press and one release; the tap before it adds to
        // Touches and to neither mouse count.
        Assert.Equal((1, 1), (game.MouseDowns, game.MouseUps));
    }

    [Fact]
    public void CloseButton_NeedsPressAndReleaseOnIt()
    {
        using var k = new AdKit();
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        ad.Show();
        // Past the two-second hold, so from here on a refused close can come only from where the
        // press and the release landed.
        k.Run(2.1f);

        // Pressed on the button, dragged off and released: no close.
        k.Input.Fingers[1] = AdKit.CloseButton;
        // One frame per input state lets the overlay see press, drag and release as separate
        // steps.
        k.Run(k.Host.FrameTime);
        k.Input.Fingers[1] = AdKit.MiddleOfScreen;
        k.Run(k.Host.FrameTime);
        k.Input.Fingers.Remove(1);
        k.Run(k.Host.FrameTime);
        Assert.NotNull(k.Ads.Overlay);
        // Released on it after a press elsewhere: no close either.
        k.Input.MousePosition = AdKit.MiddleOfScreen;
        k.Input.MouseDown = true;
        k.Run(k.Host.FrameTime);
        // The move onto the button and the release arrive in the same frame, so the overlay must
        // remember where the press began and not judge by the release position alone.
        k.Input.MousePosition = AdKit.CloseButton;
        k.Input.MouseDown = false;
        k.Run(k.Host.FrameTime);
        Assert.NotNull(k.Ads.Overlay);

        // A full click on the button does close it, which shows that the two refusals above were
        // not a button that never works.
        k.Click(AdKit.CloseButton);
        Assert.Null(k.Ads.Overlay);
    }

    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.1f, true)]
    public void Rewarded_CountsFiveSecondsDown_AndRewardsOnlyAWatchToTheEnd(float watched, bool rewarded)
    {
        using var k = new AdKit();
        var ad = k.Loaded(new RewardedAd("house-rewarded"));
        var j = new Journal();
        j.Watch(ad);
        ad.Show();
        var o = k.Ads.Overlay!;
        // The countdown shows whole seconds, rounded up: 5 at the start, and 3 when 2.5 s are
        // left.
        Assert.Equal(5, o.CountdownSeconds);
        Assert.True(o.CloseEnabled); // the player may give up at any time
        k.Run(2.5f);
        Assert.Equal(3, o.CountdownSeconds);

        // The first 2.5 s have already run, so this adds the rest: 2.0 s for the 4.5 case, which
        // closes before the reward, and 2.6 s for the 5.1 case, which passes the five seconds.
        k.Run(watched - 2.5f);
        k.Click(AdKit.CloseButton);
        Assert.Null(k.Ads.Overlay);
        Assert.Equal(rewarded, o.RewardGranted);
        k.Clock.RunDue();
        Assert.Equal(rewarded ? new[] { "reward", "closed" } : new[] { "closed" }, j.Events);
        Assert.Equal(AdState.NotLoaded, ad.State);
    }

    [Fact]
    public void OnPoolThreads_TheRewardIsStillSeenBeforeClosed()
    {
        // The game reads a reward flag, set where the reward arrives, when "closed" comes: the order must hold on real threads.
        using var h = Kit.Host();
        var pointer = new Pointer();
        h.Runtime.Input.Source = pointer;
        // Latencies of 10 to 20 ms keep the real waiting short, well inside the one-second limit
        // of the polling loops.
        var ads = AdLibrary.Install(h.Runtime, new ThreadPoolAdScheduler(), new AdNetworkOptions { MinLatencySeconds = 0.01, MaxLatencySeconds = 0.02 });
        for (int round = 0; round < 3; round++)
        {
            var ad = new RewardedAd("house-rewarded");
            ad.UserEarnedReward += () => Thread.Sleep(50); // a slow handler: "closed" must wait for it
            // Handlers run in the order they were added, so the journal notes "reward" only after
            // the 50 ms sleep. If "closed" were delivered alongside it, it would be written first
            // and the comparison would fail.
            var j = new Journal();
            j.Watch(ad);
            ad.Load(new AdRequest());
            // One stopwatch serves both polling loops, so loading and the final notifications
            // share a single second in each round.
            var wall = System.Diagnostics.Stopwatch.StartNew();
            while (!ad.IsLoaded() && wall.Elapsed.TotalSeconds < 1) Thread.Sleep(1);
            h.Advance(AdLibrary.QuietAfterPressSeconds); // the last round's closing click is well past
            ad.Show();
            h.Advance(5.05f); // overlay time is frame time: the reward falls due at once
            pointer.MousePosition = AdKit.CloseButton;
            pointer.MouseDown = true;
            h.Step();
            pointer.MouseDown = false;
            h.Step(); // closed in the frame right after the reward
            while (j.Events.Length < 3 && wall.Elapsed.TotalSeconds < 1) Thread.Sleep(1);
            Assert.Equal(new[] { "loaded", "reward", "closed" }, j.Events);
        }
        Assert.Null(ads.Overlay);
    }

    [Fact]
    public void OverlayTime_IsRealTime_AndLeavesTheGamesTimeScaleAlone()
    {
        using var k = new AdKit();
        var ad = k.Loaded(new RewardedAd("house-rewarded"));
        var j = new Journal();
        j.Watch(ad);
        // A countdown driven by scaled time would stay at 5 for ever here; the reward after 5.1 s
        // of frames shows that it ignores the scale.
        Time.TimeScale = 0; // the game is paused
        ad.Show();
        k.Run(5.1f);
        Assert.Equal(new[] { "reward" }, j.Events);
        Assert.Equal(0, Time.TimeScale);
        k.Click(AdKit.CloseButton);
        Assert.Equal(0, Time.TimeScale);
        Time.TimeScale = 1;
    }

    [Fact]
    public void ShowingWhatIsNotLoaded_OrOverAnotherAdvertisement_ShowsNothing_AndSaysWhy()
    {
        using var k = new AdKit();
        var loading = new RewardedAd("house-rewarded");
        // The clock is not advanced, so this request is still unanswered when Show is called. The
        // interstitial below was never asked to load; both cases log "not loaded", hence the count
        // of 2.
        loading.Load(new AdRequest());
        loading.Show();
        new InterstitialAd("house-interstitial").Show();
        Assert.Null(k.Ads.Overlay);
        Assert.Equal(2, k.Runtime.Log.Lines.Count(l => l.Text.Contains("not loaded")));

        var first = k.Loaded(new InterstitialAd("house-interstitial"));
        var second = k.Loaded(new InterstitialAd("house-interstitial"));
        first.Show();
        second.Show();
        Assert.Same(first, k.Ads.Overlay!.Ad);
        Assert.True(second.IsLoaded()); // still there for the next request
        Assert.Contains(k.Runtime.Log.Lines, l => l.Text.Contains("another advertisement is showing"));
    }

    [Fact]
    public void ShowFromAWorkerThread_OpensTheOverlayOnTheEngineThreadNextFrame()
    {
        using var k = new AdKit();
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        var t = new Thread(ad.Show);
        t.Start();
        // Join makes sure Show has returned before the check, so the missing overlay means the
        // work was put off to the next frame and not that the thread was slow.
        t.Join();
        Assert.Null(k.Ads.Overlay);
        k.Host.Step();
        Assert.Same(ad, k.Ads.Overlay?.Ad);
    }

    [Fact]
    public void Overlay_OutlivesASceneChange()
    {
        using var k = new AdKit();
        k.Runtime.Scenes.Register("Next", _ => new SceneObject("next"));
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        ad.Show();
        k.Runtime.Scenes.Load("Next");
        // These 2.1 s carry out the scene change and also use up the close delay. The click below
        // works only if the overlay kept its elapsed time across the change.
        k.Run(2.1f);
        Assert.Equal("Next", k.Runtime.Scenes.ActiveSceneName);
        Assert.True(k.Runtime.Input.Blocked);
        k.Click(AdKit.CloseButton);
        Assert.Null(k.Ads.Overlay);
    }
}
