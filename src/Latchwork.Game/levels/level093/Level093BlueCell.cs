using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A blue cell on its path. Touched, it runs through all the points of its path (its partner with
/// it) and every fence on the board flips. Meeting another cell or a fence fails the board; on
/// its own goal it is home.
/// </summary>
public sealed class Level093BlueCell : Component
{
    public const float LegSeconds = 0.4f, LegGap = 0.45f;

    public List<SceneObject> arrPoints = new();
    public SceneObject? partner;
    public SceneObject? lines;
    /// <summary>The goal this cell belongs on; another cell's goal is only passed over.</summary>
    public SceneObject? goal;
    public Level093Controller? controller;
    public bool isFinish;
    int pointIndex;
    bool over;

    /// <summary>Set out and not yet at the end of its path.</summary>
    public bool IsTravelling => pointIndex > 0 && (IsInvoking(nameof(move)) || GetComponent<TweenPosition>() is { IsPlaying: true });
    public bool HasStarted => pointIndex > 0;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level093Controller>();
        if (controller == null) Log.Error($"{nameof(Level093BlueCell)}: no {nameof(Level093Controller)} in the scene for '{Owner.Path}'");
    }

    void OnTouchUp()
    {
        if (controller == null || over) return;
        // A cell home, or one already on its way, is not sent again: a second send would cut its corner.
        if (isFinish || HasStarted) { controller.refuse(Owner); return; }
        move();
        Sfx.Play(controller.clickAudio, this, "click");
        var p = partner?.GetComponent<Level093BlueCell>();
        if (p != null && !p.isFinish && !p.HasStarted) { p.enableLines(); p.move(); }
        if (controller.isZaborOpen) controller.closeZabor(); else controller.openZabor();
        enableLines();
    }

    public void move()
    {
        if (pointIndex >= arrPoints.Count) return;
        var pt = arrPoints[pointIndex].Transform.LocalPosition;
        TweenPosition.Begin(Owner, LegSeconds, new Vector3(pt.X, pt.Y, Transform.LocalPosition.Z));
        if (pointIndex + 1 < arrPoints.Count)
        {
            pointIndex++;
            Invoke(nameof(move), LegGap);
        }
        else pointIndex = arrPoints.Count;
    }

    public void enableLines()
    {
        if (lines == null) return;
        var t = lines.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var box = t.GetChild(i).Owner.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = true;
        }
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (controller == null || over || isFinish) return;
        var name = other.Owner.Name;
        if (name.Contains("blue") || name.Contains("zabor")) gameOver();
        else if (name.Contains("cell") && other.Owner == goal)
        {
            isFinish = true;
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
            controller.checkFinish();
        }
    }

    public void gameOver()
    {
        if (controller == null || controller.IsOver) return;
        over = true;
        CancelInvoke();
        TweenPosition.Begin(Owner, 0, Transform.LocalPosition);
        controller.fail(this);
        Invoke(nameof(hideMinigame), 0.5f);
        if (lines == null) return;
        var t = lines.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var seg = t.GetChild(i).Owner;
            TweenScale.Begin(seg, 0, seg.Transform.LocalScale);
        }
    }

    public void hideMinigame()
    {
        controller?.hideMinigame();
        Invoke(nameof(restartLevel), 0.6f);
    }

    public void restartLevel() => controller?.restartLevel();
}
