using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A bolt latch: one touch draws the bolt back to its bracket (local x 0) and swaps its closed
/// mark for the open one; it reports open once the bolt is home, 0.4 s after the touch. Needs a
/// box collider and its click as its own audio source; the bolt's closed local x must not be 0.
/// </summary>
public sealed class CatchLevel074 : Component
{
    public SceneObject? point1, point2;
    public bool isOpen;

    AudioSource? audioClick;

    protected override void Start()
    {
        audioClick = GetComponent<AudioSource>();
    }

    void OnTouchUp()
    {
        point1?.SetActive(false);
        point2?.SetActive(true);
        Sfx.Play(audioClick, this, "click");
        Invoke(nameof(openLock), 0.2f);
    }

    public void openLock()
    {
        var p = Transform.LocalPosition;
        TweenPosition.Begin(Owner, 0.2f, new Vector3(0, p.Y, p.Z));
        // An open latch takes no more touches.
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        Invoke(nameof(playClickAudio), 0.2f);
    }

    public void playClickAudio()
    {
        isOpen = true;
        Sfx.Play(audioClick, this, "click");
    }
}
