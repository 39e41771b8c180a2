using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A stack of pieces, top first. Only the top piece is opaque and touchable; each one under it is
/// fainter by a fifth, lies a little lower and to the right so its edges show, and cannot be
/// touched until the pieces above it are placed; then it slides up to the top.
/// </summary>
public sealed class Level053Point : Component
{
    /// <summary>How far each piece lies from the one over it (right and down).</summary>
    public const float StackStep = 0.08f;

    public SceneObject[] arrPuzzles = Array.Empty<SceneObject>();
    Vector3 _top;

    protected override void Start()
    {
        if (arrPuzzles.Length == 0) return;
        var p = Transform.Position;
        float topZ = arrPuzzles[0].Transform.Position.Z;
        for (int i = 0; i < arrPuzzles.Length; i++)
        {
            var o = arrPuzzles[i];
            var piece = o.GetComponent<Level053Puzzle>();
            if (piece == null) { Log.Error($"Level053Point: '{o.Path}' in the stack '{Owner.Path}' is no piece"); continue; }
            piece.container = this;
            o.Transform.Position = new Vector3(p.X + StackStep * i, p.Y - StackStep * i, topZ + 0.1f * i);
            piece.startPos = o.Transform.LocalPosition;
            if (i == 0) _top = piece.startPos;
            if (i == 0) TweenColor.Begin(o, 0, Color.White);
            else
            {
                var sprite = o.GetComponent<SpriteRenderer>();
                if (sprite != null) sprite.Color = new Color(1, 1, 1, 1 - 0.2f * i);
                var poly = o.GetComponent<PolygonCollider2D>();
                if (poly != null) poly.Enabled = false;
            }
        }
    }

    /// <summary>The next piece not yet placed comes up: touchable, and opaque over 0.2 s.</summary>
    public void nextPuzzle()
    {
        for (int i = 0; i < arrPuzzles.Length; i++)
        {
            var piece = arrPuzzles[i].GetComponent<Level053Puzzle>();
            if (piece == null || piece.isTruePos) continue;
            var poly = arrPuzzles[i].GetComponent<PolygonCollider2D>();
            if (poly != null) poly.Enabled = true;
            TweenColor.Begin(arrPuzzles[i], 0.2f, Color.White);
            // Up to the top of the stack, keeping its own depth.
            piece.startPos = new Vector3(_top.X, _top.Y, piece.startPos.Z);
            TweenPosition.Begin(arrPuzzles[i], 0.2f, piece.startPos);
            return;
        }
    }
}
