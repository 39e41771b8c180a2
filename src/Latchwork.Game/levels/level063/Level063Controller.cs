using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The desk room: a picture hides a code lock, a desk has drawers, one of them locked. The paper
/// in the locked drawer falls out when it is unlocked, and can be looked at closely. The lock
/// zoomed in takes the middle of the screen: a paper held up there steps up above it, smaller,
/// and comes back down when the lock zooms out.
/// </summary>
public sealed class Level063Controller : Component
{
    public const float PaintDropY = 0.85f, PaperSeconds = 0.3f;
    public static readonly Vector3 PaperShownAt = new(0, 1, -2);
    /// <summary>Where the paper is held while the lock is zoomed in: over the lock's plate, clear of it.</summary>
    public static readonly Vector3 PaperAboveLockAt = new(0, 3.2f, -2), PaperAboveLockScale = new(0.68f, 0.68f, 1);
    public const float PaperRestZ = -0.6f;

    public List<SceneObject> arrCases = new();
    public SceneObject? paper, paint, key, digitalLock;
    /// <summary>The code lock behind the picture.</summary>
    public Digital_lock_controller? keypad;
    bool isPaperShow, lockWasZoomed;
    public Vector3 paperStartPos, paperStartScale, paperStartRot;
    public AudioSource? clickAudio, openCaseAudio, swipeAudio, breakAudio;

    public bool IsPaperShown => isPaperShow;

    /// <summary>The picture slides off its place and drops behind the desk, showing the lock.</summary>
    public void clickToPaint()
    {
        if (paint == null)
        {
            Log.Error($"Level063Controller: '{Owner.Path}' has no picture");
            return;
        }
        var p = paint.Transform.LocalPosition;
        TweenPosition.Begin(paint, 0.5f, new Vector3(p.X, PaintDropY, 0));
        var box = paint.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var sprite = paint.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = 0;
        Sfx.Play(clickAudio, this, "click");
        digitalLock?.SetActive(true);
        Invoke(nameof(playBreakAudio), 0.45f);
    }

    public void playBreakAudio() => Sfx.Play(breakAudio, this, "break");

    /// <summary>The fallen paper: up close in the middle of the screen, or back where it lay.</summary>
    public void showHidePaper()
    {
        Sfx.Play(clickAudio, this, "click");
        if (paper == null) return;
        var sprite = paper.GetComponent<SpriteRenderer>();
        if (isPaperShow)
        {
            TweenPosition.Begin(paper, PaperSeconds, new Vector3(paperStartPos.X, paperStartPos.Y, PaperRestZ));
            TweenScale.Begin(paper, PaperSeconds, paperStartScale);
            TweenRotation.Begin(paper, PaperSeconds, paperStartRot);
            if (sprite != null) sprite.SortingOrder = 0;
        }
        else
        {
            HoldUpPaper(LockZoomed);
            TweenRotation.Begin(paper, PaperSeconds, Vector3.Zero);
            if (sprite != null) sprite.SortingOrder = 2;
        }
        isPaperShow = !isPaperShow;
    }

    bool LockZoomed => keypad != null && !keypad.IsDestroyed && keypad.IsScaled;

    // Up close in the middle, or above the zoomed lock.
    void HoldUpPaper(bool aboveLock)
    {
        if (paper == null) return;
        TweenPosition.Begin(paper, PaperSeconds, aboveLock ? PaperAboveLockAt : PaperShownAt);
        TweenScale.Begin(paper, PaperSeconds, aboveLock ? PaperAboveLockScale : Vector3.One);
    }

    // However the lock zooms (a touch, its cross, Escape, the right code), a held-up paper makes way.
    protected override void Update()
    {
        bool zoomed = LockZoomed;
        if (zoomed == lockWasZoomed) return;
        lockWasZoomed = zoomed;
        if (isPaperShow) HoldUpPaper(zoomed);
    }

    /// <summary>The key is taken from its drawer: it lies straight in the bar.</summary>
    public void keyToInventory()
    {
        if (key != null && !key.IsDestroyed) key.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Sent by the code lock when its code is right: the paper has done its work.</summary>
    public void onOpenDoor()
    {
        var box = paper?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    /// <summary>Shuts whichever drawer stands open.</summary>
    public void closeCase()
    {
        for (int i = 0; i < arrCases.Count; i++)
        {
            var c = arrCases[i].GetComponent<Level063TableParts>();
            if (c != null && c.isCaseOpen) c.closeOpenCase();
        }
    }
}
