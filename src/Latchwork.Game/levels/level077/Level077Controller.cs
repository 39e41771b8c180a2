using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The swipe code. The box pushed aside uncovers the pad; each stroke on the pad is one letter of
/// the code (L, R, U, D): a right one lights the next lamp green, a wrong one turns every lamp red
/// and the code starts over. The whole code opens the door. Lives on "Controller".
/// </summary>
public sealed class Level077Controller : Component
{
    public const float BoxSeconds = 0.1f;

    /// <summary>The lamps, one per letter of the code, in order.</summary>
    public List<SceneObject> arrLamps = new();
    public SceneObject? swipeCol, box;
    public string sprGreenLight = "marked_lamp_green", sprRedLight = "marked_lamp_red";
    public AudioSource? errorAudio, magicAudio, swipeAudio, knockAudio, tapAudio;
    public SceneObject? card;
    /// <summary>The light each stroke leaves on the pad, by letter: L, R, U, D.</summary>
    public SpriteRenderer? strokeL, strokeR, strokeU, strokeD;

    string password = Level077Scene.Code;
    string currentPass = "";
    bool _boxMoved;
    // a stroke that ends on the pad is a click there too: that click is no tap
    long _strokeFrame = -1;

    public string CurrentPass => currentPass;
    public string Password => password;

    public void swipeLeft() => Letter("L", strokeL);
    public void swipeRight() => Letter("R", strokeR);
    public void swipeUp() => Letter("U", strokeU);
    public void swipeDown() => Letter("D", strokeD);

    /// <summary>A swipe to the right on the box: it slides aside off the pad.</summary>
    public void swipeBox()
    {
        if (box == null || _boxMoved) return;
        _boxMoved = true;
        Sfx.Play(swipeAudio, this, "swipe");
        var p = box.Transform.LocalPosition;
        TweenPosition.Begin(box, BoxSeconds, new Vector3(p.X + 1, p.Y + 0.2f, p.Z));
        var col = box.GetComponent<BoxCollider2D>();
        if (col != null) col.Enabled = false;
    }

    /// <summary>A tap on the box, or a push the wrong way: it only shifts a little where it stands.</summary>
    public void nudgeBox()
    {
        if (box == null || _boxMoved) return;
        Sfx.Play(knockAudio, this, "knock");
        Wobble.Play(box).Degrees = 4f;
    }

    /// <summary>A tap on the pad: all four arrows light, and nothing is entered.</summary>
    public void tapPad()
    {
        if (_strokeFrame == Time.FrameCount) return;
        Sfx.Play(tapAudio, this, "tap");
        Flash(strokeL); Flash(strokeR); Flash(strokeU); Flash(strokeD);
    }

    /// <summary>A touch on the compass card: it rocks on its pin.</summary>
    public void touchCard()
    {
        Sfx.Play(tapAudio, this, "tap");
        if (card != null) Wobble.Play(card).Degrees = 3f;
    }

    void Letter(string letter, SpriteRenderer? stroke)
    {
        if (currentPass.Length >= password.Length) return;
        _strokeFrame = Time.FrameCount;
        Flash(stroke);
        currentPass += letter;
        if (password.StartsWith(currentPass, StringComparison.Ordinal))
        {
            SetLamp(currentPass.Length - 1, sprGreenLight);
            Sfx.Play(swipeAudio, this, "swipe");
            if (currentPass == password)
            {
                Sfx.Play(magicAudio, this, "magic");
                swipeCol?.SetActive(false);
                Invoke(nameof(openDoor), 1f);
            }
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        currentPass = "";
        for (int i = 0; i < arrLamps.Count; i++) SetLamp(i, sprRedLight);
    }

    void SetLamp(int i, string sprite)
    {
        var r = i < arrLamps.Count ? arrLamps[i].GetComponent<SpriteRenderer>() : null;
        if (r != null) r.Sprite = sprite;
        else Log.Error($"Level077Controller: no lamp {i} with a sprite in the row of {arrLamps.Count}");
    }

    static void Flash(SpriteRenderer? stroke)
    {
        if (stroke == null) return;
        stroke.Color = new Color(1, 1, 1, 0.95f);
        TweenColor.Begin(stroke.Owner, 0.35f, new Color(1, 1, 1, 0));
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
