using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sliding-balls board on "Items": three vertical tracks, one horizontal track, a start slot
/// on the left and the finish on the right. The tracks keep the lists of balls on them; the balls
/// move whole tracks at a time. The main ball in the finish solves it.
/// </summary>
public sealed class Level001Controller : Component
{
    public const float StepX = 1.4f, StepY = 2.1f, MoveSeconds = 0.3f;
    /// <summary>Up is barred while any ball of the track stands above this; down while any stands below <see cref="DownBarY"/>.</summary>
    public const float UpBarY = -0.45f, DownBarY = -2.2f;
    public static readonly Vector3 ZoomedScale = new(0.55f, 0.55f, 1), ZoomedPosition = new(0, 1, 0);

    public SceneObject? start;
    public SceneObject? finish;
    public List<SceneObject> arrVertical1 = new();
    public List<SceneObject> arrVertical2 = new();
    public List<SceneObject> arrVertical3 = new();
    public List<SceneObject> arrHorizontal = new();
    public AudioSource? swipeAudio;
    public AudioSource? magicAudio;
    /// <summary>The knock of a swipe the board cannot follow.</summary>
    public AudioSource? knockAudio;

    /// <summary>Every ball of the board, on a track or between tracks.</summary>
    public readonly List<Level001Ball> balls = new();

    bool _finished;

    /// <summary>
    /// A move (or a bump) is still under way. A second swipe inside it would start from halfway
    /// and leave the balls between their stops, off every track, so it waits (the sound still answers).
    /// </summary>
    public bool isMoving
    {
        get
        {
            for (int i = 0; i < balls.Count; i++)
            {
                if (balls[i].IsDestroyed) continue;
                if (balls[i].IsBumping) return true;
                var tw = balls[i].GetComponent<TweenPosition>();
                if (tw != null && tw.Enabled) return true;
            }
            return false;
        }
    }

    public bool isFinished => _finished;

    public void scaleMinigame()
    {
        // once solved the board shrinks away; a tap must not bring it back over the door
        if (_finished) return;
        TweenScale.Begin(Owner, 0.2f, ZoomedScale);
        TweenPosition.Begin(Owner, 0.2f, ZoomedPosition);
        playSwipe();
    }

    public void playSwipe() => Sfx.Play(swipeAudio, this, "swipe");
    public void playKnock() => Sfx.Play(knockAudio, this, "knock");

    /// <summary>Moves every ball of a list by the offset in the board's space, as one move.</summary>
    public void moveBalls(List<SceneObject> track, Vector3 by)
    {
        for (int i = 0; i < track.Count; i++)
        {
            var b = track[i];
            if (b == null || b.IsDestroyed) continue;
            TweenPosition.Begin(b, MoveSeconds, b.Transform.LocalPosition + by);
        }
    }

    /// <summary>The list a vertical track keeps, by its digit (1 to 3), or null.</summary>
    public List<SceneObject>? verticalList(int digit) => digit switch
    {
        1 => arrVertical1,
        2 => arrVertical2,
        3 => arrVertical3,
        _ => null,
    };

    /// <summary>Called by the finish slot once the main ball has arrived.</summary>
    public void finishLevel()
    {
        // the main ball may leave and come back before the first call lands: one ending only
        if (_finished) return;
        _finished = true;
        Sfx.Play(magicAudio, this, "magic");
        // switching a collider off takes its ball out of the lists, so work from a copy
        var all = new List<SceneObject>(arrVertical1.Count + arrVertical2.Count + arrVertical3.Count + arrHorizontal.Count);
        all.AddRange(arrVertical1); all.AddRange(arrVertical2); all.AddRange(arrVertical3); all.AddRange(arrHorizontal);
        foreach (var ball in all)
        {
            var c = ball != null && !ball.IsDestroyed ? ball.GetComponent<CircleCollider2D>() : null;
            if (c != null) c.Enabled = false;
        }
        Invoke(nameof(hideMinigame), 0.5f);
    }

    public void hideMinigame()
    {
        TweenScale.Begin(Owner, 0.5f, Vector3.Zero);
        Invoke(nameof(openDoor), 0.6f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
