namespace Latchwork.Engine;

public enum DrawKind : byte { Sprite, Text }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>
/// One thing to draw. Everything is already placed in reference-screen pixels (origin
/// bottom-left, y up): for a sprite, <see cref="Matrix"/> maps the unit box (0..1 on both axes,
/// y up) to the screen, and <see cref="Uv"/> is the part of the drawing (in the drawing's unit
/// box, y up) shown on it: all of it, or one cell of a sliced panel; for a line of text, it maps the line's box (origin at its
/// lower-left, one unit = one local unit, the box <see cref="FontSize"/> units high) to the screen.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Sprite;
    public Affine2 Matrix;
    public Rect Uv;
    public Color Color;
    public string? Text;
    public float FontSize;
    /// <summary>When set, only the part inside <see cref="Clip"/> (reference pixels) is drawn.</summary>
    public bool Clipped;
    public Rect Clip;
}

/// <summary>One camera's share of the draw list: its viewport, background and commands in order.</summary>
public struct CameraPass
{
    public Camera Camera;
    /// <summary>In reference pixels, origin bottom-left.</summary>
    public Rect Viewport;
    public bool Clear;
    public Color Background;
    public int First, Count;
}

/// <summary>
/// What to draw this frame, in order: camera passes by depth, each with its commands sorted by
/// sorting layer, order and depth. The window walks it; tests read it. Reused frame to frame
/// (no allocation once grown).
/// </summary>
public sealed class DrawList
{
    DrawCommand[] _commands = new DrawCommand[256];
    readonly List<CameraPass> _passes = new();

    public int Count { get; private set; }
    public IReadOnlyList<CameraPass> Passes => _passes;
    public ref readonly DrawCommand this[int i] => ref _commands[i];
    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, Count);

    public void Clear() { Count = 0; _passes.Clear(); _clipped = false; }

    bool _clipped;
    Rect _clip;

    /// <summary>Commands added from now on are clipped to <paramref name="clip"/> (or not, with null).</summary>
    internal void SetClip(Rect? clip) { _clipped = clip.HasValue; _clip = clip ?? default; }

    internal void BeginPass(Camera cam)
    {
        _passes.Add(new CameraPass { Camera = cam, Viewport = cam.PixelRect, Clear = cam.ClearsBackground, Background = cam.Background, First = Count });
    }

    internal void EndPass()
    {
        var p = _passes[^1];
        p.Count = Count - p.First;
        _passes[^1] = p;
    }

    ref DrawCommand Next()
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        return ref _commands[Count++];
    }

    static readonly Rect s_whole = new(0, 0, 1, 1);

    public void AddSprite(int sprite, in Affine2 matrix, Color color) => AddSprite(sprite, matrix, color, s_whole);

    public void AddSprite(int sprite, in Affine2 matrix, Color color, in Rect uv)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Sprite; c.Sprite = sprite; c.Matrix = matrix; c.Color = color; c.Uv = uv; c.Text = null; c.FontSize = 0; c.Clipped = _clipped; c.Clip = _clip;
    }

    public void AddText(string text, float fontSize, in Affine2 matrix, Color color)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.Text; c.Sprite = -1; c.Uv = s_whole; c.Matrix = matrix; c.Color = color; c.Text = text; c.FontSize = fontSize; c.Clipped = _clipped; c.Clip = _clip;
    }
}
