/*
 * Turns touches on the frame into a one-place move or a turn of the boxes beneath it. Both run as
 * chains of timed Invoke calls: a swipe goes through Swipe, move and disableFlags, a tap through
 * OnTouchUp, rotate and enableCollider, which ends by asking the controller to check the grid. The
 * chains share the swipe flags and the box collider, so the last delay in each has to outlast the
 * tweens before it.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The frame over a block of places. A swipe moves it one place that way unless a border stands
/// there (its collider reaches half a place out first to find out); a tap turns the boxes under it
/// one place round.
/// </summary>
public sealed class Level028Square : Component
{
    /// <summary>A drag longer than this (screen pixels) is a swipe.</summary>
    public const float SwipePixels = 25f;

    public bool isSwipeTop, isSwipeBottom, isSwipeLeft, isSwipeRight;
    /// <summary>
    /// Set when the box enters a border and held until disableFlags, as leaving the border does not
    /// clear it.
    /// </summary>
    public bool isCollised;
    public Level028Controller? controller;

    readonly List<SceneObject> arrColliders = new();
    Vector2 swipeStartPos;
    bool isDraged;
    BoxCollider2D? _box;

    public bool IsMoving => isSwipeTop || isSwipeBottom || isSwipeLeft || isSwipeRight;

    protected override void Start()
    {
        _box = GetComponent<BoxCollider2D>();
        arrColliders.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i).Owner;
            if (c.GetComponent<Level028Collider>() != null) arrColliders.Add(c);
        }
        controller = FindObjectOfType<Level028Controller>();
        if (controller == null) Log.Error($"Level028Square: no Level028Controller in the scene for '{Owner.Path}'");
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.Contains("border", StringComparison.Ordinal)) isCollised = true;
    }

    void OnTouchDown(Vector2 pos)
    {
        swipeStartPos = pos;
        isDraged = false;
    }

    void OnTouchDrag(Vector2 pos)
    {
        if (isDraged) return;
        var d = pos - swipeStartPos;
        if (d.Length() <= SwipePixels) return;
        // The longer axis wins and a tie goes vertical: (30, -10) is about 31.6 pixels long and
        // swipes right.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            if (d.X > 0) swipeRight(); else swipeLeft();
        }
        else if (d.Y < 0) swipeBottom();
        else swipeTop();
        isDraged = true;
    }

    public void swipeTop() => Swipe(ref isSwipeTop, new Vector2(0, 0.5f));
    public void swipeBottom() => Swipe(ref isSwipeBottom, new Vector2(0, -0.5f));
    public void swipeLeft() => Swipe(ref isSwipeLeft, new Vector2(-0.5f, 0));
    public void swipeRight() => Swipe(ref isSwipeRight, new Vector2(0.5f, 0));

    void Swipe(ref bool flag, Vector2 probe)
    {
        flag = true;
        // The box reaches 0.9 from its centre. In the left column its edge rests at -1.4, short of
        // the border at -1.5; probing left takes it to -1.9, which touches.
        if (_box != null) _box.Offset = probe;
        Invoke(nameof(move), 0.2f);
    }

    public void move()
    {
        if (!isCollised)
        {
            Sfx.Play(controller?.swipeAudio, this, "swipe");
            var p = Transform.Position;
            // One world unit equals one place only while the grid is at full scale.
            var to = isSwipeLeft ? p with { X = p.X - 1 } : isSwipeRight ? p with { X = p.X + 1 }
                : isSwipeTop ? p with { Y = p.Y + 1 } : p with { Y = p.Y - 1 };
            TweenPosition.Begin(Owner, 0.2f, to);
            if (_box != null) _box.Enabled = false;
        }
        // Runs after a blocked swipe too, or the flags and the offset probe would stay set.
        Invoke(nameof(disableFlags), 0.22f);
    }

    public void disableFlags()
    {
        isSwipeTop = isSwipeBottom = isSwipeLeft = isSwipeRight = false;
        isCollised = false;
        if (_box != null) { _box.Enabled = true; _box.Offset = Vector2.Zero; }
    }

    void OnTouchUp()
    {
        // A drag of 25 pixels or less still counts as a tap.
        if (isDraged || IsMoving) return;
        if (_box != null) _box.Enabled = false;
        Invoke(nameof(rotate), 0.1f);
        Sfx.Play(controller?.clickAudio, this, "click");
    }

    public void rotate()
    {
        if (!IsMoving)
            for (int i = 0; i < arrColliders.Count; i++) arrColliders[i].GetComponent<Level028Collider>()?.preRotate();
        // Each place waits 0.1 s and tweens for 0.2 s, so the boxes have landed by 0.35 s, before
        // the targets are counted.
        Invoke(nameof(enableCollider), 0.35f);
    }

    public void enableCollider()
    {
        if (_box != null) _box.Enabled = true;
        controller?.checkFinish();
    }
}
