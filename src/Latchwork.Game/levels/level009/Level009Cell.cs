using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A square of the board, named "cell" + row digit + column digit; it remembers its own colour.</summary>
public sealed class Level009Cell : Component
{
    public const string Prefix = "cell";

    public Color startColor = Color.White;

    protected override void Start()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) startColor = sprite.Color;
    }

    /// <summary>The row digit of a square's name (its 5th character); -1 when the name has none.</summary>
    public static int RowOf(SceneObject cell) => DigitAt(cell.Name, 4);
    /// <summary>The column digit of a square's name (its 6th character); -1 when the name has none.</summary>
    public static int ColumnOf(SceneObject cell) => DigitAt(cell.Name, 5);

    static int DigitAt(string name, int i) => i < name.Length && char.IsAsciiDigit(name[i]) ? name[i] - '0' : -1;

    /// <summary>Whether (r2, c2) is one knight's move from (r1, c1).</summary>
    public static bool IsKnightMove(int r1, int c1, int r2, int c2)
    {
        int dr = Math.Abs(r2 - r1), dc = Math.Abs(c2 - c1);
        return (dr == 1 && dc == 2) || (dr == 2 && dc == 1);
    }
}
