using System.Globalization;
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hint panel of a level. The hint is locked until a rewarded advertisement has been watched
/// to the end, then stays open for the rest of this visit; a restart locks it again. Texts come
/// from "HelpRu" (Russian, Ukrainian, Belarusian systems) or "HelpEn", keyed by the level id.
/// </summary>
public sealed class LevelsHelp : Component
{
    public const string RussianAsset = "HelpRu";
    public const string EnglishAsset = "HelpEn";
    public const float animationDuration = 0.5f;

    public SceneObject? helpPanel;
    /// <summary>The drag area of the scroll view, sized to the text so all of it can be dragged.</summary>
    public SceneObject? stage;
    public SceneObject? vkFbLink;
    public SceneObject? hintWindow;
    public UiLabel? scrollViewLabel;
    public UiScrollView? scrollView;

    Dictionary<string, string>? dictionaryLevelsHelp;
    public bool rewardReceived;
    string currentLevelNumber = "";

    /// <summary>The level id this panel looks up, as the key text ("7").</summary>
    public string CurrentLevelNumber => currentLevelNumber;

    public static string AssetFor(SystemLanguage language) =>
        GameLanguage.IsRussian(language) ? RussianAsset : EnglishAsset;

    protected override void Start()
    {
        // The door stored this level as the last one before any Start ran.
        currentLevelNumber = ProgressManager.Instance.getLastLevel().ToString(CultureInfo.InvariantCulture);
        var rt = Runtime.Current!;
        var asset = AssetFor(rt.Platform.Language);
        try
        {
            // read once a run, not once a room: every later room shares the parsed table
            dictionaryLevelsHelp = rt.Resources.LoadParsed(asset, static text => StringStringDictionaryArray.FromJson(text).GetItemsDictionary())
                ?? throw new InvalidOperationException("no such text asset");
        }
        catch (Exception e)
        {
            // An unreadable asset leaves this level without a hint; the level itself plays on.
            dictionaryLevelsHelp = null;
            rt.Log.Info($"LevelsHelp: hint texts '{asset}' do not read ({e.Message}); no hints in this scene");
        }
    }

    /// <summary>The hint button: shows the hint if unlocked, else asks for the rewarded advertisement.</summary>
    public void showHelp()
    {
        try
        {
            if (rewardReceived) showHelpWithFinishedRewarded();
            else AdsManager.Instance.ShowRewardedAd();
        }
        catch (Exception) { /* no hint this time; the button can be pressed again */ }
        var parent = scrollViewLabel.IsAlive() ? scrollViewLabel!.Transform.Parent : null;
        Log.Info("name " + (parent?.Owner.Name ?? ""));
    }

    /// <summary>Shows and unlocks the hint. Without a hint for this level the window opens empty and stays locked.</summary>
    public void showHelpWithFinishedRewarded()
    {
        vkFbLink?.SetActive(false);
        hintWindow?.SetActive(true);
        if (dictionaryLevelsHelp == null || !dictionaryLevelsHelp.TryGetValue(currentLevelNumber, out var hint))
        {
            Log.Info("LevelsHelp: no hint for level " + currentLevelNumber);
            return;
        }
        ShowHint(hint);
        rewardReceived = true;
    }

    /// <summary>
    /// Puts <paramref name="hint"/> in the window, scrolled to its start. The text hangs a little
    /// under the window's top; a long one scrolls until its last line stands as far above the
    /// bottom, so no line is ever left cut off at the edge.
    /// </summary>
    public void ShowHint(string hint)
    {
        if (scrollViewLabel == null) return;
        scrollViewLabel.Text = hint;
        var area = stage?.GetComponent<UiWidget>();
        if (area != null) area.Height = scrollViewLabel.Height;
        if (scrollView == null) return;
        scrollView.ResetPosition();
        var window = scrollView.GetComponent<UiWidget>();
        var content = scrollView.Content;
        if (window == null || content == null) return;
        float margin = MathF.Max(0, window.LocalRect.YMax - content.LocalPosition.Y);
        scrollView.ContentHeight = scrollViewLabel.Height + 2 * margin;
    }

    /// <summary>A rewarded advertisement loaded, or closed without the reward: nothing on screen changes.</summary>
    public void showHelpButton() { }

    /// <summary>The close button: slides the panel off the top, then hides it.</summary>
    public void exitHelpClick()
    {
        if (!helpPanel.IsAlive()) return;
        var p = helpPanel!.Transform.Position;
        TweenPosition.Begin(helpPanel, animationDuration, new Vector3(p.X, 800, p.Z));
        Invoke(nameof(disableHelpPanel), 0.51f);
    }

    public void disableHelpPanel() => helpPanel?.SetActive(false);
}
