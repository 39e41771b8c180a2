using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The cold room: the matches on the logs light the fire (and switch its heat area on); the key
/// from the thermometer opens the padlock. Lives on "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level059Controller : Component
{
    public SceneObject? fireplace, fireCollider, doorlock, wind;
    public AudioSource? fireAudio;

    public bool IsLit => fireCollider != null && fireCollider.ActiveSelf;

    public void matchesToWood()
    {
        fireplace?.SetActive(false);
        Sfx.Play(fireAudio, this, "fire");
        fireCollider?.SetActive(true);
    }

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
        wind?.SetActive(false);
    }
}
