using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// Draws a named drawing of the <see cref="SpriteCatalog"/> stretched over <see cref="Size"/>
/// (local units) around <see cref="Pivot"/>, tinted by <see cref="Renderer.Color"/>.
/// In the UI the size is in reference pixels, so the same component makes panels and button faces.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    string? _sprite;
    int _spriteId = -1;
    bool _reportedMissing;

    /// <summary>Width and height of the drawn box in local units.</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>The point of the box on the object's origin: (0.5, 0.5) the centre, (0, 0) the lower-left corner.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    public bool FlipX, FlipY;

    /// <summary>The catalogue name of the drawing (null: nothing drawn).</summary>
    public string? Sprite
    {
        get => _sprite;
        set { _sprite = value; _spriteId = value == null ? -1 : SpriteCatalog.IdOf(value); _reportedMissing = false; }
    }

    public int SpriteId => _spriteId;

    public override Rect LocalBounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Sets the size to the drawing's own proportions at the given height.</summary>
    public void SetNativeSize(float height)
    {
        var d = _sprite == null ? null : SpriteCatalog.Get(_sprite);
        Size = d == null ? new Vector2(height, height) : new Vector2(height * d.Width / d.Height, height);
    }

    internal override void Emit(DrawList list, in Affine2 toScreen)
    {
        if (_spriteId < 0)
        {
            if (_sprite == null) return;
            _spriteId = SpriteCatalog.IdOf(_sprite); // the art may have been registered after the renderer was made
            if (_spriteId < 0)
            {
                if (!_reportedMissing) { _reportedMissing = true; Runtime.Current?.Log.Error($"{Owner.Path}: no sprite named '{_sprite}' in the catalogue"); }
                return;
            }
        }
        if (Color.A <= 0f) return;
        var b = LocalBounds;
        float w = FlipX ? -b.Width : b.Width, h = FlipY ? -b.Height : b.Height;
        float x = FlipX ? b.XMax : b.X, y = FlipY ? b.YMax : b.Y;
        // unit box -> local box -> world -> screen
        var unit = new Affine2(w, 0, 0, h, x, y);
        list.AddSprite(_spriteId, toScreen * Transform.WorldMatrix * unit, DrawColor);
    }
}
