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
