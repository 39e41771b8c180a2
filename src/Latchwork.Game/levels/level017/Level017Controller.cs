using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The brick room: the hammer breaks a loose brick, the candle burns the cobweb in the hole behind
/// it, and the key that was hidden there opens the padlock. Its own audio source is the door sound.
/// </summary>
public sealed class Level017Controller : Component
{
    public SceneObject? brick;
    /// <summary>The hammer lying in the room (a picture only).</summary>
    public SceneObject? hammer1;
    /// <summary>The hammer as an item: its sprite shows once it is taken.</summary>
    public SceneObject? hammer2;
    public SceneObject? holeWeb;
    public SceneObject? stones;
    public SceneObject? doorlock;
    public AudioSource? deskAudio;

    public void hammerToInventory()
    {
        hammer1?.SetActive(false);
        var sprite = hammer2?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = true;
        else Log.Error($"Level017Controller: the hammer '{hammer2?.Path}' has no sprite to show");
    }

    public void hammerToBrick()
    {
        brick?.SetActive(false);
        stones?.SetActive(true);
        // Only now can the flame reach the web: before, the brick is in the way.
        var box = holeWeb?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        Sfx.Play(deskAudio, this, "deskAudio");
    }

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}
