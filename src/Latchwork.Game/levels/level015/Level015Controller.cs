using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The drawer room's animations; the room itself is wired in its scene. The rug on the floor is
/// swiped aside, the note is shown and put away, opening the drawer lets the small paper fall out
/// onto the floor, and the key springs the big padlock on the door.
/// </summary>
public sealed class Level015Controller : Component
{
    /// <summary>Where the small paper comes to rest, under the controller.</summary>
    public static readonly Vector3 PaperFloorAt = new(-0.4f, -1.56f, 0);
    public const float PaperFloorAngle = -95f;

    public SceneObject? carpet;
    public SceneObject? bigLock;
    public SceneObject? paper;
    public SceneObject? little_paper;
    public SceneObject? paperCollider;
    public string sprOpenLock = "";
    public AudioSource? swipeAudio;
    public AudioSource? openLockAudio;
    public AudioSource? clickAudio;

    public void keyToLock()
    {
        if (bigLock == null) { Log.Error($"Level015Controller: no padlock set on '{Owner.Path}'"); return; }
        var sprite = bigLock.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Sprite = sprOpenLock;
        var p = bigLock.Transform.Position;
        TweenPosition.Begin(bigLock, 0.5f, new Vector3(p.X, p.Y - 1f, p.Z));
        Sfx.Play(openLockAudio, this, nameof(openLockAudio));
    }

    public void clickToCarpet() => Sfx.Play(swipeAudio, this, nameof(swipeAudio));

    public void swipeCarpet()
    {
        carpet?.SetActive(false);
        Sfx.Play(swipeAudio, this, nameof(swipeAudio));
    }

    public void showPaper()
    {
        paper?.SetActive(true);
        Sfx.Play(clickAudio, this, nameof(clickAudio));
    }

    public void hidePaper()
    {
        paper?.SetActive(false);
        Sfx.Play(clickAudio, this, nameof(clickAudio));
    }

    /// <summary>The drawer has opened: the paper in it falls out, unless it already lies in the marked spot.</summary>
    public void isTableBoxOpened()
    {
        var area = paperCollider?.GetComponent<Level015ColObj>();
        if (area == null) Log.Error($"Level015Controller: the marked area '{paperCollider?.Path}' has no Level015ColObj");
        if (area != null && area.isCollised) return;
        paperToBottom();
    }

    public void paperToBottom()
    {
        if (little_paper == null) { Log.Error($"Level015Controller: no small paper set on '{Owner.Path}'"); return; }
        little_paper.Transform.SetParent(Transform);
        TweenRotation.Begin(little_paper, 0.5f, new Vector3(0, 0, PaperFloorAngle));
        TweenPosition.Begin(little_paper, 0.5f, PaperFloorAt);
        // The old box was sized for the paper tucked in the drawer; the new one fits the paper as it lies.
        Destroy(little_paper.GetComponent<BoxCollider2D>());
        var sprite = little_paper.GetComponent<SpriteRenderer>();
        var size = sprite != null ? sprite.Size : Vector2.One;
        little_paper.Add<BoxCollider2D>(b => b.Size = size);
        Sfx.Play(swipeAudio, this, nameof(swipeAudio));
    }
}
