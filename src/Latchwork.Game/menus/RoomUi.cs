using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>The UI of every room: title bar, pause and help buttons with their panels (the pause panel with the music, sound and colour marks switches), the dimming overlay.</summary>
internal static class RoomUi
{
    const float TopY = 368f;
    /// <summary>Panels draw above the overlay, the two buttons above everything.</summary>
    const int OverlayOrder = 20, PanelOrder = 30, ButtonOrder = 60;

    public static void Build(Room room)
    {
        var ui = Ui.Object("RoomUi");

        var title = Ui.Object(PanelButton.TitleBar, ui.Transform, new Vector2(0, TopY));
        Ui.Sprite(title.Transform, "bar", "title_bar", 480, 64, Vector2.Zero, OverlayOrder - 1);
        var number = Label(title.Transform, "LevelNumber", "", 28, Vector2.Zero, Paper, OverlayOrder);
        title.Add<LevelTitle>(t => t.label = number);
        // A panel carries its own title, so the bar steps up out of its way while one is shown.
        MenuAnimation.AddShowHide(title, shown: new Vector3(0, TopY, 0), hidden: new Vector3(0, TopY + 90, 0), startShown: true);

        var overlay = Ui.Sprite(ui.Transform, Room.Overlay, MenuArt.Dim, 480, 800, Vector2.Zero, OverlayOrder);
        overlay.Color = new Color(1, 1, 1, 0);
        // Takes the taps that would otherwise reach the room behind a panel.
        overlay.Owner.Add<UiButton>(b => b.PressedShade = 1f);
        overlay.Owner.SetActive(false);

        var help = Ui.Button(ui.Transform, Room.HelpButton, "button_help", 56, 56, new Vector2(-200, TopY), order: ButtonOrder);
        var pause = Ui.Button(ui.Transform, Room.PauseButton, "button_pause", 56, 56, new Vector2(200, TopY), order: ButtonOrder);
        var settings = pause.Owner.Add<Settings>(s => { s.helpMenu = help.Owner; s.blackPoint = overlay.Owner; });
        var helpButton = help.Owner.Add<Help>(h => { h.pauseMenu = pause.Owner; h.blackPoint = overlay.Owner; });

        BuildPausePanel(ui.Transform, pause.Owner);
        var hints = BuildHelpPanel(ui.Transform, help.Owner);
        room.SetParts(ui, settings, helpButton, hints);
    }

    static UiLabel Label(Transform parent, string name, string text, float size, Vector2 at, Color c, int order, float wrap = 0)
    {
        var l = Ui.Label(parent, name, text, size, at, order, wrap);
        l.Color = c;
        return l;
    }

    static UiButton Button(Transform parent, string name, string caption, Vector2 at, string sprite = "button")
    {
        var b = Ui.Button(parent, name, sprite, 280, 64, at, caption, PanelOrder + 2);
        var label = b.Owner.GetComponentInChildren<UiLabel>(true);
        if (label != null) { label.Color = Paper; label.SortingOrder = PanelOrder + 3; }
        return b;
    }

    static SceneObject Panel(Transform parent, string name)
    {
        var panel = Ui.Object(name, parent);
        panel.Transform.LocalPosition = Room.PanelHidden;
        MenuAnimation.AddShowHide(panel, shown: Room.PanelShown, hidden: Room.PanelHidden, startShown: false);
        return panel;
    }

    static void BuildPausePanel(Transform ui, SceneObject pauseButton)
    {
        var panel = Panel(ui, Settings.PanelObject);
        var t = panel.Transform;
        Ui.Sprite(t, "card", "panel", 380, 520, new Vector2(0, -10), PanelOrder);
        Label(t, "Title", GameLanguage.Text("pause.title"), 36, new Vector2(0, 196), Brass, PanelOrder + 1);
        Button(t, "Restart", GameLanguage.Text("pause.restart"), new Vector2(0, 110)).Owner.AddComponent<RestartLevel>();
        Button(t, "Skip", GameLanguage.Text("pause.skip"), new Vector2(0, 26)).Owner.AddComponent<SkipLevel>();
        Button(t, "MainMenu", GameLanguage.Text("pause.menu"), new Vector2(0, -58), "button_grey").Owner.AddComponent<MainMenuButton>();

        // The same switches as the main menu's, on the same stored keys.
        var music = Ui.Toggle(t, "Music", "box", "tick", 48, new Vector2(-150, -150), order: PanelOrder + 2);
        music.Owner.AddComponent<ButtonMusic>();
        Label(t, "MusicLabel", GameLanguage.Text("menu.music"), 26, new Vector2(-76, -150), Paper, PanelOrder + 1);
        var sound = Ui.Toggle(t, "Sound", "box", "tick", 48, new Vector2(20, -150), order: PanelOrder + 2);
        sound.Owner.AddComponent<ButtonSound>();
        Label(t, "SoundLabel", GameLanguage.Text("menu.sound"), 26, new Vector2(84, -150), Paper, PanelOrder + 1);
        var marks = Ui.Toggle(t, ButtonColourMarks.ObjectName, "box", "tick", 48, new Vector2(-150, -212), value: false, order: PanelOrder + 2);
        marks.Owner.AddComponent<ButtonColourMarks>();
        var marksLabel = Label(t, "ColourMarksLabel", GameLanguage.Text("menu.colourMarks"), 26, new Vector2(-116, -212), Paper, PanelOrder + 1);
        marksLabel.Pivot = new Vector2(0f, 0.5f);

        Ui.Button(t, "Close", "button_close", 52, 52, new Vector2(160, 220), order: PanelOrder + 2)
            .Owner.Add<CloseMenuScript>(c => c.menu = pauseButton);
    }

    static LevelsHelp BuildHelpPanel(Transform ui, SceneObject helpButton)
    {
        var panel = Panel(ui, Help.PanelObject);
        var t = panel.Transform;
        Ui.Sprite(t, "card", "panel_paper", 400, 560, Vector2.Zero, PanelOrder);
        Label(t, "Title", GameLanguage.Text("hint.title"), 36, new Vector2(0, 230), Ink, PanelOrder + 1);

        // Locked: why there is no text yet, the button that unlocks it, and where to find us.
        var locked = Ui.Object("Locked", t);
        Label(locked.Transform, "Why", GameLanguage.Text("hint.locked"), 24, new Vector2(0, 110), Ink, PanelOrder + 1, wrap: 320);
        var show = Button(locked.Transform, "ShowHint", GameLanguage.Text("hint.show"), new Vector2(0, 0));
        Label(locked.Transform, "FollowUs", GameLanguage.Text("hint.follow"), 22, new Vector2(0, -110), Ink, PanelOrder + 1);
        var site = Button(locked.Transform, "Site", GameLanguage.Text("hint.site"), new Vector2(0, -170), "button_grey");
        site.Owner.Add<OpenUrlOnClickForAnyPlatform>(o => o.androidUrl = "https://latchwork.example/");

        // Unlocked: the hint in a window that scrolls when the text is long.
        // The window and its drag area sit at the panel's depth, so the dimming overlay under the
        // panel (itself a button) never takes their drags and wheel turns.
        var window = Ui.Object("HintWindow", t, new Vector2(0, -20));
        window.Add<UiWidget>(w => { w.Width = 340; w.Height = 400; w.Depth = PanelOrder + 1; });
        var content = Ui.Object("Content", window.Transform, new Vector2(0, 190));
        var text = Label(content.Transform, "Text", "", 24, Vector2.Zero, Ink, PanelOrder + 1, wrap: 330);
        text.Pivot = new Vector2(0.5f, 1f);
        var scroll = window.Add<UiScrollView>(s => s.Content = content.Transform);
        var drag = Ui.Object("Stage", content.Transform);
        drag.Add<UiWidget>(w => { w.Width = 340; w.Height = 400; w.Pivot = new Vector2(0.5f, 1f); w.Depth = PanelOrder + 1; });
        drag.Add<UiDragScrollView>(d => d.ScrollView = scroll);
        window.SetActive(false);

        var hints = panel.Add<LevelsHelp>(h =>
        {
            h.helpPanel = panel; h.stage = drag; h.vkFbLink = locked; h.hintWindow = window;
            h.scrollViewLabel = text; h.scrollView = scroll;
        });
        show.OnClickBindings.Add(hints, nameof(LevelsHelp.showHelp));

        Ui.Button(t, "Close", "button_close", 52, 52, new Vector2(170, 250), order: PanelOrder + 2)
            .Owner.Add<CloseMenuScript>(c => c.menu = helpButton);
        return hints;
    }
}
