using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A ball of the board (its name holds "circle"; the main ball's "main_circle"). Its swipe
/// listeners call these: left and right slide the horizontal track, up and down the vertical
/// track the ball was last seen on.
/// </summary>
public sealed class Level001Ball : Component
{
    public Level001Controller? controller;
    /// <summary>The vertical track's list the ball was last on; null until it has been on one.</summary>
    public List<SceneObject>? arrCurrentVertLineBalls;
    public List<SceneObject>? arrCurrentHorLineBalls;

    protected override void Start()
    {
        controller = FindObjectOfType<Level001Controller>();
        if (controller == null) Log.Error($"Level001Ball: no Level001Controller in the scene for '{Owner.Path}'");
        else if (!controller.balls.Contains(this)) controller.balls.Add(this);
    }

    public void swipeLeft() => Slide(-1);
    public void swipeRight() => Slide(+1);

    void Slide(int dir)
    {
        var c = controller;
        if (c == null) return;
        c.playSwipe();
        if (c.isMoving) return;
        var end = (dir < 0 ? c.start : c.finish)?.GetComponent<Level001StartEnd>();
        if (end == null || !end.isEmpty) return;
        c.moveBalls(c.arrHorizontal, new Vector3(dir * Level001Controller.StepX, 0, 0));
    }

    public void swipeUp(SceneObject ball) => Lift(ball, +1);
    public void swipeDown(SceneObject ball) => Lift(ball, -1);

    void Lift(SceneObject ball, int dir)
    {
        var c = controller;
        if (c == null) return;
        c.playSwipe();
        if (c.isMoving) return;
        // a ball that has never stood on a vertical track has no track to move
        var track = ball != null && !ball.IsDestroyed ? ball.GetComponent<Level001Ball>()?.arrCurrentVertLineBalls : null;
        if (track == null) return;
        for (int i = 0; i < track.Count; i++)
        {
            float y = track[i].Transform.LocalPosition.Y;
            if (dir > 0 ? y > Level001Controller.UpBarY : y < Level001Controller.DownBarY) return;
        }
        c.moveBalls(track, new Vector3(0, dir * Level001Controller.StepY, 0));
    }
}
