using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One stage of the curtain that a swipe pulls aside: left on the closed curtain, then right on
/// the half-open one. A swipe is a drag of more than 50 reference pixels; one counts per touch.
/// Needs a collider and a sprite on its object.
/// </summary>
public sealed class Level005Curtain : Component
{
    public const float SwipeMinPixels = 50f;

    public SceneObject? curtainLeft;
    public SceneObject? curtainRight;
    public SceneObject? arrowContainer;
    public AudioSource? swipeAudio;
    public AudioSource? toolboxAudio;
    public bool isSwiped;
    public Vector2 swipeStartPos;
    public Level005Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level005Controller>();
        if (controller == null) Log.Error($"Level005Curtain: no Level005Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped || controller == null) return;
        var d = pos - swipeStartPos;
        if (d.LengthSquared() <= SwipeMinPixels * SwipeMinPixels) return;
        var dir = direction(d);
        if (dir == SwipeDirection.Right && !controller.isNeedSwipeLeft)
        {
            swipeRight();
            isSwiped = true;
        }
        else if (dir == SwipeDirection.Left && controller.isNeedSwipeLeft)
        {
            swipeLeft();
            controller.isNeedSwipeLeft = false;
            isSwiped = true;
        }
    }

    void OnTouchUp() => isSwiped = false;

    /// <summary>Right or left by the drag's angle from up (see <see cref="SwipeAngle"/>); anything else is null.</summary>
    public static SwipeDirection? direction(Vector2 d) => SwipeAngle.Sideways(d);

    public void swipeLeft()
    {
        Sfx.Play(swipeAudio, this, "swipe");
        Fold();
        arrowContainer?.SetActive(false);
        Invoke(nameof(hideLeftCurtain), 0.4f);
    }

    public void swipeRight()
    {
        Sfx.Play(swipeAudio, this, "swipe");
        arrowContainer?.SetActive(false);
        Fold();
        Invoke(nameof(hideRightCurtain), 0.4f);
    }

    void Fold()
    {
        TweenScale.Begin(Owner, 0.5f, new Vector3(0, 1, 1));
        TweenColor.Begin(Owner, 0.5f, new Color(1, 1, 1, 0));
    }

    public void hideLeftCurtain()
    {
        curtainLeft?.SetActive(true);
        Owner.SetActive(false);
        if (arrowContainer != null)
        {
            arrowContainer.SetActive(true);
            var s = arrowContainer.Transform.LocalScale;
            arrowContainer.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
    }

    public void hideRightCurtain()
    {
        curtainRight?.SetActive(true);
        Owner.SetActive(false);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        Sfx.PlayOn(toolboxAudio?.Owner, this, "toolbox");
        LevelParts.OpenDoorIn1(this);
    }
}
