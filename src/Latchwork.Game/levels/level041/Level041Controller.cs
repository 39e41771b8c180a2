using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The rope room: the stepladder stands left (the rope can be reached) or right (under the hand
/// on the wall). From the ladder the hand breaks and lets the rope down; hooked, the rope lowers
/// the chest; the saw opens it and the key inside opens the door's lock.
/// </summary>
public sealed class Level041Controller : Component
{
    public const float StairsLeftX = -2.05f, StairsRightX = -1.05f;

    public SceneObject? stairs;
    public SceneObject? hole;
    public SceneObject? rope;
    public SceneObject? pillow;
    public SceneObject? saw;
    public SceneObject? chest;
    public SceneObject? key;
    public SceneObject? doorlock;
    public string sprOpenChest = "";
    public AudioSource? swipeAudio;
    public AudioSource? movingAudio;
    public AudioSource? breakAudio;
    public AudioSource? magicAudio;

    bool isMoveStairLeft = true;
    bool isMoveStairRight;

    public bool IsStairsLeft => isMoveStairLeft;

    public void moveStairsLeft()
    {
        if (isMoveStairLeft) return;
        SetRopeTouchable(true);
        isMoveStairLeft = true;
        isMoveStairRight = false;
        Sfx.Play(movingAudio, this, "moving");
        MoveStairsTo(StairsLeftX);
    }

    public void moveStairsRight()
    {
        if (isMoveStairRight) return;
        Sfx.Play(movingAudio, this, "moving");
        SetRopeTouchable(false);
        isMoveStairRight = true;
        isMoveStairLeft = false;
        MoveStairsTo(StairsRightX);
    }

    void MoveStairsTo(float x)
    {
        if (stairs == null) return;
        var p = stairs.Transform.Position;
        TweenPosition.Begin(stairs, 0.5f, new Vector3(x, p.Y, p.Z));
    }

    void SetRopeTouchable(bool on)
    {
        var box = rope?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }

    /// <summary>A tap on the hand; it can be reached only from the ladder standing right.</summary>
    public void clickToHand(SceneObject hand)
    {
        if (!isMoveStairRight || hand == null) return;
        hand.SetActive(false);
        Sfx.Play(breakAudio, this, "break");
        hole?.SetActive(true);
        if (rope != null)
        {
            var p = rope.Transform.Position;
            TweenPosition.Begin(rope, 0.2f, new Vector3(p.X, p.Y - 1f, p.Z));
        }
        Invoke(nameof(addRopeDragListener), 0.3f);
    }

    public void addRopeDragListener()
    {
        if (rope == null) return;
        rope.Add<DragListener>(d => d.dragAreaFrom = new Vector2(0, -0.7f));
        var r = rope.GetComponent<Level041Rope>();
        if (r != null) r.startPos = rope.Transform.Position;
    }

    public void swipePillow()
    {
        if (pillow == null) return;
        var box = pillow.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var p = pillow.Transform.Position;
        TweenPosition.Begin(pillow, 0.1f, new Vector3(p.X - 0.8f, p.Y, p.Z));
        Invoke(nameof(pillowToBottom), 0.15f);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void pillowToBottom()
    {
        if (pillow == null) return;
        var p = pillow.Transform.Position;
        TweenPosition.Begin(pillow, 0.1f, new Vector3(p.X, p.Y - 1f, p.Z));
    }

    /// <summary>The saw dropped on the chest.</summary>
    public void sawToChest()
    {
        saw?.SetActive(true);
        Invoke(nameof(hideSaw), 3f);
    }

    public void hideSaw()
    {
        saw?.SetActive(false);
        key?.SetActive(true);
        Sfx.Play(magicAudio, this, "magic");
        var r = chest?.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprOpenChest;
    }

    /// <summary>The key on the lock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}
