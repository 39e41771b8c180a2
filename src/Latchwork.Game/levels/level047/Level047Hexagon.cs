using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A wiring tile. Each tap turns it 60 degrees anticlockwise over 0.3 s; from 300 it turns on to
/// 359 and then stands at 0 exactly. While it turns it takes no taps. Its stored angle is the
/// turn it shows, the dealt one included, so the first tap turns it on from where it stands.
/// </summary>
public sealed class Level047Hexagon : Component
{
    public const float TurnSeconds = 0.3f, SettleAfter = 0.31f, CheckAfter = 0.32f;
    /// <summary>The starting turns on offer (a deal picks from the first six).</summary>
    public static readonly int[] arrRorations = { 0, 60, 120, 180, 240, 300, 0 };

    float angle;
    Level047Controller? controller;

    public float Angle => angle;

    protected override void Start()
    {
        controller = FindObjectOfType<Level047Controller>();
        if (controller == null) Log.Error($"Level047Hexagon: no Level047Controller in the scene for '{Owner.Path}'");
    }

    /// <summary>Shows the tile at a turn (degrees) at once.</summary>
    public void setTurn(int degrees)
    {
        angle = degrees;
        Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    void OnTouchDown(Vector2 pos)
    {
        var c = GetComponent<Collider2D>();
        if (c != null) c.Enabled = false;
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
        angle += 60;
        if (angle >= 359)
        {
            TweenRotation.Begin(Owner, TurnSeconds, new Vector3(0, 0, 359));
            Invoke(nameof(postRotate), SettleAfter);
        }
        else TweenRotation.Begin(Owner, TurnSeconds, new Vector3(0, 0, angle));
        Invoke(nameof(checkFinish), CheckAfter);
    }

    public void postRotate()
    {
        angle = 0;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void checkFinish()
    {
        var c = GetComponent<Collider2D>();
        if (c != null && controller != null && !controller.IsSolved) c.Enabled = true;
        controller?.checkFinish();
    }
}
