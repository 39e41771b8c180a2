using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The ball board, on its root (the room's "Controller", whose audio source is the door sound).
/// It hangs small on the wall until touched; then every swipe over it steps every ball one place
/// that way at once. A ball in the hole of its own colour vanishes; a ball in another hole drops
/// them all and the room starts over. All balls home, the board slides away and the door opens.
/// </summary>
public sealed class Level032Controller : Component
{
    public const float EnlargeSeconds = 0.3f, TestSeconds = 0.15f, StepSeconds = 0.2f;
    public const float HideBallDelay = 0.2f, ShrinkSeconds = 0.3f, WrongHoleDelay = 0.3f, RestartDelay = 1f;
    public const float HideDeskDelay = 0.8f, SlideSeconds = 1f, DoorDelay = 1.2f, FlashSeconds = 0.4f;
    /// <summary>Where the board slides to once solved: just past the right edge of the room.</summary>
    public static readonly Vector3 HiddenAt = new(5, 0, 0);

    /// <summary>The balls, in the order every swipe steps them.</summary>
    public SceneObject[] arrMoveObjects = [];
    public SceneObject? swipeCollider, deskCol;
    /// <summary>One step, and how far a ball's collider looks ahead to test it (board units).</summary>
    public float moveDistance = 1f, moveColliderDistance = 0.6f;
    public AudioSource? magicAudio, magicAudio2, swipeAudio, clickAudio, errorAudio, tapAudio;
    /// <summary>Arrows round the board that light up when it is tapped instead of swiped.</summary>
    public SpriteRenderer? arrows;
    public bool isGameOver;

    bool isFinish, isEnlarged;
    // the swipe whose steps are under way, and whether any ball has rolled in it
    bool swipePending, rolledInSwipe;
    // a swipe that ends on the board is a click there too: that click is no tap
    long swipeFrame = -1;

    public bool IsFinish => isFinish;
    public bool IsEnlarged => isEnlarged;

    /// <summary>Whether some ball is still testing, rolling or being pushed through its step.</summary>
    public bool IsStepping
    {
        get
        {
            for (int i = 0; i < arrMoveObjects.Length; i++)
                if (Ball(i) is { IsStepping: true }) return true;
            return false;
        }
    }

    Level032Ball? Ball(int i) => arrMoveObjects[i] != null ? arrMoveObjects[i].GetComponent<Level032Ball>() : null;

    /// <summary>A touch on the small board brings it up to full size, ready for swipes.</summary>
    public void scaleMinigame()
    {
        if (isEnlarged) return;
        isEnlarged = true;
        swipeCollider?.SetActive(true);
        Sfx.Play(clickAudio, this, "click");
        TweenPosition.Begin(Owner, EnlargeSeconds, new Vector3(0, 0, Transform.LocalPosition.Z));
        TweenScale.Begin(Owner, EnlargeSeconds, Vector3.One);
        deskCol?.SetActive(false);
    }

    public void swipeLeft() => Swipe(0);
    public void swipeRight() => Swipe(1);
    public void swipeTop() => Swipe(2);
    public void swipeBottom() => Swipe(3);

    void Swipe(int direction)
    {
        // Each step starts from whole places: never while a ball is still on its way, a drop is
        // coming or the board is done.
        if (!isEnlarged || isGameOver || isFinish || IsStepping) return;
        swipeFrame = Time.FrameCount;
        swipePending = true;
        rolledInSwipe = false;
        for (int i = 0; i < arrMoveObjects.Length; i++)
        {
            var b = Ball(i);
            if (b == null) { Log.Error($"Level032Controller: '{arrMoveObjects[i]?.Path}' is no ball"); continue; }
            switch (direction)
            {
                case 0: b.moveLeft(); break;
                case 1: b.moveRight(); break;
                case 2: b.moveTop(); break;
                default: b.moveBottom(); break;
            }
            b.partner = null;
        }
    }

    /// <summary>A tap on the board (or a touch while the balls roll): the arrows round it light up.</summary>
    public void tapBoard()
    {
        if (swipeFrame == Time.FrameCount || !isEnlarged || isFinish) return;
        Sfx.Play(tapAudio, this, "tap");
        if (arrows == null) return;
        arrows.Color = new Color(1, 1, 1, 0.95f);
        TweenColor.Begin(arrows.Owner, FlashSeconds, new Color(1, 1, 1, 0));
    }

    public const float RefuseDegrees = 2.5f;

    /// <summary>A ball of the swipe under way has rolled (or been pushed) a place.</summary>
    public void ballRolled() => rolledInSwipe = true;

    /// <summary>
    /// A ball's step has ended: the board takes the next swipe once every ball's has. A swipe in
    /// which no ball could roll is answered: the balls knock against the frame and the board shakes.
    /// </summary>
    public void enableSwipeCollider()
    {
        if (isGameOver || isFinish || !isEnlarged || IsStepping) return;
        if (swipePending)
        {
            swipePending = false;
            if (!rolledInSwipe) refuseSwipe();
        }
        swipeCollider?.SetActive(true);
    }

    void refuseSwipe()
    {
        Sfx.Play(tapAudio, this, "knock");
        Wobble.Play(Owner).Degrees = RefuseDegrees;
    }

    public void checkFinish()
    {
        // Two balls can sink in one step: the board finishes once.
        if (isFinish || isGameOver) return;
        for (int i = 0; i < arrMoveObjects.Length; i++)
            if (Ball(i) is not { isTruePos: true }) return;
        isFinish = true;
        swipeCollider?.SetActive(false);
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideDesk), HideDeskDelay);
    }

    public void hideDesk()
    {
        TweenPosition.Begin(Owner, SlideSeconds, HiddenAt);
        Invoke(nameof(openDoor), DoorDelay);
    }

    /// <summary>A ball went into a hole not its own: every ball drops off the board and the room starts over.</summary>
    public void gameOver()
    {
        // Several balls in wrong holes at once are one drop and one restart.
        if (isGameOver || isFinish) return;
        isGameOver = true;
        Sfx.Play(errorAudio, this, "error");
        for (int i = 0; i < arrMoveObjects.Length; i++) Ball(i)?.Drop();
        swipeCollider?.SetActive(false);
        Invoke(nameof(restartLevel), RestartDelay);
    }

    /// <summary>The room from the start, through the pause panel's restart wherever it sits.</summary>
    public void restartLevel()
    {
        var r = Runtime.Current?.FindObjectOfType<RestartLevel>(includeInactive: true);
        if (r != null) r.restartLevel();
        else ProgressManager.Instance.loadLevel(ScenesManager.getIdByLevelName(Level032Scene.Name));
        isGameOver = false;
    }

    /// <summary>The pause panel over the board: the balls hold still where they are.</summary>
    public void showMenu()
    {
        for (int i = 0; i < arrMoveObjects.Length; i++)
        {
            var body = arrMoveObjects[i]?.GetComponent<Rigidbody2D>();
            if (body != null) body.IsKinematic = true;
        }
        var settings = Find(Room.PauseButton)?.GetComponent<Settings>();
        if (settings != null) settings.OnClick();
        else Log.Error($"Level032Controller: no pause button \"{Room.PauseButton}\" with Settings for '{Owner.Path}'");
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
