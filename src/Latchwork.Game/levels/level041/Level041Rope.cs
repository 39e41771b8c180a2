using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The rope out of the broken wall: pulled down onto its hook it lowers the hanging chest; let
/// go anywhere else it springs back to where it hung.
/// </summary>
public sealed class Level041Rope : Component
{
    public const string HookName = "ropeCollider";
    /// <summary>Where the chest comes to rest (local to its parent) and how large.</summary>
    public static readonly Vector2 ChestDownAt = new(-0.8f, -1.4f);

    public SceneObject? chestClose;
    public Vector3 startPos;
    bool isCollised;

    public bool IsCollised => isCollised;

    protected override void Start()
    {
        // Until the hand breaks this is where it hangs, so an early release has somewhere to go.
        startPos = Transform.Position;
    }

    void OnTriggerEnter2D(Collider2D other) { if (other.Owner.Name == HookName) isCollised = true; }
    void OnTriggerExit2D(Collider2D other) { if (other.Owner.Name == HookName) isCollised = false; }

    void OnTouchDrag(Vector2 pos)
    {
        var audio = GetComponent<AudioSource>();
        if (audio != null && !audio.IsPlaying) audio.Play();
    }

    void OnTouchUp()
    {
        if (!isCollised)
        {
            TweenPosition.Begin(Owner, 0.2f, startPos);
            return;
        }
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        Invoke(nameof(chestToBottom), 0.3f);
    }

    public void chestToBottom()
    {
        if (chestClose == null) return;
        var z = chestClose.Transform.LocalPosition.Z;
        TweenPosition.Begin(chestClose, 0.5f, new Vector3(ChestDownAt.X, ChestDownAt.Y, z));
        TweenScale.Begin(chestClose, 0.5f, Vector3.One);
        Invoke(nameof(playSwordAudio), 0.5f);
    }

    /// <summary>The chest lands; only now can the saw be put to it.</summary>
    public void playSwordAudio()
    {
        if (chestClose == null) return;
        Sfx.PlayOn(chestClose, this, "chest");
        var box = chestClose.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
    }
}
