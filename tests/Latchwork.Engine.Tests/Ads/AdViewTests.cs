/*
 * Checks what the advertisement view draws by building the runtime's draw list and reading its
 * commands, without a window. Each camera contributes a pass and the advertisement camera's comes
 * last, so Draw returns that pass, InPass cuts out its commands and ScreenBox turns a sprite's
 * matrix into a screen rectangle. A test changes an ad's state, runs a frame so the view can
 * follow, and then builds again. Positions are on a 480 by 800 reference screen with y = 0 at the
 * bottom.
 */
using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Engine.Tests.Ads;

public class AdViewTests
{
    /// <summary>
    /// The last pass is painted over the earlier ones. A pass is a range of indexes into the list
    /// it came from, so it must be taken again after each Build.
    /// </summary>
    static (DrawList list, CameraPass pass) Draw(AdKit k)
    {
        var list = new DrawList();
        k.Runtime.Rendering.Build(list);
        return (list, list.Passes[^1]);
    }

    static List<DrawCommand> InPass(DrawList list, CameraPass pass)
    {
        var r = new List<DrawCommand>();
        for (int i = pass.First; i < pass.First + pass.Count; i++) r.Add(list[i]);
        return r;
    }

    /// <summary>Where a sprite's unit box lands on the reference screen.</summary>
    static Rect ScreenBox(in DrawCommand c)
    {
        // The unit box's opposite corners are mapped and then sorted, so a mirrored matrix still
        // gives a positive size: corners at (480, 50) and (0, 0) yield a box at (0, 0) of 480 by
        // 50. This holds for sprites that are not rotated.
        var a = c.Matrix.Apply(Vector2.Zero);
        var b = c.Matrix.Apply(Vector2.One);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static void Near(Rect expected, Rect actual)
    {
        // Matrix arithmetic in floats rarely lands exactly on the expected number, so each side
        // may differ by less than a hundredth of a unit.
        const float e = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < e && MathF.Abs(expected.Y - actual.Y) < e
            && MathF.Abs(expected.Width - actual.Width) < e && MathF.Abs(expected.Height - actual.Height) < e, $"expected {expected}, got {actual}");
    }

    static AdKit WithRoom()
    {
        // A room with its own world and UI cameras, so the advertisement has something to cover.
        var k = new AdKit(scene: _ =>
        {
            Camera.CreateWorld();
            Camera.CreateUi();
            new SceneObject("floor").Add<SpriteRenderer>(r => { r.Sprite = "ads.scrim"; r.Size = new Vector2(6, 10); });
        });
        // Builds the room, so its cameras and floor exist before a test loads an ad or counts
        // passes.
        k.Host.Step();
        return k;
    }

    [Fact]
    public void Banner_IsDrawnAsAFiftyPixelStripAcrossTheBottom_AboveTheRoom_AndGoesWhenHidden()
    {
        using var k = WithRoom();
        var banner = k.Loaded(new BannerAd("house-banner", BannerSize.FullWidth, BannerAnchor.Bottom));
        k.Run(k.Host.FrameTime);

        var (list, top) = Draw(k);
        Assert.True(top.Camera.IsOverlay);
        Assert.Equal(3, list.Passes.Count); // world, UI, advertisements last
        var cmds = InPass(list, top);
        // The strip is expected to be the banner's first sprite; drawing another sprite ahead of
        // it would make this measure the wrong one.
        var strip = ScreenBox(cmds.First(c => c.Kind == DrawKind.Sprite));
        Near(new Rect(0, 0, 480, 50), strip);
        Assert.Contains(cmds, c => c.Text == HouseAd.Default.Title);
        // the room's cameras never draw the advertisement's objects
        for (int p = 0; p < list.Passes.Count - 1; p++)
            Assert.DoesNotContain(InPass(list, list.Passes[p]), c => c.Text == HouseAd.Default.Title);
        // The advertisement camera must not become Camera.Main, or game code that uses it would
        // work with the wrong camera.
        Assert.Same(Camera.Main, k.Runtime.Find("Main Camera")!.GetComponent<Camera>());

        banner.Hide();
        k.Run(k.Host.FrameTime);
        (list, top) = Draw(k);
        // Hiding empties the pass but does not remove the camera, so the last pass is still the
        // advertisement's.
        Assert.Empty(InPass(list, top));
    }

    [Fact]
    public void Overlay_CoversTheScreen_WithLabelCardAndClose_AndTheCountdownTicks()
    {
        using var k = WithRoom();
        k.Ads.HouseAd = new HouseAd("Our game", "A hundred rooms to open");
        var ad = k.Loaded(new RewardedAd("house-rewarded"));
        ad.Show();
        k.Run(k.Host.FrameTime);

        var (list, top) = Draw(k);
        var cmds = InPass(list, top);
        // The first sprite fills the whole screen; commands are painted in order, so the card,
        // texts and button that follow lie on top of it.
        Near(new Rect(0, 0, 480, 800), ScreenBox(cmds.First(c => c.Kind == DrawKind.Sprite)));
        var texts = cmds.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.Contains("Advertisement", texts);
        Assert.Contains("Our game", texts);
        Assert.Contains("Reward in 5", texts);
        var close = cmds.Single(c => c.Sprite == SpriteCatalog.IdOf("ads.close"));
        // The drawn button has to match the rectangle the overlay publishes for it, or players
        // would press beside the picture.
        Near(AdOverlay.CloseButtonRect, ScreenBox(close));

        k.Run(2.5f);
        k.Runtime.Rendering.Build(list);
        // Slightly less than 2.5 s remain, because one frame had already run, and the text still
        // says 3: the countdown rounds up. After 3 s more, about 5.5 s in all, the reward has been
        // earned.
        Assert.Contains("Reward in 3", InPass(list, list.Passes[^1]).Select(c => c.Text));
        k.Run(3f);
        k.Runtime.Rendering.Build(list);
        Assert.Contains("Reward earned", InPass(list, list.Passes[^1]).Select(c => c.Text));

        k.Click(AdKit.CloseButton);
        (list, top) = Draw(k);
        Assert.Empty(InPass(list, top));
    }

    [Fact]
    public void InterstitialClose_IsDimmedUntilItWorks()
    {
        using var k = WithRoom();
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        ad.Show();
        k.Run(k.Host.FrameTime);
        // Builds a fresh list on each call, so the value belongs to the latest frame; Single also
        // fails if the close sprite is missing or drawn twice.
        float Alpha()
        {
            var (list, top) = Draw(k);
            return InPass(list, top).Single(c => c.Sprite == SpriteCatalog.IdOf("ads.close")).Color.A;
        }
        Assert.True(Alpha() < 0.5f);
        Assert.DoesNotContain(InPass(Draw(k).list, Draw(k).pass), c => c.Text != null && c.Text.StartsWith("Reward"));
        k.Run(2.1f);
        Assert.Equal(1f, Alpha());
    }

    [Fact]
    public void TheDrawing_IsKeptAcrossScenes_AndDrawnInTheNextRoomToo()
    {
        using var k = WithRoom();
        k.Runtime.Scenes.Register("Next", _ => { Camera.CreateWorld(); Camera.CreateUi(); });
        var ad = k.Loaded(new InterstitialAd("house-interstitial"));
        ad.Show();
        k.Run(k.Host.FrameTime);
        k.Runtime.Scenes.Load("Next");
        k.Run(k.Host.FrameTime);
        var (list, top) = Draw(k);
        Assert.Equal("Next", k.Runtime.Scenes.ActiveSceneName);
        Assert.True(top.Camera.IsOverlay);
        Assert.Contains(InPass(list, top), c => c.Text == "Advertisement");
        // The drawing's root object lives among the kept objects, and there must be exactly one: a
        // second would mean that the scene change had built the view again.
        Assert.Single(k.Runtime.Scenes.Kept.AllObjects, o => o.Name == "_Advertising");
    }

    [Fact]
    public void AFrameWithAnAdvertisementUp_AllocatesNothing()
    {
        using var k = WithRoom();
        k.Loaded(new BannerAd("house-banner", BannerSize.FullWidth, BannerAnchor.Bottom));
        var ad = k.Loaded(new RewardedAd("house-rewarded"));
        ad.Show();
        // The warm-up and the thirty measured frames together must stay inside the first countdown
        // second, since a new number means new text.
        k.Run(0.2f); // warm up
        // Within one countdown second nothing changes but time. The least of three windows is
        // taken, so a one-off allocation of the runtime itself (tiered compilation) is not counted,
        // while anything allocated per frame shows in every window.
        long least = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            // This counter covers the calling thread alone, so allocations on other threads
            // neither disturb the result nor get noticed by it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) k.Host.Step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
