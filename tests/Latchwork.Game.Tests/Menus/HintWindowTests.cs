using System.Numerics;
using System.Text.Json;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class HintWindowTests
{
    static IEnumerable<(string level, string text)> Hints(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Latchwork.Game", "menus", file);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
            yield return (item.GetProperty("key").GetString()!, item.GetProperty("value").GetString()!);
    }

    /// <summary>The room's hint panel, unlocked, with the window's own font metrics for laying out text.</summary>
    sealed class OpenHint : IDisposable
    {
        public readonly LevelKit K = new("Level003");
        public readonly LevelsHelp Help;
        public readonly UiLabel Label;
        public readonly Transform Content;
        public readonly float WindowHeight;
        public readonly float Top;
        /// <summary>The window's bottom edge, in the window's own pixels.</summary>
        public readonly float WindowBottom;

        public OpenHint()
        {
            if (!File.Exists(FontMetrics.DejaVuSans)) throw new InvalidOperationException($"the game's font {FontMetrics.DejaVuSans} is not installed");
            var font = new FontMetrics(FontMetrics.DejaVuSans);
            TextMeasure.SetMeasure(font.Width);
            K.Mouse.Wait(1f);
            Help = K.Rt.FindIncludingInactive("help_menu")!.GetComponent<LevelsHelp>()!;
            K.Mouse.Tap(Latchwork.Game.Room.HelpButton).Wait(1f);
            Help.showHelpWithFinishedRewarded();
            Label = Help.scrollViewLabel!;
            Content = Help.scrollView!.Content!;
            var window = Help.scrollView.GetComponent<UiWidget>()!;
            WindowHeight = window.Height;
            WindowBottom = window.LocalRect.Y;
            Top = Content.LocalPosition.Y;
            K.Mouse.Camera = Camera.Ui;
        }

        /// <summary>Puts <paramref name="text"/> in the panel the way the hint button does.</summary>
        public void Show(string text)
        {
            Help.ShowHint(text);
            K.Mouse.Frame();
        }

        /// <summary>
        /// How far the text's last line stands below the window's bottom edge (0 or less: in view):
        /// the text hangs from the top of its content, which starts a little under the window's top.
        /// </summary>
        public float HiddenBelow => WindowBottom - (Content.LocalPosition.Y - Label.Height);

        /// <summary>How far the text's first line stands under the window's top when the text starts.</summary>
        public float TopMargin => WindowBottom + WindowHeight - Top;

        public void Dispose() { TextMeasure.SetMeasure(TextMeasure.Estimate); K.Dispose(); }
    }

    [Theory]
    [InlineData("HelpEn.json")]
    [InlineData("HelpRu.json")]
    public void EveryHint_FitsTheWindow_OrIsDraggedToItsLastLine(string file)
    {
        using var h = new OpenHint();
        var at = h.K.Mouse.ScreenOf("HintWindow");
        var cut = new List<string>();
        int scrolled = 0;
        foreach (var (level, text) in Hints(file))
        {
            h.Show(text);
            if (h.HiddenBelow <= 0) continue;
            scrolled++;
            // a finger drags the text up until it stops; its last line must then be in view
            for (int i = 0; i < 12 && h.HiddenBelow > 0.5f; i++) h.K.Mouse.Drag(at + new Vector2(0, -120), at + new Vector2(0, 120), frames: 8);
            if (h.HiddenBelow > 0.5f) cut.Add($"level {level}: {h.HiddenBelow:0} px of its last lines out of reach");
            // and a drag back down shows the first line again, no further
            h.K.Mouse.Drag(at + new Vector2(0, 150), at + new Vector2(0, -250), frames: 8).Drag(at + new Vector2(0, 150), at + new Vector2(0, -250), frames: 8);
            for (int i = 0; i < 12; i++) h.K.Mouse.Drag(at + new Vector2(0, 150), at + new Vector2(0, -150), frames: 8);
            Assert.Equal(h.Top, h.Content.LocalPosition.Y, 0.5f);
        }
        Assert.True(cut.Count == 0, $"{file}: " + string.Join("; ", cut));
        if (file == "HelpRu.json") Assert.True(scrolled > 0, "no Russian hint is longer than the window: the scrolling went untried");
    }

    [Fact]
    public void TheMouseWheel_ScrollsTheHint_DownToItsEndAndBack()
    {
        using var h = new OpenHint();
        h.Show(string.Join(" ", Enumerable.Repeat("Нажимайте кнопки левой кнопкой мыши по порядку латинского алфавита.", 14)));
        Assert.True(h.HiddenBelow > 100);
        var at = h.K.Mouse.ScreenOf("HintWindow");
        h.K.Mouse.Wheel(-1, at);
        Assert.Equal(h.Top + UiSystem.WheelPixels, h.Content.LocalPosition.Y, 0.5f);
        for (int i = 0; i < 60; i++) h.K.Mouse.Wheel(-1, at);
        // scrolled to its end, the text stops as far above the bottom edge as it started under the top
        Assert.True(h.TopMargin > 0);
        Assert.Equal(-h.TopMargin, h.HiddenBelow, 0.5f);
        for (int i = 0; i < 60; i++) h.K.Mouse.Wheel(1, at);
        Assert.Equal(h.Top, h.Content.LocalPosition.Y, 0.5f);
        // the wheel over the room, away from the panel, scrolls nothing
        h.K.Mouse.Wheel(-3, new Vector2(20, 20));
        Assert.Equal(h.Top, h.Content.LocalPosition.Y, 0.5f);
    }
}
