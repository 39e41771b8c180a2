using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A piece of turf dragged by its drag listener. Let go near a cell of the bed it drops into it;
/// a cell that holds a piece already sends it back to where it was taken from. It lies on a
/// hexagon of the pattern while it overlaps a trigger whose name has "hex" in it. Needs a drag
/// listener, a trigger box and a kinematic body on its object.
/// </summary>
public sealed class Level065Grass : Component
{
    public const string HexMark = "hex";
    public const float SettleSeconds = 0.15f;
    public const int RestOrder = 2, HeldOrder = 4;

    public Level065Controller? controller;
    public bool isCollised;
    /// <summary>The bed cell it lies in, -1 off the bed.</summary>
    public int cell = -1;
    public bool isHeld;

    int _hexesUnder;
    Vector3 _takenFrom;
    SpriteRenderer? _sprite;

    protected override void Start()
    {
        controller = FindObjectOfType<Level065Controller>();
        _sprite = GetComponent<SpriteRenderer>();
        if (controller == null) Log.Error($"Level065Grass: '{Owner.Path}' finds no Level065Controller");
    }

    void OnTouchDown()
    {
        isHeld = true;
        _takenFrom = Transform.LocalPosition;
        TweenPosition.Begin(Owner, 0f, _takenFrom);
        if (_sprite != null) _sprite.SortingOrder = HeldOrder;
        Sfx.Play(controller?.clickAudio, this, "click");
    }

    void OnTouchDrag()
    {
        var moving = controller?.movingAudio;
        if (moving != null && !moving.IsPlaying) moving.Play();
    }

    void OnTouchUp()
    {
        isHeld = false;
        if (_sprite != null) _sprite.SortingOrder = RestOrder;
        controller?.place(this);
    }

    /// <summary>Into the centre of a cell, with a soft click when it is a new one.</summary>
    public void settle(Vector2 at, bool click)
    {
        TweenPosition.Begin(Owner, SettleSeconds, new Vector3(at, Transform.LocalPosition.Z));
        if (click) Sfx.Play(controller?.clickAudio, this, "click");
    }

    /// <summary>Back to where the finger took it from off the bed.</summary>
    public void slideBack() => TweenPosition.Begin(Owner, SettleSeconds * 2, _takenFrom);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(HexMark, StringComparison.Ordinal)) return;
        _hexesUnder++;
        isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(HexMark, StringComparison.Ordinal)) return;
        // Counted, so leaving one hexagon while still over another keeps it on.
        if (_hexesUnder > 0) _hexesUnder--;
        isCollised = _hexesUnder > 0;
    }
}
