using System.Numerics;
using Latchwork.Engine;
using Latchwork.Engine.Ads;

namespace Latchwork.Game.Tests;

/// <summary>
/// A headless game with the advertising library on a test clock that moves with the frames, and
/// a level scene whose hint panel is wired as the room template will wire it.
/// </summary>
public sealed class AdsKit : IDisposable
{
    public const float Frame = 0.05f;
    public readonly HeadlessHost Host;
    public readonly ManualAdScheduler Network = new();
    public readonly AdLibrary Library;

    public AdsKit(AdNetworkOptions? options = null, string language = "en", string? en = null, string? ru = null,
        params (string name, Action<Scene> build)[] scenes)
    {
        Host = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, FrameTime = Frame, Language = language });
        var rt = Host.Runtime;
        Library = AdLibrary.Install(rt, Network, options ?? new AdNetworkOptions { Seed = 3, MinLatencySeconds = 1, MaxLatencySeconds = 1 });
        if (en != null) rt.Resources.RegisterText("HelpEn", () => en);
        if (ru != null) rt.Resources.RegisterText("HelpRu", () => ru);
        if (scenes.Length == 0) scenes = new[] { HintLevel("Level003") };
        foreach (var (name, build) in scenes) rt.Scenes.Register(name, build);
        rt.Scenes.LoadNow(scenes[0].name);
    }

    public Runtime Runtime => Host.Runtime;

    /// <summary>A level with a help panel: the hint window hidden, the social links shown, a scroll view with its label.</summary>
    public static (string, Action<Scene>) HintLevel(string name) => (name, _ =>
    {
        var panel = Ui.Object("help_menu", null, new Vector2(0, 0));
        var links = Ui.Object("vkFbLink", panel.Transform);
        var window = Ui.Object("hintWindow", panel.Transform);
        window.SetActive(false);
        var view = Ui.Object("ScrollView", window.Transform);
        view.Add<UiWidget>(w => { w.Width = 400; w.Height = 300; });
        var content = Ui.Object("Content", view.Transform, new Vector2(0, 100));
        var label = Ui.Label(content.Transform, "HintLabel", "(hint)", 28, default, 1, 380);
        var scroll = view.Add<UiScrollView>(s => s.Content = content.Transform);
        var stage = Ui.Object("Stage", window.Transform);
        stage.Add<UiWidget>(w => { w.Width = 400; w.Height = 300; });
        stage.Add<UiDragScrollView>(d => d.ScrollView = scroll);
        panel.Add<LevelsHelp>(h =>
        {
            h.helpPanel = panel;
            h.stage = stage;
            h.vkFbLink = links;
            h.hintWindow = window;
            h.scrollViewLabel = label;
            h.scrollView = scroll;
        });
    });

    public static (string, Action<Scene>) Plain(string name) => (name, _ => { });

    /// <summary>Frames and the network clock together.</summary>
    public void Run(float seconds)
    {
        int n = (int)Math.Ceiling(seconds / Frame - 1e-4);
        for (int i = 0; i < n; i++)
        {
            Network.Advance(Frame);
            Host.Step();
        }
    }

    public void Load(string scene)
    {
        Runtime.Scenes.Load(scene);
        Run(Frame);
    }

    /// <summary>The manager made and everything loaded (1 s round trips).</summary>
    public AdsManager ReadyManager()
    {
        var m = AdsManager.Instance;
        Run(1.2f);
        Assert.True(m.isInterstitialRedy());
        Assert.True(m.IsRewardedAdsRedy());
        return m;
    }

    public LevelsHelp? Help => Runtime.FindObjectOfType<LevelsHelp>();
    public AdOverlay? Overlay => Library.Overlay;
    public int LogCount(string text) => Runtime.Log.Lines.Count(l => l.Text == text);

    public void Dispose() => Host.Dispose();
}
