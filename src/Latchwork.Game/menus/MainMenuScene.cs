/*
 * Builds the main menu's object tree in code: Build sets up the managers, cameras, backdrop, click
 * sound and banner, then the three panels. The Button and Text helpers settle colour and draw
 * order, while behaviour comes from components attached to the objects. The panels and the click
 * sound are later looked up by object name, so the names matter as much as the positions. The main
 * buttons start at the centre and the other two panels 500 to the right, and the sliding buttons
 * read those starting places as home.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

/// <summary>
/// The scene "MainMenu": the room behind glass, and three UI panels that slide — the main
/// buttons, the level select (two stage pages of 25 buttons, arrows, rotating links) and the
/// privacy policy. A GameManager on the first object brings the long-lived managers up.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    /// <summary>
    /// Distance between the two stage pages. A page of five columns is 4 * 86 + 76 = 420 wide, so
    /// neighbouring pages stay 60 apart.
    /// </summary>
    public const float StagePitch = 480f;
    const float Tile = 76f, TilePitch = 86f;

    /// <summary>The addresses the menu's link buttons open, with the table keys of their captions.</summary>
    public static readonly (string caption, string url)[] Links =
    {
        ("menu.link.rate", "https://latchwork.example/rate"),
        ("menu.link.games", "https://latchwork.example/games"),
        ("menu.link.write", "mailto:hello@latchwork.example"),
    };

    /// <summary>"Find the way out" in the eight languages the menu greets in.</summary>
    public static readonly (string code, string text)[] Greetings =
    {
        ("en", "Find the way out"), ("ru", "Найди выход"), ("fr", "Trouve la sortie"), ("tr", "Çıkışı bul"),
        ("de", "Finde den Ausgang"), ("pt", "Encontre a saída"), ("es", "Encuentra la salida"), ("it", "Trova l'uscita"),
    };

    public static void Build(Scene scene)
    {
        // Has to come before anything that names a MenuArt sprite, such as the veil and the level
        // buttons. A repeated call returns early, so building the scene again is fine.
        MenuArt.Register();
        new SceneObject("GameManager").AddComponent<GameManager>();

        var world = Camera.CreateWorld();
        world.Background = PlumEdge;
        world.Owner.AddComponent<CameraAspect>();
        Camera.CreateUi();
        BuildBackdrop();

        // MenuAnimation.PlayClick finds this object by the name in PanelButton.ClickAudioObject.
        // Under another name the lookup gives null and the menu's clicks fall silent without an
        // error.
        var click = new SceneObject("clickAudio").AddComponent<AudioSource>();
        click.Clip = SoundBank.Get("click");
        new SceneObject("BackKey").Add<MainMenuBackButtom>(b => b.clickAudio = click);

        // The house banner sits along the bottom 50 pixels of the menu; the rooms keep it away.
        new SceneObject("Banner").AddComponent<ShowAdmobAds>();

        BuildMainButtons();
        BuildLevelSelect();
        BuildPrivacy();
    }

    /// <summary>
    /// Draws in world units, behind the UI. Measured from their centres, the wall covers y from -3
    /// to 5 and the floor from -5 to -3, so they meet at -3, where the foot of the door stands. The
    /// sorting orders put the door (-9) before wall and floor (-10), and the veil (-1) over all
    /// three.
    /// </summary>
    static void BuildBackdrop()
    {
        // The room the player is about to enter, dimmed so the panels read clearly over it.
        var room = new SceneObject("Backdrop");
        new SceneObject("wall", room.Transform).Add<SpriteRenderer>(s => { s.Sprite = "room_wall"; s.Size = new Vector2(6, 8); s.SortingOrder = -10; })
            .Transform.LocalPosition = new Vector3(0, 1, 0);
        new SceneObject("floor", room.Transform).Add<SpriteRenderer>(s => { s.Sprite = "room_floor"; s.Size = new Vector2(6, 2); s.SortingOrder = -10; })
            .Transform.LocalPosition = new Vector3(0, -4, 0);
        new SceneObject("door", room.Transform).Add<SpriteRenderer>(s => { s.Sprite = "door_closed"; s.Size = new Vector2(1.8f, 3.45f); s.SortingOrder = -9; })
            .Transform.LocalPosition = new Vector3(0, -1.3f, 0);
        // The Dim sprite is already black, so a white tint leaves its colour alone and only the
        // alpha of 0.45 sets the darkness. At 6.2 by 10.2 it overlaps the 6 by 10 room by 0.1 on
        // each side.
        new SceneObject("veil", room.Transform).Add<SpriteRenderer>(s => { s.Sprite = MenuArt.Dim; s.Size = new Vector2(6.2f, 10.2f); s.Color = new Color(1, 1, 1, 0.45f); s.SortingOrder = -1; });
    }

    /// <summary>
    /// Makes a captioned button with the click sound; the caller adds the component that does the
    /// work. The face has order 2, above the cards at 1 and below its caption at 3.
    /// </summary>
    static UiButton Button(Transform parent, string name, string caption, Vector2 at, string sprite = "button", float width = 280, float height = 64)
    {
        var b = Ui.Button(parent, name, sprite, width, height, at, caption, order: 2);
        b.Owner.AddComponent<MenuClickSound>();
        Caption(b, Paper);
        return b;
    }

    static void Caption(UiButton b, Color c)
    {
        // A button without a label is left as it is.
        var label = b.Owner.GetComponentInChildren<UiLabel>(true);
        if (label != null) { label.Color = c; label.SortingOrder = 3; }
    }

    static UiLabel Text(Transform parent, string name, string text, float size, Vector2 at, Color c, float wrap = 0)
    {
        var l = Ui.Label(parent, name, text, size, at, order: 3, wrapWidth: wrap);
        l.Color = c;
        return l;
    }

    static void BuildMainButtons()
    {
        // Stays at the origin, because PrivacyPolicyBackButton slides this panel back to
        // Vector3.Zero and not to a remembered place.
        var panel = Ui.Object(MainMenuPanels.MainButtons);
        panel.AddComponent<MainMenuPanelsBack>();
        Text(panel.Transform, "Title", GameLanguage.Text("game.title"), 58, new Vector2(0, 236), Brass);
        // Small in the top corner: which build a player is running, for a bug report.
        Text(panel.Transform, "Version", "v" + GameVersion.Short, 14, new Vector2(196, 384), PaperEdge);

        // The eight greetings lie on the same spot and start inactive, so they don't show on top
        // of one another. LanguageSelectorMenu receives them all. A code dropped from Greetings
        // but still read below throws a KeyNotFoundException.
        var greeting = Ui.Object("Greeting", panel.Transform, new Vector2(0, 180));
        var pictures = new Dictionary<string, SceneObject>();
        foreach (var (code, text) in Greetings)
        {
            var l = Text(greeting.Transform, "letter_" + code, text, 28, Vector2.Zero, Paper);
            l.Owner.SetActive(false);
            pictures[code] = l.Owner;
        }
        greeting.Add<LanguageSelectorMenu>(m =>
        {
            m.letterEn = pictures["en"]; m.letterRu = pictures["ru"]; m.letterFr = pictures["fr"]; m.letterTr = pictures["tr"];
            m.letterDe = pictures["de"]; m.letterPt = pictures["pt"]; m.letterEs = pictures["es"]; m.letterIt = pictures["it"];
        });

        // The card of buttons stands a little higher than its room would let it, to leave two
        // rows of switches under it clear of the banner.
        Ui.Sprite(panel.Transform, "Card", "panel", 340, 366, new Vector2(0, -66), order: 1);
        // The four buttons are 84 apart and 64 high, which leaves gaps of 20. They reach from 92
        // down to -224 inside a card that runs from 117 to -249, a margin of 25 at both ends.
        Button(panel.Transform, "Continue", GameLanguage.Text("menu.continue"), new Vector2(0, 60)).Owner.AddComponent<ButtonContinue>();
        Button(panel.Transform, "Levels", GameLanguage.Text("menu.levels"), new Vector2(0, -24)).Owner.AddComponent<ShowLevelsMenuInMainMenu>();
        Button(panel.Transform, "Privacy", GameLanguage.Text("menu.privacy"), new Vector2(0, -108), "button_grey").Owner.AddComponent<PrivaciPolicyButton>();
        Button(panel.Transform, "Quit", GameLanguage.Text("menu.quit"), new Vector2(0, -192), "button_grey").Owner.AddComponent<ExitGameWithoutAds>();

        // Switches and a link along the bottom edge, in two rows.
        const float Row1 = -272, Row2 = -322;
        var music = Ui.Toggle(panel.Transform, "Music", "box", "tick", 44, new Vector2(-190, Row1), order: 2);
        music.Owner.AddComponent<ButtonMusic>();
        music.Owner.AddComponent<MenuClickSound>();
        Text(panel.Transform, "MusicLabel", GameLanguage.Text("menu.music"), 22, new Vector2(-128, Row1), Paper);
        var sound = Ui.Toggle(panel.Transform, "Sound", "box", "tick", 44, new Vector2(-40, Row1), order: 2);
        sound.Owner.AddComponent<ButtonSound>();
        sound.Owner.AddComponent<MenuClickSound>();
        Text(panel.Transform, "SoundLabel", GameLanguage.Text("menu.sound"), 22, new Vector2(22, Row1), Paper);
        var marks = Ui.Toggle(panel.Transform, ButtonColourMarks.ObjectName, "box", "tick", 44, new Vector2(-190, Row2), value: false, order: 2);
        marks.Owner.AddComponent<ButtonColourMarks>();
        marks.Owner.AddComponent<MenuClickSound>();
        var marksLabel = Text(panel.Transform, "ColourMarksLabel", GameLanguage.Text("menu.colourMarks"), 22, new Vector2(-160, Row2), Paper);
        // Anchored at its left edge, so a longer translation grows to the right and not back over
        // the box, whose edge is at -168.
        marksLabel.Pivot = new Vector2(0f, 0.5f);
        // Taken by position: reordering Links changes where this button leads.
        var (caption, url) = Links[1];
        Button(panel.Transform, "Website", GameLanguage.Text("menu.more"), new Vector2(170, Row1), "button", 110, 48)
            .Owner.Add<OpenUrlOnClickForAnyPlatform>(o => o.androidUrl = url);
        _ = caption;
    }

    static void BuildLevelSelect()
    {
        // Waits 500 to the right of the centre. The buttons that move it read this position in
        // Start and slide it back here.
        var panel = Ui.Object(MainMenuPanels.LevelList, null, new Vector2(500, 0));
        Text(panel.Transform, "Title", GameLanguage.Text("levels.title"), 38, new Vector2(0, 330), Paper);
        // The level select and the privacy page each have this component. Escape uses whichever
        // one FindObjectOfType returns, which works because its OnClick moves all three panels.
        Ui.Button(panel.Transform, "Back", "button_back", 56, 56, new Vector2(-196, 330), order: 2).Owner.Add<MenuClickSound>(_ => { }).Owner.AddComponent<PrivacyPolicyBackButton>();

        var stage1 = BuildStage(panel.Transform, "Stage1", new Vector2(0, 30));
        var stage2 = BuildStage(panel.Transform, "Stage2", new Vector2(StagePitch, 30));

        var left = Ui.Button(panel.Transform, "ButtonLeft", "arrow_left", 72, 72, new Vector2(-160, -222), order: 2);
        var right = Ui.Button(panel.Transform, "ButtonRight", "arrow_right", 72, 72, new Vector2(160, -222), order: 2);
        left.Owner.AddComponent<MenuClickSound>();
        right.Owner.AddComponent<MenuClickSound>();

        // The links share one place, so only the first starts active; a second active one would
        // cover it.
        var links = new List<SceneObject>();
        for (int i = 0; i < Links.Length; i++)
        {
            var (caption, url) = Links[i];
            var b = Button(panel.Transform, "Link" + i, GameLanguage.Text(caption), new Vector2(0, -305), "button_grey", 300, 56);
            b.Owner.Add<OpenUrlOnClickForAnyPlatform>(o => o.androidUrl = url);
            b.Owner.SetActive(i == 0);
            links.Add(b.Owner);
        }

        // Added after the pages, arrows and links because it takes references to them, and before
        // the bindings below because they need it as their target.
        var select = panel.Add<LevelSelectMenuButtons>(s =>
        {
            s.stage1 = stage1; s.stage2 = stage2;
            s.buttonLeft = left.Owner; s.buttonRight = right.Owner;
            s.arrLinks.AddRange(links);
        });
        left.OnClickBindings.Add(select, nameof(LevelSelectMenuButtons.LeftButtonClick));
        right.OnClickBindings.Add(select, nameof(LevelSelectMenuButtons.RightButtonClick));
        // Bound to the start event, so randomLink runs without a click.
        panel.Add<StartBindings>(b => b.onStart.Add(select, nameof(LevelSelectMenuButtons.randomLink)));
    }

    /// <summary>
    /// Fills the page row by row from the top left, in level order. With a pitch of 86, index 0
    /// lands at (-172, 172), index 12 at (0, 0) and index 24 at (172, -172). The 5 and the 2 centre
    /// a grid of five by five, so they must change together with Stage.LevelsPerStage.
    /// </summary>
    static Stage BuildStage(Transform parent, string name, Vector2 at)
    {
        var page = Ui.Object(name, parent, at);
        var stage = page.AddComponent<Stage>();
        for (int i = 0; i < Stage.LevelsPerStage; i++)
        {
            int row = i / 5, col = i % 5;
            var pos = new Vector2((col - 2) * TilePitch, (2 - row) * TilePitch);
            stage.arrButtons.Add(BuildLevelButton(page.Transform, i, pos));
        }
        return stage;
    }

    /// <summary>
    /// One clip shared by every lock, so a change here shows on all of them. The scale eases from 1
    /// to 0.95 in 1.1 seconds and back again, a cycle of 2.2 seconds.
    /// </summary>
    static readonly AnimationClip LockBreath = new AnimationClip("lockBreath", WrapMode.PingPong)
        .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, 1.1f, 0.95f))
        .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.EaseInOut(0, 1, 1.1f, 0.95f));

    /// <summary>
    /// Stacks the three looks at order 3 over the open face at 2 and hands them to LevelButton,
    /// which holds the references to switch them. Object names restart at Level1 on each page, so a
    /// name alone does not identify a level.
    /// </summary>
    static LevelButton BuildLevelButton(Transform parent, int index, Vector2 at)
    {
        var face = Ui.Button(parent, "Level" + (index + 1), "level_open", Tile, Tile, at, order: 2);
        face.Owner.AddComponent<MenuClickSound>();
        var t = face.Transform;
        var closed = Ui.Sprite(t, "Closed", MenuArt.LevelClosed, Tile, Tile, Vector2.Zero, order: 3);
        // The lock breathes a little, so a locked room reads as waiting, not broken.
        closed.Owner.Add<AnimationPlayer>(p => p.Clip = LockBreath);
        var opened = Ui.Sprite(t, "Opened", MenuArt.LevelDone, Tile, Tile, Vector2.Zero, order: 3);
        var soon = Ui.Sprite(t, "Available", MenuArt.LevelSoon, Tile, Tile, Vector2.Zero, order: 3);
        var number = Text(t, "Number", "", 30, new Vector2(0, 6), Paper);
        // Text gives order 3, the same as the overlays; 5 keeps the number readable above them.
        number.SortingOrder = 5;
        var wait = Text(t, "wait_updates", GameLanguage.Text("levels.soon"), 16, Vector2.Zero, Ink);
        wait.SortingOrder = 5;
        return face.Owner.Add<LevelButton>(b =>
        {
            b.LevelNumberLabel = number;
            b.Closed = closed.Owner; b.Opened = opened.Owner; b.Available = soon.Owner;
            b.wait_updates = wait.Owner;
        });
    }

    /// <summary>
    /// Shares the level select's waiting place at x 500, so only one of the two should be slid in
    /// at a time. The text wraps at 370 on paper 430 wide, leaving 30 on either side.
    /// </summary>
    static void BuildPrivacy()
    {
        var panel = Ui.Object(MainMenuPanels.Privacy, null, new Vector2(500, 0));
        Ui.Sprite(panel.Transform, "Paper", "panel_paper", 430, 610, new Vector2(0, -45), order: 1);
        Text(panel.Transform, "Title", GameLanguage.Text("privacy.title"), 34, new Vector2(0, 214), Ink);
        var body = Text(panel.Transform, "Text", GameLanguage.Text("privacy.text"), 19, new Vector2(0, -50), Ink, wrap: 370);
        body.Pivot = new Vector2(0.5f, 0.5f);
        Ui.Button(panel.Transform, "Back", "button_back", 56, 56, new Vector2(-196, 330), order: 2).Owner.Add<MenuClickSound>(_ => { }).Owner.AddComponent<PrivacyPolicyBackButton>();
    }
}
