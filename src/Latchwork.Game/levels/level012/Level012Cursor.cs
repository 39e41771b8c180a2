using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The board's pointer: dragged over the board and let go, it spells with the letter under its
/// window ("collider" child). The letters of <see cref="sprPass"/> in order each chime; a wrong
/// letter or the board's edge sounds an error and the word starts again. The whole word makes the
/// pointer glow, and 3.5 s later the board vanishes and the ghost glides away. Needs a box
/// collider, a drag listener and a disabled animation player on its object.
/// </summary>
public sealed class Level012Cursor : Component
{
    public const float ReturnSeconds = 0.2f, HideDeskSeconds = 3.5f, GhostGlideSeconds = 1f;
    public static readonly Vector3 GhostAway = new(5, 0, 0);

    public AudioSource? error;
    public AudioSource? magicAudio;
    public string sprPass = "pass";
    public string currentPass = "";

    Vector3 startPos;
    Level012Controller? controller;
    Level012Collider? letterCollider;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        controller = FindObjectOfType<Level012Controller>();
        if (controller == null) Log.Error($"Level012Cursor: no Level012Controller in the scene for '{Owner.Path}'");
        letterCollider = Transform.Find("collider")?.Owner.GetComponent<Level012Collider>();
        if (letterCollider == null) Log.Error($"Level012Cursor: '{Owner.Path}' has no child \"collider\" with Level012Collider");
    }

    void OnTouchDown()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTouchUp()
    {
        var c = letterCollider;
        if (c != null && c.isCollisedTrue && c.collisedObj != null)
        {
            currentPass += c.collisedObj.Name;
            if (sprPass.StartsWith(currentPass, StringComparison.Ordinal))
            {
                if (currentPass == sprPass)
                {
                    SetBox(false);
                    SetAnimation(true);
                    Invoke(nameof(hideDesk), HideDeskSeconds);
                }
                Sfx.Play(magicAudio, this, "magic");
            }
            else
            {
                Sfx.Play(error, this, "error");
                currentPass = "";
            }
        }
        else if (c != null && c.isCollisedWithBorder)
        {
            Sfx.Play(error, this, "error");
            currentPass = "";
        }
        TweenPosition.Begin(Owner, ReturnSeconds, startPos);
    }

    public void hideDesk()
    {
        controller?.desk?.SetActive(false);
        currentPass = "";
        var ghost = controller?.ghost;
        if (ghost != null)
        {
            var anim = ghost.GetComponent<AnimationPlayer>();
            if (anim != null) anim.Enabled = false;
            TweenPosition.Begin(ghost, GhostGlideSeconds, GhostAway);
        }
        SetBox(true);
        SetAnimation(false);
    }

    void SetBox(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }

    void SetAnimation(bool on)
    {
        var anim = GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = on;
        else Log.Error($"Level012Cursor: '{Owner.Path}' has no animation");
    }
}
