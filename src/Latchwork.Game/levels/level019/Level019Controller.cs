using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The pin lock: the lock on the door opens a close-up with a row of pins; each pin must stand at
/// the notch the key's teeth show. Lives on "Items"; its own audio source is the door sound.
/// </summary>
public sealed class Level019Controller : Component
{
    public const string ObjectName = "Items";

    public Level019Zatvor[] arrZatvors = System.Array.Empty<Level019Zatvor>();
    public SceneObject? bigLock;
    public SceneObject? bigKey;
    public SceneObject? littleKey;
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;
    public AudioSource? deskAudio;
    bool isKeyToBottom;
    bool isFinish;

    public bool IsFinish => isFinish;
    public bool IsKeyToBottom => isKeyToBottom;

    public void clickToLock()
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "clickAudio");
        bigLock?.SetActive(true);
    }

    public void clickToKey()
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "clickAudio");
        FlipKeys();
    }

    public void clickToLittleKey()
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "clickAudio");
        if (isKeyToBottom)
        {
            FlipKeys();
            return;
        }
        if (littleKey != null)
        {
            var p = littleKey.Transform.Position;
            TweenPosition.Begin(littleKey, 0.5f, new System.Numerics.Vector3(p.X, -1.2f, -2f));
            var sprite = littleKey.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.SortingOrder = 1;
        }
        isKeyToBottom = true;
    }

    void FlipKeys()
    {
        littleKey?.SetActive(!littleKey.ActiveSelf);
        bigKey?.SetActive(!bigKey.ActiveSelf);
    }

    /// <summary>Every pin release: all pins at their notches and the key turns in the lock.</summary>
    public void checkFinish()
    {
        for (int i = 0; i < arrZatvors.Length; i++)
            if (arrZatvors[i] == null || !arrZatvors[i].isTruePos) return;
        Sfx.Play(magicAudio, this, "magicAudio");
        bigKey?.SetActive(true);
        isFinish = true;
        Invoke(nameof(hideLock), 1f);
    }

    public void hideLock()
    {
        Sfx.Play(clickAudio, this, "clickAudio");
        bigLock?.SetActive(false);
        if (!isFinish) return;
        bigKey?.SetActive(false);
        Invoke(nameof(openDoor), 0.5f);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
