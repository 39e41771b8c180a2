using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The room behind the sliding iron door: the axe chopped into the wire hides the bare copper;
/// once the axe is thrown the buttons only spark until the wire is taped. Taped, the upper button
/// slides the iron door away when both its latches are open (the room's door then opens) and the
/// lower one slides it back; with a latch still shut the motor only buzzes. Its own audio source
/// is the door sound.
/// </summary>
public sealed class Level072Controller : Component
{
    /// <summary>Where the axe lands.</summary>
    public static readonly Vector3 AxeLandsAt = new(0.7f, 0.2f, 0);
    public const float BigDoorOpenX = -3f;
    static readonly Color Pressed = Color.FromBytes(221, 202, 202, 255);

    public SceneObject? ax, buttonTop, buttonDown, sparks, matokIzolenti, bigDoor, lock1, lock2;
    public AudioSource? clickAudio, breakAudio, socketAudio;
    /// <summary>The panel's light: red until the taped wire brings the power back, then green.</summary>
    public SpriteRenderer? powerLight;
    public const string NoPowerLight = "panel_light_red", PowerLight = "panel_light_green";

    Vector3 bigDoorStartPos;

    protected override void Start()
    {
        if (bigDoor != null) bigDoorStartPos = bigDoor.Transform.LocalPosition;
    }

    bool AxeThrown
    {
        get
        {
            var box = ax?.GetComponent<BoxCollider2D>();
            return box != null && !box.Enabled;
        }
    }

    public void clickToAx()
    {
        if (ax == null) return;
        TweenPosition.Begin(ax, 0.5f, AxeLandsAt);
        TweenRotation.Begin(ax, 0.5f, new Vector3(0, 0, 359));
        Invoke(nameof(playBreakAudio), 0.5f);
        var box = ax.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void playBreakAudio() => Sfx.Play(breakAudio, this, "break");

    /// <summary>The tape from the bar on the bare wire.</summary>
    public void izolentaToProvod()
    {
        if (!AxeThrown) return;
        matokIzolenti?.SetActive(true);
        if (powerLight != null) powerLight.Sprite = PowerLight;
    }

    public void clickButtonTop() => press(buttonTop, up: true);
    public void clickButtonDown() => press(buttonDown, up: false);

    void press(SceneObject? button, bool up)
    {
        Sfx.Play(clickAudio, this, "click");
        if (button != null) TweenColor.Begin(button, 0.1f, Pressed);
        bool taped = matokIzolenti != null && matokIzolenti.ActiveSelf;
        if (AxeThrown && !taped)
        {
            sparks?.SetActive(true);
            Invoke(nameof(hideSparks), 1f);
        }
        else if (taped)
        {
            if (IsOpen(lock1) && IsOpen(lock2))
            {
                if (up) openBigDoor(); else closeBigDoor();
            }
            else
            {
                CancelInvoke();
                Invoke(nameof(playSocketAudio), 0.91f);
                Sfx.Play(socketAudio, this, "socket");
            }
        }
    }

    static bool IsOpen(SceneObject? latch)
    {
        var c = latch?.GetComponent<CatchLevel074>();
        return c != null && c.isOpen;
    }

    public void buttonsTouchUp()
    {
        if (buttonTop != null) TweenColor.Begin(buttonTop, 0.1f, Color.White);
        if (buttonDown != null) TweenColor.Begin(buttonDown, 0.1f, Color.White);
    }

    public void hideSparks() => sparks?.SetActive(false);
    public void playSocketAudio() => Sfx.Play(socketAudio, this, "socket");

    public void openBigDoor()
    {
        if (bigDoor == null) return;
        TweenPosition.Begin(bigDoor, 2f, new Vector3(BigDoorOpenX, bigDoor.Transform.LocalPosition.Y, 0));
        Sfx.Play(bigDoor.GetComponent<AudioSource>(), this, "motor");
        DisableBox(buttonTop);
        DisableBox(buttonDown);
        Invoke(nameof(openDoor), 3f);
    }

    public void closeBigDoor()
    {
        if (bigDoor == null) return;
        Sfx.Play(bigDoor.GetComponent<AudioSource>(), this, "motor");
        TweenPosition.Begin(bigDoor, 2f, bigDoorStartPos);
    }

    static void DisableBox(SceneObject? o)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void openDoor()
    {
        bigDoor?.GetComponent<AudioSource>()?.Stop();
        LevelParts.OpenDoor(this);
    }
}
