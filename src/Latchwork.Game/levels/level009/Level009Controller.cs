using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The knight's board hung over the door. The knight reaching the finish square opens the little
/// cabinet door beside it and frees the key; taking the key slides the board away, and the key
/// opens the lock. Its own audio source is the door's sound.
/// </summary>
public sealed class Level009Controller : Component
{
    /// <summary>Where the board slides to, out of the room on the right.</summary>
    public static readonly Vector3 ContentAway = new(5, 0, 0);

    public SceneObject[] cells = Array.Empty<SceneObject>();
    public SceneObject? content;
    public SceneObject? littleDoor;
    public SceneObject? key;
    public SceneObject? doorlock;
    public SceneObject? horse;
    public AudioSource? magicAudio;

    /// <summary>The first square of the board at this row and column, or none.</summary>
    public SceneObject? CellAt(int row, int column)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            var c = cells[i];
            if (c != null && Level009Cell.RowOf(c) == row && Level009Cell.ColumnOf(c) == column) return c;
        }
        return null;
    }

    public void openLittleDoor()
    {
        if (littleDoor != null) TweenScale.Begin(littleDoor, 0.6f, new Vector3(0, 0, 1));
        if (key != null)
        {
            var box = key.GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = true;
            var p = key.Transform.Position;
            key.Transform.Position = new Vector3(p.X, p.Y, -1);
        }
        Sfx.Play(magicAudio, this, "magic");
    }

    public void clickToKey() => SlideBoardAway();
    public void hideMinigame() => SlideBoardAway();

    void SlideBoardAway()
    {
        if (content != null) TweenPosition.Begin(content, 1f, ContentAway);
    }

    public void openDoor()
    {
        doorlock?.SetActive(false);
        LevelParts.OpenDoor(this);
    }
}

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

/// <summary>A small trigger that rides with the knight and remembers the last square it entered.</summary>
public sealed class Level009CollisionDetector : Component
{
    public SceneObject? lastCollideObject;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name.StartsWith(Level009Cell.Prefix, StringComparison.Ordinal)) lastCollideObject = other.Owner;
    }
}
