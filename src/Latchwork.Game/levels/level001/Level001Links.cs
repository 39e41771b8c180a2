using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Brass rods that join the balls moving as one: a rod along the middle groove through every
/// ball on the row, and one along each column through the balls in it, drawn under the balls.
/// A track with fewer than two balls shows no rod. They follow the balls every frame, moves included.
/// </summary>
public sealed class Level001Links : Component
{
    public const float Thickness = 0.3f;

    public SpriteRenderer? row;
    public readonly SpriteRenderer?[] columns = new SpriteRenderer?[3];

    Level001Controller? controller;

    protected override void Start()
    {
        controller = GetComponent<Level001Controller>();
        if (controller == null) Log.Error($"Level001Links: no Level001Controller on '{Owner.Path}'");
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var c = controller;
        if (c == null) return;
        Span(row, c.arrHorizontal, horizontal: true);
        for (int d = 1; d <= 3; d++) Span(columns[d - 1], c.verticalList(d)!, horizontal: false);
    }

    /// <summary>Whether the rod is showing and the stretch it covers along its track.</summary>
    public static bool Covers(SpriteRenderer? rod, out float from, out float to)
    {
        from = to = 0;
        if (rod == null || !rod.Enabled) return false;
        var p = rod.Transform.LocalPosition;
        bool horizontal = MathF.Abs(rod.Transform.LocalEulerAngles.Z) < 1;
        float mid = horizontal ? p.X : p.Y;
        from = mid - rod.Size.X / 2;
        to = mid + rod.Size.X / 2;
        return true;
    }

    static void Span(SpriteRenderer? rod, List<SceneObject> balls, bool horizontal)
    {
        if (rod == null) return;
        float lo = float.MaxValue, hi = float.MinValue;
        int n = 0;
        for (int i = 0; i < balls.Count; i++)
        {
            var b = balls[i];
            if (b == null || b.IsDestroyed) continue;
            var at = b.Transform.LocalPosition;
            float v = horizontal ? at.X : at.Y;
            if (v < lo) lo = v;
            if (v > hi) hi = v;
            n++;
        }
        bool show = n >= 2 && hi - lo > 0.05f;
        rod.Enabled = show;
        if (!show) return;
        var p = rod.Transform.LocalPosition;
        float mid = (lo + hi) / 2;
        rod.Transform.LocalPosition = horizontal ? new Vector3(mid, p.Y, p.Z) : new Vector3(p.X, mid, p.Z);
        rod.Size = new Vector2(hi - lo, Thickness);
    }
}
