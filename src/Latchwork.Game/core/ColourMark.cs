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
    /// <summary>Where the piece's drawing says its colour: the drawings and their colours.</summary>
    internal (string sprite, GameColour colour)[]? bySprite;
    GameColour? _colour;
    string? _followed;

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

    /// <summary>Takes the colour of the drawing the piece shows now, when it has changed.</summary>
    internal void Follow()
    {
        if (bySprite == null || host == null || ReferenceEquals(host.Sprite, _followed)) return;
        _followed = host.Sprite;
        GameColour? found = null;
        foreach (var (name, colour) in bySprite)
            if (name == _followed) { found = colour; break; }
        Colour = found;
    }

    void Apply()
    {
        if (sprite == null) return;
        Follow();
        bool show = _colour.HasValue && ColourMarks.On && (host == null || (host.Enabled && host.Color.A > 0f));
        if (sprite.Enabled != show) sprite.Enabled = show;
        if (!show) return;
        if (host != null && sprite.Color.A != host.Color.A) sprite.Color = Color.White.WithAlpha(host.Color.A);
        if (Transform.RotationZ != 0f) Transform.RotationZ = 0f;
    }
}
