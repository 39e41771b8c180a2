using System.Numerics;

namespace Latchwork.Engine;

public enum ShapeKind : byte { Rect, Circle, Ellipse, Polygon, Line, Arc, Text }

public enum Gradient : byte { None, Vertical, Horizontal, Radial }

/// <summary>
/// How a shape is filled and outlined. With a gradient, <see cref="Fill"/> is the bottom (left,
/// centre) colour and <see cref="Fill2"/> the top (right, rim) colour.
/// </summary>
public struct Paint
{
    public Color Fill, Fill2;
    public Gradient Gradient;
    public Color Stroke;
    /// <summary>Outline width in drawing units; 0 for none.</summary>
    public float StrokeWidth;

    public static Paint Solid(Color c) => new() { Fill = c, Fill2 = c };
    public static Paint Outlined(Color fill, Color stroke, float width) => new() { Fill = fill, Fill2 = fill, Stroke = stroke, StrokeWidth = width };
    public static Paint Vertical(Color bottom, Color top) => new() { Fill = bottom, Fill2 = top, Gradient = Gradient.Vertical };
    public static Paint Horizontal(Color left, Color right) => new() { Fill = left, Fill2 = right, Gradient = Gradient.Horizontal };
    public static Paint Radial(Color centre, Color rim) => new() { Fill = centre, Fill2 = rim, Gradient = Gradient.Radial };
    public static Paint Line(Color c) => new() { Stroke = c, StrokeWidth = 0 };
    public Paint WithOutline(Color stroke, float width) { var p = this; p.Stroke = stroke; p.StrokeWidth = width; return p; }
}

/// <summary>
/// One vector primitive of a drawing, in drawing units (origin bottom-left, y up).
/// Rect: A = min corner, B = max corner, Radius = corner rounding. Circle / Ellipse: A = centre,
/// B = radii. Polygon: Points. Line: A to B, Width. Arc: A = centre, Radius, Angle0..Angle1
/// (degrees, counter-clockwise from +x), Width. Text: A = centre, Radius = glyph height, Text.
/// </summary>
public sealed class Shape
{
    public ShapeKind Kind;
    public Vector2 A, B;
    public float Radius, Width, Angle0, Angle1;
    public Vector2[]? Points;
    public Paint Paint;
    public string? Text;
}

/// <summary>
/// A named procedural drawing: shapes painted in order over a box of <see cref="Width"/> x
/// <see cref="Height"/> drawing units. Built with the fluent operations; the window rasterises it
/// once (see <see cref="SpriteRasterizer"/>) at <see cref="PixelHeight"/> pixels high.
/// </summary>
public sealed class SpriteDrawing
{
    public SpriteDrawing(string name, float width = 1f, float height = 1f, int pixelHeight = 256)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Drawing '{name}' needs a positive size");
        Name = name; Width = width; Height = height; PixelHeight = pixelHeight;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>Texture height the window rasterises at; the width follows the proportions.</summary>
    public int PixelHeight { get; set; }
    /// <summary>
    /// For panels and buttons: the width (drawing units) of the rim that keeps its shape when the
    /// sprite is stretched; only the middle stretches, so rounded corners stay round. 0: none.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Sets <see cref="SliceBorder"/> (fluent).</summary>
    public SpriteDrawing Sliced(float border) { SliceBorder = border; return this; }
    public List<Shape> Shapes { get; } = new();
    public int PixelWidth => Math.Max(1, (int)MathF.Round(PixelHeight * Width / Height));

    SpriteDrawing Put(Shape s) { Shapes.Add(s); return this; }

    public SpriteDrawing Rect(float x0, float y0, float x1, float y1, Paint p) => Put(new Shape { Kind = ShapeKind.Rect, A = new(x0, y0), B = new(x1, y1), Paint = p });
    public SpriteDrawing RoundRect(float x0, float y0, float x1, float y1, float radius, Paint p) => Put(new Shape { Kind = ShapeKind.Rect, A = new(x0, y0), B = new(x1, y1), Radius = radius, Paint = p });
    public SpriteDrawing Circle(float cx, float cy, float r, Paint p) => Put(new Shape { Kind = ShapeKind.Circle, A = new(cx, cy), B = new(r, r), Paint = p });
    public SpriteDrawing Ellipse(float cx, float cy, float rx, float ry, Paint p) => Put(new Shape { Kind = ShapeKind.Ellipse, A = new(cx, cy), B = new(rx, ry), Paint = p });
    public SpriteDrawing Polygon(Paint p, params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException($"Drawing '{Name}': a polygon needs three points");
        return Put(new Shape { Kind = ShapeKind.Polygon, Points = points, Paint = p });
    }
    /// <summary>Polygon from a flat list x0, y0, x1, y1, ...</summary>
    public SpriteDrawing Polygon(Paint p, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return Polygon(p, pts);
    }
    public SpriteDrawing Line(float x0, float y0, float x1, float y1, float width, Color c) => Put(new Shape { Kind = ShapeKind.Line, A = new(x0, y0), B = new(x1, y1), Width = width, Paint = Paint.Solid(c) });
    public SpriteDrawing Arc(float cx, float cy, float r, float deg0, float deg1, float width, Color c) => Put(new Shape { Kind = ShapeKind.Arc, A = new(cx, cy), Radius = r, Angle0 = deg0, Angle1 = deg1, Width = width, Paint = Paint.Solid(c) });
    /// <summary>Text glyphs centred on (cx, cy), <paramref name="height"/> units high, in the game's font.</summary>
    public SpriteDrawing Text(string text, float cx, float cy, float height, Color c) => Put(new Shape { Kind = ShapeKind.Text, A = new(cx, cy), Radius = height, Text = text, Paint = Paint.Solid(c) });
}

/// <summary>
/// The one catalogue of sprites: name → drawing. The game registers its art at start-up; sprite
/// renderers name a drawing. Ids are stable for the life of the process (the window keeps a
/// texture per id).
/// </summary>
public static class SpriteCatalog
{
    static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    static readonly List<SpriteDrawing> s_drawings = new();

    /// <summary>Bumped on every registration, so the window can rasterise what is new.</summary>
    public static int Version { get; private set; }

    /// <summary>Adds a drawing, or replaces the one of the same name (keeping its id).</summary>
    public static int Register(SpriteDrawing d)
    {
        lock (s_drawings)
        {
            Version++;
            if (s_ids.TryGetValue(d.Name, out var id)) { s_drawings[id] = d; return id; }
            id = s_drawings.Count;
            s_drawings.Add(d);
            s_ids[d.Name] = id;
            return id;
        }
    }

    /// <summary>Registers and returns a new drawing to fill with the fluent operations.</summary>
    public static SpriteDrawing Define(string name, float width = 1f, float height = 1f, int pixelHeight = 256)
    {
        var d = new SpriteDrawing(name, width, height, pixelHeight);
        Register(d);
        return d;
    }

    /// <summary>The id of a name, or -1.</summary>
    public static int IdOf(string name) { lock (s_drawings) return s_ids.TryGetValue(name, out var id) ? id : -1; }
    public static bool Contains(string name) => IdOf(name) >= 0;
    public static SpriteDrawing? Get(string name) { lock (s_drawings) return s_ids.TryGetValue(name, out var id) ? s_drawings[id] : null; }
    public static SpriteDrawing Get(int id) { lock (s_drawings) return s_drawings[id]; }
    public static int Count { get { lock (s_drawings) return s_drawings.Count; } }

    public static List<string> Names()
    {
        lock (s_drawings) { var l = new List<string>(s_ids.Keys); l.Sort(StringComparer.Ordinal); return l; }
    }
}
