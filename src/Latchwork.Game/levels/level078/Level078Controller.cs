using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The pendulum and the waves. A swipe sets the pendulum going for good; with every swing, every
/// 2.1 s, one of three waves ("1", "2", "3") crosses the scope, drawn at random. Each wave is
/// answered with the buttons: button 1 for "1", button 2 for "2", both together for "3". A press is
/// judged 0.1 s after it, against the wave of the swing at that moment, so the other button pressed
/// within that time makes it a two-button answer; a button pressed while the other is held down is
/// a two-button answer too. A right answer lights the next lamp, a wrong one turns them all red and
/// starts over; all lit, the buttons go dead and the door opens. On the desktop a click with Space
/// held presses both buttons. Lives on "Controller".
/// </summary>
public sealed class Level078Controller : Component
{
    public const float SwingSeconds = 2.1f, WaveSeconds = 2f, JudgeAfter = 0.1f, ReleaseAfter = 0.1f;
    public const float SideFade = 0.3f, RestFade = 0.2f, DoorAfter = 0.5f;
    public const float WaveFrom = -1.5f, WaveTo = 1.5f;
    public static readonly Color Shown = new(1, 1, 1, 1), Hidden = new(1, 1, 1, 0);
    static readonly Color Held = new(0.75f, 0.75f, 0.75f, 1);

    public List<SceneObject> arrWaves = new();
    public List<SceneObject> arrLamps = new();
    public SceneObject? nuton, btn1, btn2, nuton1, nuton2;
    public string sprRedLight = "marked_lamp_red", sprGreenLight = "marked_lamp_green";
    public AudioSource? tikAudio, errorAudio, magicAudio, clickAudio, rightAudio, knockAudio;
    /// <summary>The console the buttons stand on, which answers a touch while they are dead.</summary>
    public SceneObject? console;

    SceneObject? currentWave;
    bool isButton1Pressed, isButton2Pressed;
    int lampIndex;
    // held down now (the flags above stay up a moment after a release, so a quick tap still counts)
    bool _held1, _held2;
    // a press of the one button that also holds the other (Space on the desktop)
    int _carries;
    bool _judging, _finished;

    public string? CurrentWaveName => currentWave?.Name;
    public int LampIndex => lampIndex;
    public int Swings { get; private set; }
    public bool IsSwinging => currentWave != null;
    public bool IsFinished => _finished;

    protected override void Start()
    {
        if (ExtraManager.isDesktop) DesktopControlsPrompt.Need(DesktopControls.BothButtons);
    }

    public void swipeNutonLeft() => StartSwinging(left: true);
    public void swipeNutonRight() => StartSwinging(left: false);

    void StartSwinging(bool left)
    {
        if (currentWave != null) return;
        if (nuton != null)
        {
            TweenColor.Begin(nuton, RestFade, Hidden);
            Collider(nuton, false);
        }
        Collider(btn1, true);
        Collider(btn2, true);
        if (left) showNuton1(); else showNuton2();
    }

    /// <summary>A tap on the pendulum at rest, or a push up or down: it stirs, and waits for a push to the side.</summary>
    public void nudgeNuton()
    {
        if (currentWave != null || nuton == null) return;
        Sfx.Play(tikAudio, this, "tick");
        Wobble.Play(nuton).Degrees = 4f;
    }

    public void showNuton1() => Swing(nuton1, nuton2, nameof(showNuton2));
    public void showNuton2() => Swing(nuton2, nuton1, nameof(showNuton1));

    void Swing(SceneObject? to, SceneObject? from, string next)
    {
        Sfx.Play(tikAudio, this, "tick");
        if (to != null) TweenColor.Begin(to, SideFade, Shown);
        if (from != null) TweenColor.Begin(from, SideFade, Hidden);
        showWave();
        Invoke(next, SwingSeconds);
    }

    /// <summary>A wave drawn at random runs across the scope in 2 s.</summary>
    public void showWave()
    {
        if (arrWaves.Count == 0) { Log.Error("Level078Controller: no waves to show"); return; }
        currentWave = arrWaves[Rng.Range(0, arrWaves.Count)];
        Swings++;
        var p = currentWave.Transform.LocalPosition;
        TweenPosition.Begin(currentWave, WaveSeconds, new Vector3(WaveTo, p.Y, p.Z));
        Invoke(nameof(hideWave), WaveSeconds);
    }

    public void hideWave()
    {
        if (currentWave == null) return;
        var p = currentWave.Transform.LocalPosition;
        TweenPosition.Begin(currentWave, 0, new Vector3(WaveFrom, p.Y, p.Z));
    }

    public void button1TouchDown() => Press(1);
    public void button2TouchDown() => Press(2);
    public void button1TouchUp() => Release(1);
    public void button2TouchUp() => Release(2);

    void Press(int button)
    {
        bool both = ExtraManager.isDesktop && Input.GetKey(Key.Space);
        if (button == 1 || both) { isButton1Pressed = true; _held1 = true; }
        if (button == 2 || both) { isButton2Pressed = true; _held2 = true; }
        if (both) _carries = button;
        ShowHeld();
        Sfx.Play(clickAudio, this, "click");
        // One judgement at a time: a press while one waits only joins it.
        if (_judging) return;
        _judging = true;
        Invoke(button == 1 ? nameof(pressToButton1) : nameof(pressToButton2), JudgeAfter);
    }

    void Release(int button)
    {
        if (button == 1) _held1 = false; else _held2 = false;
        if (_carries == button)
        {
            _held1 = _held2 = false;
            _carries = 0;
        }
        ShowHeld();
        Invoke(nameof(touchUp), ReleaseAfter);
    }

    /// <summary>The presses end a moment after the release; a button still held stays pressed.</summary>
    public void touchUp()
    {
        isButton1Pressed = _held1;
        isButton2Pressed = _held2;
    }

    public void pressToButton1() => Judge(isButton1Pressed && isButton2Pressed ? "3" : "1");
    public void pressToButton2() => Judge(isButton1Pressed && isButton2Pressed ? "3" : "2");

    void Judge(string answer)
    {
        _judging = false;
        // Everything lit already: a press still waiting has nothing left to light.
        if (_finished || currentWave == null) return;
        if (currentWave.Name == answer)
        {
            SetLamp(lampIndex, sprGreenLight);
            lampIndex++;
            Sfx.Play(rightAudio, this, "right");
            checkFinish();
            return;
        }
        for (int i = 0; i < arrLamps.Count; i++) SetLamp(i, sprRedLight);
        Sfx.Play(errorAudio, this, "error");
        lampIndex = 0;
    }

    public void checkFinish()
    {
        if (lampIndex < arrLamps.Count) return;
        _finished = true;
        Collider(btn1, false);
        Collider(btn2, false);
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), DoorAfter);
    }

    public void openDoor() => LevelParts.OpenDoor(this);

    /// <summary>A touch on the console while its buttons are dead (before the swinging and after the last lamp).</summary>
    public void touchConsole()
    {
        Sfx.Play(knockAudio, this, "knock");
        if (console != null) Wobble.Play(console).Degrees = 2f;
    }

    /// <summary>A touch on the clock's case: a knock on the wood.</summary>
    public void touchClock() => Sfx.Play(knockAudio, this, "knock");

    void ShowHeld()
    {
        Tint(btn1, _held1);
        Tint(btn2, _held2);
    }

    static void Tint(SceneObject? button, bool held)
    {
        var r = button?.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = held ? Held : Shown;
    }

    void SetLamp(int i, string sprite)
    {
        var r = i < arrLamps.Count ? arrLamps[i].GetComponent<SpriteRenderer>() : null;
        if (r != null) r.Sprite = sprite;
        else Log.Error($"Level078Controller: no lamp {i} with a sprite in the row of {arrLamps.Count}");
    }

    static void Collider(SceneObject? o, bool on)
    {
        var c = o?.GetComponent<BoxCollider2D>();
        if (c != null) c.Enabled = on;
    }
}
