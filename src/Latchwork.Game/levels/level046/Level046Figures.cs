using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A figure of hexagons in the tray under a board. Lifted it grows to full size and frees the cells
/// it covered; let go, it settles onto the board when every hexagon lies over a free cell (its
/// "main" hexagon's cell decides where), or goes back to the tray at 0.6.
/// </summary>
public sealed class Level046Figures : Component
{
    public const float TrayScale = 0.6f, Grow = 0.1f, SettleAfter = 0.15f, Settle = 0.1f;

    Vector3 startPos;
    readonly List<SceneObject> arrChildHex = new();
    readonly List<Level046Hex> hexes = new();
    readonly List<Level046Cell> arrEmptyHexagons = new();
    SceneObject? mainHexCollider;
    public Level046Controller? controller;

    public bool IsPlaced => arrEmptyHexagons.Count > 0;
    public Vector3 StartPos => startPos;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i).Owner;
            arrChildHex.Add(c);
            var h = c.GetComponent<Level046Hex>();
            if (h != null) hexes.Add(h);
            if (c.Name.Contains("main", StringComparison.Ordinal)) mainHexCollider = c;
        }
        controller ??= Runtime.Current?.FindObjectOfType<Level046Controller>();
    }

    void OnTouchDown()
    {
        // A figure picked up again before it settled: the pending settle is dropped.
        CancelInvoke();
        Sfx.Play(controller?.clickAudio, this, "click");
        TweenPosition.Begin(Owner, 0, Transform.LocalPosition);
        TweenScale.Begin(Owner, Grow, Vector3.One);
        SetOrder(1);
        for (int i = 0; i < arrEmptyHexagons.Count; i++) arrEmptyHexagons[i].isBusy = false;
        arrEmptyHexagons.Clear();
    }

    void OnTouchUp()
    {
        Sfx.Play(controller?.clickAudio, this, "click");
        for (int i = 0; i < arrChildHex.Count; i++)
        {
            var col = arrChildHex[i].GetComponent<CircleCollider2D>();
            if (col != null) col.Enabled = true;
        }
        Invoke(nameof(setPos), SettleAfter);
    }

    public void setPos()
    {
        if (Fits())
        {
            for (int i = 0; i < hexes.Count; i++)
            {
                var cell = hexes[i].collisedObj!.GetComponent<Level046Cell>()!;
                cell.isBusy = true;
                arrEmptyHexagons.Add(cell);
            }
            var main = mainHexCollider?.GetComponent<Level046Hex>()?.collisedObj;
            if (main != null)
            {
                var parent = Transform.Parent;
                var at = main.Transform.Position;
                var local = parent != null ? at - parent.Position : at;
                TweenPosition.Begin(Owner, Settle, new Vector3(local.X, local.Y, Transform.LocalPosition.Z));
            }
        }
        else
        {
            // Its own cells were freed when it was lifted; the cells its hexagons remember may be
            // another figure's by now, so nothing is freed here.
            for (int i = 0; i < hexes.Count; i++) { hexes[i].isCollised = false; hexes[i].collisedObj = null; }
            TweenScale.Begin(Owner, Settle, new Vector3(TrayScale, TrayScale, 1));
            TweenPosition.Begin(Owner, Settle, startPos);
        }
        Invoke(nameof(toStartPos), Settle);
    }

    public void toStartPos()
    {
        controller?.checkFinish();
        SetOrder(0);
    }

    // Every hexagon over a free cell of its own.
    bool Fits()
    {
        if (hexes.Count == 0) return false;
        for (int i = 0; i < hexes.Count; i++)
        {
            var h = hexes[i];
            if (!h.isCollised || h.collisedObj == null) return false;
            var cell = h.collisedObj.GetComponent<Level046Cell>();
            if (cell == null || cell.isBusy) return false;
            for (int j = 0; j < i; j++) if (hexes[j].collisedObj == h.collisedObj) return false;
        }
        return true;
    }

    void SetOrder(int order)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) own.SortingOrder = order + 2;
        for (int i = 0; i < arrChildHex.Count; i++)
        {
            var r = arrChildHex[i].GetComponent<SpriteRenderer>();
            if (r != null) r.SortingOrder = order + 2;
        }
    }
}
