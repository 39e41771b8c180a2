using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key hung high over the lines. The ball reaching it knocks it down in front of the door,
/// where it can be taken a second later; the touch that takes it sends the lines away.
/// </summary>
public sealed class Level102Key : Component
{
    public const float DropY = -1.4f, DropSeconds = 1f;

    public Level102Controller? controller;
    public bool isDropped, isTakeable;
    AudioSource? _audio;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level102Controller>();
        _audio = GetComponent<AudioSource>();
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (isDropped || other.Owner.Name != Level102Controller.BallName) return;
        isDropped = true;
        var ball = other.Owner.Transform.LocalPosition;
        TweenPosition.Begin(Owner, DropSeconds, new Vector3(ball.X, DropY, Transform.LocalPosition.Z));
        TweenRotation.Begin(Owner, DropSeconds, Vector3.Zero);
        controller?.ballAtKey();
        Invoke(nameof(enableEntity), DropSeconds);
    }

    public void enableEntity()
    {
        isTakeable = true;
        Owner.Layer = 0; // from now on the key takes touches
        Sfx.Play(_audio, this, "key");
        GetComponent<Entity>()?.clickToPickUpTurnOn();
    }

    void OnTouchUp()
    {
        if (isTakeable) controller?.hideLines();
    }
}
