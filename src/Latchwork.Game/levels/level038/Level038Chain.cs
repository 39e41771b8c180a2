using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The chain out of the hatch. Once it hangs down it can be pulled a little further; let go with
/// its hook on the lever it sets the mechanism going, anywhere else it springs back up.
/// </summary>
public sealed class Level038Chain : Component
{
    public const string LeverName = "richagCollider";
    public const float BackSeconds = 0.2f, HookedDelay = 0.3f;

    public Vector3 startPos;
    public Level038Controller? controller;
    bool isCollised;

    public bool IsCollised => isCollised;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level038Controller>();
        // Until it comes down this is where it hangs, so a release always has somewhere to go.
        startPos = Transform.Position;
    }

    void OnTriggerEnter2D(Collider2D other) { if (other.Owner.Name == LeverName) isCollised = true; }
    void OnTriggerExit2D(Collider2D other) { if (other.Owner.Name == LeverName) isCollised = false; }

    void OnTouchDrag(Vector2 pos)
    {
        var audio = GetComponent<AudioSource>();
        if (audio != null && !audio.IsPlaying) audio.Play();
    }

    void OnTouchUp()
    {
        if (!isCollised)
        {
            var parent = Transform.Parent;
            var home = parent != null ? parent.InverseTransformPoint(startPos.XY()) : startPos.XY();
            TweenPosition.Begin(Owner, BackSeconds, new Vector3(home, Transform.LocalPosition.Z));
            return;
        }
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        if (controller != null) Sfx.Play(controller.GetComponent<AudioSource>(), this, "door");
        Invoke(nameof(openDoor), HookedDelay);
    }

    public void openDoor() => controller?.openDoor();
}
