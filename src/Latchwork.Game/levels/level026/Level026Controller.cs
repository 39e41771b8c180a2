using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The one-stroke board: a ball slides over a grid of boxes and leaves a trail on every box it
/// passes. Every box but the ball's own taken wins; a dead end before that opens the pause menu
/// for a restart. Its object is the board; the door sound is its audio source.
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

    /// <summary>A dead end: the pause menu comes up, with its restart.</summary>
    public void showMenu()
    {
        var settings = FindObjectOfType<Settings>();
        if (settings != null) settings.OnClick();
        else Log.Error($"Level026Controller: no pause menu (Settings) in the scene for '{Owner.Path}'");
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
