using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// One weight of the balance. It waits on the shelf, held (kinematic), until its first touch
/// drops it onto its own place on the right pan; after that a touch moves it between its place
/// and the spot on the left pan. Needs a box collider and a rigid body (its mass is the weight's).
/// </summary>
public sealed class Level097Girka : Component
{
    public const float CheckDelay = 0.5f;

    /// <summary>The spot on the left pan.</summary>
    public SceneObject? girkiCollider;
    /// <summary>The weight's own place on the right pan.</summary>
    public SceneObject? girkiStartPos;
    /// <summary>The weight is on the left pan.</summary>
    public bool iscollisedWithCollider;
    /// <summary>Not touched yet: still on the shelf.</summary>
    public bool isFirst = true;
    public Level097Controller? controller;

    Rigidbody2D? body;

    public float Mass => body?.Mass ?? 0;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => controller ??= FindObjectOfType<Level097Controller>();

    void OnTouchDown()
    {
        if (controller == null || controller.isFinish) return;
        Sfx.Play(controller.breakAudio, this, "break");
        Invoke(nameof(checkFinish), CheckDelay);

        if (isFirst)
        {
            DropAt(girkiStartPos);
            isFirst = false;
            if (body != null) body.IsKinematic = false;
            return;
        }

        if (iscollisedWithCollider)
        {
            DropAt(girkiStartPos);
            controller.isLeftWeightEmpty = true;
        }
        else
        {
            var previous = controller.previosGirya;
            if (!controller.isLeftWeightEmpty && previous != null && previous != this)
            {
                previous.DropAt(previous.girkiStartPos);
                previous.iscollisedWithCollider = false;
            }
            DropAt(girkiCollider);
            controller.previosGirya = this;
            controller.isLeftWeightEmpty = false;
        }
        iscollisedWithCollider = !iscollisedWithCollider;
    }

    public void checkFinish() => controller?.checkFinish();

    /// <summary>Puts the weight just over <paramref name="spot"/> at once; it falls the rest of the way.</summary>
    void DropAt(SceneObject? spot)
    {
        if (spot == null)
        {
            Log.Error($"{nameof(Level097Girka)}: '{Owner.Path}' has no spot to go to");
            return;
        }
        var parent = Transform.Parent;
        var world = spot.Transform.Position.XY();
        var local = parent != null ? parent.InverseTransformPoint(world) : world;
        TweenPosition.Begin(Owner, 0f, new Vector3(local, Transform.LocalPosition.Z));
        if (body != null) body.Velocity = Vector2.Zero;
    }

    /// <summary>Holds the weight where it stands (the board is about to move).</summary>
    public void Hold()
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.IsKinematic = true;
    }
}
