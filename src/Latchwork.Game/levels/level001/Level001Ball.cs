using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A ball of the board (its name holds "circle"; the main ball's "main_circle"). Its swipe
/// listeners call these: left and right slide the horizontal track the ball stands on, up and
/// down the vertical track it stands on. A swipe the board cannot follow (the way barred, or no
/// such track under the ball) only bumps the ball a little that way and back, with a knock.
/// </summary>
public sealed class Level001Ball : Component
{
    public const float BumpSeconds = 0.2f, BumpDistance = 0.3f;

    public Level001Controller? controller;
    /// <summary>The vertical track's list the ball was last on; null until it has been on one.</summary>
    public List<SceneObject>? arrCurrentVertLineBalls;
    public List<SceneObject>? arrCurrentHorLineBalls;

    float bumpLeft;
    Vector3 bumpFrom, bumpWay;

    /// <summary>Bumping after a refused swipe (the board waits for it, as for a move).</summary>
    public bool IsBumping => bumpLeft > 0;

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
        if (c.isMoving) { c.playSwipe(); return; }
        var end = (dir < 0 ? c.start : c.finish)?.GetComponent<Level001StartEnd>();
        // a ball up or down a column is on no row: it has nothing to slide
        if (end == null || !end.isEmpty || !c.arrHorizontal.Contains(Owner))
        {
            Bump(new Vector3(dir, 0, 0));
            return;
        }
        c.playSwipe();
        c.moveBalls(c.arrHorizontal, new Vector3(dir * Level001Controller.StepX, 0, 0));
    }

    public void swipeUp(SceneObject ball) => Lift(ball, +1);
    public void swipeDown(SceneObject ball) => Lift(ball, -1);

    void Lift(SceneObject ball, int dir)
    {
        var c = controller;
        if (c == null) return;
        if (c.isMoving) { c.playSwipe(); return; }
        // a ball between the columns stands on none: the column it last stood on is not its to move
        var track = ball != null && !ball.IsDestroyed ? ball.GetComponent<Level001Ball>()?.arrCurrentVertLineBalls : null;
        if (track == null || !track.Contains(ball!) || Barred(track, dir))
        {
            Bump(new Vector3(0, dir, 0));
            return;
        }
        c.playSwipe();
        c.moveBalls(track, new Vector3(0, dir * Level001Controller.StepY, 0));
    }

    static bool Barred(List<SceneObject> track, int dir)
    {
        for (int i = 0; i < track.Count; i++)
        {
            float y = track[i].Transform.LocalPosition.Y;
            if (dir > 0 ? y > Level001Controller.UpBarY : y < Level001Controller.DownBarY) return true;
        }
        return false;
    }

    /// <summary>A refused swipe: the ball knocks a little towards <paramref name="way"/> and comes back to its stop.</summary>
    void Bump(Vector3 way)
    {
        controller?.playKnock();
        if (bumpLeft > 0) return;
        bumpFrom = Transform.LocalPosition;
        bumpWay = way;
        bumpLeft = BumpSeconds;
    }

    protected override void Update()
    {
        if (bumpLeft <= 0) return;
        bumpLeft -= Time.UnscaledDeltaTime;
        if (bumpLeft <= 0)
        {
            bumpLeft = 0;
            Transform.LocalPosition = bumpFrom;
            return;
        }
        float done = 1 - bumpLeft / BumpSeconds;
        Transform.LocalPosition = bumpFrom + bumpWay * (BumpDistance * MathF.Sin(done * MathF.PI));
    }
}
