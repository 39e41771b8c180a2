using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One of the six things on the shelf, named "Plume", "Wood", "Stone", "Weight", "Fish" or
/// "Baloon"; dragged by its <see cref="DragListener"/>. Dropped on another thing the two change
/// places; dropped anywhere else it slides back. Its place is the trigger with "col" in its name
/// that it stands on; its own place also has its name in it.
/// </summary>
public sealed class Level075Object : Component
{
    public const float SlideSeconds = 0.1f, SettleSeconds = 0.15f;
    public static readonly string[] Names = { "Plume", "Wood", "Stone", "Weight", "Fish", "Baloon" };

    public Vector3 startPos;
    public bool isCollised;
    public bool isTouchDown;
    public bool isTruePos;
    public SceneObject? collisedObj;
    public SceneObject? collisedPoint;
    public Level075Controller? controller;

    SpriteRenderer? _sprite;
    BoxCollider2D? _box;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        _sprite = GetComponent<SpriteRenderer>();
        _box = GetComponent<BoxCollider2D>();
        controller = FindObjectOfType<Level075Controller>();
        if (controller == null) Log.Error($"Level075Object: no Level075Controller in the scene for '{Owner.Path}'");
    }

    static bool IsThing(Collider2D other) => Array.IndexOf(Names, other.Owner.Name) >= 0;
    static bool IsPlace(Collider2D other) => other.Owner.Name.Contains("col", StringComparison.Ordinal);
    bool IsMine(SceneObject place) => place.Name.Contains(Owner.Name, StringComparison.Ordinal);

    void OnTouchDown()
    {
        isTouchDown = true;
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        if (_sprite != null) _sprite.SortingOrder = 1;
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (IsThing(other))
        {
            if (isTouchDown) Take(other.Owner);
        }
        else if (IsPlace(other))
        {
            if (!isTouchDown) collisedPoint = other.Owner;
            isTruePos = IsMine(other.Owner);
        }
    }

    // A thing still under this one once the last it touched has gone counts as well, so a thing
    // carried across one neighbour and dropped square on the next still swaps.
    void OnTriggerStay2D(Collider2D other)
    {
        if (isTouchDown && !isCollised && IsThing(other)) Take(other.Owner);
    }

    void Take(SceneObject thing)
    {
        collisedObj = thing;
        isCollised = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (IsThing(other)) isCollised = false;
    }

    void OnTouchUp()
    {
        var other = isCollised ? collisedObj?.GetComponent<Level075Object>() : null;
        if (other != null)
        {
            // Each takes the other's place, a little in front of it.
            var mine = PlaceOf(this);
            var theirs = PlaceOf(other);
            var to = theirs with { Z = theirs.Z - 0.1f };
            var back = mine with { Z = mine.Z - 0.1f };
            TweenPosition.Begin(Owner, SlideSeconds, to);
            TweenPosition.Begin(other.Owner, SlideSeconds, back);
            startPos = to;
            other.startPos = back;
            var otherBox = other.GetComponent<BoxCollider2D>();
            if (otherBox != null) otherBox.Enabled = false;
            isCollised = false;
            if (controller != null) Sfx.Play(controller.swipeAudio, this, "swipe");
        }
        else
        {
            TweenPosition.Begin(Owner, SlideSeconds, startPos);
            // Only a swap's partner is switched back on when this one comes to rest.
            collisedObj = null;
        }
        // Off while it slides and on again where it comes to rest, so it learns afresh which place
        // it stands on: one carried over a neighbour's place and brought home keeps no stale answer.
        if (_box != null) _box.Enabled = false;
        isTouchDown = false;
        Invoke(nameof(setSortingOrder), SlideSeconds);
    }

    /// <summary>Where a thing's place is (its local position); the place it stands on, else where it rests.</summary>
    static Vector3 PlaceOf(Level075Object o)
    {
        if (o.collisedPoint != null && !o.collisedPoint.IsDestroyed) return o.collisedPoint.Transform.LocalPosition;
        return o.startPos with { Z = o.startPos.Z + 0.1f };
    }

    public void setSortingOrder()
    {
        if (_sprite != null) _sprite.SortingOrder = 0;
        if (_box != null) _box.Enabled = true;
        var otherBox = collisedObj?.GetComponent<BoxCollider2D>();
        if (otherBox != null) otherBox.Enabled = true;
        Invoke(nameof(checkFinish), SettleSeconds);
    }

    public void checkFinish() => controller?.checkFinish();
}
