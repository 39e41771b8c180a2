using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A picture or note a room brings up close, and every way of putting it back: the cross in its
/// corner, a click anywhere outside it and the back key (Escape). Its list runs the room's own
/// way of putting it back, so the room stays in charge of how it goes; this piece only knows when
/// it is open (the object active, or what <see cref="isOpen"/> says for a picture that shrinks
/// back to the wall instead) and, while it is, shows the cross and the room-wide touch area
/// behind it (dimmed, if asked) and draws it over everything in the room.
/// The touch area sits just behind the picture, so the picture's own pieces still take their
/// touches; a close-up therefore belongs nearest the camera, in front of the room.
/// </summary>
public sealed class CloseUp : EventListener, IBackClosable
{
    /// <summary>The cross and the touch area are named after the picture with these endings.</summary>
    public const string CrossEnding = "_close", OutsideEnding = "_outside";
    public const float CrossSize = 0.5f;
    /// <summary>The room-wide touch area, in the picture's own units: well past the view's edges.</summary>
    public static readonly Vector2 OutsideSize = new(40f, 40f);
    public static readonly Color DimColor = new(0.08f, 0.06f, 0.1f, 0.6f);

    /// <summary>Whether the room shows the picture now; unset, the picture is open while active.</summary>
    public Func<bool>? isOpen;
    public SceneObject? cross, outside;

    bool _shown;
    float _openedAt;

    public bool IsOpen => isOpen != null ? isOpen() : Owner.ActiveInHierarchy;
    public bool IsOpenForBack => IsOpen;
    public float OpenedAt => _openedAt;
    public void CloseByBack() => close();

    /// <summary>
    /// Makes <paramref name="picture"/> (its drawing <paramref name="size"/> in its own units,
    /// round <paramref name="center"/>) a close-up that <paramref name="target"/>'s
    /// <paramref name="closeMethod"/> puts back. The touch area lies <paramref name="outsideZ"/>
    /// behind the picture's origin: behind every piece of it that may be touched. A room
    /// that draws its own cross passes <paramref name="withCross"/> false; one with a backdrop of
    /// its own passes <paramref name="dim"/> false, and one whose frame already covers the room
    /// (a game that a stray tap must not end) passes <paramref name="withOutside"/> false.
    /// </summary>
    public static CloseUp Attach(SceneObject picture, Vector2 size, Component target, string closeMethod,
        Func<bool>? isOpen = null, bool withCross = true, bool dim = true, bool withOutside = true,
        Vector2 center = default, float outsideZ = 0.05f)
    {
        int lowest = int.MaxValue, highest = int.MinValue;
        foreach (var r in picture.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            lowest = Math.Min(lowest, r.SortingOrder);
            highest = Math.Max(highest, r.SortingOrder);
        }
        if (lowest == int.MaxValue) lowest = highest = 0;

        var c = picture.AddComponent<CloseUp>();
        c.isOpen = isOpen;
        c.events.Add(target, closeMethod);

        if (withOutside || dim)
        {
            var outside = new SceneObject(picture.Name + OutsideEnding, picture.Transform);
            outside.Transform.LocalPosition = new Vector3(0, 0, outsideZ);
            if (withOutside)
            {
                outside.Add<BoxCollider2D>(b => b.Size = OutsideSize);
                outside.Add<TouchListener>(t => t.events.Add(c, nameof(close)));
            }
            if (dim) outside.Add<SpriteRenderer>(s => { s.Sprite = "square"; s.Size = OutsideSize; s.Color = DimColor; s.SortingOrder = lowest - 1; });
            outside.SetActive(false);
            c.outside = outside;
        }

        if (withCross)
        {
            var cross = new SceneObject(picture.Name + CrossEnding, picture.Transform);
            cross.Transform.LocalPosition = new Vector3(center.X + size.X / 2 - CrossSize * 0.55f, center.Y + size.Y / 2 - CrossSize * 0.55f, -0.1f);
            cross.Add<SpriteRenderer>(s => { s.Sprite = "button_close"; s.Size = new Vector2(CrossSize, CrossSize); s.SortingOrder = highest + 1; });
            cross.Add<BoxCollider2D>(b => b.Size = new Vector2(CrossSize * 1.3f, CrossSize * 1.3f));
            cross.Add<TouchListener>(t => t.events.Add(c, nameof(close)));
            cross.SetActive(false);
            c.cross = cross;
        }
        return c;
    }

    /// <summary>Puts the picture back the room's way, if it is open.</summary>
    public void close()
    {
        if (!IsOpen) return;
        executeEvents();
        Sync();
    }

    protected override void OnEnable() => Sync();

    protected override void OnDisable()
    {
        if (_shown) Show(false);
    }

    protected override void Update() => Sync();

    void Sync()
    {
        bool open = IsOpen;
        if (open != _shown) Show(open);
    }

    void Show(bool on)
    {
        _shown = on;
        if (on) _openedAt = Time.RealTime;
        cross?.SetActive(on);
        outside?.SetActive(on);
        DrawOnTop.Set(Owner, on);
    }
}
