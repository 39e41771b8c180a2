using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sliding board: a grid of places, each holding at most one cell. A swipe slides a cell into
/// the free place next to it; every row is a detector line that clears five cells of one colour
/// (yellow, blue or green; purple never clears). When every cell of <see cref="arrCells"/> is
/// gone the board slides down and the door opens.
/// </summary>
public sealed class Level100Controller : Component
{
    public const float HideSeconds = 1f, DeskDrop = 7.5f;

    public int rows, cols;
    /// <summary>The places' centres in the desk, row by row from the top.</summary>
    public Vector2[] placeAt = Array.Empty<Vector2>();
    /// <summary>Which cell stands on (or is sliding into) each place.</summary>
    public Level100Cell?[] places = Array.Empty<Level100Cell?>();
    /// <summary>The cells whose going ends the level: every one but the purple ones.</summary>
    public List<SceneObject> arrCells = new();
    /// <summary>One detector line per row.</summary>
    public Level100CellCollider?[] lines = Array.Empty<Level100CellCollider?>();
    public SceneObject? desk;
    public AudioSource? magicAudio, clickAudio, swipeAudio, errorAudio;
    public bool isFinish;

    protected override void Start() => Input.MultiTouchEnabled = false;

    public int rowOf(int place) => place / cols;

    /// <summary>The place next to <paramref name="place"/> in a direction, or -1 off the grid.</summary>
    public int neighbour(int place, SwipeListener.Direction d)
    {
        int r = place / cols, c = place % cols;
        switch (d)
        {
            case SwipeListener.Direction.LEFT: c--; break;
            case SwipeListener.Direction.RIGHT: c++; break;
            case SwipeListener.Direction.UP: r--; break;
            default: r++; break;
        }
        return r < 0 || r >= rows || c < 0 || c >= cols ? -1 : r * cols + c;
    }

    /// <summary>A recognised swipe on a cell: into the free place that way, or a shake when there is none.</summary>
    public void swipe(Level100Cell cell, SwipeListener.Direction d)
    {
        int to = isFinish || cell.isClearing || cell.isMoving ? -1 : neighbour(cell.place, d);
        if (to < 0 || places[to] != null)
        {
            refuse(cell);
            return;
        }
        places[cell.place] = null;
        places[to] = cell;
        cell.slideTo(to, placeAt[to]);
        Sfx.Play(swipeAudio, this, "swipe");
    }

    public void refuse(Level100Cell cell)
    {
        Wobble.Play(cell.Owner);
        Sfx.Play(errorAudio, this, "error");
    }

    /// <summary>A cell has come to rest on its place: its row looks for five of a colour.</summary>
    public void arrived(Level100Cell cell) => lines[rowOf(cell.place)]?.check();

    /// <summary>The places of cleared cells come free only once the cells are gone.</summary>
    public void free(Level100Cell cell)
    {
        if (cell.place >= 0 && places[cell.place] == cell) places[cell.place] = null;
    }

    public void checkFinish()
    {
        if (isFinish) return;
        for (int i = 0; i < arrCells.Count; i++) if (arrCells[i].ActiveSelf) return;
        isFinish = true;
        Sfx.Play(magicAudio, this, "magic");
        Invoke(nameof(hideMinigame), HideSeconds);
    }

    public void hideMinigame()
    {
        if (desk != null)
        {
            var p = desk.Transform.LocalPosition;
            TweenPosition.Begin(desk, HideSeconds, new Vector3(p.X, p.Y - DeskDrop, p.Z));
        }
        Invoke(nameof(openDoor), HideSeconds);
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
