using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The letter that tells the board's rule, in Russian or English by the game's language. Tapping
/// the envelope unfolds it, tapping the sheet folds it away; it can be read again as often as the
/// player likes and never takes them out of the room.
/// </summary>
public sealed class Level100Letter : Component
{
    public const string Text = "level100.letter";
    public const float FoldSeconds = 0.5f, DisableAfter = 1f;
    public static readonly Vector3 FoldedTurn = new(1, 1, 180);

    public SceneObject? letterRu, letterEn;
    public bool isShowed;
    AudioSource? _audio;

    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        isShowed = false;
        bool ru = GameLanguage.Russian;
        letterRu?.SetActive(ru);
        letterEn?.SetActive(!ru);
        // Only the page in the player's language is written; the other stays blank and put away.
        var page = (ru ? letterRu : letterEn)?.GetComponent<TextDisplay>();
        if (page != null) page.Text = GameLanguage.Text(Text);
    }

    public void showLetter()
    {
        if (isShowed) return;
        isShowed = true;
        CancelInvoke(nameof(disableObject));
        Owner.SetActive(true);
        TweenRotation.Begin(Owner, FoldSeconds, Vector3.Zero);
        TweenScale.Begin(Owner, FoldSeconds, Vector3.One);
        Sfx.Play(_audio, this, "rub");
    }

    public void hideLetter()
    {
        if (!isShowed) return;
        isShowed = false;
        TweenRotation.Begin(Owner, FoldSeconds, FoldedTurn);
        TweenScale.Begin(Owner, FoldSeconds, Vector3.Zero);
        Invoke(nameof(disableObject), DisableAfter);
        Sfx.Play(_audio, this, "rub");
    }

    public void disableObject() => Owner.SetActive(false);
}
