using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The dials: when every hand points its own way, the hands lock and the door opens.</summary>
public sealed class Level086Controller : Component
{
    public List<SceneObject> arrArrows = new();
    public AudioSource? clickAudio, magicAudio;

    public void checkFinish()
    {
        for (int i = 0; i < arrArrows.Count; i++)
            if (arrArrows[i].GetComponent<Level086Arrow>() is not { isTrueAngle: true }) return;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(openDoor), 1f);
        for (int i = 0; i < arrArrows.Count; i++)
        {
            var box = arrArrows[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
