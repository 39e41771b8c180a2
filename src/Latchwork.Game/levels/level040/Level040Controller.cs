using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The globe study: three swipes turn the globe to its last view, where the magnifier finds the
/// close-up with the door's code. The code lock on the door does the opening; this only keeps
/// the globe, the frame and the book.
/// </summary>
public sealed class Level040Controller : Component
{
    public const int Turns = 3;
    public const float WindSeconds = 0.3f;

    public SceneObject? globe;
    public SceneObject? wind;
    public SceneObject? frame;
    public SceneObject? bigBook;
    public string[] arrGlobes = Array.Empty<string>();
    public AudioSource? swipeAudio;
    public AudioSource? clickAudio;

    int swipeCount;

    public int SwipeCount => swipeCount;

    public void rotateGlobe()
    {
        if (swipeCount >= Turns || swipeCount >= arrGlobes.Length) return;
        Sfx.Play(swipeAudio, this, "swipe");
        wind?.SetActive(true);
        var r = globe?.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = arrGlobes[swipeCount];
        swipeCount++;
        Invoke(nameof(hideWind), WindSeconds);
    }

    public void hideWind() => wind?.SetActive(false);

    /// <summary>The magnifier dropped on the globe: only the last view has something to see.</summary>
    public void lupeToGlobe()
    {
        if (swipeCount == Turns) frame?.SetActive(true);
    }

    public void hideFrame()
    {
        Sfx.Play(clickAudio, this, "click");
        frame?.SetActive(false);
    }

    public void showBigBook()
    {
        Sfx.Play(clickAudio, this, "click");
        if (bigBook != null) bigBook.SetActive(!bigBook.ActiveSelf);
    }

    /// <summary>The code lock's "onOpenDoor": the globe turns no more.</summary>
    public void onOpenDoor()
    {
        var box = globe?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }
}
