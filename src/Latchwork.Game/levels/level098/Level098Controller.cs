using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The toy train room. The paper on the wall comes out big at a touch and goes back at the next;
/// while it is big, the keypad's touch area is off, so a touch meant for the paper never works
/// the lock behind it. The keypad opens the door by itself. Also keeps the wagons, so a wagon can
/// tell whether a place on the track is taken.
/// </summary>
public sealed class Level098Controller : Component
{
    public const float PaperSeconds = 0.2f;
    public static readonly Vector2 BigPaperAt = new(0, 1);

    public SceneObject? paper;
    /// <summary>The keypad's touch area, with its box collider.</summary>
    public SceneObject? digitalLockCollider;
    public AudioSource? swipeAudio;
    public List<Level098Poezd> arrPoezd = new();

    Vector3 startPaperScale, startPaperPos;
    bool isPaperScaled;

    public bool IsPaperScaled => isPaperScaled;

    protected override void Start()
    {
        if (paper == null) return;
        startPaperScale = paper.Transform.LocalScale;
        startPaperPos = paper.Transform.LocalPosition;
    }

    public void scalePaper()
    {
        if (paper == null) { Log.Error($"{nameof(Level098Controller)}: no paper on '{Owner.Path}'"); return; }
        if (isPaperScaled)
        {
            TweenScale.Begin(paper, PaperSeconds, startPaperScale);
            TweenPosition.Begin(paper, PaperSeconds, startPaperPos);
            SetLockTouchable(true);
        }
        else
        {
            TweenScale.Begin(paper, PaperSeconds, Vector3.One);
            TweenPosition.Begin(paper, PaperSeconds, new Vector3(BigPaperAt, paper.Transform.LocalPosition.Z));
            SetLockTouchable(false);
        }
        Sfx.Play(swipeAudio, this, "swipe");
        isPaperScaled = !isPaperScaled;
    }

    /// <summary>Whether a wagon other than <paramref name="asking"/> stands on <paramref name="place"/>.</summary>
    public bool IsTaken(SceneObject place, Level098Poezd asking)
    {
        for (int i = 0; i < arrPoezd.Count; i++)
            if (arrPoezd[i] != asking && arrPoezd[i].PlacedOn == place) return true;
        return false;
    }

    void SetLockTouchable(bool on)
    {
        var box = digitalLockCollider?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
        else Log.Error($"{nameof(Level098Controller)}: the keypad's touch area has no box collider");
    }
}
