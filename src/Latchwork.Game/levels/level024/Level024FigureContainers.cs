using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A figure dealt into a slot: blocks of one random colour, and a "collider" child that looks for
/// free cells under them when the figure is let go. A figure whose every block finds a free
/// cell leaves its blocks on the grid and is gone; any other drop sends it back to its slot.
/// Dragging is the drag listener's; this only picks up and lets go.
/// </summary>
public sealed class Level024FigureContainers : Component
{
    public const string ColliderName = "collider", BoardName = "levelBg";

    public Vector3 startPos;
    public Vector3 startScale;
    public SceneObject? inventoryParentobj;
    public Level024Controller? controller;

    SceneObject? emptyCellCollider;
    readonly List<SceneObject> arrChilds = new();

    public IReadOnlyList<SceneObject> Blocks => arrChilds;

    protected override void Start()
    {
        controller = FindObjectOfType<Level024Controller>();
        if (controller == null) Log.Error($"Level024FigureContainers: no Level024Controller in the scene for '{Owner.Path}'");
        startScale = Transform.LocalScale;
        var colours = controller?.arrColorCells ?? [];
        string? sprite = colours.Length > 0 ? colours[Rng.Range(0, colours.Length)] : null;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.Name == ColliderName)
            {
                emptyCellCollider = child;
                continue;
            }
            var r = child.GetComponent<SpriteRenderer>();
            if (r != null && sprite != null) r.Sprite = sprite;
            arrChilds.Add(child);
        }
        if (emptyCellCollider == null) Log.Error($"Level024FigureContainers: '{Owner.Path}' has no child \"{ColliderName}\"");
    }

    void OnTouchDown()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        // Stops a glide back to the slot, so the figure stays under the finger.
        TweenPosition.Begin(Owner, 0, Transform.LocalPosition);
        TweenScale.Begin(Owner, 0.1f, Vector3.One);
    }

    void OnTouchUp()
    {
        if (emptyCellCollider == null) return;
        emptyCellCollider.GetComponent<Level024Collider>()?.arrEmptyCell.Clear();
        emptyCellCollider.SetActive(true);
        Invoke(nameof(checkEmptyCells), 0.2f);
    }

    public void checkEmptyCells()
    {
        var probe = emptyCellCollider?.GetComponent<Level024Collider>();
        var cells = probe?.arrEmptyCell;
        if (cells != null && cells.Count == arrChilds.Count && controller != null)
        {
            var board = Find(BoardName);
            for (int i = 0; i < arrChilds.Count; i++)
            {
                var block = arrChilds[i];
                var cellObj = cells[i];
                var cell = cellObj.GetComponent<Level024Cell>()!;
                block.Transform.SetParent(board?.Transform, false);
                var at = cellObj.Transform.LocalPosition;
                block.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.2f);
                block.Transform.LocalScale = Vector3.One;
                cell.isEmpty = false;
                var r = block.GetComponent<SpriteRenderer>();
                if (r != null) r.SortingOrder = 0;
                cell.collisedObject = block;
                controller.arrAddedToDelete.Add(cellObj);
            }
            Sfx.Play(controller.breakAudio, this, "break");
            controller.score += arrChilds.Count;
            var slot = inventoryParentobj?.GetComponent<Level024Inventory>();
            if (slot != null) { slot.isEmpty = true; slot.tempObject = null; }
            emptyCellCollider?.SetActive(false);
            Destroy(Owner);
            var items = Find("Items")?.GetComponent<Level024Controller>();
            if (items != null) items.checkInventoryState();
            else Log.Error($"Level024FigureContainers: no Level024Controller on \"Items\" for '{Owner.Path}'");
            return;
        }
        if (cells != null && cells.Count > 0 && controller != null) Sfx.Play(controller.errorAudio, this, "error");
        TweenPosition.Begin(Owner, 0.2f, startPos);
        TweenScale.Begin(Owner, 0.2f, startScale);
        emptyCellCollider?.SetActive(false);
    }
}
