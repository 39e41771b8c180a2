using System.Runtime.CompilerServices;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

/// <summary>
/// A runtime that has ended takes its network with it: nothing it asked for answers later, and no
/// timer keeps it (and every scene it built) alive. Offline, a game asks again every few seconds
/// for as long as it runs, so without this each ended runtime would go on forever.
/// </summary>
public class AdShutdownTests
{
    [Fact]
    public void AnEndedRuntime_AnswersNoLoad_AndItsRetriesStop()
    {
        using var k = new AdKit(new AdNetworkOptions { Offline = true, OfflineTimeoutSeconds = 1 });
        var journal = new Journal();
        var ad = new RewardedAd("house-rewarded", k.Ads);
        journal.Watch(ad);
        // The game's way offline: every failure asks again at once.
        ad.FailedToLoad += _ => ad.Load(new AdRequest());
        ad.Load(new AdRequest());
        k.Clock.Advance(3.5);
        Assert.Equal(3, journal.Count("failed NetworkError"));
        Assert.Equal(1, k.Clock.PendingCount);

        k.Runtime.Shutdown();
        Assert.True(k.Runtime.IsShutDown);
        Assert.Equal(0, k.Clock.PendingCount);
        k.Clock.Advance(10);
        Assert.Equal(3, journal.Count("failed NetworkError"));

        // Asked again after the end, it never answers, and nothing waits to.
        var late = new InterstitialAd("house-interstitial", k.Ads);
        journal.Watch(late);
        late.Load(new AdRequest());
        k.Ads.Initialize(_ => journal.Add("initialised"));
        k.Clock.Advance(10);
        Assert.Equal(0, k.Clock.PendingCount);
        Assert.Equal(new[] { "failed NetworkError", "failed NetworkError", "failed NetworkError" }, journal.Events);
    }

    [Fact]
    public void TheThreadPoolScheduler_Stopped_RunsNothingMore_AndLetsGoOfWhatWaited()
    {
        var s = new ThreadPoolAdScheduler();
        int ran = 0;
        var waiting = Post(s, 0.2, () => Interlocked.Increment(ref ran));
        s.Stop();
        s.RunAfter(0, () => Interlocked.Increment(ref ran));
        s.RunAfter(0.05, () => Interlocked.Increment(ref ran));
        Thread.Sleep(400);
        Assert.Equal(0, Volatile.Read(ref ran));

        // A stopped timer no longer holds its action: whatever the action reached can be collected.
        for (int i = 0; i < 5 && waiting.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(waiting.IsAlive, "the stopped scheduler still holds an action that was waiting");
    }

    [Fact]
    public void TheHost_EndsTheRuntimeItMade_ButNotOneItWasHanded()
    {
        var own = Kit.Host();
        own.Dispose();
        Assert.True(own.Runtime.IsShutDown);

        var rt = new Runtime();
        new HeadlessHost(rt).Dispose();
        Assert.False(rt.IsShutDown);
        rt.Shutdown();
        rt.Shutdown(); // once only; a second call does nothing
        Assert.True(rt.IsShutDown);
    }

    // The action's state lives only in the scheduler: a weak reference tells whether it still holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Post(ThreadPoolAdScheduler s, double seconds, Action then)
    {
        var state = new object[1];
        s.RunAfter(seconds, () => { _ = state; then(); });
        return new WeakReference(state);
    }
}
