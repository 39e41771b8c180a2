using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The number triangle: discs lie on balloons along three sides; when every side adds up to
/// <see cref="finishNumber"/> the discs are fixed, the balloons float away and the door opens.
/// Its own object is the bunch the balloons hang from; the door sound is its audio source.
/// </summary>
public sealed class Level025Controller : Component
{
    public int finishNumber = 10;
    public SceneObject[] arrTreeangleLine1 = Array.Empty<SceneObject>();
    public SceneObject[] arrTreeangleLine2 = Array.Empty<SceneObject>();
    public SceneObject[] arrTreeangleLine3 = Array.Empty<SceneObject>();
    public SceneObject[] arrBallons = Array.Empty<SceneObject>();
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;

    public bool IsSolved { get; private set; }

    /// <summary>Every balloon lets go of its disc and, 0.2 s later, finds the one now lying on it.</summary>
    public void disableCollider()
    {
        SetBalloonColliders(false);
        Invoke(nameof(enableCollider), 0.2f);
    }

    public void enableCollider()
    {
        SetBalloonColliders(true);
        Invoke(nameof(checkFinish), 0.2f);
    }

    void SetBalloonColliders(bool on)
    {
        for (int i = 0; i < arrBallons.Length; i++)
        {
            var box = arrBallons[i]?.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = on;
        }
    }

    public void checkFinish()
    {
        if (Sum(arrTreeangleLine1) != finishNumber) return;
        if (Sum(arrTreeangleLine2) != finishNumber) return;
        if (Sum(arrTreeangleLine3) != finishNumber) return;
        IsSolved = true;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrBallons.Length; i++) arrBallons[i]?.GetComponent<Level025Balloon>()?.setNumPosition();
        Invoke(nameof(hideMinigame), 1f);
    }

    /// <summary>A side's sum; an empty place counts -20, so no side is right while one is empty.</summary>
    public static int Sum(SceneObject[] line)
    {
        int sum = 0;
        for (int i = 0; i < line.Length; i++)
        {
            var b = line[i]?.GetComponent<Level025Balloon>();
            sum += b != null ? b.number : Level025Balloon.NoNumber;
        }
        return sum;
    }

    public void hideMinigame()
    {
        var p = Transform.Position;
        TweenPosition.Begin(Owner, 0.3f, new Vector3(p.X, 5, 0));
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
