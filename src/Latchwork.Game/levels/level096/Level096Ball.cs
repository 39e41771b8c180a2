using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A steel ball on the winch board: a dynamic body with a circle collider, pushed about by the
/// hooks. Rolling onto a hole ("lunka") it sinks: it slides into the hole's middle, both fade and
/// the controller counts the balls. A sunk ball is held where it lies and no longer collides, so
/// it neither rolls out again nor stands in another ball's way. The hole must be its sibling.
/// </summary>
public sealed class Level096Ball : Component
{
    public const string Hole = "lunka";
    public const float SinkSeconds = 0.3f, FadeSeconds = 0.5f;

    public bool isDelete;
    public Level096Controller? controller;

    SceneObject? collisedLunka;

    public SceneObject? Lunka => collisedLunka;

    protected override void Start() => controller ??= FindObjectOfType<Level096Controller>();

    void OnTriggerEnter2D(Collider2D other)
    {
        if (isDelete || other.Owner.Name != Hole) return;
        isDelete = true;
        collisedLunka = other.Owner;
        other.Enabled = false;
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = true;
        }
        var own = GetComponent<CircleCollider2D>();
        if (own != null) own.Enabled = false;
        var at = other.Owner.Transform.LocalPosition;
        TweenPosition.Begin(Owner, SinkSeconds, new Vector3(at.X, at.Y, Transform.LocalPosition.Z));
        Invoke(nameof(hideLunka), SinkSeconds);
    }

    public void hideLunka()
    {
        controller?.checkFinish();
        var clear = new Color(1, 1, 1, 0);
        if (collisedLunka != null) TweenColor.Begin(collisedLunka, FadeSeconds, clear);
        TweenColor.Begin(Owner, FadeSeconds, clear);
    }
}
