using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A drawer of the desk. Locked it only rattles; unlocked it slides out to the left and back, one
/// drawer open at a time. Its key, if it holds one, can be taken only while it stands open.
/// </summary>
public sealed class Level063TableParts : Component
{
    public const float SlideSeconds = 0.4f, OpenX = -1.6f, OpenCentralX = -1.2f;
    public const float PaperFallAfter = 0.45f, PaperFallSeconds = 1.05f;

    public bool isCaseOpen;
    public bool isPosibleToOpenCase;
    Vector3 startPos;
    public SceneObject? key;
    public Level063Controller? controller;

    protected override void Awake() => startPos = Transform.LocalPosition;

    protected override void Start()
    {
        controller = FindObjectOfType<Level063Controller>();
        if (controller == null) Log.Error($"Level063TableParts: '{Owner.Path}' finds no Level063Controller");
    }

    void OnTouchUp()
    {
        if (controller == null) return;
        if (!isPosibleToOpenCase)
        {
            Sfx.Play(controller.breakAudio, this, "break");
            return;
        }
        Sfx.Play(controller.openCaseAudio, this, "openCase");
        if (!isCaseOpen) controller.closeCase();
        closeOpenCase();
    }

    /// <summary>Unlocks the drawer and pulls it open (an open one shuts); the paper inside falls out.</summary>
    public void enableCase()
    {
        isPosibleToOpenCase = true;
        if (!isCaseOpen) controller?.closeCase();
        closeOpenCase();
        Invoke(nameof(paperToBottom), PaperFallAfter);
    }

    /// <summary>Slides the drawer out, or back in.</summary>
    public void closeOpenCase()
    {
        var entity = key != null && !key.IsDestroyed ? key.GetComponent<Entity>() : null;
        if (isCaseOpen)
        {
            TweenPosition.Begin(Owner, SlideSeconds, startPos);
            entity?.clickToPickUpTurnOff();
        }
        else
        {
            var p = Transform.LocalPosition;
            float x = Owner.Name.Contains("central", StringComparison.Ordinal) ? OpenCentralX : OpenX;
            TweenPosition.Begin(Owner, SlideSeconds, new Vector3(x, p.Y, p.Z));
            entity?.clickToPickUpTurnOn();
        }
        isCaseOpen = !isCaseOpen;
    }

    public void paperToBottom()
    {
        var paper = controller?.paper;
        var fall = paper?.GetComponent<AnimationPlayer>();
        if (fall == null)
        {
            Log.Error($"Level063TableParts: the paper has no fall animation (from '{Owner.Path}')");
            return;
        }
        fall.Enabled = true;
        Invoke(nameof(setPaperPos), PaperFallSeconds);
        Sfx.Play(controller!.swipeAudio, this, "swipe");
    }

    /// <summary>The paper has landed: it stays where it fell and can be picked up to look at.</summary>
    public void setPaperPos()
    {
        var c = controller;
        var paper = c?.paper;
        if (c == null || paper == null) return;
        c.paperStartScale = paper.Transform.LocalScale;
        c.paperStartRot = paper.Transform.LocalEulerAngles;
        var fall = paper.GetComponent<AnimationPlayer>();
        if (fall != null) fall.Enabled = false;
        paper.Transform.SetParent(c.Transform, true);
        var box = paper.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        var p = paper.Transform.LocalPosition;
        c.paperStartPos = new Vector3(p.X, p.Y, -2);
    }
}
