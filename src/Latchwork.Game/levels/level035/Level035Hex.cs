using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A hexagon tile with coloured squares on some of its sides, dragged by its drag listener. Let go
/// over the board it settles on the nearest cell it lies over; let go over another tile, or over a
/// cell another tile has taken, it goes back where it was, with the error sound; let go off the
/// board it goes back to its place on the rack. A settle on a cell ends with a click into place;
/// every settle ends with the room's check.
/// </summary>
public sealed class Level035Hex : Component
{
    public const string HexMark = "hex", CellMark = "cell";
    public const float SnapSeconds = 0.3f;

    public Level035Controller? controller;
    /// <summary>Its squares: the children active when the room starts.</summary>
    public readonly List<SceneObject> arrColliders = new(6);

    // every tile and every cell its own area lies over now, in the order they came
    readonly List<SceneObject> hexesOver = new(4), cellsOver = new(4);
    Vector3 startPos, rackPos;
    SceneObject? cell;
    // let go over a free cell: it clicks into place there once its snap ends
    bool landing;

    public bool isCollised => hexesOver.Count > 0;
    public SceneObject? collisedHex => hexesOver.Count > 0 ? hexesOver[^1] : null;
    public bool isCollisedWithCell => cellsOver.Count > 0;
    /// <summary>The nearest of the cells it lies over.</summary>
    public SceneObject? collisedCell => NearestCell();

    /// <summary>The cell it has settled on, or null while it belongs on the rack.</summary>
    public SceneObject? Cell => cell;
    /// <summary>Where it goes back to: its cell, or its place on the rack.</summary>
    public Vector3 StartPos => startPos;
    public Vector3 RackPos => rackPos;

    protected override void Start()
    {
        controller ??= Runtime.Current?.FindObjectOfType<Level035Controller>();
        startPos = rackPos = Transform.LocalPosition;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i).Owner;
            if (c.ActiveSelf && c.GetComponent<Level035Collider>() != null) arrColliders.Add(c);
        }
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o == Owner) return;
        if (o.Name.Contains(HexMark, StringComparison.Ordinal) && o.GetComponent<Level035Hex>() != null)
        {
            if (!hexesOver.Contains(o)) hexesOver.Add(o);
        }
        else if (o.Name.Contains(CellMark, StringComparison.Ordinal))
        {
            if (!cellsOver.Contains(o)) cellsOver.Add(o);
        }
    }

    void OnTriggerExit2D(Collider2D other)
    {
        var o = other.Owner;
        if (!hexesOver.Remove(o)) cellsOver.Remove(o);
    }

    void OnTouchDown()
    {
        CancelInvoke();
        // caught on its way back: the finger has it now
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        Sfx.Play(controller?.clickAudio, this, "click");
        SetOrder(1);
    }

    void OnTouchUp()
    {
        landing = false;
        if (isCollised || OverTakenCell())
        {
            Sfx.Play(controller?.errorAudio, this, "error");
        }
        else if (NearestCell() is { } c)
        {
            landing = true;
            cell = c;
            var at = c.Transform.LocalPosition;
            startPos = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        }
        else
        {
            cell = null;
            startPos = rackPos;
        }
        TweenPosition.Begin(Owner, SnapSeconds, startPos);
        Invoke(nameof(checkFinish), SnapSeconds);
    }

    public void checkFinish()
    {
        SetOrder(0);
        if (landing)
        {
            landing = false;
            Sfx.Play(controller?.placeAudio, this, "place");
        }
        controller?.checkFinish();
    }

    /// <summary>Whether every one of its squares touches a square of its own colour.</summary>
    public bool isAllColliderCollised()
    {
        for (int i = 0; i < arrColliders.Count; i++)
        {
            var s = arrColliders[i].GetComponent<Level035Collider>();
            if (s == null || !s.isCollised) return false;
        }
        return true;
    }

    bool OverTakenCell()
    {
        if (controller == null) return false;
        for (int i = 0; i < cellsOver.Count; i++)
        {
            var holder = controller.TileOn(cellsOver[i]);
            if (holder != null && holder != this) return true;
        }
        return false;
    }

    SceneObject? NearestCell()
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        var at = Transform.LocalPosition.XY();
        for (int i = 0; i < cellsOver.Count; i++)
        {
            float d = Vector2.DistanceSquared(cellsOver[i].Transform.LocalPosition.XY(), at);
            if (d < bestD) { bestD = d; best = cellsOver[i]; }
        }
        return best;
    }

    void SetOrder(int order)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) own.SortingOrder = order;
        for (int i = 0; i < arrColliders.Count; i++)
        {
            var t = arrColliders[i].Transform;
            var r = t.Owner.GetComponent<SpriteRenderer>();
            if (r != null) r.SortingOrder = order;
            for (int j = 0; j < t.ChildCount; j++)
            {
                var mark = t.GetChild(j).Owner.GetComponent<SpriteRenderer>();
                if (mark != null) mark.SortingOrder = order;
            }
        }
    }
}
