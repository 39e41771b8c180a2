using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The hexagon room: pressing the big hexagon lights the pattern of its cells, letting go checks
/// the turf. Every piece in a lit cell of its own opens the door; otherwise the pattern goes out
/// again. The bed's cells hold one piece each, so pieces piled on one lit cell never count twice.
/// </summary>
public sealed class Level065Controller : Component
{
    public const float OpenAfter = 1f, FlashSeconds = 0.15f;
    public static readonly Color Wrong = new(1f, 0.55f, 0.5f, 1f);

    public List<SceneObject> arrHexes = new();
    public List<SceneObject> arrGrasses = new();
    public SceneObject? mainHex;
    public AudioSource? magicAudio, movingAudio, clickAudio, errorAudio;
    /// <summary>The centres of the bed's cells, in the room; <see cref="patternCells"/> index into it.</summary>
    public Vector2[] cells = Array.Empty<Vector2>();
    public int[] patternCells = Array.Empty<int>();
    /// <summary>How near a cell's centre a piece must be let go to drop into it.</summary>
    public float snapRadius = 0.5f;
    public bool isFinish;

    /// <summary>Bound to the press on the big hexagon: the pattern shows for as long as it is held.</summary>
    public void clickToMainHex()
    {
        if (isFinish) return;
        Sfx.Play(clickAudio, this, "click");
        ShowPattern(true);
    }

    /// <summary>Bound to the release of the big hexagon: the check.</summary>
    public void disableHex()
    {
        if (isFinish) return;
        if (countPlaced() == arrGrasses.Count && arrGrasses.Count > 0)
        {
            isFinish = true;
            for (int i = 0; i < arrGrasses.Count; i++)
            {
                var box = arrGrasses[i].GetComponent<BoxCollider2D>();
                if (box != null) box.Enabled = false;
            }
            var poly = mainHex?.GetComponent<PolygonCollider2D>();
            if (poly != null) poly.Enabled = false;
            Sfx.Play(magicAudio, this, "magic");
            Invoke(nameof(openDoor), OpenAfter);
            return;
        }
        ShowPattern(false);
        // Every piece laid in a cell and still wrong: say so, a peek alone stays quiet.
        if (countInCells() == arrGrasses.Count && arrGrasses.Count > 0)
        {
            Sfx.Play(errorAudio, this, "error");
            Tint(Wrong);
            Invoke(nameof(endFlash), FlashSeconds * 2);
        }
    }

    public void endFlash() => Tint(Color.White);

    public void openDoor() => LevelParts.OpenDoor(this);

    /// <summary>Pieces lying on a lit cell that no piece counted before them holds.</summary>
    public int countPlaced()
    {
        int n = 0;
        for (int i = 0; i < arrGrasses.Count; i++)
        {
            var g = arrGrasses[i].GetComponent<Level065Grass>();
            if (g == null || !g.isCollised || g.isHeld || !IsPattern(g.cell) || CellTakenBefore(g.cell, i)) continue;
            n++;
        }
        return n;
    }

    int countInCells()
    {
        int n = 0;
        for (int i = 0; i < arrGrasses.Count; i++)
            if (arrGrasses[i].GetComponent<Level065Grass>() is { isHeld: false, cell: >= 0 }) n++;
        return n;
    }

    bool CellTakenBefore(int cell, int index)
    {
        for (int j = 0; j < index; j++)
            if (arrGrasses[j].GetComponent<Level065Grass>() is { } o && o.cell == cell) return true;
        return false;
    }

    public bool IsPattern(int cell)
    {
        if (cell < 0) return false;
        for (int i = 0; i < patternCells.Length; i++) if (patternCells[i] == cell) return true;
        return false;
    }

    /// <summary>The cell whose centre is nearest <paramref name="p"/> within the snap radius, or -1 off the bed.</summary>
    public int cellAt(Vector2 p)
    {
        int best = -1;
        float bestSq = snapRadius * snapRadius;
        for (int i = 0; i < cells.Length; i++)
        {
            float d = Vector2.DistanceSquared(p, cells[i]);
            if (d < bestSq) { bestSq = d; best = i; }
        }
        return best;
    }

    /// <summary>The piece other than <paramref name="except"/> that lies in <paramref name="cell"/>.</summary>
    public Level065Grass? holderOf(int cell, Level065Grass except)
    {
        for (int i = 0; i < arrGrasses.Count; i++)
            if (arrGrasses[i].GetComponent<Level065Grass>() is { } g && g != except && g.cell == cell) return g;
        return null;
    }

    /// <summary>Where a let-go piece ends: in a free cell, back where it was taken from if the cell is full, else where it lies.</summary>
    public void place(Level065Grass g)
    {
        int c = cellAt(g.Transform.LocalPosition.XY());
        if (c < 0)
        {
            g.cell = -1;
            return;
        }
        if (holderOf(c, g) != null)
        {
            Sfx.Play(errorAudio, this, "error");
            if (g.cell >= 0) g.settle(cells[g.cell], false);
            else g.slideBack();
            return;
        }
        g.cell = c;
        g.settle(cells[c], true);
    }

    void ShowPattern(bool on)
    {
        for (int i = 0; i < arrHexes.Count; i++)
        {
            var r = arrHexes[i].GetComponent<SpriteRenderer>();
            if (r != null) r.Enabled = on;
        }
    }

    void Tint(Color c)
    {
        var r = mainHex?.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = c;
    }
}
