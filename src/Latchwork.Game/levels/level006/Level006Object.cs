using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A picture piece of the sorting board (a circle trigger; its name starts with its kind: "eat",
/// "animal", "kich" or "clothes"). A swipe of more than 20 pixels slides it left or right along its
/// line as far as it can go, or, from the slot "col5", steps it up or down to the next line. A tap
/// shows arrows the ways it can be swiped.
/// </summary>
public sealed class Level006Object : Component
{
    public const float SwipeMinPixels = 20f, StepOffset = 0.9f;
    public const float ProbeSeconds = 0.12f, SlideSeconds = 0.2f, CheckSeconds = 0.25f;
    public const string StepSlot = "col5";

    public SceneObject? collisedObj;
    public SceneObject? previousColObj;
    public SceneObject? collisionLine;
    public SceneObject? emptyPoint;
    public SceneObject? busyObj;
    public bool isCollisedWithCollider;
    public bool isStart = true;
    /// <summary>A slide to the right is pending (the names are the board's own).</summary>
    public bool isSwipeTop;
    /// <summary>A slide to the left is pending.</summary>
    public bool isSwipeBottom;
    public Vector2 swipeStartPos;
    public bool isSwiped;
    public Level006Controller? controller;

    CircleCollider2D? _circle;

    protected override void Awake()
    {
        _circle = GetComponent<CircleCollider2D>();
    }

    protected override void Start()
    {
        controller = FindObjectOfType<Level006Controller>();
        if (controller == null) Log.Error($"Level006Object: no Level006Controller in the scene for '{Owner.Path}'");
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var slot = other.Owner;
        if (!slot.Name.Contains("col", StringComparison.Ordinal)) return;
        if (isStart)
        {
            var at = slot.Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
            isStart = false;
            collisedObj = previousColObj = slot;
            var s = slot.GetComponent<Level006Collider>();
            if (s != null) s.isEmpty = false;
            return;
        }
        isCollisedWithCollider = true;
        collisedObj = slot;
    }

    void OnTouchDown(Vector2 pos) => swipeStartPos = pos;

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped) return;
        var d = pos - swipeStartPos;
        if (d.LengthSquared() <= SwipeMinPixels * SwipeMinPixels) return;
        isSwiped = true;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) slide(right: d.X > 0);
        else step(up: d.Y > 0);
    }

    void OnTouchUp()
    {
        // Let go without a swipe: the picture shows which ways it can go.
        if (!isSwiped) controller?.showSwipeCue(this, collisedObj != null && collisedObj.Name == StepSlot);
        isSwiped = false;
    }

    public void slide(bool right)
    {
        var c = controller;
        var probe = c?.objectCollider;
        var finder = probeFinder();
        if (c == null || probe == null || finder == null)
        {
            Log.Error($"Level006Object: the board has no probe to slide '{Owner.Path}' with");
            return;
        }
        c.bigCollider?.SetActive(true);
        isCollisedWithCollider = false;
        isSwipeTop = right;
        isSwipeBottom = !right;
        finder.arrCollisedPoints.Clear();
        var at = Transform.Position;
        probe.Transform.Position = new Vector3(at.X, at.Y, probe.Transform.Position.Z);
        if (right) finder.Transform.LocalPosition = Vector3.Zero;
        finder.parentObj = collisedObj;
        probe.Transform.LocalEulerAngles = new Vector3(0, 0, right ? 0 : 180);
        probe.SetActive(true);
        Invoke(nameof(move), ProbeSeconds);
    }

    public void step(bool up)
    {
        var c = controller;
        if (c == null) return;
        c.bigCollider?.SetActive(true);
        previousColObj = collisedObj;
        if (collisedObj == null || collisedObj.Name != StepSlot || _circle == null)
        {
            c.bigCollider?.SetActive(false);
            return;
        }
        _circle.Offset = new Vector2(0, up ? StepOffset : -StepOffset);
        isCollisedWithCollider = false;
        Invoke(nameof(move), ProbeSeconds);
    }

    Level006ObjectCollider? probeFinder()
    {
        var probe = controller?.objectCollider;
        if (probe == null) return null;
        return probe.GetComponentInChildren<Level006ObjectCollider>(includeInactive: true);
    }

    public void move()
    {
        var c = controller;
        if (c == null) return;
        if (isSwipeTop || isSwipeBottom) { if (!moveAlong(c)) return; }
        else moveStep(c);
        isCollisedWithCollider = false;
        if (_circle != null) _circle.Offset = Vector2.Zero;
        Invoke(nameof(checkFinish), CheckSeconds);
    }

    /// <summary>The slide the probe found room for; false when the move ends early.</summary>
    bool moveAlong(Level006Controller c)
    {
        isSwipeTop = isSwipeBottom = false;
        var finder = probeFinder();
        c.objectCollider?.SetActive(false);
        c.bigCollider?.SetActive(false);
        if (finder == null) return true;
        var slots = finder.arrCollisedPoints;
        if (slots.Count == 0) return true;
        var here = Transform.Position.XY();

        busyObj = null;
        float busyDist = float.MaxValue;
        for (int i = 0; i < slots.Count; i++)
        {
            if (isFree(slots[i])) continue;
            float d = Vector2.Distance(here, slots[i].Transform.Position.XY());
            if (d <= busyDist) { busyDist = d; busyObj = slots[i]; }
        }
        SceneObject? target = null;
        float targetDist = -1;
        for (int i = 0; i < slots.Count; i++)
        {
            float d = Vector2.Distance(here, slots[i].Transform.Position.XY());
            if (busyObj != null && d >= busyDist) continue;
            if (d >= targetDist) { targetDist = d; target = slots[i]; }
        }
        if (target == null) return false;
        emptyPoint = target;
        Sfx.Play(c.swipeAudio, this, "swipe");
        setFree(target, false);
        setFree(collisedObj, true);
        slideTo(target);
        // The board stays closed until the slide is over: a swipe back in mid-slide would leave
        // the slot it was heading for marked as taken with nobody in it.
        c.bigCollider?.SetActive(true);
        return true;
    }

    void moveStep(Level006Controller c)
    {
        if (!isCollisedWithCollider || collisedObj == null || !isFree(collisedObj)) return;
        Sfx.Play(c.swipeAudio, this, "swipe");
        slideTo(collisedObj);
        setFree(collisedObj, false);
        setFree(previousColObj, true);
    }

    void slideTo(SceneObject slot)
    {
        // the slot is read in the world; the tween moves the piece in its parent's space
        var world = slot.Transform.Position.XY();
        var local = Transform.Parent != null ? Transform.Parent.InverseTransformPoint(world) : world;
        TweenPosition.Begin(Owner, SlideSeconds, new Vector3(local, Transform.LocalPosition.Z));
    }

    static bool isFree(SceneObject? slot) => slot?.GetComponent<Level006Collider>()?.isEmpty ?? true;

    static void setFree(SceneObject? slot, bool free)
    {
        var s = slot?.GetComponent<Level006Collider>();
        if (s != null) s.isEmpty = free;
    }

    public void checkFinish() => controller?.checkFinish();
}
