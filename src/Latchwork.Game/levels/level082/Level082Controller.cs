using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The button room: the carpet slides off the floor, and the row of numbered buttons over the
/// door takes the code. Each button pressed in the code's order turns green; a wrong one sounds
/// the error, shakes the panel and turns every button white again, and the code starts over.
/// The whole code opens the door. Lives on "Controller" (the door sound).
/// </summary>
public sealed class Level082Controller : Component
{
    public static readonly Color Right = new(0, 1, 0, 1), Plain = new(1, 1, 1, 1);
    public const float CarpetX = -5f, CarpetSeconds = 0.3f, TintSeconds = 0.2f, DoorAfter = 0.5f;

    public SceneObject? carpet;
    public List<SceneObject> arrButtons = new();
    public string password = "";
    public string currentPass = "";
    public AudioSource? magicAudio, clickAudio, errorAudio;
    /// <summary>The panel the buttons sit on; it shakes at a wrong press.</summary>
    public SceneObject? panel;

    bool _carpetGone, _solved;
    public bool IsSolved => _solved;

    /// <summary>Bound to a touch or a swipe on the carpet: it slides away off the floor.</summary>
    public void hideCarpet()
    {
        if (_carpetGone || carpet == null) return;
        _carpetGone = true;
        var p = carpet.Transform.LocalPosition;
        TweenPosition.Begin(carpet, CarpetSeconds, new Vector3(CarpetX, p.Y, p.Z));
        Sfx.PlayOn(carpet, this, "carpet");
    }

    public void playClick() => Sfx.Play(clickAudio, this, "click");

    /// <summary>A button let go: its label goes onto the code so far, which is right or starts again.</summary>
    public void checkFinish(SceneObject go)
    {
        if (go == null || _solved) return;
        currentPass += go.GetComponent<Level082Button>()?.buttonLabel ?? "";
        if (password.StartsWith(currentPass, StringComparison.Ordinal) && currentPass.Length > 0)
        {
            TweenColor.Begin(go, TintSeconds, Right);
            if (currentPass != password) return;
            _solved = true;
            Sfx.Play(magicAudio, this, "magic");
            Invoke(nameof(openDoor), DoorAfter);
            for (int i = 0; i < arrButtons.Count; i++)
            {
                var c = arrButtons[i].GetComponent<BoxCollider2D>();
                if (c != null) c.Enabled = false;
            }
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        for (int i = 0; i < arrButtons.Count; i++) TweenColor.Begin(arrButtons[i], TintSeconds, Plain);
        if (panel != null) Wobble.Play(panel);
        currentPass = "";
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
