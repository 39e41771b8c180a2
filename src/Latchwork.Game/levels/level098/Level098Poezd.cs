using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A toy wagon, dragged by its drag listener (with a trigger box and a kinematic body). Picked
/// up it shrinks a little; let go over a free place on the track (an object whose name holds
/// "poezdCol") it settles there, smaller still; let go anywhere else, or over places that are all
/// taken, it runs back to where it stood when the room opened. It keeps every place it is over,
/// not just the last, and takes the nearest free one.
/// </summary>
public sealed class Level098Poezd : Component
{
    public const string PlaceWord = "poezdCol";
    public const float HeldScale = 0.9f, PlacedScale = 0.7f, ScaleSeconds = 0.1f, MoveSeconds = 0.2f;
    /// <summary>Drawn over the others while it is carried.</summary>
    public const int CarriedOrder = 20;

    /// <summary>Over a place now.</summary>
    public bool isCollisedWithCollider;
    public Level098Controller? controller;

    Vector3 startPos;
    SceneObject? collisedCollider;
    SceneObject? placedOn;
    readonly List<SceneObject> over = new(4);
    int restOrder;

    /// <summary>The place the wagon stands on, if any.</summary>
    public SceneObject? PlacedOn => placedOn;
    public Vector3 StartPos => startPos;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        controller ??= FindObjectOfType<Level098Controller>();
        restOrder = GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
    }

    void OnTouchDown()
    {
        placedOn = null;
        TweenScale.Begin(Owner, ScaleSeconds, new Vector3(HeldScale, HeldScale, 1));
        SetOrder(CarriedOrder);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.Owner.Name.Contains(PlaceWord, StringComparison.Ordinal)) return;
        if (!over.Contains(other.Owner)) over.Add(other.Owner);
        isCollisedWithCollider = true;
        collisedCollider = other.Owner;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (!over.Remove(other.Owner)) return;
        isCollisedWithCollider = over.Count > 0;
        if (collisedCollider == other.Owner) collisedCollider = over.Count > 0 ? over[^1] : null;
    }

    void OnTouchUp()
    {
        SetOrder(restOrder);
        var place = NearestFreePlace();
        if (place != null)
        {
            var at = place.Transform.LocalPosition;
            TweenPosition.Begin(Owner, MoveSeconds, new Vector3(at.X, at.Y, Transform.LocalPosition.Z));
            TweenScale.Begin(Owner, ScaleSeconds, new Vector3(PlacedScale, PlacedScale, 1));
            placedOn = place;
        }
        else TweenPosition.Begin(Owner, MoveSeconds, startPos);
    }

    SceneObject? NearestFreePlace()
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        var p = Transform.LocalPosition.XY();
        for (int i = 0; i < over.Count; i++)
        {
            var place = over[i];
            if (controller != null && controller.IsTaken(place, this)) continue;
            float d = Vector2.DistanceSquared(p, place.Transform.LocalPosition.XY());
            if (d < bestD) { bestD = d; best = place; }
        }
        return best;
    }

    void SetOrder(int order)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own == null) return;
        int shift = order - own.SortingOrder;
        if (shift == 0) return;
        // The wagon's load and its number go up and down with it.
        var t = Transform;
        own.SortingOrder = order;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Owner.GetComponent<Renderer>() is { } r) r.SortingOrder += shift;
    }
}
