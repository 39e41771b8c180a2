using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The detector line of one row. When the row holds five resting cells of one clearing colour it
/// keeps them in <see cref="arrCells"/>, locks them, and a moment later they shrink and vanish
/// with a click. Their places come free only when they are gone, so no cell can slide onto the
/// line while it clears and be swallowed with the five.
/// </summary>
public sealed class Level100CellCollider : Component
{
    public const float HideDelay = 0.2f, ShrinkSeconds = 0.4f, DestroyDelay = 0.35f;

    public Level100Controller? controller;
    public int row;
    public List<Level100Cell> arrCells = new(5);
    public bool isFiveCollised;

    protected override void Awake() => controller ??= FindObjectOfType<Level100Controller>();

    public void check()
    {
        var c = controller;
        if (isFiveCollised || c == null) return;
        arrCells.Clear();
        int colour = -1;
        for (int col = 0; col < c.cols; col++)
        {
            var cell = c.places[row * c.cols + col];
            if (cell == null || cell.isMoving || !cell.Clearable || (colour >= 0 && cell.colour != colour))
            {
                arrCells.Clear();
                return;
            }
            colour = cell.colour;
            arrCells.Add(cell);
        }
        isFiveCollised = true;
        for (int i = 0; i < arrCells.Count; i++) arrCells[i].isClearing = true;
        Invoke(nameof(hideCells), HideDelay);
    }

    public void hideCells()
    {
        for (int i = 0; i < arrCells.Count; i++) TweenScale.Begin(arrCells[i].Owner, ShrinkSeconds, Vector3.Zero);
        Sfx.Play(controller?.clickAudio, this, "click");
        Invoke(nameof(destroyObj), DestroyDelay);
    }

    public void destroyObj()
    {
        for (int i = 0; i < arrCells.Count; i++)
        {
            controller?.free(arrCells[i]);
            arrCells[i].Owner.SetActive(false);
        }
        arrCells.Clear();
        isFiveCollised = false;
        controller?.checkFinish();
    }
}
