using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The painting room's animations; the room itself is wired in its scene. The painting slides
/// down its wall, the book falls off the table and opens on the floor, its page comes up a second
/// later, and the sign hidden behind the painting can be made out.
/// </summary>
public sealed class Level016Controller : Component
{
    /// <summary>Where the fallen book lies, in its parent's space (x and y).</summary>
    public static readonly Vector2 BookFloorAt = new(-0.36f, -1.44f);
    /// <summary>How low the painting slides.</summary>
    public const float PaintDownY = 0.75f;

    public SceneObject? paper;
    public SceneObject? paint;
    public SceneObject? bookInTable;
    public SceneObject? bookClosed;
    public SceneObject? bookOpen;
    public SceneObject? engram;
    public AudioSource? clickAudio;
    public AudioSource? swipeAudio;

    public void showPaper()
    {
        paper?.SetActive(true);
        Sfx.Play(clickAudio, this, nameof(clickAudio));
    }

    public void hidePaper()
    {
        Sfx.Play(clickAudio, this, nameof(clickAudio));
        paper?.SetActive(false);
    }

    public void paintToBottom()
    {
        Sfx.Play(clickAudio, this, nameof(clickAudio));
        if (paint == null) { Log.Error($"Level016Controller: no painting set on '{Owner.Path}'"); return; }
        var p = paint.Transform.Position;
        TweenPosition.Begin(paint, 0.5f, new Vector3(p.X, PaintDownY, p.Z));
        var box = paint.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void bookToBootom()
    {
        Sfx.Play(swipeAudio, this, nameof(swipeAudio));
        if (bookClosed == null) { Log.Error($"Level016Controller: no fallen book set on '{Owner.Path}'"); return; }
        bookClosed.SetActive(true);
        bookInTable?.SetActive(false);
        TweenPosition.Begin(bookClosed, 0.5f, new Vector3(BookFloorAt.X, BookFloorAt.Y, bookClosed.Transform.Position.Z));
        TweenScale.Begin(bookClosed, 0.5f, Vector3.One);
        Invoke(nameof(bookToBottomAudio), 0.4f);
    }

    public void bookToBottomAudio() => Sfx.Play(bookClosed?.GetComponent<AudioSource>(), this, "bookClosed");

    public void openBook()
    {
        Sfx.Play(clickAudio, this, nameof(clickAudio));
        bookClosed?.SetActive(false);
        bookOpen?.SetActive(true);
        Invoke(nameof(showPaper), 1f);
    }

    public void showEngram() => engram?.SetActive(true);
}
