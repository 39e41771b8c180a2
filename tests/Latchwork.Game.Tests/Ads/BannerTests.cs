/*
 * Checks the components that hide and show the banner, each placed in a small scene of its own on
 * an AdsKit. HideAdmobAds acts when its scene starts and again on a 2 s timer, while ShowAdmobAds
 * acts at its scene's start. Both reach the one banner held by AdsManager, so its visibility
 * carries over from scene to scene. HideAdsBanner is separate: it only switches off the object it
 * is given.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class BannerTests
{
    [Fact]
    public void HideAdmobAds_HidesAtStart_AndAgainEvery2s_ShowAdmobAdsShowsIt()
    {
        using var k = new AdsKit(scenes: new[]
        {
            AdsKit.Plain("Boot"),
            ("Level003", _ => new SceneObject("banner hider").AddComponent<HideAdmobAds>()),
            ("MainMenu", _ => new SceneObject("banner shower").AddComponent<ShowAdmobAds>()),
        });
        var m = k.ReadyManager();
        var banner = m.bannerView!;
        Assert.True(banner.IsShowing);

        k.Load("Level003");
        Assert.False(banner.IsVisible);
        banner.Show(); // something shows it again
        // 1.8 s is short of the 2 s interval, so the banner stays up; the next 0.3 s makes 2.1 s
        // and the timer fires.
        k.Run(1.8f);
        Assert.True(banner.IsVisible);
        k.Run(0.3f); // past 2 s: hidden again
        Assert.False(banner.IsVisible);
        var hider = Component.FindObjectOfType<HideAdmobAds>()!;
        // The timer starts again after each hide: at about 2.1 s only about 0.1 s has built up.
        Assert.InRange(hider.currentTime, 0f, 0.3f);
        int lookups = k.LogCount("AdsManager.Instance call");
        // Ten seconds cover about five more hides, none of which may add a logged lookup of the
        // manager.
        k.Run(10f);
        Assert.Equal(lookups, k.LogCount("AdsManager.Instance call")); // hiding all game long does not fill the log

        k.Load("MainMenu");
        Assert.True(banner.IsShowing);
    }

    [Fact]
    public void HidingBeforeTheBannerIsMade_IsLogged_AndTheGameGoesOn()
    {
        using var k = new AdsKit(scenes: ("Level003", _ => new SceneObject("banner hider").AddComponent<HideAdmobAds>()));
        k.Run(AdsKit.Frame); // the manager and the hider start in the same frame; the hider first
        Assert.Contains(k.Runtime.Log.Lines, l => l.Text.StartsWith("AdsManager line 113 Error ", StringComparison.Ordinal));
        // The failed first hide is not final: the repeat at 2 s finds the banner made by then and
        // hides it.
        k.Run(2.2f);
        Assert.False(AdsManager.Instance.bannerView!.IsVisible);
    }

    [Fact]
    public void HideAdsBanner_HidesItsObjectOnClick()
    {
        using var k = new AdsKit(scenes: ("Level003", _ =>
        {
            var card = new SceneObject("house card");
            new SceneObject("close").Add<HideAdsBanner>(b => b.hidenObject = card);
        }));
        Component.FindObjectOfType<HideAdsBanner>()!.OnClick();
        // The card is inactive by now, so the lookup has to include inactive objects.
        Assert.False(k.Runtime.FindIncludingInactive("house card")!.ActiveSelf);
    }
}
