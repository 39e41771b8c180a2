using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The one-stroke board: a ball slides over a grid of boxes and leaves a trail on every box it
/// passes. Every box but the ball's own taken wins; a dead end before that puts up a card saying
/// the ball is stuck, with a button to start again. Its object is the board; the door sound is
/// its audio source.
/// </summary>
public sealed class Level026Controller : Component
{
    public SceneObject[] arrBoxes = Array.Empty<SceneObject>();
    public SceneObject? collider;
    public SceneObject? ball;
    public SceneObject? screenCollider;
    public bool isStart = true;
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    public AudioSource? swipeAudio;
    public AudioSource? breakAudio;
    public AudioSource? errorAudio;
    /// <summary>The card that says the ball is stuck and starts the room again.</summary>
    public StartAgainCard? stuckCard;

    public bool IsWon { get; private set; }

    /// <summary>The small board on the wall comes up to fill the room.</summary>
    public void scaleMinigame()
    {
        TweenPosition.Begin(Owner, 0.3f, Vector3.Zero);
        TweenScale.Begin(Owner, 0.3f, Vector3.One);
        screenCollider?.SetActive(false);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public bool isFinish()
    {
        int busy = 0;
        for (int i = 0; i < arrBoxes.Length; i++)
        {
            var b = arrBoxes[i]?.GetComponent<Level026Box>();
            if (b != null && b.isBusy) busy++;
        }
        if (busy + 1 != arrBoxes.Length) return false;
        IsWon = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), 1f);
        return true;
    }

    /// <summary>A dead end: the board says the ball is stuck and offers to start again.</summary>
    public void showMenu()
    {
        if (stuckCard == null)
        {
            Log.Error($"Level026Controller: no card to say the ball is stuck for '{Owner.Path}'");
            return;
        }
        Sfx.Play(errorAudio, this, "error");
        stuckCard.Show();
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 1.2f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
