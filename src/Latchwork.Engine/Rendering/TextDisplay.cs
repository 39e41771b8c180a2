using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// How wide a line of text is. Headless it is an estimate from the character count; the window
/// sets the real font's measure at start-up.
/// </summary>
public static class TextMeasure
{
    static Func<string, float, float> s_width = Estimate;

    /// <summary>Bumped when the measure changes, so laid-out text is laid out again.</summary>
    public static int Version { get; private set; }

    /// <summary>Width of <paramref name="text"/> at a glyph height of <paramref name="size"/>, in the same units.</summary>
    public static float Width(string text, float size) => s_width(text, size);

    public static void SetMeasure(Func<string, float, float> width) { s_width = width ?? Estimate; Version++; }

    /// <summary>About the average advance of a sans-serif face.</summary>
    public static float Estimate(string text, float size) => text.Length * size * 0.55f;
}

/// <summary>
/// Text drawn in the scene: world-space text in the room (a door number, a code display) or, on
/// a UI object, a label in reference pixels. <see cref="FontSize"/> is the line height in local
/// units. With <see cref="WrapWidth"/> above 0, lines break at spaces to fit that width. The block
/// sits on the object's origin at <see cref="Pivot"/> (0.5, 0.5: centred).
/// Layout is cached and redone only when the text, size or wrap changes.
/// </summary>
public class TextDisplay : Renderer
{
    string _text = "";
    float _fontSize = 0.5f, _wrap;
    int _measureVersion = -1;
    readonly List<string> _lines = new();
    readonly List<float> _widths = new();
    float _blockWidth;
    bool _dirty = true;

    public TextDisplay() { Color = Color.Black; }

    public string Text
    {
        get => _text;
        set { value ??= ""; if (value == _text) return; _text = value; _dirty = true; }
    }

    /// <summary>Line height in local units (world units in the room, pixels in the UI).</summary>
    public float FontSize
    {
        get => _fontSize;
        set { if (value == _fontSize) return; _fontSize = value; _dirty = true; }
    }

    /// <summary>Lines break at spaces to fit this width (local units); 0: only at line feeds.</summary>
    public float WrapWidth
    {
        get => _wrap;
        set { if (value == _wrap) return; _wrap = value; _dirty = true; }
    }

    public TextAlign Alignment = TextAlign.Center;
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing = 1.15f;

    public int LineCount { get { Layout(); return _lines.Count; } }
    /// <summary>Size of the laid-out block in local units.</summary>
    public Vector2 TextSize { get { Layout(); return new Vector2(_blockWidth, BlockHeight); } }

    float BlockHeight => _lines.Count == 0 ? 0 : _fontSize * (1 + (_lines.Count - 1) * LineSpacing);

    public override Rect LocalBounds
    {
        get
        {
            Layout();
            float w = _wrap > 0 ? MathF.Max(_wrap, _blockWidth) : _blockWidth, h = BlockHeight;
            return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        }
    }

    void Layout()
    {
        if (!_dirty && _measureVersion == TextMeasure.Version) return;
        _dirty = false;
        _measureVersion = TextMeasure.Version;
        _lines.Clear(); _widths.Clear(); _blockWidth = 0;
        if (_text.Length == 0) return;
        foreach (var para in _text.Split('\n'))
        {
            var line = para.TrimEnd('\r');
            if (_wrap <= 0 || TextMeasure.Width(line, _fontSize) <= _wrap) { AddLine(line); continue; }
            var words = line.Split(' ');
            var cur = "";
            foreach (var w in words)
            {
                var tryLine = cur.Length == 0 ? w : cur + " " + w;
                if (cur.Length > 0 && TextMeasure.Width(tryLine, _fontSize) > _wrap) { AddLine(cur); cur = w; }
                else cur = tryLine;
            }
            AddLine(cur);
        }
    }

    void AddLine(string s)
    {
        float w = TextMeasure.Width(s, _fontSize);
        _lines.Add(s); _widths.Add(w);
        if (w > _blockWidth) _blockWidth = w;
    }

    /// <summary>The laid-out lines (for tests and measuring).</summary>
    public IReadOnlyList<string> Lines { get { Layout(); return _lines; } }

    internal override void Emit(DrawList list, in Affine2 toScreen)
    {
        Layout();
        if (_lines.Count == 0 || Color.A <= 0f) return;
        var b = LocalBounds;
        var m = toScreen * Transform.WorldMatrix;
        float top = b.YMax;
        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Length == 0) continue;
            float y = top - _fontSize - i * _fontSize * LineSpacing;
            float x = Alignment switch
            {
                TextAlign.Left => b.X,
                TextAlign.Right => b.XMax - _widths[i],
                _ => b.X + (b.Width - _widths[i]) * 0.5f,
            };
            list.AddText(_lines[i], _fontSize, m * new Affine2(1, 0, 0, 1, x, y), DrawColor);
        }
    }
}
