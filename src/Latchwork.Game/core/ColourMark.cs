using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The mark of one piece (made by <see cref="ColourMarks.Mark"/>), on a child object of the piece.
/// Every frame it shows itself only while the switch is on, the piece has a colour that counts and
/// the piece's own sprite is drawn; it takes the sprite's fade and stays upright.
/// </summary>
public sealed class ColourMark : Component
{
    internal SpriteRenderer? host, sprite;
    GameColour? _colour;

    /// <summary>The colour the piece has now (null: none that counts, so no mark).</summary>
    public GameColour? Colour
    {
        get => _colour;
        set
        {
            _colour = value;
            if (sprite != null && value is GameColour c) sprite.Sprite = ColourMarks.SpriteOf(c);
            Apply();
        }
    }

    /// <summary>Whether the mark is being drawn.</summary>
    public bool Shown => sprite is { Enabled: true };

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (sprite == null) return;
        bool show = _colour.HasValue && ColourMarks.On && (host == null || (host.Enabled && host.Color.A > 0f));
        if (sprite.Enabled != show) sprite.Enabled = show;
        if (!show) return;
        if (host != null && sprite.Color.A != host.Color.A) sprite.Color = Color.White.WithAlpha(host.Color.A);
        if (Transform.RotationZ != 0f) Transform.RotationZ = 0f;
    }
}
