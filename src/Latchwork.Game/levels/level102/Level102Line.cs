using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A line that sweeps 3 units to one side and back, each leg taking <see cref="time"/> seconds;
/// <see cref="direction"/> 1 starts with <see cref="moveLeft"/>, which (as the room has always
/// named it) goes to +x. The ball meeting it stops dead and the shot starts over. Needs a trigger
/// box and a kinematic body on its object.
/// </summary>
public sealed class Level102Line : Component
{
    public const float Sweep = 3f, StartDelay = 1f, AwayX = 7f, AwaySeconds = 1f;

    public int direction;
    public float time = 1f;
    public Level102Controller? controller;

    float _legStart = -1, _legFromX, _legToX;

    protected override void Start()
    {
        controller ??= FindObjectOfType<Level102Controller>();
        _legFromX = _legToX = Transform.LocalPosition.X;
        _legStart = Time.Now;
        Invoke(direction == 1 ? nameof(moveLeft) : nameof(moveRight), StartDelay);
    }

    public void moveLeft() => Leg(+Sweep, nameof(moveRight));

    public void moveRight() => Leg(-Sweep, nameof(moveLeft));

    void Leg(float by, string next)
    {
        var p = Transform.LocalPosition;
        _legFromX = p.X;
        _legToX = p.X + by;
        _legStart = Time.Now;
        TweenPosition.Begin(Owner, time, new Vector3(_legToX, p.Y, p.Z));
        Invoke(next, time);
    }

    /// <summary>Where it will stand <paramref name="ahead"/> seconds from now while it keeps sweeping.</summary>
    public float xAhead(float ahead)
    {
        float t = Time.Now + ahead - _legStart;
        if (_legFromX == _legToX)
        {
            // Still waiting for its first leg.
            float wait = StartDelay - t;
            if (wait >= 0) return _legFromX;
            t = -wait;
            float first = direction == 1 ? Sweep : -Sweep;
            return Along(_legFromX, _legFromX + first, t);
        }
        return Along(_legFromX, _legToX, t);
    }

    float Along(float from, float to, float t)
    {
        float legs = t / time;
        int n = (int)MathF.Floor(legs);
        float f = legs - n;
        bool back = (n & 1) == 1;
        return back ? to + (from - to) * f : from + (to - from) * f;
    }

    public void goAway()
    {
        CancelInvoke();
        var p = Transform.LocalPosition;
        TweenPosition.Begin(Owner, AwaySeconds, new Vector3(direction == 1 ? -AwayX : AwayX, p.Y, p.Z));
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == Level102Controller.BallName) controller?.ballHit(this);
    }
}
