using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One of the four arrows around the ball (its name says which way). It closes itself when its
/// trigger, over the neighbouring place, finds a taken box or the border; tapped, it sends the
/// probe out that way and the ball follows. Needs a trigger box, a kinematic body and a sprite.
/// </summary>
public sealed class Level026Arrow : Component
{
    public const float ProbeSeconds = 0.35f, MoveDelay = 0.37f;

    public Level026Controller? controller;

    Level026Ball? _ball;

    protected override void Start()
    {
        controller = FindObjectOfType<Level026Controller>();
        if (controller == null) Log.Error($"Level026Arrow: no Level026Controller in the scene for '{Owner.Path}'");
        _ball = controller?.ball?.GetComponent<Level026Ball>();
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.Owner.Name;
        if (name.Contains("border", StringComparison.Ordinal)) { Owner.SetActive(false); return; }
        if (!name.Contains("box", StringComparison.Ordinal)) return;
        var box = other.GetComponent<Level026Box>();
        if (box != null && box.isBusy) Owner.SetActive(false);
    }

    /// <summary>Where the probe goes for an arrow of this name; none for a name with no direction.</summary>
    public static Vector3? probeTarget(string name)
    {
        if (name.Contains("left", StringComparison.Ordinal)) return new Vector3(-7, 0, 0);
        if (name.Contains("right", StringComparison.Ordinal)) return new Vector3(7, 0, 0);
        if (name.Contains("top", StringComparison.Ordinal)) return new Vector3(0, 7.5f, 0);
        if (name.Contains("bottom", StringComparison.Ordinal)) return new Vector3(0, -7.5f, 0);
        return null;
    }

    void OnTouchDown()
    {
        var c = controller;
        if (c == null) return;
        // One move at a time: a second arrow tapped while the probe is out would send the ball twice.
        if (_ball != null && !_ball.beginMove()) return;
        Sfx.Play(c.clickAudio, this, "click");
        var to = probeTarget(Owner.Name);
        if (to == null || c.collider == null)
        {
            Log.Error($"Level026Arrow: '{Owner.Path}' points nowhere or the board has no probe");
            _ball?.cancelMove();
            return;
        }
        TweenPosition.Begin(c.collider, ProbeSeconds, to.Value);
        Invoke(nameof(moveBall), MoveDelay);
    }

    public void moveBall()
    {
        if (_ball != null) _ball.move();
        else Log.Error($"Level026Arrow: no ball to move for '{Owner.Path}'");
    }
}
