using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The shot: a touch anywhere sends the ball 4 units up in 0.2 s. A line in its way stops it, and
/// a second later it is back at its start; reaching the key knocks the key down and the ball is
/// put away for good, so no line can restart a shot that is over.
/// </summary>
public sealed class Level102Controller : Component
{
    public const string BallName = "Ball";
    public const float Rise = 4f, FlightSeconds = 0.2f, RestartAfter = 1f;

    public SceneObject? ball, screenCollider;
    public List<Level102Line> lines = new();
    public AudioSource? errorAudio;
    public bool isFlying, isStopped, isDone;
    Vector3 _ballStart;

    protected override void Start()
    {
        if (ball != null) _ballStart = ball.Transform.LocalPosition;
    }

    public Vector3 BallStart => _ballStart;

    public void clickToBall()
    {
        if (ball == null || isDone) return;
        if (isFlying || isStopped)
        {
            Wobble.Play(ball);
            return;
        }
        isFlying = true;
        var p = ball.Transform.LocalPosition;
        TweenPosition.Begin(ball, FlightSeconds, new Vector3(p.X, p.Y + Rise, p.Z));
        screenCollider?.SetActive(false);
        Sfx.Play(ball.GetComponent<AudioSource>(), this, "swipe");
        Invoke(nameof(landed), FlightSeconds);
    }

    /// <summary>The flight's end with nothing met: the ball drops back and waits for the next touch.</summary>
    public void landed()
    {
        if (!isFlying || isDone || isStopped) return;
        restart();
    }

    public void ballHit(Level102Line line)
    {
        if (ball == null || isDone || isStopped) return;
        isStopped = true;
        isFlying = false;
        TweenPosition.Begin(ball, 0f, ball.Transform.LocalPosition);
        Sfx.Play(errorAudio, this, "error");
        var c = ball.GetComponent<CircleCollider2D>();
        if (c != null) c.Enabled = false;
        Wobble.Play(ball);
        var r = ball.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = new Color(1f, 0.45f, 0.4f, 1f);
        Invoke(nameof(restart), RestartAfter);
    }

    public void restart()
    {
        if (ball == null || isDone) return;
        TweenPosition.Begin(ball, 0f, _ballStart);
        ball.Transform.LocalPosition = _ballStart;
        screenCollider?.SetActive(true);
        var c = ball.GetComponent<CircleCollider2D>();
        if (c != null) c.Enabled = true;
        var r = ball.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = Color.White;
        isFlying = false;
        isStopped = false;
    }

    public void ballAtKey()
    {
        isDone = true;
        isFlying = false;
        CancelInvoke(nameof(landed));
        if (ball == null) return;
        TweenPosition.Begin(ball, 0f, ball.Transform.LocalPosition);
        var r = ball.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = false;
        var c = ball.GetComponent<CircleCollider2D>();
        if (c != null) c.Enabled = false;
    }

    public void hideLines()
    {
        for (int i = 0; i < lines.Count; i++) lines[i].goAway();
    }

    public void openDoor() => LevelParts.OpenDoor(this);
}
