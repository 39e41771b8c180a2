using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The swipe area over the maze: a drag of more than 50 pixels from where the touch began is one
/// swipe, up, down, left or right by its angle, told to the controller; one swipe per touch.
/// </summary>
public sealed class Level073SwipeObj : Component
{
    public const float SwipePixels = 50f;

    Vector2 swipeStartPos;
    bool isSwiped;
    Level073Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level073Controller>();
        if (controller == null) Log.Error($"Level073SwipeObj: no Level073Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped || controller == null) return;
        var dir = SwipeListener.directionOf(swipeStartPos, pos, SwipePixels);
        if (dir == null) return;
        isSwiped = true;
        switch (dir.Value)
        {
            case SwipeListener.Direction.RIGHT: controller.swipeRight(); break;
            case SwipeListener.Direction.DOWN: controller.swipeDown(); break;
            case SwipeListener.Direction.LEFT: controller.swipeLeft(); break;
            default: controller.swipeUp(); break;
        }
    }

    void OnTouchUp() => isSwiped = false;
}
