using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A track of the board, a trigger area that keeps the controller's list of the balls on it:
/// a name with "line" and a digit is vertical track 1, 2 or 3; a name with "lineHor" the
/// horizontal one.
/// </summary>
public sealed class Level001Lines : Component
{
    public Level001Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level001Controller>();
        if (controller == null) Log.Error($"Level001Lines: no Level001Controller in the scene for '{Owner.Path}'");
    }

    void OnTriggerEnter2D(Collider2D other) => Track(other, entering: true);
    void OnTriggerExit2D(Collider2D other) => Track(other, entering: false);

    void Track(Collider2D other, bool entering)
    {
        var c = controller;
        var ball = other.Owner;
        if (c == null || !ball.Name.Contains("circle", StringComparison.Ordinal)) return;
        var piece = ball.GetComponent<Level001Ball>();
        string name = Owner.Name;
        if (name.Contains("line", StringComparison.Ordinal))
        {
            for (int d = 1; d <= 3; d++)
            {
                if (name.IndexOf((char)('0' + d)) < 0) continue;
                var list = c.verticalList(d)!;
                if (entering)
                {
                    if (!list.Contains(ball)) list.Add(ball);
                    if (piece != null) piece.arrCurrentVertLineBalls = list;
                }
                else list.Remove(ball);
            }
        }
        if (name.Contains("lineHor", StringComparison.Ordinal))
        {
            if (entering)
            {
                if (!c.arrHorizontal.Contains(ball)) c.arrHorizontal.Add(ball);
                if (piece != null) piece.arrCurrentHorLineBalls = c.arrHorizontal;
            }
            else c.arrHorizontal.Remove(ball);
        }
    }
}
