using System.Numerics;

namespace Latchwork.Engine;

public enum UiAnchor : byte { None, TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A rectangle of the UI in its object's local pixels: size and pivot, and the drawing depth
/// used when nothing on the object draws. Buttons, toggles and scroll views take their hit area
/// from it (else from the object's renderer). With an anchor, the object is placed against that
/// side of the reference screen (plus <see cref="AnchorOffset"/>) when it starts and on
/// <see cref="UpdateAnchor"/>.
/// </summary>
public sealed class UiWidget : Component
{
    public float Width = 100, Height = 100;
    public Vector2 Pivot = new(0.5f, 0.5f);
    public int Depth;
    public UiAnchor Anchor;
    public Vector2 AnchorOffset;

    public Vector2 Size { get => new(Width, Height); set { Width = value.X; Height = value.Y; } }
    public Rect LocalRect => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    protected internal override void Start() => UpdateAnchor();

    /// <summary>Places an anchored widget against its side of the screen (the UI root's space).</summary>
    public void UpdateAnchor()
    {
        if (Anchor == UiAnchor.None) return;
        float hw = Camera.ReferenceWidth / 2, hh = Camera.ReferenceHeight / 2;
        float ax = Anchor switch { UiAnchor.TopLeft or UiAnchor.Left or UiAnchor.BottomLeft => -hw, UiAnchor.TopRight or UiAnchor.Right or UiAnchor.BottomRight => hw, _ => 0 };
        float ay = Anchor switch { UiAnchor.TopLeft or UiAnchor.Top or UiAnchor.TopRight => hh, UiAnchor.BottomLeft or UiAnchor.Bottom or UiAnchor.BottomRight => -hh, _ => 0 };
        // keep the widget inside the screen: the pivot side touches the anchored side
        float px = ax < 0 ? Pivot.X * Width : ax > 0 ? -(1 - Pivot.X) * Width : 0;
        float py = ay < 0 ? Pivot.Y * Height : ay > 0 ? -(1 - Pivot.Y) * Height : 0;
        var z = Transform.LocalPosition.Z;
        Transform.Position = new Vector3(ax + px + AnchorOffset.X, ay + py + AnchorOffset.Y, z);
    }
}

/// <summary>A label of the UI: text in reference pixels (default 28 px lines, dark ink).</summary>
public sealed class UiLabel : TextDisplay
{
    public UiLabel() { FontSize = 28; Color = UiColors.Ink; }

    /// <summary>The height the text takes (what a scroll view's drag area is sized to).</summary>
    public float Height => TextSize.Y;
}

/// <summary>The toolkit's default colours (the game's palette may override per widget).</summary>
public static class UiColors
{
    public static Color Ink => Color.FromBytes(0x2b, 0x25, 0x33);
    public static Color Paper => Color.FromBytes(0xfb, 0xf4, 0xe6);
}

/// <summary>
/// A component on a UI object may veto clicks: while <see cref="AcceptsClicks"/> is false the
/// object is not hit (a switched-off collider on a button does this).
/// </summary>
public interface IClickGate
{
    bool AcceptsClicks { get; }
}
