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
    /// <summary>
    /// Stretch only the middle of a drawing that has a <see cref="SpriteDrawing.SliceBorder"/> (its
    /// rim keeps the drawing's proportions). Off: the whole drawing stretches.
    /// </summary>
    public bool Sliced = true;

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

    // Nine cells: corners at the drawing's own proportions, edges stretched one way, the middle both.
    void EmitSliced(DrawList list, in Affine2 m, Rect b, SpriteDrawing d)
    {
        float k = MathF.Min(b.Width / d.Width, b.Height / d.Height); // local units per drawing unit at the rim
        float bx = MathF.Min(d.SliceBorder * k, b.Width / 2), by = MathF.Min(d.SliceBorder * k, b.Height / 2);
        float ux = MathF.Min(d.SliceBorder / d.Width, 0.5f), uy = MathF.Min(d.SliceBorder / d.Height, 0.5f);
        Span<float> xs = stackalloc float[] { b.X, b.X + bx, b.XMax - bx, b.XMax };
        Span<float> ys = stackalloc float[] { b.Y, b.Y + by, b.YMax - by, b.YMax };
        Span<float> us = stackalloc float[] { 0, ux, 1 - ux, 1 };
        Span<float> vs = stackalloc float[] { 0, uy, 1 - uy, 1 };
        var color = DrawColor;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float w = xs[i + 1] - xs[i], h = ys[j + 1] - ys[j];
                if (w <= 0 || h <= 0) continue;
                list.AddSprite(_spriteId, m * new Affine2(w, 0, 0, h, xs[i], ys[j]), color, new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]));
            }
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
        if (Sliced && !FlipX && !FlipY)
        {
            var d = SpriteCatalog.Get(_spriteId);
            if (d.SliceBorder > 0) { EmitSliced(list, toScreen * Transform.WorldMatrix, b, d); return; }
        }
        float w = FlipX ? -b.Width : b.Width, h = FlipY ? -b.Height : b.Height;
        float x = FlipX ? b.XMax : b.X, y = FlipY ? b.YMax : b.Y;
        // unit box -> local box -> world -> screen
        var unit = new Affine2(w, 0, 0, h, x, y);
        list.AddSprite(_spriteId, toScreen * Transform.WorldMatrix * unit, DrawColor);
    }
}
