using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hunting room: the second horn on the deer, the horn turned like a lever, and a chain pulls
/// the fireplace aside over a hatch; swiped open, the hatch lets the chest out in front. Lives on
/// "Controller", whose audio source is the door sound.
/// </summary>
public sealed class Level068Controller : Component
{
    public const float TurnSeconds = 1f, FireplaceSeconds = 0.5f, HatchSeconds = 0.5f;
    public static readonly Vector2 FireplaceTo = new(-2.2f, -0.85f);

    public SceneObject? rightRog, fireplace, luk, doorlock, chest, deer;
    public AudioSource? chainAudio, movingAudio, lukKnock;
    bool _lukOpen;

    /// <summary>Bound to the horn used on the deer.</summary>
    public void rogToOlen()
    {
        rightRog?.SetActive(true);
        SetBox(deer, false);
    }

    /// <summary>Bound to a touch on the new horn: it turns, the chain rattles, and the fireplace moves a second later.</summary>
    public void rotateRog()
    {
        var anim = rightRog?.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = true;
        SetBox(rightRog, false);
        Invoke(nameof(moveFireplace), TurnSeconds);
        Sfx.Play(chainAudio, this, "chain");
    }

    public void moveFireplace()
    {
        var anim = rightRog?.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = false;
        if (fireplace != null)
            TweenPosition.Begin(fireplace, FireplaceSeconds, new Vector3(FireplaceTo, fireplace.Transform.LocalPosition.Z));
        Sfx.Play(movingAudio, this, "moving");
        SetBox(luk, true);
        SetBox(fireplace, false);
    }

    /// <summary>Bound to a swipe on the hatch: it slides a unit to the side and the chest comes to the front.</summary>
    public void swipeLuk()
    {
        if (luk == null || _lukOpen) return;
        _lukOpen = true;
        var p = luk.Transform.LocalPosition;
        TweenPosition.Begin(luk, HatchSeconds, new Vector3(p.X + 1, p.Y, p.Z));
        SetBox(luk, false);
        Sfx.Play(movingAudio, this, "moving");
        Invoke(nameof(setChestPos), HatchSeconds);
    }

    /// <summary>Bound to every release on the hatch, after the swipe's: one that did not open it knocks.</summary>
    public void knockLuk()
    {
        if (_lukOpen || luk == null) return;
        Sfx.Play(lukKnock, this, "knock");
        Wobble.Play(luk);
    }

    public void setChestPos()
    {
        if (chest != null) chest.Transform.LocalPosition += new Vector3(0, 0, -1);
    }

    /// <summary>Bound to the key used on the padlock.</summary>
    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }

    static void SetBox(SceneObject? o, bool on)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}
