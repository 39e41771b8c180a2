/*
 * Drives the main menu's components on a headless host and checks what they leave behind: the
 * active scene, stored values, panel positions, opened addresses or a quit request. Most tests go
 * through Menu, which builds a small scene holding just the objects under test and runs one frame
 * before handing the host back. The test then clicks or presses keys, steps or advances the clock,
 * and asserts. The link note and version label tests use the real menu scene instead, because they
 * look for objects that it creates.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class MainMenuTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Components caught in variables by the
    /// build callback are ready to use once this returns, because the scene has been loaded and
    /// stepped by then.
    /// </summary>
    internal static HeadlessHost Menu(Action<Scene> build, string language = "en")
    {
        var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = language });
        h.Runtime.Scenes.Register("MainMenu", build);
        // Level names get empty scenes, so a button that loads a level succeeds and the test can
        // read its choice from the active scene's name.
        foreach (var name in ScenesManager.levelAssociation) h.Runtime.Scenes.Register(name, _ => { });
        h.Runtime.Scenes.LoadNow("MainMenu");
        // One frame lets the components do their start-up work, such as marking level 1 open,
        // before a test looks at them.
        h.Step();
        return h;
    }

    /// <summary>
    /// Level ids and scene numbers differ, so each row gives the id to store and the scene name to
    /// expect. A null lastLevel leaves the key unset, as on a first start.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0], "Level003")]          // first start
    [InlineData(57, new int[0], "Level071")]            // id 57 is the scene Level071
    [InlineData(101, new[] { 40, 70 }, "Level040")]     // after the last level: the first one skipped
    [InlineData(101, new int[0], "Level098")]           // nothing skipped: the last level again
    public void Continue_goes_to_the_last_level_or_after_the_end_to_the_first_open_one(int? lastLevel, int[] available, string scene)
    {
        ButtonContinue cont = null!;
        using var h = Menu(_ => cont = new SceneObject("Continue").AddComponent<ButtonContinue>());
        // Start marked level 1 open, so the first start can always continue.
        Assert.Equal(1, ProgressManager.Instance.getLevelState(1));
        // Puts ids 1 to 100 in state 2, overwriting the open mark on level 1, so no level is open
        // unless the next loop reopens it.
        if (lastLevel == 101)
            for (int id = 1; id <= 100; id++) Store.SetInt(ProgressManager.LevelStateKey(id), 2);
        // Must come after the loop above, which would otherwise overwrite these marks. With 40 and
        // 70 reopened, the lower id wins and Level040 loads.
        foreach (var id in available) Store.SetInt(ProgressManager.LevelStateKey(id), 1);
        if (lastLevel.HasValue) Store.SetInt("LastLevel", lastLevel.Value);

        cont.OnClick();
        h.Step();
        Assert.Equal(scene, h.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(lastLevel ?? 0, Store.GetInt("LastLevel", 0)); // left to the level's door
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, true)]
    [InlineData(1.5f, false)]
    public void The_back_key_twice_within_a_second_quits(float gap, bool quits)
    {
        AudioSource click = null!;
        using var h = Menu(_ =>
        {
            var o = new SceneObject("Back");
            click = o.Add<AudioSource>(s => s.Clip = new AudioClip("click", new float[4410]));
            o.Add<MainMenuBackButtom>(b => b.clickAudio = click);
        });
        Assert.True(h.Runtime.Platform.KeepScreenAwake);
        var input = HeldInput.On(h);
        input.Tap(h, Key.Escape);
        // The first press is answered with the click sound alone; quitting needs a second one.
        Assert.Equal(1, click.PlayCount);
        Assert.False(h.Runtime.Platform.QuitRequested);
        // Two frames come off the wait to allow for those the taps themselves use, so the presses
        // land about gap seconds apart.
        h.Advance(gap - 2 * h.FrameTime);
        input.Tap(h, Key.Escape);
        Assert.Equal(quits, h.Runtime.Platform.QuitRequested);

        // A slow pair never adds up, however many there are.
        if (!quits)
        {
            // The third press comes 1.5 s after the second, again too late, which shows that a
            // late press does not complete an older pair.
            h.Advance(1.5f);
            input.Tap(h, Key.Escape);
            Assert.False(h.Runtime.Platform.QuitRequested);
        }
    }

    [Theory]
    [InlineData("uk", "ru")]
    [InlineData("be", "ru")]
    [InlineData("ru", "ru")]
    [InlineData("ja", "en")]
    [InlineData("en", "en")]
    [InlineData("de", "de")]
    [InlineData("tr", "tr")]
    [InlineData("fr", "en")] // the scene has no French picture: English instead
    public void The_language_picture_follows_the_system_language(string system, string shown)
    {
        var pictures = new Dictionary<string, SceneObject>();
        using var h = Menu(_ =>
        {
            var holder = new SceneObject("Languages");
            foreach (var code in new[] { "en", "ru", "tr", "de", "pt", "es", "it" })
            {
                var p = new SceneObject("letter_" + code, holder.Transform);
                // Everything starts hidden, so a picture found active at the end was switched on
                // by the selector.
                p.SetActive(false);
                pictures[code] = p;
            }
            holder.Add<LanguageSelectorMenu>(l =>
            {
                l.letterEn = pictures["en"]; l.letterRu = pictures["ru"]; l.letterTr = pictures["tr"]; l.letterDe = pictures["de"];
                l.letterPt = pictures["pt"]; l.letterEs = pictures["es"]; l.letterIt = pictures["it"];
            });
        }, system);
        // Checks the hidden pictures as well as the shown one: for "uk" only "ru" may be active,
        // and the other six must stay off.
        foreach (var (code, p) in pictures) Assert.Equal(code == shown, p.ActiveSelf);
    }

    [Fact]
    public void The_panels_slide_between_the_main_buttons_the_level_select_and_the_privacy_policy()
    {
        SceneObject main = null!, levels = null!, privacy = null!;
        ShowLevelsMenuInMainMenu show = null!;
        PrivaciPolicyButton policy = null!;
        PrivacyPolicyBackButton back = null!;
        using var h = Menu(_ =>
        {
            // The buttons are given no references to these panels, so the object names matter
            // here, odd spellings included.
            main = new SceneObject("main_buttons");
            levels = new SceneObject("LevelListPanel"); levels.Transform.LocalPosition = new Vector3(500, 0, 0);
            privacy = new SceneObject("Privaci_polici_panel"); privacy.Transform.LocalPosition = new Vector3(0, -800, 0);
            show = new SceneObject("Levels").AddComponent<ShowLevelsMenuInMainMenu>();
            policy = new SceneObject("Privacy").AddComponent<PrivaciPolicyButton>();
            back = new SceneObject("Back").AddComponent<PrivacyPolicyBackButton>();
        });

        // Waits 0.25 s, longer than the 0.2 s slide, so the panels have reached their exact
        // resting places when compared.
        void Check(Vector3 m, Vector3 l, Vector3 p)
        {
            h.Advance(0.25f);
            Assert.Equal(m, main.Transform.LocalPosition);
            Assert.Equal(l, levels.Transform.LocalPosition);
            Assert.Equal(p, privacy.Transform.LocalPosition);
        }

        show.OnClick();
        h.Advance(0.1f);
        // Halfway through, x must be clear of both ends, 0 and -500, which rules out a jump
        // straight to the target.
        Assert.InRange(main.Transform.LocalPosition.X, -400f, -100f); // on its way, in 0.2 s
        Check(new(-500, 0, 0), Vector3.Zero, new(0, -800, 0));
        // The same back button returns from either panel, so it is tried after the level select
        // and again after the policy.
        back.OnClick();
        Check(Vector3.Zero, new(500, 0, 0), new(0, -800, 0));
        policy.OnClick();
        Check(new(-500, 0, 0), new(500, 0, 0), Vector3.Zero);
        back.OnClick();
        Check(Vector3.Zero, new(500, 0, 0), new(0, -800, 0));
    }

    [Fact]
    public void Links_open_only_web_addresses_and_cameras_keep_the_phone_aspect()
    {
        OpenUrlOnClickForAnyPlatform site = null!, bad = null!;
        OpenUrlOnTouchDown touch = null!;
        Camera wide = null!;
        using var h = Menu(_ =>
        {
            wide = new SceneObject("Wide camera").Add<Camera>(c => c.Aspect = 1.5f);
            new SceneObject("Aspect").AddComponent<CameraAspect>();
            site = new SceneObject("Site").Add<OpenUrlOnClickForAnyPlatform>(u => u.androidUrl = "https://latchwork.example/more");
            bad = new SceneObject("Bad").Add<OpenUrlOnClickForAnyPlatform>(u => u.androidUrl = "file:///etc/passwd");
            touch = new SceneObject("Sign").Add<OpenUrlOnTouchDown>(u => u.url = "mailto:hello@latchwork.example");
        });
        // The camera was built with an aspect of 1.5, so 0.6 shows that CameraAspect changed it.
        Assert.Equal(0.6f, wide.Aspect);
        site.OnClick();
        bad.OnClick();
        touch.Owner.SendMessage("OnTouchDown");
        // Compares the whole list in order, so the file address must be missing from it, while web
        // and mail addresses both pass.
        Assert.Equal(new[] { "https://latchwork.example/more", "mailto:hello@latchwork.example" }, h.Runtime.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("en", "No browser opened this address: https://latchwork.example/games")]
    [InlineData("ru", "Браузер не открыл этот адрес: https://latchwork.example/games")]
    public void A_link_with_no_browser_to_open_it_shows_its_address_for_a_moment(string language, string note)
    {
        using var h = new HeadlessHost(new HeadlessOptions { InMemoryStore = true, Language = language });
        GameSetup.Register(h.Runtime);
        h.Load(MainMenuScene.Name);
        h.Step();
        h.Runtime.Platform.UrlOpener = _ => false; // no browser on this machine
        var input = h.Script(PointerMode.Mouse);
        input.Tap("Website").Frame();

        var shown = h.Runtime.Find(ScreenNote.ObjectName)?.GetComponent<ScreenNote>();
        Assert.NotNull(shown);
        Assert.Equal(note, shown!.Text);
        // Goes 0.1 s past the note's lifetime, so its object must be gone by then.
        h.Advance(ScreenNote.Seconds + 0.1f);
        Assert.Null(h.Runtime.Find(ScreenNote.ObjectName));
        // one that opens says nothing
        h.Runtime.Platform.UrlOpener = _ => true;
        input.Tap("Website").Frame();
        Assert.Null(h.Runtime.Find(ScreenNote.ObjectName));
    }

    [Theory]
    [InlineData("click", true)]
    [InlineData("back key", true)]
    [InlineData("release over it", true)]
    [InlineData("release elsewhere", false)]
    public void Exit_game_quits_on_a_click_the_back_key_or_a_release_over_it(string how, bool quits)
    {
        ExitGame exit = null!;
        using var h = Menu(_ =>
        {
            Camera.CreateWorld();
            var o = new SceneObject("Quit");
            o.Transform.LocalPosition = new Vector3(1, -2, 0);
            // Centred on (1, -2) with sides of 1, the box spans x 0.5 to 1.5 and y -2.5 to -1.5.
            // The release at (1.2, -2.1) falls inside it and the one at (-1, 2) outside.
            o.Add<BoxCollider2D>(c => c.Size = new Vector2(1, 1));
            exit = o.AddComponent<ExitGame>();
        });
        var input = HeldInput.On(h);
        var cam = Camera.Main!;
        switch (how)
        {
            case "click": exit.OnClick(); break;
            case "back key": input.Tap(h, Key.Escape); break;
            case "release over it": input.Click(h, cam.WorldToScreen(new Vector3(1.2f, -2.1f, 0))); break;
            default: input.Click(h, cam.WorldToScreen(new Vector3(-1, 2, 0))); break;
        }
        Assert.Equal(quits, h.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void The_menu_shows_the_games_version_in_its_corner()
    {
        using var h = Menu(MainMenuScene.Build);
        // The short version is exactly three numbers joined by dots, such as 1.2.3, and the full
        // version must begin with it.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Short);
        Assert.StartsWith(GameVersion.Short, GameVersion.Full);
        var label = h.Runtime.Find("Version")!.GetComponent<UiLabel>()!;
        Assert.Equal("v" + GameVersion.Short, label.Text);
    }
}
