using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A coloured cell on the board. It reads its own swipe from the touch: once the finger has moved
/// more than 40 screen units from where it went down, the direction goes to the controller, once
/// per touch. A touch that never becomes a swipe gets a shake, so the player sees it was felt.
/// Its colour is the first of "yellow", "blue", "green", "purpure" in its name.
/// </summary>
public sealed class Level100Cell : Component
{
    public const float MinSwipe = 40f, SlideSeconds = 0.1f;
    public static readonly string[] Colours = { "yellow", "blue", "green", "purpure" };
    /// <summary>Colours five of which clear a line (purple stays for good).</summary>
    public const int ClearableColours = 3;

    public Level100Controller? controller;
    public int place = -1;
    public int colour;
    public Vector2 swipeStartPos;
    public bool isSwiped, isMoving, isClearing;

    protected override void Awake()
    {
        controller = FindObjectOfType<Level100Controller>();
        colour = ColourOf(Owner.Name);
    }

    public static int ColourOf(string name)
    {
        for (int i = 0; i < Colours.Length; i++)
            if (name.Contains(Colours[i], StringComparison.Ordinal)) return i;
        return -1;
    }

    public bool Clearable => colour >= 0 && colour < ClearableColours;

    void OnTouchDown(Vector2 pos)
    {
        swipeStartPos = pos;
        isSwiped = false;
    }

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped || controller == null) return;
        var d = SwipeListener.directionOf(swipeStartPos, pos, MinSwipe);
        if (d == null) return;
        isSwiped = true;
        controller.swipe(this, d.Value);
    }

    void OnTouchUp(Vector2 pos)
    {
        if (!isSwiped && controller != null)
        {
            Wobble.Play(Owner);
            Sfx.Play(controller.clickAudio, this, "click");
        }
        isSwiped = false;
    }

    public void slideTo(int to, Vector2 at)
    {
        place = to;
        isMoving = true;
        TweenPosition.Begin(Owner, SlideSeconds, new Vector3(at, Transform.LocalPosition.Z));
        Invoke(nameof(arrive), SlideSeconds);
    }

    public void arrive()
    {
        isMoving = false;
        controller?.arrived(this);
    }
}
