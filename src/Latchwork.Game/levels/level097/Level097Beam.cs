using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The balance's beam on its pivot (this object's origin), with the two pans hanging from its
/// ends. A pan carries the weights the controller says are on it, the left one also its bolted
/// weight; the beam swings towards the side that carries more, right over to its stop for any
/// difference a player can make, and settles level only when both carry the same. Frozen
/// (its body's rotation frozen), it stays level. The pans are kinematic bodies that follow the
/// beam's ends by their velocity, so the weights on them ride along instead of being knocked.
/// </summary>
public sealed class Level097Beam : Component
{
    /// <summary>Degrees: the stop, and the lean of a one-kilogram difference.</summary>
    public const float MaxTilt = 12f, MinTilt = 7f, TiltPerKg = 1.5f;
    /// <summary>How fast the beam swings (rad/s) and how soon the swing dies down.</summary>
    public const float Stiffness = 5f, Damping = 0.35f;
    /// <summary>No pan moves faster than this (units/s), so a sudden change never throws its weights.</summary>
    public const float MaxPanSpeed = 2.5f;

    public Level097Controller? controller;
    public Rigidbody2D? leftPan, rightPan;
    public float arm = 1.2f;
    /// <summary>The weight bolted to the left pan, in kilograms.</summary>
    public float fixedLeftMass;

    Rigidbody2D? body;
    Level097Girka?[] weights = Array.Empty<Level097Girka?>();
    float angle, speed;
    bool held;

    /// <summary>The beam's turn in degrees, counter-clockwise (its left end down) positive.</summary>
    public float Angle => angle;

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        controller ??= FindObjectOfType<Level097Controller>();
        if (controller != null)
        {
            weights = new Level097Girka?[controller.arrGirki.Count];
            for (int i = 0; i < weights.Length; i++) weights[i] = controller.arrGirki[i].GetComponent<Level097Girka>();
        }
        // It already leans when the room opens: no swing at the first frame.
        angle = RestAngle(LeftMass - RightMass);
        Transform.LocalRotationZ = angle;
        Place(leftPan, -arm);
        Place(rightPan, arm);
    }

    public float LeftMass
    {
        get
        {
            float m = fixedLeftMass;
            for (int i = 0; i < weights.Length; i++)
                if (weights[i] is { isFirst: false, iscollisedWithCollider: true } w) m += w.Mass;
            return m;
        }
    }

    public float RightMass
    {
        get
        {
            float m = 0;
            for (int i = 0; i < weights.Length; i++)
                if (weights[i] is { isFirst: false, iscollisedWithCollider: false } w) m += w.Mass;
            return m;
        }
    }

    /// <summary>Where the beam comes to rest for a left-minus-right difference in kilograms.</summary>
    public static float RestAngle(float difference)
    {
        if (MathF.Abs(difference) < 0.01f) return 0;
        return MathF.Sign(difference) * MathF.Min(MaxTilt, MinTilt + TiltPerKg * (MathF.Abs(difference) - 1));
    }

    protected override void FixedUpdate()
    {
        if (held) return;
        float dt = Time.FixedDeltaTime;
        if (body != null && body.FreezeRotation)
        {
            angle = 0;
            speed = 0;
        }
        else
        {
            float target = RestAngle(LeftMass - RightMass);
            float accel = Stiffness * Stiffness * (target - angle) - 2 * Damping * Stiffness * speed;
            speed += accel * dt;
            angle += speed * dt;
            if (MathF.Abs(angle) > MaxTilt)
            {
                angle = MathF.Sign(angle) * MaxTilt;
                speed = 0;
            }
            Transform.LocalRotationZ = angle;
        }
        Follow(leftPan, -arm, dt);
        Follow(rightPan, arm, dt);
    }

    /// <summary>Stops the pans where they are, for good (the board is about to move).</summary>
    public void Hold()
    {
        held = true;
        if (leftPan != null) leftPan.Velocity = Vector2.Zero;
        if (rightPan != null) rightPan.Velocity = Vector2.Zero;
    }

    /// <summary>Where the end of the beam at <paramref name="x"/> along it is, in the beam's parent.</summary>
    Vector2 EndAt(float x)
    {
        float a = angle * MathX.Deg2Rad;
        var p = Transform.LocalPosition;
        return new Vector2(p.X + MathF.Cos(a) * x, p.Y + MathF.Sin(a) * x);
    }

    void Place(Rigidbody2D? pan, float x)
    {
        if (pan == null) return;
        var at = EndAt(x);
        pan.Transform.LocalPosition = new Vector3(at, pan.Transform.LocalPosition.Z);
    }

    void Follow(Rigidbody2D? pan, float x, float dt)
    {
        if (pan == null) return;
        var to = EndAt(x) - pan.Transform.LocalPosition.XY();
        var v = to / dt;
        float s = v.Length();
        if (s > MaxPanSpeed) v *= MaxPanSpeed / s;
        else if (s < 1e-4f) v = Vector2.Zero;
        pan.Velocity = v;
    }
}
