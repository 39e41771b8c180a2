using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A toy block on the floor, a dynamic body. It lands with a knock on the floor ("bottomCollider")
/// or on another block (a name with "Button" in it) when it comes down hard enough; resting
/// against them makes no sound. A touch on a block at rest tosses it up towards the middle of the room.
/// </summary>
public sealed class Level035Blocks : Component
{
    public const string Floor = "bottomCollider", BlockMark = "Button";
    /// <summary>Slower meetings than this (units per second) are a block settling, not landing.</summary>
    public const float LandingSpeed = 1f;
    /// <summary>A block moving faster than this is still in the air and takes no toss.</summary>
    public const float RestSpeed = 0.3f;
    public static readonly Vector2 Toss = new(1.6f, 3.4f);
    public const float TossSpin = 280f;

    public bool isCollisedWithBottom, isCollisedWithBlock;
    public AudioSource? breakAudio;

    /// <summary>How many landings have knocked.</summary>
    public int Landings { get; private set; }

    Rigidbody2D? body;
    // the speed going into the physics step: a contact is reported once the step has stopped it
    Vector2 before;

    protected override void FixedUpdate()
    {
        body ??= GetComponent<Rigidbody2D>();
        if (body != null) before = body.Velocity;
    }

    void OnCollisionEnter2D(Collision2D collision)
    {
        var o = collision.GameObject;
        var meeting = before;
        if (o.Name == Floor) isCollisedWithBottom = true;
        else if (o.Name.Contains(BlockMark, StringComparison.Ordinal))
        {
            isCollisedWithBlock = true;
            if (o.GetComponent<Level035Blocks>() is { } other) meeting -= other.before;
        }
        else return;
        if (meeting.Length() < LandingSpeed) return;
        Landings++;
        Sfx.Play(breakAudio, this, "break");
    }

    void OnTouchDown()
    {
        body ??= GetComponent<Rigidbody2D>();
        if (body == null || body.Velocity.Length() > RestSpeed) return;
        float toward = Transform.Position.X > 0 ? -1 : 1;
        body.WakeUp();
        body.Velocity = new Vector2(Toss.X * toward, Toss.Y);
        body.AngularVelocity = -TossSpin * toward;
    }
}
