using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A jigsaw piece, dragged by a drag listener. Dropped over the outline of its own name while
/// turned as that outline is, it snaps in and the next piece of its stack comes up; otherwise it
/// goes back to its stack. Needs a sprite, a polygon trigger, a kinematic body and a child
/// "puzzleCol" with a collider at its pivot (the turning button looks for that).
/// </summary>
public sealed class Level053Puzzle : Component
{
    public const string TurnColliderName = "puzzleCol";
    public const float SnapSeconds = 0.1f;

    public Level053Point? container;
    public System.Numerics.Vector3 startPos;
    public bool isTruePos;
    public Level053Controller? controller;

    bool isCollised;
    SceneObject? collisedObj;
    SpriteRenderer? _sprite;

    public bool IsCollised => isCollised;

    protected override void Start()
    {
        controller = FindObjectOfType<Level053Controller>();
        if (controller == null) Log.Error($"Level053Puzzle: no Level053Controller in the scene for '{Owner.Path}'");
        _sprite = GetComponent<SpriteRenderer>();
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != Owner.Name || other.Owner == Owner) return;
        isCollised = true;
        collisedObj = other.Owner;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == Owner.Name && other.Owner != Owner) isCollised = false;
    }

    void OnTouchDown()
    {
        CancelInvoke();
        if (_sprite != null) _sprite.SortingOrder = 1;
        TweenPosition.Begin(Owner, 0, Transform.LocalPosition);
        Sfx.Play(controller?.clickAudio, this, "click");
        if (controller != null) controller.HeldPiece = Owner;
    }

    void OnTouchUp()
    {
        if (controller != null && controller.HeldPiece == Owner) controller.HeldPiece = null;
        if (isCollised && collisedObj != null && Transform.LocalEulerAngles.Z == collisedObj.Transform.LocalEulerAngles.Z)
        {
            TweenPosition.Begin(Owner, SnapSeconds, collisedObj.Transform.LocalPosition with { Z = Transform.LocalPosition.Z });
            var poly = GetComponent<PolygonCollider2D>();
            if (poly != null) poly.Enabled = false;
            isTruePos = true;
            Sfx.Play(controller?.clickAudio, this, "click");
            container?.nextPuzzle();
        }
        else TweenPosition.Begin(Owner, SnapSeconds, startPos);
        Invoke(nameof(setOrderInLayer), SnapSeconds);
    }

    public void setOrderInLayer()
    {
        if (_sprite != null) _sprite.SortingOrder = 0;
        controller?.checkFinish();
    }
}
