using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The ball network: when every ball stands on a point of its colour, the board slides away to
/// the right and the door opens. Its own object is the board (balls and points are its children)
/// and carries the door sound.
/// </summary>
public sealed class Level052Controller : Component
{
    public SceneObject[] arrBalls = Array.Empty<SceneObject>();
    public AudioSource? magicAudio;
    public AudioSource? swipeAudio;

    /// <summary>Set once the balls are home: from then on they stay put, so the finish runs once.</summary>
    public bool IsSolved { get; private set; }

    public void checkFinish()
    {
        if (IsSolved) return;
        for (int i = 0; i < arrBalls.Length; i++)
        {
            var ball = arrBalls[i]?.GetComponent<Level052Ball>();
            if (ball == null || !ball.isTruePos) return;
        }
        IsSolved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), 0.5f);
    }

    public void hideMinigame()
    {
        TweenPosition.Begin(Owner, 1f, new Vector3(5, 0, 0));
        Invoke(nameof(openDoor), 0.5f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
