using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The calendar lock: when every wheel shows its digit, the wheels lock and the door opens a
/// second later. Its own object carries the door sound.
/// </summary>
public sealed class Level055Controller : Component
{
    public SceneObject[] arrNumbers = Array.Empty<SceneObject>();
    public AudioSource? magicAudio;

    public bool IsSolved { get; private set; }

    public void checkFinish()
    {
        for (int i = 0; i < arrNumbers.Length; i++)
        {
            var wheel = arrNumbers[i]?.GetComponent<Level055Calendar>();
            if (wheel == null || !wheel.isTrueNumber) return;
        }
        IsSolved = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
        for (int i = 0; i < arrNumbers.Length; i++)
        {
            var box = arrNumbers[i]?.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
