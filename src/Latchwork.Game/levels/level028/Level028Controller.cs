using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The number grid hung small on the wall: a touch zooms it in. Every target place wants one
/// number; once each holds it (checked after every turn of the frame) the grid shrinks away and
/// the door opens.
/// </summary>
public sealed class Level028Controller : Component
{
    public static readonly Color Right = Color.FromBytes(71, 203, 110, 255);

    public SceneObject[] arrColliders = [];
    public SceneObject? square;
    public SceneObject? screenCollider;
    public AudioSource? magicAudio;
    public AudioSource? swipeAudio;
    public AudioSource? clickAudio;

    public bool IsSolved { get; private set; }

    /// <summary>A touch on the small grid brings it up to full size.</summary>
    public void scaleMinigame()
    {
        TweenScale.Begin(Owner, 0.2f, Vector3.One);
        TweenPosition.Begin(Owner, 0.2f, Vector3.Zero);
        screenCollider?.SetActive(false);
    }

    public void checkFinish()
    {
        int right = 0;
        for (int i = 0; i < arrColliders.Length; i++)
        {
            var t = arrColliders[i].GetComponent<Level028BoxColliders>();
            if (t != null && t.isTrueNumber) right++;
        }
        if (right != arrColliders.Length) return;
        IsSolved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), 1f);
        var box = square?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void hideMinigame()
    {
        TweenScale.Begin(Owner, 0.5f, Vector3.Zero);
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
