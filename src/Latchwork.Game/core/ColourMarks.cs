using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Colour marks: with the switch on, every piece whose colour means something carries a small
/// shape of its colour's own, so matching shapes is the same as matching colours for a player who
/// cannot tell the colours apart. The switch is "colourMarks" in the store (1 on, 0 or absent off),
/// beside the sound switches, and holds across rooms and restarts. A room opts a piece in with
/// <see cref="Mark"/>; a piece that changes colour says so with <see cref="Set"/>.
/// </summary>
public static class ColourMarks
{
    public const string Key = "colourMarks";
    /// <summary>The name of the object a mark is drawn by, a child of its piece.</summary>
    public const string MarkObject = "colourMark";
    /// <summary>A mark's side, as a part of its piece's shorter side, unless the room asks for another.</summary>
    public const float DefaultPart = 0.48f;

    /// <summary>
    /// The one table: each colour and its shape. Shapes, not letters, so they need no language;
    /// each differs from the others in outline, not only in size or a detail.
    /// </summary>
    static readonly (GameColour colour, string shape)[] s_table =
    {
        (GameColour.Red, "circle"),
        (GameColour.Orange, "star"),
        (GameColour.Yellow, "triangle"),
        (GameColour.Green, "diamond"),
        (GameColour.Sky, "wave"),
        (GameColour.Blue, "square"),
        (GameColour.Purple, "cross"),
        (GameColour.Pink, "heart"),
        (GameColour.White, "ring"),
        (GameColour.Black, "moon"),
    };

    static readonly string[] s_sprites = BuildSprites();

    static string[] BuildSprites()
    {
        var sprites = new string[Enum.GetValues<GameColour>().Length];
        foreach (var (colour, shape) in s_table) sprites[(int)colour] = SpriteFor(shape);
        for (int i = 0; i < sprites.Length; i++)
            if (sprites[i] == null) throw new InvalidOperationException($"ColourMarks: the colour {(GameColour)i} has no mark");
        return sprites;
    }

    /// <summary>Every shape of the table, in its order (the drawings are named after them).</summary>
    public static IEnumerable<string> Shapes { get { foreach (var (_, shape) in s_table) yield return shape; } }

    public static string SpriteFor(string shape) => "colour_mark_" + shape;

    /// <summary>The shape of a colour's mark.</summary>
    public static string ShapeOf(GameColour colour)
    {
        foreach (var (c, shape) in s_table) if (c == colour) return shape;
        throw new ArgumentOutOfRangeException(nameof(colour), colour, "no mark for this colour");
    }

    /// <summary>The catalogue drawing of a colour's mark.</summary>
    public static string SpriteOf(GameColour colour) =>
        (uint)colour < (uint)s_sprites.Length ? s_sprites[(int)colour] : throw new ArgumentOutOfRangeException(nameof(colour), colour, "no mark for this colour");

    /// <summary>Whether the player has the marks on. Read from the store, so every room and a switch changed meanwhile agree.</summary>
    public static bool On
    {
        get => Store.GetInt(Key, 0) == 1;
        set => Store.SetInt(Key, value ? 1 : 0);
    }

    /// <summary>
    /// Opts a piece in: a mark of <paramref name="colour"/> drawn over it while the switch is on,
    /// centred on its sprite (moved by <paramref name="offset"/>, in the piece's own units) and
    /// <paramref name="size"/> across (0: a part of the sprite's shorter side). It draws just above
    /// the piece's sprite, fades and hides with it, and stays upright when the piece turns. A piece
    /// with no sprite of its own (a place on a board) needs a size and the order to draw at, and may
    /// name the sprite it is part of in <paramref name="follow"/>, to fade and hide with that.
    /// </summary>
    public static ColourMark Mark(SceneObject piece, GameColour? colour, float size = 0, Vector2 offset = default, int? order = null, SpriteRenderer? follow = null)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var own = piece.GetComponent<SpriteRenderer>();
        var host = follow ?? own;
        if (size <= 0)
        {
            if (own == null) throw new ArgumentException($"ColourMarks: '{piece.Path}' has no sprite to take the mark's size from; give one", nameof(size));
            size = DefaultPart * MathF.Min(MathF.Abs(own.Size.X), MathF.Abs(own.Size.Y));
        }
        var at = offset;
        if (own != null) at += own.LocalBounds.Center;

        var o = new SceneObject(MarkObject, piece.Transform) { Layer = piece.Layer };
        o.Transform.LocalPosition = new Vector3(at, -0.01f);
        var sprite = o.Add<SpriteRenderer>(s =>
        {
            s.Size = new Vector2(size, size);
            s.SortingLayerName = own?.SortingLayerName ?? host?.SortingLayerName ?? "Default";
            s.SortingOrder = order ?? (own?.SortingOrder + 1 ?? 1);
            s.Enabled = false;
        });
        return o.Add<ColourMark>(m => { m.host = host; m.sprite = sprite; m.Colour = colour; });
    }

    /// <summary>
    /// Opts in a piece whose drawing says its colour and changes as it plays (a tile turned from
    /// red to green by its sprite): its mark follows the sprite through <paramref name="bySprite"/>,
    /// and a drawing not in it has no mark.
    /// </summary>
    public static ColourMark Mark(SceneObject piece, (string sprite, GameColour colour)[] bySprite, float size = 0, Vector2 offset = default, int? order = null)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(bySprite);
        if (piece.GetComponent<SpriteRenderer>() == null) throw new ArgumentException($"ColourMarks: '{piece.Path}' has no sprite to follow", nameof(piece));
        var mark = Mark(piece, (GameColour?)null, size, offset, order);
        mark.bySprite = bySprite;
        mark.Follow();
        return mark;
    }

    /// <summary>Gives a piece's mark another colour (null: no mark while it has no colour that counts).</summary>
    public static void Set(SceneObject piece, GameColour? colour)
    {
        var mark = piece.Transform.Find(MarkObject)?.Owner.GetComponent<ColourMark>();
        if (mark == null) { Log.Error($"ColourMarks: '{piece.Path}' has no colour mark to set"); return; }
        mark.Colour = colour;
    }
}
