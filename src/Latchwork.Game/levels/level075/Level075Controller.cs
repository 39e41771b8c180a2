/*
 * Each time a moved thing settles, it calls the check here, which counts the things on their own
 * places and, once all are home, opens the door a second later.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The shelf of six things: when every one stands on its own place, the door opens.</summary>
public sealed class Level075Controller : Component
{
    public List<SceneObject> arrObjects = new();
    public AudioSource? magicAudio, clickAudio, swipeAudio;

    bool _solved;
    public bool IsSolved => _solved;

    public void checkFinish()
    {
        int home = 0;
        for (int i = 0; i < arrObjects.Count; i++)
            if (arrObjects[i].GetComponent<Level075Object>() is { isTruePos: true }) home++;
        // Five home of six returns here; after the win, _solved keeps a later check from repeating
        // the sound and the door.
        if (home != arrObjects.Count || _solved) return;
        _solved = true;
        Sfx.Play(magicAudio, this, "magic");
        for (int i = 0; i < arrObjects.Count; i++)
        {
            // Without its box a thing takes no touch, so the finished row isn't dragged apart
            // before the door opens.
            var box = arrObjects[i].GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
        }
        Invoke(nameof(openDoor), 1f);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
