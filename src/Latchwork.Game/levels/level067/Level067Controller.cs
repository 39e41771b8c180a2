using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The painting room: a knife driven into the painting gives a grip to pull it aside by; behind
/// it a letter, which a touch brings up close and a second touch puts back. The letter's numbers
/// open the keypad by the door, which opens the door itself.
/// </summary>
public sealed class Level067Controller : Component
{
    public const float SlideBy = 2f, SlideSeconds = 0.5f, LetterSeconds = 0.2f;
    public static readonly Vector3 LetterUp = new(0, 1, -2);

    public SceneObject? paint, knife, letter;
    public AudioSource? swipeAudio, clickAudio, knockAudio;
    bool isLetterScaled;
    bool _moved;
    Vector3 startLetterPos, startLetterScale = Vector3.One;

    public bool IsLetterScaled => isLetterScaled;
    public bool Moved => _moved;

    protected override void Start()
    {
        if (letter == null) return;
        startLetterPos = letter.Transform.LocalPosition;
        startLetterScale = letter.Transform.LocalScale;
    }

    /// <summary>Bound to the knife used on the painting: it stays stuck in the frame.</summary>
    public void knifeToPaint()
    {
        knife?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
    }

    /// <summary>Bound to a swipe on the painting: with the knife to pull by, it slides aside once and uncovers the letter.</summary>
    public void swipePaint()
    {
        if (paint == null || knife == null || !knife.ActiveSelf || _moved) return;
        // Once only: it has gone as far as the wall lets it, and a second pull would take it off the screen.
        _moved = true;
        var p = paint.Transform.LocalPosition;
        TweenPosition.Begin(paint, SlideSeconds, new Vector3(p.X - SlideBy, p.Y, p.Z));
        var box = letter?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        Sfx.Play(swipeAudio, this, "swipe");
    }

    /// <summary>Bound to every release on the painting, after the swipe's: one that moved nothing knocks on the frame.</summary>
    public void knockPaint()
    {
        if (_moved || paint == null) return;
        Sfx.Play(knockAudio, this, "knock");
        Wobble.Play(paint);
    }

    /// <summary>Bound to a touch on the letter: up close to be read, or back where it lay.</summary>
    public void clickToLetter()
    {
        if (letter == null) return;
        if (isLetterScaled)
        {
            TweenPosition.Begin(letter, LetterSeconds, startLetterPos);
            TweenScale.Begin(letter, LetterSeconds, startLetterScale);
        }
        else
        {
            TweenPosition.Begin(letter, LetterSeconds, LetterUp);
            TweenScale.Begin(letter, LetterSeconds, Vector3.One);
        }
        Sfx.Play(swipeAudio, this, "swipe");
        isLetterScaled = !isLetterScaled;
    }
}
