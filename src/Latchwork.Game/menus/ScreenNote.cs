using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A short line over the game for a moment, above the inventory bar: where a screenshot went, an
/// address that could not be opened. One at a time; a new note replaces the one showing. It fades
/// out by itself (real time, so a paused room does not hold it).
/// </summary>
public sealed class ScreenNote : Component
{
    public const string ObjectName = "ScreenNote";
    /// <summary>How long a note stays, the last half second fading.</summary>
    public const float Seconds = 3.5f, FadeSeconds = 0.5f;
    const float WrapWidth = 420f, Y = -290f;
    static readonly Color PlateColor = Palette.PlumEdge.WithAlpha(0.9f);

    public UiLabel? label;
    public SpriteRenderer? plate;
    float _shownAt;

    public string Text => label?.Text ?? "";

    /// <summary>Shows <paramref name="text"/> in the running scene (its UI camera draws it).</summary>
    public static ScreenNote? Show(string text)
    {
        var rt = Runtime.Current;
        if (rt == null) return null;
        var note = rt.FindIncludingInactive(ObjectName)?.GetComponent<ScreenNote>() ?? Make();
        note.Set(text);
        return note;
    }

    static ScreenNote Make()
    {
        var o = Ui.Object(ObjectName, null, new Vector2(0, Y));
        var plate = Ui.Sprite(o.Transform, "plate", "square", WrapWidth + 24, 40, Vector2.Zero, 0);
        var label = Ui.Label(o.Transform, "text", "", 18, Vector2.Zero, 1, WrapWidth);
        // over every panel and switch of the room
        plate.SortingLayerName = label.SortingLayerName = "Overlay";
        plate.SortingOrder = 900;
        label.SortingOrder = 901;
        label.Color = Palette.Paper;
        return o.Add<ScreenNote>(n => { n.label = label; n.plate = plate; });
    }

    void Set(string text)
    {
        Owner.SetActive(true);
        _shownAt = Time.RealTime;
        if (label == null || plate == null) return;
        label.Text = text;
        var size = label.TextSize;
        plate.Size = new Vector2(MathF.Min(size.X, WrapWidth) + 24, size.Y + 16);
        Tint(1f);
    }

    protected override void Update()
    {
        float age = Time.RealTime - _shownAt;
        if (age >= Seconds) { Owner.SetActive(false); return; }
        Tint(MathX.Clamp01((Seconds - age) / FadeSeconds));
    }

    void Tint(float alpha)
    {
        if (plate != null) plate.Color = PlateColor.WithAlpha(PlateColor.A * alpha);
        if (label != null) label.Color = Palette.Paper.WithAlpha(alpha);
    }
}
