using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The knight. While held, the squares a knight's move away light up green; let go on one of
/// them it jumps there, anywhere else it slides back. On the square "finish" it vanishes and the
/// little door opens. Needs a drag listener, a sprite, a box collider, a trigger area, a
/// kinematic body and an audio source on its object, and the detector riding with it.
/// </summary>
public sealed class Level009Horse : Component
{
    public const string FinishName = "finish";
    public const int DraggedOrder = 10;
    static readonly Color Green = new(0, 1, 0, 1);
    static readonly (int dr, int dc)[] s_moves = { (1, 2), (1, -2), (-1, 2), (-1, -2), (2, 1), (2, -1), (-2, 1), (-2, -1) };

    public Level009CollisionDetector? colDetector;
    public Level009Controller? controller;
    public Vector3 lastPosition;
    public Vector3 newPosition;
    public int stroka;
    public int stolbec;
    public bool isCollisionWithFinish;
    public Vector3 horseStartPosition;

    SpriteRenderer? _sprite;
    BoxCollider2D? _box;

    protected override void Start()
    {
        controller = FindObjectOfType<Level009Controller>();
        if (controller == null) Log.Error($"Level009Horse: no Level009Controller in the scene for '{Owner.Path}'");
        horseStartPosition = Transform.Position;
        lastPosition = horseStartPosition;
        _sprite = GetComponent<SpriteRenderer>();
        foreach (var c in Owner.GetComponents<BoxCollider2D>()) if (!c.IsTrigger) { _box = c; break; }
    }

    void OnTouchDown()
    {
        lastPosition = Transform.Position;
        var cell = colDetector?.lastCollideObject;
        if (cell != null)
        {
            stroka = Level009Cell.RowOf(cell);
            stolbec = Level009Cell.ColumnOf(cell);
        }
        SetOrder(DraggedOrder);
        availableMoves();
        Sfx.Play(GetComponent<AudioSource>(), this, "knight");
        EnableBox();
    }

    public void availableMoves()
    {
        if (controller == null) return;
        for (int i = 0; i < s_moves.Length; i++)
        {
            var cell = controller.CellAt(stroka + s_moves[i].dr, stolbec + s_moves[i].dc);
            if (cell != null) TweenColor.Begin(cell, 0.2f, Green);
        }
    }

    void OnTouchUp()
    {
        if (controller != null)
        {
            var cells = controller.cells;
            for (int i = 0; i < cells.Length; i++)
            {
                var c = cells[i]?.GetComponent<Level009Cell>();
                if (c != null) TweenColor.Begin(c.Owner, 0.1f, c.startColor);
            }
        }
        var target = colDetector?.lastCollideObject;
        int r = target != null ? Level009Cell.RowOf(target) : -1;
        int col = target != null ? Level009Cell.ColumnOf(target) : -1;
        if (target != null && Level009Cell.IsKnightMove(stroka, stolbec, r, col))
        {
            var at = target.Transform.Position;
            newPosition = new Vector3(at.X, at.Y, horseStartPosition.Z);
            Transform.Position = newPosition;
            lastPosition = newPosition;
            SetOrder(r);
            Sfx.Play(GetComponent<AudioSource>(), this, "knight");
            Invoke(nameof(checkFinish), 0.4f);
        }
        else
        {
            // The board stands at the origin while the knight plays, so its world place is its local one.
            TweenPosition.Begin(Owner, 0.1f, new Vector3(lastPosition.X, lastPosition.Y, horseStartPosition.Z));
            SetOrder(stroka);
        }
        EnableBox();
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == FinishName) isCollisionWithFinish = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == FinishName) isCollisionWithFinish = false;
    }

    public void checkFinish()
    {
        if (!isCollisionWithFinish) return;
        if (controller != null) controller.openLittleDoor();
        TweenScale.Begin(Owner, 0.2f, Vector3.Zero);
    }

    void SetOrder(int order)
    {
        if (_sprite != null) _sprite.SortingOrder = order;
    }

    void EnableBox()
    {
        if (_box != null) _box.Enabled = true;
    }
}
