/*
 * Only the first tap on the grid counts: it clears the controller's shared isStart, places the
 * ball here and opens its arrows.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>A box of the grid; the first one tapped gets the ball.</summary>
public sealed class Level026Box : Component
{
    /// <summary>
    /// Set by Level026Ball.newBalls on boxes left behind, not on the ball's resting box, hence busy
    /// + 1 in isFinish.
    /// </summary>
    public bool isBusy;

    Level026Controller? _controller;

    protected override void Start()
    {
        _controller = FindObjectOfType<Level026Controller>();
        if (_controller == null) Log.Error($"Level026Box: no Level026Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown()
    {
        var c = _controller;
        if (c == null || !c.isStart) return;
        c.isStart = false;
        Sfx.Play(c.clickAudio, this, "click");
        var ball = c.ball?.GetComponent<Level026Ball>();
        if (ball == null)
        {
            Log.Error($"Level026Box: the board has no ball to place on '{Owner.Path}'");
            return;
        }
        var at = Transform.Position;
        // Keeps the ball's own depth, in front of the boxes.
        var z = ball.Transform.Position.Z;
        ball.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, z);
        ball.enableArrows();
    }
}
