using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The winch board, on its root (the room's "Controller", whose audio source is the door sound).
/// Opened, it wakes its balls; once every ball has sunk it slides away to the right and the door opens.
/// </summary>
public sealed class Level096Controller : Component
{
    public const float WakeDelay = 1.1f, HideDelay = 1f, SlideSeconds = 1f, DoorDelay = 1f;
    public static readonly Vector3 HiddenAt = new(5, 0, 0);

    public List<SceneObject> arrBall = new();
    public AudioSource? magicAudio, clickAudio;

    bool isFinish;

    public bool IsFinish => isFinish;

    protected override void Start() => Input.MultiTouchEnabled = false;

    /// <summary>The board's opener has grown it to full size.</summary>
    public void onScaleGame() => Invoke(nameof(enableBalls), WakeDelay);

    public void enableBalls()
    {
        for (int i = 0; i < arrBall.Count; i++)
        {
            var ball = arrBall[i];
            if (ball.GetComponent<Level096Ball>() is { isDelete: true }) continue;
            var c = ball.GetComponent<CircleCollider2D>();
            if (c != null) c.Enabled = true;
        }
    }

    public void checkFinish()
    {
        // Two balls can sink within a moment of each other: the board finishes once.
        if (isFinish) return;
        for (int i = 0; i < arrBall.Count; i++)
            if (arrBall[i].GetComponent<Level096Ball>() is not { isDelete: true }) return;
        Sfx.Play(magicAudio, this, "magic");
        isFinish = true;
        Invoke(nameof(hideMinigame), HideDelay);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, SlideSeconds, HiddenAt);
        Invoke(nameof(openDoor), DoorDelay);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
